using System.Net;

namespace Tarlons.Server;

/// <summary>How good a device's connection is, in each direction.</summary>
public sealed record NetworkConditions(
    int DelayMs,
    int JitterMs = 0,
    double StallsPerMinute = 0,
    int LongestStallMs = 0
)
{
    public static readonly NetworkConditions Instant = new(0);
    public static readonly NetworkConditions Clean = new(20, JitterMs: 5);
    public static readonly NetworkConditions Poor = new(150, JitterMs: 80, StallsPerMinute: 4, LongestStallMs: 1000);
}

/// <summary>The real room service behind an imitated network. One seed and one clock give one run.</summary>
public sealed class SimulatedNetwork(int seed, TimeProvider clock, RoomLimits? limits = null)
{
    private readonly Random seeds = new(seed);
    private readonly List<SimulatedConnection> devices = [];
    private readonly long started = clock.GetTimestamp();

    public RoomService Service { get; } = new(clock, limits, new Random(seed));

    internal TimeSpan Now => clock.GetElapsedTime(started);

    /// <summary>One device's way to the service: hand it to the device as its transport.</summary>
    /// <param name="address">Where the service sees it from; each device has an address of its own unless told.</param>
    public SimulatedConnection AddDevice(NetworkConditions? conditions = null, IPAddress? address = null)
    {
        var own = new IPAddress([127, 1, (byte)(devices.Count >> 8), (byte)devices.Count]);
        var device = new SimulatedConnection(this, new Random(seeds.Next()), address ?? own)
        {
            Conditions = conditions ?? NetworkConditions.Clean,
        };
        devices.Add(device);
        return device;
    }

    /// <summary>Delivers what is due. Call it each time the clock has advanced.</summary>
    public void Step()
    {
        foreach (var device in devices)
            device.Step();
        Service.Tick();
    }
}
