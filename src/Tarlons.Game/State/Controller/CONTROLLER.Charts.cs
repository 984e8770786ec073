namespace Tarlons.Game;

// What the wagon wheel, the ball simulation and the bar chart draw from: but for the chart's overs, the match's own (see
// Playing).
public partial class CONTROLLER
{
    /// <summary>Balls in this innings' wagon wheel; entries count from 1.</summary>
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

    // The same as text: each ball appends "|" and its value, a vector as x, y and z joined by "&".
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

    /// <summary>The current over for the ball simulation; entry b holds b once ball b is recorded.</summary>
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

    /// <summary>Overs after which the bar chart may be shown; 0 for none.</summary>
    public static ref int[] barChartDisplayOver => ref Here.barChartDisplayOver;

    private sealed partial class WorldState
    {
        public int[] barChartDisplayOver = new int[3];
    }
}
