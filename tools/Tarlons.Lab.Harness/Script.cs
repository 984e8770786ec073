namespace Tarlons.Lab;

/// <summary>Something the Lab can play. Every concrete script is found by itself; there is no list to add it to.</summary>
public abstract class Script
{
    public abstract string Name { get; }

    public abstract void Play(Simulation lab);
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
