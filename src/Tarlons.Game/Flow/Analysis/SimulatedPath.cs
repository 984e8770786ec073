namespace Tarlons.Game;

/// <summary>A delivery as the ball simulation draws it: a quarter sine down to the pitch, and another up from it.</summary>
/// <param name="Bulge">How far swing carries it sideways at mid-flight.</param>
public sealed record SimulatedPath(
    Vector3 Origin,
    float Heading,
    float Height,
    float Bulge,
    Vector3 PitchPoint,
    float HeadingAfter,
    float Rise
)
{
    public const int noOfSegmentsForFirstBounce = 50;
    public const int noOfSegmentsForSecondBounce = 25;

    private const float PastTheStumps = 11;
    private const float BounceHeight = 0.1f;

    private float Length => Vector3.Distance(Origin, PitchPoint);

    public Vector3[] Points() => [.. Descent().Concat(Ascent()).TakeWhile(point => point.Z <= PastTheStumps)];

    private IEnumerable<Vector3> Descent()
    {
        for (var step = 0; step <= noOfSegmentsForFirstBounce; step++)
        {
            var part = (float)step / noOfSegmentsForFirstBounce;
            yield return Origin
                + Along(Heading, Length * part)
                + new Vector3(-Degrees.Sin(180 * part) * Bulge, Degrees.Cos(90 * part) * Height, 0);
        }
    }

    private IEnumerable<Vector3> Ascent()
    {
        // A short ball gets longer strides, so that its path still reaches the batsman.
        var stride = Length / noOfSegmentsForSecondBounce;
        if (stride < 0.37f)
            stride += 0.8f;
        for (var step = 0; step <= noOfSegmentsForSecondBounce; step++)
            yield return (PitchPoint + Along(HeadingAfter, stride * step)) with
            {
                Y = BounceHeight + Degrees.Sin(90 * stride * step / Length) * Rise,
            };
    }

    private static Vector3 Along(float heading, float distance) =>
        new Vector3(Degrees.Cos(heading), 0, Degrees.Sin(heading)) * distance;
}
