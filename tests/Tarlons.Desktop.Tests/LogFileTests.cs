using System.Text.RegularExpressions;

namespace Tarlons.Desktop.Tests;

public sealed partial class LogFileTests : IDisposable
{
    private const string Started = "QTX Tarlons started for profile player1.";

    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string[] Lines(string name) =>
        File.ReadAllText(Path.Combine(folder, name)).Split(Environment.NewLine)[..^1];

    private static LogEntry Line(double time, string message) => new(time, LogLevel.Info, message);

    private static string Ball(int ball) => $"Ball {ball} of the over was bowled, and the batsman left it alone.";

    /// <summary>
    /// A sitting logs far past what its log holds, as a fault that logs every frame does: before, the player who
    /// reported it handed in a log that ended where it filled up, hours before the fault, and said nothing of the rest.
    /// </summary>
    [Fact]
    public void A_sitting_that_fills_its_log_keeps_its_last_lines_and_says_where_the_others_went()
    {
        const int Balls = 100_000;
        using (var log = new LogFile(folder))
        {
            log.Write(Line(0, Started));
            for (int ball = 1; ball <= Balls; ball++)
                log.Write(Line(ball, Ball(ball)));
        }

        string[] current = Lines("log.txt");
        Assert.True(
            current[^1].EndsWith(Ball(Balls), StringComparison.Ordinal),
            $"The log ends at \"{current[^1]}\", and says nothing of the lines after it."
        );
        Assert.EndsWith(Started, current[0], StringComparison.Ordinal);
        var said = Rolled().Match(current[1]);
        Assert.True(said.Success, $"The log goes on from \"{current[1]}\".");

        // What is kept runs without a gap up to the last line, and what is not is counted.
        string[] kept = [.. Lines("log.previous.txt")[2..], .. current[2..]];
        int gone = int.Parse(said.Groups["gone"].Value.Replace(",", "", StringComparison.Ordinal));
        Assert.Equal(
            int.Parse(said.Groups["before"].Value.Replace(",", "", StringComparison.Ordinal)),
            Lines("log.previous.txt").Length - 2
        );
        Assert.Equal(Balls + 1 - gone, kept.Length);
        Assert.All(kept.Index(), line => Assert.EndsWith(Ball(gone + line.Index), line.Item, StringComparison.Ordinal));
    }

    /// <summary>
    /// The disk fills up, and has room again: before, the line it refused was thrown at whatever the game was doing
    /// when it logged, and at the window as it closed.
    /// </summary>
    [Fact]
    public void Lines_that_the_disk_refuses_are_counted_where_it_takes_them_again()
    {
        var disk = new SmallDisk();
        using (var log = new LogFile(folder, LogFile.DefaultSize, path => new SmallDisk.File(path, disk)))
        {
            log.Write(Line(0, Started));
            disk.Room = 0;
            for (int ball = 1; ball <= 3; ball++)
                log.Write(Line(ball, Ball(ball)));
            disk.Room = long.MaxValue;
            log.Write(Line(4, Ball(4)));
            disk.Room = 0;
        }

        Assert.Equal(
            [
                Line(0, Started).ToString(),
                "",
                new LogEntry(4, LogLevel.Warning, "3 lines of this log were lost: the disk refused them.").ToString(),
                Line(4, Ball(4)).ToString(),
            ],
            Lines("log.txt")
        );
    }

    [GeneratedRegex(
        @"Warning This sitting's log reached 4 MB: the (?<before>[\d,]+) lines before this one are in log\.previous\.txt, and the (?<gone>[\d,]+) before those are no longer kept\.$"
    )]
    private static partial Regex Rolled();

    /// <summary>A disk that takes only so many bytes more, and takes nothing of a write it has no room for.</summary>
    private sealed class SmallDisk
    {
        public long Room { get; set; } = long.MaxValue;

        public sealed class File(string path, SmallDisk disk)
            : FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 0)
        {
            public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

            public override void Write(byte[] buffer, int offset, int count)
            {
                if (count > disk.Room)
                    throw new IOException("No space left on device");
                disk.Room -= count;
                base.Write(buffer, offset, count);
            }
        }
    }
}
