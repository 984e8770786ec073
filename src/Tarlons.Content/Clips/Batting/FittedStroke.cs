namespace Tarlons.Content;

/// <summary>A stroke played at the ball that is really coming, as far as the batsman can stretch for it.</summary>
public sealed class FittedStroke
{
    /// <summary>The lines and heights at which each kind of stroke can be played.</summary>
    private static readonly Dictionary<StrokeKind, (Vector2 Least, Vector2 Most)> Reach = new()
    {
        [StrokeKind.Drive] = (new(-0.25f, 0.26f), new(0.8f, 0.6f)),
        [StrokeKind.Whirl] = (new(-0.25f, 0.26f), new(0.6f, 0.6f)),
        [StrokeKind.Punch] = (new(-0.2f, 0.62f), new(0.75f, 0.92f)),
        [StrokeKind.Pull] = (new(-0.1f, 0.35f), new(0.95f, 1.7f)),
        [StrokeKind.Cut] = (new(0.25f, 0.3f), new(1.15f, 1.7f)),
        [StrokeKind.Sweep] = (new(-0.2f, 0.2f), new(0.7f, 0.6f)),
        [StrokeKind.ReverseSweep] = (new(-0.25f, 0.2f), new(0.5f, 0.65f)),
        [StrokeKind.Scoop] = (new(0.2f, 0.3f), new(0.75f, 0.56f)),
    };

    private readonly Stroke fitted;

    private FittedStroke(Stroke stock, Vector2 ball, float share)
    {
        var (usual, (least, most)) = (new Vector2(stock.Line, stock.Height), Reach[stock.Kind]);

        // A straight bat takes a rising ball higher on the blade; lifted to it, the arms would finish in his face.
        if (stock.Kind is StrokeKind.Drive or StrokeKind.Punch)
            most.Y = Math.Min(most.Y, stock.Height + (stock.Kind == StrokeKind.Drive ? 0.06f : 0));
        Shift = (Vector2.Clamp(ball, least, most) - usual) * share;
        fitted = stock with { Line = stock.Line + Shift.X, Height = stock.Height + Shift.Y };
    }

    /// <summary>How far the bat is moved from its usual place: to the off side, and up.</summary>
    public Vector2 Shift { get; }

    /// <summary>Null for a clip that is no stroke.</summary>
    /// <param name="ball">Its line outside middle stump and its height, where the stroke meets it.</param>
    /// <param name="share">1 takes the bat all the way to the ball, 0 leaves it in its usual place.</param>
    public static FittedStroke? Of(string name, Vector2 ball, float share = 1) =>
        StrokeTable.All.FirstOrDefault(stroke => stroke.Name == name) is { } stock ? new(stock, ball, share) : null;

    public Clip Clip() => Strokes.ClipOf(fitted);
}
