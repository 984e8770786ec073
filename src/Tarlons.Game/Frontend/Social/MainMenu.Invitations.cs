/*
 * Declares four MainMenu methods that do nothing when called; the routines have no steps.
 */
namespace Tarlons.Game;

// Shell
public sealed partial class MainMenu : Component
{
    public void CheckDeepLinkLobby() { }

    public Routine CallLobbyInvite() => [];

    public void RefreshNotificationsOnExit(int Type) { }

    public Routine WaitAndSendServerCalls() => [];
}
