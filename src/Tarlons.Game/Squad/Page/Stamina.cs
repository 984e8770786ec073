/*
 * Sorts stamina into three bands that share no value, from which the colour and the battery icon
 * follow: up to 20 is critical, 21 to 40 exhausted, and 41 or more neither.
 */
namespace Tarlons.Game;

/// <summary>The bands of a player's stamina, which is in percent.</summary>
public static class Stamina
{
    public const int Full = 100;

    public static bool IsCritical(int stamina) => stamina <= 20;

    public static bool IsExhausted(int stamina) => stamina is > 20 and <= 40;

    public static Color ColorOf(int stamina) =>
        IsCritical(stamina) ? Palette.Bad
        : IsExhausted(stamina) ? Palette.Orange
        : Palette.Good;

    public static Texture IconOf(int stamina) =>
        Art.Icon(
            IsCritical(stamina) ? Icons.BatteryAlertVariantOutline
            : IsExhausted(stamina) ? Icons.BatteryLow
            : Icons.BatteryHigh
        );
}
