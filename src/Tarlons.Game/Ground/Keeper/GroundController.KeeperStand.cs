namespace Tarlons.Game;

// The keeper's run up to the stumps, and how he stands there for the return.
public sealed partial class GroundController
{
    /// <summary>One of <see cref="StumpStand"/>.</summary>
    public int wicketKeeperAtStumps;
    public int saveWKAtStumps;
    public bool WicketKeeperReachedToStump;

    /// <summary>The showier stands not yet used, so that none comes twice before all have been seen.</summary>
    private readonly List<int> newStumpingAnimations = [];

    /// <summary>From 0 to 9, and the same on every device.</summary>
    private int standDraw;

    private bool BallWentBehind => ballAngle is >= 50 and <= 140;
    private bool KeeperStandsUp => postBattingWicketKeeperDirection == StumpSide.StandUp;

    public Vector3 getPos(int x_Pos) =>
        stump1Spot.Position with
        {
            Y = 0,
        } + StumpStand.InLineOffset(x_Pos, ballAngle, SpinBowler, isKeeperMissActionIntiated);

    public void MoveWicketKeeperToStumps()
    {
        if (StopKeeper)
            return;

        if (!replayMode)
            saveWKAtStumps = AgreeOnStand();
        wicketKeeperAtStumps = saveWKAtStumps;
        if (wicketKeeperAtStumps is StumpStand.InFrontHigh or StumpStand.InFrontLow)
            postBattingWicketKeeperDirection = StumpSide.StandUp;
        if (!SpinBowler)
            KeeperFacesHisRun();

        var spinSeconds = postBattingWicketKeeperDirection == StumpSide.Straight ? 0.3f : 0.5f;
        SendKeeperTo(KeepersSpot(), spinSeconds, delay: 0.01f);
    }

    /// <summary>After a miss he must first get up from his dive.</summary>
    public Routine checkForKeeperStatus()
    {
        yield return Wait.Seconds(0.01f);
        while (wicketKeeperAnimation.isCurrentAnimCompleted() < 0.9f)
            yield return Wait.Frame;
        if (action == GroundAction.InPlay)
            moveTheWicketKeeperBackToStumps();
    }

    public void moveTheWicketKeeperBackToStumps()
    {
        Stop(nameof(checkForKeeperStatus));
        postBattingWicketKeeperDirection = StumpSide.ForKeeper(ballAngle);
        if (!isDirectHitDoneInThisBall)
            MoveWicketKeeperToStumpsForWideBall();
    }

    public void MoveWicketKeeperToStumpsForWideBall()
    {
        if (StopKeeper)
            return;

        wicketKeeperAnimation.setSpeed(1);
        wicketKeeperAtStumps = saveWKAtStumps = StumpStand.Plain;
        KeeperFacesHisRun();
        var spinSeconds = postBattingWicketKeeperDirection == StumpSide.Straight ? 0.5f : 0.8f;
        SendKeeperTo(KeepersSpot(), spinSeconds, delay: 0.2f);
    }

    public void EnableWicketKeeperToCollectBall()
    {
        KeeperArrives();
        wicketKeeperAnimation.crossFadeCatch("Idle", 0.1f);
        if (wicketKeeperStatus == KeeperStatus.CatchMissed)
            return;

        if (
            postBattingWicketKeeperDirection is StumpSide.Off or StumpSide.Leg
            && StumpStand.IsBeside(wicketKeeperAtStumps)
        )
            wicketKeeper.Face(wicketKeeper.Position with { X = stump1Spot.Position.X });
        if (
            standDraw > 3
            && DistanceBetweenTwoVector2(wicketKeeper, ball) > 35
            && StumpStand.InvitesLongThrow(ballAngle)
        )
            wicketKeeperAtStumps = StumpStand.SteppedBack;
        if (TakeIsOpen && !KeeperStandsUp && !isDirectHitDoneInThisBall)
            wicketKeeperStatus = KeeperStatus.WaitToCollect;
    }

    /// <summary>He backs away from the stumps, to take a long throw on the move.</summary>
    public void moveWicketKeeperBack()
    {
        if (StopKeeper)
            return;

        wicketKeeperAnimation.updateSpeed(SpinBowler ? 0.75f : 1);
        wicketKeeperAnimation.crossFade("Run");

        // The throw has already turned the ball round; the stroke's line is the reverse of it.
        var spot = stump1Spot.Position with { Y = 0 } + StumpStand.SteppedBackOffset(Degrees.Wrap(ballAngle + 180));
        Tween.Move(wicketKeeper, spot, 0.3f).Delayed(0.2f).OnComplete(EnableWicketKeeperToCollectAndDive);
    }

    public void EnableWicketKeeperToCollectAndDive()
    {
        KeeperArrives();
        if (wicketKeeperStatus != KeeperStatus.WaitToCollect)
            return;
        wicketKeeperAnimation.setSpeed(1);
        wicketKeeperAnimation.play(isKeeperMissActionIntiated ? "GetReady" : "Idle");
    }

