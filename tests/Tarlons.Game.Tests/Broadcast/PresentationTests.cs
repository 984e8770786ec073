/*
 * Checks the rules behind the broadcast's replays, views, captions and crowd moods. The rules are
 * called straight with plain values, so no world has to run and no test depends on another. Most
 * are tables whose neighbouring rows fall on either side of a threshold. The test of the broadcast
 * view works out where the camera's line of sight meets the ground.
 */
namespace Tarlons.Game.Tests;

public class PresentationTests
{
    /// <summary>
    /// 185 and 186 lie on either side of an outer boundary, so the outer anchor moves from 160 to
    /// 180 while the inner one stays at 240. A full turn of 360 is not treated as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 330, 0)]
    [InlineData(30, 330, 20)]
    [InlineData(185, 240, 160)]
    [InlineData(186, 240, 180)]
    [InlineData(250, 210, 240)]
    [InlineData(360, 300, 340)]
    public void AReplayCutsToTheAnchorOfTheShotsDirection(float angle, int inner, int outer) =>
        Assert.Equal((inner, outer), (ReplayAngles.InnerAnchor(angle), ReplayAngles.OuterAnchor(angle)));

    [Theory]
    [InlineData(BowlerStyle.Fast, Side.Left, true)]
    [InlineData(BowlerStyle.Medium, Side.Right, true)]
    [InlineData(BowlerStyle.Spin, Side.Left, false)]
    public void TheBroadcastViewLooksDownThePitch(string bowler, string side, bool userBats)
    {
        var view = new BroadcastView(bowler, side, userBats);
        var forward = Rotations.Euler(view.Angles).Rotate(Vector3.UnitZ);
        // Follows the line of sight down to height 0. From height 4 with a forward fall of 0.5 it
        // goes 8 lengths forward.
        var spot = view.UsualPosition - forward * view.UsualPosition.Y / forward.Y;
        Assert.InRange(spot.X, -1.5f, 1.5f);
        Assert.InRange(spot.Z, -Pitch.Stumps, Pitch.Stumps);
    }

    /// <summary>
    /// Ten runs from 7 balls make 10 / 7 * 6 = 8.57. A target of 200 with 160 made after 100 of 120
    /// balls leaves 40 from 20. With 30 balls left the required rate is shown, but with 10 or 20
    /// the runs needed take its place.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 7, null, true, "Current RR 8.57")]
    [InlineData(5, 40, 6, null, true, null)]
    [InlineData(2, 10, 7, 15, true, null)]
    [InlineData(20, 160, 100, 200, false, "Need 40 runs from 20 balls")]
    [InlineData(10, 40, 30, 100, false, "Req RR 12.00")]
    [InlineData(10, 40, 30, 100, true, "Current RR 8.00\nReq RR 12.00")]
    [InlineData(10, 40, 50, 100, true, "Need 60 runs from 10 balls")]
    public void TheRunRateCaptionSaysWhatMatters(
        int overs,
        int runs,
        int balls,
        int? target,
        bool withCurrent,
        string? text
    ) => Assert.Equal(text, GroundCaptions.RunRates(new(overs, runs, balls, target), withCurrent));

    /// <summary>
    /// An empty entry also shows as a dash, and the wide takes one of the six places.
    /// </summary>
    [Fact]
    public void AnUnfinishedOverIsFilledWithDashes() =>
        Assert.Equal("THIS OVER\n 1 - Wd- - - -", GroundCaptions.ThisOver(["1", "", "Wd-"]));

    /// <summary>
    /// Three overs of 4, 0 and 1 add up to 5 runs. "Wicket" stays singular for none as well as for
    /// one.
    /// </summary>
    [Theory]
    [InlineData("8 Runs 2 Wickets", "8|W3#1")]
    [InlineData("1 Run 0 Wicket", "1|")]
    [InlineData("5 Runs 1 Wicket", "4|-", "0|W2", "1|-")]
    public void SummariesAreAddedUp(string text, params string[] summaries) =>
        Assert.Equal(text, GroundCaptions.Tally(summaries));

    /// <summary>
    /// Fast and medium glide to depth 8 and spin to 15. The two medium rows start at the same
    /// depth, yet slot and action change their times and their cut.
    /// </summary>
    [Theory]
    [InlineData(1, BowlerTypes.Fast, 0, -29.6f, 8, 1, 7.4067f, 4)]
    [InlineData(3, BowlerTypes.Medium, 1, -22.43f, 8, 2.0974f, 4.9448f, 4)]
    [InlineData(4, BowlerTypes.Medium, 0, -22.43f, 8, 2.8416f, 8.3256f, -9)]
    [InlineData(2, BowlerTypes.OffSpin, 0, -14.14f, 15, 2.2758f, 6.2748f, -2)]
    [InlineData(3, BowlerTypes.LegSpin, 2, -14.14f, 15, 2.7075f, 2.7758f, 8)]
    public void TheReplayGlidesUpThePitchWithTheBowler(
        int slot,
        int bowlerType,
        int bowlAction,
        float depth,
        float toDepth,
        float delay,
        float seconds,
        int cutAway
    )
    {
        var glide = ReplayAngles.Glide(slot, bowlerType, bowlAction, depth);
        Assert.Equal((toDepth, cutAway), (glide.ToDepth, glide.CutAwayDepth));
        Assert.Equal(delay, glide.Delay, 0.001f);
        Assert.Equal(seconds, glide.Seconds, 0.001f);
    }

    /// <summary>
    /// The mood turns between 44, which cheers, and 45, which does not. A null here means no mood
    /// at all, and the weight in that row is ignored.
    /// </summary>
    [Theory]
    [InlineData(39, null, 0)]
    [InlineData(44, true, 3)]
    [InlineData(45, false, 3)]
    [InlineData(149, false, 3)]
    [InlineData(190, true, 4)]
    [InlineData(249, false, 5)]
    public void ACrowdKnowsHowNearAMilestoneTheBatsmanFell(int runs, bool? cheers, int weight) =>
        Assert.Equal(cheers is { } happy ? new CrowdMood(happy, weight) : null, CrowdMood.NearMilestone(runs));
}
