using Tarlons.Desktop;

namespace Tarlons.Lab;

/// <summary>Tab's ring as the player sees it, in the picture rather than in the game's word.</summary>
public static class KeyRing
{
    /// <summary>Some of the rows just inside the top and the foot of the ring's control are the ring's gold.</summary>
    public static bool IsDrawn(Device device)
    {
        var rect = device.Hand.UnderKeyCursor!.Value.Rect;
        var picture = Darkroom.Develop(device.World);
        var scale = picture.Width / device.World.ScreenSize.X;
        var ringed = 0;
        for (var x = rect.Min.X + rect.Width * 0.3f; x < rect.Max.X - rect.Width * 0.3f; x++)
            foreach (var y in new[] { rect.Min.Y + 1, rect.Max.Y - 1 })
                ringed += IsGold(picture.GetPixel((int)(x * scale), (int)(y * scale))) ? 1 : 0;
        return ringed > 0;

        static bool IsGold(Color colour) =>
            MathF.Abs(colour.R - Palette.Gold.R)
                + MathF.Abs(colour.G - Palette.Gold.G)
                + MathF.Abs(colour.B - Palette.Gold.B)
            < 0.2f;
    }
}
