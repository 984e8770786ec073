/*
 * Chooses a Prefs key from the play mode and tournament type, then copies up to three stored overs
 * into CONTROLLER.barChartDisplayOver.
 */
namespace Tarlons.Game;

/// <summary>Reads the overs at which the current mode shows its bar chart.</summary>
public sealed class LoadPlayerPrefs : Component
{
    public string GetKeyForBarChartOvers() =>
        (CONTROLLER.PlayModeSelected, CONTROLLER.tournamentType) switch
        {
            (0, _) => "BC-Exhi",
            (1, "worldcup") => "BC-Tour-WC",
            (1, "odiseries") => "BC-Tour-ODI",
            (1, "twenty20") => "BC-Tour-T20",
            (1, "blitz") => "BC-Tour-BLITZ",
            _ => "empty",
        };

    public void GetBarChartOvers()
    {
        var key = GetKeyForBarChartOvers();
        DebugLogger.Print("GetBarChartOvers ::" + key);
        DebugLogger.Print("GetBarChartOvers 111::" + Prefs.HasKey(key));
        // A piece that is not a whole number leaves its slot unchanged but still uses up its
        // position: "5|x|20" sets slots 0 and 2 only.
        foreach (var (index, text) in Prefs.GetString(key).Split('|').Take(3).Index())
            if (int.TryParse(text, out var over))
                CONTROLLER.barChartDisplayOver[index] = over;
    }
}
