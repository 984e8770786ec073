namespace Tarlons.Game;

/// <summary>The whole window as a tap pad: a press, or the space bar, stops the ring or lets the frozen ball come.</summary>
public sealed class PMPointerListener : Component
{
    public PMBattingController battingController = null!;

    /// <summary>A press that began in the last ball must not read the ring of this one.</summary>
    private bool stoppedTheRing;

    protected override void OnWake()
    {
        var pad = Box.Of(Node);
        (pad.PointerDown, pad.PointerUp, pad.TapKey) = (_ => Press(), _ => Lift(), Key.Space);
    }

    protected override void OnStep()
    {
        if (Keys.Pressed(Key.Space))
            Press();
        if (Keys.Released(Key.Space))
            Lift();
    }

    public bool isAllowToShowTut() => battingController.checkIsRightTimeToShow();

    private void Press()
    {
        stoppedTheRing = battingController.canClick;
        if (battingController.onceActionSetToOne)
        {
            battingController.LetTheBallCome();
            return;
        }
        battingController.FillChanger(DialStep.Stop);
        battingController.secondWait |= isAllowToShowTut();
    }

    private void Lift()
    {
        if (stoppedTheRing)
            battingController.FillChanger(DialStep.Evaluate);
        stoppedTheRing = false;
    }
}
