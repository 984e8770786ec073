namespace Tarlons.Game;

/// <summary>Switches between a spectator's analysis views, one at a time. The hub builds the views themselves.</summary>
public sealed partial class SpectatorExtraControls : Component
{
    public const int NoView = 0;
    public const int BarChart = 1;
    public const int WagonWheel = 2;
    public const int BallSimulation = 3;

    public static readonly Viewport Window = new(0, 0.31f, 0.3f, 0.43f);

    public static ref SpectatorExtraControls instance => ref Here.instance;
    public static ref bool IsWagonWheelShown => ref Here.IsWagonWheelShown;

    public static ref bool IsBallSimulationShown => ref Here.IsBallSimulationShown;

    public static ref bool IsBarChartShown => ref Here.IsBarChartShown;

    public GameModel GamemodelScript = null!;

    /// <summary>The camera of the wagon wheel and the ball simulation, and what it hangs from.</summary>
    public Camera WagonWheelCamera = null!;
    public Node WagonWheelCameraPivot = null!;
    public Node SpecCamGAM = null!;
    public bool FullScreenOn,
        CanRotateBallSimulation;

    /// <summary>One view is closing so that another, <see cref="OverLapType"/>, can open.</summary>
    public bool CheckIfOverlap;
    public int OverLapType;

    private Node[] hiddenForFullScreen = [];

    /// <summary>A view fills the screen, and the match's notices would only be in its way.</summary>
    public static bool HasTheScreen => IsBarChartShown || FillsTheScreen;

    /// <summary>
    /// One of the spectator's scorecards stands over the notice that the bowler is getting ready, which would lie under
    /// it and read through. Judged as each step begins, from where the two stood in the picture before, since the
    /// notice's own condition cannot ask where it stands.
    /// </summary>
    public static bool NoticeUnderACard
    {
        get => Here.NoticeUnderACard;
        private set => Here.NoticeUnderACard = value;
    }

    /// <summary>The wagon wheel or the ball simulation fills the screen, and the players' pictures leave it too.</summary>
    public static bool FillsTheScreen => OpenView != NoView && instance.FullScreenOn;

    public Node WagonWheelCameraGO => WagonWheelCamera.Node;
    private Node PreviewScreenGO => GamemodelScript.PreviewScreenScript.Node;
    private static bool Spectating => MultiplayerManager.Instance.IsSpectator();

    private static int OpenView =>
        IsWagonWheelShown ? WagonWheel
        : IsBallSimulationShown ? BallSimulation
        : IsBarChartShown ? BarChart
        : NoView;

    protected override void OnWake()
    {
        instance = this;
        Mark(NoView);
    }

    protected override void OnStep()
    {
        NoticeUnderACard = false;
        if (!Spectating)
            return;
        var notice = GamemodelScript.BowlingControlsScript.WaitNotice;
        NoticeUnderACard =
            notice.Node.ActiveInHierarchy
            && new ScoreCard[] { GamemodelScript.BattingScoreCardScript, GamemodelScript.BowlingScoreCardScript }.Any(
                card => card is { IsSpectator: true } && card.Covers(notice)
            );
        if (OpenView != NoView)
            GamemodelScript.SkipBtn.SetActive(true);

        // A silver room's spectator has no camera of his own, so nothing shows the buttons with each ball: they stand
        // from the first ball to the result, as his way back to the match does.
        if (!SpectatorCamCn.ShouldSpecCamON)
            SpecCamGAM.SetActive(GamemodelScript.ReSynchButton.Visible && !FullScreenOn);
    }

    // A spectator looks at one thing at a time: each card and view stands where another would, beside his buttons.
    public void ShowBattingScoreCard()
    {
        var card = GamemodelScript.BattingScoreCardScript;
        LookAway(card);
        card.IsSpectator = true;
        card.SpectatorBattingScoreCard();
    }

    public void ShowBowlingScoreCard()
    {
        var card = GamemodelScript.BowlingScoreCardScript;
        LookAway(card);
        card.IsSpectator = true;
        card.ShowMeSpectator();
    }

    public void ShowBarChart() => LookAway(Request, BarChart);

    public void ShowWagonWheel() => LookAway(Request, WagonWheel);

    public void ShowBallSimulation() => LookAway(Request, BallSimulation);

