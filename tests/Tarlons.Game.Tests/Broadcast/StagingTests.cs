/*
 * Checks what is staged around the play: the shuffled bag, the ball chips, a power shot's trail
 * and burst, and the boundary emitters. The chip and trail tests run the world briefly so that new
 * nodes can set themselves up before they are read. The chip test changes the shared controller
 * and puts it back. The trail test works by order: equip, stop, render, move, then stop twice.
 */
namespace Tarlons.Game.Tests;

public sealed class StagingTests : InAWorld
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    [Fact]
    public void EveryVariantIsSeenBeforeAnyComesAgain()
    {
        var bag = new Bag<int>(() => [1, 2, 3, 4, 5]);
        // Fifteen draws make three rounds of five. Sorting each round leaves its order free but
        // demands all five numbers.
        var rounds = Enumerable.Range(0, 15).Select(_ => bag.Draw()).Chunk(5);
        Assert.All(rounds, round => Assert.Equal([1, 2, 3, 4, 5], round.Order()));
    }

    /// <summary>
    /// An extra's prefix goes to the small text and the rest to the main one: "NbW2" becomes "W2"
    /// and "Nb". Only a bare "W" is red, so "W1" stays white. Index 6 lies past the six codes
    /// written.
    /// </summary>
    [Theory]
    [InlineData(0, "4", "", "yellow")]
    [InlineData(1, "W", "", "red")]
    [InlineData(2, "-", "Wd", "white")]
    [InlineData(3, "W2", "Nb", "white")]
    [InlineData(4, "W1", "", "white")]
    [InlineData(5, "b2", "", "white")]
    [InlineData(6, "", "", "white")]
    // A ball that the scorer has not written yet gets a blank chip.
    public void AChipShowsItsBallsCode(int index, string main, string small, string disc)
    {
        // Kept so that the `finally` block can restore both, even after a failed assertion.
        var (teams, batting) = (CONTROLLER.TeamList, CONTROLLER.BattingTeamIndex);
        CONTROLLER.TeamList = [new() { ballByBallUpdate = ["4", "W", "Wd-", "NbW2", "W1", "b2"] }, new()];
        CONTROLLER.BattingTeamIndex = 0;
        try
        {
            var chip = UpdateCurrentBall.Create($"{index}").Get<UpdateCurrentBall>();
            Run(0.1f);
            var colour = disc switch
            {
                "yellow" => Color.Yellow,
                "red" => Color.Red,
                _ => Color.White,
            };
            Assert.Equal(
                (main, small, colour),
                (chip.validBallText.Text, chip.extraBallText.Text, chip.WhiteCircle.Color)
            );
        }
        finally
        {
            (CONTROLLER.TeamList, CONTROLLER.BattingTeamIndex) = (teams, batting);
        }
    }

    [Fact]
    public void APowerShotsTrailEndsInOneBurstWhereTheBallStops()
    {
        var ball = new Node("Ball");
        var effects = new Node("Effects").Add(MatchEffects.Create()).Node;
        Run(0.1f);
        var trails = effects.Get<BowlerBallTrailRenderer>();
        ParticleRendererManager.SetEquippedParticleByIndex(MatchEffects.PowerShot, ParticleTriggerTypes.BallTrail);
        // Stopping when no trail was rendered must not leave a burst.
        ParticleRendererManager.StopRenderingAll(false);
        Assert.Null(trails.createdImpactPrefab);

        ParticleRendererManager.RenderParticle(ParticleTriggerTypes.BallTrail);
        Assert.True(Assert.Single(ball.Children).ActiveSelf);

        ball.Position = new(30, 0, 5);
        ParticleRendererManager.StopRenderingAll(false);
        // The ball goes back to the origin before a second stop, so a second burst, or one that
        // followed the ball, would show at the wrong place.
        ball.Position = default;
        ParticleRendererManager.StopRenderingAll(false);
        Assert.False(ball.Children[0].ActiveSelf);
        Assert.Equal(new(30, 0, 5), trails.createdImpactPrefab?.Position);
    }

    [Fact]
    public void BoundaryEmittersAreCentredOnTheForwardAxis()
    {
        var arc = new BoundaryFXConfig
        {
            numberOfEmitters = 3,
            totalArcAngle = 90,
            radius = 10,
        };
        // Three emitters over 90 degrees stand at -45, 0 and 45. At radius 10 the outer two are
        // 7.07 along each axis, which rounds to 7.
        arc.Init();
        Assert.Equal(
            [(-7, 7), (0, 10), (7, 7)],
            arc.emitterLocations.Select(at => (Maths.RoundToInt(at.X), Maths.RoundToInt(at.Z)))
        );
    }
}
