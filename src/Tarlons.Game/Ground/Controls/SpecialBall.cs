namespace Tarlons.Game;

/// <summary>The special-delivery codes that travel between devices, and the flags of the game state that they set.</summary>
public static class SpecialBall
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    public const int Normal = 0;
    public const int Googly = 1;

    /// <summary>The spin zone was hit and no variation is chosen yet.</summary>
    public const int UnchosenSpin = 2;
    public const int ArmBall = 3;
    public const int TopSpin = 4;
    public const int LegCutter = 5;
    public const int OffCutter = 6;
    public const int SlowBall = 7;
    public const int ReverseSwing = 8;
    public const int Doosra = 9;

    private static readonly (string Label, Variation Variation)[] Codes =
    [
        ("Normal Delivery", Variation.None),
        ("Googly", Variation.Googly),
        ("Doosra", Variation.Googly),
        ("Arm Ball", Variation.Flipper),
        ("Top Spin", Variation.TopSpin),
        ("Leg Cutter", Variation.LegCutter),
        ("Off Cutter", Variation.OffCutter),
        ("Slow Ball", Variation.SlowBall),
        ("Reverse Swing", Variation.ReverseSwing),
        ("Doorsa", Variation.Googly),
    ];

    /// <summary>The variation that the flags of the game state stand for.</summary>
    public static Variation InForce =>
        CONTROLLER.isOffCutter ? Variation.OffCutter
        : CONTROLLER.isLegCutter ? Variation.LegCutter
        : !CONTROLLER.isSpecialDelivery && !CONTROLLER.isSpecialDeliveryHitted ? Variation.None
        : CONTROLLER.isGoogly ? Variation.Googly
        : CONTROLLER.isTopSpin ? Variation.TopSpin
        : CONTROLLER.isFlipper ? Variation.Flipper
        : CONTROLLER.isSlowBall ? Variation.SlowBall
        : CONTROLLER.isReverseSwing ? Variation.ReverseSwing
        : Variation.None;

    public static bool IsKnown(int code) => code >= 0 && code < Codes.Length;

    public static Variation VariationOf(int code) => Codes[code].Variation;

    public static string Label(int code) => Codes[code].Label;

    /// <summary>Sets the flags of a code and clears those of every other; an unknown code changes nothing.</summary>
    public static void Apply(int code)
    {
        if (!IsKnown(code))
            return;
        var variation = VariationOf(code);
        CONTROLLER.isSpecialDelivery = variation is not (Variation.None or Variation.LegCutter or Variation.OffCutter);
        CONTROLLER.isGoogly = variation == Variation.Googly;
        CONTROLLER.isFlipper = variation == Variation.Flipper;
        CONTROLLER.isTopSpin = variation == Variation.TopSpin;
        CONTROLLER.isLegCutter = variation == Variation.LegCutter;
        CONTROLLER.isOffCutter = variation == Variation.OffCutter;
        CONTROLLER.isSlowBall = variation == Variation.SlowBall;
        CONTROLLER.isReverseSwing = variation == Variation.ReverseSwing;
    }
}
