using static Tarlons.Content.Sculptor;
using static Tarlons.Content.Shapes;
using static Tarlons.Content.Sketch;

namespace Tarlons.Content;

/// <summary>Eyes and lids: thin layers over the sockets, apart from the skin so that its tone does not stain them.</summary>
internal static class Eyes
{
    /// <summary>In centimetres about the pupil, the outer corner at +x.</summary>
    public const string Opening = "M-1.4 0.2C-0.9 -0.85 0.8 -0.9 1.5 0C0.9 0.68 -0.6 0.68 -1.4 0.2Z";

    /// <summary>The lids' texture offset when they are out of sight; at 0 they are shut.</summary>
    public const float LidsOpen = -0.73f;

    private const string UpperLid = "M-1.4 0.2C-0.9 -0.85 0.8 -0.9 1.55 0";
    private const float PatchSize = 4;
    private const float LidFrames = 4;

    public static Texture Brown { get; } = Patch("Eyes", sheet => PaintEye(sheet, Color.Hex(0x5C3820)));

    /// <summary>The iris alone, pale, to be tinted and laid over <see cref="Brown"/>.</summary>
    public static Texture Iris { get; } = Patch("Iris", sheet => PaintIris(sheet, Color.Hex(0xE0E0E0)));

    /// <summary>Four frames from the top down: shut, two thirds, one third, open.</summary>
    public static Texture Lids { get; } = Draw("EyeLids", 128, 512, sheet =>
        {
            foreach (var (frame, edge) in ((float[])[0.75f, 0.3f, -0.3f]).Index())
                sheet.At(12.5f, 12.5f + 25 * frame, 25 / PatchSize, () => PaintLid(sheet, edge));
        });

    /// <param name="layer">0 for the eye, and upwards for what lies over it.</param>
    public static void Add(Sculptor eyes, HeadShape head, int layer, bool asLids = false)
    {
        if (!eyes.IsFine)
            return;
        eyes.BothSides(Matrix4x4.Identity, _ =>
            eyes.Sheet(
                Steps(-1.8f, 1.8f, 6),
                Steps(-1, 1, 4),
                (x, y) =>
                    head.FaceAt(HeadShape.EyeSpacing + x, HeadShape.EyeLevel + y)
                    + Vector3.UnitZ * (0.07f + 0.03f * layer + 0.2f * Bell(x, 0, 1.2f) * Bell(y, 0, 0.9f)),
                (x, y, _) => new(0.5f + x / PatchSize, 1 - (0.5f - y / PatchSize) / (asLids ? LidFrames : 1))
            )
        );
    }

    private static Texture Patch(string name, Action<Sketch> paint) =>
        Draw(name, 256, 256, sheet => sheet.At(50, 50, 100 / PatchSize, () => paint(sheet)));

    private static void PaintEye(Sketch sheet, Color iris)
    {
        sheet.Fill(Opening, Ink.Fade(0xC9BFBA, 0xFAF6F0));
        PaintIris(sheet, iris);
        sheet.Stroke(Opening, Color.Hex(0x6A4030), 0.07f);
        sheet.Stroke(UpperLid, Complexion.Lashes, 0.2f);
    }

    private static void PaintIris(Sketch sheet, Color iris) => sheet.Inside(Opening, () =>
        {
            sheet.Shape(Circle(0, -0.08f, 0.62f), new Ink(iris.Shade(0.5f), iris.Shade(1.2f)), iris.Shade(0.3f), 0.09f);
            sheet.Fill(Circle(0, -0.08f, 0.29f), Color.Black);
            sheet.Fill(Circle(0.2f, -0.26f, 0.11f), Color.White);
            sheet.Stroke(UpperLid, Complexion.Lashes, 0.2f);
        });

    private static void PaintLid(Sketch sheet, float edge)
    {
        var rim = Path($"M-1.55 0.2Q0 {2 * edge} 1.7 0");
        sheet.Fill(rim + "C1 -1.3 -1.1 -1.25 -1.55 0.2Z", Complexion.Tone.Shade(0.86f));
        sheet.Stroke(rim, Complexion.Lashes, 0.16f);
    }
}
