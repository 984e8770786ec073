/*
 * Lets a running fielder take the ball on the move, or miss it in a dive at the boundary.
 * ScoopsItUp and Dives each return true once they have started something, and false to leave him
 * running. Dives builds one DiveChance and offers it first to the dive that fails, then to the one
 * that may succeed. The deciding device chooses and publishes the clip with the current GhostZ; a
 * following device or a replay starts the given clip when its own GhostZ reaches the stored value.
 */
namespace Tarlons.Game;

// What a fielder does at full tilt: the scoop, the dives, and the dive that is too late.
public sealed partial class GroundController
{
    /// <summary>
    /// True for a draw from 0 up to and including 65 out of 100, so roughly two times in three.
    /// </summary>
    public static bool IsUnsuccessfulBoundaryDive() => Dice.Range(0f, 100f) <= 65;

    public sealed partial class FieldingTopic
    {
        /// <summary>
        /// Allows one failed dive a ball, whoever makes it. ResetForTheBall clears it before a
        /// replay too, so the dive can be shown again.
        /// </summary>
        private bool oneUnsuccessfulBoundaryDiveTriggered;

        /// <summary>
        /// Raised together with the flag above, but ResetForTheBall leaves it alone, so it still
        /// tells of the dive after that reset.
        /// </summary>
        private bool highlightoneUnsuccessfulBoundaryDiveTriggered;

        /// <summary>The collection clip ends facing the throw, so he needs no turn.</summary>
        private bool savedDiveAndThrow;

        /// <summary>He has run down a rolling ball. No draw is involved, so nothing is published.</summary>
        private bool ScoopsItUp(Chaser chaser)
        {
            if (
                !chaser.AfterTheBall
                || chaser.ToBall >= 0.7f
                || chaser.NearestTeamMate < 5
                || Flight.HeightAt(chaser.Marker) >= 0.3f
            )
                return false;

            // He may be right under a ball that is still in the air.
            if (ground.ball.Position.Y > 1)
                return false;

            // Slowed before StartCollection, which sets the ball running on undamped at the speed
            // it has then. Later, the ball would roll away from his hand.
            ground.horizontalSpeed = MathF.Min(ground.horizontalSpeed, 0.25f);
            StartCollection(chaser, CollectId.ClosePickup, CollectionFamily.DiveCatch);
            chaser.Script.SetAnimationSpeedBy(1.5f);
            Commit(chaser, FielderState.WaitToPickUp);
            return true;
        }

        private bool Dives(Chaser chaser)
        {
            if (ground.horizontalSpeed <= 0)
                return false;

            var chance = new DiveChance
            {
                Ball = Flight,
                BallPosition = ground.ball.Position,
                Fielder = chaser.Position,
                Marker = chaser.Marker,
                RunSpeed = ground.fielderSpeed,
                NearestTeamMate = chaser.NearestTeamMate,
                BallOnLeft = chaser.BallOnLeft,
                CuttingAcross = chaser.Pickup == PickupStyle.ChasePickup,
                KeeperMissed = ground.keeper.isKeeperMissActionIntiated,
            };
            // The order matters: once the failed dive has started, the second test is not reached,
            // so he cannot also take the ball.
            return DivesTooLate(chaser, chance) || DivesForTheBall(chaser, chance);
        }

        /// <summary>
        /// Does not call Commit, since he never gets the ball: it runs on, and the other chasers
        /// stay in play.
        /// </summary>
        private bool DivesTooLate(Chaser chaser, DiveChance chance)
        {
            if (oneUnsuccessfulBoundaryDiveTriggered)
                return false;

            var id =
                FollowsPlay ? PublishedBoundaryDive(chaser)
                : ground.sync.unsuccessfulBoundaryDive ? chance.BoundaryDive()
                : CollectId.None;
            if (id is not (3 or 4))
                return false;

            oneUnsuccessfulBoundaryDiveTriggered = highlightoneUnsuccessfulBoundaryDiveTriggered = true;
            chaser.State = FielderState.DiveToField;
            chaser.Script.UpdateExtraAnimationId(id);
            if (!chaser.IsBowler)
                ground.running.CrowdGroans();
            if (DecidesPlay)
                Room.SetUnsuccessfulBoundaryDiveParameters(chaser.Number, GhostZ, id);
            return true;
        }

        private int PublishedBoundaryDive(Chaser chaser)
        {
            // A trigger of -1 means no such dive. The test is for at or past the trigger because
            // GhostZ moves in steps: with a trigger of 40 it may go from 39.6 to 40.3 and never
            // equal it.
            var trigger = ground.sync.networkUnsuccessfulBoundaryDiveTriggerDistance;
            var due =
                ground.sync.networkUnsuccessfulBoundaryDiveFielderIndex == chaser.Number
                && trigger != -1
                && GhostZ >= trigger;
            return due ? ground.sync.networkUnsuccessfulBoundaryDiveFielderAnimationId : CollectId.None;
        }

        private bool DivesForTheBall(Chaser chaser, DiveChance chance)
        {
            var id = DecidesPlay ? ChooseDive(chaser, chance) : DueCollectId(chaser);
            var andThrows = id is CollectId.DiveAndThrowLeft or CollectId.DiveAndThrowRight;
            // The bowler does not use the clips that dive and throw in one movement, even when the
            // id was given to him.
            if (!DiveChance.IsDive(id) || (andThrows && chaser.IsBowler))
                return false;

            savedDiveAndThrow = andThrows || id == CollectId.Slide;
            // The forward dive aims at where the ball first comes down, so his body is turned
            // there before the clip begins.
            if (id == CollectId.ForwardDive)
                chaser.Body.TurnTo(chance.Ball.At(chance.Ball.FirstBounce), 0.1f);
            Publish(chaser, id);
            StartCollection(chaser, id, CollectionFamily.DiveCatch);
            HurryToTheMarker(chaser);
            Commit(chaser);
            return true;
        }

        private int ChooseDive(Chaser chaser, DiveChance chance)
        {
            // Only the first attempt at a ball may be a dive.
            if (savedCollectId != 0)
                return CollectId.None;

            var skill = chaser.Skills.divingLevel;
            // Both tests are passed as functions, so the draw for willingness is made only if
            // Choose calls for it. With a dive value of 30, a draw of 29 dives and 30 does not.
            return chance.Choose(
                skilled: () => CanDiveAndField(skill),
                willing: () => Dice.Range(0, 100) < SkillTreeConstants.Fielding.GetDiveValue(skill)
            );
        }

        /// <summary>
        /// None here may only mean not yet: he runs on and is asked again, until GhostZ reaches the
        /// point where the dive began.
        /// </summary>
        private int DueCollectId(Chaser chaser)
        {
            var trigger = ground.replayMode
                ? savedCollectionGhostZ[chaser.Number]
                : ground.sync.networkBallCollectingTriggerDistance;
            return GhostZ >= trigger ? GivenCollectId(chaser) : CollectId.None;
        }
    }
}
