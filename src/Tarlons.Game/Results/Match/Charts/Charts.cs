namespace Tarlons.Game;

/// <summary>The runs of each over as bars that grow one after another, with a ball on top for every wicket.</summary>
public sealed partial class Charts : Component
{
    private const float graphWidth = 800;
    private const float graphHeight = 500;

    /// <summary>The heights of the top tick and of a bar that reaches it; bars stand a little above the axis.</summary>
    private const float AxisReach = 420;
    private const float TallestBar = 408;
    private const float BarFoot = -265;
    private const float BarSize = 30;
    private const int MostOversAllNumbered = 15;

    public GameModel? GameModelScript;
    public bool cameraRotation = true;

    private ChartOver[] overs = [];
    private ChartScale scale;
    private Node? _barGO;

    private int maxRunsInAnyOver => overs.Select(over => over.Runs).DefaultIfEmpty().Max();
    private int xAxisReadingInterval => overs.Length <= MostOversAllNumbered ? 1 : Maths.CeilToInt(overs.Length / 10f);
    private float barSpacing => graphWidth / (overs.Length + 1);

    public void InitChart(string[] data)
    {
        overs = Array.ConvertAll(data, ChartOver.Parse);
        scale = ChartScale.For(maxRunsInAnyOver);
        BuildStage();
        DrawTheChart();
        DrawTheAxis();
        DrawTheDepthAxis();
        Node.SetLayerOfTree(Layer);
        Run(checkIsTweening());
    }

    public void deleteChart() => Node.Destroy();

    /// <summary>Swings round to the front, and leans over a short innings whose tall bar carries many wickets.</summary>
    public void AnimateCamera()
    {
        if (cameraRotation)
        {
            cameraPoint.LocalEulerAngles = new(0, -45, 0);
            Tween.RotateLocal(cameraPoint, Vector3.Zero, 3).Eased(Ease.InOutQuint);
        }
        var collapse = overs.DefaultIfEmpty().MaxBy(over => over.Wickets);
        var share = (float)collapse.Runs / Math.Max(maxRunsInAnyOver, 1);
        if (overs.Length > 9 || share <= 0.5f || collapse.Wickets < 3)
            return;
        Tween.MoveLocal(statsCamera.Node, new(0, 2 * share + 4, -(2 * share + 10)), 3).Eased(Ease.InOutQuint);
        Tween.RotateLocal(statsCamera.Node, new(25 - 10 * share, 0, 0), 3).Eased(Ease.InOutQuint);
    }

    private void DrawTheChart()
    {
        foreach (var (index, over) in overs.Index())
        {
            var x = barSpacing * (index + 1) - graphWidth / 2;
            var height = scale.Share(over.Runs) * TallestBar;
            var growth = 2 * scale.Share(over.Runs);

            _barGO = AddBar($"Bar{index}", new(x, BarFoot, BarSize / 2));
            Tween.ScaleY(_barGO, MathF.Max(height, 1), growth).Eased(Ease.Linear).Delayed(0.1f * index);
            if (index % xAxisReadingInterval == 0)
                AddText(xAxisHolder, $"{index + 1}", new(x, -300, 0));
            for (var wicket = 0; wicket < over.Wickets; wicket++)
            {
                var marker = AddWicketBall(new(x, BarFoot + height + BarSize * (wicket + 0.5f), BarSize / 2));
                Tween.Scale(marker, BarSize, 0.5f).Eased(Ease.Linear).Delayed(0.2f * (index + 1) + growth);
            }
        }
    }

    private void DrawTheAxis()
    {
        List<Vector3> strokes = [new(0, graphHeight, 0), Vector3.Zero, Vector3.Zero, new(graphWidth, 0, 0)];
        foreach (var (segment, y) in Ticks())
        {
            strokes.AddRange(new(0, y, 0), new(-20, y, 0));
            var label = AddText(
                yAxisHolder,
                $"{scale.yAxisSegmentValueIncrement * segment}",
                new(0, y + AxisLinesPos.Y, 0)
            );
            Tween.MoveLocalX(label, -445, 0.5f).Eased(Ease.Linear).Delayed(0.2f * segment);
        }
        AddStrokes(yAxisHolder, "AxisLine", strokes, Color.White);
    }

    /// <summary>The box behind the bars, ruled at every tick.</summary>
    private void DrawTheDepthAxis()
    {
        const float Depth = 40;
        List<Vector3> strokes =
        [
            new(0, 0, Depth),
            new(0, graphHeight, Depth),
            new(graphWidth, 0, Depth),
            new(graphWidth, graphHeight, Depth),
            new(graphWidth, 0, Depth),
            new(graphWidth, 0, 0),
        ];
        foreach (var y in Ticks().Select(tick => tick.Y).Concat([0, graphHeight]))
            strokes.AddRange(new(0, y, 0), new(0, y, Depth), new(0, y, Depth), new(graphWidth, y, Depth));
        AddStrokes(xAxisHolder, "DepthLine", strokes, _teamColor);
    }

    private IEnumerable<(int Segment, float Y)> Ticks() =>
        Enumerable
            .Range(1, scale.noOfyAxisSegments)
            .Select(segment => (segment, AxisReach * segment / scale.noOfyAxisSegments));

    private Routine checkIsTweening()
    {
        do yield return Wait.Seconds(0.1f);
        while (_barGO != null && Tween.IsTweening(_barGO));
        GameModelScript?.invokeTapToContinue();
    }
}
