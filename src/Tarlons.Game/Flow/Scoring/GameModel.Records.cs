/*
 * Finishes a ball once Score has added its runs and wickets. HandOver calls CurrentBallUpdate at
 * once, or runs waitForBatsmanCelebration when a fifty is due, and that calls it after the
 * cheering. CurrentBallUpdate closes the innings or the over, then saves the match. The string and
 * rate methods read the running totals in CONTROLLER, so they are right only after the ball's
 * figures are in.
 */
namespace Tarlons.Game;

// Completing a scored ball, the figures that follow from it, and the batsmen's milestones.
public sealed partial class GameModel
{
    /// <summary>
    /// An index compared with oversSelectedIndex, not a number of overs.
    /// </summary>
    private const int TwentyOverMatch = 5;
    private const int FiftyMessage = 2;

    public void CurrentBallUpdate(int canCountBall, int extraRun)
    {
        inningsCompleted = CheckForInningsComplete();
        // The end of an innings closes its over too, even in mid-over, but leaves the batsmen's
        // ends alone.
        if (inningsCompleted)
        {
            UpdateOverCompleteResult();
            UpdateInningsCompleteResult();
        }
        else if (currentBall == LastBallOfOver || (currentBall == -1 && canCountBall == 1 && extraRun != 1))
        {
            UpdateOverCompleteResult();
            // A single off the last ball has already swapped the ends in ScoreRunning, so this
            // second swap keeps the same batsman on strike for the next over.
            ChangeEnds();
        }
        SaveOverState();
        var (striker, nonStriker) = (CONTROLLER.Striker.BatsmanList, CONTROLLER.NonStriker.BatsmanList);
        (CONTROLLER.strikerPartnershipRuns, CONTROLLER.strikerPartnershipBall) = (
            striker.currPatnerShipRuns,
            striker.currPatnerShipBalls
        );
        (CONTROLLER.NonstrikerPartnershipRuns, CONTROLLER.NonstrikerPartnershipBall) = (
            nonStriker.currPatnerShipRuns,
            nonStriker.currPatnerShipBalls
        );
        // Saving comes last, so that it starts with the over closed, the ends settled and the
        // partnership figures copied.
        Run(AutoSave.SaveInGameMatch());
    }

    /// <summary>"Overs 2.2". It also brings the phase of the innings and the run rates up to date.</summary>
    public string GetOverStr()
    {
        var (balls, runs) = (CONTROLLER.BattingTeam.currentMatchBalls, CONTROLLER.BattingTeam.currentMatchScores);
        var overs = balls / CONTROLLER.totalBallInOver;
        var ballsLeft = CONTROLLER.totalOvers * CONTROLLER.totalBallInOver - balls;
        CONTROLLER.PowerPlay = overs < PowerPlayOver;
        CONTROLLER.lastTenOvers = overs >= SlogOverValue && CONTROLLER.oversSelectedIndex == TwentyOverMatch;
        // Before the first ball there is nothing to divide by, so RunRate keeps the value it had.
        // ReqRunRate is likewise left alone once no balls remain.
        if (balls >= 1)
            CONTROLLER.RunRate = CardFigures.Rate(runs, balls);
        if (IsSecondInnings && ballsLeft > 0)
            CONTROLLER.ReqRunRate = CardFigures.Rate(CONTROLLER.TargetToChase - runs, ballsLeft);
        return "Overs " + CardFigures.Overs(balls);
    }

    public string[] getOverData() => OverRecord.Overs(CONTROLLER.overData);

    /// <summary>
    /// The text "4$E#1#0$1$" gives "5|-", "1|-" and an empty item: the extra run joins the 4 before
    /// it.
    /// </summary>
    public string[] getBallData() => OverRecord.Balls(CONTROLLER.overData);

    /// <summary>
    /// Adding 1 to "4|-^" gives "5|-^"; the mark and the closing "^" stay.
    /// </summary>
    public string addToPreviousBall(string ballStr, int runs) => OverRecord.AddToLast(ballStr, runs);

    public int GetStrikeRate(int playerID) => CardFigures.StrikeRate(CONTROLLER.BattingPlayers[playerID].BatsmanList);

    /// <summary>Whether this batsman has passed a fifty that has not been celebrated.</summary>
    public bool checkForCelebration(int runs, int playerID)
    {
        var batting = CONTROLLER.BattingPlayers[playerID].BatsmanList;
        // centuryIndex holds the fifties already celebrated. At 49 runs 0 is compared with 1 and
        // nothing is due; at 50 it is 1 with 1. Celebrate then raises the index, so the next is
        // due at 100.
        return batting.RunsScored / Fifty == batting.centuryIndex + 1;
    }

    /// <summary>Celebrates, completes the ball, and leads on from it.</summary>
    public Routine waitForBatsmanCelebration(int noOfRuns, int isValid, int extras, float waitSec)
    {
        yield return Wait.Seconds(
            waitSec - (Ground.overStepBall ? 0.2f : 0) + (Ground.transitionStart ? Ground._transitionTime : 0)
        );
        // The single "|" makes both calls run; with "||" a striker's fifty would hide one that his
        // partner is due.
        var celebrated =
            Celebrate(CONTROLLER.StrikerIndex, onStrike: true) | Celebrate(CONTROLLER.NonStrikerIndex, onStrike: false);
        // Must follow Celebrate, because the end of an over swaps the two indices that tell who is
        // on strike.
        CurrentBallUpdate(isValid, extras);
        yield return Wait.Seconds(celebrated ? Ground.crowd.celebration_time : 3.15f);

        Ground.crowd.destroyCelebrationBatsman();
        ShowStripAndMap();
        // ScoreBoundary starts no animation while the striker's celebration is due, so the match
        // would stall after a four or six unless this routine led on itself.
        if (noOfRuns is not (4 or 6))
            ProceedAfterTransition();
        else if (Ground.overStepBall)
            ReplayIsNotShown();
        else
            AnimationCompleted();
    }

    private bool Celebrate(int batsman, bool onStrike)
    {
        if (!checkForCelebration(0, batsman))
            return false;
        // Raised before anything is shown, so a second check of the same score finds nothing due.
        var fifties = ++CONTROLLER.BattingPlayers[batsman].BatsmanList.centuryIndex;
        if (fifties == 1 && onStrike && CONTROLLER.UserIsBatting && CONTROLLER.PlayMode == PlayModes.OneAgainstOne)
            InGroundMessager.instance.SendMessage(FiftyMessage);
        // The first three fifties all give 3, the fourth gives 4, and later ones stay at 5.
        Cheer(Math.Clamp(fifties, 3, 5));
        Ground.crowd.batsmanCelebration(fifties == 1 ? "halfcentury" : "century", onStrike ? 0 : 1);
        // The number counts fifties, so 2 stands for a hundred and 3 for a hundred and fifty. A
        // first or fifth fifty has no commentary.
        Action<int>? commentary = fifties switch
        {
            2 => Ground.crowd.PlayCenturyCommentary,
            3 => Ground.crowd.PlayHundredFiftyCommentary,
            4 => Ground.crowd.PlayTwoHundredCommentary,
            6 when !onStrike => Ground.crowd.PlayTripleHundredCommentary,
            _ => null,
        };
        commentary?.Invoke(batsman);

        ScoreBoardScript.HideMe();
        if (!onStrike)
        {
            BattingControlsScript.HideBattingMeter();
            PreviewScreenScript.HideMe();
        }
        return true;
    }
}
