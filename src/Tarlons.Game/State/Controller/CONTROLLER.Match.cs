namespace Tarlons.Game;

// Settings and live values of the running match.
public partial class CONTROLLER
{
    /// <summary>Match lengths by choice, filled at boot. A hosted room overwrites the last.</summary>
    public static int[] Overs = new int[8];
    public static int oversSelectedIndex;
    public static int totalOvers;
    public static int totalWickets = 10;
    public static string matchType = "oneday";

    /// <summary>0 online match, 3 practice.</summary>
    public static int PlayModeSelected;

    /// <summary>"easy", "medium" or "hard".</summary>
    public static string difficultyMode = "easy";

    /// <summary>"green", "dusty" or "dead".</summary>
    public static string pitchType = "green";

    /// <summary>"sunny" or "night".</summary>
    public static string weatherCondition = "sunny";
    public static string selectedGround = "0";
    public static bool skipToss;
    public static string tournamentType = "";
    public static string teamType = "";
    public static int meFirstBatting = 1;
    public static int currentInnings;
    public static bool GameStartsFromSave;
    public static bool gameCompleted;
    public static bool isHighlightsPlaying;

    public static int CurrentBall = -1;
    public static int TargetToChase;
    public static int RequiredRun;
    public static float RunRate;
    public static float ReqRunRate;
    public static int RunsInAOver;
    public static int WideInAOver;
    public static int DotInAOver;
    public static bool NewOver;
    public static bool InBetweenOvers;

    /// <summary>The innings so far: overs joined by "|", each ball ended by "$", a ball's fields joined by "#".</summary>
    public static string overData = "";
    public static bool PowerPlay;
    public static bool lastTenOvers;
    public static int strikerPartnershipRuns;
    public static int strikerPartnershipBall;
    public static int NonstrikerPartnershipRuns;
    public static int NonstrikerPartnershipBall;

    public static bool isFreeHitBall;

    /// <summary>False while a free hit is pending or being played.</summary>
    public static bool isLineFreeHitBallCompleted;
    public static int noBallFacedBatsmanId = -1;
    public static bool HattrickBall;
    public static int CelebrationId;
    public static int wicketType;
    public static int lastWicketball;
    public static bool isWicketBall;

    /// <summary>This ball has been scored; a second scoring of it is ignored.</summary>
    public static bool currentBallUpdateToDateBase;
    public static int SixDistance;
    public static bool stumpingAttempted;
    public static bool runoutThirdUmpireAppeal;
    public static bool ReplayShowing;

    /// <summary>The bowler's time ran out and the ball is bowled for him.</summary>
    public static bool AutoBall;
    public static int directHitCount;
    public static int directHitMissCount;
    public static bool velmarinDirectHitRef;
    public static int maxBouncerBallCount;
    public static int bouncerNo;
    public static int fielderChangeIndex = 1;
    public static int computerFielderChangeIndex = 1;
    public static int fullScreenAdDisplayOver = 6;
    public static int FullAdCounter;

    /// <summary>"left" or "right".</summary>
    public static string StrikerHand = null!;

    /// <summary>True while a spinner bowls.</summary>
    public static bool WicketKeeperHelmetSpinOrPace;
    public static bool CanBlinkEye;
    public static bool CanUpdateRunFielderLevel;
    public static bool fielderLookAt;
    public static bool wicketKeeperLookAt;
    public static bool BatsManLookAt;
}
