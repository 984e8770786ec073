/*
 * Builds the boxes of the sign-in page and its dialogs and keeps them in fields, which the login
 * code shows and hides. SignInPanels and NoConnectionDialog create them hidden, so nothing appears
 * until a flow asks for it. The three sign-in buttons all lead to SignInSelected with their own
 * type.
 */
namespace Tarlons.Game;

public sealed partial class MainMenu
{
    /// <summary>
    /// These fields are null until the layout methods have run, so the layout must be built before
    /// anything shows or hides a panel.
    /// </summary>
    public Box SignInScreen = null!;
    public Box MainMenuFBLogin = null!;
    public Box LogInPanel = null!;
    public Box NoInternetPopUpGAM = null!;

    /// <summary>
    /// Kept apart from the dialog so that the reason can be changed without building it again. It
    /// starts with SilenceMessage.
    /// </summary>
    private Label noServerReason = null!;

    /// <summary>
    /// Each panel is assigned to its field while the array is being made. The close action of the
    /// social dialog reads MainMenuFBLogin when pressed, by which time the field is set.
    /// </summary>
    private Box[] SignInPanels() =>
        [
            SignInScreen = SignInPage().Named(nameof(SignInScreen)).Hidden(),
            LogInPanel = Stack().Named(nameof(LogInPanel)).Hidden(),
            MainMenuFBLogin = Dialog(
                    "Social account",
                    () => MainMenuFBLogin.Visible = false,
                    Paragraph("Sign in to carry on with this profile's social account.").Centred(),
                    Actions(MainButton("SIGN IN", () => FaceBookManagerScript.FBLoginButtonNext()))
                )
                .Hidden(),
        ];

    /// <summary>
    /// The close cross and the CLOSE button share one handler, so both ways out do the same.
    /// </summary>
    private Box NoConnectionDialog() =>
        NoInternetPopUpGAM = Dialog(
                "No connection",
                CloseNoInternetPopUp,
                Icon(Icons.WifiOff, 72).Tint(Palette.Muted),
                Paragraph(HVWebRequest.SilenceMessage).Centred().As(out noServerReason),
                Actions(MainButton("CLOSE", CloseNoInternetPopUp))
            )
            .Hidden();

    /// <summary>
    /// The lambdas only pass a type on; the checks for connection, permission and a held id are
    /// left to SignInSelected.
    /// </summary>
    private Box SignInPage() =>
        Stack(
            Column(
                    Picture(Art.Logo, 520, 230),
                    Card(
                            Heading("Take the field", 32).Centred(),
                            MainButton("PLAY AS GUEST", () => SignInSelected(GuestSignIn), Icons.Cricket).Large(),
                            Row(Divider().Grow(), Overline("or use a local account"), Divider().Grow()),
                            Button("GAMES ACCOUNT", () => SignInSelected(GamesSignIn), Icons.GamepadVariant),
                            Button("SOCIAL ACCOUNT", () => SignInSelected(SocialSignIn), Icons.AccountGroup),
                            Note(
                                    "Local accounts are kept in this computer's profile and let you choose your user name."
                                )
                                .Centred()
                        )
                        .Width(500)
                        .Pad(40, 24)
                        .Gap(14)
                        .Raised(32)
                )
                .Gap(2 * Unit)
                .Centred(),
            Label($"Version {CONTROLLER.VersionString}", 15).Tint(Palette.Muted).At(Anchor.BottomRight, -24, 16)
        );
}
