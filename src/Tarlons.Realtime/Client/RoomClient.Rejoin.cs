namespace Tarlons.Realtime;

// A rejoin takes up the room's calls and property changes where the drop left them, in both directions.
public sealed partial class RoomClient
{
    private RejoinRoom? lastPlace;
    private bool rejoining;
    private Backlog said = new();
    private int heard;

    /// <summary>The room that the connection was lost in, as it was then. What is said to it waits for the rejoin.</summary>
    public Room? LostRoom { get; private set; }

    /// <summary>Connects as last time and takes back the place in the last room, if it is still kept.</summary>
    public bool ReconnectAndRejoin()
    {
        var lost = LostRoom;
        if (lastPlace is null || !Reconnect())
            return false;
        (rejoining, LostRoom) = (true, lost);
        return true;
    }

    private void Resume(Room room, RoomJoined joined)
    {
        var isRejoin = joined.Arrival == Arrival.Rejoined;
        // The changes that were missed are about to come one by one, and the table must not be ahead of them.
        if (isRejoin && joined.Told == heard && LostRoom is { } lost)
            room.TakeProperties(lost);
        var unsent = isRejoin ? said.After(joined.Served) : null;
        (lastPlace, LostRoom) = (new(joined.Name, joined.Secret), null);
        (said, heard) = (new(joined.Served), joined.Told);
        foreach (var packet in unsent ?? [])
            Say(packet);
    }

    private bool Say(RoomRequest request) => (InRoom || LostRoom is not null) && Say(Packets.Encode(request));

    private bool Say(byte[] packet)
    {
        said.Add(packet);
        if (InRoom)
            link!.Send(packet);
        return true;
    }
}
