/*
 * Opens the store over a wager room and settles the way out of it: ReturnToLobby uncovers the
 * custom lobby or wager room that is still on, while LeaveLobby closes whichever is on.
 */
namespace Tarlons.Game;

// The store over a lobby or a wager room.
public sealed partial class StoreManager
{
    public void InstantPurchaseBoostWagerRoom()
    {
        if (!Connectivity.Require())
            return;
        (shouldOpenTokens, shouldOpenBoostPacks, CONTROLLER.BuyBoostsFromWagerRoom) = (false, true, true);
        ShowMe();
        MainMenuScript.WagerRoomScript.HideMe();
    }

    /// <summary>
    /// The result tells whether either was on. With both on, only the custom lobby loses its
    /// blocker, because it is asked first.
    /// </summary>
    private bool ReturnToLobby()
    {
        var (lobby, wagerRoom) = (MainMenuScript.CustomLobbyScript, MainMenuScript.WagerRoomScript);
        if (lobby.InCustomLobby)
        {
            CONTROLLER.CurrentPage = "CustomLobby";
            lobby.StoreBlocker.SetActive(false);
        }
        else if (wagerRoom.WagerRoomOn)
            wagerRoom.StoreBlocker.SetActive(false);
        return lobby.InCustomLobby || wagerRoom.WagerRoomOn;
    }

    private void LeaveLobby()
    {
        if (MainMenuScript.CustomLobbyScript.InCustomLobby)
            MainMenuScript.CustomLobbyScript.HideMe();
        if (MainMenuScript.WagerRoomScript.WagerRoomOn)
            MainMenuScript.WagerRoomScript.HomeSelected();
    }
}
