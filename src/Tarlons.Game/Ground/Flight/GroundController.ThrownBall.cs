namespace Tarlons.Game;

// The flight of a throw, and its meeting with the stumps.
public sealed partial class GroundController
{
    private const float StumpReboundDistance = 0.5f;

    public void ThrowingBallMovement()
    {
        if (!pauseTheBall && IsThrown)
            MoveThrownBall();
        if (InBattingView && fielding.activeFielderNumber.Count > 0)
            cameraSystem.SlerpTheMainCam("r", ballOnboundaryLine, ballAngle, fielder[fielding.activeFielderNumber[0]]);
        if (fielding.isDirectHitOrMissAllowed)
            EndReplayOfOverrunBall();
    }

    private void MoveThrownBall()
    {
        switch (ballStatus)
        {
            case BallStatus.Throw:
                BallMovement();
                ballPointer.SetActive(false);
                if (fielding.isDirectHitDoneInThisBall && fielding.isDirectHitMissed)
                    RunOnAsOverthrow();
                else if (TakeOffAgain())
                    BounceToReceiver();
                break;
            case BallStatus.WKThrow:
                BallMovement();
                if (!TakeOffAgain())
                    break;
                horizontalSpeed *= 0.3f;
                CurrentArc = new(ballProjectileHeight * 0.25f, 450 * horizontalSpeed);
                break;
            case BallStatus.AfterHitStumps:
                horizontalSpeed = Math.Max(horizontalSpeed - 5 * Clock.DeltaTime, 0);
                BallMovement();
                pauseTheBall = ballProjectileAngle >= Arc.Landing && horizontalSpeed < RestSpeed;
                break;
        }
    }

    private void RunOnAsOverthrow()
    {
        if (TakeOffAgain())
        {
            ballNoOfBounce++;
            if (!edgeCatch)
                LosePaceOnBounce(ballNoOfBounce == 1 ? 2.3f : 1.1f, dampedQuickening: 1);
            LoseHeightOnBounce(0.25f);
        }
        if (IsRolling)
            Roll();
    }

    /// <summary>The throw's second arc brings the ball to the height at which the receiver takes it.</summary>
    private void BounceToReceiver()
    {
        horizontalSpeed *= 0.8f;
        var stand = fielding.savedThrowTo == ThrowTarget.Bowler ? bowlerAtStumps : keeper.wicketKeeperAtStumps;
        CurrentArc = ThrowArc.OffTheBounce(
            horizontalSpeed,
            fielding.throwingFirstBounceDistance,
            fielding.throwingBallReachingHeight,
            takenRising: stand is 17 or 18 or 19
        );
        fielding.ForgetWhereTheThrowIsTaken();
    }

    private void CheckThrowAtStumps()
    {
        if (running.isBallCollectionAwayFromStumps)
        {
            var thrown = keeper.wicketKeeperStatus == "ballThrown" || fielder10Action == "ballThrown";
            var flown = Pitch.Distance(ball.Position, running.wkOrBowlerBallReleasePos);
            if (
                thrown
                && !isBallCollidedWithStumpsWhenWKOrBowlerThrown
                && flown > running.wkOrBowlerBallReleaseDistanceFromStumps
            )
                ReboundFromStumps();
        }
        else if (keeper.wicketKeeperStatus == KeeperStatus.StandAtFront)
        {
            var stumps = directHiRefSpot1.Position;
            if (Vector3.Distance(ball.Position, stumps) <= 0.14f || ball.Position.Z <= stumps.Z)
                keeper.KeeperThrowsDownTheStumps();
        }
    }

    private void ReboundFromStumps()
    {
        isBallCollidedWithStumpsWhenWKOrBowlerThrown = true;
        ball.Position = running.savedStumpHitPos;
        ballStatus = BallStatus.AfterHitStumps;
        horizontalSpeed *= 0.3f;
        ballAngle = Degrees.Wrap(ballAngle + 180);
        fielding.BounceTheThrowAt(StumpReboundDistance);
        ballProjectileAngle = Arc.Top;
        CurrentArc = new(ball.Position.Y, Arc.RateToLand(Arc.Top, StumpReboundDistance, horizontalSpeed));
    }
}
