/*
 * Gives a page its visibility and its way back. A subclass builds its page through Screen, which
 * wires the back button to GoBack. ShowMe then reveals the page, subscribes GoBack to the back key
 * and returns the state for the caller to keep, and HideMe undoes the first two.
 */
namespace Tarlons.Game;

public enum MultiPlayerUIState : byte
{
    None,
    CreateOrJoin,
    CreateRoom,
    LobbyRoom,
    JoinRoom,
    JoinedRoom,
    MatchmakingPage,
    MainMenu,
}

public interface IPageAction
{
    MultiPlayerUIState ShowMe();

    void HideMe();

    void AddBack(Action action);
}

/// <summary>One screen on the road to a hosted match, with the action of its back button and the back key.</summary>
public abstract class HostedPage(MultiPlayerUIState state) : IPageAction
{
    public PageView screen = null!;

    private Action? backAction;

    public Button back => screen.Back;

    public virtual MultiPlayerUIState ShowMe()
    {
        screen.Visible = true;
        ListenToBackKey(true);
        return state;
    }

    public void HideMe()
    {
        ListenToBackKey(false);
        screen.Visible = false;
    }

    public void AddBack(Action action) => backAction = action;

    public void ListenToBackKey(bool listens)
    {
        // Removing before adding keeps a single subscription when a page is shown twice, so one
        // press cannot go back twice.
        AndroidBack.OnBack -= GoBack;
        if (listens)
            AndroidBack.OnBack += GoBack;
    }

    /// <summary>Makes the page, hidden.</summary>
    protected PageView Screen(string title, params ReadOnlySpan<Child> children) =>
        screen = Page(title, GoBack, children).Named(GetType().Name).Hidden();

    private void GoBack()
    {
        // The key obeys the button: a page whose back button is locked ignores both.
        if (!AndroidBack.isPopUp && back.IsUsable)
            backAction?.Invoke();
    }
}
