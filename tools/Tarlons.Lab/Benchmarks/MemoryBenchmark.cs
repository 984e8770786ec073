namespace Tarlons.Lab;

/// <summary>The managed heap back at the hub, after each of twenty matches in a row between the same two devices.</summary>
public sealed class MemoryBenchmark : Benchmark
{
    private const int Matches = 20;

    public override string Name => "memory";

    public override object Measure()
    {
        using var lab = new Simulation(seed: 1, Installation.Install);
        var (asha, ben) = lab.StartMatch();
        List<long> heapMb = [];
        while (true)
        {
            asha.PlayBy(() => new MatchBot());
            ben.PlayBy(() => new MatchBot());
            lab.PlayToResult(asha, ben);
            lab.Run(5);
            asha.LeaveResult();
            ben.LeaveResult();
            heapMb.Add(GC.GetTotalMemory(forceFullCollection: true) >> 20);
            if (heapMb.Count == Matches)
                return new { HeapMb = heapMb };
            lab.FindMatch(asha, ben);
        }
    }
}
