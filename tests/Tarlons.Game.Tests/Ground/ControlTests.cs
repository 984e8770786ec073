/*
 * Checks what a player's input turns into: the loft dial's outcome, the stroke's sector, the balls
 * offered to a bowler, the variation in force and the boosted skill levels. The dial, the keys and
 * the boosts are tested on fresh objects. The bowling panel reads the bowler's type from
 * CONTROLLER, and SpecialBall is reached through its class, so their state has to be set before it
 * is read.
 */
namespace Tarlons.Game.Tests;

public sealed class ControlTests : InAWorld
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>
    /// The loft band runs from -150 to -222, which is 72 degrees or 0.2 of a turn, with the perfect
    /// loft at its middle, -186. An arrow at -340 stands 20 degrees from a full turn, as -20 stands
    /// 20 degrees from zero, and both give a power drive.
    /// </summary>
    [Theory]
    [InlineData(-149, LoftOutcome.None)]
    [InlineData(-150, LoftOutcome.NormalLoft)]
    [InlineData(-186, LoftOutcome.PerfectLoft)]
    [InlineData(-222, LoftOutcome.NormalLoft)]
    [InlineData(-223, LoftOutcome.None)]
    [InlineData(-340, LoftOutcome.PowerDrive)]
    [InlineData(-20, LoftOutcome.PowerDrive)]
    public void The_dial_counts_what_it_shows_even_past_the_top(float arrow, LoftOutcome outcome) =>
        Assert.Equal(outcome, new LoftDial(-150, 0.2f, 0.05f, 0.2f).At(arrow));

    [Fact]
    public void The_arrow_keys_reach_all_ten_sectors()
    {
        // Twelve key histories give ten sectors: straight up and straight down each come round
        // twice, and each of the four diagonals gives one sector when the vertical key came first
        // and another when the horizontal one did.
        var sectors = new HashSet<int>();
        foreach (var (right, up) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
        {
            sectors.Add(SectorAfter((0, up)));
            sectors.Add(SectorAfter((0, up), (right, up)));
            sectors.Add(SectorAfter((right, 0), (right, up)));
        }
        Assert.Equal(Enumerable.Range(1, 10), sectors.Order());

        static int SectorAfter(params (int Right, int Up)[] frames)
        {
            // New keys for each history, because the angle depends on what was held in earlier
            // frames.
            var keys = new StrokeKeys();
            Array.ForEach(frames, held => keys.Hold(held.Right, held.Up));
            return Pitch.SectorOf(keys.Angle!.Value);
        }
    }

    /// <summary>Both sets of variations stay active under the panel; only the bowler's own may be offered.</summary>
    [Theory]
    [InlineData(BowlerTypes.Fast, false)]
    [InlineData(BowlerTypes.Medium, false)]
    [InlineData(BowlerTypes.OffSpin, true)]
    [InlineData(BowlerTypes.LegSpin, true)]
    public void Only_the_bowlers_own_variations_are_offered(int type, bool spins)
    {
        int[] own = spins
            ? [SpecialBall.Googly, SpecialBall.TopSpin, SpecialBall.ArmBall, SpecialBall.Doosra]
            : [SpecialBall.LegCutter, SpecialBall.OffCutter, SpecialBall.ReverseSwing, SpecialBall.SlowBall];
        var panel = Canvas.Create().Node.AddChild("Bowling").Add(new BowlingControls { Enabled = false }).Build();
        panel.uIParent.SetActive(true);
        CONTROLLER.BowlerType = type;

        // The offered balls are read only after this call, with the bowler's type already set.
        panel.StopTheTween();

        Assert.Equal(own.Order(), panel.OfferedBalls.Select(ball => ball.Code).Order());
    }

    [Fact]
    public void A_special_ball_replaces_the_last_one_and_an_unknown_code_does_not()
    {
        SpecialBall.Apply(SpecialBall.OffCutter);
        SpecialBall.Apply(SpecialBall.SlowBall);
        // Code 99 stands for no ball, so the slow ball stays in force.
        SpecialBall.Apply(99);
        Assert.Equal(Variation.SlowBall, SpecialBall.InForce);

        SpecialBall.Apply(SpecialBall.Normal);
        Assert.Equal(Variation.None, SpecialBall.InForce);
    }

    [Fact]
    public void A_boost_counts_once_and_is_taken_from_whoever_got_it()
    {
        PlayerInfo striker = new(),
            other = new();
        // Both new players start at the same level, so one reading serves for both.
        var level = striker.batsmanSkills.loftingLevel;
        var boosts = new BoostedLevels();

        // The striker is listed twice but gains 20 once, and the second call adds nothing for the
        // other player while the batting boost is up.
        boosts.Raise(BoostKind.Batting, [striker, striker]);
        boosts.Raise(BoostKind.Batting, [other]);
        Assert.Equal((level + 20, level), (striker.batsmanSkills.loftingLevel, other.batsmanSkills.loftingLevel));

        boosts.Restore(BoostKind.Batting);
        // A second restore must not take the 20 off again.
        boosts.Restore(BoostKind.Batting);
        Assert.Equal((level, level), (striker.batsmanSkills.loftingLevel, other.batsmanSkills.loftingLevel));
    }
}
