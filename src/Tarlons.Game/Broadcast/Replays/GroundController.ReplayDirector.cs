/*
 * Places, aims and zooms the replay camera while a delivery is shown again. SetReplayCamera
 * chooses one of five slots, ReplayLookAtBowler turns the slot into a status and, except in the
 * panning slot, starts a glide up the pitch, and ReplayCameraMovement then acts on that status at
 * each call. The slot is kept in ground.randomRange, which has to be between 1 and 5 before
 * ReplayLookAtBowler runs, because it indexes RunUps. Cuts depend on how far along z the ball or
 * the camera has come.
 */
namespace Tarlons.Game;

// Directs the replay camera: in beside the bowler, until there is something to cut to.
public sealed partial class GroundController
{
    public sealed partial class ReplaysTopic
    {
        /// <summary>One of <see cref="ReplayStep"/>.</summary>
        public string replayActionStatus { get; private set; } = ReplayStep.None;

        /// <summary>The depth past which the camera cuts away from the bowler's end.</summary>
        private int switchCamzPos;

        /// <summary>
        /// Mirrors the x of slots 1 to 4 in ReplayAngles; slot 5 goes by the striker's hand
        /// instead.
        /// </summary>
        public int BowlerSideSign => ground.bowlerSide == Side.Right ? 1 : -1;

        private float ReplayedBallDepth => ground.ballRayCastReferenceGO.Position.Z;

        private bool ReplayingBowled => ground.savedSummary == BallSummary.Bowled;

        /// <summary>Each delivery takes the next of the five angles, before anyone knows that it will be replayed.</summary>
        public void SetReplayCamera()
        {
            // A slot of 2 becomes 3, and 5 wraps round to 1, since 5 % 5 + 1 is 1.
            ground.randomRange = ground.savedUltraEdgeAppeal ? 1 : ground.randomRange % ReplayStep.RunUps.Length + 1;
            ground.replayCameraTransform.Position = ReplayAngles.Start(
                ground.randomRange,
                ground.fielder10.Position.Z,
                BowlerSideSign,
                ground.RightHandedStriker
            );
            ground.replayCameraTransform.LookAt(
                ground.randomRange == ReplayAngles.PanningSlot ? ground.fielder10 : ground.fielder10Pos
            );
        }

        public void ActivateReplayCamera()
        {
            ground.replayCamera.Enabled = true;
            PreviewScreen_3D.instance.HideMe();
            DisableCameras(
                ground.rightSideCamera,
                ground.leftSideCamera,
                ground.previewCamera,
                ground.umpireCamera,
                ground.closeUpCamera,
                ground.mainCamera
            );
        }

        public void ReplayLookAtBowler()
        {
            var camera = ground.replayCameraTransform;
            ground.replayCameraScript.Enabled = false;
            // A glide left over from an earlier replay would fight the new one for the same
            // transform.
            Tween.KillAll(camera);
            ActivateReplayCamera();
            // The appeal may have been saved after SetReplayCamera chose a slot, and
            // DirectTheDelivery hands an ultra-edge appeal to the review only in slot 1.
            if (ground.savedUltraEdgeAppeal)
                ground.randomRange = 1;
            replayActionStatus = ReplayStep.RunUps[ground.randomRange - 1];

            var depth = ground.fielder10.Position.Z;
            if (ground.randomRange == ReplayAngles.PanningSlot)
            {
                // Only the height is kept from the current position. There is no glide here, so
                // switchCamzPos stays as it was, and PanWithTheBall decides on the cut without it.
                camera.Position = ReplayAngles
                    .Start(ground.randomRange, depth, BowlerSideSign, ground.RightHandedStriker)
                    .WithY(camera.Position.Y);
                return;
            }
            var glide = ReplayAngles.Glide(
                ground.randomRange,
                CONTROLLER.BowlerType,
                CONTROLLER.Bowler.BowlerList.bowlAction,
                depth
            );
            // For a fast bowler at z -29.6 in slot 1, the glide waits 1 second, takes about 7.4
            // seconds to reach z 8, and lets TrackUpThePitch cut once the camera is past z 4.
            switchCamzPos = glide.CutAwayDepth;
            GlideReplayTo(camera.Position.WithZ(glide.ToDepth), glide.Seconds, glide.Delay)
                .OnUpdate(lookAtTheBallInReplay);
        }

        public void lookAtTheBallInReplay() =>
            ground.replayCameraTransform.LookAt(
                ground.bowling.ballReleased
                    ? ground.cameras.KeptOnTheRope(ground.ball)
                    : ground.fielder10.Position.WithY(1.2f)
            );

