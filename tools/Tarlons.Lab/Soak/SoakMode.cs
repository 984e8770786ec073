namespace Tarlons.Lab;

/// <summary>A kind of match to soak. Every concrete one is found by itself, and is a value of <c>--mode</c>.</summary>
public abstract class SoakMode
{
    public abstract string Name { get; }

    /// <summary>The lengths, in overs, that the mode's rooms offer; the seed chooses among them.</summary>
    public virtual int[] Lengths => [2];

    /// <summary>A length to play whatever the seed, as <c>--overs</c> asks; null, or one not offered, lets the seed choose.</summary>
    public int? Pinned { get; set; }

    /// <summary>The overs of the match that the seed seats: a length that the rooms offer, or the pinned one.</summary>
    public int OversOf(Simulation lab) =>
        Pinned is { } overs && Lengths.Contains(overs) ? overs : Lengths[new Random(~lab.Seed).Next(Lengths.Length)];

    /// <summary>Takes fresh installs to the ground, and gives those who play. Any other device is a spectator.</summary>
    public abstract Device[] Seat(Simulation lab);

    /// <summary>Those who watch the match that was last seated.</summary>
    public virtual Device[] Spectators => [];

    /// <summary>What became of the match last seated, beyond its balls, for the soak's <c>outcomes</c>.</summary>
    public virtual IEnumerable<string> Outcomes => [];

    /// <summary>On the result screens of a match played out to its end, with the Lab's books of it.</summary>
    public virtual void Count(Scorer scorer) { }

    /// <summary>
    /// Once every spectator still there shows his result, after a match that trouble may have cut short: what they show
    /// of it. The players are at their results too.
    /// </summary>
    public virtual void CheckSpectatorsAfterTrouble() { }

    /// <summary>
    /// Once the players are home after a match that trouble may have cut short: what the server made of it, where the
    /// match was played out and counted.
    /// </summary>
    public virtual void CheckBooksAfterTrouble() { }

    /// <summary>Checks the results and takes everybody back to the hub.</summary>
    public abstract void Finish(Simulation lab, Device[] players);
}
