namespace Tarlons.Game;

/// <summary>
/// What the server says that the match on screen counts for, in its answer to this device's result. Until it has
/// answered, and from an older server that does not say, the match counts as the rooms' terms promise.
/// </summary>
public static class MatchWorth
{
    private static ref Answer told => ref Here.told;

    /// <summary>The match pays its prize and earnings and moves ratings; one of too many between two in a day does not.</summary>
    public static bool Counted => told.Counted;

    /// <summary>A win or a tie moves the player's own rating.</summary>
    public static bool Rated => told.Rated;

    /// <summary>A win or a tie moves the opponent's rating.</summary>
    public static bool OpponentRated => told.OpponentRated;

    /// <summary>
    /// The coins that a win pays: the room's prize, or less where the opponent staked a cheaper room. Null until the
    /// server says, and from one that does not.
    /// </summary>
    public static int? Prize => told.Prize;

    public static void Reset() => told = Answer.AsPromised;

    public static void Take(Json reply)
    {
        bool counted = reply["counted"].IntOr(1) != 0;
        told = new(
            counted,
            counted && reply["rated"].IntOr(1) != 0,
            counted && reply["opprated"].IntOr(1) != 0,
            reply["prize"].IntOr(-1) is >= 0 and var prize ? prize : null
        );
    }

    private sealed record Answer(bool Counted, bool Rated, bool OpponentRated, int? Prize)
    {
        public static readonly Answer AsPromised = new(true, true, true, null);
    }

    private sealed class WorldState
    {
        public Answer told = Answer.AsPromised;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
