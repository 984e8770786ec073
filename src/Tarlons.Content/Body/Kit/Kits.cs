using System.Collections.Concurrent;

namespace Tarlons.Content;

/// <summary>What a side wears: a pattern from 1 to 34, and a turn of its hues from 0 to 1.</summary>
public readonly record struct Kit(int Pattern, float Hue = 0)
{
    /// <summary>How many patterns there are to choose from.</summary>
    public static int Patterns => Content.Pattern.All.Length;
}

/// <summary>The shirt patterns, and the materials made from them.</summary>
public static class Kits
{
    internal static readonly Vector2 GearColour = new(0.25f, 0.5f);
    internal static readonly Vector2 GearWhite = new(0.75f, 0.5f);

    private static readonly ConcurrentDictionary<Color, Texture> GearTextures = new();

    /// <summary>Pattern p is at p - 1.</summary>
    public static IReadOnlyList<Texture> Textures { get; } = [.. Pattern.All.Select(kit => KitSheet.Paint(kit))];

    /// <summary>The patterns as flat shirts, each named "Jersey_" and its label. Pattern p is at p - 1.</summary>
    public static IReadOnlyList<Texture> Tiles { get; } = [.. Pattern.All.Select(KitSheet.Tile)];

    public static IReadOnlyList<Texture> UmpireTextures { get; } =
    [.. Pattern.Umpires.Select(kit => KitSheet.Paint(kit, sponsored: false))];

    /// <summary>Numbers come from other players, so an unknown one gives the first pattern.</summary>
    public static Texture TextureOf(int pattern) => Textures.ElementAtOrDefault(pattern - 1) ?? Textures[0];

    /// <summary>The colour of the helmets, pads and gloves that go with a pattern; white without one.</summary>
    public static Color GearColorOf(int pattern) => Pattern.All.ElementAtOrDefault(pattern - 1)?.Main ?? Color.White;

    /// <summary>A material for helmets, pads and gloves.</summary>
    public static Material Gear(Kit kit = default) => Paint(new Material { Gloss = 0.25f }, kit);

    /// <summary>Gives a gear material a side's colour. Steel, straps and white leather keep their own.</summary>
    public static Material Paint(Material gear, Kit kit)
    {
        gear.Texture = GearTextures.GetOrAdd(GearColorOf(kit.Pattern), colour =>
            Texture.Computed("Gear", 16, 16, (u, _) => u < 0.5f ? colour : Color.White)
        );
        gear.Hue = kit.Hue;
        return gear;
    }

    /// <summary>A name whose letters keep their shape in the middle of a square picture.</summary>
    public static TextureLayer LongName(Texture? name) => KitSheet.OnBack(name, 1.405f, 0.28f, 0.24f);

    /// <summary>A name whose letters are stretched over a square picture.</summary>
    public static TextureLayer ShortName(Texture? name) => KitSheet.OnBack(name, 1.405f, 0.22f, 0.085f);

    public static TextureLayer Number(Texture? number) => KitSheet.OnBack(number, 1.24f, 0.27f, 0.3f);
}
