/*
 * Draws the second and trim colours of a shirt over a panel that already has the main colour, one
 * method for each design. A Pattern holds one of these methods as its Motif, and KitSheet calls it
 * for the front, and again flipped for the back. Later strokes cover earlier fills, so the order
 * within a method matters. Some shapes run past the panel's edge and rely on the caller's clip.
 */
using static Tarlons.Content.Sculptor;
using static Tarlons.Content.Sketch;

namespace Tarlons.Content;

/// <summary>The figures that patterns are made of.</summary>
internal static class Motifs
{
    public static void Chevron(Sketch panel, Pattern kit)
    {
        panel.Fill("M0 42L50 66L100 42V100H0Z", kit.Second);
        panel.Stroke("M0 37L50 61L100 37", kit.Trim, 2.2f);
        // The main colour drawn again over the second, which leaves a stripe of the second above
        // it.
        panel.Stroke("M0 52L50 76L100 52", kit.Main, 3.5f);
    }

    public static void Sash(Sketch panel, Pattern kit)
    {
        panel.Fill("M100 22V48L0 108V82Z", kit.Second);
        panel.Stroke("M100 18L0 78M100 52L0 112", kit.Trim, 1.6f);
    }

    public static void Waves(Sketch panel, Pattern kit)
    {
        // Four waves start at 56, 66, 76 and 86. Each is translucent and reaches the bottom, so
        // the colour deepens downward where they overlap.
        foreach (var y in Steps(56, 86, 3))
            panel.Fill(Path($"M0 {y}Q25 {y + 14} 50 {y}T100 {y}V100H0Z"), kit.Second.WithAlpha(0.45f));
        panel.Stroke("M0 56Q25 70 50 56T100 56", kit.Trim, 1.4f);
    }

    public static void Shards(Sketch panel, Pattern kit)
    {
        panel.Fill("M0 100V66L36 82L30 56L58 78L62 50L100 70V100Z", kit.Second.WithAlpha(0.5f));
        panel.Fill("M0 100V84L40 92L44 72L64 88L100 44V100Z", kit.Second);
        panel.Stroke("M0 84L40 92L44 72L64 88L100 44", kit.Trim, 1.2f);
    }

    public static void Flanks(Sketch panel, Pattern kit) =>
        panel.Mirrored(() =>
        {
            panel.Fill("M0 22H18Q34 52 29 100H0Z", kit.Second);
            panel.Stroke("M21 22Q37 52 32 100", kit.Trim, 1.1f);
        });

    public static void Band(Sketch panel, Pattern kit)
    {
        panel.Fill(Rect(0, 38, 100, 22), kit.Second);
        panel.Stroke("M0 35H100M0 63H100", kit.Trim, 1.6f);
    }

    public static void Bolt(Sketch panel, Pattern kit) =>
        panel.Fill("M100 40L52 68L62 72L10 104H44L82 72L70 68L100 56Z", kit.Second);

    public static void Halftone(Sketch panel, Pattern kit)
    {
        // Rows are 4 apart and dots 8 apart, with odd rows moved by half a step. The radius grows
        // from 0.5 to about 4.9, so the lowest dots run together.
        foreach (var (row, y) in Steps(48, 100, 13).Index())
        foreach (var x in Steps(0, 104, 13))
            panel.Fill(Circle(x - 2 - row % 2 * 4, y, 0.5f + row * 0.34f), kit.Second);
    }

    public static void Yoke(Sketch panel, Pattern kit)
    {
        panel.Fill("M0 0H100V30Q50 18 0 30Z", kit.Second);
        panel.Stroke("M0 32Q50 20 100 32", kit.Trim, 1.5f);
    }

    public static void Pinstripes(Sketch panel, Pattern kit)
    {
        foreach (var x in Steps(15, 85, 10))
            panel.Stroke(Path($"M{x} 0V100"), kit.Second, 0.9f);
    }

    public static void Rays(Sketch panel, Pattern kit)
    {
        // Seven rays, 25 degrees apart, fan out from a point below the panel's bottom edge.
        foreach (var angle in Steps(-75, 75, 6))
            panel.At(
                50,
                108,
                1,
                () => panel.Fill("M0 0L-9 -90H9Z", new Ink(kit.Second.WithAlpha(0), kit.Second)),
                angle
            );
    }

    public static void Quarters(Sketch panel, Pattern kit) => panel.Fill("M50 0H100V56H0V100H50Z", kit.Second);

    /// <summary>
    /// As the back is flipped, the second colour stays on the same side of the body all round.
    /// </summary>
    public static void Halves(Sketch panel, Pattern kit)
    {
        panel.Fill(Rect(50, 0, 50, 100), kit.Second);
        panel.Stroke("M50 0V100", kit.Trim, 1.2f);
    }

    public static void Hoops(Sketch panel, Pattern kit)
    {
        // Hoops start at 56, 68, 80 and 92 and thicken from 3 to 7.8, so the last ends at 99.8,
        // just inside the panel.
        foreach (var (hoop, y) in Steps(56, 92, 3).Index())
            panel.Fill(Rect(0, y, 100, 3 + hoop * 1.6f), kit.Second);
    }

    public static void Stripes(Sketch panel, Pattern kit)
    {
        // Stripes start at 17, 36, 55 and 74, so the outer two end exactly at the body's edges, 17
        // and 83.
        foreach (var x in Steps(17, 74, 3))
            panel.Fill(Rect(x, 0, 9, 100), kit.Second);
    }

    public static void Diamonds(Sketch panel, Pattern kit)
    {
        // Opacity rises from 0.25 to 0.97 over five rows; a sixth at this rate would pass 1.
        foreach (var (row, y) in Steps(62, 94, 4).Index())
        foreach (var x in Steps(2, 98, 8))
            panel.Fill(Path($"M{x + row % 2 * 6} {y - 7}l5 7l-5 7l-5 -7Z"), kit.Second.WithAlpha(0.25f + row * 0.18f));
    }
}
