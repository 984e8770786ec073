namespace Tarlons.Game;

/// <summary>
/// What the server says that the match on screen counts for, in its answer to this device's result. Until it has
/// answered, and from an older server that does not say, the match counts as the rooms' terms promise.
/// </summary>
public static class MatchWorth
{
    /// <summary>The match pays its prize and earnings and moves ratings; one of too many between two in a day does not.</summary>
    public static bool Counted { get; private set; } = true;

    /// <summary>A win or a tie moves the player's own rating.</summary>
    public static bool Rated { get; private set; } = true;

    /// <summary>A win or a tie moves the opponent's rating.</summary>
    public static bool OpponentRated { get; private set; } = true;

    public static void Reset() => (Counted, Rated, OpponentRated) = (true, true, true);

    public static void Take(Json reply)
    {
        Counted = reply["counted"].IntOr(1) != 0;
        Rated = Counted && reply["rated"].IntOr(1) != 0;
        OpponentRated = Counted && reply["opprated"].IntOr(1) != 0;
    }
}
