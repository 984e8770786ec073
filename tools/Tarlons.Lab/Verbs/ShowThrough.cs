namespace Tarlons.Lab;

/// <summary>
/// Finds the panels of glass through whose plain parts a line or an edge of what lies behind can be read, as the dashes of
/// the inner ring through a player's record. Glass may take the ground's colour; the words on it need an even ground.
/// </summary>
internal static class ShowThrough
{
    /// <summary>Pixels kept clear of a panel's border and round corners, and of everything drawn on it.</summary>
    private const float Margin = 6;

    private const float Spacing = 5;
    private const float LeastWidth = 160;
    private const float LeastHeight = 64;

    /// <summary>Levels of brightness, of 255, by which a sample stands out from the panel's usual colour.</summary>
    private const float Stands = 12;

    /// <summary>The samples that may stand out, as one on the faint edge of a shadow may.</summary>
    private const int MostOdd = 1;

    /// <summary>The panels, in the current world, through which something reads in this picture of it.</summary>
    public static List<string> Panels(Texture picture)
    {
        var widgets = new WidgetView().Widgets;
        var found = new List<string>();
        for (var index = 0; index < widgets.Count; index++)
        {
            var panel = widgets[index];
            var rect = panel.Rect;
            if (
                panel.Box is not Picture { IsDrawn: true }
                || panel.Box.Node.Name != "Glass"
                || panel.Alpha < 0.99f
                || rect.Width < LeastWidth
                || rect.Height < LeastHeight
            )
                continue;
            var fronts = widgets
                .Skip(index + 1)
                .Where(front => front.Box is Graphic { IsDrawn: true } && front.IsSeen)
                .Select(front => Grown(front.Rect))
                .ToList();
            var levels = Samples(Shrunk(rect))
                .Where(point => !fronts.Any(front => front.Contains(point)))
                .Select(point => Brightness(picture, point))
                .ToList();
            if (levels.Count < 20)
                continue;
            var usual = levels.Order().ElementAt(levels.Count / 2);
            var odd = levels.Count(level => MathF.Abs(level - usual) > Stands);
            if (odd > MostOdd)
                found.Add($"{panel.Box.Node.Path} ({odd} of {levels.Count} points)");
        }
        return found;
    }

    private static Area Grown(Area rect) => new(rect.Min - new Vector2(Margin), rect.Max + new Vector2(Margin));

    private static Area Shrunk(Area rect) =>
        new(rect.Min + new Vector2(2 * Margin), rect.Max - new Vector2(2 * Margin));

    private static IEnumerable<Vector2> Samples(Area rect)
    {
        for (var y = rect.Min.Y; y < rect.Max.Y; y += Spacing)
        for (var x = rect.Min.X; x < rect.Max.X; x += Spacing)
            yield return new(x, y);
    }

    // The widgets' pixels and the picture's rows both count up from the foot of the window.
    private static float Brightness(Texture picture, Vector2 point)
    {
        var scale = picture.Width / World.Current.ScreenSize.X;
        var colour = picture.GetPixel((int)(point.X * scale), (int)(point.Y * scale));
        return 255 * (0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B);
    }
}
