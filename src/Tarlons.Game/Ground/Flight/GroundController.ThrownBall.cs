/*
 * Moves a thrown ball and turns it round when it strikes the stumps. ThrowingBallMovement picks a
 * rule by ballStatus, so a fielder's throw, the keeper's lob and a ball off the stumps bounce and
 * slow differently. CheckThrowAtStumps finds the contact from positions, and ReboundFromStumps
 * sets AfterHitStumps, which sends later movement to the slowing branch. The methods share the
 * controller's speed, angle, arc and status, so speed has to change before an arc is built from
 * it.
 */
namespace Tarlons.Game;

// The flight of a throw, and its meeting with the stumps.
public sealed partial class GroundController
{
    private const float StumpReboundDistance = 0.5f;

    public sealed partial class FlightTopic
    {
        /// <summary>The keeper's or the bowler's throw has hit the stumps and rebounded.</summary>
        public bool isBallCollidedWithStumpsWhenWKOrBowlerThrown { get; private set; }

        public void ThrowingBallMovement()
        {
            if (!ground.pauseTheBall && IsThrown)
                MoveThrownBall();
            if (InBattingView && ground.fielding.activeFielderNumber.Count > 0)
                ground.cameraSystem.SlerpTheMainCam(
                    "r",
                    ballOnboundaryLine,
                    ground.ballAngle,
                    ground.fielder[ground.fielding.activeFielderNumber[0]]
                );
            if (ground.fielding.isDirectHitOrMissAllowed)
                EndReplayOfOverrunBall();
        }

        private void MoveThrownBall()
        {
            switch (ground.ballStatus)
            {
                case BallStatus.Throw:
                    BallMovement();
                    ground.ballPointer.SetActive(false);
                    // A shy at the stumps that missed runs on as an overthrow; other throws get
                    // their second arc when they take off again.
                    if (ground.fielding.isDirectHitDoneInThisBall && ground.fielding.isDirectHitMissed)
                        RunOnAsOverthrow();
                    else if (TakeOffAgain())
                        BounceToReceiver();
                    break;
                case BallStatus.WKThrow:
                    BallMovement();
                    if (!TakeOffAgain())
                        break;
                    // Speed is cut before the arc's rate is worked out from it: a lob at 5 goes on
                    // at 1.5, with a rate of 675 and a quarter of its height.
                    ground.horizontalSpeed *= 0.3f;
                    ground.CurrentArc = new(ground.ballProjectileHeight * 0.25f, 450 * ground.horizontalSpeed);
                    break;
                case BallStatus.AfterHitStumps:
                    // Takes off 5 a second and stops at zero, so 6 becomes 5.5 after 0.1 seconds.
                    // The ball is paused once it is both down and slower than RestSpeed.
                    ground.horizontalSpeed = Math.Max(ground.horizontalSpeed - 5 * Clock.DeltaTime, 0);
                    BallMovement();
                    ground.pauseTheBall =
                        ground.ballProjectileAngle >= Arc.Landing && ground.horizontalSpeed < RestSpeed;
                    break;
            }
        }

        private void RunOnAsOverthrow()
        {
            if (TakeOffAgain())
            {
                ground.ballNoOfBounce++;
                // The count has already gone up, so 1 means the first bounce, which passes 2.3
                // where later ones pass 1.1. An edge skips this but still loses height.
                if (!ground.batting.edgeCatch)
                    LosePaceOnBounce(ground.ballNoOfBounce == 1 ? 2.3f : 1.1f, dampedQuickening: 1);
                LoseHeightOnBounce(0.25f);
            }
            if (IsRolling)
                Roll();
        }

        /// <summary>The throw's second arc brings the ball to the height at which the receiver takes it.</summary>
        private void BounceToReceiver()
        {
            ground.horizontalSpeed *= 0.8f;
            var stand =
                ground.fielding.savedThrowTo == ThrowTarget.Bowler
                    ? ground.bowlerAtStumps
                    : ground.keeper.wicketKeeperAtStumps;
            ground.CurrentArc = ThrowArc.OffTheBounce(
                ground.horizontalSpeed,
                ground.fielding.throwingFirstBounceDistance,
                ground.fielding.throwingBallReachingHeight,
                takenRising: stand is 17 or 18 or 19
            );
            // Has to follow the arc, which reads the saved bounce distance and height.
            ground.fielding.ForgetWhereTheThrowIsTaken();
        }

        private void CheckThrowAtStumps()
        {
            if (ground.running.isBallCollectionAwayFromStumps)
            {
                var thrown = ground.keeper.wicketKeeperStatus == "ballThrown" || ground.fielder10Action == "ballThrown";
                var flown = Pitch.Distance(ground.ball.Position, ground.running.wkOrBowlerBallReleasePos);
                // The collided flag lets a throw rebound once; without it the ball would be put
                // back on the stumps at later calls.
                if (
                    thrown
                    && !isBallCollidedWithStumpsWhenWKOrBowlerThrown
                    && flown > ground.running.wkOrBowlerBallReleaseDistanceFromStumps
                )
                    ReboundFromStumps();
            }
            else if (ground.keeper.wicketKeeperStatus == KeeperStatus.StandAtFront)
            {
                var stumps = ground.directHiRefSpot1.Position;
                // The second test catches a ball that steps past the stumps between two calls
                // without coming within 0.14 of them.
                if (Vector3.Distance(ground.ball.Position, stumps) <= 0.14f || ground.ball.Position.Z <= stumps.Z)
                    ground.keeper.KeeperThrowsDownTheStumps();
            }
        }

        private void ReboundFromStumps()
        {
            isBallCollidedWithStumpsWhenWKOrBowlerThrown = true;
            ground.ball.Position = ground.running.savedStumpHitPos;
            ground.ballStatus = BallStatus.AfterHitStumps;
            ground.horizontalSpeed *= 0.3f;
            ground.ballAngle = Degrees.Wrap(ground.ballAngle + 180);
            ground.fielding.BounceTheThrowAt(StumpReboundDistance);
            ground.ballProjectileAngle = Arc.Top;
            // The ball starts at the top of an arc from its present height and comes down after
            // StumpReboundDistance. The rate uses the reduced speed, 3 for a throw at 10.
            ground.CurrentArc = new(
                ground.ball.Position.Y,
                Arc.RateToLand(Arc.Top, StumpReboundDistance, ground.horizontalSpeed)
            );
        }
    }
}
