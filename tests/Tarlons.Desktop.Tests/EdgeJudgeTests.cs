/*
 * Feeds made-up frame times to an EdgeJudge and checks when it gives edge smoothing up, when it
 * asks for the smoothing pass to be timed, and when smoothing comes back. Judge plays the window's
 * part: before each frame it asks whether the pass is to be timed, records a time if so, then
 * records the frame. Frames mostly go in batches of FramesJudged, one judgement to a batch, and
 * the tests of smoothing's return begin with GiveUp.
 */
namespace Tarlons.Desktop.Tests;

public sealed class EdgeJudgeTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees frames recorded by another.
    /// </summary>
    private readonly EdgeJudge judge = new();

    // Milliseconds: the smoothed frame, and what its smoothing pass took.
    [Theory]
    [InlineData(16.7, 3, true)]
    [InlineData(33, 8, true)]
    [InlineData(36, 8, false)]
    [InlineData(40, 8, false)]
    [InlineData(40, 4, true)]
    [InlineData(36, 3.5, true)]
    [InlineData(45, 8, true)]
    public void Smoothing_is_given_up_only_where_the_frames_would_hold_the_rate_without_a_telling_pass(
        double frame,
        double pass,
        bool smooths
    )
    {
        // With 40 and 8 the frame would take 32 without its pass, so smoothing goes; with 45 and 8
        // it would still take 37, so it stays.
        GiveUp(frame, pass);
        Assert.Equal(smooths, judge.Smooths);
    }

    [Fact]
    public void A_single_slow_frame_is_weighed_with_its_second_rather_than_alone()
    {
        judge.Record(TimeSpan.FromMilliseconds(200));
        // One frame short of a batch, so that the slow frame above completes it and exactly one
        // judgement is made.
        Judge(20, pass: 10, frames: EdgeJudge.FramesJudged - 1);
        Assert.True(judge.Smooths);
    }

    // Four frames of a second that load a view would be as slow without the pass, and the rest hold the rate.
    [Fact]
    public void A_few_slow_frames_in_seconds_that_hold_the_rate_do_not_give_smoothing_up()
    {
        double[] second = [.. Enumerable.Repeat(22.0, EdgeJudge.FramesJudged - 4), 120, 120, 120, 120];
        for (var i = 0; i < 3; i++)
            Judge(second, pass: 6);
        Assert.True(judge.Smooths);
    }

    [Fact]
    public void The_pass_is_timed_only_after_a_second_that_missed_the_rate_and_only_while_edges_are_smoothed()
    {
        Assert.Equal(0, Judge(20, pass: 10, frames: 3 * EdgeJudge.FramesJudged));
        Assert.Equal(0, Judge(40, pass: 10));
        // The slow batch before this one only asks for the timing; a single timed frame here is
        // enough to judge by.
        Assert.Equal(1, Judge(40, pass: 10));
        Assert.False(judge.Smooths);
        Assert.Equal(0, Judge(30, pass: 10, frames: 3 * EdgeJudge.FramesJudged));
    }

    // Milliseconds: rough frames after smoothing was given up over a pass of 8.
    [Theory]
    [InlineData(22, false)]
    [InlineData(20, true)]
    public void Smoothing_comes_back_once_rough_frames_have_room_for_its_pass(double rough, bool smooths)
    {
        // Rough frames of 22 would take 30 with the pass of 8 added, which is too much; those of
        // 20 would take 28.
        GiveUp(40, pass: 8);
        Judge(rough);
        Assert.Equal(smooths, judge.Smooths);
    }

    [Fact]
    public void Smoothing_is_tried_again_after_a_while_however_little_room_the_rough_frames_have()
    {
        GiveUp(40, pass: 8);
        // Stops one judgement short of TryAgainAfter, so the batch after the loop is the one that
        // brings smoothing back.
        for (var judgement = 1; judgement < EdgeJudge.TryAgainAfter; judgement++)
        {
            Judge(30);
            Assert.False(judge.Smooths);
        }
        Judge(30);
        Assert.True(judge.Smooths);
    }

    [Fact]
    public void Smoothing_comes_back_at_once_and_stays_a_while_where_rough_frames_miss_the_rate_too()
    {
        GiveUp(40, pass: 8);
        Judge(36);
        Assert.True(judge.Smooths);
        // These frames would give smoothing up by the second batch, as in GiveUp, were it not held
        // for a while after its return.
        for (var judgement = 1; judgement < EdgeJudge.TryAgainAfter; judgement++)
        {
            Judge(40, pass: 8);
            Assert.True(judge.Smooths, $"judgement {judgement}");
        }
    }

    // The first slow second has the pass timed in the next, which judges it.
    private void GiveUp(double milliseconds, double pass)
    {
        Judge(milliseconds, pass);
        Judge(milliseconds, pass);
    }

    /// <returns>How many of the frames had their pass timed.</returns>
    private int Judge(double milliseconds, double? pass = null, int frames = EdgeJudge.FramesJudged) =>
        Judge(Enumerable.Repeat(milliseconds, frames), pass);

    private int Judge(IEnumerable<double> milliseconds, double? pass = null)
    {
        var timed = 0;
        foreach (var frame in milliseconds)
        {
            if (judge.TimesPass)
            {
                judge.RecordPass(TimeSpan.FromMilliseconds(pass ?? 0));
                timed++;
            }
            judge.Record(TimeSpan.FromMilliseconds(frame));
        }
        return timed;
    }
}
