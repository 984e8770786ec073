namespace Tarlons.Game;

// The chart stands on a layer of its own, before a camera that fills the screen.
public sealed partial class Charts
{
    public const int Layer = 31;

    /// <summary>Bars stand a little above the axis, and are at most this wide.</summary>
    private const float BarFoot = -265;
    private const float BarDepth = 30;

    /// <summary>Behind the box that the chart is ruled in.</summary>
    private const float PanelDepth = 60;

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

    /// <summary>The titles of the two axes rest here, below the over numbers and left of the run values.</summary>
    public Vector3 xAxisLabelInitPos = new(0, -335, 0),
        yAxisLabelInitPos = new(-510, 0, 0);
    public Vector3 AxisLinesPos = new(-400, -275, 0),
        yAxisLinesScale = Vector3.One,
        xAxisLinesScale = new(1, 1, 200),
        CameraPoint = new(CameraX, CameraY, CameraZ);
    public Color _teamColor = Palette.Button;

    private Node cameraPoint = null!,
        panel = null!,
        barHolder = null!,
        xAxisHolder = null!,
        yAxisHolder = null!,
        xAxis = null!,
        yAxis = null!;
    private Camera statsCamera = null!;

    /// <summary>How far the panel reaches past the chart's outermost words.</summary>
    private const float Border = 32;

    /// <summary>
    /// The chart's panel: the chart from the words "RUNS" to the end of the overs axis, and from "OVERS" to the title,
    /// with a border round it. The camera fits the panel into the room, so that it stands clear of the controls beside.
    /// </summary>
    private static readonly ChartFrame Frame = new(
        new(new(-530 - Border, -355 - Border), new(410 + Border, 305 + Border)),
        new(CameraX, CameraY),
        -CameraZ
    );

    private const float CameraX = 0,
        CameraY = -63.2f,
        CameraZ = -690.1f;

    /// <summary>Far under the ground, where no other camera looks.</summary>
    public static Template Template(GameModel? hub) => new("Charts", node =>
        {
            node.Position = new(0, -6000, 0);
            node.Add(new Charts { GameModelScript = hub });
        });

    public static void SetLayerRecursively(Node node, int layer) => node.SetLayerOfTree(layer);

    private void BuildStage()
    {
        var chart = Node.AddChild("BarChart");
        cameraPoint = chart.AddChild("CameraPoint", CameraPoint);
        statsCamera = cameraPoint
            .AddChild("StatsCamera")
            .Add(
                // Over the match, as a broadcast's graphics stand: the chart's own panel is its ground.
                new Camera
                {
                    Order = 20,
                    Clear = CameraClear.DepthOnly,
                    LayerMask = 1 << Layer,
                    NearClip = 100,
                    FarClip = 2000,
                    FieldOfView = lens = maxFOV,
                }
            );
        statsCamera.Node.SetActive(false);
        barHolder = chart.AddChild("BarHolder");
        xAxisHolder = chart.AddChild("xAxisHolder");
        yAxisHolder = chart.AddChild("yAxisHolder");
        AddPanel(chart);
        AddText(chart, "Title", "RUNS PER OVER", new(0, 275, 0), 48, Palette.Gold);
        xAxis = AddText(chart, "Xaxis", "OVERS", xAxisLabelInitPos, color: Palette.Muted);
        yAxis = AddText(chart, "Yaxis", "RUNS", yAxisLabelInitPos, color: Palette.Muted);
        yAxis.LocalEulerAngles = new(0, 0, 90);
    }

    private void PreInfoGraphicsCameraSettings() => statsCamera.Node.SetActive(true);

    /// <summary>Every step, since the window and the controls around the chart may change while it stands.</summary>
    protected override void OnLateStep()
    {
        if (statsCamera?.Node.ActiveSelf != true)
            return;
        var screen = Node.World.ScreenSize;
        var whole = new Area(Vector2.Zero, screen);

        // Controls that crowd the window so far that no room is left cannot make the chart vanish.
        var room = Room?.Invoke() is { IsEmpty: false } given ? given : whole;
        var (fieldOfView, aim) = Frame.Fit(screen, room, lens);
        statsCamera.FieldOfView = fieldOfView;
        cameraPoint.LocalPosition = new(aim, CameraZ);
        PlacePanel(aim);
    }

    private void RestTheTitles() => (xAxis.LocalPosition, yAxis.LocalPosition) = (xAxisLabelInitPos, yAxisLabelInitPos);

    /// <summary>A bar as deep as it is wide, so that a narrow one shows little of its sides beside its neighbour.</summary>
    private Node AddBar(string name, Vector3 foot, float width)
    {
        var bar = barHolder.AddMesh(name, Block, Flat(Palette.Sky)).Node;
        (bar.LocalPosition, bar.LocalScale) = (foot with { Z = width / 2 }, new(width, 0.01f, width));
        return bar;
    }

