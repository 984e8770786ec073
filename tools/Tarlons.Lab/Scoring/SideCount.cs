using System.Globalization;

namespace Tarlons.Lab;

/// <summary>A ball as the Lab booked it, with the board that the bowler ran in to.</summary>
public sealed record BookedBall(SeenBoard Board, SeenBall Ball)
{
    /// <summary>Every run that the ball added to the total, its penalty included.</summary>
    public int Total => Ball.Runs + (Ball.Call == Call.Fair ? 0 : 1);

    public int OffTheBat => Ball.OffTheBat ? Ball.Runs : 0;

    public bool IsWicket => Ball.HowOut != HowOut.NotOut;
}

/// <summary>
/// One side's share of a match as the Lab counted it from the balls it booked, for what that side's game reports to the
/// server and what the server pays it. It shares no code with the game's tally, and follows the house's rules: a four or
/// a six is four or six runs off the bat, a fifty is the side's own fifty, a maiden is a whole over of the side's in
/// which nothing was scored at all, and a hat-trick is three wickets in three balls of the side's, wides and no-balls
/// among them.
/// </summary>
public sealed class SideCount
{
    private const int BallsInOver = 6;
    private const int HatTrick = 3;

    /// <summary>The coins of each earning at a stake of 250, as the earnings page lists them.</summary>
    private const int StandardStake = 250;

    private readonly Dictionary<string, int> batsmen = [];
    private readonly Dictionary<string, int> bowlersRuns = [];
    private readonly Dictionary<string, int> bowlersWickets = [];
    private readonly Dictionary<string, int> bowlersBalls = [];
    private readonly HashSet<string> batted = [];
    private readonly HashSet<string> dismissed = [];

    /// <param name="batting">The innings, 0 or 1, in which the side batted.</param>
    public SideCount(IReadOnlyList<BookedBall> balls, int batting)
    {
        foreach (var booked in balls.Where(booked => booked.Board.Innings == batting))
            Bat(booked);
        var sinceOver = (Runs: 0, Fair: 0);
        var wicketsRunning = 0;
        foreach (var booked in balls.Where(booked => booked.Board.Innings != batting))
        {
            Bowl(booked);
            sinceOver = (sinceOver.Runs + booked.Total, sinceOver.Fair + (booked.Ball.Call == Call.Fair ? 1 : 0));
            if (sinceOver.Fair == BallsInOver)
                (Maidens, sinceOver) = (Maidens + (sinceOver.Runs == 0 ? 1 : 0), (0, 0));
            wicketsRunning = booked.IsWicket ? wicketsRunning + 1 : 0;
            if (wicketsRunning == HatTrick)
                (Hattricks, wicketsRunning) = (Hattricks + 1, 0);
        }
    }

    public int Runs { get; private set; }
    public int Extras { get; private set; }
    public int Fours { get; private set; }
    public int Sixes { get; private set; }
    public int Fifties => Runs >= 50 ? 1 : 0;
    public int Wickets { get; private set; }
    public int Hattricks { get; private set; }
    public int Maidens { get; private set; }
    public int DotBalls { get; private set; }
    public int Bowled { get; private set; }
    public int Caught { get; private set; }

    /// <summary>The figures that the game reports for its career, by the names of the report's fields.</summary>
    public IReadOnlyDictionary<string, int> Figures =>
        new Dictionary<string, int>
        {
            ["runs"] = Runs,
            ["fours"] = Fours,
            ["sixes"] = Sixes,
            ["fifties"] = Fifties,
            ["wicket"] = Wickets,
            ["hattrick"] = Hattricks,
            ["maiden"] = Maidens,
            ["extras"] = Extras,
        };

    /// <summary>What each line of the earnings pays at a stake: each rounded up by itself.</summary>
    public IReadOnlyList<(string Line, int Count, int Coins)> Earnings(int stake)
    {
        (string Line, int Count, int Weight)[] lines =
        [
            ("fours hit", Fours, 4),
            ("sixes hit", Sixes, 6),
            ("maiden overs", Maidens, 25),
            ("dot balls", DotBalls, 2),
            ("wickets bowled", Bowled, 6),
            ("wickets caught", Caught, 4),
            ("other wickets", Wickets - Bowled - Caught, 3),
            ("30 or more runs", Runs >= 30 ? 1 : 0, 25),
        ];
        return
        [
            .. lines.Select(line =>
                (line.Line, line.Count, (line.Count * line.Weight * stake + StandardStake - 1) / StandardStake)
            ),
        ];
    }

    /// <summary>The side's batsmen who came to the crease: runs off the bat, and whether they were out.</summary>
    public IEnumerable<(int Pid, int Runs, bool Out)> Batsmen =>
        batted.Select(name => (PidOf(name), batsmen.GetValueOrDefault(name), dismissed.Contains(name)));

    /// <summary>The side's bowlers: runs given, byes too, wickets that were theirs, and fair balls.</summary>
    public IEnumerable<(int Pid, int Runs, int Wickets, int Balls)> Bowlers =>
        bowlersBalls.Keys.Select(name =>
            (
                PidOf(name),
                bowlersRuns.GetValueOrDefault(name),
                bowlersWickets.GetValueOrDefault(name),
                bowlersBalls.GetValueOrDefault(name)
            )
        );

    private void Bat(BookedBall booked)
    {
        var (board, ball) = (booked.Board, booked.Ball);
        Runs += booked.Total;
        Extras += booked.Total - booked.OffTheBat;
        Fours += booked.OffTheBat == 4 ? 1 : 0;
        Sixes += booked.OffTheBat == 6 ? 1 : 0;
        batted.UnionWith([board.Striker, board.NonStriker]);
        batsmen[board.Striker] = batsmen.GetValueOrDefault(board.Striker) + booked.OffTheBat;
        if (booked.IsWicket)
            dismissed.Add(ball.Dismissed);
    }

    private void Bowl(BookedBall booked)
    {
        var (bowler, ball) = (booked.Board.Bowler, booked.Ball);
        var bowlers = ball.HowOut is not (HowOut.NotOut or HowOut.RunOut);
        bowlersRuns[bowler] = bowlersRuns.GetValueOrDefault(bowler) + booked.Total;
        bowlersWickets[bowler] = bowlersWickets.GetValueOrDefault(bowler) + (bowlers ? 1 : 0);
        bowlersBalls[bowler] = bowlersBalls.GetValueOrDefault(bowler) + (ball.Call == Call.Fair ? 1 : 0);
        Wickets += booked.IsWicket ? 1 : 0;
        Bowled += ball.HowOut == HowOut.Bowled ? 1 : 0;
        Caught += ball.HowOut == HowOut.Caught ? 1 : 0;
        DotBalls += !booked.IsWicket && ball.Call == Call.Fair && booked.Total == 0 ? 1 : 0;
    }

    /// <summary>The Lab names a player by his name and his number in the squad: "NAME #7".</summary>
    private static int PidOf(string name) =>
        int.Parse(name[(name.LastIndexOf('#') + 1)..], CultureInfo.InvariantCulture);
}
