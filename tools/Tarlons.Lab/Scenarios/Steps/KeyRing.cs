using Tarlons.Desktop;

namespace Tarlons.Lab;

/// <summary>Tab's ring as the player sees it, in the picture rather than in the game's word.</summary>
public static class KeyRing
{
    /// <summary>The least ratio of luminances between the ring and the face it rings, as for any part of a control.</summary>
    public const float LeastContrast = 3;

    /// <summary>Of the points along the middle of the control's top and foot, the share at which the ring must show.</summary>
    private const float LeastShare = 0.8f;

    /// <summary>Pixels inside the edge that the ring may take, and the depth at which the face is read.</summary>
    private const float RingDepth = 6;

    private const float FaceDepth = 10;

    /// <summary>Pixels outside the edge at which the ground that the control stands on is read.</summary>
    private const float GroundDistance = 3;

    /// <summary>Pixels across the ring, at any point, that must stand apart from the face.</summary>
    private const int LeastPixels = 2;

    public static bool IsDrawn(Device device) => Unseen(device) is null;

    /// <summary>
    /// Why the ring cannot be made out on the control that it is on, or null where it can: along the middle of the
    /// control's top and foot, a band of pixels just inside the edge must stand apart both from the face a little
    /// further in and from the ground just outside.
    /// </summary>
    public static string? Unseen(Device device)
    {
        var seen = device.Hand.UnderKeyCursor ?? throw new LabFailure($"{device.Name} sees no ring of Tab's");
        var rect = seen.Rect;
        var picture = Darkroom.Develop(device.World);
        var scale = picture.Width / device.World.ScreenSize.X;
        Color Pixel(float x, float y) => picture.GetPixel((int)(x * scale), (int)(y * scale));
        var (points, shown, worst) = (0, 0, float.PositiveInfinity);
        for (var x = rect.Min.X + rect.Width * 0.3f; x < rect.Max.X - rect.Width * 0.3f; x += 1 / scale)
            foreach (var (edge, inward) in new[] { (rect.Min.Y, 1f), (rect.Max.Y, -1f) })
            {
                var (face, ground) = (Pixel(x, edge + inward * FaceDepth), Pixel(x, edge - inward * GroundDistance));
                var band = new List<Color>();
                for (var depth = 0.5f / scale; depth < RingDepth; depth += 1 / scale)
                    band.Add(Pixel(x, edge + inward * depth));
                // A ring of one pixel, as the face's rounded edge may leave, is no ring that a player reads; nor is one
                // of the ground's colour, which reads as the face's own edge.
                float Apart(Color from) =>
                    band.Select(pixel => Contrast(pixel, from)).OrderDescending().ElementAt(LeastPixels - 1);
                var best = Math.Min(Apart(face), Apart(ground));
                points++;
                shown += best >= LeastContrast ? 1 : 0;
                worst = Math.Min(worst, best);
            }
        return points > 0 && shown >= LeastShare * points
            ? null
            : $"Tab's ring on {seen.Box.Node.Path} stands apart from its face and the ground round it at {shown} of {points} points"
                + $" (at worst {worst:0.0} : 1, where {LeastContrast} : 1 is wanted)";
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
    /// whatever the control's face; each control whose name is given is also photographed under the ring.
    /// </summary>
    public static void RingsSeenRound(this Device device, string page, params string[] photographed)
    {
        var faults = new List<string>();
        var first = (Box?)null;
        for (var stop = 0; stop < 200; stop++)
        {
            device.Press(Key.Tab);
            var on = device.Hand.UnderKeyCursor ?? throw new LabFailure($"on {page}, Tab shows no ring");
            if (on.Box == first)
                break;
            first ??= on.Box;
            if (KeyRing.Unseen(device) is { } unseen)
                faults.Add(unseen);
            if (photographed.FirstOrDefault(name => on.Text == name || on.Box.Node.Name == name) is { } named)
                device.Shot($"ring-on-{named.ToLowerInvariant().Replace(' ', '-')}");
        }
        if (device.Read(() => WidgetView.Now.Controls().Any(seen => seen.Box is TextInput { IsFocused: true })))
            device.Press(Key.Escape);
        if (faults.Count > 0)
            throw new LabFailure($"on {page}, {string.Join("; ", faults)}");
    }
}
