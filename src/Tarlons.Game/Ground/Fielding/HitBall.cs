namespace Tarlons.Game;

/// <summary>The ball's flight as the fielders read it. Distances are measured along its line from the origin.</summary>
public readonly record struct HitBall
{
    private const int PickupFrames = 11;

    public required Vector3 Origin { get; init; }
    public required float Bearing { get; init; }
    public required float Speed { get; init; }
    public required float FirstBounce { get; init; }
    public required float ArcHeight { get; init; }
    public required float ArcDegreesPerSecond { get; init; }
    public float NextBounce { get; init; }
    public int Bounces { get; init; }
    public float ArcQuickening { get; init; }
    public float HeightKept { get; init; }
    public float HighestBounce { get; init; }

    /// <summary>The ground that the ball covers while a fielder bends to pick it up.</summary>
    public float PickupLead => CoveredIn(PickupFrames);

    /// <summary>The ground that the ball covers during some frames of a clip.</summary>
    public float CoveredIn(float clipFrames) => Speed * ShotVariables.SecondsPerFrame * clipFrames;

    /// <summary>The angle between the ball's line and a bearing, 0 to 180.</summary>
    public float GapTo(float bearing) => MathF.Abs(Degrees.Delta(Bearing, bearing));

    public Vector3 At(float distance) => Origin with { Y = 0 } + Pitch.Direction(Bearing) * distance;

    /// <summary>The height on the first arc, this far short of the first bounce.</summary>
    public float HeightBeforeBounce(float shortBy) =>
        MathF.Abs(ArcHeight * Degrees.Sin(360 - ArcDegreesPerSecond * shortBy / Speed));

    /// <summary>The height at which the ball passes a spot, or passes the point <paramref name="before"/> short of it.</summary>
    public float HeightAt(Vector3 spot, float before = 0)
    {
        if (Bounces > 3 || Speed <= 0 || ArcDegreesPerSecond <= 0)
            return 0;

        var distance = Vector3.Distance(Origin, spot);
        var height = distance < NextBounce ? OnThisArc(NextBounce - distance - before) : OnNextArc(distance - before);
        return MathF.Max(0, height);
    }

    private float OnThisArc(float toGo)
    {
        var length = 180 / ArcDegreesPerSecond * Speed;
        return Degrees.Sin((length - toGo) / length * 180) * ArcHeight;
    }

    private float OnNextArc(float distance)
    {
        var height = ArcHeight * HeightKept;
        var rate = ArcDegreesPerSecond * ArcQuickening * (height > HighestBounce ? ArcQuickening : 1);
        var length = Speed * 0.95f * 180 / rate;
        return Degrees.Sin((distance - NextBounce) / length * 180) * MathF.Min(height, HighestBounce);
    }
}
