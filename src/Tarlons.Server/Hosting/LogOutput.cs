using System.Globalization;
using System.Text;

namespace Tarlons.Server;

/// <summary>
/// The server's own output, where its log goes. What the output refuses, as a full disk refuses it, is lost, but not
/// unseen: the first line that gets through again is preceded by how many were lost, on a line of its own, so that
/// neither the gap nor the line cut short where the disk filled up reads as part of the log. A log kept in a file goes
/// on in a new one when it reaches its size, the full one kept beside it, so that it never takes more than twice that
/// of the disk that the database is on.
/// </summary>
public sealed class LogOutput : TextWriter
{
    /// <summary>
    /// Far more than an honest server writes in a day: it logs warnings alone, and each kind of refusal at most once a
    /// minute.
    /// </summary>
    public const long DefaultSize = 4 << 20;

    private readonly Lock gate = new();
    private readonly (string Path, string Previous, long Size)? file;
    private TextWriter output;
    private long lost;
    private long written;
    private string? first;
    private readonly bool lastSittingKept;
    private bool previousIsThisSittings;

    public LogOutput(TextWriter output) => this.output = output;

    /// <summary>The log in <paramref name="path"/>, the one before it kept as <paramref name="previous"/>.</summary>
    /// <param name="size">In bytes: past it, the log goes on in a new file.</param>
    public LogOutput(string path, string previous, long size = DefaultSize)
    {
        file = (path, previous, size);
        lastSittingKept = File.Exists(path);
        if (lastSittingKept)
            File.Move(path, previous, overwrite: true);
        output = Writer(path);
    }

    public override Encoding Encoding => output.Encoding;

    public override void Write(char value) => Write(value.ToString());

    public override void Write(char[] buffer, int index, int count) => Write(new string(buffer, index, count));

    public override void Write(string? value)
    {
        lock (gate)
        {
            first ??= value;
            if (file is var (path, previous, size) && written >= size)
                GoOnInANewFile(path, previous, size);
            Put(value);
        }
    }

    public override void WriteLine(string? value) => Write(value + Environment.NewLine);

    public override void Flush()
    {
        lock (gate)
        {
            try
            {
                output.Flush();
            }
            catch (IOException)
            {
                lost++;
            }
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && file is not null)
            lock (gate)
                Close(output);
        base.Dispose(disposing);
    }

    private void Put(string? value)
    {
        try
        {
            if (lost > 0)
            {
                Take(
                    $"{Environment.NewLine}({lost} writes to this log were lost: the output refused them){Environment.NewLine}"
                );
                lost = 0;
            }
            Take(value);
        }
        catch (IOException)
        {
            lost++;
        }
    }

    private void Take(string? value)
    {
        output.Write(value);
        output.Flush();
        written += output.Encoding.GetByteCount(value ?? "");
    }

    private void GoOnInANewFile(string path, string previous, long size)
    {
        StreamWriter next;
        try
        {
            File.Move(path, previous, overwrite: true);
            next = Writer(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return;
        }
        Close(output);
        (output, written) = (next, 0);
        string where = $"the lines before this one are in {Path.GetFileName(previous)}";
        where +=
            previousIsThisSittings ? ", and those before them are no longer kept"
            : lastSittingKept ? ", in place of the last sitting's log"
            : "";
        previousIsThisSittings = true;
        Put(first);
        Put($"(This log reached {Bytes(size)}: {where}){Environment.NewLine}");
    }

    // Moved aside while still open, as it fills up.
    private static StreamWriter Writer(string path) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete));

    private static string Bytes(long bytes) =>
        bytes % (1 << 20) == 0 ? $"{bytes >> 20} MB" : $"{bytes.ToString("#,0", CultureInfo.InvariantCulture)} bytes";

    private static void Close(TextWriter writer)
    {
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
            // Each write was flushed, or counted as lost, as it came.
        }
    }
}
