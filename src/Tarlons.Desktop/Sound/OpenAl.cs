using System.Runtime.InteropServices;
using Silk.NET.Core.Contexts;
using Silk.NET.OpenAL;

namespace Tarlons.Desktop;

/// <summary>The default sound device, opened. Closing it releases every source and buffer.</summary>
internal sealed unsafe class OpenAl : IDisposable
{
    private readonly ALContext devices;
    private readonly Device* device;
    private readonly Context* context;

    private OpenAl(nint library)
    {
        Library = library;
        var exports = new LamdaNativeContext(name =>
            NativeLibrary.TryGetExport(library, name, out var address) ? address : 0
        );
        (Api, devices) = (new AL(exports), new ALContext(exports));
        device = devices.OpenDevice(null);
        context = device is null ? null : devices.CreateContext(device, null);
    }

    public nint Library { get; }
    public AL Api { get; }

    /// <summary>Null when there is no device, and the game plays silently.</summary>
    public static OpenAl? TryOpen()
    {
        if (!NativeLibrary.TryLoad("openal", typeof(OpenAl).Assembly, null, out var library))
            return null;
        QuietenAlsa();
        var opened = new OpenAl(library);
        if (opened.context is not null && opened.devices.MakeContextCurrent(opened.context))
            return opened;
        opened.Dispose();
        return null;
    }

    // ALSA prints each failed look for a device to the terminal, and on a machine with none the game just plays silently.
    private static void QuietenAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsa);
    }

    // The handler is variadic in C; the arguments after the format are left unread.
    [UnmanagedCallersOnly]
    private static void IgnoreAlsa(nint file, int line, nint function, int error, nint format) { }

    public void Dispose()
    {
        if (context is not null)
        {
            devices.MakeContextCurrent(null);
            devices.DestroyContext(context);
        }
        if (device is not null)
            devices.CloseDevice(device);
    }
}

internal static class OpenAlSources
{
    public static SourceState StateOf(this AL al, uint source) =>
        (SourceState)al.Count(source, GetSourceInteger.SourceState);

    public static int Count(this AL al, uint source, GetSourceInteger what)
    {
        al.GetSourceProperty(source, what, out var value);
        return value;
    }
}
