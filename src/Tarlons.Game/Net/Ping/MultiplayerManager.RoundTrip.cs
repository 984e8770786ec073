/*
 * Averages the room service's round-trip time over a sliding window and logs the first average to
 * analytics. Each run of AddRtt fills RttQueue until CheckAveragePing can work, then ends; the
 * queue outlives the run, so a later start needs just one more sample.
 */
namespace Tarlons.Game;

public sealed partial class MultiplayerManager
{
    private const int SamplesAveraged = 10;

    public int MaxPing;

    /// <summary>The latest round-trip times, oldest first.</summary>
    public Queue<int> RttQueue = [];
    public int AverageRTT;
    public bool IsAveragePingPushed;
    public RoutineHandle? AvgRttCor;

    public void StartAverageRoundTripTime()
    {
        MaxPing = 0;
        AvgRttCor = Run(AddRtt());
    }

    public void StopAverageRoundTripTime()
    {
        Stop(nameof(AddRtt));
        AvgRttCor = null;
    }

    /// <summary>Samples every two seconds until there is enough for an average; from then on each run adds one sample.</summary>
    public Routine AddRtt()
    {
        while (CONTROLLER.GameStarted)
        {
            RttQueue.Enqueue(Client.RoundTripTime);
            // The first run stops at 9 samples, about 16 seconds in. The next adds a tenth,
            // averages all 10, then drops the oldest, leaving 9 again.
            if (RttQueue.Count >= SamplesAveraged - 1)
            {
                CheckAveragePing();
                yield break;
            }
            yield return Wait.RealSeconds(2);
        }
    }

    public void CheckAveragePing()
    {
        AverageRTT = RoundTrips.Average(RttQueue.Take(SamplesAveraged));
        if (RttQueue.Count >= SamplesAveraged)
            RttQueue.Dequeue();
        if (!IsAveragePingPushed)
            AnalyticsController.Instance.LogIntEvent("AvgPing", "RTT", AverageRTT);
        IsAveragePingPushed = true;
    }
}
