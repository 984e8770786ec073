/*
 * Decides how a fielder takes the ball, whether he holds it, and starts the matching clip. The
 * Watch methods wait for the ball to near a man's marker, while CollectWhereHeStands deals with
 * one already waiting. The clip id comes from the saved record in a replay, from the batting
 * device's message where there is one, and otherwise from a choice made here. A take then goes
 * through StartCollection and Commit, in that order, because StartCollection notes the ball's clip
 * id only while fielderCollectedTheBall is still false. A miss or a fumble skips Commit, so it
 * does not stop the other fielders.
 */
namespace Tarlons.Game;

// The moment a fielder commits to one way of taking the ball.
public sealed partial class GroundController
{
    private const float MostHurry = 4;

    /// <summary>A clip timed for a ball some way off must be that much quicker for one that is already nearer.</summary>
    private static float Hurry(float timedFor, float toGo) =>
        Math.Clamp(timedFor / Math.Max(toGo, 0.01f), 1, MostHurry);

    public sealed partial class FieldingTopic
    {
        public readonly string[] activeFielderTypeOfCollection = PerFielder("");

        /// <summary>
        /// Written on the live ball and only read in a replay, so the replay repeats the fumble
        /// without a new draw.
        /// </summary>
        private readonly bool[] fielderMisfield = new bool[FielderSlots];

        private readonly string[] fielderHighCatchAttemptMissAnimation = PerFielder("IdleToTurn");

        private readonly int[] savedFielderBallCollectionAnimationIdArray = PerFielder(CollectId.None);

        private readonly bool[] savedFielderBallPickHand = new bool[FielderSlots];

        private readonly bool[] savedFielderIsMirror = new bool[FielderSlots];

        /// <summary>
        /// Where GhostZ stood when the clip began. In a replay DueCollectId holds the dive back
        /// until GhostZ gets there again.
        /// </summary>
        private readonly float[] savedCollectionGhostZ = new float[FielderSlots];

        /// <summary>
        /// The last clip id started on the live ball, 0 before the first. ChooseDive refuses a dive
        /// once it is set, and ClearWhatAReplayNeeds puts it back to 0.
        /// </summary>
        private int savedCollectId;

        /// <summary>A collection has been chosen; the ball need not be in hand yet.</summary>
        public bool fielderCollectedTheBall { get; private set; }

        public bool underArmThrow { get; private set; }

        public Vector3 Camera_Fielder_position { get; private set; }

        /// <summary>The fielder whom a six has just cleared, for the commentary.</summary>
        public int tempthisFielderIndex { get; private set; }

        public void SetMisfield(int misfield, int fielderIndex) => Room.SetMisfield(misfield, fielderIndex);

        /// <summary>The clip that this man used on the live ball, or that the batting device has published for him.</summary>
        private int GivenCollectId(Chaser chaser) =>
            ground.replayMode ? savedFielderBallCollectionAnimationIdArray[chaser.Number]
            : ground.sync.networkBallCollectingFielderIndex == chaser.Number
                ? ground.sync.networkBallCollectingFielderAnimationId
            : CollectId.None;

        /// <summary>
        /// GhostZ goes along with the id so that the receiving side can start the clip at the same
        /// point of the ball's path and not whenever the message arrives.
        /// </summary>
        private void Publish(Chaser chaser, int id)
        {
            if (DecidesPlay)
                Room.SetFieldingAttemptParameters(chaser.Number, GhostZ, id);
        }

