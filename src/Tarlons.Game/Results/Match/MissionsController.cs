namespace Tarlons.Game;

/// <summary>The tally of one match from the user's side, for the report, the earnings and the missions.</summary>
public static partial class MissionsController
{
    private const int BallsPerOver = 6;
    private const int HatTrick = 3;

    public static readonly List<Mission> missionList = [],
        missionsToCheck = [],
        missionsCompleted = [];

    public static bool isWinGame,
        isMatchTie;

    /// <summary>An innings of the user's side has ended.</summary>
    public static bool isLastOverBatting;

    /// <summary>An over bowled by the user's side has just been reported.</summary>
    public static bool isOverComplete;

    // With the bat.
    public static int wickets,
        continuousFours,
        continuousSixes,
        playerScore,
        currentOverScore,
        runningScore,
        foursThisMatch,
        sixesThisMatch,
        extrasThisMatch;

    // With the ball.
    public static int wicketsTaken,
        wicketsTakenThisMatch,
        currentOverWickets,
        continuousWickets,
        opponentScoreThisOver,
        lbwWickets,
        caughtWickets,
        bowledWickets,
        otherWickets,
        runOutCount,
        hattrickWicketsThisMatch,
        dotBallsThisMatch,
        maidenThisMatch;

    // Counted by the controls, the boosts and the delivery.
    public static int battingBoostsUsed,
        bowlingBoostsUsed,
        fieldingBoostsUsed,
        loftCount,
        powerdriveCount,
        splDeliveryCount,
        noBallCount;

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
            CountRuns(runsScored, extraRun, validBall == 1);
            wickets += isWicket == 1 ? 1 : 0;
        }
        else if (UserBowls)
        {
            isOverComplete = false;
            if (isWicket == 1)
                CountWicketTaken(wicketType);
            else
            {
                continuousWickets = 0;
                dotBallsThisMatch += runsScored + extraRun == 0 && validBall == 1 ? 1 : 0;
            }
        }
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
            if (runsScoredInOver == 0 && CONTROLLER.BattingTeam.currentMatchBalls % BallsPerOver == 0)
                maidenThisMatch++;
        }
        MissionsTracker.instance.OrNull()?.TrackMissionStatus();
    }

    private static void CountRuns(int offTheBat, int extras, bool legal)
    {
        playerScore += offTheBat + extras;
        extrasThisMatch += extras;
        runningScore += legal ? RunBy(offTheBat) + RunBy(extras) : RunBy(extras - 1);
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
        otherWickets = wicketsTaken - bowledWickets - lbwWickets - caughtWickets;
    }
}
