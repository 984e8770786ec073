namespace Tarlons.Lab;

/// <summary>
/// The odd things that people do, mixed into a soaked bot's own play. Left to itself a bot middles nearly every ball,
/// and the rarer ends of a ball would never be played.
/// </summary>
internal static class Repertoire
{
    /// <summary>More than a side faces or bowls in a soaked match.</summary>
    private const int Orders = 60;

    private static readonly Func<Random, StrokeOrder>[] OddStrokes =
    [
        // Shoulders arms, perhaps with the stumps laid bare, and runs if the keeper misses it.
        random =>
            new()
            {
                Leave = true,
                Loft = LoftOutcome.None,
                Shuffle = Between(random, -0.6f, 0.6f),
                Runs = 1,
            },
        // Walks about the crease and swings.
        random => new() { Shuffle = Between(random, -0.8f, 0.8f), Sector = random.Next(1, 11) },
        // Charges far too early or too late.
        random =>
            new()
            {
                Loft = LoftOutcome.NormalLoft,
                Sector = random.GetItems([1, 2, 10], 1)[0],
                Timing = Between(random, -170, 130),
            },
        // Drives loosely.
        random =>
            new()
            {
                Loft = LoftOutcome.None,
                Sector = random.GetItems([1, 2, 3, 9, 10], 1)[0],
                Timing = Between(random, 25, 70),
            },
        // Runs whatever the risk.
        random =>
            new()
            {
                Loft = LoftOutcome.None,
                Runs = random.Next(1, 4),
                Dive = random.Next(2) == 0,
            },
        // Sets off and is sent back.
        _ =>
            new()
            {
                Loft = LoftOutcome.None,
                Runs = 1,
                Cancel = true,
            },
    ];

    private static readonly Func<Random, BallOrder>[] OddBalls =
    [
        // Full and straight.
        random =>
            new()
            {
                Swing = 2,
                Spin = 0,
                Spot = new(Between(random, -0.1f, 0.1f), Between(random, 6.5f, 8.5f)),
            },
        // Full, in the channel on one side or the other.
        random =>
            new() { Spot = new(Between(random, 0.3f, 0.7f) * (random.Next(2) * 2 - 1), Between(random, 6, 7.5f)) },
        // A bouncer.
        random => new() { Speed = 9, Spot = new(Between(random, -0.3f, 0.3f), Between(random, -1, 2)) },
        // All the swing or spin that he has, on any line.
        random =>
            new()
            {
                Swing = random.Next(7),
                Spin = 45,
                Spot = new(Between(random, -1.2f, 1.2f), Between(random, 2, 7)),
            },
    ];

    /// <summary>Call it in the device's own code. The less its skill, the more often a bot does something odd.</summary>
    public static MatchBot Bot(float skill, bool byKeys, int seed)
    {
        var random = new Random(seed);
        return new(skill, byKeys) { Strokes = Mix(OddStrokes), Balls = Mix(OddBalls) };

        Queue<T> Mix<T>(Func<Random, T>[] odd)
            where T : new() =>
            new(
                Enumerable
                    .Range(0, Orders)
                    .Select(_ => random.NextSingle() < skill ? new T() : odd[random.Next(odd.Length)](random))
            );
    }

    private static float Between(Random random, float low, float high) => float.Lerp(low, high, random.NextSingle());
}
