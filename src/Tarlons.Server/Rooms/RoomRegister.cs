namespace Tarlons.Server;

/// <summary>What the career server may learn of the rooms: who has been in a room, when, and what it was made for.</summary>
public interface IRoomRegister
{
    /// <summary>
    /// The room of that name that every one of the users has been in while it lasted, as it is now, the latest of them
    /// if there were several; null when there is none. A name can be taken again once its room has ended.
    /// </summary>
    RoomRecord? Find(string name, IReadOnlyCollection<long> users);

    /// <summary>
    /// When the register began, as the service started: of a room that was in use before then it knows nothing, not
    /// even that it ended.
    /// </summary>
    DateTime Since { get; }
}

/// <param name="Numbers">
/// The properties by which a search finds the room, as its maker chose them, that hold a whole number; any member may
/// add others, which say nothing of what the room was made for.
/// </param>
/// <param name="Visitors">Every signed-in user who has been in the room, whether or not he still is.</param>
/// <param name="Maker">The signed-in user who made the room, as a hosted room's host does; null for none.</param>
public sealed record RoomRecord(
    string Name,
    IReadOnlyDictionary<string, int> Numbers,
    IReadOnlyList<RoomVisit> Visitors,
    long? Maker = null
)
{
    public RoomVisit? Of(long user) => Visitors.FirstOrDefault(visit => visit.User == user);
}

/// <summary>One signed-in user's time in a room.</summary>
/// <param name="Arrived">When he first came in.</param>
/// <param name="Left">When he last left; null while one of his connections is in the room.</param>
/// <param name="Card">The arguments of the last player card that he showed the room, or null.</param>
public sealed record RoomVisit(long User, DateTime Arrived, DateTime? Left, IReadOnlyList<object>? Card)
{
    public bool IsIn => Left is null;
}
