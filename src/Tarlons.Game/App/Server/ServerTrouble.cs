namespace Tarlons.Game;

/// <summary>
/// Why this machine's own server could not be started, as the window that tried to start it was told. It is set from
/// another thread, and the no-connection notice says it in place of its usual words.
/// </summary>
public sealed class ServerTrouble
{
    private volatile string? reason;

    public string? Reason
    {
        get => reason;
        set => reason = value;
    }
}
