namespace Tarlons.Lab;

/// <summary>Matches in which lines are cut, windows minimised and devices killed.</summary>
public static class TroubleSteps
{
    /// <summary>For the result to unfold, and for a winner to be asked for a review.</summary>
    private const float ResultSeconds = 4;

    public static void Cut(this Device device, float seconds) => device.Line.Cut(TimeSpan.FromSeconds(seconds));

    public static bool Shows(this Device device, string text) => device.IsRunning && device.Sees(text);

    /// <summary>Cheap to repeat. A device that is not running has nothing left to decide.</summary>
    public static Func<bool> HasDecided(this Device device)
    {
        var isOver = device.Probe(() => MultiplayerManager.Instance.GameModelScript.gameCompleted);
        return () => !device.IsRunning || isOver();
    }

    /// <summary>Waits until each running device shows a result with nothing in front of it.</summary>
    public static void AwaitResults(this Simulation lab, Device[] players, float seconds)
    {
        var decided = Array.ConvertAll(players, HasDecided);
        lab.Until(() => decided.All(has => has()), seconds, "every result");
        // A bot may have been caught in the middle of a gesture.
        Array.ForEach(players, player => player.Hand.Release());
        lab.Run(ResultSeconds);
        foreach (var player in players.Where(player => player.IsRunning))
        {
            player.DeclineRating();
            Check.That(player.CanClick("NEXT") || player.CanClick("HOME"), $"{player.Name} can leave the result");
            Check.That(
                !player.Sees("PLEASE WAIT") && !player.Sees("OPPONENT'S"),
                $"{player.Name} is not asked to wait"
            );
        }
    }

    /// <summary>
    /// Starts a game that was killed, which comes up at the hub. When it died in a match it is told there what became of
    /// the match, and the player reads it: the notice is returned, and null when there was none.
    /// </summary>
    public static string? StartAgain(this Device device)
    {
        device.Start();
        device.Until(() => CONTROLLER.CurrentPage == MainMenu.PageName && !LoadingScreen.Instance.IsUp);
        var told =
            device.Sees("YOU LOST") || device.Sees("YOU WON")
                ? device.Read(() => PopUpManager.instance.messageTxt.Text)
                : null;
        if (told is not null)
        {
            device.Shot("told");
            device.Click("OK");
        }
        return told;
    }

    /// <summary>To the hub: from the result screen, or by starting the game again.</summary>
    public static void GoHome(this Device device)
    {
        if (device.IsRunning)
            device.DeclineRating();
        if (!device.IsRunning)
            device.StartAgain();
        else if (device.CanClick("NEXT"))
            device.LeaveResult();
        else if (device.CanClick("HOME"))
            device.Click("HOME");
        device.AwaitHub();
    }
}
