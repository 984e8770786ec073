/*
 * Bowls a ball in two parts, both driven by Act: WorkTheMeters taps each meter when it shows what
 * the plan wants, and Steer moves the spot while the game asks for one. The plan is made at the
 * Arrow stage and serves until the next time that stage begins. Held keys and the pointer's grip
 * are remembered between calls, and are let go before the meters are touched again.
 */
namespace Tarlons.Lab;

/// <summary>Stops the three bowling meters, then steers the spot during the run-up.</summary>
internal sealed class Bowler(Seat seat, Queue<BallOrder> orders, bool bowlsUnordered) : Player(seat)
{
    /// <summary>
    /// Named as its type is; Playing here is the type's static member, not a call back into this
    /// property.
    /// </summary>
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>Seconds for which a meter may fail to show the wanted value before it is stopped anyway.</summary>
    private const float Patience = 2;
    /// <summary>
    /// Fill of the speed meter for each unit of an order's Speed: 7 is reached at about 0.5.
    /// </summary>
    private const float SpeedStep = 0.0715f;
    private const float MetresPerScreen = 12;

    private static readonly Vector2 CloseEnough = new(0.04f, 0.1f);

    private BallOrder plan = new();
    /// <summary>
    /// The stage last taken up, null before the first. A difference from the controls' stage
    /// restarts the wait.
    /// </summary>
    private BowlingStage? stage;
    private float stageStart;
    private Key[] held = [];
    /// <summary>
    /// Where the pointer is pressed, or null when it is up.
    /// </summary>
    private Vector2? grip;
    private string? readLegend;
    private float readSince;

    private BowlingControls Controls => Ground.GameModelScript.BowlingControlsScript;
    private float Waited => Clock.Time - stageStart;

    public override void Act()
    {
        // Letting go has a call of its own, between the last of the steering and the first tap on
        // a meter.
        if (GroundController.IsBowlingDevice && Ground.bowling.isBowlerNeedToSelectSpot() && !Ground.replayMode)
            Steer();
        else if (held.Length > 0 || grip != null)
            LetGo();
        else if (Controls.uIParent.ActiveInHierarchy)
            WorkTheMeters();
    }

    private void WorkTheMeters()
    {
        if (stage != Controls.Stage)
        {
            // Returns before the stage is recorded, so the question is asked again on each call
            // until an order comes.
            if (Controls.Stage == BowlingStage.Arrow && orders.Count == 0 && !bowlsUnordered)
                return;
            (stage, stageStart) = (Controls.Stage, Clock.Time);
            if (stage == BowlingStage.Arrow)
                plan = Complete(orders.TryDequeue(out var order) ? order : new());
        }

        // Clicks until one succeeds, doing nothing else in those calls. After two seconds at a
        // stage it goes on to the meter, and the next stage tries again.
        if (plan.ChangesSides && Waited < Patience)
            plan = plan with { ChangesSides = !Hand.TryClick("BowlerSide") };
        else if (stage == BowlingStage.Choice)
            ChooseVariation();
        else if (stage != BowlingStage.Locked && Controls.Blocker.ActiveSelf && (IsOnTheMark() || Waited > Patience))
            Tap(Key.Space, OpenGround);
    }

    private BallOrder Complete(BallOrder order)
    {
        // Sets the sign of X for a spot that the order leaves open: before the slip, 0 to -0.3 for
        // a right-hander and 0 to 0.3 for a left-hander.
        var offSide = Ground.RightHandedStriker ? -1 : 1;
        return order with
        {
            Special = order.Special ?? (Chance(0.25f * Skill) ? Random.Next(1, 10) : SpecialBall.Normal),
            Speed = order.Speed ?? Random.Next(3, 10),
            Overstep = order.Overstep ?? Chance(0.15f * (1 - Skill)),
            Swing = order.Swing ?? Random.Next(1, 4),
            Spin = order.Spin ?? Between(5, 40),
            Spot = order.Spot ?? new(offSide * Between(0, 0.3f) + Slip(1.3f), Between(4, 7) + Slip(4)),
        };
    }

