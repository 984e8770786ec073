namespace Tarlons.Game;

/// <summary>The state of the current over, as the match snapshot carries it to members who join late.</summary>
public static partial class AutoSave
{
    public static int currentBall;
    public static int runsScoredInOver;
    public static int WicketsInOver;
    public static bool maxRunsReached;
    public static bool maxWidesReached;
    public static int currentPartnership;
    public static bool fourInOver;
    public static bool sixInOver;
    public static bool dotBallInOver;
    public static bool wicketInOver;
    public static bool maxSixes;

    /// <summary>The batting side's ball codes, joined by "$".</summary>
    public static string ballUpdate = null!;
    public static bool waitingForOpeners;
    public static int CBowlerSpec;
    public static int isManualField;
    public static int mainUmpireTexId;
    public static int sideUmpireTexId;
    public static int MyTeamIndex;
    public static int OppTeamIndex = 1;
    public static int currentVersion;

    // An online match cannot be resumed from one device, so nothing is saved and there is never anything to load.
    public static Routine SaveInGameMatch() => [];

    public static void LoadGame() => ParseSavedMatch(ReadFile());

    public static string ReadFile() => "";

    public static void ParseSavedMatch(string result) { }

    public static string GenerateFileName() => "Exhi";

    public static void WriteFile(string output) => Prefs.SetString(GenerateFileName(), output);

    public static void DeleteFile()
    {
        if (!Prefs.HasKey(GenerateFileName()))
            return;
        Prefs.Delete(GenerateFileName());
        DeleteCustomFieldData();
    }
}
