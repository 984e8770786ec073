namespace Tarlons.Realtime;

public sealed class RoomMember(int actorNumber, string nickName)
{
    /// <summary>Counts from 1, is never reused in a room and survives a rejoin.</summary>
    public int ActorNumber { get; } = actorNumber;
    public string NickName { get; internal set; } = nickName;

    /// <summary>Away, with its place kept for a rejoin.</summary>
    public bool IsInactive { get; internal set; }
}

/// <summary>How a new room is set up. Times are real milliseconds.</summary>
public sealed record RoomOptions
{
    /// <summary>0 for the most that the service allows.</summary>
    public byte MaxMembers { get; init; }
    public bool IsVisible { get; init; } = true;
    public bool IsOpen { get; init; } = true;
    public int MemberTtl { get; init; }
    public int EmptyRoomTtl { get; init; }
    public Dictionary<string, object> Properties { get; init; } = [];

    /// <summary>The properties that a search filter can see.</summary>
    public string[] LobbyKeys { get; init; } = [];
}

/// <summary>A client's copy of the room it is in. Its properties change only when the service says so.</summary>
public sealed class Room
{
    private readonly Action<RoomRequest> send;

    internal Room(RoomJoined joined, Action<RoomRequest> send)
    {
        this.send = send;
        Name = joined.Name;
        MaxMembers = joined.MaxMembers;
        MasterActorNumber = joined.Master;
        Settings = joined.Settings;
        foreach (var member in joined.Members)
            Admit(member);
        Merge(joined.Properties);
    }

    public string Name { get; }
    public int MaxMembers { get; }
    public int MasterActorNumber { get; internal set; }

    /// <summary>By actor number, inactive members included.</summary>
    public IReadOnlyDictionary<int, RoomMember> Members => MemberTable;
    public int MemberCount => MemberTable.Count;
    public IReadOnlyDictionary<string, object> Properties => PropertyTable;

    public bool IsOpen
    {
        get => Settings.IsOpen;
        set => Change(new(value, null, null, null));
    }

    public bool IsVisible
    {
        get => Settings.IsVisible;
        set => Change(new(null, value, null, null));
    }

    public int MemberTtl
    {
        get => Settings.MemberTtl;
        set => Change(new(null, null, value, null));
    }

    public int EmptyRoomTtl
    {
        get => Settings.EmptyRoomTtl;
        set => Change(new(null, null, null, value));
    }

    internal RoomSettings Settings { get; set; }
    internal SortedDictionary<int, RoomMember> MemberTable { get; } = [];
    internal Dictionary<string, object> PropertyTable { get; } = [];
    internal List<NetworkObject> Objects { get; } = [];

    internal RoomMember Admit(MemberInfo info)
    {
        if (!MemberTable.TryGetValue(info.ActorNumber, out var member))
            MemberTable[info.ActorNumber] = member = new(info.ActorNumber, info.NickName);
        member.IsInactive = info.IsInactive;
        return member;
    }

    internal Dictionary<string, object> Merge(Property[] properties)
    {
        var changed = new Dictionary<string, object>();
        foreach (var (key, value) in properties)
            PropertyTable[key] = changed[key] = value.Unwrap();
        return changed;
    }

    internal void TakeProperties(Room earlier)
    {
        PropertyTable.Clear();
        foreach (var (key, value) in earlier.PropertyTable)
            PropertyTable[key] = value;
    }

    private void Change(ChangeSettings change)
    {
        Settings = change.ApplyTo(Settings);
        send(change);
    }
}
