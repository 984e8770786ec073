using System.Text.Json.Nodes;

namespace Tarlons.Desktop;

/// <summary>
/// The part of the data folder that belongs to this machine's own server: its database and its log, the lock that one
/// server process at a time holds, and the notice of where that process listens, which is how a window finds it.
/// </summary>
internal sealed class ServerFolder(string dataFolder)
{
    public string Path { get; } = System.IO.Path.Combine(dataFolder, "server");
    public string Database => In("careers.db");
    public string Lock => In("serving.lock");

    /// <summary>The log of the server that serves the folder now, beside that of the one before it.</summary>
    public string Log => In("log.txt");
    public string PreviousLog => In("log.previous.txt");
    private string Notice => In("serving.json");

    public void Announce(Uri address, int process)
    {
        var text = new JsonObject { ["address"] = address.AbsoluteUri, ["process"] = process }.ToJsonString();
        // Written whole and then moved into place, so a window never reads half of it.
        var draft = In($"serving.{process}.json");
        File.WriteAllText(draft, text);
        File.Move(draft, Notice, overwrite: true);
    }

    /// <summary>Null when there is no notice, or it cannot be read.</summary>
    public (Uri Address, int Process)? ReadNotice()
    {
        try
        {
            var notice = JsonNode.Parse(File.ReadAllText(Notice));
            return Uri.TryCreate((string?)notice?["address"], UriKind.Absolute, out var address)
                ? (address, (int?)notice?["process"] ?? 0)
                : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>Takes the notice down, unless a later process has put up its own.</summary>
    public void Withdraw(int process)
    {
        if (ReadNotice()?.Process == process)
            File.Delete(Notice);
    }

    private string In(string name) => System.IO.Path.Combine(Path, name);
}
