/*
 * Draws the quick-message pictures from one table of names and drawing methods, from which both
 * `Names` and `All` are read, so the two agree in content and order. Most entries go through
 * `Face`, which lays down the skin and mirrors one half's features onto the other; a mouth or
 * anything lopsided is then added on top. The last few entries are plain icons.
 */
using static Tarlons.Content.Sketch;

namespace Tarlons.Content;

/// <summary>The faces of quick messages.</summary>
internal static class EmojiArt
{
    private const int Dark = 0x4A2608;
    private const int Tear = 0x4DB5FF;

    private static readonly Ink Yellow = Ink.Fade(0xFFE566, 0xF7A91B);

    /// <summary>
    /// A name here becomes part of a texture name, as in "Emoji/Smile", so renaming an entry
    /// renames its texture.
    /// </summary>
    private static readonly (string Name, Action<Sketch> Draw)[] Faces =
    [
        ("Smile", sheet => Face(sheet, Eye, "M29 60Q50 82 71 60")),
        ("Laugh", Laugh),
        ("Cool", Cool),
        ("Wow", Wow),
        ("Sad", sheet => Face(sheet, half => Browed(half, "M25 33L40 27"), "M34 72Q50 58 66 72")),
        ("Cry", Cry),
        ("Angry", sheet =>
            Face(sheet, half => Browed(half, "M24 29L43 38"), "M34 73Q50 62 66 73", Ink.Fade(0xFF5546, 0xFFA040))
        ),
        ("Wink", Wink),
        ("Love", Love),
        ("ThumbsUp", sheet => sheet.Icon(Icons.ThumbUp, 50, 50, 94, Yellow)),
        ("Clap", sheet => sheet.Icon(Icons.HandClap, 50, 50, 98, Yellow)),
        ("Fire", sheet => sheet.Icon(Icons.Fire, 50, 50, 120, Ink.Fade(0xFFD23E, 0xF0401F))),
    ];

    /// <summary>
    /// Builds a new list at each read.
    /// </summary>
    public static IReadOnlyList<string> Names => [.. Faces.Select(face => face.Name)];

    public static IEnumerable<Texture> All() => Faces.Select(face => Draw($"Emoji/{face.Name}", 192, 192, face.Draw));

    /// <summary>
    /// Works from the back forwards: skin, highlight, mirrored features, mouth. `half` draws the
    /// left side only. Without a `mouth` none is drawn, and the caller adds its own afterwards;
    /// without a `skin` the face is yellow.
    /// </summary>
    private static void Face(Sketch sheet, Action<Sketch> half, string? mouth = null, Ink? skin = null)
    {
        sheet.Shape(Circle(50, 50, 46), skin ?? Yellow, 0xB8680A, 2);
        sheet.Fill(Oval(50, 22, 26, 14), new Ink(Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0)));
        sheet.Mirrored(() => half(sheet));
        if (mouth != null)
            sheet.Stroke(mouth, Dark, 5);
    }

    private static void Eye(Sketch sheet) => sheet.Fill(Oval(35, 43, 5, 7), Dark);

    /// <summary>
    /// The brow is given for the left eye, and its slope sets the mood: y grows downwards, so 33 to
    /// 27 rises towards the nose for "Sad", and 29 to 38 drops towards it for "Angry".
    /// </summary>
    private static void Browed(Sketch sheet, string brow)
    {
        sheet.Fill(Oval(35, 46, 4.6f, 6), Dark);
        sheet.Stroke(brow, Dark, 4);
    }

    private static void Grin(Sketch sheet)
    {
        const string Mouth = "M25 56H75Q73 83 50 83Q27 83 25 56Z";
        sheet.Fill(Mouth, Dark);
        // Clipping to the mouth cuts the tongue: its oval runs from 73 to 93, but the mouth ends
        // at 83.
        sheet.Inside(Mouth, () =>
        {
            sheet.Fill(Rect(28, 58, 44, 6, 2), Color.White);
            sheet.Fill(Oval(50, 83, 15, 10), 0xFF6B7A);
        });
    }

    private static void Laugh(Sketch sheet)
    {
        Face(sheet, half => half.Stroke("M26 43Q34 31 42 43", Dark, 4.5f));
        Grin(sheet);
        // Drawn after the face, so that the tears lie over its outline.
        sheet.Mirrored(() => sheet.Fill("M22 44Q2 50 4 60Q8 68 16 62Q22 56 22 44Z", Tear));
    }

    private static void Cool(Sketch sheet) =>
        Face(
            sheet,
            half =>
            {
                half.Fill("M10 32H51V39H46Q44 56 31 56Q17 56 15 39H10Z", 0x151A2E);
                half.Stroke("M23 44L28 38", Ink.White(0.5f), 2.5f);
            },
            "M34 69Q54 80 69 64"
        );

    private static void Wow(Sketch sheet)
    {
        Face(sheet, half => Browed(half, "M26 31Q33 23 41 28"));
        sheet.Fill(Oval(50, 72, 10, 13), Dark);
    }

    private static void Cry(Sketch sheet)
    {
        Face(sheet, half =>
        {
            // The clip rounds off the tears at the chin. The rectangle runs down to 98, while the
            // circle ends between about 87 and 93 at these x positions.
            half.Inside(Circle(50, 50, 45), () => half.Fill(Rect(24, 43, 12, 55), Tear));
            half.Stroke("M22 44Q31 36 41 44", Dark, 4.5f);
        });
        sheet.Fill("M39 78Q39 58 50 58Q61 58 61 78Z", Dark);
    }

    private static void Wink(Sketch sheet)
    {
        // The two eyes differ, so `Face` gets an empty half and both are drawn here without
        // mirroring.
        Face(sheet, _ => { }, "M31 63Q52 82 70 60");
        Eye(sheet);
        sheet.Stroke("M57 45Q65 37 74 44", Dark, 4.5f);
    }

    private static void Love(Sketch sheet)
    {
        Face(sheet, half => half.Icon(Icons.Heart, 32, 39, 30, 0xE8253F));
        Grin(sheet);
    }
}
