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

    /// <summary>Runs made good before the wicket was broken, beyond doubt.</summary>
    public int Runs { get; private set; }

    /// <summary>
    /// A run made good in the moment before the appeal was heard, which may have been made just before the wicket was
    /// broken or just after it: the bat stretched over the crease counts, and a body seen from the boundary does not show it.
    /// </summary>
    public bool RunInDoubt { get; private set; }

    /// <summary>A batsman was between the ends when the appeal was heard.</summary>
    public bool RunUnderWay { get; private set; }

    /// <summary>Runs made good after the appeal was heard.</summary>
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
            (Runs, RunInDoubt) = (Runs - 1, true);
        else if (atKeepersEnd[0] is not null)
            RunUnderWay = IsBetweenTheEnds(striker) || IsBetweenTheEnds(other);
    }

    /// <summary>The fewest and the most runs that count, given the umpires' ruling on the appeal.</summary>
    /// <param name="givenOut">Null when no ruling was seen.</param>
    public (int Least, int Most) Counted(bool? givenOut)
    {
        var inDoubt = RunInDoubt ? 1 : 0;
        var finishedUnderWay = RunUnderWay && RunsAfterAppeal > 0 ? 1 : 0;
        return givenOut switch
        {
            // Nothing run after the wicket was broken counts, and the run in doubt may have been made before it.
            true => (Runs, Runs + inDoubt),
            // Both were in their ground, so the run in doubt counts, and so does the run under way once it is finished,
            // on foot or with a dive; a run begun after the appeal counts only if the ball was not held at the stumps.
            false => (Runs + inDoubt + finishedUnderWay, Runs + inDoubt + RunsAfterAppeal),
            null when RunInDoubt || RunUnderWay || RunsAfterAppeal > 0 => (Runs, Runs + 1),
            null => (Runs, Runs),
        };
    }

    private static bool IsBetweenTheEnds(float body) => MathF.Abs(body) < AtTheBowlersEnd;
}
