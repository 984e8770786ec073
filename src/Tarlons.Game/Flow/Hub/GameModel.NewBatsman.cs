/*
 * Leads from a fallen wicket to the next ball. ShowWicket plays the celebration or skips it,
 * InitBatsmanInfo starts the walk off, and stoppedExitView either opens the batsman selection or
 * returns to the ground. InitBatsmanRecord begins the entry of the man at NewBatsmanIndex, which
 * must be set by then, and BatsmanEntryView ends it. Steps that change the view are queued with
 * After so that they fall behind the fade.
 */
namespace Tarlons.Game;

// After a wicket: the celebration, the walk off, and the next man in.
public sealed partial class GameModel
{
    public void wicketCelebrationAction()
    {
        action = MatchAction.WicketCelebration;
        SkipBtn.SetActive(true);
    }

    public void InitBatsmanInfo()
    {
        // The celebration is over, and can no longer be skipped.
        if (action == MatchAction.WicketCelebration)
            action = MatchAction.Idle;
        SkipBtn.SetActive(false);
        HideStripAndMap();
        CanPauseGame = false;

        // It is the striker's model that walks off, so it takes the looks of a non-striker who was run out.
        if (outIndex >= 0 && outIndex == batsmanOutIndex)
        {
            DressBatsmen(
                outIndex,
                currentBall == LastBallOfOver ? CONTROLLER.StrikerIndex : CONTROLLER.NonStrikerIndex
            );
            // Used up here, or a later wicket with the same index would change the models again.
            outIndex = -1;
        }
        After(fadeTime, ShowBatsmamInfoView);
    }

    public void ShowBatsmamInfoView()
    {
        ScoreBoardScript.HideMe();
        Ground.umpiring.resetUmpireAction();
        action = MatchAction.BatsmanExit;
        IntroScript.initBatsmanExit();
        ShowWaitingForOpponent(false);
    }

    public void batsmanExitStopped()
    {
        action = CutScenesScript.action = MatchAction.Idle;
        After(fadeTime, stoppedExitView);
    }

    public void stoppedExitView()
    {
        ScoreBoardScript.UpdateScoreCard();
        BattingScoreCardScript.UpdateWicket(batsmanOutIndex);
        UpdateScoreCards();
        // An innings can also end with wickets in hand, so both checks are needed before a new
        // batsman is asked for.
        if (CheckForAllOut() || inningsCompleted)
            ReturnToTheGround();
        else
            BatsmanSelectionScript.ShowMe();
    }

    public void InitBatsmanRecord()
    {
        var batting = CONTROLLER.BattingPlayers[NewBatsmanIndex].BatsmanList;
        var side = CONTROLLER.BattingTeam;
        // Cheers a strong batsman only while there is time left to play. In a 120-ball innings,
        // 109 balls bowled leave 11 and he is cheered; 110 leave 10 and he is not.
        if (side.currentMatchWickets <= 7 && batting.battingSkill >= 70 && MatchBalls - side.currentMatchBalls > 10)
            Cheer(3);
        batting.Status = FallOfWicket.NotOut;
        BatsmanRecordScript.UpdateRecord(CONTROLLER.BatTeamIndex, NewBatsmanIndex);
        LoadCharacterAssetScript.loadStrikerAppearance(NewBatsmanIndex);
        ShowBatsmanRecord();
    }

    public void ShowBatsmanRecord()
    {
        IntroScript.initBatsmanEntry();
        BatsmanRecordScript.ShowMe();
        After(fadeTime, HoldRecordView);
    }

    /// <summary>
    /// Waits for the fade, so the action does not become BatsmanEntry while the view is still
    /// changing.
    /// </summary>
    public void HoldRecordView() => action = MatchAction.BatsmanEntry;

    public void batsmanEntryStopped()
    {
        SetShadowDistance(MatchShadowDistance);
        action = CutScenesScript.action = MatchAction.Idle;
        Run(AutoSave.SaveInGameMatch());
        After(fadeTime, BatsmanEntryView);
    }

    public void BatsmanEntryView()
    {
        // Not before the cut, or he would vanish from the last of his walk.
        CutScenesScript.ResetBatsmenPosition();
        ScoreBoardScript.UpdateScoreCard();
        UpdateScoreCards();
        BatsmanRecordScript.HideMe();
        ReturnToTheGround();
    }

    private void ShowWicket()
    {
        // A third umpire's decision or the end of the innings goes straight to the walk off,
        // without a celebration.
        if (isDecisionGivenByThirdUmpire || inningsCompleted)
        {
            InitBatsmanInfo();
            return;
        }
        Ground.crowd.activateCutSceneGO(true);
        CutScenesScript.showWicketCelebration();
    }

    /// <summary>
    /// The common way back, both after an entry and when no new batsman is needed.
    /// ProceedAfterTransition comes last, once the ground's players are back in place of the intro.
    /// </summary>
    private void ReturnToTheGround()
    {
        IntroScript.OrNull()?.destroyGO();
        Ground.presentation.introCompleted();
        ProceedAfterTransition();
    }
}
