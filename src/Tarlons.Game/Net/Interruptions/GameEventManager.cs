namespace Tarlons.Game;

/// <summary>Passes the app's pause and focus changes on as events.</summary>
public sealed class GameEventManager : Component
{
    public static bool isPaused;

    public static event Action? OnGamePause;
    public static event Action? OnGameResume;

    protected override void OnFocus(bool focused)
    {
        isPaused = !focused;
        (isPaused ? OnGamePause : OnGameResume)?.Invoke();
    }

    /// <summary>Raises <see cref="OnGamePause"/> in both directions; handlers read <see cref="isPaused"/>.</summary>
    protected override void OnPause(bool paused)
    {
        isPaused = paused;
        OnGamePause?.Invoke();
    }
}
