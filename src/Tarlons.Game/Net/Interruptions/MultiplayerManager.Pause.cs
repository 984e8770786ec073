namespace Tarlons.Game;

// Going to the background and coming back. The checks after a return count real seconds, for by then a waiting panel
// may have all but stopped the game's clock.
public sealed partial class MultiplayerManager
{
    private const float LongestAbsenceSeconds = 42;
    private const int MostInterruptions = 3;

    public static ref bool isInFocus => ref Here.isInFocus;

    /// <summary>The pauses and returns that the others have been told of, less one.</summary>
    public int kickCounter = -1;
    public bool isPaused;
    public int InterruptsCheck;
    public AppState appState;
    public float WentOutTime;
    public float CameInTime;
    public float ActualTime;
    public bool DummyBool;

    /// <summary>This device has been in the background during the match, and the others may yet have given up on it.</summary>
    private bool mayBeDeclaredLost;

    private bool toldOthersAway;

    /// <summary>
    /// Another device's countdown has run out, and this is not the device that won by it. Two against two the key does
    /// not say whose absence it was: each device is told which seat forfeits.
    /// </summary>
    public bool WasDeclaredLost =>
        CONTROLLER.GameStarted && GetInterruptCall() == 0 && !CONTROLLER.OnlyWinner && !Is2v2Mode();

    private bool HostedRoomIsForming =>
        IsEsporstsMode()
        && Client.InRoom
        && matchState is MatchState.Hosting or MatchState.HostingDone or MatchState.StartingMatch
        && MultiplayerRoomUI != null;

    private bool RoomIsFull =>
        Client.InRoom
        && MembersInRoom >= (IsEsporstsMode() && roomInfo is null ? maxPlayerForRoom : currentNoOfPlayers);

    /// <summary>-1 no decision; 0 the device that was away has lost.</summary>
    public void SetInterruptCall(int value)
    {
        // Only a competitor gives the verdict: a watcher who gives up on a player who left would have the one who
        // stayed read it as his own loss.
        if (value != 0 || !IsSpectator())
            WriteIfConnected(RoomProperty.InterruptCall.Is(value));
    }

    /// <summary>1 a device is in the background; 0 it is back.</summary>
    public void SetInterruptCallback(int value) => WriteIfConnected(RoomProperty.InterruptCallBack.Is(value));

    public int GetInterruptCall() => Read(RoomProperty.InterruptCall, -1);

    public int GetInterruptCallBack() => Read(RoomProperty.InterruptCallBack, -1);

    /// <summary>
    /// The others' countdown ran out before they heard of this device's return: a return checked while the network
    /// held the verdict back learns of it only when it arrives.
    /// </summary>
    public void TakeInterruptCall(int verdict)
    {
        if (verdict == 0 && mayBeDeclaredLost && WasDeclaredLost && !IsSpectator())
            LoseForAbsence();
    }

    public void InterruptionHandler(bool paused)
    {
        if (kickCounter > MostInterruptions && CONTROLLER.GameStarted && DropIsUnexpected)
            KickForInterruptions();
        isPaused = paused;
        if (
            !CONTROLLER.GameStarted
            && CONTROLLER.PlayMode == PlayModes.OneAgainstOne
            && MembersInRoom == 1
            && MainMenuScript != null
            && CONTROLLER.isMatchMakingPage
        )
            AbandonSearch();
        // The others hold the match until each who said he went away says that he is back.
        if (DropIsUnexpected && (RoomIsFull || !paused && toldOthersAway) && !IsSpectator())
        {
            ToOthers(() => Reciver(paused));
            kickCounter++;
            toldOthersAway = paused;
        }
        if (CONTROLLER.GameStarted)
            AnalyticsController.Instance.logEvent(paused ? "game_focusOff" : "game_focusOn");
        else if (
            !paused
            && MainMenuScript != null
            && CONTROLLER.CurrentPage is "MainMenu" or "CustomLobby" or "EsportsLobby"
        )
            Run(MainMenuScript.CallLobbyInvite());
    }

    /// <summary>Two against two: the one who has stayed away is this device's own partner, whose loss is its own.</summary>
    public bool PartnerIsAmong(TarlonsUserType[] absent) =>
        Seats.Of(_userType) is { } own && absent.Contains(own.Partner);

    [Remote(sender: From.Competitor)]
    public void Reciver(bool paused)
    {
        if (paused)
        {
            mayBeDeclaredLost = false;
            roomInfo?.NoteAway(caller, Clock.RealTime);
            InterruptsScreenScript.ShowMe(Is2v2Mode() ? InterruptCase.SeatAway : InterruptCase.OpponentAway, false);
            return;
        }
        TakeBackFromAway(caller);
    }

    /// <summary>Two against two, more than one seat may be away at once: the match is held until the last is back.</summary>
    public void TakeBackFromAway(int actorNumber)
    {
        if (Is2v2Mode() && roomInfo is { } room)
        {
            room.awayMembers.Remove(actorNumber);
            if (room.LongestAwaySince is { } since)
            {
                InterruptsScreenScript.CountDownFor(since);
                return;
            }
        }
        InterruptsScreenScript.interruptGo.SetActive(false);
        InterruptsScreenScript.HideMe();
    }

    /// <summary>A seat has come back and said so, but another that went away has not.</summary>
    public bool ASeatIsStillAway => Is2v2Mode() && roomInfo?.awayMembers.Count > 0;

