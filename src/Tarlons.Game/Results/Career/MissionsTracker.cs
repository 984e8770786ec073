/*
 * Delivers what finished matches still owe the server. PushPendingStats collects the backlog and,
 * for each report of the current user, runs the stages that are due: result, figures, boosts, then
 * earnings. Each stage sends its calls through Post and drops from the report the keys that are
 * settled, and the backlog is saved after every stage. A call that cannot reach the server sets
 * isServerOutOfReach, which ends the push and leaves the rest for the next one.
 */
using static Tarlons.Game.MatchReport;

namespace Tarlons.Game;

/// <summary>Writes a report at the end of a match, and delivers it before the menu next fetches the user's details.</summary>
public sealed partial class MissionsTracker : Component
{
    /// <summary>The ending of a match that was played out.</summary>
    public const int PlayedOut = -1;

    // csharpier-ignore
    private static readonly string[] FigureFields =
    [
        "played", "won", "lost", "tied", "runs", "fours", "sixes", "fifties", "wicket", "hattrick", "maiden", "extras",
    ];

    public static ref MissionsTracker instance => ref Here.instance;

    /// <summary>A push is running; the menu waits on it.</summary>
    public static ref bool hasPendingUpdates => ref Here.hasPendingUpdates;

    private bool isServerOutOfReach;

    protected override void OnWake() => this.KeepFirstCopy(ref instance);

    /// <summary>Posts each report stage by stage. What the server did not take stays for the next push.</summary>
    public Routine PushPendingStats()
    {
        (hasPendingUpdates, isServerOutOfReach) = (true, false);
        var backlog = Collect();
        // TakeWhile tests the flag each time a further stage is asked for, after the one before
        // has finished. Once the server is out of reach, the remaining stages of this report and
        // of later ones are not run.
        foreach (var report in backlog.Where(report => report.IsMine))
        foreach (var stage in StagesOf(report).TakeWhile(_ => !isServerOutOfReach))
        {
            yield return Run(stage);
            // Saves the whole backlog, so the reports of other users are kept too. Doing it after
            // each stage means that a game killed midway does not send the finished stages again.
            Save(backlog);
        }
        // Also reached when the server was out of reach, since the loops then simply run out; the
        // menu is not left waiting.
        hasPendingUpdates = false;
    }

    public Routine SendMatchResult(MatchReport report)
    {
        // Number gives 0 for a missing or unreadable value, so a report without an ending does not
        // count as played out.
        var wasPlayedOut = report.Number(Ending) == PlayedOut;
        var call = new ServerCall("TarlonsResult")
            .With("roomid", report[RoomName])
            .With("matchid", report[MatchId])
            .With("result", report[Result]);
        if (wasPlayedOut)
            call.With("mc", 1);
        // An answer settles the result whatever it says. Only the Result key is dropped, because
        // it alone makes this part due, and the match id is still needed by later stages.
        yield return Post(call.With("matchtext", wasPlayedOut ? report[WonBy] : "BY DISC"), _ => report.Drop(Result));
    }

    public Routine UpdateCompleteStats(MatchReport report)
    {
        var call = new ServerCall("UpdateMatchStats").With("platform", "Android").With("matchid", report[MatchId]);
        // Pairs the names with the stored values by position and stops at the shorter of the two,
        // so the order of FigureFields must match the order in which the figures were stored.
        foreach (var (field, value) in FigureFields.Zip(report[Figures].Split('|')))
            call.With(field, value);
        call.With(BatsmanStats, report[BatsmanStats])
            .With(BowlerStats, report[BowlerStats])
            .With("overs", report.Number(Overs))
            .With(StaminaReduction, report.Number(StaminaReduction));
        yield return Post(WithBoosts(call, report), reply =>
        {
            // Unlike the result, the figures are kept for the next push if the server refuses
            // them. The boosts go with them because this call carried them; StagesOf then finds a
            // sum of 0 and drops HostedBoosts, so they are not sent twice.
            if (reply.Ok)
                report.Drop([Figures, .. Boosts]);
        });
    }

    public Routine UpdateMatchElements(MatchReport report)
    {
        var call = new ServerCall("UpdateBoosters").With(StaminaReduction, 0);
        yield return Post(WithBoosts(call, report), _ => report.Drop([HostedBoosts, .. Boosts]));
    }

