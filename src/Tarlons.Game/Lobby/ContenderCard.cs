/*
 * Draws one seat of a lobby as two layers in a single card: the details of a player, and a
 * placeholder with waiting dots laid over them. Vacate and Reveal switch between the layers, and
 * whether the seat is taken is read from the placeholder itself, so no separate flag has to be
 * kept in step. The Show methods fill in the details and may be called in either state. Ratings,
 * meters and flag colours can come from another device, so they are checked or caught here before
 * they are drawn.
 */
namespace Tarlons.Game;

/// <summary>One seat of a lobby: waiting dots while it is empty, then who sits there and how good his team is.</summary>
public sealed class ContenderCard
{
    /// <summary>
    /// Meters at or below this show a dash. Above it the percentage is cut, not rounded: 0.456
    /// gives 45, while 0.005 gives "-".
    /// </summary>
    private const float LeastShownMeter = 0.0099f;

    /// <summary>
    /// The position in this table also indexes fillers, percents and the meter rows, and ShowMeters
    /// lists its values in the same order. Reordering it means reordering them too.
    /// </summary>
    private static readonly (string Name, Color Color)[] Disciplines =
    [
        ("Batting", Palette.Sky),
        ("Bowling", Palette.Orange),
        ("Fielding", Palette.Good),
    ];

    private readonly Picture portrait = Avatar(84);
    private readonly TeamFlag flag = TeamFlag(126);
    private readonly Label userName = Heading("", 32).Centred();
    private readonly Label teamName = Label("", 18).Tint(Palette.Muted).Centred();
    private readonly Label rating = Figure("", 30);
    private readonly Label rankName = Overline();
    private readonly Picture[] fillers = Repeat(Disciplines.Length, index => Meter(Disciplines[index].Color).Grow());
    private readonly Label[] percents = Repeat(Disciplines.Length, _ => Heading("", 20).Width(44).Right());
    private readonly WaitingDots dots = new(132, Icon(Icons.AccountQuestion, 72).Tint(Palette.Muted));
    private readonly Picture badge;
    private readonly Picture badgeNumber;
    private readonly Box details;
    private readonly Group fade;
    private readonly Box placeholder;

    public ContenderCard(Color accent, float width, string waitingText = "")
    {
        SrContent = Strip(SrCalculation.Badge(56, out badge, out badgeNumber), Column(rankName, rating).Gap(0))
            .Tint(Palette.Well)
            .Justify(Align.Centre);
        Meters = Column(Repeat(Disciplines.Length, MeterRow));
        // The details stay in the layout at all times; only the opacity of the group taken out as
        // fade changes.
        details = Column(
                Row(portrait, flag).Justify(Align.Centre),
                Column(userName, teamName).Gap(0),
                SrContent,
                Meters
            )
            .Gap(14)
            .Justify(Align.Centre)
            .Grow()
            .Having(out fade);
        // It starts hidden, so a new card counts as taken until Vacate is first called.
        placeholder = Column(dots.Ring, Heading(waitingText, 22).Tint(Palette.Muted))
            .Gap(32)
            .Centred()
            .Cover()
            .Hidden();
        Root = Card(Plate(accent).Height(6).Rounded().Wide().At(Anchor.Top).Margin(24, 0), details, placeholder)
            .Named(nameof(ContenderCard))
            .Width(width)
            .Pad(24)
            .Raised();
    }

    public Picture Root { get; }

    /// <summary>The badge and the skill rating.</summary>
    public Box SrContent { get; }

    public Box Meters { get; }

    public bool IsTaken => !placeholder.Visible;

    /// <summary>The large gold sign between two sides.</summary>
    public static Label Versus() => Figure("VS", 88).Shadowed().Centred();

    /// <param name="unit">What follows the number.</param>
    public static string PercentText(float meter, string unit) =>
        meter > LeastShownMeter ? $"{(int)(meter * 100)}{unit}" : "-";

