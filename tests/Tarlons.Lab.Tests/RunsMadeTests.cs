namespace Tarlons.Lab.Tests;

public sealed class RunsMadeTests
{
    // Each frame gives where the striker and the other batsman stand along the pitch; the ball goes dead (over the
    // rope, or into the keeper's gloves) before the frame numbered deadFrom.
    [Theory]
    [InlineData("one run, the ball still live", new[] { 9f, -9, -9, 9 }, 99, 1)]
    [InlineData("two runs, the ball still live", new[] { 9f, -9, -9, 9, 9, -9 }, 99, 2)]
    [InlineData("one run begun after the keeper holds the ball", new[] { 9f, -9, -9, 9 }, 1, 0)]
    [InlineData("the second run finished after the ball is dead", new[] { 9f, -9, -9, 9, 9, -9 }, 2, 1)]
    public void Only_runs_made_good_while_the_ball_is_live_count(string how, float[] frames, int deadFrom, int runs)
    {
        var made = new RunsMade();
        for (var frame = 0; frame < frames.Length / 2; frame++)
        {
            if (frame == deadFrom)
                made.Stop();
            made.See(0, frames[2 * frame], frames[2 * frame], frame / 60f);
            made.See(1, frames[2 * frame + 1], frames[2 * frame + 1], frame / 60f);
        }

        Assert.True(made.Runs == runs, $"{how}: {made.Runs}");
    }
}
