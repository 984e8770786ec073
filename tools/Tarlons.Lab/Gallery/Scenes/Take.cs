namespace Tarlons.Lab;

/// <summary>One thing to film on a ground that is held before its first ball.</summary>
/// <param name="Start">Gets the number of the showing, from 0.</param>
public sealed record Take(string Name, Action<int> Start)
{
    public Take(string name, Action start)
        : this(name, _ => start()) { }

    /// <summary>How often it is shown, for its variants to come up.</summary>
    public int Showings { get; init; } = 1;

    /// <summary>True once it has handed back. Without this it is filmed for <see cref="Seconds"/>.</summary>
    public Func<bool>? HasEnded { get; init; }
    public float Seconds { get; init; } = 1.5f;

    /// <summary>It hands back to a page, which must not get to open.</summary>
    public bool EndsOnAPage { get; init; }

    /// <summary>Its last showing is cut short by the skip key.</summary>
    public bool Skippable { get; init; }

    /// <summary>What else is wrong with the picture, read in the device's world in every frame; null while nothing is.</summary>
    public Func<string?>? Flaw { get; init; }

    /// <summary>Somebody must be in the picture, large enough to be its subject.</summary>
    public bool OfPeople { get; init; } = true;
}
