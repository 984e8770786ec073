/*
 * Checks the colour that a side's bar takes from its flag: the same hue, no less vivid, and dark
 * enough for white text, or the panel's own colour when the flag is all but grey. The helpers
 * below measure hue, saturation and contrast apart from the code under test.
 */
namespace Tarlons.Game.Tests;

public sealed class TeamBarTests
{
    [Theory]
    [InlineData(0xF6C544)] // gold
    [InlineData(0xF28C28)] // orange
    [InlineData(0xD0408A)] // pink
    [InlineData(0x1FA37A)] // green
    [InlineData(0x2D6CDF)] // blue
    public void A_side_bar_keeps_its_flag_colour_and_stays_dark_under_white_text(int rgb)
    {
        var (flag, bar) = (Color.Hex(rgb), TeamBar.Tint(Color.Hex(rgb)));

        Assert.Equal(Hue(flag), Hue(bar), 0.01f);
        Assert.True(Saturation(bar) >= Saturation(flag) - 0.01f, $"saturation {Saturation(bar)}");
        // 4.5 to 1 is the WCAG minimum for normal text; against white it holds the bar's luminance
        // to about 0.18.
        Assert.True(Contrast(Color.White, bar) >= 4.5f, $"contrast {Contrast(Color.White, bar)}");
    }

    /// <summary>
    /// The last grey is slightly blue, so a faint tint must count as no hue too.
    /// </summary>
    [Theory]
    [InlineData(0xFFFFFF)]
    [InlineData(0x101010)]
    [InlineData(0x8A8A90)]
    public void A_flag_without_a_hue_leaves_the_bar_in_the_panels_colour(int rgb) =>
        Assert.Equal(Palette.Raised, TeamBar.Tint(Color.Hex(rgb)));

    private static float Saturation(Color c) => (Max(c) - Min(c)) / Max(c);

    /// <summary>
    /// Needs a colour whose channels differ, since span divides. The result runs from 0 to 1: the
    /// pink gives -0.51 sixths, which the last line wraps to 0.91.
    /// </summary>
    private static float Hue(Color c)
    {
        var (max, span) = (Max(c), Max(c) - Min(c));
        var sixth =
            max == c.R ? (c.G - c.B) / span
            : max == c.G ? 2 + (c.B - c.R) / span
            : 4 + (c.R - c.G) / span;
        return (sixth / 6 + 1) % 1;
    }

    private static float Contrast(Color light, Color dark) => (Luminance(light) + 0.05f) / (Luminance(dark) + 0.05f);

    /// <summary>
    /// Relative luminance as WCAG defines it: the sRGB channels are made linear before they are
    /// weighted.
    /// </summary>
    private static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }

    private static float Max(Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B));

    private static float Min(Color c) => MathF.Min(c.R, MathF.Min(c.G, c.B));
}
