namespace Tarlons.Game;

// The hit ball: its bounces, its roll, and its meeting with the rope and the board.
public sealed partial class GroundController
{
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

    /// <summary>Cleared by the fielder who takes the ball.</summary>
    public bool canApplyFriction;
    public bool ballBoundaryReflection;
    public bool isBallTouchedTheRope;
    private bool reflectionFromBlackBoard;

    // The hit's path, for the wagon wheel.
    public float WagonAngle;
    public int TotalBounce { get; private set; }
    public Vector3 ThirdBouncePoint;
    public Vector3 FinalPoint { get; private set; }
    public Vector3 SecondBouncePoint { get; private set; }
    public Vector3 FirstBouncePoint { get; private set; }
    public float Height2,
        Height3;
    public float Height1 { get; private set; }

    private bool IsRolling => ballNoOfBounce > LastBounce;
    private bool IsThrown => ballStatus is BallStatus.Throw or BallStatus.WKThrow or BallStatus.AfterHitStumps;

    public bool IsSix() => batting.ballTimingFirstBounceDistance > groundRadius;

    public bool IsOverBoundary() => IsSix();

    public bool IsBallPassedBoundaryLine(float offset) =>
        DistanceBetweenTwoVector2(ball, ballTimingOrigin) > groundRadius + offset;

    public void BattingBallMovement()
    {
        if (pauseTheBall || IsThrown)
            return;

        BallMovement();
        crowd.CheckForCatchItSound();
        if (BattingViewChosen && !replayMode && ball.Position.Y > 5)
            ballPointer.SetActive(true);
        if (TakeOffAgain())
            BounceHitBall();
        if (IsRolling)
        {
            Roll();
            fielding.ReassignFielderChasePoint(0);
        }
        if (horizontalSpeed < RestSpeed)
            horizontalSpeed = replayMode && savedCurrentBallNoOfRuns == 4 ? RestSpeed : 0;
        EndReplayOfOverrunBall();

        if (UltraSlow && !edgeCatch)
        {
            UltraSlow = false;
            Run(replays.play360DegreeShot());
        }
    }

    /// <summary>Adds the striker's power to the hit, and its trail.</summary>
    public void BoostUpHorizontalSpeed()
    {
        var level = CONTROLLER.Striker.batsmanSkills.powerDriveLevel;
        var powerDrive = BattingControlsScript.IsPowerDrive();
        horizontalSpeed *= powerDrive
            ? SkillTreeConstants.Batting.GetPowerDriving(level)
            : SkillTreeConstants.Batting.GetDriving(level);

        if (IsWatchingDevice && batting.powerShot)
            ShowTrailEffect(PowerShotTrail);
        else if (powerDrive || (IsWatchingDevice && Room.GetRealtimeHashInt(RoomProperty.powerDrive, 0) == 1))
            ShowTrailEffect(PowerDriveTrail);
    }

    /// <summary>A rolling ball hops over the rope.</summary>
    public void CheckForRopeLineBallPhysics()
    {
        if (!IsRolling || ball.Position.Y >= 0.1f)
            return;
        var vigour = Maths.Clamp01(horizontalSpeed / 16);
        ballNoOfBounce = 2;
        horizontalSpeed *= 0.4f;
        CurrentArc = new(0.2f + 0.4f * vigour, Arc.RateToLand(Arc.TakeOff, 0.4f + 1.6f * vigour, horizontalSpeed));
        isBallTouchedTheRope = true;
    }

    public void CustomRayCastForBattingBallMovement()
    {
        if (reflectionFromBlackBoard || ballBoundaryReflection)
            return;
        if (!CastAlongHeading(0.45f, out var hit) || hit.Node != boardCollider)
            return;
        reflectionFromBlackBoard = true;
        BallRebouncesFromBoundary();
    }