    /// <summary>Earnings are proven by enciphering them under a token that the server hands out for the purpose.</summary>
    public Routine UpdateMatchEarnings(MatchReport report)
    {
        var held = CONTROLLER.currentIV;
        var proof = held == "" ? "" : EncryptionHandler.instance.Encrypt(held, CONTROLLER.defaultIV, true);
        var call = new ServerCall("GetEncryptionToken").With("currentIV", proof);
        yield return Post(call, TakeToken);
        // Runs once the token call has finished, when TakeToken may have replaced currentIV. If
        // the conditions fail, the earnings stay in the report and are tried again at the next
        // push.
        if (call.Reply.IsAnswered && call.Reply.statusCode != 0 && CONTROLLER.currentIV != "")
            yield return Post(UpdateMatchEarningsRequest(report), _ => MatchEarningStatus(report));
    }

    private static ServerCall UpdateMatchEarningsRequest(MatchReport report)
    {
        // Must be read after TakeToken has run, as the amounts are enciphered under the token held
        // at this moment.
        var vector = EncryptionHandler.Base64Encode(CONTROLLER.currentIV);
        var (coins, tokens) = (report.Number(Coins), report.Number(Tokens));
        return new ServerCall("UpdateMatchEarnings")
            .Without("platform")
            .With("coinWinnings", coins)
            .With("tokenWinnings", tokens)
            .With("coinWinningsEncrypted", EncryptionHandler.instance.Encrypt($"{coins}", vector, true))
            .With("tokenWinningsEncrypted", EncryptionHandler.instance.Encrypt($"{tokens}", vector, true))
            .With("uem", report.Number(GameMode))
            .With("matchid", report[MatchId]);
    }

    private static void MatchEarningStatus(MatchReport report) => report.Drop(Coins, Tokens, GameMode);

    // Lazy: whether a stage is due depends on how the one before it went.
    private IEnumerable<Routine> StagesOf(MatchReport report)
    {
        if (report.Has(Result))
            yield return SendMatchResult(report);
        if (report.Has(Figures))
            yield return UpdateCompleteStats(report);
        // Evaluated only when the stage after the figures is asked for, so it sees whether that
        // stage has already used up the boosts.
        if (Boosts.Sum(report.Number) == 0)
            report.Drop(HostedBoosts);
        if (report.Has(HostedBoosts))
            yield return UpdateMatchElements(report);

        // The server turns away, for good, the earnings of a win that it has not heard of.
        if (report.Has(Coins) && !report.Has(Result) && CONTROLLER.AESKey != "")
            yield return UpdateMatchEarnings(report);
    }

    /// <summary>
    /// Returns the call so that a stage can wait on it. A failure that is neither an error nor a
    /// lack of connection does not stop the push.
    /// </summary>
    private ServerCall Post(ServerCall call, Action<HVWebResponse> answered) =>
        call.Silently().Send(answered, reply => isServerOutOfReach = reply.isError || reply.isNoInternet);

    /// <summary>
    /// Adds one field for each boost, with 0 for a boost that the report does not hold.
    /// </summary>
    private static ServerCall WithBoosts(ServerCall call, MatchReport report) =>
        Boosts.Aggregate(call, (form, boost) => form.With(boost, report.Number(boost)));

    private static void TakeToken(HVWebResponse reply)
    {
        const int TokenLength = 16;
        var isFirst = reply["token_status"].Text == "1";
        // If the token cannot be deciphered, or comes out at another length, currentIV keeps its
        // former value. Catching the failure here lets the push go on.
        try
        {
            var vector = isFirst ? CONTROLLER.defaultIV : EncryptionHandler.Base64Encode(CONTROLLER.currentIV);
            if (EncryptionHandler.instance.Decrypt(reply["token"].Text, vector, true) is { Length: TokenLength } token)
                CONTROLLER.currentIV = token;
        }
        catch (Exception exception)
            when (exception
                    is FormatException
                        or ArgumentException
                        or InvalidOperationException
                        or System.Security.Cryptography.CryptographicException
            )
        {
            Log.Warning("The earnings token could not be deciphered.");
        }
    }

    private sealed partial class WorldState
    {
        public MissionsTracker instance = null!;
        public bool hasPendingUpdates;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
