namespace Tarlons.Desktop.Tests;

public sealed class EdgeJudgeTests
{
    private readonly EdgeJudge judge = new();

    // Milliseconds: the mean smoothed frame, and what its smoothing pass took.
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
        Judge(frame, pass);
        Assert.Equal(smooths, judge.Smooths);
    }

    [Fact]
    public void A_single_slow_frame_is_weighed_with_its_second_rather_than_alone()
    {
        judge.Record(TimeSpan.FromMilliseconds(200));
        Judge(20, pass: 10, frames: EdgeJudge.FramesJudged - 1);
        Assert.True(judge.Smooths);
    }

    [Fact]
    public void The_pass_is_timed_once_a_judgement_and_only_while_edges_are_smoothed()
    {
        var timed = 0;
        for (var frame = 0; frame < 3 * EdgeJudge.FramesJudged; frame++)
        {
            timed += judge.TimesPass ? 1 : 0;
            judge.Record(TimeSpan.FromMilliseconds(20));
        }
        Assert.Equal(3, timed);
        Judge(40, pass: 10);
        Assert.False(judge.Smooths);
        Assert.False(judge.TimesPass);
    }

    // Milliseconds: rough frames after smoothing was given up over a pass of 8.
    [Theory]
    [InlineData(22, false)]
    [InlineData(20, true)]
    public void Smoothing_comes_back_once_rough_frames_have_room_for_its_pass(double rough, bool smooths)
    {
        Judge(40, pass: 8);
        Judge(rough);
        Assert.Equal(smooths, judge.Smooths);
    }

    [Fact]
    public void Smoothing_is_tried_again_after_a_while_however_little_room_the_rough_frames_have()
    {
        Judge(40, pass: 8);
        for (var judgement = 1; judgement < EdgeJudge.TryAgainAfter; judgement++)
        {
            Judge(30);
            Assert.False(judge.Smooths);
        }
        Judge(30);
        Assert.True(judge.Smooths);
    }

    private void Judge(double milliseconds, double? pass = null, int frames = EdgeJudge.FramesJudged)
    {
        for (var i = 0; i < frames; i++)
        {
            if (judge.TimesPass && pass is { } taken)
                judge.RecordPass(TimeSpan.FromMilliseconds(taken));
            judge.Record(TimeSpan.FromMilliseconds(milliseconds));
        }
    }
}
