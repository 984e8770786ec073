/*
 * Keeps a waiting cover and the competitor's details in one card, and IsWaiting shows one or the
 * other. Show fills in the names and the rating and ends the wait; the flag and the portrait are
 * left to the caller.
 */
namespace Tarlons.Game;

/// <summary>One competitor on the versus screen, covered until his details arrive.</summary>
public sealed class VersusSide
{
    public readonly Picture Root;
    public readonly Picture Portrait = Avatar(132);
    public readonly TeamFlag Flag = TeamFlag(132);
    public readonly Box Rating;

    private readonly Label playerName = Heading("", 42).Wide().Centred();
    private readonly Label teamName = Label("", 22).Tint(Palette.Muted).Wide().Centred();
    private readonly Label srNumber = Figure("", 36);
    private readonly Label srText = Overline();
    private readonly Picture badge,
        badgeNumber;
    private readonly Box details,
        blocker;

    /// <summary>
    /// Neither box is hidden here, so IsWaiting has to be set before the card is seen, as
    /// MatchmakingForGold.ShowMe does.
    /// </summary>
    public VersusSide()
    {
        Rating = Row(SrCalculation.Badge(88, out badge, out badgeNumber), Column(srNumber, srText).Gap(0));
        details = Column(Row(Portrait, Flag).Gap(3 * Unit), playerName, teamName, Rating.Margin(0, Unit)).Centred();
        blocker = Column(Spinner(64), Note("Waiting...", 20).Centred()).Centred().Gap(2 * Unit);
        Root = Card(details, blocker).Justify(Align.Centre).Size(440, 420).Raised();
    }

    public bool IsWaiting
    {
        get => blocker.Visible;
        set => (blocker.Visible, details.Visible) = (value, !value);
    }

    public void Show(string user, string team, int rating)
    {
        (playerName.Text, teamName.Text) = (user.ToUpperInvariant(), team.ToUpperInvariant());
        // Without a rating to show, the number, the rank name and the badge are cleared, so
        // nothing of an earlier competitor remains.
        bool held = CardReading.Rating(rating) is not null;
        (srNumber.Text, srText.Text) = held ? (rating.ToString(), SrCalculation.GetRankName(rating)) : ("", "");
        badge.Visible = badgeNumber.Visible = held;
        if (held)
            SrCalculation.instance.GetBadge(badge, badgeNumber, rating);
        // Comes last, so the cover lifts when the text is already in place.
        IsWaiting = false;
    }
}
