namespace Tarlons.Server;

/// <summary>
/// A game's own figures of a match. They are claims, so each is held to what that many overs allow, and to what the
/// balls that can have been bowled in the time the match was played allow.
/// </summary>
internal static class ReportActions
{
    private const int MostWickets = 10;

    // A player's records alone: a report adds to them without loading, tracking and comparing the rest of him.
    private static readonly Func<CareerDb, long, int, PlayerRecords?> RecordsOf = EF.CompileQuery(
        (CareerDb db, long accountId, int pid) =>
            db
                .Cricketers.Where(player => player.AccountId == accountId && player.Pid == pid)
                .Select(player => new PlayerRecords
                {
                    Batting = new BattingRecord
                    {
                        Matches = player.BattingRecord.Matches,
                        Runs = player.BattingRecord.Runs,
                        Fifties = player.BattingRecord.Fifties,
                        Best = player.BattingRecord.Best,
                        Innings = player.BattingRecord.Innings,
                        NotOuts = player.BattingRecord.NotOuts,
                    },
                    Bowling = new BowlingRecord
                    {
                        Matches = player.BowlingRecord.Matches,
                        Wickets = player.BowlingRecord.Wickets,
                        Runs = player.BowlingRecord.Runs,
                        Balls = player.BowlingRecord.Balls,
                        BestWickets = player.BowlingRecord.BestWickets,
                        BestRuns = player.BowlingRecord.BestRuns,
                    },
                })
                .FirstOrDefault()
    );
    private static readonly Func<CareerDb, long, int, bool> HasPlayer = EF.CompileQuery(
        (CareerDb db, long accountId, int pid) =>
            db.Cricketers.Any(player => player.AccountId == accountId && player.Pid == pid)
    );

    // The fields of a report that count in the career, kept on the seat while the match waits for its result.
    // csharpier-ignore
    private static readonly string[] Counted =
    [
        "runs", "fours", "sixes", "fifties", "wicket", "hattrick", "maiden", "extras", "BatsmanStats", "BowlerStats",
    ];

    /// <summary>
    /// Counts once for each user and match, and only in a match that counts: one played for nothing or called off
    /// adds nothing to the career, so the figures of a match that has no result yet wait on the seat for it. Wins,
    /// losses and ties are not taken from here but from the settlement.
    /// </summary>
    public static Reply MatchStats(Call call)
    {
        var seat = call.SeatIn("matchid");
        if (seat.StatsReported)
            return new Reply();
        seat.StatsReported = true;
        if (seat.Match.PlayedForNothing || seat.Outcome == Outcome.Void)
            return SpendEnergyAndBoosts(call, seat);

        string figures = Kept(call);
        if (seat.Outcome == Outcome.Open)
            seat.Figures = figures;
        else
            Count(call, seat, call.Form);
        return SpendEnergyAndBoosts(call, seat);
    }

    /// <summary>Adds figures that a seat's user reported to his career, as far as the match's time allows.</summary>
    public static void Count(Call call, Seat seat, Form form)
    {
        var (match, user) = (seat.Match, call.Account(seat.AccountId)!);
        var limits = new Limits(
            match.Overs,
            EarningsActions.BallsIn(call, Settlement.PlayedUntil(call, match) - match.StartedAt)
        );
        var figures = AddTeamFigures(form, user.Stats, limits);
        // A player let go of since the report has no record to add to.
        foreach (var values in Records(form, "BatsmanStats", width: 8))
        {
            if (RecordsOf(call.Db, user.Id, values(0))?.Batting is not { } record)
                continue;
            var (innings, notOuts) = (record.Innings, record.NotOuts);
            UpdateBatting(record, values, limits);
            call.Db.Saver.Execute(
                "UPDATE Cricketers SET BattingRecord_Matches = @p0, BattingRecord_Runs = @p1, BattingRecord_Fifties = @p2, "
                    + "BattingRecord_Best = @p3, BattingRecord_Innings = @p4, BattingRecord_NotOuts = @p5 "
                    + "WHERE AccountId = @p6 AND Pid = @p7",
                record.Matches,
                record.Runs,
                record.Fifties,
                record.Best,
                record.Innings,
                record.NotOuts,
                user.Id,
                values(0)
            );
            figures = figures with
            {
                Batted = figures.Batted + record.Innings - innings,
                Dismissed = figures.Dismissed + Math.Max(0, record.Innings - innings - (record.NotOuts - notOuts)),
            };
        }
        foreach (var values in Records(form, "BowlerStats", width: 9))
        {
            if (RecordsOf(call.Db, user.Id, values(0))?.Bowling is not { } record)
                continue;
            UpdateBowling(record, values, limits);
            call.Db.Saver.Execute(
                "UPDATE Cricketers SET BowlingRecord_Matches = @p0, BowlingRecord_Wickets = @p1, BowlingRecord_Runs = @p2, "
                    + "BowlingRecord_Balls = @p3, BowlingRecord_BestWickets = @p4, BowlingRecord_BestRuns = @p5 "
                    + "WHERE AccountId = @p6 AND Pid = @p7",
                record.Matches,
                record.Wickets,
                record.Runs,
                record.Balls,
                record.BestWickets,
                record.BestRuns,
                user.Id,
                values(0)
            );
        }
        user.Claims.MissionsMet |= Missions.MetBy(figures with { Won = seat.Outcome == Outcome.Won });
    }

