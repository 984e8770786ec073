namespace Tarlons.Game.Tests;

/// <summary>A duration runs the same on every clock; an end time is read on the server's.</summary>
public class CountdownTests() : InAWorld(time: new StoppedClock(DeviceNow))
{
    private static readonly DateTime DeviceNow = new(2026, 12, 28, 18, 30, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(60, 5, "00:01:00")]
    [InlineData(60, -5, "00:01:00")]
    [InlineData(90061, 0, "01:01:01")]
    public void ADurationIsNotCorrectedForTheServersLead(long seconds, int serverLead, string shown)
    {
        CONTROLLER.timeDifference = serverLead;
        Assert.Equal(shown, Countdown.Lasting(seconds).Text);
    }

    [Theory]
    [InlineData(60, "02:00:00")]
    [InlineData(0, "02:01:00")]
    [InlineData(-3600, "03:01:00")]
    public void AnEndTimeIsCountedOnTheServersClock(int serverLead, string shown)
    {
        CONTROLLER.timeDifference = serverLead;
        var end = DeviceNow.AddSeconds(2 * 3600 + 60);
        Assert.Equal(shown, Countdown.Until(end.ToString("yyyy-MM-dd HH:mm:ss")).Text);
    }

    [Fact]
    public void AnUnreadableEndTimeIsOver() => Assert.True(Countdown.Until("soon").IsOver);

    private sealed class StoppedClock(DateTime now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(now);
    }
}
