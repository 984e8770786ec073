namespace Tarlons.Engine;

/// <summary>The desktop around the window.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    /// <summary>Shows a web page in the user's browser.</summary>
    void Open(Uri address);
}

public sealed class MemoryShell : IShell
{
    public string Clipboard { get; set; } = "";
    public List<Uri> Opened { get; } = [];

    public void Open(Uri address) => Opened.Add(address);
}

public static class Shell
{
    public static string Clipboard
    {
        get => World.Current.Ports.Shell.Clipboard;
        set => World.Current.Ports.Shell.Clipboard = value;
    }

    /// <summary>Opens absolute http and https addresses only: a desktop's opener would also start local programs.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!Http.IsWebAddress(url, out var address))
            return false;
        World.Current.Ports.Shell.Open(address);
        return true;
    }

    /// <summary>Asks for the window to close after this frame.</summary>
    public static void Quit() => World.Current.QuitRequested = true;
}
