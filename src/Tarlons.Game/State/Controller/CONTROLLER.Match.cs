namespace Tarlons.Game;

// The settings of a match, which stay with the device, and the live values of one match, which are its own.
public partial class CONTROLLER
{
    /// <summary>Match lengths by choice, filled at boot. A hosted room overwrites the last.</summary>
    public static int[] Overs
    {
        get => Here.Overs;
        set => Here.Overs = value;
    }
    public static ref int oversSelectedIndex => ref Here.oversSelectedIndex;
    public static ref int totalOvers => ref Here.totalOvers;
    public static ref int totalWickets => ref Here.totalWickets;
    public static ref string matchType => ref Here.matchType;

    /// <summary>0 online match, 3 practice.</summary>
    public static ref int PlayModeSelected => ref Here.PlayModeSelected;

    /// <summary>"easy", "medium" or "hard".</summary>
    public static ref string difficultyMode => ref Here.difficultyMode;

    /// <summary>"green", "dusty" or "dead".</summary>
    public static ref string pitchType => ref Here.pitchType;

    /// <summary>"sunny" or "night".</summary>
    public static ref string weatherCondition => ref Here.weatherCondition;
    public static ref string selectedGround => ref Here.selectedGround;
    public static ref bool skipToss => ref Here.skipToss;
    public static ref string tournamentType => ref Here.tournamentType;
    public static ref string teamType => ref Here.teamType;
    public static ref int meFirstBatting => ref Here.meFirstBatting;
    public static ref bool GameStartsFromSave => ref Here.GameStartsFromSave;
    public static ref bool isHighlightsPlaying => ref Here.isHighlightsPlaying;
    public static ref int fullScreenAdDisplayOver => ref Here.fullScreenAdDisplayOver;
    public static ref int FullAdCounter => ref Here.FullAdCounter;

    // The live values of a match, one copy in each: see Playing.
    public int currentInnings;
    public bool gameCompleted;
    public int CurrentBall = -1;
    public int TargetToChase;
    public int RequiredRun;
    public float RunRate;
    public float ReqRunRate;
    public int RunsInAOver;
    public int WideInAOver;
    public int DotInAOver;
    public bool NewOver;
    public bool InBetweenOvers;

    /// <summary>The innings so far: overs joined by "|", each ball ended by "$", a ball's fields joined by "#".</summary>
    public string overData = "";
    public bool PowerPlay;
    public bool lastTenOvers;
    public int strikerPartnershipRuns;
    public int strikerPartnershipBall;
    public int NonstrikerPartnershipRuns;
    public int NonstrikerPartnershipBall;

    public bool isFreeHitBall;

    /// <summary>False while a free hit is pending or being played.</summary>
    public bool isLineFreeHitBallCompleted;
    public int noBallFacedBatsmanId = -1;
    public bool HattrickBall;
    public int CelebrationId;
    public int wicketType;
    public int lastWicketball;
    public bool isWicketBall;

    /// <summary>This ball has been scored; a second scoring of it is ignored.</summary>
    public bool currentBallUpdateToDateBase;
    public int SixDistance;
    public bool stumpingAttempted;
    public bool runoutThirdUmpireAppeal;
    public bool ReplayShowing;

    /// <summary>The bowler's time ran out and the ball is bowled for him.</summary>
    public bool AutoBall;
    public int directHitCount;
    public int directHitMissCount;
    public bool velmarinDirectHitRef;
    public int maxBouncerBallCount;
    public int bouncerNo;
    public int fielderChangeIndex = 1;
    public int computerFielderChangeIndex = 1;

    /// <summary>"left" or "right".</summary>
    public string StrikerHand = null!;

    /// <summary>True while a spinner bowls.</summary>
    public bool WicketKeeperHelmetSpinOrPace;
    public bool CanBlinkEye;
    public bool CanUpdateRunFielderLevel;
    public bool fielderLookAt;
    public bool wicketKeeperLookAt;
    public bool BatsManLookAt;

    private sealed partial class WorldState
    {
        public int[] Overs = new int[8];
        public int oversSelectedIndex;
        public int totalOvers;
        public int totalWickets = 10;
        public string matchType = "oneday";
        public int PlayModeSelected;
        public string difficultyMode = "easy";
        public string pitchType = "green";
        public string weatherCondition = "sunny";
        public string selectedGround = "0";
        public bool skipToss;
        public string tournamentType = "";
        public string teamType = "";
        public int meFirstBatting = 1;
        public bool GameStartsFromSave;
        public bool isHighlightsPlaying;
        public int fullScreenAdDisplayOver = 6;
        public int FullAdCounter;
    }
}