        /// <summary>Starts the clip, and records it for the replay, in which the record is used instead.</summary>
        private void StartCollection(Chaser chaser, int id, string family)
        {
            var number = chaser.Number;
            if (!ground.replayMode)
            {
                (
                    savedFielderBallCollectionAnimationIdArray[number],
                    savedFielderIsMirror[number],
                    savedFielderBallPickHand[number]
                ) = Collection.Of(id, chaser.BallOnLeft);
                // DueCollectId needs this moment, so it is taken as the clip starts and not when
                // the ball is in hand.
                savedCollectionGhostZ[number] = GhostZ;
                savedCollectId = id;
            }

            // A team-mate's late lunge must not change how the ball in hand is played out.
            if (!fielderCollectedTheBall)
                fielderBallCollectionAnimationId = id;
            chaser.Family = family;
            // A replay skipped the block above, so mirror and hand here are those of the live
            // ball, even if the ball now seems to come on his other side.
            chaser.Script.canMirrorAnimation(savedFielderIsMirror[number]);
            chaser.Script.pickUpByLeftHand = savedFielderBallPickHand[number];
            chaser.Script.UpdateBallCollectionAnimation(id);

            // The clip is timed for the ball's present speed.
            ground.flight.RunOnUndamped();
        }

        /// <summary>
        /// From here the ball counts as taken: fielders are stopped and running speed is zero. Call
        /// it after StartCollection, or the ball's clip id would stay at its earlier value.
        /// </summary>
        private void Commit(Chaser chaser, string state = FielderState.PickupAttempt)
        {
            fielderCollectedTheBall = true;
            stopTheFielders = true;
            ground.fielderSpeed = 0;
            Camera_Fielder_position = chaser.Position;
            chaser.State = state;
        }

        private void HurryToTheMarker(Chaser chaser) =>
            chaser.Script.SetAnimationSpeedBy(
                Hurry(Flight.CoveredIn(10), Pitch.Distance(ground.ball.Position, chaser.Marker))
            );

        /// <summary>
        /// The marker lies on the ground and the distance is taken in three dimensions, so height
        /// counts: a ball 3 up and 4 away along the ground is 5 off.
        /// </summary>
        private bool BallNearsMarker(Chaser chaser, int clipFrames) =>
            Vector3.Distance(ground.ball.Position, chaser.Marker) < Flight.CoveredIn(clipFrames);

        /// <summary>
        /// Nothing happens until the ball is within 20 frames of the marker. The choice is then
        /// made: he either dives and commits, or gives up the marker through StartChasing.
        /// </summary>
        private void WatchForSaveDive(Chaser chaser)
        {
            if (!BallNearsMarker(chaser, 20))
                return;

            var id = DecidesPlay ? ChooseSaveDive(chaser) : GivenCollectId(chaser);
            if (id is not (CollectId.ShortSaveDive or CollectId.LongSaveDive))
            {
                StartChasing(chaser);
                return;
            }

            Publish(chaser, id);
            StartCollection(chaser, id, CollectionFamily.SaveDive);
            Commit(chaser, id == CollectId.ShortSaveDive ? FielderState.WaitToPickUp : FielderState.PickupAttempt);
        }

        /// <summary>
        /// Needs a ball that has bounced and will be no higher than 0.3 at the marker, no taker
        /// yet, and no team-mate within 2.5. His skill is asked last, only when the rest holds. If
        /// he passes, a ball 1.2 to the side gets the short dive and one 1.3 to the side the long
        /// one.
        /// </summary>
        private int ChooseSaveDive(Chaser chaser)
        {
            var onTheGround = ground.ballNoOfBounce > 0 && Flight.HeightAt(chaser.Marker) <= 0.3f;
            if (
                !onTheGround
                || fielderCollectedTheBall
                || chaser.NearestTeamMate < 2.5f
                || !CanDiveAndField(chaser.Skills.divingLevel)
            )
                return CollectId.None;
            return chaser.Across <= 1.2f ? CollectId.ShortSaveDive : CollectId.LongSaveDive;
        }

