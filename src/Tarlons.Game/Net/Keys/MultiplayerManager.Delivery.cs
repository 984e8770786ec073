/*
 * Publishes one ball's choices as shared room properties: the reset comes first, then the bowler's
 * speed, swing and spot, then how the batsman met the ball. Each setter turns its arguments into
 * key and value pairs and hands them to a write helper. Several batting setters share ballStatus
 * and actionPerformed, so a later call replaces what an earlier one wrote. The remote methods
 * carry no data; they make Ground.sync on the receiving device stop repeating or clear what it has
 * received.
 */
namespace Tarlons.Game;

// The bowler's choices and the batsman's answer. A sender repeats each until a call from the other side stops it.
public sealed partial class MultiplayerManager
{
    /// <summary>What the appeal's measurements hold until they are made.</summary>
    private const float NotMeasured = -100;

    /// <summary>Keys are never removed, so each ball begins by writing neutral values over the last one's.</summary>
    /// <param name="forgetFinalSpot">
    /// Only the bowler's device writes over his final spot: every device hears that after any late copy of the last
    /// ball's spot from the same device, and before this ball's.
    /// </param>
    /// <param name="forgetBatsmansAction">
    /// Only the batting device writes over its action, for the same reason: a watching device forgets whatever action
    /// it heard when that comes.
    /// </param>
    public void SetResetParameters(
        string ballStatus,
        int throwIndex,
        int isUnsuccessful,
        int misfield,
        int misfieldFielderIndex,
        int wkGetReadyId,
        int ballNoOfBounce,
        int isWideBall,
        bool umpireDecision,
        int isLBW,
        int reviewStatus,
        bool forgetFinalSpot,
        bool forgetBatsmansAction
    )
    {
        // Zero will not do as the neutral value where it is also a real answer. A dive's speed
        // share runs from 0 to 1, so -1 marks it as unsent. A throw that does not pitch short
        // sends 0, so the two shy keys take NaN, and GetShyAtTheStumps returns null until both are
        // finite. A new key that must not carry over from ball to ball needs an entry here.
        KeyValuePair<string, object>[] values =
        [
            RoomProperty.ballStatus.Is(ballStatus),
            RoomProperty.fielderThrowIndex.Is(throwIndex),
            RoomProperty.fielderThrowMoment.Is(-1f),
            RoomProperty.isUnsuccessful.Is(isUnsuccessful),
            RoomProperty.misfield.Is(misfield),
            RoomProperty.misFieldFielderIndex.Is(misfieldFielderIndex),
            RoomProperty.wkGetReadyAnimId.Is(wkGetReadyId),
            RoomProperty.ballNoOfBounce.Is(ballNoOfBounce),
            RoomProperty.isWideBall.Is(isWideBall),
            RoomProperty.BallStatusWellLeft.Is(-1),
            RoomProperty.umpireDecision.Is(umpireDecision),
            RoomProperty.isLBW.Is(isLBW),
            RoomProperty.reviewAskedStatus.Is(reviewStatus),
            RoomProperty.powerDrive.Is(0),
            RoomProperty.wkBallCollectedZPos.Is(0),
            RoomProperty.wkBallMissedZPos.Is(0),
            RoomProperty.wkAction.Is(0),
            RoomProperty.wkAtStumps.Is(0),
            RoomProperty.randomNum.Is(0),
            RoomProperty.ballHeightAtStumps.Is(NotMeasured),
            RoomProperty.ballSpotAtStumpX.Is(NotMeasured),
            RoomProperty.diveSpeedShare.Is(-1f),
            RoomProperty.divedRunMade.Is(0f),
            RoomProperty.boardDeflection.Is(float.NaN),
            RoomProperty.shyShortBy.Is(float.NaN),
            RoomProperty.shySkid.Is(float.NaN),
        ];
        // Vector3.Zero stands for a final spot not yet chosen. Both optional entries join the same
        // array, so they go out with the rest of the reset.
        if (forgetFinalSpot)
            values = [.. values, RoomProperty.bowlingSpotFinalPosition.Is(Vector3.Zero)];
        // Passing true on a watching device could wipe an action that the batsman had already sent
        // for this ball.
        if (forgetBatsmansAction)
            values = [.. values, RoomProperty.actionPerformed.Is(-1)];
        // One call carries the whole reset: 26 entries with neither flag, 27 with one and 28 with
        // both.
        WriteAsCompetitor(values);
    }

