/*
 * Takes fielder10 from waiting at his stumps to the end of a return throw. fielder10Action holds
 * the stage: WaitToCollect, then CollectTheThrow or CollectTheThrowAndStump once the ball is near
 * enough, and finally End or RunOutAppeal. The choice between gathering and stumping is made once,
 * in BowlerWatchesTheThrow, and BowlerGathers acts on it after the ball arrives. bowlerAtStumps
 * decides his clip and how he turns in between.
 */
namespace Tarlons.Game;

// The bowler takes a return at his end.
public sealed partial class GroundController
{
    public void afterBowlerBallCollection()
    {
        running.CompleteTheCollection(BowlersEnd);
        fielder10Action = BowlerAction.End;
    }

    public void afterBowlerStumpingComplete()
    {
        running.BeginRunOutAppeal(BowlersEnd);
        fielder10Action = BowlerAction.RunOutAppeal;
        fielder10.TurnTo(mainUmpire.Position, 0.5f).Delayed(0.2f);
        running.BreakTheWicket(
            stump2,
            postBattingStumpFielderDirection switch
            {
                StumpSide.StraightDown => "offSideStumping",
                StumpSide.Off => "fielderRunoutAway",
                StumpSide.Leg => "fielderRunoutIn",
                _ => "legSideStumping",
            }
        );
        running.HearTheBailsGo();
    }

    /// <summary>
    /// A stance that has hands in StumpStand gets ready facing the ball. Of the others, only those
    /// numbered up to 9 turn to the thrower; higher ones keep their facing.
    /// </summary>
    private void BowlerAwaitsThrow(Vector3 thrower)
    {
        fielder10Action = BowlerAction.WaitToCollect;
        if (StumpStand.HandsOf(bowlerAtStumps) != null)
        {
            BowlerScript.Perform("GetReady");
            fielder10.Face(ball.Position);
        }
        else if (bowlerAtStumps <= 9)
            fielder10.TurnTo(thrower, 0.2f);
        wicketKeeperAnimation.crossFadeCatch("Idle", 0.1f);
    }

    private void BowlerWatchesTheThrow()
    {
        // Unless the stumps were hit directly, the distance is what the ball covers up to the
        // clip's pickup frame, so the clip started now has his hands at the ball as it arrives.
        // Outside it the stage stays unchanged and the test can be repeated.
        var reach = fielding.DirectHitStruck
            ? 2.1f
            : fielding.Flight.CoveredIn(running.getStumpingPickupFrame(isWK: false));
        if (DistanceBetweenTwoVector2(ball, fielder10) >= reach)
            return;

        var stumps = running.GoesForTheStumps(
            sync.ghostBallZPosWhileFielderCollectedTheBall,
            sync.ghostBallZPosWhileFielderCollectedAndStumps
        );
        sync.ForgetTheBowlersReturn();
        fielder10Action = stumps ? BowlerAction.CollectTheThrowAndStump : BowlerAction.CollectTheThrow;
        BowlerScript.canMirrorAnimation(false);
        BowlerScript.setCanAppealTo(stumps);
        BowlerPlaysCollection(stumps);
        if (replayMode && stumps)
            umpiring.SetRunoutCamera();

        if (fielding.DecidesPlay)
            sync.TellTheBowlersReturn(stumps);
    }

    /// <summary>
    /// A direct hit comes first, whatever was chosen, since there is no ball to take. The plain
    /// collecting clip is left for a bowler who is neither stumping nor beside the stumps.
    /// </summary>
    private void BowlerPlaysCollection(bool stumps)
    {
        if (fielding.DirectHitStruck)
        {
            fielding.LingerOnDirectHit(0.23f);
            BowlerScript.PlayAnimation("DirectHit_Reaction02");
            running.StumpAnimation(stump2, ball.Position.X);
        }
        else if (stumps || BowlerIsBesideStumps)
            BowlerScript.Perform(
                StumpStand.Clip(bowlerAtStumps, stumps),
                fade: 0,
                StumpStand.ClipSpeed(bowlerAtStumps)
            );
        else
            BowlerScript.Perform("Stumps_BallCollect01", fade: 0.05f);
    }

    private void BowlerGathers()
    {
        if (!running.ReturnHasArrived(fielder10, MadeByBowler))
            return;

        CONTROLLER.velmarinDirectHitRef = true;
        if (fielding.DirectHitStruck)
            running.TrickleOffTheStumps(firstBounce: 1.2f);
        else
            BowlerHoldsTheBall();

        // Merely collecting ends the play here. With a stumping the stage stays as it is until
        // BowlerReachesForTheBails finds the wicket broken.
        if (fielder10Action == BowlerAction.CollectTheThrow)
            afterBowlerBallCollection();
        else
            BowlerReachesForTheBails();
    }

    private void BowlerReachesForTheBails()
    {
        // In the Low stance he turns to a point made of one marker's x and the other's z, moved
        // 0.75 outwards or back: for StumpSide.Off, an off marker at z 10 gives 10.75 with the leg
        // marker's x. Stances other than Plain and Low don't turn.
        var (off, leg) = (fielderOffSideBallStumping.Position, fielderLegSideBallStumping.Position);
        if (bowlerAtStumps == StumpStand.Plain)
            fielder10.WhirlTowards(stump2Spot.Position);
        else if (bowlerAtStumps == StumpStand.Low)
            fielder10.WhirlTowards(
                postBattingStumpFielderDirection == StumpSide.Off
                    ? new(leg.X, 0, off.Z + 0.75f)
                    : new(off.X, 0, leg.Z - 0.75f)
            );
        if (fielding.isDirectHitDoneInThisBall || BowlerScript.IsBowlerStumped())
            afterBowlerStumpingComplete();
    }
}
