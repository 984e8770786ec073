/*
 * Decides where fielders may stand and carries their spots between devices as text. RefuseSpot
 * judges one spot against the ground and the other fielders, while RefuseField judges a whole
 * field by counts; both stop at the first broken rule and return its message. FielderPlacement
 * writes a rounded spot and reads it back, and Parse checks the form and range of the text, not
 * these rules.
 */
using System.Globalization;

namespace Tarlons.Game;

/// <summary>The stage of the match, as far as the fielding restrictions care.</summary>
public readonly record struct FieldPhase(bool PowerPlay, bool LastTenOvers, bool TwentyOvers);

/// <summary>Where fielders may stand. Each test answers with the reason for a refusal, or null.</summary>
public static class FieldRules
{
    public const float CircleRadius = 27;
    public const float CircleFocus = 14.8f;
    public const float CircleHalfWidth = 27.8f;
    public const int MostInBodylineSector = 2;

    private const float Outermost = 66;
    private const int MostOnLegSide = 5;

    /// <summary>
    /// The area is a rectangle with a round cap at each end, centred on z = 14.8 or -14.8; CopySign
    /// picks the cap on the spot's own side. At x = 0, z = 41 is 26.2 from that centre and inside,
    /// but z = 42 is 27.2 away and outside.
    /// </summary>
    public static bool IsInsideCircle(Vector3 spot) =>
        (MathF.Abs(spot.X) < CircleHalfWidth && MathF.Abs(spot.Z) < CircleFocus)
        || Pitch.Distance(spot, new(0, 0, MathF.CopySign(CircleFocus, spot.Z))) <= CircleRadius;

    /// <summary>
    /// Leave the fielder being placed out of others, or its own present spot can refuse a small
    /// move.
    /// </summary>
    public static string? RefuseSpot(Vector3 spot, Vector3 legUmpire, IEnumerable<Vector3> others, float spacing)
    {
        if (Pitch.Distance(spot, Vector3.Zero) > Outermost)
            return "You cannot place a fielder outside of the boundary line";
        if (Pitch.Distance(spot, legUmpire) < 3)
            return "You cannot place your fielder too close to the leg umpire";
        if (MathF.Abs(spot.X) < 6)
            return "You cannot place your fielder behind the bowler/keeper";
        if (others.Any(other => Pitch.Distance(spot, other) < spacing))
            return "You cannot place a fielder too close to another fielder";
        return null;
    }

    public static string? RefuseField(IReadOnlyCollection<Vector3> field, FieldPhase phase, bool leftHanded)
    {
        var inside = field.Count(IsInsideCircle);
        // The test counts fielders inside and the message those outside, which agree for a field
        // of nine: 7 in leaves 2 out.
        if (phase.PowerPlay && inside < 7)
            return "Only 2 fielders are allowed outside the innercircle during powerplay";
        if (inside < 4)
            return "You should have atleast 4 fielders inside the innercircle";
        if (phase is { LastTenOvers: false, TwentyOvers: true } && inside < 5)
            return "Only 4 fielders are allowed outside the innercircle during non-powerplay";
        // Leg is x < 0 for a left-hander and x >= 0 for a right-hander, so exactly 0 counts as leg
        // only for the right-hander.
        if (field.Count(spot => spot.X < 0 == leftHanded) > MostOnLegSide)
            return "Maximum 5 fielders are allowed in leg side";
        return null;
    }

    /// <summary>The fielders behind square on the leg side.</summary>
    public static int InBodylineSector(IEnumerable<Vector3> field, Vector3 crease, bool leftHanded) =>
        field.Count(spot => spot.Z > crease.Z && (leftHanded ? spot.X < crease.X : spot.X > crease.X));
}

/// <summary>One fielder's spot as it travels between devices: "number|x|z".</summary>
public readonly record struct FielderPlacement(int Number, Vector3 Spot)
{
    private const float Farthest = 70;

    /// <summary>
    /// The cast to decimal drops binary noise first: 0.35f is stored just under 0.35, yet gives
    /// 0.4.
    /// </summary>
    public static float Round(float coordinate) =>
        (float)Math.Round((decimal)coordinate, 1, MidpointRounding.AwayFromZero);

    /// <summary>Null for a text that is malformed, names no outfielder or lies off the ground.</summary>
    public static FielderPlacement? Parse(string? text) =>
        text?.Split('|') is [var first, var second, var third]
        && int.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && FieldPresets.IsOutfielder(number)
        && TryCoordinate(second, out var x)
        && TryCoordinate(third, out var z)
            ? new(number, new(x, 0, z))
            : null;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Number}|{Round(Spot.X)}|{Round(Spot.Z)}");

    /// <summary>
    /// NaN and infinity parse as floats but fail the range comparison.
    /// </summary>
    private static bool TryCoordinate(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && MathF.Abs(value) <= Farthest;
}
