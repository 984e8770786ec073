namespace Tarlons.Game;

// The verdict of a leg-before review, row by row as the replayed ball travels, and the signal that ends it.
public sealed partial class GroundController
{
    private static int OneReviewFewer(RoomKey<int> count) => Math.Max(Room.Read(count, 0) - 1, 0);

    public sealed partial class ReviewsTopic
    {
        /// <summary>The review has found that the ball pitched outside leg, so it cannot be out.</summary>
        public bool bDRSPitchingOutsideLeg { get; private set; }

        /// <summary>A review cut short by a snapshot leaves no finding behind for the live ball that follows.</summary>
        public void ForgetThePitchingOutsideLeg() => bDRSPitchingOutsideLeg = false;

        /// <summary>The finding of a review cut short in its last moments, as a test stages it.</summary>
        public void FindItPitchedOutsideLeg() => bDRSPitchingOutsideLeg = true;

        /// <summary>One of <see cref="TrackingStep"/>.</summary>
        public int drsCount { get; private set; }

        /// <summary>The ball pitched in line or outside off.</summary>
        public bool pitching { get; private set; }

        public bool hitting { get; private set; }

        /// <summary>The batsman stays out on umpire's call, which costs his side no review.</summary>
        public bool isUmpiresCall { get; private set; }

        public void EndofDRSaction()
        {
            Tween.KillAll(ground.replayCameraTransform);
            ground.rotatedReplayCameraForLBWappealFreezeTime = NotFrozen;
            ground.drsResultScript.setActive(false);
            showUmpireAfterDrs();
            bDRSPitchingOutsideLeg = false;
        }

        public void showUmpireAfterDrs()
        {
            ReturnToTheUmpire();
            ShowLbwPath(false);
            var stands = isOutByDrs == ground.batting.savedLBW;
            var signal = ReviewSignal.For(SceneDirector.drsAppealBy, stands);
            ground.mainUmpireAnimation.play(signal.Clip);
            if (!stands)
                ground.running.CrowdRoars();
            else if (!isUmpiresCall && signal.IsOut)
                decrementBattingDRSCount();
            else if (!isUmpiresCall)
                decrementBowlingDRSCount();
            ground.Run(playDrsAnimation(signal));
        }

        public Routine playDrsAnimation(ReviewSignal signal) => AfterSignal(signal, drsOut, drsNotOut);

        public void drsOut() => PostReviewedBall(Dismissal.LegBefore);

        public void drsNotOut() => PostReviewedBall(Dismissal.None);

        // Each side charges its own lost review; the other devices, spectators too, learn the count from the room.
        public void decrementBattingDRSCount()
        {
            if (ground.UserBats && !Room.IsSpectator())
                Room.SetBattingTeamDRSCount(
                    CONTROLLER.BattingTeam.noofDRSLeft = OneReviewFewer(RoomProperty.battingTeamDRSCount)
                );
        }

        public void decrementBowlingDRSCount()
        {
            if (ground.UserBowls && !Room.IsSpectator())
                Room.SetBowlingTeamDRSCount(
                    CONTROLLER.BowlingTeam.noofDRSLeft = OneReviewFewer(RoomProperty.bowlingTeamDRSCount)
                );
        }

        /// <summary>Lets the decision on the field stand, at once.</summary>
        public void skipDRS()
        {
            (ground.savedLBW_AppealAnimationId, drsCount) = (0, TrackingStep.Done);
            PostAppeal(SceneDirector.drsAppealBy == ReviewSide.Batting ? Dismissal.LegBefore : Dismissal.None);
        }

        private void AdvanceTracking()
        {
            var atTheStumps = ground.ball.Position.Z >= Pitch.Stumps;
            if (drsCount == TrackingStep.Open)
                OpenTracking();
            else if (drsCount == TrackingStep.AwaitBounce && (ground.ballNoOfBounce >= 1 || atTheStumps))
                JudgePitching();
            else if (drsCount == TrackingStep.AwaitStumps && atTheStumps)
                JudgeWickets();
        }

