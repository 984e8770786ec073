namespace Tarlons.Game;

/// <summary>One delivery of the ball simulation: a tube that grows along its path, with the ball just behind its end.</summary>
public sealed class BallSimulationPrefabScript : Component
{
    private const float TubeRadius = 0.06f;
    private const int crossSegments = 8;
    private const float SwingShown = 0.25f;

    private static readonly Color[] ColourOfBall =
    [
        Palette.Bad,
        Palette.Gold,
        Palette.Sky,
        Palette.Good,
        Palette.Violet,
        Palette.Orange,
    ];

    public static Template Template => Here.Template;

    private MeshRenderer mr = null!;
    private MeshRenderer DummyBall = null!;
    private Vector3[] Vertices = [];

    public void AssignValuestoPrefab(
        int BallNumber,
        float SwingAdded,
        Vector3 BallOrgin,
        float InitialAngle,
        float InitialHeight,
        Vector3 PitchPoint,
        float FirstAngle,
        float FirstHeight
    )
    {
        if (BallNumber >= 1 && BallNumber <= ColourOfBall.Length)
            mr.Material.Color = ColourOfBall[BallNumber - 1];
        Vertices = new SimulatedPath(
            BallOrgin,
            InitialAngle,
            InitialHeight,
            SwingAdded * SwingShown,
            PitchPoint,
            FirstAngle,
            FirstHeight
        ).Points();
        Run(MyUpdate());
    }

    protected override void OnWake()
    {
        mr = Node.Add(
            new MeshRenderer
            {
                Material = new() { Gloss = 0.4f },
                Enabled = false,
            }
        );
        DummyBall = Node.AddMesh(nameof(DummyBall), Mesh.Sphere, Props.BallMaterial());
        DummyBall.Enabled = false;
        DummyBall.Node.LocalScale = new(3.2f * TubeRadius);
        DummyBall.Node.LocalEulerAngles = new(Dice.Range(0, 360), Dice.Range(0, 360), Dice.Range(0, 360));
        Node.SetLayerOfTree(GameModel.AnalysisLayer);
    }

    /// <summary>A ring every 0.02 game seconds down to the pitch and every 0.04 up from it, the ball one point behind.</summary>
    private Routine MyUpdate()
    {
        DummyBall.Enabled = true;
        for (var end = 0; end < Vertices.Length; end++)
        {
            DummyBall.Node.Position = Vertices[Math.Max(end - 1, 0)];
            // The first point up from the pitch lies where the descent ended, so it takes no pause of its own.
            if (end != SimulatedPath.noOfSegmentsForFirstBounce + 1)
                yield return Wait.Seconds(end <= SimulatedPath.noOfSegmentsForFirstBounce ? 0.02f : 0.04f);
            if (end == 0)
                continue;
            var drawn = Vertices[..(end + 1)];
            mr.Mesh = Mesh.Build(tube => tube.Tube(drawn, TubeRadius, crossSegments));
            mr.Enabled = true;
        }

        // The ball comes to rest at the end of the tube.
        if (Vertices.Length > 0)
            DummyBall.Node.Position = Vertices[^1];
    }

    private sealed class WorldState
    {
        public readonly Template Template = new("BallSimulation", node => node.Add<BallSimulationPrefabScript>());
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
