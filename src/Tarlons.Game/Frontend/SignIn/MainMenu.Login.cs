/*
 * Carries the player from a sign-in button to a logged-in account. SignInSelected picks the guest
 * path or a provider; both meet in LogIN, which runs the configuration check, and that calls
 * GetUserID when no id is held. The reply then goes to WelcomeBack, WelcomeNewUser or a stop. The
 * identity lives in the static fields of CONTROLLER, so the login type must be set before the
 * request is built. The chosen type is saved once the server accepts it, and ResumeSignIn uses it
 * at a later start.
 */
using static Tarlons.Game.CONTROLLER;

namespace Tarlons.Game;

// Choosing a way in, logging in to the server, and leaving again.
public sealed partial class MainMenu
{
    public const int GamesSignIn = 0;
    public const int SocialSignIn = 1;
    public const int GuestSignIn = 2;
    public const string FetchingDetails = "Fetching user details please wait...";

    /// <summary>
    /// Values of "status" in the "rlogin" reply. A value outside these four ends in the general
    /// error.
    /// </summary>
    private const int KnownUser = 1;
    private const int NewUser = 2;
    private const int BannedUser = 3;
    private const int ConflictingUser = 4;

    public Texture DefaultProfilePicture = Art.DefaultAvatar;
    public RoutineHandle? getUserId;

    /// <summary>
    /// Also the landing point after a failed sign-in, so it sets the back key and the page name
    /// again each time.
    /// </summary>
    public void ShowSignInScreen()
    {
        HideMe();
        OfferQuitOnBack();
        CurrentPage = "SignInScreen";
        SignInScreen.Visible = true;
    }

    public void HideSignInScreen() => SignInScreen.Visible = false;

    public void NoInternet() => ShowSignInScreen();

    public void ShowEditorLoginPanel() => LogInPanel.Visible = true;

    public void HideEditorLoginPanel() => LogInPanel.Visible = false;

    /// <summary>
    /// The order of the tests matters. Being offline stops every type, a guest is handled before
    /// the held id is looked at, and unknown types are dropped before that id could log them in.
    /// </summary>
    public void SignInSelected(int LogInType)
    {
        if (!Connectivity.IsOnline)
            PopUpManager.instance.ShowPopUp(Connectivity.Header, HVWebRequest.NoInternetMessage, "OK", NoInternet);
        else if (LogInType == GuestSignIn)
            SignInAsGuest();
        else if (LogInType is not (GamesSignIn or SocialSignIn))
            return;
        else if (ud_uID != "")
            LogIN("");
        else if (LogInType == SocialSignIn)
        {
            MainMenuFBLogin.Visible = true;
            FaceBookManagerScript.FBLoginButtonNext();
        }
        else if (HalvornMarshmallowPermission.instance.isMarshMallow())
            getPermissionLogin();
        else
            GooglePlaySignInScript.GoogleSignIn();
    }

    public void getPermissionLogin() =>
        HalvornMarshmallowPermission.instance.requestThePermission(
            Permissions.Accounts,
            "Google Play Games Services requires access to your contacts to sign-in to the game.",
            "OK",
            "CANCEL",
            cancelable: true,
            requestCode: 0,
            GooglePlaySignInScript.GoogleSignIn
        );

    /// <summary>Takes over from a provider that holds the account.</summary>
    public void LogIN(string Name)
    {
        LoadingScreen.Instance.ShowMe(Tips.None, FetchingDetails);
        MainMenuFBLogin.Visible = false;
        PLAYMULTIPLAYER = true;
        Run(CheckMaintenence());
    }

    public void callGetUserID() => getUserId = Run(GetUserID());

    public Routine GetUserID()
    {
        var call = new ServerCall("rlogin")
            .With("url", UserProfileImageUrl)
            .With("logintype", ud_LoginType)
            .With("deviceid", DeviceID)
            .With("uid", ud_LoginType == LoginTypes.Guest ? DeviceID : ud_SignInID)
            .Silently()
            .Send();
        yield return call;
        if (call.Reply.IsAnswered)
            _JsonParse_GetUserIdFromServer(call.Reply.jsonData);
        else
            GiveUp(call.Reply);
    }

    public void _JsonParse_GetUserIdFromServer(string jsondata)
    {
        var reply = Json.Parse(jsondata)["rlogin"];
        FirstTimeServerCalls = true;
        us = reply["us"].TextOrNull ?? us;

        var isGuest = ud_LoginType == LoginTypes.Guest;
        // The guards check the fields that the handlers read. A guest with status 2, coins and
        // tokens but no "userid" falls to the default case, while a provider user passes without
        // one and goes to the profile page.
        switch (reply["status"].Int)
        {
            case KnownUser when reply.Has("userid"):
                WelcomeBack(reply);
                break;
            case NewUser when reply.HasIntegers("coins", "tokens") && (reply.Has("userid") || !isGuest):
                WelcomeNewUser(reply, isGuest);
                break;
            case BannedUser:
                StopAtSignIn("BANNED!", reply["msg"].Text, ExitApp);
                break;
            case ConflictingUser:
                // The logout reads ud_LoginType to find the provider, so it has to run before the
                // type is cleared.
                LogOutGoogleAndFB();
                ForgetIdentity();
                ud_LoginType = "";
                StopAtSignIn("CONFLICT!", reply["msg"].Text, NoInternet);
                break;
            default:
                StopAtSignIn("", SomethingWentWrong);
                break;
        }
    }

