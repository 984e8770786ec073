namespace Tarlons.Game;

// What the match's pages ask about the other devices.
public sealed partial class MultiplayerManager
{
    /// <summary>Two against two this is team 0. A spectator sees the match from the other side.</summary>
    public bool IsOnMastersSide => Is2v2Mode() ? GetTeam2v2() == 0 : IsMasterClient();

    public int OwnScreenIndex => Read(OwnKey(RoomProperty.masterScreenIndex, RoomProperty.clientScreenIndex), -1);
    public int PeersScreenIndex => Read(OwnKey(RoomProperty.clientScreenIndex, RoomProperty.masterScreenIndex), -1);
    public bool IsAwaitingSnapshot => IsSpectator() && roomInfo?.ReSynchSpec == true;

    public bool BothPlayersAreOn(int screenIndex) =>
        isConnectedWithRealtime() && OwnScreenIndex == screenIndex && PeersScreenIndex == screenIndex;

    /// <summary>Two against two: whether this is its side's first seat (for 0) or its second (for anything else). Alone, it is both.</summary>
    public bool HoldsDrawnSeat(int draw) =>
        roomInfo.YouHaveToPlayAlone || Seats.Of(_userType)?.Number % 2 == (draw == 0 ? 0 : 1);

    public void Acknowledge(byte page)
    {
        if (Is2v2Mode())
            SetScreenAckIndex2v2(page);
        else
            SetScreenAckIndex(page);
    }

    public bool AllHaveAcknowledged(byte page) =>
        isConnectedWithRealtime()
        && (
            Is2v2Mode()
                ? roomInfo is not null && AllSeatsAcknowledged(page)
                : GetRealtimeHashByte(RoomProperty.screenAckMaster, 0) == page
                    && GetRealtimeHashByte(RoomProperty.screenAckClient, 0) == page
        );
}
