/*
 * Ends a hosted room for this device or for the others, and decides what follows when a member
 * drops out. Orders from the owner and a member's own choice all come down to ForgetHostedRoom,
 * and those with a notice pass through LeaveHostedRoom first. When somebody disconnects,
 * PlayerOnDisconnected goes by the phase and by his role: he is struck off, the reconnection
 * process starts, or the room ends. Leaving cuts the connection, so anything meant for the others
 * has to be sent before it.
 */
using Tarlons.Realtime;

namespace Tarlons.Game;

// The ways out of a hosted room, and what the others do when somebody takes one.
public sealed partial class MultiplayerManager
{
    /// <summary>A watcher's own profile, while the versus page has put a competitor's in its place.</summary>
    public SpecOrgDataSaver specOrgData = new();

    public void SendOrderToRemovePlayer(int networkId) => To(networkId, () => RemoveMe());

    public void SendOrderToRemoveAllPlayer() => ToOthers(() => RemoveMe());

    /// <summary>
    /// Runs RemoveHost on that device, so it leaves without the notice RemoveMe would show.
    /// </summary>
    public void SendOrderToRemoveHost(int networkId) => To(networkId, () => RemoveHost());

    /// <summary>The server would not register the start, so the room ends on every device with the same word.</summary>
    public void AbandonStartForAll()
    {
        // The others come first: the local call disconnects, and the order could no longer be
        // sent.
        ToOthers(() => AbandonStart());
        AbandonStart();
    }

    /// <summary>False when this was a host with no part in the match, which has now left.</summary>
    public bool RemoveHostIfIdle()
    {
        // A host who competes has a role and gets true, as does anybody who is not the host.
        if (!_userType.IsHost() || _playerType != TarlonPlayerType.None)
            return true;
        RemoveHost();
        return false;
    }

    /// <summary>
    /// Also called directly when this device sees its host disconnect, so the same notice covers
    /// that case.
    /// </summary>
    [Remote(In.Menu, From.RoomOwner)]
    public void RemoveMe() => LeaveHostedRoom("Host removed you..");

    [Remote(In.Menu, From.RoomOwner)]
    public void AbandonStart() => LeaveHostedRoom(LobbyTexts.StartRefused);

    /// <summary>
    /// The exit without a notice. Despite its name it runs on members' devices too, as the first
    /// step of LeaveHostedRoom.
    /// </summary>
    [Remote(In.Menu, From.RoomOwner)]
    public void RemoveHost()
    {
        ForgetHostedRoom();
        HideOverlay();
        StopLoadingGround();
    }

    [Remote(In.Menu, From.RoomOwner)]
    public void RemovePlayer(int networkId) => MultiplayerRoomUI.RemovePlayer(networkId);

    /// <summary>
    /// Sends the host nothing. This device just disconnects, and while the board is open the host
    /// drops the card in its own PlayerOnDisconnected.
    /// </summary>
    public void AskHostToRemoveMe() =>
        LeaveHostedRoom("You succesfully left the room...", MultiplayerRoomUI.ShowCreateOrJoinScreen);

    /// <summary>A spectator leaves the running match.</summary>
    public void RemoveMyself()
    {
        ForgetHostedRoom();
        ShowOverlay("Please wait..", tips: Tips.None);
        GameModelScript.action = -1;
        GameModelScript.GameQuittedSpec();
        StopLoadingGround();
    }

    public void StopLoadingGround()
    {
        if (matchState != MatchState.StartingMatch || MainMenuScript == null)
            return;
        MainMenuScript.NameDisplayScript.StopTimeToSwitchToGroundSQ();
        MultiplayerRoomUI.matchmakingForEspotsLobby.KillAutoGround();
    }

