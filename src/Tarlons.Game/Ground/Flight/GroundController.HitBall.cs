namespace Tarlons.Game;

// The hit ball: its bounces, its roll, and its meeting with the rope and the board.
public sealed partial class GroundController
{
    private const float HitBallQuickening = 1.7f;
    private const float ballProjectileHeightReductionFactor = 0.35f;
    private const float ballBounceMaxHeight = 1.2f;
    private const int LastBounce = 4;
    private const float RestSpeed = 0.4f;

    /// <summary>A ball that has come within 4 metres of the rope keeps this speed, and so always reaches it.</summary>
    private const float TrickleSpeed = 2;
    private const int PowerShotTrail = 5;
    private const int PowerDriveTrail = 6;

    /// <summary>How much quicker each new arc of the hit ball is.</summary>
    public float ballProjectileAnglePerSecondFactor = HitBallQuickening;

    private static void ShowTrailEffect(int index)
    {
        ParticleRendererManager.SetEquippedParticleByIndex(index, ParticleTriggerTypes.BallTrail);
        ParticleRendererManager.RenderParticle(ParticleTriggerTypes.BallTrail);
    }

    public sealed partial class FlightTopic
    {
        /// <summary>A fielder has the ball in his hand: the hit's path ends there.</summary>
        public void EndThePathInHand() => FinalPoint = ground.ball.Position with { Y = 0.1f };

        /// <summary>
        /// The wagon wheel draws a six as one arc, a four that cleared the ring as an arc and a roll, and all else as a line
        /// on the grass.
        /// </summary>
        public void SimplifyBounces(bool boundary, bool six, bool four)
        {
            const float Ring = 30;
            const float Rope = 66;
            if (!boundary)
                AlongTheGround();
            if (six)
                (TotalBounce, FinalPoint) = (1, FirstBouncePoint);
            if (!four)
                return;
            TotalBounce = 1;
            var carry = Vector3.Distance(FirstBouncePoint, new(0, 0.1f, 0));
            if (carry > Ring && FirstBouncePoint.Length() < Rope)
                (TotalBounce, SecondBouncePoint) = (2, FinalPoint);
            else if (carry < Ring)
                AlongTheGround();

            void AlongTheGround() => (TotalBounce, FirstBouncePoint, Height1) = (1, FinalPoint, 0);
        }

        /// <summary>Cleared by the fielder who takes the ball.</summary>
        private bool canApplyFriction;

        public bool ballBoundaryReflection { get; private set; }

        public bool isBallTouchedTheRope { get; private set; }

        private bool reflectionFromBlackBoard;

        // The hit's path, for the wagon wheel.
        public float WagonAngle { get; private set; }

        public int TotalBounce { get; private set; }

        public Vector3 ThirdBouncePoint { get; private set; }

        public Vector3 FinalPoint { get; private set; }

        public Vector3 SecondBouncePoint { get; private set; }

        public Vector3 FirstBouncePoint { get; private set; }

        public float Height2 { get; private set; }
        public float Height3 { get; private set; }

        public float Height1 { get; private set; }

        private bool IsRolling => ground.ballNoOfBounce > LastBounce;

        private bool IsThrown =>
            ground.ballStatus is BallStatus.Throw or BallStatus.WKThrow or BallStatus.AfterHitStumps;

        public bool IsSix() => ground.batting.ballTimingFirstBounceDistance > groundRadius;

        public bool IsOverBoundary() => IsSix();

        public bool IsBallPassedBoundaryLine(float offset) =>
            DistanceBetweenTwoVector2(ground.ball, ground.ballTimingOrigin) > groundRadius + offset;

        public void BattingBallMovement()
        {
            if (ground.pauseTheBall || IsThrown)
                return;

            BallMovement();
            ground.crowd.CheckForCatchItSound();
            if (BattingViewChosen && !ground.replayMode && ground.ball.Position.Y > 5)
                ground.ballPointer.SetActive(true);
            if (TakeOffAgain())
                BounceHitBall();
            if (IsRolling)
            {
                Roll();
                ground.fielding.ReassignFielderChasePoint(0);
            }
            if (ground.horizontalSpeed < RestSpeed)
                ground.horizontalSpeed = ground.replayMode && ground.savedCurrentBallNoOfRuns == 4 ? RestSpeed : 0;
            EndReplayOfOverrunBall();

            if (ground.replays.UltraSlow && !ground.batting.edgeCatch)
                ground.replays.PlayTheStrokeAllRound();
        }

        /// <summary>Adds the striker's power to the hit, and its trail.</summary>
        public void BoostUpHorizontalSpeed()
        {
            var level = CONTROLLER.Striker.batsmanSkills.powerDriveLevel;
            var powerDrive = ground.BattingControlsScript.IsPowerDrive();
            ground.horizontalSpeed *= powerDrive
                ? SkillTreeConstants.Batting.GetPowerDriving(level)
                : SkillTreeConstants.Batting.GetDriving(level);

            if (IsWatchingDevice && ground.batting.powerShot)
                ShowTrailEffect(PowerShotTrail);
            else if (powerDrive || (IsWatchingDevice && Room.GetRealtimeHashInt(RoomProperty.powerDrive, 0) == 1))
                ShowTrailEffect(PowerDriveTrail);
        }

