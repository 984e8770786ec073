namespace Tarlons.Game;

// The return from the field: whether to throw, to which end, and on what path.
public sealed partial class GroundController
{
    /// <summary>The ground that a throw covers after a bounce, when nothing else has set it.</summary>
    private const float UsualThrowBounce = 4;

    public readonly string[] fielderEndAnimation = PerFielder("BallShining3");
    public int savedThrowIndex = ThrowChoice.None;
    public bool replayThrowCompleted;
    public string savedThrowTo = "";
    public Node throwToGO = null!;

    /// <summary>A fielder has turned to throw; the ball may still be in his hand.</summary>
    public bool isFielderthrown;

    /// <summary>The ground that the throw covers after its first bounce.</summary>
    public float throwingFirstBounceDistance;

    /// <summary>The height at which a throw must arrive after that bounce; -1 for any.</summary>
    public float throwingBallReachingHeight = -1;
    public float savedThrowLength;
    public float savedThrowingFirstBounceDistance;
    public float savedThrowSpeed;

    private bool ThrowHasBegun => replayMode ? replayThrowCompleted : savedThrowIndex != ThrowChoice.None;
    private bool ThrowGoesToBowler => savedThrowTo == ThrowTarget.Bowler;

    /// <summary>A long throw from square of the wicket, with the batsmen turning for another, is worth a shout.</summary>
    public bool CanPlayTheThrowingEndSound(int thisFielderIndex) =>
        running.takingRun
        && !replayMode
        && currentBallNoOfRuns > 0
        && ball2GroundMidDistance > 40
        && ballAngle is < 45 or > 315 or (> 135 and < 225)
        && thisFielderIndex != BowlerSlot
        && !isDirectHitDoneInThisBall;

    public void AppreciateTheFielder(Node thisFielder)
    {
        foreach (var number in Outfielders)
            if (fielder[number] != thisFielder && fielderScript[number].speedValue <= 0)
                fielderScript[number].CrossFadeAnimation("Clapping");
        if (fielder10Action == BowlerAction.WaitForBall)
            BowlerScript.CrossFadeAnimation("Clapping");
    }

    private void ThrowOrStandDown(Chaser chaser)
    {
        if (
            replayMode
            && savedThrowIndex == ThrowChoice.None
            && keeper.isKeeperMissActionIntiated
            && chaser.FromCentre > 35
        )
            savedThrowIndex = ThrowChoice.FromBehindTheKeeper;

        var given =
            replayMode ? savedThrowIndex
            : FollowsPlay ? Room.GetRealtimeHashInt(RoomProperty.fielderThrowIndex, ThrowChoice.None)
            : ThrowChoice.None;
        if (ThrowChoice.Exists(given))
        {
            if (!FollowsPlay || ThrowIsDue())
                BeginThrow(chaser, given);
        }
        else if (replayMode || PlayIsOver(chaser))
            StandDown(chaser);
        else
        {
            var crowded = chaser.NearestTeamMate < 7;
            var index = ThrowChoice.Choose(chaser.FromCentre, fielderBallCollectionAnimationId, crowded, (from, to) =>
                Dice.Range(from, to + 1)
            );
            if (index != ThrowChoice.None)
                BeginThrow(chaser, index);
        }
    }

    /// <summary>
    /// The deciding device may hesitate for a few steps before it throws, and a following device that has heard its
    /// choice must not throw sooner: the end a throw goes to is picked as it is wound up, by where the bowler is then.
    /// </summary>
    private bool ThrowIsDue() =>
        Room.GetRealtimeHashFloat(RoomProperty.fielderThrowMoment, -1) is var moment
        && (moment < 0 || running.GhostDistance >= moment - GhostStep / 2);

    private bool PlayIsOver(Chaser chaser) =>
        (chaser.FromCentre < 25 && ballNoOfBounce > 0 && !running.takingRun)
        || (keeper.isKeeperMissActionIntiated && chaser.FromCentre < 40 && !running.isBatsmanRunOut(false));