    /// <summary>
    /// The chart stands on a panel of the pages' own, just behind everything that it draws: flat, its corners rounded,
    /// and the cards' fine line round it.
    /// </summary>
    private void AddPanel(Node chart)
    {
        var face = Flat(Palette.Panel);
        face.DoubleSided = true;
        panel = chart.AddMesh("Panel", PanelFace, face).Node;
        panel
            .AddChild("Edge")
            .Add(
                new Line
                {
                    Points = [.. PanelEdge.Select(point => new Vector3(point, -0.5f - EdgeLift)), Close()],
                    WidthInPixels = true,
                    Width = 1,
                    Color = Palette.Line,
                }
            );
        PlacePanel(new(CameraX, CameraY));

        static Vector3 Close() => new(PanelEdge[0], -0.5f - EdgeLift);
    }

    /// <summary>The panel's corners are rounded by about as much as a card's at the chart's usual size.</summary>
    private const float PanelCornerRadius = 24;

    /// <summary>The edge lies this far before the panel's face, as the panel is a unit deep.</summary>
    private const float EdgeLift = 0.1f;

    private const int CornerSteps = 6;

    /// <summary>
    /// The panel's outline, in a unit square that stands on its origin as the panel's block did: anticlockwise from
    /// the foot of the left side, each corner rounded by the radius in the chart's own measure.
    /// </summary>
    private static readonly Vector2[] PanelEdge = OutlineOf(Frame.Reach.Size);

    private static Vector2[] OutlineOf(Vector2 size)
    {
        var radius = new Vector2(PanelCornerRadius / size.X, PanelCornerRadius / size.Y);
        (Vector2 Centre, float From)[] corners =
        [
            (new(0.5f - radius.X, radius.Y), -90),
            (new(0.5f - radius.X, 1 - radius.Y), 0),
            (new(-0.5f + radius.X, 1 - radius.Y), 90),
            (new(-0.5f + radius.X, radius.Y), 180),
        ];
        return
        [
            .. corners.SelectMany(corner =>
                Enumerable
                    .Range(0, CornerSteps + 1)
                    .Select(step => corner.From + 90f * step / CornerSteps)
                    .Select(degrees => corner.Centre + radius * new Vector2(Degrees.Cos(degrees), Degrees.Sin(degrees)))
            ),
        ];
    }

    /// <summary>The outline filled from its middle, facing the camera.</summary>
    private static readonly Mesh PanelFace = Mesh.Build(mesh =>
    {
        var middle = mesh.Vertex(new(0, 0.5f, -0.5f), -Vector3.UnitZ);
        var edge = PanelEdge.Select(point => mesh.Vertex(new(point, -0.5f), -Vector3.UnitZ)).ToArray();
        for (var i = 0; i < edge.Length; i++)
            mesh.Triangle(middle, edge[(i + 1) % edge.Length], edge[i]);
    });

    /// <summary>Grown by its depth, and moved with the camera, so that it is seen over the frame's reach.</summary>
    private void PlacePanel(Vector2 eye)
    {
        // The block is a unit deep, and its face towards the camera is what is seen.
        var grown = (PanelDepth - 0.5f - CameraZ) / -CameraZ;
        var (size, middle) = (Frame.Reach.Size * grown, eye + (Frame.Reach.Centre - eye) * grown);
        panel.LocalPosition = new(middle.X, middle.Y - size.Y / 2, PanelDepth);
        panel.LocalScale = new(size.X, size.Y, 1);
    }

    private Node AddWicketBall(Vector3 place)
    {
        var ball = barHolder.AddMesh("Wickets", Mesh.Sphere, Flat(Palette.Bad)).Node;
        (ball.LocalPosition, ball.LocalScale) = (place, new(0.01f));
        return ball;
    }

    /// <summary>In the condensed italic capitals of the pages' headings and scores.</summary>
    private static Node AddText(
        Node holder,
        string name,
        string text,
        Vector3 place,
        float size = 30,
        Color? color = null
    ) =>
        holder
            .AddChild(name, place)
            .Add(
                new WorldText
                {
                    Text = text,
                    Size = size,
                    Color = color ?? Color.White,
                    Face = Face.Display,
                }
            )
            .Node;

    private void AddStrokes(Node holder, string name, List<Vector3> strokes, Color color, Vector3 scale)
    {
        var lines = holder.AddChild(name, AxisLinesPos);
        lines.LocalScale = scale;
        lines.Add(
            new Line
            {
                Points = strokes,
                InPairs = true,
                WidthInPixels = true,
                Width = lineWidth,
                Color = color,
            }
        );
    }

    private static Material Flat(Color color) =>
        new()
        {
            Color = color,
            Unlit = true,
            Hazy = false,
        };
}
