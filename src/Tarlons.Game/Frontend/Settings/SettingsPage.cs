namespace Tarlons.Game;

// Shell
public sealed partial class SettingsPage : Component
{
    public static SettingsPage instance = null!;

    public void SaveUserOptions() { }
}
