namespace Tarlons.Game;

/// <summary>What a special delivery does in the air and off the pitch.</summary>
public enum Variation
{
    None,
    Googly,
    Flipper,
    TopSpin,
    LegCutter,
    OffCutter,
    SlowBall,
    ReverseSwing,
}

/// <summary>The bowler's choices for one ball, and what follows from them. Nothing here is random.</summary>
/// <param name="Style">One of <see cref="BowlerStyle"/>.</param>
/// <param name="SpinType">1 or 2: the way that a spinner's stock ball turns.</param>
/// <param name="SpeedStep">1 to 10.</param>
/// <param name="Angle">The spin dial's or the cutter's amount.</param>
/// <param name="Swing">The swing indicator's position; 2 is straight.</param>
public readonly record struct Delivery(
    string Style,
    int SpinType,
    int SpeedStep,
    float Angle,
    float Swing,
    Variation Variation = Variation.None
)
{
    private const float StraightSwing = 2;
    private const float TopSpinBounce = 1.1f;
    private const float FlipperBounce = 0.4f;
    private const float BangedInBounce = 1.1f;

    private bool IsSpin => Style == BowlerStyle.Spin;
    private bool IsCutter => Variation is Variation.LegCutter or Variation.OffCutter;

    /// <summary>Ground speed in metres a second, before the bowler's skill.</summary>
    public float Speed =>
        SpeedStep / 10f * 3
        + (Variation, Style) switch
        {
            (Variation.SlowBall, _) => 15,
            (_, BowlerStyle.Fast) => 20,
            (_, BowlerStyle.Medium) => 18,
            _ => 16,
        };

    /// <summary>The sideways swing rate before pitching, in metres a second.</summary>
    public float SwingRate(float swingSkill)
    {
        if (IsSpin || IsCutter)
            return 0;
        var rate = (Swing - StraightSwing) * (Variation == Variation.ReverseSwing ? 0.98f : 0.75f);
        return rate * (Style == BowlerStyle.Medium ? 0.5f : 1) * swingSkill;
    }

    /// <summary>The turn of the heading at pitching, in degrees.</summary>
    public float Turn(string pitchType, float swingSkill, float spinSkill)
    {
        if (!IsSpin && !IsCutter)
            return SwingRate(swingSkill) * -2 * spinSkill;

        var grip =
            !IsSpin || pitchType == "green" ? 4
            : pitchType == "dusty" ? 5
            : 6;
        var turnsBack = IsSpin ? SpinType == (Variation == Variation.Googly ? 2 : 1) : Variation == Variation.OffCutter;
        return Math.Abs(Angle) * 0.1f * grip * spinSkill * (turnsBack ? -1 : 1);
    }

    /// <summary>The share of its height that the ball keeps at the first bounce, on a pitch of factor 1.</summary>
    /// <param name="shortness">1 for a ball pitched at mid-pitch, 0 at the striker's crease.</param>
    public float Bounce(float shortness) =>
        (IsSpin, Variation) switch
        {
            (true, Variation.TopSpin) => TopSpinBounce,
            (true, Variation.Flipper) => FlipperBounce,
            (false, _) when SpeedStep >= 6 && shortness > 0.8f => BangedInBounce,
            _ => StockBounce(Style),
        };

    public static float StockBounce(string style) =>
        style switch
        {
            BowlerStyle.Spin => 0.6f,
            BowlerStyle.Medium => 0.7f,
            _ => 1,
        };
}
