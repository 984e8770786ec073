/*
 * Turns settings, career totals and squads into text and stores it, mostly in Prefs; squads go to
 * files through ProfileFiles. Values are joined by "|" without names, so their order is the
 * format.
 */
using static Tarlons.Game.CONTROLLER;
using static Tarlons.Game.UserProfileList;

namespace Tarlons.Game;

/// <summary>Writes what the device itself remembers of the user.</summary>
public static class SavePlayerPrefs
{
    public static void SetSettingsList()
    {
        // Only position tells these values apart, so moving or removing one changes the meaning of
        // text already stored.
        object[] values =
        [
            graphicsSetting,
            deviceSpecificGraphicSetting,
            bgMusicValue,
            soundFXValue,
            crowdSoundValue,
            bgMusicSliderValue.ToText(),
            soundFXSliderValue.ToText(),
            crowdSoundSliderValue.ToText(),
            ActionReplayToggle,
            BallSimulationToggle,
            TutorialToggle,
            WagonWheelToggle,
            InfographicToggle,
            BattingMeterToggle,
        ];
        // Formatted invariantly, so the device's language cannot change how a value is written.
        var text = string.Join('|', values.Select(value => FormattableString.Invariant($"{value}")));
        Prefs.SetString(StoredSettings.Key, text);
        DebugLogger.Print("SetSettingsList in to prefs===" + text);
    }

    public static void SetProfileList()
    {
        // Twelve totals, each followed by a bar, so splitting the text gives a thirteenth, empty
        // piece.
        int[] matches = [MatchesPlayed, TimeInGame, MatchesWon, MatchesLost];
        int[] batting = [RunsScored, BallsFaced, Sixes, Fours];
        int[] bowling = [RunsGiven, BallsBowled, WicketsTaken, ExtrasBowled];
        Prefs.SetString(
            "Profiles",
            string.Concat(matches.Concat(batting).Concat(bowling).Select(total => $"{total}|"))
        );
    }

    public static void SetTeamIndex() => Prefs.SetInt("emti", myTeamIndex);

    public static string setColor(Color _color)
    {
        // Alpha is dropped, so two colours that differ only in transparency give the same text.
        var (red, green, blue, _) = _color.ToBytes();
        return $"{red}|{green}|{blue}";
    }

    public static void SavePlayerAttributes(string output, int teamIndex)
    {
        // The user typed the abbreviation, so only its letters and digits may reach a file name.
        var name = string.Concat((TeamList[teamIndex].abbrevation ?? "").Where(char.IsLetterOrDigit));
        // "I-N D" gives ".IND_squad.dat", and a null abbreviation gives "._squad.dat".
        ProfileFiles.WriteText($".{name}_squad.dat", output + "\n");
    }
}
