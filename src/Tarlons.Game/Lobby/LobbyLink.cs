using Tarlons.Realtime;

namespace Tarlons.Game;

/// <summary>The connection to the room service that every lobby makes before it looks for a room.</summary>
public static class LobbyLink
{
    public const string FailureMessage = "Recheck your internet connection and try again.";

    private const float PatienceSeconds = 10;

    /// <summary>Connected and in no room, so that one can be made or joined.</summary>
    public static bool IsUp => Net.Client.State == ClientState.AtMaster;

    private static MultiplayerManager Net => MultiplayerManager.Instance;

    /// <summary>Always ends: either <see cref="IsUp"/>, or the attempt has been called off.</summary>
    public static Routine Connect()
    {
        var attempt = Net.Run(Net.EnableRealtimeConnection());
        (Net.SecondTry, CONTROLLER.DisconnectStatus) = (false, -1);
        yield return Wait.Until(() => IsUp, PatienceSeconds);
        if (IsUp)
            yield break;
        Net.Stop(attempt);
        Net.DisconnectRealtime();
    }

    /// <summary>Readies the room's two interruption keys for a new match.</summary>
    public static void ClearInterruptions()
    {
        Net.SetInterruptCall(-1);
        Net.SetInterruptCallback(-1);
    }
}
