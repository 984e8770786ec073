namespace Tarlons.Game;

// The signed-in user: identity, currencies, rewards and friends.
public partial class CONTROLLER
{
    /// <summary>The user's server id, which is also his name in a room.</summary>
    public static string ud_uID = "";

    /// <summary>The secret issued at login; it authorises every later request.</summary>
    public static string us = "";

    /// <summary>Shown to the room service at each connection, so that it knows whose the connection is.</summary>
    public static string ud_RoomPass = "";
    public static string ud_UserName = "";

    /// <summary>"gp" games sign-in, "fb" social network or "gu" guest.</summary>
    public static string ud_LoginType = "";
    public static string ud_SignInID = "";
    public static string ud_UserNameGooglePlay = "";
    public static Texture? ud_ProfilePicture;
    public static string UserProfileImageUrl = null!;
    public static string UserTeamName = null!;
    public static string DeviceID = "";
    public static string deviceRegistrationID = "";
    public static int SkillRate;
    public static int PeakSR;
    public static int Totalwins;

    public static int Coins;
    public static int Tokens;
    public static int XPs;

    // Earned in the current match, for the score strip.
    public static int earnedCoins;
    public static int earnedXPs;
    public static int battingBoostCount;
    public static int bowlingBoostCount;
    public static int fieldingBoostCount;
    public static bool isBattingBoosted;
    public static bool isBowlingBoosted;
    public static bool isFieldingBoosted;

    /// <summary>Id of the daily reward that is due; 0 for none.</summary>
    public static int DailyRewards;
    public static string[] DailyRewardsValue = new string[10];
    public static int RewardedVideoCoins = 50;
    public static int RewardedVideoToken = 1;

    /// <summary>What the pending rewarded video pays for.</summary>
    public static string rewardedVideoType = "";
    public static string storeJson = "";

    /// <summary>Server time minus device UTC time, in seconds.</summary>
    public static int timeDifference;

    /// <summary>Seconds since coins were last awarded on this device.</summary>
    public static long CoinsAwardTimeDiff;

    public static int FriendReqNotification;
    public static int InboxNotification;
    public static int SearchCountFinish;
    public static int TotalSearchCount;
    public static bool OpenSocialsFriendReq;
    public static bool IsShowingInvite;
}
