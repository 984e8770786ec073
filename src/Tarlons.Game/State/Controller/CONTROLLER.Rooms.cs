/*
 * Holds the state of online play between choosing a mode and leaving the match: mode, wager room,
 * custom lobby, weekend challenge and connection flags. Everything forwards to the WorldState of
 * the current world, and there is no logic here, so the callers keep related values in step. Many
 * values come in pairs, one for the user and one for the opponent. StartMatch replaces only the
 * match in Playing, so a flag set here carries over into the next match unless code clears it.
 */
namespace Tarlons.Game;

// Matchmaking, rooms and interruptions.
public partial class CONTROLLER
{
    /// <summary>Kind of online match: one of <see cref="PlayModes"/>.</summary>
    public static ref int PlayMode => ref Here.PlayMode;
    public static ref bool PLAYMULTIPLAYER => ref Here.PLAYMULTIPLAYER;

    // 1 ranked, 0 unranked.
    public static int UserGameMode
    {
        // An ordinary property with a getter and setter, unlike the ref properties around it: it
        // can be assigned, but not passed by ref.
        get => Here.UserGameMode;
        set => Here.UserGameMode = value;
    }
    public static ref int OpponentGameMode => ref Here.OpponentGameMode;

    // Wager rooms count from 1; the tables below are indexed by room - 1.
    public static int UserWagerRoom
    {
        // Room 1 reads WagerRoomEntry[0] and room 6 reads WagerRoomEntry[5]. The starting value 0
        // stands outside that range and would give index -1, so make sure a room is chosen before
        // looking it up.
        get => Here.UserWagerRoom;
        set => Here.UserWagerRoom = value;
    }
    public static ref int OpponentWagerRoom => ref Here.OpponentWagerRoom;
    /// <summary>
    /// The ref is to the array variable, so a caller can replace the whole table as well as change
    /// an entry. Keep it the same length as WagerRoomEntry, since one room number indexes both.
    /// </summary>
    public static ref int[] WagerRoomWins => ref Here.WagerRoomWins;
    public static ref float[] WagerRoomEntry => ref Here.WagerRoomEntry;
    public static ref int WagerRoomDiscount => ref Here.WagerRoomDiscount;
    public static ref float WagerRoomDiscountPercentage => ref Here.WagerRoomDiscountPercentage;

    // Whether each side cut its entry fee with rewarded videos (1 or 0), and with how many.
    public static int RvWagerRoom
    {
        // The flag and the count are separate fields and nothing links them, so write both when
        // the user's discount changes; the opponent's pair below needs the same care.
        get => Here.RvWagerRoom;
        set => Here.RvWagerRoom = value;
    }
    public static int MyRvRoomCount
    {
        get => Here.MyRvRoomCount;
        set => Here.MyRvRoomCount = value;
    }
    public static ref int OppRvWagerRoom => ref Here.OppRvWagerRoom;
    public static ref int OpponentRvRoomCount => ref Here.OpponentRvRoomCount;
    public static ref bool LoadedWagerRoomStats => ref Here.LoadedWagerRoomStats;

    public static ref bool IsRetryMatchMaking => ref Here.IsRetryMatchMaking;
    public static ref bool MatchMakingGotDataJoined => ref Here.MatchMakingGotDataJoined;
    public static ref bool MatchMakingGotDataPlayerConnect => ref Here.MatchMakingGotDataPlayerConnect;
    public static string CustomRoomID
    {
        // The room's own ID, kept apart from CustomRoomJoinID so that a pending request to join
        // does not overwrite it.
        get => Here.CustomRoomID;
        set => Here.CustomRoomID = value;
    }

    /// <summary>The room that a link or an invitation asks to join.</summary>
    public static ref string CustomRoomJoinID => ref Here.CustomRoomJoinID;
    public static ref string RealtimeRoomID => ref Here.RealtimeRoomID;
    public static ref string ROOMID2v2 => ref Here.ROOMID2v2;
    public static ref bool IsCustomLobby => ref Here.IsCustomLobby;
    public static ref bool CustomLobbyStart => ref Here.CustomLobbyStart;
    public static ref bool PushUserToJoinRoom => ref Here.PushUserToJoinRoom;
    public static ref string HostFriendID => ref Here.HostFriendID;
    public static ref bool HostLobbyFromSocials => ref Here.HostLobbyFromSocials;
    public static ref bool EsportsPushUser => ref Here.EsportsPushUser;

