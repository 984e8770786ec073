/*
 * Decides whether sign-in may go on, and sends the player back to the sign-in page when it may
 * not. CheckMaintenence downloads the configuration and json_ForcedUpdate judges it: unreadable,
 * update needed, under maintenance, or clear to continue. A clear result leads to the login
 * request, or straight to the user's details if an id is already held. The stops share
 * FallBackToSignIn, which removes the loading screen before a popup explains the reason.
 */
namespace Tarlons.Game;

// The configuration check, and the stops that end the road at the sign-in page.
public sealed partial class MainMenu
{
    public const int MaintenanceStop = 1;
    public const int UpdateStop = 2;
    public const int ConflictStop = 3;

    private const string SomethingWentWrong = "Oops! Something went wrong.";

    public Routine CheckMaintenence()
    {
        if (!Connectivity.IsOnline)
        {
            StopAtSignIn(Connectivity.Header, HVWebRequest.NoInternetMessage);
            yield break;
        }
        var download = Http.Get(CONTROLLER.ServerURL);
        // The wait ends on the answer or on the time limit. After a timeout Result may still be
        // null, and empty text goes on to the readability check.
        yield return Wait.Until(() => download.IsDone, CONTROLLER.timedOutDuration);
        json_ForcedUpdate(download.Result?.IsSuccess == true ? download.Result.Text : "");
    }

    public void json_ForcedUpdate(string jsondata)
    {
        var configuration = new RemoteConfiguration(jsondata);
        if (!configuration.IsReadable)
        {
            StopAtSignIn("", SomethingWentWrong);
            return;
        }
        // Stored before the stops below, so the reward values are updated even when an update or
        // maintenance ends the sign-in.
        configuration.StoreRewards();

        // An update is checked before maintenance, so when both apply the player is told to
        // update.
        if (configuration.NeedsUpdate)
        {
            FallBackToSignIn();
            CONTROLLER.isLoadingpage = true;
            PopUpManager.instance.UpdateNow("UPDATE REQUIRED!", configuration.UpdateMessage, "OK", OpenWebPage);
        }
        else if (configuration.UnderMaintenance)
            ShowConflict(configuration.MaintenanceMessage, MaintenanceStop);
        else
        {
            // The sign-in page's quit handler is taken off the back key, as the player is about to
            // leave that page.
            AndroidBack.OnBack -= Quit;
            if (CONTROLLER.ud_uID == "")
                callGetUserID();
            else
                getUserDetails = Run(GetUserDetails());
        }
    }

    /// <summary>The stop screen that the lobbies raise too. An unknown type is a ban.</summary>
    public void ShowConflict(string Text, int type)
    {
        var header = type switch
        {
            MaintenanceStop => "MAINTENANCE!",
            UpdateStop => "UPDATE REQUIRED!",
            ConflictStop => "CONFLICT!",
            _ => "BANNED!",
        };
        // Only an update leads to the web page; the other stops close the application. Type 3, for
        // example, gives the header "CONFLICT!" and ExitApp.
        StopAtSignIn(header, Text, type == UpdateStop ? OpenWebPage : ExitApp);
        CONTROLLER.isLoadingpage = type == UpdateStop;
    }

    public void OpenWebPage()
    {
        FallBackToSignIn();
        ExternalWebsiteOpener.instance.OrNull()?.Rate();
    }

    private void StopAtSignIn(string header, string message, Action? onOk = null)
    {
        FallBackToSignIn();
        PopUpManager.instance.ShowPopUp(header, message, "OK", onOk);
    }

    private void FallBackToSignIn()
    {
        LoadingScreen.Instance.HideMe();
        ShowSignInScreen();
    }

    /// <summary>Ends the road for a request that was not answered: with the server's own words, where it gave any.</summary>
    private void GiveUp(HVWebResponse reply)
    {
        FallBackToSignIn();
        // Refused and offline replies are explained by HVWebRequest; other outcomes get the
        // general message.
        if (reply.Outcome is CallOutcome.Refused or CallOutcome.Offline)
            HVWebRequest.Explain(reply);
        else
            PopUpManager.instance.ShowPopUp("", SomethingWentWrong, "OK");
    }
}
