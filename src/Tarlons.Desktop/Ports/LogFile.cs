namespace Tarlons.Desktop;

/// <summary>This sitting's log, in the profile beside the last one's. Each distinct error also goes to the console.</summary>
internal sealed class LogFile : IDisposable
{
    private const long LargestSize = 4 << 20;

    private readonly StreamWriter file;
    private readonly HashSet<string> errorsShown = [];

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, "log.txt");
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, "log.previous.txt"), overwrite: true);
        file = new(path) { AutoFlush = true };
    }

    public void Write(LogEntry entry)
    {
        if (file.BaseStream.Position > LargestSize)
            return;
        file.WriteLine(entry);
        if (entry.Level == LogLevel.Error && errorsShown.Add(entry.Message))
            Console.Error.WriteLine(entry.Message);
    }

    public void Dispose() => file.Dispose();
}