    /// <summary>0 joins a linked room through the hosted lobby's join box, anything else through the join screen.</summary>
    public static ref int EsportsJoinGoldOrSilver => ref Here.EsportsJoinGoldOrSilver;
    public static ref string UserOnePremiumLobbyID => ref Here.UserOnePremiumLobbyID;
    public static ref string UserTwoPremiumLobbyID => ref Here.UserTwoPremiumLobbyID;
    public static ref bool HostGotBothUserID => ref Here.HostGotBothUserID;

    public static bool isWeekendChallenge
    {
        // The user's side of a pair with isWeekendChallengeOpponent; setting one does not change
        // the other.
        get => Here.isWeekendChallenge;
        set => Here.isWeekendChallenge = value;
    }
    public static ref bool isWeekendChallengeOpponent => ref Here.isWeekendChallengeOpponent;
    public static ref int WeekendChallengeStage => ref Here.WeekendChallengeStage;
    public static ref int WeekendKnockoutCount => ref Here.WeekendKnockoutCount;

    public static ref bool GameStarted => ref Here.GameStarted;

    /// <summary>-1 while others' disconnections are handled; 0 once the local player has left the match.</summary>
    public static ref int DisconnectStatus => ref Here.DisconnectStatus;
    public static ref bool DisconnectedByUs => ref Here.DisconnectedByUs;

    /// <summary>Rooms joined since the start.</summary>
    public static ref int StopReconnection => ref Here.StopReconnection;
    /// <summary>
    /// Starts true, whereas the interruption flags next to it start false.
    /// </summary>
    public static ref bool ReconnectionStart => ref Here.ReconnectionStart;
    public static ref bool InterruptStart => ref Here.InterruptStart;
    public static ref bool IsInterrupt => ref Here.IsInterrupt;
    public static ref bool OnlyWinner => ref Here.OnlyWinner;
    public static ref bool OnlyLoser => ref Here.OnlyLoser;

    private sealed partial class WorldState
    {
        public int PlayMode;
        public bool PLAYMULTIPLAYER = true;
        public int UserGameMode;
        public int OpponentGameMode;
        public int UserWagerRoom;
        public int OpponentWagerRoom;
        /// <summary>
        /// Six rooms, all zero until filled. A seventh room needs both arrays lengthened, or its
        /// index 6 throws.
        /// </summary>
        public int[] WagerRoomWins = new int[6];
        public float[] WagerRoomEntry = new float[6];
        public int WagerRoomDiscount = 5;
        public float WagerRoomDiscountPercentage;
        public int RvWagerRoom;
        public int MyRvRoomCount;
        public int OppRvWagerRoom;
        public int OpponentRvRoomCount;
        public bool LoadedWagerRoomStats;
        public bool IsRetryMatchMaking;
        public bool MatchMakingGotDataJoined;
        public bool MatchMakingGotDataPlayerConnect;
        public string CustomRoomID = "";
        public string CustomRoomJoinID = "";
        public string RealtimeRoomID = "";
        public string ROOMID2v2 = "";
        public bool IsCustomLobby;
        public bool CustomLobbyStart;
        public bool PushUserToJoinRoom;
        public string HostFriendID = "";
        public bool HostLobbyFromSocials;
        public bool EsportsPushUser;
        /// <summary>
        /// With -1 as the start, a linked room goes through the join screen unless code sets 0.
        /// </summary>
        public int EsportsJoinGoldOrSilver = -1;
        public string UserOnePremiumLobbyID = "";
        public string UserTwoPremiumLobbyID = "";
        public bool HostGotBothUserID;
        public bool isWeekendChallenge;
        public bool isWeekendChallengeOpponent;
        /// <summary>
        /// Stage and knockout count start at -1, which keeps "not set" distinct from a real 0.
        /// </summary>
        public int WeekendChallengeStage = -1;
        public int WeekendKnockoutCount = -1;
        public bool GameStarted;
        /// <summary>
        /// Starts in the state where others' disconnections are handled. Since 0 means that the
        /// local player has left, a plain default of 0 would begin the world as if that had already
        /// happened.
        /// </summary>
        public int DisconnectStatus = -1;
        public bool DisconnectedByUs;
        public int StopReconnection;
        public bool ReconnectionStart = true;
        public bool InterruptStart;
        public bool IsInterrupt;
        public bool OnlyWinner;
        public bool OnlyLoser;
    }
}
