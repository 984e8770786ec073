/*
 * Turns a placed widget into layers of quads, from its shadow at the back to its selection border
 * at the front. Each public method first sets the shapes' transform, then sends shapes through
 * ShapePainter to the shared batch. The batch samples whichever texture was named last, so every
 * layer names its own before its corners are added: Plain does so for flat colours and DrawBody
 * for the picture itself. Sizes are in the widget's own units, with y up.
 */
using Tarlons.Game;

namespace Tarlons.Desktop;

/// <summary>Draws pictures, and over a control its hover, press and selection.</summary>
internal sealed class PicturePainter(QuadBatch batch, GlyphAtlas atlas, TextureCache textures)
{
    private const float SelectionWidth = 3;

    /// <summary>Tab's ring across, and the navy line inside its gold.</summary>
    private const float RingWidth = 5;
    private const float RingCoreWidth = 2;
    private const float ScrollBarWidth = 4;

    private static readonly Color Hover = Color.White.WithAlpha(0.13f);
    private static readonly Color Press = Color.Black.WithAlpha(0.24f);
    private static readonly Color Shadow = Color.Black.WithAlpha(0.5f);
    private static readonly Color ScrollBar = Palette.Muted.WithAlpha(0.55f);

    private readonly ShapePainter shapes = new(batch);

    public void Draw(Picture picture, in PlacedWidget widget)
    {
        var (rect, alpha) = (Place(picture, widget), widget.Alpha);
        // The lengths of the transform's axes give the size in screen pixels even when the widget
        // is turned, where M11 and M22 alone would not.
        if (picture.Texture is { } texture)
            textures.Show(texture, rect.Size * new Vector2(widget.ToScreen.X.Length(), widget.ToScreen.Y.Length()));
        if (picture.Shadow > 0)
            shapes.Shadow(rect, picture.Radius, picture.Shadow, Plain(Shadow, alpha * picture.Alpha));
        // A track is always drawn full, beneath the body, so it shows where Fill falls short of 1.
        if (picture.Track.A > 0)
            DrawPart(picture, rect, 1, Plain(picture.Track, alpha));
        if (picture is { Alpha: > 0, Fill: > 0 })
            DrawBody(picture, rect, new Coat(picture.Color.Faded(alpha), picture.Shading));
        if (picture.BorderWidth > 0)
            shapes.Border(rect, picture.Radius, picture.BorderWidth, Plain(picture.BorderColor, alpha));

        // Press wins over hover when both hold. A control whose own Alpha is 0 gets half the
        // strength: hover's 0.13 becomes 0.065.
        if (
            picture is Control { Highlights: true } control and not TextInput { IsFocused: true }
            && (control.IsPressed || control.IsHovered)
        )
            shapes.Fill(
                rect,
                picture.Radius,
                Plain(control.IsPressed ? Press : Hover, control.Alpha > 0 ? alpha : alpha / 2)
            );
        if (picture is Button { Selected: true } or TextInput { IsFocused: true } or Dropdown { IsOpen: true })
            shapes.Border(rect, picture.Radius, picture is Button ? SelectionWidth : 2, Plain(Palette.Gold, alpha));
    }

    /// <summary>
    /// Tab's ring, drawn over the control and all that it holds: gold at the edge, which stands out from the page
    /// round the control, and navy inside it, which stands out from a gold or a green face.
    /// </summary>
    public void DrawKeyRing(Picture picture, in PlacedWidget widget)
    {
        var rect = Place(picture, widget);
        // Both borders start at the rectangle's edge, so gold must come second: it covers the
        // outer 3 of navy's 5 units and leaves 2 showing inside.
        shapes.Border(rect, picture.Radius, RingWidth, Plain(Palette.Navy, widget.Alpha));
        shapes.Border(rect, picture.Radius, RingWidth - RingCoreWidth, Plain(Palette.Gold, widget.Alpha));
    }

    public void DrawScrollBar(ScrollView view, in PlacedWidget widget)
    {
        var ((from, to), size) = (view.Shown, widget.Size);
        if (to - from > 0.995f)
            return;
        // The shown range counts from the top while y runs up, hence the flip: in a view 200 high,
        // 0 to 0.25 becomes y 150 to 200.
        var bar = view.IsHorizontal
            ? new Area(new(size.X * from, 0), new(size.X * to, ScrollBarWidth))
            : new Area(new(size.X - ScrollBarWidth, size.Y * (1 - to)), new(size.X, size.Y * (1 - from)));
        // This bypasses Place, so the bar takes the view's transform without rounding, spin or
        // slant.
        shapes.Place(widget.ToScreen, size.Y);
        shapes.Fill(bar, Picture.Round, Plain(ScrollBar, widget.Alpha));
    }

    private Coat Plain(Color color, float alpha)
    {
        // Flat shapes take their texture coordinates from the atlas's white patch, so the atlas
        // must be in use before their corners are added; a body drawn earlier may have left
        // another texture.
        batch.Use(atlas.Picture);
        return new Coat(color.Faded(alpha));
    }

