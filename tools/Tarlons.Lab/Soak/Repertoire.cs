namespace Tarlons.Lab;

/// <summary>
/// The odd things that happen between a bowler and a batsman, mixed into the soaked bots' own play. Left to itself a
/// bot middles nearly every ball, and the rarer ends of a ball would never be played.
/// </summary>
internal static class Repertoire
{
    /// <summary>More than a side faces in a soaked match.</summary>
    private const int BallsPlanned = 60;
    private const float OddShare = 0.45f;

    /// <summary>The sign of x on a right-hander's off side. A left-hander gets the same balls on his legs.</summary>
    private const int Off = -1;

    private static readonly StrokeOrder Leave = new()
    {
        Leave = true,
        Loft = LoftOutcome.None,
        Runs = 1,
    };

    private static readonly BallOrder Plain = new()
    {
        Special = SpecialBall.Normal,
        Swing = 2,
        Spin = 0,
    };

    // csharpier-ignore
    private static readonly Func<Random, (BallOrder Ball, StrokeOrder Stroke)>[] OddBalls =
    [
        // He shoulders arms to a straight one, wherever he stands.
        dice => (Line(dice.Between(-0.15f, 0.15f), dice.Between(6, 8)), Leave with { Shuffle = dice.Between(-0.4f, 0.4f) }),
        // He drives loosely in the channel.
        dice => (Line(dice.Between(0.3f, 0.5f), 6.1f), new() { Loft = LoftOutcome.None, Sector = 1, Timing = dice.Between(25, 50) }),
        dice => (Line(dice.Between(0.3f, 0.5f), 6.1f), new() { Loft = LoftOutcome.None, Sector = 1, Timing = dice.Between(-50, -25) }),
        // He charges, and is beaten for width or in the air.
        dice => (Line(dice.Between(1, 1.4f), 6.5f), new() { Loft = LoftOutcome.PerfectLoft, Sector = 3, Timing = 0 }),
        dice => (Line(0.22f, 5), new() { Loft = LoftOutcome.NormalLoft, Sector = 1, Timing = dice.Between(100, 130) }),
        // It cuts away from the keeper, and they steal a run.
        dice => (Line(1.1f, dice.Between(6, 8)) with { Special = SpecialBall.LegCutter, Swing = 0, ChangesSides = dice.Next(2) == 0 }, Leave),
        // He comes from the other side of the stumps.
        _ => (new() { ChangesSides = true }, new()),
        // A bouncer.
        dice => (Line(dice.Between(-0.3f, 0.3f), dice.Between(-1, 2)) with { Speed = 9 }, dice.Next(2) == 0 ? Leave : new()),
        // He walks about the crease and swings.
        dice => (new(), new() { Shuffle = dice.Between(-0.8f, 0.8f), Sector = dice.Next(1, 11) }),
        // He skies it.
        dice => (new(), new() { Loft = LoftOutcome.NormalLoft, Timing = dice.Between(40, 100), Runs = dice.Next(4) }),
        // They run whatever the risk, or too late, or turn back.
        dice => (new(), new() { Loft = LoftOutcome.None, Runs = dice.Next(1, 4), Dive = dice.Next(2) == 0 }),
        dice => (new(), new() { Loft = LoftOutcome.None, Runs = 1, LateRun = dice.Between(6, 16), Cancel = dice.Next(3) == 0 }),
    ];

    /// <summary>Call it in the device's own code. Bots with one seed plan the same odd balls, each from his own end.</summary>
    public static MatchBot Bot(float skill, bool byKeys, int seed, bool mashes = false)
    {
        var dice = new Random(seed);
        var plan = new (BallOrder Ball, StrokeOrder Stroke)[BallsPlanned];
        for (var ball = 0; ball < plan.Length; ball++)
            plan[ball] = dice.NextSingle() < OddShare ? OddBalls[dice.Next(OddBalls.Length)](dice) : (new(), new());
        return new(skill, byKeys)
        {
            Mashes = mashes,
            Balls = new(plan.Select(ball => ball.Ball)),
            Strokes = new(plan.Select(ball => ball.Stroke)),
        };
    }

    private static BallOrder Line(float outsideOff, float length) =>
        Plain with
        {
            Spot = new(0, length),
            AtStumps = Off * outsideOff,
        };

    private static float Between(this Random dice, float low, float high) => float.Lerp(low, high, dice.NextSingle());
}
