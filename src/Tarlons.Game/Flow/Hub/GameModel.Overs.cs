namespace Tarlons.Game;

// From the choice of a bowler, ball by ball, to the end of his over.
public sealed partial class GameModel
{
    private const int LastBallOfOver = 5;
    private const int SecondsForATurn = 20;

    /// <summary>The over's last legal ball, from 0; -1 before the first.</summary>
    public int currentBall = -1;
    public int runsScoredInOver;
    public int WicketsInOver;
    public int continousBoundaryCount;
    public bool fourInOver;
    public bool sixInOver;
    public bool dotBallInOver;
    public bool wicketInOver;
    public bool maxRunsReached;
    public bool maxWidesReached;
    public bool maxSixes;

    /// <summary>This over's bowler has been presented.</summary>
    public bool isBowlerCardShown;

    public void ShowBattingScoreCard()
    {
        if (!isGamePaused)
            action = MatchAction.BattingCard;
        CanPauseGame = false;
        Ground.batting.ForgetTheSlipShot();
        BattingScoreCardScript.UpdateScoreCard();
        if (inningsCompleted)
            ShowTargetScreen();
        else
            BattingScoreCardScript.ShowMe();
    }

    public void ShowBowlingScoreCard()
    {
        if (!isGamePaused)
            action = MatchAction.BowlerChoice;
        BowlerSelectionScript.ShowMe();
    }

    /// <summary>Gives the over to this player of the bowling side, and goes on to its first ball.</summary>
    public void BringOnBowler(int bowler, int previous)
    {
        CONTROLLER.CurrentBowlerIndex = bowler;
        ShowScoreCard();
        FitBowler(previous);
    }

    /// <summary>Makes the bowler's model and the delivery's type those of the current bowler.</summary>
    public void FitBowler(int previous)
    {
        TakeBowlerType();
        if (inningsCompleted)
            return;
        LoadCharacterAssetScript.swapBowlerAppearance(CONTROLLER.CurrentBowlerIndex, previous);
        CutScenesScript.setBallHolder(Ground.fielder10.LocalScale.Y);
    }

    public void ShowScoreCard()
    {
        action = MatchAction.Idle;
        if (inningsCompleted)
        {
            ShowTargetScreen();
            return;
        }
        SetFielders();
        (CanPauseGame, isGamePaused) = (true, false);
        Ground.GameIsPaused(false);
        if (CONTROLLER.BatTeamIndex == 0)
            BowlingScoreCardScript.SetBowlerIndex();
        BowlerSelectionScript.SetBowlerIndex();
        ScoreBoardScript.UpdateScoreCard();
        if (isBowlerCardShown || CONTROLLER.Bowler.BowlerList.BallsBowled > 0)
        {
            BowlNextBall();
            return;
        }
        Clock.TimeScale = 1;
        GroundCameraController.ShowMe(-1);
        BowlerRecordScript.UpdateRecord(CONTROLLER.BowlTeamIndex, CONTROLLER.CurrentBowlerIndex);
    }

    public void ShowNewBowlerCutscene()
    {
        GroundCameraController.HideMe();
        isBowlerCardShown = true;
        RenewBallBudgets();
        Ground.crowd.activateCutSceneGO(true);
        action = MatchAction.BowlerScene;
        SkipBtn.SetActive(true);
        CutScenesScript.showBowler();
    }

    public void BowlNextBall()
    {
        Ground.strikerScript.ResetSpecRef();
        Ground.runnerScript.ResetSpecRef();
        RenewBallBudgets();
        CutScenesScript.bowlNextBall();
    }

    /// <summary>Hands the ball to the ground.</summary>
    public void afterCutScene()
    {
        Ground.crowd.activateCutSceneGO(false);
        SkipBtn.SetActive(false);
        action = MatchAction.Delivery;
        ClearBattingInput();
        NewBall();
        SetGameDatas();
        if (CONTROLLER.UserIsBatting)
            Ground.BowlNextBall(PlayedBy.User, PlayedBy.Computer);
        else
            Ground.BowlNextBall(PlayedBy.Computer, PlayedBy.User);
    }

    public void proceedToNextBall() => CheckForOverComplete();

    public void CheckForOverComplete()
    {
        // A forfeit may decide the match while its last ball still plays out, a new batsman walking in or the logo
        // wiping the screen: what that ball leads on to would open over the result and hide its ways out.
        if (gameCompleted)
            return;
        inningsCompleted = CheckForInningsComplete();
        if (inningsCompleted)
            EndInnings();
        else if (currentBall != LastBallOfOver)
            BowlNextBall();
        else
        {
            Ground.cameras.showPreviewCamera(false);
            NewOver();
        }
    }

    public void NewOver()
    {
        CONTROLLER.bouncerNo = continousBoundaryCount = 0;
        CONTROLLER.overData += OverRecord.EndOfOver;
        CanPauseGame = maxRunsReached = false;
        ClearOver();
        ScoreBoardScript.NewOver();
        PreviewScreenScript.ResetBallSimulationStrings();
        HideStripAndMap();
        BattingControlsScript.HideMe();
        ShowBattingScoreCard();
        BowlerSelectionScript.OverCompleted();
        Ground.NewOver();
    }

    private void ClearOver()
    {
        const int BallsWithCutScenes = 5;
        currentBall = -1;
        runsScoredInOver = 0;
        isBowlerCardShown = fourInOver = sixInOver = dotBallInOver = wicketInOver = false;
        CONTROLLER.sndController.isSingleRunCompleted = false;
        CutScenesScript.cutSceneBall = Dice.Range(0, BallsWithCutScenes);
    }

    private void RenewBallBudgets()
    {
        ballLifeTime = BallLifeSeconds;
        Room.isShownedMyDisconnectedInThisBall = false;
        AfkTimer.instance.BowlingTimer = AfkTimer.instance.FieldingTime = SecondsForATurn;
        BowlingControlsScript.ResetBowlingParameters();
    }

    /// <summary>Goes on to the next ball or over, once the logo has wiped the screen if it is doing so.</summary>
    private void ProceedAfterTransition()
    {
        if (!Ground.transitionStart)
        {
            CheckForOverComplete();
            return;
        }
        HideStripAndMap();
        WithdrawSkip();
        After(Ground._transitionTime, proceedToNextBall);
    }
}
