namespace Tarlons.Game;

/// <summary>The score strip: a half for each team, and the balls of the over between them.</summary>
public sealed partial class Scoreboard : Component
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const int BallsInOver = 6;
    private const int SpeedReading = 1;

    /// <summary>Far enough down to take the strip out of the window.</summary>
    private const float SlideDistance = 340;

    private static readonly Color ActiveSeat = Color.Bytes(247, 204, 30);

    public GameModel GameModelScript = null!;
    public string score = "";
    public int SCstrikerIndex,
        SCnonStrikerIndex = 1;
    public bool isFreeHitBall,
        canShowTargetBg,
        IsGameUIShown = true;
    public string isPowerPlay = "false";
    public Node? finalBallInstance,
        mCenteredObject;
    public Action<Node?>? onCenter;
    private Tween? sq;

    private static MultiplayerManager Room => MultiplayerManager.Instance;
    private static bool IsChase => CONTROLLER.currentInnings == 1;
    private GroundController Ground => GameModelScript.GroundControllerScript;
    private ScoreHalf BattingHalf => CONTROLLER.UserIsBatting ? user : opponent;
    private ScoreHalf BowlingHalf => CONTROLLER.UserIsBatting ? opponent : user;

    protected override void OnStart()
    {
        user.Length.Text = opponent.Length.Text = $"OVERS({GroundController.MatchOvers})";
        KeepNewestChipInView();
        ScoreScrollGAM.SetActive(!Room.IsSpectator());
    }

    public void ShowMeAnimation(bool canShow)
    {
        sq?.Kill();
        sq = Tween
            .MoveLocalY(ScoreboardRect.Node, canShow ? 0 : -SlideDistance, 1)
            .Eased(canShow ? Ease.OutQuad : Ease.InQuad);
    }

    public void ShowMe()
    {
        ScoreCardUI.SetActive(true);
        user.ShowTeam(CONTROLLER.PlayingTeamList[CONTROLLER.myTeamIndex], bySeats: Room.Is2v2Mode());
        opponent.ShowTeam(CONTROLLER.PlayingTeamList[CONTROLLER.opponentTeamIndex], bySeats: Room.Is2v2Mode());
        KeepNewestChipInView();
        ShowPowerPlayText();
        if (Room.IsEsporstsMode() && Room.IsSpectator())
        {
            BattingHalf.ShowRole("Kit/Bat");
            BowlingHalf.ShowRole("Kit/Ball");
        }
        if (Room.Is2v2Mode())
            MarkActiveSeats();
    }

    public void HideMe()
    {
        ScoreCardUI.SetActive(false);
        user.batOrBallImage.SetActive(false);
        opponent.batOrBallImage.SetActive(false);
    }

    /// <summary>The batting side's half shows the score, and the other the overs.</summary>
    public void UpdateScoreCard()
    {
        var balls = CONTROLLER.BattingTeam.currentMatchBalls;
        user.Overs.Text = opponent.Overs.Text = GroundCaptions.Overs(balls);
        user.Score.Text = opponent.Score.Text = GameModelScript.ScoreStr;
        BattingHalf.ShowFigures(batting: true);
        BowlingHalf.ShowFigures(batting: false);
    }

    public void GetScore(string Score)
    {
        score = Score;
        UpdateCurrentBallInfo("");
    }

    /// <param name="name">The ball's index in the over; empty for the latest.</param>
    public void UpdateCurrentBallInfo(string name)
    {
        if (CONTROLLER.CurrentBall == -1)
            return;
        finalBallInstance = UpdateCurrentBall.Create(name == "" ? CONTROLLER.CurrentBall.ToString() : name);
        ScoreScrollParent.Holding(finalBallInstance);
        KeepNewestChipInView();
    }

    public void DestroyExistingInstances(bool reset)
    {
        ScoreScrollParent.Clear();
        if (!reset)
            return;
        CONTROLLER.CurrentBall = -1;
        CONTROLLER.BattingTeam.ballByBallUpdate = [];
    }

    public void NewOver()
    {
        DestroyExistingInstances(true);
        Ground.fielding.setAIFieldChange();
    }

    public void setBatsmanndex() =>
        (SCstrikerIndex, SCnonStrikerIndex) = (CONTROLLER.StrikerIndex, CONTROLLER.NonStrikerIndex);

    /// <summary>The banner takes the place of the target.</summary>
    public void showFreeHitBg(bool canShow)
    {
        isFreeHitBall = canShow;
        BattingHalf.FreeHit.SetActive(canShow);
        BowlingHalf.FreeHit.SetActive(false);
        if (IsChase)
            ShowTarget();
        if (canShow)
            CONTROLLER.isLineFreeHitBallCompleted = false;
        else
            After(3, resetFreeHit);
    }

    public void resetFreeHit() => CONTROLLER.isLineFreeHitBallCompleted = !CONTROLLER.ReplayShowing;

    public void ShowTargetScreen(bool b) => canShowTargetBg = b;

    public void TargetToWin()
    {
        if (!IsChase)
            return;
        CONTROLLER.RequiredRun = CONTROLLER.TargetToChase - CONTROLLER.BattingTeam.currentMatchScores;
        ShowTarget();
    }

    public void BowlerToBatsman() =>
        UpdateStripText(0, $"{CONTROLLER.Bowler.PlayerName} to {CONTROLLER.Striker.PlayerName}");

    /// <summary>The strip has no line of text. A ball's speed goes to the spectators' timeline.</summary>
    public void UpdateStripText(int type, string str)
    {
        if (type != SpeedReading)
            return;
        var slowerBall = CONTROLLER.isSlowBall && (CONTROLLER.isSpecialDelivery || CONTROLLER.isSpecialDeliveryHitted);
        var speed = SpeedGun.KilometresPerHour(CONTROLLER.BowlerType, CONTROLLER.BowlingSpeed, slowerBall);
        if (speed > 5)
            SpectatorTimeLineContent.BallSpeed = speed;
    }

    public void UpdateCoinsXPs(int coins, int xp)
    {
        CONTROLLER.Coins += coins;
        CONTROLLER.earnedCoins += coins;
        CONTROLLER.XPs += xp;
        CONTROLLER.earnedXPs += xp;
    }

    public void pauseGame()
    {
        if (!GameModelScript.CanPauseGame)
            return;
        GameModelScript.GamePaused(true);
        Ground.replays.endScreenTransition();
        GameModelScript.PauseButtonPressed = true;
    }

    public bool isPauseBtnActive() => pauseBtn.ActiveInHierarchy;

    /// <summary>
    /// The back key that no button took. As the bowler runs in the strip slides off the screen, and its pause button
    /// with it, but the button is still there to press, and its key presses it.
    /// </summary>
    public void PauseByKeyUnseen(bool inningsCompleted)
    {
        if (isPauseBtnActive() && !inningsCompleted && !MultiplayerManager.Instance.IsSpectator())
            pauseGame();
    }

    /// <summary>Takes the pause button and its key away from the release of a ball until the next one.</summary>
    public void HidePause(bool hide) => pauseBtn.SetActive(!hide);

    public void ToggleGameUI() => IsGameUIShown = !IsGameUIShown;

    public void CenterOn(Node? target, Vector3 panelCenter)
    {
        mCenteredObject = target;
        onCenter?.Invoke(target);
    }

    public void moveBatsmanTest() => Ground.batsman.Position += Vector3.UnitX * 3;

    private void ShowPowerPlayText() => isPowerPlay = CONTROLLER.PowerPlay ? "true" : "false";

    private void ShowTarget()
    {
        BattingHalf.TargetText.Text = $"TARGET:{CONTROLLER.TargetToChase}";
        BattingHalf.Target.SetActive(!isFreeHitBall);
        BowlingHalf.Target.SetActive(false);
    }

    /// <summary>Extras make an over longer than the row, which then keeps its right end in view.</summary>
    private void KeepNewestChipInView() =>
        ScoreScrollParent.At(CONTROLLER.CurrentBall < BallsInOver ? Anchor.Left : Anchor.Right);

    private void MarkActiveSeats()
    {
        var room = Room.roomInfo;
        foreach (var seat in Seats.All)
        {
            var half = seat.Team == (Seats.Of(Room.userType)?.Team ?? 0) ? user : opponent;
            var isActive = seat.Type == room.CurrentStriker || seat.Type == room.CurrentBowler;
            half.ActiveColorUser[seat.Number % 2].Color = isActive ? ActiveSeat : Color.White;
        }
    }
}
