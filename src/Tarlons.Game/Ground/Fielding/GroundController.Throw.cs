namespace Tarlons.Game;

// The return from the field: whether to throw, to which end, and on what path.
public sealed partial class GroundController
{
    /// <summary>The ground that a throw covers after a bounce, when nothing else has set it.</summary>
    private const float UsualThrowBounce = 4;

    public sealed partial class FieldingTopic
    {
        /// <summary>Where the thrown ball, or one off the stumps, comes down first.</summary>
        public void BounceTheThrowAt(float distance) => throwingFirstBounceDistance = distance;

        /// <summary>The throw has come off its bounce: the height at which it was to be taken is spent.</summary>
        public void ForgetWhereTheThrowIsTaken() => throwingBallReachingHeight = -1;

        private readonly string[] fielderEndAnimation = PerFielder("BallShining3");

        private int savedThrowIndex = ThrowChoice.None;

        private bool replayThrowCompleted;

        public string savedThrowTo { get; private set; } = "";

        public Node throwToGO { get; private set; } = null!;

        /// <summary>A fielder has turned to throw; the ball may still be in his hand.</summary>
        public bool isFielderthrown { get; private set; }

        /// <summary>The ground that the throw covers after its first bounce.</summary>
        public float throwingFirstBounceDistance { get; private set; }

        /// <summary>The height at which a throw must arrive after that bounce; -1 for any.</summary>
        public float throwingBallReachingHeight { get; private set; } = -1;

        public float savedThrowLength { get; private set; }

        private float savedThrowingFirstBounceDistance;

        private float savedThrowSpeed;

        private bool ThrowHasBegun => ground.replayMode ? replayThrowCompleted : savedThrowIndex != ThrowChoice.None;

        public bool ThrowGoesToBowler => savedThrowTo == ThrowTarget.Bowler;

        /// <summary>A long throw from square of the wicket, with the batsmen turning for another, is worth a shout.</summary>
        public bool CanPlayTheThrowingEndSound(int thisFielderIndex) =>
            ground.running.takingRun
            && !ground.replayMode
            && ground.currentBallNoOfRuns > 0
            && ground.flight.ball2GroundMidDistance > 40
            && ground.ballAngle is < 45 or > 315 or (> 135 and < 225)
            && thisFielderIndex != BowlerSlot
            && !isDirectHitDoneInThisBall;

        public void AppreciateTheFielder(Node thisFielder)
        {
            foreach (var number in Outfielders)
                if (ground.fielder[number] != thisFielder && ground.fielderScript[number].speedValue <= 0)
                    ground.fielderScript[number].CrossFadeAnimation("Clapping");
            if (ground.fielder10Action == BowlerAction.WaitForBall)
                ground.BowlerScript.CrossFadeAnimation("Clapping");
        }

