namespace Tarlons.Game;

// Settings and live values of the running match.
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
    public static ref int currentInnings => ref Here.currentInnings;
    public static ref bool GameStartsFromSave => ref Here.GameStartsFromSave;
    public static ref bool gameCompleted => ref Here.gameCompleted;
    public static ref bool isHighlightsPlaying => ref Here.isHighlightsPlaying;

    public static ref int CurrentBall => ref Here.CurrentBall;
    public static ref int TargetToChase => ref Here.TargetToChase;
    public static ref int RequiredRun => ref Here.RequiredRun;
    public static ref float RunRate => ref Here.RunRate;
    public static ref float ReqRunRate => ref Here.ReqRunRate;
    public static ref int RunsInAOver => ref Here.RunsInAOver;
    public static ref int WideInAOver => ref Here.WideInAOver;
    public static ref int DotInAOver => ref Here.DotInAOver;
    public static ref bool NewOver => ref Here.NewOver;
    public static ref bool InBetweenOvers => ref Here.InBetweenOvers;

    /// <summary>The innings so far: overs joined by "|", each ball ended by "$", a ball's fields joined by "#".</summary>
    public static ref string overData => ref Here.overData;
    public static ref bool PowerPlay => ref Here.PowerPlay;
    public static ref bool lastTenOvers => ref Here.lastTenOvers;
    public static ref int strikerPartnershipRuns => ref Here.strikerPartnershipRuns;
    public static ref int strikerPartnershipBall => ref Here.strikerPartnershipBall;
    public static ref int NonstrikerPartnershipRuns => ref Here.NonstrikerPartnershipRuns;
    public static ref int NonstrikerPartnershipBall => ref Here.NonstrikerPartnershipBall;

    public static ref bool isFreeHitBall => ref Here.isFreeHitBall;

    /// <summary>False while a free hit is pending or being played.</summary>
    public static ref bool isLineFreeHitBallCompleted => ref Here.isLineFreeHitBallCompleted;
    public static ref int noBallFacedBatsmanId => ref Here.noBallFacedBatsmanId;
    public static ref bool HattrickBall => ref Here.HattrickBall;
    public static ref int CelebrationId => ref Here.CelebrationId;
    public static ref int wicketType => ref Here.wicketType;
    public static ref int lastWicketball => ref Here.lastWicketball;
    public static ref bool isWicketBall => ref Here.isWicketBall;

    /// <summary>This ball has been scored; a second scoring of it is ignored.</summary>
    public static ref bool currentBallUpdateToDateBase => ref Here.currentBallUpdateToDateBase;
    public static ref int SixDistance => ref Here.SixDistance;
    public static ref bool stumpingAttempted => ref Here.stumpingAttempted;
    public static ref bool runoutThirdUmpireAppeal => ref Here.runoutThirdUmpireAppeal;
    public static ref bool ReplayShowing => ref Here.ReplayShowing;

    /// <summary>The bowler's time ran out and the ball is bowled for him.</summary>
    public static ref bool AutoBall => ref Here.AutoBall;
    public static ref int directHitCount => ref Here.directHitCount;
    public static ref int directHitMissCount => ref Here.directHitMissCount;
    public static ref bool velmarinDirectHitRef => ref Here.velmarinDirectHitRef;
    public static ref int maxBouncerBallCount => ref Here.maxBouncerBallCount;
    public static ref int bouncerNo => ref Here.bouncerNo;
    public static ref int fielderChangeIndex => ref Here.fielderChangeIndex;
    public static ref int computerFielderChangeIndex => ref Here.computerFielderChangeIndex;
    public static ref int fullScreenAdDisplayOver => ref Here.fullScreenAdDisplayOver;
    public static ref int FullAdCounter => ref Here.FullAdCounter;

    /// <summary>"left" or "right".</summary>
    public static ref string StrikerHand => ref Here.StrikerHand;

    /// <summary>True while a spinner bowls.</summary>
    public static ref bool WicketKeeperHelmetSpinOrPace => ref Here.WicketKeeperHelmetSpinOrPace;
    public static ref bool CanBlinkEye => ref Here.CanBlinkEye;
    public static ref bool CanUpdateRunFielderLevel => ref Here.CanUpdateRunFielderLevel;
    public static ref bool fielderLookAt => ref Here.fielderLookAt;
    public static ref bool wicketKeeperLookAt => ref Here.wicketKeeperLookAt;
    public static ref bool BatsManLookAt => ref Here.BatsManLookAt;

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
        public int currentInnings;
        public bool GameStartsFromSave;
        public bool gameCompleted;
        public bool isHighlightsPlaying;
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
        public string overData = "";
        public bool PowerPlay;
        public bool lastTenOvers;
        public int strikerPartnershipRuns;
        public int strikerPartnershipBall;
        public int NonstrikerPartnershipRuns;
        public int NonstrikerPartnershipBall;
        public bool isFreeHitBall;
        public bool isLineFreeHitBallCompleted;
        public int noBallFacedBatsmanId = -1;
        public bool HattrickBall;
        public int CelebrationId;
        public int wicketType;
        public int lastWicketball;
        public bool isWicketBall;
        public bool currentBallUpdateToDateBase;
        public int SixDistance;
        public bool stumpingAttempted;
        public bool runoutThirdUmpireAppeal;
        public bool ReplayShowing;
        public bool AutoBall;
        public int directHitCount;
        public int directHitMissCount;
        public bool velmarinDirectHitRef;
        public int maxBouncerBallCount;
        public int bouncerNo;
        public int fielderChangeIndex = 1;
        public int computerFielderChangeIndex = 1;
        public int fullScreenAdDisplayOver = 6;
        public int FullAdCounter;
        public string StrikerHand = null!;
        public bool WicketKeeperHelmetSpinOrPace;
        public bool CanBlinkEye;
        public bool CanUpdateRunFielderLevel;
        public bool fielderLookAt;
        public bool wicketKeeperLookAt;
        public bool BatsManLookAt;
    }
}
