/*
 * Brings a ball that ended at the keeper's end to its posted result, by way of the signals it
 * needs. CloseAtKeepersEnd is called repeatedly and acts on wicketKeeperStatus once the wait for
 * that status is over. A collected ball goes through CloseCollectedBall; a run-out appeal goes to
 * the side umpire, then to ActOnKeepersRunOut, which picks the further signal. Most routes meet in
 * PostAtKeepersEnd, and LoopEnd, which has no case here, stops a result from being posted again.
 */
namespace Tarlons.Game;

// The umpires' decisions and signals for a ball that has finished at the keeper's end.
public sealed partial class GroundController
{
    public sealed partial class KeeperTopic
    {
        /// <summary>
        /// A case whose wait is not over does not match, so the call does nothing and the status is
        /// tried again next time.
        /// </summary>
        private void CloseAtKeepersEnd()
        {
            switch (wicketKeeperStatus)
            {
                case KeeperStatus.End when ground.running.Stayed(1):
                    CloseCollectedBall();
                    break;
                case KeeperStatus.RunOutAppeal:
                    ground.running.AppealForRunOut();
                    if (ground.running.Stayed(1))
                        SideUmpireDecides();
                    break;
                case KeeperStatus.WaitForResult when ground.running.Stayed(RunOutSignalSeconds()):
                    ActOnKeepersRunOut();
                    break;
                case KeeperStatus.NoBallSignalAfterReturn
                    when ground.running.Stayed(ground.umpiring.noBallActionWaitTime):
                    KeeperClosesNoBall(
                        ground.wideBall ? HeldBackResult.KeeperCollectsWide : HeldBackResult.KeeperCollects
                    );
                    break;
                // After a keeper's miss the wait is 1 second, otherwise the no-ball signal's time.
                // A no-ball is closed as a failed run-out instead of being posted as an ordinary
                // result.
                case KeeperStatus.CollectsAndNotOut
                    when ground.running.Stayed(isKeeperMissActionIntiated ? 1 : ground.umpiring.noBallActionWaitTime):
                    if (ground.overStepBall)
                        KeeperClosesNoBall(HeldBackResult.KeeperRunOutFailed);
                    else
                        PostAtKeepersEnd();
                    break;
                case KeeperStatus.CollectsAndOut
                or KeeperStatus.CollectsAndOutForByes
                or KeeperStatus.CollectsAndNotOutForByes
                    when ground.running.Stayed(ground.umpiring.noBallActionWaitTime):
                case KeeperStatus.WaitForWideSignal or KeeperStatus.WaitForByesSignal when ground.running.Stayed(2):
                    PostAtKeepersEnd();
                    break;
            }
        }

        private void PostAtKeepersEnd()
        {
            wicketKeeperStatus = KeeperStatus.LoopEnd;
            // The flag is added to, not overwritten, so byes already recorded stay. A result that
            // is not valid does not turn it on.
            ground.isByesBall |= ground.running.BeatBatAndKeeper && ground.running.ResultSoFar.Valid;
            if (ground.running.isRunOut)
                ground.running.PostRunOut(KeepersEnd);
            else
                ground.running.PostResult(ground.running.ResultSoFar);
        }

        private void CloseCollectedBall()
        {
            // The no-ball is tested first, so it takes precedence over a wide or byes on the same
            // delivery.
            if (ground.overStepBall)
                KeeperSeesNoBall(KeeperStatus.NoBallSignalAfterReturn);
            else if (!ground.running.BeatBatAndKeeper)
                PostAtKeepersEnd();
            else
            {
                wicketKeeperStatus = ground.wideBall ? KeeperStatus.WaitForWideSignal : KeeperStatus.WaitForByesSignal;
                // Byes without runs on an ordinary ball get no signal, yet the status still waits
                // its 2 seconds before the result is posted.
                if (ground.wideBall || ground.lineFreeHit || ground.currentBallNoOfRuns > 0)
                    ground.running.SignalExtra();
            }
        }

