/*
 * Takes the batting side's running decisions from the batter's current stroke order, and from an
 * estimate of the fielders' return where the order is silent. Each turn weighs a dive first, then
 * turning back, then a run, and makes at most one call.
 */
namespace Tarlons.Lab;

/// <summary>Calls the runs, turns back, and dives for the crease.</summary>
internal sealed class Runner(Seat seat, Batter batter) : Player(seat)
{
    private const float SecondsForARun = 3.2f;
    private const float FielderSpeed = 7;
    private const float ThrowSpeed = 22;
    private const float PickUpSeconds = 1;
    private const float CloseThrow = 20;

    private StrokeOrder? plan;
    private bool turnedBack;

    /// <summary>The seconds by which this ball's runs are misjudged.</summary>
    private float misjudgement;
    private bool alert;
    private float nextCall;

    private BattingControls Controls => Ground.BattingControlsScript;
    private float ThrowLength => Pitch.Distance(Ground.ball.Position, Vector3.Zero);

    public override void Act()
    {
        if (Ground.replayMode || Clock.Time < nextCall)
            return;
        // A different plan object starts a fresh ball, so the error and alertness are drawn once
        // and hold until the next; at skill 0.7 the error stays within 0.9 seconds.
        if (!ReferenceEquals(plan, batter.Plan))
            (plan, turnedBack, misjudgement, alert) = (batter.Plan, false, Slip(3), Chance(Skill));

        if (Controls.DiveButton.ActiveInHierarchy && (plan.Dive ?? alert))
        {
            Call(Key.V, Controls.DiveButton);
        }
        else if (Controls.RunCancel.ActiveInHierarchy && (plan.Cancel ?? (plan.Runs == null && SeesTrouble())))
        {
            Call(Key.C, Controls.RunCancel);
            turnedBack = true;
        }
        else if (Controls.RunBtn.ActiveInHierarchy && !turnedBack && WantsARun(plan))
        {
            Call(Key.D, Controls.RunBtn);
        }
    }

    private bool SeesTrouble() => alert && Ground.fielding.ballPickedByFielder && ThrowLength < CloseThrow;

    /// <summary>
    /// An ordered count ignores the risk; without one he runs only before a fielder has the ball.
    /// </summary>
    private bool WantsARun(StrokeOrder order) =>
        order.Runs is { } runs
            ? Ground.currentBallNoOfRuns < runs && (order.LateRun is not { } seconds || ReturnIsWithin(seconds))
            : !Ground.fielding.ballPickedByFielder && SecondsToTheReturn() + misjudgement > SecondsForARun;

    private bool ReturnIsWithin(float seconds) =>
        Ground.ballStatus == BallStatus.Throw
        && Pitch.Distance(Ground.ball.Position, Ground.fielder10.Position)
            - (StumpStand.HandsOf(Ground.bowlerAtStumps)?.Ahead ?? 0)
            < seconds * Ground.horizontalSpeed;

    /// <summary>
    /// A fielder 14 metres from a ball lying 44 metres out gives 2 + 1 + 2 = 5 seconds, enough for
    /// a run of 3.2. With no active fielder the chase counts as zero.
    /// </summary>
    private float SecondsToTheReturn()
    {
        var nearest = Ground
            .fielder.Where(fielder => fielder is { ActiveInHierarchy: true })
            .Min(fielder => (float?)Pitch.Distance(fielder.Position, Ground.ball.Position));
        return (nearest ?? 0) / FielderSpeed + PickUpSeconds + ThrowLength / ThrowSpeed;
    }

    private void Call(Key key, Node button)
    {
        Tap(key, MiddleOf(button));
        // Keeps a button that is still showing from being pressed again in the next frames.
        nextCall = Clock.Time + 0.3f;
    }
}
