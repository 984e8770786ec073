/*
 * Maps points of the figure to places on one square texture, and paints the texture to match, in
 * sheet units from 0 to 100 with y running down. The mapping methods and the painting methods are
 * tied only by using the same numbers, so a region can be moved only by changing both. Paint
 * covers the sheet in the main colour, clips the two shirt panels to their places, then paints the
 * regions below. Tile reuses the front panel for a flat picture, and OnBack inverts the back's
 * mapping to place a name or number.
 */
using static Tarlons.Content.Shapes;
using static Tarlons.Content.Sketch;

namespace Tarlons.Content;

/// <summary>
/// The layout of a kit's texture, and its painting: the shirt's front and back above; sleeve, shoe and trim below
/// on the left; a trouser leg below on the right.
/// </summary>
internal static class KitSheet
{
    /// <summary>
    /// Lies inside the rectangle that Paint fills last with the trim colour, x 38 to 50 and y 79 to
    /// 100.
    /// </summary>
    public static readonly Vector2 Trim = OnSheet(44, 90);

    // A shirt panel shows a square of the figure this many metres across, from this height down.
    private const float PanelSize = 0.61f;
    /// <summary>
    /// With the size above, a panel covers heights from 1.555 down to 0.945 and reaches 0.305 to
    /// either side of the middle.
    /// </summary>
    private const float PanelTop = 1.555f;

    private const string TileShirt =
        "M38 9Q50 15 62 9L80 16L96 40L82 49L75 39L76 92Q50 97 24 92L25 39L18 49L4 40L20 16Z";

    public static Vector2 Front(Vector3 point) => OnPanel(25, -point.X, point.Y);

    /// <summary>
    /// X keeps its sign here but is negated in Front, because each panel is seen from outside. A
    /// point at X -0.2 lies near x 41.4 on the front and 58.6 on the back.
    /// </summary>
    public static Vector2 Back(Vector3 point) => OnPanel(75, point.X, point.Y);

    /// <summary>
    /// For shares from 0 to 1, up 0 is y 75, within the cuff painted from 72 to 77, and up 1 is y
    /// 53, just below the shirt panels.
    /// </summary>
    public static Vector2 Sleeve(float round, float up) => OnSheet(1 + 48 * round, 75 - 22 * up);

    /// <summary>
    /// Half way round is x 75.5, the middle of the stripe that PaintTrousers draws.
    /// </summary>
    public static Vector2 Trousers(float round, float up) => OnSheet(52 + 47 * round, 99 - 46 * up);

    /// <summary>
    /// Takes metres, not shares: points lower than about 0.007 fall below y 96, on the dark sole.
    /// </summary>
    public static Vector2 Shoe(Vector3 point) => OnSheet(12 + 125 * point.Z, 97 - 150 * point.Y);

    /// <summary>Lays a picture on the back, in a rectangle given in metres.</summary>
    public static TextureLayer OnBack(Texture? picture, float centreHeight, float width, float height)
    {
        var corner = Back(new(-width / 2, centreHeight - height / 2, 0));
        // Scale and offset send this corner to 0 and the opposite one to 1. A width of 0.27 m is
        // about 0.221 of the texture, giving a scale near 4.52; a width or height of 0 would
        // divide by zero.
        var scale = Vector2.One / (Back(new(width / 2, centreHeight + height / 2, 0)) - corner);
        return new(picture, scale, -corner * scale);
    }

    public static Texture Paint(Pattern kit, bool sponsored = true) => Draw($"Kit {kit.Label}", 1024, 1024, sheet =>
        {
            sheet.Fill(Rect(0, 0, 100, 100), kit.Main);
            // The clip is needed because some motifs overrun their panel, as Sash does, and would
            // spill onto the regions beside and below it.
            sheet.Inside(Rect(0, 0, 50, 51), () => sheet.Place(panel => PaintFront(panel, kit, sponsored), 25, 25, 50));
            sheet.Inside(Rect(50, 0, 50, 51), () => sheet.Place(panel => PaintBack(panel, kit), 75, 25, 50));
            PaintSleeve(sheet, kit);
            PaintTrousers(sheet, kit);
            PaintShoe(sheet, kit);
            sheet.Fill(Rect(38, 79, 12, 21), kit.Trim);
        });

