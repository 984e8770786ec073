namespace Tarlons.Game;

// How a ball is wound up, whichever end it finishes at.
public sealed partial class GroundController
{
    /// <summary>The runs were made off a ball that beat both bat and keeper.</summary>
    public bool isByesBall;

    /// <summary>One of <see cref="HeldBackResult"/>, while the ball waits for its replay to be scored.</summary>
    public string noBallRunUpdateStatus = "";
    public int tempWideBallRun;

    /// <summary>The keeper has missed a ball that the bat did not touch.</summary>
    private bool BeatBatAndKeeper => keeper.isKeeperMissActionIntiated && !edgeCatch;

    /// <summary>The ball as it stands, without a wicket.</summary>
    private BallResult ResultSoFar => ResultWith(currentBallNoOfRuns);

    private BallResult ResultWith(int runs) => BallResult.Of(runs, overStepBall, wideBall, BeatBatAndKeeper);

    /// <summary>Whether the present state has lasted this long, and the pause between balls besides.</summary>
    private bool Stayed(float seconds) => StayedExactly(seconds + timeBetweenBalls);

    private bool StayedExactly(float seconds) => Clock.Time > stayStartTime + seconds;

    /// <summary>Takes each record that the ground settles; the match's model unless something is put in its place.</summary>
    public Action<BallRecord>? ballScorer;

    private void Score(BallRecord ball) => (ballScorer ?? GameModelScript.UpdateCurrentBall)(ball);

    /// <summary>The ball's one scoring call. A valid ball uses up a free hit.</summary>
    private void PostResult(BallResult result)
    {
        var usesFreeHit = lineFreeHit && result.Valid;
        Score(
            new(
                result.Valid ? 1 : 0,
                result.Counted ? 1 : 0,
                result.Runs,
                result.Extras,
                CONTROLLER.StrikerIndex,
                result.Dismissal == Dismissal.None ? 0 : 1,
                (int)result.Dismissal,
                CONTROLLER.CurrentBowlerIndex,
                result.Catcher,
                result.BatsmanOut,
                false
            )
        );
        if (usesFreeHit)
            AnnounceFreeHit(false);
    }

    /// <summary>The match has free hits, and goes on after this ball and its extra run.</summary>
    private bool AnotherBallFollows(bool wicketFell = false) =>
        FreeHitsAllowed
        && !checkForMatchComplete(
            currentBallNoOfRuns + 1,
            wicketFell ? CONTROLLER.BattingTeam.currentMatchWickets + 1 : 0
        );

    /// <param name="hold">How long the signal is watched, unless the signal itself says otherwise.</param>
    private void CallNoBall(float hold, bool wicketFell = false)
    {
        var freeHit = AnotherBallFollows(wicketFell);
        runsScoredInLineNoBall = currentBallNoOfRuns;
        if (freeHit)
            noBallActionWaitTime = hold;
        SignalExtra();
        if (freeHit)
            bowling.SetFreeHit(true);
    }

    private void SignalExtra()
    {
        umpiring.showMainUmpireForNoBallAction();
        umpiring.playUmpireAnimation();
    }

    /// <summary>A no-ball is scored when its replay ends.</summary>
    private void CloseNoBall(string heldBackAs)
    {
        if (replayMode)
        {
            HideReplay();
            PostResult(ResultSoFar);
            return;
        }
        noBallRunUpdateStatus = heldBackAs;
        runsScoredInLineNoBall = tempWideBallRun = currentBallNoOfRuns;
        ReplayOrMoveOn();
    }

    private void ReplayOrMoveOn()
    {
        if (CONTROLLER.ActionReplayToggle == 1)
            ReplayTheBall();
        else
            GameModelScript.ReplayIsNotShown();
    }

    private void ReplayTheBall()
    {
        GameModelScript.GameIsOnReplay();
        ShowReplay();
    }

    private void LetTheWicketStand()
    {
        GameModelScript.CutScenesScript.noReviewSkip = 1;
        reviews.drsNotCalled();
    }
}
