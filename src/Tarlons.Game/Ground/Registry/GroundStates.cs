namespace Tarlons.Game;

/// <summary>The phases of a ball: the values of <see cref="GroundController.action"/>.</summary>
public static class GroundAction
{
    public const int Celebration = -11;
    public const int Idle = -10;
    public const int ZoomToBowler = -2;
    public const int BetweenBalls = -1;
    public const int BatsmanWaiting = 0;
    public const int BowlerWaiting = 1;
    public const int RunUp = 2;
    public const int Delivery = 3;
    public const int InPlay = 4;
    public const int ReplayClosed = 10;
    public const int ShotHold = 21;
    public const int BarChart = 23;
}

/// <summary>Where the ball is in its life. Empty before the release.</summary>
public static class BallStatus
{
    public const string Bowling = "bowling";
    public const string ShotSuccess = "shotSuccess";
    public const string OnPads = "onPads";
    public const string Bowled = "bowled";
    public const string Throw = "throw";
    public const string WKThrow = "WKThrow";
    public const string AfterHitStumps = "AfterHitStumps";
}

/// <summary>What the live ball did, kept in <see cref="GroundController.savedSummary"/> for its replay.</summary>
public static class BallSummary
{
    public const string Connected = "connected";
    public const string Bowled = "bowled";
    public const string OnPads = "onPads";
    public const string Catch = "catch";
    public const string Picked = "picked";
}

/// <summary>Who plays a side, seen from this device. Online, "computer" is the other device.</summary>
public static class PlayedBy
{
    public const string User = "user";
    public const string Computer = "computer";
}

/// <summary>The values of <see cref="GroundController.currentBowlerType"/>.</summary>
public static class BowlerStyle
{
    public const string Fast = "fast";
    public const string Medium = "medium";
    public const string Spin = "spin";
}

/// <summary>A batting hand, a bowling arm, or the side of the stumps that the bowler runs in from (left is -x).</summary>
public static class Side
{
    public const string Left = "left";
    public const string Right = "right";
}

/// <summary>Whether the last ball was a front-foot no-ball, which makes the next one a free hit.</summary>
public static class LastBall
{
    public const string Fair = "lineball";
    public const string Overstep = "overstep";
}

/// <summary>The stages of the run-up; each names the cue of the bowler's clip that it waits for.</summary>
public static class RunUpStage
{
    public const int NotStarted = -1;
    public const int CameraZoom = 0;
    public const int FreezeSpot = 1;
    public const int Release = 2;
    public const int FollowThrough = 3;
    public const int Done = 4;
}

/// <summary>The animation of the bowling-spot marker.</summary>
public static class SpotAnimation
{
    public const string Idle = "idle";
    public const string Spin = "spin";
    public const string SpinToFreeze = "spinToFreeze";
}

/// <summary>The timed steps between the ball crossing the rope and its scoring.</summary>
public static class BoundaryStep
{
    public const string Boundary = "boundary";
    public const string NoBallBoundary = "lineNoBallBoundary";
    public const string WideAndBoundary = "wideAndBoundary";
    public const string ByesAndBoundary = "byesAndBoundary";
    public const string UmpireNoBall = "umpireNoBallAction";
    public const string WaitForWideSignal = "waitForWideSignal";
    public const string LoopEnd = "loopEnd";
}

/// <summary>The input that the batting device repeats until the other side confirms it.</summary>
public static class PendingInput
{
    public const string Shot = "sbi";
    public const string Bowled = "bowled";
    public const string OnPads = "onpads";
    public const string WellLeft = "wellleft";
    public const string BallTiming = "bti";
    public const string KeeperCollected = "wkballcollected";
    public const string KeeperMissed = "wkballmissed";
}
