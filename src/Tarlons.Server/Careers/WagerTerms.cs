namespace Tarlons.Server;

/// <summary>What one side of a wager match chose: its room, ranked play, the videos that cut its fee, a weekend run.</summary>
internal readonly record struct WagerTerms(int Room, bool Ranked, int Videos, bool Weekend)
{
    public const int MostVideos = 3;

    // Places in the player card's arguments.
    private const int RoomAt = 7;
    private const int VideosAt = 9;
    private const int UserAt = 10;
    private const int RankedAt = 14;
    private const int WeekendAt = 15;

    /// <summary>The terms that a user showed the room in his own card; null when he showed none.</summary>
    public static WagerTerms? FromCard(RoomVisit visit) =>
        visit.Card is { Count: > WeekendAt } card
        && card[UserAt] is string id
        && id == $"{visit.User}"
        && card[RoomAt] is int room
        && card[VideosAt] is int videos
        && card[RankedAt] is int mode
        && card[WeekendAt] is bool weekend
            ? new(room, mode == 1, videos, weekend)
            : null;

    /// <summary>One side's terms as a match form states them: "u" for the sender's fields, "o" for the opponent's.</summary>
    public static WagerTerms FromForm(Form form, char side) =>
        new(
            form.Int($"{side}r", 1),
            form.Flag($"{side}em"),
            form.Int($"{side}rvc", 0, MostVideos),
            form.Flag($"{side}wc")
        );

    /// <summary>The length of a match in a room that a random search made, from the key by which it is found.</summary>
    public static int? Overs(RoomRecord room) =>
        room.Numbers.ContainsKey("C2") ? 2
        : room.Numbers.ContainsKey("C1") ? 1
        : null;
}
