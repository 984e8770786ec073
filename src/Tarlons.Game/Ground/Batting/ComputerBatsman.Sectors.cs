/*
 * Chooses the field sector for a stroke from the ball's offset, its length and a few dice. Sector
 * splits the offset into bands and hands each to one method, which narrows the choice by length,
 * power or bowling style. Sectors are written in pairs for right and left hand, and ByHand picks
 * from the pair. The match situation, such as the balls left, comes from the record's other
 * properties.
 */
using static Tarlons.Game.BallLength;

namespace Tarlons.Game;

// Where he hits a ball of each line and length, as a field sector.
public sealed partial record ComputerBatsman
{
    public const int DefenceSector = 6;

    /// <param name="isOpen">Whether a sector has no fielder for this kind of stroke.</param>
    public int Sector(BallAtCrease ball, bool power, Func<int, bool> isOpen) =>
        ball.Offset switch
        {
            > 0 and < 0.3f => OnTheStumps(ball, isOpen),
            >= 0.3f and < 0.8f => OutsideOff(ball, power),
            >= 0.8f and <= 1.2f => WideOfOff(ball, power),
            > -0.4f and <= 0 => OnTheLegs(ball),
            _ => OutOfReach(ball),
        };

    /// <summary>Where he drags a ball that is far outside his off stump.</summary>
    public int Chase() => Dice.Range(0, 50) > 24 ? ByHand(3, 9) : ByHand(4, 3);

    /// <summary>
    /// Many pairs mirror each other and add up to 12, such as 10 and 2 or 7 and 5; sector 1 needs
    /// no pair.
    /// </summary>
    private int ByHand(int right, int left) => RightHanded ? right : left;

    private int OnTheStumps(BallAtCrease ball, Func<int, bool> isOpen)
    {
        if (ball.IsShort)
        {
            return Dice.Range(0, 75) switch
            {
                < 25 => ByHand(4, 8),
                < 50 => ByHand(8, 3),
                _ => ByHand(9, 4),
            };
        }
        // A one in ten chance to block, kept for long innings with more than eight overs left; a
        // short ball has already returned above.
        if (Overs > 20 && BallsLeft > 48 && !SpecialDelivery && Dice.Range(0f, 100f) < 10)
            return DefenceSector;

        int[] choices = [1, ByHand(10, 2), ByHand(8, 4), ByHand(7, 5)];
        var drawn = choices[Dice.Range(0, choices.Length)];
        // The drawn sector always passes, so First cannot fail. Earlier open sectors win over it:
        // if a right-hander draws 8, he still hits to 1 when 1 is open, and to 8 only when 1 and
        // 10 are both guarded.
        return choices.First(sector => sector == drawn || isOpen(sector));
    }

    private int OutsideOff(BallAtCrease ball, bool power)
    {
        if (ball.IsShort)
            return Dice.Range(0, 100) < 34 ? ByHand(9, 8) : 4;

        // A yorker is full too, but does not count as a drive here.
        var drive = power && ball.Length == FullPitch;
        var good = ball.Length == GoodLength;
        // One draw serves every arm, and the first match wins. With power, a full pitch at 0.35
        // and a draw of 60 misses the first arm and goes to 9 for a right-hander; a good length at
        // 0.45 with a draw of 100 reaches the fourth arm and goes to 7 or 8.
        return (ball.Offset, Dice.Range(0, 150)) switch
        {
            (<= 0.4f, <= 39) when drive => ByHand(10, 2),
            (<= 0.5f, <= 79) when drive => ByHand(9, 3),
            (> 0.5f, <= 109) => Dice.Range(0f, 10f) > 5 ? ByHand(3, 9) : ByHand(4, 8),
            (<= 0.5f, <= 139) when good => Dice.Range(0f, 10f) > 5 ? ByHand(7, 5) : ByHand(8, 4),
            (> 0.5f, _) when good => ByHand(5, 7),
            _ => ByHand(3, 8) + Dice.Range(0, 2),
        };
    }

    /// <summary>
    /// The draw splits into near-equal thirds: 0 to 32, 33 to 65 and 66 to 99. Only in the lowest
    /// do the length and power matter.
    /// </summary>
    private int WideOfOff(BallAtCrease ball, bool power) =>
        Dice.Range(0, 100) switch
        {
            <= 32 when ball.Length != Yorker => ByHand(3, 9),
            <= 32 => power ? 1 : ByHand(5, 7),
            > 65 => ByHand(9, 3),
            _ => ByHand(4, 8),
        };

    private int OnTheLegs(BallAtCrease ball) =>
        Dice.Range(0, 100) switch
        {
            <= 32 when ball.Length == Bouncer => ByHand(5, 7),
            <= 32 => ByHand(7, 5),
            <= 66 => ball.IsShort ? ByHand(7, 5) : ByHand(9, 3),
            _ => ByHand(8, 4),
        };

    /// <summary>
    /// Takes offsets of -0.4 and below or above 1.2. Beyond the two leg-side bands he aims at 1,
    /// except that a wide off-side ball is chased when three balls or fewer are left.
    /// </summary>
    private int OutOfReach(BallAtCrease ball) =>
        (ball.Length, ball.Offset) switch
        {
            (Yorker or FullPitch, >= -0.8f and <= -0.4f) => Dice.Range(0, 90) > 65 ? ByHand(9, 3)
            : ball.Style == BowlerStyle.Fast ? ByHand(8, 4)
            : ByHand(7, 5),
            (GoodLength or ShortPitch, >= -0.65f and <= -0.4f) => Dice.Range(0, 90) switch
            {
                < 33 => ByHand(9, 3),
                < 66 => ByHand(7, 5),
                _ => ByHand(8, 4),
            },
            (_, > 1.2f) when BallsLeft <= 3 => Chase(),
            _ => 1,
        };
}
