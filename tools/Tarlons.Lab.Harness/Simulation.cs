using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Tarlons.Realtime;
using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>Devices and the real server behind a seeded network, on a virtual clock. One seed gives one run.</summary>
/// <param name="installGame">Puts the game into the current world, that of the device being started.</param>
public sealed class Simulation(int seed, Action installGame) : IDisposable
{
    public const float DefaultPatience = 30f;

    /// <summary>A Wednesday noon, well clear of midnight and of the weekend.</summary>
    private static readonly DateTimeOffset Epoch = new(2030, 1, 2, 12, 0, 0, TimeSpan.Zero);

    private readonly List<Device> devices = [];
    private CareerServer? server;
    private long steps;

    public int Seed { get; } = seed;
    public FakeTimeProvider Time { get; } = new(Epoch);
    public SimulatedNetwork Network => field ??= new(Seed, Time);
    public IReadOnlyList<Device> Devices => devices;

    /// <summary>The career server, made when it is first asked for anything.</summary>
    public CareerServer Server => server ??= CareerServer.InMemory(Time, Seed, ServerSettings, Network.Service);

    /// <summary>
    /// The server's settings; change them before the first device is added. All the devices come from this machine and
    /// meet each other again and again, so the server makes every account that they ask for, counts every match, and
    /// lets every ranked result move rating, as between players who have played others before.
    /// </summary>
    public ServerSettings ServerSettings { get; set; } =
        ServerSettings.BuiltIn with
        {
            FairPlay = ServerSettings.BuiltIn.FairPlay with
            {
                AccountsPerAddressPerHour = int.MaxValue,
                CountedMatchesPerPairPerDay = int.MaxValue,
                DisputedMatchesPerDay = int.MaxValue,
                RankedMatchesElsewhereToCount = 0,
            },
        };

    /// <summary>The line that new devices get.</summary>
    public NetworkConditions Conditions { get; set; } = NetworkConditions.Clean;

    /// <summary>Takes a named picture of a world; null when nobody wants pictures.</summary>
    public Action<World, string>? Photographer { get; init; }

    /// <summary>Takes the pictures that the game itself asks of its cameras; without one they are blank.</summary>
    public IPhotographer? Darkroom { get; init; }

    /// <summary>What the gallery was asked to match, for an exhibit with many pictures to skip the rest.</summary>
    public string Match { get; init; } = "";

    public double Seconds => steps / 60.0;

    /// <summary>After every step of all devices.</summary>
    public event Action? Stepped;

    /// <summary>Every device's log entries and room messages: the trace of the run.</summary>
    public event Action<string>? Noted;

    /// <summary>A fresh install, just started.</summary>
    public Device AddDevice(string name) => Add(name, installGame);

    /// <summary>A fresh install whose ports lead out of the simulation. Whoever adds it keeps the steps to real time.</summary>
    public Device AddDevice(string name, RealPorts ports) => Add(name, installGame, ports);

    /// <summary>An empty world with no game in it, for looking at content.</summary>
    public Device AddStudio(string name = "studio") => Add(name, install: null);

    public void Step()
    {
        var before = TimeSpan.FromSeconds(Seconds);
        steps++;
        Time.Advance(TimeSpan.FromSeconds(Seconds) - before);
        Network.Step();
        foreach (var device in devices)
            device.Step();
        Stepped?.Invoke();
    }

    public void Run(float seconds)
    {
        for (var left = Maths.RoundToInt(seconds * 60f); left > 0; left--)
            Step();
    }

    /// <summary>Steps until the condition holds, and fails the run if it has not in time.</summary>
    public void Until(
        Func<bool> condition,
        float seconds = DefaultPatience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!Within(seconds, condition))
            throw new LabFailure($"Stalled: waited {seconds} s for {what}", FailureKind.Stall);
    }

    /// <summary>Steps until the condition holds, and says whether it did in time.</summary>
    public bool Within(float seconds, Func<bool> condition)
    {
        var limit = Seconds + seconds;
        while (!condition())
        {
            if (Seconds >= limit)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Moves the calendar on, as between two sittings, without playing the frames in between.</summary>
    public void SkipTime(TimeSpan span) => Time.Advance(span);

    public void Dispose() => server?.Dispose();

    internal void Note(Device device, object entry) =>
        Noted?.Invoke($"{Seconds, 9:F2} {device.Name}: {Messages.Describe(entry)}");

    private Device Add(string name, Action? install, RealPorts? ports = null)
    {
        var device = new Device(this, name, HashSeed(devices.Count), install, ports);
        devices.Add(device);
        return device;
    }

    private int HashSeed(int device) => Seed * 7919 + device * 104729 + 1;
}
