namespace Tarlons.Game;

// Taking members off the board, one at a time or all at once.
public sealed partial class MultiplayerRoomUIManeger
{
    /// <summary>Time for the order to leave to reach the members before the host goes.</summary>
    private const float ClosingSeconds = 2;

    public void RemovePlayer(LobbyUi lobbyUI) => RemovePlayer(lobbyUI.netID);

    public void RemovePlayer(int networkId)
    {
        if (Room.multiplayerRoom.Member(networkId) is null)
            return;
        RemovePlayerByClientLogic(networkId);
        Room.SendOrderToRemovePlayer(networkId);
    }

    /// <summary>For a member who has gone already.</summary>
    public void RemovePlayerByClientLogic(int networkId)
    {
        Room.multiplayerRoom.RemoveDisconnectedPlayer(networkId);
        if (CardOf(networkId) is { } card)
            ResetNAddToUsUSedUI(card);
        UpdateNetIdForLobbyUI();
        ShowAddSpecORIdleUI();
    }

    public void UpdateNetIdForLobbyUI()
    {
        foreach (var (index, member) in Room.multiplayerRoom.TarlonsPlayers.Index())
            CardOf(member.Id)?.index = index;
    }

    /// <summary>Sends everybody away and closes the room.</summary>
    public void RemoveAll(Action callBack)
    {
        if (lobbyUIList.Count == 0)
            RemoveHost(callBack);
        else
            Run(CloseRoom(callBack));
    }

    public void RemoveHost(Action callBack)
    {
        ResetMe();
        Room.RemoveHost();
        callBack();
    }

    private Routine CloseRoom(Action callBack)
    {
        ShowOverlay("Closing room...Please wait...");
        Room.Client.CurrentRoom?.IsOpen = false;
        foreach (var card in lobbyUIList.FindAll(card => !card.userType.IsHost()))
            RemovePlayerByClientLogic(card.netID);
        Room.SendOrderToRemoveAllPlayer();
        yield return Wait.Seconds(ClosingSeconds);
        RemoveHost(callBack);
    }
}
