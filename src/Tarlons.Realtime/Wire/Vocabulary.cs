using MemoryPack;

namespace Tarlons.Realtime;

/// <summary>Who may meet whom: rooms and their names exist only within one application, version and region.</summary>
[MemoryPackable]
public sealed partial record Realm(string AppId, string Version, string Region);

public enum LobbyKind : byte
{
    Default,

    /// <summary>Searched with a filter of the form <c>key = integer</c>.</summary>
    Sql,
}

/// <summary>A pool of rooms for random joins, made on demand.</summary>
[MemoryPackable]
public sealed partial record RoomLobby(string Name, LobbyKind Kind)
{
    public static readonly RoomLobby Default = new("", LobbyKind.Default);

    public static RoomLobby Sql(string name) => new(name, LobbyKind.Sql);
}

public enum MatchingMode : byte
{
    /// <summary>The oldest room first, until it is full.</summary>
    FillRoom,

    /// <summary>The matching rooms in turn.</summary>
    Serial,
}

/// <summary>Who runs a remote call.</summary>
public enum CallTarget : byte
{
    /// <summary>Everybody; the caller runs it at once and gets no echo.</summary>
    All,
    Others,
    Master,

    /// <summary>Everybody, the caller included, in the service's one order.</summary>
    AllViaService,

    /// <summary>As <see cref="AllViaService"/>, and again for each member that joins later.</summary>
    AllStored,
    Member,
}

public enum RoomRequestKind : byte
{
    Create,
    Join,
    JoinRandom,
}

public enum RoomFailure : byte
{
    NameInUse,
    NoSuchRoom,
    RoomFull,
    RoomClosed,
    NoMatchFound,
    NoPlaceToRejoin,
    NotAllowed,
}

public enum DisconnectCause : byte
{
    None,
    ServerTimeout,
    ClientTimeout,
    ServerLogic,
    ClientLogic,
    ExceptionOnConnect,
    NameLookupFailed,
    InvalidAddress,
    Exception,
    ServerReasonUnknown,
    UserLimit,
    OperationLimit,
    DisconnectMessage,
    InvalidAuthentication,
    CustomAuthenticationFailed,
    TicketExpired,
    InvalidRegion,
    OperationNotAllowed,
}

/// <summary>What any member may change about its room. Times are real milliseconds.</summary>
[MemoryPackable]
public sealed partial record RoomSettings(bool IsOpen, bool IsVisible, int MemberTtl, int EmptyRoomTtl);

[MemoryPackable]
public sealed partial record MemberInfo(int ActorNumber, string NickName, bool IsInactive);

/// <summary>An object of which every device in the room holds a copy.</summary>
[MemoryPackable]
public sealed partial record NetworkObject(int View, string Resource)
{
    /// <summary>Each member numbers its own objects within a block of its own, so that it need not wait for the service.</summary>
    public const int ViewsPerMember = 1000;

    [MemoryPackIgnore]
    public int Owner => View / ViewsPerMember;
}
