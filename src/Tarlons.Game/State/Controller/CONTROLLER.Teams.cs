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
    public static ref int BattingTeamIndex => ref Here.BattingTeamIndex;
    public static ref int BowlingTeamIndex => ref Here.BowlingTeamIndex;
    public static ref int BatTeamIndex => ref Here.BatTeamIndex;
    public static ref int BowlTeamIndex => ref Here.BowlTeamIndex;
    public static ref int EditTeamIndex => ref Here.EditTeamIndex;
    public static ref string BattingTeamName => ref Here.BattingTeamName;
    public static ref string BowlingTeamName => ref Here.BowlingTeamName;

    public static ref int StrikerIndex => ref Here.StrikerIndex;
    public static ref int NonStrikerIndex => ref Here.NonStrikerIndex;
    public static ref int CurrentBowlerIndex => ref Here.CurrentBowlerIndex;
    public static ref int wicketKeeperIndex => ref Here.wicketKeeperIndex;

    /// <summary>The bowling side in fielding order: the keeper first, the bowler last.</summary>
    public static ref int[] FieldersArray => ref Here.FieldersArray;

    /// <summary>The bowling side without its keeper and bowler.</summary>
    public static ref int[] FielderArray => ref Here.FielderArray;

    public static TeamInfo BattingTeam => TeamList[BattingTeamIndex];
    public static TeamInfo BowlingTeam => TeamList[BowlingTeamIndex];
    public static PlayerInfo[] BattingPlayers => PlayingTeamList[BatTeamIndex].PlayerList;
    public static PlayerInfo[] BowlingPlayers => PlayingTeamList[BowlTeamIndex].PlayerList;
    public static PlayerInfo Striker => BattingPlayers[StrikerIndex];
    public static PlayerInfo NonStriker => BattingPlayers[NonStrikerIndex];
    public static PlayerInfo Bowler => BowlingPlayers[CurrentBowlerIndex];
    public static bool UserIsBatting => myTeamIndex == BattingTeamIndex;
    public static bool UserIsBowling => myTeamIndex == BowlingTeamIndex;

    private sealed partial class WorldState
    {
        public TeamInfo[] TeamList = new TeamInfo[2];
        public PlayingTeamInfo[] PlayingTeamList = new PlayingTeamInfo[2];
        public PlayingTeamInfo[] PlayingXIList = new PlayingTeamInfo[2];
        public PlayingTeamInfo[] TotalSquadList = new PlayingTeamInfo[2];
        public int myTeamIndex;
        public int opponentTeamIndex = 1;
        public int BattingTeamIndex;
        public int BowlingTeamIndex = 1;
        public int BatTeamIndex;
        public int BowlTeamIndex = 1;
        public int EditTeamIndex;
        public string BattingTeamName = null!;
        public string BowlingTeamName = null!;
        public int StrikerIndex;
        public int NonStrikerIndex = 1;
        public int CurrentBowlerIndex;
        public int wicketKeeperIndex;
        public int[] FieldersArray = new int[11];
        public int[] FielderArray = new int[9];
    }
}
