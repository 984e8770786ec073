/*
 * Reports no lobby to return to, and leaving one does nothing.
 */
namespace Tarlons.Game;

public sealed partial class StoreManager
{
    private static bool ReturnToLobby() => false;

    private static void LeaveLobby() { }
}
