namespace Tarlons.Game;

/// <summary>Waits as routines. Inside a routine, <c>yield return Wait.RealSeconds(time)</c> is the shorter way.</summary>
public static class RoutineUtil
{
    /// <summary>Counts from its first step, whatever the time scale, and takes no frame for a time of 0 or less.</summary>
    public static Routine WaitForRealSeconds(float time)
    {
        if (time > 0)
            yield return Wait.RealSeconds(time);
    }
}
