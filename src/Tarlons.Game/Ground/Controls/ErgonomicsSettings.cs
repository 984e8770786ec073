namespace Tarlons.Game;

/// <summary>Returns the movable panels of the match screen to the places that their layouts gave them.</summary>
public sealed class ErgonomicsSettings : Component
{
    private const float SlideSeconds = 0.1f;

    public static ref ErgonomicsSettings instance => ref Here.instance;

    private readonly Dictionary<Box, Vector2> homes = [];

    protected override void OnWake() => instance = this;

    /// <summary>Takes where the panels are now as their default places.</summary>
    public void Track(params ReadOnlySpan<Node> panels)
    {
        foreach (var panel in panels)
            homes[Box.Of(panel)] = Box.Of(panel).AnchoredPosition;
    }

    public void DefaultControls()
    {
        foreach (var (panel, home) in homes)
            Tween.Slide(panel, home, SlideSeconds);
    }

    private sealed class WorldState
    {
        public ErgonomicsSettings instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