        private void WatchForQuickCatch(Chaser chaser)
        {
            if (!BallNearsMarker(chaser, 10))
                return;

            // After a keeper's miss the height is that of the ball now. Otherwise it is the height
            // forecast for the marker, which the ball has yet to reach.
            var chance = new QuickChance(
                Height: ground.keeper.isKeeperMissActionIntiated
                    ? ground.ball.Position.Y
                    : Flight.HeightAt(chaser.Marker),
                chaser.Across,
                chaser.BallOnLeft,
                Skilled: CanDiveAndField(chaser.Skills.divingLevel),
                PastFirstBounce: fielderDistance[chaser.Number] - ground.batting.ballTimingFirstBounceDistance,
                ground.keeper.isKeeperMissActionIntiated
            );
            var given = DecidesPlay ? CollectId.None : GivenCollectId(chaser);
            // A replay keeps even a recorded None, so he stays still again. On a live ball None
            // falls back on the choice made from the chance.
            var id = ground.replayMode || given != CollectId.None ? given : chance.Id;
            // Playing a clip and holding the ball are separate matters. A following device may
            // show an attempt of its own choosing, but without word from the batting device the
            // ball is not held.
            var holdsIt =
                ground.replayMode ? ground.ballCollectedFielderIndex == chaser.Number
                : FollowsPlay ? given != CollectId.None
                : chance.Height <= 2.3f && !fielderCollectedTheBall;

            // Set before the early returns, so each of them leaves him as having missed. Commit
            // overwrites it when he holds the ball.
            chaser.State = FielderState.PickupAttemptButMissed;
            if (id == CollectId.None)
                return;

            chaser.Script.PlayAnimation(FielderScript.Locomotion);
            StartCollection(chaser, id, CollectionFamily.QuickCatch);
            HurryToTheMarker(chaser);
            if (!holdsIt)
                return;

            // A parried ball must count as having bounced: a count of 0 becomes 1, while 2 stays
            // 2.
            if (CollectId.IsParried(id))
                ground.ballNoOfBounce = Math.Max(ground.ballNoOfBounce, 1);
            Publish(chaser, id);
            Commit(chaser);
        }

        private void CollectWhereHeStands(Chaser chaser)
        {
            if (AwaitsWordOnTheTake(chaser))
                return;
            // ChanceFor copies this factor into the chance, so it has to be set first, or the
            // reach would be judged by the previous man's height.
            ground.playerHeightFactor = chaser.Body.LocalScale.Y;
            var chance = ChanceFor(chaser);
            var given = DecidesPlay ? CollectId.None : GivenCollectId(chaser);
            var id = ground.replayMode || given != CollectId.None ? given : chance.Id;

            // Sent even when the id is None, unlike in WatchForQuickCatch, where only a held ball
            // is published.
            Publish(chaser, id);
            if (id == CollectId.None)
                WatchItSailOver(chaser, chance);
            else
                StartStandingCollection(chaser, id, chance);

            // The clip has already started, so a fumbler is still seen going for the ball. Fumbles
            // is not asked for a ball out of reach or a catch at the rope, so neither uses up a
            // draw.
            if (!ground.replayMode)
                fielderMisfield[chaser.Number] =
                    id == CollectId.None || (!CollectId.IsRopeCatch(id) && Fumbles(chaser, chance));
            if (fielderMisfield[chaser.Number])
                chaser.State = FielderState.PickupAttemptButMissed;
            else
                Commit(chaser);
        }

        /// <summary>
        /// A watching device's fielder takes the ball as the batting device said he did. Until it has heard of him, he
        /// waits as long as this ball has come as far as the batting device has told: its word may be on the way, and a
        /// take of his own would miss a fumble that only the batting device could throw for.
        /// </summary>
        private bool AwaitsWordOnTheTake(Chaser chaser) =>
            FollowsPlay
            && ground.sync.networkBallCollectingFielderIndex != chaser.Number
            && ground.sync.MustWaitForThePace;

