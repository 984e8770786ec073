namespace Tarlons.Game;

// Shell
public sealed partial class LeaderBoardTab : Component
{
    public void ShowMe() { }
}