        /// <summary>
        /// A stumping attempt overrides any status. A status without a branch here, such as None,
        /// leaves the camera alone, and "Check3", at index 2, is directed as slot 3.
        /// </summary>
        public void ReplayCameraMovement()
        {
            if (!ground.replayMode)
                return;
            if (CONTROLLER.stumpingAttempted)
                WatchTheStumping();
            else if (replayActionStatus == ReplayStep.Follow)
                FollowReplayedBall();
            else if (replayActionStatus == ReplayStep.Bowled)
                ground.replayCameraScript.Enabled = false;
            else if (replayActionStatus == ReplayStep.AfterOverstep)
                WatchTheNoBall();
            else if (Array.IndexOf(ReplayStep.RunUps, replayActionStatus) is >= 0 and var index)
                DirectTheDelivery(slot: index + 1);
        }

        private void WatchTheStumping()
        {
            ground.presentation.UpdateBatShadow();
            // From the crease onwards the camera keeps its last aim and zoom.
            if (ground.ball.Position.Z >= Pitch.Crease)
                return;
            ground.replayCameraTransform.LookAt(ground.cameras.KeptOnTheRope(ground.ball));
            ZoomReplayOn(ground.ball, metresInView: 4.5f);
        }

        private void ZoomReplayOn(Node subject, float metresInView)
        {
            var distance = DistanceBetweenTwoGameObjects(ground.replayCameraTransform, subject);
            // Twice the angle of half the width is the view that just fits the subject. With 4.5
            // metres in view, a distance of 10 gives about 25 degrees, while 5 would give about 48
            // and is held to 40.
            ground.replayCamera.FieldOfView = Math.Min(2 * Degrees.Atan2(metresInView / 2, distance), 40);
        }

        private void DirectTheDelivery(int slot)
        {
            var pans = slot == ReplayAngles.PanningSlot;
            // The panning slot has no glide whose updates would aim the camera, so it is aimed
            // here until the release.
            if (!ground.bowling.ballReleased && pans)
            {
                ground.replayCamera.FieldOfView = 40;
                ground.replayCameraTransform.LookAt(ground.fielder10.Position.WithY(1.2f));
            }

            // The order of these branches matters: an overstep is shown only before the release
            // and once the bowler is past bowlerNoBallPos, then a review outranks the bowled view,
            // and panning or tracking gets what is left.
            if (
                !ground.bowling.ballReleased
                && ground.overStepBall
                && ground.fielder10.Position.Z > ground.bowlerNoBallPos
            )
                FocuslineforNoBall();
            else if (ground.batting.savedLbwAppeal || (ground.savedUltraEdgeAppeal && slot == 1))
                HandOverToTheReview();
            else if (ground.bowling.ballReleased && ReplayingBowled && !ground.SpinBowler)
                WatchTheStumpsFly();
            else if (pans)
                PanWithTheBall();
            else
                TrackUpThePitch(slot);
        }

        /// <summary>A review keeps the camera to its end: were the director to cut away, no verdict would come.</summary>
        private void HandOverToTheReview()
        {
            // Before the release both appeals only aim and zoom. After it, leg-before is handed
            // over at once, while ultra edge waits until getcurrentAnimName is true and the ball
            // has reached animval, unless its camera is already playing.
            if (!ground.bowling.ballReleased)
            {
                lookAtTheBallInReplay();
                ZoomReplayOn(ground.fielder10, metresInView: ground.batting.savedLbwAppeal ? 5.5f : 12);
            }
            else if (ground.batting.savedLbwAppeal)
                ground.reviews.ReplayCameraPositionForLBWappeal();
            else if (
                !ground.strikerScript.getcurrentAnimName()
                || (ground.ball.Position.Z < ground.animval && !ground.reviews.isUltraEdgeCameraPlaying)
            )
                return;
            else if (ground.reviews.savedUltraEdgeAppealForLbw)
                ground.reviews.ReplayCameraPositionForUltraEdgeappealLBW();
            else
                ground.reviews.ReplayCameraPositionForUltraEdgeappeal();
        }

