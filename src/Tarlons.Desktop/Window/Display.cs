using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>There is no screen to draw on.</summary>
public sealed class DisplayException(string message) : Exception(message);

/// <summary>Opens the process's one window.</summary>
internal static unsafe class Display
{
    public const string Title = "QTX Tarlons";
    public const int LeastWidth = 640;
    public const int LeastHeight = 480;

    /// <summary>Long enough for a display server on a machine under any load to resize a window.</summary>
    private static readonly TimeSpan ResizeWait = TimeSpan.FromSeconds(10);

    private const string NoDisplay = $"{Title} needs a display, and none could be opened.";
    private const string NoOpenGl = $"{Title} needs OpenGL 3.3, which this display's driver does not offer.";

    // The numbers are GLFW's: no OpenGL at all, not this version, no fitting pixel format.
    private static readonly (string Sign, string Reason)[] Refusals =
    [
        ("Failed to initialize GLFW", NoDisplay),
        ("Failed to initialize Window", NoOpenGl),
        ("Error: 65542", NoOpenGl),
        ("Error: 65543", NoOpenGl),
        ("Error: 65545", NoOpenGl),
    ];

    public static void OpenHidden() => Open(LeastWidth, LeastHeight, ConfigFlags.HiddenWindow);

    /// <summary>Shows the hidden window at a size, as a player's would be.</summary>
    public static void ShowHidden(int width, int height)
    {
        if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
            Raylib.SetWindowSize(width, height);
        if (Raylib.IsWindowHidden())
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // Raylib gives the new size at once, but draws on the window at the old one until the display says it has
        // resized, among the window's events; a player's resize comes that way, before the frame that fills it.
        var waited = Stopwatch.StartNew();
        while (Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height)
        {
            if (waited.Elapsed > ResizeWait)
                throw new DisplayException(
                    $"The hidden window was made {width} x {height}, and still draws at {Raylib.GetRenderWidth()} x {Raylib.GetRenderHeight()} after {ResizeWait.TotalSeconds} s."
                );
            Thread.Sleep(1);
            Raylib.PollInputEvents();
        }
    }

    public static void Open(int width, int height, bool fullscreen)
    {
        // Without AlwaysRun, Raylib would stop the loop while the window is minimised, and the clocks with it.
        Open(width, height, ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        Raylib.SetWindowMinSize(LeastWidth, LeastHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (fullscreen)
            Raylib.ToggleBorderlessWindowed();
    }

    private static void Open(int width, int height, ConfigFlags flags)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new DisplayException(NoDisplay);
        if (OperatingSystem.IsLinux())
            KeepLargeBlocksApart();
        EndIfRefused();
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
    }

    /// <summary>Ends the process, saying why, when the window that is opened next cannot be had.</summary>
    public static void EndIfRefused()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
    }

    /// <summary>
    /// Has the C library give each large block, such as a picture being painted or loaded, its own pages, handed back
    /// when it is freed. Left to itself, it keeps such blocks in the heaps of the threads that painted them after the
    /// first few are freed, and a start that paints a ground's pictures on every core keeps tens of megabytes it no
    /// longer uses.
    /// </summary>
    private static void KeepLargeBlocksApart()
    {
        const int MmapThreshold = -3;
        const int LargeBlock = 128 << 10;
        try
        {
            _ = Mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library of another make, whose heaps behave as they will.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int Mallopt(int parameter, int value);

    // Raylib only warns when it gets no window, then crashes using it; and no exception can pass through native code.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (warning.StartsWith("SHADER") && warning.Contains("error"))
            Console.Error.WriteLine(warning);
        if (
            Raylib.IsWindowReady()
            || Refusals.FirstOrDefault(refusal => warning.Contains(refusal.Sign)).Reason is not { } reason
        )
            return;
        Console.Error.WriteLine(reason);
        Environment.Exit(1);
    }
}
