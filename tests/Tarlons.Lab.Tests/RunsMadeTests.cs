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

    // Frames a quarter of a second apart; the wicket is broken, and the appeal heard, in the frame numbered appealAt. The
    // first run is made well before it, or just as it is broken; or the second is under way. A null ruling is one that
    // this device did not show.
    [Theory]
    [InlineData("one well before, out", new[] { 9f, -9, -9, 9, -9, 9, -9, 9 }, 3, true, 1, 1)]
    [InlineData("one well before, not out", new[] { 9f, -9, -9, 9, -9, 9, -9, 9 }, 3, false, 1, 1)]
    [InlineData("second under way, out", new[] { 9f, -9, -9, 9, -9, 9, 0, 0, 9, -9 }, 3, true, 1, 1)]
    [InlineData("second under way, not out", new[] { 9f, -9, -9, 9, -9, 9, 0, 0, 9, -9 }, 3, false, 2, 2)]
    [InlineData("second under way, no ruling", new[] { 9f, -9, -9, 9, -9, 9, 0, 0, 9, -9 }, 3, null, 1, 2)]
    [InlineData("one as it is broken, out", new[] { 9f, -9, -9, 9, -9, 9 }, 2, true, 0, 1)]
    [InlineData("one as it is broken, not out", new[] { 9f, -9, -9, 9, -9, 9 }, 2, false, 1, 1)]
    public void A_run_out_appeal_takes_the_runs_that_its_ruling_allows(
        string how,
        float[] frames,
        int appealAt,
        bool? givenOut,
        int least,
        int most
    )
    {
        var made = new RunsMade();
        for (var frame = 0; frame < frames.Length / 2; frame++)
        {
            var (striker, other, time) = (frames[2 * frame], frames[2 * frame + 1], frame / 4f);
            if (frame == appealAt)
                made.Appeal(time, striker, other);
            made.See(0, striker, striker, time);
            made.See(1, other, other, time);
        }

        Assert.True(made.Counted(givenOut) == (least, most), $"{how}: {made.Counted(givenOut)}");
    }
}
