namespace Tarlons.Lab;

/// <summary>
/// Whether a page's content fills the room that the page gives it, judged page by page from what the content is:
/// an empty band is a fault only where the content could have used the room. It runs in the device's world.
/// </summary>
internal static class Filling
{
    /// <summary>The least share of its room that a page's content stands over.</summary>
    public const float LeastShare = 0.75f;

    /// <summary>The share of a room's height from the top of the highest of the boxes to the foot of the lowest.</summary>
    public static float HeightShare(Area room, IEnumerable<Box> content)
    {
        var rects = content.Where(box => box.Node.ActiveInHierarchy && box.Visible).Select(box => box.ScreenRect);
        var (top, bottom) = rects.Aggregate((Top: float.MinValue, Bottom: float.MaxValue), (span, rect) =>
            (Math.Max(span.Top, rect.Max.Y), Math.Min(span.Bottom, rect.Min.Y))
        );
        return top < bottom ? 0 : (top - bottom) / room.Size.Y;
    }

    /// <summary>The window below a page's header.</summary>
    public static Area BelowTheHeader(PageView page) =>
        new(Vector2.Zero, new(Screen.Width, page.Header.ScreenRect.Min.Y));

    /// <summary>Fails unless the content stands over most of its room.</summary>
    public static void Check(Device device, string what, Func<(Area Room, IEnumerable<Box> Content)> page)
    {
        var (share, size) = device.Read(() =>
        {
            var (room, content) = page();
            return (HeightShare(room, content), device.World.ScreenSize);
        });
        Tarlons.Lab.Check.That(
            share >= LeastShare,
            $"at {size.X} x {size.Y}, {what} take {share:P0} of the height of their room, and the rest of it is empty"
        );
    }
}
