namespace Tarlons.Game;

// The moment at which the ball crosses the rope: four, six, byes or wides.
public sealed partial class GroundController
{
    /// <summary>6 until the hit ball has bounced inside the rope.</summary>
    public int canBe4or6 = 6;
    public float ball2GroundMidDistance;
    public bool ballOnboundaryLine;
    public bool ballOverTheFence;

    /// <summary>The two clips in which a fielder may still catch a ball that is over the rope.</summary>
    private bool RopeCatchUnderWay => fielderBallCollectionAnimationId is 305 or 306;

    public void ScanForBoundaryOrSix()
    {
        ball2GroundMidDistance = DistanceBetweenTwoVector2(ball, groundCenterPoint);
        var beyondRope = ball2GroundMidDistance > groundRadius;
        if (beyondRope && !ballOnboundaryLine && ballStatus != BallStatus.Bowled && !RopeCatchUnderWay)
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
            insideTheRope = BallPath.Mark(ball.Position);
    }

    /// <summary>
    /// How high the hit ball was where its course met the board. A frame's step takes it some way past the board, and
    /// how far depends on where the frames fall, which differs between devices; a ball that skims the board would clear
    /// it on one screen and come back off it on another.
    /// </summary>
    private float HeightAtTheBoard()
    {
        if (ballStatus != BallStatus.ShotSuccess || IsThrown || horizontalSpeed <= 0)
            return ball.Position.Y;
        var fromMiddle = Flat(ball.Position - groundCenterPoint.Position);
        var heading = Flat(Pitch.Direction(ballAngle));
        var along = Vector2.Dot(fromMiddle, heading);
        var square = along * along - fromMiddle.LengthSquared() + groundBannerRadius * groundBannerRadius;
        var back = square < 0 ? 0 : MathF.Max(along - MathF.Sqrt(square), 0);
        var phase = ballProjectileAngle - CurrentArc.DegreesPerSecond * back / horizontalSpeed;

        // A ball that took off again in this frame met the board on its last arc; it is too low to clear it anyway.
        return phase >= Arc.TakeOff ? CurrentArc.HeightAt(phase) : ball.Position.Y;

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
                BallPath.Mark(ball.Position),
                BallPath.Mark(groundCenterPoint.Position),
                groundRadius
            )
        );
        CheckForRopeLineBallPhysics();
        canTakeRun = ballBoundaryReflection = false;
        running.disableRunCancelBtn();
        previewCamera.Enabled = false;
        stayStartTime = Clock.Time;
        boundaryAction = BoundaryStep.Boundary;

        if (
            wideBall
            && UserBats
            && (keeper.wicketKeeperStatus == KeeperStatus.None || keeper.isKeeperMissActionIntiated)
        )
        {
            keeper.LetTheWideGo();
            _wkInputs = PendingInput.KeeperMissed;
            Run(sync.SendWKInputs(0, ghostBall.Position.Z));
        }
        if (!replayMode && !wideBall)
            CountBoundary();

        // Runs off the edge are the batsman's, though the keeper missed the ball.
        if (!edgeCatch && (keeper.wicketKeeperStatus == KeeperStatus.CatchMissed || keeper.isKeeperMissActionIntiated))
        {
            maxBoundaries++;
            boundaryAction = wideBall ? BoundaryStep.WideAndBoundary : BoundaryStep.ByesAndBoundary;
            currentBallNoOfRuns = wideBall ? 5 : 4;
        }
        if (!replayMode)
            savedCurrentBallNoOfRuns = currentBallNoOfRuns;
    }

    private void CountBoundary()
    {
        var cheer = new BoundaryCheer(
            EndsTheOver: !overStepBall && GameModelScript.currentBall == 4,
            InningsUnderWay: CONTROLLER.BattingTeam.currentMatchBalls > 0
        );
        if (canBe4or6 == 6)
        {
            CONTROLLER.SixDistance = (int)batting.ballTimingFirstBounceDistance;
            currentBallNoOfRuns = 6;
            maxBoundaries++;
            CheerSix(cheer);
            return;
        }

        CONTROLLER.velmarinDirectHitRef = false;
        directHitcurrentBallNoOfRuns = currentBallNoOfRuns + 4;
        currentBallNoOfRuns = 4;
        if (ballStatus == BallStatus.ShotSuccess)
            CheerFour(cheer);
    }

    private void CheerSix(BoundaryCheer cheer)
    {
        consecutiveSixCount++;
        numberOfFoursInOver = 0;
        CheerBoundary(
            TakeMilestone(6) ? BoundaryCheer.Ordinary : cheer.ForSix(consecutiveSixCount, numberOfSixesInOver)
        );
    }

    private void CheerFour(BoundaryCheer cheer)
    {
        consecutiveSixCount = 0;
        numberOfFoursInOver++;
        if (!batsmanMilestoneCommentaryPlayed && TakeMilestone(4))
        {
            CheerBoundary(BoundaryCheer.Ordinary);
            return;
        }
        if (cheer.EndsTheOver)
            crowd.PlayEndOfOverCommentary(4);
        var weight = cheer.ForFour(numberOfFoursInOver, GameModelScript.prevBallDot);
        CheerBoundary(weight ?? (crowd.poorLoftedShot ? BoundaryCheer.Ordinary : null));
    }

    private bool TakeMilestone(int runs)
    {
        var reached = BoundaryCheer.ReachesMilestone(CONTROLLER.Striker.BatsmanList.RunsScored, runs);
        batsmanMilestoneCommentaryPlayed |= reached;
        return reached;
    }

    private static void CheerBoundary(int? weight)
    {
        Sound?.SwitchToCrowdAmbience(2, 0.04f);
        if (weight is not { } loudness)
            return;
        Sound?.weightageValue = loudness;
        Sound?.Run(Sound.PlayCheerSoundAmbience());
    }
}
