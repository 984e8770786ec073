/*
 * Names the states that the keeper's steps store in wicketKeeperStatus and that decide which step
 * comes next. They are plain strings with uneven capitals, and string comparison is
 * case-sensitive, so use the constants rather than retyping the text.
 */
namespace Tarlons.Game;

/// <summary>The states of the wicket-keeper, from the take to the ball's result.</summary>
public static class KeeperStatus
{
    public const string None = "";
    public const string CatchAttempt = "catchAttempt";
    /// <summary>
    /// Also the state after a stumping of a protected batsman, which bypasses the appeal.
    /// </summary>
    public const string CatchEnd = "catchEnd";
    public const string CatchMissed = "catchMissed";
    public const string BowledEnd = "bowledEnd";

    /// <summary>
    /// A stumping goes from attempt to appeal to waiting for the result. The wide signal is a
    /// detour from the appeal, taken only in live play.
    /// </summary>
    public const string StumpingAttempt = "stumpingAttempt";
    public const string StumpingAppeal = "stumpingAppeal";
    public const string WideSignalBeforeStumpingResult = "showWideSignalBeforeStumpingResult";
    public const string WaitForStumpingResult = "waitForStumpingResult";
    /// <summary>
    /// Entered in the replay of a stumping, where the live pass enters LoopEnd instead.
    /// </summary>
    public const string WaitingForReview = "waitingforreview";
    public const string WaitForThirdUmpireResult = "waitFor3rdUmpireResult";
    public const string ShowThirdUmpireResult = "Show3rdUmpireResult";

    public const string CaughtBehind = "CaughtBehind";
    public const string WaitForCaughtBehindResult = "waitForCaughtBehindResult";
    public const string DecisionPending = "decisionPending";
    public const string NoBallSignalForBowled = "umpireNoBallActionForBowled";
    public const string NoBallSignal = "umpireNoBallAction";
    public const string WaitForWideSignal = "waitForWideSignal";

    public const string WaitToCollect = "waitToCollect";
    /// <summary>
    /// This and the next share their text with ThrowAction, so a throw action can be stored as a
    /// status without translation.
    /// </summary>
    public const string CollectTheThrow = ThrowAction.Collect;
    public const string CollectTheThrowAndStump = ThrowAction.CollectAndStump;
    public const string StandAtFront = "standAtFront";
    public const string ThrowAtStump = "ThrowAtStump";
    public const string End = "end";
    public const string RunOutAppeal = "runOutAppeal";
    public const string WaitForResult = "waitForResult";
    public const string CollectsAndOut = "keepercollectsandout";
    public const string CollectsAndNotOut = "keepercollectsandnotout";
    public const string CollectsAndOutForByes = "keepercollectsandoutForByes";
    public const string CollectsAndNotOutForByes = "keepercollectsandnotoutForByes";
    public const string NoBallSignalAfterReturn = "umpireNoBallActionAfterWKCollectsBallFromFielder";
    public const string WaitForByesSignal = "waitForByesSignal";
    public const string LoopEnd = "loopEnd";
}
