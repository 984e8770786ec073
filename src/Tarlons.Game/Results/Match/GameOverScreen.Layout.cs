/*
 * Builds the result page once and fills it in for each verdict. Create makes the result panel and
 * the earnings panel and keeps them hidden under one parent, while ResultPanel assigns the labels,
 * buttons and sides that the class's other methods use. When Decide has finished its work it calls
 * Present, which sets the title, both sides and the buttons and then starts the opening animation.
 * Present relies on the texts, ratings and button state that the verdict has already set.
 */
namespace Tarlons.Game;

public sealed partial class GameOverScreen
{
    /// <summary>
    /// The sides start this far to the left and right of their resting places.
    /// </summary>
    private const float SlideDistance = 900;

    /// <summary>The result, and the earnings that follow it.</summary>
    public Box GameoverScreenGAM = null!,
        SportingBonusGAM = null!;
    public ResultSide MyTeam = null!,
        Opponent = null!;
    public Label WinOrLostStatus = null!,
        MatchText = null!,
        InterruptionText = null!,
        AbortText2v2 = null!;

    /// <summary>The cup and the light behind the title of a win.</summary>
    public Box YouWonIMG = null!;
    public Button PlayAgainButton = null!,
        NextButton = null!,
        StraightHomeButton = null!;

    /// <summary>
    /// Parent of both panels, so hiding or showing it affects the result and the earnings together.
    /// </summary>
    private Box screen = null!;
    private Picture WonGlower = null!;
    private Group buttons = null!;

    public static GameOverScreen Create(GameModel model)
    {
        var page = new GameOverScreen { GameModelScript = model };
        page.GameoverScreenGAM = page.ResultPanel();
        page.SportingBonusGAM = SportingBonusController.Create(page);
        // The result comes up at the last ball, when its backdrop and cup have long gone unused.
        page.screen = Stack(page.GameoverScreenGAM, page.SportingBonusGAM).With(it => it.KeptReady = true).Hidden();
        return Stack(page.screen).Named(nameof(GameOverScreen)).Node.Add(page);
    }

    public void ShowYouWonImage()
    {
        YouWonIMG.Visible = WonGlower.Visible = true;
        // Runs in real time so that the glow keeps pulsing after an interruption has slowed the
        // game's clock.
        Tween.Fade(WonGlower, 0.5f, 0.4f).Looped(mode: LoopMode.Yoyo).InRealTime();
    }

    private Picture ResultPanel()
    {
        (MyTeam, Opponent) = (new(), new());
        WonGlower = Picture(Art.Get("Effects/Glow"), 900, 300)
            .Stretched()
            .Tint(Palette.Gold)
            .Faded(0.25f)
            .At(0, 0)
            .Hidden();
        YouWonIMG = Stack(
                Picture(Art.Get("Effects/Rays"), 340).Tint(Palette.Gold).Faded(0.5f).Spinning(12).At(0, 0),
                Picture(Art.Cup, 120)
            )
            .Hidden();
        // The margin and the interruption text hide themselves while empty, so other code clears
        // the text instead of switching visibility.
        var title = Column(
            WonGlower,
            YouWonIMG,
            WinOrLostStatus = Heading("", 92).Shadowed().MaxWidth(1100),
            MatchText = Heading("", 32).ShownWhen(() => MatchText.Text != ""),
            AbortText2v2 = Heading("A player has left. The match was called off", 30).Hidden(),
            InterruptionText = Label("", 20).Tint(Palette.Muted).ShownWhen(() => InterruptionText.Text != "")
        );
        // The summary is offered for any match decided on real scores, including one cut short.
        // NEXT and HOME are both built here, and Present shows exactly one of them.
        var footer = Actions(
            Button("MATCH SUMMARY", () => GameModelScript.MatchSummaryScript.ShowMe(), Icons.ClipboardList)
                .WithKey(Key.S)
                .ShownWhen(() => InterruptWin is not (ForcedWin or ForcedLoss)),
            PlayAgainButton = Button("PLAY AGAIN", PlayAgain, Icons.Replay).WithKey(Key.R),
            NextButton = MainButton("NEXT", SportingBonusShowMe, Icons.ChevronDoubleRight),
            StraightHomeButton = MainButton("HOME", GameQuit, Icons.Home)
        );
        return Backdrop(
            Column(
                    title.Gap(0).Centred(),
                    Row(MyTeam.Root, Heading("V", 40).Tint(Palette.Muted), Opponent.Root).Gap(28).Justify(Align.Centre),
                    footer.Having(out buttons)
                )
                .Gap(36)
                .Justify(Align.Centre)
        );
    }

