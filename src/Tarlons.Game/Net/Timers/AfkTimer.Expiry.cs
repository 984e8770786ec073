/*
 * Acts for a user whose own countdown has reached zero. TimerStarts calls TimerHitBackFunction,
 * which clears the timer and then chooses, by the kind of turn, an action on the page concerned.
 * The toss pages are reached through the current match, while the others must have been stored by
 * their Set methods before their timer runs out. Bowling is the one turn with a limit: a count
 * kept in the multiplayer manager turns repeated expiry into a forfeit.
 */
namespace Tarlons.Game;

/// <summary>The decisions that run against the turn timer.</summary>
public static class TurnKind
{
    /// <summary>
    /// The kinds are compared as strings with TimerType, where the empty string means that no timer
    /// runs, so no kind may be empty.
    /// </summary>
    public const string TossCall = "TossPageCoin";
    public const string BatOrBowl = "BatOrBowl";
    public const string BatsmanSelection = "BatsmanSelection";
    public const string BowlerSelection = "BowlerSelection";
    public const string BattingScoreCard = "BattingScoreCard";
    public const string Bowling = "Bowling";
    public const string FieldPlacement = "FieldPlacement";
}

public sealed partial class AfkTimer
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>A bowler who lets more timers than this run out loses the match.</summary>
    private const int AutomaticDeliveries = 3;

    // Each page registers itself when it wakes or starts.
    public BattingScoreCard BattingScoreCardScript = null!;
    public BowlerSelection BowlerSelectionScript = null!;
    public BowlingControls BowlingControlsScript = null!;
    public BatsmanSelection BatsmanSelectionScript = null!;
    public PreviewScreen PreviewScreenScript = null!;

    /// <summary>
    /// Looked up through the manager each time, so the toss pages below belong to the match now
    /// being played.
    /// </summary>
    private static GameModel GameModelScript => MultiplayerManagerScript.GameModelScript;
    private static PreTossPage PreTossPageScript => GameModelScript.PreTossScript;
    private static PostTossPage PostTossPageScript => GameModelScript.PostTossScript;

    /// <summary>The toss pages name their two buttons "00" and "11".</summary>
    private static string EitherButton => Dice.Pick("00", "11");

    /// <summary>
    /// Finds the page by its type, so the page must already be in the scene when this is called.
    /// </summary>
    public void SetBattingScoreCard() => BattingScoreCardScript = Scenes.Find<BattingScoreCard>()!;

    public void SetBowlerSelection() => BowlerSelectionScript = Scenes.Find<BowlerSelection>()!;

    public void SetBowlingControlsScript() => BowlingControlsScript = Scenes.Find<BowlingControls>()!;

    public void SetBatsmanSelectionScript() => BatsmanSelectionScript = Scenes.Find<BatsmanSelection>()!;

    public void SetPreviewScreenScript() => PreviewScreenScript = Scenes.Find<PreviewScreen>()!;

    /// <summary>Makes the decision that the user did not.</summary>
    public void TimerHitBackFunction()
    {
        // Kept aside because the reset below empties TimerType before the switch needs it.
        var kind = TimerType;
        if (kind == "")
            return;
        // The old timer is cleared before the decision is made, so that a timer started as a
        // result of the decision is not wiped out.
        StopBothCountdowns();
        (TotalTime, TimerType, TimerRunning) = (0, "", false);
        var withPartner = MultiplayerManagerScript.Is2v2Mode();
        // With a partner, an expired bowler selection or scorecard falls through to null: the
        // timer is cleared but nothing is decided.
        Action? decide = kind switch
        {
            TurnKind.TossCall => () => PreTossPageScript.userTossSelection(EitherButton),
            TurnKind.BatOrBowl => () => PostTossPageScript.resultSelection(EitherButton),
            TurnKind.BatsmanSelection => PickBatsmen,
            TurnKind.BowlerSelection when !withPartner => PickBowler,
            TurnKind.BattingScoreCard when !withPartner => () => BattingScoreCardScript.NavigateToNextPage(),
            TurnKind.Bowling => BowlOrForfeit,
            TurnKind.FieldPlacement => AcceptField,
            _ => null,
        };
        decide?.Invoke();
    }

    private void PickBatsmen()
    {
        // At the start of an innings a pair is due, otherwise only the next batsman, and each case
        // has its own message to send.
        if (BatsmanSelectionScript.waitingForOpeners)
        {
            BatsmanSelectionScript.AutoSelectOpeners();
            BatsmanSelectionScript.SendBatsmanRPCForAFK();
            return;
        }
        BatsmanSelectionScript.AutoSelectNextBatsman();
        BatsmanSelectionScript.SendBatsmanRPC();
    }

    private void PickBowler()
    {
        BowlerSelectionScript.GetRandomBowler();
        BowlerSelectionScript.BowlerSelectionAuto();
        BowlerSelectionScript.SendBowlerRPC();
    }

    /// <summary>
    /// The count goes up before it is compared. With a limit of 3, the first three expiries bowl
    /// and show 2, 1 and 0 left, and the fourth ends the match for this player.
    /// </summary>
    private void BowlOrForfeit()
    {
        var net = MultiplayerManagerScript;
        if (++net.AfkKickCounter <= AutomaticDeliveries)
        {
            BowlAsTheMetersStand();
            // Run on the bowling page and not on this timer, whose StopAll would cut the notice
            // short at the next start or stop.
            BowlingControlsScript.Run(
                BowlingControlsScript.ShowRemainingAfkBalls(AutomaticDeliveries - net.AfkKickCounter)
            );
        }
        else if (net.Is2v2Mode())
            net.KickCauseOfAFK2v2();
        else
            net.KickCauseOfAFK();
    }

    private void BowlAsTheMetersStand()
    {
        CONTROLLER.AutoBall = true;
        GameModelScript.speedLocked();
        BowlingControlsScript.HideUiWhenAFK();
        BowlingControlsScript.LockSpeed();
        BowlingControlsScript.LockAngle();
    }

    private void AcceptField()
    {
        // The field editor may not exist, in which case there is nothing to confirm and only the
        // preview is switched back.
        ManualField.instance.OrNull()?.yesClicked();
        PreviewScreenScript.enableManualField(false);
    }

    private void CloseFreeHitNotice()
    {
        // Called on each counted second from 8 down in a bowling turn, so it must do nothing when
        // the notice is absent or already hidden.
        if (GameModelScript.FreeHitValidationScript.OrNull() is not { Node.ActiveSelf: true } notice)
            return;
        notice.HideMe();
        PreviewScreenScript.enableManualField(false);
    }
}
