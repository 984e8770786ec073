namespace Tarlons.Game;

// From the batsman's input to the start of the stroke's clip. Only the batting device's choice counts;
// the others commit the stroke when it arrives.
public sealed partial class GroundController
{
    /// <summary>A watching device waits this much further for the batsman's stroke before it shows a leave.</summary>
    private const float WatcherLeaveMargin = 1;

    /// <summary>Whether the batting device's stroke kept the edge-review mode; null when it has not said.</summary>
    private static bool? PublishedEdgeReviewKept =>
        Room.GetRealtimeHashInt(RoomProperty.edgeReviewKept, -1) switch
        {
            1 => true,
            0 => false,
            _ => null,
        };

    /// <summary>The batting device's stroke; a name that is no stroke counts as a leave.</summary>
    private static string PublishedShot =>
        Room.GetRealtimeHashString(RoomProperty.shotPlayed, Shots.Leave) is var shot && ShotVariables.Knows(shot)
            ? shot
            : Shots.Leave;

    /// <summary>The striker: his stroke from the input to its clip, where it meets the ball, and his feet.</summary>
    public sealed partial class BattingTopic(GroundController ground)
    {
        private CONTROLLER CONTROLLER => ground.CONTROLLER;

        public bool computerBatsmanNewRunAttempt { get; private set; }

        /// <summary>Before every ball, and every replay of one: no stroke chosen, none under way, the feet still.</summary>
        /// <summary>The leg-before verdict of this ball, as the umpire, or a review, gives it.</summary>
        public bool LBW { get; private set; }

        /// <summary>The strokes lofted in this over, which the computer's batsman counts.</summary>
        public int noOfLoftedShotsInThisOver { get; private set; }

        /// <summary>A new over: no stroke lofted in it yet.</summary>
        public void ForgetTheLoftsOfTheOver() => noOfLoftedShotsInThisOver = 0;

        public void ResetForTheBall()
        {
            LBW = false;
            edgeCatch = false;
            shotPlayed = "";
            canMakeShot = touchDeviceShotInput = batsmanTriggeredShot = batsmanMadeShot = false;
            ballHitTheBall = defensePlayed = slipShot = ballToFineLeg = false;
            batsmanOnLeftRightMovement = batsmanCanMoveLeftRight = powerKeyDown = false;
            ReleaseArrowKeys();
            updateBattingTimingMeterNeedle = false;
            isBeaten = false;
        }

        /// <summary>A replay plays the ball again with the stroke's power as it was, so only a new ball clears it.</summary>
        public void ClearWhatAReplayNeeds() => (powerShot, saveEdgeCatch) = (false, false);

        /// <summary>A new ball forgets where the other device last had the striker, and its stroke.</summary>
        public void ForgetTheRemoteInputs()
        {
            batsmanMoveSyncTime = Clock.Time;
            expectedXPos = ground.RHBatsmanInitPosition.X;
            missTimedBattingMeter = 0;
            isBatsmanMoving = multiplayerOpponentUserGaveShotInput = false;
            ismissTimed = false;
        }

        /// <summary>A new ball forgets the last one's injury, edges and safe stroke, kept for its replay.</summary>
        public void ForgetTheLastBall()
        {
            savedBatsmanInjuryAnimation = "";
            savedBallRayCastConnectedZposition = 0;
            topEdgeCatch = savedPowerShotStatus = playSafeShot = false;
            injuryAnimationId = -1;
            savedLBW = savedLbwAppeal = false;
        }

        /// <summary>The bowler is ready to choose: no stroke may be made until he bowls.</summary>
        public void HoldTheStroke() => canMakeShot = batsmanTriggeredShot = false;

        /// <summary>A ball bowled on this device plays its own stroke in the replay, not the room's.</summary>
        public void ForgetThePublishedStroke() => (replayPlaysPublishedStroke, publishedPadDeflection) = (false, null);

