/*
 * Models the bat once, paints its texture once, and hands out materials that share that texture.
 * The blade is built from six lengthwise strips round a closed section, and the handle is a plain
 * loft pushed a little way into it. Mesh and picture depend on each other: the texture coordinates
 * in Add point at the places where Paint puts the face, the back and the grip.
 */
using static Tarlons.Content.Sculptor;
using static Tarlons.Content.Shapes;
using static Tarlons.Content.Sketch;

namespace Tarlons.Content;

/// <summary>A willow bat in the frame of its bone: a flat face, a spine behind, and a ribbed grip.</summary>
public static class Bat
{
    /// <summary>
    /// Heights are measured from the grip at zero, so toe and shoulder are negative and the
    /// handle's top is positive.
    /// </summary>
    private const float Toe = -Skeleton.BatGripToToe;
    private const float Shoulder = -Skeleton.BatGripToShoulder;
    private const float HalfWidth = 0.054f;

    // Front is the face, and back the height of the spine.
    private static readonly Profile Blade = new(
        1,
        [Toe, 0.03f, 0.008f, 0.004f],
        [Toe + 0.004f, 0.044f, 0.014f, -0.008f],
        [Toe + 0.02f, HalfWidth, 0.016f, -0.016f],
        [-0.58f, HalfWidth, 0.018f, -0.038f],
        [-0.48f, HalfWidth, 0.018f, -0.046f],
        [-0.33f, HalfWidth, 0.017f, -0.032f],
        [Shoulder - 0.045f, HalfWidth, 0.016f, -0.02f],
        [Shoulder - 0.018f, 0.042f, 0.016f, -0.018f],
        [Shoulder, 0.017f, 0.016f, -0.017f]
    );

    /// <summary>
    /// Begins 0.02 below the shoulder, inside the blade, so that no gap opens between them. The
    /// last row shrinks to nothing and closes the knob.
    /// </summary>
    private static readonly Profile Handle = new(
        1,
        [Shoulder - 0.02f, 0.024f, 0.019f, -0.02f],
        [Shoulder + 0.01f, 0.018f, 0.018f, -0.018f],
        [Skeleton.BatGripToTop - 0.015f, 0.017f, 0.017f, -0.017f],
        [Skeleton.BatGripToTop - 0.004f, 0.02f, 0.02f, -0.02f],
        [Skeleton.BatGripToTop, 0, 0, 0]
    );

    private static readonly Texture Livery = Draw("Bat", 256, 512, Paint);

    public static Mesh Mesh { get; } = Carve(Add);

    /// <summary>
    /// A new material on each call, so changing one bat's leaves the others alone; the texture is
    /// shared.
    /// </summary>
    public static Material Material() => new() { Texture = Livery, Gloss = 0.15f };

    private static void Add(Sculptor bat)
    {
        // Each strip runs across from one (share of the half width, share of the depth) to the next.
        Vector2[] section =
        [
            new(1, 0.06f),
            new(0, 0),
            new(-1, 0.06f),
            new(-1, 0.6f),
            new(0, 1),
            new(1, 0.6f),
            new(1, 0.06f),
        ];
        // Pairs each corner with the next. The last corner repeats the first, so seven corners
        // give six strips and the section closes.
        foreach (var (from, to) in section.Zip(section.Skip(1)))
        {
            // True for the two strips that meet at the spine, whose sums are 1.6. The edges, at
            // 0.66, are coloured with the face.
            var isBack = from.Y + to.Y > 1;
            // The face centres on 0.2 of the picture's width and the back on 0.6. The sign flips
            // because the back is seen from the other side: x = HalfWidth gives 0.01 on the face
            // and 0.79 on the back.
            bat.Sheet(
                [0, 1],
                Blade.Heights,
                (across, height) => BladeAt(Vector2.Lerp(from, to, across), height),
                (_, height, point) =>
                    new(
                        (isBack ? 0.6f : 0.2f) + point.X / HalfWidth * (isBack ? 0.19f : -0.19f),
                        Maths.InverseLerp(Toe, Shoulder, height)
                    )
            );
        }
        bat.Loft(Handle, 8, (_, height, _) => new(0.92f, Maths.InverseLerp(Shoulder, Skeleton.BatGripToTop, height)));
    }

    /// <summary>
    /// A depth share of 0 is the face and 1 the spine. At height -0.48 these lie at 0.018 and
    /// -0.046, so a share of 0.6 gives about -0.02.
    /// </summary>
    private static Vector3 BladeAt(Vector2 share, float height) =>
        new(
            Blade.Point(-90, height).X * share.X,
            height,
            float.Lerp(Blade.Point(0, height).Z, Blade.Point(180, height).Z, share.Y)
        );

    /// <summary>
    /// The sheet is 50 units wide and 100 high. Wood fills the first 42, with labels centred at 10
    /// and 30 to match 0.2 and 0.6 in Add; the grip fills the last 8, whose middle, 46, is the
    /// handle's 0.92.
    /// </summary>
    private static void Paint(Sketch sheet)
    {
        sheet.Fill(Rect(0, 0, 42, 100), Ink.Fade(0xEFD9A8, 0xE6C88E));
        foreach (var x in Steps(1.5f, 39, 15))
            sheet.Stroke(Path($"M{x} 0Q{x + MathF.Sin(x * 5)} 50 {x} 100"), Color.Hex(0xB88F50, 0.3f), 0.25f);
        foreach (var middle in (float[])[10, 30])
            sheet.At(middle, 0, 1, () =>
            {
                sheet.Fill("M-7.5 9H7.5V42L0 48L-7.5 42Z", 0x14224A);
                sheet.Stroke("M-7 46L0 52L7 46", 0xE23B32, 1.8f);
                sheet.At(0, 26, 1, () => sheet.Text("QTX", 0, 0, 14, 0xF6C544, room: 28), degrees: 90);
            });
        sheet.Fill(Rect(0, 97.5f, 42, 2.5f), 0x20242C);
        sheet.Fill(Rect(42, 0, 8, 100), 0xE23B32);
        foreach (var y in Steps(4, 96, 23))
            sheet.Fill(Rect(42, y, 8, 1.2f), Ink.Black(0.22f));
    }
}
