namespace Tarlons.Rules;

/// <summary>
/// Which server a game plays on. Whoever makes the game's world provides one, and may provide the server's
/// <see cref="ConnectionSettings"/> beside it; otherwise the game asks the server for them.
/// </summary>
public sealed record ServerAddress(string BaseUrl)
{
    public static readonly ServerAddress ThisMachine = new($"http://127.0.0.1:{ServerApi.DefaultPort}");

    /// <summary>The address of one of the paths of <see cref="ServerApi"/>.</summary>
    public string Of(string path) => BaseUrl.TrimEnd('/') + path;

    /// <summary>Whether an address leads to this server: the same scheme, host and port.</summary>
    public bool Owns(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var given)
        && Uri.TryCreate(BaseUrl, UriKind.Absolute, out var own)
        && Uri.Compare(
            given,
            own,
            UriComponents.SchemeAndServer,
            UriFormat.UriEscaped,
            StringComparison.OrdinalIgnoreCase
        ) == 0;
}
