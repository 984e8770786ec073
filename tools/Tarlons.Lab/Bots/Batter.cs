/*
 * Plays a batsman's part in a ball as a small state machine that each call of Act moves on.
 * Waiting takes an order once the run-up starts, Dial waits to set the loft, Ready steps him
 * across to his place, and Aimed keeps the keys or the pointer down until Play lets them go. The
 * plan, the phase and the keys held carry over between calls, so what one call presses a later one
 * has to release.
 */
namespace Tarlons.Lab;

/// <summary>Stops the dial during the run-up, aims as the ball is released, and plays when it gets to the chosen point.</summary>
internal sealed class Batter(Seat seat, Queue<StrokeOrder> orders) : Player(seat)
{
    /// <summary>
    /// Turns a Timing into metres: 4 is 0.2 m. With half a frame's travel added in IsTime, a ball
    /// at 30 m/s and 60 frames a second (0.25 m) is played once its Z reaches -0.05.
    /// </summary>
    private const float MetresPerReading = 0.05f;
    private const float SwipeShare = 0.15f;

    private enum Phase
    {
        Waiting,
        Dial,
        Ready,
        Aimed,
    }

    private Phase phase;
    private Key[] held = [];
    /// <summary>
    /// The step key that is down now, or null. Ready is not left until this is null again.
    /// </summary>
    private Key? stepping;

    /// <summary>The order for the ball in play.</summary>
    public StrokeOrder Plan { get; private set; } = new();

    private BattingControls Controls => Ground.BattingControlsScript;
    private static bool UsesStick => CONTROLLER.controllerType == 1;
    private bool Lofts => Plan.Loft is LoftOutcome.NormalLoft or LoftOutcome.PerfectLoft;

    /// <summary>The ball will be nearer the chosen point in this frame than in the next.</summary>
    private bool IsTime =>
        Ground.ball.Position.Z + Ground.horizontalSpeed * World.StepSeconds / 2 >= Plan.Timing * MetresPerReading;

    public override void Act()
    {
        // Asked only when leaving Waiting; a stroke already begun runs on to its release without
        // it.
        var live = GroundController.IsBattingDevice && !Ground.replayMode;
        var (runUp, inFlight) = (Ground.action == GroundAction.RunUp, Ground.action == GroundAction.Delivery);
        switch (phase)
        {
            case Phase.Waiting when live && runUp:
                // An empty queue gives a blank order, whose loft and timing Complete then chooses.
                // The phase moves on at once, so one run-up takes one order.
                Plan = Complete(orders.TryDequeue(out var order) ? order : new());
                phase = Plan.Loft == LoftOutcome.None ? Phase.Ready : Phase.Dial;
                if (Plan.Shuffle != 0)
                    Hand.HoldFor(Plan.Shuffle < 0 ? Key.Left : Key.Right, Math.Abs(Plan.Shuffle));
                break;
            // Stands before the aiming case: when the run-up ends no step is wanted, so a step key
            // still down is let go first, and aiming waits for the next call.
            case Phase.Ready when StepWanted(runUp) != stepping:
                Shuffle(StepWanted(runUp));
                break;
            case Phase.Dial when runUp:
                WatchTheDial();
                break;
            // Aims from Dial too, so a dial that never showed the wanted loft does not cost him
            // the stroke.
            case Phase.Dial or Phase.Ready when inFlight && !Plan.Leave:
                Aim();
                break;
            // The end of the delivery also plays, or the keys would stay down after a ball that
            // never reached the point.
            case Phase.Aimed when IsTime || !inFlight:
                Play();
                break;
            // Reached when the ball is to be left, or when the run-up ends without a delivery.
            case Phase.Dial or Phase.Ready when !runUp:
                phase = Phase.Waiting;
                break;
        }
    }

    private StrokeOrder Complete(StrokeOrder order) =>
        order with
        {
            Loft = order.Loft ?? ChooseLoft(),
            Timing = order.Timing ?? Between(-8, 8) + Slip(TimingMeter.Limit),
        };

    /// <summary>
    /// One draw decides: below 0.3 a loft, from there to 0.55 a power drive, and otherwise, 45
    /// times in 100, none.
    /// </summary>
    private LoftOutcome ChooseLoft() =>
        Random.NextSingle() switch
        {
            < 0.3f => Chance(Skill) ? LoftOutcome.PerfectLoft : LoftOutcome.NormalLoft,
            < 0.55f => LoftOutcome.PowerDrive,
            _ => LoftOutcome.None,
        };