    /// <summary>
    /// The reset touches none of these four keys, so until this call they still hold the previous
    /// ball's figures.
    /// </summary>
    public void SetBowlingSpeed(int bowlingSpeed, float fillMeterValue, float noBallValue, int SpecialBallOrNot) =>
        Write(
            RoomProperty.bowlingSpeed.Is(bowlingSpeed),
            RoomProperty.fillMeterValue.Is(fillMeterValue),
            RoomProperty.noBallValue.Is(noBallValue),
            RoomProperty.SpecialBallOrNot.Is(SpecialBallOrNot)
        );

    public void SetBowlingSwingSpin(float bowlingSwingSpin) =>
        WriteAsCompetitor(RoomProperty.bowlingSwingSpin.Is(bowlingSwingSpin));

    public void SetBowlingSpotPosition(float x, float y, float z) =>
        WriteOwnAction(RoomProperty.bowlingSpotPosition.Is(new(x, y, z)));

    /// <summary>
    /// Has its own key, apart from bowlingSpotPosition, so that a reader can tell the settled spot
    /// from one that may still move.
    /// </summary>
    public void SetBowlingSpotFinalPosition(float x, float y, float z) =>
        WriteAsCompetitor(RoomProperty.bowlingSpotFinalPosition.Is(new(x, y, z)));

    public void StopSendingFinalSpot()
    {
        // Only the batting side may answer: a spectator's call would end the repeats before the
        // batsman's device had the spot.
        if (BattingTeamStriker() || IsBattingTeamNotSpec())
            ToOthers(() => StopSending());
    }

    [Remote(In.Ground)]
    public void StopSending() => Ground.sync.StopSendingFinalBowlingSpot();

    public void SetBatsmanPosition(float x, float y, float z) =>
        WriteOwnAction(RoomProperty.batsmanPosition.Is(new(x, y, z)));

    /// <summary>0 stepping back, 1 stepping forward, 2 in his stance.</summary>
    public void SetBatsmanAnimation(byte animIndex) => WriteOwnAction(RoomProperty.batsmanAnimation.Is(animIndex));

    /// <summary>
    /// The shot's name and input moment go out here, apart from the flight figures of
    /// SetBattingParameters. The edgeReviewKept flag travels as the number 1 or 0.
    /// </summary>
    public void SetBattingInitiatedParameters(
        float ballZPositionWhenUserInput,
        bool powerShot,
        string shotPlayed,
        int actionPerformed,
        bool edgeReviewKept
    ) =>
        WriteOwnAction(
            RoomProperty.ballZPositionWhenUserInput.Is(ballZPositionWhenUserInput),
            RoomProperty.powerShot.Is(powerShot),
            RoomProperty.shotPlayed.Is(shotPlayed),
            RoomProperty.edgeReviewKept.Is(edgeReviewKept ? 1 : 0)
        );

    public void SetPowerDrive(int isPowerDrive) => WriteOwnAction(RoomProperty.powerDrive.Is(isPowerDrive));

