namespace Tarlons.Lab;

/// <summary>
/// Whether a device shows the delivery meet the bat, frame by frame. At the striker the ball turns off its course: off
/// the bat it goes on at some pace, while off the pads or the body it drops dead at a tenth of its speed or less.
/// Speeds are per game second, not per frame: a device that holds its clock for an opponent who is away shows the
/// ball going on at its pace, a hundredth as far in each frame.
/// </summary>
internal sealed class BatContact
{
    /// <summary>Metres from the middle of the bat within which the striker can turn the ball.</summary>
    private const float AtTheStriker = 1.6f;

    /// <summary>Metres above the turf under which a change of course is the ball pitching.</summary>
    private const float OnTheTurf = Ball.Radius + 0.01f;

    /// <summary>Metres a second under which the ball shows no heading.</summary>
    private const float Stopped = 0.06f;

    /// <summary>The share of its pace under which a ball on the turf is pitching, not rolling or struck.</summary>
    private const float PitchingPace = 0.5f;

    /// <summary>A ball that turns by more than this many degrees in a frame has met something.</summary>
    private const float Turn = 8;

    /// <summary>
    /// The least share of its speed that a ball keeps off the bat; off the body it keeps 0.1. Over some thousand
    /// balls the bat's least was 0.4.
    /// </summary>
    private const float KeptOffTheBat = 0.25f;

    private Vector3? before;
    private Vector2? heading;

    /// <summary>What the ball last made in a frame that it spent wholly in the air.</summary>
    private Vector3? flying;

    /// <summary>Metres a second that the ball last made in the air.</summary>
    private float pace;
    private bool pitchedSince;
    private double seenAt = double.NegativeInfinity;

    /// <summary>Null until the ball has turned at the striker; then whether it was the bat that turned it.</summary>
    public bool? OffTheBat { get; private set; }

    /// <param name="at">The ball, free in the air or on the turf.</param>
    /// <param name="bat">The middle of the striker's bat.</param>
    /// <param name="time">Game seconds; a frame in which the clock stands still shows no movement.</param>
    public void See(Vector3 at, Vector3 bat, double time)
    {
        if (OffTheBat is not null || time <= seenAt)
            return;
        var seconds = (float)(time - seenAt);
        seenAt = time;
        if (before is not { } last)
        {
            before = at;
            return;
        }
        var now = new Vector2(at.X - last.X, at.Z - last.Z) / seconds;
        var inTheAir = MathF.Min(last.Y, at.Y) > OnTheTurf;
        // In the frame in which it pitches the ball stops on the turf, and the little that it moves shows no heading; but
        // a pitching ball goes on along its line, and one sent back along the turf has met the bat at its foot. So has one
        // that runs along the turf from one frame to the next off its line, as a slow push square does: a pitching ball
        // touches the turf in one frame only. A ball that grips as it pitches may creep a centimetre to the side and a
        // hair back, short of the bat: a ball turned slower than the bat ever sends it is not judged yet, since judged
        // now it could only be not off the bat.
        var runsOn = MathF.Max(last.Y, at.Y) <= OnTheTurf;
        var turned =
            heading is { } line
            && now.Length() >= KeptOffTheBat * pace
            && (Vector2.Dot(now, line) < 0 || (runsOn && Turned(now, line)));
        var pitching = !inTheAir && now.Length() < PitchingPace * pace && !turned;
        var moved = at - last;
        if (!pitching && heading is { } was && pace > 0 && Vector3.Distance(last, bat) < AtTheStriker)
        {
            var kept = now.Length() / pace;
            var cos = Vector2.Dot(now, was) / Math.Max(now.Length() * was.Length(), 1e-8f);
            // A fine edge lifts the ball more than it turns it to the side: from one frame in the air to the next only
            // something met can turn it so, since gravity bends it by half a degree. Pitching, or rolling to a stop,
            // takes pace off the ball, but hardly turns it.
            var lifted = inTheAir && flying is { } flew && Turned(moved, flew);
            if (
                lifted
                || cos < MathF.Cos(Turn * MathF.PI / 180)
                || (inTheAir && !pitchedSince && kept is < 0.65f or > 1.5f)
            )
                OffTheBat = kept >= KeptOffTheBat;
        }
        flying = inTheAir ? moved : null;
        if (!pitching && now.Length() > Stopped)
            heading = now;
        if (inTheAir)
            (pace, pitchedSince) = (now.Length(), false);
        else
            pitchedSince = true;
        before = at;
    }

    private static bool Turned(Vector3 now, Vector3 was) =>
        Vector3.Dot(now, was) < MathF.Cos(Turn * MathF.PI / 180) * now.Length() * was.Length();

    private static bool Turned(Vector2 now, Vector2 was) =>
        Vector2.Dot(now, was) < MathF.Cos(Turn * MathF.PI / 180) * now.Length() * was.Length();

    /// <summary>The ball has been taken, has broken the wicket, or has passed the striker without meeting anything.</summary>
    public void Stop() => OffTheBat ??= false;
}
