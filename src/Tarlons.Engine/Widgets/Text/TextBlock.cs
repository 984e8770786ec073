/*
 * Lays out a label's text: TextMarkup turns the source into glyphs once, and the block then
 * answers questions of width, height and placement. Fit first picks lines and a scale, either
 * shrinking unwrapped lines or breaking them anew at smaller scales, and Place then drops what
 * still does not fit and positions the rest. Line widths and sizes stay unscaled until Place
 * multiplies them. HeightAt and Fit each remember only their latest question and answer.
 */
namespace Tarlons.Engine;

/// <summary>A glyph and the left end of its baseline, from the box's bottom left corner.</summary>
public readonly record struct PlacedGlyph(Glyph Glyph, Vector2 Position);

/// <summary>Text as it stands in a box. A scale below 1 means that it had to shrink.</summary>
public sealed record FittedText(IReadOnlyList<PlacedGlyph> Glyphs, float Scale, bool IsCut);

/// <summary>Breaks styled text into lines and fits it to a box, remembering its last answers.</summary>
internal sealed class TextBlock
{
    private const float LeastScale = 0.6f;
    private const float ScaleStep = 0.05f;
    private const int Ellipsis = '…';

    // A box may be this much shorter than its lines: the space above and below them is only leading.
    private const float SpareLeading = 0.3f;
    private const float Tolerance = 0.01f;

    private readonly List<Glyph> glyphs;
    /// <summary>
    /// Starts at width -1 so that a first question about any real width, 0 included, is worked out.
    /// </summary>
    private (float Width, float Height) lastHeight = (-1, 0);
    private (Area, bool, Align, Align) lastBox;
    private FittedText? lastFit;

    public TextBlock(TextSource source)
    {
        Source = source;
        glyphs = TextMarkup.Parse(source);
        // Max needs at least one line, and Break returns one even for an empty text.
        Width = Break(float.PositiveInfinity).Max(line => line.Width);
    }

    public TextSource Source { get; }

    /// <summary>The width with no wrapping.</summary>
    public float Width { get; }

    public string PlainText => field ??= string.Concat(glyphs.Select(glyph => char.ConvertFromUtf32(glyph.CodePoint)));

    public float HeightAt(float width)
    {
        if (lastHeight.Width != width)
            lastHeight = (width, HeightOf(Break(width)));
        return lastHeight.Height;
    }

    public FittedText Fit(Area box, bool wraps, Align align, Align verticalAlign)
    {
        if (lastFit != null && lastBox == (box, wraps, align, verticalAlign))
            return lastFit;
        lastBox = (box, wraps, align, verticalAlign);
        // Nothing can be placed in an empty box, so the text counts as cut if it has any glyphs.
        // Returning here also keeps a zero size out of the scale arithmetic.
        if (box.IsEmpty)
            return lastFit = new FittedText([], 1, glyphs.Count > 0);
        var (lines, scale) = wraps ? ShrinkWrapped(box.Size) : ShrinkUnwrapped(box.Size);
        return lastFit = Place(lines, scale, box, align, verticalAlign);
    }

    private (List<TextLine>, float) ShrinkUnwrapped(Vector2 size)
    {
        var lines = Break(float.PositiveInfinity);
        // Only the width factor has a floor. A text 100 wide gets a scale of about 0.8 in a box 80
        // wide, but 0.6 in one 50 wide, where Place then cuts it with an ellipsis. Too little
        // height can take the scale below 0.6.
        var forWidth = Math.Max(LeastScale, (size.X + Tolerance) / Width);
        return (lines, Math.Min(1, Math.Min(forWidth, size.Y / InkHeightOf(lines))));
    }

    private (List<TextLine>, float) ShrinkWrapped(Vector2 size)
    {
        for (var scale = 1f; ; scale -= ScaleStep)
        {
            // Breaking works in unscaled units, so a smaller scale means a wider line: a box 200
            // wide at scale 0.8 holds 250 units.
            var lines = Break(size.X / scale);
            // Tries 1, 0.95 and so on down to 0.6. The tolerance ends the loop there even if
            // repeated subtraction leaves the scale slightly above 0.6. Lines that are still too
            // tall are left for Place to drop.
            if (InkHeightOf(lines) * scale <= size.Y || scale <= LeastScale + Tolerance)
                return (lines, scale);
        }
    }

