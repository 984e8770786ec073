/*
 * Turns a direction from -2 to -5 into the name of a leg-side clip. For calls MidOn, MidWicket,
 * SquareLeg or FineLeg, which sort the ball by length, then by line, power, bowler and often a
 * random draw, and pass some cases to the smaller helpers. Roll includes its upper bound, so
 * Roll(59) has sixty outcomes, and the same ball can get a different stroke on the next call.
 * ShotVariables looks timings up by these exact strings, so a name that its table lacks throws
 * there.
 */
using static Tarlons.Game.BallLength;

namespace Tarlons.Game;

// Strokes to the leg side. In each table the first row that holds wins.
public sealed partial class ShotChoice
{
    private string OnDrive => Line <= 0.1f ? "OnDrive2" : "OnDrive";
    /// <summary>
    /// Both ends count, so -0.3 and 0 are on the legs. Length is not tested here; the calling row
    /// has to settle that.
    /// </summary>
    private bool OnTheLegs => Line is >= -0.3f and <= 0;
    /// <summary>
    /// Power is not tested here, but both users are reached only with power on.
    /// </summary>
    private bool CanWhip => Length == Yorker && Line < 0.4f && !Spin;

    /// <summary>
    /// The row for no power takes what the two above it leave, so everything below it is a power
    /// stroke. A yorker that cannot be whipped is slogged on two draws in three; on the third it
    /// falls through, and a spinner's yorker at -0.2 then becomes DownTheTrackStraightSlog.
    /// </summary>
    private string MidOn() =>
        Length switch
        {
            ShortPitch or Bouncer => power ? "LoftedStraightDrive" : "BackFootPush",
            GoodLength when !power && Line is > -0.4f and <= -0.1f => Roll(59) >= 30
                ? "BackFootPush"
                : "DownTheTrackMidOn",
            _ when !power => OnDrive,
            Yorker when CanWhip => "HelicoptorShot",
            Yorker when Roll(2) != 0 => "MidOnSlog",
            _ when OnTheLegs => "DownTheTrackStraightSlog",
            FullPitch or GoodLength when Line is > 0 and <= 0.2f => "DownTheTrackHittingLegSide",
            _ => "LoftedStraightDrive",
        };

    /// <summary>
    /// One draw is shared by the rows of a table, so a row whose line test fails leaves its share
    /// to those below. For a good-length power ball at -0.1, draws 0-19 give LoftedMidWicket, 20-29
    /// LoftedOnDrive, 30-39 the straight slog and 40-49 the pull; at 0.2, 0-29 all give
    /// LoftedOnDrive. Power makes no difference to the short lengths.
    /// </summary>
    private string MidWicket() =>
        Length switch
        {
            Yorker or FullPitch when power => FullLoftedToMidWicket(),
            Yorker or FullPitch => Line > 0.25f ? "FrontFootPush" : OnDrive,
            GoodLength when power => Roll(49) switch
            {
                _ when Line > 0.3f => "OnSideSlog",
                <= 19 when Line is >= -0.2f and <= 0 => "LoftedMidWicket",
                <= 29 when Line > -0.2f => "LoftedOnDrive",
                <= 39 when OnTheLegs => "DownTheTrackStraightSlog",
                _ => "LoftedPullShot",
            },
            GoodLength => Roll(149) switch
            {
                <= 49 => OnDrive,
                <= 99 => "MidWicketPush",
                var roll when Line < 0.4f || roll >= 125 => "PullShotHip01",
                >= 112 => "UnOrthodoxShot2",
                _ => "UnOrthodoxShot1",
            },
            _ when Line is < 0.3f or >= 0.85f || Spin => "HookShot",
            _ => Roll(39) switch
            {
                <= 9 => "DeepMidWicketShot",
                <= 19 => "PullShotChest01",
                < 30 when Line <= 0.45f => "DownTheTrackHittingLegSide",
                _ => "PullShotChest",
            },
        };

    /// <summary>
    /// Called for a yorker or full pitch with power. The last row is left with lines between 0.1
    /// and 0.4 from bowlers who are not fast, and splits them evenly.
    /// </summary>
    private string FullLoftedToMidWicket() =>
        Line switch
        {
            _ when CanWhip => "HelicoptorShot",
            _ when OnTheLegs => Roll(59) <= 24 ? "DownTheTrackStraightSlog" : "MidOnSlog",
            >= 0.4f => "LoftedMidWicket",
            _ when Fast || Line <= 0.1f => Roll(59) <= 24 ? "LoftedOnDrive" : "MidOnSlog",
            _ => Roll(19) <= 9 ? "LoftedSweepShot" : "OnSideSlog",
        };

