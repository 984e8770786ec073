namespace Tarlons.Game;

// What the spectators' three analysis views share, and the bar chart.
public sealed partial class GameModel
{
    /// <summary>Only the analysis camera draws this layer.</summary>
    public const int AnalysisLayer = 18;

    /// <summary>The analysis camera leaves this layer out: the players would stand in front of the lines.</summary>
    public const int PeopleLayer = 17;
    private const float SecondsBetweenLines = 0.01f;

    public Template chartGO = null!;
    public Node? chartParentPanel;
    public Node? Charts;

    /// <summary>The wagon wheel or the ball simulation has been closed; its pending steps do nothing.</summary>
    public bool skippedWWBS;

    private static SpectatorExtraControls SpectatorPanel => SpectatorExtraControls.instance;
    private static Node ViewCamera => SpectatorPanel.WagonWheelCameraGO;
    private static Node ViewPivot => SpectatorPanel.WagonWheelCameraPivot;

    // Players are never offered the views between overs.
    public bool CanShowWagonWheel() => false;

    public bool CanShowBallSimulation() => false;

    public bool CanShowInfoGraph() => false;

    public void SpaceTextValue() => skipStatus = SkipStatus.None;

    public void generateBarChart()
    {
        if (!SpectatorExtraControls.IsBarChartShown)
            return;
        CutScenesScript.CutSceneCamera.Enabled = false;
        Charts = chartGO.Instantiate(chartParentPanel);
        var chart = Charts.Get<Charts>();
        chart.Room = ChartRoom;
        chart.InitChart(getOverData());
        OfferSkip(SkipStatus.DrawingBarChart);
    }

    /// <summary>The chart's bars have come to rest.</summary>
    public void invokeTapToContinue()
    {
        OfferSkip(SkipStatus.BarChart);
        blinkTapToContinue();
    }

    public void blinkTapToContinue()
    {
        if (SpectatorExtraControls.IsBallSimulationShown)
            SpectatorPanel.CanRotateBallSimulation = true;
    }

    public void BarChartSkipped()
    {
        Charts.OrNull()?.Destroy();
        SkipBtn.SetActive(false);
        if (skipStatus is SkipStatus.BarChart or SkipStatus.DrawingBarChart)
            SpaceTextValue();
        HandViewBack();
    }

    public Routine OpenSpectatorViewAfterDestroy()
    {
        yield return Wait.RealSeconds(1.5f);
        SpectatorPanel.CheckIfOverlap = false;
        Action? open = SpectatorPanel.OverLapType switch
        {
            1 => SpectatorPanel.ShowBarChart,
            2 => SpectatorPanel.ShowWagonWheel,
            3 => SpectatorPanel.ShowBallSimulation,
            _ => null,
        };
        open?.Invoke();
    }

    private void HandViewBack()
    {
        SpectatorPanel.ShowProps(false);
        if (SpectatorPanel.CheckIfOverlap)
            Run(OpenSpectatorViewAfterDestroy());
    }

    private void StopViewCamera()
    {
        skippedWWBS = true;
        Tween.KillAll(ViewPivot);
        Tween.KillAll(ViewCamera);
        Tween.KillAll(Node);
    }

    private static void HangViewCamera(Vector3 offset, Vector3 angles, float fieldOfView)
    {
        (ViewCamera.Parent, ViewCamera.LocalPosition, ViewCamera.LocalEulerAngles) = (ViewPivot, offset, angles);
        SpectatorPanel.WagonWheelCamera.FieldOfView = fieldOfView;
    }

    private static void DestroyAll(Node?[] lines) => Array.ForEach(lines, line => line.OrNull()?.Destroy());
}
