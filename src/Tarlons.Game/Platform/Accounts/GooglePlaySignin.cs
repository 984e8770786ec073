using static Tarlons.Game.CONTROLLER;

namespace Tarlons.Game;

/// <summary>Signs in with the games account, and downloads profile pictures.</summary>
public sealed class GooglePlaySignin : Component
{
    public static ref GooglePlaySignin instance => ref Here.instance;

    private readonly LocalProvider provider = new(LoginTypes.Games, "Games account");

    private static MainMenu MainMenuScript => MainMenu.instance;

    protected override void OnWake() => this.KeepFirstCopy(ref instance);

    public void GoogleSignIn()
    {
        if (Connectivity.Require(Connectivity.Header))
            provider.Authenticate(Authenticated);
    }

    public void Signout() => provider.SignOut();

    /// <summary>Fetches the user's own picture, if he has one, and then logs in.</summary>
    public Routine GetProfilePicture(string imagePath)
    {
        Texture? downloaded = null;
        yield return Run(Fetch(imagePath, picture => downloaded = picture));
        // A first sign-in on this device is counted when it brings the account's picture.
        if (downloaded != null)
        {
            ud_ProfilePicture = downloaded;
            if (!Prefs.HasKey(LoginTypes.SavedKey))
                AnalyticsController.Instance.logEvent("GoogleLogin");
        }
        MainMenuScript.HideSignInScreen();
        MainMenuScript.LogIN("");
    }

    /// <summary>Into the user's slot for team 0 and else the opponent's; a failure changes nothing.</summary>
    public Routine GetProfilePicture(string imagePath, int TeamIndex) => Fetch(imagePath, picture =>
        {
            if (TeamIndex == 0)
                ud_ProfilePicture = picture ?? ud_ProfilePicture;
            else
                Opponent_ProfilePicture = picture ?? Opponent_ProfilePicture;
        });

    public Routine GetOppProfilePicture(string imagePath) =>
        WebPictures.DownloadFromServer(imagePath, picture =>
            Opponent_ProfilePicture = picture ?? Opponent_ProfilePicture
        );

    public Routine GetSocailsPicture(string imagePath, Picture Picture, Texture? DefaultIMG) =>
        Fetch(imagePath, picture =>
        {
            Picture.Texture = picture ?? DefaultIMG;
            SearchCountFinish++;
        });

    private static Routine Fetch(string? address, Action<Texture?> done) =>
        string.IsNullOrEmpty(address) ? [] : WebPictures.Download(address, done);

    private void Authenticated(bool succeeded)
    {
        if (!succeeded)
        {
            LoadingScreen.Instance.HideMe();
            MainMenuScript.ShowSignInScreen();
            AnalyticsController.Instance.logEvent("GoogleLoginFailed");
            return;
        }
        // Only now: the account's own dialog sits over the sign-in page, not over a loading screen.
        LoadingScreen.Instance.ShowMe(Tips.General, MainMenu.FetchingDetails);
        MainMenuScript.HideSignInScreen();
        (ud_LoginType, ud_UserNameGooglePlay, ud_SignInID) = (LoginTypes.Games, provider.DisplayName, provider.Id);
        UserProfileImageUrl = "";
        Run(GetProfilePicture(UserProfileImageUrl));
    }

    private sealed class WorldState
    {
        public GooglePlaySignin instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
