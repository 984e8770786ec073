namespace Tarlons.Game;

// The state that bowling, batting, fielding and umpiring share. Times are game seconds. Fields named "saved..."
// keep the live ball's draws and decisions for its replay; -1 and the empty text mean "none".
public sealed partial class GroundController
{
    /// <summary>The ball stands where it is until play resumes, as under a cut-scene between balls.</summary>
    public void HoldTheBall() => pauseTheBall = true;

    /// <summary>The fielding restrictions of the powerplay, as at an innings' start or a quit match.</summary>
    public void RestrictTheField() => fieldRestriction = true;

    public void StandBetweenBalls() => action = GroundAction.BetweenBalls;

    /// <summary>Takes a ball up at a phase of its play, as a staged ball is set going from there.</summary>
    public void TakeUpTheBallAt(int phase) => action = phase;

    /// <summary>The next ball opens with the ground's intro.</summary>
    public void PlayTheIntro() => playIntro = true;

    public const float DEG2RAD = Degrees.ToRadians;
    public const float RAD2DEG = Degrees.PerRadian;

    public const float ballRadius = Ball.Radius;
    public const float creaseEdge = Pitch.Crease;
    public const float halfPitchDistance = Pitch.Crease;
    public const float outOfPitchZPos = 10.5f;
    public const float groundRadius = Pitch.RopeRadius;
    public const float groundBannerRadius = Pitch.BoardRadius;
    public const float boundaryFenceHeight = Pitch.BoardHeight;
    public const float stump1CircleZScale = 0.9854315f;
    public const float wicketKeeprMaxCatchingDistance = 1.75f;

    /// <summary>Seconds in one frame of a clip.</summary>
    public const float animationFPSDivide = ShotVariables.SecondsPerFrame;

    /// <summary>The phase of the ball: one of <see cref="GroundAction"/>.</summary>
    public int action { get; private set; } = GroundAction.Idle;
    public string battingBy = "";
    public string bowlingBy = "";
    public string ballStatus = "";
    public string currentBowlerType = BowlerStyle.Fast;
    public int currentBowlerSpinType = 2;
    public string currentBatsmanHand = Side.Right;
    public string currentBowlerHand = Side.Right;
    public string bowlerSide = Side.Left;
    public string lastBowledBall = LastBall.Fair;

    public bool playIntro { get; private set; } = true;
    public bool replayMode;
    public bool pauseTheBall { get; private set; }
    public bool lineFreeHit;
    public bool lbwAppeal;
    public bool wideBall;
    public bool takeRun;
    public bool canTakeRun;
    public bool transitionStart;

    /// <summary>A pause added to every wait at the end of a ball.</summary>
    public float timeBetweenBalls = 1;
    public float ballHitWithBatTime;
    public float _transitionTime = 0.8f;
    public float totalTransitionTime = 1.5f;
    public int divFactor = 7;
    public float offSetInterval = 0.1428f;
    public float factorforBall = 0.8f;
    public float factorforAnim = 0.02f;
    public float realAnimVal = 0.02f;
    public float highlightTimeScaleVal = 1;
    public float prehighlightTimeScaleVal = 1;
    public int randomRange = 1;
    public float rotatedReplayCameraForLBWappealFreezeTime = -1;
    public bool canShowPartnerShip = true;
    public bool handleTheBallTest = true;

    public bool fieldRestriction { get; private set; } = true;
    public float fielderSpeed = 7;
    public float fielderForwardCatchDistance = 1;
    public float fielderBallCollectingFrame = 10;
    public float distanceBtwBowlerAndBatsman = 0.75f;
    public float playerHeightFactor = 1;
    public float bowlerDelayStartTime = -1;
    public float diveToHitStumpStartTime = -1;
    public int ballCollectedFielderIndex = -1;
    public float ballCollectedDistance = -1;

    public float aiBatsmanStep = 0.6f;
    public float batsmanRunawaySpeed = 5;
    public int cancelRunDirectionFactor = 1;
    public bool moveMainUmpire = true;
    public int runnerStandingAnimationId = 1;
    public float savedRunnerDiveAnimationSpeed = 1;

    public static readonly string[] wicketKeeperCeleb = ["KeeperCeleb", "KeeperCeleb1", "SpinnerBowledCelebration"];
    public static readonly string[] wicketKeeperAppeal = ["FielderAppeal1", "FielderAppeal3", "FielderAppeal5"];
    public int wicketKeeperCelebAction;
    public int savedWKCelebAction;

    public bool RightHandedStriker => currentBatsmanHand == Side.Right;
    public bool SpinBowler => currentBowlerType == BowlerStyle.Spin;
    public bool UserBats => battingBy == PlayedBy.User;
    public bool UserBowls => bowlingBy == PlayedBy.User;

    private static MultiplayerManager Room => MultiplayerManager.Instance;

    /// <summary>None outside a scene that has sound: the ground then plays in silence.</summary>
    private static SoundController? Sound => CONTROLLER.sndController.OrNull();

    /// <summary>This device plays the stroke, and decides and publishes all that follows it.</summary>
    public static bool IsBattingDevice => Room.BattingTeamStriker() || Room.IsBattingTeamNotSpec();

    /// <summary>This device chooses and publishes the delivery.</summary>
    public static bool IsBowlingDevice => Room.BowlingTeamCurrentBowler() || Room.IsBowlingTeamNotSpec();

    /// <summary>This device replays the batting device's decisions.</summary>
    public static bool IsWatchingDevice => Room.BattingTeamNonStriker() || Room.IsBowlingTeamOrSpec();

    /// <summary>This device replays the bowling device's decisions.</summary>
    public static bool WatchesTheBowler => Room.BowlingTeamCurrentFielder() || Room.IsBattingTeamOrSpec();

    /// <summary>The player chose the close camera behind the striker.</summary>
    public static bool BattingViewChosen => CONTROLLER.cameraType == 1;

    /// <summary>The batting view is chosen and this device's team is the one that gets it.</summary>
    public static bool InBattingView => BattingViewChosen && CONTROLLER.UserIsBatting;

    public static int MatchOvers => CONTROLLER.Overs[CONTROLLER.oversSelectedIndex];

    public bool getOverStepBall() => overStepBall;

    public bool getLineFreeHitBall() => lineFreeHit;

    public bool IsIGroundSpecActionActive() =>
        Room.IsEsporstsMode() && Room.EsportsMode == EsportsMode.gold && Room.IsSpectator() && IGround_Action != null;
}
