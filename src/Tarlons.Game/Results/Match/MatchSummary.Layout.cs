/*
 * Builds the summary page and its two innings cards. Create makes the labels and the hidden page,
 * then adds the component to the stack that holds it. Each InningsPanel keeps its labels for good,
 * and Show only rewrites their text, so the page can be filled again without being rebuilt. Plates
 * follow the text by themselves, through the condition given to ShownWhen.
 */
namespace Tarlons.Game;

public sealed partial class MatchSummary
{
    public Box matchSummary = null!;
    public Label matchResultText = null!,
        manOfThematch = null!;

    /// <summary>
    /// Filled with the side that batted first, whichever of the two teams that was; the second
    /// panel takes the chasing side.
    /// </summary>
    private readonly InningsPanel firstInnings = new("1st innings");
    private readonly InningsPanel secondInnings = new("2nd innings");

    public static MatchSummary Create(GameModel model)
    {
        var summary = new MatchSummary { GameModelScript = model };
        summary.matchResultText = Heading("", 32).Tint(Palette.Navy).Grow();
        summary.manOfThematch = Label("", 20).Bold().Tint(Palette.Navy);
        var verdict = Strip(summary.matchResultText, summary.manOfThematch)
            .Tint(Palette.Gold)
            .Shaded(0.16f)
            .Pad(24, 10);
        var page = Page(
            "Match summary",
            summary.BackSelected,
            summary.firstInnings.Root,
            summary.secondInnings.Root,
            verdict
        );
        page.Body.Justify(Align.Centre);
        // Starts hidden; ShowMe on the component makes this box visible and HideMe hides it again.
        summary.matchSummary = page.WithoutPurse().Hidden();
        return Stack(summary.matchSummary).Named(nameof(MatchSummary)).Node.Add(summary);
    }

    /// <summary>
    /// A side's total, with its best batsmen on the left and the best who bowled at it on the right. An empty place
    /// shows no plate, so that it does not read as a player whose line is missing.
    /// </summary>
    private sealed class InningsPanel
    {
        private readonly TeamFlag flag = TeamFlag(66);
        private readonly Label team = Heading("", 32);
        private readonly Label score = Figure("", 34);
        private readonly (Label Name, Label Figures)[] batsmen = Lines();
        private readonly (Label Name, Label Figures)[] bowlers = Lines();

        /// <summary>
        /// Field initialisers run before this body, so the labels already exist when the card and
        /// its tables take them in.
        /// </summary>
        public InningsPanel(string title) =>
            Root = Card(
                Row(flag, team, Overline(title).Grow(), score),
                Row(Table(batsmen, "Kit/Bat"), Table(bowlers, "Kit/Ball")).AlignChildren(Align.Start)
            );

        public Picture Root { get; }

        /// <summary>
        /// The bowlers come from the other side, 1 - side, because they are the ones who bowled at
        /// this total. So topBowlers must hold positions in that other squad, or the wrong players
        /// are named.
        /// </summary>
        public void Show(int side, string total, int[] topBatsmen, int[] topBowlers)
        {
            flag.Paint(CONTROLLER.PlayingTeamList[side]);
            (team.Text, score.Text) = (CONTROLLER.PlayingTeamList[side].teamName, total);
            Fill(batsmen, Players(side), topBatsmen, player => MatchFigures.Batting(player.BatsmanList));
            Fill(bowlers, Players(1 - side), topBowlers, player => MatchFigures.Bowling(player.BowlerList));
        }

        private static void Fill(
            (Label Name, Label Figures)[] lines,
            PlayerInfo[] side,
            int[] top,
            Func<PlayerInfo, string> figures
        )
        {
            // Both arrays have MatchFigures.Places entries, as Podium pads its result with -1.
            // Places of 4, 0 and -1 therefore fill two lines and blank the third, which also
            // clears a name left from an earlier showing.
            foreach (var (line, index) in lines.Zip(top))
                (line.Name.Text, line.Figures.Text) =
                    index < 0 ? ("", "") : (side[index].ScoreboardName, figures(side[index]));
        }

        private static (Label, Label)[] Lines() => Repeat(MatchFigures.Places, _ => (Label().Grow(), Heading("", 26)));

        /// <summary>
        /// An empty name is what hides a plate, so Fill needs to change only the text.
        /// </summary>
        private static Box Table((Label Name, Label Figures)[] lines, string picture) =>
            Column(
                    Array.ConvertAll(lines, line =>
                        Strip(Picture(Art.Get(picture), 26), line.Name, line.Figures)
                            .Height(46)
                            .ShownWhen(() => line.Name.Text != "")
                    )
                )
                .Gap(4)
                .Grow();
    }
}
