namespace Tarlons.Game;

// Scoring a ball. Every device does it once for each ball, from the same record.
public sealed partial class GameModel
{
    private const int BallsBetweenOneOffEffects = 24;

    public int savedWicketType = -1;
    public bool isValidBall = true;
    public bool prevBallDot;

    /// <summary>Counted on the batting side's devices only.</summary>
    public int currentPartnership;

    /// <summary>
    /// Reports a ball's outcome. The batting device scores and publishes it; the others wait for its record, and then
    /// come here again with that. Once a ball is scored, further reports of it do nothing.
    /// </summary>
    public void UpdateCurrentBall(BallRecord ball)
    {
        var isReceived = Room.CanUpdateCurrentBall;
        Room.CanUpdateCurrentBall = false;
        // A match given away is over as it was given, with the scores that its result shows and its report claimed: a
        // ball that the slowed ground plays out after that counts for nobody.
        if (GameOverScreenScript.InterruptCalledOnce)
            return;
        if (CONTROLLER.currentBallUpdateToDateBase || !SettleRecord(ball, isReceived))
            return;
        var ending = isReceived && Room.ReceivedEnding is { } sent ? sent : OwnEnding;
        Room.BatsmanSetUCB = false;
        CONTROLLER.currentBallUpdateToDateBase = true;
        BoostsController.instance.CheckAndClearBoosts();
        if (BreaksExtrasLimit(ball, ending))
            return;
        ball = TakeOutcome(ball);
        if (!gameQuit)
            Score(ball, ending);
    }

    private BallRecord TakeOutcome(BallRecord ball)
    {
        CONTROLLER.isWicketBall = prevBallDot = false;
        CONTROLLER.sndController.mybowlerSideChange = Ground.bowlerSide;
        savedWicketType = ball.WicketType;
        if (!ball.IsBoundary)
            Ground.ForgetTheBoundaries();
        if (!Ground.fielding.isDirectHitDoneInThisBall || !Ground.fielding.isDirectHitMissed)
            return ball;
        CONTROLLER.velmarinDirectHitRef = true;
        return ball with { Runs = Ground.fielding.directHitcurrentBallNoOfRuns };
    }

    private void Score(BallRecord ball, BallEnding ending)
    {
        var batting = CONTROLLER.BattingPlayers[ball.Batsman].BatsmanList;
        var bowling = CONTROLLER.BowlingPlayers[ball.Bowler].BowlerList;
        EnableRun(false);
        CountBall(ball, ending, batting, bowling);
        AddRuns(ball, batting, bowling);
        UpdateScoreLines();
        UpdateForm(ball, batting, bowling);

        if (ball.IsWicket)
            ScoreWicket(ball);
        else if (ball.IsBoundary)
            ScoreBoundary(ball, batting);
        else
            ScoreRunning(ball, ending);

        CONTROLLER.overData += ball.OverEntry;
        ExtendPartnership(ball);
        CountInProfile(ball);
        PayFor(ball);
        if (IsHatTrick(CONTROLLER.Bowler.BowlerList))
            bowling.WicketsInBallCount = 0;
        AutoSave.ballUpdate = string.Join('$', CONTROLLER.BattingTeam.ballByBallUpdate);
        CONTROLLER.isFreeHitBall = Ground.overStepBall;
        if (CONTROLLER.isFreeHitBall)
            CONTROLLER.noBallFacedBatsmanId = ball.Batsman;

        if (!scoresForfeitedBall)
            HandOver(ball);
        ScoreBoardScript.GetScore(ball.Runs.ToString());
        MissionsController.TrackCurrentBall(ball.Runs, ball.Extras, ball.ValidBall, ball.Wicket, ball.WicketType);
    }

    private void CountBall(BallRecord ball, BallEnding ending, BatsmenInfo batting, BowlerInfo bowling)
    {
        var side = CONTROLLER.BattingTeam;
        CONTROLLER.CurrentBall++;
        isValidBall = ball.IsLegal;
        if (ball.StripCode(Ground.overStepBall, ending.KeeperMissed) is { } code)
            side.ballByBallUpdate.Add(code);
        if (ball.IsLegal)
        {
            currentBall++;
            side.currentMatchBalls++;
            bowling.BallsBowled++;
            CONTROLLER.FullAdCounter++;
            Ground.FindNumberOfBoundariesInOver();
            RecordDelivery();
            RecordHit(ball);
        }
        if (Ground.overStepBall)
            RecordNoBallHit(ball);
        if (ball.IsFaced)
            batting.BallsPlayed++;
        if (ball.IsLegal && side.currentMatchBalls % BallsBetweenOneOffEffects == 0)
            CutScenesScript.fielderFrustrationCutSceneShown = false;
    }

