namespace Tarlons.Game;

// Shell
public sealed partial class SettingsTabAnimations : Component
{
    public void OnClick() { }
}
