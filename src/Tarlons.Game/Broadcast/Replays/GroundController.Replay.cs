namespace Tarlons.Game;

// Plays the last ball again from its saved values. Its exit also scores a ball that was held back, replayed or not.
public sealed partial class GroundController
{
    /// <summary>Degrees a second by which the replay turns along the boundary.</summary>
    public float replayCameraRotationAngleInBoundary;

    /// <summary>
    /// The live ball's call on a wide, kept from the first replay of the ball: the replay clears the call and judges the
    /// ball again as it passes the crease, so a replay skipped before then must score the call that the live ball got,
    /// as every device that watched the replay to its end does.
    /// </summary>
    private (bool Judged, bool Wide)? liveWideCall;

    public bool IsReplayMode() => replayMode;

    /// <summary>Only reviews and referrals are replayed; any other ball is scored at once.</summary>
    public void ShowReplay()
    {
        var referred = GameModelScript.skipStatus is "thirdUmpireRunoutReplay" or "stumpingReplay";
        if (!referred && !reviews.SceneDirector.askedForReview)
        {
            GameModelScript.ReplayIsNotShown();
            return;
        }
        LeaveLivePlay();
        liveWideCall ??= (wideBallChecked, wideBall);
        RewindTheBall();
        presentation.ShowStadiumExtras(false);
        if (CONTROLLER.stumpingAttempted)
        {
            replayActionStatus = ReplayStep.Stumping;
            ActivateReplayCamera();
        }
        else
        {
            ReplayLookAtBowler();
        }
    }

    public void SkipReplay()
    {
        resetFielderActions();
        HideReplay();
        if (running.afterReplayUpdateRunForRunoutFailedAttempt)
            running.UpdateRunAfterReplay();
        if (!wideBallChecked && liveWideCall is var (judged, wide))
            (wideBallChecked, wideBall) = (judged, wide);
        if (!wideBallChecked)
            bowling.isWideBall();
        if (HeldBackBall() is { } result)
            running.PostResult(result);
    }

    public void HideReplay()
    {
        FadeReplayMusic(up: false);
        _hideReplay();
    }

    public void hideReplayGameModel()
    {
        noBallRunUpdateStatus = "";
        HideReplay();
        SkipReplay();
    }

    public void resetReplayValues()
    {
        replayMode = replayCameraScript.Enabled = false;
        batting.LetHimMove(false);
        Clock.TimeScale = 1;
        action = GroundAction.Idle;
        reviews.ShowLbwPath(false);
        rotatedReplayCameraForLBWappealFreezeTime = NotFrozen;
        if (savedLbwAppeal)
            afterScreenTransition();
        reviews.OpenTheTracking();
    }

    public void overThrowSettingVaraibles() => overthrowRecord = CaptureFielding();

    /// <summary>A replay starts from the fielding as it stood before the overthrow.</summary>
    public void settingOverthrowVariInReply()
    {
        CONTROLLER.velmarinDirectHitRef = true;
        isDirectHitDoneInThisBall = isDirectHitHitted = false;
        if (isDirectHitMissed)
            RestoreFielding(firstPassRecord);
    }

    public Routine warmUpOnceForHighlights()
    {
        yield return Wait.Seconds(0.1f);
        if (!warmUpOnce)
            WarmUpOnce();
        warmUpOnce = true;
    }

    private static void FadeReplayMusic(bool up)
    {
        if (CONTROLLER.bgMusicValue == 1)
            Sound?.PlayBGM(up, up ? 0.15f : 0);
    }

    private void LeaveLivePlay()
    {
        FadeReplayMusic(up: true);
        Quality.ShadowDistance = 80;
        if (RealtimeChatRPC.instance != null)
            RealtimeChatRPC.instance.CloseChatBox();
        CONTROLLER.velmarinDirectHitRef = true;
        isRealeseTimeOver = false;
        if (isDirectHitMissed || keeper.isKeeperMissActionIntiated)
        {
            direcHitAnimPlayOnce = false;
            overThrowSettingVaraibles();
        }
        presentation.EnableTrail(false);
        destroyCelebrationBatsman();
        replayMode = true;
        IGround_Action?.OnShowReplay();
    }

    private void RewindTheBall()
    {
        replayCameraScript.distance = 10;
        ResetAll();
        Clock.TimeScale = 1;
        (replayCamera.FieldOfView, replayCamera.NearClip) = (40, 2);
        replayCameraRotationAngleInBoundary = 10 * Dice.Range(-2, 3) + 5;
        rotatedReplayCameraForLBWappeal = false;
        batting.ReplayTheStroke();
        settingOverthrowVariInReply();
        bowling.TakeTheDeliveryThatWasBowled();
        bowling.StartBowling();
        if (!savedLbwAppeal)
            return;
        presentation.EnableTrail(true);
        ballTrail.Width = ballTrail.Time = 0;
    }

    private BallResult? HeldBackBall() =>
        noBallRunUpdateStatus switch
        {
            HeldBackResult.Beaten or HeldBackResult.BowlerCollectsOffPads or HeldBackResult.LbwOffNoBall =>
                BallResult.NoBall(0),
            HeldBackResult.WideToTheBoundary => BallResult.Wide(4),
            HeldBackResult.CleanBowled => BallResult.NoBall(0) with { BatsmanOut = CONTROLLER.StrikerIndex },
            HeldBackResult.KeeperCollects or HeldBackResult.BowlerCollects or HeldBackResult.BowlerRunOutFailed =>
                HeldBackNoBall(runsScoredInLineNoBall),
            HeldBackResult.KeeperRunOutFailed => HeldBackNoBall(running.tempWideBallRun),
            HeldBackResult.LbwNotOut or HeldBackResult.EdgeNotOut => BallResult.Legal(0),
            HeldBackResult.KeeperCollectsWide => BallResult.Wide(runsScoredInLineNoBall),
            _ => null,
        };

    /// <summary>A skipped replay may not have reached the stroke yet, so the edge is the one the live ball found.</summary>
    private BallResult HeldBackNoBall(int runs) =>
        BallResult.Of(
            runs,
            noBall: true,
            wide: false,
            pastTheKeeper: keeper.isKeeperMissActionIntiated && !saveEdgeCatch
        );
}
