namespace Tarlons.Game;

/// <summary>A delivery's path from the hand, by way of the bowling spot, to the striker.</summary>
/// <param name="Turn">Degrees added to the heading at pitching.</param>
public readonly record struct DeliveryPath(Vector3 Release, Vector3 Spot, float Speed, float Turn)
{
    private const float YorkerLength = 17.4f;
    private const float YorkerHeight = 0.2f;

    public float Heading => 90 - Degrees.Atan2(Spot.X - Release.X, Spot.Z - Release.Z);

    /// <summary>The straight distance to the spot; the ball pitches after covering as much ground.</summary>
    public float Length => Vector3.Distance(Release, Spot);

    /// <summary>The quarter arc from the hand.</summary>
    public Arc FromHand => new(Release.Y, Arc.RateToLand(Arc.Top, Length, Speed));

    /// <summary>The swing goes out and comes back to the aimed line by the time that the ball pitches.</summary>
    public float SwingDegreesPerSecond => Speed * 180 / Length;

    /// <summary>1 for a ball pitched at mid-pitch, 0 at the striker's crease.</summary>
    public float Shortness => (Pitch.Crease - Spot.Z) / Pitch.Crease;

    /// <summary>A short ball climbs higher and carries further than a full one.</summary>
    public float HeightFactor => 0.6f + 0.4f * Shortness;
    public float RateFactor => 1.2f - 0.5f * Shortness;

    private float LineAfterPitching => Heading + Turn - 90;

    /// <summary>The ball's x where it crosses a line drawn across the pitch beyond the spot.</summary>
    public float XAt(float z) => Spot.X - Math.Abs(z - Spot.Z) * Degrees.Tan(LineAfterPitching);

    /// <summary>Where the ball crosses a line drawn across the pitch, on the full or after one bounce.</summary>
    /// <param name="bounce">The share of its height that the ball keeps off this pitch.</param>
    public Vector3 PointAt(float z, float bounce)
    {
        var flown = (z - Release.Z) / Degrees.Sin(Heading);
        if (flown <= Length)
            return (Release + Pitch.Direction(Heading) * flown).WithY(FromHand.HeightAt(Arc.Top + 90 * flown / Length));
        var arc = FromHand.Bounced(RateFactor, bounce * HeightFactor);
        return new(XAt(z), arc.HeightAt(Arc.TakeOff + (flown - Length) * 180 / arc.Length(Speed)), z);
    }

    /// <summary>The ball's height at the striker's crease and at his stumps.</summary>
    /// <param name="bounce">The share of its height that the ball keeps off this pitch.</param>
    public (float Crease, float Stumps) Heights(float bounce) =>
        HeightsAfter(FromHand.Bounced(RateFactor, bounce * HeightFactor));

    /// <param name="arc">The hop that the ball takes off the pitch.</param>
    public (float Crease, float Stumps) HeightsAfter(Arc arc)
    {
        if (Length > YorkerLength)
            return (YorkerHeight, YorkerHeight);

        var degreesPerMetre = 180 / arc.Length(Speed);
        var toCrease = Math.Abs(Pitch.Crease - Spot.Z) / Degrees.Cos(LineAfterPitching);
        var toStumps = toCrease + (Pitch.Stumps - Pitch.Crease);
        return (
            arc.Height * Degrees.Sin(toCrease * degreesPerMetre),
            arc.Height * Degrees.Sin(toStumps * degreesPerMetre)
        );
    }
}
