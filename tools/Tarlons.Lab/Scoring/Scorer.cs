namespace Tarlons.Lab;

/// <summary>
/// The Lab's own scorer. From its making until it is disposed it keeps the books of one match, and fails the run when a
/// device begins a ball with a board that differs from them.
/// </summary>
public sealed class Scorer : IDisposable
{
    private readonly Simulation lab;
    private readonly Watched[] players;
    private readonly List<InningsBook> books = [];
    private readonly int overs;

    private const int BallsInAnOver = 6;

    /// <summary>Seconds for the result page's figures to come up once it is shown.</summary>
    private const float SecondsForTheResultToSettle = 5;

    private readonly LiveBall<Watched> live = new();
    private Onlooker[] onlookers = [];
    private readonly ReviewBook reviews = new();
    private readonly OverStrip strip;

    /// <param name="players">On the ground, before the first ball.</param>
    public Scorer(Simulation lab, params Device[] players)
    {
        this.lab = lab;
        this.players = Array.ConvertAll(players, device => new Watched(device));
        var lengths = Array.ConvertAll(players, player => player.Read(() => GroundController.MatchOvers));
        overs = lengths[0];
        Check.That(
            lengths.All(length => length == overs),
            "every player's game plays a match of the same length: "
                + string.Join(", ", players.Zip(lengths, (player, length) => $"{player.Name} {length} overs"))
        );
        strip = new(Booked, innings => innings < books.Count && books[innings].IsComplete);
        lab.Stepped += Watch;
    }

    public List<SeenBall> Balls { get; } = [];

    /// <summary>Each ball booked, beside the board that its bowler ran in to.</summary>
    public List<BookedBall> Booked { get; } = [];

    private SeenBoard? inPlay;

    /// <summary>Those who watch: their cards are checked at each over's end that they see.</summary>
    public Device[] Spectators
    {
        init => onlookers = Array.ConvertAll(value, watcher => new Onlooker(watcher));
    }

    /// <summary>The fewest simulated seconds between the booking of one ball and the next, of all the match's balls.</summary>
    public double ShortestBall { get; private set; } = double.PositiveInfinity;

    private double? lastBooked;

    /// <summary>The most by which a watching device's marks of a ball and the striker's device's parted, in metres.</summary>
    public PathSpread Spread { get; } = new();
    public IReadOnlyList<Tally> Totals => [.. books.Select(book => book.Total)];

    /// <summary>Both innings have come to one of their natural ends.</summary>
    public bool IsPlayedOut => books is [_, { IsComplete: true }];

    /// <summary>At the result: every total, and each batsman's and bowler's line, on every device.</summary>
    public void CheckCards() => CheckCards(players);

    /// <summary>Each spectator's cards, once his result has come.</summary>
    public void CheckSpectatorsCards()
    {
        foreach (var onlooker in onlookers)
        {
            var watcher = onlooker.Device;
            watcher.Until(() => MultiplayerManager.Instance.GameModelScript.GameOverScreenScript.IsVisible);
            foreach (var (innings, book) in books.Index())
                Blame(watcher.Name, () => book.Check(watcher.Read(() => Sightings.Card(innings))));
            Blame(watcher.Name, () => strip.CheckAtTheEnd(onlooker.Strip));
        }
    }

    /// <summary>The cards, and on each result screen both scores, the verdict and the winner's margin.</summary>
    /// <param name="on">Those who are still there to see the result; all the players unless given.</param>
    /// <param name="forfeited">At its last ball: the result gives the reason in place of the margin and the scores.</param>
    public void CheckResult(IEnumerable<Device>? on = null, bool forfeited = false)
    {
        var seeing = on is null ? players : [.. players.Where(player => on.Contains(player.Device))];
        CheckCards(seeing);
        var (set, chase) = (books[0].Total, books[1].Total);
        foreach (var device in seeing.Select(player => player.Device))
        {
            var batting = device.Read(() => CONTROLLER.UserIsBatting);
            var lead = (chase.Runs - set.Runs) * (batting ? 1 : -1);
            string[] verdict = lead switch
            {
                _ when forfeited => [batting ? "YOU WON" : "YOU LOST"],
                0 => ["MATCH TIE"],
                < 0 => ["YOU LOST"],
                _ when chase.Runs > set.Runs => ["YOU WON", $"BY {InningsBook.AllOut - chase.Wickets} WKT"],
                _ => ["YOU WON", $"BY {lead} RUN"],
            };
            // A winner who came to his result late may be asked to rate the game over it by now.
            device.DeclineRating();
            var figures = forfeited ? [] : Totals.Select(total => $"{total.Runs}/{total.Wickets}");
            ExpectOnTheResult(device, [.. verdict, .. figures]);
        }
    }

