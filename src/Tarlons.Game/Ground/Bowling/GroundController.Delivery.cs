namespace Tarlons.Game;

// From the bowler's choices to the start of his run-up. Every device runs these steps from the same inputs.
public sealed partial class GroundController
{
    private const float batsmanWaitSeconds = 0.2f;
    private const int StarPlayerSkill = 65;

    /// <summary>The delivery: the bowler's run-up, his spot, the crease and the extras it may give.</summary>
    public sealed partial class BowlingTopic(GroundController ground)
    {
        private CONTROLLER CONTROLLER => ground.CONTROLLER;

        /// <summary>Before every ball, and every replay of one: the run-up not begun, the spot free, no call at the crease.</summary>
        /// <summary>The ball has left the bowler's hand.</summary>
        public bool ballReleased { get; private set; }

        /// <summary>His follow-through has ended.</summary>
        public bool canActivateBowler { get; private set; }

        public void ResetForTheBall()
        {
            ballReleased = canActivateBowler = false;
            ResetUserBowlingSpotMaxLimit();
            bowlerRunupStatus = RunUpStage.NotStarted;
            userBowlerCanMoveBowlingSpot = userBowlingSpotSelected = false;
            isNoBallSet = isSlowMotionSetForNoBall = false;
            creaseCall = null;
            justMissesTheStump = false;
        }

        /// <summary>Where his heel landed is drawn again only for a new ball, not for its replay.</summary>
        public void ClearWhatAReplayNeeds() => bowlerHeelPosForNoBall = 0;

        /// <summary>A replay's bowler runs in at once.</summary>
        public void NoWaitForTheReplay() => bowlerWaitSeconds = 0;

        /// <summary>No device may bowl the new ball at the last one's final spot.</summary>
        public void ForgetTheFinalSpot() => _bowlingSpotFinalVector = Vector3.Zero;

        public void RestartTheSpotSync() => bowlingSpotSyncTime = Clock.Time;

        public void ForgetTheBouncer() => isBouncerBallBowled = false;

        /// <summary>The new ball's bowler waits for nothing before his run-up.</summary>
        public void ReadyTheBowler() => bowlerIsWaiting = false;

        /// <summary>A snapshot takes the match on: the delivery this device bowled is no longer its to score.</summary>
        public void ForgetTheDelivery() => deliveryWasBowledHere = false;

        public void TakeBowlerWait() => bowlerWaitSeconds = IsBattingDevice ? BattingDeviceWait : WatchingDeviceWait;

        /// <summary>The live ball's choices. A replay bowls the same again, though the stroke has cleared their flags.</summary>
        public Delivery delivery { get; private set; } = new(BowlerStyle.Fast, 2, 0, 0, 0);

        /// <summary>The delivery is of the ball that this device began live; a snapshot sets it back to before the ball.</summary>
        public bool deliveryWasBowledHere { get; private set; }

        /// <summary>Seconds from the start of the delivery to the run-up.</summary>
        public float bowlerWaitSeconds { get; private set; } = BattingDeviceWait;

        private float currentBallStartTime;

        private float bowlingSpeed;

        private int saveRandomAnim;

        private int prevSelectedFielderIndex = -1;

        /// <summary>Every device is ready for the ball: the bowler may choose.</summary>
        public void AssignBowlerParameters()
        {
            ground.batting.ActivateColliders(false);
            ground.batting.HoldTheStroke();
            bowlerIsWaiting = true;
            ground.GameModelScript.ShowBowlingInterface(true);
            ground.GameModelScript.ShowWaitingForOpponent(false);
        }

        /// <summary>The bowler's choices have arrived. A repeat that comes after the ball has started is ignored.</summary>
        public void UpdateBallSpeedSwingSpin()
        {
            if (WatchesTheBowler && ground.action < GroundAction.BatsmanWaiting)
                AssignBowlerParameters();
        }

        /// <summary>Every device has the bowler's choices: the delivery starts.</summary>
        public void StartBowling()
        {
            CloseTheBallsLobby();
            ground.GameModelScript.ScoreBoardScript.ShowMeAnimation(false);
            if (!ground.replayMode)
                BeginLiveBall();
            GetReadyForTheBall();
            ground.fielding.AiFieldScan();
            ground.fielding.getSlipFielders();
            TakeSpinAndSwing();

            ground.ball.Position = ground.ballInitPosition;
            ground.ball.EulerAngles = Vector3.Zero;
            ground.Run(ground.fielding.ResetFielderAnimation());
            currentBallStartTime = Clock.Time;
            ground.action = GroundAction.BatsmanWaiting;
            ground.sync.ResetandStopAllBatsmanCoroutines();

            LogFieldSetup();
            if (ManualField.instance != null)
                ManualField.instance.destroyManualField();
            Room.SetScreenAckIndex(0);
        }

        public void BatsmanWaiting()
        {
            if (Clock.Time <= currentBallStartTime + batsmanWaitSeconds)
                return;
            ground.presentation.SetStrikerPreIdle();
            ground.presentation.SetStrikerTappingIdlePlayQueued();
            if (!ground.replayMode)
                saveRandomAnim = Math.Clamp(
                    Room.GetRealtimeHashInt(RoomProperty.wkGetReadyAnimId, 1),
                    1,
                    KeeperCrouches
                );
            ground.wicketKeeperAnimation.crossFadeCatch(
                (ground.SpinBowler ? "GetReady_Spin" : "GetReady0") + saveRandomAnim,
                0.1f
            );
            ground.action = GroundAction.BowlerWaiting;
        }