    public void PlayerOnDisconnected(RoomMember member)
    {
        // Null when there is no roomInfo yet or the member is not in it; the branches below treat
        // that differently.
        var role = roomInfo?.Member(member.ActorNumber)?.PlayerType;
        var wasHost = member.ActorNumber == tarlonsPlayer?.hostId;
        // The order of the tests counts: running match, then missing menu, then phase. In the
        // fourth test wasHost applies to both states, so while Hosting a device that is not the
        // host ignores the loss of any other member.
        if (CONTROLLER.GameStarted)
            LoseMemberInMatch(member, role);
        else if (MainMenuScript == null)
            LoseMemberOffTheBall(member, role);
        else if (matchState == MatchState.Hosting && _userType.IsHost())
            MultiplayerRoomUI.RemovePlayerByClientLogic(member.ActorNumber);
        else if (matchState is MatchState.Hosting or MatchState.HostingDone && wasHost)
            RemoveMe();
        else if (matchState is MatchState.HostingDone or MatchState.StartingMatch)
            LoseMemberBeforeStart(member, role, wasHost);
    }

    public void RemoveDisconnectedPlayer(RoomMember member) => StrikeOff(member.ActorNumber);

    public void StrikeOff(int actorNumber)
    {
        // Removal comes before the role index is refreshed. That index holds list positions, and
        // they shift: when the member at 1 goes, the one at 3 moves to 2.
        roomInfo?.RemoveDisconnectedPlayer(actorNumber);
        multiplayerRoom?.RemoveDisconnectedPlayer(actorNumber);
        if (Is2v2Mode())
        {
            roomInfo?.UpdateMasterClientIndex(actorNumber);
            multiplayerRoom?.UpdateMasterClientIndex2v2();
            return;
        }
        // The next ball's answers are counted against the members who are left, so a watcher's answer goes with him.
        roomInfo?.readyToBowlIndex.Remove(actorNumber);
        roomInfo?.UpdateMasterClientIndex();
        multiplayerRoom?.UpdateMasterClientIndex();
    }

    public void RemovePlayerHostingDone(RoomMember member)
    {
        // Read before he is struck off, while he can still be found. roomInfo must be set.
        var role = roomInfo.Member(member.ActorNumber)?.PlayerType;
        if (role == TarlonPlayerType.Player)
        {
            FriendLobby.HideMe();
            if (_userType.IsHost())
                MultiplayerRoomUI.ShowLobby();
            else
                MultiplayerRoomUI.ReShowJoinnedScreen();
        }
        if (role is TarlonPlayerType.Player or TarlonPlayerType.Spectator)
            RemoveDisconnectedPlayer(member);
    }

    private void LoseMemberInMatch(RoomMember member, TarlonPlayerType? role)
    {
        // An unknown role counts as a watcher here. A competitor stays in the lists while
        // reconnection is tried.
        if (role?.IsPLayerOrMaster() != true)
        {
            RemoveDisconnectedPlayer(member);
            return;
        }
        connectedToGameRoom = false;
        RealtimeReconnectionScript.StartReconnectionProcessForOnlinePlayerSpec(member.ActorNumber);
    }

    /// <summary>On the ground but outside play, as on the result page: only a watcher is struck off.</summary>
    private void LoseMemberOffTheBall(RoomMember member, TarlonPlayerType? role)
    {
        // An unknown role gives null, which is not false, so that member is left alone.
        if (role?.IsPLayerOrMaster() == false)
            RemoveDisconnectedPlayer(member);
    }

    /// <summary>
    /// wasHost can be true only in StartingMatch, because a host lost in HostingDone has already
    /// led to RemoveMe. If he merely watched, the start goes on without him.
    /// </summary>
    private void LoseMemberBeforeStart(RoomMember member, TarlonPlayerType? role, bool wasHost)
    {
        if (role?.IsPLayerOrMaster() == true)
        {
            MultiplayerRoomUI.matchmakingForEspotsLobby.KillAutoGround();
            if (matchState == MatchState.StartingMatch)
                SendOrderToRemoveAllPlayer();
            RemoveHost();
            return;
        }
        RemoveDisconnectedPlayer(member);
        if (wasHost)
            StartMatch();
    }

    private void LeaveHostedRoom(string message, Action? afterOk = null)
    {
        RemoveHost();
        // Stays locked until Ok is pressed, and is released before afterOk opens the next screen.
        AndroidBack._lock = true;
        Notify(message, button: "Ok", onOk: () =>
        {
            AndroidBack._lock = false;
            afterOk?.Invoke();
        });
    }

    private void ForgetHostedRoom()
    {
        specOrgData.Restore();
        DisconnectRealtime();
        TarlonsSpecResetMe();
    }
}
