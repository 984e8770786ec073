namespace Tarlons.Content.Tests;

/// <summary>A world with rigged actors in it. An error in the log, such as a missing state, fails the test.</summary>
public abstract class ClipTest : IDisposable
{
    private readonly List<string> errors = [];
    private readonly World.Scope scope;

    protected ClipTest() => scope = new World(new() { Log = entry => errors.Add(entry.Message) }).Enter();

    public void Dispose()
    {
        scope.Dispose();
        Assert.Empty(errors);
    }

    protected static Animator Actor(
        Func<Node, Animator> rig,
        Vector3 at = default,
        float yaw = 0f,
        bool mirrored = false
    )
    {
        var animator = rig(new Node("Actor") { Position = at, Yaw = yaw });
        animator.SetBool("canMirror", mirrored);
        return animator;
    }

    protected static Vector3 Marker(Animator actor, string name) =>
        actor.Node.Tree().First(node => node.Name == name).Position;

    protected static void Show(Animator actor, string state, float seconds) =>
        actor.Play(state, normalizedTime: seconds / actor.ClipLength(state));

    protected static void Run(Animator actor, float seconds)
    {
        for (var step = 0; step < seconds * 60; step++)
            actor.Advance(World.StepSeconds);
    }

    /// <summary>Steps until a cue comes up, and gives the seconds that it took.</summary>
    protected static float RunTo(Animator actor, string cue)
    {
        var seconds = 0f;
        for (; !actor.IsCueUp(cue); seconds += World.StepSeconds)
        {
            Assert.True(seconds < 8f, $"{actor.CurrentState} never raised {cue}");
            actor.Advance(World.StepSeconds);
        }
        return seconds;
    }

    /// <summary>Fails with every finding at once.</summary>
    protected static Animator Striker(int hand) =>
        Actor(Rigs.Batsman, Rigs.StrikerGuard with { X = hand * Rigs.StrikerGuard.X }, -hand * 90f, mirrored: hand < 0);

    protected static void AssertNone(IEnumerable<string> findings)
    {
        var report = string.Join('\n', findings);
        Assert.True(report == "", report);
    }
}
