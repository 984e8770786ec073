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
