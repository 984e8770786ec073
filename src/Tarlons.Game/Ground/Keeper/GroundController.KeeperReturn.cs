namespace Tarlons.Game;

// The keeper takes the return, after a stroke or after his own miss, and breaks the wicket if a batsman is short.
public sealed partial class GroundController
{
    /// <summary>The ball is at his feet, or its line passes within his reach.</summary>
    private bool BallHeadsForTheKeeper
    {
        get
        {
            var ahead = Math.Max(Vector3.Dot(wicketKeeper.Position - ball.Position, Pitch.Direction(ballAngle)), 0);
            return Pitch.Distance(ball.Position + Pitch.Direction(ballAngle) * ahead, wicketKeeper.Position) < 1;
        }
    }

    public void WicketKeeperPostBattingActions()
    {
        if (!StopKeeper)
            AwaitTheReturn();
    }

    public void wicketKeeperCatchMissActions() => AwaitTheReturn();

    public void afterWicketKeeperBallCollection()
    {
        CompleteTheCollection(KeepersEnd);
        wicketKeeperStatus = KeeperStatus.End;
    }

    public void afterWicketKeeperStumpingComplete()
    {
        KeeperAppealsForRunOut();
        var fall = postBattingWicketKeeperDirection switch
        {
            _ when DirectHitStruck => null,
            StumpSide.Straight => "legSideStumping",
            StumpSide.Off or StumpSide.DiveForward => "fielderRunoutIn",
            StumpSide.Leg => "fielderRunoutAway",
            _ => null,
        };
        if (fall != null)
            BreakTheWicket(stump1, fall);
    }

    private void AwaitTheReturn()
    {
        switch (wicketKeeperStatus)
        {
            case KeeperStatus.WaitToCollect:
                KeeperWatchesTheBall();
                break;
            case KeeperStatus.CollectTheThrow or KeeperStatus.CollectTheThrowAndStump:
                KeeperGathers();
                break;
            case KeeperStatus.StandAtFront when pauseTheBall && wicketKeeperAnimation.isWKThrowing():
                LobOntoTheStumps();
                break;
            case KeeperStatus.ThrowAtStump:
                ballStatus = BallStatus.AfterHitStumps;
                KeeperAppealsForRunOut();
                break;
            default:
                CloseAtKeepersEnd();
                break;
        }
    }

    private void KeeperAwaitsThrow(Vector3 thrower)
    {
        wicketKeeperStatus = KeeperStatus.WaitToCollect;
        if (wicketKeeperAtStumps == StumpStand.SteppedBack)
            postBattingWicketKeeperDirection = StumpSide.DiveForward;
        if (!WicketKeeperReachedToStump)
            return;

        wicketKeeperAnimation.crossFadeCatch("GetReady", 0.1f);
        if (!KeeperStandsUp)
            wicketKeeper.Face(thrower);
    }

    private void KeeperWatchesTheBall()
    {
        if (isKeeperMissActionIntiated && isDirectHitDoneInThisBall)
        {
            if (
                isDirectHitHitted
                && Vector3.Dot(stump1Spot.Position - ball.Position, Pitch.Direction(ballAngle)) < 0.1f
            )
                KeeperSeesDirectHit();
            return;
        }

        // Besides a throw, he takes a ball that comes to him off the bat, but not one in a fielder's hand or overhead.
        var comesToHim =
            ballStatus == BallStatus.Throw
                ? !ThrowGoesToBowler
                : !fielderCollectedTheBall && ball.Position.Y < 1 && BallHeadsForTheKeeper;
        var reach =
            DirectHitStruck && isBatsmanRunOut(false) ? 2.2f : Flight.CoveredIn(getStumpingPickupFrame(isWK: true));
        if (!comesToHim || DistanceBetweenTwoVector2(ball, wicketKeeper) >= reach)
            return;

        if (MissedShyIsUnanswered)
        {
            direcHitAnimPlayOnce = true;
            LingerOnDirectHit(0.24f);
            wicketKeeperAnimation.play("DirectHit_Reaction02");
            savedThrowAction = ThrowAction.CollectAndStump;
        }
        else
            KeeperStartsToGather();
    }

    private void KeeperSeesDirectHit()
    {
        StopTheRunning();
        Tween.KillAll(wicketKeeper);
        distanceBtwBallAndCollectingPlayerWhileThrowing = -1;
        wicketKeeperStatus = savedThrowAction = ThrowAction.CollectAndStump;
        wicketKeeperAnimation.crossFadeCatch("FielderAppeal5", 0.1f);
    }

