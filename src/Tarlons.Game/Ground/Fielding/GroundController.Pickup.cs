/*
 * Decides when the ball is in a chasing fielder's hand and what he does with it. ReachForTheBall
 * waits until BallIsAtHand agrees, and TakeTheBall then leads to a catch attempt or, if the ball
 * has bounced or the batsman is protected, to PickItUp. CarryTheBall plays out the pick-up, with
 * its hand swaps, fumbles, slides and turns, until it passes to ThrowOrStandDown or WindUp. The
 * steps share fielderBallCollectionAnimationId, which selects their special cases, and
 * HoldTheBall, which swaps the match ball for the one in the hand.
 */
namespace Tarlons.Game;

// The ball arriving in a fielder's hand, or not.
public sealed partial class GroundController
{
    /// <summary>A collection clip that never ends is given up after this many seconds.</summary>
    private const float LongestCollection = 8;

    /// <summary>
    /// misfieldDisappointmentAnimationId holds indexes into this array, so they must stay between 0
    /// and 5, and reordering the clips changes what a stored index plays.
    /// </summary>
    private static readonly string[] MisfieldClips =
    [
        "Frustration1",
        "defeat",
        "Disappointed2",
        "FielderFrustration_01",
        "FielderFrustration_02",
        "FielderFrustration_03",
    ];

    public sealed partial class FieldingTopic
    {
        /// <summary>The bowler has the ball in hand: the chase is over.</summary>
        public void BowlerPicksUp()
        {
            ballPickedupTime = Clock.Time;
            stopTheFielders = true;
        }

        /// <summary>
        /// Set by TakeTheBall and kept in the fielding record, this tells a replay which man is to
        /// take the ball.
        /// </summary>
        private readonly bool[] ballCollectedFielder = new bool[FielderSlots];

        private readonly int[] misfieldDisappointmentAnimationId = new int[FielderSlots];

        public bool ballPickedByFielder { get; private set; }

        public bool ballCollected { get; private set; }

        public Vector3 ballCollectedFielderChasePointPosition { get; private set; }

        /// <summary>
        /// The count that was agreed when the ball was taken. A replay puts it back, so that the
        /// same ball is again a catch or a pick-up.
        /// </summary>
        private int savedBallNoOfBounceWhileCatching;

        /// <summary>Taken on the full, off a ball that cannot be caught.</summary>
        public bool isNoballCatch { get; private set; }

        public float ballPickedupTime { get; private set; }

        private bool missFieldHappened;

        /// <summary>
        /// With fielderRepickedTheBall this makes a fumble run in order and once: the ball slips,
        /// then it is gathered.
        /// </summary>
        private bool fielderSlippedTheBall;

        private bool fielderRepickedTheBall;

        private bool throwRotationAdjustmentDone;

        /// <summary>Off a no-ball or a free hit he can only be run out.</summary>
        public bool BatsmanIsProtected =>
            ground.overStepBall || ground.lineFreeHit || !ground.CONTROLLER.isLineFreeHitBallCompleted;

        public void CheckAndPlayComputerBatsmanNoSound()
        {
            var nothingOn = ground.currentBallNoOfRuns == 0 && !ground.takeRun && !ground.running.yesSoundCalled;
            // The limits are exclusive: a bounced ball 30 from the middle gets the call, one at
            // exactly 20 or 38 does not.
            if (
                !ground.UserBats
                && nothingOn
                && ground.ballNoOfBounce > 0
                && ground.flight.ball2GroundMidDistance is > 20 and < 38
            )
                ground.running.BatsmanCalls("no");
        }

        private void ReachForTheBall(Chaser chaser)
        {
            // This is set as soon as he reaches for the ball; ballCollected is what marks it as in
            // his hand.
            ballPickedByFielder = true;
            stopOtherFielders(chaser.Body);
            // In a replay only the man recorded as the collector may take the ball. Another man
            // goes on chasing if he is more than 10 away, and otherwise does nothing here.
            if (ground.replayMode && !ballCollectedFielder[chaser.Number])
            {
                if (chaser.ToBall > 10)
                    StartChasing(chaser);
                return;
            }

            // The rope counts for nothing while he leaps at it, so a ball that has beaten him must end the leap.
            if (
                CollectId.IsRopeCatch(fielderBallCollectionAnimationId)
                && ground.flight.ball2GroundMidDistance > groundRadius
            )
                fielderBallCollectionAnimationId = CollectId.None;

            // The ballCollected test keeps a second man, or a second call, from taking a ball that
            // is already held.
            var takeable =
                ground.ball.Position.Y <= WaitingChance.Reach * ground.playerHeightFactor
                && !ground.flight.ballOnboundaryLine
                && !ballCollected;
            if (takeable && BallIsAtHand(chaser))
                TakeTheBall(chaser);
        }

