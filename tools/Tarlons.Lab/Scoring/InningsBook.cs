namespace Tarlons.Lab;

/// <summary>One innings scored by the laws of cricket. It shares no code with the game, whose boards it checks.</summary>
/// <param name="target">The runs that end it, when it is a chase.</param>
internal sealed class InningsBook(int overs, int? target)
{
    public const int AllOut = 10;

    private const int BallsInOver = 6;

    /// <summary>Stands for a batsman whom his captain has still to name.</summary>
    private const string Newcomer = "a new batsman";

    private const string NotOut = "not out";
    private const string RunOut = "run out";

    /// <summary>Stands for a run-out in which the Lab saw no fielder gather the ball.</summary>
    private const string UnseenRunOut = "run out, by nobody seen to gather the ball";

    private readonly Dictionary<string, Tally> batting = [];
    private readonly Dictionary<string, Tally> bowling = [];
    private readonly HashSet<string> haveBatted = [];
    private readonly Dictionary<string, string> dismissals = [];
    private readonly Dictionary<string, (int Fours, int Sixes)> boundaries = [];
    private readonly Dictionary<string, int> maidens = [];
    private readonly Dictionary<string, int> oversBegun = [];

    /// <summary>The card as it stood at the end of each over, by the total then.</summary>
    private readonly Dictionary<Tally, DueCard> oversEnds = [];
    private (string Striker, string Partner) ends = (Newcomer, Newcomer);
    private string? bowler;
    private string? lastOversBowler;

    /// <summary>The bowler and the keeper of the ball in play, as the card names them.</summary>
    private (string Bowler, string Keeper) called;

    /// <summary>Runs off the over so far, byes and penalties included: the house's maiden concedes none.</summary>
    private int runsInOver;

    /// <summary>After a catch or a run-out the ends depend on whether the batsmen had crossed.</summary>
    private bool mayHaveCrossed;
    private bool freeHit;

    public Tally Total { get; private set; }
    public bool IsComplete => Total.Balls >= overs * BallsInOver || Total.Wickets >= AllOut || Total.Runs >= target;

    /// <summary>Checks a board before a ball, and learns from it whom the captains have chosen.</summary>
    public void Check(SeenBoard board)
    {
        Require(!IsComplete, $"a ball is bowled after the innings has ended at {Total}");
        Require(board.Total == Total, $"the board shows {board.Total}, not {Total}");
        if (bowler is null)
            BeginOver(board.Bowler);
        Require(board.Bowler == bowler, $"{board.Bowler} bowls in {bowler}'s over");
        Require(bowler != lastOversBowler, $"{bowler} bowls two overs running");

        var seen = (board.Striker, board.NonStriker);
        Require(Fits(ends, seen) || (mayHaveCrossed && Fits(Swapped(ends), seen)), $"the ends are {seen}, not {ends}");
        (ends, mayHaveCrossed, called) = (seen, false, board.Called);
        haveBatted.UnionWith([board.Striker, board.NonStriker]);
    }

    /// <summary>Checks a card against the book as it stands.</summary>
    public void Check(SeenCard card) => CardAsItIs().Check(card);

    /// <summary>Checks the card of a device that shows the board at an over's end, however far behind it is.</summary>
    public void CheckAtOversEnd(Tally board, SeenCard card)
    {
        if (oversEnds.TryGetValue(board, out var due))
            due.Check(card);
    }

    private DueCard CardAsItIs() =>
        new(
            Total,
            Lines(batting),
            Lines(bowling),
            haveBatted.ToDictionary(batsman => batsman, batsman => dismissals.GetValueOrDefault(batsman, NotOut)),
            Lines(boundaries, line => $"{line.Fours}x4 {line.Sixes}x6"),
            Lines(maidens, count => $"{count}m")
        );

    private static string Lines<T>(Dictionary<string, T> lines, Func<T, string>? told = null) =>
        string.Join(
            ", ",
            lines
                .Where(it => !EqualityComparer<T>.Default.Equals(it.Value, default))
                .Select(it => $"{it.Key} {told?.Invoke(it.Value) ?? it.Value?.ToString()}")
                .Order()
                .DefaultIfEmpty("none")
        );

    /// <summary>What a card must show: each column of it as one line, and the dismissal of everyone who has batted.</summary>
    private sealed record DueCard(
        Tally Total,
        string Batting,
        string Bowling,
        Dictionary<string, string> Dismissals,
        string Boundaries,
        string Maidens
    )
    {
        public void Check(SeenCard card)
        {
            Require(card.Total == Total, $"the card shows {card.Total}, not {Total}");
            Require(Lines(card.Batting) == Batting, $"the card has {Lines(card.Batting)}, not {Batting}");
            Require(Lines(card.Bowling) == Bowling, $"the card has {Lines(card.Bowling)}, not {Bowling}");
            foreach (var (batsman, due) in Dismissals)
            {
                var shown = card.Dismissals.GetValueOrDefault(batsman, "");
                // A run-out in which no fielder was seen to gather the ball is held to its kind alone.
                var fits = due == UnseenRunOut ? shown.StartsWith(RunOut, StringComparison.Ordinal) : shown == due;
                Require(fits, $"the card has {batsman} \"{shown}\", not \"{due}\"");
            }
            var fours = Lines(card.Boundaries, line => $"{line.Fours}x4 {line.Sixes}x6");
            Require(fours == Boundaries, $"the card has fours and sixes {fours}, not {Boundaries}");
            var maidens = Lines(card.Maidens, count => $"{count}m");
            Require(maidens == Maidens, $"the card has maidens {maidens}, not {Maidens}");
        }
    }