    /// <summary>
    /// Waits for the result page, and then a little while for its texts to settle: a text that it still lacks is a
    /// result other than the match's, named beside what the page reads.
    /// </summary>
    private void ExpectOnTheResult(Device device, string[] texts)
    {
        device.Until(() => MultiplayerManager.Instance.GameModelScript.GameOverScreenScript.IsVisible);
        if (lab.Within(SecondsForTheResultToSettle, () => texts.All(device.Sees)))
            return;
        var reads = device.Read(() => ResultSightings.Reads());
        var missing = string.Join(", ", texts.Where(text => !device.Sees(text)).Select(text => $"\"{text}\""));
        Blame(device.Name, () =>
            throw new LabFailure(
                $"the result page reads {reads}, where the match calls for {missing}",
                FailureKind.Desync
            )
        );
    }

    public void Dispose()
    {
        lab.Stepped -= Watch;
        Array.ForEach(players, player => player.Dispose());
        Array.ForEach(onlookers, onlooker => onlooker.Dispose());
    }

    private void CheckCards(Watched[] seeing)
    {
        foreach (var (innings, book) in books.Index())
        foreach (var player in seeing)
            Blame(player, () => book.Check(player.Device.Read(() => Sightings.Card(innings))));
        foreach (var player in seeing)
            Blame(player, () => strip.CheckAtTheEnd(player.Strip));
    }

    private static bool IsOversEnd(SeenBoard board) => board.Total.Balls > 0 && board.Total.Balls % BallsInAnOver == 0;

    /// <summary>A spectator may be overs behind: his cards are held to the book as it stood at the over he shows.</summary>
    private void WatchTheSpectators()
    {
        foreach (var onlooker in onlookers.Where(onlooker => onlooker.Device.IsRunning))
        {
            var device = onlooker.Device;
            reviews.Follow(device, onlooker.Review(), isPlayer: false);
            if (onlooker.NewBoard() is not { } board || board.Innings >= books.Count)
                continue;
            Blame(device.Name, () => strip.Check(onlooker.Strip, board));
            if (IsOversEnd(board))
                Blame(device.Name, () =>
                    books[board.Innings].CheckAtOversEnd(board.Total, device.Read(() => Sightings.Card(board.Innings)))
                );
            // The room's counts are live, so only a spectator level with the players is held to them.
            if (board.Innings == books.Count - 1 && board.Total == books[^1].Total)
                Blame(device.Name, () => reviews.Check(device, board.Innings));
        }
    }

    private void Watch()
    {
        foreach (var player in players.Where(player => player.Device.IsRunning))
        {
            reviews.Follow(player.Device, player.Review(), isPlayer: true);
            if (player.NewBoard() is { } board)
                Blame(player, () => BeginBall(player, board));
            if (player.NewPaths() is { } apart)
                Spread.Add(apart);
            if (player.NewBall() is { } ball)
                live.Record(ball, player.Record() ?? "", player);
            if (player.TakeWrongWorth() is { } worth)
                Blame(player, () =>
                    throw new LabFailure($"The board is not what was seen: {worth}", FailureKind.Desync)
                );
        }
        BookOnceHeard();
        WatchTheSpectators();
    }

    /// <summary>
    /// A record that the striker's device holds may never leave it, when its line is down: the room bowls the ball
    /// again. So the ball is booked only once some other device has received the very same record.
    /// </summary>
    private void BookOnceHeard()
    {
        if (live.Booked(players, player => player.Device.IsRunning ? player.Received() : null) is var (ball, from))
            Blame(from, () => EndBall(ball));
    }

    private void BeginBall(Watched player, SeenBoard board)
    {
        if (board.Innings == books.Count)
        {
            if (books is [{ IsComplete: false } first])
                throw new LabFailure($"The first innings was closed at {first.Total}", FailureKind.Desync);
            books.Add(new(overs, target: books.FirstOrDefault()?.Total.Runs + 1));
        }
        books[^1].Check(board);
        inPlay = board;
        reviews.Check(player.Device, board.Innings);
        strip.Check(player.Strip, board);
        if (IsOversEnd(board))
            books[^1].Check(player.Device.Read(() => Sightings.Card(board.Innings)));
        else if (board is { Innings: 1, Total.Balls: 0 })
            books[0].Check(player.Device.Read(() => Sightings.Card(0)));
        live.Begin(player);
    }