    /// <summary>The shirt laid flat.</summary>
    public static Texture Tile(Pattern kit) => Draw($"Jersey_{kit.Label}", 256, 256, sheet =>
        {
            sheet.Fill(TileShirt, kit.Main);
            sheet.Inside(TileShirt, () =>
            {
                // This second clip keeps the front's motif to the torso, so the sleeves stay in
                // the main colour until the cuffs are drawn.
                sheet.Inside("M20 0H80L75 39L77 100H23L25 39Z", () =>
                    sheet.Place(panel => PaintFront(panel, kit, true), 50, 52, 88)
                );
                sheet.Mirrored(() =>
                {
                    sheet.Stroke("M4 38.5L19 48", kit.Second, 6);
                    sheet.Stroke("M6 35.5L21 45", kit.Trim, 1.2f);
                    sheet.Stroke("M21 16L25 39", Ink.Black(0.2f), 0.7f);
                    sheet.Fill("M20 36H27L28 96H20Z", Ink.Black(0.22f), blur: 2.5f);
                });
            });
            // Drawn outside the clip, which would cut off the outer half of the line.
            sheet.Stroke(TileShirt, Ink.White(0.4f), 0.9f);
            sheet.Fill("M38 9Q50 5 62 9L50 21Z", kit.Main.Shade(0.4f));
            sheet.Mirrored(() => sheet.Shape("M39 7L50 20L42 24L34 11Z", kit.Trim, Ink.Black(0.3f), 0.5f));
        });

    private static Vector2 OnPanel(float middle, float x, float height) =>
        OnSheet(middle + x / PanelSize * 50, (PanelTop - height) / PanelSize * 50);

    private static void PaintCloth(Sketch panel, Pattern kit)
    {
        // The motif goes first, so that the translucent folds darken whatever colours it leaves.
        kit.Motif(panel, kit);
        panel.Mirrored(() =>
        {
            panel.Fill("M20 62Q32 74 44 77Q30 78 20 68Z", Ink.Black(0.12f), blur: 1);
            panel.Fill("M20 78Q30 86 48 88Q30 90 20 83Z", Ink.Black(0.12f), blur: 1);
            panel.Fill("M18 30Q24 42 34 48Q22 46 18 38Z", Ink.Black(0.12f), blur: 1);
        });
        panel.Stroke("M0 95.5H100", Ink.Black(0.18f), 0.5f);
    }

    // Flipped, so that the motif meets the front's at the side seams.
    private static void PaintBack(Sketch panel, Pattern kit) => panel.Flipped(50, () => PaintCloth(panel, kit));

    private static void PaintFront(Sketch panel, Pattern kit, bool sponsored)
    {
        PaintCloth(panel, kit);
        panel.Fill(Rect(47.8f, 4, 4.4f, 19, 1), kit.Trim);
        foreach (var y in (float[])[14, 19.5f])
            panel.Fill(Circle(50, y, 0.75f), Color.Grey);
        panel.Shape("M61 24H69V29Q69 33 65 35Q61 33 61 29Z", 0x20242C, Color.White, 0.7f);
        panel.Fill(Star(65, 28.8f, 2.6f), Color.White);
        if (sponsored)
            panel.Text("TARLONS", 50, 46, 11, Color.White, room: 42, edge: Color.Hex(0x16181E));
    }

    private static void PaintSleeve(Sketch sheet, Pattern kit)
    {
        sheet.Fill(Rect(0, 72, 50, 5), kit.Second);
        sheet.Fill(Rect(0, 71.2f, 50, 0.8f), kit.Trim);
    }

    // The outer seam runs down the middle.
    private static void PaintTrousers(Sketch sheet, Pattern kit)
    {
        sheet.Fill(Rect(50, 51.5f, 50, 49), kit.Trousers);
        // Trousers in the second colour would hide a stripe of that colour, so the main colour
        // takes its place.
        sheet.Fill(Rect(74.3f, 51.5f, 2.4f, 49), kit.Trousers == kit.Second ? kit.Main : kit.Second);
        // Keeps the blurred creases off the shirt's back and off the regions to the left.
        sheet.Inside(Rect(50, 52, 50, 48), () =>
        {
            foreach (var y in (float[])[60, 74.5f, 77, 91, 93.5f])
                sheet.Fill(
                    Path($"M50 {y}q12 -2 24 0.5q12 2 26 -1q-14 4 -26 1.6q-12 -2 -24 -0.5Z"),
                    Ink.Black(0.13f),
                    blur: 0.35f
                );
        });
    }

    private static void PaintShoe(Sketch sheet, Pattern kit)
    {
        sheet.Fill(Rect(0, 78, 38, 22), 0xF2F2F2);
        sheet.Stroke("M11 93L16 87M15 93L19 88.5M19 93L22 90", kit.Main, 1.3f);
        sheet.Fill(Rect(0, 94.2f, 38, 0.4f), 0xB8B8B8);
        sheet.Fill(Rect(0, 96, 38, 4), 0x303030);
    }
}
