/*
 * Shows a card that explains the field editor and, once dismissed, switches on the rings under the
 * fielders. OK runs closeInstructions, while the back key runs BackOut, which does the same and
 * then sets canShowManualInst.
 */
namespace Tarlons.Game;

/// <summary>A card over the field editor that says how it is used.</summary>
public sealed class ManualFieldInstructionScript : Component
{
    private const string Instructions =
        "Choose a preset, or switch to Manual and drag each fielder to his place. Click two fielders to swap them.";

    public static ref ManualFieldInstructionScript? instance => ref Here.instance;

    public static Template Template =>
        new("ManualFieldInstructions", node => node.Add<ManualFieldInstructionScript>().Build());

    protected override void OnStart() => instance = this;

    public void closeInstructions()
    {
        showManualFieldPlacment();
        // The slot is emptied along with the node, so that instance does not go on pointing at a
        // destroyed card.
        instance = null;
        Node.Destroy();
    }

    /// <summary>
    /// With no editor open this does nothing, so the card can still close.
    /// </summary>
    public void showManualFieldPlacment() => ManualField.instance?.initManualField("showButton");

    /// <summary>The back key closes it too, and lets it come back later.</summary>
    private void Build()
    {
        var ok = MainButton("OK", closeInstructions);
        Node.Show(Dialog("Setting the field", BackOut, Paragraph(Instructions, 22).Centred(), Actions(ok)));
    }

    private void BackOut()
    {
        closeInstructions();
        CONTROLLER.canShowManualInst = true;
    }

    private sealed class WorldState
    {
        public ManualFieldInstructionScript? instance;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
