namespace Tarlons.Game;

/// <summary>The carry of a big hit, of the biggest, and of a mishit.</summary>
public readonly record struct LoftBand(float Min, float Max, float Poor)
{
    /// <summary>The squarer the stroke, the less it takes. A block has no band.</summary>
    /// <param name="direction">See <see cref="ShotChoice.DirectionOf"/>.</param>
    public static LoftBand? For(int direction) =>
        direction switch
        {
            1 => new(74, 82, 55),
            2 or -2 => new(70, 78, 53),
            3 or -3 => new(68, 76, 50),
            4 or -4 => new(65, 74, 48),
            5 or -5 => new(60, 66, 46),
            _ => null,
        };
}
