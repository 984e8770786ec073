namespace Tarlons.Game;

/// <summary>The tap pad of the batting dial: a press on it, or the space bar, stops the arrow.</summary>
public sealed class PointerHandler : Component
{
    public BattingControls BattingControlsScript = null!;

    protected override void OnWake()
    {
        var pad = Box.Of(Node);
        (pad.PointerDown, pad.TapKey) = (_ => StopTheDial(), Key.Space);
    }

    protected override void OnStep()
    {
        if (Keys.Pressed(Key.Space))
            StopTheDial();
    }

    private void StopTheDial()
    {
        BattingControlsScript.FillChanger(DialStep.Stop);
        BattingControlsScript.FillChanger(DialStep.Evaluate);
    }
}
