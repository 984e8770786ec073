namespace Tarlons.Game.Tests;

public sealed class SingletonTests
{
    [Fact]
    public void OnlyTheKeptCopysEndMeansThatTheGameIsQuitting()
    {
        List<LogEntry> log = [];
        var world = new World(new() { Log = log.Add });
        using var scope = world.Enter();

        var kept = Service.Instance;
        var second = new Node("Second").Add<Service>();
        world.Step();
        Assert.True(second.IsDestroyed);
        Assert.Contains("Instance of ", Assert.Single(log).Message);
        Assert.Same(kept, Service.Instance);

        world.Quit();
        Assert.Null(Service.Instance);
    }

    private sealed class Service : HV_GameSingleToneBase<Service>
    {
        protected override void OnWake() => SetInstance();
    }
}
