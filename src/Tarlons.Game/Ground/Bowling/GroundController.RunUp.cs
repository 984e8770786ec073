/*
 * Takes a delivery from the first step of the run-up until the ball has left the hand. StartRunUp
 * arms the stage counter bowlerRunupStatus, and BowlerUpdateLoop, called repeatedly, does the work
 * of the current stage once its cue comes and then moves the counter on. The release stage also
 * needs the bowler's final spot, so it can hold for many calls while another device's choice is on
 * its way. ReleaseTheBall then puts the ball at its starting point, draws it and, for a live ball,
 * opens the stroke to the batting side. A replay runs through the same stages but skips the steps
 * that would change the match or the recorded input.
 */
namespace Tarlons.Game;

// The run-up, whose stages follow the cues of the bowler's clip, and the release.
public sealed partial class GroundController
{
    private const float ReleaseHeight = 2.15f;

    /// <summary>The ball's centre lies this far above the release point of the hand.</summary>
    private const float BallAboveHand = 0.08f;

    /// <summary>Runs still needed in the second innings; 0 in the first.</summary>
    public int targetToWin;

    public sealed partial class BowlingTopic
    {
        public int bowlerRunupStatus { get; private set; } = RunUpStage.NotStarted;

        private float bowlerRunupStartTime;

        public float ballReleasedTime { get; private set; }

        /// <summary>
        /// ResetBowlerrunup leaves the start time alone, so between balls this goes on counting
        /// from the last run-up.
        /// </summary>
        public float TimeIntoRunUp => Clock.Time - bowlerRunupStartTime;

        /// <summary>
        /// Spin other than off spin gets 14, and a style that is neither fast nor spin gets 12. The
        /// arm plays no part, because StartRunUp mirrors the clip for a left-armer.
        /// </summary>
        private int RunUpClipId =>
            ground.currentBowlerType switch
            {
                BowlerStyle.Fast => 11,
                BowlerStyle.Spin => CONTROLLER.BowlerType == BowlerTypes.OffSpin ? 13 : 14,
                _ => 12,
            };

        /// <summary>
        /// NotStarted matches no case in BowlerUpdateLoop, so the loop does nothing until
        /// StartRunUp arms it again.
        /// </summary>
        public void ResetBowlerrunup() => bowlerRunupStatus = RunUpStage.NotStarted;

        /// <summary>
        /// At most one stage passes in a call, and a cue is looked at only in its own stage, so a
        /// later cue cannot overtake an earlier one.
        /// </summary>
        public void BowlerUpdateLoop()
        {
            switch (bowlerRunupStatus)
            {
                case RunUpStage.CameraZoom when ground.BowlerScript.CanZoomCameraToPitch():
                    ground.fielding.ReassignFielders();
                    ground.cameras.ZoomCameraToPitch();
                    break;
                case RunUpStage.FreezeSpot when ground.BowlerScript.CanFreezeTheBowlingSpot():
                    FreezeTheBowlingSpot();
                    break;
                // The cue is tested first because TakeFinalSpot moves the marker and may hold
                // play. When it answers false the switch falls to the default, the stage stays as
                // it is, and the next call tries again.
                case RunUpStage.Release when ground.BowlerScript.CanReleaseTheBall() && TakeFinalSpot():
                    ground.bowlingSpotRenderer.Enabled = true;
                    ReleaseTheBall();
                    ground.BowlerScript.ResetFielder10ActionVariables();
                    break;
                case RunUpStage.FollowThrough when ground.BowlerScript.CanBowlerDoFielding():
                    BowlerCameToIdle();
                    break;
                default:
                    return;
            }
            // Reached only when a stage has done its work, so the stage numbers must follow one
            // another in the order of the cases.
            bowlerRunupStatus++;
        }

