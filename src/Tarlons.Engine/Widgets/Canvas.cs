namespace Tarlons.Engine;

/// <summary>
/// The root of a tree of widgets. It covers the window and is scaled so that it is never smaller than
/// <see cref="DesignSize"/>: a wider window adds width, a squarer one adds height.
/// </summary>
public sealed class Canvas : Box
{
    public static readonly Vector2 DesignSize = new(1366, 768);

    /// <summary>Higher orders are in front; among equals, the one enabled last.</summary>
    public int Order;

    /// <summary>Window pixels to a canvas unit.</summary>
    public static float Scale => Math.Min(WindowSize.X / DesignSize.X, WindowSize.Y / DesignSize.Y);

    /// <summary>The window in canvas units.</summary>
    public static Vector2 Extent => WindowSize / Scale;

    internal static Vector2 WindowSize => Vector2.Max(Vector2.One, Screen.Size);

    public static Canvas Create(string name = "Canvas", int order = 0)
    {
        var canvas = Create<Canvas>(name);
        canvas.Order = order;
        return canvas;
    }

    protected override void OnEnable() => WidgetStage.Current.Canvases.Add(this);

    protected override void OnDisable() => WidgetStage.Current.Canvases.Remove(this);
}
