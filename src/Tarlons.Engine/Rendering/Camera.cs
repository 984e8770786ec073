namespace Tarlons.Engine;

/// <summary>What a camera does to its viewport before it draws.</summary>
public enum CameraClear
{
    Background,

    /// <summary>Keeps what earlier cameras drew, and draws in front of it.</summary>
    DepthOnly,
}

/// <summary>A part of a camera's target, in fractions from the bottom left corner.</summary>
public readonly record struct Viewport(float X, float Y, float Width, float Height)
{
    public static readonly Viewport Full = new(0, 0, 1, 1);
}

/// <summary>Draws what lies along its node's +z, while it is live.</summary>
public sealed class Camera : Component
{
    /// <summary>The first live camera marked <see cref="IsMain"/>.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = World.Current.Live<Camera>();
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i].IsMain)
                    return cameras[i];
            return null;
        }
    }

    public bool IsMain { get; set; }

    /// <summary>Higher orders are drawn later, on top.</summary>
    public float Order { get; set; }

    /// <summary>Drawn after the pages, in front of them.</summary>
    public bool OverWidgets { get; set; }

    /// <summary>
    /// A small inset beside the main view: a slow machine need not draw its shadows, and its picture need not have
    /// more pixels than the page shows it with.
    /// </summary>
    public bool IsInset { get; set; }
    public Viewport Viewport { get; set; } = Viewport.Full;
    public int LayerMask { get; set; } = Rays.AllLayers;
    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = Color.Hex(0x0B1530);

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView
    {
        get;
        set => field = Maths.Clamp(value, 0.01f, 179f);
    } = 60f;

    /// <summary>When set, the view has no perspective and this is half its height in metres.</summary>
    public float? OrthographicSize { get; set; }
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>When set, the camera draws into this texture, for a page or a material to show, and not to the window.</summary>
    public Texture? TargetTexture { get; set; }

    public float Aspect => PixelSize.X / MathF.Max(PixelSize.Y, 1f);

    /// <summary>World to view space, which is the camera's own without its scale.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    private Vector2 TargetSize =>
        TargetTexture is { } target ? new(target.Width, target.Height) : Node.World.ScreenSize;
    private Vector2 PixelSize => TargetSize * new Vector2(Viewport.Width, Viewport.Height);
    private Vector2 PixelOrigin => TargetSize * new Vector2(Viewport.X, Viewport.Y);

    public bool Sees(int layer) => (LayerMask >> layer & 1) != 0;

    /// <summary>The height in metres that fills the view at a distance.</summary>
    public float HeightAt(float depth) => 2f * (OrthographicSize ?? depth * Degrees.Tan(FieldOfView / 2f));

    /// <summary>X and Y run from 0 to 1 across the view; Z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        return new(seen.AsVector2() / SizeAt(seen.Z) + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Node.Position + Node.Rotation.Rotate(new((point.AsVector2() - new Vector2(0.5f)) * SizeAt(point.Z), point.Z));

    /// <summary>X and Y are pixels from the bottom left corner; Z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = WorldToViewport(point);
        return new(PixelOrigin + seen.AsVector2() * PixelSize, seen.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point) =>
        ViewportToWorld(new((point.AsVector2() - PixelOrigin) / PixelSize, point.Z));

    /// <summary>The ray from the near plane through a pixel.</summary>
    public Ray RayThrough(Vector2 screenPoint)
    {
        var near = ScreenToWorld(new(screenPoint, NearClip));
        return new(near, Vector3.Normalize(ScreenToWorld(new(screenPoint, FarClip)) - near));
    }

    /// <summary>A picture of what the camera sees now, live or not. Without a window it is a clear one.</summary>
    public Texture Photograph(int width, int height) =>
        Node.World.TryService<IPhotographer>()?.Photograph(this, width, height)
        ?? new Texture(Node.Name, width, height);

    private Vector2 SizeAt(float depth) => new Vector2(Aspect, 1f) * HeightAt(depth);
}

/// <summary>Whatever draws a world provides this to it.</summary>
public interface IPhotographer
{
    Texture Photograph(Camera camera, int width, int height);
}
