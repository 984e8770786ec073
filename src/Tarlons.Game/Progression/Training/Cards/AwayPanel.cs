/*
 * Lays out and fills the squad tab's card for an absent player, leaving the gauge and the timer to
 * the derived classes. Create adds the panel to a card, builds the layout and hides it; Show then
 * makes it visible, fills in the player and starts the countdown. The derived classes call Show
 * from their own setters.
 */
namespace Tarlons.Game;

/// <summary>The squad tab's card for a player who is away: who he is, what he is doing, and for how long.</summary>
public abstract class AwayPanel : Component
{
    public PlayerInfo selectedPlayer = null!;

    private Label playerNameTxt = null!,
        jerseyNo = null!,
        battingStyle = null!,
        bowlingStyle = null!;

    /// <summary>
    /// Valid after the first Show; until then there is no selected player and this throws.
    /// </summary>
    public int playerID => selectedPlayer.Pid;
    public AwayTimer Timer { get; private set; } = null!;

    public static T Create<T>()
        where T : AwayPanel, new()
    {
        var card = Card().Named(typeof(T).Name).Pad(16).Gap(Unit);
        var panel = card.Node.Add<T>();
        panel.BuildLayout(card);
        card.Hidden();
        return panel;
    }

    public void HideMe() => Node.SetActive(false);

    protected void Show(PlayerInfo player, string endTime)
    {
        Node.SetActive(true);
        selectedPlayer = player;
        // On the training page the selection belongs to that page, so the card leaves it alone.
        if (!TrainingManager.inTrainingPage)
            TrainingManager.selectedPlayer = player;
        playerNameTxt.Text = player.PlayerName.ToUpperInvariant();
        jerseyNo.Text = player.jerseyno;
        battingStyle.Text = player.BatsmanList.BattingHand == "L" ? "Left hand batsman" : "Right hand batsman";
        bowlingStyle.Text = string.IsNullOrEmpty(player.BowlerList?.Style) ? "n/a" : player.BowlerList.Style;
        // An end time that cannot be read counts as over, so Ended is raised at the timer's next
        // step.
        Timer.Start(Countdown.Until(endTime));
    }

    /// <summary>What stands between the player and the countdown.</summary>
    protected abstract Box BuildGauge();

    /// <summary>
    /// Called while the layout is built, before a player is set, so its callbacks must look the
    /// player up when they run.
    /// </summary>
    protected abstract AwayTimer BuildTimer();

    private void BuildLayout(Box card) =>
        card.Holding(
            Column(
                    Row(playerNameTxt = Heading("", 28).Grow(), jerseyNo = Figure("", 28)),
                    battingStyle = Note(),
                    Row(Note("Bowling:"), bowlingStyle = Note().Grow()).Gap(6)
                )
                .Gap(0),
            Divider(),
            BuildGauge(),
            Spacer(),
            Timer = BuildTimer()
        );
}