    /// <summary>
    /// Fills the card with this device's own player from CONTROLLER and reveals it without a fade,
    /// since there is nobody to wait for.
    /// </summary>
    public void ShowUser()
    {
        var team = CONTROLLER.PlayingTeamList[CONTROLLER.myTeamIndex];
        flag.Paint(team);
        ShowNames(CONTROLLER.ud_UserName, team.teamName, CONTROLLER.ud_ProfilePicture);
        ShowRating(CONTROLLER.SkillRate);
        ShowMeters(MultiplayerManager.SquadMeters(), "%");
        Reveal(0);
    }

    public void ShowNames(string user, string team, Texture? picture)
    {
        (userName.Text, teamName.Text) = (user.ToUpperInvariant(), team.ToUpperInvariant());
        portrait.Texture = picture ?? Art.DefaultAvatar;
    }

    /// <summary>The colours come from another device; when they cannot be read, the last ones read are used.</summary>
    public void ShowFlag(string design, string colors)
    {
        try
        {
            // The colours are not returned but left in CONTROLLER's MatchMaking fields, which are
            // shared between cards and read by the Paint call below. Paint straight after
            // splitting, before another member's colours replace them.
            CONTROLLER.SplitFlagColorsForMatchMaking(colors);
        }
        catch (Exception fault) when (fault is FormatException or OverflowException)
        {
            Log.Warning($"A member's flag colours could not be read: {fault.Message}");
        }
        flag.Paint(
            design,
            CONTROLLER.MatchMakingFlagBg,
            CONTROLLER.MatchMakingDesignBg,
            CONTROLLER.MatchMakingOutLineBg
        );
    }

    /// <summary>A rating that no account can hold is left out, badge and all.</summary>
    public void ShowRating(int skillRate)
    {
        bool held = CardReading.Rating(skillRate) is not null;
        badge.Visible = badgeNumber.Visible = held;
        // Without a held rating the rank name must be emptied by hand, or the rank of whoever was
        // shown before would stay.
        if (held)
            SrCalculation.instance.GetCurrentBadge(badge, badgeNumber, rankName, skillRate);
        else
            rankName.Text = "";
        rating.Text = held ? skillRate.ToString() : "";
    }

    public void ShowMeters((float Batting, float Bowling, float Fielding) meters, string unit = " %")
    {
        foreach (var (index, sent) in new[] { meters.Batting, meters.Bowling, meters.Fielding }.Index())
        {
            // The finite test has to come first, because Clamp lets NaN through. Infinity also
            // becomes 0 instead of a full bar; 1.7 becomes 1 and shows 100, and -0.2 becomes 0 and
            // shows a dash.
            var value = float.IsFinite(sent) ? Math.Clamp(sent, 0, 1) : 0;
            (fillers[index].Fill, percents[index].Text) = (value, PercentText(value, unit));
        }
    }

    /// <summary>The details keep their room, so that the card stays as large as its neighbour.</summary>
    public void Vacate()
    {
        // A fade that Reveal started may still be running and would bring the details back over
        // the dots.
        Tween.KillAll(details.Node);
        (fade.Alpha, placeholder.Visible) = (0, true);
        ShowNames("", "", null);
        dots.LoaderDots();
    }

    public void Reveal(float seconds = 0.3f)
    {
        dots.Stop();
        // From here on IsTaken is true, even while the details are still fading in.
        placeholder.Visible = false;
        if (seconds > 0)
            Tween.Fade(fade, 1, seconds);
        else
            fade.Alpha = 1;
    }

    /// <summary>Both cards swell a little once the match is made.</summary>
    public void Swell(bool swollen, float seconds)
    {
        // A swell still under way is dropped first, so that two tweens do not pull the scale
        // towards different sizes.
        Tween.KillAll(Root.Node);
        Tween.Scale(Root.Node, swollen ? 1.06f : 1, seconds);
    }

    private Box MeterRow(int index) =>
        Row(Overline(Disciplines[index].Name).Width(76), fillers[index], percents[index]).Gap(Unit);
}
