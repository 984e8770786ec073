namespace Tarlons.Game;

/// <summary>Colours that stand out against a team's flag.</summary>
public static class FlagContrast
{
    /// <summary>The hue half a circle away. Greys have none, so the darkest, the middle and the lightest get white or black.</summary>
    public static Color Opposite(Color color)
    {
        var (r, g, b, _) = color.ToBytes();
        int least = Math.Min(r, Math.Min(g, b)),
            most = Math.Max(r, Math.Max(g, b));
        return (least, most) switch
        {
            (_, <= 39) or (>= 136, <= 154) => Color.White,
            (>= 226, _) => Color.Black,
            _ => Color.Bytes(least + most - r, least + most - g, least + most - b),
        };
    }

    public static Color InkOn(Color ground) =>
        ground.ToBytes() is { R: <= 159, G: <= 159, B: <= 159 } ? Color.White : Color.Black;
}
