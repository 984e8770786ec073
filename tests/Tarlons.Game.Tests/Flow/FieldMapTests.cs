namespace Tarlons.Game.Tests;

public class FieldMapTests
{
    [Theory]
    [InlineData(1.23f, 20, 30, 24.6f, 36.9f)]
    [InlineData(-1.23f, 20, 30, -24.6f, -36.9f)]
    [InlineData(1.23f, 0, 90, 0, 79.64f)]
    [InlineData(-1.23f, -120, 0, 79.64f, 0)]
    public void A_place_shows_to_scale_and_one_past_the_rope_on_the_map_edge(
        float scale,
        float x,
        float z,
        float mapX,
        float mapY
    )
    {
        var spot = PreviewScreen.OnTheMap(scale, new(x, 1.5f, z));
        Assert.Equal((mapX, mapY, 0f), (MathF.Round(spot.X, 2), MathF.Round(spot.Y, 2), spot.Z));
    }
}
