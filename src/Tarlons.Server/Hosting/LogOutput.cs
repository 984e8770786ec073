using System.Text;

namespace Tarlons.Server;

/// <summary>
/// The server's own output, where its log goes. What the output refuses, as a full disk refuses it, is lost, but not
/// unseen: the first line that gets through again is preceded by how many were lost, on a line of its own, so that
/// neither the gap nor the line cut short where the disk filled up reads as part of the log.
/// </summary>
public sealed class LogOutput(TextWriter output) : TextWriter
{
    private readonly Lock gate = new();
    private long lost;

    public override Encoding Encoding => output.Encoding;

    public override void Write(char value) => Write(value.ToString());

    public override void Write(char[] buffer, int index, int count) => Write(new string(buffer, index, count));

    public override void Write(string? value)
    {
        lock (gate)
        {
            try
            {
                if (lost > 0)
                {
                    output.Write(
                        $"{Environment.NewLine}({lost} writes to this log were lost: the output refused them){Environment.NewLine}"
                    );
                    lost = 0;
                }
                output.Write(value);
                output.Flush();
            }
            catch (IOException)
            {
                lost++;
            }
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
}
