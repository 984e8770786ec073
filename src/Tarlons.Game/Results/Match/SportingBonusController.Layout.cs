/*
 * Lays out the earnings page and keeps its texts and buttons in step with the controller's
 * figures. Create builds the hidden page and then attaches the component. CalculateSportingBonus
 * and CountAsTheServerDoes call UpdateUI whenever the sums change, and that ends in ShowWayOn,
 * which decides which button Enter presses. OnEnable and CheckStatus call ShowWayOn too, as the
 * choice also depends on which buttons are visible and whether the claim has been answered.
 */
namespace Tarlons.Game;

public sealed partial class SportingBonusController
{
    public Button NextButtonToWeekendRewards = null!,
        homeBtn = null!,
        playAgain = null!;
    public Label wagerWinningsTxt = null!,
        tokenWinsTxt = null!,
        totalEarningsTxt = null!;
    public Box TokenBar = null!,
        btmBar = null!;

    private readonly Label[] captions = Repeat(Earning.All.Length, index =>
        Label(Earning.All[index].Caption).Font(Face.Regular).Rich().Grow()
    );
    /// <summary>
    /// Filled by Line while the page is built, one label for each entry of Earning.All and in the
    /// same order as captions. UpdateUI relies on both arrays matching that order.
    /// </summary>
    private readonly Label[] rewards = new Label[Earning.All.Length];

    public const string ForNothingTitle = "Played for nothing";
    public const string ForNothingReason =
        "Only the first wager matches of a day between the same two players count, and none while either has too "
        + "many matches called off. This one pays no coins or tokens and moves no rating.";
    private Button claim = null!;

    /// <summary>The page, hidden, with its component on it.</summary>
    public static Box Create(GameOverScreen result)
    {
        instance = new SportingBonusController();
        // The layout comes before the component joins the node, because OnEnable uses the buttons
        // that BuildLayout creates.
        var page = instance.BuildLayout(result).Named(nameof(SportingBonusController)).Hidden();
        page.Node.Add(instance);
        return page;
    }

    public void UpdateUI()
    {
        foreach (var (index, earning) in Earning.All.Index())
        {
            captions[index].Text = $"{earning.Caption}<b> [x{earning.Count()}]</b>";
            // In a match that does not count, each line still shows how often the feat was done,
            // but with a reward of 0 in the muted colour.
            int reward = MatchWorth.Counted ? earning.Reward(wagerEntry) : 0;
            rewards[index].Text = CONTROLLER.NumberSystem(reward);
            rewards[index].Color = MatchWorth.Counted && earning.Count() > 0 ? Palette.Gold : Palette.Muted;
        }
        (wagerWinningsTxt.Text, tokenWinsTxt.Text) = (
            CONTROLLER.NumberSystem(wagerWinnings),
            CONTROLLER.NumberSystem(tokenWins)
        );
        // Coins only: 120 earned on the field and 500 won from the wager show as 620. Tokens have
        // a bar of their own, seen only in ranked games.
        totalEarningsTxt.Text = CONTROLLER.NumberSystem(coinWins + wagerWinnings);
        TokenBar.Visible = IsRanked;
        // Nothing earned is nothing to claim.
        claim.Visible = coinWins + wagerWinnings + tokenWins > 0;
        ShowWayOn();
    }

    /// <summary>
    /// Enter presses CLAIM while there is something to claim; where there was nothing, or once the claim is answered,
    /// it presses the page's way on, gold as the result page's HOME is, which keeps its letter too.
    /// </summary>
    private void ShowWayOn()
    {
        // CLAIM counts as open until CheckStatus sets bonusUpdated. Its visibility alone would not
        // tell, since HideBtmBar moves the bar away and leaves the button visible.
        var claiming = claim.Visible && !bonusUpdated;
        // CLAIM gives up its key before another button takes Enter, so that one press does not set
        // off both.
        if (!claiming)
            claim.WithoutKey();
        // OnEnable shows either NEXT or HOME, never both, so the visible one is the way on.
        var wayOn = NextButtonToWeekendRewards.Visible ? NextButtonToWeekendRewards : homeBtn;
        foreach (var (button, letter) in new[] { (homeBtn, Key.H), (NextButtonToWeekendRewards, Key.N) })
        {
            // While a claim is open neither button is the main one, and both keep their letter and
            // the plain colour.
            var main = !claiming && button == wayOn;
            button
                .WithKey(main ? Key.Enter : letter)
                .Shaded(main ? 0.16f : 0.24f)
                .Coloured(main ? Palette.Gold : Palette.Button);
            if (main)
                button.SecondShortcut = letter;
        }
    }

    public void HideBtmBar() => Tween.MoveLocalY(btmBar.Node, -500, 1).InRealTime();

    private PageView BuildLayout(GameOverScreen result)
    {
        // Building the lines also creates the reward labels, so this must happen before the first
        // UpdateUI.
        var lines = Card(Overline("On the field"), Column(Repeat(Earning.All.Length, Line)).Gap(4)).Grow(3);
        // Created ahead of the card below, which places it in the bottom bar.
        claim = MainButton("CLAIM", GetEncryptionTokenRequest, Icons.HandCoin).Large();
        // With nothing to claim, why not stands where CLAIM does, and the total keeps the middle between.
        var totals = Card(
                Setting("Wager winnings", Amount(Art.Coin, out wagerWinningsTxt)),
                TokenBar = Setting("Token prize", Amount(Art.Token, out tokenWinsTxt)),
                Divider(),
                Column(
                        Picture(Art.Get("Store/Coins3"), 150).ShownWhen(() => MatchWorth.Counted),
                        Overline("Total earnings"),
                        totalEarningsTxt = Figure("0", 72)
                    )
                    .Gap(0)
                    .Centred()
                    .Grow(),
                ForNothingNotice(),
                btmBar = Actions(claim)
            )
            .Named("Totals");
        var page = Page(
            "Match earnings",
            result.SportingBonusHideMe,
            Row(lines, totals.Clipped().Grow(2)),
            Footer(
                homeBtn = Button("HOME", result.GameQuit, Icons.Home).WithKey(Key.H),
                playAgain = Button("PLAY AGAIN", result.PlayAgain, Icons.Replay).WithKey(Key.R),
                // Not Enter while the CLAIM above it takes it.
                NextButtonToWeekendRewards = Button("NEXT", ProceedToWeekendRewards, Icons.ChevronDoubleRight)
                    .WithKey(Key.N)
            )
        );
        page.Body.Justify(Align.Centre);
        return page.WithoutPurse();
    }

    /// <summary>Why the lines pay nothing, when the server counts the match for nothing.</summary>
    private static Box ForNothingNotice() =>
        Strip(
                Icon(Icons.InformationOutline, 30).Tint(Palette.Gold),
                Column(Heading(ForNothingTitle, 24).Tint(Palette.Gold), Paragraph(ForNothingReason, 17)).Gap(2).Grow()
            )
            .ShownWhen(() => !MatchWorth.Counted);

    /// <summary>
    /// Uses the caption label made with the controller and stores the new amount label in rewards,
    /// where UpdateUI finds it by the same index.
    /// </summary>
    private Picture Line(int index) =>
        Strip(
                Icon(Earning.All[index].Icon, 30).Tint(Palette.Sky),
                captions[index],
                Amount(Art.Coin, out rewards[index], 26).MinWidth(96)
            )
            .Height(54);
}
