using System.Security.Cryptography;

namespace Tarlons.Game;

/// <summary>
/// What a random match has earned. The figures are parked on the device as soon as they are known, so what is not
/// claimed here is sent with the next fetch of the user's details.
/// </summary>
public sealed partial class SportingBonusController : Component
{
    private const int OneOverIndex = 6;

    public static ref SportingBonusController instance => ref Here.instance;

    /// <summary>The stake: half the room's prize.</summary>
    public int wagerEntry;

    /// <summary>The prize, which the server pays with the result and is only shown here.</summary>
    public int wagerWinnings;
    public int coinWins;
    public int tokenWins;
    public bool isCalculated;

    /// <summary>The server has answered the claim.</summary>
    public bool bonusUpdated;

    private static bool IsRanked => CONTROLLER.UserGameMode == WagerRoom.Ranked;
    private static string CurrentVector => EncryptionHandler.Base64Encode(CONTROLLER.currentIV);

    protected override void OnEnable()
    {
        var leadsToRewards = CONTROLLER.isWeekendChallenge && WeekendRewards.instance.GameWinner;
        (NextButtonToWeekendRewards.Visible, homeBtn.Visible) = (leadsToRewards, !leadsToRewards);
        playAgain.Visible = !leadsToRewards && !CONTROLLER.FirstTimeNoPlayAgain;
        ShowWayOn();
    }

    public void CalculateSportingBonus()
    {
        if (isCalculated)
            return;
        wagerEntry = SrCalculation.instance.GetRoomWinsInt(CONTROLLER.UserWagerRoom) / 2;
        coinWins = Earning.All.Sum(earning => earning.Reward(wagerEntry));
        if (MissionsController.isWinGame)
        {
            wagerWinnings = MatchWorth.Prize ?? 2 * wagerEntry;
            tokenWins = IsRanked
                ? SrCalculation.instance.winTokens / (CONTROLLER.oversSelectedIndex == OneOverIndex ? 2 : 1)
                : 0;
        }
        SecretPrefs.SetInt(MatchReport.Coins, coinWins);
        SecretPrefs.SetInt(MatchReport.Tokens, tokenWins);
        SecretPrefs.SetInt(MatchReport.GameMode, CONTROLLER.UserGameMode);
        PushAnalytics();
        UpdateUI();
        isCalculated = true;
        CountAsTheServerDoes();
    }

    /// <summary>
    /// As the server says in answer to the result: a match that it counts for nothing pays nothing, a win that moves
    /// no rating earns no tokens, and a win over an opponent who staked a cheaper room pays what the server pays.
    /// </summary>
    public void CountAsTheServerDoes()
    {
        if (!isCalculated)
            return;
        if (MissionsController.isWinGame && MatchWorth.Prize is { } prize && prize != wagerWinnings)
        {
            wagerWinnings = prize;
            UpdateUI();
        }
        if (MatchWorth.Rated)
            return;
        if (!MatchWorth.Counted)
            (coinWins, wagerWinnings) = (0, 0);
        tokenWins = 0;
        SecretPrefs.SetInt(MatchReport.Coins, coinWins);
        SecretPrefs.SetInt(MatchReport.Tokens, 0);
        UpdateUI();
    }

    public void PushAnalytics()
    {
        var analytics = AnalyticsController.Instance;
        if (coinWins + wagerWinnings > 0)
            analytics.LogEventCoinsToken(coinWins + wagerWinnings, 1, true);
        if (tokenWins > 0)
            analytics.LogEventCoinsToken(tokenWins, 2, true);
        var counts = Earning
            .All.Select(earning => (earning.Event, earning.Count()))
            .Concat([("MatchEarnings_CoinEarnings", coinWins), ("MatchEarnings_TokenEarnings", tokenWins)]);
        foreach (var (name, count) in counts.Where(it => it.Item2 > 0))
            analytics.LogIntEvent(name, "Count", count);
    }

    /// <summary>The server first gives out a vector, under which the figures then travel as proof of their origin.</summary>
    public void GetEncryptionTokenRequest()
    {
        claim.Interactable = false;
        var vector =
            CONTROLLER.currentIV == ""
                ? ""
                : EncryptionHandler.instance.Encrypt(CONTROLLER.currentIV, CONTROLLER.defaultIV, true);
        new ServerCall("GetEncryptionToken")
            .With("platform", "Android")
            .With("currentIV", vector)
            .For(this)
            .Send(UpdateMatchEarningsRequest, _ => claim.Interactable = true);
    }

    public void UpdateMatchEarningsRequest(HVWebResponse response)
    {
        if (
            Decipher(
                response["token"].Text,
                response["token_status"].Text == "1" ? CONTROLLER.defaultIV : CurrentVector
            )
            is not { Length: > 0 } token
        )
        {
            claim.Interactable = true;
            return;
        }
        CONTROLLER.currentIV = token;
        new ServerCall("UpdateMatchEarnings")
            .Without("platform")
            .With("coinWinnings", coinWins)
            .With("tokenWinnings", tokenWins)
            .With("coinWinningsEncrypted", EncryptionHandler.instance.Encrypt($"{coinWins}", CurrentVector, true))
            .With("tokenWinningsEncrypted", EncryptionHandler.instance.Encrypt($"{tokenWins}", CurrentVector, true))
            .With("uem", CONTROLLER.UserGameMode)
            .With("matchid", CONTROLLER.ServerMatchID)
            .Send(CheckStatus, CheckStatus);
    }

    public void CheckStatus(HVWebResponse response)
    {
        bonusUpdated = true;
        if (response.Ok)
        {
            SecretPrefs.Delete(MatchReport.Coins);
            SecretPrefs.Delete(MatchReport.Tokens);
        }
        if (IsDestroyed)
            return;
        HideBtmBar();
        ShowWayOn();
    }

    public void ProceedToWeekendRewards()
    {
        HideMe();
        WeekendRewards.instance.ShowMe();
    }

    public void HideMe() => Node.SetActive(false);

    private static string? Decipher(string token, string vector)
    {
        try
        {
            return token == "" || vector == "" ? null : EncryptionHandler.instance.Decrypt(token, vector, true);
        }
        catch (Exception fault) when (fault is FormatException or CryptographicException)
        {
            return null;
        }
    }

    private sealed partial class WorldState
    {
        public SportingBonusController instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
