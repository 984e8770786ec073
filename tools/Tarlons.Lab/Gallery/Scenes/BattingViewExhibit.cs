namespace Tarlons.Lab;

/// <summary>
/// The camera behind the striker, through a few strokes and a miss, and a caption and the toss's headline painted on
/// the grass.
/// </summary>
public sealed class BattingViewExhibit : Exhibit
{
    private const int FramesApart = 50;

    private static readonly StrokeOrder Leave = new() { Leave = true, Loft = LoftOutcome.None };

    private static readonly (string Name, float Line, StrokeOrder Stroke)[] Balls =
    [
        ("drive", 0.3f, StrokeOrder.Timed(3)),
        ("loft", 0.3f, StrokeOrder.Timed(9, lofted: true)),
        ("leave", 0.5f, Leave),
        ("bowled", 0.11f, Leave),
        ("caption", 0.5f, Leave),
        ("headline", 0.5f, Leave),
    ];

    /// <summary>The balls during whose run-up words are painted on the grass, and what paints them.</summary>
    private static readonly Dictionary<string, Action> Painted = new()
    {
        ["caption"] = () => Backstage.Hub.OnGroundTextScript.inGameText(1),
        ["headline"] = () => Backstage.Hub.OnGroundTextScript.showText(0),
    };

    public override string Name => "batting-view";
    public override Wing Wing => Wing.Scenes;

    public override void Play(Simulation lab)
    {
        using var series = new Series(lab);
        var batting = series.Batting;

        // The setting takes effect from the ball after.
        batting.Stage(() => (CONTROLLER.tempCameraSettings, CONTROLLER.changeSettingsInGame) = (1, true));
        series.Play(BallOrder.At(series.Matchup, 0.5f, 6), Leave with { Runs = 0 });
        var isLive = batting.Probe(() => Backstage.Ground.action is GroundAction.Delivery or GroundAction.InPlay);
        var hidden = batting.Probe(Backstage.KeeperHidesStriker);
        var covered = batting.Probe(KeeperSilhouette.HidesStriker);
        // The words are the run-up's, read through the camera behind the striker; later views are the ball's.
        var misread = batting.Probe(() =>
            Backstage.OnAir == Backstage.Ground.mainCamera
                ? Backstage.PaintedTextUpsideDown() ?? Backstage.StandsOverThePaintedText()
                : null
        );
        var (name, frames) = ("", 0);
        List<string> faults = [];
        series.Frame += _ =>
        {
            if (!isLive())
                return;
            if (hidden() is { } fault && faults.Count < 5)
                faults.Add($"{name} at {frames}: {fault}");
            // The first of each ball, so that a ball further on is not lost behind an earlier one's many frames.
            if (covered() is { } legs && faults.All(fault => !fault.StartsWith($"{name} ")))
                faults.Add($"{name} at {frames}: {legs}");
            var paints = Painted.GetValueOrDefault(name);
            if (paints is not null && frames == 0)
                batting.Stage(paints);
            if (paints is not null && misread() is { } words && faults.All(fault => !fault.StartsWith($"{name} ")))
                faults.Add($"{name} at {frames}: {words}");
            if (frames++ % FramesApart == 0)
                batting.Shot($"{name}-{frames / FramesApart:00}");
        };
        foreach (var ball in Balls)
        {
            (name, frames) = (ball.Name, 0);
            series.Play(BallOrder.At(series.Matchup, ball.Line, 6), ball.Stroke);
        }
        if (faults.Count > 0)
            throw new LabFailure(string.Join('\n', faults));
    }
}
