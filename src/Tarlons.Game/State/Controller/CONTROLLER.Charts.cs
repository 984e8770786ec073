namespace Tarlons.Game;

// What the wagon wheel, the ball simulation and the bar chart draw from.
public partial class CONTROLLER
{
    /// <summary>Balls in this innings' wagon wheel; entries count from 1.</summary>
    public static int TotalMatchBalls;
    public static int[] Wagon_PlayedBy = [];
    public static int[] Wagon_RunScored = [];
    public static int[] Wagon_NoOfBounce = [];
    public static float[] Wagon_BallAngle = [];
    public static Vector3[] Wagon_FirstPitchPoint = [];
    public static Vector3[] Wagon_SecondPitchPoint = [];
    public static Vector3[] Wagon_ThirdPitchPoint = [];
    public static Vector3[] Wagon_FinalPitchPoint = [];
    public static float[] Wagon_FirstPitchHeight = [];
    public static float[] Wagon_SecondPitchHeight = [];
    public static float[] Wagon_ThirdPitchHeight = [];

    // The same as text: each ball appends "|" and its value, a vector as x, y and z joined by "&".
    public static string WagonString_PlayedBy = "";
    public static string WagonString_RunScored = "";
    public static string WagonString_NoOfBounce = "";
    public static string WagonString_BallAngle = "";
    public static string WagonString_FirstPitchPoint = "";
    public static string WagonString_SecondPitchPoint = "";
    public static string WagonString_ThirdPitchPoint = "";
    public static string WagonString_FinalPitchPoint = "";
    public static string WagonString_FirstPitchHeight = "";
    public static string WagonString_SecondPitchHeight = "";
    public static string WagonString_ThirdPitchHeight = "";

    /// <summary>The current over for the ball simulation; entry b holds b once ball b is recorded.</summary>
    public static int[] BS_BallNumber = new int[7];
    public static float[] BS_swingAdded = new float[7];
    public static float[] BS_InitialAngle = new float[7];
    public static float[] BS_InitialHeight = new float[7];
    public static float[] BS_FirstPitchAngle = new float[7];
    public static float[] BS_FirstPitchHeight = new float[7];
    public static Vector3[] BS_BallOrigin = new Vector3[7];
    public static Vector3[] BS_PitchPoint = new Vector3[7];

    public static string BSString_BallNumber = "";
    public static string BSString_swingAdded = "";
    public static string BSString_BallOrigin = "";
    public static string BSString_InitialAngle = "";
    public static string BSString_InitialHeight = "";
    public static string BSString_PitchPoint = "";
    public static string BSString_FirstPitchAngle = "";
    public static string BSString_FirstPitchHeight = "";

    /// <summary>Overs after which the bar chart may be shown; 0 for none.</summary>
    public static int[] barChartDisplayOver = new int[3];
}
