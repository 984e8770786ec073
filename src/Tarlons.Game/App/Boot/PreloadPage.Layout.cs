/*
 * Builds the boot page's widgets: the splash with its progress bar, and the welcome, consent and
 * lost sign-in pages, which start hidden. Create attaches the page component first, then the
 * progress config, the splash manager and last the children, whose fields the page's other methods
 * use to show and hide them. The buttons call straight into those methods, so the flow from page
 * to page is decided there and not here.
 */
namespace Tarlons.Game;

public sealed partial class PreloadPage
{
    public Box welcomeGO = null!;
    public Box gdprGO = null!;
    public Label versionText = null!;
    public Box lostSignIn = null!;

    /// <summary>The splash, with the welcome and consent pages hidden in front of it.</summary>
    public static PreloadPage Create(Canvas canvas)
    {
        // The page has to exist before its children, because the builders below bind their buttons
        // to its methods and the splash's condition reads its fields.
        var root = canvas.Append(Plate(Palette.Navy, Backdrop()).Named("SplashScreen")).Having(out PreloadPage page);
        // One config is shared: Splash fills its widget fields, and the manager added below
        // forwards them to the loading code.
        var progress = root.Node.Add<SplashScreenConfig>();
        // The condition must stay a lambda that runs later: the three page fields are still null
        // here and are assigned only in the arguments of Holding below.
        var splash = Splash(progress)
            .ShownWhen(() => !page.welcomeGO.Visible && !page.gdprGO.Visible && !page.lostSignIn.Visible)
            .Hidden();
        root.Node.Add(new SplashScreenManager { SplashScreen = splash, SplashScreenConfig = progress });
        // The order counts: the splash goes in first, so that the pages and the version text lie
        // in front of it.
        root.Holding(
            splash,
            page.welcomeGO = page.WelcomePage().Hidden(),
            page.gdprGO = page.ConsentPage().Hidden(),
            page.lostSignIn = page.LostSignInNotice().Hidden(),
            page.versionText = Overline().At(Anchor.BottomRight, -3 * Unit, 2 * Unit)
        );
        return page;
    }

    private static Box Splash(SplashScreenConfig progress)
    {
        progress.ProgressBar = Meter(Palette.Gold).Filled(0).With(it => it.Track = Palette.Line);
        progress.ProgressBarLabel = Heading("", 22).Centred();
        // Label and bar share this column, so one Visible switch covers both. It stays hidden
        // until ProceedLoadingMenuScene shows it, just before the menu starts to load.
        progress.ProgressBarObj = Column(progress.ProgressBarLabel, progress.ProgressBar)
            .Width(520)
            .At(Anchor.Bottom, 0, 11 * Unit)
            .Hidden();
        return Stack(
            Picture(Art.Get("Effects/Rays"), 1100).Tint(Palette.Sky.WithAlpha(0.14f)).Spinning(4).At(0, 5 * Unit),
            Logo(640).At(0, 5 * Unit),
            progress.ProgressBarObj
        );
    }

    /// <summary>
    /// CONTINUE runs setGDPRShownVariable, which swaps this page for the consent page and saves
    /// nothing. A player who quits before accepting therefore meets the welcome page again at the
    /// next start.
    /// </summary>
    private Box WelcomePage() =>
        Column(
                Logo(360),
                Heading("Welcome to the crease", 44),
                Row(
                    Promise(Icons.Cricket, "Bat and bowl live", "Face real opponents, alone or with a partner."),
                    Promise(
                        Icons.AccountGroup,
                        "Build your squad",
                        "Pick your eleven, train their skills and design their kit."
                    ),
                    Promise(
                        Icons.Trophy,
                        "Climb the leagues",
                        "Win matches to raise your rating and enter richer rooms."
                    )
                ),
                MainButton("CONTINUE", setGDPRShownVariable).Large().Margin(0, Unit, 0, 0)
            )
            .Named("Welcome")
            .Gap(3 * Unit)
            .Centred();

    /// <summary>
    /// ACCEPT runs proceedToNextPage, which stores the consent key, so that later starts skip both
    /// pages. The two links only open a web page and leave this one up.
    /// </summary>
    private Box ConsentPage() =>
        Dialog(
                "Before you play",
                null,
                Fact(
                    Icons.Server,
                    "Your name, squad, results and friends are kept on the game server that you play on."
                ),
                Fact(Icons.Microphone, "If you use voice chat, your voice goes only to the players in your room."),
                Fact(Icons.Laptop, "Your settings and play statistics stay on this computer."),
                Divider(),
                Note("By going on you accept the privacy policy and the terms of use.", 18).Centred(),
                Row(LinkButton("Privacy policy", openPrivacyPolicy), LinkButton("Terms of use", openTermsConditions))
                    .Centred(),
                Actions(MainButton("ACCEPT", proceedToNextPage))
            )
            .Sized(720)
            .Named("Consent")
            .Tint(Color.Clear);

    /// <summary>
    /// CustomStart shows this when SecretPrefs.WasLost is set, and holds back GoOn until the player
    /// chooses to play as a new guest. Escape is bound to QUIT, so backing out by key does not
    /// start a new career.
    /// </summary>
    private Box LostSignInNotice() =>
        Dialog(
                "Sign-in lost",
                null,
                Icon(Icons.AccountAlert, 72).Tint(Palette.Bad),
                Paragraph(
                        "This profile's saved sign-in could not be read: secrets.bin and its copy are damaged or gone. "
                            + "The career it held is still on the server, but this profile cannot reach it."
                    )
                    .Centred(),
                Note(
                        "To get it back, quit and put secrets.bin and store.key back from a backup into this profile's "
                            + "folder, under QTXTarlons/profiles in your data folder.",
                        18
                    )
                    .Centred(),
                Actions(
                    Button("QUIT", QuitAfterLostSignIn).WithKey(Key.Escape),
                    MainButton("PLAY AS A NEW GUEST", PlayAsNewGuest)
                )
            )
            .Sized(720)
            .Named("LostSignIn");

    /// <summary>
    /// The height is half the width: 640 gives a picture of 640 by 320.
    /// </summary>
    private static Picture Logo(float width) => Picture(Art.Logo, width, width / 2);

    /// <summary>
    /// The welcome page sets three of these side by side, which takes 3 × 336 = 1008 units before
    /// gaps; widen one with that total in mind.
    /// </summary>
    private static Picture Promise(Icons icon, string title, string text) =>
        Card(Icon(icon, 56).Tint(Palette.Gold), Heading(title), Note(text, 18).Centred())
            .AlignChildren(Align.Centre)
            .Width(336)
            .Pad(3 * Unit);

    private static Box Fact(Icons icon, string text) => Row(Icon(icon, 36).Tint(Palette.Sky), Paragraph(text).Grow());
}
