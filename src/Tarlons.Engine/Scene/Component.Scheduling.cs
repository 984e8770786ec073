namespace Tarlons.Engine;

public abstract partial class Component
{
    private List<RoutineHandle>? routines;

    /// <summary>
    /// Runs a routine at once, up to its first wait. It ends when the node is hidden, and does not start on a hidden
    /// node. It goes by its method's name unless <paramref name="named"/> is false. Yield the handle to wait for it.
    /// </summary>
    public RoutineHandle Run(IEnumerable<Wait> routine, bool named = true)
    {
        var handle = new RoutineHandle(this, routine, named);
        if (IsDestroyed || !Node.ActiveInHierarchy)
        {
            Log.Warning($"{handle.Name} cannot start: {this} is hidden.");
            handle.Stop();
            return handle;
        }
        routines ??= [];
        routines.RemoveAll(static other => !other.IsRunning);
        routines.Add(handle);
        Node.World.Scheduler.Start(handle);
        return handle;
    }

    public void Stop(RoutineHandle? routine) => routine?.Stop();

    /// <summary>Ends every running copy of a routine: <c>Stop(nameof(Countdown))</c>.</summary>
    public void Stop(string name) => routines?.FindAll(routine => routine.Answers(name)).ForEach(Stop);

    public bool IsRunning(string name) =>
        routines?.Exists(routine => routine.IsRunning && routine.Answers(name)) == true;

    /// <summary>Ends all of this component's routines.</summary>
    public void StopAll()
    {
        routines?.ForEach(Stop);
        routines?.Clear();
    }

    /// <summary>Calls after some game seconds, never in this frame, and also when the node is hidden by then.</summary>
    public void After(float seconds, Action call) => Node.World.Scheduler.Delay(this, call, seconds, interval: null);

    /// <summary>As <see cref="After"/>, and then again every <paramref name="interval"/> game seconds.</summary>
    public void Every(float firstDelay, float interval, Action call) =>
        Node.World.Scheduler.Delay(this, call, firstDelay, interval);

    /// <summary>Cancels the delayed calls of a method, <c>CancelCalls(nameof(HideMe))</c>, or all of them.</summary>
    public void CancelCalls(string? name = null) => Node.World.Scheduler.Cancel(this, name);

    public bool IsCallPending(string name) => Node.World.Scheduler.IsPending(this, name);
}
