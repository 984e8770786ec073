namespace Tarlons.Game;

/// <summary>
/// What one match still owes the server. A match writes its report under fixed keys, which the next match would
/// overwrite; so the menu first moves it to a backlog, where it keeps its own match id, room and user until it is delivered.
/// </summary>
public sealed class MatchReport(Dictionary<string, string> values)
{
    public const string Result = "UpdateMatchStatus";
    public const string Ending = "CompleteWin";
    public const string WonBy = "WonBy";
    public const string RoomName = "PrevRoomName";
    public const string MatchId = "PrevMatchID";
    public const string Figures = "MatchStats";
    public const string BatsmanStats = "BatsmanStats";
    public const string BowlerStats = "BowlerStats";
    public const string Overs = "Overs";
    public const string StaminaReduction = "StaminaReduction";
    public const string HostedBoosts = "UpdateBoostForEsports";
    public const string Coins = "MatchEarningCoins";
    public const string Tokens = "MatchEarningTokens";
    public const string GameMode = "UserGameMode";

    public static readonly string[] Boosts = ["BattingBoost", "BowlingBoost", "FieldingBoost"];

    private const string BacklogKey = "MatchReportBacklog";
    private const string User = "uid";

    private static readonly string[] Background = [MatchId, BatsmanStats, BowlerStats, Overs];

    // Each part of a report is due while its first key exists.
    private static readonly string[][] Parts =
    [
        [Result, Ending, WonBy, RoomName],
        [Figures, StaminaReduction, .. Boosts],
        [HostedBoosts, .. Boosts],
        [Coins, Tokens, GameMode],
    ];

    private readonly Dictionary<string, string> values = values;

    public bool IsMine => this[User] == CONTROLLER.ud_uID;
    public bool IsDelivered => !Parts.Any(part => Has(part[0]));

    public string this[string key] => values.GetValueOrDefault(key, "");

    /// <summary>Every undelivered report, oldest first, with the last match's moved in from the fixed keys.</summary>
    public static List<MatchReport> Collect()
    {
        var backlog = Json.Parse(SecretPrefs.GetString(BacklogKey))
            .Select(report => new MatchReport(report.Members.ToDictionary(it => it.Key, it => it.Value.Text)))
            .ToList();
        var parked = Parts.Where(part => SecretPrefs.HasKey(part[0])).SelectMany(part => part).ToList();
        if (parked.Count == 0)
            return backlog;

        var latest = parked.Union(Background).Where(SecretPrefs.HasKey).ToDictionary(key => key, Stored);
        latest[User] = CONTROLLER.ud_uID;
        backlog.Add(new(latest));
        parked.ForEach(SecretPrefs.Delete);
        Save(backlog);
        return backlog;
    }

    public static void Save(IEnumerable<MatchReport> backlog) =>
        SecretPrefs.SetString(BacklogKey, Json.Write(backlog.Where(it => !it.IsDelivered).Select(it => it.values)));

    public bool Has(string key) => values.ContainsKey(key);

    public int Number(string key) => int.TryParse(this[key], out var number) ? number : 0;

    public void Drop(params string[] keys) => Array.ForEach(keys, key => values.Remove(key));

    private static string Stored(string key) => SecretPrefs.GetString(key, SecretPrefs.GetInt(key).ToString());
}
