/*
 * Restores the clock's speed after a pause and grows and shrinks the countdown label.
 */
namespace Tarlons.Game;

// The count that brings play back after a pause.
public sealed partial class PMBattingController
{
    private const float Vanished = 0.01f;

    public bool gamePaused;
    public float gamePausedTimeScale;

    private Label Countdown => PracticeModelScript.countDownText;

    /// <summary>
    /// The right side is read before gamePaused is cleared, so a paused game regains its stored
    /// speed and any other gets 1.
    /// </summary>
    public void pauseCountdown() => (Clock.TimeScale, gamePaused) = (gamePaused ? gamePausedTimeScale : 1, false);

    public void CheckforCountdown()
    {
        if (ballStatus == "")
            (Countdown.Text, Countdown.Node.LocalScale) = ("", new(Vanished));
    }

    public void AnimCountDown() => Tween.Scale(Countdown, 1, 0.5f).Delayed(0.4f).OnComplete(animComplete);

    public void animComplete() => Tween.Scale(Countdown, Vanished, 0.01f).Delayed(0.01f);
}
