/*
 * Works out what follows when the ball meets the boundary board, the bat, the stumps or the body.
 * OnCustomTriggerEnter is the way in: the contact scan calls it, and a contact that changes
 * ballStatus from Bowling shuts out later ones for that delivery. A hit runs from MeetTheBat
 * through Connect to LeaveTheBat, which starts the ball's new path before keeper and fielders
 * react to it. Replays take the same route, but read the saved contact point where a live ball
 * writes it.
 */
namespace Tarlons.Game;

// What it means when the ball meets something, and the bat's part in it.
public sealed partial class GroundController
{
    /// <summary>A stroke whose clip would have to run this fast came too late to connect.</summary>
    private const float TooLateClipSpeed = 3;

    /// <summary>An edge is the keeper's only when he stands within this distance of the bat.</summary>
    private const float KeeperEdgeRange = 13.5f;

    public sealed partial class BattingTopic
    {
        public bool ballHitTheBall { get; private set; }

        public float ballBatMeetingHeight { get; private set; }

        /// <summary>
        /// Written by a live hit, or from the room for a stroke this device did not see; a replayed
        /// hit puts the ball back here.
        /// </summary>
        private Vector3 savedBallConnectedPosition;

        public void OnCustomTriggerEnter(Collider other)
        {
            if (ground.replayMode)
                AimReplayCameraAtContact();
            var node = other.Node;
            if (ground.ballStatus == BallStatus.ShotSuccess && node == ground.boardCollider)
                ground.flight.BallRebouncesFromBoundary();
            // LeaveTheBat and TakeTheBlow both move the status on, so a second collider met by the
            // same delivery stops here.
            if (ground.ballStatus != BallStatus.Bowling)
                return;

            if (node == ground.batCollider)
                MeetTheBat();
            else if (node == ground.stump1Collider)
                HitTheStumps();
            else if (ground.bodyColliders.Contains(other))
                HitTheBody(other);

            // Reads the status that the handler above has just left. A ball on the pads, or one
            // still Bowling because the stroke did not connect, does not reach StopLookAt.
            if (
                InBattingView
                && ground.ballStatus is BallStatus.Bowled or BallStatus.ShotSuccess
                && !Shots.IsLeave(shotPlayed)
            )
                ground.cameraSystem.StopLookAt(true);
        }

        /// <summary>
        /// Takes X and Z from the landing point; the spot keeps its own height.
        /// </summary>
        public void FixBallCatchingSpot() =>
            ground.ballCatchingSpot.Position = LandingPoint.WithY(ground.ballCatchingSpot.Position.Y);

        public void PlayBallHitSound()
        {
            ground.crowd.FindMinMaxDistanceToCheck();
            var weakLoft = powerShot && ballTimingFirstBounceDistance <= ground.crowd.poorLoftDistanceToCheck;
            Sound?.PlayOnFieldSoundFx(BatSounds.For(shotPlayed, ground.SpinBowler, slipShot || edgeCatch, weakLoft));
        }

        private Vector3 LandingPoint =>
            ground.ballTimingOrigin.Position + Pitch.Direction(ground.ballAngle) * ballTimingFirstBounceDistance;

        /// <summary>
        /// A clip speed of 2.9 connects, exactly 3 does not. LookForContact also uses this to
        /// decide whether the ball may wait for the bat.
        /// </summary>
        private bool StrokeCanConnect => Shots.CanConnect(shotPlayed) && battingWantedAnimationSpeed < TooLateClipSpeed;

        /// <summary>
        /// When the stroke does not connect, ballStatus stays Bowling, so the ball flies on and can
        /// still meet the stumps or the body.
        /// </summary>
        private void MeetTheBat()
        {
            // The batting device has said that it connected, whatever this one has shown so far.
            if (IsWatchingDevice && !ground.replayMode && !Shots.CanConnect(shotPlayed))
                SetShot(PublishedShot);
            if (!Shots.CanConnect(shotPlayed))
                return;

            if (powerShot && !ground.replayMode)
                GreetPowerShot();
            // Timing is tested only for a live ball on a device that is not watching. A replay
            // repeats a hit that has already happened, and a watching device accepts the one it
            // was told of.
            if (ground.replayMode || IsWatchingDevice || StrokeCanConnect)
                Connect();
        }

        private void GreetPowerShot()
        {
            if (ground.UserBats)
                MarkBallAsPlayed();
            if (Shots.IsBlock(shotPlayed))
                return;
            // Set before the cheer starts. With no Sound, the next line does not even create the
            // cheer routine.
            Sound?.weightageValue = 3;
            Sound?.Run(Sound.PlayCheerAmb());
        }