        private bool BallIsAtHand(Chaser chaser)
        {
            // A ball that is not moving will not run past any point, so the clip itself gives the
            // moment of the pick-up.
            if (ground.horizontalSpeed <= 0)
                return chaser.Script.IsPickedTheBall();

            // The first matching arm wins, so the particular ids stand before the general arm of
            // their family. A DiveCatch with an id not named here falls through to the last arm
            // and is judged by the marker alone.
            return (chaser.Family, fielderBallCollectionAnimationId) switch
            {
                (CollectionFamily.NormalCatch, 108) => BallIsPast(chaser.Marker, less: 0.6f),
                (CollectionFamily.NormalCatch, _) => JustPassed(chaser.Body) || JustPassed(chaser.RightHand),
                (CollectionFamily.DiveCatch, 87) => BallIsPast(chaser.Marker, less: 1.5f),
                (CollectionFamily.DiveCatch, CollectId.SidewaysDive) => BallIsPast(chaser.Marker, less: 0.4f),
                (CollectionFamily.DiveCatch, CollectId.ForwardDive) => BallIsPast(chaser.Marker)
                    || BallIsPast(chaser.RightHand.Position),
                // The bowler's follow-through has carried him in front of his marker.
                (CollectionFamily.QuickCatch, _) => BallIsPast(chaser.Marker) || JustPassed(chaser.RightHand),
                _ => BallIsPast(chaser.Marker),
            };

            // The ball must be past the point yet within 1.5 of it, so one that is already well
            // beyond his hand does not count.
            bool JustPassed(Node point) =>
                BallIsPast(point.Position) && DistanceBetweenTwoVector2(ground.ball, point) < 1.5f;
        }

        private void TakeTheBall(Chaser chaser)
        {
            var leftHanded = fielderBallCollectionAnimationId is CollectId.DiveAndThrowLeft or CollectId.WideLowLeft;
            PutBallIn(chaser, leftHanded ? chaser.LeftHand : chaser.BallHand);
            HoldTheBall(chaser, true);
            ballCollected = true;
            CheckAndPlayComputerBatsmanNoSound();
            // This may change ballNoOfBounce, so it has to come before the choice between catch
            // and pick-up below.
            AgreeOnBounces();

            // Two different keys are kept: the chaser's row here and his fielder number on the
            // next line.
            savedPickedUpFielderIndex = chaser.Row;
            ground.ballCollectedFielderIndex = chaser.Number;
            ballCollectedFielder[chaser.Number] = true;
            ballCollectedFielderChasePointPosition = chaser.Marker;
            ground.ballCollectedDistance = FromContact(ground.ball.Position);

            // With a count of 0 and no protection he attempts a catch. A count of 1, or a count of
            // 0 off a no-ball, goes to PickItUp instead.
            if (ground.ballNoOfBounce > 0 || BatsmanIsProtected)
                PickItUp(chaser);
            else
            {
                chaser.Script.SetAnimationSpeedBy(
                    CollectId.CatchSpeed(fielderBallCollectionAnimationId, chaser.Family)
                );
                chaser.State = CollectId.IsRopeCatch(fielderBallCollectionAnimationId)
                    ? FielderState.RopeLineCatchAttempt
                    : FielderState.CatchAttempt;
            }
        }

        /// <summary>Catch or pick-up hangs on the bounce count, so the batting device's count holds everywhere.</summary>
        private void AgreeOnBounces()
        {
            // The replay's saved count comes first. Otherwise the deciding device publishes its
            // own, and a following device adopts what was published; the default of -1 means that
            // nothing was, and it keeps its own count.
            if (ground.replayMode)
                ground.ballNoOfBounce = savedBallNoOfBounceWhileCatching;
            else if (DecidesPlay)
                Room.SetBallNoOfBounceWhenFielderCollected(ground.ballNoOfBounce);
            else if (Room.GetRealtimeHashInt(RoomProperty.ballNoOfBounce, -1) is >= 0 and var published)
                ground.ballNoOfBounce = published;
            savedBallNoOfBounceWhileCatching = ground.ballNoOfBounce;
        }

