namespace Tarlons.Lab;

/// <summary>
/// Puts some of the players and spectators on a loaded machine, whose every frame takes from one to <see cref="LongestFrame"/> of the
/// Lab's steps: the steps due run together after it, and those past the window's limit are dropped. The seed chooses
/// which, from a stream of the Lab's own, so that the game's draws stay as they were. Spectators are chosen from a
/// second stream, so that the players of a seed are as slow whether or not the match has anyone watching.
/// </summary>
internal sealed class SlowFrames
{
    private const int LongestFrame = 30;

    /// <summary>The share of slow machines whose player bowls by pressing every key over and over.</summary>
    private const float ShareThatMash = 0.5f;

    private readonly Random random;

    public SlowFrames(int seed, Device[] players, Device[] spectators)
    {
        random = new(unchecked(seed * 40503 + 0x5107));
        var watching = new Random(unchecked(seed * 40503 + 0x5108));
        Slow = [.. players.Where(_ => random.Next(2) == 0)];
        if (Slow.Length == 0)
            Slow = [players[random.Next(players.Length)]];
        Mashers = [.. Slow.Where(_ => random.NextSingle() < ShareThatMash)];
        foreach (var device in Slow)
            device.FrameLength = () => random.Next(1, LongestFrame + 1);
        SlowSpectators = [.. spectators.Where(_ => watching.Next(2) == 0)];
        foreach (var device in SlowSpectators)
            device.FrameLength = () => watching.Next(1, LongestFrame + 1);
    }

    public Device[] Slow { get; }
    public Device[] Mashers { get; }
    public Device[] SlowSpectators { get; }

    public string Story =>
        $"slow frames on {string.Join(", ", Slow.Concat(SlowSpectators).Select(device => device.Name))}"
        + (
            Mashers.Length == 0
                ? ""
                : $"; mashing the keys to bowl: {string.Join(", ", Mashers.Select(device => device.Name))}"
        );
}
