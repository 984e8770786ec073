namespace Tarlons.Game;

// Taking a return at the stumps, as the keeper and the bowler both do.
public sealed partial class GroundController
{
    /// <summary>A received decision this far from the ghost ball's position belongs to an earlier ball.</summary>
    private const float StaleDecision = 1.5f;

    /// <summary>One of <see cref="ThrowAction"/>, once the return has been taken.</summary>
    public string savedThrowAction = "";

    /// <summary>The nearest that the return has come to its receiver; -1 once it is going away again.</summary>
    public float distanceBtwBallAndCollectingPlayerWhileThrowing;
    public string savedStumpAnimationToPlay = "";
    public bool fielderAppealForRunOut;
    public bool savedRunOutAppeal;

    /// <summary>The keeper or the bowler has gathered the return without breaking the wicket.</summary>
    private bool returnGathered;

    // What a receiver who runs the ball in, or throws it at the stumps, would leave for the replay.
    public float savedStumpingAttemptMoveDistance;
    public bool savedIsStumpingAttemptedAndStopped;
    public bool isWkOrBowlerMovingBackwardsToCollectBall;
    public bool isBallCollectionAwayFromStumps;
    public bool isBallCollidedWithStumpsWhenWKOrBowlerThrown;
    public Vector3 wkOrBowlerBallReleasePos;
    public float wkOrBowlerBallReleaseDistanceFromStumps;
    public Vector3 savedStumpHitPos;

    /// <summary>Plays the wicket's fall for a ball that hit it at this x.</summary>
    public void StumpAnimation(Node stump, float contactPoint)
    {
        if (!replayMode)
        {
            savedStumpAnimationToPlay = StumpFall.Clip(contactPoint, fast: currentBowlerType == BowlerStyle.Fast);
            IGround_Action?.ShakeCam(0.2f);
        }
        BreakTheWicket(stump, savedStumpAnimationToPlay);
    }

    public Vector3 stumpingReachPos(bool isWK, bool offSide)
    {
        var marker = isWK
            ? (offSide ? wicketKeeperOffSideBallStumping : wicketKeeperLegSideBallStumping)
            : (offSide ? fielderOffSideBallStumping : fielderLegSideBallStumping);
        return marker.Position
            + StumpStand.BesideOffset(isWK ? keeper.wicketKeeperAtStumps : bowlerAtStumps, offSide, isWK);
    }

    public int getStumpingPickupFrame(bool isWK) =>
        StumpStand.PickupFrame(isWK ? keeper.wicketKeeperAtStumps : bowlerAtStumps);

    /// <summary>Decides whether the receiver breaks the wicket or only gathers the ball.</summary>
    /// <param name="collectZ">The ghost ball's z when the batting device's receiver gathered it; 0 when he has not.</param>
    /// <param name="stumpZ">The same for breaking the wicket.</param>
    private bool GoesForTheStumps(float collectZ, float stumpZ)
    {
        StopTheRunning();
        distanceBtwBallAndCollectingPlayerWhileThrowing = float.MaxValue;
        if (replayMode)
            return savedThrowAction == ThrowAction.CollectAndStump;

        runOut = isBatsmanRunOut(false);
        var stillRunning = strikerScript.status == RunStatus.Run || runnerScript.status == RunStatus.Run;
        var stumps = WasReceived(stumpZ) || (!WasReceived(collectZ) && (runOut || stillRunning));
        savedThrowAction = stumps ? ThrowAction.CollectAndStump : ThrowAction.Collect;
        return stumps;

        bool WasReceived(float z) => FollowsPlay && z != 0 && MathF.Abs(z - GhostZ) < StaleDecision;
    }

    /// <summary>True from the frame in which the return reaches him, or is as near as it will get.</summary>
    private bool ReturnHasArrived(Node receiver, string madeBy)
    {
        if (!replayMode)
        {
            runOutMadeBy = madeBy;
            runOut = isBatsmanRunOut(false);
        }

        var distance = DistanceBetweenTwoVector2(ball, receiver);
        var closing = distance < distanceBtwBallAndCollectingPlayerWhileThrowing;
        if (Clock.DeltaTime > 0)
            distanceBtwBallAndCollectingPlayerWhileThrowing = closing ? distance : -1;
        var hands = StumpStand.HandsOf(madeBy == MadeByKeeper ? keeper.wicketKeeperAtStumps : bowlerAtStumps)
            ?? default;
        return distance < Math.Max(hands.Reach, 1) || distanceBtwBallAndCollectingPlayerWhileThrowing == -1;
    }

    /// <summary>A direct hit drops off the stumps and trickles on.</summary>
    private void TrickleOffTheStumps(float firstBounce)
    {
        FreezeTheMatchBall(false);
        ballStatus = BallStatus.Throw;
        horizontalSpeed = 1.8f;
        throwingFirstBounceDistance = firstBounce;
        ballProjectileAnglePerSecond = 90 / firstBounce * horizontalSpeed;
        CrowdCheers(weight: 5);
    }

    private void CompleteTheCollection(int end)
    {
        stayStartTime = Clock.Time;
        if (replayMode)
            return;
        returnGathered = true;
        CountDivedRun(end);
        DisableDiveButtons();
    }

    private void BeginRunOutAppeal(int end)
    {
        SettleRunOut(end);
        stayStartTime = Clock.Time;
        savedRunOutAppeal = true;
        if (replayMode)
            Run(UltraSlowMotion());
    }

    private void AppealForRunOut()
    {
        if (fielderAppealForRunOut)
            return;
        fielderAppealForRunOut = true;
        umpiring.makeFieldersToAppeal();
        umpiring.PlayFielderAppealSound(runOut);
    }
}