        public void ForgetWhereHeStood() => cachedBatsmanPosition = Vector3.Zero;

        /// <summary>The striker may step across his crease only while the bowler runs in.</summary>
        public void LetHimMove(bool move) => batsmanCanMoveLeftRight = move;

        /// <summary>The ball is out of the bowler's hand: the timing meter's needle follows it.</summary>
        public void FollowTheBall() => updateBattingTimingMeterNeedle = true;

        /// <summary>The replay plays the stroke that was played, from the room's if the ball was bowled elsewhere.</summary>
        public void ReplayTheStroke()
        {
            TakeTheStrokeThatWasPlayed();
            shotPlayed = savedShotPlayed;
        }

        /// <summary>The stroke that a replay of this ball plays, as a kept ball has it.</summary>
        public void RememberTheStroke(string shot) => savedShotPlayed = shot;

        /// <summary>The batting device has said it has no stroke for this ball.</summary>
        public void NoStrokeFromTheOtherDevice() => multiplayerOpponentUserGaveShotInput = false;

        /// <summary>A stroke has been chosen for this ball.</summary>
        public bool touchDeviceShotInput { get; private set; }

        /// <summary>The stroke's direction as the batsman sees it; see <see cref="ShotChoice.DirectionOf"/>.</summary>
        public int shotSelectedSide { get; private set; }

        /// <summary>The heading of the chosen stroke.</summary>
        private float Shotangle;

        public bool powerKeyDown { get; private set; }

        public bool powerShot { get; private set; }

        // The window is open; the stroke or the leave is committed; its clip has started.
        public bool canMakeShot { get; private set; }
        public bool batsmanTriggeredShot { get; private set; }
        public bool batsmanMadeShot { get; private set; }

        public bool multiplayerOpponentUserGaveShotInput { get; private set; }

        public string shotPlayed { get; private set; } = "";

        /// <summary>The clip of the last stroke; unlike <see cref="shotPlayed"/> it outlasts the ball.</summary>
        public string batsmanAnimation { get; private set; } = "";

        private BallLength SavedballLength;

        /// <summary>Seconds from the release to the start of the stroke's clip.</summary>
        private float optimalShotActivationTime;

        /// <summary>The clip speed that the stroke needed to meet the ball.</summary>
        private float battingWantedAnimationSpeed;

        public float shotExecutionTime { get; private set; }

        public string savedShotPlayed { get; private set; } = "";

        public bool savedPowerShotStatus { get; private set; }

        private float savedShotExecutedZPosition;

        private Vector3 savedBatsmanShotExecutedPosition;

        private float cachedJoystickValue;

        /// <summary>The delivery as it will reach the striker where he stands now.</summary>
        public BallAtCrease ComingBall =>
            new(
                BallAtCrease.OffsetOf(
                    ground.ballSpotAtCreaseLine.Position.X,
                    ground.batsman.Position.X - ground.batsmanInitXPos,
                    ground.RightHandedStriker
                ),
                ground.flight.ballSpotHeight,
                ground.currentBowlerType
            );

        private bool UsesJoystick => CONTROLLER.controllerType == 1 && ground.UserBats;

        /// <param name="SelectedAngle">The field sector, 1 to 10.</param>
        /// <param name="swipeAngle">The heading aimed at.</param>
        public void ShotSelected(bool isPower, int SelectedAngle, float swipeAngle)
        {
            if (batsmanTriggeredShot)
                return;

            // A stroke played by key has no pull, and gets full strength.
            cachedJoystickValue = ground.BattingControlsScript.joystick.pullVal is > 0 and var pull ? pull : 1;
            UpdateBattingTimingMeter();
            updateBattingTimingMeterNeedle = false;

            var scatter = SkillTreeConstants.Batting.GetAccuracy(CONTROLLER.Striker.batsmanSkills.shotAccuracyLevel);
            Shotangle = swipeAngle + Dice.Range(scatter, -scatter);
            shotSelectedSide = ShotChoice.DirectionOf(SelectedAngle, ground.RightHandedStriker);
            powerKeyDown = isPower;
            touchDeviceShotInput = true;
            ReleaseArrowKeys();
        }

