/*
 * Names the stages of a batsman's run and groups them into the tests by which RunnerActions
 * starts, continues or winds down a run.
 */
namespace Tarlons.Game;

/// <summary>What a batsman is doing between the wickets.</summary>
public static class RunStatus
{
    public const string Idle = "idle";
    public const string GetReady = "getReady";
    public const string BackToCrease = "backToCrease";
    public const string Run = "run";
    public const string CancelRun = "cancelRun";
    public const string ReachTheCrease = "reachTheCrease";
    public const string ComeToHalt = "comeToHalt";
    public const string SlowDown = "slowDown";
    public const string MoveTowards = "moveTowards";
    public const string Dive = "dive";

    /// <summary>
    /// SlowDown is left out: PullUpAfterRun turns it into MoveTowards on its next pass, and he can
    /// set off again then.
    /// </summary>
    public static bool CanSetOff(string status) => status is BackToCrease or ComeToHalt or MoveTowards;

    /// <summary>
    /// Leaving out ReachTheCrease lets the stretch for the crease begin only once per run.
    /// </summary>
    public static bool IsBetweenCreases(string status) => status is Run or CancelRun;

    public static bool IsUnderWay(string status) => status is Run or CancelRun or ReachTheCrease;
}
