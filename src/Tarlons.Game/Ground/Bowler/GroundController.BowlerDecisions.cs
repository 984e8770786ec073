/*
 * Turns the bowler's closing states into a posted result, a signal or a replay. ActivateBowler
 * falls through to CloseAtBowlersEnd for states it does not handle itself, and each timed case
 * there waits until running reports that the state has lasted long enough. A legal ball without an
 * appeal is posted at once unless it is a wide; a no-ball outside a replay first passes through a
 * signal state. Run-out appeals branch on replayMode, on a tight call and on overStepBall, and
 * share fielder10Action, running.isRunOut and CONTROLLER.runoutThirdUmpireAppeal.
 */
namespace Tarlons.Game;

// The umpire's decisions and signals for a ball that has finished at the bowler's end.
public sealed partial class GroundController
{
    private void CloseAtBowlersEnd()
    {
        switch (fielder10Action)
        {
            // Stands before the general End case so that a ball off the pads takes this path even
            // after a full second, and closes after 0.1 seconds instead of 1.
            case BowlerAction.End when ballStatus == BallStatus.OnPads && running.Stayed(0.1f):
                CloseWithoutAppeal(BowlerAction.NoBallSignal);
                break;
            case BowlerAction.End when running.Stayed(1):
                CloseWithoutAppeal(BowlerAction.NoBallSignalAfterReturn);
                break;
            case BowlerAction.NoBallSignal when running.Stayed(umpiring.noBallActionWaitTime):
                BowlerClosesNoBall(HeldBackResult.BowlerCollectsOffPads);
                break;
            case BowlerAction.NoBallSignalAfterReturn when running.Stayed(umpiring.noBallActionWaitTime):
                BowlerClosesNoBall(HeldBackResult.BowlerCollects);
                break;
            case BowlerAction.WideSignalAfterReturn when running.Stayed(2):
                fielder10Action = BowlerAction.None;
                running.PostResult(running.ResultSoFar);
                break;
            case BowlerAction.NoBallSignalForLbw when running.Stayed(umpiring.noBallActionWaitTime):
                BowlerClosesNoBall(HeldBackResult.LbwOffNoBall);
                break;
            case BowlerAction.NotOutOffNoBall when running.Stayed(umpiring.noBallActionWaitTime):
                BowlerClosesNoBall(HeldBackResult.BowlerRunOutFailed);
                break;
            // A run-out counts off a no-ball too, so once the signal is over the wicket is posted
            // instead of a held-back result.
            case BowlerAction.RunOutOffNoBall when running.Stayed(umpiring.noBallActionWaitTime):
                fielder10Action = BowlerAction.None;
                running.PostRunOut(BowlersEnd);
                break;
            case BowlerAction.RunOutAppeal:
                // Runs on each call until a second has passed; AnswerRunOutAppeal then leaves this
                // state on every path, so the appeal is answered once.
                running.AppealForRunOut();
                if (running.Stayed(1))
                    AnswerRunOutAppeal();
                break;
            // A plain run-out moves on after 0.5 seconds. A not-out, or any decision off a
            // no-ball, leaves the umpire's signal up for 2.2.
            case BowlerAction.WaitForResult when running.Stayed(running.isRunOut && !overStepBall ? 0.5f : 2.2f):
                ActOnBowlersRunOut();
                break;
            case BowlerAction.WaitForThirdUmpireSignal when running.StayedExactly(1.85f):
                // Cleared before the replay starts, so that this case cannot start it a second
                // time.
                fielder10Action = BowlerAction.None;
                GameModelScript.GameIsOnThirdUmpireRunoutReplay();
                replays.ShowReplay();
                break;
            // A very tight call keeps the board waiting 4 seconds, others 2. The verdict then
            // stays up for one more second before it is scored.
            case BowlerAction.WaitForThirdUmpireResult when running.StayedExactly(running.veryTightRunoutCall ? 4 : 2):
                running.ShowVerdictOnBigScreen(running.isRunOut);
                running.CrowdRises(delay: running.isRunOut ? 0.1f : 0.5f, fadeStep: 0.05f);
                fielder10Action = BowlerAction.ShowThirdUmpireResult;
                break;
            case BowlerAction.ShowThirdUmpireResult when running.StayedExactly(1):
                PostThirdUmpiresRunOut();
                break;
            case BowlerAction.LbwAppeal when running.Stayed(replayMode && !lineFreeHit && !overStepBall ? 2.5f : 1.5f):
                AnswerLbwAppeal();
                break;
            case BowlerAction.WaitForLbwResult when running.Stayed(2):
                ActOnLbwDecision();
                break;
        }
    }

    /// <param name="noBallState">Where he waits while the umpire calls a no-ball.</param>
    private void CloseWithoutAppeal(string noBallState)
    {
        // Cleared first, because the branches that post a result leave him with nothing to do;
        // only the wide and the live no-ball set a new state below.
        fielder10Action = BowlerAction.None;
        if (!overStepBall && noBallState == BowlerAction.NoBallSignal)
            // Nothing was run off a ball that the bowler gathers where it dropped off the pads.
            running.PostResult(BallResult.Legal(0));
        else if (!overStepBall && wideBall)
        {
            // A wide is scored only once the umpire has signalled it, as at the keeper's end.
            fielder10Action = BowlerAction.WideSignalAfterReturn;
            running.SignalExtra();
        }
        else if (!overStepBall)
            running.PostResult(running.ResultSoFar);
        else if (replayMode)
            running.CloseNoBall(running.noBallRunUpdateStatus);
        else
        {
            // The result is held back until CloseAtBowlersEnd finds this state older than
            // noBallActionWaitTime, and BowlerClosesNoBall then posts it. A replay skips the
            // signal and closes directly above.
            fielder10Action = noBallState;
            running.CallNoBall(hold: 4);
        }
    }

