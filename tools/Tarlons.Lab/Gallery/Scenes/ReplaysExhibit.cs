using static Tarlons.Lab.Backstage;

namespace Tarlons.Lab;

/// <summary>Views of a real ball that no match asks for: replays, edge detection and the frozen stroke.</summary>
public sealed class ReplaysExhibit : Exhibit
{
    private const int MostTries = 40;
    private const double BetweenPictures = 1.5;

    /// <param name="Prompt">Done on both devices in every frame of the live ball.</param>
    private sealed record View(string Name, float Line, StrokeOrder Stroke, Action Prompt, Func<bool> IsUp);

    public override string Name => "replays";
    public override Wing Wing => Wing.Scenes;

    // A caught edge is the rarest, so it is looked for first, while the openers are in.
    private static View[] Views =>
        [
            new("edge-behind", 0.4f, StrokeOrder.Timed(1) with { Timing = 35 }, DoubtTheCatch, () =>
                Ground.isUltraEdgeCameraPlaying && Ground.replayMode
            ),
            Replay("six", 0.3f, StrokeOrder.Timed(1, lofted: true)),
            Replay("four", 0.3f, StrokeOrder.Timed(3) with { Loft = LoftOutcome.PowerDrive }),
            Replay("bowled", 0.11f, new() { Leave = true, Loft = LoftOutcome.None }),
            new("frozen-stroke", 0.3f, StrokeOrder.Timed(2), FreezeTheStroke, () => Ground.ultraMotionCamera.Enabled),
            new("edge-or-pad", 0, StrokeOrder.Timed(6) with { StepTo = 0 }, DoubtTheBat, () =>
                Ground.isUltraEdgeCameraPlaying && Ground.replayMode
            ),
        ];

    public override void Play(Simulation lab)
    {
        using var series = new Series(lab, [.. Enumerable.Repeat(BowlerTypes.Fast, 8)]) { Review = Answer.Yes };
        foreach (var (index, view) in Views.Index().Where(each => each.Item.Name.Contains(lab.Match)))
            Check.That(Enumerable.Range(0, MostTries).Any(_ => Film(lab, series, index)), $"{view.Name} came about");
    }

    private static bool Film(Simulation lab, Series series, int index)
    {
        var (view, batting) = (Views[index], series.Batting);
        var prompts = Array.ConvertAll([batting, series.Bowling], device => device.Probe(() => Prompt(index)));
        var flaw = batting.Probe(() => Backstage.Flaw(ofPeople: false));
        var (nextPicture, pictures) = (0.0, 0);
        void Follow(BallStory story)
        {
            prompts[1]();
            if (!prompts[0]())
                return;
            if (flaw() is { } seen)
                throw new LabFailure($"{view.Name}: {seen}");
            if (lab.Seconds < nextPicture)
                return;
            nextPicture = lab.Seconds + BetweenPictures;
            batting.Shot($"{view.Name}-{++pictures:00}");
        }

        series.Frame += Follow;
        series.Play(BallOrder.At(series.Matchup, view.Line, 6.1f), view.Stroke with { Runs = 0 });
        series.Frame -= Follow;
        return pictures > 0;
    }

    /// <summary>True while the view is up.</summary>
    private static bool Prompt(int index)
    {
        var view = Views[index];
        if (!Ground.replayMode && Ground.action is GroundAction.RunUp or GroundAction.Delivery or GroundAction.InPlay)
            view.Prompt();
        return view.IsUp();
    }

    private static View Replay(string name, float line, StrokeOrder stroke) =>
        new($"replay-{name}", line, stroke, AskForAReplay, () => Ground.replayMode);

    private static void AskForAReplay()
    {
        if (Ground.ballOnboundaryLine || Ground.ballStatus == BallStatus.Bowled)
            (Director.askedForReview, Director.drsAppealBy) = (true, ReviewSide.Batting);
    }

    private static void FreezeTheStroke() => Ground.UltraSlow |= Ground.ballStatus == BallStatus.Bowling;

    private static void DoubtTheBat()
    {
        if (Ground.action == GroundAction.RunUp && !Ground.forUltraEdgeLbw)
            Ground.forUltraEdgeLbwFn();

        // Each device draws for itself whether there was an edge.
        Ground.isUltraEdgeOut = false;
    }

    private static void DoubtTheCatch()
    {
        if (!Ground.edgeCatch)
            return;
        Ground.savedUltraEdgeAppeal = Ground.IsNoReviewCalledForUltraEdge = Ground.isUltraEdgeOut = true;
        Ground.noBallRunUpdateStatus = HeldBackResult.EdgeOut;
    }
}
