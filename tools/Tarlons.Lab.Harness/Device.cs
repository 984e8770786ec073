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
    private Bot? bot;
    private StepPacer pacer = new();

    /// <summary>The Lab's steps since the game was started: the wall clock that its pacer reads.</summary>
    private long wallSteps;

    /// <summary>The Lab's steps that the frame being drawn has taken so far, and will take in all.</summary>
    private int frameSoFar;
    private int frameLength = 1;
    private (long Time, long Bytes) stepBegan;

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

    /// <summary>After each step of this device's world, however many one frame runs.</summary>
    public event Action? WorldStepped;

    /// <summary>A frame that came too late for all its steps: the Lab's seconds at its end, and the seconds dropped.</summary>
    public event Action<double, double>? Dropped;

    /// <summary>
    /// How many of the Lab's steps each frame takes on this machine, drawn as each frame begins; one on a machine
    /// with time to spare. The steps that are due run as in the window, by its pacer.
    /// </summary>
    public Func<int>? FrameLength { get; set; }

    /// <summary>Starts the game again on the same profile, in a fresh world. <paramref name="prepare"/> sees the world first.</summary>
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
        (pacer, wallSteps, frameSoFar, frameLength) = (new(), 0, 0, 1);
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

    /// <summary>
    /// The player has turned from his game, which goes on without him: his bot makes no move until he looks back, and
    /// what his hand held is let go.
    /// </summary>
    public bool LooksAway
    {
        get;
        set
        {
            if (value && !field)
                Hand.LetGoOfAll();
            field = value;
        }
    }

    public void Restore() => World.SetPaused(false);

    /// <summary>
    /// The machine stops dead, as a process swapped out or held in a debugger: its world takes no step and what comes
    /// down its line, which stays up, waits for it. <see cref="GoOn"/> ends the frame as any late one ends.
    /// </summary>
    public void Hang() => frameLength = int.MaxValue;

    public void GoOn() => frameLength = Math.Min(frameLength, frameSoFar + 1);

    /// <summary>Looks at this device's game: <c>device.Read(() => CONTROLLER.myTeamIndex)</c>, run in its world.</summary>
    public T Read<T>(Func<T> probe) => Probe(probe)();

    /// <summary>
    /// Changes this device's world by hand: for the gallery, and for the scenario steps that stage a state on purpose,
    /// as a tampered client would. Bots never do; they use the pointer and keys.
    /// </summary>
    public void Stage(Action change)
    {
        using var scope = World.Enter();
        change();
    }

    /// <summary>Steps the simulation until something holds on this device.</summary>
    public void Until(
        Func<bool> probe,
        float seconds = Simulation.DefaultPatience,
        [CallerArgumentExpression(nameof(probe))] string what = ""
    ) => lab.Until(Probe(probe), seconds, $"{Name}: {what}");

    /// <summary>A <see cref="Read"/> that is cheap to repeat. After a restart it reads the game that runs now.</summary>
    public Func<T> Probe<T>(Func<T> probe) =>
        () =>
        {
            using var scope = World.Enter();
            return probe();
        };

    /// <summary>
    /// Hands the device to a bot, made in the device's world: <c>device.PlayBy(() => new SomeBot())</c>, or to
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

    /// <summary>
    /// One of the Lab's steps. A frame ends when its time is up: as in the window, the hand's moves of that time are
    /// taken in, then the steps that the pacer finds due are run, at most a stall's worth.
    /// </summary>
    internal void Step()
    {
        Http.Step();
        if (!IsRunning)
            return;
        wallSteps++;
        if (++frameSoFar < frameLength)
            return;
        var lived = frameSoFar;
        (frameSoFar, frameLength) = (0, Math.Max(1, FrameLength?.Invoke() ?? 1));
        if (!World.IsPaused)
        {
            using var scope = World.Enter();
            if (!LooksAway)
                bot?.Step();
            for (var move = 0; move < lived; move++)
                Hand.Step();
        }
        var due = pacer.TakeDue(wallSteps / 60.0);
        if (due < lived)
            Dropped?.Invoke(lab.Seconds, (lived - due) / 60.0);
        stepBegan = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        World.RunFrame(due, AfterStep);
    }

    private void AfterStep()
    {
        LastStep = (Stopwatch.GetElapsedTime(stepBegan.Time), GC.GetAllocatedBytesForCurrentThread() - stepBegan.Bytes);
        if (World.QuitRequested)
            Quit();
        else
            WorldStepped?.Invoke();
        stepBegan = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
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
