namespace Tarlons.Game;

/// <summary>The skill rating as pages need it: the last calculated change, and rank names and bounds.</summary>
public sealed partial class SrCalculation : Component
{
    private const string AnalyticsKey = "LastSentSRAnalytics";

    public static ref SrCalculation instance => ref Here.instance;

    /// <summary>As the leaderboard's legend spells them.</summary>
    public static readonly string[] LeagueNames =
    [
        .. RankLadder.Leagues.Select(league => league.Replace("Semipro", "SemiPro").Replace("Demigod", "DemiGod")),
    ];

    /// <summary>The gain and the loss of the last calculation. Every calculation returns this same array.</summary>
    public readonly int[] SrWinLoss = new int[2];
    public int WinSR;
    public int LossSR;
    public int winTokens;
    public double Difference;

    public bool IsRankUp;
    public bool IsRankDown;
    public string CurrentRankName = "";
    public int CurrentRank;
    public string FinalRankName = "";
    public int FinalRank;
    public int FinalValueReqSr;
    public string Name = "";
    public int Value;
    public int RequiredValue;

    protected override void OnWake() => instance = this;

    public static string GetRankName(int sr) => RankLadder.GetRankName(sr);

    public static int PointsToNextRank(int sr) => RankLadder.PointsToNextRank(sr);

    public static int GetPrevRankSR(int sr) => RankLadder.GetPrevRankSR(sr);

    public static int GetNextRankSR(int sr) => RankLadder.GetNextRankSR(sr);

    public static string GetPromotingRankName(int sr) => RankLadder.GetPromotingRankName(sr);

    /// <summary>How far a rating has come through its tier, 0 to 1.</summary>
    public static float TierProgress(int sr) =>
        (float)(RankLadder.RankWidth - PointsToNextRank(sr)) / RankLadder.RankWidth;

    public int[] CalculateSr(int MySR, int OppSR)
    {
        CalculateSrOpp(MySR, OppSR);
        SrWinLoss[0] = Rating.Gain(MySR, OppSR);
        return SrWinLoss;
    }

    public int[] CalculateSrOpp(int OppSR, int MySr)
    {
        Difference = Rating.Ratio(OppSR, MySr);
        WinLossValue();
        return SrWinLoss;
    }

    public void WinLossValue()
    {
        (WinSR, LossSR, winTokens) = Rating.SlotOf(Difference);
        (SrWinLoss[0], SrWinLoss[1]) = (WinSR, LossSR);
    }

    public float CheckMultiplier(int SR) => Rating.Multiplier(SR);

    /// <param name="Present">Whether this is the rating before a change, or else the one after it.</param>
    public void IsRankingUp(int SkilRate, bool Present)
    {
        var rank = RankLadder.RankOf(SkilRate);
        IsRankUp = IsRankDown = false;
        (Name, Value, RequiredValue) = (rank.Label, rank.Number, rank.LowerBound);
        if (Present)
            (CurrentRank, CurrentRankName) = (Value, Name);
        else
            (FinalRank, FinalRankName, FinalValueReqSr) = (Value, Name, RequiredValue);
    }

    public bool IsUserRankUp() => IsRankUp = FinalRank > CurrentRank;

    public string GetRoomWins(int UserWagerRoom) => GetRoomWinsInt(UserWagerRoom).ToString();

    public int GetRoomWinsInt(int UserWagerRoom) => CONTROLLER.WagerRoomWins[UserWagerRoom - 1];

    /// <summary>Logs the user's rank, once for each day and rank.</summary>
    public void PushSRAnalytics()
    {
        var sr = CONTROLLER.SkillRate;
        var bounds = sr < RankLadder.Top ? $"{GetPrevRankSR(sr)} - {GetNextRankSR(sr)}" : $"{RankLadder.Top}+";
        var rank = $"{GetRankName(sr)} ({bounds})";
        var sent = $"{Clock.Now:yyyy-MM-dd}{rank}";
        if (Prefs.GetString(AnalyticsKey) == sent)
            return;
        AnalyticsController.Instance.logEvent("Leaderboard", "PlayerRank", rank);
        Prefs.SetString(AnalyticsKey, sent);
    }

    private sealed partial class WorldState
    {
        public SrCalculation instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
