namespace Tarlons.Game;

/// <summary>Where a ball pitched, against the strip from wicket to wicket.</summary>
public enum Pitching
{
    InLine,
    OutsideOff,
    OutsideLeg,
}

/// <summary>What a ball would have done to the wicket.</summary>
public enum Wickets
{
    Hitting,
    UmpiresCall,
    Missing,
}

/// <summary>The measurements of a leg-before review, in metres. A right-hander's off side is -x.</summary>
public static class BallTracking
{
    private const float StripHalfWidth = 0.14f;

    public static Pitching PitchingAt(float x, bool rightHanded) =>
        Math.Abs(x) < StripHalfWidth ? Pitching.InLine
        : x < 0 == rightHanded ? Pitching.OutsideOff
        : Pitching.OutsideLeg;

    public static Wickets WicketsAt(float x, float height) =>
        (Math.Abs(x), height) switch
        {
            (<= 0.145f, <= 0.735f) => Wickets.Hitting,
            (<= 0.171f, <= 0.761f) => Wickets.UmpiresCall,
            _ => Wickets.Missing,
        };

    /// <summary>Where one step of the ball crosses the plane of the stumps.</summary>
    public static Vector3 AtTheStumps(Vector3 before, Vector3 after) =>
        after.Z == Pitch.Stumps
            ? after
            : Maths.Lerp(before, after, (Pitch.Stumps - before.Z) / (after.Z - before.Z)).WithZ(Pitch.Stumps);
}

/// <summary>What the tracking of a review waits for next.</summary>
public static class TrackingStep
{
    public const int Open = 0;
    public const int AwaitBounce = 1;
    public const int AwaitStumps = 2;
    public const int Done = 3;
}
