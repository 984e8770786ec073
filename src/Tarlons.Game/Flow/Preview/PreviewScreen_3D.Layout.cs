/*
 * Builds the small model of the field and the camera that can draw it. Create puts the component
 * on a new node, builds the model, then hides it; that order matters, because HideMe touches nodes
 * that BuildMiniature makes. Each icon is filed in icons under its name, which is how later
 * updates of positions find it.
 */
namespace Tarlons.Game;

public sealed partial class PreviewScreen_3D
{
    /// <summary>The wedge that the striker can reach; the better he is, the narrower.</summary>
    public Node StrikerQuad = null!;

    /// <summary>Scales the wedge with the stick's pull.</summary>
    public Node StrikerQuad_GO = null!;

    private readonly Dictionary<string, Node> icons = [];
    private Node miniature = null!;
    private Camera _previewcam = null!;

    public static void Create(GameModel hub)
    {
        instance = new Node(nameof(PreviewScreen_3D)).Add(new PreviewScreen_3D { gameModelScript = hub });
        instance.BuildMiniature();
        instance.HideMe();
    }

    private static Material Flat(Color color, int order) =>
        new()
        {
            Color = color,
            Order = order,
            Unlit = true,
            Hazy = false,
            DoubleSided = true,
            Blend = Blend.Transparent,
        };

    private void BuildMiniature()
    {
        miniature = Node.AddChild("Miniature");
        // The rope's radius in metres is divided by Shrink, the same scale as the icons' places,
        // so dots and disc agree.
        var disc = Mesh.Build(mesh =>
            mesh.Surface(48, 1, (u, v) => Pitch.Direction(360 * u) * (v * Pitch.RopeRadius / Shrink))
        );
        miniature.AddMesh("Field", disc, Flat(Palette.Navy.WithAlpha(0.7f), order: 0));
        foreach (var fielder in FieldIcons.Fielders)
            AddIcon(fielder, Color.White, 0.3f);
        AddIcon(FieldIcons.NonStriker, Palette.Gold, 0.3f);
        AddIcon(FieldIcons.Ball, Palette.Bad, 0.22f);

        StrikerQuad_GO = AddIcon(FieldIcons.Striker, Palette.Gold, 0.3f).AddChild("Reach", new(0, 0.03f, 0));
        // The wedge spans 40 degrees, centred on 90, with its point at the striker. Scaling either
        // node above it therefore stretches it outward from him.
        var wedge = Mesh.Build(mesh =>
            mesh.Surface(8, 1, (u, v) => Pitch.Direction(Maths.Lerp(70, 110, u)) * (v * 1.3f))
        );
        StrikerQuad = StrikerQuad_GO
            .AddMesh(nameof(StrikerQuad), wedge, Flat(Palette.Gold.WithAlpha(0.55f), order: 1))
            .Node;
        // This has to follow the last icon and the wedge, since it marks the nodes that are in the
        // tree by now.
        miniature.SetLayerOfTree(Layer);

        _previewcam = Node.AddChild("3DPreviewCam")
            .Add(
                new Camera
                {
                    Order = 6,
                    LayerMask = 1 << Layer,
                    Clear = CameraClear.DepthOnly,
                    FieldOfView = 20,
                    Viewport = new(0, 0.55f, 0.26f, 0.3f),
                }
            );
    }

    private Node AddIcon(string name, Color color, float size)
    {
        var icon = icons[name] = miniature.AddChild(name);
        // The size goes on the dot's node, not the icon's, so the wedge under the striker's icon
        // is not shrunk with his dot.
        icon.AddMesh("Dot", Mesh.Sphere, Flat(color, order: 2)).Node.LocalScale = new(size);
        return icon;
    }
}
