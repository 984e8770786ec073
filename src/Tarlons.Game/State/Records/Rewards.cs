/*
 * Keeps a match's coin and experience tallies, and the user's running totals, as state of the
 * current world behind static names. Each class offers properties that return a reference into its
 * private WorldState, which it fetches through WorldSlot on each access. Callers can therefore
 * read, assign or increment a tally as if it were a plain static field. The three WorldState types
 * are distinct, so equal names, such as WinningTournament for coins and for experience, lead to
 * separate values.
 */
namespace Tarlons.Game;

/// <summary>The coins that each event of a match is worth, and how often the user's side has earned them in this one.</summary>
public static class CurrencyCoins
{
    /// <summary>
    /// Rates for a single event, so three fours at 6 are worth 18 coins. A const is copied into
    /// each assembly that uses it, so those must be rebuilt after a change.
    /// </summary>
    public const int CoinsPerRun = 1;
    public const int CoinsPerFour = 6;
    public const int CoinsPerSix = 8;
    public const int CoinsPerDotBall = 2;
    public const int CoinsPerWicket = 25;
    public const int CoinsPerMaiden = 50;
    public const int CoinsPerHattrick = 100;

    /// <summary>
    /// Returns the field itself rather than a copy, so "RunCoins += 4" changes the stored count. A
    /// ref local keeps pointing into the object it was taken from, even if another world becomes
    /// current later.
    /// </summary>
    public static ref int RunCoins => ref Here.RunCoins;
    public static ref int FourCoins => ref Here.FourCoins;
    public static ref int SixCoins => ref Here.SixCoins;
    public static ref int DotBallCoins => ref Here.DotBallCoins;
    public static ref int WicketCoins => ref Here.WicketCoins;
    public static ref int MaidenCoins => ref Here.MaidenCoins;
    public static ref int HattrickCoins => ref Here.HattrickCoins;
    public static ref int HOFCoins => ref Here.HOFCoins;
    public static ref int AchievementsCoins => ref Here.AchievementsCoins;
    public static ref int WinningCoins => ref Here.WinningCoins;
    public static ref int WinningTournament => ref Here.WinningTournament;
    public static ref int RoundEntryCoins => ref Here.RoundEntryCoins;

    /// <summary>
    /// The counts start at zero with the object, without initialisers. A new tally needs a field
    /// here and a ref property above that leads to it.
    /// </summary>
    private sealed class WorldState
    {
        public int RunCoins;
        public int FourCoins;
        public int SixCoins;
        public int DotBallCoins;
        public int WicketCoins;
        public int MaidenCoins;
        public int HattrickCoins;
        public int HOFCoins;
        public int AchievementsCoins;
        public int WinningCoins;
        public int WinningTournament;
        public int RoundEntryCoins;
    }

    /// <summary>
    /// Asked for on each access instead of being kept in a static field, so callers follow
    /// whichever state WorldSlot holds as current.
    /// </summary>
    private static WorldState Here => WorldSlot<WorldState>.Current;
}

/// <summary>The events by which the user's side has earned experience in this match.</summary>
public static class UserXPs
{
    public static ref int inMatchXPs => ref Here.inMatchXPs;
    public static ref int FourAndSixInOver => ref Here.FourAndSixInOver;
    public static ref int MaxRunsInOver => ref Here.MaxRunsInOver;
    public static ref int DotBallAndWicketInOver => ref Here.DotBallAndWicketInOver;
    public static ref int LessRunsConcededInOver => ref Here.LessRunsConcededInOver;
    public static ref int PartnerShipXPs => ref Here.PartnerShipXPs;
    public static ref int ScoringMoreinBoundaries => ref Here.ScoringMoreinBoundaries;
    public static ref int RestrictingOpponent => ref Here.RestrictingOpponent;
    public static ref int AllOutOpponent => ref Here.AllOutOpponent;
    public static ref int AchievementXPs => ref Here.AchievementXPs;
    public static ref int NextRoundEntryXPs => ref Here.NextRoundEntryXPs;
    public static ref int WinningTournament => ref Here.WinningTournament;

    /// <summary>
    /// Nested here, this is a different type from the WorldState of CurrencyCoins, so WorldSlot is
    /// closed over another type and the two sets of tallies stay apart.
    /// </summary>
    private sealed class WorldState
    {
        public int inMatchXPs;
        public int FourAndSixInOver;
        public int MaxRunsInOver;
        public int DotBallAndWicketInOver;
        public int LessRunsConcededInOver;
        public int PartnerShipXPs;
        public int ScoringMoreinBoundaries;
        public int RestrictingOpponent;
        public int AllOutOpponent;
        public int AchievementXPs;
        public int NextRoundEntryXPs;
        public int WinningTournament;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}

/// <summary>The user's batting and bowling totals since the game was started.</summary>
public static class UserProfileList
{
    public static ref int MatchesPlayed => ref Here.MatchesPlayed;
    public static ref int TimeInGame => ref Here.TimeInGame;
    public static ref int MatchesWon => ref Here.MatchesWon;
    public static ref int MatchesLost => ref Here.MatchesLost;
    public static ref int RunsScored => ref Here.RunsScored;
    public static ref int BallsFaced => ref Here.BallsFaced;
    public static ref int Sixes => ref Here.Sixes;
    public static ref int Fours => ref Here.Fours;
    public static ref int RunsGiven => ref Here.RunsGiven;
    public static ref int BallsBowled => ref Here.BallsBowled;
    public static ref int WicketsTaken => ref Here.WicketsTaken;
    public static ref int ExtrasBowled => ref Here.ExtrasBowled;
    public static ref string latestTournamentAccomplishment => ref Here.latestTournamentAccomplishment;

    private sealed class WorldState
    {
        public int MatchesPlayed;
        public int TimeInGame;
        public int MatchesWon;
        public int MatchesLost;
        public int RunsScored;
        public int BallsFaced;
        public int Sixes;
        public int Fours;
        public int RunsGiven;
        public int BallsBowled;
        public int WicketsTaken;
        public int ExtrasBowled;
        /// <summary>
        /// Starts empty because a string field would otherwise be null, unlike the counters, whose
        /// default of zero already serves.
        /// </summary>
        public string latestTournamentAccomplishment = "";
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
