/*
 * Builds the wall tab from fixed texts: a row for each post, one staff card, a thank-you notice
 * and the report dialog. Create makes the component first, so that its methods can serve as button
 * handlers and fill its fields while the tree is built. It then attaches the component to the tab
 * and puts the dialog into its closed state.
 */
namespace Tarlons.Game;

public sealed partial class WallTabReporterAndProfileOpener
{
    private static readonly (string Poster, string Text)[] Posts =
    [
        ("Head coach", "Timing beats power. Wait for the ball, and the boundaries will come."),
        ("Bowling coach", "Vary your length. A batsman who knows what is coming is hard to get out."),
        ("Physio", "Tired players cost matches. Rotate the squad and let them recover."),
        ("Groundsman", "The nets are rolled and ready whenever you want a hit."),
    ];

    /// <summary>
    /// Entry 0 is the prompt that reportClose goes back to. The dropdown's handler ignores which
    /// entry was picked, so the reason only leads on to the yes-or-no question.
    /// </summary>
    private static readonly string[] Reasons =
    [
        "Choose a reason",
        "Spam",
        "Abusive language",
        "Misleading",
        "Something else",
    ];

    /// <summary>
    /// Holds each post's "REPORTED" pill at the post's own index; Post fills it, and reportClicked
    /// looks it up.
    /// </summary>
    private readonly Box[] reporters = new Box[Posts.Length];
    private Box wallDummy = null!,
        thankYouBox = null!;
    private DialogView reportBox = null!;
    private Label reportText = null!,
        yesOrNoText = null!;
    private Dropdown dp = null!;
    private Button yesButton = null!,
        noButton = null!;

    public static Box Create()
    {
        var wall = new WallTabReporterAndProfileOpener();
        var tab = Stack(
            Column(Repeat(Posts.Length, wall.Post)).Gap(12),
            wall.wallDummy = wall.ProfileCard().At(Anchor.Centre).Folded(),
            wall.thankYouBox = Card(Heading("Thank you for your report")).Raised().At(Anchor.Centre).Folded(),
            wall.ReportDialog()
        );
        // Has to follow the building of the tab, since reportClose uses the dropdown, the texts
        // and the buttons that ReportDialog creates.
        tab.Node.Add(wall).reportClose();
        return tab;
    }

    /// <summary>
    /// Avatar pictures count from 1, so post 0 shows "Avatars/1". The flag button joins two actions
    /// that run in order: the first stores this post's index in reportedPost, the second opens the
    /// dialog, which is shared by the posts and is not told which one it is about.
    /// </summary>
    private Picture Post(int index) =>
        Strip(
                Avatar(64).With(it => it.Texture = Art.Get($"Avatars/{index + 1}")),
                Column(Heading(Posts[index].Poster, 24), Paragraph(Posts[index].Text, 19))
                    .Gap(2)
                    .Justify(Align.Centre)
                    .Grow(),
                reporters[index] = Pill("REPORTED", Palette.Orange).Folded(),
                Button("PROFILE", openClicked).Small(),
                IconButton(Icons.Flag, (() => reportedPost = index) + (Action)ifReportClicked, 36).Named("Report")
            )
            .Pad(20, 12)
            .Grow()
            .MaxHeight(130);

    private Picture ProfileCard() =>
        Card(
                Picture(Art.Logo, 240, 106),
                Heading("Club staff", 32),
                Note("They look after your ground and your players.", 18),
                Button("CLOSE", closeButton)
            )
            .Centred()
            .Pad(32)
            .Raised(32);

    private DialogView ReportDialog() =>
        reportBox = Dialog(
            "Report post",
            reportClose,
            reportText = Paragraph("Why are you reporting this post?").Centred(),
            dp = Dropdown(Reasons, _ => reportReason()),
            yesOrNoText = Paragraph("Do you want to report this post?", 22).Centred(),
            Actions(
                noButton = Button("NO", reportClose).AsNo(),
                yesButton = MainButton("YES", ifyesButtonClicked).AsYes()
            )
        );
}