        public void FreezeTheBowlingSpot()
        {
            ground.ball.Position = ballReleasePosition;
            ground.fielding.InnerCircleFieldersGetReady();
            ground.runnerScript._playAnimation(ground.presentation.RunnerClip("GettingReady"));
            ground.runnerScript.setAnimationSpeed(0.9f);
            ground.runnerScript.status = RunStatus.GetReady;
            ground.presentation.SetStrikerFocusTapping();

            // A player who has not settled on a spot by this cue loses the chance to move it, and
            // the spot is frozen for him.
            if (!userBowlingSpotSelected)
            {
                userBowlerCanMoveBowlingSpot = false;
                FreezeBowlingSpot();
            }
            if (CONTROLLER.UserIsBatting && !ground.replayMode)
                ground.GameModelScript.EnableMovement(false);
            // An overstepped ball is left out here because it has slow motion of its own, at the
            // front-foot frame and again in CallNoBall.
            if (!ground.overStepBall)
                ground.SlowDownReplay(0.5f);
        }

        /// <summary>
        /// The flag lets this work once; further calls return until canActivateBowler is cleared.
        /// </summary>
        public void BowlerCameToIdle()
        {
            if (canActivateBowler)
                return;
            canActivateBowler = true;

            // A quick appeal may have given him something to do already.
            if (ground.fielder10Action == BowlerAction.None)
                ground.fielder10Action = BowlerAction.Idle;
        }

        public void ReleaseTheBall()
        {
            AnnounceRelease();
            if (ground.UserBowls)
                ground.BowlerScript.SetAnimationSpeedBy(1);
            ground.batting.LetHimMove(false);
            if (ground.overStepBall)
                CallNoBall();

            // The no-ball call comes before this, and drawing comes after it, since
            // ShowBallInFlight moves the skin away from the starting point to the hand.
            LaunchFromHand();
            ShowBallInFlight();
            ground.cameraSystem.StopLookAt(false);
            ground.action = GroundAction.Delivery;
            if (!ground.replayMode)
                OpenTheStroke();

            Room.SetUpdateUCBIndexBowlTeam(0);
            Room.SetUpdateUCBIndexBatTeam(0);
            Room.UpdateScreenIndex(0);
        }

        private void StartRunUp()
        {
            ground.BowlerScript.canMirrorAnimation(!RightArmBowler);
            ground.BowlerScript.UpdateExtraAnimationId(RunUpClipId);
            bowlerRunupStatus = RunUpStage.CameraZoom;
            bowlerRunupStartTime = Clock.Time;
            ground.batting.LetHimMove(true);
            ground.action = GroundAction.RunUp;
            if (ground.IsIGroundSpecActionActive())
                ground.Run(ground.IGround_Action!.OnBowlerSelectedDeliveries());
            // A replay keeps the spot and the recorded steps of the live ball, which the lines
            // below would replace or clear.
            if (ground.replayMode)
                return;

            Clock.TimeScale = 1;
            FindNewBowlingSpot();
            userBowlerCanMoveBowlingSpot = true;
            ground.GameModelScript.ScoreBoardScript.BowlerToBatsman();
            ClearInputRecords();
            if (!CONTROLLER.UserIsBatting)
                return;
            ground.GameModelScript.EnableMovement(true);
            if (BattingViewChosen)
                ground.cameraSystem.StopLookAt(false);
        }

        private void ClearInputRecords()
        {
            ground.batting.forwardSteps.Clear();
            ground.batting.backwardSteps.Clear();
            ground.running.ForgetTheCalls();
        }

        /// <summary>
        /// Every device that follows the bowler waits here for his final spot: the batting device runs ahead, and one whose
        /// line was cut would otherwise bowl at the marker where it last saw it.
        /// </summary>
        private bool TakeFinalSpot()
        {
            if (ground.replayMode)
                return true;
            // The zero vector means that no final spot has come yet, so a value left over from an
            // earlier ball would count as arrived.
            var arrived = _bowlingSpotFinalVector != Vector3.Zero;
            if (arrived)
                ground.bowlingSpotGO.Position = _bowlingSpotFinalVector;
            // A device that neither bats nor watches the bowler has nobody to wait for and goes on
            // with the marker where it stands.
            if (!ground.UserBats && !WatchesTheBowler)
                return true;
            if (!arrived)
            {
                ground.sync.HoldPlay("FETCHING FINAL BOWLING SPOT");
                return false;
            }
            // Passed on the first try as well as after a hold, so normal speed is restored in both
            // cases.
            HideWaitingStrip();
            Clock.TimeScale = 1;
            return true;
        }

