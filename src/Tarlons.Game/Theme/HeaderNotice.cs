namespace Tarlons.Game;

/// <summary>
/// A line of news for a few seconds, such as a player's finished training. Every page's header shows it in place of its
/// title, and the hub's in place of its logo, so that it lies over nothing of the page; pressing it puts it away.
/// </summary>
public static class HeaderNotice
{
    /// <summary>Empty while there is no news.</summary>
    public static string Text
    {
        get => Here.Text;
        private set => Here.Text = value;
    }

    public static bool IsShown => Text != "";

    public static void Show(string text) => Text = text;

    public static void Clear() => Text = "";

    private sealed class WorldState
    {
        public string Text = "";
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
