using System.Globalization;
using Microsoft.EntityFrameworkCore;
using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>
/// What each player's game tells the server of a wager match, and what the server keeps of it, held to the Lab's own
/// count of the match: the result and the text of its margin, the figures for the career and for each player's record,
/// and the coins of the earnings. The server's side is read from its database, never from a game.
/// </summary>
/// <remarks>Make it on the ground, when the fees have been paid; dispose of it once the players are home.</remarks>
public sealed class ServerBooks : IDisposable
{
    private const string Result = "TarlonsResult";
    private const string Figures = "UpdateMatchStats";
    private const string Earnings = "UpdateMatchEarnings";

    private readonly Simulation lab;
    private readonly Side[] sides;
    private IReadOnlyList<BookedBall>? balls;

    public ServerBooks(Simulation lab, params Device[] players)
    {
        this.lab = lab;
        sides = Array.ConvertAll(players, player => new Side(lab, player));
    }

    /// <summary>The match pays and counts nothing, as the server has it.</summary>
    public bool ForNothing { get; init; }

    /// <summary>The lie that one player's device told the server, if one was told.</summary>
    public ToldLie? Lie { get; set; }

    /// <summary>On the result screens of a match played out: the balls that the Lab booked, and who batted first.</summary>
    public void Count(Scorer scorer)
    {
        balls = [.. scorer.Booked];
        foreach (var side in sides)
            side.AtTheResult();
    }

    /// <summary>The match was played out and the Lab's count of it taken, so the books can be held to it.</summary>
    public bool IsCounted => balls is not null;

    /// <summary>Of a counted match, the runs by which this player's side led at its end: above 0 for a win.</summary>
    public int LeadOf(Device player) => LeadOf(SideOf(player), TotalOf(0), TotalOf(1));

    /// <summary>Once both players are home, and all that their games had to tell the server has been told.</summary>
    public void CheckAtTheHub()
    {
        if (balls is null)
            return;
        var (set, chase) = (TotalOf(0), TotalOf(1));
        var margin = MarginOf(set, chase);
        var counted = Array.ConvertAll(sides, side =>
            (Side: side, Count: new SideCount(balls, side.BattedFirst ? 0 : 1), Lead: LeadOf(side, set, chase))
        );
        try
        {
            // What a game said comes first, so that a fault in one game is named as that game's.
            foreach (var (side, count, lead) in counted)
                side.CheckSent(count, lead, margin, ForNothing);
            var kept = lab.Server.Db.Matches.AsNoTracking().Single(match => match.Id == sides[0].Match).ResultText;
            // The server keeps the winner's margin as his game gives it, which a liar who won gives as he likes.
            var liarWon = Lie is { BorneOut: true } borne && LeadOf(SideOf(borne.Liar), set, chase) > 0;
            if (!liarWon && Lie is not { BorneOut: false })
                Check.Equal(margin, kept, "the match's result as the server keeps it");
            foreach (var (side, count, lead) in counted)
                side.CheckKept(count, lead, ForNothing, calledOff: Lie is { BorneOut: false });
        }
        catch (LabFailure failure) when (Lie is { } lie)
        {
            throw lie.Named(failure);
        }
    }

    private Side SideOf(Device device) => sides.Single(side => side.Device == device);

    private static int LeadOf(Side side, (int Runs, int Wickets) set, (int Runs, int Wickets) chase) =>
        (chase.Runs - set.Runs) * (side.BattedFirst ? -1 : 1);

    public void Dispose() => Array.ForEach(sides, side => side.Dispose());

    private (int Runs, int Wickets) TotalOf(int innings)
    {
        var played = balls!.Where(booked => booked.Board.Innings == innings).ToList();
        return (played.Sum(booked => booked.Total), played.Count(booked => booked.IsWicket));
    }

    /// <summary>The winner's margin as the match history has it, which both games tell the server.</summary>
    private static string MarginOf((int Runs, int Wickets) set, (int Runs, int Wickets) chase) =>
        (chase.Runs - set.Runs) switch
        {
            0 => "TIE",
            > 0 => $"BY {Counting(InningsBook.AllOut - chase.Wickets, "WKT")}",
            _ => $"BY {Counting(set.Runs - chase.Runs, "RUN")}",
        };

    private static string Counting(int amount, string unit) => $"{amount} {unit}{(amount < 2 ? "" : "S")}";

    private static Outcome OutcomeOf(int lead) =>
        lead switch
        {
            > 0 => Outcome.Won,
            < 0 => Outcome.Lost,
            _ => Outcome.Tied,
        };

