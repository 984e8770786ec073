namespace Tarlons.Game;

/// <summary>Where the networking reports its packet counts. This build keeps none of them.</summary>
public sealed class HalvornDebug : Component
{
    public static HalvornDebug instance = null!;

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
}
