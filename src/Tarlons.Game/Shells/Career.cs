/*
 * Gives missions and after-match training methods that do nothing.
 */
namespace Tarlons.Game;

// Shell
public sealed partial class Mission;

public sealed partial class GameOverTraining : Component
{
    /// <summary>
    /// Each read makes a new object, so nothing set on one carries over to the next.
    /// </summary>
    public static GameOverTraining Instance => new();

    public void ShowMe() { }
}

public sealed partial class MissionsTracker
{
    public void TrackMissionStatus() { }
}
