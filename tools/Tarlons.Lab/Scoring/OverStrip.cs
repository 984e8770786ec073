namespace Tarlons.Lab;

/// <summary>
/// The score strip's marks of each over, by the house's rule, from what the Lab saw of each ball: the runs, "b" and the
/// byes, "W" for a wicket, and "Wd" or "Nb" ahead of a wide's or a no-ball's. Every device, spectators too, is held to
/// them at each ball it runs in to, and to each over's whole strip once the next begins and at the result.
/// </summary>
internal sealed class OverStrip(IReadOnlyList<BookedBall> booked, Func<int, bool> inningsIsOver)
{
    private const int BallsInOver = 6;

    /// <summary>The mark that a ball leaves on the strip; two where it hangs on a keeper's miss that was not seen.</summary>
    public static string[] MarksOf(SeenBall ball)
    {
        var (runs, isOut) = (ball.Runs, ball.HowOut != HowOut.NotOut);
        var byes = ball.OffTheBat ? 0 : runs;
        // The house counts a wide's or a no-ball's byes from the penalty on, unless the keeper let the ball by.
        string[] Missed(string prefix) =>
            ball.PastTheKeeper switch
            {
                true => [$"{prefix}{byes}"],
                false => [$"{prefix}{byes + 1}"],
                null => [$"{prefix}{byes}", $"{prefix}{byes + 1}"],
            };
        return (ball.Call, isOut) switch
        {
            (Call.Fair, false) => [byes > 0 ? $"b{byes}" : $"{runs}"],
            (Call.Fair, true) =>
            [
                byes > 0 ? $"B{byes}W"
                : runs > 0 ? $"W{runs}"
                : "W",
            ],
            (Call.NoBall, false) when ball.OffTheBat && runs > 0 => [$"Nb{runs}"],
            (Call.NoBall, false) => byes switch
            {
                0 => ["Nb-"],
                4 => ["Nb4"],
                _ => Missed("Nb"),
            },
            (Call.NoBall, true) when ball.OffTheBat && runs > 0 => [$"NbW{runs}"],
            (Call.NoBall, true) => ball.PastTheKeeper switch
            {
                true => [$"NbW{byes}"],
                false => ["NbW"],
                null => [$"NbW{byes}", "NbW"],
            },
            (Call.Wide, false) => [runs == 0 ? "Wd-" : $"Wd{runs}"],
            (Call.Wide, true) => runs == 0 ? ["WdW"] : Missed("WdW"),
            _ => throw new ArgumentOutOfRangeException(nameof(ball), ball.Call, null),
        };
    }

    /// <summary>A device runs in to a ball: its strip shows the over so far, and any over that it has just closed.</summary>
    public void Check(StripFollower strip, SeenBoard board)
    {
        foreach (var (closedAt, marks, score) in strip.TakeClosed())
            if (Follows(closedAt, board) && Whole(closedAt) is { } due && score == AfterTheOver(closedAt))
                Require(marks, due, closedAt, "closed");
        // A spectator may be balls behind: the over as it stood when he ran in to the ball.
        var upTo = booked
            .Index()
            .FirstOrDefault(
                it => it.Item.Board.Innings == board.Innings && it.Item.Board.Total == board.Total,
                (booked.Count, null!)
            )
            .Index;
        Require(strip.Shown, [.. BallsOf(board, upTo)], board, "stands");
        strip.RanInTo(board);
    }

    /// <summary>At the result: the last over, as the strip still shows it or showed it before it was cleared.</summary>
    public void CheckAtTheEnd(StripFollower strip)
    {
        if (booked is not [.., var last])
            return;
        foreach (var (closedAt, marks, score) in strip.TakeClosed())
            if (
                closedAt.Innings == last.Board.Innings
                && OverOf(closedAt) == OverOf(last.Board)
                && score == AfterTheOver(closedAt)
            )
                Require(marks, Whole(closedAt)!, closedAt, "closed");
        if (strip.LastBoard is { } board && Whole(board) is { } due && strip.Score == AfterTheOver(board))
            Require(strip.Shown, due, board, "stands");
    }

