using System.Diagnostics;
using Tarlons.Desktop;

namespace Tarlons.Lab;

/// <summary>
/// From a cold process to the first page's picture, and from the start of the ground's load to its first picture.
/// The peak memory is the whole process's, with the server and the opponent's game in it.
/// </summary>
public sealed class StartupBenchmark : Benchmark
{
    public override string Name => "startup";

    public override object Measure()
    {
        using var process = Process.GetCurrentProcess();
        using var lab = new Simulation(seed: 1, Installation.Install);
        var asha = lab.AddDevice("Asha");
        lab.Step();
        Darkroom.Develop(asha.World);
        var firstPage = DateTime.Now - process.StartTime;

        var ben = lab.AddDevice("Ben");
        asha.ReachHub();
        Darkroom.Develop(asha.World);
        ben.ReachHub();
        asha.MeetAtRandom(ben);
        asha.Until(() => ManageScene.activeSceneName() == ManageScene.Ground, 90);
        var groundLoad = asha.LastStep.Time + TimeOf(() => DrawTheGround(lab, asha));

        process.Refresh();
        return new
        {
            FirstPageMs = (int)firstPage.TotalMilliseconds,
            GroundLoadMs = (int)groundLoad.TotalMilliseconds,
            PeakMb = process.PeakWorkingSet64 >> 20,
        };
    }

    private static void DrawTheGround(Simulation lab, Device device)
    {
        lab.AwaitGround(device);
        Darkroom.Develop(device.World);
    }

    private static TimeSpan TimeOf(Action work)
    {
        var watch = Stopwatch.StartNew();
        work();
        return watch.Elapsed;
    }
}
