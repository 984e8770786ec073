namespace Tarlons.Game;

/// <summary>An arc of a dial that runs clockwise, towards smaller angles, from its start. Both ends belong to it.</summary>
/// <param name="Fill">Its share of the full circle.</param>
public readonly record struct DialArc(float Start, float Fill)
{
    private const float Tolerance = 0.001f;

    public bool Contains(float angle) => Degrees.Wrap(Start - angle + Tolerance) <= 360 * Fill + 2 * Tolerance;
}

/// <summary>What stopping the batting dial makes of the coming stroke.</summary>
public enum LoftOutcome
{
    None,
    PerfectLoft,
    PowerDrive,
    NormalLoft,
}

/// <summary>The batting dial: a loft arc with the perfect arc at its middle, and the power-drive arc opposite.</summary>
public readonly record struct LoftDial(float Start, float NormalFill, float PerfectFill, float PowerFill)
{
    public DialArc Normal => new(Start, NormalFill);
    public DialArc Perfect => new(Start - 180 * (NormalFill - PerfectFill), PerfectFill);
    public DialArc Power => new(Start - 180, PowerFill);

    public LoftDial Widened(float normal, float perfect) =>
        this with
        {
            NormalFill = NormalFill + normal,
            PerfectFill = PerfectFill + perfect,
        };

    public LoftOutcome At(float arrow) =>
        Perfect.Contains(arrow) ? LoftOutcome.PerfectLoft
        : Power.Contains(arrow) ? LoftOutcome.PowerDrive
        : Normal.Contains(arrow) ? LoftOutcome.NormalLoft
        : LoftOutcome.None;
}

/// <summary>What the bowler's meters mean.</summary>
public static class BowlingMeters
{
    /// <summary>The share of the speed meter, at its top, that oversteps. It must be the same on every device.</summary>
    public const float NoBallBand = 0.285f;
    public const int SwingPositions = 7;
    public const int StraightSwing = 2;
    private const float TopSpeedFill = 0.715f;

    public static int SpeedLevel(float fill) => Math.Clamp((int)(fill * 10 / TopSpeedFill), 1, 10);

    public static bool Oversteps(float fill, float band) => fill > 1 - band;

    /// <summary>The indicator steps through its range and jumps back; it enters a range from below.</summary>
    public static int NextSwingPosition(int position, int first, int last) => position == last ? first : position + 1;

    /// <summary>A quarter of the spin dial's deflection in degrees.</summary>
    public static float SpinAmount(float needle) => Math.Abs(Degrees.Delta(0, needle)) / 4;

    /// <summary>The far end of the spin dial's swing, in degrees.</summary>
    /// <param name="spinType">1 or 2: the way that the bowler's stock ball turns.</param>
    public static int SpinDialEnd(int spinType, Variation variation) =>
        (spinType == 1 ? -1 : 1)
        * variation switch
        {
            Variation.Googly => -50,
            Variation.TopSpin or Variation.Flipper => 20,
            _ => 50,
        };

    /// <summary>A spinner's kind (1 or 2) turns the other way from a left arm.</summary>
    public static int SpinType(int bowlerType, bool rightArm) => rightArm ? bowlerType : 3 - bowlerType;
}
