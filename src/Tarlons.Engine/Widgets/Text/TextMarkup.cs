/*
 * Turns a label's text into glyphs that each carry a face, size and optional colour. Parse walks
 * the tags in order, adding the text before each one in the style on top of a stack; an opening
 * tag pushes a changed copy and a closing tag pops it. Without markup the whole text goes through
 * in the base style, tags included. TextBlock lays out the result using each glyph's Advance.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tarlons.Engine;

/// <summary>Everything that decides which glyphs a label has.</summary>
internal readonly record struct TextSource(string Text, Face Face, float Size, bool Markup, bool Capitals);

/// <summary>One character with its style. A null colour is the label's own.</summary>
public readonly record struct Glyph(int CodePoint, Face Face, float Size, Color? Color)
{
    /// <summary>
    /// A newline stays in the glyph list as a line break but takes no width.
    /// </summary>
    public float Advance => CodePoint == '\n' ? 0 : Fonts.Advance(Face, CodePoint) * Size;
}

/// <summary>Turns a text, with or without b, i, size and color tags, into styled glyphs.</summary>
internal static partial class TextMarkup
{
    // Lighter than the pure colours, which are hard to read on a dark page.
    private static readonly Dictionary<string, int> NamedColours = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = 0xFFFFFF,
        ["black"] = 0x000000,
        ["grey"] = 0x9FB0D4,
        ["red"] = 0xFF6B6B,
        ["green"] = 0x4CDB8B,
        ["blue"] = 0x6DB3FF,
        ["cyan"] = 0x5FE0EE,
        ["yellow"] = 0xF6C544,
        ["orange"] = 0xFF9F43,
    };

    public static List<Glyph> Parse(TextSource source)
    {
        var glyphs = new List<Glyph>(source.Text.Length);
        var styles = new Stack<Glyph>([new Glyph(0, source.Face, source.Size, null)]);
        var position = 0;
        if (source.Markup)
        {
            foreach (Match tag in Tag().Matches(source.Text))
            {
                AddUpTo(tag.Index);
                position += tag.Length;
                // An opening tag pushes even when its value is unreadable, so its closing tag has
                // a style to pop. Closing tags are not matched by name: any of them ends the
                // latest style, and surplus ones leave the base style in place.
                if (!tag.Groups["close"].Success)
                    styles.Push(Apply(styles.Peek(), tag.Groups["name"].Value, tag.Groups["value"].Value.Trim('"')));
                else if (styles.Count > 1)
                    styles.Pop();
            }
        }
        AddUpTo(source.Text.Length);
        return glyphs;

        void AddUpTo(int end)
        {
            foreach (var rune in source.Text.AsSpan(position..end).EnumerateRunes())
            {
                var shown =
                    rune.Value == '\t' ? new Rune(' ')
                    : source.Capitals ? Rune.ToUpperInvariant(rune)
                    : rune;
                // Other control characters, such as a carriage return, are dropped.
                if (shown.Value == '\n' || !Rune.IsControl(shown))
                    glyphs.Add(styles.Peek() with { CodePoint = shown.Value });
            }
            position = end;
        }
    }

    private static Glyph Apply(Glyph style, string tag, string value) =>
        tag.ToLowerInvariant() switch
        {
            "b" => style with { Face = Fonts.Bolder(style.Face) },
            "i" => style with { Face = Fonts.Slanted(style.Face) },
            "size" when int.TryParse(value, out var size) => style with { Size = Math.Clamp(size, 1, 300) },
            "color" => style with { Color = ParseColour(value) ?? style.Color },
            _ => style,
        };

    /// <summary>
    /// Takes a name or hex digits. "#FF8000" is padded to FF8000FF, which gives the colour FF8000
    /// with an alpha of 1; an eight-digit value brings its own alpha. Fewer than six digits give
    /// null, and Apply then keeps the colour in force.
    /// </summary>
    private static Color? ParseColour(string text)
    {
        if (NamedColours.TryGetValue(text, out var rgb))
            return Color.Hex(rgb);
        var digits = text.TrimStart('#');
        return uint.TryParse(digits.PadRight(8, 'F'), NumberStyles.HexNumber, null, out var rgba) && digits.Length >= 6
            ? Color.Hex((int)(rgba >> 8), (rgba & 0xFF) / 255f)
            : null;
    }

    /// <summary>
    /// Tags with other names do not match and remain in the text as typed.
    /// </summary>
    [GeneratedRegex("<(?<close>/)?(?<name>b|i|size|color)(=(?<value>[^<>]*))?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
