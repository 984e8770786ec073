/*
 * Counts what the user's side does in a match, ball by ball and over by over. MissionsTracker
 * calls ResetVariables when the ground scene loads; after that TrackCurrentBall and
 * TrackCurrentOver update the figures for whichever side the user is on, and each then has the
 * tracker judge the missions against them. When the match is over, the tracker and
 * SportingBonusController read the same figures for the report and the earnings. The figures are
 * handed out by reference from one WorldState object, so other code can change them directly.
 */
namespace Tarlons.Game;

/// <summary>The tally of one match from the user's side, for the report, the earnings and the missions.</summary>
public static partial class MissionsController
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const int BallsPerOver = 6;
    private const int HatTrick = 3;

    public static List<Mission> missionList => Here.missionList;

    /// <summary>
    /// TrackMissionStatus walks a copy of this list, so a mission can be taken out of it while it
    /// is being checked. ResetVariables leaves all three lists as they are.
    /// </summary>
    public static List<Mission> missionsToCheck => Here.missionsToCheck;

    public static List<Mission> missionsCompleted => Here.missionsCompleted;

    /// <summary>
    /// Returned by reference, as the counters below are: an assignment such as isWinGame = true
    /// writes straight into the field of the current WorldState.
    /// </summary>
    public static ref bool isWinGame => ref Here.isWinGame;

    public static ref bool isMatchTie => ref Here.isMatchTie;

    /// <summary>An innings of the user's side has ended.</summary>
    public static ref bool isLastOverBatting => ref Here.isLastOverBatting;

    /// <summary>An over bowled by the user's side has just been reported.</summary>
    public static ref bool isOverComplete => ref Here.isOverComplete;

    // With the bat.
    public static ref int wickets => ref Here.wickets;

    public static ref int continuousFours => ref Here.continuousFours;

    public static ref int continuousSixes => ref Here.continuousSixes;

    public static ref int playerScore => ref Here.playerScore;

    public static ref int currentOverScore => ref Here.currentOverScore;

    public static ref int runningScore => ref Here.runningScore;

    public static ref int foursThisMatch => ref Here.foursThisMatch;

    public static ref int sixesThisMatch => ref Here.sixesThisMatch;

    public static ref int extrasThisMatch => ref Here.extrasThisMatch;

    // With the ball.
    public static ref int wicketsTaken => ref Here.wicketsTaken;

    public static ref int wicketsTakenThisMatch => ref Here.wicketsTakenThisMatch;

    public static ref int currentOverWickets => ref Here.currentOverWickets;

    /// <summary>
    /// Wickets from successive balls of the user's bowling, run-outs included. The third is counted
    /// as a hat-trick and sets this back to 0, so a fourth in a row starts again at 1 and it takes
    /// six in a row to make two hat-tricks.
    /// </summary>
    public static ref int continuousWickets => ref Here.continuousWickets;

    /// <summary>
    /// Like currentOverWickets, this describes the last over reported, not the one in progress: it
    /// changes when TrackCurrentOver runs and keeps its value through the balls that follow.
    /// </summary>
    public static ref int opponentScoreThisOver => ref Here.opponentScoreThisOver;

    public static ref int lbwWickets => ref Here.lbwWickets;

    public static ref int caughtWickets => ref Here.caughtWickets;

    public static ref int bowledWickets => ref Here.bowledWickets;

    public static ref int otherWickets => ref Here.otherWickets;

    public static ref int runOutCount => ref Here.runOutCount;

    public static ref int hattrickWicketsThisMatch => ref Here.hattrickWicketsThisMatch;

    public static ref int dotBallsThisMatch => ref Here.dotBallsThisMatch;

    public static ref int maidenThisMatch => ref Here.maidenThisMatch;

    // Counted by the controls, the boosts and the delivery.
    public static ref int battingBoostsUsed => ref Here.battingBoostsUsed;

    public static ref int bowlingBoostsUsed => ref Here.bowlingBoostsUsed;

    public static ref int fieldingBoostsUsed => ref Here.fieldingBoostsUsed;

    public static ref int loftCount => ref Here.loftCount;

    public static ref int powerdriveCount => ref Here.powerdriveCount;

    public static ref int splDeliveryCount => ref Here.splDeliveryCount;

    public static ref int noBallCount => ref Here.noBallCount;

    /// <summary>
    /// Both tests can fail when the user's team holds neither index. Nothing is counted then,
    /// though the missions are still checked.
    /// </summary>
    private static bool UserBats => CONTROLLER.myTeamIndex == CONTROLLER.BattingTeamIndex;
    private static bool UserBowls => CONTROLLER.myTeamIndex == CONTROLLER.BowlingTeamIndex;

    /// <summary><see cref="currentOverScore"/> stands until the user's side next finishes an over with the bat.</summary>
    public static void ResetVariables()
    {
        isWinGame = isMatchTie = isLastOverBatting = isOverComplete = false;
        wickets = continuousFours = continuousSixes = playerScore = runningScore = 0;
        foursThisMatch = sixesThisMatch = extrasThisMatch = 0;
        wicketsTaken = wicketsTakenThisMatch = currentOverWickets = continuousWickets = opponentScoreThisOver = 0;
        lbwWickets = caughtWickets = bowledWickets = otherWickets = runOutCount = 0;
        hattrickWicketsThisMatch = dotBallsThisMatch = maidenThisMatch = 0;
        battingBoostsUsed = bowlingBoostsUsed = fieldingBoostsUsed = 0;
        loftCount = powerdriveCount = splDeliveryCount = noBallCount = 0;
    }

    /// <param name="runsScored">Off the bat.</param>
    /// <param name="extraRun">Byes, or a wide's or no-ball's runs with its penalty.</param>
    public static void TrackCurrentBall(int runsScored, int extraRun, int validBall, int isWicket, int wicketType)
    {
        if (UserBats)
        {
            // Only a validBall of 1 counts as a legal delivery; any other value is handled as a
            // wide or no-ball.
            CountRuns(runsScored, extraRun, validBall == 1);
            wickets += isWicket == 1 ? 1 : 0;
        }
        else if (UserBowls)
        {
            // Lowered before this ball's check, so that missions do not take the over already
            // reported for a new one.
            isOverComplete = false;
            if (isWicket == 1)
                CountWicketTaken(wicketType);
            else
            {
                // Any ball without a wicket ends the streak, a wide or no-ball too, as validBall
                // is not asked here.
                continuousWickets = 0;
                // A dot ball is legal and brings neither runs nor extras. A ball that takes a
                // wicket goes the other way above and is not counted as one.
                dotBallsThisMatch += runsScored + extraRun == 0 && validBall == 1 ? 1 : 0;
            }
        }
        // Runs after the counters have moved, so the missions judge the figures with this ball in
        // them. Where there is no tracker the tally still goes on.
        MissionsTracker.instance.OrNull()?.TrackMissionStatus();

        // Only now, so that the missions have seen the third wicket.
        if (continuousWickets >= HatTrick)
            (hattrickWicketsThisMatch, continuousWickets) = (hattrickWicketsThisMatch + 1, 0);
    }

    /// <summary>Also called when an innings ends in the middle of an over, which is then no maiden.</summary>
    public static void TrackCurrentOver(int runsScoredInOver, int WicketsInOver)
    {
        if (UserBats)
            currentOverScore = runsScoredInOver;
        else if (UserBowls)
        {
            (isOverComplete, opponentScoreThisOver, currentOverWickets) = (true, runsScoredInOver, WicketsInOver);
            // With no runs in the over, 18 balls bowled leave a remainder of 0 and make a maiden;
            // an innings that stops at 16 leaves 4 and does not.
            if (runsScoredInOver == 0 && CONTROLLER.BattingTeam.currentMatchBalls % BallsPerOver == 0)
                maidenThisMatch++;
        }
        MissionsTracker.instance.OrNull()?.TrackMissionStatus();
    }

    private static void CountRuns(int offTheBat, int extras, bool legal)
    {
        playerScore += offTheBat + extras;
        extrasThisMatch += extras;
        // Adds up only what was run between the wickets. On a legal ball a 3 off the bat adds 3, a
        // 4 or 6 adds 0, and 2 byes add 2. On any other ball one run of penalty comes off first: a
        // wide worth 3 adds 2, and a plain wide worth 1 adds 0.
        runningScore += legal ? RunBy(offTheBat) + RunBy(extras) : RunBy(extras - 1);
        // Any other ball breaks the run of fours, a six or a wide included. Four byes do not count
        // as a four, since only runs off the bat are looked at; sixes follow the same rule.
        continuousFours = offTheBat == 4 ? continuousFours + 1 : 0;
        continuousSixes = offTheBat == 6 ? continuousSixes + 1 : 0;
        foursThisMatch += offTheBat == 4 ? 1 : 0;
        sixesThisMatch += offTheBat == 6 ? 1 : 0;

        // Four or more are taken for a boundary.
        static int RunBy(int runs) => runs is > 0 and < 4 ? runs : 0;
    }

    private static void CountWicketTaken(int type)
    {
        wicketsTaken++;
        wicketsTakenThisMatch++;
        continuousWickets++;
        bowledWickets += type == WicketTypes.Bowled ? 1 : 0;
        lbwWickets += type == WicketTypes.LegBefore ? 1 : 0;
        caughtWickets += type == WicketTypes.Caught ? 1 : 0;
        runOutCount += type == WicketTypes.RunOut ? 1 : 0;
        // Worked out afresh from the total, so a run-out is in here as well as in runOutCount.
        // Five wickets with two bowled, one caught, one run out and one of another type give 5 - 2
        // - 0 - 1 = 2.
        otherWickets = wicketsTaken - bowledWickets - lbwWickets - caughtWickets;
    }

    private sealed partial class WorldState
    {
        public readonly List<Mission> missionList = [];
        public readonly List<Mission> missionsToCheck = [];
        public readonly List<Mission> missionsCompleted = [];
        public bool isWinGame;
        public bool isMatchTie;
        public bool isLastOverBatting;
        public bool isOverComplete;
        public int wickets;
        public int continuousFours;
        public int continuousSixes;
        public int playerScore;
        public int currentOverScore;
        public int runningScore;
        public int foursThisMatch;
        public int sixesThisMatch;
        public int extrasThisMatch;
        public int wicketsTaken;
        public int wicketsTakenThisMatch;
        public int currentOverWickets;
        public int continuousWickets;
        public int opponentScoreThisOver;
        public int lbwWickets;
        public int caughtWickets;
        public int bowledWickets;
        public int otherWickets;
        public int runOutCount;
        public int hattrickWicketsThisMatch;
        public int dotBallsThisMatch;
        public int maidenThisMatch;
        public int battingBoostsUsed;
        public int bowlingBoostsUsed;
        public int fieldingBoostsUsed;
        public int loftCount;
        public int powerdriveCount;
        public int splDeliveryCount;
        public int noBallCount;
    }

    /// <summary>
    /// Looked up again at each access, so the properties above follow whichever WorldState is
    /// current.
    /// </summary>
    private static WorldState Here => WorldSlot<WorldState>.Current;
}