    /// <summary>
    /// The report's counted fields as a form, read through first, so that one the server could not count is refused to
    /// the game that sent it rather than to whoever's action settles the match.
    /// </summary>
    private static string Kept(Call call)
    {
        _ = AddTeamFigures(call.Form, new CareerStats(), new Limits(0, 0));
        foreach (var (field, width) in new[] { ("BatsmanStats", 8), ("BowlerStats", 9) })
        foreach (var values in Records(call.Form, field, width))
            Refusal.Unless(HasPlayer(call.Db, call.UserId, values(0)), "That player is not in your squad.");
        return string.Join('&', Counted.Select(field => $"{field}={Uri.EscapeDataString(call.Form.Raw(field))}"));
    }

    private static Reply SpendEnergyAndBoosts(Call call, Seat seat)
    {
        // Weekend matches cost no stamina. The eleven tire in one statement of the action's own transaction; nothing
        // here changes a loaded player's energy, so saving the players afterwards leaves it as the statement set it.
        int tiredness = seat.Tournament == 0 ? seat.Match.Overs * call.Settings.Matches.StaminaPerOver : 0;
        if (tiredness > 0)
            call.Db.Saver.Execute(
                "UPDATE Cricketers SET Energy = max(0, Energy - @p0) WHERE AccountId = @p1 AND InEleven",
                tiredness,
                call.UserId
            );
        return BoostsUsed(call);
    }

    public static Reply BoostsUsed(Call call)
    {
        foreach (var kind in Enum.GetValues<BoostKind>())
            call.User.Wallet.AddBoosts(kind, -call.Form.Int($"{kind}Boost"));
        return new Reply();
    }

    /// <summary>Adds the side's figures to the career, and returns them as they were counted, before any result.</summary>
    private static MatchFigures AddTeamFigures(Form form, CareerStats stats, Limits limits)
    {
        int Claimed(string field, int most) => Math.Min(form.Int(field), most);
        var figures = new MatchFigures(
            Won: false,
            Claimed("runs", limits.Runs),
            Claimed("fours", limits.Deliveries),
            Claimed("sixes", limits.Deliveries),
            Claimed("wicket", limits.Wickets),
            Claimed("hattrick", limits.Hattricks),
            Claimed("maiden", limits.Maidens),
            Batted: 0,
            Dismissed: 0
        );
        stats.Runs += figures.Runs;
        stats.Fours += figures.Fours;
        stats.Sixes += figures.Sixes;
        stats.Fifties += Claimed("fifties", limits.Fifties);
        stats.Wickets += figures.Wickets;
        stats.Hattricks += figures.Hattricks;
        stats.Maidens += figures.Maidens;
        stats.Extras += Claimed("extras", limits.Runs);
        return figures;
    }

    /// <summary>One reader of whole numbers by position for each player; a second record of the same player is dropped.</summary>
    private static IEnumerable<Func<int, int>> Records(Form form, string field, int width) =>
        form.Records(field, width)
            .Select(record => new Func<int, int>(index => Form.Int(field, record[index], 0, int.MaxValue)))
            .DistinctBy(values => values(0));

    // New career totals: pid|matches|runs|fifties|average|best|innings|not outs
    private static void UpdateBatting(BattingRecord record, Func<int, int> values, Limits limits)
    {
        record.Matches = Grown(record.Matches, values(1), 1);
        record.Runs = Grown(record.Runs, values(2), limits.Runs);
        record.Fifties = Grown(record.Fifties, values(3), limits.Fifties);
        record.Best = Math.Max(record.Best, Math.Min(values(5), limits.Runs));
        record.Innings = Grown(record.Innings, values(6), 1);
        record.NotOuts = Grown(record.NotOuts, values(7), 1);
    }

    // New career totals: pid|matches|wickets|runs|balls|average|economy|best wickets|best runs
    private static void UpdateBowling(BowlingRecord record, Func<int, int> values, Limits limits)
    {
        record.Matches = Grown(record.Matches, values(1), 1);
        record.Wickets = Grown(record.Wickets, values(2), limits.Wickets);
        record.Runs = Grown(record.Runs, values(3), limits.Runs);
        record.Balls = Grown(record.Balls, values(4), limits.Deliveries);
        if (values(7) >= record.BestWickets)
            (record.BestWickets, record.BestRuns) = (
                Math.Min(values(7), limits.Wickets),
                Math.Min(values(8), record.Runs)
            );
    }

    private static int Grown(int total, int claimed, int mostMore) => Math.Clamp(claimed, total, total + mostMore);

    /// <summary>
    /// What one side can have done: its overs, generously, as though every other ball were a wide or a no-ball, and no
    /// more balls than the match had the time for.
    /// </summary>
    private readonly record struct Limits(int Overs, int BallsInTime)
    {
        public int Deliveries => Math.Min(12 * Overs, BallsInTime);
        public int Runs => 7 * Deliveries;
        public int Fifties => Math.Min(1, Runs / 50);
        public int Wickets => Math.Min(MostWickets, Deliveries);

        // The game counts a hat-trick at each third wicket in a row, and starts counting again after it.
        public int Hattricks => Wickets / 3;
        public int Maidens => Math.Min(Overs, Deliveries / 6);
    }

    /// <summary>What a report adds to of one player; a statement of the report's own writes it back.</summary>
    private sealed class PlayerRecords
    {
        public BattingRecord Batting { get; init; } = new();
        public BowlingRecord Bowling { get; init; } = new();
    }
}
