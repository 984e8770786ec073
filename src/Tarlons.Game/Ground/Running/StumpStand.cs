namespace Tarlons.Game;

/// <summary>The side of the stumps from which the keeper or the bowler takes a return.</summary>
public static class StumpSide
{
    public const string Straight = "straight";
    public const string StraightDown = "straightDown";
    public const string Off = "offSide";
    public const string Leg = "legSide";
    public const string StandUp = "stand@Stumps";
    public const string DiveForward = "DiveForward";

    /// <summary>Where a ball on this bearing has gone, as the keeper sees it.</summary>
    public static string ForKeeper(float ballAngle) =>
        ballAngle switch
        {
            >= 90 and <= 210 => Off,
            > 210 and < 330 => Straight,
            _ => Leg,
        };

    public static string ForBowler(float bearingFromStumps) =>
        bearingFromStumps switch
        {
            >= 225 and <= 315 => StraightDown,
            >= 90 and < 225 => Off,
            _ => Leg,
        };
}

/// <summary>What the keeper or the bowler does with a return.</summary>
public static class ThrowAction
{
    public const string Collect = "collectTheThrow";
    public const string CollectAndStump = "collectTheThrowAndStump";
}

/// <summary>Where the hands of a collection clip meet the ball, relative to the body.</summary>
public readonly record struct Hands(float Height, float Aside, float Ahead)
{
    /// <summary>How far they are from the body over the ground, with a hand's breadth to spare.</summary>
    public float Reach => float.Hypot(Aside, Ahead) + 0.1f;
}

/// <summary>The numbered ways of standing at the stumps for a return; keeper and bowler share the numbers and the clips.</summary>
public static class StumpStand
{
    public const int Plain = 0;
    public const int Low = 3;
    public const int Overhead = 4;
    public const int InFrontHigh = 5;
    public const int InFrontLow = 6;
    public const int SteppedBack = 7;
    public const int FirstVariant = 10;
    public const int WideReach = 14;
    public const int LastVariant = 15;

    private static readonly int[] PickupFrames = [8, 11, 8, 11, 11, 6, 6, 6, 6, 6, 8, 7, 9, 3, 10, 8, 6, 8, 12, 12];

    /// <summary>Stands beside the stumps, each with its own pair of clips.</summary>
    public static bool IsBeside(int stand) =>
        stand is (>= Plain and <= Overhead) or (>= FirstVariant and <= LastVariant);

    public static int PickupFrame(int stand) => stand >= 0 && stand < PickupFrames.Length ? PickupFrames[stand] : 6;

    public static string Clip(int stand, bool breaksWicket)
    {
        var family = breaksWicket ? "Stumping" : "StumpingCollect";
        return stand switch
        {
            > Plain and <= Overhead => $"{family}{stand}",
            >= FirstVariant and <= LastVariant => $"{family}New{stand - FirstVariant}",
            _ => breaksWicket ? "Stumping" : "StumpingCollect0",
        };
    }

    public static float ClipSpeed(int stand) =>
        stand switch
        {
            Overhead => 1.5f,
            11 => 1.1f,
            _ => 1,
        };

    public static Hands? HandsOf(int stand) =>
        stand switch
        {
            0 => new(0.8f, 0.1045823f, 0.9005957f),
            1 => new(1.15f, -0.7300310f, 0.3375349f),
            2 => new(0.5f, 0.4918433f, 0.5157175f),
            3 => new(0.15f, -0.0514949f, 0.4861393f),
            4 => new(2.0f, 0.6247829f, 0.5064993f),
            10 => new(1.95f, 0.9543491f, 0.6936617f),
            11 => new(1.0f, 0.9097624f, 0.0164232f),
            12 => new(1.75f, 0.9404634f, 0.2653637f),
            13 => new(0.75f, 0.0997460f, 0.7275343f),
            14 => new(0.6f, -1.0229570f, 0.6054420f),
            15 => new(0.8f, -0.5833495f, 0.3255634f),
            _ => null,
        };

