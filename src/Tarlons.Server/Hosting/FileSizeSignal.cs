using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Tarlons.Server;

/// <summary>
/// A write past the process's file-size limit (ulimit -f) raises a signal that ends the process, rooms and all, unless
/// it is caught. Caught, the write fails as on a full disk, and the writer refuses the changes that it held.
/// </summary>
internal static class FileSizeSignal
{
    // SIGXFSZ, on Linux and macOS alike.
    private const int Number = 25;

    private static PosixSignalRegistration? caught;

    public static void Catch(ILogger log)
    {
        if (OperatingSystem.IsWindows())
            return;
        var told = new MinuteLog(TimeProvider.System);
        var registration = PosixSignalRegistration.Create((PosixSignal)Number, signal =>
        {
            signal.Cancel = true;
            told.Note(count =>
                log.LogError(
                    "A file has reached the size limit of the server's process (ulimit -f), {Count} times in "
                        + "the last minute.",
                    count
                )
            );
        });
        if (Interlocked.CompareExchange(ref caught, registration, null) is not null)
            registration.Dispose();
    }
}
