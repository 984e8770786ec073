/*
 * Sets up an innings, brings the openers out and closes it with the target or the result.
 * ResetVariables clears the old state and ends in NewInnings, which settles the sides before
 * anything reads them. The opening then runs in steps, several of them queued with After for the
 * length of a fade: match details, choice of openers, walk, records and the handover in IntroOver.
 * The ends of the second innings meet in AwaitResult, whose routine holds the result back until
 * the room is ready. CONTROLLER holds the sides, indexes and totals that all these steps share.
 */
namespace Tarlons.Game;

// An innings: its set-up, the openers' walk to the middle, and its end.
public sealed partial class GameModel
{
    /// <summary>
    /// Goes only into noofDRSLeft on the teams. The room's own review counts are set apart from it
    /// in ChangeSides.
    /// </summary>
    private const int ReviewsOnTheCard = 2;
    private const float MatchShadowDistance = 120;

    /// <summary>
    /// Also read after a wicket, where it skips the celebration and the choice of a new batsman.
    /// </summary>
    public bool inningsCompleted;

    /// <summary>Completed overs below this count as power play.</summary>
    public int PowerPlayOver;

    /// <summary>The first over of the closing phase.</summary>
    public int SlogOverValue;

    /// <summary>Makes the local side bat, or bowl.</summary>
    public void SetSides(bool userBats)
    {
        var (own, other) = (CONTROLLER.myTeamIndex, CONTROLLER.opponentTeamIndex);
        (CONTROLLER.BattingTeamIndex, CONTROLLER.BowlingTeamIndex) = userBats ? (own, other) : (other, own);
        (CONTROLLER.BatTeamIndex, CONTROLLER.BowlTeamIndex) = userBats ? (0, 1) : (1, 0);
    }

    /// <summary>Draws one of the open fields for the coming innings and tells the room.</summary>
    public void DrawOpeningField()
    {
        CONTROLLER.fielderChangeIndex = Dice.Range(11, 21);
        Room.SetMyFieldIndexToOpponent(CONTROLLER.fielderChangeIndex);
    }

    /// <summary>Clears what the last innings left, and starts the next.</summary>
    public void ResetVariables()
    {
        CanPauseGame = IsWicketBall = inningsCompleted = ReplayCompletedCalledFromMe = false;
        maxSixes = maxWidesReached = false;
        NewBatsmanIndex = WicketsInOver = 0;
        // An index of -1 means nobody is out, since 0 is a real batsman.
        batsmanOutIndex = -1;
        isValidBall = true;
        action = MatchAction.Idle;
        Ground.StandBetweenBalls();
        prevMousePos = Vector2.Zero;
        CONTROLLER.lastWicketball = 0;
        ClearOver();
        EndPartnership();
        BowlingControlsScript.HideMe();
        NewInnings();
    }

    /// <summary>The match has been decided: nothing goes on under the result.</summary>
    public void StopPlay()
    {
        CONTROLLER.gameCompleted = true;
        CanPauseGame = false;
        action = MatchAction.Idle;
        Ground.StandBetweenBalls();
        CancelCalls();
        StopHandShakes();
        ResumeGameScript.StopCountDown();
        HideMatchDisplay();
        HidePages();
        HideWarningMessage();
        WithdrawSkip();
        ShowWaitingForOpponent(false);
    }

    public void NewInnings()
    {
        BowlingControlsScript.ResetBowlingParameters();
        PreviewScreenScript.ResetBallSimulationStrings();

        // A view left open over the innings break goes with its lines and chart, or they would stand in the next one.
        SpectatorPanel.CloseViews();
        SpectatorPanel.ShowProps(true);
        // Has to come before the score lines, which read the batting team and the total overs that
        // it sets.
        SetTeamIndex();
        ResetInningsState();
        NewWagonWheel();
        UpdateScoreLines();
        ScoreBoardScript.setBatsmanndex();

        // Or the ground's reset at the end of the huddle would start a ball while the openers are being chosen.
        Ground.PlayTheIntro();
        Ground.NewInnings(true);
        Ground.fielding.ResetFielders();
        ShowGroundPreview();
        CONTROLLER.velmarinDirectHitRef = false;
        CONTROLLER.directHitCount = CONTROLLER.directHitMissCount = 0;
        Ground.fielding.TakeTheField(0);
        AutoSave.DeleteCustomFieldData();
    }

    /// <summary>In the first innings the sides stay as the toss left them.</summary>
    public void SetTeamIndex()
    {
        if (IsSecondInnings)
            ChangeSides();
        BowlerSelectionScript.resetPanel();
        CONTROLLER.totalOvers = MatchOvers;
        // No count of completed overs is below 0, so an innings set up here has no power play.
        PowerPlayOver = 0;
        // Whole-number division: 20 overs give 16 and 5 give 4, but with fewer than 5 nothing is
        // taken off and the value equals MatchOvers.
        SlogOverValue = MatchOvers - MatchOvers / 5;
        CONTROLLER.wicketKeeperIndex = CONTROLLER.PlayingTeamList[CONTROLLER.BowlTeamIndex].KeeperIndex;
        CONTROLLER.BattingTeamName = CONTROLLER.BattingTeam.teamName;
        CONTROLLER.BowlingTeamName = CONTROLLER.BowlingTeam.teamName;
    }