    /// <summary>Closes the spectator's open card, apart from this one, and his open view.</summary>
    private void LookAway(ScoreCard? staying)
    {
        foreach (
            var card in new ScoreCard[]
            {
                GamemodelScript.BattingScoreCardScript,
                GamemodelScript.BowlingScoreCardScript,
            }
        )
            if (card != staying && card is { IsSpectator: true, IsVisible: true })
                card.NavigateToNextPage();
        if (staying is not null)
            CloseViews();
    }

    private void LookAway(Action<int> open, int view)
    {
        LookAway(null);
        open(view);
    }

    /// <summary>A review takes the screen from the chart; any other view stays open beside it.</summary>
    public void CloseBarChartForDrs()
    {
        if (IsBarChartShown)
            GamemodelScript.BarChartSkipped();
    }

    public void CloseViews()
    {
        if (FullScreenOn)
            GoFullScreen();
        CloseOpenView();
    }

    /// <summary>Lets the view fill the screen, or shrinks it back into its window.</summary>
    public void GoFullScreen()
    {
        if (!Spectating)
            return;
        FullScreenOn = !FullScreenOn;
        WagonWheelCamera.Viewport = FullScreenOn ? Viewport.Full : Window;
        FullScreen.SetActive(!FullScreenOn);
        FullScreenExit.SetActive(FullScreenOn);
        HideOrShowAll(!FullScreenOn);
    }

    /// <summary>A view has been closed.</summary>
    public void ShowProps(bool newInnings)
    {
        if (!Spectating)
            return;
        if (FullScreenOn)
            GoFullScreen();
        Mark(NoView);
        if (!GamemodelScript.BatsmanSelectionScript.IsVisible && !GamemodelScript.BowlerSelectionScript.IsVisible)
            PreviewScreenGO.SetActive(true);
        CanRotateBallSimulation = false;
        GamemodelScript.spectatorCam.JoyStickShowOrHide(!newInnings);
    }

    public void HideProps()
    {
        IsBallSimulationShown = IsWagonWheelShown = false;
        WagonWheelCameraGO.SetActive(false);
    }

    private void Request(int view)
    {
        if (CheckIfOverlap || !Spectating || OpenView == view)
            return;
        if (OpenView != NoView)
        {
            (CheckIfOverlap, OverLapType) = (true, view);
            CloseOpenView();
            return;
        }
        OverLapType = NoView;
        PreviewScreenGO.SetActive(false);
        Mark(view);
        Open(view);
    }

    private void Open(int view)
    {
        GamemodelScript.spectatorCam.JoyStickShowOrHide(false);
        if (view == BarChart)
        {
            // The chart fills the screen, so the camera choice folds away beside it.
            GamemodelScript.spectatorCam.spectatorCamUIManeger.Fold();
            GamemodelScript.generateBarChart();
        }
        else if (view == WagonWheel)
            GamemodelScript.WagonWheelClicked();
        else
            GamemodelScript.BowlingSimulationClicked();
    }

    private void CloseOpenView()
    {
        if (IsWagonWheelShown)
        {
            // The hub closes only a finished wheel, so one that is still being laid out is declared finished.
            GamemodelScript.wagonWheelCreated = true;
            GamemodelScript.WagonWheelSkipped();
        }
        else if (IsBallSimulationShown)
            GamemodelScript.BallSimulationSkipped();
        else if (IsBarChartShown)
            GamemodelScript.BarChartSkipped();
    }

    private void Mark(int view)
    {
        BarChartIMG.Selected = IsBarChartShown = view == BarChart;
        WagonWheelIMG.Selected = IsWagonWheelShown = view == WagonWheel;
        BallSimulationIMG.Selected = IsBallSimulationShown = view == BallSimulation;

        // The chart has a camera of its own, which always fills the screen.
        var windowed = view is WagonWheel or BallSimulation;
        WagonWheelCameraGO.SetActive(windowed);
        FullScreen.SetActive(windowed);
    }

    private void HideOrShowAll(bool show)
    {
        if (!show)
            hiddenForFullScreen = Array.FindAll([SpecCamGAM, GamemodelScript.ScoreBoardScript.Node], part =>
                part.ActiveSelf
            );
        foreach (var part in hiddenForFullScreen)
            part.SetActive(show);
    }

    private sealed partial class WorldState
    {
        public SpectatorExtraControls instance = null!;
        public bool IsWagonWheelShown;
        public bool IsBallSimulationShown;
        public bool IsBarChartShown;
        public bool NoticeUnderACard;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
