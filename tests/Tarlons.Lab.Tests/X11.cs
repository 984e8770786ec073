using System.Runtime.InteropServices;

namespace Tarlons.Lab.Tests;

/// <summary>The calls of Xlib that every client of a virtual display makes: to open it, find its screen and send.</summary>
internal static class X11
{
    public const string Library = "libX11.so.6";

    [DllImport(Library)]
    public static extern nint XOpenDisplay(string name);

    [DllImport(Library)]
    public static extern int XCloseDisplay(nint display);

    [DllImport(Library)]
    public static extern nint XDefaultRootWindow(nint display);

    [DllImport(Library)]
    public static extern int XFlush(nint display);
}
