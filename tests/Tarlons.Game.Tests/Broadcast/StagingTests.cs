namespace Tarlons.Game.Tests;

public sealed class StagingTests : InAWorld
{
    [Fact]
    public void EveryVariantIsSeenBeforeAnyComesAgain()
    {
        var bag = new Bag<int>(() => [1, 2, 3, 4, 5]);
        var rounds = Enumerable.Range(0, 15).Select(_ => bag.Draw()).Chunk(5);
        Assert.All(rounds, round => Assert.Equal([1, 2, 3, 4, 5], round.Order()));
    }

    [Fact]
    public void APowerShotsTrailEndsInOneBurstWhereTheBallStops()
    {
        var ball = new Node("Ball");
        var effects = new Node("Effects").Add(MatchEffects.Create()).Node;
        Run(0.1f);
        var trails = effects.Get<BowlerBallTrailRenderer>();
        ParticleRendererManager.SetEquippedParticleByIndex(MatchEffects.PowerShot, ParticleTriggerTypes.BallTrail);
        ParticleRendererManager.StopRenderingAll(false);
        Assert.Null(trails.createdImpactPrefab);

        ParticleRendererManager.RenderParticle(ParticleTriggerTypes.BallTrail);
        Assert.True(Assert.Single(ball.Children).ActiveSelf);

        ball.Position = new(30, 0, 5);
        ParticleRendererManager.StopRenderingAll(false);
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
        arc.Init();
        Assert.Equal(
            [(-7, 7), (0, 10), (7, 7)],
            arc.emitterLocations.Select(at => (Maths.RoundToInt(at.X), Maths.RoundToInt(at.Z)))
        );
    }
}
