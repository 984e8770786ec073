namespace Tarlons.Game;

/// <summary>The coins that each event of a match is worth, and how often the user's side has earned them in this one.</summary>
public static class CurrencyCoins
{
    public const int CoinsPerRun = 1;
    public const int CoinsPerFour = 6;
    public const int CoinsPerSix = 8;
    public const int CoinsPerDotBall = 2;
    public const int CoinsPerWicket = 25;
    public const int CoinsPerMaiden = 50;
    public const int CoinsPerHattrick = 100;

    public static int RunCoins;
    public static int FourCoins;
    public static int SixCoins;
    public static int DotBallCoins;
    public static int WicketCoins;
    public static int MaidenCoins;
    public static int HattrickCoins;
    public static int HOFCoins;
    public static int AchievementsCoins;
    public static int WinningCoins;
    public static int WinningTournament;
    public static int RoundEntryCoins;
}

/// <summary>The events by which the user's side has earned experience in this match.</summary>
public static class UserXPs
{
    public static int inMatchXPs;
    public static int FourAndSixInOver;
    public static int MaxRunsInOver;
    public static int DotBallAndWicketInOver;
    public static int LessRunsConcededInOver;
    public static int PartnerShipXPs;
    public static int ScoringMoreinBoundaries;
    public static int RestrictingOpponent;
    public static int AllOutOpponent;
    public static int AchievementXPs;
    public static int NextRoundEntryXPs;
    public static int WinningTournament;
}

/// <summary>The user's batting and bowling totals since the game was started.</summary>
public static class UserProfileList
{
    public static int MatchesPlayed;
    public static int TimeInGame;
    public static int MatchesWon;
    public static int MatchesLost;
    public static int RunsScored;
    public static int BallsFaced;
    public static int Sixes;
    public static int Fours;
    public static int RunsGiven;
    public static int BallsBowled;
    public static int WicketsTaken;
    public static int ExtrasBowled;
    public static string latestTournamentAccomplishment = "";
}
