using Tarlons.Realtime;

namespace Tarlons.Game;

/// <summary>A component that owns the device's room client and hears from it at the start of each frame.</summary>
public abstract class RoomCallbacks : Component, IRoomListener
{
    private readonly Dictionary<int, Node> networkObjects = [];

    public RoomClient Client => field ??= new(OfflineRooms.Of(World.Current), this);

    /// <summary>Calls for a scene must not arrive before its components have started.</summary>
    bool IRoomListener.IsBusy => Scenes.IsLoading || HasHeardEnough;

    /// <summary>Set by a handler to leave the messages behind its own until the next frame.</summary>
    protected bool HasHeardEnough { get; set; }

    /// <summary>The local copies of the room's voice objects.</summary>
    public IEnumerable<VoiceView> VoiceViews =>
        networkObjects.Values.Where(node => node != null).Select(node => node.Get<VoiceView>());

    public abstract void OnConnectedToMaster();
    public abstract void OnCreatedRoom();
    public abstract void OnJoinedRoom();
    public abstract void OnCreateRoomFailed(RoomFailure code, string message);
    public abstract void OnJoinRoomFailed(RoomFailure code, string message);
    public abstract void OnJoinRandomFailed(RoomFailure code, string message);
    public abstract void OnMemberEntered(RoomMember member);
    public abstract void OnMemberLeft(RoomMember member);
    public abstract void OnPropertiesChanged(IReadOnlyDictionary<string, object> changed);

    public virtual Property[] Takes(int writer, Property[] change) => change;

    public abstract void OnCall(RemoteCall call);
    public abstract void OnDisconnected(DisconnectCause cause);

    /// <summary>Loads a scene here and, when this is the master client, on every member.</summary>
    public SceneLoad LoadLevel(string scene)
    {
        Client.ShareScene(scene);
        return Scenes.LoadAsync(scene);
    }

    /// <summary>Makes a voice object on every device and gives the local copy; null outside a room.</summary>
    public Node? Instantiate(string resource) =>
        Client.Instantiate(resource) is { } created ? networkObjects[created.View] : null;

    void IRoomListener.OnSceneShared(string scene)
    {
        if (scene is ManageScene.Ground or ManageScene.MainMenu && Scenes.Active.Name != scene)
            Scenes.LoadAsync(scene);
    }

    void IRoomListener.OnObjectCreated(NetworkObject created)
    {
        if (created.Resource is not (VoiceView.MasterResource or VoiceView.ClientResource))
            return;
        var node = networkObjects[created.View] = new Node($"{created.Resource}(Clone)");
        var view = node.Add(
            new VoiceView
            {
                Number = created.View,
                Owner = created.Owner,
                IsMine = created.Owner == Client.ActorNumber,
            }
        );
        // Only the end of the own copy means that this device has dropped out.
        if (view.IsMine)
            node.Add<OnDestoryCaller>();
    }

    void IRoomListener.OnObjectDestroyed(NetworkObject destroyed)
    {
        if (networkObjects.Remove(destroyed.View, out var node))
            node.Destroy();
    }

    void IRoomListener.OnHandlerFailed(Exception error) => Log.Exception(error, this);

    protected override void OnReceive()
    {
        HasHeardEnough = false;
        Client.Pump();
    }

    protected override void OnQuit() => Client.Disconnect();
}
