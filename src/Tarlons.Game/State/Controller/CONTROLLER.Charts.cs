namespace Tarlons.Game;

// What the wagon wheel, the ball simulation and the bar chart draw from.
public partial class CONTROLLER
{
    /// <summary>Balls in this innings' wagon wheel; entries count from 1.</summary>
    public static ref int TotalMatchBalls => ref Here.TotalMatchBalls;
    public static ref int[] Wagon_PlayedBy => ref Here.Wagon_PlayedBy;
    public static ref int[] Wagon_RunScored => ref Here.Wagon_RunScored;
    public static ref int[] Wagon_NoOfBounce => ref Here.Wagon_NoOfBounce;
    public static ref float[] Wagon_BallAngle => ref Here.Wagon_BallAngle;
    public static ref Vector3[] Wagon_FirstPitchPoint => ref Here.Wagon_FirstPitchPoint;
    public static ref Vector3[] Wagon_SecondPitchPoint => ref Here.Wagon_SecondPitchPoint;
    public static ref Vector3[] Wagon_ThirdPitchPoint => ref Here.Wagon_ThirdPitchPoint;
    public static ref Vector3[] Wagon_FinalPitchPoint => ref Here.Wagon_FinalPitchPoint;
    public static ref float[] Wagon_FirstPitchHeight => ref Here.Wagon_FirstPitchHeight;
    public static ref float[] Wagon_SecondPitchHeight => ref Here.Wagon_SecondPitchHeight;
    public static ref float[] Wagon_ThirdPitchHeight => ref Here.Wagon_ThirdPitchHeight;

    // The same as text: each ball appends "|" and its value, a vector as x, y and z joined by "&".
    public static ref string WagonString_PlayedBy => ref Here.WagonString_PlayedBy;
    public static ref string WagonString_RunScored => ref Here.WagonString_RunScored;
    public static ref string WagonString_NoOfBounce => ref Here.WagonString_NoOfBounce;
    public static ref string WagonString_BallAngle => ref Here.WagonString_BallAngle;
    public static ref string WagonString_FirstPitchPoint => ref Here.WagonString_FirstPitchPoint;
    public static ref string WagonString_SecondPitchPoint => ref Here.WagonString_SecondPitchPoint;
    public static ref string WagonString_ThirdPitchPoint => ref Here.WagonString_ThirdPitchPoint;
    public static ref string WagonString_FinalPitchPoint => ref Here.WagonString_FinalPitchPoint;
    public static ref string WagonString_FirstPitchHeight => ref Here.WagonString_FirstPitchHeight;
    public static ref string WagonString_SecondPitchHeight => ref Here.WagonString_SecondPitchHeight;
    public static ref string WagonString_ThirdPitchHeight => ref Here.WagonString_ThirdPitchHeight;

    /// <summary>The current over for the ball simulation; entry b holds b once ball b is recorded.</summary>
    public static ref int[] BS_BallNumber => ref Here.BS_BallNumber;
    public static ref float[] BS_swingAdded => ref Here.BS_swingAdded;
    public static ref float[] BS_InitialAngle => ref Here.BS_InitialAngle;
    public static ref float[] BS_InitialHeight => ref Here.BS_InitialHeight;
    public static ref float[] BS_FirstPitchAngle => ref Here.BS_FirstPitchAngle;
    public static ref float[] BS_FirstPitchHeight => ref Here.BS_FirstPitchHeight;
    public static ref Vector3[] BS_BallOrigin => ref Here.BS_BallOrigin;
    public static ref Vector3[] BS_PitchPoint => ref Here.BS_PitchPoint;

    public static ref string BSString_BallNumber => ref Here.BSString_BallNumber;
    public static ref string BSString_swingAdded => ref Here.BSString_swingAdded;
    public static ref string BSString_BallOrigin => ref Here.BSString_BallOrigin;
    public static ref string BSString_InitialAngle => ref Here.BSString_InitialAngle;
    public static ref string BSString_InitialHeight => ref Here.BSString_InitialHeight;
    public static ref string BSString_PitchPoint => ref Here.BSString_PitchPoint;
    public static ref string BSString_FirstPitchAngle => ref Here.BSString_FirstPitchAngle;
    public static ref string BSString_FirstPitchHeight => ref Here.BSString_FirstPitchHeight;

    /// <summary>Overs after which the bar chart may be shown; 0 for none.</summary>
    public static ref int[] barChartDisplayOver => ref Here.barChartDisplayOver;

    private sealed partial class WorldState
    {
        public int TotalMatchBalls;
        public int[] Wagon_PlayedBy = [];
        public int[] Wagon_RunScored = [];
        public int[] Wagon_NoOfBounce = [];
        public float[] Wagon_BallAngle = [];
        public Vector3[] Wagon_FirstPitchPoint = [];
        public Vector3[] Wagon_SecondPitchPoint = [];
        public Vector3[] Wagon_ThirdPitchPoint = [];
        public Vector3[] Wagon_FinalPitchPoint = [];
        public float[] Wagon_FirstPitchHeight = [];
        public float[] Wagon_SecondPitchHeight = [];
        public float[] Wagon_ThirdPitchHeight = [];
        public string WagonString_PlayedBy = "";
        public string WagonString_RunScored = "";
        public string WagonString_NoOfBounce = "";
        public string WagonString_BallAngle = "";
        public string WagonString_FirstPitchPoint = "";
        public string WagonString_SecondPitchPoint = "";
        public string WagonString_ThirdPitchPoint = "";
        public string WagonString_FinalPitchPoint = "";
        public string WagonString_FirstPitchHeight = "";
        public string WagonString_SecondPitchHeight = "";
        public string WagonString_ThirdPitchHeight = "";
        public int[] BS_BallNumber = new int[7];
        public float[] BS_swingAdded = new float[7];
        public float[] BS_InitialAngle = new float[7];
        public float[] BS_InitialHeight = new float[7];
        public float[] BS_FirstPitchAngle = new float[7];
        public float[] BS_FirstPitchHeight = new float[7];
        public Vector3[] BS_BallOrigin = new Vector3[7];
        public Vector3[] BS_PitchPoint = new Vector3[7];
        public string BSString_BallNumber = "";
        public string BSString_swingAdded = "";
        public string BSString_BallOrigin = "";
        public string BSString_InitialAngle = "";
        public string BSString_InitialHeight = "";
        public string BSString_PitchPoint = "";
        public string BSString_FirstPitchAngle = "";
        public string BSString_FirstPitchHeight = "";
        public int[] barChartDisplayOver = new int[3];
    }
}
