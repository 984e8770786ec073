namespace Tarlons.Engine;

/// <summary>The running device's two preference stores. The game imports these statically: <c>Prefs.GetInt("Sound")</c>.</summary>
public static class Stores
{
    public static PreferenceStore Prefs => World.Current.Preferences.Value;

    /// <summary>Enciphered on disk.</summary>
    public static PreferenceStore SecretPrefs => World.Current.Secrets.Value;
}
