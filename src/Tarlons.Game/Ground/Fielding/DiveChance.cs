/*
 * Judges, at one moment of a chase, whether a fielder should start a dive, a slide or a pickup on
 * the run. The caller fills in a snapshot of ball, fielder and marker; the private properties
 * derive distances and timing from it, and the tests hold those against narrow windows. Choose
 * goes through the tests in a fixed order and returns the first collection that fits, while
 * BoundaryDive separately picks an extra animation for a ball that he can't cut off. Nothing is
 * remembered between calls, so each moment needs a new value.
 */
namespace Tarlons.Game;

/// <summary>One moment of a chase, and the dive that it calls for. Each dive covers a fixed distance, so each has a narrow window.</summary>
public readonly record struct DiveChance
{
    private const int RunInFrames = 10;

    public required HitBall Ball { get; init; }
    public required Vector3 BallPosition { get; init; }
    public required Vector3 Fielder { get; init; }
    public required Vector3 Marker { get; init; }
    public required float RunSpeed { get; init; }
    public float NearestTeamMate { get; init; } = float.MaxValue;
    public bool BallOnLeft { get; init; }
    public bool CuttingAcross { get; init; }
    public bool KeeperMissed { get; init; }

    public DiveChance() { }

    private float ToMarker => Vector3.Distance(Fielder, Marker);
    private float BallToMarker => Vector3.Distance(BallPosition, Marker);
    /// <summary>
    /// Seconds by which the ball beats him to the marker; below zero he is there first. From 4 away
    /// at speed 8 he needs 0.5, a ball 6 away at speed 20 needs 0.3, so he is 0.2 late. A ball at
    /// rest never passes the lateness tests.
    /// </summary>
    private float Lateness => ToMarker / RunSpeed - BallToMarker / Ball.Speed;
    private float Range => Pitch.Distance(Ball.Origin, Fielder);
    private float BallRange => Pitch.Distance(Ball.Origin, BallPosition);
    private float MarkerRange => Pitch.Distance(Ball.Origin, Marker);
    private float BallFromCentre => Pitch.Distance(BallPosition, Vector3.Zero);
    private float FromCentre => Pitch.Distance(Fielder, Vector3.Zero);
    /// <summary>
    /// The ground that the ball covers in ten frames. Tests that want it farther than this from the
    /// marker leave time for the clip to begin.
    /// </summary>
    private float RunIn => Ball.CoveredIn(RunInFrames);
    private float HeightAtMarker => Ball.HeightAt(Marker);
    private bool RollingTowardsHim =>
        Ball.Bounces > 3 && Ball.Speed > 4 && Range > 10 && Range > BallRange && Ball.FirstBounce < Range - 2;

    /// <summary>
    /// The two pickups on the run count as dives here, beside the applauded collections.
    /// </summary>
    public static bool IsDive(int id) =>
        CollectId.EarnsApplause(id)
        || id is CollectId.SidewaysDive or CollectId.Slide or CollectId.RunningRight or CollectId.RunningLeft;

    /// <summary>The despairing dive at a ball that will beat him to the rope: its extra-animation id, or -1.</summary>
    public int BoundaryDive()
    {
        var hopeless = Lateness > 0 && BallRange < MarkerRange && BallPosition.Y < 0.4f && Ball.Speed > 14;
        if (!hopeless || FromCentre <= Pitch.RopeRadius - 4)
            return CollectId.None;

        // The windows meet at 5 without overlapping: 5 gives 3 and 5.1 gives 4. The longer dive
        // needs more room, so at 5.5 with a team-mate 9 away there is no dive.
        return ToMarker switch
        {
            > 5 and <= 6 when NearestTeamMate >= 10 => 4,
            > 4.3f and <= 5 when NearestTeamMate >= 8 => 3,
            _ => CollectId.None,
        };
    }

    /// <summary>The collection to start now, or -1. The draws are made only when the geometry fits.</summary>
    public int Choose(Func<bool> skilled, Func<bool> willing)
    {
        // A failed draw does not end the choice: later tests still run and may draw again. Order
        // settles the ties, as at exactly 1.1 from the marker, where the slide is tried before the
        // pickup on the run.
        if (CanDiveAtTheBounce() && skilled())
            return CollectId.ForwardDive;
        if (CanStretch() && skilled() && willing())
            return HeightAtMarker < 0.4f ? CollectId.LowStretch : CollectId.HighStretch;
        if (CanDiveAndThrow() && skilled() && willing())
            return BallOnLeft ? CollectId.DiveAndThrowLeft : CollectId.DiveAndThrowRight;
        if (CanDiveSideways() && skilled())
            return CollectId.SidewaysDive;
        if (CanSlide() && skilled())
            return CollectId.Slide;
        // No draw here: the geometry alone decides.
        if (CanPickUpOnTheRun())
            return BallOnLeft ? CollectId.RunningLeft : CollectId.RunningRight;
        return CollectId.None;
    }

    /// <summary>
    /// The ball must still be short of its first bounce and about ten frames from it: with a run-in
    /// of 5, more than 4 and less than 6 away.
    /// </summary>
    private bool CanDiveAtTheBounce()
    {
        var bounce = Ball.At(Ball.FirstBounce);
        return Vector3.Distance(Fielder, bounce) is >= 4.1f and <= 4.3f
            && Range > 18
            && BallRange < Ball.FirstBounce
            && MathF.Abs(RunIn - Vector3.Distance(BallPosition, bounce)) < 1
            && Ball.Speed > 10
            && BallFromCentre < 58
            && Ball.HeightAt(bounce) < 0.7f
            && NearestTeamMate >= 10;
    }

    /// <summary>
    /// Fielder and marker must be almost equally far from the ball's origin, so he is moving across
    /// the line and not up or down it.
    /// </summary>
    private bool CanStretch() =>
        ToMarker is >= 3.5f and <= 3.6f
        && IsLateForAQuickBall()
        && Range > 14
        && MathF.Abs(Range - MarkerRange) < 1
        && BallFromCentre < 58
        && HeightAtMarker < 1.5f;

    private bool CanDiveAndThrow() =>
        ToMarker is >= 3.9f and <= 4.1f
        && IsLateForAQuickBall()
        && Range > 10
        && Ball.FirstBounce < Range - 1
        && BallFromCentre < 42
        && HeightAtMarker < 0.3f
        && !KeeperMissed;

    private bool IsLateForAQuickBall() =>
        Lateness > 0 && Ball.Speed > 6 && BallToMarker > RunIn && NearestTeamMate >= 8;

    /// <summary>
    /// Unlike the stretches, this one allows him to be early, by less than half a second.
    /// </summary>
    private bool CanDiveSideways() =>
        ToMarker is >= 1.6f and <= 1.8f
        && Lateness > -0.5f
        && Range > 10
        && Ball.Speed > 16
        && BallToMarker > RunIn
        && Ball.FirstBounce < Range - 1
        && BallFromCentre < 30
        && Ball.Bounces > 3
        && CuttingAcross
        && !KeeperMissed;

    private bool CanSlide() =>
        ToMarker is >= 1.1f and <= 1.3f
        && Lateness > -0.4f
        && RollingTowardsHim
        && BallFromCentre < 35
        && NearestTeamMate >= 3
        && CuttingAcross
        && !KeeperMissed;

    private bool CanPickUpOnTheRun() =>
        ToMarker is >= 0.9f and <= 1.1f
        && Lateness > -0.2f
        && RollingTowardsHim
        && FromCentre > 40
        && BallFromCentre < 66
        && NearestTeamMate >= 4;
}
