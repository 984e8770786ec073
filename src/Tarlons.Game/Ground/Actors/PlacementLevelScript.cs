namespace Tarlons.Game;

/// <summary>Keeps each level badge beside its fielder while the field is being set.</summary>
public sealed class PlacementLevelScript : Component
{
    private static readonly Vector3 Beside = new(-5, 0, 0);

    public Node[] Fielder = [];
    public Node[] FielderLevel = [];

    protected override void OnLateStep()
    {
        if (!CONTROLLER.CanUpdateRunFielderLevel)
            return;
        foreach (var (man, badge) in Fielder.Zip(FielderLevel))
            badge.Position = man.Position + Beside;
    }
}