        /// <summary>A ball that has been played is neither a wide nor a bouncer.</summary>
        private void MarkBallAsPlayed()
        {
            ground.ballHitWithBatTime = Clock.Time;
            ballHitTheBall = true;
            MarkBallAsTouched();
            ground.bouncerBall = false;
        }

        /// <summary>
        /// A ball that has met the striker's bat or body is no wide, whatever its line: a call made as it passed the crease
        /// is withdrawn, and none is made or taken after.
        /// </summary>
        private void MarkBallAsTouched()
        {
            ground.touchedTheStriker = ground.wideBallChecked = true;
            ground.wideBall = false;
            ground.Stop(nameof(ground.bowling.WideBallChecker));
        }

        private void Connect()
        {
            ground.bowling.HideBowlingSpot();
            // Must come before LeaveTheBat, which starts the new path from the ball's position:
            // the replay then leaves from the very point that the live ball did.
            if (ground.replayMode)
                ground.ball.Position = savedBallConnectedPosition;
            else
                (ground.savedSummary, savedBallConnectedPosition) = (BallSummary.Connected, ground.ball.Position);

            // Read before LeaveTheBat starts the new path, so that BatApproach gets the speed of
            // the delivery.
            var deliverySpeed = ground.horizontalSpeed;
            LeaveTheBat(canRun: true);
            if (!edgeCatch && !slipShot)
                ground.ball.Get<BatApproach>().Begin(ground.batMiddleTransform, deliverySpeed);
            // An edge with the keeper 13 away is his to take; at 13.5 or more he goes to the
            // stumps as for any other hit, unless the replay holds him.
            if (edgeCatch && DistanceBetweenTwoGameObjects(ground.wicketKeeper, ground.ball) < KeeperEdgeRange)
                ground.keeper.TakeTheEdge();
            else if (!ground.replays.StopKeeper)
                ground.keeper.MoveWicketKeeperToStumps();
            ground.fielding.GetFieldersAngle();
            ground.fielding.GetFieldersDistance();
            if (!ground.replays.StopKeeper)
                ground.fielding.SetActiveFielders();

            ground.umpiring.RunClearOfTheBall();
            MarkBallAsPlayed();
            ground.action = GroundAction.InPlay;
        }

        /// <summary>The ball's path starts anew from where it is.</summary>
        public void LeaveTheBat(bool canRun)
        {
            // Only X and Z move to the ball; its height is kept apart in ballBatMeetingHeight.
            ground.ballTimingOrigin.Position = ground.ball.Position.WithY(ground.ballTimingOrigin.Position.Y);
            ballBatMeetingHeight = ground.ball.Position.Y;
            ground.ballNoOfBounce = 0;
            ground.ballStatus = BallStatus.ShotSuccess;
            // Bat, stumps and body go off so that the ball cannot meet them again on its way out;
            // the board, which this call does not touch, goes on for the boundary.
            ActivateColliders(false);
            ground.boardCollider.SetActive(true);
            // Passing false withdraws nothing: permission to run that was already given stays.
            ground.canTakeRun |= canRun;
            if (canRun && !ground.replays.UltraSlow)
                ground.GameModelScript.EnableRun(true);
            ground.strikerScript.setAnimationSpeed(1);
            BallTiming();
        }

        private void AimReplayCameraAtContact()
        {
            ground.SlowDownReplay(0.5f);
            if (saveEdgeCatch)
            {
                AimReplayCameraAtEdge();
            }
            else if (ground.randomRange == 5 && ground.savedSummary != BallSummary.Bowled && !savedLbwAppeal)
            {
                ground.replays.EndTheCameraMove();
                ground.replays.ChecktoMoveCam();
            }
        }

        /// <summary>
        /// A null yaw or field of view keeps the camera's present one. For a bowler who is not a
        /// spinner, "Check3" gives yaw 50, or -50 from the right side, and leaves the field of view
        /// alone.
        /// </summary>
        private void AimReplayCameraAtEdge()
        {
            (float? Yaw, float? FieldOfView)? view = (ground.replays.replayActionStatus, ground.SpinBowler) switch
            {
                ("Check1" or "Check2", true) => (45, 25),
                ("Check1" or "Check2", false) => (40, 25),
                ("Check3", true) => (85, 25),
                ("Check3", false) => (50, null),
                ("Check4", true) => (40, 20),
                ("Check4", false) => (null, 25),
                _ => null,
            };
            // Returns before the tweens are killed, so in any other replay status the running
            // camera move goes on.
            if (view is not var (yaw, fieldOfView))
                return;
            Tween.KillAll(ground.replayCamera.Node);
            ground.replays.EndTheCameraMove();
            if (yaw is { } turn)
                ground.replayCamera.Node.Yaw = ground.bowlerSide == Side.Right ? -turn : turn;
            ground.replayCamera.FieldOfView = fieldOfView ?? ground.replayCamera.FieldOfView;
        }
    }
}
