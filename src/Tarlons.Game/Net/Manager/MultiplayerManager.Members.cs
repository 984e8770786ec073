using Tarlons.Realtime;

namespace Tarlons.Game;

public sealed partial class MultiplayerManager
{
    private static bool OnSearchPage => CONTROLLER.CurrentPage == "MatchMakingPage";

    private bool IsReconnecting => tarlonsPlayer?.connectionStatus == TarlonsPlayeState.reconnecting;

    /// <summary>Two against two the tab stays until every seat is back, since more than one member may be away.</summary>
    private bool ReturnClosesTheTab =>
        !Is2v2Mode() && RealtimeReconnectionScript != null && RealtimeReconnectionScript.ReconnectionStatus();

    public override void OnJoinedRoom()
    {
        if (!HasRoles)
            SettleMaster();
        if (CONTROLLER.GameStarted)
            AnalyticsController.Instance.logEvent("Game_reconnected");
        if (ReturnClosesTheTab)
            RealtimeReconnectionScript.CloseAfterRejoin();

        var isNewcomer = !IsReconnecting && !CONTROLLER.GameStarted;
        if (IsEsporstsMode() && isNewcomer)
            OnJoinRoomESports();
        else if (Is2v2Mode() && isNewcomer)
            Enter2v2Room();
        else if (CONTROLLER.PlayMode == PlayModes.FriendLobby)
            EnterFriendRoom();
        else if (CONTROLLER.PlayMode == PlayModes.OneAgainstOne)
            EnterRandomRoom();

        if (CONTROLLER.GameStarted)
        {
            NoticeWhoLeftMeanwhile();
            RealtimeReconnectionScript.OrNull()?.EndHoldOnceAllAreBack();
        }
        if (Read(RoomProperty.MatchState, 0) == (int)MatchState.MatchCompleted)
            FollowToTheResult();
    }

    /// <summary>In a room of more than two, the member who comes back need not be the one whom the others wait for.</summary>
    private bool IsAwaited(RoomMember member) =>
        !(Is2v2Mode() || IsEsporstsMode()) || roomInfo?.awayMembers.ContainsKey(member.ActorNumber) == true;

    public override void OnMemberEntered(RoomMember member)
    {
        if (ReturnClosesTheTab)
            RealtimeReconnectionScript.DeActivateReconnection();
        if (CONTROLLER.GameStarted)
        {
            if (IsAwaited(member))
                TakeBackFromAway(member.ActorNumber);
            RealtimeReconnectionScript.OrNull()?.EndHoldOnceAllAreBack();
        }
        else if (!HasRoles)
            WelcomeOpponent();
        connectedToGameRoom = true;
        Clock.TimeScale = 1;
    }

    public override void OnMemberLeft(RoomMember member)
    {
        // It may have been holding its talk button.
        VoiceController.instance.OrNull()?.AudioReduce(1);
        if (IsEsporstsMode())
            PlayerOnDisconnected(member);
        else if (!Is2v2Mode())
            LoseOpponent();
        else if (!CONTROLLER.GameStarted)
            Abort2v2Lobby(member);
        else
            // A place that the room gives up ends the wait for it at once, as it does on a device that comes back to
            // find it given up: were the wait to run on here, that device would play on alone for the rest of it.
            PlayerOnDisconnected2v2(member);
    }

    private void SettleMaster()
    {
        if (!CONTROLLER.GameStarted || MasterName == "")
            MasterName = Client.IsMasterClient ? MasterMarker : NotTheMaster;
        else if (MasterName != NotTheMaster)
            Client.ClaimMaster();
    }

    /// <summary>A user who is really called "CLI" must not read as the other device.</summary>
    private static string MasterMarker =>
        CONTROLLER.ud_UserName is NotTheMaster or "" ? "MASTER" : CONTROLLER.ud_UserName;

    private void Enter2v2Room()
    {
        // A search that set out to make the room may have been led into one made a moment before; only a room's
        // maker enters it as the master client.
        if (IsP0() && !Client.IsMasterClient)
            _userType = TarlonsUserType.P1;
        if (multiplayer2v2UIManeger.PlaywithFriendsCheck)
            multiplayer2v2UIManeger.AfterJoiningRoom();
        SendCardToEveryone2v2();
        EsportsMode = EsportsMode.TwoVTwo;
        OnJoinRoom2v2();
    }

    private void EnterFriendRoom()
    {
        PlayerIDCustom = 0;
        if (CONTROLLER.CustomLobbyStart)
        {
            connectedToGameRoom = true;
            Clock.TimeScale = 1;
        }
        if (!FriendMatchIsPending)
            return;
        Client.NickName = CONTROLLER.ud_uID;
        PremiumLobby.Instance.OrNull()?.CanMasterLeave = false;
        MatchType = false;
        connectedToGameRoom = true;
        WriteFreshMatchKeys();
        if (!IsMasterClient())
            SendCardToFriend();
    }

