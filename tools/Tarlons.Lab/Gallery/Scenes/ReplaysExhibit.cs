using Tarlons.Content;
using static Tarlons.Lab.Backstage;

namespace Tarlons.Lab;

/// <summary>Views of a real ball that no match asks for: replays, edge detection and the frozen stroke.</summary>
public sealed class ReplaysExhibit : Exhibit
{
    private const int MostTries = 40;
    private const double BetweenPictures = 1.5;

    /// <param name="Prompt">Done on both devices in every frame of the live ball.</param>
    /// <param name="Ball">In place of a good length on the line, when the view needs a ball of its own.</param>
    private sealed record View(string Name, float Line, StrokeOrder Stroke, Action Prompt, Func<bool> IsUp)
    {
        public Func<Matchup, BallOrder>? Ball { get; init; }

        /// <summary>The replay plays the whole ball again, along the live ball's path.</summary>
        public bool Retraced { get; init; }

        /// <summary>The edge review's frame leaves the striker and the keeper in each of its views.</summary>
        public bool Framed { get; init; }
    }

    public override string Name => "replays";
    public override Wing Wing => Wing.Scenes;

    // A caught edge is the rarest, so it is looked for first, while the openers are in.
    private static View[] Views =>
        [
            new("edge-behind", 0.4f, StrokeOrder.Timed(1) with { Timing = 35 }, DoubtTheCatch, () =>
                Ground.reviews.isUltraEdgeCameraPlaying && Ground.replayMode
            )
            {
                Framed = true,
            },
            Replay("six", 0.3f, StrokeOrder.Timed(1, lofted: true)),
            Replay("four", 0.3f, StrokeOrder.Timed(3) with { Loft = LoftOutcome.PowerDrive }),
            // Off the stumps the ball bounces every frame, so in the replay's slow motion it comes to rest short.
            Replay("bowled", 0.11f, new() { Leave = true, Loft = LoftOutcome.None }) with
            {
                Retraced = false,
            },
            new("frozen-stroke", 0.3f, StrokeOrder.Timed(2), FreezeTheStroke, () => Ground.ultraMotionCamera.Enabled),
            new("edge-or-pad", 0, StrokeOrder.Timed(6) with { StepTo = 0 }, DoubtTheBat, () =>
                Ground.reviews.isUltraEdgeCameraPlaying && Ground.replayMode
            )
            {
                Framed = true,
            },
            new("replay-run-out", 0.22f, LateRun, () => { }, () => Ground.replayMode) { Retraced = true },
            new(
                "replay-byes",
                0,
                new()
                {
                    Leave = true,
                    Loft = LoftOutcome.None,
                    Runs = 1,
                },
                AskAfterTheMiss,
                () => Ground.replayMode
            )
            {
                Ball = PastTheKeeper,
                Retraced = true,
            },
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
        var traces = Array.ConvertAll([batting, series.Bowling], device => device.Probe(() => ReplayTrace.Note()));
        Array.ForEach([batting, series.Bowling], device => device.Stage(() => ReplayTrace.Begin()));
        var (nextPicture, pictures) = (0.0, 0);
        void Follow(BallStory story)
        {
            Array.ForEach(traces, trace => trace());
            prompts[1]();
            if (!prompts[0]())
                return;
            if (flaw() is { } seen)
                throw new LabFailure($"{view.Name}: {seen}");
            if (view.Framed && batting.Read(HiddenByTheEdgeFrame) is [_, ..] hidden)
                throw new LabFailure($"{view.Name}: {string.Join("; ", hidden)}");
            if (lab.Seconds < nextPicture)
                return;
            nextPicture = lab.Seconds + BetweenPictures;
            batting.Shot($"{view.Name}-{++pictures:00}");
        }

        series.Frame += Follow;
        if (view.Ball is not null && series.Matchup.FromLeft != series.Matchup.LeftHander)
            series.ChangeSides();
        var ball = view.Ball?.Invoke(series.Matchup) ?? BallOrder.At(series.Matchup, view.Line, 6.1f);
        series.Play(ball, view.Stroke with { Runs = view.Stroke.Runs ?? 0 });
        series.Frame -= Follow;
        foreach (var device in view.Retraced ? [batting, series.Bowling] : Array.Empty<Device>())
            if (device.Read(() => ReplayTrace.Straying()) is { } straying)
                throw new LabFailure($"{view.Name} on {device.Name}: {straying}");
        if (pictures > 0 && view.Retraced)
            Console.WriteLine($"{view.Name}: {batting.Read(() => ReplayTrace.Story())}");
        return pictures > 0;
    }

