namespace Tarlons.Game;

/// <summary>The runs of each over as bars that grow one after another, with a ball on top for every wicket.</summary>
public sealed partial class Charts : Component
{
    /// <summary>Over numbers stand under every bar up to this many overs.</summary>
    private const int MostOversAllNumbered = 15;

    /// <summary>A bar, and a wicket ball on it, never take more of their place than this, so that a long innings stays apart.</summary>
    private const float WidestShareOfPlace = 0.65f;

    public GameModel? GameModelScript;

    public float graphWidth = 800,
        graphHeight = 500;

    /// <summary>Between the chart's units and those of a bar's height.</summary>
    public float UIRootScaleFactor = 0.033f;
    public float lineWidth = 1;

    /// <summary>The height that fills the view at <see cref="maxFOV"/>.</summary>
    public float maxHeightWithWkts = 2666,
        maxFOV = 60;
    public bool cameraRotation = true;

    /// <summary>The window pixels, y up, that the chart may fill; the whole window when unset.</summary>
    public Func<Area>? Room;

    /// <summary>The chart's own field of view, before it is fitted to <see cref="Room"/>.</summary>
    private float lens;

    private string[] data = [];

    /// <summary>Of each over: its runs, and the wickets that fell in it.</summary>
    private int[] runs = [],
        wickets = [];
    private int noOfXAxisData,
        maxRunsInAnyOver,
        xAxisReadingInterval,
        noOfyAxisSegments,
        maxYAxisValue,
        yAxisSegmentValueIncrement,
        maxWicketsInAOver,
        runsInMaxWicketOver,
        lastMarkedXaxisReading;
    private float barWidth,
        barSpacing,
        barStartingXpos,
        yAxisMaxSize,
        yAxisSegmentIncrement,
        barHeightFactor;
    private Node? _barGO;

    /// <param name="data">For each over its runs, "|", and after a "W" the balls that took wickets, joined by "#".</param>
    public void InitChart(string[] data)
    {
        this.data = data;
        BuildStage();
        GenerateChart();
    }

    public void GenerateChart()
    {
        PreInfoGraphicsCameraSettings();
        InitChartData();
        DrawTheChart();
        DrawTheAxis();
        DrawTheDepthAxis();
        SetLayerRecursively(Node, Layer);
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
        var share = (float)runsInMaxWicketOver / Math.Max(maxRunsInAnyOver, 1);
        if (noOfXAxisData > 9 || share <= 0.5f || maxWicketsInAOver < 3)
            return;
        Tween.MoveLocal(statsCamera.Node, new(0, 2 * share + 4, -(2 * share + 10)), 3).Eased(Ease.InOutQuint);
        Tween.RotateLocal(statsCamera.Node, new(25 - 10 * share, 0, 0), 3).Eased(Ease.InOutQuint);
    }

    private void InitChartData()
    {
        var overs = Array.ConvertAll(data, ChartOver.Parse);
        (runs, wickets) = (Array.ConvertAll(overs, over => over.Runs), Array.ConvertAll(overs, over => over.Wickets));
        maxRunsInAnyOver = runs.DefaultIfEmpty().Max();
        noOfXAxisData = runs.Length;
        xAxisReadingInterval = Maths.CeilToInt(noOfXAxisData / 10f);

        var n = noOfXAxisData;
        (barWidth, barSpacing) = (0.2f, (graphWidth - n) / (n + 1));
        barStartingXpos = barSpacing + 0.1f;
        if (barSpacing < 1)
        {
            barWidth = barSpacing = graphWidth / (2 * n + 1);
            barStartingXpos = 1.5f * barWidth;
        }
        barStartingXpos -= graphWidth / 2;

        var scale = ChartScale.For(maxRunsInAnyOver);
        (noOfyAxisSegments, maxYAxisValue) = (scale.noOfyAxisSegments, scale.maxYAxisValue);
        yAxisMaxSize = graphHeight * 0.007f;
        yAxisSegmentIncrement = yAxisMaxSize / noOfyAxisSegments;
        yAxisSegmentValueIncrement = scale.yAxisSegmentValueIncrement;
        barHeightFactor = maxYAxisValue < 1 ? yAxisMaxSize : yAxisMaxSize / maxYAxisValue;
    }

