using Tarlons.Desktop;

namespace Tarlons.Lab;

/// <summary>Tab's ring as the player sees it, in the picture rather than in the game's word.</summary>
public static class KeyRing
{
    /// <summary>The least ratio of luminances between a line and what lies on either side of it, as for any part of a control.</summary>
    public const float LeastContrast = 3;

    /// <summary>Of the points along the middle of the control's top and foot, the share at which the ring must show.</summary>
    private const float LeastShare = 0.8f;

    /// <summary>Pixels inside the edge that the ring may take.</summary>
    private const int RingDepth = 6;

    /// <summary>Pixels outside the edge that are read too, the ground that the control stands on.</summary>
    private const int GroundDistance = 3;

    /// <summary>The least width of the ring's line, in pixels: one, as a rounded edge may leave, is no ring.</summary>
    private const int LeastPixels = 2;

    /// <summary>Pixels by which a line's colour may blend into its neighbour's.</summary>
    private const int Blend = 1;

    public static bool IsDrawn(Device device) => Unseen(device) is null;

    /// <summary>
    /// Why the ring cannot be made out on the control that it is on, or null where it can: along the middle of the
    /// control's top and foot, read across the edge from the ground outside to the face inside, a line at least two
    /// pixels wide must lie just inside the edge that stands apart from what lies on both its sides. A line of the
    /// ground's colour reads as the face's own edge, and one of the face's colour as part of the face.
    /// </summary>
    public static string? Unseen(Device device) => Unseen(device, Darkroom.Develop(device.World));

    public static string? Unseen(Device device, Texture picture)
    {
        var seen = device.Hand.UnderKeyCursor ?? throw new LabFailure($"{device.Name} sees no ring of Tab's");
        var rect = seen.Rect;
        var scale = picture.Width / device.World.ScreenSize.X;
        Color Pixel(float x, float y) => picture.GetPixel((int)(x * scale), (int)(y * scale));
        // The key that the control shows stands over its ring, and hides it where it lies.
        var caps = Caps(device).Select(cap => cap.Rect).ToList();
        var (points, shown, worst) = (0, 0, float.PositiveInfinity);
        for (var x = rect.Min.X + rect.Width * 0.3f; x < rect.Max.X - rect.Width * 0.3f; x += 1 / scale)
            foreach (var (edge, inward) in new[] { (rect.Min.Y, 1f), (rect.Max.Y, -1f) })
            {
                if (
                    caps.Any(cap =>
                        cap.Min.X - 2 <= x
                        && x <= cap.Max.X + 2
                        && cap.Min.Y - RingDepth <= edge
                        && edge <= cap.Max.Y + RingDepth
                    )
                )
                    continue;
                // From the ground outside, across the edge, to the face inside.
                var across = Enumerable
                    .Range(-GroundDistance, GroundDistance + RingDepth + 2 * Blend + LeastPixels)
                    .Select(step => Pixel(x, edge + inward * (step + 0.5f) / scale))
                    .ToArray();
                var best = LineContrast(across, GroundDistance);
                points++;
                shown += best >= LeastContrast ? 1 : 0;
                worst = Math.Min(worst, best);
            }
        return points > 0 && shown >= LeastShare * points
            ? null
            : $"Tab's ring on {seen.Box.Node.Path} stands apart from what lies on both its sides at {shown} of {points} points"
                + $" (at worst {worst:0.0} : 1, where {LeastContrast} : 1 is wanted)";
    }

    /// <summary>
    /// The best contrast of a line of even colour, starting within the ring's depth of the edge, with the pixels on
    /// both its sides, each side taken where it stands apart most within a pixel's blending.
    /// </summary>
    private static float LineContrast(Color[] across, int edge)
    {
        var best = 1f;
        for (var start = edge; start < edge + RingDepth; start++)
        {
            var line = across[start..(start + LeastPixels)];
            if (line.Any(pixel => Contrast(pixel, line[0]) > 1.2f))
                continue;
            float Side(int from, int step) =>
                Enumerable
                    .Range(1, Blend + 1)
                    .Select(far => from + step * far)
                    .Where(index => index >= 0 && index < across.Length)
                    .Select(index => Contrast(across[index], line[0]))
                    .DefaultIfEmpty(1)
                    .Max();
            best = Math.Max(best, Math.Min(Side(start, -1), Side(start + LeastPixels - 1, 1)));
        }
        return best;
    }