    private void EnterRandomRoom()
    {
        connectedToGameRoom = true;
        Clock.TimeScale = 1;
        if (CONTROLLER.GameStarted || CONTROLLER.MatchMakingGotDataJoined)
            return;
        MatchType = false;
        CONTROLLER.StopReconnection++;
        WriteFreshMatchKeys();
        if (OnSearchPage && !IsMasterClient())
        {
            InitiateToSend();
            SetInterruptCall(-1);
            SetInterruptCallback(-1);
        }
        CONTROLLER.MatchMakingGotDataJoined = true;
    }

    private void WelcomeOpponent()
    {
        if (MembersInRoom == 2)
            CloseRoomToNewcomers();
        if (!IsMasterClient())
            return;
        if (
            CONTROLLER.PlayMode == PlayModes.OneAgainstOne
            && OnSearchPage
            && !CONTROLLER.MatchMakingGotDataPlayerConnect
        )
        {
            SetScreenAckIndex(0);
            InitiateToSend();
            CONTROLLER.MatchMakingGotDataPlayerConnect = true;
        }
        else if (FriendMatchIsPending)
        {
            SetScreenAckIndex(0);
            FriendLobby.ShareButton.SetActive(false);
            SendCardToFriend();
        }
    }

    private void LoseOpponent()
    {
        connectedToGameRoom = false;
        // Nobody was found yet: there is no match to wait for him in.
        if (SearchWaits)
        {
            WaitAsTheMaker();
            return;
        }
        if (OneAgainstOneMayResume)
            RealtimeReconnectionScript.StartReconnectionProcessForOnlinePlayer();
        if (FriendMatchIsPending && CONTROLLER.IsCustomLobby)
            FriendLobby.PlayerLeftLobbyResetFlags();
    }

    /// <summary>
    /// The one whom the search met here left before showing his card, as one who holds rooms or searches only to leave
    /// at once does: the search goes on, this device waiting in the room for the next searcher as its maker would, with
    /// the room open and seen again, which it closed as he came, showing its card to whoever comes, and counting down
    /// from where it stood.
    /// </summary>
    private void WaitAsTheMaker()
    {
        SettleMaster();
        CONTROLLER.MatchMakingGotDataPlayerConnect = false;
        if (MembersInRoom == 1 && Client.CurrentRoom is { } room)
            room.IsVisible = room.IsOpen = true;
        SearchPage.GoOnSearching();
        if (!IsRunning(nameof(LookAgain)))
            Run(LookAgain());
    }

    /// <summary>
    /// Another searcher, who looked while such a visitor held this room, may be waiting in a room of his own, where
    /// neither would find the other: a few seconds after its last look, the search leaves the room that it made, should
    /// it still be alone there, and looks again. No sooner, since each look leaves the device out of every room for a
    /// second, and at a moment of its own, so that two such searchers do not look at once. A room that it was led into
    /// keeps its place in line, and the next searcher is led there.
    /// </summary>
    private Routine LookAgain()
    {
        float due = lookedAt + LookAgainSeconds + Dice.Range(0, 4);
        yield return Wait.Until(() => Clock.RealTime >= due);
        if (!SearchWaits || MembersInRoom != 1 || Client.CurrentRoom?.Name != roomMadeHere)
            yield break;
        CONTROLLER.MatchMakingGotDataPlayerConnect = CONTROLLER.MatchMakingGotDataJoined = false;
        MatchType = false;
        Client.LeaveRoom(false);
        Stop(nameof(SRMatchMaking));
        Run(SRMatchMaking());
    }

    private void Abort2v2Lobby(RoomMember leaver)
    {
        if (multiplayer2v2UIManeger == null)
            return;
        if (multiplayer2v2UIManeger.ProceededToNameDisplay)
            multiplayer2v2UIManeger.ShowRoomClosedFromNameDisplay();
        else
            multiplayer2v2UIManeger.ShowRoomClosedWhenSomebodyDisconnects(leaver.NickName);
    }

    /// <summary>Nobody tells a device of those who left while it was away itself; it would wait for them for ever.</summary>
    private void NoticeWhoLeftMeanwhile()
    {
        if (!HasRoles)
        {
            if (!IsOpponentPresent())
                LoseOpponent();
            return;
        }
        foreach (var absent in roomInfo.tarlonsPlayers.Where(member => !IsPresent(member.Id)).ToList())
        {
            var member = new RoomMember(absent.Id, absent.userName);
            if (Is2v2Mode())
                PlayerOnDisconnected2v2(member);
            else
                PlayerOnDisconnected(member);
        }
    }

    /// <summary>In the room and connected, not merely listed.</summary>
    public bool IsPresent(int actorNumber) =>
        Client.CurrentRoom?.Members.GetValueOrDefault(actorNumber) is { IsInactive: false };

    /// <summary>In the room, or keeping a place there while it tries to come back.</summary>
    public bool IsListed(int actorNumber) => Client.CurrentRoom?.Members.ContainsKey(actorNumber) == true;

    public bool IsOpponentPresent() => Client.CurrentRoom?.Members.Values.Count(member => !member.IsInactive) == 2;
}