    public void ShowGroundPreview()
    {
        (introCameraPivot.Position, introCameraPivot.EulerAngles) = (new(0, 7, 0), Vector3.Zero);
        action = MatchAction.GroundPreview;
        Ground.cameras.turnOffAllCameraForCutScenes();
        // The first innings hides the players and stops here. Only the second shows the team
        // huddle.
        if (!IsSecondInnings)
        {
            Ground.presentation.showPlayers(false);
            return;
        }
        Ground.crowd.activateCutSceneGO(true);
        CutScenesScript.showTeamHuddle();
    }

    public void setActionForCutscene()
    {
        action = MatchAction.CutScene;
        SkipBtn.SetActive(true);
    }

    public void resetActionFromCutScene()
    {
        action = MatchAction.GroundPreview;
        SkipBtn.SetActive(false);
    }

    public void showMatchDetails()
    {
        // NewGame and the bowlers' actions belong to the match, not to the innings, so the second
        // innings leaves them alone.
        if (!IsSecondInnings)
        {
            BowlingScoreCardScript.setBowlerAction();
            BowlerSelectionScript.setBowlerAction();
            NewGame();
        }
        IntroScript.setOpeners();
        action = MatchAction.Idle;
        (CONTROLLER.StrikerIndex, CONTROLLER.NonStrikerIndex) = (0, 1);
        After(fadeTime, groundIntroOver);
    }

    public void groundIntroOver()
    {
        // A spectator still waiting for the first ball gets no selection page, but the players are
        // shown to him all the same.
        if (!Room.IspectatorWaitingForFirstBall())
            BatsmanSelectionScript.ShowMe();
        Ground.presentation.showPlayers(true);
        Ground.presentation.hideBatsmen();
    }

    public void setBatsmanIntro()
    {
        action = MatchAction.OpenersWalkOut;
        LoadCharacterAssetScript.loadCutSceneBatsmanAppearance(CONTROLLER.StrikerIndex);
        LoadCharacterAssetScript.loadCutSceneRunnerAppearance(CONTROLLER.NonStrikerIndex);
        Ground.bowling.HideBowlingSpot();
        IntroScript.setOpenersAnimation();
    }

    public void showOpenersRecord()
    {
        action = MatchAction.StrikerRecord;
        ABDScript.enabledBlackBoard(true);
        PlaceBatsmen(8.9f);
        IntroScript.showStriker();
    }

    /// <summary>
    /// Closes the walk and readies the cards for the first over. The batting card is reset before
    /// the openers are marked not out, and the rest follows after a fade in IntroOver.
    /// </summary>
    public void introCompleted()
    {
        action = MatchAction.Idle;
        IntroScript.destroyGO();
        // The non-striker counts as the last man in, which is 1 while the openers are still 0 and
        // 1.
        NewBatsmanIndex = CONTROLLER.NonStrikerIndex;
        BattingScoreCardScript.ResetBattingCard();
        CONTROLLER.Striker.BatsmanList.Status = CONTROLLER.NonStriker.BatsmanList.Status = FallOfWicket.NotOut;
        // The same choice as BowlingPage makes. It is written out because the two pages reset
        // through different methods, which the interface does not have.
        if (CONTROLLER.BatTeamIndex == 1)
            BowlerSelectionScript.resetPanel();
        else
            BowlingScoreCardScript.ResetBowlingCard();
        BowlingPage.OverCompleted();
        ScoreBoardScript.NewOver();
        After(fadeTime, IntroOver);
    }

    public void IntroOver()
    {
        // Set here and again after a new batsman's entry, so play goes on at the match distance
        // after either walk.
        SetShadowDistance(MatchShadowDistance);
        DressBatsmen(CONTROLLER.StrikerIndex, CONTROLLER.NonStrikerIndex);
        PlaceBatsmen(8);
        Ground.presentation.hideBatsmenAndUmpires(true);
        Ground.strikerScript._playAnimation("StandingV2");
        Ground.runnerScript._playAnimation("Idle7");
        Ground.wicketKeeper.SetActive(true);
        BatsmanRecordScript.HideMe();
        ShowBowlingScoreCard();
        After(fadeTime, HideFadeView);
    }

    public void HideFadeView() => Ground.presentation.introCompleted();

    /// <summary>
    /// Any one of three ends will do: target reached, balls used up or wickets gone. With a target
    /// of 51, a score of 50 plays on and 51 ends it; in the first innings the target is not looked
    /// at.
    /// </summary>
    public bool CheckForInningsComplete()
    {
        var side = CONTROLLER.BattingTeam;
        return (IsSecondInnings && side.currentMatchScores >= CONTROLLER.TargetToChase)
            || side.currentMatchBalls >= MatchBalls
            || side.currentMatchWickets >= CONTROLLER.totalWickets;
    }

