namespace Tarlons.Game;

// The umpires' signals for boundaries and extras, and the camera that frames them.
public sealed partial class GroundController
{
    private const float SignalFieldOfView = 43;

    public bool playFreeHitCommentary;

    public void playUmpireAnimation()
    {
        mainUmpireAnimation.setSpeed(1);
        EnableFielder10(false);
        var played = new SignalledBall(currentBallNoOfRuns)
        {
            NoBall = overStepBall,
            MatchGoesOn = !checkForMatchComplete(currentBallNoOfRuns + 1, 0),
            Wide = wideBall,
            FourByes = boundaryAction == BoundaryStep.WaitForWideSignal,
            RunOut = isRunOut,
            Bouncer = bouncerBall ? CONTROLLER.bouncerNo : null,
        };
        if (UmpireSignal.For(played) is { } signal)
            GiveSignal(signal);
    }

    /// <summary>Cuts to the umpire for a call at his end. The caller plays the signal.</summary>
    public void showMainUmpireForNoBallAction()
    {
        mainUmpire.LocalScale = Vector3.One;
        stayStartTime = Clock.Time;
        MainUmpireSignals("Idle");
        FrameTheSignal(forBoundary: false);
    }

    public void showUmpireBoundaryAction(int runs)
    {
        if (replayMode)
            return;
        mainUmpireAnimation.play("Idle");
        FrameTheSignal(forBoundary: true);
        umpireCamera.Enabled = Clock.TimeScale != 0;
        if (overStepBall)
            return;
        playUmpireAnimation();
        mainUmpireAnimation.setSpeed(1.15f);
    }

    public Routine PlayByesAnimForUmpire()
    {
        yield return Wait.Seconds(1);
        mainUmpireAnimation.play("Bye's");
        FrustrateTheFielders();
    }

    public void SideUmpireBackToIdlePosition()
    {
        if (!sideUmpireAnimation.IsBackToIdlePosition())
            return;
        sideUmpireAnimation.play("Idle");
        sideUmpire.Face(stump1Spot.Position);
        sideUmpireMovedAway = false;
    }

    public void resetUmpireAction()
    {
        mainUmpireAnimation.reset();
        sideUmpireAnimation.reset();
        var legSide = RightHandedStriker ? 1 : -1;
        sideUmpire.Position = new(24 * legSide, 0, 9);
        sideUmpire.EulerAngles = new(0, -90 * legSide, 0);
        mainUmpire.Position = mainUmpireInitPosition;
        mainUmpire.LocalScale = mainUmpire.LocalScale.WithX(1);
        mainUmpire.Yaw = 0;
    }

    public void resetUmpirePosAfterToss()
    {
        fielder[2].Parent = fielder[3].Parent;
        mainUmpire.Parent = null;
        mainUmpire.Position = mainUmpireInitPosition;
        mainUmpire.EulerAngles = Vector3.Zero;
        mainUmpireSkin.SetActive(false);
    }

    private void GiveSignal(UmpireSignal signal)
    {
        mainUmpireAnimation.play(signal.State);
        if (signal.Hold is var (clip, cut))
            noBallActionWaitTime = UmpireClipLength(clip) - cut;
        if (signal.Coin is { } face)
            ShowEventCoin(face);
        if (signal.FrustratesFielders)
            FrustrateTheFielders();
        isByesBall |= signal.Coin == SignalCoin.Byes;
        isBeaten |= signal.IsBouncerWarning;
        if (signal.IsBouncerWarning && currentBallNoOfRuns >= 1)
            Run(PlayByesAnimForUmpire());
        if (signal.Coin == SignalCoin.FreeHit && playFreeHitCommentary)
        {
            Run(EnqueueFreeHitCommentaryAfterDelay());
            playFreeHitCommentary = false;
        }
    }

    private float UmpireClipLength(string clip) => mainUmpireAnimation.isAnimationIsPlaying(clip, clip);

    private void FrustrateTheFielders()
    {
        if (!SceneDirector.fielderFrustrationCutSceneShown)
            SceneDirector.showFielderFrustrationCutScene = true;
    }

    private void FrameTheSignal(bool forBoundary)
    {
        if (moveMainUmpire)
        {
            mainUmpire.Position = mainUmpireInitPosition;
            CutToUmpire(new(0, 1.5f, -13.5f), new(-2.5f, -180, 0), SignalFieldOfView);
        }
        else if (umpireRunDirection == 0)
            CutToUmpire(umpireCameraTransform.Position, umpireCameraTransform.EulerAngles, SignalFieldOfView);
        else
            FrameUmpireAside(onTheLeft: umpireRunDirection > 0, forBoundary);
    }

    /// <summary>He has run out of the batsmen's way, and signals from there.</summary>
    private void FrameUmpireAside(bool onTheLeft, bool forBoundary)
    {
        mainUmpire.Position = (onTheLeft ? umpireLeftSideSpot : umpireRightSideSpot).Position;
        mainUmpire.Yaw = onTheLeft ? 90 : 270;
        (Vector3 position, float yaw) = (onTheLeft, forBoundary) switch
        {
            (true, false) => (new Vector3(-4, 0.95f, -7.5f), -115),
            (true, true) => (new(-4.5f, 0.9f, -10.38f), 308),
            (false, false) => (new(4, 0.95f, -10), -295),
            (false, true) => (new(4.5f, 0.9f, -10.38f), -308),
        };
        CutToUmpire(position, new(350, yaw, 0), SignalFieldOfView);
        GlideUmpireCamera(position + Vector3.UnitY * (forBoundary ? 0.1f : 0), 2, yaw + (onTheLeft ? 4 : -4), 3);
    }
}
