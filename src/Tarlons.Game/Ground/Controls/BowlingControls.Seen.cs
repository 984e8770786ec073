namespace Tarlons.Game;

// A tap stops the meters where the player saw them: a tap made short of the no-ball band on a slow machine was judged
// inside it.
public sealed partial class BowlingControls
{
    private readonly SeenPictures<MeterPicture> pictures = new();

    protected override void OnLateStep()
    {
        if (uIParent.ActiveSelf)
            pictures.Keep(new(meterTime, swingValue));
    }

    /// <summary>Puts the meters back where they stood in the picture that the tap was aimed at.</summary>
    private bool StopWhereSeen() =>
        pictures.StopWhereSeen(picture =>
        {
            meterTime = picture.MeterTime;
            if (Stage == BowlingStage.Angle && !Spins)
                ShowSwing(picture.Swing);
            RunMeters(0);
        });

    private sealed record MeterPicture(float MeterTime, int Swing);
}
