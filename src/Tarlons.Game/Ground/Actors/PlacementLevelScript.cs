namespace Tarlons.Game;

/// <summary>Keeps each level badge beside its fielder while the field is being set.</summary>
public sealed class PlacementLevelScript : Component
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>The badge's radius, in metres.</summary>
    public const float Radius = 2.1f;

    /// <summary>From the fielder's middle to the badge's, clear of his ring.</summary>
    private const float Gap = 5;

    private static readonly Vector3 Beside = new(-Gap, 0, 0);

    /// <summary>
    /// Where a fielder's badge stands: on his side towards the pitch, so that it never lies across the rope or under
    /// the panels in the corners of the window; beside him when he stands by the pitch.
    /// </summary>
    public static Vector3 BadgeOf(Vector3 fielder)
    {
        var flat = new Vector2(fielder.X, fielder.Z);
        if (flat.Length() < 2 * Gap)
            return fielder + Beside;
        var inward = -Vector2.Normalize(flat) * Gap;
        return fielder + new Vector3(inward.X, 0, inward.Y);
    }

    public Node[] Fielder = [];
    public Node[] FielderLevel = [];

    protected override void OnLateStep()
    {
        if (!CONTROLLER.CanUpdateRunFielderLevel)
            return;
        foreach (var (man, badge) in Fielder.Zip(FielderLevel))
            badge.Position = BadgeOf(man.Position);
    }
}
