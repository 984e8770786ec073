/*
 * Starts the fielding afresh when the ball gets away, and lets a replay go through the play again.
 * In live play resetTheVariablesForDirectHit records the first spell before it wipes the state of
 * the pick-up and throw, and fielderBackupForOverThrow measures the fielders and picks the active
 * ones anew. CaptureFielding packs the saved choices into a FieldingRecord, whose closure writes
 * them back when a replay restores it.
 */
namespace Tarlons.Game;

/// <summary>One spell of fielding as it was played, kept so that a replay can go through it again.</summary>
public sealed class FieldingRecord(Action restore)
{
    public void Restore() => restore();
}

// A second spell of fielding, from the point where the ball got past the keeper.
public sealed partial class GroundController
{
    public static void RestoreFielding(FieldingRecord? record) => record?.Restore();

    public sealed partial class FieldingTopic
    {
        /// <summary>The fielding as it stands when the overthrow begins, for its replay.</summary>
        public void RecordTheOverthrow() => overthrowRecord = CaptureFielding();

        /// <summary>The fielding up to the moment the ball got away.</summary>
        public FieldingRecord? firstPassRecord { get; private set; }

        /// <summary>The fielding after it, taken when the replay starts.</summary>
        private FieldingRecord? overthrowRecord;

        private Vector3 overthrowOrigin;

        /// <param name="type">0 after a direct hit, 1 after the keeper's miss.</param>
        public void resetTheVariablesForDirectHit(int type)
        {
            ground.CONTROLLER.velmarinDirectHitRef = true;
            if (!ground.replayMode)
            {
                // Both must be taken before the assignments below, which wipe the throw and
                // pick-up that the record is to keep. A replay skips this and so reuses the spot
                // and the record from live play.
                overthrowOrigin = ground.ball.Position;
                firstPassRecord = CaptureFielding();
            }
            ground.ballTimingOrigin.Position = ground.ballTimingFirstBounce.Position = overthrowOrigin;
            // Only type 0 sets the flag; type 1 leaves it as it was, so an earlier direct hit is
            // not forgotten.
            isDirectHitDoneInThisBall |= type == 0;

            ground.fielder10Action = BowlerAction.WaitForBall;
            bowlerCanField = savedBowlerCanField = false;
            // An empty savedThrowTo makes PickAnEnd choose an end again. ThrowHasBegun reads
            // savedThrowIndex in live play but replayThrowCompleted in a replay, so both have to
            // be cleared before another throw can begin.
            ballCollected = isFielderthrown = savedDiveAndThrow = replayThrowCompleted = false;
            savedThrowIndex = ThrowChoice.None;
            savedPickedUpFielderIndex = -1;
            ground.savedThrowAction = savedThrowTo = "";
            ResetFielderEssentials();
        }

        public void fielderBackupForOverThrow()
        {
            ground.CONTROLLER.velmarinDirectHitRef = true;
            // The recorded choices have to be back in place before the active fielders are set
            // below. With no record this does nothing.
            if (ground.replayMode)
                RestoreFielding(overthrowRecord);
            // SwingRoundToThrow turns a man only while this is false, so the next pick-up needs it
            // cleared.
            throwRotationAdjustmentDone = false;
            GetFieldersAngle();
            GetFieldersDistance();
            SetActiveFielders();
            if (ground.replayMode)
                ground.replays.ActivateReplayCamera();
        }

        public FieldingRecord CaptureFielding()
        {
            // The tuples hold the values of this moment, so later assignments to the fields do not
            // reach the record. A new field that a replay needs must be added both here and in the
            // closure, in the same position.
            var outcome = (
                ground.savedSummary,
                savedDistance,
                ground.batting.saveEdgeCatch,
                savedCelebrationAnimationIndex,
                ground.sync.unsuccessfulBoundaryDive
            );
            var collector = (
                ground.ballCollectedFielderIndex,
                savedPickedUpFielderIndex,
                savedBowlerCanField,
                savedCollectId
            );
            var pickup = (
                ground.ballCollectedDistance,
                ballCollectedFielderChasePointPosition,
                savedBallNoOfBounceWhileCatching
            );
            var choice = (savedThrowIndex, savedThrowTo, ground.savedThrowAction, savedDiveAndThrow);
            var path = (savedThrowLength, savedThrowSpeed, savedThrowingFirstBounceDistance);
            // These are the live arrays themselves. Restoring writes into the same objects, so a
            // field that was given a new array in the meantime would not get its old contents
            // back.
            Array[] perFielder =
            [
                savedFielderBallCollectionAnimationIdArray,
                activeFielderTypeOfCollection,
                savedFielderCelebrationAnimationIdArray,
                fielderMisfield,
                ballCollectedFielder,
                fielderHighCatchAttemptMissAnimation,
                misfieldDisappointmentAnimationId,
                fielderEndAnimation,
            ];
            var copies = Array.ConvertAll(perFielder, array => (Array)array.Clone());

            // The closure only reads its copies, so one record can be restored repeatedly.
            return new(() =>
            {
                (ground.savedSummary, savedDistance, var edgeCatch, savedCelebrationAnimationIndex, var boundaryDive) =
                    outcome;
                // These two values belong to other topics, so they are unpacked into locals and
                // handed over through methods.
                ground.batting.KeepTheEdgeCatch(edgeCatch);
                ground.sync.KeepTheBoundaryDive(boundaryDive);
                (ground.ballCollectedFielderIndex, savedPickedUpFielderIndex, savedBowlerCanField, savedCollectId) =
                    collector;
                (
                    ground.ballCollectedDistance,
                    ballCollectedFielderChasePointPosition,
                    savedBallNoOfBounceWhileCatching
                ) = pickup;
                (savedThrowIndex, savedThrowTo, ground.savedThrowAction, savedDiveAndThrow) = choice;
                (savedThrowLength, savedThrowSpeed, savedThrowingFirstBounceDistance) = path;
                // ConvertAll keeps the order, so Zip pairs each copy with the array it was cloned
                // from.
                foreach (var (copy, array) in copies.Zip(perFielder))
                    copy.CopyTo(array, 0);
            });
        }
    }
}
