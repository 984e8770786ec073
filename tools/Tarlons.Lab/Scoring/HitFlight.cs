namespace Tarlons.Lab;

/// <summary>
/// What a device shows of a ball off the bat, frame by frame: where it first comes down, whether a fielder takes it
/// before that, and whether it goes over the rope.
/// </summary>
/// <param name="middle">The centre of the ground, on the turf (x and z).</param>
internal sealed class HitFlight(Vector2 middle)
{
    /// <summary>Metres above the turf at which the ball's centre counts as on the ground.</summary>
    private const float Grounded = Ball.Radius + 0.1f;

    /// <summary>
    /// A ball that pitches stops on the turf for the rest of that frame, so one taken in the frame of its bounce is held
    /// with its centre one radius up; anything higher has not come down yet. A ball still coming down may be a fraction of
    /// a millimetre above that in the frame before it would pitch, and be caught there, so the margin is only a float's
    /// error: a few micrometres at the landing of the highest arc.
    /// </summary>
    private const float OnTheTurf = Ball.Radius + 0.00001f;

    /// <summary>The lowest point of a bounce may fall between two frames, each up to this high.</summary>
    private const float BounceHeight = 0.6f;

    /// <summary>Game seconds for which a ball over the rope stays free before it counts as gone: a catch takes it sooner.</summary>
    private const float GoneAfter = 1;

    private Vector3 previous;
    private float seenAt = float.NegativeInfinity;
    private bool wasFalling;
    private float? overTheRopeSince;
    private bool inHand;

    public bool Hit { get; private set; }

    /// <summary>A fielder or the keeper has had it in his hands.</summary>
    public bool Taken { get; private set; }

    /// <summary>Taken off the bat before it came down.</summary>
    public bool Caught { get; private set; }

    /// <summary>Metres from the middle at which it first came down; null while it has not.</summary>
    public float? LandedAt { get; private set; }

    public bool OverTheRope { get; private set; }

    /// <summary>It went over the rope after a fielder had held it: overthrows.</summary>
    public bool OverTheRopeFromAThrow { get; private set; }

    /// <summary>It left a fielder's hands beyond the rope: he had it over the line, and that is a boundary.</summary>
    public bool CarriedOverTheRope { get; private set; }

    /// <summary>One frame in which the ball is shown at <paramref name="at"/>.</summary>
    /// <param name="struck">The game shows the ball as struck: its first such frame is the one in which it leaves the bat.</param>
    /// <param name="time">Game seconds.</param>
    public void See(Vector3 at, bool struck, float time)
    {
        var meetsTheBat = !Hit && struck;
        if (meetsTheBat)
            (Hit, previous, wasFalling) = (true, at, false);
        // While a device waits for another's word its clock stands still, and the ball rests where its arc begins: such
        // a frame shows nothing of the flight, and a ball that hangs low at the bat in it has not come down. A ball that
        // lies still while the clock runs has.
        else if (time > seenAt)
            Follow(at);
        seenAt = time;
        var outOfTheHands = inHand;
        inHand = false;
        WatchTheRope(at, time, outOfTheHands);
    }

    private void Follow(Vector3 at)
    {
        var falling = at.Y < previous.Y;
        // A ball met low on the bat leaves it from the turf: only coming down, or rolling, is landing.
        if (Hit && !Taken && LandedAt is null)
        {
            if (at.Y <= Grounded && at.Y <= previous.Y)
                LandedAt = FromTheMiddle(at);
            else if (wasFalling && !falling && previous.Y < BounceHeight)
                LandedAt = FromTheMiddle(previous);
        }
        (previous, wasFalling) = (at, falling);
    }

    /// <summary>
    /// The frame in which a fielder or the keeper takes the ball, and it is hidden where his hands met it. A ball taken as
    /// it pitches has come down first.
    /// </summary>
    public void Take(Vector3 at)
    {
        if (Hit && !Taken && LandedAt is null && at.Y <= OnTheTurf)
            LandedAt = FromTheMiddle(at);
        Caught |= Hit && !Taken && LandedAt is null;
        Taken = inHand = true;
        overTheRopeSince = null;
    }

    private void WatchTheRope(Vector3 at, float time, bool outOfTheHands)
    {
        if (OverTheRope)
            return;
        var fromTheMiddle = FromTheMiddle(at);
        if (overTheRopeSince is null && fromTheMiddle > Pitch.RopeRadius)
        {
            (overTheRopeSince, OverTheRopeFromAThrow) = (time, Taken && !outOfTheHands);
            OverTheRope = CarriedOverTheRope = outOfTheHands;
        }
        if (overTheRopeSince is null)
            return;
        // Once over, it may come back off the boards; only a catch undoes it.
        if (at.Y <= Grounded || fromTheMiddle > Pitch.BoardRadius || time - overTheRopeSince >= GoneAfter)
            OverTheRope = true;
    }

    private float FromTheMiddle(Vector3 at) => Vector2.Distance(new(at.X, at.Z), middle);
}
