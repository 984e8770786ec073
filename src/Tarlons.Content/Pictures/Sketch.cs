/*
 * Paints textures with SkiaSharp from short calls in sheet units. Draw scales the canvas and hands
 * the caller a Sketch; the static helpers only build SVG path strings, which Fill, Stroke, Shape
 * and Inside parse. Whatever is drawn ends in Paint, which takes a flat colour or a gradient from
 * the Ink. At, Flipped and Inside change the shared canvas only while their callback runs, so they
 * can be nested.
 */
extern alias icons;

global using Icons = icons::Material.Icons.MaterialIconKind;
using icons::Material.Icons;
using SkiaSharp;

namespace Tarlons.Content;

/// <summary>A flat colour or a gradient over the bounds of whatever it fills. A number is 0xRRGGBB.</summary>
internal readonly record struct Ink(Color From, Color? To = null, bool Radial = false)
{
    public static implicit operator Ink(Color color) => new(color);

    public static implicit operator Ink(int rgb) => new(Color.Hex(rgb));

    /// <summary>From top to bottom.</summary>
    public static Ink Fade(int top, int bottom) => new(Color.Hex(top), Color.Hex(bottom));

    /// <summary>From the colour at the centre to nothing at the edge.</summary>
    public static Ink Glow(Color color) => new(color, color.WithAlpha(0), Radial: true);

    public static Ink White(float alpha = 1) => Color.White.WithAlpha(alpha);

    public static Ink Black(float alpha = 1) => Color.Black.WithAlpha(alpha);
}

/// <summary>Short drawing calls on a sheet that is 100 units high, y down. Outlines are SVG path data.</summary>
internal sealed class Sketch(SKCanvas canvas, float width)
{
    private const float Height = 100;
    /// <summary>
    /// Material icons are drawn on a grid of 24 by 24 units, so size / IconGrid scales one to the
    /// size asked for.
    /// </summary>
    private const float IconGrid = 24;

    public float Width => width;

    /// <summary>
    /// Sizes are in pixels here, but in sheet units inside the callback: 512 by 256 gives a scale
    /// of 2.56 and a sheet 200 wide and 100 high.
    /// </summary>
    public static Texture Draw(string name, int width, int height, Action<Sketch> draw) =>
        Texture.Painted(name, width, height, canvas =>
        {
            canvas.Scale(height / Height);
            draw(new Sketch(canvas, Height * width / height));
        });

    public static string Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    /// <summary>
    /// Two half turns, from the leftmost point to the rightmost and back, because an SVG arc that
    /// ends where it starts draws nothing.
    /// </summary>
    public static string Oval(float x, float y, float across, float down) =>
        Path($"M{x - across} {y}a{across} {down} 0 1 0 {2 * across} 0a{across} {down} 0 1 0 {-2 * across} 0Z");

    public static string Rect(float x, float y, float width, float height, float radius = 0)
    {
        // The straight runs left between the corners. The radius must not exceed half the shorter
        // side, or a run turns negative and doubles back. A 40 by 30 box with radius 5 leaves 30
        // and 20.
        var (r, across, down) = (radius, width - 2 * radius, height - 2 * radius);
        return Path(
            $"M{x + r} {y}h{across}q{r} 0 {r} {r}v{down}q0 {r} {-r} {r}h{-across}q{-r} 0 {-r} {-r}v{-down}q0 {-r} {r} {-r}Z"
        );
    }

    /// <summary>With a point at the top.</summary>
    public static string Star(float x, float y, float radius, float innerRatio = 0.45f, int points = 5) =>
        "M"
        + string.Join(
            "L",
            Enumerable
                .Range(0, 2 * points)
                .Select(corner =>
                {
                    // Even corners are points and odd ones are notches. Five points make ten
                    // corners 36 degrees apart, clockwise from the top.
                    var (reach, angle) = (corner % 2 == 0 ? radius : radius * innerRatio, corner * 180f / points);
                    return Path($"{x + reach * Degrees.Sin(angle):F3} {y - reach * Degrees.Cos(angle):F3}");
                })
        )
        + "Z";

    /// <summary>
    /// Writes numbers with a decimal point in every culture; a decimal comma would be read as a
    /// separator between two numbers. Pass the interpolated string directly, since storing it as a
    /// string first formats it in the current culture.
    /// </summary>
    public static string Path(FormattableString data) => FormattableString.Invariant(data);

