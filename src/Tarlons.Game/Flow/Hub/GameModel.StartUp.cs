namespace Tarlons.Game;

// From the loaded scene to the end of the intro.
public sealed partial class GameModel
{
    private const int RoomLifeMilliseconds = 10_000;

    private bool namesAreFormatted;

    /// <summary>This device has begun the match, from its intro or as one who joined it running.</summary>
    public bool HasSetUpTheMatch => namesAreFormatted;

    protected override void OnStart() => Run(StartUp());

    public void SetRoomProp()
    {
        if (Room.Client.CurrentRoom is { } room)
            room.EmptyRoomTtl = room.MemberTtl = RoomLifeMilliseconds;
    }

    /// <summary>Hosted rooms: reports this device's ground to the match master, who starts play for everybody.</summary>
    public void MyGroundLoaded()
    {
        var info = Room.roomInfo;
        if (Room.playerType.IsMaster())
        {
            info.GroundLoadedInfo.TryAdd(Room.tarlonsPlayer.Id, 1);
            Run(StartPlayWithPlayers());
            if (info.GroundLoadedInfo.Count == Room.MembersInRoom && !info.OnSuccessfulGroundLoadedCompletedNPlayStarts)
                Room.OnSuccessfulGroundLoaded();
        }
        else
        {
            Room.MyGroundLoaded();
            if (Room.Read(RoomProperty.MatchState, 0) == (int)MatchState.MatchInProgress)
                info.waitTillIstBall = true;
        }
        Room.SetRunout(0);
    }

    /// <summary>Play does not wait for spectators: the two competitors' grounds are enough.</summary>
    public Routine StartPlayWithPlayers()
    {
        while (true)
        {
            yield return Wait.RealSeconds(1);
            if (Room.roomInfo is not { OnSuccessfulGroundLoadedCompletedNPlayStarts: false } info)
                yield break;
            if (info.IsGroundLoadedForPlayers())
            {
                Room.OnSuccessfulGroundLoaded();
                yield break;
            }
            Room.CheckPlayerLoadedGround();
            yield return Wait.RealSeconds(1);
        }
    }

    public void initiateTheGame()
    {
        if (IsSecondInnings)
            return;
        if (EsportsController.IsEsportsMode)
            MatchIntroScript.ESportsIntro();
        else
            MatchIntroScript.ShowTwoCaptains();
        InitGameAfterCutscene(true);
    }

    public void ShowCutSceneBeforeinitiateTheGame()
    {
        if (!IsSecondInnings)
            MatchIntroScript.ESportsIntro();
    }

    /// <param name="showIntro">False for a spectator who finds the match already running.</param>
    public void InitGameAfterCutscene(bool showIntro)
    {
        if (IsSecondInnings)
            return;
        if (showIntro)
        {
            NewGame();
            IntroScript.initGameIntro(true);
        }
        else
            JoinRunningMatch();
        LoadCharacterAssetScript.showFielder11Assets(false);
        if (Room.IsEsporstsMode())
            Room.SetStartBowling(0);
    }

    /// <summary>Runs again after the toss, when the sides are known.</summary>
    public void NewGame()
    {
        // A second pass would build the short names from names that are already cut.
        if (!namesAreFormatted)
        {
            namesAreFormatted = true;
            FormatNames();
            TrimLastSpaces();
        }
        StartGame();
        CONTROLLER.bouncerNo = 0;
    }

    public void StartGame()
    {
        CONTROLLER.currentInnings = 0;
        ResetVariables();
    }

    public void playReverseMatchInfo()
    {
        if (!IsSecondInnings)
            MatchIntroScript.PlayTweenReverse();
    }

    public void afterEffect() => groundIntroCompleted();

    private Routine StartUp()
    {
        if (CONTROLLER.isLoadingpage)
            LoadingScreen.Instance.HideMe();
        introCamGO = Node.Require("IntroCamera");
        introCamera = introCamGO.Get<Camera>();
        introCameraPivot = Node.Require("IntroCameraPivot");
        CONTROLLER.isMatchMakingPage = CONTROLLER.isQuit = CONTROLLER.gameCompleted = false;
        CONTROLLER.overData = SkipText.Text = "";
        WithdrawSkip();
        ResetUserProfile();
        ResetPlayerScores();
        yield return Wait.Frame;

        HideCoin();
        setBowlerSpecialDeliveryValues();
        Room.Client.CurrentRoom?.IsVisible = false;
        CONTROLLER.currentInnings = 0;
        SimulatePlayerTeamListIndex();
        EnterRoomsMatch();
        CONTROLLER.isLoadingpage = false;
        CONTROLLER.sndController.InitiateGroundAudio();
        setTimingSkillForBatsman();
        FillHeader();
    }

    private void EnterRoomsMatch()
    {
        // A window that lay in the background as its ground came up may find the match decided without it: nothing of
        // the match starts then, and the result stays in front.
        if (gameCompleted)
            return;
        if (Room.IsEsporstsMode())
        {
            ApplySkillNBoost();
            ShowCutSceneBeforeinitiateTheGame();
            MyGroundLoaded();
            SetRoomProp();
            return;
        }
        initiateTheGame();
        if (!Room.Is2v2Mode())
            return;
        Room.SetRunout(0);
        SetRoomProp();
    }

    private void JoinRunningMatch()
    {
        groundIntroCompletedSpec();
        Ground.batsmanSkin.SetActive(true);
        NewGame();
        IntroScript.setIdle();
        Ground.mainCamera.Enabled = true;
        GroundCameraController.ShowMe(1);
    }
}
