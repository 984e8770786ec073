namespace Tarlons.Engine;

/// <summary>An upright rectangle, y up.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The bounds of a rectangle of this size once it is moved, scaled and turned.</summary>
    public static Area Around(Vector2 size, Matrix3x2 transform)
    {
        var centre = Vector2.Transform(size / 2, transform);
        var reach = Vector2.Abs(transform.X) * size.X / 2 + Vector2.Abs(transform.Y) * size.Y / 2;
        return new Area(centre - reach, centre + reach);
    }

    /// <summary>The point at these fractions of the width and the height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public Area Intersect(Area other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public bool Overlaps(Area other) => !Intersect(other).IsEmpty;

    public Area Inset(Edges edges) =>
        new(Min + new Vector2(edges.Left, edges.Bottom), Max - new Vector2(edges.Right, edges.Top));
}

/// <summary>A distance on each side of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>Points of a rectangle as fractions of its size, y up.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}

/// <summary>How a box arranges its children.</summary>
public enum Flow
{
    /// <summary>One over another, the last in front.</summary>
    Stack,
    Row,
    Column,
    Grid,
}

/// <summary>Start is the left or the top.</summary>
public enum Align
{
    Start,
    Centre,
    End,
}
