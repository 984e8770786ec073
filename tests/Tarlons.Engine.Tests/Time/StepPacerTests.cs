/*
 * Hands a StepPacer the time of each picture over ten seconds and sums the steps due: 60 a second,
 * or MostStepsAtOnce per picture when pictures come a second apart.
 */
namespace Tarlons.Engine.Tests;

public class StepPacerTests
{
    [Theory]
    [InlineData(144, 600)]
    [InlineData(23, 600)]
    [InlineData(1, 10 * StepPacer.MostStepsAtOnce)]
    public void Ten_seconds_are_600_steps_on_any_display_unless_it_stalls(int picturesPerSecond, int steps)
    {
        var pacer = new StepPacer();
        Assert.Equal(
            steps,
            Enumerable
                .Range(1, 10 * picturesPerSecond)
                .Sum(picture => pacer.TakeDue((double)picture / picturesPerSecond))
        );
    }
}
