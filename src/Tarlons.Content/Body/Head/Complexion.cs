/*
 * Paints the faces into one square sheet, 100 units a side, and maps points of a head onto it.
 * Origin gives the spot in each quarter where the head bone falls. PaintFace and On both measure
 * from there at the same scale, which is what keeps the paint on the right part of the mesh. Later
 * shapes cover earlier ones, so soft shading comes before the eyes and mouth.
 */
using static Tarlons.Content.Shapes;
using static Tarlons.Content.Sketch;

namespace Tarlons.Content;

/// <summary>The one skin texture: the four faces, a quarter each, in the fairest tone. A material's colour darkens it.</summary>
internal static class Complexion
{
    public static readonly Color Tone = Color.Hex(0xE8B290);
    public static readonly Color Lashes = Color.Hex(0x2A1A14);

    /// <summary>A point of bare skin.</summary>
    public static readonly Vector2 Plain = OnSheet(50, 50);

    /// <summary>
    /// A head runs from -1.9 to 22 cm, so at this scale it takes 47.8 of the 50 units in a quarter.
    /// </summary>
    private const float UnitsPerCentimetre = 2;
    private const float ChinFromTop = 46;

    /// <summary>
    /// Stays above Texture, whose painting uses it, because static initialisers run in textual
    /// order.
    /// </summary>
    private static readonly Color Shadow = Color.Hex(0x8A4A34);

    public static Texture Texture { get; } = Draw("Skin", 1024, 1024, sheet =>
        {
            sheet.Fill(Rect(0, 0, 100, 100), Tone);
            foreach (var head in HeadShape.All)
                sheet.At(Origin(head).X, Origin(head).Y, UnitsPerCentimetre, () => PaintFace(sheet, head));
        });

    /// <summary>The face is projected from in front; the back of the head runs off it into bare skin.</summary>
    public static Vector2 On(HeadShape head, Vector3 point, float bearing)
    {
        // Positive bearings have negative X, hence the change of sign. Past 90 degrees x is pinned
        // at 9, outside the skull's widest row of 7.6, so the face is not repeated behind.
        var x = MathF.Abs(bearing) <= 90 ? -point.X : MathF.CopySign(9, bearing);
        return OnSheet(Origin(head).X + x * UnitsPerCentimetre, Origin(head).Y - point.Y * UnitsPerCentimetre);
    }

    /// <summary>
    /// Heads 1 to 4 get (25, 45), (75, 45), (25, 95) and (75, 95).
    /// </summary>
    private static Vector2 Origin(HeadShape head) =>
        new(25 + (head.Number - 1) % 2 * 50, ChinFromTop - 1 + (head.Number - 1) / 2 * 50);

    // In centimetres from the head bone, so heights are negative.
    private static void PaintFace(Sketch sheet, HeadShape head)
    {
        sheet.Mirrored(0, () =>
        {
            sheet.Fill(Oval(4.3f, -6.6f, 1.7f, 1.3f), Color.Hex(0xD9705A, 0.2f), blur: 0.8f);
            sheet.Fill(Oval(2.9f, -10.6f, 2, 1.1f), Shadow.WithAlpha(0.3f), blur: 0.5f);
            sheet.Fill(Oval(1.25f, -8.4f, 0.35f, 1.8f), Shadow.WithAlpha(0.16f), blur: 0.35f);
            sheet.At(HeadShape.EyeSpacing, -HeadShape.EyeLevel, 1, () => PaintEye(sheet, head));
            PaintNostril(sheet, head.NoseWidth);
        });
        // Kept out of the mirrored block, where a see-through shape on the middle line would be
        // laid twice and come out darker.
        sheet.Fill(Oval(0, -5.15f, 1.4f, 0.35f), Shadow.WithAlpha(0.35f), blur: 0.22f);
        PaintMouth(sheet, head.Smile);
    }

    /// <summary>What is left of an eye at a distance, where its own mesh is not drawn.</summary>
    private static void PaintEye(Sketch sheet, HeadShape head)
    {
        sheet.Fill(Eyes.Opening, Color.Hex(0xD8CCC4));
        sheet.Inside(Eyes.Opening, () => sheet.Fill(Circle(0, -0.08f, 0.64f), Lashes));
        sheet.Stroke("M-1.3 -0.5Q0 -1.45 1.55 -0.5", Shadow.WithAlpha(0.45f), 0.09f);

        var (thick, tilt) = (head.Brow, head.BrowTilt);
        // Up is negative, so thickness and tilt are subtracted. For head 1 the outer tip is at
        // -1.55 and the inner end at -1.3.
        sheet.Fill(
            Path(
                $"M-1.95 -1.3L-1.8 {-1.3 - thick}Q0 {-1.6 - thick - tilt / 2} 1.2 {-1.5 - thick - tilt}L2.35 {-1.25 - tilt}L1.1 {-1.62 - tilt}Q-0.3 {-1.6 - tilt / 2} -1.95 -1.3Z"
            ),
            Color.Hex(0x33221A),
            blur: 0.05f
        );
    }

    private static void PaintNostril(Sketch sheet, float width)
    {
        // Shifts with the nose's width, as the nostril mounds in HeadShape do, so paint and relief
        // stay together.
        sheet.Fill(Oval(0.8f * width, -5.42f, 0.38f, 0.17f), Color.Hex(0x4A2418, 0.75f), blur: 0.07f);
        sheet.Stroke(
            Path($"M{1.55 * width} -6.4Q{2.05 * width} -5.7 {1.45 * width} -5.3"),
            Shadow.WithAlpha(0.28f),
            0.14f
        );
    }

    private static void PaintMouth(Sketch sheet, float smile)
    {
        // A smile raises the corners and lowers the curve's control point equally, so the middle
        // of the line stays at -3: with 0.22, halfway between -3.32 and -2.68.
        var corner = -3.1f - smile;
        sheet.Fill(Oval(0, -1.75f, 1.3f, 0.3f), Shadow.WithAlpha(0.3f), blur: 0.25f);
        sheet.Fill(Path($"M-2.3 {corner}Q-1.4 -2.2 0 -2.2Q1.4 -2.2 2.3 {corner}Z"), Color.Hex(0xCF8A74), blur: 0.07f);
        sheet.Fill(
            Path(
                $"M-2.35 {corner}Q-1.2 -3.6 -0.5 -3.7L0 -3.56L0.5 -3.7Q1.2 -3.6 2.35 {corner}Q0 {-2.9 + smile} -2.35 {corner}Z"
            ),
            Color.Hex(0xB87260),
            blur: 0.06f
        );
        // Drawn last, to cover the join between the lips.
        sheet.Stroke(Path($"M-2.4 {corner}Q0 {-2.9 + smile} 2.4 {corner}"), Color.Hex(0x5E2E24, 0.9f), 0.13f);
    }
}
