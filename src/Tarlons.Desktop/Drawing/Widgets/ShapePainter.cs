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
/// Cuts rounded rectangles and arcs into quads, in a widget's own units. Edges are smoothed by a band one pixel
/// wide that fades out, so no multisampling is needed.
/// </summary>
internal sealed class ShapePainter(QuadBatch batch)
{
    private const int MostCornerSteps = 16;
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

    public void Fill(Area rect, float radius, Coat coat)
    {
        var outline = OutlineOf(rect, radius);
        Interior(outline, halfPixel, coat);
        Band(outline, coat, (halfPixel, 1), (-halfPixel, 0));
    }

    /// <summary>Lies inside the rectangle.</summary>
    public void Border(Area rect, float radius, float width, Coat coat)
    {
        var outline = OutlineOf(rect, radius);
        width = Math.Max(1, MathF.Round(width / (2 * halfPixel))) * 2 * halfPixel;
        Band(outline, coat, (-halfPixel, 0), (halfPixel, 1));
        Band(outline, coat, (halfPixel, 1), (width - halfPixel, 1));
        Band(outline, coat, (width - halfPixel, 1), (width + halfPixel, 0));
    }

    /// <summary>Only the soft rim: the middle is hidden by whatever casts it.</summary>
    public void Shadow(Area rect, float radius, float reach, Coat coat)
    {
        var drop = new Vector2(0, reach / 4);
        var outline = OutlineOf(new Area(rect.Min - drop, rect.Max - drop), Math.Max(radius, reach / 2));
        Band(outline, coat, (reach / 3, 1), (-reach / 4, 0.35f));
        Band(outline, coat, (-reach / 4, 0.35f), (-reach, 0));
    }

    /// <summary>Part of a ring inside the rectangle. Angles are degrees clockwise from the top.</summary>
    public void Arc(Area rect, float width, float from, float sweep, Coat coat)
    {
        var outer = Math.Min(rect.Width, rect.Height) / 2;
        var inner = Math.Max(0, outer - width);
        ReadOnlySpan<(float Radius, float Alpha)> rims =
        [
            (Math.Max(0, inner - halfPixel), 0),
            (inner > 0 ? inner + halfPixel : 0, 1),
            (outer - halfPixel, 1),
            (outer + halfPixel, 0),
        ];
        var steps = (int)MathF.Ceiling(Math.Abs(sweep) / (2 * ArcStep));
        for (var step = 0; step < steps; step++)
        {
            var (start, end) = (Heading(from + sweep * step / steps), Heading(from + sweep * (step + 1) / steps));
            for (var rim = 1; rim < rims.Length; rim++)
            {
                var (near, far) = (rims[rim - 1], rims[rim]);
                Corner(rect.Centre + start * near.Radius, coat, near.Alpha);
                Corner(rect.Centre + end * near.Radius, coat, near.Alpha);
                Corner(rect.Centre + end * far.Radius, coat, far.Alpha);
                Corner(rect.Centre + start * far.Radius, coat, far.Alpha);
            }
        }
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
                Corner(point, coat, 1);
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
            Corner(rect.At(corner), coat, 1);
    }

    private static Vector2 Heading(float degrees) => new(Degrees.Sin(degrees), Degrees.Cos(degrees));

    private Outline OutlineOf(Area rect, float radius)
    {
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        var steps = (int)MathF.Ceiling(MathF.Sqrt(radius / halfPixel) * 0.8f);
        return new Outline(rect, radius, Math.Min(steps, MostCornerSteps));
    }

    // The outline is symmetrical, so its points pair off into level strips.
    private void Interior(Outline outline, float inset, Coat coat)
    {
        Span<Vector2> points = stackalloc Vector2[outline.Count];
        outline.Trace(inset, points);
        for (var index = 1; index < points.Length / 2; index++)
        {
            Corner(points[index - 1], coat, 1);
            Corner(points[^index], coat, 1);
            Corner(points[^(index + 1)], coat, 1);
            Corner(points[index], coat, 1);
        }
    }

    private void Band(Outline outline, Coat coat, (float Inset, float Alpha) from, (float Inset, float Alpha) to)
    {
        if (Math.Abs(from.Inset - to.Inset) < 0.001f)
            return;
        Span<Vector2> first = stackalloc Vector2[outline.Count];
        Span<Vector2> second = stackalloc Vector2[outline.Count];
        outline.Trace(from.Inset, first);
        outline.Trace(to.Inset, second);
        for (int index = 0, before = first.Length - 1; index < first.Length; before = index++)
        {
            Corner(first[before], coat, from.Alpha);
            Corner(first[index], coat, from.Alpha);
            Corner(second[index], coat, to.Alpha);
            Corner(second[before], coat, to.Alpha);
        }
    }

    private void Corner(Vector2 point, in Coat coat, float alpha) =>
        batch.Corner(
            Vector2.Transform(point, toScreen),
            coat.TextureArea is { } area ? (point - area.Min) / area.Size : GlyphAtlas.White,
            (coat.Shading == 0 ? coat.Color : Color.Lerp(coat.Bottom, coat.Color, point.Y / height)).Faded(alpha)
        );

    /// <summary>A rounded rectangle's points, clockwise from the top of its top right corner.</summary>
    private readonly record struct Outline(Area Rect, float Radius, int Steps)
    {
        private static readonly Vector2[] Quadrants = [new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)];

        private static readonly Vector2[][] Headings =
        [
            .. Enumerable
                .Range(0, MostCornerSteps + 1)
                .Select(steps =>
                    Enumerable
                        .Range(0, 4 * (steps + 1))
                        .Select(point =>
                            Heading(90f * (point / (steps + 1)) + 90f * (point % (steps + 1)) / Math.Max(1, steps))
                        )
                        .ToArray()
                ),
        ];

        public int Count => 4 * (Steps + 1);

        public void Trace(float inset, Span<Vector2> points)
        {
            var radius = Steps == 0 ? 0 : Math.Max(0, Radius - inset);
            var reach = Vector2.Max(Vector2.Zero, Rect.Size / 2 - new Vector2(inset + radius));
            for (var index = 0; index < points.Length; index++)
                points[index] = Rect.Centre + reach * Quadrants[index / (Steps + 1)] + Headings[Steps][index] * radius;
        }
    }
}
