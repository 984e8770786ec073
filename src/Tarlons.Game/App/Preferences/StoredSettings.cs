/*
 * Restores settings from one string in Prefs whose values are parted by '|': positions 0 and 1
 * hold graphics, 2 to 7 sound, so whatever stores them must keep that order.
 */
using System.Globalization;
using static Tarlons.Game.CONTROLLER;

namespace Tarlons.Game;

/// <summary>Reads the stored settings back. Reading stops at the first damaged value, and the rest keep what they hold.</summary>
public static class StoredSettings
{
    public const string Key = "Settings";

    public static bool Exist => Prefs.HasKey(Key);

    public static void LoadGraphics() => _ = Read(0, ref graphicsSetting) && Read(1, ref deviceSpecificGraphicSetting);

    public static void LoadSound() =>
        _ =
            Read(2, ref bgMusicValue)
            && Read(3, ref soundFXValue)
            && Read(4, ref crowdSoundValue)
            && Read(5, ref bgMusicSliderValue)
            && Read(6, ref soundFXSliderValue)
            && Read(7, ref crowdSoundSliderValue);

    private static bool Read<T>(int position, ref T setting)
        where T : struct, INumber<T>
    {
        var text = Prefs.GetString(Key).Split('|').ElementAtOrDefault(position);
        // A missing position gives null, which fails to parse: with "1|0|1", LoadSound sets
        // bgMusicValue and stops at position 3. IsFinite refuses NaN and the infinities.
        if (!T.TryParse(text, CultureInfo.InvariantCulture, out var value) || !T.IsFinite(value))
            return false;
        setting = value;
        return true;
    }
}
