namespace Tarlons.Engine;

/// <summary>An upright box about a widget's centre that reports when it starts and stops touching another such box.</summary>
public sealed class Overlap : Component
{
    /// <summary>In the widget's own units; null is the widget's size.</summary>
    public Vector2? Size;

    public Action<Overlap>? Entered,
        Exited;

    private readonly List<Overlap> touching = [];

    /// <summary>Widgets come to overlap only by being dragged, so nothing is compared while the pointer rests.</summary>
    internal bool IsInPlay => (Entered ?? Exited) != null && (Pointer.Held || touching.Count > 0);

    protected override void OnEnable() => WidgetStage.Current.Overlaps.Add(this);

    protected override void OnDisable()
    {
        WidgetStage.Current.Overlaps.Remove(this);
        touching.Clear();
    }

    /// <summary>Compares all enabled boxes and raises their events.</summary>
    internal static void Detect(Overlap[] all)
    {
        var bounds = Array.ConvertAll(all, each => each.Bounds());
        for (var index = 0; index < all.Length; index++)
            all[index].Touch([.. all.Where((_, other) => other != index && bounds[other].Overlaps(bounds[index]))]);
    }

    private Area Bounds()
    {
        var box = Box.Of(Node);
        var toScreen = new LayoutPass().Resolve(box);
        var size = Size ?? box.Slot.Size;
        return Area.Around(size, Matrix3x2.CreateTranslation((box.Slot.Size - size) / 2) * toScreen);
    }

    private void Touch(Overlap[] now)
    {
        var before = touching.ToArray();
        touching.Clear();
        touching.AddRange(now);
        foreach (var other in before.Except(now))
            WidgetStage.Raise(this, Exited, other);
        foreach (var other in now.Except(before))
            WidgetStage.Raise(this, Entered, other);
    }
}
