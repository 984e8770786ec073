namespace Tarlons.Game;

// Matchmaking, rooms and interruptions.
public partial class CONTROLLER
{
    /// <summary>Kind of online match: one of <see cref="PlayModes"/>.</summary>
    public static int PlayMode;
    public static bool PLAYMULTIPLAYER = true;

    // 1 ranked, 0 unranked.
    public static int UserGameMode;
    public static int OpponentGameMode;

    // Wager rooms count from 1; the tables below are indexed by room - 1.
    public static int UserWagerRoom;
    public static int OpponentWagerRoom;
    public static int[] WagerRoomWins = new int[6];
    public static float[] WagerRoomEntry = new float[6];
    public static int WagerRoomDiscount = 5;
    public static float WagerRoomDiscountPercentage;

    // Whether each side cut its entry fee with rewarded videos (1 or 0), and with how many.
    public static int RvWagerRoom;
    public static int MyRvRoomCount;
    public static int OppRvWagerRoom;
    public static int OpponentRvRoomCount;
    public static bool LoadedWagerRoomStats;

    public static bool IsRetryMatchMaking;
    public static bool MatchMakingGotDataJoined;
    public static bool MatchMakingGotDataPlayerConnect;
    public static string CustomRoomID = "";

    /// <summary>The room that a link or an invitation asks to join.</summary>
    public static string CustomRoomJoinID = "";
    public static string RealtimeRoomID = "";
    public static string ROOMID2v2 = "";
    public static bool IsCustomLobby;
    public static bool CustomLobbyStart;
    public static bool PushUserToJoinRoom;
    public static string HostFriendID = "";
    public static bool HostLobbyFromSocials;
    public static bool EsportsPushUser;

    /// <summary>0 joins a linked room through the hosted lobby's join box, anything else through the join screen.</summary>
    public static int EsportsJoinGoldOrSilver = -1;
    public static string UserOnePremiumLobbyID = "";
    public static string UserTwoPremiumLobbyID = "";
    public static bool HostGotBothUserID;

    public static bool isWeekendChallenge;
    public static bool isWeekendChallengeOpponent;
    public static int WeekendChallengeStage = -1;
    public static int WeekendKnockoutCount = -1;

    public static bool GameStarted;

    /// <summary>-1 while others' disconnections are handled; 0 once the local player has left the match.</summary>
    public static int DisconnectStatus = -1;
    public static bool DisconnectedByUs;

    /// <summary>Rooms joined since the start.</summary>
    public static int StopReconnection;
    public static bool ReconnectionStart = true;
    public static bool InterruptStart;
    public static bool IsInterrupt;
    public static bool OnlyWinner;
    public static bool OnlyLoser;
}
