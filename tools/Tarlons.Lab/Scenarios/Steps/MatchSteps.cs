namespace Tarlons.Lab;

/// <summary>From the hub into a match of one against one, through it, and back.</summary>
public static class MatchSteps
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>Longer than any ball takes, with a wicket, a review and an innings break after it.</summary>
    private const float LongestLull = 150;

    /// <summary>Two fresh installs on the ground, at the start of the intro.</summary>
    public static (Device Asha, Device Ben) StartMatch(this Simulation lab)
    {
        var (asha, ben) = lab.MeetNewPlayers();
        lab.AwaitGround(asha, ben);
        return (asha, ben);
    }

    /// <summary>Two fresh installs that have found each other in the cheapest unranked room.</summary>
    public static (Device Asha, Device Ben) MeetNewPlayers(this Simulation lab)
    {
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        asha.ReachHub();
        ben.ReachHub();
        asha.MeetAtRandom(ben);
        return (asha, ben);
    }

    /// <summary>From the hub, through the cheapest unranked room, to the ground.</summary>
    /// <param name="secondsRoom">The wager room that the second chooses, where the first chooses the cheapest.</param>
    public static void FindMatch(this Simulation lab, Device first, Device second, string secondsRoom = "Backyard")
    {
        first.MeetAtRandom(second, secondsRoom: secondsRoom);
        lab.AwaitGround(first, second);
    }

    public static void AwaitGround(this Simulation lab, params Device[] devices)
    {
        foreach (var device in devices)
            device.Until(() => ManageScene.activeSceneName() == ManageScene.Ground && CONTROLLER.GameStarted, 90);
    }

    /// <summary>
    /// Has the two players' bots wait for the first ball and then bowl <paramref name="wides"/> wides, each left alone,
    /// so that the bowler gives too many extras away; returns the bowling player.
    /// </summary>
    public static Device BowlWides(this Simulation lab, Device[] players, int wides)
    {
        foreach (var player in players)
            player.PlayBy(() => new MatchBot(1) { Skips = true });
        var asked = Array.ConvertAll(players, player => player.Probe(() => BallWatcher.IsAskedToBowl));
        lab.Until(() => asked.Any(it => it()), seconds: 150, "the first ball");
        var bowling = players[asked[0]() ? 0 : 1];
        var matchup = bowling.Read(() => BallWatcher.Matchup);
        foreach (var player in players)
            player.PlayBy(() =>
                new MatchBot(1)
                {
                    Balls = new(Enumerable.Repeat(BallOrder.At(matchup, 1.35f, 7.5f), wides)),
                    Strokes = new(Enumerable.Repeat(new StrokeOrder { Leave = true }, wides)),
                    Skips = true,
                }
            );
        return bowling;
    }

    /// <summary>
    /// Lets the devices' bots play until each shows the result. It fails when play stops, and when two devices begin
    /// the same delivery with different ideas of the match.
    /// </summary>
    public static void PlayToResult(this Simulation lab, params Device[] devices)
    {
        var isOver = Array.ConvertAll(devices, device =>
            device.Probe(() => MultiplayerManager.Instance.GameModelScript.gameCompleted)
        );
        var states = Array.ConvertAll(devices, device => device.Probe(() => StateInRunUp()));
        while (!isOver.All(over => over()))
        {
            lab.Until(
                () => isOver.All(over => over()) || states.All(state => state() != ""),
                LongestLull,
                "the next ball"
            );
            if (states.Select(state => state()).Distinct().ToArray() is { Length: > 1 } views)
                throw new LabFailure($"The devices disagree: {string.Join(" / ", views)}", FailureKind.Desync);
            lab.Until(() => states.All(state => state() == ""), what: "the release");
        }
    }

    /// <summary>Own side's score first, as in "27/0 (12) v 31/2 (11)"; <paramref name="reversed"/> gives the other side's view.</summary>
    public static string Scores(this Device device, bool reversed = false) =>
        string.Join(
            " v ",
            (reversed ? [1, 0] : new[] { 0, 1 }).Select(side => device.Read(() => Score(CONTROLLER.TeamList[side])))
        );

    /// <summary>A watcher's result screen names the winner: "NAME WON".</summary>
    public static bool ShowsTheWinner(this Device watcher, Device player) =>
        watcher.Sees($"{player.Read(() => CONTROLLER.ud_UserName).ToUpperInvariant()} WON");

    /// <summary>From the result screen, by way of the earnings, to the hub.</summary>
    public static void LeaveResult(this Device device)
    {
        device.OpenEarnings();
        device.DeclineTraining();
        // A match that earned nothing has nothing to claim.
        if (device.CanClick("CLAIM"))
            device.Click("CLAIM");
        device.Click("HOME");
        device.AwaitHub();
    }

    /// <summary>From the result screen.</summary>
    public static void OpenEarnings(this Device device)
    {
        device.DeclineRating();
        device.Click("NEXT");
    }

    /// <summary>After a run of losses, training is offered before the earnings.</summary>
    public static void DeclineTraining(this Device device)
    {
        if (device.LocateAny("HOME", "NOT NOW") == "NOT NOW")
            device.Click("NOT NOW");
    }

    /// <summary>A winner may be asked to rate the game, over his result.</summary>
    public static void DeclineRating(this Device device)
    {
        if (device.CanClick("LATER"))
            device.Click("LATER");
    }

    private static string Score(TeamInfo side) => $"{CardFigures.Score(side)} ({side.currentMatchBalls})";

    /// <summary>Empty except while the bowler runs in to a live ball.</summary>
    public static string StateInRunUp() =>
        MultiplayerManager.Instance.GameModelScript
            is { gameCompleted: false, GroundControllerScript: { action: GroundAction.RunUp, replayMode: false } }
            ? $"{Score(CONTROLLER.BattingTeam)}, {CardFigures.Extras(CONTROLLER.BattingTeam)}, {CONTROLLER.Bowler.PlayerName} to "
                + $"{CONTROLLER.Striker.PlayerName} with {CONTROLLER.NonStriker.PlayerName}, after {CONTROLLER.overData}"
            : "";
}
