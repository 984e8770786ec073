/*
 * Builds the search page and switches it between its two looks. BuildLayout must run before the
 * rest of the class is used, since it creates the cards, timers and notice that the other methods
 * touch. ShowSearch sets up the countdown with an empty opponent card, and ShowFound swaps the
 * countdown and cancel button for the coins and the hand-over bar.
 */
namespace Tarlons.Game;

public sealed partial class FindingOpponentLoader
{
    private const float CardWidth = 400;
    private const string NoMatch = "No match";
    private const string NoOpponent = "Sorry, no opponent found. Please try again.";
    private const string NoConnection = "No connection";

    public PageView findingOpponent = null!;
    public ContenderCard UserCard = null!,
        OpponentCard = null!;

    /// <summary>The search's countdown.</summary>
    public RingTimer TimerText = null!;

    /// <summary>The bar that runs down between the find and the versus page.</summary>
    public Picture Timer = null!;
    public Box TimerGAM = null!;
    public Box coinAnimationObject = null!;
    public DialogView MatchmakingPopUp = null!;

    private Button cancel = null!;

    public void BuildLayout(MainMenu menu)
    {
        MainMenuScript = menu;
        UserCard = new(Palette.Sky, CardWidth);
        OpponentCard = new(Palette.Bad, CardWidth, "Searching...");
        coinAnimationObject = CoinAnimation.Create().Node.Get<Box>();
        var middle = Column(ContenderCard.Versus(), TimerText = RingTimer(104));
        TimerGAM = Column(Overline("The match is about to start").Centred(), Timer = Meter(Palette.Gold)).Width(520);
        cancel = Button("CANCEL", CancelClicked).WithKey(Key.Escape);

        findingOpponent = Page(
            "",
            null,
            Row(UserCard.Root, middle.Centred().Width(240), OpponentCard.Root).Justify(Align.Centre).Height(424),
            Column(cancel.ShownWhen(() => !OpponentIsIn), coinAnimationObject, TimerGAM).Centred().Height(136)
        );
        findingOpponent.Body.Justify(Align.Centre).Gap(32);
        MatchmakingPopUp = Confirm(NoMatch, NoOpponent, MatchMakingClicked, CancelClicked, "RETRY", "CANCEL");
        Node.Show(findingOpponent.Holding(MatchmakingPopUp.Hidden()).Hidden());
    }

    private void ShowSearch()
    {
        findingOpponent.Title.Text = "Finding an opponent";
        findingOpponent.Visible = TimerText.Visible = cancel.Visible = true;
        TimerGAM.Visible = coinAnimationObject.Visible = false;
        // A bar animation left from an earlier find would go on lowering the fill that is set
        // next.
        Tween.KillAll(Timer.Node);
        Timer.Fill = 1;
        UserCard.ShowUser();
        OpponentCard.Vacate();
    }

    private void ShowFound()
    {
        findingOpponent.Title.Text = "Opponent found";
        TimerText.Visible = cancel.Visible = false;
        TimerGAM.Visible = coinAnimationObject.Visible = true;
        // Starts from nothing so that the coins grow to full size in half a second, passing it
        // slightly before they settle.
        coinAnimationObject.Node.LocalScale = Vector3.Zero;
        Tween.Scale(coinAnimationObject.Node, 1, 0.5f).Eased(Ease.OutBack);
        OpponentCard.Reveal();
    }

    /// <param name="_value">Whether the ratings are shown.</param>
    private void HideSrBadges(bool _value) => UserCard.SrContent.Visible = OpponentCard.SrContent.Visible = _value;

    private void AnimateAfterMatchmaking(int _value)
    {
        // Only 1 swells the cards; any other value, such as the -1 from ResetVariables, asks for
        // the opposite.
        UserCard.Swell(_value == 1, 1);
        OpponentCard.Swell(_value == 1, 1);
    }
}
