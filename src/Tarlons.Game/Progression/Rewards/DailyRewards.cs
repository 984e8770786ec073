/*
 * Takes the player through the claim of the due day, which is read from CONTROLLER.DailyRewards.
 * ShowMe fills and marks the cards. The button then leads through ClaimReward and ClaimRewards to
 * a server call, and _JsonParse_GetRewards credits the reward if the reply reports success. The
 * way to the main menu is scheduled before the reply is judged, so a failed claim doesn't hold the
 * player here.
 */
namespace Tarlons.Game;

/// <summary>The seven-day calendar. It comes before the hub whenever a day is due, and is left by claiming that day.</summary>
public sealed partial class DailyRewards : Component
{
    private const int Days = 7;
    private const float SecondsUntilHub = 3;

    public static ref DailyRewards instance => ref Here.instance;

    private static int DueDay => CONTROLLER.DailyRewards;

    protected override void OnWake() => instance = this;

    /// <summary>Below this width to height, seven cards side by side would leave bands of empty page above and below.</summary>
    private const float LeastWidthForOneRow = 1.5f;

    protected override void OnStart() => CONTROLLER.ScreenCheck = Screen.Size.X / Screen.Size.Y;

    /// <summary>
    /// A narrow window gets (7 + 1) / 2 = 4 columns, so rows of four and three. For example, 1280
    /// by 960 is 1.33 and takes two rows, while 1920 by 1080 is 1.78 and takes one.
    /// </summary>
    protected override void OnStep() =>
        calendar.Columns = Screen.Size.X / Screen.Size.Y < LeastWidthForOneRow ? (Days + 1) / 2 : Days;

    public void ShowMe()
    {
        ClaimButton.Visible = true;
        MainMenu.instance.HideSignInScreen();
        SetValues();
        LoadingScreen.Instance.HideMe();
        MainContent.Visible = true;
        // With day 3 due, card 3 is highlighted, cards 1 and 2 are covered as claimed, and 4 to 7
        // stay plain.
        for (var day = 1; day <= Days; day++)
            (HighlightedReward[day].Visible, Blockers[day].Visible) = (day == DueDay, day < DueDay);
    }

    public void HideMe() => MainContent.Visible = false;

    public void ShowMainMenu()
    {
        HideMe();
        MainMenu.instance.ShowMe();
    }

    public void SetValues()
    {
        for (var day = 1; day <= Days; day++)
        {
            var reward = DailyReward.Of(day);
            DailyRewardsText[day].Amount.Text = reward.Amount.ToString();
            DailyRewardsText[day].Boosts.Text = reward.Boosts.ToString();
        }
        UserName.Text = CONTROLLER.ud_UserName;
        ProfilePicture.Texture = CONTROLLER.ud_ProfilePicture ?? Art.DefaultAvatar;
        UpdateCurrency();
    }

    public void UpdateCurrency() => Array.ForEach(counters, counter => counter.Refresh());

    public void ClaimReward()
    {
        if (!Connectivity.Require(Connectivity.Header))
            return;
        // Hidden only after the connection check, so a refused press leaves the button for another
        // try, and an accepted one can't be repeated until ShowMe.
        ClaimButton.Visible = false;
        RealClaim();
    }

    public void RealClaim() => Run(ClaimRewards());

    public Routine ClaimRewards()
    {
        var call = new ServerCall("ClaimDailyReward")
            .With("DailyRewardID", DueDay)
            .Behind("Claiming today's reward...", Tips.None)
            .ExplainingErrors(false)
            .Send();
        yield return call;
        _JsonParse_GetRewards(call.Reply.jsonData);
    }

    public void _JsonParse_GetRewards(string jsondata)
    {
        // Three seconds leave room for the show: pieces start after 1 second, the first lands
        // within about 0.6 more, and the count-up takes 1.
        After(SecondsUntilHub, ShowMainMenu);
        // The range matters because DueDay is used below as an index into DailyRewardsText, whose
        // used elements are 1 to 7.
        if (Json.Parse(jsondata)["ClaimDailyReward"]["status"].Int != HVWebResponse.Success || DueDay is < 1 or > Days)
            return;
        AnalyticsController.Instance.logEvent($"Day{DueDay}_Claim");
        LocalNotificationsManager.instance.ScriptingGeneralNotificationDailyClaim();

        var reward = DailyReward.Of(DueDay);
        // Comes before the animation, since the counter reads the balance when a piece lands and
        // counts up to that.
        reward.Credit();
        Run(StartAnimateCurrency(reward.Kind, DailyRewardsText[DueDay].Amount));
        // Days 3 to 5 run two showers through one flyIn. Only the first piece to land starts a
        // count-up; the other counter gets its new figure when UpdateCurrency redraws them all.
        if (reward.BoostKind is { } boosts)
            Run(StartAnimateCurrency(boosts, DailyRewardsText[DueDay].Boosts));
    }

    public Routine StartAnimateCurrency(CurrencyKind type, Box sourcePoint) =>
        flyIn.Play(counters[(int)type - 1], sourcePoint.ScreenPosition);

    private sealed partial class WorldState
    {
        public DailyRewards instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
