namespace Tarlons.Game;

// The verdict of a leg-before review, row by row as the replayed ball travels, and the signal that ends it.
public sealed partial class GroundController
{
    /// <summary>One of <see cref="TrackingStep"/>.</summary>
    public int drsCount;

    /// <summary>The ball pitched in line or outside off.</summary>
    public bool pitching;
    public bool hitting;

    /// <summary>The batsman stays out on umpire's call, which costs his side no review.</summary>
    public bool isUmpiresCall;
    public bool bDRSPitchingOutsideLeg;

    public void EndofDRSaction()
    {
        Tween.KillAll(replayCameraTransform);
        rotatedReplayCameraForLBWappealFreezeTime = NotFrozen;
        drsResultScript.setActive(false);
        showUmpireAfterDrs();
        bDRSPitchingOutsideLeg = false;
    }

    public void showUmpireAfterDrs()
    {
        ReturnToTheUmpire();
        ShowLbwPath(false);
        var stands = isOutByDrs == savedLBW;
        var signal = ReviewSignal.For(SceneDirector.drsAppealBy, stands);
        mainUmpireAnimation.play(signal.Clip);
        if (!stands)
            CrowdRoars();
        else if (!isUmpiresCall && signal.IsOut)
            decrementBattingDRSCount();
        else if (!isUmpiresCall)
            decrementBowlingDRSCount();
        Run(playDrsAnimation(signal));
    }

    public Routine playDrsAnimation(ReviewSignal signal) => AfterSignal(signal, drsOut, drsNotOut);

    public void drsOut() => PostReviewedBall(Dismissal.LegBefore);

    public void drsNotOut() => PostReviewedBall(Dismissal.None);

    // Each side charges its own lost review; the other devices, spectators too, learn the count from the room.
    public void decrementBattingDRSCount()
    {
        if (UserBats && !Room.IsSpectator())
            Room.SetBattingTeamDRSCount(
                CONTROLLER.BattingTeam.noofDRSLeft = OneReviewFewer(RoomProperty.battingTeamDRSCount)
            );
    }

    public void decrementBowlingDRSCount()
    {
        if (UserBowls && !Room.IsSpectator())
            Room.SetBowlingTeamDRSCount(
                CONTROLLER.BowlingTeam.noofDRSLeft = OneReviewFewer(RoomProperty.bowlingTeamDRSCount)
            );
    }

    /// <summary>Lets the decision on the field stand, at once.</summary>
    public void skipDRS()
    {
        (savedLBW_AppealAnimationId, drsCount) = (0, TrackingStep.Done);
        PostAppeal(SceneDirector.drsAppealBy == ReviewSide.Batting ? Dismissal.LegBefore : Dismissal.None);
    }

    private static int OneReviewFewer(RoomKey<int> count) => Math.Max(Room.Read(count, 0) - 1, 0);

    private void AdvanceTracking()
    {
        var atTheStumps = ball.Position.Z >= Pitch.Stumps;
        if (drsCount == TrackingStep.Open)
            OpenTracking();
        else if (drsCount == TrackingStep.AwaitBounce && (ballNoOfBounce >= 1 || atTheStumps))
            JudgePitching();
        else if (drsCount == TrackingStep.AwaitStumps && atTheStumps)
            JudgeWickets();
    }

    private void OpenTracking()
    {
        isUmpiresCall = pitching = hitting = false;
        isOutByDrs = GameModelScript.isDecisionGivenByThirdUmpire = true;
        drsResultScript.setActive(true);
        drsResultScript.ShowDecision(savedLBW);
        Clock.TimeScale = 0.25f;
        drsCount = TrackingStep.AwaitBounce;
    }

    private void JudgePitching()
    {
        // A full toss cannot have pitched outside the line.
        var x = ballNoOfBounce == 0 ? 0 : ball.Position.X;
        if (IsBattingDevice)
            Room.SetBallXForLBWDecision(x);
        else if (Room.Read(RoomProperty.ballX, NotMeasured) is not NotMeasured and var published)
            x = published;

        var verdict = BallTracking.PitchingAt(x, RightHandedStriker);
        drsResultScript.ShowPitching(verdict);
        pitching = verdict != Pitching.OutsideLeg;
        drsCount = pitching ? TrackingStep.AwaitStumps : TrackingStep.Done;
        if (pitching)
            return;
        bDRSPitchingOutsideLeg = true;
        isOutByDrs = false;
        rotatedReplayCameraForLBWappealFreezeTime = Clock.Time + OutsideLegSeconds;
    }

    private void JudgeWickets()
    {
        Clock.TimeScale = 0.75f;
        if (IsBattingDevice)
            Room.SetLBWAppealParameters(ballHeightAtStump, ballSpotAtStump.Position.X);
        else
            TakePublishedLine();

        // The flight is stepped and the verdict calculated: they differ by as much as umpire's call is wide.
        ball.Position = new(ballSpotAtStump.Position.X, ballHeightAtStump, Pitch.Stumps);
        var verdict = BallTracking.WicketsAt(ballSpotAtStump.Position.X, ballHeightAtStump);
        drsResultScript.ShowWickets(verdict);
        isUmpiresCall = verdict == Wickets.UmpiresCall && savedLBW;
        hitting = verdict == Wickets.Hitting || isUmpiresCall;
        drsCount = TrackingStep.Done;
    }

    private void ReturnToTheUmpire()
    {
        GameModelScript.drsReplayCompleted();
        showAllPlayers(true);
        umpireCameraTransform.Position = new(-3.25f, 1.25f, -12.25f);
        umpireCameraTransform.EulerAngles = new(-9.5f, 137.5f, 0);
        umpireCamera.FieldOfView = 40;
        (umpireCamera.Enabled, replayCamera.Enabled) = (true, false);
        replayMode = false;
        Clock.TimeScale = 1;
        Quality.ShadowDistance = CloseUpShadowDistance;
        drsResultScript.showPitchingOutsideText(false);
        drsResultScript.showUmpiresCallText(false);
        drsCount = TrackingStep.Open;
        mainUmpireAnimation.setSpeed(1);
        scaleStump1(stump1CircleZScale);
    }

    private Routine AfterSignal(ReviewSignal signal, Action whenOut, Action whenNotOut)
    {
        FadeReplayMusic(up: false);
        yield return Wait.Seconds(umpiring.UmpireClipLength(signal.Clip) - signal.Cut);
        (signal.IsOut ? whenOut : whenNotOut)();
    }

    private void PostReviewedBall(Dismissal how)
    {
        savedLBW_AppealAnimationId = 0;
        noBallRunUpdateStatus = how == Dismissal.None ? HeldBackResult.ReviewedNotOut : HeldBackResult.ReviewedOut;
        SceneDirector.drsAppealTeam = SceneDirector.drsAppealBy = "";
        PostAppeal(how);
    }
}
