/*
 * Builds the practice scene's controls and hands them to the two classes that run them: PMChoose
 * keeps the panels and the top row, PMOnboardingManager the cards and advice labels that it closes
 * and rewords. BuildLayout must therefore run before the guide's OnWake and before OnStart, which
 * use these fields. The scene opens on the first panel; OnStart or the Bowling card swaps in the
 * second, and ActivateALLNessoryItems hides both and shows the top row when a practice begins.
 */
namespace Tarlons.Game;

public sealed partial class PMChoose
{
    public Button ExitButton = null!,
        SkipButton = null!,
        SettingsButton = null!;

    private PageView selectionChoose = null!,
        bowlingChoose = null!;

    /// <summary>
    /// The pages' own back buttons, there only after BuildLayout has run. OnStart hides them in a
    /// lesson, when their handlers return at once.
    /// </summary>
    private Button backMainMenu => selectionChoose.Back;
    private Button backBattingOrBowlingMenu => bowlingChoose.Back;

    public void BuildLayout(PMOnboardingManager guide) =>
        Node.Show(
            Row(
                    ExitButton = WayOut().Hidden(),
                    SkipButton = Button("SKIP", guide.SkipPracticeModeStraight).WithKey(Key.K).Hidden(),
                    // In the nets Space is the ring's and the meters', so the button has a key of its own.
                    SettingsButton = SettingsOpener().WithKey(Key.O).Hidden()
                )
                .Gap(Unit)
                .At(Anchor.TopLeft, 24, -24),
            selectionChoose = Panel(
                "Practice",
                LoadMainMenu,
                guide.infoBox = Advice("What would you like to work on?"),
                guide.Batting = Choice("Batting", "Face the bowling machine", "Kit/Bat", Key.Digit1, () =>
                    ChooseTypeOfPracticeMode(ChooseBatting)
                ),
                guide.Bowling = Choice("Bowling", "Take on a batsman", "Kit/Wicket", Key.Digit2, () =>
                    ChooseTypeOfPracticeMode(ChooseBowling)
                )
            ),
            bowlingChoose = Panel(
                    "Bowling practice",
                    backButtonToBattingOrBowilingMenu,
                    guide.infoBowlerBox = Advice("What would you like to bowl?"),
                    guide.paceBowl = Choice("Pace", "Swing, cutters and the slow ball", "Kit/Wicket", Key.Digit1, () =>
                        BowerSelection(ChoosePace)
                    ),
                    guide.spinBowl = Choice("Spin", "Turn, the googly and the doosra", "Kit/Ball", Key.Digit2, () =>
                        BowerSelection(ChooseSpin)
                    )
                )
                .Hidden()
        );

    /// <summary>The back key does not work in a lesson, so there the button has a key of its own.</summary>
    private Button WayOut() =>
        PMOnboardingManager.IsDue
            ? MainButton("NEXT LESSON", ResartLevel)
            : Button("EXIT", ResartLevel, Icons.ExitRun).WithKey(Key.Escape);

    /// <summary>
    /// Gives each panel a settings button of its own, since the one in the top row stays hidden
    /// until a practice begins.
    /// </summary>
    private PageView Panel(string title, Action onBack, Label advice, Button left, Button right) =>
        Page(title, onBack, Column(advice, Row(left, right).Gap(4 * Unit).Centred()).Gap(4 * Unit).Centred().Grow())
            .WithoutPurse()
            .InHeader(SettingsOpener());

    /// <summary>
    /// Makes a new button at each call; only the one in the top row is given a key.
    /// </summary>
    private Button SettingsOpener() => Button("SETTINGS", OpenSettings, Icons.Cog).Named("Settings");

    private static Label Advice(string text) => Paragraph(text, 28).Bold().Shadowed().Centred();

    /// <summary>
    /// Digit1 and Digit2 serve the cards of both panels, of which only one shows at a time.
    /// </summary>
    private static Button Choice(string title, string subtitle, string picture, Key key, Action onClick) =>
        CardButton(onClick, Picture(Art.Get(picture), 200), Heading(title, 48), Note(subtitle, 20).Centred())
            .Named(title)
            .Size(380, 380)
            .Centred()
            .Raised()
            .WithKey(key);
}