    public void BallRebouncesFromBoundary()
    {
        FinalPoint = BallMark;
        ballAngle = Degrees.Wrap(ballAngle + 180 + TakeBoardDeflection());
        horizontalSpeed *= action == GroundAction.Delivery ? 0 : 0.2f;
        ballProjectileAnglePerSecond *= 1.5f;
        canApplyFriction = applyBallFriction = ballBoundaryReflection = true;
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
        if (fielding.DecidesPlay)
            Room.SetBoardDeflection(drawn);
        return fielding.FollowsPlay && Room.GetBoardDeflection() is var sent && float.IsFinite(sent) ? sent : drawn;
    }

    public void SpecBallRotaionAngle() => ball.Yaw += Dice.Range(-90f, 90f);

    private static void ShowTrailEffect(int index)
    {
        ParticleRendererManager.SetEquippedParticleByIndex(index, ParticleTriggerTypes.BallTrail);
        ParticleRendererManager.RenderParticle(ParticleTriggerTypes.BallTrail);
    }

    private void BounceHitBall()
    {
        ballNoOfBounce++;
        RecordBounce();
        if (edgeCatch)
            return;

        LosePaceOnBounce(ballProjectileAnglePerSecondFactor, dampedQuickening: 2);
        if (!applyBallFriction)
        {
            nextPitchDistance += CurrentArc.Length(horizontalSpeed);
            fielding.ReassignFielderChasePoint(0);
        }
        LoseHeightOnBounce(ballProjectileHeightReductionFactor);
        ballProjectileHeight = Math.Min(ballProjectileHeight, ballBounceMaxHeight);
    }

    private void LosePaceOnBounce(float quickening, float dampedQuickening)
    {
        ballProjectileAnglePerSecond *= applyBallFriction ? dampedQuickening : quickening;
        horizontalSpeed *= applyBallFriction ? 0.4f : 0.95f;
    }

    private void LoseHeightOnBounce(float kept) => ballProjectileHeight *= ballBoundaryReflection ? kept / 2 : kept;

    private void RecordBounce()
    {
        if (ballNoOfBounce <= 3)
            TotalBounce++;
        switch (ballNoOfBounce)
        {
            case 1:
                (WagonAngle, FirstBouncePoint, Height1) = (ballAngle, BallMark, ballProjectileHeight);
                MarkPath(ref landedAt, cameDownAt);
                if (DistanceBetweenTwoVector2(ball, groundCenterPoint) < groundRadius)
                    canBe4or6 = 4;
                break;
            case 2:
                (SecondBouncePoint, Height2) = (BallMark, ballProjectileHeight);
                break;
            case 3:
                (ThirdBouncePoint, Height3) = (BallMark, ballProjectileHeight);
                break;
        }
    }

    private void Roll()
    {
        ballProjectileAnglePerSecond = 0;
        if (canApplyFriction)
            horizontalSpeed = Math.Max(horizontalSpeed - outFieldFriction * Clock.DeltaTime, 0);
        if (horizontalSpeed < TrickleSpeed && !ballOnboundaryLine && ball2GroundMidDistance > groundRadius - 4)
            horizontalSpeed = TrickleSpeed;
    }

    /// <summary>
    /// A replayed ball that has run past the place where the live one was collected ends its replay. A referred run-out
    /// is decided on the third umpire's board alone, so its replay ends there, as a skipped one does.
    /// </summary>
    private void EndReplayOfOverrunBall()
    {
        if (!replayMode || horizontalSpeed <= 0 || fielding.ballCollected || ballCollectedFielderIndex < 1)
            return;
        if (DistanceBetweenTwoVector2(ball, ballTimingOrigin) <= ballCollectedDistance + 1.35f)
            return;
        horizontalSpeed = 0;
        fielding.fielderChasePoint[ballCollectedFielderIndex].Position =
            fielding.ballCollectedFielderChasePointPosition;
        if (GameModelScript.skipStatus == SkipStatus.RunOutReplay)
            umpiring.SkipThirdUmpireRunoutReplay();
        else
            replays.SkipReplay();
    }
}
