/*
 * Shows a first estimate from one frame's duration, then after each interval the average since the
 * last reading: 120 frames in 2 seconds read as 60 FPS.
 */
namespace Tarlons.Game;

/// <summary>Shows how many frames the world steps in a real second.</summary>
public sealed class FPSCounter : Component
{
    public Label fpsText = null!;
    public float interval = 1f;

    protected override void OnStart() => Run(ShowRate());

    private Routine ShowRate()
    {
        fpsText.Text = $"{Maths.RoundToInt(1 / Clock.RealDeltaTime)} FPS";
        while (true)
        {
            // Elapsed time is measured, since the wait may overrun the interval.
            var (frame, time) = (Clock.Frame, Clock.UtcNow);
            yield return Wait.Seconds(interval);
            fpsText.Text = $"{(int)((Clock.Frame - frame) / (Clock.UtcNow - time).TotalSeconds)} FPS";
        }
    }
}
