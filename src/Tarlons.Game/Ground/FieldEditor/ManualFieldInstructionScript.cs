namespace Tarlons.Game;

/// <summary>A card over the field editor that says how it is used.</summary>
public sealed class ManualFieldInstructionScript : Component
{
    private const string Instructions =
        "Choose a preset, or switch to Manual and drag each fielder to his place. Click two fielders to swap them.";

    public static ManualFieldInstructionScript? instance;

    public static Template Template =>
        new("ManualFieldInstructions", node =>
            node.Show(
                Alert("Setting the field", Instructions, node.Add<ManualFieldInstructionScript>().closeInstructions)
            )
        );

    protected override void OnStart() => instance = this;

    public void closeInstructions()
    {
        showManualFieldPlacment();
        instance = null;
        Node.Destroy();
    }

    public void showManualFieldPlacment() => ManualField.instance?.initManualField("showButton");
}