    private void Present(Verdict verdict, bool connectionLost)
    {
        PingChecker.instance.DeActivateCheck();
        ShowTitle(verdict, connectionLost);
        ShowSides(verdict);
        NextButton.Visible = IsRandomMatch;
        StraightHomeButton.Visible = !IsRandomMatch;
        // A friend match has no Play Again. In a random match an unranked one gets the button back
        // even if it was hidden earlier, while a ranked one keeps it hidden if DisPlayResult or
        // Lose hid it.
        PlayAgainButton.Visible = IsRandomMatch && (PlayAgainButton.Visible || !IsRanked);
        AnimateOpening();
    }

    private void ShowTitle(Verdict verdict, bool connectionLost)
    {
        var watches = Net.IsSpectator();
        // The order of the cases matters. A tie comes first, so a spectator whose connection
        // failed at level scores still reads "MATCH TIE". Spectators are told the winner's name,
        // because "YOU" would not fit them.
        WinOrLostStatus.Text = verdict switch
        {
            Verdict.Tie => "MATCH TIE",
            _ when watches && connectionLost => "Connection Lost..",
            _ when watches => (verdict == Verdict.Won ? OwnName : OtherName) + " WON",
            Verdict.Won => "YOU WON",
            _ => "YOU LOST",
        };
        // The gold title, the margin and the cup are only for a player who has won.
        if (verdict != Verdict.Won || watches)
            return;

        WinOrLostStatus.Color = Palette.Gold;
        // After an interruption the margin may rest on made-up scores, so it is left blank.
        MatchText.Text = WasPlayedOut ? HistoryResultText : "";
        // An interrupted 2v2 win shows the notice in place of the cup and glow.
        AbortText2v2.Visible = Net.Is2v2Mode() && CONTROLLER.IsInterrupt;
        if (!AbortText2v2.Visible)
            ShowYouWonImage();
    }

    private void ShowSides(Verdict verdict)
    {
        // Random matches show ratings only when ranked, and friend matches outside esports show
        // them regardless. An esports room follows DisplaySkillRating, and a missing matchInfo
        // counts as yes.
        var showsRatings = IsRandomMatch
            ? IsRanked
            : !Net.IsEsporstsMode() || (Net.matchInfo?.DisplaySkillRating ?? true);
        // In a tie both calls pass false, so neither side is marked as the winner.
        MyTeam.ShowTeam(CONTROLLER.myTeamIndex, verdict == Verdict.Won);
        Opponent.ShowTeam(CONTROLLER.opponentTeamIndex, verdict == Verdict.Lost);
        // These are the ratings before the match; in a random match UpdateSkillRate counts on from
        // them once the sides have slid in.
        MyTeam.ShowPlayer(OwnName, CONTROLLER.ud_ProfilePicture, CONTROLLER.SkillRate, showsRatings);
        Opponent.ShowPlayer(OtherName, CONTROLLER.Opponent_ProfilePicture, CONTROLLER.OpponentSkillRate, showsRatings);
        if (!Net.Is2v2Mode())
            return;
        // Comes after ShowPlayer so that hiding has the last word.
        MyTeam.HidePlayer();
        Opponent.HidePlayer();
    }

    // In real time, because a forced result all but stops the game's clock.
    private void AnimateOpening()
    {
        MyTeam.Root.AnchoredPosition = new(-SlideDistance, 0);
        Opponent.Root.AnchoredPosition = new(SlideDistance, 0);
        buttons.Alpha = 0;
        // The sides arrive together after 0.1 + 0.3 = 0.4 seconds, and the buttons take another
        // second to fade in, so the opening ends at 1.4 seconds.
        var opening = Tween
            .Sequence(Node)
            .AppendPause(0.1f)
            .Append(Tween.Slide(MyTeam.Root, Vector2.Zero, 0.3f))
            .Join(Tween.Slide(Opponent.Root, Vector2.Zero, 0.3f));
        // Counting waits for the slide. A server reply that arrives later is applied by
        // ShowRatingsAsCounted.
        if (IsRandomMatch)
            opening.AppendCall(UpdateSkillRate);
        opening.Append(Tween.Fade(buttons, 1, 1)).InRealTime();
    }
}
