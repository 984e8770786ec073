namespace Tarlons.Game;

public sealed partial class SpectatorExtraControls
{
    public Button BarChartIMG = null!;

    private Button WagonWheelIMG = null!,
        BallSimulationIMG = null!,
        FullScreen = null!,
        FullScreenExit = null!;

    /// <returns>The row of analysis buttons, which comes and goes with the camera buttons.</returns>
    public Box Build()
    {
        var windowCorner = new Vector2(Window.X + Window.Width, Window.Y + Window.Height);
        Node.Show(
            FullScreen = IconButton(Icons.Fullscreen, GoFullScreen, 40)
                .Named("Full screen")
                .At(windowCorner, -Unit, -Unit)
                .Pivot(Anchor.TopRight)
                .Hidden(),
            FullScreenExit = IconButton(Icons.FullscreenExit, GoFullScreen)
                .Named("Leave full screen")
                .At(Anchor.Top, 0, -24)
                .Hidden()
        );
        return Row(
                Button("BATTING", ShowBattingScoreCard, Icons.Cricket).Small(),
                Button("BOWLING", ShowBowlingScoreCard, Icons.Baseball).Small(),
                BarChartIMG = Button("OVERS", ShowBarChart, Icons.ChartBar).Small(),
                WagonWheelIMG = Button("WAGON WHEEL", ShowWagonWheel, Icons.ChartArc).Small(),
                BallSimulationIMG = Button("DELIVERIES", ShowBallSimulation, Icons.ChartBellCurve).Small()
            )
            .Gap(Unit);
    }
}