        private void SideUmpireDecides()
        {
            ground.running.StayFromNow();
            if (ground.replayMode)
            {
                wicketKeeperStatus = KeeperStatus.LoopEnd;
                ground.replays.HideReplay();
                // After a replay the runs are updated for a not-out verdict; a run-out skips that
                // step.
                if (!ground.running.isRunOut)
                    ground.running.UpdateRunAfterReplay();
                return;
            }

            wicketKeeperStatus = KeeperStatus.WaitForResult;
            waitForCommentary = true;
            // The sign mirrors the shot to the umpire's side of the ground: with him at X -20, the
            // camera starts at X -21.5 and yaw -110, and glides to -114.
            var side = MathF.Sign(ground.sideUmpire.Position.X);
            var start = new Vector3(21.5f * side, 1, 9.85f);
            ground.running.CutToUmpire(start, new(350, 110 * side, 0));
            ground.running.GlideUmpireCamera(start with { Y = 1.25f }, 2, yaw: 114 * side, 3);
            ground.fielding.distanceBetweenUmpireAndFielder(false);

            var verdict = ground.running.isRunOut ? "Out" : "NotOut";
            ground.sideUmpireAnimation.play(verdict);
            ground.crowd.PlayUmpireDecisionCommentary(verdict);
            ground.running.CrowdRises(delay: ground.running.isRunOut ? 0 : 0.3f);
            if (!ground.running.isRunOut)
                return;
            ground.umpiring.makeFieldersToCelebrateAfterUmpireDecision();
            ground.running.ShowEventCoin(WicketCoin.RunOut);
        }

        /// <summary>The signal is cut short when another one has to follow it.</summary>
        private float RunOutSignalSeconds()
        {
            // Out waits 1.2 seconds on a no-ball or after a keeper's miss, and 0.08 otherwise. Not
            // out waits 1.25 on a no-ball or wide, and 1.45 otherwise.
            if (ground.running.isRunOut)
                return ground.overStepBall || isKeeperMissActionIntiated ? 1.2f : 0.08f;
            return ground.overStepBall || ground.wideBall ? 1.25f : 1.45f;
        }

        private void ActOnKeepersRunOut()
        {
            ground.batsmanOutIndex = ground.running.RunOutBatsman;
            // This status is used by the no-ball and wide branches, so that the verdict survives
            // until their signal is over. Byes have their own pair, and a free hit is kept out of
            // the byes branch.
            var forExtra = ground.running.isRunOut ? KeeperStatus.CollectsAndOut : KeeperStatus.CollectsAndNotOut;
            if (ground.overStepBall)
            {
                wicketKeeperStatus = forExtra;
                ground.running.CallNoBall(hold: 4, wicketFell: ground.running.isRunOut);
            }
            else if (ground.wideBall)
                SignalExtraAfterAppeal(forExtra, hold: 1);
            else if (ground.running.BeatBatAndKeeper && !ground.lineFreeHit)
                SignalExtraAfterAppeal(
                    ground.running.isRunOut
                        ? KeeperStatus.CollectsAndOutForByes
                        : KeeperStatus.CollectsAndNotOutForByes,
                    hold: 4
                );
            else if (ground.running.isRunOut)
                PostAtKeepersEnd();
            else
            {
                // A plain not out needs no second signal, so it is closed here without another
                // waiting status.
                wicketKeeperStatus = KeeperStatus.LoopEnd;
                ground.running.CloseFailedRunOut();
            }
        }

        private void SignalExtraAfterAppeal(string status, float hold)
        {
            wicketKeeperStatus = status;
            // The hold is used just when another ball follows; otherwise the signal is given
            // without setting a watch time.
            if (ground.running.AnotherBallFollows(wicketFell: ground.running.isRunOut))
                ground.umpiring.WatchTheNoBallSignalFor(hold);
            ground.running.SignalExtra();
        }
    }
}
