namespace Tarlons.Game;

/// <summary>Other players' flags, as the server's lists describe them.</summary>
public static class OtherFlags
{
    /// <summary>One player's unreadable colours must not spoil a whole list, so they give a plain flag.</summary>
    public static TeamFlag SplitFlagColors(this TeamFlag flag, string design, string colors)
    {
        try
        {
            var (background, mask, outline) = CONTROLLER.SplitFlag(colors, byte.Parse);
            flag.Paint(design, background, mask, outline);
        }
        catch (Exception fault) when (fault is FormatException or OverflowException)
        {
            flag.Paint(design, Palette.Button, Palette.Navy, Palette.Muted);
        }
        return flag;
    }
}
