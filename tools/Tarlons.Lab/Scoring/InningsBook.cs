namespace Tarlons.Lab;

/// <summary>One innings scored by the laws of cricket. It shares no code with the game, whose boards it checks.</summary>
/// <param name="target">The runs that end it, when it is a chase.</param>
internal sealed class InningsBook(int overs, int? target)
{
    public const int AllOut = 10;

    private const int BallsInOver = 6;

    /// <summary>Stands for a batsman whom his captain has still to name.</summary>
    private const string Newcomer = "a new batsman";

    private readonly Dictionary<string, Tally> batting = [];
    private readonly Dictionary<string, Tally> bowling = [];
    private readonly HashSet<string> haveBatted = [];
    private readonly Dictionary<string, (HowOut HowOut, string Catcher)> dismissals = [];
    private (string Striker, string Partner) ends = (Newcomer, Newcomer);
    private string? bowler;
    private string? lastOversBowler;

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
        Require(board.Bowler == (bowler ??= board.Bowler), $"{board.Bowler} bowls in {bowler}'s over");
        Require(bowler != lastOversBowler, $"{bowler} bowls two overs running");

        var seen = (board.Striker, board.NonStriker);
        Require(Fits(ends, seen) || (mayHaveCrossed && Fits(Swapped(ends), seen)), $"the ends are {seen}, not {ends}");
        (ends, mayHaveCrossed) = (seen, false);
        haveBatted.UnionWith([board.Striker, board.NonStriker]);
    }

    public void Check(SeenCard card)
    {
        Require(card.Total == Total, $"the card shows {card.Total}, not {Total}");
        foreach (var (shown, kept) in new[] { (card.Batting, batting), (card.Bowling, bowling) })
            Require(Lines(shown) == Lines(kept), $"the card has {Lines(shown)}, not {Lines(kept)}");
        foreach (var batsman in haveBatted)
        {
            var due = dismissals.GetValueOrDefault(batsman, (HowOut.NotOut, ""));
            var shown = card.Dismissals.GetValueOrDefault(batsman);
            Require(shown == due, $"the card has {batsman} {Dismissal(shown)}, not {Dismissal(due)}");
        }

        static string Lines(Dictionary<string, Tally> lines) =>
            string.Join(", ", lines.Where(it => it.Value != default).Select(it => $"{it.Key} {it.Value}").Order());
    }

    public void Score(SeenBall ball)
    {
        Require(CanStand(ball), $"{ball} cannot be{(freeHit ? " on a free hit" : "")}");
        var (counts, penalty) = ball.Call == Call.Fair ? (1, 0) : (0, 1);
        var (all, own) = (ball.Runs + penalty, ball.OffTheBat ? ball.Runs : 0);
        var bowlersWicket = ball.HowOut is not (HowOut.NotOut or HowOut.RunOut);

        Total += new Tally(all, ball.HowOut == HowOut.NotOut ? 0 : 1, counts, all - own);
        Add(batting, ends.Striker, new(own, 0, Faced(ball) ? 1 : 0));

        // The house charges byes to the bowler too.
        Add(bowling, bowler!, new(all, bowlersWicket ? 1 : 0, counts));
        freeHit = ball.Call == Call.NoBall || (freeHit && ball.Call == Call.Wide);
        MoveTheBatsmen(ball);
        if (ball.HowOut != HowOut.NotOut)
            dismissals[ball.Dismissed] = (ball.HowOut, ball.HowOut == HowOut.Caught ? ball.Catcher : "");
        if (counts == 1 && Total.Balls % BallsInOver == 0)
            (ends, lastOversBowler, bowler) = (Swapped(ends), bowler, null);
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

    private static string Dismissal((HowOut HowOut, string Catcher) dismissal) =>
        dismissal switch
        {
            (HowOut.NotOut, _) => "not out",
            (HowOut.Caught, "") => "caught and bowled",
            (HowOut.Caught, var catcher) => $"caught by {catcher}",
            (var howOut, _) => $"{howOut}",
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
