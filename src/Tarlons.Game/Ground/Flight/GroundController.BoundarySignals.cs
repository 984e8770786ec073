namespace Tarlons.Game;

// The timed steps from the rope, by way of the umpire's signals, to the ball's scoring call.
public sealed partial class GroundController
{
    private const int FiveExtrasCoin = 13;

    /// <summary>One of <see cref="BoundaryStep"/>, or empty.</summary>
    public string boundaryAction = "";
    public float noBallActionWaitTime;
    public int runsScoredInLineNoBall;

    public void gamemodel_UpdateCurrentBall() => ScoreAtTheRope(valid: true, faced: true, currentBallNoOfRuns, 0, true);

    /// <summary>Scores a boundary hit off a front-foot no-ball, once the umpire has signalled.</summary>
    public Routine updateBoundaryBall()
    {
        yield return Wait.Seconds(noBallActionWaitTime);
        ScoreAtTheRope(valid: false, faced: true, runsScoredInLineNoBall, 1, isBoundary: true);
    }

    public void callAnimCompleted() => GameModelScript.InitAnimation(-1);

    private void StepBoundarySequence()
    {
        switch (boundaryAction)
        {
            case BoundaryStep.Boundary when replayMode && running.Stayed(0.5f):
                boundaryAction = "";
                replays.HideReplay();
                break;
            case BoundaryStep.Boundary when overStepBall && running.Stayed(0.5f):
                SignalBoundaryOffNoBall();
                break;
            case BoundaryStep.Boundary when lineFreeHit && running.Stayed(1.5f):
                boundaryAction = "";
                umpiring.showUmpireBoundaryAction(currentBallNoOfRuns);
                gamemodel_UpdateCurrentBall();
                AnnounceFreeHit(false);
                break;
            case BoundaryStep.Boundary when running.Stayed(2):
                boundaryAction = "";
                umpiring.showUmpireBoundaryAction(currentBallNoOfRuns);
                maxBoundaries++;
                After(currentBallNoOfRuns == 4 ? 0.85f : 0.25f, gamemodel_UpdateCurrentBall);
                break;
            case BoundaryStep.NoBallBoundary when running.Stayed(0.5f):
                SignalNoBallAfterBoundary();
                break;
            case BoundaryStep.WideAndBoundary or BoundaryStep.ByesAndBoundary when running.Stayed(0.3f):
                SignalExtrasToTheRope();
                break;
            case BoundaryStep.UmpireNoBall when running.Stayed(noBallActionWaitTime):
                HandOverNoBallExtras();
                break;
            case BoundaryStep.WaitForWideSignal when running.Stayed(5):
                boundaryAction = "";
                ScoreAtTheRope(valid: !wideBall, faced: !wideBall, 0, currentBallNoOfRuns);
                break;
        }
    }

    private void SignalBoundaryOffNoBall()
    {
        boundaryAction = BoundaryStep.NoBallBoundary;
        runsScoredInLineNoBall = currentBallNoOfRuns;
        umpiring.showUmpireBoundaryAction(currentBallNoOfRuns);
        After(2.25f, callAnimCompleted);
    }

    private void SignalNoBallAfterBoundary()
    {
        boundaryAction = "";
        GameModelScript.setReplayCompletedVariable();
        umpiring.showMainUmpireForNoBallAction();
        umpiring.playUmpireAnimation();
        if (EarnsFreeHit(currentBallNoOfRuns + 1))
            bowling.SetFreeHit(true);
    }

    private void SignalExtrasToTheRope()
    {
        var wides = boundaryAction == BoundaryStep.WideAndBoundary;
        umpiring.showMainUmpireForNoBallAction();
        if (overStepBall && replayMode)
        {
            boundaryAction = BoundaryStep.LoopEnd;
            replays.HideReplay();
            if (transitionStart)
                umpireCamera.Enabled = false;
            // One for the no-ball and four to the rope, as a replay that is skipped scores it too.
            ScoreAtTheRope(valid: false, faced: false, 0, 5);
        }
        else if (overStepBall)
        {
            boundaryAction = BoundaryStep.UmpireNoBall;
            var freeHit = EarnsFreeHit(5);
            if (freeHit)
                noBallActionWaitTime = 4;
            umpiring.playUmpireAnimation();
            if (freeHit)
                bowling.SetFreeHit(true);
        }
        else
        {
            boundaryAction = BoundaryStep.WaitForWideSignal;
            if (wides && !lineFreeHit)
                ShowFiveExtrasCoin();
            umpiring.playUmpireAnimation();

            // A wide does not use up a free hit.
            if (lineFreeHit)
                AnnounceFreeHit(wideBall);
        }
    }

    private void HandOverNoBallExtras()
    {
        boundaryAction = BoundaryStep.LoopEnd;
        noBallRunUpdateStatus = HeldBackResult.WideToTheBoundary;
        if (CONTROLLER.ActionReplayToggle != 1)
        {
            GameModelScript.ReplayIsNotShown();
            return;
        }
        GameModelScript.GameIsOnReplay();
        replays.ShowReplay();
    }

    private bool EarnsFreeHit(int runs) => FreeHitsAllowed && !checkForMatchComplete(runs, 0);

    private void AnnounceFreeHit(bool next)
    {
        bowling.SetFreeHit(next);
        GameModelScript.ScoreBoardScript.showFreeHitBg(next);
    }

    private void ShowFiveExtrasCoin()
    {
        FourSixAnimationScript.FourSixAnimationsGAM.SetActive(true);
        FourSixAnimationScript.CoinAnim(FiveExtrasCoin);
    }

    private void ScoreAtTheRope(bool valid, bool faced, int runs, int extras, bool isBoundary = false) =>
        running.Score(
            new(
                valid ? 1 : 0,
                faced ? 1 : 0,
                runs,
                extras,
                CONTROLLER.StrikerIndex,
                0,
                0,
                CONTROLLER.CurrentBowlerIndex,
                0,
                0,
                isBoundary
            )
        );
}