        public void UpdateUserShotInput() => multiplayerOpponentUserGaveShotInput = true;

        public void FindBatsmanCanMakeShot()
        {
            var z = ground.ball.Position.Z;
            canMakeShot |=
                !batsmanTriggeredShot
                && z > ground.shotActivationMinLimit.Position.Z
                && z < ground.shotActivationMaxLimit.Position.Z;
        }

        public void GetBattingInput()
        {
            if (IsBattingDevice)
                GetUserBattingInput();
            if (ground.action != GroundAction.Delivery)
                return;

            if (
                IsBattingDevice
                && !ground.replayMode
                && !touchDeviceShotInput
                && ground.ball.Position.Z > ContactScanFrom
            )
                ground.GameModelScript.GetShotSelected();
            LeaveIfTooLate();
            if (!canMakeShot || batsmanTriggeredShot)
                return;

            if (ground.replayMode && replayPlaysPublishedStroke)
                ReplayPublishedStroke();
            else if (ground.replayMode)
                batsmanTriggeredShot = ground.ball.Position.Z >= savedShotExecutedZPosition;
            else if (IsBattingDevice && touchDeviceShotInput)
                CommitOwnStroke();
            else if (IsWatchingDevice && aiBatsmanGoAndAttemptTheShot && multiplayerOpponentUserGaveShotInput)
                CommitPublishedStroke();
        }

        /// <summary>Picks the stroke for a direction. On a watching device the published stroke replaces it.</summary>
        public void ShotType(int type)
        {
            var coming = ComingBall;
            SavedballLength = coming.Length;
            CONTROLLER.isSpecialDelivery = CONTROLLER.isSpecialDeliveryHitted = false;
            if (new ShotChoice(coming, powerShot).For(type) is { } shot)
                SetShot(shot);
            if (shotPlayed == "BackFootStraightDrive")
                batRadius = 0.5f;
            if (powerShot)
                noOfLoftedShotsInThisOver++;
            if (IsWatchingDevice)
            {
                SetShot(PublishedShot);
                EndEdgeReviewModeUnlessBatAndPad(coming, keptByTheBattingDevice: PublishedEdgeReviewKept);
            }
            else
                EndEdgeReviewModeUnlessBatAndPad(coming);

            ground.presentation.StartTheStrokesClip();
            ground.After(Shots.IdleDelay(batsmanAnimation), ground.presentation.PlayPostAnim);
        }

        public void ExecuteTheShot()
        {
            if (
                !batsmanTriggeredShot
                || batsmanMadeShot
                || Clock.Time <= ground.bowling.ballReleasedTime + optimalShotActivationTime
            )
                return;
            batsmanMadeShot = true;
            SaveOrRestoreStrokeStart();
            FitStrokeToBall();
            ground.strikerScript._crossFade(batsmanAnimation, 0.02f);
            ground.strikerScript.action = BatsmanAction.Stroke;
            ground.strikerScript.shotPlayed = shotPlayed;
            if (Shots.IsLeave(shotPlayed))
                PlayLeave();
            else
                MatchClipToBall();

            for (var slot = 1; slot < noOfFielders && ground.ballStatus != BallStatus.Bowled; slot++)
                if (ground.fielderScript[slot].slipFielder)
                    ground.fielderScript[slot].UpdateExtraAnimationId(2);
            shotExecutionTime = Clock.Time;
            ground.crowd.CommentOnTheStroke();
            computerBatsmanNewRunAttempt = true;
            ground.GameModelScript.EnableShot(false);
        }

        private void SetShot(string shot) => shotPlayed = batsmanAnimation = shot;

