namespace Tarlons.Game;

// The stumping of a batsman who has gone down the pitch to a spinner. It always goes to the third umpire.
public sealed partial class GroundController
{
    private const string ReturnClip = "ReturnToStump";
    private const int StrikersShadow = 11;

    /// <summary>The turn-back of a striker who has not gone far: he swivels round as the lunge reaches out.</summary>
    private const int TurnedBack = 1;
    private const float TurnBackSeconds = 0.3f;

    private static readonly HashSet<string> StrokesOutOfTheCrease =
    [
        "OnSideSlog",
        "StraightSlog",
        "LoftedOffDrive",
        "DownTheTrackDefensiveShot",
        "DownTheTrackHittingLegSide",
        "DownTheTrackOffSideLoft",
        "DownTheTrackStraightSlog",
        "StepOutOffSlog",
        "DownTheTrackMidOn",
        "DownTheTrackMidOff",
        "DownTheTrackSpin_StraightDrive",
        "Spin_MidwicketPush",
        "Spin_DeepExtraCover",
        "MidOnSlog",
        "LegGlance_Frontfoot",
    ];

    public bool stumped;
    public bool isStumped;
    public bool savedIsStumped;
    public bool savedStumping;
    public int savedReturnToCreaseAnimationId;
    public float savedBatsmanReturnToCreaseSpeed = 1;
    public bool wideWithStumpingSignalShown;
    public float batEdgeGO_y;

    public bool IsStumpOut2()
    {
        Node[] feet = [batsmanLeftLegEdge, batsmanRightLegEdge, batsmanLeftShoeBackEdge, batsmanRightShoeBackEdge];
        var hadTime = strikerScript.getClipLength(ReturnClip) >= 9 * animationFPSDivide;
        var isOut = Crease.IsStumped(batEdgeGO.Position, hadTime, feet.Max(foot => foot.Position.Z));
        if (IsWatchingDevice)
        {
            batEdgeGO_y = Room.GetRealtimeHashFloat(RoomProperty.batEdgeY, 0.05f);
            return Room.GetRealtimeHashBool(RoomProperty.isStumped, isOut);
        }
        batEdgeGO_y = batEdgeGO.Position.Y;
        Room.SetStumpOut(isOut, batEdgeGO_y);
        return isOut;
    }

    private bool HasStumpingChance()
    {
        if (replayMode)
            return savedStumping;
        if (!SpinBowler || edgeCatch || lineFreeHit || !StrokesOutOfTheCrease.Contains(shotPlayed))
            return false;

        var backFoot = RightHandedStriker ? batsmanRightLegEdge : batsmanLeftLegEdge;
        return shotPlayed == "StraightSlog" || backFoot.Position.Z < creaseEdge;
    }

    private void AttemptStumping()
    {
        wicketKeeperStatus = KeeperStatus.StumpingAttempt;
        savedStumping = true;
        BowlerScript.CrossFadeAnimation("FielderCelebration_3");

        Tween.KillAll(wicketKeeper);
        var depth = wicketKeeper.Position.Z;
        wicketKeeper.Position = wicketKeeper.Position with
        {
            Z = MathF.Max(depth > 10.5f ? depth - 0.6f : depth, 10.4f),
        };
        wicketKeeperAnimation.setSpeed(1.75f);
        wicketKeeperAnimation.crossFadeCatch("Stumping", 0.1f);
        wicketKeeperAnimation.setBool(true);

        StrikerScramblesBack();
        strikerScript.setAnimationSpeed(savedBatsmanReturnToCreaseSpeed);
        CrowdRises(delay: 0.2f, fadeStep: 0.05f);
    }

    /// <summary>His stroke has carried his body away from his node, so the node is moved under him first.</summary>
    public void StrikerScramblesBack()
    {
        var body = ShadowRefArrayTransform[StrikersShadow].Position;
        var legSide = RightHandedStriker ? 1 : -1;
        batsman.Position = new(body.X, batsman.Position.Y, body.Z - 0.4f);
        if (!replayMode && batsman.Position.Z > 7.5f && body.X * legSide is > 0.1f and < 0.6f)
            savedReturnToCreaseAnimationId = TurnedBack;

        var home = new Vector3(0.75f * legSide, 0, ballSpotAtStump.Position.Z);
        if (savedReturnToCreaseAnimationId == TurnedBack)
        {
            // Still close to his ground, he swivels back from side-on as he lunges, rather than facing it at once.
            batsman.Yaw = RightHandedStriker ? 290 : 70;
            batsman.TurnTo(home, TurnBackSeconds);
        }
        else
            batsman.Face(home);
        strikerScript._playAnimation(ReturnClip);
    }

