/*
 * Loads the player's career from the server and opens the menu with it. GetUserDetails first sends
 * pending statistics and settles an unfinished match, then makes the request.
 * _JsonParse_GetUserList checks the status, the numbers and the team before EnterCareer stores
 * balances and standing in CONTROLLER. A failed check returns the player to the sign-in page. The
 * notice about the unfinished match is held back until a page is open to show it over.
 */
using static Tarlons.Game.CONTROLLER;

namespace Tarlons.Game;

// Fetching the career: balances, rating, squad, flag and kit.
public sealed partial class MainMenu
{
    /// <summary>
    /// Applies to the "GetUserDetails" reply alone; the login reply uses 3 for a banned user.
    /// </summary>
    private const int DetailsOfBannedUser = 2;

    // csharpier-ignore
    private static readonly string[] DetailNumbers =
    [
        "DailyRewardID", "Coins", "Tokens", "BattingBoost", "BowlingBoost", "FieldingBoost", "xp", "Won", "MaxPing",
        "hasTP", "sc", "SkillRating", "Top_SkillRating", "PatternCode", "SecondaryPatternCode",
    ];

    public RoutineHandle? getUserDetails;

    /// <summary>What became of a match that the last run of the game left without its result.</summary>
    private (string Header, string Text)? leftMatchNotice;

    public void GetUserDetailsFunction()
    {
        HideSignInScreen();
        getUserDetails = Run(GetUserDetails());
    }

    /// <summary>The last match is reported first, so that the details include it.</summary>
    public Routine GetUserDetails()
    {
        MissionsTracker.instance.Run(MissionsTracker.instance.PushPendingStats());
        // Waits frame by frame until no statistics are pending, since details requested earlier
        // could miss them.
        while (MissionsTracker.hasPendingUpdates)
            yield return Wait.Frame;
        // The callback only stores the text. A popup at this point would come up during loading,
        // so EnterCareer shows it later.
        yield return Run(LeftMatch.Settle((header, text) => leftMatchNotice = (header, text)));

        var call = new ServerCall("GetUserDetails").With("deviceid", DeviceID).Silently().Send();
        yield return call;
        if (call.Reply.IsAnswered)
        {
            _JsonParse_GetUserList(call.Reply.jsonData);
            yield break;
        }
        // A refused secret will be refused for ever, so the next try logs in afresh.
        if (call.Reply.Outcome == CallOutcome.Refused)
            ud_uID = "";
        GiveUp(call.Reply);
    }

    public void _JsonParse_GetUserList(string jsondata)
    {
        StoreManager.instance.OrNull()?.ShowProductListUI();
        var details = Json.Parse(jsondata)["GetUserDetails"];
        var status = details["status"].Int;
        // Tested first, so a banned user's reply need not carry the career fields.
        if (status == DetailsOfBannedUser)
            StopAtSignIn("BANNED", "You are banned!");
        else if (status != HVWebResponse.Success || !details.HasIntegers(DetailNumbers) || !ReadTeam(jsondata, details))
            StopAtSignIn("", SomethingWentWrong);
        else
            EnterCareer(details);
    }

    public void GetMyTeamListAlone(string? jsondata, string MyTeamName) =>
        _JsonParse_MyTeamDetails(jsondata, MyTeamName);

    /// <summary>
    /// Gives false for missing data, which ReadTeam treats like a squad that could not be read.
    /// </summary>
    public bool _JsonParse_MyTeamDetails(string? jsondata, string MyTeamName) =>
        jsondata != null && TarlonsJsonReader.ParseMyPlayerDetails(jsondata, MyTeamName);

    public void SyncRewardCoins(string rewardType) =>
        HVWebRequest.instance.SendHiddenRequest(
            WebForm.For("SyncRewards").AddField("platform", "Android").AddField("rewardType", rewardType)
        );

    private void EnterCareer(Json details)
    {
        // Must come before the DailyRewards test below, which uses the value read here.
        ReadBalances(details);
        ReadStanding(details);
        CONTROLLER.ud_RoomPass = details.Has("roompass") ? details["roompass"].Text : "";
        // Quotation marks become spaces and the outer ones are trimmed, so "Sale" in quotes is
        // shown as Sale.
        if (details.Has("storePromo"))
            storePromoText.Text = details["storePromo"].Text.Replace('"', ' ').Trim();

        SrCalculation.instance.PushSRAnalytics();
        HVWebRequest.instance.SendStatus(0);
        // CONTROLLER has a value with the same name as the page's type, so both are written with
        // their qualifier. Any value but 0 opens the reward page in place of the menu.
        if (CONTROLLER.DailyRewards != 0)
            Game.DailyRewards.instance.ShowMe();
        else
            ShowMe();
        // Comes after the page is shown, so that the popup opens on top of it. Clearing the notice
        // afterwards keeps it from appearing again at the next load.
        if (leftMatchNotice is var (header, text))
            PopUpManager.instance.ShowPopUp(header, text, "OK");
        leftMatchNotice = null;
    }

    private static void ReadBalances(Json details)
    {
        CONTROLLER.DailyRewards = details["DailyRewardID"].Int;
        (CONTROLLER.Coins, CONTROLLER.Tokens) = (details["Coins"].Int, details["Tokens"].Int);
        battingBoostCount = details["BattingBoost"].Int;
        bowlingBoostCount = details["BowlingBoost"].Int;
        fieldingBoostCount = details["FieldingBoost"].Int;
    }

    private static void ReadStanding(Json details)
    {
        (ud_UserName, UserTeamName) = (details["UserName"].Text, details["TeamName"].Text);
        (XPs, Totalwins) = (details["xp"].Int, details["Won"].Int);
        (MaximumPing, StaminaCalculator) = (details["MaxPing"].Int, details["sc"].Int);
        IsNumberOfPlayerTrainFinish = details["hasTP"].Int;
        // "player" is not among the checked DetailNumbers, so it is read only when a training is
        // reported.
        if (IsNumberOfPlayerTrainFinish > 0)
            TrainingPlayerPid = details["player"].Int;

        // The trend needs the old rating, so it is recorded before SkillRate is overwritten. With
        // 1200 held and 1230 received, it records that pair and then keeps 1230.
        if (SkillRate != 0)
            RatingTrend.Record(SkillRate, details["SkillRating"].Int);
        (SkillRate, PeakSR) = (details["SkillRating"].Int, details["Top_SkillRating"].Int);
    }

    private bool ReadTeam(string jsondata, Json details)
    {
        // The squad must be read successfully before entry 0 of the team list is used.
        if (!_JsonParse_MyTeamDetails(jsondata, details["TeamName"].Text))
            return false;
        var team = PlayingTeamList[0];
        try
        {
            SplitFlagColors(details["TeamDesignColor"].Text);
            SplitPatternAndUniformColor(details["PatternColor"].Text, details["UniformColor"].Text);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            return false;
        }
        team.TeamFlagDesignIndex = details["TeamDesign"].Text;
        team.abbrevation = details["TeamAbbr"].Text.ToUpperInvariant();
        team.patternType = team.PrimaryPatternType = details["PatternCode"].Int;
        team.SecondaryPatternType = details["SecondaryPatternCode"].Int;
        team.SecondaryUniformColor = details["SecondaryUniformColor"].Float;
        team.SecondaryUniformString = team.SecondaryUniformColor.ToText();
        return true;
    }
}
