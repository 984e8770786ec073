namespace Tarlons.Game;

/// <summary>The families of strokes that the rules tell apart.</summary>
public static class Shots
{
    public const string Leave = "WellLeftNormalHeight";
    public const string Duck = "LeaveTheBallBouncer";
    public const string FrontFootDefense = "FrontFootDefense";
    public const string BackFootDefense = "BackFootDefense";

    private const float DuckHeight = 1.4f;
    private const float FastestClip = 2;

    // csharpier-ignore
    private static readonly HashSet<string> Drives =
    [
        "CoverDrive2", "CoverSlog", "LoftedCoverDrive", "OffDrive", "OffDrive3", "BackFootDrive", "LoftedOffDrive",
        "StraightDrive", "LoftedStraightDrive", "StraightSlog", "BackFootStraightDrive", "BackfootPush",
    ];

    // csharpier-ignore
    private static readonly HashSet<string> LongFollowThroughs =
    [
        "MidWicketSlog", "BackFootDrive", "BackFootPush", "CoverDrive2", "CoverSlog", "LegGlance", "LoftedCoverDrive",
        "LoftedOnDrive", "LoftedStraightDrive", "OnDrive", "OnSideSlog", "SquareCut", "SquarePush", "SquareSlog",
        "StraightDrive", "StraightSlog", "LoftedSweepShot",
    ];

    // The empty name stands for a stroke that is not chosen yet.
    // csharpier-ignore
    private static readonly HashSet<string> Placeable =
    [
        "", "HookShot", "HookShot2", "DeepMidWicketShot", "PullShotChest", "PullShotHip", "PullShotChest01",
        "PullShotHip01", "LoftedDeepCoverShot", "ThirdManFlick", "PointSlog", "PointSlogHip", "UpperCut2", "CoverSlog",
        "SquareCut", "SquareCut2", "SquareSlog", "Lofted3rdManGlance", "MidWicketSlog", "LateCut", "LateCut2",
        "LateCut3", "LoftedSquareCut", "PullShot",
    ];

    // csharpier-ignore
    private static readonly HashSet<string> UprightStrokes =
    [
        "3rdManGlance", "BackFootStraightDrive", "CoverDrive2", "PellaroScoop", "FrontFootDefense", "FrontFootPush",
        "HelicoptorShot", "LateCut", "LateCut2", "LateCut3", "LegGlance", "Lofted3rdManGlance",
        "LoftedCoverDrive", "MidWicketPush", "OffDrive", "OnDrive", "SquareCut2", "SquarePush",
        "StraightDrive", "SweepShot", "WellLeftNormalHeight", "MidWicketPush2", "OnDrive2", "LateCut4",
        "OffDrive3",
    ];

    /// <summary>From the end of such a stroke a bowled batsman can hang his head.</summary>
    public static bool EndsUpright(string shot) => UprightStrokes.Contains(shot);

    public static string LeaveFor(float ballHeight) => ballHeight < DuckHeight ? Leave : Duck;

    public static bool IsLeave(string shot) => shot is Leave or Duck;

    /// <summary>The batsman offers his bat to the ball.</summary>
    public static bool CanConnect(string shot) => shot != "" && !IsLeave(shot) && !IsEvasion(shot);

    public static bool IsEvasion(string shot) => shot.Contains("BouncerNew");

    public static bool IsYorkerDig(string shot) => shot is "YorkerBall1" or "YorkerBall2";

    /// <summary>A block from the crease.</summary>
    public static bool IsBlock(string shot) => shot is FrontFootDefense or BackFootDefense;

    public static bool IsDefence(string shot) => IsBlock(shot) || shot == "DownTheTrackDefensiveShot";

    /// <summary>A straight bat beside the pad, as the edge review of a leg-before appeal needs.</summary>
    public static bool IsBatAndPad(string shot) => shot is FrontFootDefense or "CoverDrive2" or "MidOffDrive";

    public static bool CanEdgeToSlip(string shot) => Drives.Contains(shot);

    /// <summary>The follow-through is hurried once the ball has gone past.</summary>
    public static bool HurriesWhenBeaten(string shot) => LongFollowThroughs.Contains(shot);

    public static bool CanBePlaced(string shot) => Placeable.Contains(shot);

    public static float ClipSpeed(string shot, float needed) =>
        Math.Min(
            needed,
            shot switch
            {
                "YorkerBall1" or "YorkerBall2" => 1.4f,
                "DownTheTrackMidOn" or "DownTheTrackMidOff" or "ExtraCoverDrive" => 1.1f,
                _ => FastestClip,
            }
        );

    /// <summary>Seconds from choosing a stroke to the batsman relaxing.</summary>
    public static float IdleDelay(string shot) => shot is "OffDrive" or "YorkerBall2" ? 5.3f : 4;
}

/// <summary>The striker's body colliders, by name and by the index, from 1, that travels between devices.</summary>
public static class BodyParts
{
    public const string UpperBody = "UpperBody";
    public const string Head = "Head";

    public static readonly string[] Names =
    [
        "LeftLowerLeg",
        "RightLowerLeg",
        "LeftUpperLeg",
        "RightUpperLeg",
        UpperBody,
        Head,
    ];

    public static int IndexOf(string name) => Math.Max(Array.IndexOf(Names, name), 0) + 1;
}