    /// <summary>The end of an innings as a member finds it in a snapshot.</summary>
    public void InningsCompleteFn()
    {
        Ground.RestrictTheField();
        HideStripAndMap();
        BowlingPage.InningsCompleted();
        if (IsSecondInnings)
            AwaitResult();
        else
            TargetScreenScript.ShowMe();
    }

    /// <summary>
    /// Play is made idle and cleared first for both innings. The second then waits for the result,
    /// and only the first moves on to the Target action.
    /// </summary>
    public void ShowTargetScreen()
    {
        action = MatchAction.Idle;
        CanPauseGame = false;
        HideMatchDisplay();
        if (IsSecondInnings)
        {
            CONTROLLER.gameCompleted = true;
            AwaitResult();
            return;
        }
        TargetScreenScript.ShowMe();
        action = MatchAction.Target;
    }

    /// <summary>Opens the result once both players have reached the end of the match.</summary>
    public Routine checkForScreen()
    {
        // The screen index is sent again on each pass, and at least one second passes even if the
        // others are ready. Either sign, both players on the screen or all acknowledged, ends the
        // wait, which has no time limit.
        do
        {
            Room.UpdateScreenIndex(ScreenIndex.MatchOver);
            // Two against two the match's master may have left, and his screen index with him.
            if (Room.Is2v2Mode())
                Room.Acknowledge(ScreenAck.MatchOver);
            yield return Wait.RealSeconds(1);
        } while (!Room.BothPlayersAreOn(ScreenIndex.MatchOver) && !Room.AllHaveAcknowledged(ScreenAck.MatchOver));
        ShowResult(connectionLost: false);
        Room.SendFinalCard();
    }

    /// <param name="connectionLost">A spectator has missed the end, and does not know the scores.</param>
    public void ShowResult(bool connectionLost)
    {
        CONTROLLER.GameStarted = false;
        CONTROLLER.DisconnectStatus = 0;
        GameOverScreenScript.ShowMe(connectionLost);
        GroundCameraController.ShowMe(-1);
    }

    private void AwaitResult()
    {
        // Several paths can report the same end. A second routine would open the result and send
        // the final card twice.
        if (!IsRunning(nameof(checkForScreen)))
            Run(checkForScreen());
    }

    private void EndInnings()
    {
        CanPauseGame = false;
        Ground.resetNoBallVairables();
        HideStripAndMap();
        BowlingPage.InningsCompleted();
        CONTROLLER.PlayingTeamList[CONTROLLER.BowlTeamIndex].inningsPlayed = "yes";
        // The first innings goes to the batting card here, not straight to the target. The
        // umpires' display is reset in both cases.
        if (IsSecondInnings)
            AwaitResult();
        else
            ShowBattingScoreCard();
        Ground.umpiring.SetDefaultDigitalDisplayContent(true);
    }

    private void ChangeSides()
    {
        // Whoever batted first now bowls: meFirstBatting of 1 gives false, which puts the other
        // side in to bat.
        SetSides(userBats: CONTROLLER.meFirstBatting != 1);
        matchStatus = MatchStatus.InningsBreak;
        if (!Room.IsSpectator())
        {
            if (CONTROLLER.UserIsBowling)
                DrawOpeningField();
            // A spectator who reaches the break late would hand back a review already used in this innings.
            Room.SetBattingTeamDRSCount(1);
            Room.SetBowlingTeamDRSCount(1);
        }
        BatsmanSelectionScript.resetPanelObj();
        ScoreBoardScript.ShowTargetScreen(true);
    }

    private void ResetInningsState()
    {
        CONTROLLER.bouncerNo = CONTROLLER.SixDistance = 0;
        CONTROLLER.RunsInAOver = CONTROLLER.WideInAOver = CONTROLLER.DotInAOver = 0;
        CONTROLLER.RunRate = 0;
        CONTROLLER.overData = "";
        CONTROLLER.NewOver = true;
        (CONTROLLER.StrikerIndex, CONTROLLER.NonStrikerIndex) = (0, 1);
        // Runs over TeamList, not just the two teams of this match.
        foreach (var side in CONTROLLER.TeamList)
            side.noofDRSLeft = ReviewsOnTheCard;
    }

    /// <summary>
    /// Places the pair on either side of the origin along z, so 8.9 puts the striker at 8.9 and the
    /// runner at -8.9.
    /// </summary>
    private void PlaceBatsmen(float fromTheMiddle) =>
        (Ground.batsman.Position, Ground.runner.Position) = (new(0, 0, fromTheMiddle), new(0, 0, -fromTheMiddle));

    private void DressBatsmen(int striker, int nonStriker)
    {
        LoadCharacterAssetScript.loadStrikerAppearance(striker);
        LoadCharacterAssetScript.loadNonStrikerAppearance(nonStriker);
    }
}