    private void EndBall(SeenBall ball)
    {
        if (ball.RecordDiffers is { } differs)
            throw new LabFailure($"The record is not what was seen: {differs}", FailureKind.Desync);
        Balls.Add(ball);
        Booked.Add(new(inPlay!, ball));
        books[^1].Score(ball);
        reviews.Booked(ball);
        if (lastBooked is { } last)
            ShortestBall = Math.Min(ShortestBall, lab.Seconds - last);
        lastBooked = lab.Seconds;
    }

    private void Blame(Watched player, Action check) => Blame(player.Device.Name, check);

    private void Blame(string device, Action check)
    {
        try
        {
            check();
        }
        catch (LabFailure failure)
        {
            throw new LabFailure(Blamed(device, Balls, failure.Message), failure.Kind);
        }
    }

    /// <summary>A failure's message, headed by the device that showed it and the last ball booked before it.</summary>
    internal static string Blamed(string device, IReadOnlyList<SeenBall> balls, string message) =>
        balls is [.., var last]
            ? $"{device}, after ball {balls.Count} ({Told(last)}): {message}"
            : $"{device}, before the first ball was booked: {message}";

    /// <summary>A ball as a scorer would say it.</summary>
    private static string Told(SeenBall ball)
    {
        var call = ball.Call switch
        {
            Call.Wide => "a wide",
            Call.NoBall => "a no-ball",
            _ => "a fair ball",
        };
        var runs = ball.Runs switch
        {
            0 => "no run",
            1 => "1 run",
            var many => $"{many} runs",
        };
        var dismissal = ball.HowOut switch
        {
            HowOut.NotOut => "",
            HowOut.Caught when ball.Catcher == "" => "caught and bowled",
            HowOut.LegBefore => "lbw",
            HowOut.RunOut => "run out",
            HowOut.CaughtBehind => "caught behind",
            var how => how.ToString().ToLowerInvariant(),
        };
        var catcher = ball.Catcher == "" || ball.HowOut is HowOut.NotOut ? "" : $" by {ball.Catcher}";
        return $"{call}, {runs}{(ball.OffTheBat ? " off the bat" : "")}"
            + (dismissal == "" ? "" : $", {ball.Dismissed} {dismissal}{catcher}");
    }

    /// <summary>Gives each sighting once, in the step in which it appears.</summary>
    private sealed class Watched : IDisposable
    {
        private readonly Func<SeenBoard?> board;
        private readonly Func<SeenBall?> ball;
        private readonly Func<(float?, float?, float?)?> paths;
        private (float?, float?, float?)? lastPaths;

        public readonly Func<(bool?, string, string?)> Review;

        /// <summary>The record that this device, as the striker's, is repeating.</summary>
        public readonly Func<string?> Record;

        /// <summary>The record that this device has received from the striker's.</summary>
        public readonly Func<string?> Received;

        /// <summary>Runs after every step of the device's world, however its frames fall: it follows the live ball.</summary>
        private readonly Func<SeenWorth?> worth;
        private readonly Device device;
        private SeenBoard? lastBoard;
        private SeenBall? lastBall;
        private SeenWorth? wrongWorth;

        public Watched(Device device)
        {
            this.device = device;
            board = device.Probe(() => Sightings.Board());
            ball = device.Probe(() => Sightings.Ball());
            paths = device.Probe(() => Sightings.PathsApart());
            Record = device.Probe(() => Sightings.Record());
            Received = device.Probe(() => Sightings.Received());
            worth = device.Probe(() => WorthWatcher.Follow());
            Review = device.Probe(ReviewSight.Now);
            Strip = new(device);
            device.WorldStepped += Follow;
        }

        public Device Device => device;

        public StripFollower Strip { get; }

        /// <summary>The first ball since the last call whose worth the board did not add, if any.</summary>
        public SeenWorth? TakeWrongWorth()
        {
            var wrong = wrongWorth;
            wrongWorth = null;
            return wrong;
        }

        public void Dispose()
        {
            device.WorldStepped -= Follow;
            Strip.Dispose();
        }

        private void Follow()
        {
            if (worth() is { Holds: false } seen)
                wrongWorth ??= seen;
        }

        public SeenBoard? NewBoard() => Fresh(ref lastBoard, board());

        public SeenBall? NewBall() => Fresh(ref lastBall, ball());

        /// <summary>The marks of a ball that this device has just compared, when it has.</summary>
        public (float?, float?, float?)? NewPaths()
        {
            var now = paths();
            var isNew = now is not null && now != lastPaths;
            lastPaths = now;
            return isNew ? now : null;
        }

        private static T? Fresh<T>(ref T? last, T? now)
            where T : class
        {
            var isNew = last is null;
            last = now;
            return isNew ? now : null;
        }
    }
}
