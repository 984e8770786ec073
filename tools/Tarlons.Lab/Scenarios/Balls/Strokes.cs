/*
 * Plays a list of stroke cases through a Series, choosing each by the hand that is on strike. Try
 * bowls one ball, checks that both devices show the same hit and that a clean one goes where it
 * was aimed, and returns the hit, or null for a miss. When all are played, the well-timed strokes
 * must connect nearly always in each sector, and each mistimed one must be worth clearly less than
 * the timed strokes like it.
 */
namespace Tarlons.Lab;

/// <summary>Both hands play all round the ground, down and lofted, by mouse and by keys; mistimed strokes do worse.</summary>
public sealed class Strokes : Scenario
{
    /// <summary>
    /// The cases take 104 balls, 100 timed and 4 mistimed; the rest is room for singles that change
    /// the strike.
    /// </summary>
    private const int MostBalls = 180;
    private const int Block = 6;

    /// <summary>The placement error of a batsman with no accuracy at all.</summary>
    private const float Scatter = 20.5f;

    private static readonly bool[] Both = [false, true];

    /// <summary>
    /// Timing 0 marks a well-timed stroke, and the judging at the end sorts by it. Equal cases
    /// occur on purpose, and removing one from the waiting list leaves its twin there.
    /// </summary>
    private sealed record Case(int Sector, bool Lofted, bool LeftHander, bool ByKeys, float Timing = 0);

    public override string Name => "strokes";

    public override void Play(Simulation lab)
    {
        using var series = new Series(lab);
        // Ten tries in each sector: every way of playing once, and one more for each hand.
        List<Case> waiting =
        [
            .. from sector in Enumerable.Range(1, 10)
            from stroke in (
                from byKeys in Both
                from lofted in Both
                from leftHander in Both
                select new Case(sector, lofted, leftHander, byKeys)
            )
                .Append(new(sector, false, false, false))
                .Append(new(sector, true, true, true))
            select stroke,
        ];
        // These wait until no timed case suits the hand on strike, and are then played with
        // whichever hand that is: Try goes by the matchup, not by LeftHander.
        Queue<Case> mistimed = new(
            from timing in (float[])[-70, 70]
            from lofted in Both
            select new Case(1, lofted, false, false, timing)
        );
        List<(Case Case, SeenHit? Hit)> played = [];

        while (waiting.Count + mistimed.Count > 0)
        {
            Check.That(series.BallsPlayed < MostBalls, "both hands get the strike");
            var leftHander = series.Matchup.LeftHander;
            var next = waiting.Find(it => it.LeftHander == leftHander);
            // Either branch leaves the case to play in next. When both come up empty, the ball
            // below is a single, meant to give the other hand the strike.
            if (next is not null ? waiting.Remove(next) : mistimed.TryDequeue(out next))
                played.Add((next, Try(series, next)));
            else
                series.Play(BallOrder.At(series.Matchup, 0.3f, 5), StrokeOrder.Timed(1) with { Runs = 1 });
        }

        var timed = played.Where(it => it.Case.Timing == 0).ToArray();
        Check.That(timed.Count(it => it.Hit is not null) >= 0.9f * timed.Length);
        foreach (var sector in timed.GroupBy(it => it.Case.Sector))
        {
            var connected = sector.Count(it => it.Hit is not null);
            Find($"sector {sector.Key}: {connected} of {sector.Count()} connect");
            // Each sector has ten timed tries, so nine must connect and one may miss.
            Check.That(connected >= 0.9f * sector.Count(), $"strokes in sector {sector.Key} connect: {connected}");
        }
        foreach (var byKeys in timed.GroupBy(it => it.Case.ByKeys ? "by keys" : "by mouse"))
            Find($"{byKeys.Key}: {byKeys.Count(it => it.Hit is not null)} of {byKeys.Count()} connect");
        // Misses are null and Average passes over them; with no hits at all it would be null and
        // the check would fail.
        Check.That(timed.Average(it => it.Hit?.Bat.Gap.Length()) < 0.25f, "the ball is drawn at the bat");
        foreach (var (mistake, hit) in played.Except(timed))
        {
            // Alike means the same sector and loft, whatever the hand or the controls, which gives
            // five timed strokes to compare with.
            var alike = timed.Where(it => it.Case.Sector == mistake.Sector && it.Case.Lofted == mistake.Lofted);
            var (worth, timedWorth) = (Worth(hit), alike.Average(it => Worth(it.Hit)));
            Find($"timing {mistake.Timing}, lofted {mistake.Lofted}: worth {worth:F1} against {timedWorth:F1}");
            // A miss is worth 0 and so counts as worse. If the timed strokes average 20, a
            // mistimed one has to stay below 17.
            Check.That(worth < 0.85f * timedWorth, $"{mistake} does worse: {hit}");
        }
    }

    /// <summary>
    /// Lofted hits are measured by carry and the others by speed, so the two are never compared
    /// with each other; a miss gives 0.
    /// </summary>
    private static float Worth(SeenHit? hit) => (hit?.Lofted == true ? hit.Carry : hit?.Speed) ?? 0;

    private static SeenHit? Try(Series series, Case stroke)
    {
        var matchup = series.Matchup;
        var toTheOff = ShotChoice.DirectionOf(stroke.Sector, !matchup.LeftHander) > 2;
        // The line is wider for strokes to the off, 0.5 instead of 0.25. The length goes through
        // 3.5, 4.5, 5.5 and 6.5 with the number of balls played before this one.
        var ball = series.Play(
            BallOrder.At(matchup, line: toTheOff ? 0.5f : 0.25f, length: 3.5f + series.BallsPlayed % 4),
            StrokeOrder.Timed(stroke.Sector, stroke.Lofted) with
            {
                Timing = stroke.Timing,
            },
            stroke.ByKeys
        );
        var hit = ball.Batting.Hit;
        // Two misses agree as null and null, while a hit seen on one device alone fails.
        Check.Equal(hit?.Heading, ball.Bowling.Hit?.Heading);
        // An edge may fly anywhere, so only clean hits are held to their aim and loft; an edged
        // one is still returned as a hit.
        if (hit is { Edged: false })
        {
            // Other strokes aim at the middle of their sector, half a width past its start; the
            // block goes straight down the pitch.
            var aim =
                stroke.Sector == Block ? Pitch.StraightDown : Pitch.SectorStart(stroke.Sector) + Pitch.SectorWidth / 2;
            Check.That(Math.Abs(Degrees.Delta(aim, hit.Heading)) <= Scatter, $"{stroke} goes where it is aimed: {hit}");
            Check.Equal(stroke.Lofted, hit.Lofted);
        }
        return hit;
    }
}
