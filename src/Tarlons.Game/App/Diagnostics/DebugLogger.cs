/*
 * Passes debug messages through one switch. The decorated variants wrap their text in markup and
 * then call Print or PrintError, which drop it while logEnabled is false. The switch starts on and
 * PreloadPage turns it off as it wakes, so earlier messages still reach the log.
 */
namespace Tarlons.Game;

/// <summary>A programmer's running commentary. The boot page silences it; faults go to <see cref="Log"/> regardless.</summary>
public static class DebugLogger
{
    /// <summary>
    /// Returned by reference so that callers can assign it; the value belongs to the current world.
    /// </summary>
    public static ref bool logEnabled => ref Here.logEnabled;

    public static void Print(string content)
    {
        if (logEnabled)
            Log.Info(content);
    }

    public static void PrintError(string content)
    {
        if (logEnabled)
            Log.Error(content);
    }

    public static void PrintWithColor(string content, int colortype) => Print(Coloured(content, colortype));

    public static void PrintWithColorError(string content, int colortype) => PrintError(Coloured(content, colortype));

    public static void PrintWithBold(string content) => Print($"<b>{content}</b>");

    public static void PrintWithItalic(string content) => Print($"<i>{content}</i>");

    public static void PrintWithSize(string content, int size) => Print($"<size={size}>{content}</size>");

    private static string Coloured(string content, int colortype)
    {
        // A code outside 1 to 4, such as 0 or 5, gives orange instead of failing.
        var colour = colortype switch
        {
            1 => "red",
            2 => "blue",
            3 => "green",
            4 => "yellow",
            _ => "orange",
        };
        return $"<color={colour}>{content}</color>";
    }

    private sealed class WorldState
    {
        public bool logEnabled = true;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