    private void BowlerClosesNoBall(string heldBackAs)
    {
        fielder10Action = BowlerAction.None;
        running.CloseNoBall(heldBackAs);
    }

    private void AnswerRunOutAppeal()
    {
        // Restarts the wait, so that the delay of the next state is counted from the decision and
        // not from the appeal.
        running.StayFromNow();
        running.SwitchOffPlayCameras();
        if (replayMode)
        {
            EndRunOutReplay();
            return;
        }

        var leftSide = umpiring.umpireRunDirection == 1;
        FrameMainUmpire(leftSide);
        keeper.WaitForTheCommentary();
        running.CrowdRises(delay: running.isRunOut ? 0 : 0.1f, fadeStep: running.isRunOut ? 0.03f : 0.05f);
        // The batsman is recorded before the umpire signals, whether the decision is given here or
        // referred.
        if (running.isRunOut)
            batsmanOutIndex = running.RunOutBatsman;

        // Only a tight call goes upstairs, and not when the batsman is protected or the stumps
        // were hit directly; those are answered on the field.
        if (running.tightRunoutCall && !fielding.BatsmanIsProtected && !fielding.isDirectHitDoneInThisBall)
            ReferTheRunOut(leftSide);
        else
            SignalTheRunOut();
    }

    private void FrameMainUmpire(bool leftSide)
    {
        mainUmpire.LocalScale = mainUmpire.LocalScale with { X = 1 };
        mainUmpire.Position = (leftSide ? umpireLeftSideSpot : umpireRightSideSpot).Position;
        mainUmpire.Yaw = leftSide ? 90 : 270;

        // The camera starts on the umpire's side with the opposite heading, 270 against his 90, so
        // the two face each other. It then rises from 1.5 to 2 over two seconds.
        var start = new Vector3(leftSide ? -3 : 3, 1.5f, -9);
        running.CutToUmpire(start, new(Dice.Range(-3, 1), leftSide ? 270 : 90, 0), fieldOfView: 45);
        Tween.Move(umpireCamera.Node, start with { Y = 2 }, 2).Eased(Ease.InOutSine);
    }

    private void SignalTheRunOut()
    {
        fielder10Action = BowlerAction.WaitForResult;
        running.MainUmpireSignals(running.isRunOut ? "RunOut" : "RunNotOut");
        if (!running.isRunOut)
            return;
        umpiring.makeFieldersToCelebrateAfterUmpireDecision();
        running.ShowEventCoin(WicketCoin.RunOut);
    }

    private void ReferTheRunOut(bool leftSide)
    {
        fielder10Action = BowlerAction.WaitForThirdUmpireSignal;
        // Outlives this state: when the replay reaches the same appeal, EndRunOutReplay reads it
        // to leave the scoring to the third umpire.
        CONTROLLER.runoutThirdUmpireAppeal = true;
        running.MainUmpireSignals("3rd Umpire");
        running.GlideUmpireCamera(leftSide ? new(-6, 2, -4.5f) : new(6.5f, 2, -12.5f), 2, yaw: leftSide ? -170 : 0, 2);
    }

    private void EndRunOutReplay()
    {
        // A referred run-out is scored from the third umpire's board, and from nowhere else.
        fielder10Action = BowlerAction.None;
        if (!CONTROLLER.runoutThirdUmpireAppeal)
            CloseTheRunOutAppeal();
        else if (running.SkipsLogoWipe)
            umpiring.ShowThirdUmpireRunoutDecisionPendingScreen();
        else
        {
            Run(replays.startLogoTransition());
            Run(umpiring.showThirdUmpireDelay());
        }
    }

    private void PostThirdUmpiresRunOut()
    {
        fielder10Action = BowlerAction.None;
        // The replay is stopped and hidden before the result goes out, so that it no longer covers
        // the field when the decision is acted on.
        running.StayFromNow();
        replays.StopTheTransition();
        replays.HideReplay();
        umpiring.UpdateThirdUmpireRunoutResult();
    }

    private void ActOnBowlersRunOut()
    {
        keeper.StopWaitingForTheCommentary();
        batsmanOutIndex = running.RunOutBatsman;
        if (!overStepBall)
        {
            fielder10Action = BowlerAction.None;
            CloseTheRunOutAppeal();
            return;
        }

        // Off a no-ball the decision becomes a second waiting state, so that the no-ball is
        // signalled before anything is scored.
        fielder10Action = running.isRunOut ? BowlerAction.RunOutOffNoBall : BowlerAction.NotOutOffNoBall;
        umpiring.WatchTheNoBallSignalFor(running.isRunOut ? 5 : 4);
        // A not-out with no ball to follow gets the NotOutFreeHit signal in place of the no-ball
        // call. The wait is restarted by hand in that branch, and NotOutOffNoBall still closes the
        // ball afterwards.
        if (running.isRunOut || running.AnotherBallFollows())
            running.CallNoBall(hold: 7, wicketFell: running.isRunOut);
        else
        {
            running.StayFromNow();
            running.MainUmpireSignals("NotOutFreeHit");
        }
    }

    /// <summary>
    /// A failed appeal closes the same way live and in a replay. A successful one is posted only
    /// live; in a replay the picture is just hidden, which keeps the wicket from being posted
    /// twice.
    /// </summary>
    private void CloseTheRunOutAppeal()
    {
        if (!running.isRunOut)
            running.CloseFailedRunOut();
        else if (replayMode)
            replays.HideReplay();
        else
            running.PostRunOut(BowlersEnd);
    }
}