    public void Fill(string outline, Ink ink, float blur = 0)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        Paint(path, ink, 0, blur);
    }

    /// <summary>
    /// The line is centred on the outline, half of it to each side. The thickness must be above
    /// zero, because Paint takes zero to mean a fill.
    /// </summary>
    public void Stroke(string outline, Ink ink, float thickness)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        Paint(path, ink, thickness);
    }

    /// <summary>Filled, with an edge.</summary>
    public void Shape(string outline, Ink ink, Ink edge, float thickness = 2)
    {
        // The fill goes first, so that the inner half of the edge lies over it.
        Fill(outline, ink);
        Stroke(outline, edge, thickness);
    }

    /// <summary>
    /// The point is the middle of the icon's grid, while an ink's gradient spans the bounds of the
    /// icon's own outline.
    /// </summary>
    public void Icon(Icons icon, float x, float y, float size, Ink ink) =>
        At(x - size / 2, y - size / 2, size / IconGrid, () => Fill(MaterialIconDataProvider.GetData(icon), ink));

    /// <summary>Capitals centred on the point, made smaller if they are wider than the room.</summary>
    public void Text(
        string text,
        float x,
        float y,
        float size,
        Ink ink,
        float room = 1000,
        Ink? edge = null,
        Face face = Face.Display
    )
    {
        using var font = Fonts.Font(face, size);
        // Width grows in step with size, so text 150 wide in a room of 120 is set at 0.8 of its
        // size. Empty text measures zero, and the infinite ratio leaves the size alone.
        font.Size *= Math.Min(1, room / font.MeasureText(text));
        // Measured again because the size may have changed. The baseline goes half a capital's
        // height below the point, as y runs down.
        var origin = new SKPoint(x - font.MeasureText(text) / 2, y + font.Size * Fonts.CapHeight / 2);
        using var path = font.GetTextPath(text, origin);
        // Painted before the letters, which then cover the inner half of the stroke: at size 28
        // the stroke is 4 wide and 2 of it shows.
        if (edge is { } outline)
            Paint(path, outline, font.Size / 7);
        Paint(path, ink, 0);
    }

    /// <summary>Draws with the origin moved, scaled and turned clockwise.</summary>
    public void At(float x, float y, float scale, Action draw, float degrees = 0)
    {
        canvas.Save();
        // This order leaves the point itself unturned and unscaled: what is drawn is scaled first,
        // then turned, then moved.
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        draw();
        canvas.Restore();
    }

    /// <summary>Draws another 100 by 100 sketch centred on the point.</summary>
    public void Place(Action<Sketch> draw, float x, float y, float size, float degrees = 0) =>
        At(x, y, size / Height, () => At(-Height / 2, -Height / 2, 1, () => draw(new Sketch(canvas, Height))), degrees);

    /// <summary>Draws, and draws again mirrored about the middle of the sheet.</summary>
    public void Mirrored(Action draw) => Mirrored(width / 2, draw);

    /// <summary>
    /// The callback runs twice, so anything else it does also happens twice.
    /// </summary>
    public void Mirrored(float aboutX, Action draw)
    {
        draw();
        Flipped(aboutX, draw);
    }

    public void Flipped(float aboutX, Action draw)
    {
        canvas.Save();
        // Maps x to 2 * aboutX - x: about 50, a point at 20 lands on 80.
        canvas.Scale(-1, 1, aboutX, 0);
        draw();
        canvas.Restore();
    }

    public void Inside(string outline, Action draw)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        draw();
        canvas.Restore();
    }

    private void Paint(SKPath path, Ink ink, float thickness, float blur = 0)
    {
        // The gradient follows the bounds of the path alone, without the width of a stroke.
        using var shader = ShaderOf(ink, path.TightBounds);
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsDither = true,
            Color = shader == null ? ToSkia(ink.From) : SKColors.White,
            Shader = shader,
            MaskFilter = softness,
            IsStroke = thickness > 0,
            StrokeWidth = thickness,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    private static SKShader? ShaderOf(Ink ink, SKRect bounds)
    {
        if (ink.To is not { } to)
            return null;
        SKColor[] colours = [ToSkia(ink.From), ToSkia(to)];
        // The glow's radius is half the shorter side, so bounds of 80 by 40 give 20, and clamping
        // carries the last colour on beyond it. The linear gradient varies only with y, so both
        // its ends can have x at 0.
        return ink.Radial
            ? SKShader.CreateRadialGradient(
                new(bounds.MidX, bounds.MidY),
                Math.Min(bounds.Width, bounds.Height) / 2,
                colours,
                SKShaderTileMode.Clamp
            )
            : SKShader.CreateLinearGradient(new(0, bounds.Top), new(0, bounds.Bottom), colours, SKShaderTileMode.Clamp);
    }

    private static SKColor ToSkia(Color color)
    {
        var (red, green, blue, alpha) = color.ToBytes();
        return new SKColor(red, green, blue, alpha);
    }
}
