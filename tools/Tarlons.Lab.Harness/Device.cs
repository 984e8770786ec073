using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Tarlons.Realtime;
using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>One simulated machine: a profile that lasts, a line to the server, and the game running on it.</summary>
public sealed partial class Device
{
    private const int JournalLength = 40;

    private readonly Simulation lab;
    private readonly Action? install;
    private readonly RealPorts? realPorts;
    private readonly Random random;

    /// <summary>Apart from the game's own stream, so that seating a bot leaves the game's draws as they were.</summary>
    private readonly Random botSeeds;
    private readonly Queue<(double Seconds, object Entry)> journal = [];
    private readonly List<string> errors = [];
    private DeviceCode? code;
    private Bot? bot;

    internal Device(Simulation lab, string name, int seed, Action? install, RealPorts? realPorts)
    {
        (this.lab, Name, this.install, this.realPorts) = (lab, name, install, realPorts);
        (random, botSeeds) = (new(seed), new(~seed));
        Line = lab.Network.AddDevice(lab.Conditions);
        Line.Traffic += Note;
        Http = new(lab, Line);
        Start();
    }

    public string Name { get; }
    public World World { get; private set; } = null!;
    public Hand Hand { get; private set; } = null!;
    public MemoryStorage Storage { get; } = new();
    public MemoryShell Shell { get; } = new();
    public SimulatedVoice Voice { get; } = new();
    public SimulatedConnection Line { get; }
    public SimulatedHttp Http { get; }
    public bool IsRunning { get; private set; }

    /// <summary>What the world's latest frame cost, without the bot's share.</summary>
    public (TimeSpan Time, long Bytes) LastStep { get; private set; }

    /// <summary>The latest log entries and room messages.</summary>
    public IEnumerable<string> Journal =>
        journal.Select(line => $"{line.Seconds, 9:F2} {Messages.Describe(line.Entry)}");

    /// <summary>Every log entry, as it is written.</summary>
    public event Action<LogEntry>? Logged;

    /// <summary>Starts the game again on the same profile, with fresh statics. <paramref name="prepare"/> sees the world first.</summary>
    public void Start(Action<World>? prepare = null)
    {
        World = new(
            new()
            {
                Time = realPorts is null ? lab.Time : TimeProvider.System,
                Random = random,
                FillSecret = realPorts is null ? random.NextBytes : bytes => RandomNumberGenerator.Fill(bytes),
                Storage = Storage,
                Shell = Shell,
                Http = realPorts?.Http ?? Http,
                Microphone = Voice,
                VoiceOutput = Voice,
                Log = Record,
            }
        );
        if (realPorts is null)
            World.Provide<IRealtimeTransport>(Line);
        else
            realPorts.Connect(World);
        if (lab.Darkroom is { } darkroom)
            World.Provide(darkroom);
        prepare?.Invoke(World);
        (Hand, bot, IsRunning) = (new(World, Name), null, true);
        code = install is null ? null : new(Name);
        if (install is not null)
            Stage(install);
    }

    /// <summary>The player closes the window.</summary>
    public void Quit()
    {
        if (IsRunning)
            World.Quit();
        Kill();
    }

    /// <summary>The process dies without a word.</summary>
    public void Kill()
    {
        IsRunning = false;
        Line.Kill();
    }

    public void Restart(Action<World>? prepare = null)
    {
        Quit();
        Start(prepare);
    }

    public void Minimise() => World.SetPaused(true);

    public void Restore() => World.SetPaused(false);

    /// <summary>
    /// Looks at this device's game: <c>device.Read(() => CONTROLLER.myTeamIndex)</c>. The lambda sees copies of what
    /// it captures, and may return enums and anything whose type is not the game's or a script's own.
    /// </summary>
    public T Read<T>(Func<T> probe) => Probe(probe)();

    /// <summary>
    /// Changes this device's world by hand: for the gallery, and for the scenario steps that stage a state on purpose,
    /// as a tampered client would. Bots never do; they use the pointer and keys.
    /// </summary>
    public void Stage(Action change)
    {
        using var scope = World.Enter();
        if (code is null)
            change();
        else
            code.Twin(change)();
    }

    /// <summary>Steps the simulation until something holds on this device.</summary>
    public void Until(
        Func<bool> probe,
        float seconds = Simulation.DefaultPatience,
        [CallerArgumentExpression(nameof(probe))] string what = ""
    ) => lab.Until(Probe(probe), seconds, $"{Name}: {what}");

    /// <summary>A <see cref="Read"/> that is cheap to repeat. After a restart it reads the game that runs now.</summary>
    public Func<T> Probe<T>(Func<T> probe)
    {
        var (bound, twin) = (code, code?.Twin(probe) ?? (() => probe()));
        return () =>
        {
            if (code != bound)
                (bound, twin) = (code, code?.Twin(probe) ?? (() => probe()));
            using var scope = World.Enter();
            var value = twin();
            return typeof(T).IsEnum ? (T)Enum.ToObject(typeof(T), value!) : (T)value!;
        };
    }

    /// <summary>
    /// Hands the device to a bot, made in the device's own code: <c>device.PlayBy(() => new SomeBot())</c>, or to
    /// nobody. A bot that leaves the seat lifts whatever it was holding.
    /// </summary>
    public void PlayBy(Func<Bot?> makeBot)
    {
        if (bot is not null)
            Hand.LetGoOfAll();
        bot = Read(makeBot);
        bot?.Sit(Hand, new(botSeeds.Next()));
    }

    /// <summary>Saves a picture, when pictures were asked for.</summary>
    public void Shot(string name) => lab.Photographer?.Invoke(World, name);

    internal void Step()
    {
        Http.Step();
        if (!IsRunning)
            return;
        if (!World.IsPaused)
        {
            using var scope = World.Enter();
            bot?.Step();
            Hand.Step();
        }
        var (began, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        World.Step();
        LastStep = (Stopwatch.GetElapsedTime(began), GC.GetAllocatedBytesForCurrentThread() - allocated);
        if (World.QuitRequested)
            Quit();
        if (errors.Count == 0)
            return;
        var failure = new LabFailure(
            $"{Name} logged {errors.Count} error(s):\n{string.Join('\n', errors.Distinct().Take(8))}",
            errors.Any(IsDesync) ? FailureKind.Desync : FailureKind.Error
        );
        errors.Clear();
        throw failure;
    }

    /// <summary>The game opens with this mark an error that says its own view of a ball differs from the record.</summary>
    private static bool IsDesync(string error) => error.StartsWith("desync:", StringComparison.Ordinal);

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            errors.Add(entry.Message);
        else
            Note($"{entry.Level}: {entry.Message}");
        Logged?.Invoke(entry);
    }

    private void Note(object entry)
    {
        lab.Note(this, entry);
        journal.Enqueue((lab.Seconds, entry));
        if (journal.Count > JournalLength)
            journal.Dequeue();
    }
}
