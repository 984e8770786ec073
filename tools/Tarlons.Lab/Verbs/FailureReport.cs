/*
 * Turns an exception and the state of a simulation's devices into one text, with the cause first
 * and then a block for each device.
 */
namespace Tarlons.Lab;

/// <summary>What went wrong, and where each device stood.</summary>
internal static class FailureReport
{
    private const int JournalLines = 12;
    private const int LongestLine = 220;

    public static string Of(Simulation lab, Exception exception) =>
        string.Join('\n', [Cause(exception), .. lab.Devices.SelectMany(Describe)]);

    private static string Cause(Exception exception)
    {
        // Other exceptions are printed whole; a LabFailure gives its message and only the stack
        // lines whose path lies in the lab but outside Verbs. Without a stack trace the message
        // stands alone.
        if (exception is not LabFailure)
            return exception.ToString();
        var inScripts = exception
            .StackTrace?.Split('\n')
            .Where(line => line.Contains("Tarlons.Lab/") && !line.Contains("/Verbs/"));
        return string.Join('\n', [exception.Message, .. inScripts ?? []]);
    }

    private static IEnumerable<string> Describe(Device device)
    {
        yield return $"--- {device.Name}: {(device.IsRunning ? device.Read(() => StateProbe.Describe()) : "not running")}";
        // The screen is read only while the device runs, but the journal below is added either
        // way.
        if (device.IsRunning)
        {
            yield return $"texts: {string.Join(" | ", device.Hand.Texts.Select(seen => seen.Text).Take(60))}";
            yield return $"controls: {string.Join(" | ", device.Hand.Controls.Select(seen => $"{seen.Text} [{seen.Box.Node.Name}]").Take(40))}";
        }
        // A line of 300 characters keeps its first 220.
        foreach (var line in device.Journal.TakeLast(JournalLines))
            yield return line.Length > LongestLine ? line[..LongestLine] : line;
    }
}
