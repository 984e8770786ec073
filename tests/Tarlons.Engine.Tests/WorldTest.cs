/*
 * Gives each test in-memory storage, a hand-driven server and a captured log. The constructor
 * builds the world and enters it, a test moves it on with Step, and Dispose leaves it and checks
 * the errors. Trace is the shared record: witnesses and test handlers append to it, and
 * AssertTrace compares it in order and empties it.
 */
namespace Tarlons.Engine.Tests;

/// <summary>A test with a world of its own, entered for its whole length. An error left in the log fails it.</summary>
public abstract class WorldTest : IDisposable
{
    private readonly World.Scope scope;

    protected WorldTest()
    {
        // The initialisers of the properties below run before this body, so the storage, server
        // and error list already exist here. Log entries of other levels than Error are dropped.
        World = new(
            new()
            {
                Storage = Storage,
                Http = Server,
                Log = entry => Errors.AddRange(entry.Level == LogLevel.Error ? [entry.Message] : []),
            }
        );
        scope = World.Enter();
    }

    protected World World { get; }
    protected MemoryStorage Storage { get; } = new();
    protected ManualServer Server { get; } = new();
    protected List<string> Errors { get; } = [];
    protected List<string> Trace { get; } = [];

    public void Dispose()
    {
        // The world is left before the check, so a failed assertion cannot leave it entered.
        scope.Dispose();
        Assert.Empty(Errors);
    }

    protected void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            World.Step();
    }

    protected Witness AddWitness(string name, Node? parent = null) => new Node(name, parent).Add(new Witness(Trace));

    protected void AssertTrace(string expected)
    {
        // Joined with spaces in order of arrival, so an empty string means that nothing was
        // written. A mismatch throws before the trace is cleared.
        Assert.Equal(expected, string.Join(' ', Trace));
        Trace.Clear();
    }

    /// <summary>Writes down its life cycle, and its frames when asked to.</summary>
    protected sealed class Witness(List<string> trace) : Component
    {
        public bool NotesFrames { get; set; }
        public Action? Stepping { get; set; }
        public Action? Receiving { get; set; }

        protected override void OnWake() => Note("wake");

        protected override void OnEnable() => Note("enable");

        protected override void OnSceneLoaded(SceneInfo scene) => Note("loaded");

        protected override void OnStart() => Note("start");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        protected override void OnPause(bool paused) => Note($"pause-{paused}");

        protected override void OnQuit()
        {
            Note("quit");
            // Runs on quitting as well, so a handler set for steps gets one more call when the
            // world quits.
            Stepping?.Invoke();
        }

        protected override void OnReceive()
        {
            // Only the note depends on NotesFrames; the handler runs either way.
            Note("receive", NotesFrames);
            Receiving?.Invoke();
        }

        protected override void OnInput() => Note("input", NotesFrames);

        protected override void OnAnimate() => Note("animate", NotesFrames);

        protected override void OnLateStep() => Note("late", NotesFrames);

        protected override void OnStep()
        {
            Note("step", NotesFrames);
            Stepping?.Invoke();
        }

        private void Note(string what, bool wanted = true) => trace.AddRange(wanted ? [$"{Node.Name}.{what}"] : []);
    }

    /// <summary>Holds every request until the test connects or completes it.</summary>
    protected sealed class ManualServer : IHttpPort
    {
        public List<Exchange> Waiting { get; } = [];

        public void Send(HttpRequest request, Action connected, Action<HttpResult> complete) =>
            Waiting.Add(new(request, connected, complete));

        public sealed record Exchange(HttpRequest Request, Action Connect, Action<HttpResult> Complete);
    }
}
