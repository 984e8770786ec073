/*
 * Picks the clip of a practice stroke from its direction, the loft and the ball's length and
 * reach. For settles most directions in its own table and hands 4, 5 and -4 to Point, ThirdMan and
 * SquareLeg, which go by length. Rows that need loft stand above the general row for their
 * direction and would never be reached below it. Some rows draw by chance, so a second call for
 * the same ball may answer differently; ShotType asks once and keeps the answer.
 */
using static Tarlons.Game.BallLength;

namespace Tarlons.Game;

/// <summary>The strokes of batting practice: a smaller choice than the match's. In each table the first row that holds wins.</summary>
public sealed class NetsShotChoice(BallAtCrease ball, bool loft)
{
    private float Reach => ball.Offset;

    // The machine's spin is judged by its height alone, as pace is.
    private BallLength Length => (ball with { Style = BowlerStyle.Fast }).Length;

    /// <summary>The stroke's clip, or null when there is none for this ball.</summary>
    /// <param name="direction">See <see cref="ShotChoice.DirectionOf"/>.</param>
    public string? For(int direction) =>
        (direction, loft, ball.IsFull) switch
        {
            (1, true, _) => "LoftedStraightDrive",
            (1, _, var full) => full ? "StraightDrive" : "BackFootStraightDrive",
            (2, true, _) => "LoftedOffDrive",
            (2, _, var full) => full ? "OffDrive3" : "SquarePush",
            (3, true, _) => "LoftedCoverDrive",
            (3, _, _) => Dice.Pick("SquarePush", "BackFootDrive"),
            (4, _, _) => Point(),
            (5, _, _) => ThirdMan(),
            (ShotChoice.Defence, _, var full) => full ? Shots.FrontFootDefense : Shots.BackFootDefense,
            (-2, true, _) => Length == Yorker && Reach < 0.4f ? "HelicoptorShot" : "LoftedStraightDrive",
            (-2, _, var full) => full ? "OnDrive" : "BackFootPush",
            (-3, true, var full) => full && ball.Style != BowlerStyle.Fast ? "OnSideSlog" : "LoftedOnDrive",
            (-3, _, var full) => full && Reach > 0.25f ? "FrontFootPush" : "OnDrive",
            (-4, _, _) => SquareLeg(),
            (-5, _, true) => Dice.Pick("SweepShot2", "SweepShot"),
            (-5, _, _) => Length == GoodLength ? "MidWicketPush" : "HookShot",
            _ => null,
        };

    /// <summary>
    /// Null for a lofted full ball, which ShotType turns into an empty shotPlayed. A lofted
    /// good-length ball gives SquareSlog at a reach of 0.75 and WideSquareCut at 0.76.
    /// </summary>
    private string? Point() =>
        Length switch
        {
            Yorker or FullPitch => loft ? null : "OffDrive3",
            GoodLength => loft && Reach <= 0.75f ? "SquareSlog" : "WideSquareCut",
            ShortPitch => "LoftedSquareCut",
            _ => "Lofted3rdManGlance",
        };

    /// <summary>
    /// Bouncers are taken out before the row for a reach above 0.5, so a wide one is never a late
    /// cut. An unlofted good-length ball gives LateCut4 at 0.3, but LateCut or LateCut3 at 0.6.
    /// </summary>
    private string ThirdMan() =>
        Length switch
        {
            Yorker or FullPitch when Reach > 0.5f => "WideHitLow",
            Yorker or FullPitch => loft ? "LoftedReverseSweep" : "ReverseSweep2",
            Bouncer => Reach > 0.2f ? "Lofted3rdManGlance" : "UpperCut",
            _ when Reach > 0.5f => Dice.Range(0, 100) < 30 ? "LateCut" : "LateCut3",
            GoodLength when !loft && Reach > 0 => "LateCut4",
            _ => "LateCut2",
        };

    /// <summary>
    /// The first row takes each lofted full ball, so the next two see only strokes along the
    /// ground.
    /// </summary>
    private string SquareLeg() =>
        Length switch
        {
            Yorker or FullPitch when loft => "OnSideSlog",
            Yorker => "LegGlance",
            FullPitch => "MidWicketPush",
            GoodLength => loft ? "LoftedPullShot" : "PullShot",
            _ => "HookShot",
        };
}
