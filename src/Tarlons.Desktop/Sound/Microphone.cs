/*
 * Looks up capture functions by name in the OpenAL library it is given and calls them through
 * unmanaged pointers. A device of zero means closed: Open sets it, Read yields samples only while
 * it is set, and Close clears it, so Open and Close may be repeated.
 */
using System.Runtime.InteropServices;

namespace Tarlons.Desktop;

/// <summary>The default microphone, through OpenAL's capture calls. It records only between Open and Close.</summary>
internal sealed unsafe class Microphone(nint openAl) : IMicrophone, IDisposable
{
    private const int Mono16 = 0x1101;
    private const int SamplesWaiting = 0x312;
    /// <summary>
    /// Half a second of sound, counted in samples.
    /// </summary>
    private const int BufferedSamples = Speech.SampleRate / 2;

    private nint device;
    private bool? found;

    /// <summary>
    /// The probe runs at most once, and its answer is kept even when false.
    /// </summary>
    public bool IsAvailable => device != 0 || (found ??= Probe());

    public bool Open()
    {
        if (device == 0 && (device = OpenDevice()) != 0)
            Call("alcCaptureStart", device);
        return device != 0;
    }

    public int Read(Span<short> samples)
    {
        if (device == 0)
            return 0;
        var waiting = 0;
        ((delegate* unmanaged<nint, int, int, int*, void>)Export("alcGetIntegerv"))(
            device,
            SamplesWaiting,
            1,
            &waiting
        );
        // OpenAL refuses a request for more than is waiting. With 800 waiting and room for 480,
        // this takes 480 and leaves 320 for the next call.
        var count = Math.Min(waiting, samples.Length);
        fixed (short* first = samples)
            ((delegate* unmanaged<nint, short*, int, void>)Export("alcCaptureSamples"))(device, first, count);
        return count;
    }

    public void Close()
    {
        if (device != 0)
            Call("alcCaptureCloseDevice", device);
        device = 0;
    }

    public void Dispose() => Close();

    private bool Probe()
    {
        var trial = OpenDevice();
        if (trial != 0)
            Call("alcCaptureCloseDevice", trial);
        return trial != 0;
    }

    private nint OpenDevice() =>
        ((delegate* unmanaged<nint, int, int, int, nint>)Export("alcCaptureOpenDevice"))(
            0,
            Speech.SampleRate,
            Mono16,
            BufferedSamples
        );

    private void Call(string function, nint on) => ((delegate* unmanaged<nint, void>)Export(function))(on);

    private nint Export(string function) => NativeLibrary.GetExport(openAl, function);
}
