namespace Tarlons.Game;

// Taking a return at the stumps, as the keeper and the bowler both do.
public sealed partial class GroundController
{
    /// <summary>A received decision this far from the ghost ball's position belongs to an earlier ball.</summary>
    private const float StaleDecision = 1.5f;

    /// <summary>One of <see cref="ThrowAction"/>, once the return has been taken.</summary>
    public string savedThrowAction = "";

    public sealed partial class RunningTopic
    {
        /// <summary>The nearest that the return has come to its receiver; -1 once it is going away again.</summary>
        private float distanceBtwBallAndCollectingPlayerWhileThrowing;

        /// <summary>The ball had a run-out appeal, which its replay shows again.</summary>
        public bool savedRunOutAppeal { get; private set; }

        /// <summary>A direct hit at his end: the receiver waits for no return.</summary>
        public void ReturnIsHome() => distanceBtwBallAndCollectingPlayerWhileThrowing = -1;

        public string savedStumpAnimationToPlay { get; private set; } = "";

        public bool fielderAppealForRunOut { get; private set; }

        /// <summary>The keeper or the bowler has gathered the return without breaking the wicket.</summary>
        public bool returnGathered { get; private set; }

        // What a receiver who runs the ball in, or throws it at the stumps, would leave for the replay.
        private float savedStumpingAttemptMoveDistance;

        public bool savedIsStumpingAttemptedAndStopped { get; private set; }

        public bool isWkOrBowlerMovingBackwardsToCollectBall { get; private set; }

        public bool isBallCollectionAwayFromStumps { get; private set; }

        public Vector3 wkOrBowlerBallReleasePos { get; private set; }

        public float wkOrBowlerBallReleaseDistanceFromStumps { get; private set; }

        public Vector3 savedStumpHitPos { get; private set; }

        /// <summary>Plays the wicket's fall for a ball that hit it at this x.</summary>
        public void StumpAnimation(Node stump, float contactPoint)
        {
            if (!ground.replayMode)
            {
                savedStumpAnimationToPlay = StumpFall.Clip(
                    contactPoint,
                    fast: ground.currentBowlerType == BowlerStyle.Fast
                );
                ground.IGround_Action?.ShakeCam(0.2f);
            }
            BreakTheWicket(stump, savedStumpAnimationToPlay);
        }

        public Vector3 stumpingReachPos(bool isWK, bool offSide)
        {
            var marker = isWK
                ? (offSide ? ground.wicketKeeperOffSideBallStumping : ground.wicketKeeperLegSideBallStumping)
                : (offSide ? ground.fielderOffSideBallStumping : ground.fielderLegSideBallStumping);
            return marker.Position
                + StumpStand.BesideOffset(
                    isWK ? ground.keeper.wicketKeeperAtStumps : ground.bowlerAtStumps,
                    offSide,
                    isWK
                );
        }

        public int getStumpingPickupFrame(bool isWK) =>
            StumpStand.PickupFrame(isWK ? ground.keeper.wicketKeeperAtStumps : ground.bowlerAtStumps);

        /// <summary>Decides whether the receiver breaks the wicket or only gathers the ball.</summary>
        /// <param name="collectZ">The ghost ball's z when the batting device's receiver gathered it; 0 when he has not.</param>
        /// <param name="stumpZ">The same for breaking the wicket.</param>
        public bool GoesForTheStumps(float collectZ, float stumpZ)
        {
            StopTheRunning();
            distanceBtwBallAndCollectingPlayerWhileThrowing = float.MaxValue;
            if (ground.replayMode)
                return ground.savedThrowAction == ThrowAction.CollectAndStump;

            TestTheRunOut();
            var stillRunning =
                ground.strikerScript.status == RunStatus.Run || ground.runnerScript.status == RunStatus.Run;
            var stumps = WasReceived(stumpZ) || (!WasReceived(collectZ) && (runOut || stillRunning));
            ground.savedThrowAction = stumps ? ThrowAction.CollectAndStump : ThrowAction.Collect;
            return stumps;

            bool WasReceived(float z) =>
                ground.fielding.FollowsPlay && z != 0 && MathF.Abs(z - ground.fielding.GhostZ) < StaleDecision;
        }

        /// <summary>True from the frame in which the return reaches him, or is as near as it will get.</summary>
        public bool ReturnHasArrived(Node receiver, string madeBy)
        {
            if (!ground.replayMode)
            {
                runOutMadeBy = madeBy;
                TestTheRunOut();
            }

            var distance = DistanceBetweenTwoVector2(ground.ball, receiver);
            var closing = distance < distanceBtwBallAndCollectingPlayerWhileThrowing;
            if (Clock.DeltaTime > 0)
                distanceBtwBallAndCollectingPlayerWhileThrowing = closing ? distance : -1;
            var hands = StumpStand.HandsOf(
                madeBy == MadeByKeeper ? ground.keeper.wicketKeeperAtStumps : ground.bowlerAtStumps
            ) ?? default;
            return distance < Math.Max(hands.Reach, 1) || distanceBtwBallAndCollectingPlayerWhileThrowing == -1;
        }

        /// <summary>A direct hit drops off the stumps and trickles on.</summary>
        public void TrickleOffTheStumps(float firstBounce)
        {
            ground.fielding.FreezeTheMatchBall(false);
            ground.ballStatus = BallStatus.Throw;
            ground.horizontalSpeed = 1.8f;
            ground.fielding.BounceTheThrowAt(firstBounce);
            ground.ballProjectileAnglePerSecond = 90 / firstBounce * ground.horizontalSpeed;
            CrowdCheers(weight: 5);
        }

        public void CompleteTheCollection(int end)
        {
            StayFromNow();
            if (ground.replayMode)
                return;
            returnGathered = true;
            CountDivedRun(end);
            DisableDiveButtons();
        }

        public void BeginRunOutAppeal(int end)
        {
            SettleRunOut(end);
            StayFromNow();
            savedRunOutAppeal = true;
            if (ground.replayMode)
                ground.Run(ground.replays.UltraSlowMotion());
        }

        public void AppealForRunOut()
        {
            if (fielderAppealForRunOut)
                return;
            fielderAppealForRunOut = true;
            ground.umpiring.makeFieldersToAppeal();
            ground.umpiring.PlayFielderAppealSound(runOut);
        }
    }
}
