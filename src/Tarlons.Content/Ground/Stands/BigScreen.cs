namespace Tarlons.Content;

/// <summary>The replay screen in a corner of the ground, its layers of pictures, and the camera that closes in on it.</summary>
public sealed class BigScreen
{
    private const float Bearing = 45;
    private const float Radius = 93;
    private const float CentreHeight = 20.5f;
    private const float CameraDistance = 105;
    private const float LayerGap = 0.15f;

    private static readonly Vector3 Size = new(24, 13.5f, 1);

    private static readonly Mesh Frame = Mesh.Build(mesh =>
    {
        mesh.Color = Color.Hex(0x1C2130);
        mesh.Box(new(0, 0, 1), new(Size.X + 1.2f, Size.Y + 1.2f, 1.6f));
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            mesh.Box(new(side * 8, -CentreHeight / 2, 1.2f), new(1.2f, CentreHeight, 1));
    });

    internal BigScreen(Node stadium)
    {
        var screen = AddFrame(stadium, "BigScreen", Bearing);
        PendingBackground = AddPicture(screen, "DecisionPendingBG", Signs.Backdrop, 0);
        DefaultAd = AddPicture(screen, "DefaultAdBanner", Signs.Logo, 1);
        Pending = AddPicture(screen, "DecisionPending", Signs.Pending, 2);
        Pending.Material.Blend = Blend.Transparent;
        Pending.Node.LocalScale *= 0.85f;
        Pending.Node.SetActive(false);
        Picture = AddPicture(screen, "DigitalBoard", Signs.Logo, 3);
        Picture.Node.SetActive(false);
        screen.Add(new StandBy(AddPicture(screen, "StandBy", Signs.Logo, 0.5f), Pending.Node, Picture.Node));

        // The advert stays up through a referral, so it is a strip under the screen.
        Ad = AddPicture(screen, "AdBanner", Signs.Ribbon, 1);
        Ad.Node.LocalPosition = Ad.Node.LocalPosition.WithY(-Size.Y / 2 - 1.3f);
        Ad.Node.LocalScale = Size.WithY(1.5f);
        Ad.Material.TextureScale = new(1 / 3f, 1);

        Camera = stadium
            .AddChild("DigitalCam", Bowl.At(Bearing, Radius - CameraDistance, 9))
            .Add(
                new Camera
                {
                    Enabled = false,
                    FieldOfView = 25,
                    NearClip = 2,
                    Order = 20,
                }
            );
        Camera.Node.LookAt(screen);

        AddPicture(AddFrame(stadium, "SecondScreen", Bearing + 180), "Picture", Signs.Logo, 1);
    }

    /// <summary>In front of all the rest: the third umpire's verdict. Hidden at first.</summary>
    public MeshRenderer Picture { get; }

    /// <summary>The words that pulse while he decides. Hidden at first.</summary>
    public MeshRenderer Pending { get; }
    public MeshRenderer PendingBackground { get; }
    public MeshRenderer DefaultAd { get; }
    public MeshRenderer Ad { get; }

    /// <summary>Off at first. The screen fills it at a field of view of 8.</summary>
    public Camera Camera { get; }

    private static Node AddFrame(Node stadium, string name, float bearing)
    {
        var frame = stadium.AddMesh(name, Frame, new()).Node;
        frame.LocalPosition = Bowl.At(bearing, Radius, CentreHeight);
        frame.LocalEulerAngles = new(0, bearing, 0);
        return frame;
    }

    private static MeshRenderer AddPicture(Node screen, string name, Texture picture, float layer)
    {
        var renderer = screen.AddMesh(
            name,
            Mesh.Quad,
            new()
            {
                Texture = picture,
                Unlit = true,
                Hazy = false,
            }
        );
        renderer.Node.LocalPosition = -Vector3.UnitZ * LayerGap * layer;
        renderer.Node.LocalScale = Size;
        return renderer;
    }

    /// <summary>Keeps the logo up while the screen has nothing to announce.</summary>
    private sealed class StandBy(MeshRenderer logo, Node pending, Node verdict) : Component
    {
        protected override void OnLateStep() => logo.Enabled = !pending.ActiveSelf && !verdict.ActiveSelf;
    }
}
