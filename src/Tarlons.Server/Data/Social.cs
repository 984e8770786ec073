namespace Tarlons.Server;

/// <summary>A friend request and, once accepted, the friendship. Two users have at most one between them.</summary>
[PrimaryKey(nameof(FromId), nameof(ToId))]
internal sealed class Friendship
{
    public long FromId { get; set; }
    public long ToId { get; set; }
    public bool Accepted { get; set; }

    public long Other(long userId) => FromId == userId ? ToId : FromId;
}

/// <summary>A message in a user's inbox, from another user or from the game.</summary>
internal sealed class Message
{
    public long Id { get; set; }
    public long ToId { get; set; }
    public long? FromId { get; set; }
    public Account? From { get; set; }
    public string Title { get; set; } = "";
    public string Body { get; set; } = "";

    /// <summary>The room that an invitation leads to; empty in other messages.</summary>
    public string Room { get; set; } = "";
    public DateTime SentAt { get; set; }
    public bool Read { get; set; }

    /// <summary>An invitation from somebody who was not the player's friend: it has a small share of the inbox to itself.</summary>
    public bool FromStranger { get; set; }
}
