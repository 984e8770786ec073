namespace Tarlons.Lab;

/// <summary>
/// The lines between which a delivery must pass the striker, as a device shows them: on the off side the painted
/// marker and a little beyond it, on the leg side the striker's foot furthest that way, or the leg stump once he has
/// stepped across. A ball that reaches the crease untouched and passes clearly outside them is wide; one that passes
/// clearly inside, below a bouncer's height, is not.
/// </summary>
internal static class WideLines
{
    /// <summary>Metres on either side of a line within which two devices may see the ball pass on either side of it.</summary>
    private const float Doubt = 0.05f;

    /// <summary>Metres beyond the off-side marker that still count as within the line.</summary>
    private const float BeyondTheMarker = 0.2f;

    /// <summary>Metres from the middle of the stumps to the leg stump's line, and the nearest that a foot's line comes.</summary>
    private const float LegStump = 0.18f;
    private const float NearestLegLine = 0.14f;

    /// <summary>A ball higher than this is a bouncer, and one bouncer too many in the over is wide wherever it passes.</summary>
    private const float BouncerHeight = 1.7f;

    /// <summary>Metres past the striker's crease at which the ball is judged.</summary>
    public const float Depth = 0.2f;

    /// <summary>True for a ball clearly wide, false for one clearly within the lines, null for one too near to tell.</summary>
    /// <param name="across">Where the ball passes, in metres across the pitch (x); the off side is negative for a right-hander.</param>
    /// <param name="marker">The x of the off-side marker.</param>
    /// <param name="feet">The x of each of the striker's feet.</param>
    public static (bool? Wide, string Seen) Judge(
        bool rightHanded,
        float across,
        float height,
        float strikerX,
        float marker,
        float[] feet
    )
    {
        var legSide = rightHanded ? 1 : -1;
        var furthestFoot = Math.Max(feet.Max(foot => foot * legSide), NearestLegLine);
        var legLine = (strikerX * legSide >= 0 ? furthestFoot : LegStump) * legSide;
        var offLine = marker - BeyondTheMarker * legSide;
        var (from, to) = rightHanded ? (offLine, legLine) : (legLine, offLine);
        var seen = $"a ball {across:0.00} m across at the crease, between the lines {from:0.00} and {to:0.00}";
        if (across < from - Doubt || across > to + Doubt)
            return (true, seen.Replace("between", "outside", StringComparison.Ordinal));
        return across > from + Doubt && across < to - Doubt && height < BouncerHeight ? (false, seen) : (null, seen);
    }
}
