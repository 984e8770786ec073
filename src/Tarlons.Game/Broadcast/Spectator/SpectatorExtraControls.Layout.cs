namespace Tarlons.Game;

public sealed partial class SpectatorExtraControls
{
    public Button BarChartIMG = null!;

    private Button WagonWheelIMG = null!,
        BallSimulationIMG = null!,
        FullScreen = null!,
        FullScreenExit = null!;
    private Box analysisButtons = null!;

    /// <returns>The column of analysis buttons, which comes and goes with the camera buttons.</returns>
    public Box Build()
    {
        var windowCorner = new Vector2(Window.X + Window.Width, Window.Y + Window.Height);
        Node.Show(
            WindowFrame().ShownWhen(() => WagonWheelCameraGO.ActiveSelf && !FullScreenOn),
            FullScreen = IconButton(Icons.Fullscreen, GoFullScreen, 40)
                .Named("Full screen")
                .WithCornerKey(Key.F)
                .At(windowCorner, -Unit, -Unit)
                .Pivot(Anchor.TopRight)
                .Hidden(),
            // In a corner that no notice of play comes to: the waiting banner takes the top of the screen.
            FullScreenExit = IconButton(Icons.FullscreenExit, GoFullScreen)
                .Named("Leave full screen")
                .WithCornerKey(Key.F)
                .At(Anchor.BottomLeft, 2 * Unit, 3 * Unit)
                .Hidden()
        );
        return analysisButtons = Column(
                Button("BATTING", ShowBattingScoreCard, Icons.Cricket).Small().WithKey(Key.B),
                Button("BOWLING", ShowBowlingScoreCard, Icons.Baseball).Small().WithKey(Key.L),
                BarChartIMG = Button("OVERS", ShowBarChart, Icons.ChartBar).Small().WithKey(Key.O),
                WagonWheelIMG = Button("WAGON WHEEL", ShowWagonWheel, Icons.ChartArc).Small().WithKey(Key.G),
                BallSimulationIMG = Button("DELIVERIES", ShowBallSimulation, Icons.ChartBellCurve)
                    .Small()
                    .WithKey(Key.P)
            )
            .Gap(4);
    }

    /// <summary>The window pixels, y up, of the column of analysis buttons.</summary>
    public Area AnalysisReach => analysisButtons.ScreenRect;

    /// <summary>Without an edge the window's grass would melt into the match's.</summary>
    private static Box WindowFrame()
    {
        var frame = Plate(Color.Clear).Border(Palette.Navy, 3).Grow(Window.Width);
        return Column(
                Spacer().Grow(1 - Window.Y - Window.Height),
                Row(frame.Tall(), Spacer().Grow(1 - Window.Width)).Gap(0).Grow(Window.Height),
                Spacer().Grow(Window.Y)
            )
            .Gap(0)
            .Cover();
    }
}
