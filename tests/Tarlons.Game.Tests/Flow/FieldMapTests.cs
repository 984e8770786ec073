/*
 * Checks two calculations behind the field settings: where a fielder's place lands on the preview
 * map, and which squad index fills which field slot.
 */
namespace Tarlons.Game.Tests;

public class FieldMapTests
{
    /// <summary>
    /// The scale multiplies x and z, and its sign turns the map round: 20 by -1.23 is -24.6. A
    /// place 90 out would land at 110.7 and is held at 79.64, and the height of 1.5 is dropped.
    /// </summary>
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

public class FieldSlotTests
{
    [Theory]
    [InlineData(2, 9, "2 0 1 3 4 5 6 7 8 10 9")]
    [InlineData(0, 10, "0 1 2 3 4 5 6 7 8 9 10")]
    [InlineData(10, 0, "10 1 2 3 4 5 6 7 8 9 0")]
    [InlineData(5, 1, "5 0 2 3 4 6 7 8 9 10 1")]
    public void The_keeper_comes_first_the_bowler_last_and_the_rest_in_squad_order(int keeper, int bowler, string slots)
    {
        // Styles differ from index 6 on, yet the expected slots follow only keeper, bowler and
        // squad order.
        PlayerInfo[] side =
        [
            .. Enumerable
                .Range(0, 11)
                .Select(index => new PlayerInfo
                {
                    isKeeper = index == keeper,
                    BowlerList = new() { Style = index >= 6 ? "fast" : "" },
                }),
        ];
        Assert.Equal(slots, string.Join(' ', FieldSlots.Assign(side, bowler)));
    }
}