    /// <summary>
    /// The tuples draw before any line is tested, so a number is used up even where the line alone
    /// decides. With power, a full ball at 0.3 is glanced on 0-4 and slogged on 5-9, and 10-19 drop
    /// to LoftedSweepShot. A good-length ball at 0.4 gives UnOrthodoxShot1 on 0-9, Pull on 10-29
    /// and LoftedPullShot on 30-39.
    /// </summary>
    private string SquareLeg() =>
        Length switch
        {
            Yorker or FullPitch when power => (Line, Roll(19)) switch
            {
                (> 0.2f and < 0.4f, <= 4) => "LegGlance_Frontfoot",
                (> 0.2f and < 0.4f, <= 9) => "MidWicketSlog",
                (>= 0.4f and <= 0.8f, <= 10) when Length == FullPitch => "UnOrthodoxShot2",
                (>= 0.4f and <= 0.8f, _) when Length == FullPitch => "UnOrthodoxShot1",
                (>= 0.2f, _) => "LoftedSweepShot",
                (_, >= 10) => "SweepShotSpin",
                _ => "LegGlance_Frontfoot",
            },
            FullPitch when Line is > 0 and < 0.1f => Roll(29) switch
            {
                <= 11 => "LegGlance_Frontfoot",
                <= 19 => LegGlance(),
                _ => "OnSidePush",
            },
            Yorker or FullPitch => Line switch
            {
                >= 0.4f and < 0.8f => "UnOrthodoxShot1",
                >= 0.8f and < 1.2f => "UnOrthodoxShot2",
                _ => Spin && Roll(29) >= 16 ? "SweepShotSpin" : "OnSidePush",
            },
            GoodLength when power => (Line, Roll(39)) switch
            {
                (> 0.3f and < 0.5f, <= 9) => "UnOrthodoxShot1",
                (>= 0.5f and < 0.7f, <= 19) => "UnOrthodoxShot2",
                (>= 0.3f and < 0.85f, <= 29) => Pull(),
                _ => "LoftedPullShot",
            },
            GoodLength => (Line, Roll(39)) switch
            {
                (> 0.2f, <= 9) => "MidWicketPush",
                (> 0.3f and < 0.5f, <= 19) => "UnOrthodoxShot1",
                (>= 0.5f and < 0.7f, <= 29) => "UnOrthodoxShot2",
                _ => Pull(),
            },
            _ => (Line, Roll(29)) switch
            {
                (> 0 and < 0.3f, _) => "HookShot",
                (< 0.3f or >= 0.85f, _) => Fast ? "HookShot" : "PullShotHip",
                (_, <= 9) => "DeepMidWicketShot",
                (_, <= 19) => "PullShotChest01",
                _ => "PullShotChest",
            },
        };

    /// <summary>
    /// Only the two full lengths involve chance. In the last row the height limit covers the spin
    /// case as well as the line, so a spinner's ball at 1.4 is pulled from the chest.
    /// </summary>
    private string FineLeg() =>
        Length switch
        {
            Yorker or FullPitch => Spin ? SweptFine() : GlancedFine(),
            GoodLength => Line switch
            {
                > 0.5f => "PellaroScoop",
                0.5f => "UnOrthodoxShot2",
                > 0.3f => "UnOrthodoxShot1",
                <= 0 when !power => "BackPush",
                _ => "MidWicketPush",
            },
            _ when Line is > 0 and < 0.3f => "HookShot",
            _ => (Line is < 0.3f or >= 0.85f || Spin) && ball.Height < 1.3f ? "PullShotHip" : "PullShotChest",
        };

    private string SweptFine() =>
        (Line, Roll(79)) switch
        {
            (<= 0, >= 61) => LegGlance(),
            (<= 0, _) => "SweepShot2",
            (_, <= 19) => "MidWicketPush",
            (> 0.1f and < 0.2f, <= 39) => "PaddleSweep",
            (> 0.1f and < 0.2f, <= 59) => "SweepShotSpin",
            (_, <= 69) => "SweepShot",
            _ => "Spin_MidwicketPush",
        };

    private string GlancedFine()
    {
        if (Line <= 0 && Length == FullPitch)
            return Roll(4) <= 2 ? "MidWicketPush" : "Spin_MidwicketPush";
        // Only yorkers get this far on such a line, as the full pitch has returned above.
        if (Line <= 0)
            return power ? "Spin_MidwicketPush" : "Spin_LegGlance_01";
        // From 0.1 outwards the draw has no effect. Closer in, half the draws paddle, ten in fifty
        // take the middle row and fifteen in fifty the last.
        return (Line, Roll(49)) switch
        {
            (>= 0.1f, _) or (_, >= 25) => "PaddleSweep",
            (_, <= 9) => Length == FullPitch ? "MidWicketPush" : LegGlance(),
            _ => "Spin_MidwicketPush",
        };
    }

    /// <summary>
    /// Makes its own draw, apart from the caller's. Power forces the plain LegGlance; without it
    /// the odds are 3, 2 and 5 in ten, from the top row down.
    /// </summary>
    private string LegGlance() =>
        Roll(9) switch
        {
            var roll when roll >= 7 || power => "LegGlance",
            >= 5 => "Spin_LegGlance_02",
            _ => "Spin_LegGlance_01",
        };

    /// <summary>
    /// Three draws in seven give PullShotHip01.
    /// </summary>
    private static string Pull() => Roll(6) <= 2 ? "PullShotHip01" : "Spin_DeepMidWicket";
}