    private void KeeperStartsToGather()
    {
        stopTheFielders = true;
        runOutMadeBy = MadeByKeeper;
        var stumps = GoesForTheStumps(ghostBallZPosWhileCollectedTheBall, ghostBallZPosWhileCollectedAndStumps);
        ghostBallZPosWhileCollectedTheBall = ghostBallZPosWhileCollectedAndStumps = 0;
        wicketKeeperStatus = stumps ? KeeperStatus.CollectTheThrowAndStump : KeeperStatus.CollectTheThrow;
        if (stumps)
            KeeperGoesForTheStumps();
        else
            KeeperPlaysStandClip(breaksWicket: false);

        if (DecidesPlay && stumps)
        {
            wkNetworkGhostBallCollectedAndStumpsDist = GhostZ;
            Run(SendSetWKCollectThrowAndStump());
        }
        else if (DecidesPlay)
        {
            wkNetworkGhostBallCollectedDist = GhostZ;
            Run(SendSetWKCollectThrow());
        }
    }

    private void KeeperGoesForTheStumps()
    {
        if (replayMode)
            SetRunoutCamera();
        wicketKeeperAnimation.setBool(true);

        if (KeeperStandsUp)
            wicketKeeperAnimation.crossFadeCatch(
                wicketKeeperAtStumps == StumpStand.InFrontHigh ? "Stumping5" : "Stumping6",
                0
            );
        else if (postBattingWicketKeeperDirection == StumpSide.DiveForward)
        {
            wicketKeeperAnimation.setSpeed(1.8f);
            wicketKeeperAnimation.crossFadeCatch("DiveForward", 0);
        }
        else if (DirectHitStruck)
        {
            wicketKeeperAnimation.crossFadeCatch(
                wicketKeeperAtStumps == StumpStand.Low ? "DirectHit_MissReaction" : "DirectHit_Reaction02",
                0
            );
            LingerOnDirectHit(0.21f);
        }
        else
            KeeperPlaysStandClip(breaksWicket: true);
    }

    private void KeeperPlaysStandClip(bool breaksWicket)
    {
        wicketKeeperAnimation.setSpeed(StumpStand.ClipSpeed(wicketKeeperAtStumps));
        wicketKeeperAnimation.crossFadeCatch(StumpStand.Clip(wicketKeeperAtStumps, breaksWicket), 0);
    }

    private void KeeperGathers()
    {
        if (!ReturnHasArrived(wicketKeeper, MadeByKeeper))
            return;

        CONTROLLER.velmarinDirectHitRef = true;
        if (DirectHitStruck)
            TrickleOffTheStumps(firstBounce: isKeeperMissActionIntiated ? 5 : 2);
        else
        {
            ballStatus = "";
            FreezeTheMatchBall(true);
            var rightGlove =
                wicketKeeperAtStumps is StumpStand.Overhead or StumpStand.SteppedBack or 11 or 15 || KeeperStandsUp;
            wicketKeeperAnimation.showWicketKeeperBall(
                true,
                rightGlove ? Side.Right : KeeperTakes.Glove(wicketKeeperAnimationClip)
            );
        }

        if (wicketKeeperStatus == KeeperStatus.CollectTheThrow)
            afterWicketKeeperBallCollection();
        else if (KeeperStandsUp && !isDirectHitDoneInThisBall)
            wicketKeeperStatus = KeeperStatus.StandAtFront;
        else
            KeeperReachesForTheBails();
    }

    private void KeeperReachesForTheBails()
    {
        if (wicketKeeperAtStumps == StumpStand.Plain)
            wicketKeeper.WhirlTowards(stump1Spot.Position);
        else if (wicketKeeperAtStumps == StumpStand.Low)
            KeeperFacesHisRun();
        if (isDirectHitDoneInThisBall || wicketKeeperAnimation.IsWicketKeeperStumping())
            afterWicketKeeperStumpingComplete();
    }

    private void LobOntoTheStumps()
    {
        ball.Position = wicketKeeperAnimation.WKBall_Right.Position;
        ballAngle = AngleBetweenTwoGameObjects(ball, stump1Spot);
        horizontalSpeed = 5;
        var height = wicketKeeperAtStumps == StumpStand.InFrontHigh ? 0.75f : 0.25f;
        Launch(ThrowArc.Over(DistanceBetweenTwoVector2(ball, stump1Spot), horizontalSpeed, height, ball.Position.Y));
        ballStatus = BallStatus.WKThrow;
        FreezeTheMatchBall(false);
        wicketKeeperAnimation.showWicketKeeperBall(false, "");
    }

    private void KeeperAppealsForRunOut()
    {
        BeginRunOutAppeal(KeepersEnd);
        wicketKeeperStatus = KeeperStatus.RunOutAppeal;
        KeeperTurnsToAppeal(Pitch.Yaw(AngleBetweenTwoGameObjects(wicketKeeper, sideUmpire)));
        BowlerScript.PlayAnimation(isKeeperMissActionIntiated ? "FielderAppeal5" : "FielderCelebration_5");
        PlayRunoutCommentary();
        HearTheBailsGo();
    }
}
