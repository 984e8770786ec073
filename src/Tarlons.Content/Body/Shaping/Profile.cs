namespace Tarlons.Content;

/// <summary>A form given by level sections from the bottom up: height, half width, front z, back z, and optionally centre x.</summary>
/// <param name="fullness">1 for oval sections; less makes front and back flatter.</param>
internal sealed class Profile(float fullness, params float[][] sections)
{
    private readonly Spline spline = new(
        [.. sections.Select(section => section[0])],
        [.. sections.Select(section => new[] { section[1], section[2], section[3], section.ElementAtOrDefault(4) })],
        flyingStart: true,
        flyingEnd: true
    );

    public float[] Heights { get; } = [.. sections.Select(section => section[0])];

    /// <param name="bearing">As for <see cref="Shapes.Toward"/>.</param>
    public Vector3 Point(float bearing, float height)
    {
        Span<float> section = stackalloc float[4];
        spline.Sample(height, section);
        var (halfWidth, front, back, centre) = (section[0], section[1], section[2], section[3]);
        var round = Shapes.Toward(bearing);
        var reach = MathF.Pow(
            MathF.Pow(MathF.Abs(round.X), 2 / fullness) + MathF.Pow(MathF.Abs(round.Z), 2 / fullness),
            -fullness / 2
        );
        return new(centre + halfWidth * round.X * reach, height, float.Lerp(back, front, 0.5f + round.Z * reach / 2));
    }
}
