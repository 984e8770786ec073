using System.Globalization;

namespace Tarlons.Game;

/// <summary>
/// Where a ball went on the ground plane, in metres (x, z): where the delivery pitched, where the hit first came
/// down, and where it crossed the rope. Each is null for a ball that never did so.
/// </summary>
public readonly record struct BallPath(Vector2? Pitched, Vector2? Landed, Vector2? CrossedRope)
{
    /// <summary>
    /// Metres by which two devices' marks of one ball may part. Both fly it from the same published inputs in the same
    /// fixed step, but the rope is looked for once a frame, so a hit of up to 36 m/s may be marked one frame's travel
    /// apart; a hit flown a few degrees off, or at a lesser speed, misses by metres.
    /// </summary>
    public const float Tolerance = 0.6f;

    private const char Separator = ';';
    private const string Never = "-";

    public static Vector2 Mark(Vector3 position) => new(position.X, position.Z);

    /// <summary>What two paths of one ball disagree on, each as "what: this or that".</summary>
    public IEnumerable<string> DifferencesFrom(BallPath other)
    {
        (string Name, Vector2? Mine, Vector2? Theirs)[] marks =
        [
            ("pitched", Pitched, other.Pitched),
            ("landed", Landed, other.Landed),
            ("crossed the rope", CrossedRope, other.CrossedRope),
        ];
        foreach (var (name, mine, theirs) in marks)
            if (!Agree(mine, theirs))
                yield return $"{name}: {Show(mine)} or {Show(theirs)}";
    }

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

    private static bool Agree(Vector2? mine, Vector2? theirs) =>
        (mine, theirs) switch
        {
            (null, null) => true,
            ({ } one, { } other) => Vector2.Distance(one, other) <= Tolerance,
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
