namespace Tarlons.Game;

/// <summary>The collection clips that the match treats specially. The numbers travel between devices.</summary>
public static class CollectId
{
    public const int None = -1;
    public const int Ground = 1;
    public const int GroundFacingAway = 2;
    public const int UnderArm = 4;
    public const int Casual = 6;
    public const int DiveAndThrowRight = 9;
    public const int DiveAndThrowLeft = 10;
    public const int Skier = 35;
    public const int WideLowLeft = 53;
    public const int LowStretch = 71;
    public const int HighStretch = 72;
    public const int RunningRight = 101;
    public const int RunningLeft = 102;
    public const int ForwardDive = 103;
    public const int SidewaysDive = 105;
    public const int ClosePickup = 106;
    public const int Slide = 107;
    public const int HandSwapDive = 109;
    public const int LongSaveDive = 110;
    public const int ShortSaveDive = 111;
    public const int FumbleLeft = 301;
    public const int FumbleRight = 302;
    public const int TurningStopLeft = 303;
    public const int TurningStopRight = 304;
    public const int RopeCatch = 305;

    public static bool IsRopeCatch(int id) => id is RopeCatch or 306;

    /// <summary>Dives whose slide can carry a fielder over the rope.</summary>
    public static bool IsFullLengthDive(int id) => id is LowStretch or HighStretch or ForwardDive;

    public static bool EarnsApplause(int id) => IsFullLengthDive(id) || id is DiveAndThrowRight or DiveAndThrowLeft;

    /// <summary>Stops that count as taken on the bounce, whatever the ball did.</summary>
    public static bool IsParried(int id) => id is >= FumbleLeft and <= TurningStopRight;

    /// <summary>The speed of the rest of the clip once a bounced ball is in hand.</summary>
    public static float PickupSpeed(int id, string family, bool strikerIsOut) =>
        (id, family) switch
        {
            (>= 55 and <= 62, CollectionFamily.QuickCatch) => strikerIsOut ? 2 : 1.6f,
            (LowStretch or HighStretch, CollectionFamily.DiveCatch) when !strikerIsOut => 1.3f,
            (87 or (>= 104 and <= 111), _) => 1,
            _ => strikerIsOut ? 1.5f : 1.2f,
        };

    /// <summary>The speed of the rest of the clip once a catch is held.</summary>
    public static float CatchSpeed(int id, string family) =>
        (id, family) switch
        {
            (_, CollectionFamily.DiveCatch) => 1.3f,
            (>= 55 and <= 62, CollectionFamily.QuickCatch) => 1.6f,
            (_, CollectionFamily.QuickCatch) => 1.1f,
            (43, CollectionFamily.NormalCatch) => 2,
            _ => 1,
        };
}
