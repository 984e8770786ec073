namespace Tarlons.Desktop;

/// <summary>What a shape is filled with. The colour darkens towards the bottom; a texture lies over the given area.</summary>
internal readonly record struct Coat(Color Color, float Shading = 0, Area? TextureArea = null)
{
    /// <summary>Deeper as well as darker, so that gold turns amber and not olive.</summary>
    public Color Bottom { get; } = Shading == 0 ? Color : Deepened(Color, Shading);

    private static Color Deepened(Color color, float amount)
    {
        var peak = Math.Max(0.001f, Math.Max(color.R, Math.Max(color.G, color.B)));
        return new Color(Channel(color.R), Channel(color.G), Channel(color.B), color.A);

        float Channel(float value) => peak * MathF.Pow(value / peak, 1 + 2 * amount) * (1 - 0.65f * amount);
    }
}

/// <summary>
/// Lays rounded rectangles and rings as quads, in a widget's own units, each of which the widget shader cuts to its
/// shape by the distance from its outline. Edges fade out over a pixel, so no multisampling is needed.
/// </summary>
internal sealed class ShapePainter(QuadBatch batch)
{
    private const float ArcStep = 3;

    public static readonly Vector2[] Corners = [Anchor.TopLeft, Anchor.BottomLeft, Anchor.BottomRight, Anchor.TopRight];

    private Matrix3x2 toScreen;
    private float height;
    private float halfPixel;

    /// <summary>Sets where the following shapes go, and the height over which they are shaded.</summary>
    public void Place(Matrix3x2 transform, float widgetHeight) =>
        (toScreen, height, halfPixel) = (
            transform,
            widgetHeight,
            0.5f / MathF.Sqrt(Math.Abs(transform.GetDeterminant()))
        );

    public void Fill(Area rect, float radius, Coat coat) =>
        Cut(Grown(rect, halfPixel), default, rect, RadiusIn(rect, radius), ShapeKind.Fill, 0, coat);

    /// <summary>Lies inside the rectangle.</summary>
    public void Border(Area rect, float radius, float width, Coat coat)
    {
        radius = RadiusIn(rect, radius);
        width = Math.Max(1, MathF.Round(width / (2 * halfPixel))) * 2 * halfPixel;
        Cut(
            Grown(rect, halfPixel),
            Hollow(rect, radius, width + halfPixel),
            rect,
            radius,
            ShapeKind.Border,
            width,
            coat
        );
    }

    /// <summary>Only the soft rim: the middle is hidden by whatever casts it.</summary>
    public void Shadow(Area rect, float radius, float reach, Coat coat)
    {
        var drop = new Vector2(0, reach / 4);
        var cast = new Area(rect.Min - drop, rect.Max - drop);
        radius = RadiusIn(cast, Math.Max(radius, reach / 2));
        Cut(Grown(cast, reach), Hollow(cast, radius, reach / 3), cast, radius, ShapeKind.Shadow, reach, coat);
    }

    /// <summary>Part of a ring inside the rectangle. Angles are degrees clockwise from the top.</summary>
    public void Arc(Area rect, float width, float from, float sweep, Coat coat)
    {
        if (sweep == 0)
            return;
        var outer = Math.Min(rect.Width, rect.Height) / 2;
        var inner = Math.Max(0, outer - width);
        var ring = new Area(rect.Centre - new Vector2(outer), rect.Centre + new Vector2(outer));
        // The square inside the inner rim holds nothing of the ring.
        var hollow = Grown(rect with { Min = rect.Centre, Max = rect.Centre }, (inner - halfPixel) / MathF.Sqrt(2));
        var shape = new Vector4(0, 0, inner, outer);
        var turn = new Vector4(Math.Min(from, from + sweep), halfPixel, (float)ShapeKind.Ring, Math.Abs(sweep));
        Frame(Grown(ring, halfPixel), hollow, rect.Centre, shape, turn, coat);
    }

