using System.Runtime.InteropServices;

namespace Tarlons.Lab.Tests;

/// <summary>
/// The eyes and the hand of a player at a virtual display: what the screen shows, and keys pressed at once, with no
/// program to start for each. A press is in the window's next poll of its input.
/// </summary>
internal sealed class Xlib : IDisposable
{
    private const string XTest = "libXtst.so.6";
    private const int ZPixmap = 2;

    private readonly nint display;
    private readonly nint root;

    public Xlib(string name)
    {
        display = X11.XOpenDisplay(name);
        if (display == 0)
            throw new InvalidOperationException($"No display {name} to look at.");
        root = X11.XDefaultRootWindow(display);
    }

    /// <summary>The screen's pixels, rows from the top.</summary>
    public Screenshot Look(int width, int height)
    {
        var image = XGetImage(display, root, 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        if (image == 0)
            throw new InvalidOperationException("The display gave no picture.");
        try
        {
            var shape = Marshal.PtrToStructure<ImageShape>(image);
            var bytes = new byte[shape.BytesPerLine * height];
            Marshal.Copy(shape.Data, bytes, 0, bytes.Length);
            return new(width, height, shape.BytesPerLine, bytes);
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    /// <summary>Presses and lets go of a key, by its X name.</summary>
    public void Tap(string key)
    {
        Hold(key, true);
        Hold(key, false);
    }

    public void Hold(string key, bool down)
    {
        var code = XKeysymToKeycode(display, XStringToKeysym(key));
        XTestFakeKeyEvent(display, code, down ? 1 : 0, 0);
        X11.XFlush(display);
    }

    public void Dispose() => X11.XCloseDisplay(display);

    // The leading fields of Xlib's XImage.
    [StructLayout(LayoutKind.Sequential)]
    private struct ImageShape
    {
        public int Width,
            Height,
            XOffset,
            Format;
        public nint Data;
        public int ByteOrder,
            BitmapUnit,
            BitmapBitOrder,
            BitmapPad,
            Depth,
            BytesPerLine,
            BitsPerPixel;
    }

    [DllImport(X11.Library)]
    private static extern nint XGetImage(
        nint display,
        nint drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planes,
        int format
    );

    [DllImport(X11.Library)]
    private static extern int XDestroyImage(nint image);

    [DllImport(X11.Library)]
    private static extern nint XStringToKeysym(string name);

    [DllImport(X11.Library)]
    private static extern byte XKeysymToKeycode(nint display, nint keysym);

    [DllImport(XTest)]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, ulong delay);
}

/// <summary>One picture of a display, four bytes a pixel in blue, green, red order.</summary>
internal sealed class Screenshot(int width, int height, int stride, byte[] bytes)
{
    public int Width => width;
    public int Height => height;

    /// <param name="y">From the top.</param>
    public (int R, int G, int B) At(int x, int y)
    {
        var at = y * stride + x * 4;
        return (bytes[at + 2], bytes[at + 1], bytes[at]);
    }
}
