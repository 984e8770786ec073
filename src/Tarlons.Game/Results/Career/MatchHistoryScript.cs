/*
 * Declares a static instance and a ShowMe that does nothing.
 */
namespace Tarlons.Game;

// Shell
public sealed partial class MatchHistoryScript : Component
{
    public static MatchHistoryScript instance = null!;

    public void ShowMe() { }
}
