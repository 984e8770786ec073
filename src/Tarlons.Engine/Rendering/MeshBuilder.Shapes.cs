namespace Tarlons.Engine;

public sealed partial class MeshBuilder
{
    /// <summary>A flat face, its corners named as seen from the front. It shows the texture from uvMin to uvMax, or all of it.</summary>
    public void Face(
        Vector3 bottomLeft,
        Vector3 topLeft,
        Vector3 topRight,
        Vector3 bottomRight,
        Vector2 uvMin = default,
        Vector2? uvMax = null
    )
    {
        var normal = Vector3.Cross(topRight - bottomLeft, bottomRight - topLeft);
        var max = uvMax ?? Vector2.One;
        Quad(
            Vertex(bottomLeft, normal, uvMin),
            Vertex(topLeft, normal, new Vector2(uvMin.X, max.Y)),
            Vertex(topRight, normal, max),
            Vertex(bottomRight, normal, new Vector2(max.X, uvMin.Y))
        );
    }

    /// <summary>A rectangle whose sides are <paramref name="right"/> and <paramref name="up"/> as seen from the front.</summary>
    public void Panel(Vector3 centre, Vector3 right, Vector3 up, Vector2 uvMin = default, Vector2? uvMax = null)
    {
        var corner = centre - (right + up) / 2;
        Face(corner, corner + up, corner + up + right, corner + right, uvMin, uvMax);
    }

    public void Box(Vector3 centre, Vector3 size)
    {
        Vector3 x = size * Vector3.UnitX,
            y = size * Vector3.UnitY,
            z = size * Vector3.UnitZ;
        Panel(centre - z / 2, x, y);
        Panel(centre + z / 2, -x, y);
        Panel(centre + x / 2, z, y);
        Panel(centre - x / 2, -z, y);
        Panel(centre + y / 2, x, z);
        Panel(centre - y / 2, x, -z);
    }

    /// <summary>A smooth sheet through pointAt(u, v), both 0 to 1; from the front, u runs to the right and v upward.</summary>
    public void Surface(int columns, int rows, Func<float, float, Vector3> pointAt) =>
        Grid(columns, rows, (column, row) => pointAt((float)column / columns, (float)row / rows));

    /// <summary>Turns a profile of (radius, height) points, listed from the bottom up, about the y axis.</summary>
    public void Lathe(int sides, params Vector2[] profile) =>
        Grid(sides, profile.Length - 1, (side, ring) =>
            Around(side % sides * 360f / sides) * profile[ring].X + Vector3.UnitY * profile[ring].Y
        );

    public void Sphere(Vector3 centre, float radius, int sides = 12) => Ellipsoid(centre, new Vector3(radius), sides);

    public void Ellipsoid(Vector3 centre, Vector3 radii, int sides = 12) =>
        Surface(sides, Math.Max(3, sides * 2 / 3), (u, v) =>
            centre + radii * (Around(u * 360) * Degrees.Sin(v * 180) - Vector3.UnitY * Degrees.Cos(v * 180))
        );

    /// <summary>A rod with closed ends, tapering when <paramref name="endRadius"/> is given.</summary>
    public void Rod(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 8)
    {
        var along = Vector3.Normalize(to - from);
        var (across, up) = Perpendiculars(along);
        Vector3 Rim(float u) => across * Degrees.Cos(u * 360) + up * Degrees.Sin(u * 360);
        var tip = endRadius ?? radius;
        Surface(sides, 1, (u, v) => from + Rim(u) * radius * v);
        Surface(sides, 1, (u, v) => Vector3.Lerp(from, to, v) + Rim(u) * float.Lerp(radius, tip, v));
        Surface(sides, 1, (u, v) => to + Rim(u) * tip * (1 - v));
    }

    /// <summary>An open tube along a path of distinct points.</summary>
    public void Tube(IReadOnlyList<Vector3> path, float radius, int sides = 8)
    {
        if (path.Count < 2)
            return;
        var frames = new (Vector3 Across, Vector3 Up)[path.Count];
        for (var i = 0; i < path.Count; i++)
        {
            var along = UnitOrZero(path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]);
            // Each ring takes its bearing from the one before, so that the tube never twists.
            var up = i == 0 ? default : UnitOrZero(Vector3.Cross(frames[i - 1].Across, along));
            frames[i] = up == default ? Perpendiculars(along) : (Vector3.Cross(along, up), up);
        }
        Grid(sides, path.Count - 1, (side, i) =>
            path[i]
            + radius
                * (
                    frames[i].Across * Degrees.Cos(side * 360f / sides)
                    + frames[i].Up * Degrees.Sin(side * 360f / sides)
                )
        );
    }

    private void Grid(int columns, int rows, Func<int, int, Vector3> pointAt)
    {
        var first = VertexCount;
        for (var row = 0; row <= rows; row++)
        for (var column = 0; column <= columns; column++)
            Vertex(pointAt(column, row), uv: new Vector2((float)column / columns, (float)row / rows));
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            var corner = first + row * (columns + 1) + column;
            Quad(corner, corner + columns + 1, corner + columns + 2, corner + 1);
        }
        SmoothNormals(first);
    }

    private static Vector3 Around(float degrees) => new(Degrees.Cos(degrees), 0, Degrees.Sin(degrees));

    private static (Vector3 Across, Vector3 Up) Perpendiculars(Vector3 along)
    {
        var across = UnitOrZero(Vector3.Cross(along, MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ));
        return (across, Vector3.Cross(across, along));
    }
}