    private FittedText Place(List<TextLine> lines, float scale, Area box, Align align, Align verticalAlign)
    {
        var allLines = lines.Count;
        // Drops lines from the end but keeps the first, however low the box is.
        while (lines.Count > 1 && InkHeightOf(lines) * scale > box.Height + Tolerance)
            lines.RemoveAt(lines.Count - 1);

        var placed = new List<PlacedGlyph>(glyphs.Count);
        var isCut = false;
        // Y grows upwards, so lines are set from the top down. The spare height may be negative:
        // one line of size 20 is 26 high, and in a box 20 high an align value of 1 starts it 3
        // above the box, so that the leading spills evenly.
        var top = box.Max.Y - (box.Height - HeightOf(lines) * scale) * (int)verticalAlign / 2;
        for (var index = 0; index < lines.Count; index++)
        {
            var line = lines[index];
            var shown = glyphs.GetRange(line.Start, line.End - line.Start);
            // The last line kept gets an ellipsis even when it fits the width, because lines after
            // it were dropped.
            var lastOfMany = index == lines.Count - 1 && lines.Count < allLines;
            if (lastOfMany || line.Width * scale > box.Width + 2 * Tolerance)
            {
                CutShort(shown, box.Width / scale);
                isCut = true;
            }

            // Capitals sit in the middle of the line.
            var baseline = top - line.Size * scale * (Fonts.LineHeight + Fonts.CapHeight) / 2;
            var x = box.Min.X + (box.Width - shown.Sum(glyph => glyph.Advance) * scale) * (int)align / 2;
            foreach (var glyph in shown)
            {
                // Spaces are not placed, but they still move x.
                if (glyph.CodePoint != ' ')
                    placed.Add(new PlacedGlyph(glyph with { Size = glyph.Size * scale }, new Vector2(x, baseline)));
                x += glyph.Advance * scale;
            }
            top -= line.Size * scale * Fonts.LineHeight;
        }
        return new FittedText(placed, scale, isCut);
    }

    /// <summary>
    /// Takes glyphs off the end until the rest and an ellipsis fit the unscaled width. The ellipsis
    /// has the style of the line's original last glyph. If it does not fit even alone, the line
    /// ends up empty.
    /// </summary>
    private static void CutShort(List<Glyph> line, float width)
    {
        if (line.Count == 0)
            return;
        var ellipsis = line[^1] with { CodePoint = Ellipsis };
        var used = line.Sum(glyph => glyph.Advance) + ellipsis.Advance;
        for (; line.Count > 0 && used > width; line.RemoveAt(line.Count - 1))
            used -= line[^1].Advance;
        if (used <= width)
            line.Add(ellipsis);
    }

    /// <summary>
    /// Fills each line greedily. With an advance of 1 each and a width of 4, "aa bb" overflows at
    /// index 4, ends its line at the space at 2 and resumes at 3. A word with no earlier space in
    /// its line is split before the glyph that overflows. An infinite width breaks at newlines
    /// only.
    /// </summary>
    private List<TextLine> Break(float width)
    {
        var lines = new List<TextLine>();
        int start = 0,
            lastSpace = -1;
        var used = 0f;
        for (var index = 0; index < glyphs.Count; index++)
        {
            var glyph = glyphs[index];
            used += glyph.Advance;
            if (glyph.CodePoint == ' ')
                lastSpace = index;
            else if (glyph.CodePoint == '\n')
                EndLine(index, index + 1);
            else if (used > width + Tolerance && index > start)
                index = lastSpace > start ? EndLine(lastSpace, lastSpace + 1) : EndLine(index, index);
        }
        EndLine(glyphs.Count, 0);
        return lines;

        // Returns the index that precedes the next line.
        int EndLine(int end, int next)
        {
            var line = glyphs.GetRange(start, end - start);
            // A blank line has no glyphs to measure and takes the label's own size, so it keeps
            // its height.
            var size = line.Count == 0 ? Source.Size : line.Max(glyph => glyph.Size);
            lines.Add(new TextLine(start, end, line.Sum(glyph => glyph.Advance), size));
            (start, used) = (next, 0);
            return next - 1;
        }
    }

    private static float HeightOf(List<TextLine> lines) => lines.Sum(line => line.Size) * Fonts.LineHeight;

    /// <summary>
    /// The height that must fit: a single line of size 20 is 26 high but needs only 20. Reads the
    /// first line, so the list must not be empty.
    /// </summary>
    private static float InkHeightOf(List<TextLine> lines) => HeightOf(lines) - lines[0].Size * SpareLeading;

    private readonly record struct TextLine(int Start, int End, float Width, float Size);
}