        private void PickItUp(Chaser chaser)
        {
            var id = fielderBallCollectionAnimationId;
            var fineStop = id is 9 or 10 or 105 or 106 or 109 or 301 or 302;
            if (ground.CONTROLLER.isFreeHitBall)
                ground.running.CrowdGroans();
            else if (fineStop && chaser.Family == CollectionFamily.DiveCatch && !chaser.IsBowler)
                ground.running.CrowdCheers();

            // TakeTheBall comes here without a bounce only when the batsman is protected, so a
            // count of 0 is enough to tell such a catch.
            isNoballCatch = ground.ballNoOfBounce == 0;
            // CarryTheBall measures its time limit from here.
            ballPickedupTime = Clock.Time;
            ground.presentation.ShowInTheNextCutScene(chaser.Body);
            if (ground.keeper.isKeeperMissActionIntiated)
                ground.flight.LetTheRopeGive(6);
            chaser.Script.SetAnimationSpeedBy(
                CollectId.PickupSpeed(id, chaser.Family, strikerIsOut: ground.batsman.Position.Z < 8)
            );
            chaser.State = FielderState.PickedUp;
        }

        private void CarryTheBall(Chaser chaser)
        {
            ParticleRendererManager.StopRenderingAll(false);
            ChangeHands(chaser);
            Juggle(chaser);
            // Once he is over the rope his state has changed to TouchedBoundary, so nothing below
            // may turn him or start a throw.
            if (SlidesOverTheRope(chaser))
                return;
            SwingRoundToThrow(chaser);
            chaser.Body.StandUpright();

            // The time limit frees a man whose clip never reports its end: a ball picked up at 12
            // seconds counts as collected after 20.
            var collected =
                chaser.Script.IsEndOfBallCollectionClip() || Clock.Time > ballPickedupTime + LongestCollection;
            // ThrowOrStandDown may start nothing, as when no throw is chosen yet, and is then
            // asked again on the next call. ThrowHasBegun stops it from starting a second throw,
            // after which WindUp takes over while the throw clip plays.
            if (collected && !ThrowHasBegun)
                ThrowOrStandDown(chaser);
            else if (chaser.Script.IsPlayingTheThrow())
                WindUp(chaser);
            else if (ground.running.takingRun && fielderBallCollectionAnimationId is 7 or 8)
                chaser.Script.SetAnimationSpeedBy(1.4f);
        }

        private void ChangeHands(Chaser chaser)
        {
            if (!chaser.Script.IsSwappedTheBall())
                return;
            if (fielderBallCollectionAnimationId is CollectId.WideLowLeft or CollectId.HandSwapDive)
                PutBallIn(chaser, chaser.RightHand);
            else if (fielderBallCollectionAnimationId == CollectId.TurningStopLeft)
                PutBallIn(chaser, chaser.LeftHand);
        }

        /// <summary>A chest-high stop that pops out and is picked up again.</summary>
        private void Juggle(Chaser chaser)
        {
            if (fielderBallCollectionAnimationId is not (CollectId.FumbleLeft or CollectId.FumbleRight))
                return;

            var toTheLeft = fielderBallCollectionAnimationId == CollectId.FumbleLeft;
            // The ball rolls away 60 degrees to one side: from an angle of 100 it leaves at 40 on
            // the left or 160 on the right. The bounce count of 5 makes it pass as a ball that has
            // been on the ground.
            if (LetsItSlip(chaser))
            {
                ground.horizontalSpeed = 1.5f;
                ground.ballAngle = Degrees.Wrap(ground.ballAngle + (toTheLeft ? -60 : 60));
                ground.ballNoOfBounce = 5;
                ground.ballProjectileAngle = Arc.Landing;
            }
            else if (GathersItAgain(chaser) && toTheLeft)
                PutBallIn(chaser, chaser.LeftHand);
        }

        private bool LetsItSlip(Chaser chaser)
        {
            if (fielderSlippedTheBall || !chaser.Script.IsBallSlipped())
                return false;
            fielderSlippedTheBall = true;
            HoldTheBall(chaser, false);
            // The hidden match ball has not followed the hand, so it is moved there before it
            // rolls on.
            ground.ball.Position = chaser.RightHand.Position;
            return true;
        }

        /// <summary>
        /// This acts as well as tests. Juggle calls it before checking the side, because a fumble
        /// to the right must also be held again; only the move to the left hand depends on the
        /// side.
        /// </summary>
        private bool GathersItAgain(Chaser chaser)
        {
            if (!fielderSlippedTheBall || fielderRepickedTheBall || !chaser.Script.IsMissFieldRepicked())
                return false;
            fielderRepickedTheBall = true;
            HoldTheBall(chaser, true);
            return true;
        }

