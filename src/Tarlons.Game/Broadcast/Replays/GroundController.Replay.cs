namespace Tarlons.Game;

// Plays the last ball again from its saved values. Its exit also scores a ball that was held back, replayed or not.
public sealed partial class GroundController
{
    private static void FadeReplayMusic(bool up)
    {
        if (CONTROLLER.bgMusicValue == 1)
            Sound?.PlayBGM(up, up ? 0.15f : 0);
    }

    /// <summary>The replay of the last ball: its cuts and camera moves, and the wipes either side of it.</summary>
    public sealed partial class ReplaysTopic(GroundController ground)
    {
        private CONTROLLER CONTROLLER => ground.CONTROLLER;

        /// <summary>Degrees a second by which the replay turns along the boundary.</summary>
        private float replayCameraRotationAngleInBoundary;

        /// <summary>
        /// The live ball's call on a wide, kept from the first replay of the ball: the replay clears the call and judges the
        /// ball again as it passes the crease, so a replay skipped before then must score the call that the live ball got,
        /// as every device that watched the replay to its end does.
        /// </summary>
        public (bool Judged, bool Wide)? liveWideCall { get; private set; }

        /// <summary>Only a new ball forgets the live call on a wide; every replay of the ball keeps it.</summary>
        public void ClearWhatAReplayNeeds() => liveWideCall = null;

        /// <summary>The replay camera's move of the moment is over, or cut short.</summary>
        public void EndTheCameraMove() => replayActionStatus = ReplayStep.None;

        /// <summary>The replay of a ball that bowled the striker slows down as it meets the stumps.</summary>
        public void SlowDownAtTheStumps() => replayActionStatus = ReplayStep.Bowled;

        public bool IsReplayMode() => ground.replayMode;

        /// <summary>Only reviews and referrals are replayed; any other ball is scored at once.</summary>
        public void ShowReplay()
        {
            var referred = ground.GameModelScript.skipStatus is "thirdUmpireRunoutReplay" or "stumpingReplay";
            if (!referred && !ground.reviews.SceneDirector.askedForReview)
            {
                ground.GameModelScript.ReplayIsNotShown();
                return;
            }
            LeaveLivePlay();
            liveWideCall ??= (ground.wideBallChecked, ground.wideBall);
            RewindTheBall();
            ground.presentation.ShowStadiumExtras(false);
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
            ground.fielding.resetFielderActions();
            HideReplay();
            if (ground.running.afterReplayUpdateRunForRunoutFailedAttempt)
                ground.running.UpdateRunAfterReplay();
            if (!ground.wideBallChecked && liveWideCall is var (judged, wide))
                (ground.wideBallChecked, ground.wideBall) = (judged, wide);
            if (!ground.wideBallChecked)
                ground.bowling.isWideBall();
            if (HeldBackBall() is { } result)
                ground.running.PostResult(result);
        }

        public void HideReplay()
        {
            FadeReplayMusic(up: false);
            _hideReplay();
        }

        public void hideReplayGameModel()
        {
            ground.running.LetTheResultGo();
            HideReplay();
            SkipReplay();
        }

        public void resetReplayValues()
        {
            ground.replayMode = ground.replayCameraScript.Enabled = false;
            ground.batting.LetHimMove(false);
            Clock.TimeScale = 1;
            ground.action = GroundAction.Idle;
            ground.reviews.ShowLbwPath(false);
            ground.rotatedReplayCameraForLBWappealFreezeTime = NotFrozen;
            if (ground.batting.savedLbwAppeal)
                afterScreenTransition();
            ground.reviews.OpenTheTracking();
        }

        public void overThrowSettingVaraibles() => ground.fielding.RecordTheOverthrow();

        /// <summary>A replay starts from the fielding as it stood before the overthrow.</summary>
        public void settingOverthrowVariInReply()
        {
            CONTROLLER.velmarinDirectHitRef = true;
            ground.fielding.ForgetTheDirectHit();
            if (ground.fielding.isDirectHitMissed)
                RestoreFielding(ground.fielding.firstPassRecord);
        }

        public Routine warmUpOnceForHighlights()
        {
            yield return Wait.Seconds(0.1f);
            ground.WarmUpTheFirstTime();
        }

        private void LeaveLivePlay()
        {
            FadeReplayMusic(up: true);
            Quality.ShadowDistance = 80;
            if (RealtimeChatRPC.instance != null)
                RealtimeChatRPC.instance.CloseChatBox();
            CONTROLLER.velmarinDirectHitRef = true;
            ground.fielding.LeaveLivePlay(ground.keeper.isKeeperMissActionIntiated);
            ground.presentation.EnableTrail(false);
            ground.crowd.destroyCelebrationBatsman();
            ground.replayMode = true;
            ground.IGround_Action?.OnShowReplay();
        }

        private void RewindTheBall()
        {
            ground.replayCameraScript.distance = 10;
            ground.ResetAll();
            Clock.TimeScale = 1;
            (ground.replayCamera.FieldOfView, ground.replayCamera.NearClip) = (40, 2);
            replayCameraRotationAngleInBoundary = 10 * Dice.Range(-2, 3) + 5;
            ground.rotatedReplayCameraForLBWappeal = false;
            ground.batting.ReplayTheStroke();
            settingOverthrowVariInReply();
            ground.bowling.TakeTheDeliveryThatWasBowled();
            ground.bowling.StartBowling();
            if (!ground.batting.savedLbwAppeal)
                return;
            ground.presentation.EnableTrail(true);
            ground.ballTrail.Width = ground.ballTrail.Time = 0;
        }

        private BallResult? HeldBackBall() =>
            ground.running.noBallRunUpdateStatus switch
            {
                HeldBackResult.Beaten or HeldBackResult.BowlerCollectsOffPads or HeldBackResult.LbwOffNoBall =>
                    BallResult.NoBall(0),
                HeldBackResult.WideToTheBoundary => BallResult.Wide(4),
                HeldBackResult.CleanBowled => BallResult.NoBall(0) with { BatsmanOut = CONTROLLER.StrikerIndex },
                HeldBackResult.KeeperCollects or HeldBackResult.BowlerCollects or HeldBackResult.BowlerRunOutFailed =>
                    HeldBackNoBall(ground.running.runsScoredInLineNoBall),
                HeldBackResult.KeeperRunOutFailed => HeldBackNoBall(ground.running.tempWideBallRun),
                HeldBackResult.LbwNotOut or HeldBackResult.EdgeNotOut => BallResult.Legal(0),
                HeldBackResult.KeeperCollectsWide => BallResult.Wide(ground.running.runsScoredInLineNoBall),
                _ => null,
            };

        /// <summary>A skipped replay may not have reached the stroke yet, so the edge is the one the live ball found.</summary>
        private BallResult HeldBackNoBall(int runs) =>
            BallResult.Of(
                runs,
                noBall: true,
                wide: false,
                pastTheKeeper: ground.keeper.isKeeperMissActionIntiated && !ground.batting.saveEdgeCatch
            );
    }
}
