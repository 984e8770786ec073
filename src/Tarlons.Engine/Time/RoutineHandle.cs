namespace Tarlons.Engine;

/// <summary>One running copy of a routine.</summary>
public sealed class RoutineHandle
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private readonly bool named;
    private Wait wait;
    private long waitingSince;
    private RoutineHandle? waiter;

    internal RoutineHandle(Component owner, IEnumerable<Wait> routine, bool named) =>
        (this.owner, steps, this.named) = (owner, routine.GetEnumerator(), named);

    public bool IsRunning { get; private set; } = true;

    /// <summary>The name of the routine's method, which the compiler keeps in its state machine's: "&lt;Name&gt;d__7".</summary>
    public string Name
    {
        get
        {
            var type = steps.GetType().Name;
            var end = type.IndexOf('>');
            return end < 0 ? type : type[..end].TrimStart('<');
        }
    }

    /// <summary>A routine that stops itself still finishes its present step.</summary>
    public void Stop() => IsRunning = false;

    internal bool Answers(string name) => named && Name == name;

    /// <summary>Resumes the routine if its wait is over; when that ends it, whoever waits for it goes on in the same frame.</summary>
    internal void Poll()
    {
        for (var routine = this; routine is not null; routine = routine.IsRunning ? null : routine.waiter)
            if (!routine.ResumeIfDue())
                return;
    }

    internal void Resume()
    {
        try
        {
            if (steps.MoveNext())
                Await(steps.Current);
            else
                Stop();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Await(Wait next)
    {
        wait = next;
        waitingSince = owner.Node.World.Time.Frame;
        next.Routine?.waiter = this;
    }

    private bool ResumeIfDue()
    {
        var time = owner.Node.World.Time;
        try
        {
            if (!IsRunning || waitingSince == time.Frame || !wait.IsOver(time))
                return false;
        }
        catch (Exception exception)
        {
            Fail(exception);
            return false;
        }
        Resume();
        return true;
    }

    private void Fail(Exception exception)
    {
        Stop();
        Log.Exception(exception, owner);
    }
}
