/*
 * Turns what a RoomClient reports into short lines of text in Events, in the order of the
 * callbacks, so that a test can compare or search a whole exchange as strings. The probe hands
 * itself to its client as the listener, and the client's current room supplies the counts and the
 * master's number. Tests match these lines by their exact words or beginnings, so a changed
 * wording breaks them.
 */
using Tarlons.Realtime;

namespace Tarlons.Server.Tests;

/// <summary>A client that writes down everything it is told.</summary>
public sealed class RoomProbe : IRoomListener
{
    public RoomProbe(IRealtimeTransport transport) => Client = new(Transport = transport, this);

    public IRealtimeTransport Transport { get; }
    public RoomClient Client { get; }
    /// <summary>
    /// Null outside a room despite the "!", so reading a member of it there throws.
    /// </summary>
    public Room Room => Client.CurrentRoom!;
    public bool IsBusy { get; set; }
    public List<string> Events { get; } = [];
    public List<RemoteCall> Calls { get; } = [];

    public void OnConnectedToMaster() => Events.Add("master");

    public void OnCreatedRoom() => Events.Add("created");

    public void OnJoinedRoom() => Events.Add($"joined {Client.ActorNumber} of {Room.MemberCount}");

    public void OnCreateRoomFailed(RoomFailure code, string message) => Events.Add($"create {code}");

    public void OnJoinRoomFailed(RoomFailure code, string message) => Events.Add($"join {code}");

    public void OnJoinRandomFailed(RoomFailure code, string message) => Events.Add($"search {code}");

    public void OnMemberEntered(RoomMember member) => Events.Add($"entered {member.ActorNumber}");

    /// <summary>
    /// A member still in the table has only gone away, his place kept; one no longer there is gone
    /// for good.
    /// </summary>
    public void OnMemberLeft(RoomMember member) =>
        Events.Add(
            $"{(Room.Members.ContainsKey(member.ActorNumber) ? "away" : "gone")} {member.ActorNumber}, master {Room.MasterActorNumber}"
        );

    /// <summary>
    /// Sorted, so that the line does not depend on the dictionary's order.
    /// </summary>
    public void OnPropertiesChanged(IReadOnlyDictionary<string, object> changed) =>
        Events.Add($"set {string.Join(' ', changed.Keys.Order())}");

    public void OnSceneShared(string scene)
    {
        Events.Add($"scene {scene}");
        IsBusy = true;
    }

    public void OnObjectCreated(NetworkObject created) => Events.Add($"made {created.View}");

    public void OnObjectDestroyed(NetworkObject destroyed) => Events.Add($"unmade {destroyed.View}");

    public void OnSpoken(Spoken frame) => Events.Add($"spoken by {frame.Sender} on {frame.View}");

    public void OnDisconnected(DisconnectCause cause) => Events.Add($"disconnected {cause}");

    public void OnHandlerFailed(Exception error) => Events.Add($"failed {error.Message}");

    public void OnCall(RemoteCall call)
    {
        // Thrown before anything is noted, so such a call leaves no trace in Calls.
        if (call.Name == "throw")
            throw new InvalidOperationException("on purpose");
        Calls.Add(call);
        Events.Add($"{call.Name} from {call.Sender}");
    }
}