    private void DrawTheChart()
    {
        var x = barStartingXpos;
        for (var i = 0; i < noOfXAxisData; i++, x += barWidth + barSpacing)
        {
            var over = runs[i];
            var height = BarHeight(over);
            var growth = maxYAxisValue == 0 ? 0 : 2f * over / maxYAxisValue;
            var width = MathF.Min(BarDepth, PlaceOfABar);
            _barGO = AddBar($"Bar{i}", new(x, BarFoot, BarDepth / 2), width);
            Tween.ScaleY(_barGO, MathF.Max(height, 1), growth).Eased(Ease.Linear).Delayed(0.1f * i);
            if (noOfXAxisData <= MostOversAllNumbered || i == 0 || i == lastMarkedXaxisReading + xAxisReadingInterval)
            {
                AddText(xAxisHolder, $"Graph{i + 1}", $"{i + 1}", new(x, -300, 0));
                lastMarkedXaxisReading = i;
            }
            var fallen = wickets[i];
            if (fallen > maxWicketsInAOver)
                (maxWicketsInAOver, runsInMaxWicketOver) = (fallen, over);
            for (var j = 1; j <= fallen; j++)
            {
                var marker = AddWicketBall(new(x, width * (j - 0.5f) + height + BarFoot + barWidth / 2, width / 2));
                Tween.Scale(marker, width, 0.5f).Eased(Ease.Linear).Delayed(0.2f * i + growth + 0.2f);
            }
            if (fallen >= 2 && over == maxRunsInAnyOver && CONTROLLER.BattingTeam.currentMatchBalls <= 90)
                lens = MathF.Max(56, MathF.Ceiling((height + 30 * fallen) * maxFOV / maxHeightWithWkts));
        }
        RestTheTitles();
    }

    private float BarHeight(int over) => barHeightFactor * over / UIRootScaleFactor * 3.85f;

    private float PlaceOfABar => (barWidth + barSpacing) * WidestShareOfPlace;

    private void DrawTheAxis()
    {
        RestTheTitles();
        List<Vector3> strokes = [new(0, graphHeight, 0), Vector3.Zero, Vector3.Zero, new(graphWidth, 0, 0)];
        for (var s = 1; s <= noOfyAxisSegments; s++)
        {
            var y = TickHeight(s);
            strokes.AddRange(new(0, y, 0), new(-40.2f, y, 0));
            var label = AddText(yAxisHolder, $"Graph{s + 1}", $"{yAxisSegmentValueIncrement * s}", new(0, y - 275, 0));
            Tween.MoveLocalX(label, -460.4f, 0.5f).Eased(Ease.Linear).Delayed(0.2f * s);
        }
        AddStrokes(yAxisHolder, "AxisLine", strokes, Color.White, yAxisLinesScale);
        RestTheTitles();
    }

    /// <summary>The box behind the bars, ruled at every tick. It is drawn thin and stretched to its depth.</summary>
    private void DrawTheDepthAxis()
    {
        var (w, W, H) = (barWidth, graphWidth, graphHeight);
        List<Vector3> strokes =
        [
            new(0, H, w),
            new(0, 0, w),
            new(0, 0, w),
            new(W, 0, w),
            new(0, 0, w),
            new(0, 0, 0),
            new(W, 0, w),
            new(W, 0, 0),
            new(0, H, w),
            new(0, H, 0),
            new(0, H, w),
            new(W, H, w),
            new(W, H, w),
            new(W, 0, w),
        ];
        foreach (var y in Enumerable.Range(1, noOfyAxisSegments).Select(TickHeight))
            strokes.AddRange(new(0, y, w), new(0, y, 0), new(0, y, w), new(W, y, w));
        AddStrokes(xAxisHolder, "AxisLine", strokes, _teamColor, xAxisLinesScale);
    }

    private float TickHeight(int segment) => yAxisSegmentIncrement * segment * 120;

    /// <summary>Holds the titles and the camera in place while the bars grow, then offers to go on.</summary>
    private Routine checkIsTweening()
    {
        yield return Wait.Seconds(0.1f);
        while (_barGO != null && Tween.IsTweening(_barGO))
        {
            RestTheTitles();
            statsCamera.Node.LocalPosition = Vector3.Zero;
            yield return Wait.Seconds(0.1f);
        }
        GameModelScript?.invokeTapToContinue();
    }
}
