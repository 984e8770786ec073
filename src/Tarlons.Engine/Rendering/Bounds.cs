/*
 * Keeps a box as its centre and half its size. Fitting and merging work on corners, which Between
 * turns back; Transformed moves the centre and sums absolute matrix rows, so turned or mirrored
 * axes still give positive extents.
 */
namespace Tarlons.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Centre, Vector3 Extents)
{
    public Vector3 Min => Centre - Extents;
    public Vector3 Max => Centre + Extents;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    public static Bounds Around(ReadOnlySpan<Vertex> vertices)
    {
        // No vertices give a box of no size at the origin. Including still counts it as a point,
        // so a merge stretches to the origin.
        if (vertices.IsEmpty)
            return default;
        Vector3 min = vertices[0].Position,
            max = min;
        foreach (var vertex in vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }
        return Between(min, max);
    }

    public Bounds Including(Bounds other) => Between(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The least box along the axes that holds this one after <paramref name="matrix"/>.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) =>
        new(
            Vector3.Transform(Centre, matrix),
            Vector3.Abs(matrix.X.AsVector3()) * Extents.X
                + Vector3.Abs(matrix.Y.AsVector3()) * Extents.Y
                + Vector3.Abs(matrix.Z.AsVector3()) * Extents.Z
        );
}