    private void AddRuns(BallRecord ball, BatsmenInfo batting, BowlerInfo bowling)
    {
        batting.RunsScored += ball.Runs;
        bowling.RunsGiven += ball.Total;
        CONTROLLER.BattingTeam.currentMatchScores += ball.Total;
        CONTROLLER.BattingTeam.currentMatchExtras += ball.Extras;
        runsScoredInOver += ball.Total;
        if (IsHittable(ball))
        {
            batting.currPatnerShipRuns += ball.Runs;
            batting.currPatnerShipBalls++;
        }
        if (ball.Total == 0)
            CONTROLLER.DotInAOver++;
        if (ball.Extras >= 1 && !ball.IsFaced)
            CONTROLLER.WideInAOver++;
        if (!ball.IsWicket)
            bowling.WicketsInBallCount = 0;
    }

    private void ScoreWicket(BallRecord ball)
    {
        CONTROLLER.isWicketBall = true;
        var dismissed = CONTROLLER.BattingPlayers[ball.IsBowlersWicket ? ball.Batsman : ball.BatsmanOut].BatsmanList;
        dismissed.battingSkill = Math.Max(LeastSkill, dismissed.battingSkill + outForABatsman);
        WicketBall(ball.ValidBall, ball.Batsman, ball.WicketType, ball.Bowler, ball.Catcher, ball.BatsmanOut);
        Ground.crowd.CrowdAmbienceOutScenarios(ball.Runs);
    }

    private void ScoreBoundary(BallRecord ball, BatsmenInfo batting)
    {
        UpdateScoreCards();
        CountBoundary(ball, batting);
        if (IsFour(ball) || ball.Runs == 6)
        {
            if (!Ground.overStepBall && !checkForCelebration(ball.Runs, ball.Batsman))
                InitAnimation(PlainAnimation);
            continousBoundaryCount++;
        }
        ScoreBoardScript.UpdateScoreCard();
    }

    private void ScoreRunning(BallRecord ball, BallEnding ending)
    {
        UpdateScoreCards();
        if (ball.Runs is 1 or 3)
            ChangeEnds();

        // One of a wide's or a no-ball's extras is the penalty, which nobody ran.
        if (ending.KeeperMissed && ball.Extras - (ending.Byes ? 0 : 1) is 1 or 3)
            ChangeEnds();
        ScoreBoardScript.UpdateScoreCard();
    }

    private void ExtendPartnership(BallRecord ball)
    {
        const int WorthATalk = 25;
        if (!CONTROLLER.UserIsBatting)
            return;
        currentPartnership += ball.Total;
        if (ball.Runs >= 6 && currentPartnership >= WorthATalk && currentBall < LastBallOfOver)
            CutScenesScript.showBatsmenSpeakingCutscene = true;
    }

    /// <summary>The after-show of a wicket or a boundary is already on its way; any other ball leads on from here.</summary>
    private void HandOver(BallRecord ball)
    {
        if (!ball.IsWicket && checkForCelebration(ball.Runs, ball.Batsman))
        {
            Run(waitForBatsmanCelebration(ball.Runs, ball.CanCountBall, ball.Extras, ball.IsBoundary ? 2.5f : 0));
            return;
        }
        CurrentBallUpdate(ball.CanCountBall, ball.Extras);
        if (!ball.IsWicket && !ball.IsBoundary)
            ProceedAfterTransition();
        else if (Ground.overStepBall)
            LeadOnFromNoBall();
    }

    /// <summary>
    /// A boundary off a no-ball is led on from here, also on a device whose own ball never reached the rope
    /// before the striker's record came, and so never gave the umpire's signal that would have led on.
    /// </summary>
    private void LeadOnFromNoBall()
    {
        ReplayCompletedCalledFromMe = true;
        ReplayIsNotShown();
    }

    private bool IsHittable(BallRecord ball) => ball.IsLegal || Ground.overStepBall;

    private void CountBoundary(BallRecord ball, BatsmenInfo batting)
    {
        if (IsFour(ball))
            batting.Fours++;
        else if (ball.Runs == 6)
            batting.Sixes++;
    }

    /// <summary>Overthrows from a shy at the stumps count as a four.</summary>
    private bool IsFour(BallRecord ball) => ball.Runs == 4 || Ground.fielding.isDirectHitDoneInThisBall;

    private static bool IsHatTrick(BowlerInfo bowling) =>
        bowling.WicketsInBallCount > 0 && bowling.WicketsInBallCount % 3 == 0;

    private void ChangeEnds() =>
        (CONTROLLER.StrikerIndex, CONTROLLER.NonStrikerIndex) = (CONTROLLER.NonStrikerIndex, CONTROLLER.StrikerIndex);
}