        private WaitingChance ChanceFor(Chaser chaser) =>
            new()
            {
                Height = Flight.HeightAt(chaser.Position),
                ApproachHeight = Flight.HeightAt(chaser.Position, before: 1.6f),
                HeightFactor = ground.playerHeightFactor,
                FromCentre = chaser.FromCentre,
                Bounces = ground.ballNoOfBounce,
                Speed = ground.horizontalSpeed,
                ArcHeight = ground.ballProjectileHeight,
                NearestTeamMate = chaser.NearestTeamMate,
                Chased = chaser.AfterTheBall,
                BatsmenRunning = ground.running.takingRun,
                TopEdge = ground.batting.topEdgeCatch,
                Skilled = CanDiveAndField(chaser.Skills.divingLevel),
                WorthALeap = !BatsmanIsProtected && chaser.ToBall > Flight.PickupLead / 2,
            };

        private void StartStandingCollection(Chaser chaser, int id, WaitingChance chance)
        {
            // Only ever switched on here. It stays on for the throw that follows, until
            // ResetForTheBall clears it.
            underArmThrow |= id is CollectId.UnderArm or 5;
            if (id == CollectId.GroundFacingAway)
            {
                chaser.Body.Face(ground.ballTimingOrigin.Position);
                chaser.Body.Yaw += 180;
            }
            else if (id == CollectId.Ground && chaser.AfterTheBall)
            {
                chaser.Body.Face(ground.ballTimingOrigin.Position);
                chaser.AfterTheBall = !chance.RanItDown;
            }
            StartCollection(chaser, id, CollectionFamily.NormalCatch);
            // Comes after StartCollection has set the clip going. Were the pickup lead 6 and the
            // ball 3 away, the speed would be 1.3 times 2, or 2.6; the cap on Hurry limits it to
            // 5.2.
            chaser.Script.SetAnimationSpeedBy(1.3f * Hurry(Flight.PickupLead, chaser.ToBall));
        }

        private void WatchItSailOver(Chaser chaser, WaitingChance chance)
        {
            if (!ground.replayMode)
            {
                // For a height factor of 1.1 the limit is 4.4: a ball at 4.2 gets the leap that
                // just misses, one at 5 only a turn to watch. The choice is stored because a
                // replay skips this block and plays the stored clip.
                var onlyJust = chance.Height < 4 * chance.HeightFactor;
                fielderHighCatchAttemptMissAnimation[chaser.Number] = onlyJust ? "BoundaryCatchMiss" : "IdleToTurn";
                if (onlyJust && !chaser.IsBowler)
                {
                    tempthisFielderIndex = chaser.Number;
                    ground.Run(ground.crowd.CheckIfFielderVisibleForSixCatchMissCommentary());
                }
            }
            chaser.Script.SetPace(0);
            chaser.Script.Perform(fielderHighCatchAttemptMissAnimation[chaser.Number]);
        }

        /// <summary>A quick ball that dies at his feet, or is on him before he is set, may go through him.</summary>
        private bool Fumbles(Chaser chaser, WaitingChance chance)
        {
            // A following device makes no draw of its own, or the two could disagree on whether he
            // held it.
            if (FollowsPlay)
                return ground.sync.ToldOfMisfield(chaser.Number);

            var diesAtHisFeet =
                chance.Height < 0.2f
                && ground.ballNoOfBounce == 0
                && DistanceBetweenTwoVector2(ground.ballCatchingSpot, chaser.Body) < 0.4f;
            var awkward = ground.horizontalSpeed > 10 && (diesAtHisFeet || chaser.ToBall < Flight.CoveredIn(0.8f));
            // The draw is made only for an awkward ball. With a skill value of 80 a draw of 80
            // still holds and 81 fumbles, which is then sent through SetMisfield.
            if (
                !awkward
                || SkillTreeConstants.Fielding.GetMissFieldValue(chaser.Skills.safeHandsLevel) >= Dice.Range(0, 100)
            )
                return false;

            SetMisfield(1, chaser.Number);
            return true;
        }
    }
}
