namespace Tarlons.Lab;

/// <summary>What a gold room's spectator does while the others play.</summary>
public static class SpectatorSteps
{
    private const float LongestLull = 150;

    public static readonly string[] Cameras = ["STRIKER", "BOWLER", "BALL", "STUMPS", "AUTO", "BROADCAST"];

    private static GroundController Ground => MultiplayerManager.Instance.GameModelScript.GroundControllerScript;

    /// <summary>Until the bowler is at his mark, when the spectator's buttons are up.</summary>
    public static void AwaitNextBall(this Device watcher)
    {
        watcher.Until(() => Ground.action < GroundAction.RunUp && !Ground.replayMode, LongestLull);
        watcher.Locate("Cameras", LongestLull);
    }

    /// <summary>Closes the card or the analysis view that is open.</summary>
    public static void CloseView(this Device watcher)
    {
        if (watcher.CanClick("Leave full screen"))
            watcher.Click("Leave full screen");
        watcher.Click(watcher.CanClick("CONTINUE") ? "CONTINUE" : "SKIP");
    }
}
