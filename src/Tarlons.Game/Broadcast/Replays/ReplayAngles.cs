namespace Tarlons.Game;

/// <summary>The states of the replay's director.</summary>
public static class ReplayStep
{
    public const string None = "";
    public const string AfterOverstep = "noballCheck";
    public const string Follow = "follow";
    public const string Bowled = "bowledSlowDown";
    public const string Stumping = "StumpingLookAt";

    /// <summary>Running in beside the bowler, by the slot of the angle less one.</summary>
    public static readonly string[] RunUps = ["Check1", "Check2", "Check3", "Check4", "Check5"];
}

/// <summary>The replay camera's move up the pitch beside the bowler. Depths are values of z.</summary>
public readonly record struct ReplayGlide(float ToDepth, float Delay, float Seconds, int CutAwayDepth);

/// <summary>Where the replay camera stands and how it moves, for each of its five slots.</summary>
public static class ReplayAngles
{
    /// <summary>This slot stands still and pans.</summary>
    public const int PanningSlot = 5;

    /// <summary>The close anchor for each 30 degrees of the shot's direction.</summary>
    private static readonly int[] InnerAnchors = [330, 0, 30, 90, 180, 210, 240, 270, 210, 330, 0, 300];

    /// <param name="bowlerSide">1 on the right of the stumps, -1 on the left.</param>
    public static Vector3 Start(int slot, float bowlerDepth, int bowlerSide, bool rightHandedStriker) =>
        slot switch
        {
            1 => new(15 * bowlerSide, 4, bowlerDepth - 6),
            2 => new(15 * bowlerSide, 5, bowlerDepth - 12.5f),
            3 => new(14 * bowlerSide, 4, bowlerDepth + 4.5f),
            4 => new(12 * bowlerSide, 4, bowlerDepth - 10.5f),
            _ => new(rightHandedStriker ? 10 : -10, 4.5f, bowlerDepth + 15.5f),
        };

    /// <summary>Where the marker that the camera follows keeps pace with the ball.</summary>
    public static Vector3 Marker(int slot, float ballDepth, int bowlerSide) =>
        slot switch
        {
            1 => new(15 * bowlerSide, 4, ballDepth - 6),
            2 => new(15 * bowlerSide, 5, ballDepth - 12),
            3 => new(14 * bowlerSide, 2, ballDepth - 2),
            _ => new(12 * bowlerSide, 2, ballDepth - 10),
        };

    /// <param name="bowlerType">One of <see cref="BowlerTypes"/>.</param>
    /// <param name="depth">Where the bowler starts his run.</param>
    public static ReplayGlide Glide(int slot, int bowlerType, int bowlAction, float depth) =>
        bowlerType switch
        {
            BowlerTypes.Fast => FastGlide(slot, depth),
            BowlerTypes.Medium => MediumGlide(
                slot,
                depth,
                bowlAction switch
                {
                    0 => 0.5f,
                    1 => 6,
                    _ => 4.5f,
                }
            ),
            BowlerTypes.OffSpin => SpinGlide(
                slot,
                depth,
                bowlAction switch
                {
                    0 => 2,
                    <= 2 => 3.5f,
                    _ => 0,
                }
            ),
            _ => SpinGlide(
                slot,
                depth,
                bowlAction switch
                {
                    <= 1 => 0.5f,
                    2 => 3,
                    _ => 0,
                }
            ),
        };

    public static int InnerAnchor(float angle) => InnerAnchors[SectorOf(angle, 30)];

    public static int OuterAnchor(float angle) => angle is > 180 and <= 185 ? 160 : 20 * SectorOf(angle, 20);

    public static Vector3 CloseCatch(float angle, bool rightHandedStriker) =>
        new(angle is >= 0 and < 180 && !rightHandedStriker || angle is > 180 and < 270 ? 17 : -17, 7, -15);

    /// <summary>A sector includes its upper edge.</summary>
    private static int SectorOf(float angle, float width) => Math.Max(Maths.CeilToInt(angle / width) - 1, 0);

    private static ReplayGlide FastGlide(int slot, float depth) =>
        slot switch
        {
            1 => new(8, depth / -29.6f, 0.5f + 7 * depth / -30, 4),
            3 => new(8, 2 * depth / -29.6f, 1 + 5 * depth / -30, 4),
            _ => new(8, 1.5f * depth / -29.6f, 0.5f + 7 * depth / -30, 5),
        };

    private static ReplayGlide MediumGlide(int slot, float depth, float haste)
    {
        var (delay, seconds) = (depth / (depth - 2.5f * haste), depth / (depth - haste));
        return slot switch
        {
            1 => new(8, 3 * delay, 7 * seconds + 0.5f, -4),
            2 => new(8, 3 * delay, 7 * seconds + 0.5f, -5),
            3 => new(8, 3.5f * delay, 5 * seconds + 1, 4),
            _ => new(8, 3 * delay, 8 * seconds + 0.5f, -9),
        };
    }

    private static ReplayGlide SpinGlide(int slot, float depth, float haste)
    {
        var (delay, seconds) = (depth / (depth - 2.25f * haste), depth / (depth - 1.5f * haste));
        return slot == 3
            ? new(15, 4 * delay, 3 * seconds + 0.5f, 8)
            : new(
                15,
                3 * delay,
                7 * seconds + 0.5f,
                slot switch
                {
                    1 => -3,
                    2 => -2,
                    _ => -5,
                }
            );
    }
}
