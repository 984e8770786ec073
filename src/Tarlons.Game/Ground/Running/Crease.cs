namespace Tarlons.Game;

/// <summary>The judgements at the popping creases. Every argument is a z coordinate.</summary>
public static class Crease
{
    public const float Line = Pitch.Crease;

    // Against a stumping the line belongs to the keeper, so safety starts at its back edge.
    private const float BehindLine = 8.86f;
    private const float GroundedHeight = 0.08f;

    /// <summary>A single foot or bat on or beyond either line makes a batsman safe.</summary>
    public static bool IsStranded(params ReadOnlySpan<float> points)
    {
        foreach (var z in points)
            if (MathF.Abs(z) >= Line)
                return false;
        return true;
    }

    public static bool IsTight(float bat) => MathF.Abs(bat) is > 8.35f and < 9;

    public static bool IsVeryTight(float bat) => MathF.Abs(bat) is > 8.7f and < Line;

    public static bool IsStumped(Vector3 batEdge, bool hadTimeToGroundBat, float deepestFoot)
    {
        var batGrounded = hadTimeToGroundBat && MathF.Abs(batEdge.Z) >= BehindLine && batEdge.Y <= GroundedHeight;
        return !batGrounded && deepestFoot <= BehindLine;
    }

    /// <summary>A run can be called off until the batsman who faced the ball has passed the middle of the pitch.</summary>
    public static bool IsInFirstHalf(float batsman, int completedRuns) =>
        (completedRuns % 2 == 0 ? batsman : -batsman) is >= 0 and <= Line;

    /// <summary>Keeps a diving model of any size in touch with the ground.</summary>
    public static float DiveHeight(float modelScale) =>
        modelScale switch
        {
            < 0.92f => -0.04f,
            < 0.94f => -0.052f,
            < 0.97f => -0.027f,
            < 1.02f => 0,
            < 1.05f => 0.022f,
            _ => 0.05f,
        };
}
