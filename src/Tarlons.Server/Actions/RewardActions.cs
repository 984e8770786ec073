namespace Tarlons.Server;

/// <summary>Free rewards: the calendar, videos and missions. The game adds the first two to its own balances unasked.</summary>
internal static class RewardActions
{
    private const int CalendarDays = 7;
    private const int FirstBoostDay = 3;
    private const int FirstTokenDay = 6;

    /// <summary>The calendar as the configuration document gives it.</summary>
    public static string CalendarText(RewardSettings rewards) =>
        string.Join(
            '*',
            rewards.Daily.Select(
                (grant, i) =>
                    (i + 1) switch
                    {
                        < FirstBoostDay => $"{grant.Coins}",
                        < FirstTokenDay => $"{grant.Coins}|{grant.Boosts}",
                        _ => $"{grant.Tokens}",
                    }
            )
        );

    /// <summary>The calendar day to claim, or 0. Missed days cost nothing, and the calendar starts over after its last.</summary>
    public static int DayDue(Call call) =>
        call.User.Claims.CalendarDate < call.Today ? call.User.Claims.CalendarDay % CalendarDays + 1 : 0;

    public static Reply ClaimDaily(Call call)
    {
        var (wallet, claims) = (call.User.Wallet, call.User.Claims);
        int day = call.Form.Int("DailyRewardID", 1, CalendarDays);
        Refusal.Unless(day == DayDue(call), "That reward is not due.");
        (claims.CalendarDay, claims.CalendarDate) = (day, call.Today);

        var grant = call.Settings.Rewards.Daily[day - 1];
        if (day >= FirstTokenDay)
            wallet.Credit(tokens: grant.Tokens);
        else
            wallet.Credit(coins: grant.Coins);
        if (day is >= FirstBoostDay and < FirstTokenDay)
            wallet.AddBoosts((BoostKind)(day - FirstBoostDay), grant.Boosts);
        return new Reply();
    }

    /// <summary>Nothing proves that a video was watched, so there is a daily limit. It never keeps a user from the first room.</summary>
    public static Reply VideoWatched(Call call)
    {
        var (wallet, rewards) = (call.User.Wallet, call.Settings.Rewards);
        call.Form.Matching("rewardType", "Coins");
        if (WatchedOneMore(call))
            wallet.Credit(rewards.VideoCoins, rewards.VideoTokens);
        else if (wallet.Coins < MatchActions.Fees(call, call.User)[0])
            wallet.Credit(rewards.VideoCoins);
        else
            throw new Refusal("You have had all of today's video rewards.");
        return new Reply();
    }

    /// <summary>Counts a rewarded video, whatever it was watched for; false once the day's allowance is spent.</summary>
    public static bool WatchedOneMore(Call call) => WatchedOneMore(call, call.User);

    public static bool WatchedOneMore(Call call, Account user)
    {
        var claims = user.Claims;
        if (claims.VideoDate != call.Today)
            (claims.VideoDate, claims.Videos) = (call.Today, 0);
        return ++claims.Videos <= call.Settings.Rewards.VideosPerDay;
    }

    /// <summary>The game's word on the missions that it judged achieved, ball by ball.</summary>
    public static Reply CompleteMissions(Call call)
    {
        foreach (string id in call.Form.Matching("mid", @"\d+(\|\d+){0,2}").Split('|'))
            call.User.Claims.MissionsAchieved |= Missions.Bit(Form.Int("mid", id, 1, Missions.Count));
        return new Reply();
    }

    /// <summary>Pays a mission once, when the game has said that it was achieved and a match's figures meet it.</summary>
    public static Reply ClaimMission(Call call)
    {
        var claims = call.User.Claims;
        int mission = Missions.Bit(call.Form.Int("mid", 1, Missions.Count));
        Refusal.Unless(
            (claims.MissionsAchieved & claims.MissionsMet & ~claims.MissionsPaid & mission) != 0,
            "That mission has no reward to collect."
        );
        claims.MissionsPaid |= mission;
        call.User.Wallet.Credit(call.Settings.Rewards.MissionCoins);
        return new Reply { ["UpdatedCurrency"] = call.User.Wallet.ToJson() };
    }
}