    public void Score(SeenBall ball)
    {
        Require(CanStand(ball), $"{ball} cannot be{(freeHit ? " on a free hit" : "")}");
        var (counts, penalty) = ball.Call == Call.Fair ? (1, 0) : (0, 1);
        var (all, own) = (ball.Runs + penalty, ball.OffTheBat ? ball.Runs : 0);
        var bowlersWicket = ball.HowOut is not (HowOut.NotOut or HowOut.RunOut);

        Total += new Tally(all, ball.HowOut == HowOut.NotOut ? 0 : 1, counts, all - own);
        Add(batting, ends.Striker, new(own, 0, Faced(ball) ? 1 : 0));
        var (fours, sixes) = boundaries.GetValueOrDefault(ends.Striker);
        if (ball.Boundary != 0)
            boundaries[ends.Striker] = (fours + (ball.Boundary == 4 ? 1 : 0), sixes + (ball.Boundary == 6 ? 1 : 0));
        runsInOver += all;

        // The house charges byes to the bowler too.
        Add(bowling, bowler!, new(all, bowlersWicket ? 1 : 0, counts));
        freeHit = ball.Call == Call.NoBall || (freeHit && ball.Call == Call.Wide);
        MoveTheBatsmen(ball);
        if (ball.HowOut != HowOut.NotOut)
            dismissals[ball.Dismissed] = DismissalOf(ball.HowOut, ball.Catcher, ball.RunOutBy);
        if (counts == 1 && Total.Balls % BallsInOver == 0)
            EndOver();
    }

    /// <summary>A bowler may bowl a fifth of the overs, and at least one.</summary>
    private void BeginOver(string bowler)
    {
        this.bowler = bowler;
        var quota = (overs + 4) / 5;
        var his = oversBegun[bowler] = oversBegun.GetValueOrDefault(bowler) + 1;
        Require(his <= quota, $"{bowler} begins his over {his} of a match of {overs}, where each may bowl {quota}");
    }

    private void EndOver()
    {
        if (runsInOver == 0)
            maidens[bowler!] = maidens.GetValueOrDefault(bowler!) + 1;
        (ends, lastOversBowler, bowler, runsInOver) = (Swapped(ends), bowler, null, 0);
        oversEnds[Total] = CardAsItIs();
    }

    /// <summary>A wide is not faced. Nor, by the house's rule, is a no-ball that went for byes.</summary>
    private static bool Faced(SeenBall ball) =>
        ball.Call switch
        {
            Call.Wide => false,
            Call.NoBall => ball.OffTheBat || ball.Runs == 0,
            _ => true,
        };

    private bool CanStand(SeenBall ball) =>
        ball.HowOut switch
        {
            HowOut.NotOut => true,
            HowOut.RunOut => ball.Dismissed == ends.Striker || ball.Dismissed == ends.Partner,
            _ when freeHit || ball.Runs > 0 || ball.Dismissed != ends.Striker => false,
            HowOut.Stumped => ball.Call != Call.NoBall,
            _ => ball.Call == Call.Fair,
        };

    private void MoveTheBatsmen(SeenBall ball)
    {
        if (ball.Runs % 2 == 1)
            ends = Swapped(ends);
        if (ball.HowOut == HowOut.NotOut)
            return;
        ends = ball.Dismissed == ends.Striker ? (Newcomer, ends.Partner) : (ends.Striker, Newcomer);
        mayHaveCrossed = ball.HowOut is HowOut.Caught or HowOut.RunOut;
    }

    /// <summary>A dismissal as the card writes it, by the scoring laws: the bowler is named for every wicket of his.</summary>
    /// <param name="runOutBy">Of a run-out, the fielder seen to gather the ball; null where the Lab saw none.</param>
    private string DismissalOf(HowOut howOut, string catcher, string? runOutBy) =>
        (howOut, catcher) switch
        {
            (HowOut.Bowled, _) => $"b {called.Bowler}",
            (HowOut.LegBefore, _) => $"lbw b {called.Bowler}",
            (HowOut.Caught, "") => $"c & b {called.Bowler}",
            (HowOut.Caught, _) => $"c {catcher} b {called.Bowler}",
            (HowOut.CaughtBehind, _) => $"ct behind b {called.Bowler}",
            (HowOut.Stumped, _) => $"st {called.Keeper} b {called.Bowler}",
            (HowOut.RunOut, _) when runOutBy is null => UnseenRunOut,
            (HowOut.RunOut, _) => $"{RunOut} ({runOutBy})",
            _ => NotOut,
        };

    private bool Fits((string, string) due, (string, string) seen) =>
        seen.Item1 != seen.Item2 && Fits(due.Item1, seen.Item1) && Fits(due.Item2, seen.Item2);

    private bool Fits(string due, string seen) => due == Newcomer ? !haveBatted.Contains(seen) : due == seen;

    private static (string, string) Swapped((string, string) pair) => (pair.Item2, pair.Item1);

    private static void Add(Dictionary<string, Tally> lines, string player, Tally share) =>
        lines[player] = lines.GetValueOrDefault(player) + share;

    private static void Require(bool held, string otherwise)
    {
        if (!held)
            throw new LabFailure($"Against the laws: {otherwise}", FailureKind.Desync);
    }
}
