/*
 * Builds the card for one side of the result screen and fills it in steps. ShowTeam sets the flag,
 * score and winner's mark, and ShowPlayer the name and rating, unless HidePlayer removes that
 * strip. For a rating that moves, Point gives the arrow its direction and colour, then CountRating
 * steps the number to its new value or ShowRating sets it at once.
 */
namespace Tarlons.Game;

/// <summary>One half of the result screen: a team, its score, its player, and his rating on the move.</summary>
public sealed class ResultSide
{
    /// <summary>
    /// Above this many points a step takes 0.03 seconds, not 0.1: a change of 45 counts for 4.5
    /// seconds, one of 46 for about 1.4.
    /// </summary>
    private const int LongCount = 45;

    private readonly TeamFlag flag = TeamFlag(132);
    private readonly Picture bigFlag = Picture(null, 0).Cover().Stretched().Rounded(12).Faded(0.04f);
    private readonly Picture portrait = Avatar(48);
    private readonly Picture arrow = Icon(Icons.ArrowUpBold, 26);
    private readonly Label teamName = Heading("", 32);
    private readonly Label overs = Label("", 18).Tint(Palette.Muted).Margin(0, 18, 0, 0);
    private readonly Label userName = Heading("", 26).Grow();
    private readonly Box player;
    private readonly Box srCup;
    private readonly Box unRankedHider = Pill("UNRANKED", Palette.Button);
    private readonly Box winnersTag = Pill("WINNER", Palette.Gold).At(Anchor.Top, 0, 12);

    public ResultSide()
    {
        // The arrow shares this row with the change, so an empty change text hides both.
        var change = Row(arrow, Change).Gap(0).ShownWhen(() => Change.Text != "");
        srCup = Row(Picture(Art.Cup, 32), Rating, change).Gap(Unit);
        player = Strip(portrait, userName, srCup, unRankedHider).Tint(Palette.Well).Pad(12, 10).Gap(12);
        var team = Row(flag, Column(teamName, Row(Score, overs).Gap(12)).Gap(0).Grow()).Gap(20);
        Root = Card(bigFlag, team, player, winnersTag).Width(520).Pad(28).Gap(20).Raised();
    }

    public Picture Root { get; }
    public Label Score { get; } = Figure("", 64);
    public Label Rating { get; } = Heading("", 28);
    public Label Change { get; } = Heading("", 24);

    public void ShowTeam(int side, bool won)
    {
        var (team, total) = (CONTROLLER.PlayingTeamList[side], CONTROLLER.TeamList[side]);
        flag.Paint(team);
        bigFlag.Texture = Art.Flag(team.TeamFlagDesignIndex);
        teamName.Text = team.teamName.ToUpperInvariant();
        Score.Text = $"{total.currentMatchScores}/{total.currentMatchWickets}";
        // Six balls make an over, so 47 balls read as 7.5 overs: seven complete and five balls.
        overs.Text = $"{total.currentMatchBalls / 6}.{total.currentMatchBalls % 6} overs";
        winnersTag.Visible = won;
        Root.Border(won ? Palette.Gold : Palette.Line, won ? 3 : 1);
    }

    public void ShowPlayer(string name, Texture? picture, int skillRate, bool showsRating)
    {
        (userName.Text, portrait.Texture) = (name.ToUpperInvariant(), picture ?? Art.DefaultAvatar);
        // Set even when the rating is hidden; the next line decides whether the cup or the
        // UNRANKED pill is seen.
        Rating.Text = skillRate.ToString();
        (srCup.Visible, unRankedHider.Visible) = (showsRating, !showsRating);
    }

    /// <summary>Two against two a side has no one player, and no rating.</summary>
    public void HidePlayer() => player.Visible = false;

    /// <summary>
    /// Neither CountRating nor ShowRating touches the arrow, so the caller has to pass the
    /// direction that matches the sign of the change.
    /// </summary>
    public void Point(bool up)
    {
        arrow.Texture = Art.Icon(up ? Icons.ArrowUpBold : Icons.ArrowDownBold);
        arrow.Color = Change.Color = up ? Palette.Good : Palette.Bad;
    }

    /// <summary>The rating as the count ends.</summary>
    public void ShowRating(int from, int by) => (Change.Text, Rating.Text) = (ChangeOf(by), (from + by).ToString());

    /// <summary>A rating that does not move, as a loser's at the floor does, shows no change and no arrow.</summary>
    private static string ChangeOf(int by) => by == 0 ? "" : by.ToString("+0;-0");

    public Routine CountRating(int from, int by)
    {
        Change.Text = ChangeOf(by);
        // The change stands in full from the start while the rating moves one point at a time:
        // from 1200 by -3 it shows 1199, 1198 and 1197. With a change of 0 the loop does not run
        // and the rating keeps its text.
        for (var step = 1; step <= Math.Abs(by); step++)
        {
            Rating.Text = (from + step * Math.Sign(by)).ToString();
            yield return Wait.RealSeconds(Math.Abs(by) > LongCount ? 0.03f : 0.1f);
        }
    }
}
