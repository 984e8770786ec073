/*
 * Turns the app's focus and pause callbacks into a shared flag and two static events. The flag is
 * set before an event is raised, so handlers read the new state. Flag and subscribers live in the
 * current WorldState, not in the component, so adding and removing a handler act on whichever
 * state is current then.
 */
namespace Tarlons.Game;

/// <summary>Passes the app's pause and focus changes on as events.</summary>
public sealed class GameEventManager : Component
{
    public static ref bool isPaused => ref Here.isPaused;

    public static event Action? OnGamePause
    {
        add => Here.OnGamePause += value;
        remove => Here.OnGamePause -= value;
    }
    public static event Action? OnGameResume
    {
        add => Here.OnGameResume += value;
        remove => Here.OnGameResume -= value;
    }

    protected override void OnFocus(bool focused)
    {
        // Losing focus raises OnGamePause, and gaining it raises OnGameResume.
        isPaused = !focused;
        (isPaused ? Here.OnGamePause : Here.OnGameResume)?.Invoke();
    }

    /// <summary>Raises <see cref="OnGamePause"/> in both directions; handlers read <see cref="isPaused"/>.</summary>
    protected override void OnPause(bool paused)
    {
        isPaused = paused;
        Here.OnGamePause?.Invoke();
    }

    private sealed class WorldState
    {
        public bool isPaused;
        public Action? OnGamePause;
        public Action? OnGameResume;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
