/*
 * Holds the designs that shirts are painted from, each with its colours and the method that draws
 * its figure. Of builds every entry from plain hex numbers and works out the trousers' colour.
 * KitSheet then paints the main colour and calls Motif with the pattern itself, so one motif
 * serves many designs. Kits and KitLikeness find a design by its number, which is its place in All
 * plus one.
 */
namespace Tarlons.Content;

/// <summary>A shirt's design. The main colour is also that of the side's helmets and pads.</summary>
/// <param name="Motif">Drawn over the main colour, on a 100 by 100 panel of which the body takes x 17 to 83.</param>
internal sealed record Pattern(string Label, Color Main, Color Second, Color Trim, Action<Sketch, Pattern> Motif)
{
    private const int Navy = 0x14224A;
    private const int Gold = 0xF6C544;
    /// <summary>
    /// Its channels differ by only 4 of 255, and a hue turn keeps to the range between the darkest
    /// and the lightest, so it still looks white on a side with turned hues.
    /// </summary>
    private const int White = 0xF4F4F0;
    private const int Black = 0x1C1E24;

    /// <summary>
    /// The order is part of the meaning: pattern 3 is All[2], Lagoon. Inserting or moving an entry
    /// would change the shirt that a number gives, while adding at the end leaves the others alone.
    /// The first entry also stands in for unknown numbers when a shirt's texture or colour is
    /// looked up.
    /// </summary>
    public static readonly Pattern[] All =
    [
        Of("Skyline", 0x458CF8, Navy, White, Motifs.Chevron, darkBelow: true),
        Of("Sunset", 0xFF6F07, Black, White, Motifs.Sash, darkBelow: true),
        Of("Lagoon", 0x00D4D4, 0x0B3C5C, White, Motifs.Waves, darkBelow: true),
        Of("Ember", 0xFF3A02, 0x4A0E0A, Gold, Motifs.Shards, darkBelow: true),
        Of("Canary", 0xFFE600, 0x0A6B3A, 0x0A6B3A, Motifs.Flanks, darkBelow: true),
        Of("Ochre", 0xDD9E00, 0x3A1C66, White, Motifs.Band, darkBelow: true),
        Of("Volt", 0xCBFF00, Black, Black, Motifs.Bolt, darkBelow: true),
        Of("Orchid", 0xFF00C5, 0x1D1A66, White, Motifs.Halftone, darkBelow: true),
        Of("Foundry", 0xB51600, Black, Gold, Motifs.Yoke, darkBelow: true),
        Of("Harvest", 0xBCA811, 0x1C3F8F, White, Motifs.Pinstripes, darkBelow: true),
        Of("Garnet", 0x9D0003, 0xC9CCD4, White, Motifs.Flanks),
        Of("Blaze", 0xFF7201, 0x6A1408, Black, Motifs.Rays, darkBelow: true),
        Of("Amber", 0xCF8E22, 0x2C1650, White, Motifs.Quarters, darkBelow: true),
        Of("Harbour", 0x003C8F, 0x2E9BF0, Gold, Motifs.Waves),
        Of("Cardinal", 0xB9000D, Navy, White, Motifs.Halves, darkBelow: true),
        Of("Cobalt", 0x0033C8, 0xF0489E, White, Motifs.Sash),
        Of("Claret", 0x930F0F, 0x5AB4E8, White, Motifs.Yoke),
        Of("Wattle", 0xBCAA0A, 0x0B4A2C, White, Motifs.Chevron, darkBelow: true),
        Of("Forest", 0x00683E, 0xD8322C, White, Motifs.Band),
        Of("Crimson", 0x960000, Gold, Gold, Motifs.Pinstripes),
        Of("Admiral", 0x0B3678, 0xD8322C, White, Motifs.Hoops),
        Of("Azure", 0x1178D9, 0x0B3678, 0xFF8A1E, Motifs.Shards),
        Of("Slate", 0x243842, 0x22C8C0, White, Motifs.Halftone),
        Of("Scarlet", 0xC30C00, 0x6E0600, Gold, Motifs.Stripes),
        Of("Royal", 0x0041BF, Gold, Gold, Motifs.Bolt),
        Of("Midnight", 0x1F1F1F, 0x3AA0E8, White, Motifs.Chevron),
        Of("Graphite", 0x2C2C2C, 0xF06A1E, White, Motifs.Shards),
        Of("Emerald", 0x008237, 0x9BDC28, Gold, Motifs.Rays),
        Of("Sapphire", 0x0C46CA, 0x081E66, 0xE23B32, Motifs.Quarters),
        Of("Pine", 0x005020, 0x35B060, Gold, Motifs.Diamonds),
        Of("Ocean", 0x0062C3, 0x58D0F0, White, Motifs.Hoops),
        Of("Onyx", 0x333333, 0xC8202A, Gold, Motifs.Stripes),
        Of("Maroon", 0x73001E, Gold, Gold, Motifs.Diamonds),
        Of("Flame", 0xE52908, 0xFFB020, Navy, Motifs.Halftone),
    ];

    /// <summary>In white, which no turn of a side's hues can give.</summary>
    public static readonly Pattern[] Umpires =
    [
        Of("Umpire", White, Black, Black, Motifs.Flanks, darkBelow: true),
        Of("Second umpire", White, Black, Black, Motifs.Yoke, darkBelow: true),
    ];

    /// <summary>
    /// Set only by Of, as the constructor does not take it. KitSheet compares it with Second to
    /// choose the stripe down the leg.
    /// </summary>
    public Color Trousers { get; private init; }

    /// <summary>
    /// With darkBelow the trousers take the second colour exactly, which that comparison relies on;
    /// otherwise they are a darker shade of the main colour. Garnet, without it, gets dark red
    /// trousers rather than its pale grey.
    /// </summary>
    private static Pattern Of(
        string label,
        int main,
        int second,
        int trim,
        Action<Sketch, Pattern> motif,
        bool darkBelow = false
    ) =>
        new(label, Color.Hex(main), Color.Hex(second), Color.Hex(trim), motif)
        {
            Trousers = darkBelow ? Color.Hex(second) : Color.Hex(main).Shade(0.66f),
        };
}
