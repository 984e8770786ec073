/*
 * Builds one row of the history list from a PastMatch, with a bar of actions that covers the row's
 * end while it is open. Create makes the component, lays out its button and then adds the
 * component to that button's node. Clicks go to the owning MatchHistoryScript, which keeps the
 * selection and calls Highlight on its rows in turn; a row that is told it is not selected closes
 * its bar. Opening a bar therefore selects its row first, which closes the bars of the others.
 */
namespace Tarlons.Game;

/// <summary>One row of the match history, with a small bar of actions that slides out of its end.</summary>
public sealed class MatchHistoryContainer : Component
{
    private const float SlideSeconds = 0.3f;

    public PastMatch Match = null!;

    private MatchHistoryScript MatchHistoryScriptNew = null!;
    private Button Selector = null!,
        addFriend = null!;
    private Box ActionBar = null!;

    /// <summary>What the action bar stands over at the row's end; hidden while it is out, so that none of it shows round it.</summary>
    private Group[] underTheBar = [];

    public static MatchHistoryContainer Create(MatchHistoryScript tab, PastMatch match)
    {
        var row = new MatchHistoryContainer { MatchHistoryScriptNew = tab, Match = match };
        return row.BuildLayout().Node.Add(row);
    }

    /// <summary>
    /// The friend button is set from FriendOrNot on each call, so selecting again after that flag
    /// has changed is enough to refresh it.
    /// </summary>
    public void Highlight(bool isSelected)
    {
        (Selector.Selected, addFriend.Interactable) = (isSelected, !Match.FriendOrNot);
        if (!isSelected)
            CloseActionBar();
    }

    private void OpenActionBar()
    {
        // Comes back to this row as Highlight(true), which leaves its bar alone, and to the other
        // rows as Highlight(false), which closes theirs.
        MatchHistoryScriptNew.Select(this);
        ActionBar.Visible = true;
        // Only the x scale starts at zero, so the tween to 1 stretches the bar sideways at its
        // full height.
        ActionBar.Node.LocalScale = new(0, 1, 1);
        Tween.Scale(ActionBar.Node, 1, SlideSeconds);
        ShowUnderTheBar(false);
    }

    private void CloseActionBar()
    {
        ActionBar.Visible = false;
        ShowUnderTheBar(true);
    }

    /// <summary>
    /// Switches Interactable along with Alpha, so the arrow cannot be clicked while it is invisible
    /// beneath the bar.
    /// </summary>
    private void ShowUnderTheBar(bool shown)
    {
        foreach (var part in underTheBar)
            (part.Alpha, part.Interactable) = (shown ? 1 : 0, shown);
    }

    private Button BuildLayout()
    {
        Box coins,
            tokens,
            arrow;
        var color = Match.Result switch
        {
            PastMatch.Won => Palette.Good,
            PastMatch.Lost => Palette.Bad,
            _ => Palette.Orange,
        };
        // The argument list also assigns the fields and locals used later: ActionBar here, and
        // addFriend inside Actions. Highlight needs both, so it must not be called on a row before
        // its layout is built.
        Selector = StripButton(
            () => MatchHistoryScriptNew.Select(this),
            Plate(color).Size(6, 54).Rounded(),
            Heading(Match.Verdict, 24).Tint(color).Centred().Width(64),
            Column(Label(Match.Date, 17), Note(Match.Time, 14)).Gap(0).Width(110),
            Pill(Match.MatchType, Match.IsRanked ? Palette.Gold : Palette.Button).Width(32),
            SrCalculation.BadgedRating(Match.MySR, 48).Width(116),
            Heading("vs", 20).Tint(Palette.Muted),
            SrCalculation.BadgedRating(Match.OppSR, 48).Width(116),
            Column(Heading(Match.UserName, 26), Label(Match.Details, 15).Tint(Palette.Muted)).Gap(0).Grow(),
            coins = Amount(Art.Coin, out var coinWinnings, 24).Width(104),
            tokens = Amount(Art.Token, out var tokenWinnings, 24).Width(64),
            arrow = IconButton(Icons.ChevronLeft, OpenActionBar, 36).Named("Arrow"),
            ActionBar = Actions().Named("Actions").At(Anchor.Right).Tall().Hidden()
        );
        // Has to follow the button's construction, which assigns the three parts. Each gets its
        // own Group, through which ShowUnderTheBar fades and disables it.
        underTheBar = [.. new[] { coins, tokens, arrow }.Select(part => part.Node.Add<Group>())];
        // The coins are grouped as the purse in the header writes them.
        (coinWinnings.Text, tokenWinnings.Text) = (CONTROLLER.NumberSystem(Match.Coins), Match.Tokens);
        return Selector.Named(Match.UserName).Height(74).Pad(10, 0, 16, 0);
    }

    private Picture Actions() =>
        Strip(
                IconButton(Icons.ChartBar, () => MatchHistoryScriptNew.OpenStats(Match)),
                addFriend = IconButton(Icons.AccountPlus, () => MatchHistoryScriptNew.SendFriendRequest(Match)),
                IconButton(Icons.Cricket, () => MatchHistoryScriptNew.HostLobby(Match)).Coloured(Palette.Gold),
                IconButton(Icons.ChevronRight, CloseActionBar, 36).Named("BackArrow")
            )
            .Tint(Palette.Button)
            .Gap(12)
            .Blocking();
}
