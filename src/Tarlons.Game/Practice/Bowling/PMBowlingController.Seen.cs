namespace Tarlons.Game;

// A tap stops the wheel and the meters where the player saw them, as in a match.
public sealed partial class PMBowlingController
{
    private readonly SeenPictures<MeterPicture> pictures = new();

    protected override void OnLateStep()
    {
        base.OnLateStep();
        if (Blocker.Visible)
            pictures.Keep(new(ArrowAngle, SpeedFill, SwingPosition, SpinNeedle));
    }

    /// <summary>Puts the meter that the tap stops back where it stood in the picture that the tap was aimed at.</summary>
    private bool StopWhereSeen() =>
        pictures.StopWhereSeen(picture =>
        {
            if (bowlingControl == TapStep.Wheel)
                ArrowBG.Turned(ArrowAngle = picture.Arrow);
            else if (bowlingFlow == BowlingSteps.speedMeter)
                YelloFillMeter.Fill = picture.Fill;
            else if (bowlingFlow == BowlingSteps.swingMeter && Spins)
                ShowSpin(picture.Spin);
            else if (bowlingFlow == BowlingSteps.swingMeter)
                ShowSwing(picture.Swing);
        });

    private sealed record MeterPicture(float Arrow, float Fill, int Swing, float Spin);
}