        /// <summary>A rolling ball hops over the rope.</summary>
        public void CheckForRopeLineBallPhysics()
        {
            if (!IsRolling || ground.ball.Position.Y >= 0.1f)
                return;
            var vigour = Maths.Clamp01(ground.horizontalSpeed / 16);
            ground.ballNoOfBounce = 2;
            ground.horizontalSpeed *= 0.4f;
            ground.CurrentArc = new(
                0.2f + 0.4f * vigour,
                Arc.RateToLand(Arc.TakeOff, 0.4f + 1.6f * vigour, ground.horizontalSpeed)
            );
            isBallTouchedTheRope = true;
        }

        public void CustomRayCastForBattingBallMovement()
        {
            if (reflectionFromBlackBoard || ballBoundaryReflection)
                return;
            if (!CastAlongHeading(0.45f, out var hit) || hit.Node != ground.boardCollider)
                return;
            reflectionFromBlackBoard = true;
            BallRebouncesFromBoundary();
        }

        public void BallRebouncesFromBoundary()
        {
            FinalPoint = BallMark;
            ground.ballAngle = Degrees.Wrap(ground.ballAngle + 180 + TakeBoardDeflection());
            ground.horizontalSpeed *= ground.action == GroundAction.Delivery ? 0 : 0.2f;
            ground.ballProjectileAnglePerSecond *= 1.5f;
            canApplyFriction = ground.applyBallFriction = ballBoundaryReflection = true;
            if (Room.IsSpectator())
                SpecBallRotaionAngle();
            else
                SetBallRotationAngle();
        }

        /// <summary>
        /// The batting device sends the angle that it draws, and the others turn the ball by that, so that it comes off the
        /// board to the same place on every screen. Every device draws, so that its later draws do not hang on the word.
        /// </summary>
        private float TakeBoardDeflection()
        {
            var drawn = Dice.Range(-20, 20);
            if (ground.fielding.DecidesPlay)
                Room.SetBoardDeflection(drawn);
            return ground.fielding.FollowsPlay && Room.GetBoardDeflection() is var sent && float.IsFinite(sent)
                ? sent
                : drawn;
        }

        public void SpecBallRotaionAngle() => ground.ball.Yaw += Dice.Range(-90f, 90f);

        private void BounceHitBall()
        {
            ground.ballNoOfBounce++;
            RecordBounce();
            if (ground.batting.edgeCatch)
                return;

            LosePaceOnBounce(ground.ballProjectileAnglePerSecondFactor, dampedQuickening: 2);
            if (!ground.applyBallFriction)
            {
                ground.nextPitchDistance += ground.CurrentArc.Length(ground.horizontalSpeed);
                ground.fielding.ReassignFielderChasePoint(0);
            }
            LoseHeightOnBounce(ballProjectileHeightReductionFactor);
            ground.ballProjectileHeight = Math.Min(ground.ballProjectileHeight, ballBounceMaxHeight);
        }

        private void LosePaceOnBounce(float quickening, float dampedQuickening)
        {
            ground.ballProjectileAnglePerSecond *= ground.applyBallFriction ? dampedQuickening : quickening;
            ground.horizontalSpeed *= ground.applyBallFriction ? 0.4f : 0.95f;
        }

        private void LoseHeightOnBounce(float kept) =>
            ground.ballProjectileHeight *= ballBoundaryReflection ? kept / 2 : kept;

        private void RecordBounce()
        {
            if (ground.ballNoOfBounce <= 3)
                TotalBounce++;
            switch (ground.ballNoOfBounce)
            {
                case 1:
                    (WagonAngle, FirstBouncePoint, Height1) = (ground.ballAngle, BallMark, ground.ballProjectileHeight);
                    MarkPath(ref landedAt, cameDownAt);
                    if (DistanceBetweenTwoVector2(ground.ball, ground.groundCenterPoint) < groundRadius)
                        canBe4or6 = 4;
                    break;
                case 2:
                    (SecondBouncePoint, Height2) = (BallMark, ground.ballProjectileHeight);
                    break;
                case 3:
                    (ThirdBouncePoint, Height3) = (BallMark, ground.ballProjectileHeight);
                    break;
            }
        }

        private void Roll()
        {
            ground.ballProjectileAnglePerSecond = 0;
            if (canApplyFriction)
                ground.horizontalSpeed = Math.Max(
                    ground.horizontalSpeed - ground.outFieldFriction * Clock.DeltaTime,
                    0
                );
            if (
                ground.horizontalSpeed < TrickleSpeed
                && !ballOnboundaryLine
                && ball2GroundMidDistance > groundRadius - 4
            )
                ground.horizontalSpeed = TrickleSpeed;
        }

        /// <summary>
        /// A replayed ball that has run past the place where the live one was collected ends its replay. A referred run-out
        /// is decided on the third umpire's board alone, so its replay ends there, as a skipped one does.
        /// </summary>
        private void EndReplayOfOverrunBall()
        {
            if (
                !ground.replayMode
                || ground.horizontalSpeed <= 0
                || ground.fielding.ballCollected
                || ground.ballCollectedFielderIndex < 1
            )
                return;
            if (DistanceBetweenTwoVector2(ground.ball, ground.ballTimingOrigin) <= ground.ballCollectedDistance + 1.35f)
                return;
            ground.horizontalSpeed = 0;
            ground.fielding.fielderChasePoint[ground.ballCollectedFielderIndex].Position = ground
                .fielding
                .ballCollectedFielderChasePointPosition;
            if (ground.GameModelScript.skipStatus == SkipStatus.RunOutReplay)
                ground.umpiring.SkipThirdUmpireRunoutReplay();
            else
                ground.replays.SkipReplay();
        }
    }
}