    /// <summary>
    /// The length and the bounce of a throw to the keeper that pitches for this stand's take, or null for one that
    /// comes in on the full: as any throw does to the high take of stand 12 from within <see cref="FullThrowRange"/>,
    /// and any throw too short to pitch where the take wants it.
    /// </summary>
    /// <param name="length">The ground from the ball to his hands.</param>
    public static (float Length, float Bounce)? KeepersBounce(int stand, float length, float fromKeeper)
    {
        (float Bounce, float Beyond)? pitch = stand switch
        {
            10 => (3, 3),
            11 or 14 or 16 => (8, -8),
            12 when fromKeeper < FullThrowRange => null,
            12 => (8, -8),
            13 => (4, -4),
            15 => (5, -5),
            Overhead => (21.5f, -21.5f),
            _ => null,
        };
        return pitch is (var bounce, var beyond) && length + beyond >= 1 ? (length + beyond, bounce) : null;
    }

    public const float FullThrowRange = 30;

    /// <summary>From a side marker to the spot from which this stand's clip reaches the stumps.</summary>
    public static Vector3 BesideOffset(int stand, bool offSide, bool keeper)
    {
        var k = offSide ? -1 : 1;
        (float X, float Z, float BowlerX, float BowlerZ) offset = stand switch
        {
            1 => (0.5f * k, offSide ? -0.08f : 0, 0.1f * k, -0.12f * k),
            2 => (0.4f * k, 0.12f * k, 0.2f * k, 0.175f * k),
            3 => (0.4f * k, -0.6f * k, 0, offSide ? -0.2f : 0.3f),
            4 => (0.45f * k, -0.25f * k, 0, offSide ? -0.15f : 0.25f),
            10 => (0.3f * k, 0.47f * k, 0, 0.15f * k),
            11 => (0.3f * k, -0.38f * k, 0, 0.15f * k),
            12 => (0.5f * k, -0.33f * k, 0, 0.25f * k),
            13 => (0.65f * k, 0, 0, offSide ? -0.1f : 0.12f),
            14 => (0.7f * k, 0.38f * k, 0, 0),
            15 => (0.35f * k, 0.45f * k, 0, offSide ? 0 : -0.08f),
            _ => default,
        };
        return keeper ? new(offset.X, 0, offset.Z) : new(offset.X + offset.BowlerX, 0, offset.Z + offset.BowlerZ);
    }

    /// <summary>From the stumps to a spot in line with the ball: behind them, or in front for the two stands that lob.</summary>
    public static Vector3 InLineOffset(int stand, float ballAngle, bool spin, bool afterMiss)
    {
        (float X, float Z) reach = stand switch
        {
            1 => (spin ? 0.45f : 0.6f, 0.5f),
            2 => spin ? (0.6f, 0.3f) : (0.45f, 0.25f),
            3 => (0.35f, 0.95f),
            5 => (0.25f, 0.25f),
            10 => afterMiss ? (1, 0.95f) : (0.8f, 0.25f),
            11 or 12 or 13 => afterMiss ? (3, 0.6f) : (0.9f, 0.4f),
            14 => (0.5f, 0.01f),
            15 => (0.6f, 0.4f),
            _ => default,
        };
        var line = Pitch.Direction(ballAngle);
        return stand is InFrontHigh or InFrontLow
            ? new(reach.X + (ballAngle >= 180 ? -line.X : line.X), 0, reach.Z + line.Z)
            : new(-reach.X * line.X, 0, -reach.Z * line.Z);
    }

    /// <summary>The lines on which the keeper may back away for a long throw.</summary>
    public static bool InvitesLongThrow(float ballAngle) =>
        ballAngle is (>= 158 and <= 166) or (>= 336 and <= 344) or (>= 23 and <= 32) or (>= 183 and <= 199);

    /// <summary>From the stumps to the spot from which he dives at them with a long throw.</summary>
    public static Vector3 SteppedBackOffset(float ballAngle)
    {
        var line = Pitch.Direction(ballAngle);
        (float X, float Z) reach = ballAngle switch
        {
            >= 0 and <= 90 => (3.5f, 2.45f - line.Z),
            > 90 and <= 180 => (3.1f, 3.9f),
            > 180 and <= 210 => (3.3f, 2 - line.Z),
            >= 330 and <= 359 => (3.1f, line.Z + 5.45f),
            _ => default,
        };
        return new(-line.X * reach.X, 0, -line.Z * reach.Z);
    }
}