        private void AnnounceRelease()
        {
            if (Room.Is2v2Mode())
            {
                Room.roomInfo.ResetBatsmanSelectionNBowler();
                FielderControl.instance.HideMe();
            }
            if (ground.IsIGroundSpecActionActive())
                ground.Run(ground.IGround_Action!.OnReleaseTheBall());
            if (!string.IsNullOrEmpty(ground.GameModelScript.CutScenesScript.drsAppealBy))
                ground.reviews.scaleStump1(0.999f);
        }

        /// <summary>
        /// The umpire's signal and the slow motion belong to a replay too; the count and the
        /// free-hit announcement are for the live ball alone.
        /// </summary>
        private void CallNoBall()
        {
            ground.mainUmpireAnimation.play("NoBall");
            ground.SlowDownReplay(0.5f);
            if (ground.replayMode)
                return;
            ground.FindNumberOfBoundariesInOver();
            // True when no earlier no-ball has been counted in this over.
            ground.umpiring.AnnounceTheFreeHit(ground.numberOfNoBallsInOver == 0);
        }

        private void LaunchFromHand()
        {
            var hand = BowlingHandPoint.Position;
            // Height comes from the hand but depth from the crease: a hand at height 2.07 starts
            // the ball at 2.15 and at z = -creaseEdge, however far the arm has carried over. The
            // origin marker gets the same point because LineAtTheCrease builds its path from it.
            ground.ball.Position = ground.ballOriginGO.Position = new(hand.X, hand.Y + BallAboveHand, -creaseEdge);
            ground.GameModelScript.currentBallOriginPos = ground.ball.Position.WithY(MarkHeight);
            // The last ball's decisions are sent again until this one starts, so a copy can outlive the reset.
            ground.sync.ForgetTheBowlersReturn();
            ground.ballNoOfBounce = 0;
            ground.applyBallFriction = ground.pauseTheBall = false;
            ground.batting.FollowTheBall();
            // From here on setLineNoBall moves the bowler without dragging the ball along.
            ballReleased = true;
            // The ball in flight is the other device's too: nobody may stop it now.
            ground.GameModelScript.ScoreBoardScript.HidePause(true);
            ground.ballStatus = BallStatus.Bowling;
            ballReleasedTime = Clock.Time;
            ground.batting.ActivateColliders(true);
            ground.flight.FindBowlingParameters();
        }

        private void ShowBallInFlight()
        {
            ground.presentation.ShowBall(true);

            // Its path starts on the crease, but until it moves it is drawn in the hand, which is already beyond.
            ground.ballSkin.Position = BowlingHandPoint.Position;
            ground.presentation.EnableTrail(true);
            ground.fielder10BallRenderer.Enabled = false;
            ground.presentation.bowlerCutScene(isBowling: false);

            ground.ballTrailMaterial.Color = Color.White.WithAlpha(0.25f);
            if (!ground.replayMode)
            {
                (ground.ballTrail.StartWidth, ground.ballTrail.EndWidth) = (0.175f, 0.01f);
            }
            else if (ground.batting.savedLbwAppeal && !ground.lineFreeHit && !ground.overStepBall)
            {
                // The path is shown only where leg before could be given, which a no-ball or a
                // free hit rules out.
                ground.reviews.ShowLbwPath(true);
                ground.ballTrail.Width = 0.15f;
                ground.ballTrail.Time = 15;
                ground.ballTrailMaterial.Color = Color.Yellow.WithAlpha(0.5f);
            }
        }

        private void OpenTheStroke()
        {
            CONTROLLER.SixDistance = 0;
            // Innings count from 0, so 1 is the chase: a target of 180 with 150 scored leaves 30.
            ground.targetToWin =
                CONTROLLER.currentInnings == 1
                    ? CONTROLLER.TargetToChase - CONTROLLER.BattingTeam.currentMatchScores
                    : 0;
            if (InBattingView)
                ground.cameraSystem.LookAtTargetChange("ball");
            if (IsBattingDevice)
                ground.GameModelScript.EnableShotSelection(true);
            // The batting device has its shot buttons by now. A watching device gets the stroke
            // through the computer's input and the sync routine instead, and any other device is
            // finished here.
            if (!IsWatchingDevice)
                return;
            ground.batting.GetComputerBattingKeyInput();
            ground.Run(ground.sync.isInputReceived());
        }
    }
}
