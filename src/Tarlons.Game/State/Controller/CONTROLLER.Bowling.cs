/*
 * Keeps bowling state in two places. What describes the ball, such as its speed, swing and
 * variation flags, sits in instance fields, so each match has its own and StartMatch begins them
 * afresh. The run-up tables are statics that forward to the WorldState of the current world, so a
 * new match leaves them as they are. GetBowlerSide and SetBowlerSide are static as well, but they
 * work on the match in Playing and translate between its text and a number.
 */
namespace Tarlons.Game;

// The delivery being bowled, and where each type of bowler runs in from.
public partial class CONTROLLER
{
    // The delivery is the match's own: see Playing.

    /// <summary>One of <see cref="BowlerTypes"/>.</summary>
    public int BowlerType;

    // "left" or "right"; unset until a bowler is chosen.
    public string BowlerHand = null!;
    public string BowlerSide = null!;
    public int BowlingSpeed;
    public float BowlingAngle;
    public float BowlingSwing;
    /// <summary>
    /// These flags are independent bools, so the type does not stop two being true at once. They
    /// start false in a new match and hold their value from ball to ball until code writes them.
    /// </summary>
    public bool isSpecialDelivery;
    public bool isGoogly;
    public bool isTopSpin;
    public bool isFlipper;
    public bool isReverseSwing;
    public bool isSlowBall;
    public bool isOffCutter;
    public bool isLegCutter;
    public bool isSpecialDeliveryHitted;

    // Bowling actions of each type. The tables below hold one entry for each action: run-up starts over and
    // around the wicket, the camera's start, seconds to the crease, and the z of the no-ball check.
    public static ref int maxFastBowlers => ref Here.maxFastBowlers;
    /// <summary>
    /// Each count must equal the length of the five arrays of its type. To add an action, raise the
    /// count and append to all five, or an index below the count can run past an array.
    /// </summary>
    public static ref int maxMediumFastBowlers => ref Here.maxMediumFastBowlers;
    public static ref int maxOffSpinBowlers => ref Here.maxOffSpinBowlers;
    public static ref int maxLegSpinBowlers => ref Here.maxLegSpinBowlers;

    public static ref Vector3[] fastBowlerOTWPos => ref Here.fastBowlerOTWPos;
    public static ref Vector3[] fastBowlerATWPos => ref Here.fastBowlerATWPos;
    public static ref Vector3[] fastBowlerInitCam => ref Here.fastBowlerInitCam;
    public static ref float[] fastBowlerReachTime => ref Here.fastBowlerReachTime;
    public static ref float[] fastBowlerNoBallPos => ref Here.fastBowlerNoBallPos;

    public static ref Vector3[] mediumBowlerOTWPos => ref Here.mediumBowlerOTWPos;
    public static ref Vector3[] mediumBowlerATWPos => ref Here.mediumBowlerATWPos;
    public static ref Vector3[] mediumBowlerInitCam => ref Here.mediumBowlerInitCam;
    public static ref float[] mediumBowlerReachTime => ref Here.mediumBowlerReachTime;
    public static ref float[] mediumBowlerNoBallPos => ref Here.mediumBowlerNoBallPos;

    public static ref Vector3[] offBowlerOTWPos => ref Here.offBowlerOTWPos;
    public static ref Vector3[] offBowlerATWPos => ref Here.offBowlerATWPos;
    public static ref Vector3[] offBowlerInitCam => ref Here.offBowlerInitCam;
    public static ref float[] offBowlerReachTime => ref Here.offBowlerReachTime;
    public static ref float[] offBowlerNoBallPos => ref Here.offBowlerNoBallPos;

    public static ref Vector3[] legBowlerOTWPos => ref Here.legBowlerOTWPos;
    public static ref Vector3[] legBowlerATWPos => ref Here.legBowlerATWPos;
    public static ref Vector3[] legBowlerInitCam => ref Here.legBowlerInitCam;
    public static ref float[] legBowlerReachTime => ref Here.legBowlerReachTime;
    public static ref float[] legBowlerNoBallPos => ref Here.legBowlerNoBallPos;

    /// <summary>
    /// Gives 0 for "right" and 1 for "left". Any other text, including the null that a new match
    /// starts with, gives -1, so check for that before using the result as an index.
    /// </summary>
    public static int GetBowlerSide() =>
        Playing.BowlerSide switch
        {
            "right" => 0,
            "left" => 1,
            _ => -1,
        };

    /// <summary>
    /// Only 0 means "right"; every other number, -1 included, is stored as "left".
    /// </summary>
    public static void SetBowlerSide(int side) => Playing.BowlerSide = side == 0 ? "right" : "left";

    private sealed partial class WorldState
    {
        public int maxFastBowlers = 1;
        public int maxMediumFastBowlers = 1;
        public int maxOffSpinBowlers = 1;
        public int maxLegSpinBowlers = 1;
        /// <summary>
        /// In all four types the over-the-wicket start has a negative x and the around-the-wicket
        /// start a positive one, while both share the same z. The camera starts over 40 units
        /// further back: here z is -79 against -34.5.
        /// </summary>
        public Vector3[] fastBowlerOTWPos = [new(-1f, 0, -34.5f)];
        public Vector3[] fastBowlerATWPos = [new(1f, 0, -34.5f)];
        public Vector3[] fastBowlerInitCam = [new(5f, 10.5f, -79f)];
        public float[] fastBowlerReachTime = [6.5f];
        public float[] fastBowlerNoBallPos = [-10f];
        public Vector3[] mediumBowlerOTWPos = [new(-0.6f, 0, -23.4f)];
        public Vector3[] mediumBowlerATWPos = [new(1.1f, 0, -23.4f)];
        public Vector3[] mediumBowlerInitCam = [new(3.5f, 10.5f, -65f)];
        public float[] mediumBowlerReachTime = [5f];
        public float[] mediumBowlerNoBallPos = [-11f];
        public Vector3[] offBowlerOTWPos = [new(-1.5f, 0, -15f)];
        public Vector3[] offBowlerATWPos = [new(0.55f, 0, -15f)];
        public Vector3[] offBowlerInitCam = [new(2f, 10.5f, -58f)];
        public float[] offBowlerReachTime = [4f];
        public float[] offBowlerNoBallPos = [-9.5f];
        public Vector3[] legBowlerOTWPos = [new(-1.25f, 0, -15.6f)];
        public Vector3[] legBowlerATWPos = [new(0.6f, 0, -15.6f)];
        public Vector3[] legBowlerInitCam = [new(2f, 10.5f, -58f)];
        public float[] legBowlerReachTime = [4f];
        public float[] legBowlerNoBallPos = [-10f];
    }

    /// <summary>
    /// Looked up anew on each access, so the statics follow whichever world is current. A ref kept
    /// in a local stays with the world it was taken from.
    /// </summary>
    private static WorldState Here => WorldSlot<WorldState>.Current;
}
