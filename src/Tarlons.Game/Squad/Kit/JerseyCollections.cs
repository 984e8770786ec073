namespace Tarlons.Game;

/// <summary>A run of shirt patterns that is shown together. Patterns count from 1.</summary>
public sealed record JerseyList(string Name, int First, int Last)
{
    public int Count => Last - First + 1;

    public bool Holds(int pattern) => pattern >= First && pattern <= Last;
}

/// <summary>The shirt patterns, in their packs.</summary>
public static class JerseyCollections
{
    public static readonly JerseyList[] Packs = [new("Classic", 1, 8), new("League", 9, 16), new("Elite", 17, 34)];

    public static int Count => Packs[^1].Last;

    /// <summary>Only the first pack is earned by playing, and its first two patterns are open from the start.</summary>
    public static bool IsEarned(int pattern) => pattern > 2 && Packs[0].Holds(pattern);

    public static int PackOf(int pattern) => Math.Max(0, Array.FindIndex(Packs, pack => pack.Holds(pattern)));

    public static Texture Tile(int pattern) => Kits.Tiles[pattern - 1];

    public static string Name(int pattern) => Tile(pattern).Name["Jersey_".Length..];
}
