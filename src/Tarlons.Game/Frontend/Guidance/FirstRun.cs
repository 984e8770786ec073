namespace Tarlons.Game;

/// <summary>The stages that a new user is led through. Each is due while its preference exists, so it survives a restart.</summary>
public static class FirstRun
{
    public const string Identity = "FTUserName";
    public const string Grant = "FreeCoins";
    public const string GrantCoins = "LCoins";
    public const string GrantTokens = "LTokens";

    /// <summary>Still to do, whatever the key says.</summary>
    public const string PracticeLesson = "isPracticeModeFinished";
    public const string Walkthrough = "ShowTut";
    public const string SquadTutorial = "ShowTutSquad";
    public const string SquadOnBoarding = "SquadOnBoarding";

    public static bool IsDue(string stage) => Prefs.HasKey(stage);

    public static void Begin(params ReadOnlySpan<string> stages)
    {
        foreach (var stage in stages)
            Prefs.SetString(stage, "True");
    }

    public static void End(params ReadOnlySpan<string> stages)
    {
        foreach (var stage in stages)
            Prefs.Delete(stage);
    }
}