    private int AgreeOnStand()
    {
        standDraw = Dice.Range(0, 10);
        var variantDraw = Dice.Range(0, 10);
        var stand = variantDraw > 7 ? DrawVariantStand() ?? DrawUsualStand() : DrawUsualStand();
        if (DecidesPlay)
        {
            Room.SetWicketKeeperParams(standDraw, stand, variantDraw);
            return stand;
        }
        standDraw = Room.GetRealtimeHashInt(RoomProperty.wkAction, standDraw);
        return Room.GetRealtimeHashInt(RoomProperty.wkAtStumps, stand);
    }

    private int DrawUsualStand()
    {
        if (BallWentBehind)
            return standDraw >= 7 && !SpinBowler
                ? Dice.Pick(StumpStand.InFrontHigh, StumpStand.InFrontLow)
                : StumpStand.Plain;
        return standDraw == 2 && postBattingWicketKeeperDirection != StumpSide.Straight
            ? StumpStand.Plain
            : Dice.Range(0, 3);
    }

    private int? DrawVariantStand()
    {
        if (newStumpingAnimations.Count == 0)
            newStumpingAnimations.AddRange(
                Enumerable.Range(StumpStand.FirstVariant, StumpStand.LastVariant - StumpStand.FirstVariant + 1)
            );

        var stand = Dice.Pick(newStumpingAnimations);
        if (stand == StumpStand.WideReach && ballAngle is >= 20 and <= 160)
            return null;
        newStumpingAnimations.Remove(stand);
        return stand;
    }

    private Vector3 KeepersSpot()
    {
        var side = postBattingWicketKeeperDirection;
        if (side is StumpSide.Off or StumpSide.Leg && StumpStand.IsBeside(wicketKeeperAtStumps))
            return stumpingReachPos(isWK: true, offSide: side == StumpSide.Off);
        if (side != StumpSide.Straight || wicketKeeperAtStumps is not (StumpStand.Plain or 2 or StumpStand.Low))
            return getPos(wicketKeeperAtStumps);

        wicketKeeperAtStumps = StumpStand.Plain;
        return wicketKeeperStraightBallStumping.Position - new Vector3(0, 0, SpinBowler ? 0 : 0.35f);
    }

    private void KeeperFacesHisRun()
    {
        var (off, leg) = (wicketKeeperOffSideBallStumping.Position, wicketKeeperLegSideBallStumping.Position);
        if (postBattingWicketKeeperDirection == StumpSide.Leg)
            wicketKeeper.Face(new(leg.X, 0, off.Z + 0.75f));
        else if (postBattingWicketKeeperDirection == StumpSide.Off)
            wicketKeeper.Face(new(off.X, 0, leg.Z - 0.75f));
    }

    private void SendKeeperTo(Vector3 spot, float spinSeconds, float delay)
    {
        wicketKeeperAnimation.updateSpeed(SpinBowler ? 0.6f : 0.9f);
        wicketKeeperAnimation.crossFadeCatch("Run", 0.02f);
        var seconds = currentBowlerType switch
        {
            BowlerStyle.Fast => 1,
            BowlerStyle.Medium => 0.7f,
            _ => spinSeconds,
        };
        Tween.Move(wicketKeeper, spot, seconds).Delayed(delay).OnComplete(EnableWicketKeeperToCollectBall);
    }

    private void KeeperArrives()
    {
        WicketKeeperReachedToStump = doesKeeperReachedTheStumps = true;
        wicketKeeperAnimation.updateSpeed(0);
        wicketKeeper.Face(fielder10FocusGObjToCollectTheBall.Position);
    }

    /// <summary>A throw has been aimed at him before he got to the stumps, so he takes it where he is.</summary>
    private void HaltTheKeeper()
    {
        Stop(nameof(checkForKeeperStatus));
        Tween.KillAll(wicketKeeper);
        wicketKeeperAnimation.setSpeed(1);
        wicketKeeperAnimation.crossFadeCatch("GetReady", 0.1f);
        wicketKeeper.Face(ball.Position);
    }

    private void KeeperBacksUpTheStumps()
    {
        var delay = wicketKeeperAtStumps is StumpStand.Plain or 2 or StumpStand.Low ? 0.3f : 0.4f;
        wicketKeeperAtStumps = saveWKAtStumps = StumpStand.Plain;
        postBattingWicketKeeperDirection = StumpSide.Straight;
        wicketKeeperAnimation.updateSpeed(0.4f);
        wicketKeeperAnimation.crossFade("Run");
        Tween
            .Move(wicketKeeper, wicketKeeperStraightBallStumping.Position with { Z = 10.85f }, SpinBowler ? 0.5f : 0.8f)
            .Delayed(delay)
            .OnComplete(EnableWicketKeeperToCollectBall);
    }
}
