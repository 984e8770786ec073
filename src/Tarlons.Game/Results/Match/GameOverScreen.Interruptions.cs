/*
 * Forces a win or a loss on a match that is interrupted, with the sentence that explains it. The
 * two ShowThis methods return if the result is already decided; otherwise they settle the reason,
 * log it and call Force. Force records the outcome and slows the clock before it calls ShowMe,
 * then fills in the reason and the rating arrows. WinType and InteruptType carry the reasons, so
 * they must be set before the screen is asked for.
 */
namespace Tarlons.Game;

// Matches that end before their last ball. Others decide that one does; this says why, and forces the result.
public sealed partial class GameOverScreen
{
    private const int HighLatency = 2;
    private const float SlowedTime = 0.1f;
    private const float StoppedTime = 0.001f;
    /// <summary>
    /// Counted on the player's clock; Force converts it to game time.
    /// </summary>
    private const float RealSecondsUntilStopped = 3;

    private static readonly Dictionary<int, string> WinReasons = new()
    {
        [WinReason.Left] = "YOU WON THE MATCH BECAUSE YOUR OPPONENT LEFT THE GAME",
        [WinReason.TooManyExtras] = "YOU WON THE MATCH BECAUSE YOUR OPPONENT BOWLED TOO MANY EXTRAS",
        [WinReason.Inactive] = "YOU WON THE MATCH BECAUSE YOUR OPPONENT WAS INACTIVE",
        [WinReason.AwayTooLong] = "YOU WON THE MATCH BECAUSE YOUR OPPONENT WAS AWAY FOR MORE THAN 30 SECONDS",
    };

    /// <summary>
    /// A null FriendEvent means that a friend match logs no kick for that reason. The Internet
    /// entry must stay, because unknown reasons are turned into it.
    /// </summary>
    private static readonly Dictionary<int, (string Text, string? FriendEvent)> LossReasons = new()
    {
        [HighLatency] = ("YOU WERE DISCONNECTED DUE TO HIGH LATENCY", null),
        [LossReason.NoInput] = ("YOU LOST THE MATCH DUE TO NO INPUT", "CAF_kick_noinput"),
        [LossReason.RepeatedInterruptions] = (
            "YOU WERE DISCONNECTED DUE TO REPEATED INTERRUPTIONS",
            "CAF_kick_interrupt"
        ),
        [LossReason.TooManyExtras] = ("YOU WERE DISCONNECTED DUE TO BOWLING TOO MANY EXTRAS", "CAF_kick_interrupt"),
        [LossReason.AwayTooLong] = ("YOU WERE AWAY FOR MORE THAN 30 SECONDS. MATCH FORFEITED.", "CAF_kick_interrupt"),
        [LossReason.PartnerAwayTooLong] = (
            "YOUR PARTNER WAS AWAY FOR MORE THAN 30 SECONDS. MATCH FORFEITED.",
            "CAF_kick_interrupt"
        ),
        [LossReason.PartnerNoInput] = ("YOU LOST THE MATCH BECAUSE YOUR PARTNER GAVE NO INPUT", "CAF_kick_noinput"),
        [LossReason.PartnerInterrupted] = (
            "YOUR PARTNER WAS DISCONNECTED DUE TO REPEATED INTERRUPTIONS",
            "CAF_kick_interrupt"
        ),
        [LossReason.PartnerTooManyExtras] = (
            "YOUR PARTNER WAS DISCONNECTED DUE TO BOWLING TOO MANY EXTRAS",
            "CAF_kick_interrupt"
        ),
        [LossReason.Internet] = ("YOU HAVE BEEN DISCONNECTED FROM THE MATCH DUE TO POOR INTERNET CONNECTION", null),
    };

    /// <summary>One of <see cref="WinReason"/>.</summary>
    public int WinType = WinReason.Left;
    public bool InterruptCalledOnce;

    private static InterruptTimeStop Interruptions => Net.InterruptsScreenScript;

    /// <summary>
    /// Either flag is enough: gameCompleted is set by DisPlayResult, and InterruptCalledOnce by
    /// Force before it shows anything, so a second interruption cannot replace the first.
    /// </summary>
    private bool IsDecided => GameModelScript.gameCompleted || InterruptCalledOnce;

    /// <summary>
    /// Throws for a reason without an entry, unlike the win screen, which falls back to
    /// WinReason.Left.
    /// </summary>
    public static string WinText(int reason) => WinReasons[reason];

    public static string LossText(int reason) => LossReasons[reason].Text;

    public void SetWinCondition(int Type)
    {
        WinType = Type;
        ShowThisWinScreenAfterInterrupt();
    }

    public void ShowThisWinScreenAfterInterrupt()
    {
        if (IsDecided)
            return;
        // A player whose own network has failed cannot tell whose fault the silence is. A spectator is no side to the
        // match: his line's trouble must not turn the side he watches from into the loser that the players did not see.
        if (MultiplayerManager.isOneTimeNetworkDisabled && !Net.IsSpectator())
        {
            // Set first, because the method called next takes its reason from here.
            Interruptions.InteruptType = LossReason.Internet;
            ShowThisLostScreenAfterInterrupt(false);
            return;
        }

        Net.SetInterruptCall(0);
        Interruptions.ReconnectionTab(false, "");
        RecordForcedWin();
        Force(ForcedWin, WinReasons.GetValueOrDefault(WinType, WinReasons[WinReason.Left]), false);
        Interruptions.ShowMe(InterruptCase.WinIsShowing, false);
    }

    public void ShowThisLostScreenAfterInterrupt(bool SpecDisconnected)
    {
        if (IsDecided)
            return;
        // After this the reason surely has an entry, which the lookups below and in
        // RecordForcedLoss depend on.
        if (!LossReasons.ContainsKey(Interruptions.InteruptType))
            Interruptions.InteruptType = LossReason.Internet;
        var reason = Interruptions.InteruptType;
        // Only ever switches the flag on, so an earlier true survives another reason.
        CONTROLLER.DisconnectedByUs |= reason == HighLatency;

        RecordForcedLoss(reason);
        Force(ForcedLoss, LossReasons[reason].Text, SpecDisconnected);
        CONTROLLER.OnlyLoser = true;
        // Comes last because RecordForcedLoss and Force still ask Net about the esports mode and
        // the spectator.
        Net.DisconnectRealtime();
    }

    public void ForceResult1(int value)
    {
        if (IsDecided)
            return;
        // 0 and 1 force a win or a loss as in Force, but without a reason text or a slowed clock.
        // Another value, such as 2, leaves the verdict to the real scores.
        InterruptWin = value;
        ShowMe();
    }

    public void TimeChanger() => Clock.TimeScale = StoppedTime;

    private void Force(int outcome, string reason, bool connectionLost)
    {
        (InterruptCalledOnce, InterruptWin, Clock.TimeScale) = (true, outcome, SlowedTime);
        ShowMe(connectionLost);
        InterruptionText.Text = Net.IsSpectator() ? "" : reason;
        // AnimateOpening updates the arrows for random matches only, so this call is what points
        // them in the others.
        RankSideChange(outcome == ForcedWin ? UserRises : UserFalls);
        // The delay runs on the slowed clock: 3 real seconds at a scale of 0.1 are 0.3 game
        // seconds.
        After(RealSecondsUntilStopped * SlowedTime, TimeChanger);
    }
}