        private void ThrowOrStandDown(Chaser chaser)
        {
            if (
                ground.replayMode
                && savedThrowIndex == ThrowChoice.None
                && ground.keeper.isKeeperMissActionIntiated
                && chaser.FromCentre > 35
            )
                savedThrowIndex = ThrowChoice.FromBehindTheKeeper;

            var given =
                ground.replayMode ? savedThrowIndex
                : FollowsPlay ? Room.GetRealtimeHashInt(RoomProperty.fielderThrowIndex, ThrowChoice.None)
                : ThrowChoice.None;
            if (ThrowChoice.Exists(given))
            {
                if (!FollowsPlay || ThrowIsDue())
                    BeginThrow(chaser, given);
            }
            else if (ground.replayMode || PlayIsOver(chaser))
                StandDown(chaser);
            else
            {
                var crowded = chaser.NearestTeamMate < 7;
                var index = ThrowChoice.Choose(
                    chaser.FromCentre,
                    fielderBallCollectionAnimationId,
                    crowded,
                    (from, to) => Dice.Range(from, to + 1)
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
            && (moment < 0 || ground.running.GhostDistance >= moment - GhostStep / 2);

        private bool PlayIsOver(Chaser chaser) =>
            (chaser.FromCentre < 25 && ground.ballNoOfBounce > 0 && !ground.running.takingRun)
            || (
                ground.keeper.isKeeperMissActionIntiated
                && chaser.FromCentre < 40
                && !ground.running.isBatsmanRunOut(false)
            );

        private void StandDown(Chaser chaser)
        {
            ground.running.StopTheRunning();
            ground.running.StayFromNow(ago: 0.5f);
            ground.keeper.EndTheBall();
            chaser.State = FielderState.LoopEnd;
            savedThrowIndex = ThrowChoice.None;
            if (!ground.replayMode)
                fielderEndAnimation[chaser.Number] = ThrowChoice.StandDownClip(Dice.Range(0f, 100f));

            var clip = fielderEndAnimation[chaser.Number];
            chaser.Script.Perform(
                clip,
                fade: ground.replayMode ? 0
                    : clip == "CasualThrow1" ? 0.4f
                    : 0.05f
            );
        }

        private void BeginThrow(Chaser chaser, int index)
        {
            savedThrowIndex = index;
            replayThrowCompleted = ground.replayMode;
            if (DecidesPlay)
                Room.SetThrowParameters(index, ground.running.GhostDistance);
            chaser.Script.canMirrorAnimation(chaser.Script.pickUpByLeftHand);
            chaser.Script.Perform($"Throw{index}");
            ground.presentation.ShowInTheNextCutScene(chaser.Body);
        }

        private void WindUp(Chaser chaser)
        {
            if (!isFielderthrown)
                PickAnEnd(chaser);
            if (!ThrowGoesToBowler)
                ground.mainUmpireAnimation.umpireCanGoIdle();

            var receiverIsThere =
                ThrowGoesToBowler
                || ground.keeper.WicketKeeperReachedToStump
                || ground.keeper.isKeeperMissActionIntiated;
            if (receiverIsThere && chaser.Script.IsReleasedTheBall())
                Release(chaser);
        }

        private void PickAnEnd(Chaser chaser)
        {
            if (savedThrowTo == "")
            {
                var bowlerIsNearer =
                    DistanceBetweenTwoVector2(chaser.Body, ground.fielder10)
                    < DistanceBetweenTwoVector2(chaser.Body, ground.wicketKeeper);
                savedThrowTo =
                    bowlerIsNearer && ground.fielder10Action == BowlerAction.WaitForBall
                        ? ThrowTarget.Bowler
                        : ThrowTarget.Keeper;
                if (CanPlayTheThrowingEndSound(chaser.Number))
                    Sound?.PlayInGroundSounds(ThrowGoesToBowler ? "BowlersEnd" : "KeepersEnd");
            }
            throwToGO = ThrowGoesToBowler ? ground.fielder10 : ground.wicketKeeper;
            ground.running.ThrowGoesTo(ThrowGoesToBowler ? BowlersEnd : KeepersEnd);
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
            if (!ground.replayMode && ground.IsIGroundSpecActionActive())
                ground.Run(ground.IGround_Action!.OnFielderThrow(throwToGO));
            if (ground.umpiring.sideUmpireMovedAway)
                ground.sideUmpireAnimation.play("MoveInPlace");
            if (
                fielderBallCollectionAnimationId
                is CollectId.HandSwapDive
                    or CollectId.FumbleLeft
                    or CollectId.TurningStopLeft
            )
                chaser.Script.pickUpByLeftHand = !chaser.Script.pickUpByLeftHand;
            FieldersDuckDown(chaser.Body);

            HoldTheBall(chaser, false);
            ground.ball.Position = chaser.BallHand.Position;
            ground.flight.EndThePathInHand();
            ground.ballStatus = BallStatus.Throw;
            chaser.State = FielderState.Throw;
            ground.savedSummary = BallSummary.Picked;
            ground.running.AimTheRunOutAt(ThrowGoesToBowler ? MadeByBowler : MadeByKeeper);
            isDirectHitOrMissAllowed = isDirectHitDoneinThisDelivery && savedisDirectHitOrMissAllowed;

            if (ThrowGoesToBowler)
                ground.BowlerAwaitsThrow(chaser.Position);
            else
                ground.keeper.KeeperAwaitsThrow(chaser.Position);
            if (HasAShyAtTheStumps(chaser))
                ThrowAtTheStumps(chaser);
            else
                ThrowToTheReceiver(chaser);

            ground.CONTROLLER.velmarinDirectHitRef = !CollectId.EarnsApplause(fielderBallCollectionAnimationId);
            if (!ground.CONTROLLER.velmarinDirectHitRef)
                AppreciateTheFielder(chaser.Body);
        }

        /// <summary>
        /// Aims at the receiver's hands when his take has a height, else at the spot where he gathers the ball. Some of
        /// the keeper's takes want the throw on the bounce: it then pitches on the ground and comes up into his hands.
        /// </summary>
        private void ThrowToTheReceiver(Chaser chaser)
        {
            isDirectHitDoneInThisBall = false;
            if (!ThrowGoesToBowler && !ground.keeper.WicketKeeperReachedToStump)
                ground.keeper.HaltTheKeeper();

            var hands = StumpStand.HandsOf(
                ThrowGoesToBowler ? ground.bowlerAtStumps : ground.keeper.wicketKeeperAtStumps
            );
            float length;
            if (hands is { } taken)
            {
                length = MathF.Max(DistanceBetweenTwoVector2(ground.ball, throwToGO) - taken.Ahead, 1);
                ground.ballAngle = Degrees.Wrap(
                    AngleBetweenTwoGameObjects(ground.ball, throwToGO) + taken.Aside / length * Degrees.PerRadian
                );
            }
            else
            {
                var spot = GatheringSpot();
                length = Vector3.Distance(chaser.Position, spot) + (ThrowGoesToBowler ? 1 : 0);
                ground.ballAngle = AngleBetweenTwoVector3(chaser.RightHand.Position, spot);
            }

            var bounce = UsualThrowBounce;
            var pitched = ThrowGoesToBowler
                ? null
                : StumpStand.KeepersBounce(
                    ground.keeper.wicketKeeperAtStumps,
                    length,
                    DistanceBetweenTwoVector2(ground.ball, ground.wicketKeeper)
                );
            var comesUpToHim = pitched?.Length < length;
            if (pitched is (var pitchedLength, var pitchedBounce))
                (length, bounce) = (pitchedLength, pitchedBounce);

            if (!ground.replayMode)
                (savedThrowLength, savedThrowingFirstBounceDistance) = (length, bounce);
            else if (hands is null)
                (length, bounce) = (savedThrowLength, savedThrowingFirstBounceDistance);
            throwingFirstBounceDistance = bounce;

            ground.horizontalSpeed = savedThrowSpeed = SkillTreeConstants.Fielding.GetThrowSpeed(
                chaser.Skills.throwSpeedLevel
            );
            var arrival = pitched is null ? hands?.Height ?? 0 : 0;
            Launch(ThrowArc.Over(length, ground.horizontalSpeed, length / 6, ground.ball.Position.Y, arrival));

            // Pitched short of him, the ball comes up off the ground to the height of his take.
            throwingBallReachingHeight = comesUpToHim ? hands?.Height ?? -1 : -1;

            if (!ThrowGoesToBowler && ground.keeper.wicketKeeperAtStumps == StumpStand.SteppedBack)
                ground.keeper.moveWicketKeeperBack();
        }

        /// <summary>Where a receiver whose take has no height of its own gathers the ball: the keeper where he stands.</summary>
        private Vector3 GatheringSpot()
        {
            if (!ThrowGoesToBowler)
                return ground.wicketKeeper.Position;
            var spot = ground.postBattingStumpFielderDirection switch
            {
                StumpSide.Straight => ground.fielderStraightBallStumping,
                StumpSide.StraightDown => ground.stump2Crease,
                StumpSide.Off => ground.fielderOffSideBallStumping,
                StumpSide.Leg => ground.fielderLegSideBallStumping,
                _ => ground.fielder10,
            };
            return spot.Position;
        }

        public void Launch(ThrowArc arc) =>
            (ground.ballProjectileHeight, ground.ballProjectileAngle, ground.ballProjectileAnglePerSecond) = arc;
    }
}
