using System.Globalization;

namespace Tarlons.Game;

/// <summary>
/// Where a ball went on the ground plane, in metres (x, z): where the delivery pitched, where the hit first came
/// down, and where it crossed the rope. Each is null for a ball that never did so.
/// </summary>
public readonly record struct BallPath(Vector2? Pitched, Vector2? Landed, Vector2? CrossedRope)
{
    // Metres by which two devices' marks of one ball may part. Both fly it from the same published inputs in the same
    // fixed step, and the marks travel to two decimals; over 2,300 matches of every mode, line and frame rate, some
    // 62,000 balls, they parted by at most 0.025 m where the delivery pitched, 0.018 m where the hit came down and
    // 0.027 m where it crossed the rope. A ball a few centimetres off is a fault.
    public const float PitchTolerance = 0.03f;
    public const float LandingTolerance = 0.03f;
    public const float RopeTolerance = 0.05f;

    private const char Separator = ';';
    private const string Never = "-";

    public static Vector2 Mark(Vector3 position) => new(position.X, position.Z);

    /// <summary>What two paths of one ball disagree on, each as "what: this or that".</summary>
    public IEnumerable<string> DifferencesFrom(BallPath other)
    {
        (string Name, Vector2? Mine, Vector2? Theirs, float Tolerance)[] marks =
        [
            ("pitched", Pitched, other.Pitched, PitchTolerance),
            ("landed", Landed, other.Landed, LandingTolerance),
            ("crossed the rope", CrossedRope, other.CrossedRope, RopeTolerance),
        ];
        foreach (var (name, mine, theirs, tolerance) in marks)
            if (!Agree(mine, theirs, tolerance))
                yield return $"{name}: {Show(mine)} or {Show(theirs)}";
    }

    /// <summary>Where a step of the ball from inside the rope to beyond it met the rope; the step's end if nothing is known of its start.</summary>
    /// <param name="middle">The centre of the ground.</param>
    public static Vector2 OnTheRope(Vector2? inside, Vector2 beyond, Vector2 middle, float radius)
    {
        if (inside is not { } from || Vector2.Distance(from, middle) > radius)
            return beyond;
        var (start, step) = (from - middle, beyond - from);
        var (a, b, c) = (step.LengthSquared(), Vector2.Dot(start, step), start.LengthSquared() - radius * radius);
        if (a <= 0)
            return beyond;
        var share = (-b + MathF.Sqrt(Math.Max(b * b - a * c, 0))) / a;
        return from + step * Math.Clamp(share, 0, 1);
    }

    /// <summary>Metres between two paths' marks of each kind; null where either ball never went.</summary>
    public (float? Pitched, float? Landed, float? CrossedRope) Spread(BallPath other) =>
        (Apart(Pitched, other.Pitched), Apart(Landed, other.Landed), Apart(CrossedRope, other.CrossedRope));

    private static float? Apart(Vector2? mine, Vector2? theirs) =>
        mine is { } one && theirs is { } other ? Vector2.Distance(one, other) : null;

    /// <summary>A path as it travels beside the ball's record; null for text that is not one.</summary>
    public static BallPath? Parse(string text)
    {
        var parts = text.Split(Separator);
        if (parts.Length != 3)
            return null;
        Vector2?[] marks = new Vector2?[3];
        for (var index = 0; index < parts.Length; index++)
        {
            if (parts[index] == Never)
                continue;
            if (ParseMark(parts[index]) is not { } mark)
                return null;
            marks[index] = mark;
        }
        return new(marks[0], marks[1], marks[2]);
    }

    public override string ToString() => string.Join(Separator, Show(Pitched), Show(Landed), Show(CrossedRope));

    private static bool Agree(Vector2? mine, Vector2? theirs, float tolerance) =>
        (mine, theirs) switch
        {
            (null, null) => true,
            ({ } one, { } other) => Vector2.Distance(one, other) <= tolerance,
            _ => false,
        };

    private static Vector2? ParseMark(string text)
    {
        const NumberStyles Style = NumberStyles.Float;
        var culture = CultureInfo.InvariantCulture;
        return
            text.Split(',') is [var x, var z]
            && float.TryParse(x, Style, culture, out var across)
            && float.TryParse(z, Style, culture, out var along)
            && float.IsFinite(across)
            && float.IsFinite(along)
            ? new Vector2(across, along)
            : null;
    }

    private static string Show(Vector2? mark) =>
        mark is { } at ? string.Create(CultureInfo.InvariantCulture, $"{at.X:F2},{at.Y:F2}") : Never;
}
