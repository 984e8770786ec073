/*
 * Bowls through a Series until every wanted case has come up, or fails at the limit of balls.
 * Covered turns a matchup and a special ball into three descriptions; the wanted set is built from
 * them, and each ball played strikes its own three off. Order derives the delivery from the
 * bowler's type and the number of balls played, so a run needs no random draws of its own. Judge
 * then holds the ball against its order and compares what the two devices showed.
 */
namespace Tarlons.Lab;

/// <summary>Every kind of bowler, with each arm and each of his variations, pitches where he aims on both devices.</summary>
public sealed class Deliveries : Scenario
{
    private const int MostBalls = 96;

    /// <summary>
    /// The keys decide which types are wanted, and the order within each list decides on which ball
    /// a variation is bowled, since Order picks by position.
    /// </summary>
    private static readonly Dictionary<int, int[]> Repertoire = new()
    {
        [BowlerTypes.Fast] =
        [
            SpecialBall.LegCutter,
            SpecialBall.OffCutter,
            SpecialBall.ReverseSwing,
            SpecialBall.SlowBall,
        ],
        [BowlerTypes.Medium] =
        [
            SpecialBall.SlowBall,
            SpecialBall.ReverseSwing,
            SpecialBall.OffCutter,
            SpecialBall.LegCutter,
        ],
        [BowlerTypes.OffSpin] = [SpecialBall.Doosra, SpecialBall.TopSpin, SpecialBall.ArmBall],
        [BowlerTypes.LegSpin] = [SpecialBall.Googly, SpecialBall.TopSpin, SpecialBall.ArmBall],
    };

    public override string Name => "deliveries";

    public override void Play(Simulation lab)
    {
        using var series = new Series(lab);
        var worst = 0f;
        // Pairs are wanted rather than full combinations. Eight settings of three flags for each
        // type and special ball give many equal descriptions, and the set keeps one of each, which
        // is what lets the loop end within its limit.
        var wanted = (
            from type in Repertoire.Keys
            from special in Repertoire[type].Append(SpecialBall.Normal)
            from flags in Enumerable.Range(0, 8)
            from item in Covered(new(type, false, (flags & 1) > 0, (flags & 2) > 0, (flags & 4) > 0, false), special)
            select item
        ).ToHashSet();

        while (wanted.Count > 0)
        {
            Check.That(series.BallsPlayed < MostBalls, $"every case comes up; not {string.Join(", ", wanted)}");
            // Before the third ball, the sixth and so on. It has to come before the matchup is
            // read, because the order is placed for the side that the bowler runs in from.
            if (series.BallsPlayed % 3 == 2)
                series.ChangeSides();
            var order = Order(series.Matchup, series.BallsPlayed);
            var ball = series.Play(order, Answer(series.BallsPlayed), byKeys: series.BallsPlayed % 2 == 1);
            Judge(order, ball);
            worst = Math.Max(worst, Pitch.Distance(ball.Bowling.Pitched!.Value, ball.Bowling.Aim));
            // Uses the matchup that the ball was played with, because the series may have moved on
            // to another bowler or striker by now.
            wanted.ExceptWith(Covered(ball.Matchup, order.Special!.Value));
        }
        Find($"{series.BallsPlayed} balls; the farthest pitched {worst:F2} m from its spot");
    }

    private static string[] Covered(Matchup matchup, int special) =>
        [
            $"type {matchup.BowlerType}, left arm {matchup.LeftArm}, from the left {matchup.FromLeft}",
            $"type {matchup.BowlerType} to a left-hander {matchup.LeftHander}",
            $"type {matchup.BowlerType}, special {special}",
        ];

    private static BallOrder Order(Matchup matchup, int number)
    {
        // Positions past the end of the list give 0, which has to be SpecialBall.Normal for the
        // plain ball to come up. A list of four gives it on remainders 4 and 5, a list of three on
        // 3 as well.
        var special = Repertoire[matchup.BowlerType].ElementAtOrDefault(number % 6);
        var movement = special switch
        {
            SpecialBall.LegCutter => 1,
            SpecialBall.OffCutter => 5,
            _ => number % 5,
        };
        // Length, movement, variation and speed repeat every 4, 5, 6 and 7 balls, so they keep
        // meeting in new combinations. A fast bowler at number 8 gets ReverseSwing, swing 3,
        // length 3.2 and speed 4.
        return BallOrder.At(matchup, line: 0.35f, length: 3.2f + number % 4 * 0.8f) with
        {
            Special = special,
            Swing = movement,
            Spin = 15,
            Speed = 3 + number % 7,
        };
    }

    /// <summary>A big hit first, so that the chase lasts all its overs; then nothing but blocks.</summary>
    private static StrokeOrder Answer(int number) =>
        number is 4 or 5 ? StrokeOrder.Timed(sector: 1, lofted: true) : StrokeOrder.Timed(sector: 6);

    private static void Judge(BallOrder order, PlayedBall ball)
    {
        var (batting, bowling) = (ball.Batting, ball.Bowling);
        // The ordered spot is flat, so its Y is the Z of the aim on the ground.
        Check.That(
            Math.Abs(bowling.Aim.Z - order.Spot!.Value.Y) < 0.15f,
            $"the spot is steered to {order.Spot}: {ball}"
        );
        Check.Equal(SpecialBall.VariationOf(order.Special!.Value).ToString(), bowling.Variation);
        // Compared without a tolerance: both devices must work from the very same delivery. Only
        // the place where it pitches, below, may differ a little.
        Check.Equal(
            (bowling.Variation, bowling.Aim, bowling.Speed, bowling.Turn),
            (batting.Variation, batting.Aim, batting.Speed, batting.Turn)
        );
        Check.That(Pitch.Distance(bowling.Pitched!.Value, bowling.Aim) < 0.25f, $"it pitches on the spot: {ball}");
        Check.That(Pitch.Distance(bowling.Pitched.Value, batting.Pitched!.Value) < 0.02f, $"it pitches alike: {ball}");
        Check.That(!batting.WaitedForTheSpot);
        Check.That(!batting.RanInEmptyHanded && !bowling.RanInEmptyHanded, $"he runs in with the ball: {ball}");
        // A release that was not seen gives null, and null is not less than 0.15, so it fails too.
        Check.That(batting.Release?.Gap.Length() < 0.15f, $"it leaves the hand: {batting.Release}");
    }
}
