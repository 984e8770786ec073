namespace Tarlons.Game;

// The batting device publishes how its fielders, keeper and runners played the ball out; the others replay that.
// Moments are given as the ghost ball's distance, which is the same on every device whatever its delay.
public sealed partial class MultiplayerManager
{
    private const int PlainCollect = 6;

    /// <param name="ghostDistance">The moment the fielder began to throw.</param>
    public void SetThrowParameters(int throwIndex, float ghostDistance) =>
        WriteOwnAction(
            RoomProperty.fielderThrowIndex.Is(throwIndex),
            RoomProperty.fielderThrowMoment.Is(ghostDistance)
        );

    public void SetMisfield(int misfield, int misFieldFielderIndex) =>
        WriteOwnAction(RoomProperty.misfield.Is(misfield), RoomProperty.misFieldFielderIndex.Is(misFieldFielderIndex));

    public void SetCatchingFielderCelebrationAnimationId(int fielderAnimationId) =>
        WriteOwnAction(RoomProperty.catchingFielderCelebrationAnimationId.Is(fielderAnimationId));

    public void SetBallNoOfBounceWhenFielderCollected(int ballNoOfBounce) =>
        WriteOwnAction(RoomProperty.ballNoOfBounce.Is(ballNoOfBounce));

    public void SetUnsuccessfulBoundaryDiveParameters(int fielderIndex, float triggerDistance, int animationId) =>
        WriteOwnAction(
            RoomProperty.unsuccessfulBoundaryDiveFielderIndex.Is(fielderIndex),
            RoomProperty.unsuccessfulBoundaryDiveTriggerDistance.Is(triggerDistance),
            RoomProperty.unsuccessfulBoundaryDiveFielderAnimationId.Is(animationId)
        );

    public void SetFieldingAttemptParameters(int fielderIndex, float triggerDistance, int animationId) =>
        WriteOwnAction(
            RoomProperty.ballCollectingFielderIndex.Is(fielderIndex),
            RoomProperty.ballCollectingTriggerDistance.Is(triggerDistance),
            RoomProperty.ballCollectingFielderAnimationId.Is(animationId)
        );

    public void SetFielderCollectThrowAndStump(float ghostBallZPos) =>
        WriteOwnAction(RoomProperty.fCollectThrowAndStump.Is(ghostBallZPos));

    public void SetFielderCollectThrow(float ghostBallZPos) =>
        WriteOwnAction(RoomProperty.fCollectThrow.Is(ghostBallZPos));

    public void SetBowlerAtStumpsVal(int bowlerAtStumps) =>
        WriteIfConnected(RoomProperty.bowlerAtStumps.Is(bowlerAtStumps));

    public void SetWKAnimationClip(string clipName) => WriteOwnAction(RoomProperty.wkAnimationClipName.Is(clipName));

    public void SetWKCatchingZPos(float value) => WriteOwnAction(RoomProperty.wkBallCatchingZPos.Is(value));

    public void SetWKBallCollectedZPos(float value) => WriteOwnAction(RoomProperty.wkBallCollectedZPos.Is(value));

    public void SetWKBallMissedZPos(float gBallZPos) => WriteOwnAction(RoomProperty.wkBallMissedZPos.Is(gBallZPos));

    public void SetWKAction(float wkcollectedzpos, float wkmissedzpos) =>
        WriteOwnAction(
            RoomProperty.wkBallCollectedZPos.Is(wkcollectedzpos),
            RoomProperty.wkBallMissedZPos.Is(wkmissedzpos)
        );

    public void SetWicketKeeperParams(int randomWKAction, int wicketKeeperAtStumps, int ran) =>
        WriteOwnAction(
            RoomProperty.wkAction.Is(randomWKAction),
            RoomProperty.wkAtStumps.Is(wicketKeeperAtStumps),
            RoomProperty.randomNum.Is(ran)
        );

    public void SetCollectThrowAndStump(float ghostBallZPos) =>
        WriteOwnAction(RoomProperty.collectThrowAndStump.Is(ghostBallZPos));

    public void SetCollectThrow(float ghostBallZPos) => WriteOwnAction(RoomProperty.collectThrow.Is(ghostBallZPos));

    public void ClearReceivedWKAction() => ToOthers(() => ClearWKActionData());

    [Remote(In.Ground)]
    public void ClearWKActionData() => Ground.sync.resetWkInputVariable();

    public void EnableRunForOpponent(float ghostBallDistance) =>
        Write(RoomProperty.runStartedTime.Is(ghostBallDistance));

    public void CancelRunForOpponent(float ghostBallDistance) =>
        Write(RoomProperty.runCancelledTime.Is(ghostBallDistance));

    public void SetDiveInitiated(float ghostBallDistance) =>
        WriteOwnAction(RoomProperty.diveStartedTime.Is(ghostBallDistance));

