/*
 * Signs the player out or deletes the account, each after a confirming pop-up. Both answers lead
 * to Leave, which checks the connection and sends the server call behind a waiting text. Only an
 * accepted reply runs afterLogout, so after a refusal the local identity stays as it was.
 */
namespace Tarlons.Game;

// Signing out, and deleting the account.
public sealed partial class SettingsPage
{
    public void SignOut() => PopUpManager.instance.ShowPopUp("", "Do you want to sign out?", "Yes", "No", UserSignOut);

    public void UserSignOut() => Leave("Signing out, please wait...", AccountCall("rlogout"));

    public void onClickedDeleteAccount() =>
        PopUpManager.instance.ShowPopUp(
            "",
            "Deleting your game account is permanent,\nand your game data will be removed forever.\nAre you sure you want to proceed?",
            "Yes",
            "No",
            deleteNow
        );

    public void deleteNow() =>
        Leave("Deleting your game account, please wait...", AccountCall("rdelete").With("us", CONTROLLER.us));

    private static ServerCall AccountCall(string action) =>
        new ServerCall(action).With("deviceid", CONTROLLER.DeviceID);

    private void Leave(string waitText, ServerCall call)
    {
        // Without a connection nothing is sent and nothing local changes.
        if (!Connectivity.Require(Connectivity.Header, "No internet connection"))
            return;
        call.Behind(waitText, Tips.None)
            .For(this)
            .Send(reply =>
            {
                if (reply.Ok)
                    afterLogout();
            });
    }

    private void afterLogout()
    {
        SaveUserOptions();
        MainMenu.ForgetIdentity();
        CONTROLLER.storeJson = "";
        // Detached so that the back button no longer reaches this page once the player has left
        // it.
        AndroidBack.OnBack -= BackSelected;
        LocalNotificationsManager.instance.ForgetTrainings();
        MainMenu.instance.SignOut();
    }
}
