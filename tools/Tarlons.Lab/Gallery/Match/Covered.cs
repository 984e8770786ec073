using Tarlons.Content;

namespace Tarlons.Lab;

/// <summary>What the panels over the ground hide of what a player watches there. It runs in the device's world.</summary>
internal static class Covered
{
    /// <summary>The parts of a man that a player watches him by.</summary>
    public static readonly Bone[] Limbs =
    [
        Bone.Head,
        Bone.HandL,
        Bone.HandR,
        Bone.ShinL,
        Bone.ShinR,
        Bone.FootL,
        Bone.FootR,
    ];

    /// <summary>Of these points of the world, those that lie under a panel as a camera shows them, with the panel.</summary>
    public static List<string> Spots(Camera camera, IEnumerable<(string Name, Vector3 Spot)> spots)
    {
        var panels = Panels();
        // A camera that shares the window shows only what falls in its own part of it.
        var (size, part) = (camera.Node.World.ScreenSize, camera.Viewport);
        var own = new Area(
            size * new Vector2(part.X, part.Y),
            size * new Vector2(part.X + part.Width, part.Y + part.Height)
        );
        return spots
            .Select(seen => (seen.Name, Point: camera.WorldToScreen(seen.Spot)))
            .Where(seen => seen.Point.Z > 0 && own.Contains(seen.Point.AsVector2()))
            .Select(seen =>
                panels.FirstOrDefault(panel => panel.Area.Contains(seen.Point.AsVector2())) is { Path: { } path }
                    ? $"{seen.Name} at {seen.Point.AsVector2()} under {path}"
                    : null
            )
            .OfType<string>()
            .Distinct()
            .ToList();
    }

    /// <summary>The part of the window that a camera draws into.</summary>
    public static Area Shown(Camera camera)
    {
        var (size, part) = (camera.Node.World.ScreenSize, camera.Viewport);
        return new(size * new Vector2(part.X, part.Y), size * new Vector2(part.X + part.Width, part.Y + part.Height));
    }

    /// <summary>The drawn panels that hide what lies under them, leaving out a sheet that dims the whole window.</summary>
    private static List<(string Path, Area Area)> Panels()
    {
        var window = Screen.Width * Screen.Height;
        return new WidgetView()
            .Widgets.Where(widget =>
                widget is { Box: Picture { IsDrawn: true } picture, IsSeen: true }
                && picture.Alpha * widget.Alpha > 0.5f
                && widget.Rect.Width * widget.Rect.Height < window / 4
            )
            .Select(widget => (widget.Box.Node.Path, Area: widget.Rect))
            .ToList();
    }
}
