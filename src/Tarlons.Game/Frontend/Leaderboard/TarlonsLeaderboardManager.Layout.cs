/*
 * Builds the manager's view: the standings, the grid of leagues that takes their place, and the
 * user's own bar below. `BuildLayout` assigns the controls that the fetching and showing methods
 * fill, so it must run before any of them. The league grid starts empty, and `ShowLegend` fills it
 * through `LeagueRow` when it is first opened.
 */
namespace Tarlons.Game;

public sealed partial class TarlonsLeaderboardManager
{
    private static readonly Color[] leaderboardBGColour =
    [
        Palette.Raised,
        Color.Lerp(Palette.Raised, Palette.Panel, 0.4f),
    ];

    private LoadingScreenTab loadingScreen = null!;
    private Box leaderboardObj = null!,
        playerBar = null!;
    private ItemList content = null!;
    private ScrollView lengendsRect = null!;

    private TeamFlag flagDesign = null!;
    private Label rankTxt = null!,
        teamNameTxt = null!,
        scoreTxt = null!,
        currentLeagueTxt = null!,
        promotingLeagueTxt = null!,
        demotingLeagueTxt = null!,
        leagueProgressTxt = null!;
    private Picture leagueIcon = null!,
        leagueNo = null!,
        promotingleagueIcon = null!,
        promotingLeagueNo = null!,
        demotingLeagueIcon = null!,
        demotingLeagueNo = null!,
        leagueProgressFill = null!;

    /// <param name="close">Leaves the page when there is nothing to show.</param>
    public Box BuildLayout(Action close)
    {
        closePage = close;
        // The list is hidden during a request, so its "No standings" text can't stand beside the
        // loading screen as if the answer were already known.
        content = ItemList("No standings to show.", Icons.Podium).ShownWhen(() => !IsLoading);
        return Column(
                leaderboardObj = Column(LeaderboardItem.Headings(), content, loadingScreen = LoadingScreenTab.Create())
                    .Grow(),
                lengendsRect = ScrollGrid(3).With(it => it.Content.Gap = Unit).Hidden(),
                playerBar = OwnBar().Hidden()
            )
            .Gap(2 * Unit);
    }

    /// <summary>
    /// The labels start empty and the bar hidden; `UpdatePlayerDetails` fills them and then shows
    /// it, so no blank bar is seen before the first answer.
    /// </summary>
    private Picture OwnBar() =>
        Strip(
                Labelled("Your rank", rankTxt = Figure("", 40)).Gap(0).Width(92),
                flagDesign = TeamFlag(84),
                teamNameTxt = Heading("", 28).Width(230),
                Labelled("Rating", scoreTxt = Figure("", 34)).Gap(0).Width(88),
                Neighbour(out demotingLeagueIcon, out demotingLeagueNo, out demotingLeagueTxt),
                SrCalculation.Badge(84, out leagueIcon, out leagueNo),
                Column(
                        Row(currentLeagueTxt = Heading("", 26).Grow(), leagueProgressTxt = Label("", 16)),
                        leagueProgressFill = Meter(Palette.Gold)
                    )
                    .Grow(),
                Neighbour(out promotingleagueIcon, out promotingLeagueNo, out promotingLeagueTxt)
            )
            .Tint(Palette.Panel)
            .Border(Palette.Gold.WithAlpha(0.6f), 1.5f)
            .Rounded(12)
            .Pad(20, 8)
            .Gap(20);

    // At either end of the ladder there is no neighbour, and a name without its badge would only confuse.
    private static Box Neighbour(out Picture icon, out Picture number, out Label name)
    {
        // The badge's own visibility decides for the whole column, so code that hides the badge
        // takes the name away with it.
        var badge = SrCalculation.Badge(52, out icon, out number);
        return Column(badge, name = Overline()).Gap(2).Centred().Width(128).ShownWhen(() => badge.Visible);
    }

    /// <summary>
    /// `sr` is the lowest rating of the league and `index` its place in the ladder, which picks the
    /// background shade. Were `RankWidth` 100, an `sr` of 1200 would read "1200 - 1299"; the row at
    /// `Top` has no upper end and reads "Above".
    /// </summary>
    private static LeagueBadgeItem LeagueRow(int sr, int index)
    {
        var range = sr < RankLadder.Top ? $"{sr} - {sr + RankLadder.RankWidth - 1}" : $"Above {RankLadder.Top}";
        var row = new LeagueBadgeItem();
        row.bg = Strip(
            row.highlighter = Plate(Palette.Gold.WithAlpha(0.16f)).Rounded(8).Border(Palette.Gold).Cover(),
            SrCalculation.Badge(64, out row.srBG, out row.numBG),
            row.badgeName = Heading(SrCalculation.GetRankName(sr), 26).Grow(),
            row.badgeRange = Label(range, 17).Tint(Palette.Muted)
        );
        // The pictures exist only once the strip above has been built, because `Badge` hands them
        // out through its out parameters.
        SrCalculation.instance.GetBadge(row.srBG, row.numBG, sr);
        // `Node.Add` gives back the row component rather than the box, so the caller can keep it
        // in `badgeListing` and reach its highlighter.
        return row.bg.Tint(leaderboardBGColour[index % 2]).Node.Add(row);
    }
}