        private bool SlidesOverTheRope(Chaser chaser)
        {
            if (!CollectId.IsFullLengthDive(fielderBallCollectionAnimationId))
                return false;
            // Whichever is farthest out decides. With a groundRadius of 70, a body at 69 and a
            // ball at 69.5, a right hand at 70.5 is enough to put him over.
            var farthest = MathF.Max(
                MathF.Max(chaser.FromCentre, FromCentre(chaser.RightHand)),
                ground.flight.ball2GroundMidDistance
            );
            if (farthest <= groundRadius && !ground.flight.ballOnboundaryLine)
                return false;

            // Unless the ball is already flagged as on the boundary line, it is placed 2 beyond
            // the hand along its own direction.
            ground.ball.Position =
                chaser.RightHand.Position
                + Pitch.Direction(ground.ballAngle) * (ground.flight.ballOnboundaryLine ? 0 : 2);
            chaser.State = FielderState.TouchedBoundary;
            return true;
        }

        private void SwingRoundToThrow(Chaser chaser)
        {
            var endsSideOn =
                fielderBallCollectionAnimationId is 71 or 72 or 101 or 102 or 105 or 109 or 111 or 303 or 304;
            // The turn waits for the moment that the clip marks, and the flag keeps later calls
            // from turning him again.
            if (!endsSideOn || throwRotationAdjustmentDone || !chaser.Script.IsThrowRotationAdjustmentCurve())
                return;

            throwRotationAdjustmentDone = true;
            var yaw = chaser.Body.Yaw;
            // For HandSwapDive a yaw of 260 becomes 350, while 280 becomes 320: the quarter turn
            // is used only where the sum stays below 360. Ids without an arm of their own face the
            // centre of the ground.
            var facing = fielderBallCollectionAnimationId switch
            {
                CollectId.TurningStopRight => yaw - 60,
                CollectId.TurningStopLeft => yaw + 60,
                CollectId.HandSwapDive => yaw + (yaw >= 270 ? 40 : 90),
                _ => Pitch.Yaw(AngleBetweenTwoGameObjects(chaser.Body, ground.groundCenterPoint)),
            };
            chaser.Body.TurnTo(facing, 0.5f);
        }

        private void Misfield(Chaser chaser)
        {
            missFieldHappened = true;
            ground.flight.RunOnUndamped();
            chaser.Body.StandUpright();
            // Until the clip reaches its pick-up moment only the steps above are repeated; the
            // crowd and his disappointment wait for it.
            if (!chaser.Script.IsPickedTheBall())
                return;

            // No bounce means a missed catch, which always brings disappointment. A missed ground
            // ball draws groans or cheers with even chances.
            if (ground.ballNoOfBounce == 0)
                ground.running.CrowdReacts(sound => sound.PlayDisappointmentAmbience());
            else if (Dice.Value < 0.5f)
                ground.running.CrowdGroans();
            else
                ground.running.CrowdCheers();
            // The index is part of the fielding record, so a restored replay shows the same clip.
            chaser.Script.Perform(MisfieldClips[misfieldDisappointmentAnimationId[chaser.Number]], fade: 0.3f);
            chaser.Body.TurnTo(chaser.Body.Yaw + 180, 1);
            chaser.State = FielderState.MisfieldDisappointmentEnd;
        }

        private void PutBallIn(Chaser chaser, Node hand)
        {
            // Each fielder has a ball of his own, which is moved by changing its parent. Zeroing
            // the local position sets it exactly on the hand instead of at an offset left from
            // before.
            ground.fielderBall[chaser.Number].Parent = hand;
            ground.fielderBall[chaser.Number].LocalPosition = Vector3.Zero;
        }

        /// <summary>While he holds it, the match ball is frozen and hidden and the one in his hand is shown.</summary>
        private void HoldTheBall(Chaser chaser, bool held)
        {
            ground.fielderBallGORenderer[chaser.Number].Enabled = held;
            FreezeTheMatchBall(held);
        }

        /// <summary>
        /// This touches the match ball only and shows no ball in a hand, so HoldTheBall pairs it
        /// with the fielder's renderer. Hiding and pausing go together: a call with true needs a
        /// later one with false before the ball is seen and moves again.
        /// </summary>
        public void FreezeTheMatchBall(bool held)
        {
            ground.presentation.ShowBall(!held);
            ground.pauseTheBall = held;
        }
    }
}
