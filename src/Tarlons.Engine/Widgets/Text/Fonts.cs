/*
 * Loads the embedded typefaces and answers how wide their characters are. A Face indexes a table
 * of lazy typefaces, so a font file is read from the assembly's resources at its first use. Font
 * builds a sized font on such a typeface, Measure uses one to get a width, and Advance caches that
 * width per face and code point. Bolder and Slanted map one face to another for styled text.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Tarlons.Engine;

public enum Face
{
    Regular,
    Italic,
    SemiBold,
    Bold,
    BoldItalic,

    /// <summary>Condensed bold, upright: figures in tables.</summary>
    Condensed,

    /// <summary>Condensed extra bold italic: headings and scores.</summary>
    Display,
}

/// <summary>The embedded typefaces and their measures, which are in ems.</summary>
public static class Fonts
{
    public const float LineHeight = 1.3f;
    public const float CapHeight = 0.714f;

    private const float MeasuringSize = 256;

    /// <summary>
    /// In the order of the Face members, since Typeface indexes by the enum's number: a new face
    /// needs its file at the same place here.
    /// </summary>
    private static readonly string[] Files =
    [
        "OpenSans-Regular",
        "OpenSans-Italic",
        "OpenSans-SemiBold",
        "OpenSans-Bold",
        "OpenSans-BoldItalic",
        "OpenSans_Condensed-Bold",
        "OpenSans_Condensed-ExtraBoldItalic",
    ];

    private static readonly Lazy<SKTypeface>[] Typefaces =
    [
        .. Files.Select(file => new Lazy<SKTypeface>(() => Load(file))),
    ];
    private static readonly ConcurrentDictionary<(Face, int), float> Advances = new();

    public static SKTypeface Typeface(Face face) => Typefaces[(int)face].Value;

    /// <summary>An unhinted font, whose widths scale exactly with its size.</summary>
    public static SKFont Font(Face face, float size) =>
        new(Typeface(face), size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };

    /// <summary>
    /// In ems, so one cached value serves text of every size: 0.5 at size 20 is 10 units.
    /// </summary>
    public static float Advance(Face face, int codePoint) => Advances.GetOrAdd((face, codePoint), Measure);

    public static Face Bolder(Face face) =>
        face switch
        {
            Face.Regular or Face.SemiBold => Face.Bold,
            Face.Italic => Face.BoldItalic,
            _ => face,
        };

    /// <summary>
    /// Condensed has no italic of its own weight here and goes to Display, which is also heavier.
    /// Faces that already slant stay as they are.
    /// </summary>
    public static Face Slanted(Face face) =>
        face switch
        {
            Face.Regular => Face.Italic,
            Face.SemiBold or Face.Bold => Face.BoldItalic,
            Face.Condensed => Face.Display,
            _ => face,
        };

    private static float Measure((Face Face, int CodePoint) glyph)
    {
        using var font = Font(glyph.Face, MeasuringSize);
        return font.MeasureText(char.ConvertFromUtf32(glyph.CodePoint)) / MeasuringSize;
    }

    private static SKTypeface Load(string file)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(file + ".ttf")!;
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
