namespace Tarlons.Game;

// The two teams and who is where. Slot 0 is the local side and slot 1 the other; both are empty until a squad is read.
public partial class CONTROLLER
{
    /// <summary>Each side's running score.</summary>
    public static TeamInfo[] TeamList = new TeamInfo[2];

    /// <summary>Each side as played: its look, and its eleven in batting order.</summary>
    public static PlayingTeamInfo[] PlayingTeamList = new PlayingTeamInfo[2];

    /// <summary>Each side's eleven as its squad document marks it.</summary>
    public static PlayingTeamInfo[] PlayingXIList = new PlayingTeamInfo[2];

    /// <summary>The whole squad, bench included; only the user's is kept.</summary>
    public static PlayingTeamInfo[] TotalSquadList = new PlayingTeamInfo[2];

    public static int myTeamIndex;
    public static int opponentTeamIndex = 1;
    public static int BattingTeamIndex;
    public static int BowlingTeamIndex = 1;
    public static int BatTeamIndex;
    public static int BowlTeamIndex = 1;
    public static int EditTeamIndex;
    public static string BattingTeamName = null!;
    public static string BowlingTeamName = null!;

    public static int StrikerIndex;
    public static int NonStrikerIndex = 1;
    public static int CurrentBowlerIndex;
    public static int wicketKeeperIndex;

    /// <summary>The bowling side in fielding order: the keeper first, the bowler last.</summary>
    public static int[] FieldersArray = new int[11];

    /// <summary>The bowling side without its keeper and bowler.</summary>
    public static int[] FielderArray = new int[9];

    public static TeamInfo BattingTeam => TeamList[BattingTeamIndex];
    public static TeamInfo BowlingTeam => TeamList[BowlingTeamIndex];
    public static PlayerInfo[] BattingPlayers => PlayingTeamList[BatTeamIndex].PlayerList;
    public static PlayerInfo[] BowlingPlayers => PlayingTeamList[BowlTeamIndex].PlayerList;
    public static PlayerInfo Striker => BattingPlayers[StrikerIndex];
    public static PlayerInfo NonStriker => BattingPlayers[NonStrikerIndex];
    public static PlayerInfo Bowler => BowlingPlayers[CurrentBowlerIndex];
    public static bool UserIsBatting => myTeamIndex == BattingTeamIndex;
    public static bool UserIsBowling => myTeamIndex == BowlingTeamIndex;
}
