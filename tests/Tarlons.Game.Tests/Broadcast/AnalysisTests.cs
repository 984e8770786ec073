/*
 * Checks the pictures and words that analyse play: the over-by-over bar chart, wagon wheel shots,
 * shot names, simulated deliveries and how those views are closed. Most tests instantiate a
 * template, hand it its values, let the world run so that it can build or move, and then measure
 * nodes, vertices or the camera. Pure helpers such as `ChartScale`, `ChartOver` and `ShotNames`
 * are called directly. `Shot` and `AsleepHub` build the shared subjects, and `Near` compares
 * points within a tolerance.
 */
namespace Tarlons.Game.Tests;

public sealed class AnalysisTests : InAWorld
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>
    /// The top is the step times the number of segments and never falls below the best over in
    /// these rows: 14 gives five steps of 3, reaching 15, and 62 gives six steps of 12, reaching
    /// 72. A best of 0 still gets one segment.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(7, 7, 7)]
    [InlineData(12, 6, 12)]
    [InlineData(14, 5, 15)]
    [InlineData(25, 5, 25)]
    [InlineData(62, 6, 72)]
    public void TheRunsAxisReachesTheBestOverInWholeSteps(int best, int segments, int top) =>
        Assert.Equal(new ChartScale(segments, top), ChartScale.For(best));

    /// <summary>
    /// Runs stand before the bar. After it, "W" opens a list parted by "#", so "W0#1#4" names three
    /// balls and counts three wickets; nothing or a dash counts none.
    /// </summary>
    [Theory]
    [InlineData("7|", 7, 0)]
    [InlineData("3|-", 3, 0)]
    [InlineData("12|W0#1#4", 12, 3)]
    public void AnOverIsReadAsRunsAndWickets(string text, int runs, int wickets) =>
        Assert.Equal(new ChartOver(runs, wickets), ChartOver.Parse(text));

    /// <summary>
    /// A bar is as tall as its share of the axis: 7 of 7 gives 408.3, and 4 where the axis ends at
    /// 12 gives a third of that, 136.1. Four wickets in the second row narrow the view to 56, while
    /// three in the third leave it at 60. Twenty overs get only ten numbered labels.
    /// </summary>
    [Theory]
    [InlineData("7|-", 1, 408.3f, 60)]
    [InlineData("4|- 11|W0#2#5 3|W1", 3, 136.1f, 56)]
    [InlineData("4|- 11|W0 3|W1#2", 3, 136.1f, 60)]
    [InlineData("2|- 1|- 3|- 0|- 1|- 2|- 1|- 0|- 3|- 1|- 2|- 1|- 0|- 3|- 1|- 2|- 1|- 0|- 3|- 1|-", 10, 272.2f, 60)]
    public void TheChartGrowsABarForEachOverAndLeansInOnACollapse(
        string innings,
        int numbered,
        float firstBar,
        float fieldOfView
    )
    {
        CONTROLLER.TeamList = [new(), new()];
        var chart = Charts.Template(null).Instantiate();
        chart.Get<Charts>().InitChart(innings.Split(' '));
        // Bars and camera move over time, so they are measured only after a long run.
        Run(5);
        Assert.Equal(firstBar, chart.Child("BarChart/BarHolder/Bar0").LocalScale.Y, 0.1f);
        Assert.Equal(
            numbered,
            chart.Child("BarChart/xAxisHolder").Children.Count(label => label.Name.StartsWith("Graph"))
        );
        Assert.Equal(fieldOfView, chart.Child("BarChart/CameraPoint/StatsCamera").Get<Camera>().FieldOfView);
    }

    /// <summary>A ball for each wicket stands on its bar, one over another; a "W" that names no ball draws none.</summary>
    [Theory]
    [InlineData("7|W0", "158.43")]
    [InlineData("4|- 11|W0#2#5 3|W1", "-147.82 124.41 154.41 184.41")]
    [InlineData("0|W3 5|W", "-249.9")]
    [InlineData("5|- 2|", "")]
    public void EachWicketStandsAsABallOnItsBar(string innings, string heights)
    {
        CONTROLLER.TeamList = [new(), new()];
        var chart = Charts.Template(null).Instantiate();
        chart.Get<Charts>().InitChart(innings.Split(' '));
        var balls = chart.Child("BarChart/BarHolder").Children.Where(node => node.Name == "Wickets");
        // The heights are sorted as text, not as numbers, and the expected strings follow that
        // order. Three wickets on one bar stand 30 apart: 124.41, 154.41, 184.41.
        Assert.Equal(heights, string.Join(' ', balls.Select(ball => ball.LocalPosition.Y.ToString("0.##")).Order()));
    }

    /// <summary>The chart's outermost words: "RUNS", the title, "OVERS", and the end of the overs axis.</summary>
    private static readonly Vector3[] ChartCorners =
    [
        new(-530, 305, 0),
        new(410, 305, 0),
        new(-530, -355, 0),
        new(410, -355, 0),
    ];

    /// <summary>
    /// Corners of the panel's face in the block's own space; the test carries them into the world
    /// through the panel's transform.
    /// </summary>
    private static readonly Vector3[] PanelCorners =
    [
        new(-0.5f, 0, -0.5f),
        new(0.5f, 0, -0.5f),
        new(-0.5f, 1, -0.5f),
        new(0.5f, 1, -0.5f),
    ];

    /// <summary>
    /// The fractions are shares of the screen's width and height. The last row has its left edge
    /// beyond its right, which makes an empty area.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.25f, 0.85f, 0.7f)]
    [InlineData(1920, 1080, 0.25f, 0.85f, 0.7f)]
    [InlineData(1024, 768, 0.25f, 0.85f, 0.7f)]
    [InlineData(2560, 1080, 0.1f, 0.3f, 1)]
    [InlineData(1280, 720, 0, 1, 1)]
    [InlineData(1280, 720, 0.6f, 0.4f, 1)]
    public void TheChartAndItsPanelStandWhollyInsideTheRoomItIsGiven(
        int width,
        int height,
        float left,
        float right,
        float top
    )
    {
        CONTROLLER.TeamList = [new(), new()];
        World.ScreenSize = new(width, height);
        // For the first row this is 320 to 1088 across and 0 to 504 up. An empty area stands for
        // the whole screen in the line below.
        var given = new Area(new(left * width, 0), new(right * width, top * height));
        var room = given.IsEmpty ? new Area(Vector2.Zero, World.ScreenSize) : given;
        var chart = Charts.Template(null).Instantiate();
        var charts = chart.Get<Charts>();
        // Set before `InitChart`, so the room is known from the start of the chart's life.
        charts.Room = () => given;
        charts.InitChart(["7|-", "12|W2", "3|-"]);
        Run(1);
        var camera = chart.Child("BarChart/CameraPoint/StatsCamera").Get<Camera>();
        // The panel behind the chart is a unit block that stands on its origin, as wide and tall as its scale.
        var panel = chart.Child("BarChart/Panel");
        var panelCorners = PanelCorners.Select(corner => panel.TransformPoint(corner));
        foreach (var corner in ChartCorners.Select(corner => chart.Position + corner).Concat(panelCorners))
        {
            var seen = camera.WorldToScreen(corner).AsVector2();
            // Half a pixel of slack absorbs rounding in the projection.
            Assert.InRange(seen.X, room.Min.X - 0.5f, room.Max.X + 0.5f);
            Assert.InRange(seen.Y, room.Min.Y - 0.5f, room.Max.Y + 0.5f);
        }
        // Only the rows with the full width, given outright or through an empty area, must keep
        // the usual view of 60.
        if (room.Width == width)
            Assert.Equal(60, camera.FieldOfView, 0.01f);
    }

    [Fact]
    public void TheChartsPanelHasTheFineLineOfThePagesCardsRoundItsWholeEdge()
    {
        CONTROLLER.TeamList = [new(), new()];
        var chart = Charts.Template(null).Instantiate();
        chart.Get<Charts>().InitChart(["7|-", "12|W2", "3|-"]);
        Run(1);

        var edge = Assert.Single(chart.Child("BarChart/Panel").AllInTree<Line>());
        Assert.Equal((Palette.Line, 1f, true), (edge.StartColor, edge.StartWidth, edge.WidthInPixels));
        // The last point repeats the first, which closes the outline.
        Assert.Equal(edge.Points[0], edge.Points[^1]);
        // Within the unit block that the panel's corners stand for, reaching each of its sides.
        var (xs, ys) = (edge.Points.Select(point => point.X).ToArray(), edge.Points.Select(point => point.Y).ToArray());
        Assert.Equal(-0.5f, xs.Min(), 0.001f);
        Assert.Equal(0.5f, xs.Max(), 0.001f);
        Assert.Equal(0, ys.Min(), 0.001f);
        Assert.Equal(1, ys.Max(), 0.001f);
        // The face lies at -0.5, so a line at or beyond that depth could be hidden by the panel.
        Assert.All(edge.Points, point => Assert.True(point.Z < -0.5f, $"{point} behind the panel's face"));
    }

    /// <summary>
    /// One bounce takes ten segments, so eleven points, plus the end: 12. A second arc of eight
    /// segments adds its own nine points, which gives 21.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 12)]
    [InlineData(2, 12 + 8 + 1)]
    public void AShotArcsToEachBounceAndEndsOnTheGrass(int bounces, int vertices)
    {
        var shot = Shot(bounces, runs: 2, new(20, 0, 8.75f), new(23, 0, 8.75f));
        Assert.Equal(vertices, shot.Vertices.Length);
        Assert.Equal(new(0, 0.1f, 8.75f), shot.Vertices[0]);
        // The end was given at height 3 but is drawn at 0.1, the height the shot starts from.
        Assert.Equal(new(60, 0.1f, 0), shot.Vertices[^1]);
        if (bounces == 0)
            return;
        // Vertex 5 is the middle of ten segments, where the arc peaks: 6 above the base of 0.1.
        Assert.Equal(6.1f, shot.Vertices[5].Y, 0.001f);
        Assert.Equal(new(20, 0.1f, 8.75f), shot.Vertices[10], Near);
        if (bounces == 2)
        {
            // The second arc starts where the first came down, at the height of the bat, and rises on its own heading.
            Assert.Equal(shot.Vertices[10], shot.Vertices[11], Near);
            // Vertex 13 is two of eight segments into the second arc, a quarter of its 3 units, so
            // x is 20.75 and the height is 4 times the sine of 45 degrees above the base.
            Assert.Equal(new(20.75f, 0.1f + 4 * MathF.Sin(MathF.PI / 4), 8.75f), shot.Vertices[13], Near);
        }
    }

    /// <summary>
    /// The rows fit one segment for two units of distance: 40 gives 20, while 3 would give too few
    /// and is raised to 8.
    /// </summary>
    [Theory]
    [InlineData(3, 8)]
    [InlineData(40, 20)]
    public void AnArcHasEightSegmentsAtTheLeast(float distance, int segments) =>
        Assert.Equal(segments, Shot(1, runs: 1, new(0, 0.1f, 8.75f + distance), default).noOfSegmentsForFirstBounce);

    /// <summary>
    /// Six and three runs each have a material of their own, while five falls to the shared
    /// `OtherRuns`.
    /// </summary>
    [Fact]
    public void AShotIsColouredByItsRuns()
    {
        var shots = new[] { 6, 5, 3 }.Select(runs => Shot(1, runs, new(10, 0, 8.75f), default)).ToArray();
        Run(0.1f);
        Assert.Equal(shots[0].material6, shots[0].mr.Material);
        Assert.Equal(WagonWheelTemplateScript.OtherRuns, shots[1].mr.Material);
        Assert.Equal(shots[2].material2, shots[2].mr.Material);
    }

    /// <summary>
    /// Computed points seldom match to the last bit, so anything closer than 0.001 is equal. No
    /// hash function is given, so this comparer suits assertions but not hashed collections.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create(
        (a, b) => Vector3.Distance(a, b) < 0.001f
    );

    /// <summary>
    /// Fixes the arc heights at 6 and 4 and the end at (60, 3, 0); the expected vertices in the
    /// tests rest on these numbers.
    /// </summary>
    private static WagonWheelTemplateScript Shot(int bounces, int runs, Vector3 first, Vector3 second)
    {
        var shot = WagonWheelTemplateScript.Template.Instantiate().Get<WagonWheelTemplateScript>();
        shot.AssignValuestoTemplate(bounces, runs, first, 6, second, 4, default, 0, new(60, 3, 0));
        return shot;
    }

    /// <summary>
    /// The same direction is named by hand: 180 is a square drive for a right-hander and a pull for
    /// a left-hander. A direction of -1 gives no caption.
    /// </summary>
    [Theory]
    [InlineData(180, true, "ShotPlayed : Square drive")]
    [InlineData(180, false, "ShotPlayed : Pull")]
    [InlineData(137, false, "ShotPlayed : Hook")]
    [InlineData(360, true, "ShotPlayed : Pull")]
    [InlineData(-1, true, "")]
    public void AShotIsNamedByItsDirectionAndTheStrikersHand(float angle, bool rightHanded, string caption) =>
        Assert.Equal(caption, ShotNames.FindBattingShot(angle, rightHanded));

    [Fact]
    public void ADeliveryStopsAtTheStumpsWithTheBallAtTheEndOfItsTube()
    {
        Vector3 release = new(0, 0.1f, -9),
            pitch = new(0, 0.1f, 3);
        var delivery = BallSimulationPrefabScript.Template.Instantiate();
        delivery.Get<BallSimulationPrefabScript>().AssignValuestoPrefab(1, 0, release, 90, 2, pitch, 90, 0.5f);
        // The same delivery computed apart from the scene, so its last point tells where the drawn
        // ball must come to rest.
        var path = new SimulatedPath(release, 90, 2, 0, pitch, 90, 0.5f).Points();

        Run(3);

        Assert.InRange(path[^1].Z, 10.5f, 11);
        Assert.Equal(path[^1], delivery.Child("DummyBall").Position, Near);
    }

    [Fact]
    public void AReviewLeavesAnOpenWagonWheelAsItIs()
    {
        var hub = AsleepHub();
        hub.SkipBtn = new Node("Skip");
        // The flag is static, so the `finally` block clears it even when an assertion fails.
        SpectatorExtraControls.IsWagonWheelShown = true;
        try
        {
            new SpectatorExtraControls { GamemodelScript = hub }.CloseBarChartForDrs();
            Assert.True(hub.SkipBtn.ActiveSelf);
            Assert.True(SpectatorExtraControls.IsWagonWheelShown);
        }
        finally
        {
            SpectatorExtraControls.IsWagonWheelShown = false;
        }
    }

    /// <summary>Asleep, the hub needs no ground around it.</summary>
    private static GameModel AsleepHub()
    {
        var asleep = new Node("Hub");
        // The node is put to sleep before the component is added; the other way round, the hub
        // would be added to an active node.
        asleep.SetActive(false);
        return asleep.Add<GameModel>();
    }

    [Fact]
    public void ClosingTheDeliveriesTakesEveryPathAwayThoughANewOverHasEmptiedItsRecords()
    {
        var hub = AsleepHub();
        // Each assignment yields the node it stores, so the array holds the very nodes the hub has
        // in slots 1 to 6.
        Node[] paths = [.. Enumerable.Range(1, 6).Select(ball => hub.BallSimulations[ball] = new Node($"Ball {ball}"))];
        // Empties the records from index 1 on, as a new over does, so the hub must find the paths
        // without them.
        CONTROLLER.BS_BallNumber.AsSpan(1).Clear();

        hub.DestroyBallSimulation();
        Run(0.1f);

        Assert.All(paths, path => Assert.True(path.IsDestroyed));
    }
}
