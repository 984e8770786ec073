namespace Tarlons.Game;

// The umpires' decisions and signals for a ball that has finished at the keeper's end.
public sealed partial class GroundController
{
    private void CloseAtKeepersEnd()
    {
        switch (wicketKeeperStatus)
        {
            case KeeperStatus.End when Stayed(1):
                CloseCollectedBall();
                break;
            case KeeperStatus.RunOutAppeal:
                AppealForRunOut();
                if (Stayed(1))
                    SideUmpireDecides();
                break;
            case KeeperStatus.WaitForResult when Stayed(RunOutSignalSeconds()):
                ActOnKeepersRunOut();
                break;
            case KeeperStatus.NoBallSignalAfterReturn when Stayed(noBallActionWaitTime):
                KeeperClosesNoBall(wideBall ? HeldBackResult.KeeperCollectsWide : HeldBackResult.KeeperCollects);
                break;
            case KeeperStatus.CollectsAndNotOut when Stayed(isKeeperMissActionIntiated ? 1 : noBallActionWaitTime):
                if (overStepBall)
                    KeeperClosesNoBall(HeldBackResult.KeeperRunOutFailed);
                else
                    PostAtKeepersEnd();
                break;
            case KeeperStatus.CollectsAndOut
            or KeeperStatus.CollectsAndOutForByes
            or KeeperStatus.CollectsAndNotOutForByes when Stayed(noBallActionWaitTime):
            case KeeperStatus.WaitForWideSignal or KeeperStatus.WaitForByesSignal when Stayed(2):
                PostAtKeepersEnd();
                break;
        }
    }

    private void PostAtKeepersEnd()
    {
        wicketKeeperStatus = KeeperStatus.LoopEnd;
        isByesBall |= BeatBatAndKeeper && ResultSoFar.Valid;
        if (isRunOut)
            PostRunOut(KeepersEnd);
        else
            PostResult(ResultSoFar);
    }

    private void CloseCollectedBall()
    {
        if (overStepBall)
            KeeperSeesNoBall(KeeperStatus.NoBallSignalAfterReturn);
        else if (!BeatBatAndKeeper)
            PostAtKeepersEnd();
        else
        {
            wicketKeeperStatus = wideBall ? KeeperStatus.WaitForWideSignal : KeeperStatus.WaitForByesSignal;
            if (wideBall || lineFreeHit || currentBallNoOfRuns > 0)
                SignalExtra();
        }
    }

    private void SideUmpireDecides()
    {
        stayStartTime = Clock.Time;
        if (replayMode)
        {
            wicketKeeperStatus = KeeperStatus.LoopEnd;
            HideReplay();
            if (!isRunOut)
                UpdateRunAfterReplay();
            return;
        }

        wicketKeeperStatus = KeeperStatus.WaitForResult;
        waitForCommentary = true;
        var side = MathF.Sign(sideUmpire.Position.X);
        var start = new Vector3(21.5f * side, 1, 9.85f);
        CutToUmpire(start, new(350, 110 * side, 0));
        GlideUmpireCamera(start with { Y = 1.25f }, 2, yaw: 114 * side, 3);
        distanceBetweenUmpireAndFielder(false);

        var verdict = isRunOut ? "Out" : "NotOut";
        sideUmpireAnimation.play(verdict);
        PlayUmpireDecisionCommentary(verdict);
        CrowdRises(delay: isRunOut ? 0 : 0.3f);
        if (!isRunOut)
            return;
        makeFieldersToCelebrateAfterUmpireDecision();
        ShowEventCoin(WicketCoin.RunOut);
    }

    /// <summary>The signal is cut short when another one has to follow it.</summary>
    private float RunOutSignalSeconds()
    {
        if (isRunOut)
            return overStepBall || isKeeperMissActionIntiated ? 1.2f : 0.08f;
        return overStepBall || wideBall ? 1.25f : 1.45f;
    }

    private void ActOnKeepersRunOut()
    {
        batsmanOutIndex = RunOutBatsman;
        var forExtra = isRunOut ? KeeperStatus.CollectsAndOut : KeeperStatus.CollectsAndNotOut;
        if (overStepBall)
        {
            wicketKeeperStatus = forExtra;
            CallNoBall(hold: 4, wicketFell: isRunOut);
        }
        else if (wideBall)
            SignalExtraAfterAppeal(forExtra, hold: 1);
        else if (BeatBatAndKeeper && !lineFreeHit)
            SignalExtraAfterAppeal(
                isRunOut ? KeeperStatus.CollectsAndOutForByes : KeeperStatus.CollectsAndNotOutForByes,
                hold: 4
            );
        else if (isRunOut)
            PostAtKeepersEnd();
        else
        {
            wicketKeeperStatus = KeeperStatus.LoopEnd;
            CloseFailedRunOut();
        }
    }

    private void SignalExtraAfterAppeal(string status, float hold)
    {
        wicketKeeperStatus = status;
        if (AnotherBallFollows(wicketFell: isRunOut))
            noBallActionWaitTime = hold;
        SignalExtra();
    }
}
