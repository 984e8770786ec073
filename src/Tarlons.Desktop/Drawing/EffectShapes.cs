using SkiaSharp;

namespace Tarlons.Desktop;

/// <summary>Turns lines, trails, particles and texts into triangles that face a view.</summary>
internal sealed class EffectShapes
{
    private const float ReferenceViewPixels = 768;
    private const int TextPixels = 96;
    private const int MostTextsKept = 256;

    private static readonly Texture Dot = Soft("Dot", (x, y) =>
        MathF.Pow(Maths.Clamp01(1 - MathF.Sqrt(x * x + y * y)), 1.5f)
    );
    private static readonly Texture Band = Soft("Band", (_, y) => (1 - MathF.Abs(y)) * 3);

    /// <summary>Pixels added to a band whose width is given in pixels, for its edges to fade in.</summary>
    private const float HairlineFringe = 0.4f;

    private readonly Dictionary<(Face, string), Texture> texts = [];

    public DrawItem? ShapeOf(Renderer renderer, View view)
    {
        var mesh = new MeshBuilder();
        var picture = renderer switch
        {
            Line line => AddLine(mesh, line, view),
            Trail trail => AddTrail(mesh, trail, view),
            Particles particles => AddParticles(mesh, particles, view),
            WorldText { Text.Length: > 0 } text => AddText(mesh, text, view),
            _ => null,
        };
        if (mesh.VertexCount == 0)
            return null;
        var geometry = mesh.ToGeometry();
        return new(
            geometry,
            renderer.Material,
            Matrix4x4.Identity,
            geometry.Bounds,
            view.DepthOf(geometry.Bounds.Centre)
        )
        {
            IsFleeting = true,
            Picture = renderer.Material.Texture ?? picture,
        };
    }

    private static Texture AddLine(MeshBuilder mesh, Line line, View view)
    {
        Vector3[] points = [.. line.InWorldSpace ? line.Points : line.Points.Select(line.Node.TransformPoint)];
        foreach (var stroke in line.InPairs ? points.Chunk(2) : [points])
            AddRibbon(mesh, line, stroke, view);
        return Band;
    }

    private static Texture AddTrail(MeshBuilder mesh, Trail trail, View view)
    {
        AddRibbon(mesh, trail, [.. trail.Marks.Select(mark => mark.Position).Reverse()], view);
        return Band;
    }

    private static void AddRibbon(MeshBuilder mesh, Ribbon ribbon, Vector3[] points, View view)
    {
        if (points.Length < 2)
            return;
        var lastSide = Vector3.Zero;
        for (var i = 0; i < points.Length; i++)
        {
            var part = (float)i / (points.Length - 1);
            var along = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            var side = Vector3.Cross(along, points[i] - view.Eye).Normalized();
            // Where the path doubles back on the screen, as at a bounce, the band must not twist.
            lastSide = side = Vector3.Dot(side, lastSide) < 0 ? -side : side;
            var pixel = view.HeightAt(points[i]) / ReferenceViewPixels;
            var wanted = Maths.Lerp(ribbon.StartWidth, ribbon.EndWidth, part);
            // A band in metres is a pixel wider, so that it never thins to nothing far off. One in pixels gets less, as
            // its soft edges need: a whole pixel more lights a third row, and a hairline reads as a pair of lines.
            var width = ribbon.WidthInPixels ? (wanted + HairlineFringe) * pixel : wanted + pixel;
            mesh.Color = Color.Lerp(ribbon.StartColor, ribbon.EndColor, part);
            var edge = mesh.Vertex(points[i] - side * width / 2, -view.Forward, new(part, 0));
            mesh.Vertex(points[i] + side * width / 2, -view.Forward, new(part, 1));
            if (i > 0)
                mesh.Quad(edge - 2, edge - 1, edge + 1, edge);
        }
    }

    private static Texture AddParticles(MeshBuilder mesh, Particles particles, View view)
    {
        for (var i = 0; i < particles.Count; i++)
        {
            (var position, var size, mesh.Color) = particles[i];
            mesh.Panel(position, view.Right * size, view.Up * size);
        }
        return Dot;
    }

    private Texture AddText(MeshBuilder mesh, WorldText text, View view)
    {
        var picture = PictureOf(text.Face, text.Text);
        var (node, scale) = (text.Node, text.Node.WorldScale * text.Size);
        var right = (text.FacesCamera ? view.Right : node.Right) * scale.X * picture.Width / picture.Height;
        var up = (text.FacesCamera ? view.Up : node.Up) * scale.Y;
        mesh.Color = text.Color;
        mesh.Panel(node.Position + right * (0.5f - text.Pivot.X) + up * (0.5f - text.Pivot.Y), right, up);
        return picture;
    }

    private Texture PictureOf(Face face, string text)
    {
        if (texts.Count > MostTextsKept)
            texts.Clear();
        if (texts.TryGetValue((face, text), out var picture))
            return picture;
        const float Size = TextPixels * 0.85f,
            Margin = 4;
        using var measure = Fonts.Font(face, Size);
        var width = (int)MathF.Min(measure.MeasureText(text) + 2 * Margin, 4096);
        return texts[(face, text)] = Texture.Painted($"{face} {text}", width, TextPixels, canvas =>
        {
            using var font = Fonts.Font(face, Size);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText(text, Margin, (TextPixels + Size * Fonts.CapHeight) / 2, SKTextAlign.Left, font, ink);
        });
    }

    /// <summary>White, with an alpha given for x and y from -1 to 1.</summary>
    private static Texture Soft(string name, Func<float, float, float> alphaAt) =>
        Texture.Computed(name, 32, 32, (u, v) => Color.White.WithAlpha(alphaAt(2 * u - 1, 2 * v - 1)));
}
