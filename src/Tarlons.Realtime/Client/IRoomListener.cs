namespace Tarlons.Realtime;

public enum ClientState
{
    NeverConnected,
    Connecting,
    AtMaster,
    Joining,
    Joined,
    Leaving,
    Disconnecting,
    Disconnected,
}

/// <summary>A remote call as it arrives. The service stamps the sender's actor number.</summary>
public sealed record RemoteCall(string Name, object[] Arguments, int Sender);

/// <summary>What a <see cref="RoomClient"/> reports, from within <see cref="RoomClient.Pump"/>.</summary>
public interface IRoomListener
{
    /// <summary>While true, incoming messages wait: a scene is loading and nobody is there to take them.</summary>
    bool IsBusy => false;

    void OnConnectedToMaster() { }
    void OnCreatedRoom() { }
    void OnJoinedRoom() { }
    void OnCreateRoomFailed(RoomFailure code, string message) { }
    void OnJoinRoomFailed(RoomFailure code, string message) { }
    void OnJoinRandomFailed(RoomFailure code, string message) { }
    void OnMemberEntered(RoomMember member) { }

    /// <summary>Raised when a member turns inactive, and again when the room stops listing it.</summary>
    void OnMemberLeft(RoomMember member) { }
    void OnPropertiesChanged(IReadOnlyDictionary<string, object> changed) { }

    /// <summary>
    /// What of a member's change this device takes into its copy of the room; what it leaves out is never read there.
    /// </summary>
    Property[] Takes(int writer, Property[] change) => change;

    /// <summary>A call that runs on its own caller is raised at once, from within the call.</summary>
    void OnCall(RemoteCall call) { }
    void OnSceneShared(string scene) { }
    void OnObjectCreated(NetworkObject created) { }
    void OnObjectDestroyed(NetworkObject destroyed) { }
    void OnSpoken(Spoken frame) { }
    void OnDisconnected(DisconnectCause cause) { }

    /// <summary>One of the other methods threw; the messages behind it are still delivered.</summary>
    void OnHandlerFailed(Exception error);
}
