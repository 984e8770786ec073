/*
 * Accepts the calls to rate the game and share a lobby, and does nothing with them.
 */
namespace Tarlons.Game;

// Shell
public sealed partial class ExternalWebsiteOpener : Component
{
    public static ExternalWebsiteOpener instance = null!;

    public void Rate() { }

    public void ShareCustomLobby(EsportsMode mode) { }
}
