namespace Tarlons.Game;

/// <summary>The time until a training step or a rest ends.</summary>
public readonly record struct Countdown(DateTime targetTime, bool OnServerClock)
{
    public TimeSpan remainingTimespan => targetTime - (OnServerClock ? ServerClock.Now : Clock.UtcNow);

    public bool IsOver => remainingTimespan < TimeSpan.Zero;

    /// <summary>Whole days are not shown.</summary>
    public string Text => (IsOver ? TimeSpan.Zero : remainingTimespan).ToString(@"hh\:mm\:ss");

    /// <summary>A duration is the same on every clock, so it takes no correction.</summary>
    public static Countdown Lasting(long seconds) => new(Clock.UtcNow.AddSeconds(seconds), OnServerClock: false);

    /// <summary>To the end time in a player's record. One that cannot be read is over, which makes the game ask again.</summary>
    public static Countdown Until(string endTime) =>
        new(ServerClock.TryParse(endTime, out var end) ? end : default, OnServerClock: true);
}
