namespace Tarlons.Game;

// The marks that the field editor puts on the turf.
public sealed partial class GroundController
{
    /// <summary>Shades the inner ring.</summary>
    public MeshRenderer colorOutFieldMannualField => field ??= Node.Require("GroundArea").Get<MeshRenderer>();

    public IEnumerable<MeshRenderer> fIndicator =>
        Outfielders.Select(number => fielder[number].Child(ManualFieldMovement.IndicatorPath).Get<MeshRenderer>());

    public void HideFIndicator()
    {
        foreach (var indicator in fIndicator)
        {
            indicator.OwnMaterial().Color = Color.White;
            indicator.Enabled = false;
        }
        colorOutFieldMannualField.Enabled = false;
    }
}