    /// <summary>What the edge review's frame hides: a view it straddles, or the striker or the keeper in a view.</summary>
    private static List<string> HiddenByTheEdgeFrame()
    {
        var ground = Ground;
        Node[] men = [ground.batsman, ground.wicketKeeper];
        var spots = men.SelectMany(man =>
                Covered.Limbs.Select(bone => ($"{man.Name}'s {bone}", Rigs.BonesOf(man)[(int)bone].Position))
            )
            .ToList();
        var found = new List<string>();
        foreach (var rig in new[] { ground.ultraedgeCameraHolder, ground.UltraEdgeLbwCamera })
        {
            if (!rig.Screen.Node.ActiveInHierarchy)
                continue;
            var views = new[] { rig.Front, rig.Side, rig.Back }.OfType<Node>().ToList();
            var panel = rig.Screen.panel.ScreenRect;
            if (!views.Any(view => Covered.Shown(view.Get<Camera>()).Intersect(panel) == panel))
                found.Add($"the edge panel at {panel} straddles the views");
            foreach (var view in views)
                found.AddRange(Covered.Spots(view.Get<Camera>(), spots).Select(spot => $"{spot} in {view.Name}"));
        }
        return found;
    }

    /// <summary>True while the view is up.</summary>
    private static bool Prompt(int index)
    {
        var view = Views[index];
        if (!Ground.replayMode && Ground.action is GroundAction.RunUp or GroundAction.Delivery or GroundAction.InPlay)
            view.Prompt();
        return view.IsUp();
    }

    /// <summary>The non-striker sets off as the return comes in, so that the throw goes to the third umpire.</summary>
    private static StrokeOrder LateRun =>
        StrokeOrder.Timed(2) with
        {
            Runs = 1,
            LateRun = 0.47f,
            Cancel = true,
            Dive = false,
        };

    private static View Replay(string name, float line, StrokeOrder stroke) =>
        new($"replay-{name}", line, stroke, AskForAReplay, () => Ground.replayMode) { Retraced = true };

    private static void AskForAReplay()
    {
        if (Ground.flight.ballOnboundaryLine || Ground.ballStatus == BallStatus.Bowled)
            (Director.askedForReview, Director.drsAppealBy) = (true, ReviewSide.Batting);
    }

    /// <summary>A no-ball from the striker's leg side, cutting away past the keeper; its byes are held back for the replay.</summary>
    private static BallOrder PastTheKeeper(Matchup matchup) =>
        BallOrder.At(matchup, 1.1f, 6) with
        {
            Special = matchup.LeftHander ? SpecialBall.OffCutter : SpecialBall.LegCutter,
            Swing = matchup.LeftHander ? 6 : 0,
            Overstep = true,
        };

    private static void AskAfterTheMiss()
    {
        CONTROLLER.ActionReplayToggle = 1;
        if (Ground.keeper.isKeeperMissActionIntiated)
            (Director.askedForReview, Director.drsAppealBy) = (true, ReviewSide.Batting);
    }

    private static void FreezeTheStroke()
    {
        if (Ground.ballStatus == BallStatus.Bowling)
            Ground.replays.AskForTheStrokeAllRound();
    }

    private static void DoubtTheBat()
    {
        if (Ground.action == GroundAction.RunUp && !Ground.reviews.forUltraEdgeLbw)
            Ground.reviews.forUltraEdgeLbwFn();

        // Each device draws for itself whether there was an edge.
        Ground.reviews.StageTheEdgeVerdict(false);
    }

    private static void DoubtTheCatch()
    {
        if (!Ground.batting.edgeCatch)
            return;
        Ground.reviews.StageTheEdgeVerdict(true);
        Ground.reviews.StageTheUmpiresOwnReferral();
        Ground.ReferTheCatchForAnEdge();
        Ground.running.HoldTheResultBackAs(HeldBackResult.EdgeOut);
    }
}
