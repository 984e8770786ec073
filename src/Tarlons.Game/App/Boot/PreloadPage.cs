namespace Tarlons.Game;

/// <summary>Takes the game from its launch, through the welcome and consent pages of a first run, to the main menu.</summary>
public sealed partial class PreloadPage : Component
{
    private const string WelcomeKey = "welshown";
    private const string ConsentKey = "gdprshown";
    private const string MigrationKey = "ENCX";

    private static readonly (string Plain, string Enciphered)[] MigratedKeys =
    [
        ("ud_points", "ENCXC"),
        ("ud_xps", "ENCXX"),
        ("ud_earnedpoints", "ENCXEC"),
        ("ud_spendpoints", "ENCXSC"),
        ("ud_earnedxps", "ENCXEX"),
    ];

    public bool canShowWelcomePage;
    public bool canShowGDPRMessage;

    private AdIntegrate AdIntegrateScript = null!;
    private SceneLoad async = null!;

    protected override void OnWake()
    {
        AdIntegrateScript = Node.Require("AdIntegrate").Get<AdIntegrate>();
        canShowWelcomePage = !Prefs.HasKey("cv") && !Prefs.HasKey(WelcomeKey);
        versionText.Text = CONTROLLER.VersionString;
        DebugLogger.logEnabled = false;
    }

    public void CustomStart()
    {
        // A profile that held a career says so, rather than signing in as a stranger without a word.
        if (SecretPrefs.WasLost)
            lostSignIn.Visible = true;
        else
            GoOn();
    }

    /// <summary>The lost sign-in notice's way on: a new guest's career, with the profile's other settings.</summary>
    public void PlayAsNewGuest()
    {
        lostSignIn.Visible = false;
        GoOn();
    }

    public void QuitAfterLostSignIn() => AdIntegrateScript.CallExitTheGame();

    private void GoOn()
    {
        CheckEncryptionSystem();
        InitGameVariables();

        var hasConsented = Prefs.HasKey(ConsentKey);
        if (hasConsented || canShowWelcomePage || canShowGDPRMessage)
            AdIntegrateScript.InitAdverts();
        if (hasConsented)
            HalvornMarshmallowPermission.instance.initTheNativeAndroid();
        else
            welcomeGO.Visible = true;
    }

    /// <summary>Once for each install, enciphers the balances that early builds stored in the clear.</summary>
    public void CheckEncryptionSystem()
    {
        if (Prefs.HasKey(MigrationKey))
            return;
        foreach (var (plain, enciphered) in MigratedKeys)
            Prefs.SetString(enciphered, ValueEncryptor.Encrypt(Prefs.GetInt(plain)));
        Prefs.SetString(MigrationKey, CONTROLLER.CURRENT_VERSION.ToString());
    }

    public void InitGameVariables() => CONTROLLER.Overs = [2, 3, 4, 5, 10, 20, 1, 2];

    /// <summary>The welcome page's button.</summary>
    public void setGDPRShownVariable()
    {
        canShowGDPRMessage = true;
        (welcomeGO.Visible, gdprGO.Visible) = (false, true);
    }

    /// <summary>Leaves the consent page for the welcome page, where that is still due.</summary>
    public void showWelcomePage()
    {
        Prefs.SetInt(ConsentKey, 0);
        AdIntegrateScript.InitAdverts();
        gdprGO.Visible = false;
        if (canShowWelcomePage)
            (CONTROLLER.CurrentPage, welcomeGO.Visible) = ("welcome", true);
        else
            HalvornMarshmallowPermission.instance.initTheNativeAndroid();
    }

    /// <summary>The consent page's button.</summary>
    public void proceedToNextPage()
    {
        Prefs.SetInt(ConsentKey, 1);
        AdIntegrateScript.InitAdverts();
        Run(delayAndLoadScene());
    }

    public void openPrivacyPolicy() => Shell.OpenUrl(HVWebRequest.Server.Of(ServerApi.PrivacyPath));

    public void openTermsConditions() => Shell.OpenUrl(HVWebRequest.Server.Of(ServerApi.TermsPath));

    public Routine delayAndLoadScene()
    {
        Prefs.SetInt(WelcomeKey, 0);
        welcomeGO.Visible = gdprGO.Visible = false;
        yield return Wait.Seconds(0.1f);
        HalvornMarshmallowPermission.instance.initTheNativeAndroid();
    }

    public Routine LoadMenuScene()
    {
        yield return Run(ProceedLoadingMenuScene());
    }

    public Routine ProceedLoadingMenuScene()
    {
        yield return Wait.Seconds(0.5f);
        SplashScreenManager.Instance.ProgressBarObj.Visible = true;
        async = ManageScene.loadSceneAsync(ManageScene.MainMenu);
        Run(ShowProgress());
    }

    private Routine ShowProgress()
    {
        var splash = SplashScreenManager.Instance;
        while (true)
        {
            splash.ProgressBar.Fill = async.Progress;
            splash.ProgressBarLabel.Text = $"LOADING... {Maths.RoundToInt(async.Progress * 100)}%";
            yield return Wait.Frame;
        }
    }
}
