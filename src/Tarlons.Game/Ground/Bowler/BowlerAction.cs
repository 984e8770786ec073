/*
 * Names the values that GroundController keeps in fielder10Action. ActivateBowler takes the bowler
 * from Idle either through Run, PickupAttempt and PickedUp to End, or through RunningToStumps to
 * WaitForBall, and CloseAtBowlersEnd leads End, the appeals and the signals on to a result. None
 * matches no case in either switch, so he stands by until another state is set.
 */
namespace Tarlons.Game;

/// <summary>The states of the bowler once the ball has left his hand.</summary>
public static class BowlerAction
{
    public const string None = "";
    public const string Idle = "idle";
    public const string Run = "run";
    public const string PickupAttempt = "pickupAttempt";
    public const string PickedUp = "pickedup";
    /// <summary>
    /// Has no case of its own: the completion of the tween that carries him moves him on to
    /// WaitForBall.
    /// </summary>
    public const string RunningToStumps = "reachedNonStickerStump";
    public const string WaitForBall = "waitForBall";
    public const string WaitToCollect = "waitToCollect";
    /// <summary>
    /// Takes its value from ThrowAction, so a state set under either name matches the same case.
    /// </summary>
    public const string CollectTheThrow = ThrowAction.Collect;
    public const string CollectTheThrowAndStump = ThrowAction.CollectAndStump;
    public const string Finish = "finish";
    public const string End = "end";

    public const string RunOutAppeal = "runOutAppeal";
    public const string WaitForResult = "waitForResult";
    public const string WaitForThirdUmpireSignal = "waitForThirdUmpireSignal";
    public const string WaitingForReview = "waitingforreview";
    public const string WaitForThirdUmpireResult = "waitFor3rdUmpireResultForRunout";
    public const string ShowThirdUmpireResult = "Show3rdUmpireResultForRunout";
    public const string RunOutOffNoBall = "bowlerrunoutappealsandout";
    public const string NotOutOffNoBall = "bowlerrunoutappealbutnotout";

    public const string NoBallSignal = "umpireNoBallAction";
    public const string NoBallSignalAfterReturn = "umpireNoBallActionAfterBowlerCollectsBallFromFielder";
    public const string NoBallSignalForLbw = "umpireNoBallActionForLBW";
    public const string WideSignalAfterReturn = "umpireWideActionAfterBowlerCollectsBallFromFielder";

    public const string LbwAppeal = "lbwAppeal";
    public const string WaitForLbwResult = "waitForLbwResult";
    public const string WaitForLbwReview = "waitForLBWReview";
}