    private bool IsOnTheMark()
    {
        var fill = Controls.getLineNoBallZPos();
        // The arrow has to be inside the special zone for a special ball and outside it for a
        // normal one. Speed is a threshold, so a fill that jumps past the mark still counts, while
        // swing must match exactly. Spin counts on either side of the needle's zero.
        return stage switch
        {
            BowlingStage.Arrow => Waited > 0.2f
                && Controls.SpecialZone.Contains(Controls.ArrowAngle) == (plan.Special != SpecialBall.Normal),
            BowlingStage.Speed when plan.Overstep == true => BowlingMeters.Oversteps(fill, BowlingMeters.NoBallBand),
            BowlingStage.Speed => fill >= plan.Speed * SpeedStep,
            _ when CONTROLLER.BowlerType is BowlerTypes.OffSpin or BowlerTypes.LegSpin => Math.Abs(Controls.SpinNeedle)
                >= plan.Spin,
            _ => Controls.swingValue == plan.Swing,
        };
    }

    private void ChooseVariation()
    {
        const float Unfolding = 0.5f;
        // With nothing offered yet it returns, and looks again on the next call.
        if (Waited < Unfolding || Controls.OfferedBalls.ToList() is not [var first, ..] offered)
            return;
        // A special ball that is not among those offered gives way to the first that is.
        var choice = offered.FirstOrDefault(ball => ball.Code == plan.Special, first);
        Tap(choice.Key, MiddleOf(choice.Button));
    }

    private void Steer()
    {
        if (plan.AimsByThePanel)
        {
            FollowTheAimingLegend();
            return;
        }
        var spot = Ground.bowlingSpotGO.Position;
        // Without a planned spot the difference is zero, and the spot stays where it is.
        var way = (plan.Spot ?? new(spot.X, spot.Z)) - new Vector2(spot.X, spot.Z);
        // Worked out afresh each call, since the X that meets the stumps depends on how far along
        // the spot now is.
        if (plan.AtStumps is { } line)
            way.X = Sights.Of(Ground).SpotFor(line, spot.Z, Ground.flight.spinValue) - spot.X;
        // Keys are held until within the tolerance; a drag shrinks with the distance left. At 1.2
        // m across on a screen 1920 wide, one call drags 48 pixels.
        if (ByKeys)
            HoldOnly([
                .. Towards(way.X, CloseEnough.X, Key.Left, Key.Right),
                .. Towards(way.Y, CloseEnough.Y, Key.Down, Key.Up),
            ]);
        else
            DragBy(way / MetresPerScreen * Screen.Size / 4);

        static Key[] Towards(float way, float closeEnough, Key less, Key more) =>
            Math.Abs(way) <= closeEnough ? [] : [way < 0 ? less : more];
    }

    /// <summary>He reads the legend a moment before he presses what it shows.</summary>
    private void FollowTheAimingLegend()
    {
        const float Reading = 0.3f;
        var (fix, steer) = (Hand.KeysBeside("fix the spot"), Hand.KeysBeside("steer it in"));
        var legend = string.Join(' ', fix.Concat(steer));
        // A changed legend starts the reading again, and until it is over the keys already held
        // stay down.
        if (legend != readLegend)
            (readLegend, readSince) = (legend, Clock.Time);
        if (Clock.Time - readSince < Reading)
            return;
        // Exactly one key beside the fixing text means the spot can be fixed, so steering stops
        // first.
        if (fix is [var key])
        {
            HoldOnly([]);
            Hand.Press(key);
        }
        else
            HoldOnly(steer);
    }

    /// <summary>
    /// Sends only the differences, releases first: from Left and Up to Up and Right, Left is let
    /// go, Right is pressed and Up is untouched. Steering keys must go through here for held to
    /// stay true.
    /// </summary>
    private void HoldOnly(Key[] keys)
    {
        if (held.Except(keys).ToArray() is [_, ..] released)
            Hand.LetGo(released);
        if (keys.Except(held).ToArray() is [_, ..] pressed)
            Hand.Hold(pressed);
        held = keys;
    }

    /// <summary>At the window's edge the hand lifts, and takes hold again in the middle.</summary>
    private void DragBy(Vector2 pixels)
    {
        // The first call only presses; movement starts with the next. A target outside the screen
        // is changed by the clamp, so it lets go, and the call after presses in the open again.
        if (grip is not { } from)
            Hand.PressAt((grip = OpenGround).Value);
        else if (from + pixels is var to && to == Vector2.Clamp(to, Vector2.Zero, Screen.Size))
            Hand.MoveTo((grip = to).Value);
        else
            LetGo();
    }

    private void LetGo()
    {
        HoldOnly([]);
        // Releases the pointer only if it was pressed, as steering by keys never takes a grip.
        if (grip != null)
            Hand.Release();
        grip = null;
    }
}
