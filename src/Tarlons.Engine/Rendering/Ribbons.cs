namespace Tarlons.Engine;

/// <summary>A band that always faces the camera, its width and colour running from start to end.</summary>
public abstract class Ribbon : Renderer
{
    protected Ribbon() =>
        Material = new()
        {
            Unlit = true,
            Hazy = false,
            DoubleSided = true,
            Blend = Blend.Transparent,
        };

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Widths are pixels of a view 768 high instead of metres.</summary>
    public bool WidthInPixels { get; set; }

    public float Width
    {
        set => StartWidth = EndWidth = value;
    }

    public Color Color
    {
        set => StartColor = EndColor = value;
    }
}

/// <summary>A line through points.</summary>
public sealed class Line : Ribbon
{
    public List<Vector3> Points { get; init; } = [];

    /// <summary>The points are the world's, not the node's.</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>Each two points make a separate stroke.</summary>
    public bool InPairs { get; set; }
}

/// <summary>The path that its node has just travelled; the start is at the node.</summary>
public sealed class Trail : Ribbon
{
    private const float LeastStep = 0.01f;

    private readonly List<(Vector3 Position, float Time)> marks = [];

    /// <summary>How many game seconds of the path are shown.</summary>
    public float Time { get; set; } = 0.2f;

    /// <summary>What lays the trail, when that is not its own node.</summary>
    public Node? Head { get; set; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<(Vector3 Position, float Time)> Marks => marks;

    public void Clear() => marks.Clear();

    protected override void OnDisable() => Clear();

    protected override void OnLateStep()
    {
        var position = (Head ?? Node).Position;
        if (marks.Count == 0 || Vector3.Distance(marks[^1].Position, position) > LeastStep)
            marks.Add((position, Clock.Time));
        var expired = 0;
        while (expired < marks.Count && marks[expired].Time <= Clock.Time - Time)
            expired++;
        marks.RemoveRange(0, expired);
    }
}
