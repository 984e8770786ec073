namespace Tarlons.Game;

/// <summary>A member as a card shows him. <paramref name="index"/> is his place in the room's member list.</summary>
public readonly record struct LobbyUIDataHolder(
    int netID,
    int index,
    string TeamName,
    string FlagDesignPattern,
    string FlagColors,
    int SkillRate,
    string username,
    TarlonsUserType userType,
    Texture? texture2D = null
);

/// <summary>A detached copy of a card, by which the board remembers the host.</summary>
public sealed class LobbyUIInfo
{
    public LobbyUIDataHolder Member = new() { userType = TarlonsUserType.None };

    public TarlonsUserType userType => Member.userType;
}

public delegate void RemoveAction(LobbyUi card);

public delegate void OnLockAction(bool _lock, LobbyUi dragged);

/// <summary>Everything that a card is filled with: its member, and the board's answers to what the host does with it.</summary>
public sealed record LobbyUIDataCarrier
{
    public required LobbyUIDataHolder Member { get; init; }
    public TarlonsPlayeState status { get; init; } = TarlonsPlayeState.connected;

    /// <summary>The top left and the bottom right limit of a drag.</summary>
    public required Box clamp1 { get; init; }
    public required Box clamp2 { get; init; }

    /// <summary>The size of the card's box while it is dragged.</summary>
    public required Vector2 GetBColliderWidth { get; init; }

    public required RemoveAction removeAction { get; init; }
    public required OnLockAction lockAction { get; init; }
    public required OnHostRoleChangeUpdateUI OnHostRoleChangeUpdateUI { get; init; }
    public required Action<LobbyUi> ondragStartAction { get; init; }
    public required Action onDragEndAction { get; init; }
    public required Action<LobbyUi, PlayerUI> moveToSeat { get; init; }
    public required Action<LobbyUi> moveToSpectators { get; init; }
    public required Action<LobbyUi> moveToIdle { get; init; }

    /// <summary>The card was pressed and let go without being dragged.</summary>
    public required Action<LobbyUi> pressed { get; init; }
}
