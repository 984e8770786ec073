using Tarlons.Realtime;

namespace Tarlons.Game;

/// <summary>The connection to the room service that every lobby makes before it looks for a room.</summary>
public static class LobbyLink
{
    public const string FailureMessage = "Recheck your internet connection and try again.";

    private const float PatienceSeconds = 10;

    // A service that refuses at once is not asked again in every frame.
    private const float SecondsBetweenTries = 1;

    /// <summary>Connected and in no room, so that one can be made or joined.</summary>
    public static bool IsUp => Net.Client.State == ClientState.AtMaster;

    private static MultiplayerManager Net => MultiplayerManager.Instance;

    private static bool KnowsWhereRoomsAre => HVWebRequest.instance.OrNull()?.KnowsWhereRoomsAre ?? true;

    /// <summary>What the player is told when the room service does not answer, with the address tried.</summary>
    public static string SilenceMessage =>
        $"The game's room service at {HVWebRequest.RoomAddress} does not answer. Check your connection and try again.";

    /// <summary>
    /// Always ends: either <see cref="IsUp"/>, or the attempt has been called off. A connection that fails is started
    /// anew within the wait, once the server has said again where its rooms are.
    /// </summary>
    public static Routine Connect()
    {
        var attempt = Net.Run(Net.EnableRealtimeConnection());
        (Net.SecondTry, CONTROLLER.DisconnectStatus) = (false, -1);
        var due = Clock.RealTime + PatienceSeconds;
        while (!IsUp && Clock.RealTime < due)
        {
            var (failed, tried) = (Net.FailedConnects, Clock.RealTime);
            yield return Wait.Until(() => IsUp || Net.FailedConnects != failed, due - Clock.RealTime);
            if (IsUp || Net.FailedConnects == failed)
                continue;
            yield return Wait.Until(
                () => Clock.RealTime >= tried + SecondsBetweenTries && KnowsWhereRoomsAre,
                due - Clock.RealTime
            );
            Net.Stop(attempt);
            attempt = Net.Run(Net.EnableRealtimeConnection());
        }
        if (IsUp)
            yield break;
        Net.RoomFailures.Note(
            "rooms",
            $"the room service at {HVWebRequest.RoomAddress} did not answer within {PatienceSeconds} s."
        );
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
