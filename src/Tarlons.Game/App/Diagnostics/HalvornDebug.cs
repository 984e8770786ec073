/*
 * Accepts packet counts and discards them, as DataLog has an empty body. The component that woke
 * last is the world's instance. Run as a routine, startTimer sets canCreateFile after a wait of
 * 1000 seconds.
 */
namespace Tarlons.Game;

/// <summary>Where the networking reports its packet counts. This build keeps none of them.</summary>
public sealed class HalvornDebug : Component
{
    public static ref HalvornDebug instance => ref Here.instance;

    public bool canCreateFile;

    protected override void OnWake() => instance = this;

    public void DataLog(
        string time,
        long OutgoingPackets,
        long IncomingPackets,
        long action,
        string disConnCause,
        long packetloss,
        long recentReliable
    ) { }

    public Routine startTimer()
    {
        yield return Wait.Seconds(1000);
        canCreateFile = true;
    }

    private sealed class WorldState
    {
        public HalvornDebug instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
