/*
 * Builds the weekend page and its rules dialog and ties the hub's entry button to them.
 * BuildLayout must run before the page is opened or the server is asked, because those paths use
 * the controls made here. StatusBar and RulesDialog return their boxes and also fill the fields
 * that later code shows, hides or writes to.
 */
namespace Tarlons.Game;

public sealed partial class WeekendChallenge
{
    private const string Rules =
        "Knocked out of the Weekend Challenge? TRY AGAIN!\n You can retry as many times as you like, paying the fee each time.\n You'll only get rewards for the rounds you have yet to clear.";

    /// <summary>
    /// Its visibility also tells whether the page is open: Ask explains errors only then, and
    /// LeaveEmptyPage returns to the hub only from an open page.
    /// </summary>
    public Box Content = null!;
    /// <summary>
    /// Shown while a reply is awaited and taken down by ShowRun. If it is still up when a request
    /// fails, LeaveEmptyPage knows that the page has nothing to show.
    /// </summary>
    public Box LoadingScreenGAM = null!;

    private Button WeekendChallengeButton = null!,
        PlayButton = null!,
        resetButton = null!;
    /// <summary>
    /// ShowRules shows goOn, the CONTINUE button, only when the rules were opened by PLAY.
    /// </summary>
    private Box InfoPopUp = null!,
        EntryText = null!,
        goOn = null!;
    private Label ClosingText = null!,
        KnockOutText = null!,
        KnockCountText = null!,
        CompletedFullyGAM = null!,
        entryFeeText = null!;
    /// <summary>
    /// The entry button's colour as it was at build time, which ShowEntry puts back when the entry
    /// opens.
    /// </summary>
    private Color openColor;
    private Toggle TickIMG = null!;
    private StageMarker[] stages = [];
    private Picture[] KnockOutRect = [],
        KnockOutCross = [];

    public void BuildLayout(MainMenu hub)
    {
        (menu, WeekendChallengeButton) = (hub, hub.WeekendEntry);
        WeekendChallengeButton.Clicked = OpenWeekendChallenge;

        // A closed entry loses its colour instead of fading, so that its countdown can still be read.
        (openColor, WeekendChallengeButton.DimsWhenDisabled) = (WeekendChallengeButton.Color, false);

        // Kept in the order of WeekendStage.All, because Unlocker takes a marker's index as its
        // stage number.
        stages = Repeat(WeekendStage.All.Count, stage => new StageMarker(stage));
        var page = Page(
                "WEEKEND CHALLENGE",
                HideMe,
                Grid(5, Array.ConvertAll(stages, stage => stage.Card)).Gap(12).Grow(),
                StatusBar()
            )
            .InHeader(
                Row(
                        Icon(Icons.TimerSand, 24).Tint(Palette.Gold),
                        Overline("Ends in"),
                        ClosingText = Heading("", 26).Width(136)
                    )
                    .Gap(Unit),
                IconButton(Icons.InformationOutline, ShowInfoPopUp, 40).Named("Rules"),
                IconButton(Icons.Cart, OpenStore, 40).Named("To the store")
            );
        LoadingScreenGAM = page.Body.Append(Plate(Palette.Glass, Spinner()).Cover().Blocking());
        // Both start hidden, so requests made from the hub run silently until the page is opened.
        Node.Show(Content = page.Hidden(), InfoPopUp = RulesDialog().Hidden());
    }

    private Picture StatusBar()
    {
        // The crosses are made first because each slot holds the one with its own index. A slot's
        // entrance therefore scales its cross too.
        KnockOutCross = Repeat(Lives, _ => Dot(Palette.Bad, 44).Holding(Icon(Icons.CloseThick, 30)));
        KnockOutRect = Repeat(Lives, life => Dot(Palette.Well, 44).Border(Palette.Line).Holding(KnockOutCross[life]));
        return Strip(
                Column(KnockOutText = Overline("Knock-outs"), Row(KnockOutRect).Gap(Unit)).Gap(4),
                Column(CompletedFullyGAM = Figure("", 32), KnockCountText = Paragraph()).Gap(0).Grow(),
                EntryText = Column(Overline("Entry fee"), Amount(Art.Token, out entryFeeText)).Gap(0),
                resetButton = MainButton("TRY AGAIN", OnClickResetWeekendData, Icons.Refresh).Large(),
                PlayButton = MainButton("PLAY", OnClickPlay, Icons.Play).Large()
            )
            .Tint(Palette.Panel)
            .Gap(4 * Unit)
            .Pad(24, 0)
            .Height(104);
    }

    /// <summary>
    /// The tick is stored as soon as it is changed, so it holds whether the user continues or
    /// closes the dialog.
    /// </summary>
    private DialogView RulesDialog() =>
        Dialog(
                "Weekend challenge",
                CloseInfoPopUp,
                Paragraph(Rules).Centred(),
                Row(TickIMG = Toggle("Do not show this again", InfoPopUpTick)).Centred(),
                goOn = Actions(MainButton("CONTINUE", ProceedToMatchmaking))
            )
            .Sized(740);
}
