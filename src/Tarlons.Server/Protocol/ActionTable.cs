using static Tarlons.Server.Traits;

namespace Tarlons.Server;

/// <summary>How an action differs from the usual one, which needs the secret of the user named in "uid".</summary>
[Flags]
internal enum Traits
{
    Usual = 0,

    /// <summary>Needs no secret.</summary>
    Public = 1,

    /// <summary>Needs a secret, but "uid" may name somebody else.</summary>
    AboutAnyone = 2,

    /// <summary>Would do harm or fail if it ran twice; see <see cref="RecentReplies"/>.</summary>
    Once = 4,

    /// <summary>The game cannot go on until its own code has the reply, so errors get a status that reaches it.</summary>
    Awaited = 8,

    /// <summary>Seldom changes anything, so it is tried on a snapshot first and waits for the writer only if it does.</summary>
    Reads = 16,

    /// <summary>
    /// Needs no more of its sender than his id, so the secret is checked without loading his career; the career is still
    /// loaded if the action asks for it after all.
    /// </summary>
    ById = 32,

    /// <summary>
    /// May read along every career, so it runs on readers of its own, which searches from any number of addresses share,
    /// and leaves the others to every other read.
    /// </summary>
    Searches = 64,
}

internal sealed record GameAction(Func<Call, Reply> Run, Traits Traits = Usual, string? ReplyName = null)
{
    public int ErrorStatus => Is(Awaited) ? Status.Declined : Status.Error;

    public bool Is(Traits trait) => Traits.HasFlag(trait);
}

/// <summary>Every action of the endpoint, by the name in its "action" field.</summary>
internal static class ActionTable
{
    public static readonly IReadOnlyDictionary<string, GameAction> All = new Dictionary<string, GameAction>
    {
        ["ServerDetails"] = new(LoginActions.ServerDetails, Public | Reads),
        ["RegisterUserDevice"] = new(LoginActions.RegisterDevice, Public | Awaited | Reads),
        ["rlogin"] = new(LoginActions.LogIn, Public),
        ["rregister"] = new(LoginActions.Register, Public),
        ["rlogout"] = new(LoginActions.LogOut),
        ["rdelete"] = new(LoginActions.Delete),

        ["GetUserDetails"] = new(ProfileActions.UserDetails, Reads),
        ["InGame"] = new(ProfileActions.InGame, Awaited | Reads | ById),
        ["GetStats"] = new(ProfileActions.Stats, AboutAnyone | Reads),
        ["leaderboard"] = new(ProfileActions.Leaderboard, Reads | ById),
        ["MatchHistory"] = new(ProfileActions.MatchHistory, Reads | ById),

        ["GetSquad"] = new(SquadActions.GetSquad, AboutAnyone | Reads | ById),
        ["SetSquad"] = new(SquadActions.SetSquad),
        ["SetTeamChanges"] = new(SquadActions.SetTeamChanges),

        ["GetTrainingList"] = new(TrainingActions.List, Reads),
        ["AddTraining"] = new(TrainingActions.Add, Once),
        ["FinishNow"] = new(TrainingActions.FinishNow),
        ["SpeedUp"] = new(TrainingActions.SpeedUp, Once),
        ["GetPlayerDetails"] = new(TrainingActions.PlayerDetails),
        ["UnlockSlot"] = new(TrainingActions.UnlockSlot, Once),

        ["GetRecoveryList"] = new(RecoveryActions.List, Reads),
        ["AddRecovery"] = new(RecoveryActions.Add, Once),
        ["ExitRecovery"] = new(RecoveryActions.Exit),
        ["SpeedUpRecovery"] = new(RecoveryActions.SpeedUp, Once),
        ["FinishRecovery"] = new(RecoveryActions.Finish),
        ["UnlockRecoverySlot"] = new(RecoveryActions.UnlockSlot, Once),

        ["GetProductList"] = new(StoreActions.ProductList, Reads | ById),
        ["BuyProduct"] = new(StoreActions.BuyCoins, Once),
        ["BuyBoost"] = new(StoreActions.BuyBoosts, Once),

        ["ClaimDailyReward"] = new(RewardActions.ClaimDaily, Once | Awaited),
        ["SyncRewards"] = new(RewardActions.VideoWatched, Once | Awaited),
        ["MissionComplete"] = new(RewardActions.CompleteMissions, Awaited),
        ["MissionRewardClaim"] = new(RewardActions.ClaimMission, Once | Awaited),

        ["WagerRoom"] = new(MatchActions.WagerRooms, Reads),
        ["TarlonsMatch"] = new(MatchActions.Start, Awaited),
        ["TarlonsResult"] = new(MatchActions.Result, Awaited),
        ["DiscResult"] = new(MatchActions.Abandon, Awaited),

        ["UpdateMatchStats"] = new(ReportActions.MatchStats, Awaited),
        ["UpdateBoosters"] = new(ReportActions.BoostsUsed, Once | Awaited),
        ["GetEncryptionToken"] = new(EarningsActions.EncryptionToken, Awaited),
        ["UpdateMatchEarnings"] = new(EarningsActions.Claim, Awaited),

        ["WeekendTournament"] = new(WeekendActions.Schedule, Reads),
        ["WeekendChallenge"] = new(WeekendActions.Challenge, Reads),
        ["ResetWeekendChallenge"] = new(WeekendActions.Reset, ReplyName: "WeekendChallenge"),

        ["FindFriends"] = new(FriendActions.Find, Reads | Searches),
        ["FriendRequest"] = new(FriendActions.Request, Once),
        ["FriendRequestList"] = new(FriendActions.RequestList, Reads),
        ["FriendResponse"] = new(FriendActions.Respond, Once),
        ["FriendList"] = new(FriendActions.List, Reads),

        ["myNotifications"] = new(InboxActions.Counts, Reads | ById),
        ["myInbox"] = new(InboxActions.Page, Reads),
        ["InboxAction"] = new(InboxActions.ReadOrDelete, Once),
        ["SendInboxMessage"] = new(InboxActions.Milestone, Once | Awaited),

        ["getMyLobby"] = new(LobbyActions.MyLobby, Reads),
        ["SendLobbyInvite"] = new(LobbyActions.Invite, Once),
        ["myLobbyMatchStart"] = new(LobbyActions.StartFriendMatch, Once | Awaited),
        ["PremiumMail"] = new(LobbyActions.HostingChoices, Reads),
        ["SavePremiumSettings"] = new(LobbyActions.SaveHostingChoices),
        ["PremiumStart"] = new(LobbyActions.StartHostedMatch, AboutAnyone),
        ["PremiumMatchResult"] = new(LobbyActions.HostedResult, Awaited),
    };
}
