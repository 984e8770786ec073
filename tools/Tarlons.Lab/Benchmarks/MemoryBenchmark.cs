using System.Diagnostics;
using Tarlons.Desktop;

namespace Tarlons.Lab;

/// <summary>
/// The managed heap and the whole process's working set back at the hub, after each of twenty matches in a row between
/// the same two devices. Flat figures after the first few matches mean that nothing a match leaves behind piles up.
/// One device draws now and then, so that what the window keeps for its pictures is counted too.
/// </summary>
public sealed class MemoryBenchmark : Benchmark
{
    private const int Matches = 20;
    private const int StepsBetweenPictures = 600;

    public override string Name => "memory";

    public override object Measure()
    {
        using var lab = new Simulation(seed: 1, Installation.Install);
        var (asha, ben) = lab.StartMatch();
        using var process = Process.GetCurrentProcess();
        var steps = 0;
        lab.Stepped += () =>
        {
            if (++steps % StepsBetweenPictures == 0)
                Darkroom.Develop(asha.World);
        };
        List<long> heapMb = [],
            workingSetMb = [];
        while (true)
        {
            asha.PlayBy(() => new MatchBot());
            ben.PlayBy(() => new MatchBot());
            lab.PlayToResult(asha, ben);
            lab.Run(5);
            asha.LeaveResult();
            ben.LeaveResult();
            heapMb.Add(GC.GetTotalMemory(forceFullCollection: true) >> 20);
            process.Refresh();
            workingSetMb.Add(process.WorkingSet64 >> 20);
            Console.Error.WriteLine(
                $"match {heapMb.Count}: {heapMb[^1]} MB managed, {workingSetMb[^1]} MB working set"
            );
            if (heapMb.Count == Matches)
                return new { HeapMb = heapMb, WorkingSetMb = workingSetMb };
            lab.FindMatch(asha, ben);
        }
    }
}
