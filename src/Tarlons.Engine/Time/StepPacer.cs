namespace Tarlons.Engine;

/// <summary>Turns the wall clock into whole steps of the world: what a window's loop runs after each picture.</summary>
public sealed class StepPacer
{
    /// <summary>After a longer stall the rest is dropped: the player must not return to a ball already bowled.</summary>
    public const int MostStepsAtOnce = 15;

    private const double Step = 1.0 / 60;

    /// <summary>A step may run this much early, so that a 60 Hz display gets one for every picture.</summary>
    private const double Slack = 0.002;

    private double steppedTo;

    /// <summary>How many steps to run now, at so many seconds since the start.</summary>
    public int TakeDue(double now)
    {
        var due = (int)((now + Slack - steppedTo) / Step);
        steppedTo += due * Step;
        return Math.Min(due, MostStepsAtOnce);
    }
}
