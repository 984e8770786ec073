/*
 * Stores what the current world knows of its user, from sign-in details to balances, boosts, daily
 * rewards and notification counts. Most properties return a reference into WorldState, while a few
 * pass the value through a getter and setter; both kinds reach the same object through Here. This
 * code only stores: it does not validate, save or upload, and it keeps no two figures consistent
 * with each other. Callers that change a balance or a count must do that work themselves.
 */
namespace Tarlons.Game;

// The signed-in user: identity, currencies, rewards and friends.
public partial class CONTROLLER
{
    /// <summary>The user's server id, which is also his name in a room.</summary>
    public static string ud_uID
    {
        // Passes the value and not a reference, unlike most properties here, so a caller can read
        // and assign it but cannot hand it on by ref or keep an alias to the field.
        get => Here.ud_uID;
        set => Here.ud_uID = value;
    }

    /// <summary>The secret issued at login; it authorises every later request.</summary>
    public static ref string us => ref Here.us;

    /// <summary>Shown to the room service at each connection, so that it knows whose the connection is.</summary>
    public static ref string ud_RoomPass => ref Here.ud_RoomPass;
    public static string ud_UserName
    {
        get => Here.ud_UserName;
        set => Here.ud_UserName = value;
    }

    /// <summary>"gp" games sign-in, "fb" social network or "gu" guest.</summary>
    public static string ud_LoginType
    {
        get => Here.ud_LoginType;
        set => Here.ud_LoginType = value;
    }
    public static ref string ud_SignInID => ref Here.ud_SignInID;
    public static ref string ud_UserNameGooglePlay => ref Here.ud_UserNameGooglePlay;
    public static ref Texture? ud_ProfilePicture => ref Here.ud_ProfilePicture;
    public static string UserProfileImageUrl
    {
        get => Here.UserProfileImageUrl;
        set => Here.UserProfileImageUrl = value;
    }
    public static ref string UserTeamName => ref Here.UserTeamName;
    public static ref string DeviceID => ref Here.DeviceID;
    public static ref string deviceRegistrationID => ref Here.deviceRegistrationID;
    public static int SkillRate
    {
        get => Here.SkillRate;
        set => Here.SkillRate = value;
    }
    /// <summary>
    /// The setter of SkillRate does not touch this field; the two are stored separately.
    /// </summary>
    public static ref int PeakSR => ref Here.PeakSR;
    public static ref int Totalwins => ref Here.Totalwins;

    /// <summary>
    /// These balances are separate from the earned amounts below: adding to earnedCoins or
    /// earnedXPs does not move Coins or XPs.
    /// </summary>
    public static ref int Coins => ref Here.Coins;
    public static ref int Tokens => ref Here.Tokens;
    public static ref int XPs => ref Here.XPs;

    // Earned in the current match, for the score strip.
    public static ref int earnedCoins => ref Here.earnedCoins;
    public static ref int earnedXPs => ref Here.earnedXPs;
    /// <summary>
    /// A count and its flag are independent. Setting isBattingBoosted does not take one from
    /// battingBoostCount, and the same holds for bowling and fielding.
    /// </summary>
    public static ref int battingBoostCount => ref Here.battingBoostCount;
    public static ref int bowlingBoostCount => ref Here.bowlingBoostCount;
    public static ref int fieldingBoostCount => ref Here.fieldingBoostCount;
    public static ref bool isBattingBoosted => ref Here.isBattingBoosted;
    public static ref bool isBowlingBoosted => ref Here.isBowlingBoosted;
    public static ref bool isFieldingBoosted => ref Here.isFieldingBoosted;

    /// <summary>Id of the daily reward that is due; 0 for none.</summary>
    public static ref int DailyRewards => ref Here.DailyRewards;
    public static ref string[] DailyRewardsValue => ref Here.DailyRewardsValue;
    public static ref int RewardedVideoCoins => ref Here.RewardedVideoCoins;
    public static ref int RewardedVideoToken => ref Here.RewardedVideoToken;

    /// <summary>What the pending rewarded video pays for.</summary>
    public static ref string rewardedVideoType => ref Here.rewardedVideoType;
    public static ref string storeJson => ref Here.storeJson;

    /// <summary>Server time minus device UTC time, in seconds.</summary>
    public static ref int timeDifference => ref Here.timeDifference;

    /// <summary>Seconds since coins were last awarded on this device.</summary>
    public static ref long CoinsAwardTimeDiff => ref Here.CoinsAwardTimeDiff;

    public static ref int FriendReqNotification => ref Here.FriendReqNotification;
    public static ref int InboxNotification => ref Here.InboxNotification;
    public static ref int SearchCountFinish => ref Here.SearchCountFinish;
    public static ref int TotalSearchCount => ref Here.TotalSearchCount;
    public static ref bool OpenSocialsFriendReq => ref Here.OpenSocialsFriendReq;
    public static ref bool IsShowingInvite => ref Here.IsShowingInvite;

    private sealed partial class WorldState
    {
        public string ud_uID = "";
        public string us = "";
        public string ud_RoomPass = "";
        public string ud_UserName = "";
        public string ud_LoginType = "";
        public string ud_SignInID = "";
        public string ud_UserNameGooglePlay = "";
        /// <summary>
        /// Null until a picture is assigned, so whoever draws it must allow for that.
        /// </summary>
        public Texture? ud_ProfilePicture;
        /// <summary>
        /// This and UserTeamName start as null although their types say otherwise; the null! only
        /// quiets the compiler. Reading a member of either before it is assigned throws.
        /// </summary>
        public string UserProfileImageUrl = null!;
        public string UserTeamName = null!;
        public string DeviceID = "";
        public string deviceRegistrationID = "";
        public int SkillRate;
        public int PeakSR;
        public int Totalwins;
        public int Coins;
        public int Tokens;
        public int XPs;
        public int earnedCoins;
        public int earnedXPs;
        public int battingBoostCount;
        public int bowlingBoostCount;
        public int fieldingBoostCount;
        public bool isBattingBoosted;
        public bool isBowlingBoosted;
        public bool isFieldingBoosted;
        public int DailyRewards;
        /// <summary>
        /// The ten entries are null until filled. The property hands out the array by reference, so
        /// it may also be replaced by one of another length; go by its Length and not by 10.
        /// </summary>
        public string[] DailyRewardsValue = new string[10];
        /// <summary>
        /// The starting amounts, 50 coins or 1 token, hold until other values are assigned.
        /// </summary>
        public int RewardedVideoCoins = 50;
        public int RewardedVideoToken = 1;
        public string rewardedVideoType = "";
        public string storeJson = "";
        /// <summary>
        /// Add it to the device's UTC time to get server time. If the server reads 1000 and the
        /// device 940, this is 60, and 940 + 60 gives 1000; a device that runs ahead makes it
        /// negative.
        /// </summary>
        public int timeDifference;
        /// <summary>
        /// A long, so a span above the int limit of 2,147,483,647 seconds still fits.
        /// </summary>
        public long CoinsAwardTimeDiff;
        public int FriendReqNotification;
        public int InboxNotification;
        public int SearchCountFinish;
        public int TotalSearchCount;
        public bool OpenSocialsFriendReq;
        public bool IsShowingInvite;
    }
}
