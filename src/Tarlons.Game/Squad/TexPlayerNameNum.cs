namespace Tarlons.Game;

/// <summary>Makes the pictures of a player's name and number from a glyph atlas, and prints them on a shirt.</summary>
public sealed class TexPlayerNameNum : Component
{
    private const int PictureSize = 256;
    private const int NumberBand = 28;
    private const int LongestShortName = 6;
    private const int ShortNamePadHeight = 33;
    private const int LeastPadWidth = 3;
    private const int yOffset = ShirtGlyphs.BlockHeight;

    /// <summary>Side margins of short names, by length.</summary>
    private static readonly int[] tempXPads = [76, 29, 0, 0, 0, 0, 0];

    public Texture sourceTexture = ShirtGlyphs.Atlas;
    public int totalRows = ShirtGlyphs.GridSize,
        totalColumns = ShirtGlyphs.GridSize,
        yStartPixel = ShirtGlyphs.BlockBottom;

    public string Name { get; private set; } = "";

    /// <summary>Only capitals and digits are printed. Null when there is nothing to print.</summary>
    public Texture? SetPlayerName(string text)
    {
        Name = text.ToUpperInvariant();
        return OnBtnClick(PictureSize, PictureSize, 0, nameMode: true, text);
    }

    /// <summary>Null when there is nothing to print, or too much to fit.</summary>
    public Texture? SetPlayerNumber(string text) =>
        OnBtnClick(PictureSize, PictureSize, NumberBand, nameMode: false, text);

    /// <summary>The glyphs stretched over the middle of a clear picture. Its pixels are made when it is first drawn.</summary>
    public Texture? OnBtnClick(
        int finalDestWidth,
        int finalDestHeight,
        int softareapad,
        bool nameMode,
        string myTexName
    )
    {
        var texWidth = SetTexWidth(myTexName);
        if (texWidth == 0)
            return null;

        var ratio = MathF.Min((float)finalDestWidth / texWidth, (float)finalDestHeight / yOffset);
        var (finalPadWidth, finalPadHeight) =
            nameMode && myTexName.Length <= LongestShortName
                ? (tempXPads[myTexName.Length - 1], ShortNamePadHeight)
                : ((finalDestWidth - (int)(ratio * texWidth)) / 2, (finalDestHeight - (int)(ratio * yOffset)) / 2);
        var margin =
            new Vector2(finalPadWidth == 0 ? LeastPadWidth : finalPadWidth, finalPadHeight) + new Vector2(softareapad);
        var size = new Vector2(finalDestWidth, finalDestHeight);
        if (size.X <= 2 * margin.X || size.Y <= 2 * margin.Y)
            return null;
        return Texture.Computed(
            myTexName,
            finalDestWidth,
            finalDestHeight,
            CalculatingandPlacingTexture(size, margin, myTexName)
        );
    }

    /// <summary>The width of a text's glyphs, in pixels of the atlas.</summary>
    public static int SetTexWidth(string text) => GlyphsOf(text).Sum(glyph => ShirtGlyphs.Widths[glyph]);

    /// <param name="nameLength">Of the text that the picture was made from; it tells how the letters lie in it.</param>
    public void PlaceNameOrNum(Renderer mytarget, Texture? targetTexture, bool numbermode, int nameLength)
    {
        var shirt = mytarget.OwnMaterial();
        if (numbermode)
            shirt.SecondPrint = Kits.Number(targetTexture);
        else
            shirt.Print = nameLength > LongestShortName ? Kits.LongName(targetTexture) : Kits.ShortName(targetTexture);
    }

    public void SwitchOnOffRenderer(Renderer renderer, bool on) => renderer.Node.SetActive(on);

    private static IEnumerable<int> GlyphsOf(string text) =>
        text.Select(key => ShirtGlyphs.Keys.IndexOf(key)).Where(glyph => glyph >= 0);

    private Func<float, float, Color> CalculatingandPlacingTexture(Vector2 size, Vector2 margin, string myName)
    {
        var (texXoffset, texYoffset) = (sourceTexture.Width / totalColumns, sourceTexture.Height / totalRows);

        // For each pixel column of the line of glyphs, where it starts in the atlas.
        (int X, int Y)[] strip =
        [
            .. from glyph in GlyphsOf(myName)
            from x in Enumerable.Range(ShirtGlyphs.Starts[glyph], ShirtGlyphs.Widths[glyph])
            select (x + glyph % totalColumns * texXoffset, yStartPixel + glyph / totalRows * texYoffset),
        ];

        Color Between(int column, float y)
        {
            var (x, bottom) = strip[Math.Min(column, strip.Length - 1)];
            return Color.Lerp(
                sourceTexture.GetPixel(x, bottom + (int)y),
                sourceTexture.GetPixel(x, bottom + (int)y + 1),
                y % 1
            );
        }

        return (u, v) =>
        {
            var share = (new Vector2(u, v) * size - margin) / (size - 2 * margin);
            if (share != Vector2.Clamp(share, Vector2.Zero, Vector2.One))
                return Color.Clear;
            var (x, y) = (share.X * (strip.Length - 1), share.Y * (yOffset - 1));
            return Color.Lerp(Between((int)x, y), Between((int)x + 1, y), x % 1);
        };
    }
}
