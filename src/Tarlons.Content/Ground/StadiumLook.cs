/*
 * Holds the two palettes that StadiumModel gives to its day and night stands. Stands and
 * Floodlights receive a look while they are built, whereas haze, land and crowd colours are
 * applied each time those stands are enabled.
 */
namespace Tarlons.Content;

/// <summary>What differs between day and night, apart from the sky and the lights, which the match chooses itself.</summary>
internal sealed record StadiumLook(
    bool IsNight,
    Color Buildings,
    Color Roof,
    Color Windows,
    Color Lamps,
    Color Crowd,
    Color Land,
    Color Haze,
    float HazeDensity
)
{
    /// <summary>
    /// No value has a default, so a property added to the record must be set in both looks.
    /// </summary>
    public static StadiumLook Day { get; } =
        new(
            IsNight: false,
            Buildings: Color.White,
            Roof: Color.White,
            Windows: Color.Hex(0x7FA8CF),
            Lamps: Color.Hex(0xC8D2DE),
            Crowd: Color.White.Shade(1.1f),
            Land: Color.White,
            Haze: Color.Hex(0xC4DAEE),
            HazeDensity: 0.0008f
        );

    public static StadiumLook Night { get; } =
        new(
            IsNight: true,
            Buildings: Color.Hex(0x8A92B4),
            Roof: Color.Hex(0x4F5FA8),
            Windows: Color.Hex(0xFFEBCC),
            Lamps: Color.White.Shade(1.6f),
            Crowd: Color.Hex(0xEEEEFF),
            Land: Color.Hex(0x2A3254),
            Haze: Color.Hex(0x232A5C),
            HazeDensity: 0.0007f
        );
}
