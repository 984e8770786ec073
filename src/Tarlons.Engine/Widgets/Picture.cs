namespace Tarlons.Engine;

public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Round from <see cref="Picture.StartAngle"/>.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>A tinted texture, or a plain plate, with rounded corners, a border and a partial fill.</summary>
public class Picture : Graphic
{
    /// <summary>A radius that makes a circle or a pill of any size.</summary>
    public const float Round = 10_000;

    /// <summary>May be a camera's target, which puts a 3D view in the page.</summary>
    public Texture? Texture;

    /// <summary>Whether a plate of its colour is drawn while there is no texture.</summary>
    public bool Solid = true;

    /// <summary>Fits the texture inside the box, undistorted. With a corner radius it is cropped to fill the box.</summary>
    public bool KeepsAspect = true;

    /// <summary>Pixels at each edge of the texture that keep their size when it is stretched.</summary>
    public float Slice;

    public FillMode FillMode;

    /// <summary>Degrees clockwise from the top at which a radial fill starts, and the degrees that a full one covers.</summary>
    public float StartAngle,
        Sweep = 360;

    /// <summary>Drawn whole behind the filled part.</summary>
    public Color Track;

    /// <summary>When above 0, the picture is a ring of this thickness.</summary>
    public float RingWidth;

    public float Radius;
    public float BorderWidth;

    /// <summary>
    /// The keyboard's cursor is on it: Space would press it. A picture that is pressed without being a control, as a
    /// card that is also dragged, shows the ring as a button does.
    /// </summary>
    public virtual bool HasKeyCursor => WidgetStage.Current.Cursor.On == this;
    public Color BorderColor;

    /// <summary>How much darker the bottom is than the top, 0 to 1.</summary>
    public float Shading;

    /// <summary>How far the top leans to the right, as a fraction of the height.</summary>
    public float Slant;

    /// <summary>The reach of a soft shadow, in canvas units.</summary>
    public float Shadow;

    /// <summary>Degrees a second, clockwise. Only drawn: the node does not turn.</summary>
    public float Spin;

    /// <summary>How much of it shows, 0 to 1.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    internal override float ContentHeight(float width) =>
        Texture != null && KeepsAspect && Slice == 0 && Width != null ? width * Texture.Height / Texture.Width : 0;

    internal override float ContentWidth() =>
        Texture != null && KeepsAspect && Slice == 0 && Height is { } height
            ? height * Texture.Width / Texture.Height
            : 0;
}
