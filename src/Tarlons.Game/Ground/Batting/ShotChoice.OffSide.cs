/*
 * Turns a direction from 2 to 5 into the name of an off-side clip. For calls MidOff, Cover, Point
 * or ThirdMan, which weigh length, line, power, bowler and height, and in many rows a random draw
 * from Roll. Cover and ThirdMan pass some or all of their power strokes to helpers of their own.
 * Nothing is stored between calls, so a caller that needs one stroke for a ball must keep the name
 * it was given.
 */
using static Tarlons.Game.BallLength;

namespace Tarlons.Game;

// Strokes to the off side. In each table the first row that holds wins.
public sealed partial class ShotChoice
{
    private string BackFootDrive => Line > 0.7f ? "BackfootPunch" : "BackFootDrive";
    /// <summary>
    /// Needs a fast bowler and a height from 1.35 up to but not including 1.6; other balls get the
    /// hip version.
    /// </summary>
    private string PointSlog => FastAtChest ? "PointSlog" : "PointSlogHip";

    /// <summary>
    /// Below the second row power is off. A full pitch within charging reach is charged on 24 draws
    /// in 50. The last two rows draw separately: two thirds stop at the first, and the remaining
    /// third splits again, giving BackFootDrive one time in nine and StraightDrive_Pace two in
    /// nine.
    /// </summary>
    private string MidOff() =>
        Length switch
        {
            GoodLength when power && CanCharge => "DownTheTrackOffSideLoft",
            _ when power => "LoftedOffDrive",
            FullPitch when CanCharge && Roll(49) >= 26 => "DownTheTrackMidOff",
            Yorker or FullPitch => CanCharge ? "MidOffDrive" : "OffDrive3",
            _ when Roll(2) != 0 => Line > 0.7f ? "BackfootPunch" : "Spin_CutShot",
            _ => Roll(2) == 1 ? "BackFootDrive" : "StraightDrive_Pace",
        };

    private string Cover() =>
        (ball.IsShort, power) switch
        {
            (false, true) => LoftedOverCover(),
            (false, false) => Roll(99) switch
            {
                <= 24 when Length == GoodLength => BackFootDrive,
                <= 39 => "CoverDrive2",
                <= 59 => "ExtraCoverDrive",
                <= 79 => "SquarePush",
                _ => "OffDrive3",
            },
            (true, true) => Roll(29) switch
            {
                _ when Spin => "CoverSlog",
                _ when Line is < 0.2f or > 1.2f => "LoftedDeepCoverShot",
                <= 14 when !Fast => "PointSlogHip",
                <= 9 when FastAtChest => "PointSlog",
                <= 19 when Fast => "UpperCut2",
                _ => "LoftedDeepCoverShot",
            },
            (true, false) => FastAtChest && Line is > 0.3f and < 0.9f && Roll(29) > 14 ? "UpperCut2" : PointSlog,
        };

    private string LoftedOverCover()
    {
        // A good-length ball within charging reach skips the draw; the others here still charge
        // four times in five, even as wide as 0.6.
        if (Line is < 0.3f or >= 0.5f)
            return (Length == GoodLength && CanCharge) || Roll(4) <= 3 ? "DownTheTrackOffSideLoft" : "LoftedCoverDrive";
        // Lines from 0.3 up to 0.5 arrive here. A yorker splits 10, 6 and 4 in twenty; where the
        // middle row's guard fails, its six draws go to CoverSlog.
        return Roll(19) switch
        {
            >= 10 => "StepOutOffSlog",
            <= 5 when Length == Yorker || (ball.IsFull && !Spin) => "Spin_DeepExtraCover",
            _ => "CoverSlog",
        };
    }