        private void LeaveIfTooLate()
        {
            var past = ground.ball.Position.Z - ground.shotActivationMaxLimit.Position.Z;
            if (past <= 0)
                return;
            ground.bowling.HideBowlingSpot();
            var strokeExpected =
                IsWatchingDevice && (past <= WatcherLeaveMargin || multiplayerOpponentUserGaveShotInput);
            if (batsmanTriggeredShot || strokeExpected || (ground.replayMode && !Shots.IsLeave(savedShotPlayed)))
                return;

            ground.noOfShotsLeft++;
            batsmanTriggeredShot = true;
            optimalShotActivationTime = 0;
            SetShot(Shots.LeaveFor(ground.flight.ballSpotHeight));
            if (!IsBattingDevice || ground.replayMode)
                return;
            ground.sync.AwaitTheBattingConfirmation(PendingInput.WellLeft);
            ground.Run(ground.sync.SendWellLeftInput(1));
        }

        private void CommitOwnStroke()
        {
            powerShot = powerKeyDown || ground.BattingControlsScript.GetPowerIconStatus() == 1;
            ShotType(shotSelectedSide);
            if (shotPlayed == "")
            {
                touchDeviceShotInput = false;
                return;
            }

            TriggerStroke();
            strokeChosenAtZ = ground.ball.Position.Z;
            ground.sync.AwaitTheBattingConfirmation(PendingInput.Shot);
            Room.SetBattingInitiatedParameters(
                ground.ball.Position.Z,
                powerShot,
                shotPlayed,
                1,
                ground.reviews.forUltraEdgeLbw
            );
            ground.Run(
                ground.sync.SendBattingDetailsUntilAcknowledged(
                    ground.ball.Position.Z,
                    powerShot,
                    shotPlayed,
                    1,
                    ground.reviews.forUltraEdgeLbw
                )
            );
        }

        private void CommitPublishedStroke()
        {
            powerShot = Room.GetRealtimeHashBool(RoomProperty.powerShot, powerKeyDown);
            strokeChosenAtZ = Room.GetRealtimeHashFloat(RoomProperty.ballZPositionWhenUserInput, 0);
            ShotType(shotSelectedSide);
            TriggerStroke();
        }

        private void TriggerStroke()
        {
            batsmanTriggeredShot = true;
            optimalShotActivationTime = Shots.IsLeave(shotPlayed)
                ? 0
                : ShotVariables.ActivationTime(shotPlayed, ground.horizontalSpeed);
        }

        private void SaveOrRestoreStrokeStart()
        {
            if (ground.replayMode)
            {
                ground.batsman.Position = savedBatsmanShotExecutedPosition;
                return;
            }
            savedShotExecutedZPosition = ground.ball.Position.Z;
            savedBatsmanShotExecutedPosition = ground.batsman.Position;
            (savedShotPlayed, savedPowerShotStatus) = (shotPlayed, powerShot);
        }

        private void PlayLeave()
        {
            ground.strikerScript.setAnimationSpeed(2);
            if (ground.currentBowlerType == BowlerStyle.Fast && ground.IsIGroundSpecActionActive())
                ground.Run(
                    ground.IGround_Action!.OnSetActiveFielder(
                        0,
                        SpectatorCamCn.CamMode.Bowler,
                        SpectatorCamCn.CamMode.StumpCamera
                    )
                );
        }

        private void MatchClipToBall()
        {
            var travelled = DistanceBetweenTwoVector2(ground.ballOriginGO, ground.ball);
            var needed = ShotVariables.NeededClipSpeed(shotPlayed, travelled, ground.horizontalSpeed);

            // Whether a stroke came too late is for the batting device alone to say.
            battingWantedAnimationSpeed = IsBattingDevice ? needed : Math.Min(needed, 2);
            ground.strikerScript.setAnimationSpeed(Shots.ClipSpeed(shotPlayed, ClipSpeedOnScreen(travelled)));
        }
    }
}