    private void WhipTheBailsOff()
    {
        wicketKeeper.Face(stump1Spot.Position);
        if (!wicketKeeperAnimation.IsWicketKeeperStumping())
            return;

        if (!replayMode)
            savedIsStumped = IsStumpOut2();
        else if (!overStepBall)
            SlowTimeTo(0.02f);
        stumped = isStumped = savedIsStumped;
        stayStartTime = Clock.Time;
        wicketKeeperStatus = BatsmanIsProtected ? KeeperStatus.CatchEnd : KeeperStatus.StumpingAppeal;
        if (!BatsmanIsProtected)
            CrowdCheers();

        makeFieldersToAppeal();
        PlayFielderAppealSound(stumped);
        KeeperTurnsToAppeal(RightHandedStriker ? 90 : 270);
        BreakTheWicket(stump1, "legSideStumping");
        HearTheBailsGo();
    }

    /// <summary>He turns to the square-leg umpire and steps clear of the broken wicket.</summary>
    private void KeeperTurnsToAppeal(float yaw)
    {
        var aside = new Vector3(wicketKeeper.Yaw <= 250 ? -0.35f : 0.35f, 0, 0);
        wicketKeeper.TurnTo(yaw, 0.5f).Delayed(0.2f);
        Tween.Move(wicketKeeper, wicketKeeper.Position + aside, 0.5f).Delayed(0.2f);
    }

    private void AppealForStumping()
    {
        if (replayMode && StayedExactly(0.1f))
            SlowTimeTo(0.5f);

        if (wideBall && !replayMode && !wideWithStumpingSignalShown && StayedExactly(1))
        {
            wideWithStumpingSignalShown = true;
            wicketKeeperStatus = KeeperStatus.WideSignalBeforeStumpingResult;
            SignalExtra();
        }
        else if (StayedExactly(replayMode ? 0.2f : 1.5f))
        {
            SwitchOffPlayCameras();
            if (!replayMode)
                SideUmpireRefersTheStumping();
            stayStartTime = Clock.Time;
            wicketKeeperStatus = KeeperStatus.WaitForStumpingResult;
            waitForCommentary = true;
            distanceBetweenUmpireAndFielder(false);
        }
    }

    private void SideUmpireRefersTheStumping()
    {
        var side = RightHandedStriker ? 1 : -1;
        var from = stumped ? new Vector3(20.1f * side, 2, 9) : new Vector3(21.1f * side, 1.5f, 9);
        CutToUmpire(from, new(0, 90 * side, 0), fieldOfView: 45);
        GlideUmpireCamera(new(24 * side, from.Y, 9 - 4.25f * side), 2, yaw: RightHandedStriker ? 0 : 180, 1.5f);
        sideUmpireAnimation.play("3rd Umpire");
        PlayUmpireDecisionCommentary("ThirdUmpireReferred");
    }

    private void HandStumpingToThirdUmpire()
    {
        wicketKeeperStatus = replayMode ? KeeperStatus.WaitingForReview : KeeperStatus.LoopEnd;
        if (!replayMode)
        {
            umpireCamera.Node.Parent = null;
            CONTROLLER.stumpingAttempted = true;
            replayCamera.Node.Position = new(-7, 1.2f, creaseEdge);
            GameModelScript.GameIsOnStumpingReplay();
            ShowReplay();
        }
        else if (SkipsLogoWipe)
            ShowThirdUmpireDecisionBoard();
        else
        {
            Run(startLogoTransition());
            After(_transitionTime, ShowThirdUmpireDecisionBoard);
        }
    }

    private void PostStumpingVerdict()
    {
        wicketKeeperStatus = KeeperStatus.None;
        StadiumAssetScript?.digitalCam.Enabled = false;
        ShowScreenAdverts(true);
        stopTransition = true;
        if (!isStumped)
            resetReplayValues();
        HideReplay();
        PostResult(isStumped ? ResultWith(0).Dismissing(CONTROLLER.StrikerIndex, Dismissal.Stumped) : ResultWith(0));
    }
}
