/*
 * Serves a world's delayed calls and routines, one pass over both lists for each Advance. Start
 * and Delay append, Cancel only flags, and spent entries leave after their list's loop, so
 * handlers may do all three in mid-pass. Calls go first, so routines see what they changed.
 */
namespace Tarlons.Engine;

/// <summary>A world's routines and delayed calls, each served in the order it was made.</summary>
internal sealed class Scheduler
{
    private readonly List<RoutineHandle> routines = [];
    private readonly List<DelayedCall> calls = [];

    public void Start(RoutineHandle routine)
    {
        routines.Add(routine);
        routine.Resume();
    }

    public void Delay(Component owner, Action action, float seconds, float? interval)
    {
        var time = owner.Node.World.Time;
        calls.Add(new(owner, action, interval, time.Frame) { Due = time.Game + seconds });
    }

    public void Cancel(Component owner, string? name)
    {
        foreach (var call in calls)
            if (call.Matches(owner, name))
                call.IsOver = true;
    }

    public bool IsPending(Component owner, string name) => calls.Exists(call => call.Matches(owner, name));

    public void Advance()
    {
        for (var i = 0; i < calls.Count; i++)
            calls[i].FireIfDue();
        calls.RemoveAll(static call => call.IsOver);
        for (var i = 0; i < routines.Count; i++)
            routines[i].Poll();
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private sealed class DelayedCall(Component owner, Action action, float? interval, long madeInFrame)
    {
        public double Due { get; set; }
        public bool IsOver { get; set; }

        /// <summary>
        /// A lambda has a compiler-made method name, so only a call given as a named method is
        /// found by its name.
        /// </summary>
        public bool Matches(Component component, string? name) =>
            !IsOver && ReferenceEquals(owner, component) && (name is null || action.Method.Name == name);

        public void FireIfDue()
        {
            var time = owner.Node.World.Time;
            IsOver |= owner.IsDestroyed;
            if (IsOver || time.Frame == madeInFrame || time.Game + WorldTime.Tolerance < Due)
                return;
            // Settled before the action runs, so that a repeat cancelled by its own action stays
            // cancelled.
            IsOver = interval is null;
            // Counts from the due time, so lateness does not add up: due at 1.0 with interval 0.5
            // gives 1.5, even if fired at 1.01.
            Due += interval ?? 0f;
            Log.Guard(action, owner);
        }
    }
}
