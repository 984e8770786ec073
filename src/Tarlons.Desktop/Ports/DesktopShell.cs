using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>The system's clipboard and browser.</summary>
internal sealed class DesktopShell : IShell
{
    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    // Not Raylib's opener, which passes the address through a command shell.
    public void Open(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"No browser would open {address.Host}: {failure.Message}");
        }
    }
}
