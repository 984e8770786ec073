namespace Tarlons.Game;

// The logo wipe between a replay and live play, and the moments that are slowed or frozen.
public sealed partial class GroundController
{
    /// <summary>A referral's replay ends without the transition back to the ground.</summary>
    public void StopTheTransition() => stopTransition = true;

    private const float CircleSeconds = 4;

    public Node screenTransition = null!;

    /// <summary>Leaves out the next wipe.</summary>
    public bool stopTransition { get; private set; }
    public int playTransitionOnce;
    public bool UltraSlow,
        StopKeeper,
        playedUltraSlowMotion;

    public void _hideReplay() => Run(HideReplyTemp());

    public Routine HideReplyTemp()
    {
        if (running.SkipsLogoWipe)
            stopTransition = transitionStart = false;
        else
            Run(startLogoTransition());
        GameModelScript.ReplayCompleted();
        yield return Wait.Seconds(totalTransitionTime);
    }

    public Routine startLogoTransition()
    {
        if (playTransitionOnce++ != 0)
            yield break;
        transitionStart = true;
        screenTransition.SetActive(true);
        yield return Wait.Seconds(totalTransitionTime);
        endScreenTransition();
    }

    public void endScreenTransition()
    {
        transitionStart = false;
        screenTransition.SetActive(false);
        playTransitionOnce = 0;
    }

    /// <summary>Called at each new ball. The trail fades by itself, so there is nothing left to clear.</summary>
    public void ClearTrace() { }

    /// <summary>Undoes what ball tracking did to the camera, the trail and the players.</summary>
    public void afterScreenTransition()
    {
        replayCameraTransform.Parent = null;
        ballTrailMaterial.TextureOffset = Vector2.Zero;
        ballTrail.Time = 0;
        presentation.showAllPlayers(true);
    }

    public Routine UltraSlowMotion()
    {
        if (!isDirectHitDoneInThisBall && !transitionStart)
            Clock.TimeScale = 0.03f;
        yield return Wait.Seconds(0.1f);
        if (replayMode)
            SlowDownReplay(0.5f);
        else
            Clock.TimeScale = 1;
    }

    /// <summary>Freezes the moment of contact.</summary>
    public Routine play360DegreeShot()
    {
        (mainCamera.Enabled, ultraMotionCamera.Enabled) = (false, true);
        presentation.ShowBall(false);
        pauseTheBall = playedUltraSlowMotion = true;
        wicketKeeperAnimation.setSpeed(0);
        BowlerScript.SetAnimationSpeedBy(0);
        strikerScript.setAnimationSpeed(0);
        CircleTheStriker(0);
        Tween.Value(ultraMotionCamera.Node, 0, 360, CircleSeconds, CircleTheStriker).Eased(Ease.InOutSine);
        yield return Wait.Seconds(0.01f);
        action = GroundAction.ShotHold;
        Run(continuePlayingGame());
    }

    public void resetUltraMotionVariables()
    {
        ultraMotionCamera.Enabled = UltraSlow = StopKeeper = playedUltraSlowMotion = false;

        // Back on its rig, for the milestones.
        Tween.KillAll(ultraMotionCamera.Node);
        (ultraMotionCamera.Node.LocalPosition, ultraMotionCamera.Node.LocalEulerAngles) = (Vector3.Zero, Vector3.Zero);
    }

    private void CircleTheStriker(float degrees)
    {
        var chest = batsman.Position.WithY(1);
        ultraMotionCamera.Node.Position = chest + Pitch.Direction(Pitch.StraightDown + degrees) * 4.5f + Vector3.UnitY;
        ultraMotionCamera.Node.LookAt(chest);
    }
}