    private void StandDown(Chaser chaser)
    {
        running.StopTheRunning();
        stayStartTime = Clock.Time - 0.5f;
        keeper.EndTheBall();
        chaser.State = FielderState.LoopEnd;
        savedThrowIndex = ThrowChoice.None;
        if (!replayMode)
            fielderEndAnimation[chaser.Number] = ThrowChoice.StandDownClip(Dice.Range(0f, 100f));

        var clip = fielderEndAnimation[chaser.Number];
        chaser.Script.Perform(
            clip,
            fade: replayMode ? 0
                : clip == "CasualThrow1" ? 0.4f
                : 0.05f
        );
    }

    private void BeginThrow(Chaser chaser, int index)
    {
        savedThrowIndex = index;
        replayThrowCompleted = replayMode;
        if (DecidesPlay)
            Room.SetThrowParameters(index, running.GhostDistance);
        chaser.Script.canMirrorAnimation(chaser.Script.pickUpByLeftHand);
        chaser.Script.Perform($"Throw{index}");
        CutSceneFielder = chaser.Body;
    }

    private void WindUp(Chaser chaser)
    {
        if (!isFielderthrown)
            PickAnEnd(chaser);
        if (!ThrowGoesToBowler)
            mainUmpireAnimation.umpireCanGoIdle();

        var receiverIsThere =
            ThrowGoesToBowler || keeper.WicketKeeperReachedToStump || keeper.isKeeperMissActionIntiated;
        if (receiverIsThere && chaser.Script.IsReleasedTheBall())
            Release(chaser);
    }

    private void PickAnEnd(Chaser chaser)
    {
        if (savedThrowTo == "")
        {
            var bowlerIsNearer =
                DistanceBetweenTwoVector2(chaser.Body, fielder10)
                < DistanceBetweenTwoVector2(chaser.Body, wicketKeeper);
            savedThrowTo =
                bowlerIsNearer && fielder10Action == BowlerAction.WaitForBall ? ThrowTarget.Bowler : ThrowTarget.Keeper;
            if (CanPlayTheThrowingEndSound(chaser.Number))
                Sound?.PlayInGroundSounds(ThrowGoesToBowler ? "BowlersEnd" : "KeepersEnd");
        }
        throwToGO = ThrowGoesToBowler ? fielder10 : wicketKeeper;
        PrimaryDiveSelector = ThrowGoesToBowler ? BowlersEnd : KeepersEnd;
        isFielderthrown = true;

        var turnsByHimself =
            fielderBallCollectionAnimationId
            is CollectId.SidewaysDive
                or CollectId.ClosePickup
                or CollectId.HandSwapDive;
        if (!savedDiveAndThrow && !turnsByHimself)
            chaser.Body.TurnTo(throwToGO.Position, 0.2f);
    }

    private void Release(Chaser chaser)
    {
        if (!replayMode && IsIGroundSpecActionActive())
            Run(IGround_Action!.OnFielderThrow(throwToGO));
        if (sideUmpireMovedAway)
            sideUmpireAnimation.play("MoveInPlace");
        if (
            fielderBallCollectionAnimationId
            is CollectId.HandSwapDive
                or CollectId.FumbleLeft
                or CollectId.TurningStopLeft
        )
            chaser.Script.pickUpByLeftHand = !chaser.Script.pickUpByLeftHand;
        FieldersDuckDown(chaser.Body);

        HoldTheBall(chaser, false);
        ball.Position = chaser.BallHand.Position;
        FinalPoint = ball.Position with { Y = 0.1f };
        ballStatus = BallStatus.Throw;
        chaser.State = FielderState.Throw;
        savedSummary = BallSummary.Picked;
        runOutMadeBy = ThrowGoesToBowler ? MadeByBowler : MadeByKeeper;
        isDirectHitOrMissAllowed = isDirectHitDoneinThisDelivery && savedisDirectHitOrMissAllowed;

        if (ThrowGoesToBowler)
            BowlerAwaitsThrow(chaser.Position);
        else
            keeper.KeeperAwaitsThrow(chaser.Position);
        if (HasAShyAtTheStumps(chaser))
            ThrowAtTheStumps(chaser);
        else
            ThrowToTheReceiver(chaser);

        CONTROLLER.velmarinDirectHitRef = !CollectId.EarnsApplause(fielderBallCollectionAnimationId);
        if (!CONTROLLER.velmarinDirectHitRef)
            AppreciateTheFielder(chaser.Body);
    }

