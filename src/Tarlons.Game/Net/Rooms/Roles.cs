namespace Tarlons.Game;

/// <summary>A member's place in a room. Two against two, HostPlayer and P1 play P2 and P3.</summary>
public enum TarlonsUserType : byte
{
    Spectator,
    Player,
    HostSpector,
    HostPlayer,
    None,
    Idle,
    HostIdle,
    P1,
    P2,
    P3,
}

/// <summary>A member's role in the match of a hosted or two-against-two room.</summary>
public enum TarlonPlayerType : byte
{
    None,
    Master,
    Player,
    Spectator,
}

public enum TarlonsPlayeState : byte
{
    none,
    connected,
    disconnected,
    reconnecting,
}

/// <summary>The life of a hosted room.</summary>
public enum MatchState
{
    None,
    EsportsPage,
    CreatingRoom,
    Hosting,
    HostingDone,
    StartingMatch,
    LoadingMatch,
    MatchInProgress,
    MatchCompleted,
    HostingIncompletion,
}

public enum EsportsMode
{
    none,
    silver,
    gold,
    TwoVTwo,
}

/// <summary>Which of the host's two sets of skills and boosts is this device's own team's.</summary>
public enum TarlonP1P2
{
    none = -1,
    p1,
    p2,
    p1p2,
    p2p1,
}

/// <summary>A member's progress with the result of the current ball.</summary>
public enum UpdateCurrentBallState
{
    YetToUpdated,
    Updated,

    /// <summary>It gave up waiting, and needs the match snapshot before the next ball.</summary>
    NotUpdated,
}

/// <summary>Two against two: whether this seat asks or answers before the next ball.</summary>
public enum TarlonsUserAction
{
    None,
    BowlerWaitingSender,
    BowlerWaitingReceiver,
}

public enum AppState
{
    Running,
    Focus,
}