    public void LogOutGoogleAndFB()
    {
        switch (ud_LoginType)
        {
            case LoginTypes.Games:
                GooglePlaySignInScript.Signout();
                AnalyticsController.Instance.logEvent("GoogleLogOut");
                break;
            case LoginTypes.Social:
                FaceBookManagerScript.Logout();
                AnalyticsController.Instance.logEvent("FacebookLogOut");
                break;
            case LoginTypes.Guest:
                AnalyticsController.Instance.logEvent("GuestLogOut");
                break;
        }
        // Deleted for every login type, so the next start waits for a choice instead of signing in
        // by itself.
        Prefs.Delete(LoginTypes.SavedKey);
    }

    public void SignOut()
    {
        LogOutGoogleAndFB();
        ud_LoginType = "";
        // Reloading the scene starts the menu afresh after the logout.
        ManageScene.loadScene(ManageScene.MainMenu);
    }

    /// <summary>Whoever signs in next must not inherit the last user's secret, picture or rating trend.</summary>
    public static void ForgetIdentity()
    {
        // SkillRate is reset along with these, and ReadStanding takes 0 to mean that there is no
        // earlier rating to compare with.
        ud_uID = ud_UserName = ud_UserNameGooglePlay = ud_SignInID = UserProfileImageUrl = us = "";
        (ud_ProfilePicture, SkillRate) = (null, 0);
        Prefs.Delete(RatingTrend.Key);
    }

    private void ResumeSignIn()
    {
        // The page is shown first, so it is already there when nothing was saved or the saved way
        // cannot be used.
        ShowSignInScreen();
        switch (Prefs.GetString(LoginTypes.SavedKey))
        {
            // Resumed only while the login permission is still granted; otherwise the player has
            // to press the button, which can ask for it.
            case LoginTypes.Games when HalvornMarshmallowPermission.instance.isLoginGranted():
                SignInSelected(GamesSignIn);
                break;
            case LoginTypes.Social:
                SignInSelected(SocialSignIn);
                break;
            case LoginTypes.Guest:
                SignInSelected(GuestSignIn);
                break;
        }
    }

    private void SignInAsGuest()
    {
        AnalyticsController.Instance.logEvent("GuestLogin");
        // The identity is filled in before LogIN, because the login request later reads the type
        // and the picture address.
        HideSignInScreen();
        (ud_ProfilePicture, ud_LoginType, UserProfileImageUrl) = (DefaultProfilePicture, LoginTypes.Guest, "-");
        LogIN("");
    }

    private void WelcomeBack(Json reply)
    {
        ud_uID = reply["userid"].Text;
        SessionLog.SignedIn(ud_uID, ud_LoginType, newUser: false);
        // The gift is optional and is prepared in its own routine, so a slow picture does not
        // delay the user's details.
        if (reply.Has("lr"))
            Run(LoginReward.instance.Prepare(reply["lr"]));
        if (ud_UserName == "")
            AnalyticsController.Instance.setUserId(ud_uID);
        getUserDetails = Run(GetUserDetails());
        Prefs.SetString(LoginTypes.SavedKey, ud_LoginType);
    }

    private void WelcomeNewUser(Json reply, bool isGuest)
    {
        FirstRun.End(FirstRun.SquadTutorial);
        FirstRun.Begin(FirstRun.Walkthrough, FirstRun.PracticeLesson, FirstRun.Identity);
        // The starting balances go into preferences as well as memory, so they are still there
        // after a restart.
        Prefs.SetInt(FirstRun.GrantCoins, LoginCoins = reply["coins"].Int);
        Prefs.SetInt(FirstRun.GrantTokens, LoginToken = reply["tokens"].Int);
        // A guest already has an id and goes straight to the details. Other new users first fill
        // in the profile page, so the loading screen has to be removed for them.
        if (isGuest)
        {
            FirstRun.Begin(FirstRun.Grant);
            ud_uID = reply["userid"].Text;
            GetUserDetailsFunction();
        }
        else
        {
            LoadingScreen.Instance.HideMe();
            UserProfileScript.ShowMe();
        }
        Prefs.SetString(LoginTypes.SavedKey, ud_LoginType);
        SessionLog.SignedIn(ud_uID, ud_LoginType, newUser: true);
        AnalyticsController.Instance.setUserId(ud_uID);
        AndroidBack.OnBack -= Quit;
    }
}
