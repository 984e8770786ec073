/*
 * Signs the user in through a LocalProvider and hands him on to the main menu's login.
 * FBLoginButtonNext leads through AuthCallBack and GetProfile to DisplayUsername, which writes the
 * account into CONTROLLER's static fields; getFBPicture then downloads the picture and calls
 * LogIN. The two getOpp routines stand apart from that path and only fetch pictures of other
 * players.
 */
using static Tarlons.Game.CONTROLLER;

namespace Tarlons.Game;

/// <summary>Signs in with the social account, and downloads the pictures of others who use one.</summary>
public sealed class FacebookManager : Component
{
    public static ref FacebookManager instance => ref Here.instance;

    private readonly LocalProvider provider = new(LoginTypes.Social, "Social account");

    public bool IsLoggedIn => provider.IsAuthenticated;

    private static MainMenu MainMenuScript => MainMenu.instance;

    protected override void OnWake() => this.KeepFirstCopy(ref instance);

    /// <summary>
    /// A remembered user gets the callback at once; otherwise a dialog asks for a name, and closing
    /// it calls back with false.
    /// </summary>
    public void FBLoginButtonNext() => provider.Authenticate(AuthCallBack);

    public void AuthCallBack(bool loggedIn)
    {
        if (!loggedIn)
        {
            AnalyticsController.Instance.logEvent("FaceBookLoginFailed");
            return;
        }
        LoadingScreen.Instance.ShowMe(Tips.General, MainMenu.FetchingDetails);
        MainMenuScript.HideSignInScreen();
        GetProfile();
    }

    public void GetProfile() => DisplayUsername(provider.Id, provider.DisplayName);

    public void DisplayUsername(string id, string firstName)
    {
        (ud_UserNameGooglePlay, ud_SignInID, ud_LoginType) = (firstName, id, LoginTypes.Social);
        // The sign-in id must be stored by now, since getFBPicture builds its address from
        // ud_SignInID.
        Run(getFBPicture(id, 0));
    }

    /// <summary>Fetches the signed-in account's picture, whatever comes of it, and then logs in.</summary>
    public Routine getFBPicture(string accountId, int teamIndex)
    {
        // The address carries a hash of the id, because the id itself is the secret that logs the
        // user in.
        UserProfileImageUrl = HVWebRequest.Server.Of(
            $"/{LocalProvider.PublicName(ud_SignInID)}/picture?breaking_change=profile_picture&type=large"
        );
        // Stays null when no picture comes, and that null then replaces what the slot held.
        Texture? downloaded = null;
        yield return Run(WebPictures.Download(UserProfileImageUrl, picture => downloaded = picture));

        ud_LoginType = LoginTypes.Social;
        (teamIndex == 0 ? ref ud_ProfilePicture : ref Opponent_ProfilePicture) = downloaded;
        MainMenuScript.HideSignInScreen();
        MainMenuScript.LogIN("");
        if (!Prefs.HasKey(LoginTypes.SavedKey))
            AnalyticsController.Instance.logEvent("FBLogin");
    }

    public Routine getOppFBPicture(string address) =>
        WebPictures.DownloadFromServer(address, picture => Opponent_ProfilePicture = picture ?? Art.DefaultAvatar);

    public Routine getOppFBSocialsPicture(string address, Picture target, Texture? defaultPicture) =>
        WebPictures.Download(address, picture =>
        {
            target.Texture = picture ?? defaultPicture;
            // Counted with or without a picture.
            SearchCountFinish++;
        });

    public void Logout() => provider.SignOut();

    private sealed class WorldState
    {
        public FacebookManager instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
