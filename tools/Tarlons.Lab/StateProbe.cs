/*
 * Builds the text that tells where a game stood when something failed. Describe gives the scene,
 * the page and the back-key flags, and adds the lines of Match and Ball only when a GameModel is
 * found, since both are read through it.
 */
namespace Tarlons.Lab;

/// <summary>Where a device's game stands, for failure reports.</summary>
internal static class StateProbe
{
    /// <summary>
    /// Looked up at each use, so the text follows whichever controller is playing now.
    /// </summary>
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>
    /// With a pop-up open and the back key locked, the first line ends in ", pop-up, back locked";
    /// with no flag set, nothing is added after the page.
    /// </summary>
    public static string Describe() =>
        $"scene \"{Scenes.Active.Name}\", time scale {Clock.TimeScale}, page \"{CONTROLLER.CurrentPage}\"{BackKey()}"
        + (Scenes.Find<GameModel>() is { } hub ? $"\n{Match(hub)}\n{Ball(hub.GroundControllerScript)}" : "");

    /// <summary>Whatever holds the back key off.</summary>
    private static string BackKey() =>
        string.Concat(
            new (bool Set, string Name)[]
            {
                (CONTROLLER.isLoadingpage, "loading"),
                (CONTROLLER.isMatchMakingPage, "matchmaking"),
                (CONTROLLER.FirstPlayThrough, "first play-through"),
                (AndroidBack.isPopUp, "pop-up"),
                (AndroidBack._lock, "back locked"),
            }
                .Where(flag => flag.Set)
                .Select(flag => $", {flag.Name}")
        );

    /// <summary>
    /// currentInnings counts from zero, so a value of 0 reads as innings 1.
    /// </summary>
    private static string Match(GameModel hub) =>
        $"match: innings {CONTROLLER.currentInnings + 1}, {(CONTROLLER.UserIsBatting ? "batting" : "bowling")}, "
        + $"{CardFigures.Score(CONTROLLER.BattingTeam)} ({CONTROLLER.BattingTeam.currentMatchBalls}) \"{CONTROLLER.overData}\", "
        + $"action {hub.action}, skip \"{hub.skipStatus}\", scored {CONTROLLER.currentBallUpdateToDateBase}, "
        + $"record \"{hub.UCB}\", completed {hub.gameCompleted}";

    private static string Ball(GroundController ground) =>
        $"ball: action {ground.action}, \"{ground.ballStatus}\" at {ground.ball.Position:F1}, runs {ground.currentBallNoOfRuns}, "
        + $"keeper \"{ground.keeper.wicketKeeperStatus}\", bowler \"{ground.fielder10Action}\", boundary \"{ground.boundaryAction}\", "
        + $"fielders [{string.Join(' ', ground.fielding.activeFielderAction)}], "
        + $"no-ball {ground.overStepBall}, wide {ground.wideBall}, replay {ground.replayMode}";
}
