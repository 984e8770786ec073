namespace Tarlons.Desktop.Tests;

public sealed class EdgeJudgeTests
{
    private readonly EdgeJudge judge = new();

    [Theory]
    [InlineData(16.7, true)]
    [InlineData(33, true)]
    [InlineData(34, false)]
    [InlineData(60, false)]
    public void Rough_frames_are_tried_once_smoothed_ones_come_in_under_the_rate(double milliseconds, bool smooths)
    {
        Judge(milliseconds);
        Assert.Equal(smooths, judge.Smooths);
    }

    [Fact]
    public void A_single_slow_frame_is_weighed_with_its_second_rather_than_alone()
    {
        judge.Record(TimeSpan.FromMilliseconds(200));
        Judge(20, EdgeJudge.FramesJudged - 1);
        Assert.True(judge.Smooths);
    }

    // Milliseconds a frame: smoothed ones under the rate, the rough ones tried then, and later rough ones.
    [Theory]
    [InlineData(40, 20, 22, false)]
    [InlineData(40, 30, 18, true)]
    [InlineData(35, 25, 25, false)]
    [InlineData(40, 32, 27, false)]
    [InlineData(40, 32, 19, true)]
    [InlineData(38, 33, 23, true)]
    public void Smoothing_comes_back_once_rough_frames_have_room_for_what_it_cost(
        double smoothed,
        double rough,
        double laterRough,
        bool smooths
    )
    {
        Judge(smoothed);
        Judge(rough);
        Assert.False(judge.Smooths);
        Judge(laterRough);
        Assert.Equal(smooths, judge.Smooths);
    }

    [Theory]
    [InlineData(45, 40)]
    [InlineData(35, 32)]
    public void Smoothing_stays_where_the_rough_frames_were_not_telling_faster_or_could_not_hold_the_rate_either(
        double smoothed,
        double rough
    )
    {
        Judge(smoothed);
        Judge(rough);
        Assert.True(judge.Smooths);
        for (var judgement = 1; judgement < EdgeJudge.AskAgainAfter; judgement++)
        {
            Judge(smoothed);
            Assert.True(judge.Smooths);
        }
        Judge(smoothed);
        Assert.False(judge.Smooths);
    }

    [Fact]
    public void Smoothing_is_tried_again_after_a_while_however_little_room_the_rough_frames_have()
    {
        Judge(50);
        Judge(30);
        for (var judgement = 1; judgement < EdgeJudge.AskAgainAfter; judgement++)
        {
            Judge(30);
            Assert.False(judge.Smooths);
        }
        Judge(30);
        Assert.True(judge.Smooths);
        Judge(50);
        Assert.False(judge.Smooths);
    }

    private void Judge(double milliseconds, int frames = EdgeJudge.FramesJudged)
    {
        for (var i = 0; i < frames; i++)
            judge.Record(TimeSpan.FromMilliseconds(milliseconds));
    }
}
