namespace Tarlons.Game;

/// <summary>Where a chaser goes, and how he expects to take the ball there.</summary>
/// <param name="Distance">Along the ball's line.</param>
/// <param name="BallTime">Seconds until his pick-up must start; only a meeting in the air has one.</param>
public readonly record struct MeetingPoint(float Distance, string Style, float BallTime = 0);

/// <summary>Works out where one running fielder can cut off a hit ball.</summary>
public readonly record struct Interception(HitBall Ball, Vector3 Fielder, float RunSpeed)
{
    private const int LongestSearch = 70;
    private const float CatchingHeight = 2.2f;

    /// <summary>A ball that comes to him on the full is taken this far in front of the body.</summary>
    public float ForwardReach { get; init; } = 1;

    private float Range => Pitch.Distance(Ball.Origin, Fielder);
    private float Gap => Ball.GapTo(Pitch.Bearing(Ball.Origin, Fielder));

    /// <summary>His distance from the ball's line.</summary>
    public float Across => Range * Degrees.Sin(Gap);

    /// <summary>The distance along the line to the point nearest to him.</summary>
    public float Along => Range * Degrees.Cos(Gap);

    public MeetingPoint Plan() => InTheAir() ?? AlongTheGround();

    /// <summary>Pulls a chase point back towards a slowing ball for as long as the fielder still gets there first.</summary>
    /// <returns>The new point, or null when he would not be early at the present one.</returns>
    public static Vector3? PullBack(HitBall ball, Vector3 point, Vector3 fielder, float runSpeed, float step)
    {
        var distance = Vector3.Distance(ball.Origin, point);
        if (!IsEarly())
            return null;

        do
        {
            distance -= step;
            point = ball.At(distance);
        } while (IsEarly());
        return ball.At(distance + step);

        bool IsEarly() => Vector3.Distance(fielder, point) / runSpeed < (distance - ball.PickupLead) / ball.Speed;
    }

    private MeetingPoint? InTheAir()
    {
        var (along, bounce) = (Along, Ball.FirstBounce);
        var distance = Range / 2;
        var worthTrying = distance <= bounce && (Across / RunSpeed <= along / Ball.Speed || bounce >= along - 2);
        if (!worthTrying)
            return null;

        var (early, ballTime) = (false, 0f);
        for (var step = 0; step < LongestSearch; step++)
        {
            distance++;
            var reach = distance < along ? ForwardReach : 0;
            ballTime = BallTimeTo(distance - reach);
            early = RunTimeTo(distance) < ballTime;
            if (early)
            {
                if (Ball.HeightBeforeBounce(bounce - distance + reach) < CatchingHeight)
                    return Meet(distance);
            }
            else if (distance > bounce && bounce > along)
                return Meet(bounce - 1);
            else if (IsNearRope(distance))
                return Meet(distance);
            else if (distance > bounce)
                return null;
        }
        return early && distance < bounce ? Meet(bounce - 1) : null;

        MeetingPoint Meet(float at) => new(at, PickupStyle.Chase, ballTime);
    }

    private MeetingPoint AlongTheGround()
    {
        var distance = Along;
        if (RunTimeTo(distance) < BallTimeTo(distance))
            return new(ComeForward(distance), PickupStyle.ForwardPickup);

        if (Pitch.Distance(Fielder, Vector3.Zero) > Pitch.RopeRadius - 10)
            while (!IsNearRope(distance) && RunTimeTo(distance) > BallTimeTo(distance))
                distance++;
        return new(distance, PickupStyle.ChasePickup);
    }

    private float ComeForward(float distance)
    {
        while (RunTimeTo(distance - 1) < BallTimeTo(distance - 1))
            distance--;

        // A half-volley is the hardest ball to take, so he goes on and meets it on the full.
        return distance - Ball.FirstBounce is > 0 and < 1.5f ? Ball.FirstBounce - 1.5f : distance;
    }

    private float RunTimeTo(float distance) => Vector3.Distance(Fielder, Ball.At(distance)) / RunSpeed;

    private float BallTimeTo(float distance) => (distance - Ball.PickupLead) / Ball.Speed;

    private bool IsNearRope(float distance) => Ball.At(distance).Length() > Pitch.RopeRadius - 3;
}
