namespace Tarlons.Game;

// Moving members about the board. A move sends nothing: the broadcast reports it, and Next makes it final.
public sealed partial class MultiplayerRoomUIManeger
{
    public bool OnHostRoleChangeAction(TarlonsUserType userTypeToConvert)
    {
        if (Host is not { } host || userTypeToConvert == HostInfo.userType)
            return false;
        if (RefusalOf(userTypeToConvert) is { } refusal)
        {
            PopUpManager.instance.ShowPopUp("", refusal, "OK");
            return false;
        }

        if (userTypeToConvert.IsPlayer())
            Move(host, lobbyRoomUI.playerUI[GetPlayerUISlotIndex()]);
        else if (userTypeToConvert.IsSpectator())
            MoveToSpectators(host);
        else
            MoveToIdle(host);
        return true;
    }

    /// <summary>While one card is lifted, nothing else in the lobby can be pressed.</summary>
    public void LockUI(bool _lock, LobbyUi lobbby_UI)
    {
        foreach (var card in lobbyUIList)
            card.Lock(_lock && card != lobbby_UI);
        lobbyRoomUI.SetUsable(!_lock);
    }

    private const string SeatsFull =
        "Player slots are full.Remove a user from a slot to move him to the Spectators List";
    private const string SpectatorsFull = "All Spectator slots are full.Remove a user from a slot to vacate it.";

    private string? RefusalOf(TarlonsUserType role) =>
        role switch
        {
            TarlonsUserType.HostPlayer when !ISPlayerUISlotAvaiable(out _) => SeatsFull,
            TarlonsUserType.HostSpector when NoOfSpecUISlotAvailable() < 1 => SpectatorsFull,
            TarlonsUserType.HostIdle when NoOfIdleUISlotAvailable() < 1 =>
                "All Idle slots are full.Remove a user from that slot to vacate it.",
            _ => null,
        };

    /// <summary>
    /// The way of the keys, and of a click: a member in a list takes the first free seat, and a seated member goes
    /// to watch.
    /// </summary>
    private void SeatOrStandDown(LobbyUi card)
    {
        if (card is not PlayerUI && ISPlayerUISlotAvaiable(out var seat))
            Move(card, lobbyRoomUI.playerUI[seat]);
        else if (card is PlayerUI && NoOfSpecUISlotAvailable() > 0)
            MoveToSpectators(card);
        else
            PopUpManager.instance.ShowPopUp("", card is PlayerUI ? SpectatorsFull : SeatsFull, "OK");
    }

    private void MoveToSpectators(LobbyUi card) => Move(card, TakeSpectatorCard());

    private void MoveToIdle(LobbyUi card) => Move(card, TakeIdleCard());

    private void Move(LobbyUi from, LobbyUi emptyCard)
    {
        var carrier = CarrierFor(from.Member);
        ResetNAddToUsUSedUI(from);
        Fill(emptyCard, carrier);
    }

    /// <summary>Two cards of one list have nothing to trade.</summary>
    private void OfferTargets(LobbyUi lifted)
    {
        foreach (var card in lobbyUIList.Where(card => card is PlayerUI || card.GetType() != lifted.GetType()))
            card.BecomeTarget(card is PlayerUI ? 1 : ListCardShare);
    }

    private void WithdrawTargets() => lobbyUIList.ForEach(card => card.OnEndDragActionOwn());
}