    /// <summary>A slice of the whole rectangle, cut from its centre.</summary>
    public void Wedge(Area rect, float from, float sweep, Coat coat)
    {
        var (angle, end) = (Math.Min(from, from + sweep), Math.Max(from, from + sweep));
        while (angle < end)
        {
            // Steps fall on multiples of the step, and so on the rectangle's corners.
            var next = Math.Min(end, (MathF.Floor(angle / ArcStep) + 1) * ArcStep);
            foreach (var point in (ReadOnlySpan<Vector2>)[rect.Centre, OnEdge(angle), OnEdge(next), rect.Centre])
                Corner(point, coat, default, default);
            angle = next;
        }

        Vector2 OnEdge(float degrees)
        {
            var heading = Heading(degrees);
            return rect.Centre + heading / Math.Max(Math.Abs(heading.X), Math.Abs(heading.Y)) * rect.Size / 2;
        }
    }

    /// <summary>With hard edges, so that several can meet without a seam.</summary>
    public void Patch(Area rect, Coat coat)
    {
        foreach (var corner in Corners)
            Corner(rect.At(corner), coat, default, default);
    }

    private static Vector2 Heading(float degrees) => new(Degrees.Sin(degrees), Degrees.Cos(degrees));

    private static float RadiusIn(Area rect, float radius) => Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);

    private static Area Grown(Area rect, float by) => new(rect.Min - new Vector2(by), rect.Max + new Vector2(by));

    /// <summary>
    /// What lies deeper than this inside a rounded rectangle. At a corner that is an arc, and the square on it stands
    /// in from each side by the depth and the part of the radius that the arc curves away.
    /// </summary>
    private static Area Hollow(Area rect, float radius, float depth) =>
        Grown(rect, -(depth + radius * (1 - 1 / MathF.Sqrt(2))));

    /// <summary>Covers <paramref name="cover"/>, less a hollow where the shape is sure to be clear.</summary>
    private void Cut(Area cover, Area hollow, Area rect, float radius, ShapeKind kind, float size, Coat coat) =>
        Frame(
            cover,
            hollow,
            rect.Centre,
            new Vector4(0, 0, rect.Width / 2, rect.Height / 2),
            new Vector4(radius, halfPixel, (float)kind, size),
            coat
        );

    private void Frame(Area cover, Area hollow, Vector2 centre, Vector4 shape, Vector4 profile, Coat coat)
    {
        if (hollow.IsEmpty)
        {
            Quad(cover, centre, shape, profile, coat);
            return;
        }
        Quad(cover with { Max = new(cover.Max.X, hollow.Min.Y) }, centre, shape, profile, coat);
        Quad(cover with { Min = new(cover.Min.X, hollow.Max.Y) }, centre, shape, profile, coat);
        Quad(new(new(cover.Min.X, hollow.Min.Y), new(hollow.Min.X, hollow.Max.Y)), centre, shape, profile, coat);
        Quad(new(new(hollow.Max.X, hollow.Min.Y), new(cover.Max.X, hollow.Max.Y)), centre, shape, profile, coat);
    }

    private void Quad(Area area, Vector2 centre, Vector4 shape, Vector4 profile, Coat coat)
    {
        foreach (var corner in Corners)
        {
            var point = area.At(corner);
            Corner(point, coat, shape with { X = point.X - centre.X, Y = point.Y - centre.Y }, profile);
        }
    }

    private void Corner(Vector2 point, in Coat coat, Vector4 shape, Vector4 profile) =>
        batch.Corner(
            Vector2.Transform(point, toScreen),
            coat.TextureArea is { } area ? (point - area.Min) / area.Size : GlyphAtlas.White,
            coat.Shading == 0 ? coat.Color : Color.Lerp(coat.Bottom, coat.Color, point.Y / height),
            shape,
            profile,
            textured: coat.TextureArea is not null
        );
}

/// <summary>How the widget shader cuts a quad: the numbers are the shader's own.</summary>
internal enum ShapeKind
{
    /// <summary>Drawn whole.</summary>
    Plain,

    /// <summary>The inside of a rounded rectangle.</summary>
    Fill,

    /// <summary>A band of a given width inside a rounded rectangle's edge.</summary>
    Border,

    /// <summary>A soft rim around a rounded rectangle, of a given reach.</summary>
    Shadow,

    /// <summary>Part of a ring, from an angle through a sweep.</summary>
    Ring,
}
