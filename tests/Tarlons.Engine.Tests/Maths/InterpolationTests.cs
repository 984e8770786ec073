/*
 * Feeds factors below, inside and above the range to the interpolations of numbers, vectors,
 * angles, colours and rotations, and expects the result of the clamped factor.
 */
namespace Tarlons.Engine.Tests;

public class InterpolationTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    public void Every_interpolation_holds_its_factor_to_0_to_1(float t, float clamped)
    {
        Assert.Equal(10f * clamped, Maths.Lerp(0f, 10f, t));
        Assert.Equal(new Vector3(10f * clamped), Maths.Lerp(Vector3.Zero, new Vector3(10f), t));
        // The short way from 350 to 10 is 20 degrees up through 360, and the result is not
        // wrapped: factor 1.5 gives 370.
        Assert.Equal(350f + 20f * clamped, Degrees.Lerp(350f, 10f, t), 1e-3f);
        Assert.Equal(clamped, Maths.InverseLerp(0f, 1f, t));
        Assert.Equal(Color.Lerp(Color.Black, Color.White, clamped), Color.Lerp(Color.Black, Color.White, t));
        var turned = Rotations.Slerp(Quaternion.Identity, Rotations.Euler(0, 80, 0), t);
        Assert.Equal(80f * clamped, Rotations.Angle(Quaternion.Identity, turned), 0.05f);
    }
}