    /// <summary>Fails with every figure that differs from the Lab's count, naming what was read and what was counted.</summary>
    private static void Hold(string what, IReadOnlyDictionary<string, int> counted, Func<string, int> read)
    {
        var wrong = counted
            .Select(figure => (figure.Key, Counted: figure.Value, Read: read(figure.Key)))
            .Where(figure => figure.Read != figure.Counted)
            .Select(figure => $"{figure.Key} {figure.Read} where the Lab counted {figure.Counted}")
            .ToList();
        if (wrong.Count > 0)
            throw new LabFailure($"{what}: {string.Join(", ", wrong)}");
    }

    /// <summary>One player: what his game sent, and his account as the server had it before the match.</summary>
    private sealed class Side : IDisposable
    {
        private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

        private readonly Simulation lab;
        private readonly Device device;
        private readonly long account;
        private readonly WagerRoomSettings room;
        private readonly CareerStats before;
        private readonly Dictionary<int, PlayerFigures> recordsBefore;
        private readonly List<(string Action, Dictionary<string, string> Form)> sent = [];

        public Side(Simulation lab, Device device)
        {
            (this.lab, this.device) = (lab, device);
            account = long.Parse(device.Read(() => CONTROLLER.ud_uID), CultureInfo.InvariantCulture);
            room = Stakes.RoomOf(lab, device);
            before = StatsNow();
            recordsBefore = RecordsNow();
            device.Http.Sending += Hear;
        }

        public bool BattedFirst { get; private set; }

        /// <summary>The server's number of the match.</summary>
        public long Match { get; private set; }

        public void AtTheResult()
        {
            Match = long.Parse(device.Read(() => CONTROLLER.ServerMatchID), CultureInfo.InvariantCulture);
            BattedFirst = device.Read(() => CONTROLLER.UserIsBatting == (CONTROLLER.currentInnings == 0));
        }

        public void Dispose() => device.Http.Sending -= Hear;

        /// <summary>What the game told the server of this match: every word of it, not only the one that was kept.</summary>
        public void CheckSent(SideCount count, int lead, string margin, bool forNothing)
        {
            var word = OutcomeOf(lead) switch
            {
                Outcome.Won => 1,
                Outcome.Lost => 0,
                _ => 2,
            };
            var results = Sent(Result).ToList();
            Check.That(results.Count > 0, $"{device.Name}'s game tells the server nothing of the result");
            foreach (var form in results)
                Check.Equal(
                    (word, margin),
                    (Number(form, "result"), form["matchtext"]),
                    $"{device.Name}'s result as told to the server"
                );

            var figures = Sent(Figures).ToList();
            Check.That(figures.Count > 0, $"{device.Name}'s game tells the server none of the match's figures");
            foreach (var form in figures)
                Hold($"{device.Name}'s game tells the server", WithResult(count.Figures, lead), field =>
                    Number(form, field)
                );

            var coins = forNothing ? 0 : count.Earnings(room.Prize / 2).Sum(line => line.Coins);
            var claims = Sent(Earnings).Select(form => Number(form, "coinWinnings")).ToList();
            Check.That(
                claims.All(claimed => claimed == coins) && (coins == 0 || claims.Count > 0),
                $"{device.Name}'s game claims [{string.Join(", ", claims)}] coins of earnings where the Lab counted {coins}: {Told(count)}"
            );
        }

        public Device Device => device;

        /// <summary>What the server made of the match for this player: the result, the career, the records and the coins.</summary>
        /// <param name="calledOff">
        /// The two words contradicted each other, so the match counts for nothing but what was earned in play.
        /// </param>
        public void CheckKept(SideCount count, int lead, bool forNothing, bool calledOff)
        {
            var seat = lab
                .Server.Db.Seats.AsNoTracking()
                .Single(each => each.MatchId == Match && each.AccountId == account);
            var outcome = calledOff ? Outcome.Void : OutcomeOf(lead);
            Check.Equal(outcome, seat.Outcome, $"{device.Name}'s outcome as the server keeps it");

            var grown = StatsNow();
            Dictionary<string, int> career = new()
            {
                ["won"] = grown.Won - before.Won,
                ["lost"] = grown.Lost - before.Lost,
                ["tied"] = grown.Tied - before.Tied,
                ["runs"] = grown.Runs - before.Runs,
                ["fours"] = grown.Fours - before.Fours,
                ["sixes"] = grown.Sixes - before.Sixes,
                ["fifties"] = grown.Fifties - before.Fifties,
                ["wicket"] = grown.Wickets - before.Wickets,
                ["hattrick"] = grown.Hattricks - before.Hattricks,
                ["maiden"] = grown.Maidens - before.Maidens,
                ["extras"] = grown.Extras - before.Extras,
            };
            var due =
                forNothing || calledOff
                    ? career.ToDictionary(figure => figure.Key, _ => 0)
                    : WithResult(count.Figures, lead);
            Hold($"the server adds to {device.Name}'s career", due, field => career[field]);
            CheckRecords(count, forNothing || calledOff);

            var earnings = forNothing ? 0 : count.Earnings(room.Prize / 2).Sum(line => line.Coins);
            var prize = forNothing || outcome != Outcome.Won ? 0 : room.Prize;
            Check.That(
                seat.CoinsEarned == prize + earnings,
                $"the server pays {device.Name} {seat.CoinsEarned} coins for the match where the Lab counted {prize} in prize and {earnings} in earnings: {Told(count)}"
            );
        }