    /// <summary>
    /// Within 3 cm of the place neither key is wanted, which keeps him from stepping to and fro
    /// across it.
    /// </summary>
    private Key? StepWanted(bool runUp) =>
        (Plan.StepTo - Ground.batsman.Position.X) switch
        {
            > 0.03f when runUp => Key.Right,
            < -0.03f when runUp => Key.Left,
            _ => null,
        };

    /// <summary>
    /// Does one thing a call, so turning from Left to Right takes two: the first lets go, the
    /// second presses. The key is null only when there is one to let go.
    /// </summary>
    private void Shuffle(Key? key)
    {
        if (stepping is { } last)
            Hand.LetGo([last]);
        else
            Hand.Hold(key!.Value);
        stepping = stepping is null ? key : null;
    }

    private void WatchTheDial()
    {
        if (
            !Controls.LoftButtonGAM.ActiveInHierarchy
            || (!UsesStick && Controls.Dial.At(Controls.ArrowAngle) != Plan.Loft)
        )
            return;
        // Set before the tap, so that the loft is set once a ball. With the stick there is no dial
        // to match, and only a normal or perfect loft needs a tap.
        phase = Phase.Ready;
        if (!UsesStick)
            Tap(Key.Space, MiddleOf(Scenes.Find<PointerHandler>()!.Node));
        else if (Lofts)
            Tap(Key.Space, Hand.Find("GROUNDED") ?? OpenGround);
    }

    private void Aim()
    {
        phase = Phase.Aimed;
        var sector = Plan.Sector ?? ChooseSector();
        // The middle of the sector, plus the order's lean, turned half round when the batting view
        // is chosen, as the screen then shows the ground from the other side.
        var onScreen =
            Pitch.SectorStart(sector)
            + Pitch.SectorWidth / 2
            + Plan.Lean
            + (GroundController.BattingViewChosen ? 180 : 0);
        var way = new Vector2(Degrees.Cos(onScreen), Degrees.Sin(onScreen));
        if (ByKeys)
        {
            held = Plan.HoldsA ? [.. Chord(way), Key.A] : Chord(way);
            Array.ForEach(held, key => Hand.Hold(key));
            return;
        }
        var from = UsesStick ? MiddleOf(Controls.joystick.Node) : OpenGround;
        Hand.PressAt(from);
        // The pointer stays down here; Play's release ends the swipe. On a screen 1080 high it is
        // 162 pixels long.
        Hand.MoveTo(from + way * SwipeShare * Screen.Height);
    }

    /// <summary>A good batsman plays with the line of the ball; a poor one anywhere.</summary>
    private int ChooseSector()
    {
        if (!Chance(Skill))
            return Random.Next(1, 11);
        // A ball near the line gets direction 1 a third of the time, and each of the other four a
        // sixth.
        var direction = Ground.batting.ComingBall.Offset switch
        {
            > 0.3f => Random.Next(2, 5),
            < -0.1f => -Random.Next(2, 5),
            _ => Random.GetItems([1, 1, 2, -2, -3, 3], 1)[0],
        };
        // First throws if no sector has the direction, so each one chosen above must belong to one
        // of the ten.
        return Enumerable
            .Range(1, 10)
            .First(sector => ShotChoice.DirectionOf(sector, Ground.RightHandedStriker) == direction);
    }

    /// <summary>The arrows for a direction, the one that it leans towards first.</summary>
    public static Key[] Chord(Vector2 way)
    {
        // At 60 degrees, (0.5, 0.87), this gives Up then Right; within 0.1 of upright, the one key
        // alone.
        var (across, along) = (way.X > 0 ? Key.Right : Key.Left, way.Y > 0 ? Key.Up : Key.Down);
        return Math.Abs(way.X) < 0.1f ? [along]
            : Math.Abs(way.X) > Math.Abs(way.Y) ? [across, along]
            : [along, across];
    }

    private void Play()
    {
        phase = Phase.Waiting;
        if (!ByKeys)
        {
            Hand.Release();
            return;
        }
        // S goes down while the arrows are still held, so that the stroke has its direction; then
        // all are let go together.
        Hand.Hold(Key.S);
        Hand.LetGo([Key.S, .. held]);
    }
}