        private void OpenTracking()
        {
            isUmpiresCall = pitching = hitting = false;
            isOutByDrs = ground.GameModelScript.isDecisionGivenByThirdUmpire = true;
            ground.drsResultScript.setActive(true);
            ground.drsResultScript.ShowDecision(ground.batting.savedLBW);
            Clock.TimeScale = 0.25f;
            drsCount = TrackingStep.AwaitBounce;
        }

        private void JudgePitching()
        {
            // A full toss cannot have pitched outside the line.
            var x = ground.ballNoOfBounce == 0 ? 0 : ground.ball.Position.X;
            if (IsBattingDevice)
                Room.SetBallXForLBWDecision(x);
            else if (Room.Read(RoomProperty.ballX, NotMeasured) is not NotMeasured and var published)
                x = published;

            var verdict = BallTracking.PitchingAt(x, ground.RightHandedStriker);
            ground.drsResultScript.ShowPitching(verdict);
            pitching = verdict != Pitching.OutsideLeg;
            drsCount = pitching ? TrackingStep.AwaitStumps : TrackingStep.Done;
            if (pitching)
                return;
            bDRSPitchingOutsideLeg = true;
            isOutByDrs = false;
            ground.rotatedReplayCameraForLBWappealFreezeTime = Clock.Time + OutsideLegSeconds;
        }

        private void JudgeWickets()
        {
            Clock.TimeScale = 0.75f;
            if (IsBattingDevice)
                Room.SetLBWAppealParameters(ground.ballHeightAtStump, ground.ballSpotAtStump.Position.X);
            else
                ground.batting.TakePublishedLine();

            // The flight is stepped and the verdict calculated: they differ by as much as umpire's call is wide.
            ground.ball.Position = new(ground.ballSpotAtStump.Position.X, ground.ballHeightAtStump, Pitch.Stumps);
            var verdict = BallTracking.WicketsAt(ground.ballSpotAtStump.Position.X, ground.ballHeightAtStump);
            ground.drsResultScript.ShowWickets(verdict);
            isUmpiresCall = verdict == Wickets.UmpiresCall && ground.batting.savedLBW;
            hitting = verdict == Wickets.Hitting || isUmpiresCall;
            drsCount = TrackingStep.Done;
        }

        private void ReturnToTheUmpire()
        {
            ground.GameModelScript.drsReplayCompleted();
            ground.presentation.showAllPlayers(true);
            ground.umpireCameraTransform.Position = new(-3.25f, 1.25f, -12.25f);
            ground.umpireCameraTransform.EulerAngles = new(-9.5f, 137.5f, 0);
            ground.umpireCamera.FieldOfView = 40;
            (ground.umpireCamera.Enabled, ground.replayCamera.Enabled) = (true, false);
            ground.replayMode = false;
            Clock.TimeScale = 1;
            Quality.ShadowDistance = CloseUpShadowDistance;
            ground.drsResultScript.showPitchingOutsideText(false);
            ground.drsResultScript.showUmpiresCallText(false);
            drsCount = TrackingStep.Open;
            ground.mainUmpireAnimation.setSpeed(1);
            scaleStump1(stump1CircleZScale);
        }

        private Routine AfterSignal(ReviewSignal signal, Action whenOut, Action whenNotOut)
        {
            FadeReplayMusic(up: false);
            yield return Wait.Seconds(ground.umpiring.UmpireClipLength(signal.Clip) - signal.Cut);
            (signal.IsOut ? whenOut : whenNotOut)();
        }

        private void PostReviewedBall(Dismissal how)
        {
            ground.savedLBW_AppealAnimationId = 0;
            ground.running.HoldTheResultBackAs(
                how == Dismissal.None ? HeldBackResult.ReviewedNotOut : HeldBackResult.ReviewedOut
            );
            SceneDirector.drsAppealTeam = SceneDirector.drsAppealBy = "";
            PostAppeal(how);
        }
    }
}
