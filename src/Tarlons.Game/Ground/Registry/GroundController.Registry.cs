namespace Tarlons.Game;

/// <summary>
/// The match ground: it owns the actors and plays each ball from the run-up to its one scoring call.
/// One unit is a metre; y is up; the bowler runs in from -z towards the striker at +z. This file holds the actors.
/// </summary>
public sealed partial class GroundController : Component
{
    /// <summary>A device that watches a gold match follows play with its spectator camera.</summary>
    public void FollowWith(IGroundAction camera) => IGround_Action = camera;

    /// <summary>The bowler's slot in the fielder arrays. Slots 1 to 9 field, and slot 0 stays empty.</summary>
    public const int BowlerSlot = 10;
    public const int noOfFielders = 10;
    private const int FielderSlots = noOfFielders + 1;

    public GroundController()
    {
        cameras = new(this);
        keeper = new(this);
        umpiring = new(this);
        reviews = new(this);
        bowling = new(this);
        sync = new(this);
        running = new(this);
        batting = new(this);
        presentation = new(this);
        replays = new(this);
        crowd = new(this);
        fielding = new(this);
        flight = new(this);
    }

    public CamerasTopic cameras { get; }
    public KeeperTopic keeper { get; }
    public UmpiringTopic umpiring { get; }
    public ReviewsTopic reviews { get; }
    public BowlingTopic bowling { get; }
    public SyncTopic sync { get; }
    public RunningTopic running { get; }
    public BattingTopic batting { get; }
    public PresentationTopic presentation { get; }
    public ReplaysTopic replays { get; }
    public CrowdTopic crowd { get; }
    public FieldingTopic fielding { get; }
    public FlightTopic flight { get; }

    public GameModel GameModelScript { get; private set; } = null!;

    /// <summary>The match being played, as the scene handed it: CONTROLLER.CurrentBall here is its value.</summary>
    public CONTROLLER CONTROLLER { get; private set; } = null!;
    public BattingControls BattingControlsScript { get; private set; } = null!;
    public DRS drsPanelScript { get; private set; } = null!;
    public DRSResult drsResultScript { get; private set; } = null!;
    public FourSixAnimation FourSixAnimationScript { get; private set; } = null!;

    /// <summary>The scene hands the ground the match that it plays, as the match starts.</summary>
    public void TakeTheMatch(CONTROLLER match) => CONTROLLER = match;

    /// <summary>The scene hands the ground the match's flow that plays it.</summary>
    public void TakeTheFlow(GameModel model) => GameModelScript = model;

    public void TakeTheBattingControls(BattingControls controls) => BattingControlsScript = controls;

    public void TakeTheBoundaryGraphic(FourSixAnimation graphic) => FourSixAnimationScript = graphic;

    /// <summary>The spectator camera; present only on a device that watches a gold match.</summary>
    public IGroundAction? IGround_Action { get; private set; }

    public readonly Node[] fielder = new Node[FielderSlots];
    public readonly Node[] fielderSkin = new Node[FielderSlots];
    public readonly Node[] fielderBall = new Node[FielderSlots];
    public readonly Node[] FielderBallReleasePointGOBJ = new Node[FielderSlots];
    public readonly Node[] FielderBallLeftReleasePointGOBJ = new Node[FielderSlots];
    public readonly FielderScript[] fielderScript = new FielderScript[FielderSlots];
    public readonly MeshRenderer[] fielderBallGORenderer = new MeshRenderer[FielderSlots];
    public Node[] fielderTransform => fielder;
    public Node[] FielderBallReleasePointGOTransform => FielderBallReleasePointGOBJ;
    public Node[] FielderBallLeftReleasePointGOTransform => FielderBallLeftReleasePointGOBJ;

    public Node fielder10 = null!,
        fielder10Skin = null!,
        fielder10Ball = null!,
        fielder10Pos = null!,
        fielder10FocusGObjToCollectTheBall = null!;
    public MeshRenderer fielder10BallRenderer = null!;
    public Node fielder10Transform => fielder10;
    public FielderScript BowlerScript => fielderScript[BowlerSlot];

    // The extra fielder, who stands in at the toss and the awards.
    public Node Fielder11 = null!,
        Fielder11Skin = null!,
        Fielder11Ball = null!,
        Fielder11Shadow = null!;

    // Shoes are part of the uniform, and the shirt's print goes on its material: a kit needs nothing else of his.
    public Node? Fielder11SkinColor => Fielder11Skin.FindChild("Uniform");
    public MeshRenderer fielder11BallRenderer = null!;

    public Node batsman = null!,
        batsmanSkin = null!,
        batsmanRefPoint = null!;
    public BatsmanScript strikerScript = null!;
    public Node batsmanTransform => batsman;
    public Vector3 RHBatsmanInitPosition,
        LHBatsmanInitPosition;
    public Node batsmanLeftLegEdge = null!,
        batsmanRightLegEdge = null!,
        batsmanLeftShoeBackEdge = null!,
        batsmanRightShoeBackEdge = null!,
        batsmanLeftLegEdgePoint = null!;

