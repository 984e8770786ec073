namespace Tarlons.Game;

/// <summary>What a fielder who was sent after the ball is doing.</summary>
public static class FielderState
{
    public const string None = "";
    public const string GoForField = "goForField";
    public const string GoForQuickCatch = "goForQuickCatch";
    public const string GoForChase = "goForChase";
    public const string WaitToPick = "waitToPick";
    public const string WaitToPickUp = "waitToPickUp";
    public const string WaitAndSeeTheCatch = "waitAndSeeTheCatch";
    public const string StopChasing = "stopChasing";
    public const string StopAndWatchOtherFielder = "stopAndWatchOtherFielder";
    public const string SuddenStop = "suddenStop";
    public const string StopImmediately = "stopImmediately";
    public const string DuckDown = "duckDown";
    public const string DiveToField = "diveToField";
    public const string DiveEnd = "diveEnd";
    public const string PickupAttempt = "pickupAttempt";
    public const string PickupAttemptButMissed = "pickupAttemptButMissed";
    public const string MisfieldDisappointmentEnd = "misfieldDisappointmentEnd";
    public const string PickedUp = "pickedup";
    public const string CatchAttempt = "catchAttempt";
    public const string RopeLineCatchAttempt = "ropeLineCatchAttempt";
    public const string Caught = "catched";
    public const string TouchedBoundary = "touchedBoundary";
    public const string CelebrationRun = "celebrationRun";
    public const string WaitForResult = "waitForResult";
    public const string Throw = "throw";
    public const string End = "end";
    public const string LoopEnd = "loopEnd";

    /// <summary>Still on his feet and moving for the ball, so he can be told to leave it to a team-mate.</summary>
    public static bool CanGiveWay(string state) =>
        state is GoForField or GoForQuickCatch or GoForChase or WaitToPick or WaitAndSeeTheCatch or StopChasing;

    /// <summary>He will get to a ball at rest without being told, or play is over already.</summary>
    public static bool WillEndTheBall(string state) =>
        state is GoForChase or WaitToPick or WaitToPickUp or PickupAttempt or None;
}

/// <summary>How a chaser expects to meet the ball.</summary>
public static class PickupStyle
{
    public const string ChasePickup = "chasePickup";
    public const string QuickCatch = "quickCatch";
    public const string Chase = "chase";
    public const string ForwardPickup = "forwardPickup";
}

/// <summary>The family of a collection clip; it decides when the ball reaches the hand.</summary>
public static class CollectionFamily
{
    public const string SaveDive = "saveDive";
    public const string QuickCatch = "quickCatch";
    public const string DiveCatch = "diveCatch";
    public const string NormalCatch = "normalCatch";
}

/// <summary>Who a fielder throws to.</summary>
public static class ThrowTarget
{
    public const string Keeper = "WicketKeeper";
    public const string Bowler = "Fielder10";
}
