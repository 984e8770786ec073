namespace Tarlons.Content;

/// <summary>Where a point of a sheet lies on the texture, from the sheet's two coordinates and the point itself.</summary>
internal delegate Vector2 Mapping(float across, float along, Vector3 point);

/// <summary>Builds curved sheets twice over: in full, and with every other line left out for distant views.</summary>
internal sealed class Sculptor(MeshBuilder mesh, bool fine)
{
    public bool IsFine => fine;

    /// <summary>The point of the texture that colours an unmapped sheet.</summary>
    public Vector2 Swatch { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Binds points, as they are before <see cref="Frame"/> is applied. Null for a rigid mesh.</summary>
    public Func<Vector3, BoneWeights>? WeightsAt { get; set; }

    public Matrix4x4 Frame
    {
        get => mesh.Transform;
        set => mesh.Transform = value;
    }

    public static Mesh Carve(Action<Sculptor> recipe) =>
        Mesh.Build(near => recipe(new(near, true)), Mesh.Build(far => recipe(new(far, false))));

    public static float[] Steps(float from, float to, int count) =>
        [.. Enumerable.Range(0, count + 1).Select(step => float.Lerp(from, to, (float)step / count))];

    /// <summary>A rising list that starts at 0, with its negatives before it.</summary>
    public static float[] BothWays(params float[] half) => [.. half.Skip(1).Reverse().Select(value => -value), .. half];

    public static Matrix4x4 FrameOf(Bone bone)
    {
        var (position, rotation) = Skeleton.BindPose(bone);
        return Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
    }

    /// <summary>Runs a recipe for the right side (1), and again mirrored for the left (-1).</summary>
    public void BothSides(Matrix4x4 rightFrame, Action<int> recipe)
    {
        var outer = Frame;
        foreach (var side in (int[])[1, -1])
        {
            Frame = rightFrame * Matrix4x4.CreateScale(side, 1, 1) * outer;
            recipe(side);
        }
        Frame = outer;
    }

    /// <summary>From its front, columns run to the right and rows upward. Normals follow the curve, not the facets.</summary>
    public void Sheet(
        float[] columns,
        float[] rows,
        Func<float, float, Vector3> pointAt,
        Mapping? mapping = null,
        Func<float, float, float>? shadeAt = null
    )
    {
        (columns, rows) = (Thinned(columns), Thinned(rows));
        var (du, dv) = ((columns[^1] - columns[0]) / 400, (rows[^1] - rows[0]) / 400);
        var first = mesh.VertexCount;
        foreach (var v in rows)
        foreach (var u in columns)
        {
            // Just inside the edge, where a sheet that closes to a point still has a direction.
            var inside =
                v == rows[0] ? v + dv
                : v == rows[^1] ? v - dv
                : v;
            var up = pointAt(u, inside + dv) - pointAt(u, inside - dv);
            var right = pointAt(u + du, inside) - pointAt(u - du, inside);
            var point = pointAt(u, v);
            mesh.Color = Color.Shade(shadeAt?.Invoke(u, v) ?? 1);
            mesh.Weights = WeightsAt?.Invoke(point);
            mesh.Vertex(point, Vector3.Cross(up * 1000, right * 1000), mapping?.Invoke(u, v, point) ?? Swatch);
        }

        for (var row = 0; row < rows.Length - 1; row++)
        for (var column = 0; column < columns.Length - 1; column++)
        {
            var corner = first + row * columns.Length + column;
            mesh.Quad(corner, corner + columns.Length, corner + columns.Length + 1, corner + 1);
        }
    }

    /// <summary>A closed form through the sections of a profile.</summary>
    public void Loft(Profile profile, int sides, Mapping? mapping = null, Func<float, float, float>? shadeAt = null) =>
        Sheet(Steps(-180, 180, sides), profile.Heights, profile.Point, mapping, shadeAt);

    /// <summary>A finger or a roll of padding: round at both ends, and bent towards the middle point.</summary>
    public void Sausage(Vector3 from, Vector3 bend, Vector3 to, float radius, float endRadius, int sides = 6)
    {
        var across = Vector3.Normalize(Vector3.Cross(bend - from, to - bend));
        Sheet(Steps(0, 360, sides), [-1, -0.6f, 0, 0.5f, 1, 1.6f, 2], (angle, along) =>
        {
            var t = Maths.Clamp01(along);
            var (leaving, arriving) = (Vector3.Lerp(from, bend, t), Vector3.Lerp(bend, to, t));
            var ahead = Vector3.Normalize(arriving - leaving);
            var rim = across * Degrees.Cos(angle) + Vector3.Cross(across, ahead) * Degrees.Sin(angle);
            var overEnd = (along - t) * 90;
            return Vector3.Lerp(leaving, arriving, t)
                + float.Lerp(radius, endRadius, t) * (rim * Degrees.Cos(overEnd) + ahead * Degrees.Sin(overEnd));
        });
    }

    /// <summary>A thin bar along a path from 0 to 1, which never runs along <paramref name="aside"/>.</summary>
    public void Wire(Func<float, Vector3> path, Vector3 aside, float radius, int segments) =>
        Sheet(Steps(0, 360, 5), Steps(0, 1, segments), (angle, t) =>
        {
            var ahead = Vector3.Normalize(path(t + 0.01f) - path(t - 0.01f));
            var across = Vector3.Normalize(Vector3.Cross(ahead, aside));
            return path(t) + radius * (across * Degrees.Cos(angle) + Vector3.Cross(across, ahead) * Degrees.Sin(angle));
        });

    public void Blob(Vector3 centre, Vector3 radii, int sides = 10) =>
        Sheet(Steps(-180, 180, sides), Steps(-90, 90, 6), (bearing, rise) =>
            centre + radii * Shapes.Toward(bearing, rise)
        );

    private float[] Thinned(float[] lines) =>
        fine ? lines : [.. lines.Where((_, index) => index % 2 == 0 || index == lines.Length - 1)];
}