    /// <summary>
    /// Sends the status, the action and the flight figures in one write, so that a reader who acts
    /// on the status is not left to gather the figures from separate writes.
    /// </summary>
    public void SetBattingParameters(
        string ballStatus,
        bool slipShot,
        bool ballToFineLeg,
        bool edgeCatch,
        int actionPerformedByBatsman,
        Vector3 ballHitPosition,
        float ballAngle,
        float horizontalSpeed,
        float ballProjectileAngle,
        float ballProjectileHeight,
        float ballTimingFirstBounceDistance,
        float ballProjectileAnglePerSecond
    ) =>
        WriteOwnAction(
            RoomProperty.ballStatus.Is(ballStatus),
            RoomProperty.ballHitPosition.Is(ballHitPosition),
            RoomProperty.battingBallAngle.Is(ballAngle),
            RoomProperty.horizontalSpeed.Is(horizontalSpeed),
            RoomProperty.ballProjectileAngle.Is(ballProjectileAngle),
            RoomProperty.ballProjectileHeight.Is(ballProjectileHeight),
            RoomProperty.ballTimingFirstBounceDistance.Is(ballTimingFirstBounceDistance),
            RoomProperty.ballProjectileAnglePerSecond.Is(ballProjectileAnglePerSecond),
            RoomProperty.slipShot.Is(slipShot),
            RoomProperty.ballToFineLeg.Is(ballToFineLeg),
            RoomProperty.edgeCatch.Is(edgeCatch),
            RoomProperty.actionPerformed.Is(actionPerformedByBatsman)
        );

    /// <summary>
    /// Leaves the flight figures alone. The reset does not clear them either, so they may still be
    /// those of an earlier ball and do not show that this one was struck.
    /// </summary>
    public void SetActionPerformed(int actionPerformedByBatsman, string ballstatus) =>
        WriteOwnAction(
            RoomProperty.actionPerformed.Is(actionPerformedByBatsman),
            RoomProperty.ballStatus.Is(ballstatus)
        );

    /// <summary>
    /// Uses a key of its own, so actionPerformed and ballStatus stay as they were. Every reset puts
    /// it back to -1, whatever the two flags say.
    /// </summary>
    public void SetWellLeftPerformed(int actionPerformedByBatsman) =>
        WriteOwnAction(RoomProperty.BallStatusWellLeft.Is(actionPerformedByBatsman));

    public void SetBallStatus(string ballStatus) => WriteOwnAction(RoomProperty.ballStatus.Is(ballStatus));

    /// <summary>
    /// Gives an empty string, not null, when the room holds no status.
    /// </summary>
    public string GetBallStatus() => Read(RoomProperty.ballStatus, "");

    /// <summary>
    /// Shares ballStatus, ballHitPosition and actionPerformed with SetBattingParameters but sends a
    /// deflection angle and the struck collider in place of the flight figures.
    /// </summary>
    public void SetOnPadsParameters(
        int actionperformed,
        string ballStatus,
        Vector3 ballHitPosition,
        int bodyColliderIndex,
        int ballDeflectionAngle,
        int injuryAnimationId
    ) =>
        WriteOwnAction(
            RoomProperty.ballStatus.Is(ballStatus),
            RoomProperty.ballHitPosition.Is(ballHitPosition),
            RoomProperty.bodyColliderIndex.Is(bodyColliderIndex),
            RoomProperty.ballDeflectionAngleFromPads.Is(ballDeflectionAngle),
            RoomProperty.batsmanInjuryAnimationId.Is(injuryAnimationId),
            RoomProperty.actionPerformed.Is(actionperformed)
        );

    public void SetBowlerCelebrationParameters(int animationId) =>
        WriteOwnAction(RoomProperty.bowlerCelebrationAnimationId.Is(animationId));

    /// <summary>
    /// Goes to all devices, the caller's included, so the caller's own received inputs are cleared
    /// as well.
    /// </summary>
    public void ClearReceivedBattingInputs() => ToAll(() => ClearRBInputs());

    [Remote(In.Ground)]
    public void ClearRBInputs() => Ground.sync.clearReceivedBattingInputs();

    /// <summary>
    /// Leaves the caller out, unlike ClearReceivedBattingInputs: its own received timing data stays
    /// until something else clears it.
    /// </summary>
    public void ClearReceivedBallTimingData() => ToOthers(() => ClearRBTimingData());

    [Remote(In.Ground)]
    public void ClearRBTimingData() => Ground.sync.clearReceivedBallTimingData();
}
