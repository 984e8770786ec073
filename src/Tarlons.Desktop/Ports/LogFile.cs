using System.Globalization;

namespace Tarlons.Desktop;

/// <summary>
/// This sitting's log, in the profile beside the one before it. A log that reaches its size goes on in a new file, and
/// the full one is kept as the one before, so that the last lines, those a player hands in with a fault, are always
/// there; the new file opens with the sitting's first line and a line that says where the lines before it went. A line
/// that the disk refuses is lost, never thrown at the game, and the first line that gets through again is preceded by
/// how many were lost. Each distinct error also goes to the console.
/// </summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>Some 40,000 lines, where a match logs half a dozen.</summary>
    public const long DefaultSize = 4 << 20;

    private readonly Lock gate = new();
    private readonly string path;
    private readonly string previousPath;
    private readonly long size;
    private readonly Func<string, Stream> open;
    private readonly HashSet<string> errorsShown = [];
    private readonly bool lastSittingKept;
    private StreamWriter file;
    private LogEntry? first;

    // Lines of the sitting in this file and in the one before it, when that is the sitting's too, and those gone.
    private long lines;
    private long linesBefore;
    private bool beforeIsThisSittings;
    private long linesGone;
    private long linesRefused;

    /// <param name="size">In bytes: past it, the log goes on in a new file.</param>
    /// <param name="open">Opens a file to write, a fresh one; a test's may refuse what a full disk refuses.</param>
    public LogFile(string folder, long size = DefaultSize, Func<string, Stream>? open = null)
    {
        path = Path.Combine(folder, "log.txt");
        previousPath = Path.Combine(folder, "log.previous.txt");
        this.size = size;
        this.open = open ?? OpenFile;
        lastSittingKept = File.Exists(path);
        if (lastSittingKept)
            File.Move(path, previousPath, overwrite: true);
        file = Writer(path);
    }

    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            first ??= entry;
            if (file.BaseStream.Position >= size)
                GoOnInANewFile(entry.RealTime);
            if (Put(entry))
                lines++;
            if (entry.Level == LogLevel.Error && errorsShown.Add(entry.Message))
                Console.Error.WriteLine(entry.Message);
        }
    }

    public void Dispose()
    {
        lock (gate)
            Close(file);
    }

    private void GoOnInANewFile(double time)
    {
        StreamWriter next;
        try
        {
            File.Move(path, previousPath, overwrite: true);
            next = Writer(path);
        }
        catch (IOException)
        {
            return;
        }
        catch (UnauthorizedAccessException)
        {
            return;
        }
        Close(file);
        file = next;
        linesGone += beforeIsThisSittings ? linesBefore : 0;
        string where = beforeIsThisSittings
            ? $"the {Count(lines)} lines before this one are in log.previous.txt"
                + (linesGone > 0 ? $", and the {Count(linesGone)} before those are no longer kept" : "")
            : "the lines before this one are in log.previous.txt"
                + (lastSittingKept ? ", in place of the last sitting's log" : "");
        (linesBefore, lines, beforeIsThisSittings) = (lines, 0, true);
        Put(first!.Value);
        Put(new(time, LogLevel.Warning, $"This sitting's log reached {Bytes(size)}: {where}."));
    }

    /// <summary>Whether the line was written.</summary>
    private bool Put(LogEntry entry)
    {
        try
        {
            if (linesRefused > 0)
            {
                // One write, so that a disk with room for a few bytes more does not take the line's start alone;
                // the line break ends what the disk took of the first line it refused.
                var lost = new LogEntry(
                    entry.RealTime,
                    LogLevel.Warning,
                    $"{Count(linesRefused)} lines of this log were lost: the disk refused them."
                );
                file.Write($"{Environment.NewLine}{lost}{Environment.NewLine}");
                linesRefused = 0;
            }
            file.WriteLine(entry);
            return true;
        }
        catch (IOException)
        {
            linesRefused++;
            return false;
        }
    }

    private static void Close(StreamWriter writer)
    {
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
            // Nothing is held back to be written: every line went out, or was counted as lost, as it came.
        }
    }

    private StreamWriter Writer(string at) => new(open(at)) { AutoFlush = true };

    // Unbuffered, so that a line the disk refuses is gone at once rather than written when the disk has room again,
    // after the line that says it was lost.
    private static FileStream OpenFile(string at) =>
        new(at, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);

    private static string Count(long count) => count.ToString("#,0", CultureInfo.InvariantCulture);

    private static string Bytes(long bytes) => bytes % (1 << 20) == 0 ? $"{bytes >> 20} MB" : $"{Count(bytes)} bytes";
}
