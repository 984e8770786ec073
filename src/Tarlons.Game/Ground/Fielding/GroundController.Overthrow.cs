namespace Tarlons.Game;

/// <summary>One spell of fielding as it was played, kept so that a replay can go through it again.</summary>
public sealed class FieldingRecord(Action restore)
{
    public void Restore() => restore();
}

// A second spell of fielding, from the point where the ball got past the keeper.
public sealed partial class GroundController
{
    /// <summary>The fielding up to the moment the ball got away.</summary>
    public FieldingRecord? firstPassRecord;

    /// <summary>The fielding after it, taken when the replay starts.</summary>
    public FieldingRecord? overthrowRecord;
    private Vector3 overthrowOrigin;

    /// <param name="type">0 after a direct hit, 1 after the keeper's miss.</param>
    public void resetTheVariablesForDirectHit(int type)
    {
        CONTROLLER.velmarinDirectHitRef = true;
        if (!replayMode)
        {
            overthrowOrigin = ball.Position;
            firstPassRecord = CaptureFielding();
        }
        ballTimingOrigin.Position = ballTimingFirstBounce.Position = overthrowOrigin;
        isDirectHitDoneInThisBall |= type == 0;

        fielder10Action = BowlerAction.WaitForBall;
        bowlerCanField = savedBowlerCanField = false;
        ballCollected = isFielderthrown = savedDiveAndThrow = replayThrowCompleted = false;
        savedThrowIndex = ThrowChoice.None;
        savedPickedUpFielderIndex = -1;
        savedThrowAction = savedThrowTo = "";
        ResetFielderEssentials();
    }

    public void fielderBackupForOverThrow()
    {
        CONTROLLER.velmarinDirectHitRef = true;
        if (replayMode)
            RestoreFielding(overthrowRecord);
        throwRotationAdjustmentDone = false;
        GetFieldersAngle();
        GetFieldersDistance();
        SetActiveFielders();
        if (replayMode)
            replays.ActivateReplayCamera();
    }

    public static void RestoreFielding(FieldingRecord? record) => record?.Restore();

    public FieldingRecord CaptureFielding()
    {
        var outcome = (
            savedSummary,
            savedDistance,
            saveEdgeCatch,
            savedCelebrationAnimationIndex,
            unsuccessfulBoundaryDive
        );
        var collector = (ballCollectedFielderIndex, savedPickedUpFielderIndex, savedBowlerCanField, savedCollectId);
        var pickup = (ballCollectedDistance, ballCollectedFielderChasePointPosition, savedBallNoOfBounceWhileCatching);
        var choice = (savedThrowIndex, savedThrowTo, savedThrowAction, savedDiveAndThrow);
        var path = (savedThrowLength, savedThrowSpeed, savedThrowingFirstBounceDistance);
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

        return new(() =>
        {
            (savedSummary, savedDistance, saveEdgeCatch, savedCelebrationAnimationIndex, unsuccessfulBoundaryDive) =
                outcome;
            (ballCollectedFielderIndex, savedPickedUpFielderIndex, savedBowlerCanField, savedCollectId) = collector;
            (ballCollectedDistance, ballCollectedFielderChasePointPosition, savedBallNoOfBounceWhileCatching) = pickup;
            (savedThrowIndex, savedThrowTo, savedThrowAction, savedDiveAndThrow) = choice;
            (savedThrowLength, savedThrowSpeed, savedThrowingFirstBounceDistance) = path;
            foreach (var (copy, array) in copies.Zip(perFielder))
                copy.CopyTo(array, 0);
        });
    }
}