        private void TrackUpThePitch(int slot)
        {
            var caughtCloseIn =
                ground.savedSummary == BallSummary.Catch
                && ground.batting.savedBallAngle is > 35 and < 150
                && ground.fielding.savedDistance < 35;
            // A close catch cuts as soon as the ball is past z 0, without waiting for the camera
            // to reach switchCamzPos. Slot 2 is left out and takes the ordinary route below.
            if (ground.bowling.ballReleased && caughtCloseIn && slot != 2 && ReplayedBallDepth > 0)
            {
                ChecktoMoveCam();
                return;
            }
            // In slot 1 a ball at z 5 puts the marker at z -1, six behind it.
            if (ground.bowling.ballReleased)
                ground.replayController.Position = ReplayAngles.Marker(slot, ReplayedBallDepth, BowlerSideSign);

            // Once the ball is released, only a spinner's bowled replay gets this far, as
            // WatchTheStumpsFly takes the others. The cut then waits for the ball, not the camera.
            if (ReplayingBowled)
            {
                if (
                    ground.SpinBowler
                    && (slot == 1 ? ReplayedBallDepth > 5 && !ground.batting.saveEdgeCatch : ReplayedBallDepth > 7)
                )
                    ChecktoMoveCam();
            }
            else if (
                ground.replayCameraTransform.Position.Z > switchCamzPos
                && (slot == 1 || !ground.batting.saveEdgeCatch)
            )
            {
                // Here the camera's own depth triggers the cut, and a saved edge catch holds it
                // back in every slot but the first.
                ground.SlowDownReplay(0.25f);
                CutToTheShotAfter(
                    slot switch
                    {
                        1 => 0.3f,
                        3 => 0.15f,
                        _ => 0,
                    }
                );
            }
        }

        private void PanWithTheBall()
        {
            if (!ground.bowling.ballReleased)
                return;
            var pastHalfway = ReplayedBallDepth >= 0;
            // The step is taken once per call: from 40, thirteen steps of 0.4 bring the view to
            // 34.8, just under the first limit, and the second half narrows it more gently.
            var (narrowest, step) = pastHalfway ? (33.5f, 0.2f) : (35, 0.4f);
            if (ground.replayCamera.FieldOfView > narrowest)
                ground.replayCamera.FieldOfView -= step;
            // The aim is 2 to the camera's own side of the ball, so a camera at x 10 looks at the
            // ball's x plus 2.
            var lead = ground.replayCameraTransform.Position.X > 0 ? 2 : -2;
            ground.replayCameraTransform.LookAt(ground.ballRayCastReferenceGO.Position + Vector3.UnitX * lead);
            if (!pastHalfway)
                return;

            ground.SlowDownReplay(0.25f);
            if (ReplayingBowled && ReplayedBallDepth > 7)
            {
                // Undoes the narrowing above before the camera moves on.
                ground.replayCamera.FieldOfView = 40;
                ChecktoMoveCam();
            }
        }

        private void FollowReplayedBall()
        {
            if (ground.batting.savedShotPlayed == "" || ground.batting.savedLBW)
            {
                // This branch moves only the marker and leaves the camera's aim and zoom alone.
                if (ground.BallIsLive)
                    MoveMarkerWithTheBall();
            }
            else if (ground.bowling.ballReleased)
            {
                var distance = DistanceBetweenTwoGameObjects(
                    ground.replayCameraTransform,
                    ground.ballRayCastReferenceGO
                );
                // The view narrows with distance: 30 degrees at 20 away, and never below 10, which
                // is reached at 60.
                ground.replayCamera.FieldOfView = Maths.Clamp(40 - distance / 2, 10, 40);
                CONTROLLER.velmarinDirectHitRef = true;
                ground.replayCameraTransform.LookAt(ground.cameras.KeptOnTheRope(ground.ballRayCastReferenceGO));
            }
            else
            {
                ground.replayCameraTransform.LookAt(ground.fielder10);
            }
        }

        private void MoveMarkerWithTheBall()
        {
            // On the boundary line the marker stays where it is and only turns, at a rate scaled
            // by the frame time.
            if (ground.flight.ballOnboundaryLine)
                ground.replayController.Yaw += replayCameraRotationAngleInBoundary * Clock.DeltaTime;
            else
                (ground.replayController.Position, ground.replayController.Rotation) = (
                    ground.ballRayCastReferenceGO.Position,
                    ground.ballRayCastReferenceGO.Rotation
                );
            // Has to follow the copy above, which would overwrite it. During the delivery the
            // marker takes the ball's height and depth but stays on x 0, without yaw.
            if (ground.action == GroundAction.Delivery)
                (ground.replayController.Position, ground.replayController.Yaw) = (
                    ground.replayController.Position.WithX(0),
                    0
                );
        }
    }
}