    /// <summary>
    /// The key caps of the ringed control whose pixels the ring has changed from a picture taken before it came, as a
    /// ring drawn over a corner's key would; a cap is named by the key that it shows.
    /// </summary>
    public static List<string> CapsUnderTheRing(Device device, Texture before, Texture after)
    {
        var on = device.Hand.UnderKeyCursor!.Value.Box.Node;
        var caps = Caps(device);
        var scale = after.Width / device.World.ScreenSize.X;
        var changed = new List<string>();
        foreach (var (rect, text) in caps)
        {
            var (count, moved) = (0, 0);
            for (var y = rect.Min.Y + 1; y < rect.Max.Y - 1; y += 1 / scale)
            for (var x = rect.Min.X + 1; x < rect.Max.X - 1; x += 1 / scale)
            {
                var (px, py) = ((int)(x * scale), (int)(y * scale));
                count++;
                moved += Contrast(before.GetPixel(px, py), after.GetPixel(px, py)) > 1.5f ? 1 : 0;
            }
            if (moved > count / 10)
                changed.Add($"the ring lies over the key {text} of {on.Path} ({moved} of {count} of its pixels)");
        }
        return changed;
    }

    // The key caps of the control under the ring, each with the key that it shows.
    private static List<(Area Rect, string Text)> Caps(Device device)
    {
        var on = device.Hand.UnderKeyCursor!.Value.Box.Node;
        return device.Read(() =>
            WidgetView
                .Now.Widgets.Where(widget =>
                    widget is { IsSeen: true, Box.Node.Name: "KeyHint" } && widget.Box.Node.IsWithin(on)
                )
                .Select(widget => (widget.Rect, CapText(widget.Box.Node)))
                .ToList()
        );

        static string CapText(Node cap) =>
            cap.Tree().Select(node => node.TryGet<Label>()?.ShownText).FirstOrDefault(text => text is not (null or ""))
            ?? "shown by an arrow";
    }

    /// <summary>The ratio of the lighter colour's luminance to the darker's, each with a little light of the room.</summary>
    public static float Contrast(Color one, Color other)
    {
        var (a, b) = (Luminance(one) + 0.05f, Luminance(other) + 0.05f);
        return Math.Max(a, b) / Math.Min(a, b);
    }

    private static float Luminance(Color colour) =>
        0.2126f * Linear(colour.R) + 0.7152f * Linear(colour.G) + 0.0722f * Linear(colour.B);

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}

/// <summary>Tab's ring looked for at every stop of a page.</summary>
public static class KeyRingSteps
{
    /// <summary>
    /// Goes once round the page by Tab and fails unless the ring can be made out on each control that it comes to,
    /// whatever the control's face, and leaves the key that the control shows to be read; each control whose name is
    /// given is also photographed under the ring.
    /// </summary>
    public static void RingsSeenRound(this Device device, string page, params string[] photographed)
    {
        var faults = new List<string>();
        var first = (Box?)null;
        var before = Darkroom.Develop(device.World);
        for (var stop = 0; stop < 200; stop++)
        {
            device.Press(Key.Tab);
            var on = device.Hand.UnderKeyCursor ?? throw new LabFailure($"on {page}, Tab shows no ring");
            if (on.Box == first)
                break;
            first ??= on.Box;
            var picture = Darkroom.Develop(device.World);
            if (KeyRing.Unseen(device, picture) is { } unseen)
                faults.Add(unseen);
            faults.AddRange(KeyRing.CapsUnderTheRing(device, before, picture));
            before = picture;
            if (photographed.FirstOrDefault(name => on.Text == name || on.Box.Node.Name == name) is { } named)
                device.Shot($"ring-on-{named.ToLowerInvariant().Replace(' ', '-')}");
        }
        if (device.Read(() => WidgetView.Now.Controls().Any(seen => seen.Box is TextInput { IsFocused: true })))
            device.Press(Key.Escape);
        if (faults.Count > 0)
            throw new LabFailure($"on {page}, {string.Join("; ", faults)}");
    }
}
