using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tarlons.Lab;

/// <summary>
/// What a step of the game pays to reach its state: a counter read and written through the current world's slot, and
/// through the world's services by type, against a plain static. Nanoseconds per read and write, best of five rounds.
/// </summary>
public sealed class SlotBenchmark : Benchmark
{
    private const int Rounds = 5;
    private const int Turns = 50_000_000;

    private static int plain;

    public override string Name => "slots";

    public override object Measure()
    {
        var world = new World(new());
        using var scope = world.Enter();
        var (statics, slots, services) = (Best(Plain), Best(Slotted), Best(Serviced));
        return new
        {
            StaticNs = statics,
            SlotNs = slots,
            ServiceNs = services,
            SlotToStatic = Math.Round(slots / statics, 2),
            ServiceToStatic = Math.Round(services / statics, 2),
        };
    }

    private static double Best(Func<int, int> turns)
    {
        turns(1000);
        var best = double.MaxValue;
        for (var round = 0; round < Rounds; round++)
        {
            var watch = Stopwatch.StartNew();
            GC.KeepAlive(turns(Turns));
            best = Math.Min(best, watch.Elapsed.TotalNanoseconds / Turns);
        }
        return Math.Round(best, 3);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Plain(int turns)
    {
        for (var turn = 0; turn < turns; turn++)
            plain += turn & 1;
        return plain;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Slotted(int turns)
    {
        for (var turn = 0; turn < turns; turn++)
            WorldSlot<Counter>.Current.Value += turn & 1;
        return WorldSlot<Counter>.Current.Value;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Serviced(int turns)
    {
        for (var turn = 0; turn < turns; turn++)
            World.Current.Shared<Counter>().Value += turn & 1;
        return World.Current.Shared<Counter>().Value;
    }

    private sealed class Counter
    {
        public int Value;
    }
}
