namespace Tarlons.Game;

/// <summary>The ball as it leaves the bat.</summary>
/// <param name="Distance">Ground distance to the first bounce.</param>
/// <param name="Height">The highest point before that bounce.</param>
/// <param name="Phase">Where on its arc the ball starts.</param>
public readonly record struct Hit(float Heading, float Speed, float Distance, float Height, float Phase);

/// <summary>A stroke at the moment of contact, and the ways in which it can send the ball.</summary>
public sealed record Stroke(string Shot, float Heading, float Meter, float ContactHeight)
{
    private const float TopEdgeCarry = 40;

    /// <summary>One of <see cref="Tarlons.Game.BowlerStyle"/>.</summary>
    public string Bowler { get; init; } = BowlerStyle.Fast;

    /// <summary>Half the timing meter's perfect band.</summary>
    public int PerfectBand { get; init; } = 10;

    /// <summary>The reading from which a lofted stroke is late.</summary>
    public int LateFrom { get; init; } = 15;

    /// <summary>The batsman's lofting value, 0.95 to 1.</summary>
    public float Lofting { get; init; } = 1;

    /// <summary>The share of full strength, by the pull of the stick; 1 with swipe controls.</summary>
    public float Strength { get; init; } = 1;
    public bool ByOwnTeam { get; init; } = true;

    /// <summary>The size of the measured reading, when <see cref="Meter"/> is the fixed value of its class.</summary>
    public float? MeasuredMiss { get; init; }

    /// <summary>0 for ideal timing, 1 for the worst.</summary>
    private float Miss => Math.Abs(Meter) / TimingMeter.Limit;
    private bool BehindTheWicket => Heading is > 30 and <= 145;
    public bool IsPull => Shot is "LoftedPullShot" or "PullShot" or "HookShot";

    public bool IsWellTimedLoft => !IsLateCut && !(IsPull && Meter > 30) && Meter > -PerfectBand && Meter < LateFrom;

    public bool IsLateCut => Shot is "LateCut" or "LateCut2" or "LateCut3" or "WideHitLow" or "SquareCut";

    /// <summary>Tells a top edge by its carry, so that devices which only receive the flight know it too.</summary>
    public bool IsTopEdge(float distance) => IsPull && distance == TopEdgeCarry * Lofting;

    /// <summary>A special delivery that the batsman can only smother.</summary>
    public Hit Smothered(float deliverySpeed) => Flat(Heading, deliverySpeed / 1.15f + Dice.Range(0f, 5f), 3);

    /// <summary>The same hit every time, for trying out the fielding.</summary>
    public Hit Fixed() => Rising(22, 30, 1.2f);

    public Hit Blocked() => Flat(Pitch.StraightDown + Dice.Range(-15, 15), 8 + Dice.Range(-1f, 1f), 3);

    public Hit Edged() =>
        Bowler == BowlerStyle.Spin
            ? Rising(20 + Dice.Range(0f, 4f), 10, Dice.Range(1f, 1.2f))
            : Rising(20 + Dice.Range(0f, 4f), 19, Dice.Range(1.5f, 2.4f));

    /// <summary>Kept down, to land short of the fielders.</summary>
    public Hit Placed(float fieldersDistance)
    {
        var height = ContactHeight + 0.1f;
        var distance = Carry(height);
        return Rising(
            Dice.Range(25, 30) - 1.2f * Miss,
            distance > fieldersDistance ? Dice.Range(10f, 13f) : distance,
            height
        );
    }

    public Hit AlongTheGround()
    {
        var speed = ((ByOwnTeam ? 24 : Dice.Range(24, 29)) - 12 * Miss) * Strength * (ContactHeight < 0.6f ? 1.2f : 1);
        if (Heading is > 190 and < 350)
            return Flat(Heading, speed, Bowler == BowlerStyle.Fast ? 7 : 10);

        var scooped = Shot is "PellaroScoop" or "Quinbrook_UnorthodoxShot";
        var height = scooped ? Dice.Range(1.5f, 2.2f) : ContactHeight * (3 - Miss);
        return Rising(Shot is "SquareCut11" or "SquareCut12" ? speed * 1.2f : speed, Carry(height), height);
    }

    public Hit Lofted() =>
        IsLateCut ? LoftedCut()
        : IsPull && Meter > 30 ? TopEdge()
        : Meter <= -PerfectBand ? LoftedEarly()
        : Meter >= LateFrom ? LoftedLate()
        : LoftedWell();

    private Hit LoftedCut()
    {
        var distance = Strength * Dice.Range(15f, 25f) * Lofting;
        return Rising(Strength * (18 + Dice.Range(0, 5)), distance, distance / (6 + Dice.Range(-1, 2)));
    }

    public Hit TopEdge()
    {
        var height = Bowler == BowlerStyle.Spin ? Dice.Range(7f, 9f) : Dice.Range(11f, 13f);
        var heading = Degrees.Wrap(Heading + 180 + Dice.Range(-35f, 35f));
        return Rising(15, TopEdgeCarry * Lofting, height) with { Heading = heading };
    }

    private Hit LoftedEarly() =>
        MeasuredMiss is { } measured
            ? Mistimed(28 - 16 * Miss, 50 - 35 * Miss, measured / 100 * 4 + 5)
            : Mistimed(28 - 16 * Miss, 55 - 35 * Miss, 8 - 4 * Miss + Dice.Range(-0.5f, 0.5f));

    private Hit LoftedLate()
    {
        if (MeasuredMiss is not { } measured)
            return Mistimed(28 - 16 * Miss, 70 - 45 * Miss, 4 * Miss + 12);
        var (distance, height) = BehindTheWicket ? (65, 7) : (68, 8);
        return Mistimed(28 - 14 * measured / 100, distance - 45 * Miss, 4 * Miss + height);
    }

    private Hit Mistimed(float speed, float distance, float height) =>
        Rising(Strength * speed, Strength * distance * Lofting, height);

    private Hit LoftedWell()
    {
        var error = Math.Abs(Meter);
        var perfect = error <= PerfectBand;
        var flawless = error == 0;
        var distance = (BestCarry(perfect, flawless) - 2.8f * error) * Lofting;
        var height =
            Meter / 100 * 4
            + (
                perfect
                    ? Dice.Range(-2f, 4f) + (flawless ? Dice.Range(10, 14) : Dice.Range(8, 12))
                    : Dice.Range(-2f, 3f) + Dice.Range(8, 11)
            );
        return Rising(Math.Max(Strength * (28 - 16 * Miss), 15), Strength * distance, Strength * height);
    }

    private float BestCarry(bool perfect, bool flawless) =>
        (ByOwnTeam, perfect, BehindTheWicket) switch
        {
            (true, true, true) => 100,
            (true, true, false) => flawless ? 145 : 120,
            (true, false, true) => 87,
            (true, false, false) => 90,
            (false, true, true) => Dice.Range(90, 100),
            (false, true, false) => flawless ? Dice.Range(120, 130) : Dice.Range(110, 120),
            (false, false, true) => Dice.Range(80, 90),
            (false, false, false) => Dice.Range(105, 115),
        };

    private float Carry(float height) => height * ((1 - Miss) * 5 + 5);

    /// <summary>The ball only falls from the bat, and lands a multiple of its height away.</summary>
    public Hit Flat(float heading, float speed, float carryPerMetre) =>
        new(heading, speed, ContactHeight * carryPerMetre, ContactHeight, Arc.Top);

    public Hit Rising(float speed, float distance, float height) =>
        new(Heading, speed, distance, height, Arc.RisingPhase(ContactHeight, height));
}
