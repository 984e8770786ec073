namespace Tarlons.Game;

/// <summary>
/// The hub of one match. It leads from the intro through the toss, the innings, overs and balls to the result, and
/// scores each ball that the ground has played. The parts of the scene call it back when their step is done.
/// </summary>
public sealed partial class GameModel : Component
{
    public MultiplayerManager multiplayerManager = null!;
    public GroundController GroundControllerScript = null!;

    /// <summary>The match being played, as the scene handed it: CONTROLLER.CurrentBall here is its value.</summary>
    public CONTROLLER CONTROLLER { get; set; } = null!;
    public CutScenes CutScenesScript = null!;
    public Intro IntroScript = null!;
    public LoadCharacterAssets LoadCharacterAssetScript = null!;
    public AssetBundleDownloader ABDScript = null!;
    public GroundCameraController GroundCameraController = null!;
    public SpectatorCamCn spectatorCam = null!;

    public BattingControls BattingControlsScript = null!;
    public BowlingControls BowlingControlsScript = null!;
    public Scoreboard ScoreBoardScript = null!;
    public FourSixAnimation FourSixAnimationScript = null!;
    public FreeHitValidation FreeHitValidationScript = null!;
    public RealtimeChatRPC RealtimeChatRPCScript = null!;
    public BatsmanRecord BatsmanRecordScript = null!;
    public GameOverScreen GameOverScreenScript = null!;
    public MatchSummary MatchSummaryScript = null!;

    public MatchIntro MatchIntroScript = null!;
    public PreTossPage PreTossScript = null!;
    public PostTossPage PostTossScript = null!;
    public BatsmanSelection BatsmanSelectionScript = null!;
    public BowlerSelection BowlerSelectionScript = null!;
    public BattingScoreCard BattingScoreCardScript = null!;
    public BowlingScoreCard BowlingScoreCardScript = null!;
    public BowlerRecord BowlerRecordScript = null!;
    public TargetScreen TargetScreenScript = null!;
    public PreviewScreen PreviewScreenScript = null!;
    public AnimationScreen AnimationScreenScript = null!;
    public BgPanel BgPanelScript = null!;
    public PauseGameScreen PauseGameScreenScript = null!;
    public SettingsTabAnimations SettingsTabAnimationsScript = null!;

    /// <summary>A saved match was resumed at its very end, so the celebration that it had drawn is the one to play.</summary>
    public bool isCelebFromAutoSave;

    /// <summary>The button of the quick messages; pages that cover the ground switch it off.</summary>
    public Button? ChatBG;
    public Node FieldPlacementUpdate = null!;
    public Node Outfield = null!;
    public OnGroundText OnGroundTextScript = null!;
    public Node MainCameraHolderTransform = null!;
    public Camera CutSceneCamera = null!;
    public Camera introCamera = null!;
    public Node introCamGO = null!;
    private Node introCameraPivot = null!;

    /// <summary>Game seconds between one view and the next.</summary>
    public float fadeTime = 0.3f;

    /// <summary>One of <see cref="MatchAction"/>.</summary>
    public int action = MatchAction.Delivery;

    /// <summary>One of <see cref="MatchStatus"/>.</summary>
    public string matchStatus = MatchStatus.Toss;

    /// <summary>One of <see cref="SkipStatus"/>.</summary>
    public string skipStatus = SkipStatus.None;

    /// <summary>The result has been shown.</summary>
    public bool gameCompleted;

    // The overview camera's slow turn, in degrees per game second.
    public bool StartRotation;
    public int CamAction;
    public float RotationSpeed = 0.7f;
    public float PositionSpeed = 1;

    private MultiplayerManager Room => multiplayerManager;
    private GroundController Ground => GroundControllerScript;
    private bool IsSecondInnings => CONTROLLER.currentInnings == 1;
    private static int MatchOvers => CONTROLLER.Overs[CONTROLLER.oversSelectedIndex];
    private static int MatchBalls => MatchOvers * CONTROLLER.totalBallInOver;

    public void UpdateAction(int pageId) => action = pageId;

    public int GetAction() => action;

    public string GetSkipStatus() => skipStatus;

    public void DUMMY() => Room.DUMMY1();

    protected override void OnWake()
    {
        multiplayerManager = MultiplayerManager.Instance;
        GroundControllerScript ??= Scenes.Find<GroundController>()!;
        CutScenesScript ??= Scenes.Find<CutScenes>()!;
        IntroScript ??= Scenes.Find<Intro>()!;
        LoadCharacterAssetScript ??= Scenes.Find<LoadCharacterAssets>()!;
        ABDScript ??= Scenes.Find<AssetBundleDownloader>()!;
        GroundCameraController ??= Scenes.Find<GroundCameraController>()!;
        spectatorCam ??= Scenes.Find<SpectatorCamCn>()!;
        BattingControlsScript ??= Scenes.Find<BattingControls>()!;
        BowlingControlsScript ??= Scenes.Find<BowlingControls>()!;
        ScoreBoardScript ??= Scenes.Find<Scoreboard>()!;
        FourSixAnimationScript ??= Scenes.Find<FourSixAnimation>()!;
        FreeHitValidationScript ??= Scenes.Find<FreeHitValidation>()!;
        RealtimeChatRPCScript ??= Scenes.Find<RealtimeChatRPC>()!;
        BatsmanRecordScript ??= Scenes.Find<BatsmanRecord>()!;
        GameOverScreenScript ??= Scenes.Find<GameOverScreen>()!;
        MatchSummaryScript ??= Scenes.Find<MatchSummary>()!;
        synchSpec ??= Scenes.Find<ReSynchSpec>()!;
        ResumeGameScript ??= Scenes.Find<ResumeGame>()!;
    }

    protected override void OnStep()
    {
        if (gameQuit || !CONTROLLER.GameIsOnFocus || Ground.transitionStart)
            return;
        if (StartRotation)
            TurnOverviewCamera();
        if (IsIntroRunning && IntroScript != null)
            IntroScript.UpdateIntro();
        GetKeyBoardInput();
        ReadBattingInput();
        KeepClearOfTheInset();
        if (!OffersSkipText || CutScenesScript.askedForReview)
            SkipText.Text = "";
    }

    // However the match was left, the menu must not inherit its pause.
    protected override void OnDestroy()
    {
        Clock.TimeScale = 1;
        CONTROLLER.GameStarted = false;
    }

    private bool IsIntroRunning =>
        action
            is MatchAction.StrikerRecord
                or MatchAction.GroundPreview
                or MatchAction.OpenersWalkOut
                or MatchAction.BatsmanEntry
                or MatchAction.BatsmanExit;

    private bool OffersSkipText =>
        skipStatus is not (SkipStatus.None or SkipStatus.DrawingBarChart)
        || (action == MatchAction.Idle && CONTROLLER.ReplayShowing);

    private void TurnOverviewCamera()
    {
        const int LookingInwards = 2;
        MainCameraHolderTransform.Rotate(0, RotationSpeed * Clock.DeltaTime, 0);
        if (CamAction == LookingInwards)
            CutSceneCamera.Node.LookAt(MainCameraHolderTransform);
    }
}
