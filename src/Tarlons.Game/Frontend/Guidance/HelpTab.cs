namespace Tarlons.Game;

// Shell
public sealed partial class HelpTab : Component
{
    public void ShowMe() { }
}
