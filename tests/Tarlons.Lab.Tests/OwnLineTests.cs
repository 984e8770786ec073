namespace Tarlons.Lab.Tests;

public sealed class OwnLineTests
{
    // Each pair is a cut, from and until, in the device's seconds; an until given as negative marks a cut during which
    // the window was minimised from its start. The line is clear between cuts.
    [Theory]
    [InlineData("never cut", new double[0], OwnLine.Verdict.Held)]
    [InlineData("short cuts far apart", new[] { 10.0, 18, 40, 49.5 }, OwnLine.Verdict.Held)]
    [InlineData("a cut just short of counting", new[] { 10.0, 19.9 }, OwnLine.Verdict.Held)]
    [InlineData("two short cuts with a gap a look can miss", new[] { 10.0, 16, 17.4, 24 }, OwnLine.Verdict.Doubtful)]
    [InlineData("a cut near the silence that counts", new[] { 10.0, 22 }, OwnLine.Verdict.Doubtful)]
    [InlineData("a long cut", new[] { 10.0, 28 }, OwnLine.Verdict.Failed)]
    [InlineData("a long cut broken by the shortest gap", new[] { 10.0, 19, 19.2, 29 }, OwnLine.Verdict.Doubtful)]
    [InlineData("a long cut while minimised", new[] { 10.0, -28 }, OwnLine.Verdict.Doubtful)]
    public void A_forfeit_is_judged_by_how_long_the_line_was_down(string how, double[] cuts, OwnLine.Verdict expected)
    {
        var line = new OwnLine();
        var ends = cuts.Length == 0 ? 60 : Math.Abs(cuts[^1]) + 30;
        for (var step = 0; step <= ends * 60; step++)
        {
            var clock = step / 60.0;
            var cut = Enumerable
                .Range(0, cuts.Length / 2)
                .FirstOrDefault(each => cuts[2 * each] <= clock && clock < Math.Abs(cuts[2 * each + 1]), -1);
            line.Note(cut >= 0, cut >= 0 && cuts[2 * cut + 1] < 0, isSeated: cut < 0, clock);
        }

        Assert.True(line.Judge() == expected, $"{how}: {line.Judge()}");
    }

    /// <summary>
    /// A cut that put the game out of its room, and then a long spell minimised, in which the game asks nothing: the
    /// spell is no silence once the game is back in its room, however soon after the cut it went, but a game minimised
    /// before it took its seat back, or while the line was still cut, may lose its seat for the cut.
    /// </summary>
    [Theory]
    [InlineData("minimised before it is back in its room", 17.85, 40.85, OwnLine.Verdict.Doubtful)]
    [InlineData("minimised as soon as it is back in its room", 18.6, 18.5, OwnLine.Verdict.Held)]
    [InlineData("minimised long after the cut", 25, 18.5, OwnLine.Verdict.Held)]
    [InlineData("minimised before the cut ends", 16, 39, OwnLine.Verdict.Doubtful)]
    public void A_window_minimised_after_a_cut_is_silent_only_until_the_game_is_back_in_its_room(
        string how,
        double minimisedAt,
        double seatedAgainAt,
        OwnLine.Verdict expected
    )
    {
        var line = new OwnLine();
        for (var step = 0; step <= 70 * 60; step++)
        {
            var clock = step / 60.0;
            line.Note(
                clock is >= 10 and < 17.7,
                clock >= minimisedAt && clock < minimisedAt + 22,
                isSeated: clock < 10 || clock >= seatedAgainAt,
                clock
            );
        }

        Assert.True(line.Judge() == expected, $"{how}: {line.Judge()}");
    }
}
