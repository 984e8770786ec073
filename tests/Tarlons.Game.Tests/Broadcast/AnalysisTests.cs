namespace Tarlons.Game.Tests;

public sealed class AnalysisTests : InAWorld
{
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(7, 7, 7)]
    [InlineData(12, 6, 12)]
    [InlineData(14, 5, 15)]
    [InlineData(25, 5, 25)]
    [InlineData(62, 6, 72)]
    public void TheRunsAxisReachesTheBestOverInWholeSteps(int best, int segments, int top) =>
        Assert.Equal(new ChartScale(segments, top), ChartScale.For(best));

    [Theory]
    [InlineData("7|", 7, 0)]
    [InlineData("3|-", 3, 0)]
    [InlineData("12|W0#1#4", 12, 3)]
    public void AnOverIsReadAsRunsAndWickets(string text, int runs, int wickets) =>
        Assert.Equal(new ChartOver(runs, wickets), ChartOver.Parse(text));

    [Fact]
    public void AShotArcsToItsBounceAndEndsOnTheGrass()
    {
        var path = WagonPath.Through([(new(20, 0.1f, 8.75f), 6)], new(60, 3, 0));
        Assert.Equal(12, path.Count);
        Assert.Equal(6.1f, path[5].Y, 0.001f);
        Assert.Equal(20, path[10].X, 0.001f);
        Assert.Equal(new(60, 0.1f, 0), path[^1]);
    }

    [Theory]
    [InlineData(180, true, "ShotPlayed : Square drive")]
    [InlineData(180, false, "ShotPlayed : Pull")]
    [InlineData(137, false, "ShotPlayed : Hook")]
    [InlineData(360, true, "ShotPlayed : Pull")]
    [InlineData(-1, true, "")]
    public void AShotIsNamedByItsDirectionAndTheStrikersHand(float angle, bool rightHanded, string caption) =>
        Assert.Equal(caption, ShotNames.FindBattingShot(angle, rightHanded));
}