        public void BowlerWaiting()
        {
            ground.GameModelScript.SkipBtn.SetActive(false);
            if (!ground.replayMode && (!ground.GameModelScript.CanPauseGame || ground.GameModelScript.isGamePaused))
                return;
            if (Clock.Time > currentBallStartTime + bowlerWaitSeconds)
                StartRunUp();
        }

        /// <summary>Nothing more may be chosen, boosted or waited for in this ball.</summary>
        private void CloseTheBallsLobby()
        {
            if (CONTROLLER.currentInnings == 0 && CONTROLLER.TeamList[0].currentMatchBalls < 1)
                Room.ResetMyStatus();
            if (Room.IsEsporstsMode() || Room.Is2v2Mode())
            {
                Room.roomInfo.ResetReadyToBowlNextBall();
                Room.roomInfo.istBallBowled = true;
                Room.SetStartBowling(0);
            }
            Room.CanApplyConsumable = Room.AppliedOnce = false;
            if (CONTROLLER.UserIsBatting)
                ground.BattingControlsScript.HideBooster();
        }

        private void BeginLiveBall()
        {
            ground.reviews.ExpectNoReview();
            ground.batting.ForgetTheVerdict();
            ground.batting.StopAwaitingTheVerdict();
            Room.UpdateLBWReviewIndex(0);
            ground.sync.ForgetKeeperPositions();
            ground.sync.ForgetTheTakeMissed();
            CONTROLLER.currentBallUpdateToDateBase = false;
            ground.flight.ForgetPath();
            ground.comingDown = null;
            ground.sync.ForgetBatsmansPace();
            ground.GameModelScript.ForgetOwnOutcome();
            CheerTheBowlerIn();

            (delivery, deliveryWasBowledHere) = (ChosenDelivery(), true);
            ground.batting.ForgetThePublishedStroke();
            var fill = Room.GetRealtimeHashFloat(RoomProperty.fillMeterValue, 0.5f);
            if (BowlingMeters.Oversteps(fill, ground.GameModelScript.BowlingControlsScript.getNoballFill()))
            {
                computerCanNowBowlNoBall();
                MissionsController.noBallCount++;
            }
            if (IsWatchingDevice)
                ground.Run(ground.sync.RescueStuckBall());
        }

        private Delivery ChosenDelivery() =>
            new(
                ground.currentBowlerType,
                ground.currentBowlerSpinType,
                CONTROLLER.BowlingSpeed,
                CONTROLLER.BowlingAngle,
                CONTROLLER.BowlingSwing,
                SpecialBall.InForce
            );

        /// <summary>
        /// A device that a snapshot set back to the bowler sees the ball that the others played on only in its replay,
        /// and bowls it with the choices that the bowler published, not those of the last ball that it began itself.
        /// </summary>
        public void TakeTheDeliveryThatWasBowled()
        {
            if (deliveryWasBowledHere)
                return;
            ground.GameModelScript.ApplyBowlingData();
            (delivery, deliveryWasBowledHere) = (ChosenDelivery(), true);
        }

        private void CheerTheBowlerIn()
        {
            var (striker, bowler) = (CONTROLLER.Striker.BatsmanList, CONTROLLER.Bowler.BowlerList);
            var underWay = CONTROLLER.BattingTeam.currentMatchBalls > 0;
            if (Sound is not { } sound)
                return;
            var opening = !underWay && !sound.initialDelivery;
            var hatTrickBall =
                bowler.WicketsInBallCount % 3 == 2
                || ground.consecutiveSixCount == 2
                || ground.consecutiveFourCount == 2;
            var starArrives =
                striker.battingSkill >= StarPlayerSkill
                    ? striker.BallsPlayed == 0
                    : bowler.bowlingSkill >= StarPlayerSkill && bowler.BallsBowled == 0;
            sound.initialDelivery |= opening;
            if (opening || hatTrickBall || (underWay && starArrives))
                sound.PlaycrowdVoice();
        }

        private void GetReadyForTheBall()
        {
            ground.batting.ForgetWhereHeStood();
            ground.presentation.StopIdleFillers();
            ground.runnerScript._playAnimation(ground.presentation.RunnerClip("GetReady"));
            if (ground.UserBowls)
                ground.presentation.SetStrikerPreIdle();
            ground.mainUmpireAnimation.setSpeed(1.75f);
        }

        private void TakeSpinAndSwing()
        {
            var level = CONTROLLER.Bowler.bowlingSkills.spinSwingLevel;
            var swingSkill = SkillTreeConstants.Bowling.GetSwing(level);
            bowlingSpeed = delivery.SpeedStep;
            var swing = delivery.SwingRate(swingSkill);
            var spin = delivery.Turn(CONTROLLER.pitchType, swingSkill, SkillTreeConstants.Bowling.GetSpin(level));
            ground.flight.TakeSpinAndSwing(spin, swing);
        }

        private void LogFieldSetup()
        {
            if (!CONTROLLER.UserIsBowling || CONTROLLER.fielderChangeIndex == prevSelectedFielderIndex)
                return;
            prevSelectedFielderIndex = CONTROLLER.fielderChangeIndex;
            AnalyticsController.Instance.LogIntEvent("GameStats", "FieldSetup", prevSelectedFielderIndex);
        }
    }
}
