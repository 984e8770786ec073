namespace Tarlons.Game;

/// <summary>The desktop's forms of a phone's own services: alerts, toasts, mail, and what the game was opened with.</summary>
public sealed partial class NativeHelper
{
    public static NativeHelper instance => Here.instance;

    public bool isInternetOn() => HVWebRequest.instance.IsServerReachable;

    public bool isExpansionFileExist() => true;

    public void setTheDebugLevel(string enabled) => DebugLogger.Print("Platform debugging: " + enabled);

    public void exitTheGame() => Shell.Quit();

    public void showTheToast(string text) => Toast(text);

    /// <summary>A dialog in front of everything. The first button is the main one, which Enter presses, and Escape presses the last.</summary>
    public void showTheAlertDialog(string title, string message, Action<string>? pressed, params string[] buttons)
    {
        var canvas = CreateCanvas("Alert");
        var row = Repeat(buttons.Length, index =>
        {
            var answer = (Action)canvas.Node.Destroy + (() => pressed?.Invoke(buttons[index]));
            return index == 0 ? MainButton(buttons[index], answer) : Button(buttons[index], answer);
        });
        if (row.Length > 1)
            row[^1].WithKey(Key.Escape);
        else
            row[0].SecondShortcut = Key.Escape;
        var dialog = Dialog(title, null, Paragraph(message, 22).Centred(), Actions(Enumerable.Reverse(row).ToArray()));
        canvas.Holding(dialog.Sized(buttons.Length > 2 ? 760 : 620));
    }

    public void showTheAppDetailSettings() =>
        Toast("Connect a microphone and allow its use in your system's sound settings.", Icons.Microphone);

    /// <summary>The game starts no other programs, so the user is handed the address to write to.</summary>
    public void showTheEmailComposer(string to, string subject, string body) =>
        showTheAlertDialog(
            "Write to us",
            $"{to}\nSubject: {subject}\n{body}".TrimEnd(),
            pressed =>
            {
                if (pressed == "Close")
                    return;
                Shell.Clipboard = to;
                Toast("The address is on the clipboard.", Icons.ContentCopy);
            },
            "Copy address",
            "Close"
        );

    /// <summary>A canvas over all of the game's, which outlives a change of scene.</summary>
    public static Canvas CreateCanvas(string name)
    {
        var canvas = Canvas.Create(name, CanvasOrder.Platform);
        canvas.Node.KeepAcrossScenes();
        return canvas;
    }

    private sealed partial class WorldState
    {
        public readonly NativeHelper instance = new();
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
