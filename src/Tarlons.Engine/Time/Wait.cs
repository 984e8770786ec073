namespace Tarlons.Engine;

/// <summary>What a routine waits for before it goes on. Every wait, even of 0 seconds, lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private readonly double gameDue;
    private readonly double realDue;
    private readonly Func<bool>? condition;

    private Wait(double gameDue = 0, double realDue = 0, Func<bool>? condition = null, RoutineHandle? routine = null) =>
        (this.gameDue, this.realDue, this.condition, Routine) = (gameDue, realDue, condition, routine);

    public static Wait Frame => default;

    internal RoutineHandle? Routine { get; }

    public static Wait Seconds(float seconds) => new(gameDue: World.Current.Time.Game + seconds);

    public static Wait RealSeconds(float seconds) => new(realDue: World.Current.Time.Real + seconds);

    public static Wait Until(Func<bool> condition) => new(condition: condition);

    /// <summary>Until the condition holds, but for no more than some real seconds.</summary>
    public static Wait Until(Func<bool> condition, float realSecondsAtMost)
    {
        var time = World.Current.Time;
        var limit = time.Real + realSecondsAtMost;
        return Until(() => condition() || time.Real >= limit);
    }

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    public static implicit operator Wait(RoutineHandle routine) => new(routine: routine);

    internal bool IsOver(WorldTime time) =>
        time.Game + WorldTime.Tolerance >= gameDue
        && time.Real + WorldTime.Tolerance >= realDue
        && Routine?.IsRunning != true
        && condition?.Invoke() != false;
}
