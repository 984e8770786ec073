namespace Tarlons.Game;

// The chart stands on a layer of its own, before a camera that fills the screen.
public sealed partial class Charts
{
    public const int Layer = 31;

    private static readonly Vector3 AxisLinesPos = new(-400, -275, 0);
    private static readonly Vector3 CameraPoint = new(0, -63.2f, -690.1f);
    private static readonly Vector3 xAxisLabelInitPos = new(0, -335, 0);
    private static readonly Vector3 yAxisLabelInitPos = new(-495, 0, 0);

    // A unit block that stands on its origin, darker towards the foot.
    private static readonly Mesh Block = Mesh.Build(mesh =>
    {
        mesh.Box(Vector3.UnitY / 2, Vector3.One);
        mesh.Edit(0, vertex =>
            vertex with
            {
                Color = Color.White.Shade((0.65f + 0.35f * vertex.Position.Y) * (vertex.Normal.Z < 0 ? 1 : 0.7f)),
            }
        );
    });

    public Color _teamColor = Palette.Button;

    private Node cameraPoint = null!,
        barHolder = null!,
        xAxisHolder = null!,
        yAxisHolder = null!;
    private Camera statsCamera = null!;

    /// <summary>Far under the ground, where no other camera looks.</summary>
    public static Template Template(GameModel? hub) => new("Charts", node =>
        {
            node.Position = new(0, -6000, 0);
            node.Add(new Charts { GameModelScript = hub });
        });

    private void BuildStage()
    {
        cameraPoint = Node.AddChild("CameraPoint", CameraPoint);
        statsCamera = cameraPoint
            .AddChild("StatsCamera")
            .Add(
                new Camera
                {
                    Order = 20,
                    LayerMask = 1 << Layer,
                    NearClip = 100,
                    FarClip = 2000,
                }
            );
        barHolder = Node.AddChild("BarHolder");
        xAxisHolder = Node.AddChild("xAxisHolder");
        yAxisHolder = Node.AddChild("yAxisHolder");
        AddText(Node, "RUNS PER OVER", new(0, 275, 0), 48, Palette.Gold);
        AddText(Node, "OVERS", xAxisLabelInitPos, color: Palette.Muted);
        AddText(Node, "RUNS", yAxisLabelInitPos, color: Palette.Muted).LocalEulerAngles = new(0, 0, 90);
    }

    private Node AddBar(string name, Vector3 foot)
    {
        var bar = barHolder.AddMesh(name, Block, Flat(Palette.Sky)).Node;
        (bar.LocalPosition, bar.LocalScale) = (foot, new(MathF.Min(BarSize, barSpacing * 0.8f), 0.01f, BarSize));
        return bar;
    }

    private Node AddWicketBall(Vector3 place)
    {
        var ball = barHolder.AddMesh("Wickets", Mesh.Sphere, Flat(Palette.Bad)).Node;
        (ball.LocalPosition, ball.LocalScale) = (place, new(0.01f));
        return ball;
    }

    private static Node AddText(Node holder, string text, Vector3 place, float size = 30, Color? color = null) =>
        holder
            .AddChild("Graph", place)
            .Add(
                new WorldText
                {
                    Text = text,
                    Size = size,
                    Color = color ?? Color.White,
                }
            )
            .Node;

    private static void AddStrokes(Node holder, string name, List<Vector3> strokes, Color color) =>
        holder
            .AddChild(name, AxisLinesPos)
            .Add(
                new Line
                {
                    Points = strokes,
                    InPairs = true,
                    WidthInPixels = true,
                    Width = 1.5f,
                    Color = color,
                }
            );

    private static Material Flat(Color color) =>
        new()
        {
            Color = color,
            Unlit = true,
            Hazy = false,
        };
}
