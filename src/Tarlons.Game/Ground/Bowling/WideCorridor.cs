namespace Tarlons.Game;

/// <summary>The lines between which a ball must pass the striker.</summary>
public readonly record struct WideCorridor(float Min, float Max)
{
    /// <summary>The leg-side line never comes nearer the middle than this.</summary>
    public const float NearestLegLine = 0.14f;
    private const float LegStumpLine = 0.18f;
    private const float OffSideMargin = 0.2f;

    /// <param name="offLine">The x of the off-side wide marker.</param>
    /// <param name="legLine">The x of the striker's foot furthest to leg. It counts until he steps across the middle.</param>
    public static WideCorridor For(bool rightHanded, float strikerX, float offLine, float legLine) =>
        rightHanded
            ? new(offLine - OffSideMargin, strikerX >= 0 ? legLine : LegStumpLine)
            : new(strikerX >= 0 ? -LegStumpLine : legLine, offLine + OffSideMargin);

    public bool Contains(float x) => x > Min && x < Max;

    /// <summary>The way in x that brings a line to at least the margin inside both lines: 0 when it is there already.</summary>
    public int WayIn(float x, float margin) =>
        x >= Max - margin ? -1
        : x <= Min + margin ? 1
        : 0;
}