    /// <summary>
    /// Aims at the receiver's hands when his take has a height, else at the spot where he gathers the ball. Some of
    /// the keeper's takes want the throw on the bounce: it then pitches on the ground and comes up into his hands.
    /// </summary>
    private void ThrowToTheReceiver(Chaser chaser)
    {
        isDirectHitDoneInThisBall = false;
        if (!ThrowGoesToBowler && !keeper.WicketKeeperReachedToStump)
            keeper.HaltTheKeeper();

        var hands = StumpStand.HandsOf(ThrowGoesToBowler ? bowlerAtStumps : keeper.wicketKeeperAtStumps);
        float length;
        if (hands is { } taken)
        {
            length = MathF.Max(DistanceBetweenTwoVector2(ball, throwToGO) - taken.Ahead, 1);
            ballAngle = Degrees.Wrap(
                AngleBetweenTwoGameObjects(ball, throwToGO) + taken.Aside / length * Degrees.PerRadian
            );
        }
        else
        {
            var spot = GatheringSpot();
            length = Vector3.Distance(chaser.Position, spot) + (ThrowGoesToBowler ? 1 : 0);
            ballAngle = AngleBetweenTwoVector3(chaser.RightHand.Position, spot);
        }

        var bounce = UsualThrowBounce;
        var pitched = ThrowGoesToBowler
            ? null
            : StumpStand.KeepersBounce(
                keeper.wicketKeeperAtStumps,
                length,
                DistanceBetweenTwoVector2(ball, wicketKeeper)
            );
        var comesUpToHim = pitched?.Length < length;
        if (pitched is (var pitchedLength, var pitchedBounce))
            (length, bounce) = (pitchedLength, pitchedBounce);

        if (!replayMode)
            (savedThrowLength, savedThrowingFirstBounceDistance) = (length, bounce);
        else if (hands is null)
            (length, bounce) = (savedThrowLength, savedThrowingFirstBounceDistance);
        throwingFirstBounceDistance = bounce;

        horizontalSpeed = savedThrowSpeed = SkillTreeConstants.Fielding.GetThrowSpeed(chaser.Skills.throwSpeedLevel);
        var arrival = pitched is null ? hands?.Height ?? 0 : 0;
        Launch(ThrowArc.Over(length, horizontalSpeed, length / 6, ball.Position.Y, arrival));

        // Pitched short of him, the ball comes up off the ground to the height of his take.
        throwingBallReachingHeight = comesUpToHim ? hands?.Height ?? -1 : -1;

        if (!ThrowGoesToBowler && keeper.wicketKeeperAtStumps == StumpStand.SteppedBack)
            keeper.moveWicketKeeperBack();
    }

    /// <summary>Where a receiver whose take has no height of its own gathers the ball: the keeper where he stands.</summary>
    private Vector3 GatheringSpot()
    {
        if (!ThrowGoesToBowler)
            return wicketKeeper.Position;
        var spot = postBattingStumpFielderDirection switch
        {
            StumpSide.Straight => fielderStraightBallStumping,
            StumpSide.StraightDown => stump2Crease,
            StumpSide.Off => fielderOffSideBallStumping,
            StumpSide.Leg => fielderLegSideBallStumping,
            _ => fielder10,
        };
        return spot.Position;
    }

    private void Launch(ThrowArc arc) =>
        (ballProjectileHeight, ballProjectileAngle, ballProjectileAnglePerSecond) = arc;
}
