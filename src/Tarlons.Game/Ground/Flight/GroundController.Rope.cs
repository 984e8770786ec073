namespace Tarlons.Game;

// The moment at which the ball crosses the rope: four, six, byes or wides.
public sealed partial class GroundController
{
    private static void CheerBoundary(int? weight)
    {
        Sound?.SwitchToCrowdAmbience(2, 0.04f);
        if (weight is not { } loudness)
            return;
        Sound?.weightageValue = loudness;
        Sound?.Run(Sound.PlayCheerSoundAmbience());
    }

    public sealed partial class FlightTopic
    {
        /// <summary>The most that the ball can still make at the rope: 6 over it on the full, or 4.</summary>
        public void LetTheRopeGive(int runs) => canBe4or6 = runs;

        /// <summary>6 until the hit ball has bounced inside the rope.</summary>
        private int canBe4or6 = 6;

        public float ball2GroundMidDistance { get; private set; }

        public bool ballOnboundaryLine { get; private set; }

        public bool ballOverTheFence { get; private set; }

        /// <summary>The two clips in which a fielder may still catch a ball that is over the rope.</summary>
        private bool RopeCatchUnderWay => ground.fielding.fielderBallCollectionAnimationId is 305 or 306;

        public void ScanForBoundaryOrSix()
        {
            ball2GroundMidDistance = DistanceBetweenTwoVector2(ground.ball, ground.groundCenterPoint);
            var beyondRope = ball2GroundMidDistance > groundRadius;
            if (beyondRope && !ballOnboundaryLine && ground.ballStatus != BallStatus.Bowled && !RopeCatchUnderWay)
                CrossTheRope();

            StepBoundarySequence();
            if (ball2GroundMidDistance > groundBannerRadius && !ballBoundaryReflection && !ballOverTheFence)
            {
                ballOverTheFence = HeightAtTheBoard() > boundaryFenceHeight;
                if (!ballOverTheFence)
                    BallRebouncesFromBoundary();
            }
            if (beyondRope)
                CustomRayCastForBattingBallMovement();
            else
                insideTheRope = BallPath.Mark(ground.ball.Position);
        }

        /// <summary>
        /// How high the hit ball was where its course met the board. A frame's step takes it some way past the board, and
        /// how far depends on where the frames fall, which differs between devices; a ball that skims the board would clear
        /// it on one screen and come back off it on another.
        /// </summary>
        private float HeightAtTheBoard()
        {
            if (ground.ballStatus != BallStatus.ShotSuccess || IsThrown || ground.horizontalSpeed <= 0)
                return ground.ball.Position.Y;
            var fromMiddle = Flat(ground.ball.Position - ground.groundCenterPoint.Position);
            var heading = Flat(Pitch.Direction(ground.ballAngle));
            var along = Vector2.Dot(fromMiddle, heading);
            var square = along * along - fromMiddle.LengthSquared() + groundBannerRadius * groundBannerRadius;
            var back = square < 0 ? 0 : MathF.Max(along - MathF.Sqrt(square), 0);
            var phase = ground.ballProjectileAngle - ground.CurrentArc.DegreesPerSecond * back / ground.horizontalSpeed;

            // A ball that took off again in this frame met the board on its last arc; it is too low to clear it anyway.
            return phase >= Arc.TakeOff ? ground.CurrentArc.HeightAt(phase) : ground.ball.Position.Y;

            static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
        }

        private void CrossTheRope()
        {
            ParticleRendererManager.StopRenderingAll(false);
            ballOnboundaryLine = true;
            // Where the frames fall differs between devices, so the mark is where the ball's last step met the rope.
            MarkPath(
                ref crossedRopeAt,
                BallPath.OnTheRope(
                    insideTheRope,
                    BallPath.Mark(ground.ball.Position),
                    BallPath.Mark(ground.groundCenterPoint.Position),
                    groundRadius
                )
            );
            CheckForRopeLineBallPhysics();
            ground.canTakeRun = ballBoundaryReflection = false;
            ground.running.disableRunCancelBtn();
            ground.previewCamera.Enabled = false;
            ground.running.StayFromNow();
            ground.boundaryAction = BoundaryStep.Boundary;

            if (
                ground.wideBall
                && ground.UserBats
                && (ground.keeper.wicketKeeperStatus == KeeperStatus.None || ground.keeper.isKeeperMissActionIntiated)
            )
            {
                ground.keeper.LetTheWideGo();
                ground.sync.AwaitTheKeeperConfirmation(PendingInput.KeeperMissed);
                ground.Run(ground.sync.SendWKInputs(0, ground.ghostBall.Position.Z));
            }
            if (!ground.replayMode && !ground.wideBall)
                CountBoundary();

            // Runs off the edge are the batsman's, though the keeper missed the ball.
            if (
                !ground.batting.edgeCatch
                && (
                    ground.keeper.wicketKeeperStatus == KeeperStatus.CatchMissed
                    || ground.keeper.isKeeperMissActionIntiated
                )
            )
            {
                ground.maxBoundaries++;
                ground.boundaryAction = ground.wideBall ? BoundaryStep.WideAndBoundary : BoundaryStep.ByesAndBoundary;
                ground.currentBallNoOfRuns = ground.wideBall ? 5 : 4;
            }
            if (!ground.replayMode)
                ground.savedCurrentBallNoOfRuns = ground.currentBallNoOfRuns;
        }

        private void CountBoundary()
        {
            var cheer = new BoundaryCheer(
                EndsTheOver: !ground.overStepBall && ground.GameModelScript.currentBall == 4,
                InningsUnderWay: CONTROLLER.BattingTeam.currentMatchBalls > 0
            );
            if (canBe4or6 == 6)
            {
                ground.CONTROLLER.SixDistance = (int)ground.batting.ballTimingFirstBounceDistance;
                ground.currentBallNoOfRuns = 6;
                ground.maxBoundaries++;
                CheerSix(cheer);
                return;
            }

            ground.CONTROLLER.velmarinDirectHitRef = false;
            ground.fielding.OverthrowReachesTheRope(ground.currentBallNoOfRuns + 4);
            ground.currentBallNoOfRuns = 4;
            if (ground.ballStatus == BallStatus.ShotSuccess)
                CheerFour(cheer);
        }

        private void CheerSix(BoundaryCheer cheer)
        {
            ground.CheerASix();
            CheerBoundary(
                TakeMilestone(6)
                    ? BoundaryCheer.Ordinary
                    : cheer.ForSix(ground.consecutiveSixCount, ground.numberOfSixesInOver)
            );
        }

        private void CheerFour(BoundaryCheer cheer)
        {
            ground.CheerAFour();
            if (!ground.crowd.batsmanMilestoneCommentaryPlayed && TakeMilestone(4))
            {
                CheerBoundary(BoundaryCheer.Ordinary);
                return;
            }
            if (cheer.EndsTheOver)
                ground.crowd.PlayEndOfOverCommentary(4);
            var weight = cheer.ForFour(ground.numberOfFoursInOver, ground.GameModelScript.prevBallDot);
            CheerBoundary(weight ?? (ground.crowd.poorLoftedShot ? BoundaryCheer.Ordinary : null));
        }

        private bool TakeMilestone(int runs)
        {
            var reached = BoundaryCheer.ReachesMilestone(CONTROLLER.Striker.BatsmanList.RunsScored, runs);
            if (reached)
                ground.crowd.MarkTheMilestoneAtTheRope();
            return reached;
        }
    }
}
