using System.Text;

namespace Tarlons.Server.Tests;

public sealed class LogOutputTests
{
    /// <summary>
    /// The disk fills up in the middle of a line, as it did under a server whose output went to a file on a full disk:
    /// the log lost the lines in between without a word, and went on after the part of a line that the disk had taken.
    /// </summary>
    [Fact]
    public void Lines_that_the_output_refused_are_counted_where_it_takes_them_again()
    {
        var disk = new SmallDisk();
        var log = new LogOutput(new StreamWriter(disk) { AutoFlush = true });
        log.Write("started\n");
        disk.Room = 10;
        log.Write("first refused\n");
        log.Write("second refused\n");
        log.WriteLine("third refused");
        disk.Room = int.MaxValue;
        log.Write("taken again\n");

        Assert.Equal(
            "started\nfirst refu\n(3 writes to this log were lost: the output refused them)\ntaken again\n",
            Encoding.UTF8.GetString(disk.ToArray()).Replace(Environment.NewLine, "\n", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// A server that writes without end, as one did for each datagram that a hostile address sent its rooms, at 2 MB a
    /// second: the log goes on in a new file at its size, and the two together never hold much more than twice that.
    /// </summary>
    [Fact]
    public void A_log_that_reaches_its_size_goes_on_in_a_new_file_that_says_where_the_lines_before_it_are()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string path = Path.Combine(folder, "log.txt"),
                previous = Path.Combine(folder, "log.previous.txt");
            File.WriteAllText(path, "the last sitting\n");
            using (var log = new LogOutput(path, previous, size: 1_000))
            {
                log.WriteLine("careers at http://127.0.0.1:1");
                for (int i = 0; i < 1_000; i++)
                    log.WriteLine($"refused {i}");
            }

            string[] kept = File.ReadAllLines(path);
            Assert.Equal("careers at http://127.0.0.1:1", kept[0]);
            Assert.Equal(
                "(This log reached 1,000 bytes: the lines before this one are in log.previous.txt, and those before them "
                    + "are no longer kept)",
                kept[1]
            );
            Assert.Equal("refused 999", kept[^1]);
            Assert.InRange(new FileInfo(path).Length, 1, 1_100);
            Assert.InRange(new FileInfo(previous).Length, 1_000, 1_100);
            Assert.DoesNotContain("the last sitting", File.ReadAllText(previous), StringComparison.Ordinal);
            // Each line in one of the two files at most once, the latest in order.
            string[] previousLines = File.ReadAllLines(previous);
            int last = int.Parse(previousLines[^1]["refused ".Length..]);
            Assert.Equal($"refused {last + 1}", kept[2]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A file that takes only so many bytes more, as a disk that fills up does.</summary>
    private sealed class SmallDisk : MemoryStream
    {
        public int Room { get; set; } = int.MaxValue;

        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        public override void Write(byte[] buffer, int offset, int count)
        {
            int taken = Math.Min(Room, count);
            base.Write(buffer, offset, taken);
            Room -= taken;
            if (taken < count)
                throw new IOException("No space left on device");
        }
    }
}
