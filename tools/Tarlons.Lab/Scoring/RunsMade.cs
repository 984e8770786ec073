namespace Tarlons.Lab;

/// <summary>
/// The runs that a device shows the two batsmen make good, frame by frame. A run is complete when a batsman who left the
/// bowler's end makes his ground at the striker's, with his feet or with the bat stretched out in front of him.
/// </summary>
internal sealed class RunsMade
{
    /// <summary>A batsman who has come this far towards the bowler's stumps has left the striker's end.</summary>
    private const float AtTheBowlersEnd = 7.8f;

    /// <summary>Game seconds from a broken wicket to the fielders' appeal, at most.</summary>
    private const float AppealHeardAfter = 0.5f;

    /// <summary>For each batsman, whether he was last at the striker's end; null until he is first seen.</summary>
    private readonly bool?[] atKeepersEnd = new bool?[2];
    private float lastRunAt = float.NegativeInfinity;
    private bool appealed;
    private bool over;

    public int Runs { get; private set; }

    /// <summary>
    /// A run under way when the wicket is broken, or made good just after, may stand or not as the umpire sees it:
    /// the bat stretched over the crease counts, and a body seen from the boundary does not show it.
    /// </summary>
    public int RunsAfterAppeal { get; private set; }

    /// <summary>The ball is dead, over the rope or in the keeper's gloves: nothing run from now on counts.</summary>
    public void Stop() => over = true;

    /// <param name="man">0 for the striker at the start of the ball, 1 for the other.</param>
    /// <param name="body">Metres along the pitch, towards the keeper.</param>
    /// <param name="bat">The same, of the edge of his bat.</param>
    /// <param name="time">Game seconds.</param>
    public void See(int man, float body, float bat, float time)
    {
        if (atKeepersEnd[man] is not { } wasThere)
        {
            atKeepersEnd[man] = body > 0;
            return;
        }
        if (wasThere && Math.Min(body, bat) < -AtTheBowlersEnd)
            atKeepersEnd[man] = false;
        else if (!wasThere && Math.Max(body, bat) > Pitch.Crease)
        {
            atKeepersEnd[man] = true;
            if (over)
                return;
            if (appealed)
                RunsAfterAppeal++;
            else
                (Runs, lastRunAt) = (Runs + 1, time);
        }
    }

    /// <summary>The appeal is heard a little after the wicket is broken, and a run made good in between is in doubt.</summary>
    /// <param name="striker">Where the striker of the ball is now, as the body in <see cref="See"/>.</param>
    /// <param name="other">The same, of the other batsman.</param>
    public void Appeal(float time, float striker, float other)
    {
        appealed = true;
        if (time - lastRunAt < AppealHeardAfter)
            (Runs, RunsAfterAppeal) = (Runs - 1, 1);
        else if (atKeepersEnd[0] is not null && (IsBetweenTheEnds(striker) || IsBetweenTheEnds(other)))
            RunsAfterAppeal = 1;
    }

    private static bool IsBetweenTheEnds(float body) => MathF.Abs(body) < AtTheBowlersEnd;
}