    /// <param name="degrees">How far the board turns the ball aside, or <see cref="float.NaN"/> before it has.</param>
    public void SetBoardDeflection(float degrees) => WriteOwnAction(RoomProperty.boardDeflection.Is(degrees));

    public float GetBoardDeflection() => Read(RoomProperty.boardDeflection, float.NaN);

    /// <param name="shortBy">How far short of the stumps a long throw at them pitches, in metres; 0 for one that does not.</param>
    /// <param name="skid">How far it goes on after that bounce.</param>
    public void SetShyAtTheStumps(float shortBy, float skid) =>
        WriteOwnAction(RoomProperty.shyShortBy.Is(shortBy), RoomProperty.shySkid.Is(skid));

    /// <summary>Null until the batting device has sent them for this ball.</summary>
    public (float ShortBy, float Skid)? GetShyAtTheStumps() =>
        (Read(RoomProperty.shyShortBy, float.NaN), Read(RoomProperty.shySkid, float.NaN)) is var (shortBy, skid)
        && float.IsFinite(shortBy)
        && float.IsFinite(skid)
            ? (shortBy, skid)
            : null;

    /// <param name="speedShare">Where in its range the dive's speed lies, from 0 to 1.</param>
    public void SetDiveSpeedShare(float speedShare) => WriteOwnAction(RoomProperty.diveSpeedShare.Is(speedShare));

    /// <summary>How far the batting device's ghost ball has gone: every decision it timed before that has been sent.</summary>
    /// <param name="wideVerdict">The umpire's call on a wide, 1 or 0, once it has been made.</param>
    public void TellBatsmansGhost(float ghostBallDistance, int? wideVerdict) =>
        WriteOwnAction(
            wideVerdict is { } verdict
                ? [RoomProperty.batsmansGhost.Is(ghostBallDistance), RoomProperty.isWideBall.Is(verdict)]
                : [RoomProperty.batsmansGhost.Is(ghostBallDistance)]
        );

    public void SetBatsmanZPos(float zpos) => WriteOwnAction(RoomProperty.batsmanZPosWhileRunout.Is(zpos));

    public float GetRunStartedGhostBallDistance() => Read(RoomProperty.runStartedTime, 0);

    public float GetRunCancelledGhostBallDistance() => Read(RoomProperty.runCancelledTime, 0);

    public float GetDiveStartedGhostBallDistance() => Read(RoomProperty.diveStartedTime, 0);

    /// <summary>-1 until the batting device has sent it for this ball.</summary>
    public float GetDiveSpeedShare() => Read(RoomProperty.diveSpeedShare, -1f);

    /// <summary>Two against two: the bowler's device draws, before each ball, how bowler or keeper will field it.</summary>
    public void SetAllFielderControlData() =>
        WriteIfConnected(
            RoomProperty.ToDoActionBowlerOrWicketKeeper.Is(PlainCollect),
            RoomProperty.AnimationIdForBowlerOrWicketKeeper.Is(Dice.Range(17, 20)),
            RoomProperty.LengthOfBowlerOrWicketKeeper.Is(Dice.Range(2f, 4f)),
            RoomProperty.DiveAndHitBowlerOrWicketKeeper.Is(Dice.Range(0, 100)),
            RoomProperty.RunAndThrowBowlerOrWicketKeeper.Is(Dice.Range(0, 10)),
            RoomProperty.OnePitchToBowlerOrWicketKeeper.Is(Dice.Range(0, 10)),
            RoomProperty.DirectionToLookBowlerOrWicketKeeper.Is(-1)
        );

    /// <param name="band">Where the fielding seat stopped its timing meter.</param>
    public void SetToDoAction(int band) =>
        WriteIfConnected(RoomProperty.ToDoActionBowlerOrWicketKeeper.Is(band is 1 or -1 ? 1 : PlainCollect));

    /// <summary>The direction is not shared: each device works it out for itself.</summary>
    public void SetDirectionToLookAt(float direction) { }

    public int ToDoActionBowlerOrWicketKeeper() =>
        Is2v2Mode() ? Read(RoomProperty.ToDoActionBowlerOrWicketKeeper, PlainCollect) : PlainCollect;

    public int AnimationIdForBowlerOrWicketKeeper() => Read(RoomProperty.AnimationIdForBowlerOrWicketKeeper, 17);

    public float LengthOfBowlerOrWicketKeeper() => Read(RoomProperty.LengthOfBowlerOrWicketKeeper, 2);

    public int DiveAndHitBowlerOrWicketKeeper() => Read(RoomProperty.DiveAndHitBowlerOrWicketKeeper, 0);

    public int RunAndThrowBowlerOrWicketKeeper() => Read(RoomProperty.RunAndThrowBowlerOrWicketKeeper, 0);

    public int OnePitchToBowlerOrWicketKeeper() => Read(RoomProperty.OnePitchToBowlerOrWicketKeeper, 0);

    public int DirectionToLookBowlerOrWicketKeeper() => Read(RoomProperty.DirectionToLookBowlerOrWicketKeeper, -1);
}