        /// <summary>Each player's record grows by his share of the match, and nobody else's.</summary>
        private void CheckRecords(SideCount count, bool countsNothing)
        {
            var due = new Dictionary<int, PlayerFigures>();
            if (!countsNothing)
            {
                foreach (var (pid, runs, isOut) in count.Batsmen)
                    due[pid] = due.GetValueOrDefault(pid) with { Runs = runs, Innings = 1, NotOuts = isOut ? 0 : 1 };
                foreach (var (pid, runs, wickets, balls) in count.Bowlers)
                    due[pid] = due.GetValueOrDefault(pid) with { RunsGiven = runs, Wickets = wickets, Balls = balls };
            }
            foreach (var (pid, now) in RecordsNow())
            {
                var grown = now - recordsBefore.GetValueOrDefault(pid);
                var owed = due.GetValueOrDefault(pid);
                Check.That(
                    grown == owed,
                    $"the server adds {grown} to the record of {device.Name}'s player #{pid}, where the Lab counted {owed}"
                );
            }
        }

        private void Hear(HttpRequest request)
        {
            if (SimulatedHttp.ActionOf(request) is { } action && action is Result or Figures or Earnings)
                sent.Add((action, request.Form!.ToDictionary()));
        }

        private IEnumerable<Dictionary<string, string>> Sent(string action) =>
            sent.Where(each => each.Action == action && each.Form.GetValueOrDefault("matchid") == $"{Match}")
                .Select(each => each.Form);

        private static int Number(Dictionary<string, string> form, string field) =>
            int.TryParse(form.GetValueOrDefault(field), CultureInfo.InvariantCulture, out var value) ? value : -1;

        private static Dictionary<string, int> WithResult(IReadOnlyDictionary<string, int> figures, int lead) =>
            new(figures)
            {
                ["won"] = lead > 0 ? 1 : 0,
                ["lost"] = lead < 0 ? 1 : 0,
                ["tied"] = lead == 0 ? 1 : 0,
            };

        private static string Told(SideCount count) =>
            string.Join(", ", count.Earnings(1).Select(line => $"{line.Count} {line.Line}"));

        private CareerStats StatsNow() =>
            lab.Server.Db.Accounts.AsNoTracking().Where(user => user.Id == account).Select(user => user.Stats).Single();

        private Dictionary<int, PlayerFigures> RecordsNow() =>
            lab
                .Server.Db.Cricketers.AsNoTracking()
                .Where(player => player.AccountId == account)
                .Select(player => new
                {
                    player.Pid,
                    Figures = new PlayerFigures(
                        player.BattingRecord.Runs,
                        player.BattingRecord.Innings,
                        player.BattingRecord.NotOuts,
                        player.BowlingRecord.Runs,
                        player.BowlingRecord.Wickets,
                        player.BowlingRecord.Balls
                    ),
                })
                .ToDictionary(player => player.Pid, player => player.Figures);
    }

    /// <summary>
    /// A lie that one player's device told the server past his game, and whether the match bore it out. A lie that the
    /// other's word contradicts calls the match off.
    /// </summary>
    public sealed record ToldLie(Device Liar, string Told, bool BorneOut)
    {
        /// <summary>The failure, with the lie that it follows.</summary>
        public LabFailure Named(LabFailure failure) =>
            new(
                $"{failure.Message}, where {Liar.Name}'s device told the server {Told}, which the match "
                    + (BorneOut ? "bore out" : "belied"),
                failure.Kind
            );
    }

    /// <summary>What a match adds to one player's record.</summary>
    private readonly record struct PlayerFigures(
        int Runs,
        int Innings,
        int NotOuts,
        int RunsGiven,
        int Wickets,
        int Balls
    )
    {
        public static PlayerFigures operator -(PlayerFigures a, PlayerFigures b) =>
            new(
                a.Runs - b.Runs,
                a.Innings - b.Innings,
                a.NotOuts - b.NotOuts,
                a.RunsGiven - b.RunsGiven,
                a.Wickets - b.Wickets,
                a.Balls - b.Balls
            );

        public override string ToString() =>
            $"{Runs} runs in {Innings} innings ({NotOuts} not out), {Wickets} wickets for {RunsGiven} in {Balls} balls";
    }
}