    /// <summary>The next ball begins the next over, or the next innings, so the strip was cleared for an over's end.</summary>
    private static bool Follows(SeenBoard closedAt, SeenBoard next) =>
        next.Innings == closedAt.Innings
            ? next.Total.Balls == (OverOf(closedAt) + 1) * BallsInOver
            : next.Innings == closedAt.Innings + 1 && next.Total == default;

    /// <summary>The marks of a whole over, once the book has gone past it.</summary>
    private string[][]? Whole(SeenBoard within)
    {
        var past =
            inningsIsOver(within.Innings)
            || booked.Any(ball =>
                ball.Board.Innings > within.Innings
                || (ball.Board.Innings == within.Innings && OverOf(ball.Board) > OverOf(within))
            );
        return past ? [.. BallsOf(within, booked.Count)] : null;
    }

    /// <summary>
    /// The score once the over's last ball was booked. A device whose strip was cleared short of it was brought on by
    /// the room's copy of the match, and never showed the rest of that over.
    /// </summary>
    private Tally? AfterTheOver(SeenBoard within)
    {
        var last = booked.LastOrDefault(ball =>
            ball.Board.Innings == within.Innings && OverOf(ball.Board) == OverOf(within)
        );
        if (last is null)
            return null;
        var fair = last.Ball.Call == Call.Fair ? 1 : 0;
        return last.Board.Total + new Tally(last.Total, last.IsWicket ? 1 : 0, fair, last.Total - last.OffTheBat);
    }

    private IEnumerable<string[]> BallsOf(SeenBoard within, int upTo) =>
        booked
            .Take(upTo)
            .Where(ball => ball.Board.Innings == within.Innings && OverOf(ball.Board) == OverOf(within))
            .Select(ball => MarksOf(ball.Ball));

    private static int OverOf(SeenBoard board) => board.Total.Balls / BallsInOver;

    private static void Require(string[] shown, string[][] due, SeenBoard within, string how)
    {
        var fits = shown.Length == due.Length && shown.Zip(due).All(mark => mark.Second.Contains(mark.First));
        if (!fits)
            throw new LabFailure(
                $"the over strip of over {OverOf(within) + 1} of innings {within.Innings + 1} {how} at "
                    + $"\"{string.Join(' ', shown)}\", where the balls seen make \"{Told(due)}\"",
                FailureKind.Desync
            );
    }

    private static string Told(string[][] marks) => string.Join(' ', marks.Select(mark => string.Join(" or ", mark)));
}

/// <summary>
/// What one device's score strip shows, read after every step of its world: the over as it stands, and each over as it
/// stood when the strip was cleared, named by the last ball that the device ran in to before then.
/// </summary>
internal sealed class StripFollower : IDisposable
{
    private readonly Device device;
    private readonly Func<(int Ground, string[] Marks, Tally Score)> read;
    private readonly Queue<(SeenBoard, string[], Tally)> closed = [];
    private int ground;

    public StripFollower(Device device)
    {
        this.device = device;
        read = device.Probe(Sightings.Strip);
        device.WorldStepped += Follow;
    }

    public string[] Shown { get; private set; } = [];

    /// <summary>The score beside the strip as it was last shown.</summary>
    public Tally Score { get; private set; }

    /// <summary>The last ball that the device ran in to since its strip was last cleared; null before one.</summary>
    public SeenBoard? LastBoard { get; private set; }

    public void RanInTo(SeenBoard board) => LastBoard = board;

    public IEnumerable<(SeenBoard, string[], Tally)> TakeClosed()
    {
        while (closed.TryDequeue(out var over))
            yield return over;
    }

    public void Dispose() => device.WorldStepped -= Follow;

    private void Follow()
    {
        var (now, marks, score) = read();
        // A game started again, or a ground built anew, has a strip of its own.
        if (now != ground)
            (ground, Shown, LastBoard) = (now, [], null);
        if (marks.Length == 0 && Shown.Length > 0 && LastBoard is { } board)
        {
            closed.Enqueue((board, Shown, Score));
            LastBoard = null;
        }
        if (marks.Length > 0)
            (Shown, Score) = (marks, score);
        else
            Shown = marks;
    }
}
