namespace Tarlons.Realtime;

/// <summary>
/// One connection to the room service. Requests leave at once and return false when the state forbids them;
/// their answers come through the listener, from <see cref="Pump"/>.
/// </summary>
public sealed partial class RoomClient(IRealtimeTransport transport, IRoomListener listener)
{
    private ILink? link;
    private Realm? realm;
    private string nickName = "";

    public ClientState State { get; private set; }
    public bool IsConnected =>
        State is ClientState.AtMaster or ClientState.Joining or ClientState.Joined or ClientState.Leaving;
    public bool InRoom => CurrentRoom is not null;
    public Room? CurrentRoom { get; private set; }

    /// <summary>-1 outside a room.</summary>
    public int ActorNumber { get; private set; } = -1;
    public bool IsMasterClient => CurrentRoom?.MasterActorNumber == ActorNumber;

    /// <summary>Whole milliseconds: at least 1 while connected, otherwise 0.</summary>
    public int RoundTripTime => IsConnected ? Math.Max(1, link!.RoundTripTime) : 0;

    /// <summary>How long the service has said nothing, not even to keep the connection alive; zero when not connected.</summary>
    public TimeSpan Silence => IsConnected ? link!.Silence : TimeSpan.Zero;

    public string NickName
    {
        get => nickName;
        set
        {
            nickName = value[..Math.Min(value.Length, Packets.MaxNameLength)];
            if (link is not null)
                Send(new SetNickName(nickName));
        }
    }

    /// <summary>The signed-in user's pass, shown at each connection so that the service knows whose it is.</summary>
    public string Pass { get; set; } = "";

    private bool CanConnect => State is ClientState.NeverConnected or ClientState.Disconnected;

    public bool Connect(Realm to)
    {
        if (!CanConnect)
            return false;
        (realm, rejoining, LostRoom) = (to, false, null);
        link = transport.Open();
        State = ClientState.Connecting;
        Send(new Hello(to, nickName, Pass));
        return true;
    }

    /// <summary>Connects as last time, as far as the master server.</summary>
    public bool Reconnect() => realm is not null && Connect(realm);

    /// <summary>Safe in any state. What was sent before still arrives.</summary>
    public void Disconnect()
    {
        LostRoom = null;
        if (link is null)
            return;
        Send(new Goodbye());
        link.Close();
        link = null;
        State = ClientState.Disconnecting;
        ForgetRoom();
    }

    /// <summary>An empty name lets the service invent one.</summary>
    public bool CreateRoom(string name, RoomOptions options, RoomLobby? lobby = null) =>
        Create(name, options, lobby, joinIfExists: false);

    /// <summary>
    /// Without a name, the room joined is one that a search for these options' lobby properties would find, if one is
    /// waiting: searchers who give up at the same moment meet in it rather than each making his own.
    /// </summary>
    public bool JoinOrCreateRoom(string name, RoomOptions options, RoomLobby? lobby = null) =>
        Create(name, options, lobby, joinIfExists: true);

    public bool JoinRoom(string name) => Enter(new JoinRoom(name));

    public bool JoinRandomRoom(RoomLobby lobby, string filter, byte maxMembers, MatchingMode mode) =>
        Enter(new JoinRandomRoom(lobby, filter, maxMembers, mode));

    /// <summary>With <paramref name="keepPlace"/> the member stays listed, inactive, for the room's member time-to-live.</summary>
    public bool LeaveRoom(bool keepPlace = true)
    {
        if (!SendInRoom(new LeaveRoom(keepPlace)))
            return false;
        State = ClientState.Leaving;
        ForgetRoom();
        return true;
    }

    private bool Create(string name, RoomOptions options, RoomLobby? lobby, bool joinIfExists)
    {
        var settings = new RoomSettings(options.IsOpen, options.IsVisible, options.MemberTtl, options.EmptyRoomTtl);
        return Enter(
            new CreateRoom(
                name,
                lobby ?? RoomLobby.Default,
                options.MaxMembers,
                settings,
                Property.From(options.Properties),
                options.LobbyKeys,
                joinIfExists
            )
        );
    }

    private bool Enter(RoomRequest request)
    {
        if (State != ClientState.AtMaster)
            return false;
        State = ClientState.Joining;
        Send(request);
        return true;
    }

    private bool SendInRoom(RoomRequest request)
    {
        if (InRoom)
            Send(request);
        return InRoom;
    }

    private void Send(RoomRequest request) =>
        link!.Send(Packets.Encode(request), reliable: request is not Realtime.Speak);

    private void ForgetRoom()
    {
        orphans.AddRange(CurrentRoom?.Objects ?? []);
        CurrentRoom = null;
        ActorNumber = -1;
    }
}
