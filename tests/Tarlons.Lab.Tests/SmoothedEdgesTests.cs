/*
 * Checks that SmoothedEdges.Compare tells softened edges from an untouched picture and from one
 * blurred all over. The test draws a rough picture, marks the pixels near its slanted edge, and
 * builds the shown picture by blurring none, those or all of them. Only the middle case may count
 * as smoothed.
 */
namespace Tarlons.Lab.Tests;

public sealed class SmoothedEdgesTests
{
    private const int Size = 96;

    // A grey ground with a faint weave, cut by a slanted white edge, as drawn rough; then what a pass put on the
    // window in its place.
    [Theory]
    [InlineData("the rough picture itself", "none", false)]
    [InlineData("the steps of the edge softened", "edges", true)]
    [InlineData("the whole picture blurred", "everywhere", false)]
    public void Smoothing_is_seen_where_the_edges_alone_were_softened(string what, string softened, bool smoothed)
    {
        var rough = Picture((x, y) => y < 0.4f * x + 20 ? 250 : 100 + 14 * ((x + y) % 2));
        // The weave varies by 14, below the limit of 60, while the edge jumps by at least 250 -
        // 114 = 136, so only pixels whose neighbourhood crosses the edge are marked.
        var steep = Picture((x, y) => Range(rough, x, y) > 60 ? 1 : 0);
        var shown = Picture(
            (x, y) =>
                softened == "everywhere" || softened == "edges" && Brightness(steep, x, y) == 1
                    ? Blurred(rough, x, y)
                    : Brightness(rough, x, y)
        );

        var seen = SmoothedEdges.Compare(shown, rough);

        Assert.True(seen.AreSmoothed == smoothed, $"{what}: {seen}");
    }

    private static Texture Picture(Func<int, int, int> brightness)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var at = 4 * (y * Size + x);
            pixels[at] = pixels[at + 1] = pixels[at + 2] = (byte)brightness(x, y);
            pixels[at + 3] = byte.MaxValue;
        }
        return new("Picture", Size, Size, () => pixels);
    }

    /// <summary>
    /// Coordinates off the picture take the nearest border pixel, so neighbourhoods at the rim
    /// still have nine values.
    /// </summary>
    private static int Brightness(Texture picture, int x, int y) =>
        picture.Pixels[4 * (Math.Clamp(y, 0, Size - 1) * Size + Math.Clamp(x, 0, Size - 1))];

    private static IEnumerable<int> Around(Texture picture, int x, int y) =>
        from row in Enumerable.Range(y - 1, 3)
        from column in Enumerable.Range(x - 1, 3)
        select Brightness(picture, column, row);

    private static int Range(Texture picture, int x, int y) =>
        Around(picture, x, y).Max() - Around(picture, x, y).Min();

    /// <summary>
    /// Blurring all but flattens the weave: five pixels of 100 and four of 114 give 106, the
    /// opposite mix 107.
    /// </summary>
    private static int Blurred(Texture picture, int x, int y) => (int)Around(picture, x, y).Average();
}
