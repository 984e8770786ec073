namespace Tarlons.Game;

/// <summary>The nets' special-delivery band: it reaches down from its start, a share of a turn wide, to -360 at most.</summary>
public readonly record struct SpecialBand(float Start, float Fill)
{
    private const float Tolerance = 0.001f;

    /// <summary>The arrow reads from 0 down to -360; stopped at the top it reads -360, and the band does not wrap there.</summary>
    public bool Contains(float arrow)
    {
        var read = Degrees.Wrap(arrow) - 360;
        return read <= Start + Tolerance && read >= Start - 360 * Fill - Tolerance;
    }

    /// <summary>The band as it is drawn: only the part that a stopped arrow can meet.</summary>
    public DialArc Shown => new(Start, Math.Min(Fill, (Start + 360) / 360));
}
