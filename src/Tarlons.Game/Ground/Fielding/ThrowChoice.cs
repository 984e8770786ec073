namespace Tarlons.Game;

/// <summary>Picks the throw that suits a fielder's distance from the middle.</summary>
public static class ThrowChoice
{
    public const int None = -1;
    public const int Short = 1;
    public const int UnderArm = 4;
    public const int FromBehindTheKeeper = 31;

    public static bool Exists(int index) =>
        index is (>= 1 and <= 4) or 11 or 12 or (>= 23 and <= 25) or (>= 30 and <= 36);

    /// <summary>The number of the throw clip, or -1 when he hesitates and must be asked again.</summary>
    /// <param name="draw">An integer from the first bound up to and including the second.</param>
    public static int Choose(float fromCentre, int collectId, bool crowded, Func<int, int, int> draw)
    {
        var index = fromCentre switch
        {
            > 45 => Long(fromCentre, draw),
            > 30 => Middling(fromCentre, draw),
            < 12 when collectId is CollectId.Ground or CollectId.Casual or 7 or 8 => UnderArm,
            _ => Short,
        };

        // These three take a run-up, which would carry him into his team-mate.
        return crowded && index is 2 or UnderArm or 11 ? Short : index;
    }

    /// <summary>What he does with the ball when there is no point in throwing it.</summary>
    public static string StandDownClip(float percent) =>
        percent switch
        {
            < 5 => "ShoulderExercise",
            < 20 => "walkBackward",
            < 45 => "walkForward",
            < 70 => "CasualThrow1",
            _ => "BallShining3",
        };

    private static int Long(float fromCentre, Func<int, int, int> draw) =>
        draw(0, 100) switch
        {
            < 33 => draw(2, 3),
            < 66 => draw(11, 12),
            _ => fromCentre > 52 || draw(0, 20) >= 10 ? draw(30, 32) : draw(23, 25),
        };

    private static int Middling(float fromCentre, Func<int, int, int> draw) =>
        draw(0, 100) switch
        {
            < 33 => draw(33, 34),
            < 66 => draw(35, 36),
            _ when fromCentre > 40 => draw(33, 36),
            _ => draw(0, 20) >= 10 ? draw(33, 35) : None,
        };
}

/// <summary>The half sine that carries a throw from one height to another over a given length of ground.</summary>
public readonly record struct ThrowArc(float Height, float StartPhase, float DegreesPerSecond)
{
    public static ThrowArc Over(float length, float speed, float height, float releaseHeight, float arrivalHeight = 0)
    {
        if (arrivalHeight > MathF.Max(height, releaseHeight))
            height = arrivalHeight + 0.5f;
        height = MathF.Max(height, releaseHeight);

        var launch = PhaseAt(releaseHeight / height);
        var arrival = PhaseAt(arrivalHeight / height);
        var sweep = MathF.Max(180 - launch - arrival, 1);
        return new(height, 180 + launch, speed * sweep / MathF.Max(length, 0.1f));
    }

    /// <summary>
    /// The hop after a throw pitches, over the ground of its bounce: to its top, or to the height of the take at its
    /// end, still rising for the takes that want it so.
    /// </summary>
    /// <param name="takeHeight">-1 when the receiver takes the ball at any height.</param>
    public static Arc OffTheBounce(float speed, float bounce, float takeHeight, bool takenRising)
    {
        if (takeHeight <= -1)
            return new(BounceHeight, speed * 90 / bounce);

        var height = takenRising ? 2 : BounceHeight;
        if (height < takeHeight)
            height = takeHeight + 0.5f;
        var rise = Arc.RisingPhase(takeHeight, height) - Arc.TakeOff;
        return new(height, speed * (takenRising ? rise : 180 - rise) / bounce);
    }

    private const float BounceHeight = 0.75f;

    private static float PhaseAt(float share) => MathF.Asin(Math.Clamp(share, 0, 1)) * Degrees.PerRadian;
}
