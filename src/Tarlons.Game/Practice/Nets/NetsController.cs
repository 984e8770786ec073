namespace Tarlons.Game;

/// <summary>What batting and bowling practice share: the ball and its flight, the batsman, and what the ball meets.</summary>
public abstract partial class NetsController : Component
{
    public PracticeModeModel PracticeModelScript = null!;
    public GuidanceBox TutMessage = null!;

    public string currentBatsmanHand = Side.Right;
    public string currentBowlerHand = Side.Right;
    public string currentBowlerType = BowlerStyle.Spin;
    public string bowlerSide = Side.Right;

    /// <summary>One of <see cref="BallStatus"/>; empty before the release.</summary>
    public string ballStatus = "";

    /// <summary>Game seconds from the release to the end of the ball.</summary>
    public float timeBetweenBalls;

    public Node ball = null!,
        batsman = null!,
        bowlingSpotGO = null!;

    protected Node ballOriginGO = null!,
        ballSpotAtCreaseLine = null!,
        stump1 = null!;
    protected MeshRenderer ballSkin = null!;
    protected BatsmanScript strikerScript = null!;
    protected Camera mainCamera = null!;
    protected CameraSystem cameraSystem = null!;
    protected float batsmanInitXPos;

    private Vector3 RHBatsmanInitPosition;
    private float lastBallIntiatedTime;
    private bool isBallTimeTriggered;

    /// <summary>The phase of the ball, one of <see cref="GroundAction"/>. Both controllers move the same one.</summary>
    public abstract int action { get; set; }

    public bool RightHanded => currentBatsmanHand == Side.Right;

    protected static bool Guided => PMOnboardingManager.FIRSTTIME_USER_EXPERIANCE;
    protected bool Spins => currentBowlerType == BowlerStyle.Spin;

    /// <summary>Makes ready for the next ball.</summary>
    public abstract void ResetAll();

    /// <summary>Starts the timer that ends the ball.</summary>
    public void BallOntheMove() => (lastBallIntiatedTime, isBallTimeTriggered) = (Clock.Time, true);

    public void checkIsTimeOverForEachBall()
    {
        if (!isBallTimeTriggered || Clock.Time - lastBallIntiatedTime <= timeBetweenBalls)
            return;
        isBallTimeTriggered = false;
        Log.Info($"Nets: {currentBowlerType} ball, {shotPlayed}, {ballStatus}");
        EndTheBall();
    }

    /// <summary>The next ball comes after a pause; the text is not shown.</summary>
    public void ShowShortMsg(string text, float time)
    {
        Stop(nameof(Delay));
        Run(Delay(time));
    }

    public void HideBowlingSpot() => bowlingSpotGO.SetActive(false);

    protected virtual void EndTheBall() => ResetAll();

    protected static Vector3 Marker(string name) => Node.Require(name).Position;

    protected void FindSceneObjects()
    {
        ball = Node.Require("Ball");
        ballSkin = ball.Child("BallSkin").Get<MeshRenderer>();
        ballOriginGO = Node.Require("BallOrigin");
        ballSpotAtCreaseLine = Node.Require("BallSpotAtCreaseLine");
        ballTimingOrigin = Node.Require("BallTimingOrigin");
        ballTimingFirstBounce = Node.Require("BallTimingFirstBounce");
        bowlingSpotGO = Node.Require("BowlingSpot");
        stump1 = Node.Require("Stump1");
        batsman = Node.Require("Batsman");
        strikerScript = batsman.Get<BatsmanScript>();
        RHBatsmanInitPosition = batsman.Position;
        mainCamera = Node.Require("Main Camera").Get<Camera>();
        cameraSystem = mainCamera.Node.Get<CameraSystem>();
        FindBounds();
        FindColliders();
        FindShotWindow();
    }

    /// <summary>The ball is out of sight, the stumps stand, and the batsman is at his guard with nothing decided.</summary>
    protected void ClearTheNet(string idle)
    {
        (ballStatus, isBallTimeTriggered) = ("", false);
        ResetFlight();
        ResetStroke();
        stump1.Get<Animator>().Play("idle");
        batsman.Position = RightHanded ? RHBatsmanInitPosition : Marker("LHBatsmanInitSpot");
        batsman.Yaw = RightHanded ? 270 : 90;
        batsmanInitXPos = batsman.Position.X;
        strikerScript.setMirror(!RightHanded);
        strikerScript.setAnimationSpeed(1);
        strikerScript._playAnimation(idle);
        TakeTheBat();
    }

    /// <summary>The long lens behind the bowler's arm.</summary>
    protected void AimLongLens(float z, float pitch)
    {
        mainCamera.Node.Parent = null;
        mainCamera.FieldOfView = 6.5f;
        mainCamera.Node.Position = new(0, 10.5f, z);
        mainCamera.Node.EulerAngles = new(pitch, 0, 0);
    }

    protected void PutSpot(float x, float z) => bowlingSpotGO.Position = new(x, bowlingSpotGO.Position.Y, z);

    private Routine Delay(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ResetAll();
    }
}