    /// <summary>Sets the shapes' transform, and gives the picture's rectangle: on whole pixels if it is upright.</summary>
    private Area Place(Picture picture, in PlacedWidget widget)
    {
        var (toScreen, size) = (widget.ToScreen, widget.Size);
        if (toScreen is { M12: 0, M21: 0, M11: > 0, M22: > 0 })
        {
            var scale = new Vector2(toScreen.M11, toScreen.M22);
            // Squares stay square; other shapes meet their neighbours exactly.
            var corner = Vector2.Round(toScreen.Translation);
            // For other shapes it is the far edge that is rounded. From 10.4 with a length of
            // 20.3, the corner goes to 10 and the far edge, 30.7, to 31, giving 21 pixels; a
            // neighbour starting at 30.7 also rounds to 31. Dividing by the scale afterwards
            // returns to widget units.
            var pixels = Vector2.Round(size.X == size.Y ? size * scale : toScreen.Translation + size * scale - corner);
            (toScreen.Translation, size) = (corner, Vector2.Max(Vector2.One, pixels) / scale);
        }
        // The turn is about the widget's middle and comes after the rounding, which would
        // otherwise be skipped for a rotated transform.
        if (picture.Spin != 0)
            toScreen =
                Matrix3x2.CreateRotation(float.DegreesToRadians(-picture.Spin * Clock.RealTime % 360), size / 2)
                * toScreen;
        // The slant moves x by Slant times y, and the offset keeps a negative one from passing the
        // left side. At slant 0.2, a 100 by 40 widget gets a rectangle 92 wide: its bottom spans 0
        // to 92 and its top 8 to 100.
        shapes.Place(new Matrix3x2(1, 0, picture.Slant, 1, Math.Max(0, -picture.Slant * size.Y), 0) * toScreen, size.Y);
        return new Area(default, size with { X = Math.Max(1, size.X - Math.Abs(picture.Slant) * size.Y) });
    }

    private void DrawBody(Picture picture, Area rect, Coat coat)
    {
        if (picture.Texture is not { } texture)
        {
            batch.Use(atlas.Picture);
            if (picture.Solid)
                DrawPart(picture, rect, picture.Fill, coat);
            return;
        }
        batch.Use(textures.Get(texture));
        var pixels = new Vector2(texture.Width, texture.Height);
        // A sliced picture ignores the fill fraction, radius and aspect.
        if (picture.Slice > 0)
        {
            DrawSliced(rect, pixels, picture.Slice, coat);
            return;
        }
        var (scale, area) = (rect.Size / pixels, rect);
        if (picture.KeepsAspect)
        {
            // A rounded picture covers its rectangle and is cropped; a square-cornered one fits
            // inside it. A 200 by 100 texture in a 100 by 100 rectangle covers 200 by 100 or fits
            // as 100 by 50.
            var reach = pixels / 2 * (picture.Radius > 0 ? Math.Max(scale.X, scale.Y) : Math.Min(scale.X, scale.Y));
            area = new Area(rect.Centre - reach, rect.Centre + reach);
        }
        // The texture stays laid over the whole area, so a partial fill crops it and does not
        // squeeze it.
        DrawPart(picture, rect.Intersect(area), picture.Fill, coat with { TextureArea = area });
    }

    private void DrawPart(Picture picture, Area rect, float fill, Coat coat)
    {
        var isRadial = picture.FillMode is FillMode.Clockwise or FillMode.Anticlockwise;
        var sweep = picture.Sweep * fill * (picture.FillMode == FillMode.Anticlockwise ? -1 : 1);
        // A ring is shortened by angle whatever the fill mode. Otherwise a full turn is a plain
        // fill, a round picture is an arc so wide that its inner radius is 0, and the rest is a
        // wedge, which has no rounded corners.
        if (picture.RingWidth > 0)
            shapes.Arc(rect, picture.RingWidth, picture.StartAngle, sweep, coat);
        else if (!isRadial || Math.Abs(sweep) >= 360)
            shapes.Fill(FilledPart(rect, picture.FillMode, fill), picture.Radius, coat);
        else if (picture.Radius >= rect.Width / 2)
            shapes.Arc(rect, rect.Width, picture.StartAngle, sweep, coat);
        else
            shapes.Wedge(rect, picture.StartAngle, sweep, coat);
    }

    /// <summary>
    /// Radial modes keep the whole rectangle, since only a full turn brings them here.
    /// </summary>
    private static Area FilledPart(Area rect, FillMode mode, float fill) =>
        mode switch
        {
            FillMode.FromLeft => rect with { Max = rect.At(new(fill, 1)) },
            FillMode.FromRight => rect with { Min = rect.At(new(1 - fill, 0)) },
            FillMode.FromBottom => rect with { Max = rect.At(new(1, fill)) },
            FillMode.FromTop => rect with { Min = rect.At(new(0, 1 - fill)) },
            _ => rect,
        };

    private void DrawSliced(Area rect, Vector2 pixels, float slice, Coat coat)
    {
        // The slice is in texture pixels and is used as widget units too, but borders never take
        // more than half a side: a slice of 8 in a height of 10 gives edges of 5.
        var edge = Vector2.Min(new Vector2(slice), rect.Size / 2);
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + edge, rect.Max - edge, rect.Max];
        ReadOnlySpan<Vector2> uvs =
        [
            default,
            new Vector2(slice) / pixels,
            Vector2.One - new Vector2(slice) / pixels,
            Vector2.One,
        ];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var (patch, uv) = (Cell(cuts, column, row), Cell(uvs, column, row));
            if (patch.IsEmpty || uv.IsEmpty)
                continue;
            var whole = patch.Size / uv.Size;
            // This is where the whole texture would lie for the patch to receive just its own
            // cell. A patch from 8 to 92 with uv 0.25 to 0.75 needs a width of 168 starting at
            // -34.
            var corner = patch.Min - uv.Min * whole;
            shapes.Patch(patch, coat with { TextureArea = new Area(corner, corner + whole) });
        }

        static Area Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));
    }
}
