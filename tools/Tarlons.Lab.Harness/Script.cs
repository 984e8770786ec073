namespace Tarlons.Lab;

/// <summary>Something the Lab can play. Every concrete script is found by itself; there is no list to add it to.</summary>
public abstract class Script
{
    private readonly List<string> findings = [];

    public abstract string Name { get; }

    /// <summary>The figures that the script measured, printed under its verdict.</summary>
    public IReadOnlyList<string> Findings => findings;

    public abstract void Play(Simulation lab);

    protected void Find(string figure) => findings.Add(figure);
}

/// <summary>A story from a fresh install, told through pointer and keys. It reads state but never writes it.</summary>
public abstract class Scenario : Script;

/// <summary>The folders of the gallery.</summary>
public enum Wing
{
    Pages,
    Clips,
    Scenes,
}

/// <summary>Pictures for the gallery. Unlike a scenario it may put things in place by hand, with <see cref="Device.Stage"/>.</summary>
public abstract class Exhibit : Script
{
    public abstract Wing Wing { get; }
}

/// <summary>A measurement; the Lab prints the result as one JSON object.</summary>
public abstract class Benchmark
{
    public abstract string Name { get; }

    public abstract object Measure();
}