    public Node batCollider_Left = null!,
        batCollider_Right = null!,
        batColliderHolder_Left = null!,
        batColliderHolder_Right = null!,
        leftBatsmanEdgeGO = null!,
        rightBatsmanEdgeGO = null!,
        batTopEdgeTransform = null!,
        batMiddleTransform = null!;
    public Collider batColliderComponent_Left = null!,
        batColliderComponent_Right = null!;

    // The bat of this ball's striker, chosen by his hand.
    public Node batCollider = null!,
        batColliderHolder = null!,
        batEdgeGO = null!;
    public Collider batColliderComponent = null!;

    public Node leftLowerLegObject = null!,
        rightLowerLegObject = null!,
        leftUpperLegObject = null!,
        rightUpperLegObject = null!,
        upperBodyObject = null!,
        headObject = null!;
    public Vector3 cachedPadColiderSize;

    /// <summary>The striker's colliders, in the order of <see cref="BodyParts"/>.</summary>
    private Collider[] bodyColliders = [];

    public Node runner = null!,
        runnerSkin = null!,
        runnerLeftLegEdge = null!,
        runnerRightLegEdge = null!,
        leftRunnerEdgeGO = null!,
        rightRunnerEdgeGO = null!,
        runnerBatEdgeGO = null!;
    public BatsmanScript runnerScript = null!;
    public Vector3 runnerInitPosition;
    public Node runnerTransform => runner;

    public Node wicketKeeper = null!,
        wicketKeeperSkin = null!;
    public WicketKeeper wicketKeeperAnimation = null!;
    public Node wicketKeeperTransform => wicketKeeper;
    public Vector3 wicketKeeperInitPosition4RHBFast,
        wicketKeeperInitPosition4LHBFast,
        wicketKeeperInitPosition4RHBSpin,
        wicketKeeperInitPosition4LHBSpin;

    public Node mainUmpire = null!,
        sideUmpire = null!,
        mainUmpireSkin = null!,
        sideUmpireSkin = null!,
        mainUmpireHipRef = null!;
    public UmpireScript mainUmpireAnimation = null!,
        sideUmpireAnimation = null!;
    public Vector3 mainUmpireInitPosition;
    public Node mainUmpireTransform => mainUmpire;
    public Node sideUmpireTransform => sideUmpire;

    public Node ball = null!,
        ballSkin = null!,
        bowlingSpotGO = null!;
    public MeshRenderer ballSkinRenderer = null!,
        bowlingSpotRenderer = null!;
    public Material ballMat => ballSkinRenderer.Material;
    public Trail ballTrail = null!;
    public Material ballTrailMaterial => ballTrail.Material;
    public Vector3 ballInitPosition;
    public Node ballTransform => ball;
    public Node ballSkinTransform => ballSkin;
    public Node bowlingSpotTransform => bowlingSpotGO;

    /// <summary>An unseen marker that runs alike on every device: the shared clock of a ball.</summary>
    public Node ghostBall { get; private set; } = null!;

    public void TakeTheGhostBall(Node marker) => ghostBall = marker;

    public Node ghostBallTransform => ghostBall;

    public Camera mainCamera { get; private set; } = null!;
    public Camera umpireCamera { get; private set; } = null!;
    public Camera introCamera { get; private set; } = null!;
    public Camera replayCamera { get; private set; } = null!;
    public Camera rightSideCamera { get; private set; } = null!;
    public Camera leftSideCamera { get; private set; } = null!;
    public Camera closeUpCamera { get; private set; } = null!;
    public Camera previewCamera { get; private set; } = null!;
    public Camera ultraMotionCamera { get; private set; } = null!;

    /// <summary>The scene hands the ground its cameras, each made off until the ground turns it on.</summary>
    public void TakeTheCameras(
        Camera main,
        Camera intro,
        Camera rightSide,
        Camera leftSide,
        Camera closeUp,
        Camera umpire,
        Camera preview,
        Camera replay,
        Camera ultraMotion
    ) =>
        (
            mainCamera,
            introCamera,
            rightSideCamera,
            leftSideCamera,
            closeUpCamera,
            umpireCamera,
            previewCamera,
            replayCamera,
            ultraMotionCamera
        ) = (main, intro, rightSide, leftSide, closeUp, umpire, preview, replay, ultraMotion);

    public CameraSystem cameraSystem = null!;
    public ReplaySmoothFollow replayCameraScript = null!;
    public cameraAnimation cameraAnimationScript { get; private set; } = null!;

    public void TakeTheCutSceneCamera(cameraAnimation rig) => cameraAnimationScript = rig;

    public Animator batsmanCelebrationAnimator = null!;
    public Node mainCameraTransform => mainCamera.Node;
    public Node umpireCameraTransform => umpireCamera.Node;
    public Node introCameraTransform => introCamera.Node;
    public Node replayCameraTransform => replayCamera.Node;
    public Node rightSideCamTransform => rightSideCamera.Node;
    public Node leftSideCamTransform => leftSideCamera.Node;
    public Node closeUpCamTransform => closeUpCamera.Node;
}
