namespace Tarlons.Game;

/// <summary>One way of taking the ball: the clip, whether it is mirrored, and the hand that closes on the ball.</summary>
public readonly record struct Collection(int Id, bool Mirrored = false, bool LeftHand = false)
{
    /// <summary>A clip with the mirroring and the hand that it needs for a ball passing on this side.</summary>
    public static Collection Of(int id, bool ballOnLeft) =>
        id switch
        {
            CollectId.ShortSaveDive => new(id, !ballOnLeft, ballOnLeft),
            CollectId.LongSaveDive or CollectId.ClosePickup or CollectId.SidewaysDive or CollectId.Slide => new(
                id,
                ballOnLeft,
                ballOnLeft
            ),
            81 or 83 or 84 => new(id, ballOnLeft),
            82 or 86 => new(id, !ballOnLeft),
            _ => new(id),
        };
}

/// <summary>A ball about to pass a fielder who is too close to the bat to run.</summary>
/// <param name="Across">His distance from the ball's line.</param>
/// <param name="PastFirstBounce">How far he stands beyond the first bounce.</param>
public readonly record struct QuickChance(
    float Height,
    float Across,
    bool OnLeft,
    bool Skilled,
    float PastFirstBounce = 0,
    bool KeeperMissed = false
)
{
    public int Id =>
        Height switch
        {
            < 0.4f => AtTheAnkles,
            < 0.9f when Skilled => Height >= 0.48f && Across is >= 1.45f and <= 1.6f ? 83 : Sided(55),
            < 1.4f => AtTheWaist,
            < 1.6f when Skilled => AtTheChest,
            <= 4 when Skilled => Height >= 2.25f && Across is >= 1.1f and <= 1.35f ? 84 : Sided(61),
            _ => CollectId.None,
        };

    private int AtTheAnkles =>
        Across switch
        {
            >= 0.5f and <= 1 => Sided(51),
            > 1 and <= 1.6f => Sided(CollectId.WideLowLeft),
            _ => CollectId.Ground,
        };

    private int AtTheWaist =>
        (Height, Across) switch
        {
            _ when KeeperMissed => Sided(57),
            (>= 1.2f, >= 1.4f and <= 1.8f) => Sided(CollectId.FumbleLeft),
            (>= 0.8f and < 1.2f, >= 0.8f and <= 1.2f) when PastFirstBounce > 3 => Sided(CollectId.TurningStopLeft),
            _ => Sided(57),
        };

    private int AtTheChest =>
        Across switch
        {
            >= 0.8f and <= 1 => 86,
            >= 1.2f and <= 1.5f when Height >= 1.5f => 81,
            _ => Sided(59),
        };

    // These clips come in pairs, the left one first.
    private int Sided(int leftId) => OnLeft ? leftId : leftId + 1;
}

/// <summary>A ball coming to a fielder who already stands on its line.</summary>
public readonly record struct WaitingChance
{
    /// <summary>The highest ball that he can reach, in multiples of his height factor.</summary>
    public const float Reach = 2.8f;

    public required float Height { get; init; }
    public required float FromCentre { get; init; }

    /// <summary>The ball's height a stride and a half before it gets to him.</summary>
    public float ApproachHeight { get; init; }
    public float HeightFactor { get; init; } = 1;
    public int Bounces { get; init; }
    public float Speed { get; init; }
    public float ArcHeight { get; init; }
    public float NearestTeamMate { get; init; } = float.MaxValue;
    public bool Chased { get; init; }
    public bool BatsmenRunning { get; init; }
    public bool TopEdge { get; init; }
    public bool Skilled { get; init; }

    /// <summary>The ball counts if caught, and there is still time to leap for it.</summary>
    public bool WorthALeap { get; init; }

    public WaitingChance() { }

    public int Id => Height < 0.3f ? AtTheFeet : OffTheGround(Height / HeightFactor);

    /// <summary>He ran it down in the deep with nobody else about.</summary>
    public bool RanItDown => Height < 0.3f && Chased && NearestTeamMate >= 7 && FromCentre > 30;

    private bool IsSkier => FromCentre > 25 && Bounces == 0 && ArcHeight > 4;

    private int AtTheFeet
    {
        get
        {
            if (RanItDown)
                return Speed > 2 && Bounces > 3 ? CollectId.GroundFacingAway : CollectId.Ground;
            if (FromCentre < 25 && Bounces > 2 && NearestTeamMate >= 10)
                return BatsmenRunning ? CollectId.UnderArm : CollectId.Casual;
            return IsSkier && ApproachHeight is > 1 and < 1.8f ? CollectId.Skier : CollectId.Ground;
        }
    }

    private int OffTheGround(float height) =>
        height switch
        {
            < 0.8f => 11,
            < 1 => 21,
            < 1.3f => 22,
            < 1.7f when TopEdge => 37,
            < 1.4f => 34,
            < 1.5f => 31,
            < 1.7f => IsSkier && ApproachHeight / HeightFactor is > 1 and < 1.8f ? CollectId.Skier : 33,
            > Reach => CollectId.None,
            >= 2.3f when Bounces == 0 && FromCentre is > 63.5f and < 65.8f && WorthALeap => CollectId.RopeCatch,
            < 1.9f when Skilled => 82,
            < 2 => 41,
            < 2.4f => 42,
            _ => 44,
        };
}
