namespace Tarlons.Game;

/// <summary>The advice that the loading overlay shows, by group.</summary>
public static class Tips
{
    public const string General = "General";
    public const string Lobby = "Lobby";
    public const string PracticeMode = "PracticeMode";
    public const string Stamina = "Stamina";
    public const string Training = "Training";

    /// <summary>Hides the tip line.</summary>
    public const string None = "NoTips";

    private static readonly Json Groups = EmbeddedText.Read("LoadingScreenTips")["Tips"];

    /// <summary>Empty for a group that has no tips.</summary>
    public static string Pick(string group) => Groups[group][Dice.Range(0, Groups[group].Count)]["Value"].Text;
}
