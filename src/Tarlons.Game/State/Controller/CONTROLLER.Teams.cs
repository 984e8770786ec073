namespace Tarlons.Game;

// The two teams and who is where. Slot 0 is the local side and slot 1 the other; both are empty until a squad is read.
public partial class CONTROLLER
{
    /// <summary>Each side's running score.</summary>
    public static ref TeamInfo[] TeamList => ref Here.TeamList;

    /// <summary>Each side as played: its look, and its eleven in batting order.</summary>
    public static ref PlayingTeamInfo[] PlayingTeamList => ref Here.PlayingTeamList;

    /// <summary>Each side's eleven as its squad document marks it.</summary>
    public static ref PlayingTeamInfo[] PlayingXIList => ref Here.PlayingXIList;

    /// <summary>The whole squad, bench included; only the user's is kept.</summary>
    public static ref PlayingTeamInfo[] TotalSquadList => ref Here.TotalSquadList;

    public static ref int myTeamIndex => ref Here.myTeamIndex;
    public static ref int opponentTeamIndex => ref Here.opponentTeamIndex;
    public static ref int EditTeamIndex => ref Here.EditTeamIndex;

    // Who bats and bowls in the match, who faces, bowls and keeps, and where the fielders stand: see Playing.
    public int BattingTeamIndex;
    public int BowlingTeamIndex = 1;
    public int BatTeamIndex;
    public int BowlTeamIndex = 1;
    public string BattingTeamName = null!;
    public string BowlingTeamName = null!;

    public int StrikerIndex;
    public int NonStrikerIndex = 1;
    public int CurrentBowlerIndex;
    public int wicketKeeperIndex;

    /// <summary>The bowling side in fielding order: the keeper first, the bowler last.</summary>
    public int[] FieldersArray = new int[11];

    /// <summary>The bowling side without its keeper and bowler.</summary>
    public int[] FielderArray = new int[9];

    // Of the match that the world plays.
    public static TeamInfo BattingTeam => TeamList[Playing.BattingTeamIndex];
    public static TeamInfo BowlingTeam => TeamList[Playing.BowlingTeamIndex];
    public static PlayerInfo[] BattingPlayers => PlayingTeamList[Playing.BatTeamIndex].PlayerList;
    public static PlayerInfo[] BowlingPlayers => PlayingTeamList[Playing.BowlTeamIndex].PlayerList;
    public static PlayerInfo Striker => BattingPlayers[Playing.StrikerIndex];
    public static PlayerInfo NonStriker => BattingPlayers[Playing.NonStrikerIndex];
    public static PlayerInfo Bowler => BowlingPlayers[Playing.CurrentBowlerIndex];
    public static bool UserIsBatting => myTeamIndex == Playing.BattingTeamIndex;
    public static bool UserIsBowling => myTeamIndex == Playing.BowlingTeamIndex;

    private sealed partial class WorldState
    {
        public TeamInfo[] TeamList = new TeamInfo[2];
        public PlayingTeamInfo[] PlayingTeamList = new PlayingTeamInfo[2];
        public PlayingTeamInfo[] PlayingXIList = new PlayingTeamInfo[2];
        public PlayingTeamInfo[] TotalSquadList = new PlayingTeamInfo[2];
        public int myTeamIndex;
        public int opponentTeamIndex = 1;
        public int EditTeamIndex;
    }
}
