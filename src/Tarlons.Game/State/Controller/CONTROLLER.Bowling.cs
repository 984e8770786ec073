namespace Tarlons.Game;

// The delivery being bowled, and where each type of bowler runs in from.
public partial class CONTROLLER
{
    /// <summary>One of <see cref="BowlerTypes"/>.</summary>
    public static int BowlerType;

    // "left" or "right"; unset until a bowler is chosen.
    public static string BowlerHand = null!;
    public static string BowlerSide = null!;
    public static int BowlingSpeed;
    public static float BowlingAngle;
    public static float BowlingSwing;
    public static bool isSpecialDelivery;
    public static bool isGoogly;
    public static bool isTopSpin;
    public static bool isFlipper;
    public static bool isReverseSwing;
    public static bool isSlowBall;
    public static bool isOffCutter;
    public static bool isLegCutter;
    public static bool isSpecialDeliveryHitted;

    // Bowling actions of each type. The tables below hold one entry for each action: run-up starts over and
    // around the wicket, the camera's start, seconds to the crease, and the z of the no-ball check.
    public static int maxFastBowlers = 1;
    public static int maxMediumFastBowlers = 1;
    public static int maxOffSpinBowlers = 1;
    public static int maxLegSpinBowlers = 1;

    public static Vector3[] fastBowlerOTWPos = [new(-1f, 0, -34.5f)];
    public static Vector3[] fastBowlerATWPos = [new(1f, 0, -34.5f)];
    public static Vector3[] fastBowlerInitCam = [new(5f, 10.5f, -79f)];
    public static float[] fastBowlerReachTime = [6.5f];
    public static float[] fastBowlerNoBallPos = [-10f];

    public static Vector3[] mediumBowlerOTWPos = [new(-0.6f, 0, -23.4f)];
    public static Vector3[] mediumBowlerATWPos = [new(1.1f, 0, -23.4f)];
    public static Vector3[] mediumBowlerInitCam = [new(3.5f, 10.5f, -65f)];
    public static float[] mediumBowlerReachTime = [5f];
    public static float[] mediumBowlerNoBallPos = [-11f];

    public static Vector3[] offBowlerOTWPos = [new(-1.5f, 0, -15f)];
    public static Vector3[] offBowlerATWPos = [new(0.55f, 0, -15f)];
    public static Vector3[] offBowlerInitCam = [new(2f, 10.5f, -58f)];
    public static float[] offBowlerReachTime = [4f];
    public static float[] offBowlerNoBallPos = [-9.5f];

    public static Vector3[] legBowlerOTWPos = [new(-1.25f, 0, -15.6f)];
    public static Vector3[] legBowlerATWPos = [new(0.6f, 0, -15.6f)];
    public static Vector3[] legBowlerInitCam = [new(2f, 10.5f, -58f)];
    public static float[] legBowlerReachTime = [4f];
    public static float[] legBowlerNoBallPos = [-10f];

    public static int GetBowlerSide() =>
        BowlerSide switch
        {
            "right" => 0,
            "left" => 1,
            _ => -1,
        };

    public static void SetBowlerSide(int side) => BowlerSide = side == 0 ? "right" : "left";
}
