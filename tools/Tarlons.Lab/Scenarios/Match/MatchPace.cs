namespace Tarlons.Lab;

/// <summary>
/// Two players who never skip play a two-over match, and each second is put down to play, scenes, pages or the wait
/// between balls. The match must be mostly play.
/// </summary>
public sealed class MatchPace : Scenario
{
    public override string Name => "pace";

    public override void Play(Simulation lab)
    {
        var (asha, ben) = lab.StartMatch();
        asha.PlayBy(() => new MatchBot(0.7f) { Skips = false });
        ben.PlayBy(() => new MatchBot(0.5f) { Skips = false });
        var look = asha.Probe(() => PaceWatcher.Look());
        var steps = new int[Enum.GetValues<Pace>().Length];
        void Count() => steps[(int)look()]++;
        lab.Stepped += Count;
        lab.PlayToResult(asha, ben);
        lab.Stepped -= Count;

        var seconds = Array.ConvertAll(steps, count => count / 60.0);
        var total = seconds.Sum();
        foreach (var pace in Enum.GetValues<Pace>())
            Console.WriteLine($"{pace, -12} {seconds[(int)pace], 6:F1} s {seconds[(int)pace] / total, 5:P0}");
        var play = seconds[(int)Pace.Play];
        Check.That(play > total / 2, $"play is most of the match, not {play:F0} s of {total:F0} s");
    }
}

/// <summary>What a player is looking at.</summary>
public enum Pace
{
    /// <summary>A delivery, from the bowler's choices to the scoring of the ball.</summary>
    Play,

    /// <summary>Cut-scenes, replays, reviews and the umpire's signals.</summary>
    Scenes,

    /// <summary>A page over the ground: the toss, a choice of players, a card, the target.</summary>
    Pages,

    /// <summary>The ball has been scored, and the next is being set up.</summary>
    BetweenBalls,
}

internal static class PaceWatcher
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    // The field preview stays up under play.
    private static readonly Type[] Overlays = [typeof(PreviewScreen)];

    public static Pace Look()
    {
        var hub = MultiplayerManager.Instance.GameModelScript;
        if (World.Current.Live<MatchPage>().Any(page => page.IsVisible && !Overlays.Contains(page.GetType())))
            return Pace.Pages;
        var camera = World
            .Current.Live<Camera>()
            .Where(camera => camera is { Enabled: true, TargetTexture: null, Node.ActiveInHierarchy: true })
            .MaxBy(camera => camera.Order);
        if (camera != hub.GroundControllerScript.mainCamera || CONTROLLER.ReplayShowing)
            return Pace.Scenes;
        return CONTROLLER.currentBallUpdateToDateBase ? Pace.BetweenBalls : Pace.Play;
    }
}