    /// <summary>
    /// The unguarded Yorker and FullPitch rows see only lines above 0.65 and up to 1.2, because the
    /// rows above take the rest. Power is not consulted for the short lengths. A bouncer that is
    /// not FastAtChest loses the middle row, so Lofted3rdManGlance rises from 34 to 67 draws in
    /// 100.
    /// </summary>
    private string Point() =>
        Length switch
        {
            Yorker or FullPitch when power => Line > 0.7f ? "Spin_BackwardPoint" : "LoftedSquareCut2",
            Yorker or FullPitch when Line > 1.2f => WideCut(),
            Yorker or FullPitch when Line <= 0.65f => "OffDrive3",
            Yorker => Roll(2) == 0 ? "SquareCut11" : "Spin_BackwardPoint",
            FullPitch => "SquareCut12",
            GoodLength when power => "SquareSlog",
            GoodLength when Line > 0.75f => Roll(19) <= 9 ? "WideHitLow" : "SquareCut",
            GoodLength => Line <= 0.4f ? "LoftedDeepCoverShot" : "SquareCut2",
            ShortPitch => Roll(99) switch
            {
                <= 24 => "LoftedSquareCut",
                <= 49 => PointSlog,
                <= 74 => "LoftedDeepCoverShot",
                _ => "Lofted3rdManGlance",
            },
            _ => Roll(99) switch
            {
                <= 32 => "LoftedDeepCoverShot",
                <= 65 when FastAtChest => "PointSlog",
                _ => "Lofted3rdManGlance",
            },
        };

    /// <summary>
    /// SquareCut_New comes up on four draws in seven.
    /// </summary>
    private static string WideCut() => Roll(6) >= 3 ? "SquareCut_New" : "WideSquareCut";

    private string ThirdMan() => power ? LoftedToThirdMan() : GuidedToThirdMan();

    private string LoftedToThirdMan()
    {
        var canReverse = Line is >= -0.4f and <= 0;
        return Length switch
        {
            Yorker or FullPitch when canReverse => Roll(19) <= 9 ? "LoftedReverseSweep" : "LoftedReverseSweep2",
            Yorker => Roll(6) <= 4 ? "Spin_CoverPoint" : "StepOutOffSlog",
            FullPitch => "LoftedReverseSweep2",
            GoodLength => canReverse && Roll(11) >= 5 ? "Ostravel_Switch_Hit" : "DownTheTrackOffSideLoft",
            ShortPitch => "UpperCut2",
            _ => Roll(24) switch
            {
                <= 7 when FastAtChest && Line is >= 0.2f and <= 0.7f => "PointSlog",
                >= 21 when Line > 0.2f => "Lofted3rdManGlance",
                _ => "UpperCut",
            },
        };
    }

    /// <summary>
    /// Within a length the line limits fall from row to row, so a looser limit moved up would
    /// swallow those after it. The closing group serves the lengths not named above: at 0.5, 24
    /// draws in 40 give LateCut and the rest pass the 0.8 row to reach LateCut3. A bouncer gets
    /// past PointSlogHip only from a fast bowler, on a line from 0.3 to 0.85, and on 15 draws in
    /// 25.
    /// </summary>
    private string GuidedToThirdMan() =>
        (Length, Line) switch
        {
            (Yorker, > 0.9f) => WideCut(),
            (Yorker, >= 0.65f) => Roll(2) == 0 ? "SquareCut11" : "Spin_CoverPoint",
            (Yorker, > 0.3f) => "SquarePush",
            (Yorker, _) => "ReverseSweep2",

            (FullPitch, > 1.2f) => "SquareCut",
            (FullPitch, > 0.9f) => "LateCut",
            (FullPitch, > 0.65f) => "SquareCut12",
            (FullPitch, > 0.5f) => "3rdManGlance",
            (FullPitch, < -0.1f) when Spin => "ReverseSweep2",
            (FullPitch, _) => Spin && Roll(9) >= 6 ? "ReverseSweepSpin" : "LateCut2",

            (Bouncer, _) when Line is > 0.85f or < 0.3f || !Fast || Roll(24) >= 15 => "PointSlogHip",
            (Bouncer, _) => Roll(49) switch
            {
                <= 12 => "ThirdManFlick",
                < 38 when AtChest => "PointSlog",
                _ => "UpperCut2",
            },

            (_, >= 0.1f) when Line < 0.3f || Roll(39) >= 16 => "LateCut",
            (_, >= 0.8f) => Length == ShortPitch && ball.Height > 1.2f ? "ThirdManFlick" : "SquareCut2",
            (_, >= 0.1f) => "LateCut3",
            (_, > -0.1f) => "LateCut4",
            (_, > -0.4f) when Spin && Roll(9) >= 6 => "ReverseSweepSpin",
            _ => "LateCut3",
        };
}
