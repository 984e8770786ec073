/*
 * Turns the outcome of a contact into the number of an on-field sound effect. Bowled covers a ball
 * that hits the stumps, and For covers one that meets the bat, testing an edge first, then a
 * defensive stroke, then a weak loft, and last the stroke's family. The family's row index is
 * itself the effect number, so the tables hold data that must keep its order.
 */
namespace Tarlons.Game;

/// <summary>The on-field sound effect of each kind of contact.</summary>
public static class BatSounds
{
    /// <summary>
    /// The fallback for a stroke that no family lists. It equals the number of rows in Families, so
    /// an eleventh row would share its effect.
    /// </summary>
    private const int Hammered = 10;
    private const int PoorlyTimed = 13;

    /// <summary>The strokes of effects 0 to 9: middled, drive, straight drive, pull, hook, glance, sweep, switch, cut, guided.</summary>
    // csharpier-ignore
    private static readonly string[][] Families =
    [
        [
            "3rdManGlance", "BackfootPunch", "Ostravel_Switch_Hit", "DownTheTrackOffSideLoft",
            "DownTheTrackSpin_StraightDrive", "LegGlance_Frontfoot", "Lofted3rdManGlance", "LoftedDeepCoverShot",
            "Quinbrook_UnorthodoxShot", "MidOnSlog", "MidWicketSlog", "OnSideSlog", "PointSlog", "Spin_BackwardPoint",
            "Spin_CoverPoint", "Spin_CutShot", "Spin_DeepExtraCover", "Spin_DeepMidWicket", "Spin_LegGlance_01",
            "Spin_LegGlance_02", "Spin_MidwicketPush", "SquareCut_New", "SquareSlog", "StraightDrive_Pace",
            "SwitchHit_To_Sweep", "ThirdManFlick", "Unorthodox_ThirdmanFlick",
        ],
        [
            "BackFootDrive", "BackFootPush", "BackFootStraightDrive", "BackfootPush", "CoverDrive2", "CoverSlog",
            "DownTheTrackMidOff", "DownTheTrackMidOn", "ExtraCoverDrive", "LoftedCoverDrive", "LoftedOffDrive",
            "LoftedOnDrive", "OffDrive3", "OnDrive", "OnDrive2", "SquarePush", "StepOutOffSlog",
        ],
        ["DownTheTrackStraightSlog", "LoftedStraightDrive", "StraightDrive", "StraightSlog"],
        ["LoftedPullShot", "PullShot", "PullShotChest", "PullShotChest01", "PullShotHip", "PullShotHip01"],
        ["DeepMidWicketShot", "DownTheTrackHittingLegSide", "HookShot", "HookShot2", "LoftedMidWicket"],
        [
            "BackPush", "FrontFootPush", "LegGlance", "MidWicketPush", "MidWicketPush2", "OnSidePush",
            "UnOrthodoxShot1", "UnOrthodoxShot2",
        ],
        ["LoftedSweepShot", "PaddleSweep", "SweepShot", "SweepShotSpin"],
        ["LoftedReverseSweep", "LoftedReverseSweep2", "ReverseSweep2", "ReverseSweepSpin"],
        [
            "LateCut", "LateCut2", "LateCut3", "LateCut4", "LoftedSquareCut", "LoftedSquareCut2", "PointSlogHip",
            "SquareCut", "SquareCut11", "SquareCut12", "SquareCut2", "WideSquareCut",
        ],
        ["PellaroScoop", "SweepShot2", "UpperCut", "UpperCut2", "WideHitLow"],
    ];

    /// <summary>Strokes that use the pace of the ball, and so never sound mistimed.</summary>
    // csharpier-ignore
    private static readonly HashSet<string> Deflections =
    [
        "FrontFootPush", "LegGlance", "MidWicketPush", "MidWicketPush2", "OnSidePush", "LoftedSweepShot", "SweepShot",
        "LoftedReverseSweep", "LoftedReverseSweep2", "ReverseSweep2", "LateCut", "LateCut2", "LateCut3", "LateCut4",
        "LoftedSquareCut", "LoftedSquareCut2", "SquareCut", "SquareCut2", "PellaroScoop", "SweepShot2", "UpperCut",
        "WideHitLow",
    ];

    /// <summary>
    /// As with edges and defence, the effect for spin is numbered one above the effect for pace.
    /// </summary>
    public static int Bowled(bool spin) => spin ? 17 : 16;

    /// <summary>
    /// The order of the tests matters: an edged LateCut off a fast bowler gives 14 and never
    /// reaches its family, while a clean one gives 8.
    /// </summary>
    public static int For(string shot, bool spin, bool edged, bool weakLoft)
    {
        if (edged)
            return spin ? 15 : 14;
        // Defence is settled before the loft test, so a block cannot sound mistimed even when
        // weakLoft is set.
        if (Shots.IsDefence(shot))
            return spin ? 12 : 11;
        // A weak CoverDrive2 gives 13 here instead of its family's 1. A weak LateCut is in
        // Deflections, so it passes on and gives 8.
        if (weakLoft && !Deflections.Contains(shot))
            return PoorlyTimed;
        // FindIndex takes the first row that holds the name, compared by exact case, and gives -1
        // when none does. Moving a row therefore changes the sound of its strokes.
        var family = Array.FindIndex(Families, strokes => strokes.Contains(shot));
        return family >= 0 ? family : Hammered;
    }
}
