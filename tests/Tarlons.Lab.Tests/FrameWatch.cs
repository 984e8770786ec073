using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarlons.Lab.Tests;

/// <summary>
/// Counts the frames drawn on a virtual display, by the X damage extension: the game reads its input at the start of a
/// frame and draws at the end, so two frames drawn after a click mean that the click has been read and what it led to is
/// on the screen, however slow the machine is.
/// </summary>
internal sealed class FrameWatch : IDisposable
{
    private const string XDamage = "libXdamage.so.1";
    private const int ReportNonEmpty = 3;
    private const int DamageNotify = 0;

    // Large enough for any XEvent, whose union is 24 longs.
    private readonly nint happened = Marshal.AllocHGlobal(24 * sizeof(long));
    private readonly nint display;
    private readonly nint damage;
    private readonly int damageEvents;

    public FrameWatch(string name)
    {
        display = X11.XOpenDisplay(name);
        if (display == 0)
            throw new InvalidOperationException($"No display {name} to watch.");
        if (XDamageQueryExtension(display, out damageEvents, out _) == 0)
            throw new InvalidOperationException($"The display {name} has no damage extension.");
        damage = XDamageCreate(display, X11.XDefaultRootWindow(display), ReportNonEmpty);
        X11.XFlush(display);
    }

    public long Drawn { get; private set; }

    /// <summary>Waits until the display has drawn this many frames more, or for at most <paramref name="longest"/>.</summary>
    public void AwaitFrames(int count, TimeSpan longest)
    {
        var until = Take() + count;
        var waited = Stopwatch.StartNew();
        while (Take() < until && waited.Elapsed < longest)
            Thread.Sleep(5);
    }

    public void Dispose()
    {
        X11.XCloseDisplay(display);
        Marshal.FreeHGlobal(happened);
    }

    /// <summary>Counts the frames drawn since the last look; each report is made again only once it is taken.</summary>
    private long Take()
    {
        while (XPending(display) > 0)
        {
            XNextEvent(display, happened);
            if (Marshal.ReadInt32(happened) != damageEvents + DamageNotify)
                continue;
            Drawn++;
            XDamageSubtract(display, damage, 0, 0);
        }
        X11.XFlush(display);
        return Drawn;
    }

    [DllImport(X11.Library)]
    private static extern int XPending(nint display);

    [DllImport(X11.Library)]
    private static extern int XNextEvent(nint display, nint happened);

    [DllImport(XDamage)]
    private static extern int XDamageQueryExtension(nint display, out int eventBase, out int errorBase);

    [DllImport(XDamage)]
    private static extern nint XDamageCreate(nint display, nint drawable, int level);

    [DllImport(XDamage)]
    private static extern void XDamageSubtract(nint display, nint damage, nint repair, nint parts);
}
