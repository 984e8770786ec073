/*
 * Checks the crease rulings and the split of runs as pure functions of their arguments, with no
 * world or ground set up.
 */
namespace Tarlons.Game.Tests;

public sealed class CreaseTests
{
    /// <summary>
    /// The feet, at 6 and 6.5, are short in each case, so the bat decides. Its distance from the
    /// middle counts at either end: 8.75 is out and 8.8 is home. Very tight holds for 8.75 but for
    /// neither 8.8 nor 8.5.
    /// </summary>
    [Theory]
    [InlineData(8.8f, false, true, false)]
    [InlineData(-8.75f, true, true, true)]
    [InlineData(8.5f, true, true, false)]
    [InlineData(-9.2f, false, false, false)]
    [InlineData(7, true, false, false)]
    public void A_run_out_is_judged_by_the_bat_when_the_feet_are_short(
        float bat,
        bool isOut,
        bool tight,
        bool veryTight
    ) =>
        Assert.Equal(
            (isOut, tight, veryTight),
            (Crease.IsStranded(6, 6.5f, bat), Crease.IsTight(bat), Crease.IsVeryTight(bat))
        );

    /// <summary>
    /// A bat at 8.9 saves him at a height of 0.05 but not at 0.2, where only a foot at 8.9 would.
    /// </summary>
    [Theory]
    [InlineData(8.9f, 0.05f, 8, false)]
    [InlineData(8.9f, 0.2f, 8, true)]
    [InlineData(8.82f, 0.05f, 8.85f, true)]
    [InlineData(8, 0.5f, 8.9f, false)]
    public void Only_a_grounded_bat_or_a_foot_behind_the_line_saves_a_stumping(
        float batZ,
        float batHeight,
        float foot,
        bool isOut
    ) => Assert.Equal(isOut, Crease.IsStumped(new(0, batHeight, batZ), hadTimeToGroundBat: true, foot));

    /// <summary>
    /// A wide outranks a no-ball: two run off both give 2 + 1 = 3 extras, and no ball faced.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, false, true, true, 2, 0)]
    [InlineData(2, false, false, true, true, true, 0, 2)]
    [InlineData(2, false, true, true, false, false, 0, 3)]
    [InlineData(2, true, false, false, false, true, 2, 1)]
    [InlineData(2, true, true, true, false, false, 0, 3)]
    [InlineData(3, true, false, true, false, false, 0, 4)]
    [InlineData(0, true, false, true, false, true, 0, 1)]
    public void The_runs_go_to_whoever_earned_them(
        int ran,
        bool noBall,
        bool wide,
        bool pastKeeper,
        bool valid,
        bool faced,
        int runs,
        int extras
    ) => Assert.Equal(new BallResult(valid, faced, runs, extras), BallResult.Of(ran, noBall, wide, pastKeeper));
}
