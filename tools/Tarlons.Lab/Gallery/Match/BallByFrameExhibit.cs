namespace Tarlons.Lab;

/// <summary>Close-ups, frame by frame, of live balls leaving the hand, meeting the bat and arriving in the field.</summary>
public sealed class BallByFrameExhibit : Exhibit
{
    private const string CameraName = "CloseUp";
    private const int FramesAhead = 7;
    private const int MostFrames = 12;

    /// <summary>
    /// Each ball with the runs that it must score: a single, a four and a single again are played out on both devices, so
    /// that any difference over runs between them, or between them and the Lab's own books, fails the exhibit.
    /// </summary>
    private static readonly (string Name, float Line, float Length, StrokeOrder Stroke, int Runs)[] Balls =
    [
        ("drive", 0.2f, 6.3f, StrokeOrder.Timed(2) with { Runs = 1 }, 1),
        ("cut", 0.9f, 3.5f, StrokeOrder.Timed(4) with { Lean = -15, Runs = 0 }, 4),
        ("pull", 0.4f, 2, StrokeOrder.Timed(9, lofted: true) with { Timing = -60, Runs = 1 }, 1),
        ("leave", 0.7f, 5, new() { Leave = true, Runs = 0 }, 0),
    ];

    public override string Name => "ball-by-frame";
    public override Wing Wing => Wing.Clips;

    private static GroundController Ground => BallWatcher.Ground;

    public override void Play(Simulation lab)
    {
        using var series = new Series(lab);
        var batting = series.Batting;
        batting.World.ScreenSize = new(640, 480);
        var subject = batting.Probe(() => AimAtTheAction());
        // Every ball is played, since each one's runs depend on who is on strike, but only those asked for are filmed.
        foreach (var (name, line, length, stroke, runs) in Balls)
        {
            Dictionary<string, int> frames = [];
            var filmed = name.Contains(lab.Match);
            void Film(BallStory _)
            {
                if (!filmed)
                    return;
                if (subject() is { } scene && (frames[scene] = frames.GetValueOrDefault(scene) + 1) <= MostFrames)
                    batting.Shot($"{name}-{scene}-{frames[scene]:D2}");
            }

            series.Frame += Film;
            var played = series.Play(BallOrder.At(series.Matchup, line, length), stroke);
            series.Frame -= Film;
            Check.That(played.Scored.Runs == runs, $"the {name} scores {runs}, where it scored {played.Scored}");
        }
    }

    /// <summary>Names what is about to happen to the ball, and puts the camera on it; null when nothing is.</summary>
    private static string? AimAtTheAction()
    {
        var camera = Backstage.CloseUp(CameraName, 32);
        camera.Enabled = false;
        if (Ground.replayMode || Subject() is not var (scene, player))
            return null;
        var across = scene switch
        {
            "1-release" => new Vector3(-0.8f, 0, 0.6f),
            "2-stroke" => new Vector3(Ground.RightHandedStriker ? -0.85f : 0.85f, 0, -0.5f),
            _ => Pitch.Direction(Ground.ballAngle + 125),
        };
        var focus = player.Position + Vector3.UnitY * 1.25f - Vector3.UnitZ * (scene == "2-stroke" ? 0.7f : 0);
        camera.Node.Position = focus + across * 5.5f + Vector3.UnitY * 0.4f;
        camera.Node.LookAt(focus);
        camera.Enabled = true;
        return scene;
    }

    private static (string Scene, Node Player)? Subject()
    {
        var (bowler, striker) = (Ground.fielder10, Ground.batsman);
        var takers = Ground
            .fielding.activeFielderNumber.Select(number => Ground.fielder[number])
            .Append(Ground.wicketKeeper);
        return Ground.action switch
        {
            GroundAction.RunUp when bowler.Get<FielderScript>().IsNoBallFrame() => ("1-release", bowler),
            not (GroundAction.Delivery or GroundAction.InPlay) => null,
            GroundAction.Delivery when IsAboutToReach(bowler) => ("1-release", bowler),
            _ when Ground.fielding.isFielderthrown => IsAboutToReach(Ground.fielding.throwToGO)
                ? ("4-return", Ground.fielding.throwToGO)
                : null,
            _ when IsAboutToReach(striker) => ("2-stroke", striker),
            _ => takers.FirstOrDefault(IsAboutToReach) is { } taker ? ("3-take", taker) : null,
        };
    }

    private static bool IsAboutToReach(Node player) =>
        Pitch.Distance(Ground.ball.Position, player.Position)
        < FramesAhead * Ground.horizontalSpeed * World.StepSeconds + 0.3f;
}
