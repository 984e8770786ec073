/*
 * Gives the boot code one place to reach the splash and its progress widgets. The manager
 * publishes itself for the current world when it wakes, and its properties forward to a
 * SplashScreenConfig, whose fields must be filled before they are read.
 */
namespace Tarlons.Game;

/// <summary>The splash picture and the progress bar on it.</summary>
public sealed class SplashScreenManager : Component
{
    /// <summary>
    /// Returned by reference, so that OnWake can assign through it into the current world's state.
    /// </summary>
    public static ref SplashScreenManager instance => ref Here.instance;

    public Box SplashScreen = null!;
    public SplashScreenConfig SplashScreenConfig = null!;
    public int CurrentSplashScreeen;

    public static SplashScreenManager Instance => instance;
    public Box ProgressBarObj => SplashScreenConfig.ProgressBarObj;
    public Picture ProgressBar => SplashScreenConfig.ProgressBar;
    public Label ProgressBarLabel => SplashScreenConfig.ProgressBarLabel;

    /// <summary>
    /// A manager already in the slot keeps it; this one moves in only when OrNull yields null.
    /// </summary>
    protected override void OnWake() => instance = instance.OrNull() ?? this;

    public void Show()
    {
        CurrentSplashScreeen = 0;
        SplashScreen.Visible = true;
    }

    public void Hide() => SplashScreen.Visible = false;

    private sealed class WorldState
    {
        public SplashScreenManager instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}

/// <summary>The progress widgets of one splash picture.</summary>
public sealed class SplashScreenConfig : Component
{
    public Box ProgressBarObj = null!;
    public Picture ProgressBar = null!;
    public Label ProgressBarLabel = null!;
}