    public void CheckForTimedOut()
    {
        if (ActualTime < LongestAbsenceSeconds)
            return;
        if (CONTROLLER.GameStarted && !IsSpectator())
            LoseForAbsence();
        else if (!CONTROLLER.GameStarted && CONTROLLER.CustomLobbyStart && EsportsController.IsEsportsMode)
            InterruptsScreenScript.GameLobbyEsportsQuit.SetActive(true);
    }

    public void CheckInterruptCall()
    {
        SetInterruptCallback(0);
        Run(InterruptCallChecker());
    }

    public Routine InterruptCallChecker()
    {
        yield return Wait.RealSeconds(1);
        if (WasDeclaredLost)
            LoseForAbsence();
    }

    /// <summary>Two against two, the partner and the other opponent need not have given up on this device as well.</summary>
    private void LoseForAbsence()
    {
        if (Is2v2Mode() && GameModelScript is { gameCompleted: false } && !ResultPage.InterruptCalledOnce)
            TellOfForfeits([_userType]);
        ShowLoss(LossReason.AwayTooLong);
    }

    public void DUMMY1()
    {
        DummyBool = !DummyBool;
        ToOthers(() => DUMMY2(DummyBool));
    }

    [Remote(sender: From.Competitor)]
    public void DUMMY2(bool flag) => ToOthers(() => Reciver(flag));

    protected override void OnFocus(bool focused)
    {
        isInFocus = focused;
        if (!focused || CONTROLLER.GameStarted || SceneCount != InMainMenu || MainMenuScript == null)
            return;
        MultiplayerRoomUI.ShareIDEnable = false;
        if (IsInternetOn())
            return;
        if (IsEsporstsMode() && EsportsMode != EsportsMode.none)
            LeaveHostedPagesOffline();
        else
            ReloadMenuOffline();
    }

    protected override void OnPause(bool paused)
    {
        Stop(nameof(CheckAfterReturn));
        if (paused)
            GoAway();
        else
            ComeBack();
        InterruptionHandler(paused);
    }

    private void GoAway()
    {
        WentOutTime = Clock.RealTime;
        mayBeDeclaredLost = CONTROLLER.GameStarted && !IsSpectator();
        if (!IsSpectator())
            SetInterruptCallback(1);
        if (HostedRoomIsForming)
            LeaveFormingRoom();
        else if (FriendMatchIsPending && Client.InRoom && !Client.IsMasterClient)
            LeaveFriendsRoom();
    }

    private void ComeBack()
    {
        CameInTime = Clock.RealTime;
        ActualTime = CameInTime - WentOutTime;
        MultiplayerRoomUI.OrNull()?.ShareIDEnable = false;
        Run(CheckAfterReturn());
        if (IsSpectator() && CONTROLLER.GameStarted && GameModelScript != null && !ResultPage.IsVisible)
            CatchUpAsSpectator();
    }

    private Routine CheckAfterReturn()
    {
        yield return Wait.RealSeconds(1);
        CheckForTimedOut();
        yield return Wait.RealSeconds(1);
        if (!IsSpectator())
            CheckInterruptCall();
    }

    private void CatchUpAsSpectator()
    {
        if (matchState == MatchState.MatchCompleted)
        {
            ResultPage.ShowMe(true);
            return;
        }
        roomInfo.waitTillIstBall |= !roomInfo.istBallBowled;
        roomInfo.rebuiltForIstBall = false;
        GameModelScript.ReSynchSpecInternal();
    }

    private void LeaveFormingRoom()
    {
        var wasStarting = matchState == MatchState.StartingMatch;
        if (!_userType.IsHost())
            MultiplayerRoomUI.JoinedRoomClose();
        else if (!MultiplayerRoomUI.ShareIDEnable)
        {
            Client.CurrentRoom!.IsOpen = false;
            MultiplayerRoomUI.Close();
        }
        if (wasStarting)
            MainMenuScript.NameDisplayScript.StopTimeToSwitchToGroundSQ();
    }

    private void LeaveFriendsRoom()
    {
        if (EsportsController.IsEsportsMode)
            PremiumLobby.Instance.BackFromCreatedRoomPage();
        else
            FriendLobby.LeaveRoomAndBack();
    }

    private void AbandonSearch()
    {
        SearchPage.EndSearch("interrupted");
        SearchPage.StopAllCos();
        InterruptsScreenScript.LostPanel.SetActive(true);
        DisconnectRealtime();
    }

    private void LeaveHostedPagesOffline()
    {
        var forming = HostedRoomIsForming;
        if (!forming && (Client.InRoom || matchState is not (MatchState.EsportsPage or MatchState.CreatingRoom)))
            return;
        MultiplayerRoomUI.ShouldReloginWhenInternetLost = true;
        StopLoadingGround();
        if (forming && _userType.IsHost())
        {
            Client.CurrentRoom!.IsOpen = false;
            MultiplayerRoomUI.Close(AskToSignInAgain);
        }
        else
            AskToSignInAgain();
    }

    private void AskToSignInAgain() =>
        Notify(
            "No Internet Connection detected. Please check your connection..",
            MultiplayerRoomUI.ReloginWhenInternetLost
        );

    private void ReloadMenuOffline()
    {
        AndroidBack.isPopUp = false;
        Clock.TimeScale = 0;
        MultiplayerRoomUI.HideME();
        HideOverlay();
        MainMenuScript.LoadMainMenuScene();
    }

    private sealed partial class WorldState
    {
        public bool isInFocus = true;
    }
}
