/*
 * Hands each special delivery button to btnActionForSpecialDeliveries by name, and opens, closes
 * and unfolds the guide. The names must match those in PaceSpecials and SpinSpecials exactly,
 * since an unmatched name goes on to the speed step with no delivery taken.
 */
namespace Tarlons.Game;

// The buttons of the two delivery panels, and the panel that tells what each delivery does.
public sealed partial class PMBowlingController
{
    public void ButtonFunctionReverseSwing() => btnActionForSpecialDeliveries("ReverseSwing");

    public void ButtonFunctionSlow() => btnActionForSpecialDeliveries("SlowBall");

    public void ButtonFunctionLegCutter() => btnActionForSpecialDeliveries("LegCutter");

    public void ButtonFunctionOffCutter() => btnActionForSpecialDeliveries("OffCutter");

    public void ButtonFunctionGoogly() => btnActionForSpecialDeliveries("Googly");

    public void ButtonFunctionTopSpin() => btnActionForSpecialDeliveries("TopSpin");

    public void ButtonFunctionFlipper() => btnActionForSpecialDeliveries("Flipper");

    public void ButtonFunctionDoosara() => btnActionForSpecialDeliveries("Doosra");

    /// <summary>Opens the guide with every explanation folded away.</summary>
    public void specialDeliveryUIItemsON()
    {
        // While this panel is visible, IsAsking keeps the keys from stopping a meter behind it.
        specialDeliveryPanel.Visible = true;
        Array.ForEach(specialDeliveryBallArray, item => item.Visible = false);
    }

    public void specialDeliveryUIItemsOFF() => specialDeliveryPanel.Visible = false;

    /// <summary>
    /// Flips one explanation and leaves the others alone, so several can be open together.
    /// </summary>
    private void ToggleSpecialDeliveryItem(int index) =>
        specialDeliveryBallArray[index].Visible = !specialDeliveryBallArray[index].Visible;
}
