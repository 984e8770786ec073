/*
 * Checks the turning of a kit's colour round the hue wheel, the judging of two kits as alike, and
 * the hues listed for new teams. Colours are compared as packed RGB numbers through ByteNear,
 * which forgives rounding, while the last test works out a shirt's hue by its own arithmetic and
 * so does not lean on the turning it stands beside.
 */
namespace Tarlons.Content.Tests;

public sealed class KitLikenessTests
{
    /// <summary>
    /// A turn is a share of the whole wheel. In the last row blue's hue of about 0.60 plus 0.61
    /// wraps to 0.21, a lime.
    /// </summary>
    [Theory]
    [InlineData(0xFF0000, 1 / 3f, 0x00FF00)]
    [InlineData(0xFF0000, 2 / 3f, 0x0000FF)]
    [InlineData(0xFF0000, -1 / 6f, 0xFF00FF)]
    [InlineData(0x458CF8, 1f, 0x458CF8)]
    [InlineData(0x808080, 0.3f, 0x808080)]
    // The first pattern's blue turned to a lime: its darkest and lightest channels stay.
    [InlineData(0x458CF8, 0.61f, 0xC9F845)]
    public void A_turn_moves_a_colour_round_the_wheel_as_the_ground_draws_it(int rgb, float turn, int turned)
    {
        var (r, g, b, _) = KitLikeness.Turned(Color.Hex(rgb), turn).ToBytes();
        Assert.Equal(turned, r << 16 | g << 8 | b, new ByteNear());
    }

    /// <summary>
    /// Equal turns do not make equal colours, since each pattern starts from its own hue: 0.61 and
    /// 0.14 match, 0 and 0 do not.
    /// </summary>
    [Theory]
    // Lime beside yellow-green, red beside crimson, blue beside blue; black beside charcoal.
    [InlineData(1, 0.61f, 2, 0.14f, true)]
    [InlineData(1, 0.38f, 2, 0.9f, true)]
    [InlineData(1, 0.98f, 2, 0.51f, true)]
    [InlineData(26, 0f, 32, 0.5f, true)]
    [InlineData(1, 0.61f, 2, 0.98f, false)]
    [InlineData(1, 0f, 2, 0f, false)]
    [InlineData(26, 0f, 5, 0f, false)]
    public void Shirts_look_alike_when_their_main_colours_are_near(
        int pattern,
        float hue,
        int otherPattern,
        float otherHue,
        bool alike
    ) => Assert.Equal(alike, KitLikeness.LookAlike(new(pattern, hue), new(otherPattern, otherHue)));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_hues_that_new_teams_kits_are_turned_from_are_their_patterns_own(int pattern)
    {
        var shirt = KitLikeness.ShirtColour(new(pattern));
        var (high, low) = (
            MathF.Max(shirt.R, MathF.Max(shirt.G, shirt.B)),
            MathF.Min(shirt.R, MathF.Min(shirt.G, shirt.B))
        );
        // A grey shirt would divide by zero here, so the patterns tested need a colour.
        var sixths =
            high == shirt.R ? (shirt.G - shirt.B) / (high - low)
            : high == shirt.G ? 2 + (shirt.B - shirt.R) / (high - low)
            : 4 + (shirt.R - shirt.G) / (high - low);
        // Adding 1 before the remainder brings a red's negative hue into range: -0.5 sixths
        // becomes 0.917.
        Assert.Equal(Rules.StartingKits.PatternHues[pattern - 1], (sixths / 6 + 1) % 1, 0.002);
    }

    /// <summary>Within one step of each channel.</summary>
    private sealed class ByteNear : IEqualityComparer<int>
    {
        public bool Equals(int x, int y) =>
            new[] { 16, 8, 0 }.All(shift => Math.Abs((x >> shift & 0xFF) - (y >> shift & 0xFF)) <= 1);

        /// <summary>
        /// Near colours count as equal and so must share a hash; one constant ensures it.
        /// </summary>
        public int GetHashCode(int obj) => 0;
    }
}
