namespace Tarlons.Game;

// Verdicts that one device reaches and all must share, and the reviews of them. -1 always means "not yet".
public sealed partial class MultiplayerManager
{
    public void UpdateLBWReviewIndex(int index) =>
        WriteAsCompetitor(OwnKey(RoomProperty.lbwReviewMaster, RoomProperty.lbwReviewClient).Is(index));

    public void SetReviewAskedStatus(int status) => WriteAsCompetitor(RoomProperty.reviewAskedStatus.Is(status));

    public void SetBattingTeamDRSCount(int count) => WriteIfConnected(RoomProperty.battingTeamDRSCount.Is(count));

    public void SetBowlingTeamDRSCount(int count) => WriteIfConnected(RoomProperty.bowlingTeamDRSCount.Is(count));

    public void SetUmpireDecision(int decision) => WriteOwnAction(RoomProperty.isLBW.Is(decision));

    public void SetWideBall(int value) => WriteOwnAction(RoomProperty.isWideBall.Is(value));

    /// <param name="judgedNonStriker">1 when the non-striker was the man judged at the broken wicket, 0 the striker.</param>
    public void SetRunout(int isRunout, int judgedNonStriker = -1) =>
        WriteOwnAction(RoomProperty.isRunOut.Is(isRunout), RoomProperty.runOutJudged.Is(judgedNonStriker));

    /// <param name="word">The ghost ball's distance at the judgement plus one, positive when the diver's bat was over
    /// the line and negative when it was short; 0 before anybody has dived.</param>
    public void SetDivedRunMade(float word) => WriteOwnAction(RoomProperty.divedRunMade.Is(word));

    public void SetTightRunOut(bool tight, bool veryTight) =>
        WriteOwnAction(RoomProperty.isTightCall.Is(tight), RoomProperty.isVeryTightCall.Is(veryTight));

    public void SetStumpOut(bool stumped, float batEdgeY) =>
        WriteOwnAction(RoomProperty.isStumped.Is(stumped), RoomProperty.batEdgeY.Is(batEdgeY));

    public void SetRunOutForBowlingTeam(float distance) =>
        WriteAsCompetitor(RoomProperty.ghostBallDistWhenRunOutAttempt.Is(distance));

    public void SetLBWAppealParameters(float ballHeightAtStump, float ballSpotAtStumpX) =>
        WriteOwnAction(
            RoomProperty.ballHeightAtStumps.Is(ballHeightAtStump),
            RoomProperty.ballSpotAtStumpX.Is(ballSpotAtStumpX)
        );

    public void SetBallXForLBWDecision(float ballx) => WriteOwnAction(RoomProperty.ballX.Is(ballx));

    public void SetLBWAppealAnimationIds(int bowlerAnimationId, int keeperAnimationId) =>
        WriteOwnAction(
            RoomProperty.bowlerLBWappealAnimationId.Is(bowlerAnimationId),
            RoomProperty.keeperLBWappealAnimationId.Is(keeperAnimationId)
        );

    /// <summary>Only the bowler answers: a spectator's word must not end the repeats before the bowler has the decision.</summary>
    public void StopAppealCour()
    {
        if (BowlingTeamCurrentBowler() || IsBowlingTeamNotSpec())
            ToOthers(() => StopLBWCoroutine());
    }

    [Remote(In.Ground)]
    public void StopLBWCoroutine() => Ground.sync.StopSendLBWDecision();
}
