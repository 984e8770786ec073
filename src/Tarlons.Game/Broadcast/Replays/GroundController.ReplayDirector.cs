namespace Tarlons.Game;

// Directs the replay camera: in beside the bowler, until there is something to cut to.
public sealed partial class GroundController
{
    /// <summary>One of <see cref="ReplayStep"/>.</summary>
    public string replayActionStatus = ReplayStep.None;

    /// <summary>The depth past which the camera cuts away from the bowler's end.</summary>
    public int switchCamzPos;

    private int BowlerSideSign => bowlerSide == Side.Right ? 1 : -1;
    private float ReplayedBallDepth => ballRayCastReferenceGO.Position.Z;
    private bool ReplayingBowled => savedSummary == BallSummary.Bowled;

    /// <summary>Each delivery takes the next of the five angles, before anyone knows that it will be replayed.</summary>
    public void SetReplayCamera()
    {
        randomRange = savedUltraEdgeAppeal ? 1 : randomRange % ReplayStep.RunUps.Length + 1;
        replayCameraTransform.Position = ReplayAngles.Start(
            randomRange,
            fielder10.Position.Z,
            BowlerSideSign,
            RightHandedStriker
        );
        replayCameraTransform.LookAt(randomRange == ReplayAngles.PanningSlot ? fielder10 : fielder10Pos);
    }

    public void ActivateReplayCamera()
    {
        replayCamera.Enabled = true;
        PreviewScreen_3D.instance.HideMe();
        DisableCameras(rightSideCamera, leftSideCamera, previewCamera, umpireCamera, closeUpCamera, mainCamera);
    }

    public void ReplayLookAtBowler()
    {
        var camera = replayCameraTransform;
        replayCameraScript.Enabled = false;
        Tween.KillAll(camera);
        ActivateReplayCamera();
        if (savedUltraEdgeAppeal)
            randomRange = 1;
        replayActionStatus = ReplayStep.RunUps[randomRange - 1];

        var depth = fielder10.Position.Z;
        if (randomRange == ReplayAngles.PanningSlot)
        {
            camera.Position = ReplayAngles
                .Start(randomRange, depth, BowlerSideSign, RightHandedStriker)
                .WithY(camera.Position.Y);
            return;
        }
        var glide = ReplayAngles.Glide(
            randomRange,
            CONTROLLER.BowlerType,
            CONTROLLER.Bowler.BowlerList.bowlAction,
            depth
        );
        switchCamzPos = glide.CutAwayDepth;
        GlideReplayTo(camera.Position.WithZ(glide.ToDepth), glide.Seconds, glide.Delay).OnUpdate(lookAtTheBallInReplay);
    }

    public void lookAtTheBallInReplay() =>
        replayCameraTransform.LookAt(ballReleased ? cameras.KeptOnTheRope(ball) : fielder10.Position.WithY(1.2f));

    public void ReplayCameraMovement()
    {
        if (!replayMode)
            return;
        if (CONTROLLER.stumpingAttempted)
            WatchTheStumping();
        else if (replayActionStatus == ReplayStep.Follow)
            FollowReplayedBall();
        else if (replayActionStatus == ReplayStep.Bowled)
            replayCameraScript.Enabled = false;
        else if (replayActionStatus == ReplayStep.AfterOverstep)
            WatchTheNoBall();
        else if (Array.IndexOf(ReplayStep.RunUps, replayActionStatus) is >= 0 and var index)
            DirectTheDelivery(slot: index + 1);
    }

    private void WatchTheStumping()
    {
        presentation.UpdateBatShadow();
        if (ball.Position.Z >= Pitch.Crease)
            return;
        replayCameraTransform.LookAt(cameras.KeptOnTheRope(ball));
        ZoomReplayOn(ball, metresInView: 4.5f);
    }

    private void ZoomReplayOn(Node subject, float metresInView)
    {
        var distance = DistanceBetweenTwoGameObjects(replayCameraTransform, subject);
        replayCamera.FieldOfView = Math.Min(2 * Degrees.Atan2(metresInView / 2, distance), 40);
    }

    private void DirectTheDelivery(int slot)
    {
        var pans = slot == ReplayAngles.PanningSlot;
        if (!ballReleased && pans)
        {
            replayCamera.FieldOfView = 40;
            replayCameraTransform.LookAt(fielder10.Position.WithY(1.2f));
        }

        if (!ballReleased && overStepBall && fielder10.Position.Z > bowlerNoBallPos)
            FocuslineforNoBall();
        else if (savedLbwAppeal || (savedUltraEdgeAppeal && slot == 1))
            HandOverToTheReview();
        else if (ballReleased && ReplayingBowled && !SpinBowler)
            WatchTheStumpsFly();
        else if (pans)
            PanWithTheBall();
        else
            TrackUpThePitch(slot);
    }

    /// <summary>A review keeps the camera to its end: were the director to cut away, no verdict would come.</summary>
    private void HandOverToTheReview()
    {
        if (!ballReleased)
        {
            lookAtTheBallInReplay();
            ZoomReplayOn(fielder10, metresInView: savedLbwAppeal ? 5.5f : 12);
        }
        else if (savedLbwAppeal)
            reviews.ReplayCameraPositionForLBWappeal();
        else if (
            !strikerScript.getcurrentAnimName() || (ball.Position.Z < animval && !reviews.isUltraEdgeCameraPlaying)
        )
            return;
        else if (savedUltraEdgeAppealForLbw)
            reviews.ReplayCameraPositionForUltraEdgeappealLBW();
        else
            reviews.ReplayCameraPositionForUltraEdgeappeal();
    }

    private void TrackUpThePitch(int slot)
    {
        var caughtCloseIn =
            savedSummary == BallSummary.Catch && batting.savedBallAngle is > 35 and < 150 && savedDistance < 35;
        if (ballReleased && caughtCloseIn && slot != 2 && ReplayedBallDepth > 0)
        {
            ChecktoMoveCam();
            return;
        }
        if (ballReleased)
            replayController.Position = ReplayAngles.Marker(slot, ReplayedBallDepth, BowlerSideSign);

        if (ReplayingBowled)
        {
            if (SpinBowler && (slot == 1 ? ReplayedBallDepth > 5 && !saveEdgeCatch : ReplayedBallDepth > 7))
                ChecktoMoveCam();
        }
        else if (replayCameraTransform.Position.Z > switchCamzPos && (slot == 1 || !saveEdgeCatch))
        {
            SlowDownReplay(0.25f);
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
        if (!ballReleased)
            return;
        var pastHalfway = ReplayedBallDepth >= 0;
        var (narrowest, step) = pastHalfway ? (33.5f, 0.2f) : (35, 0.4f);
        if (replayCamera.FieldOfView > narrowest)
            replayCamera.FieldOfView -= step;
        var lead = replayCameraTransform.Position.X > 0 ? 2 : -2;
        replayCameraTransform.LookAt(ballRayCastReferenceGO.Position + Vector3.UnitX * lead);
        if (!pastHalfway)
            return;

        SlowDownReplay(0.25f);
        if (ReplayingBowled && ReplayedBallDepth > 7)
        {
            replayCamera.FieldOfView = 40;
            ChecktoMoveCam();
        }
    }

    private void FollowReplayedBall()
    {
        if (batting.savedShotPlayed == "" || savedLBW)
        {
            if (BallIsLive)
                MoveMarkerWithTheBall();
        }
        else if (ballReleased)
        {
            var distance = DistanceBetweenTwoGameObjects(replayCameraTransform, ballRayCastReferenceGO);
            replayCamera.FieldOfView = Maths.Clamp(40 - distance / 2, 10, 40);
            CONTROLLER.velmarinDirectHitRef = true;
            replayCameraTransform.LookAt(cameras.KeptOnTheRope(ballRayCastReferenceGO));
        }
        else
        {
            replayCameraTransform.LookAt(fielder10);
        }
    }

    private void MoveMarkerWithTheBall()
    {
        if (ballOnboundaryLine)
            replayController.Yaw += replayCameraRotationAngleInBoundary * Clock.DeltaTime;
        else
            (replayController.Position, replayController.Rotation) = (
                ballRayCastReferenceGO.Position,
                ballRayCastReferenceGO.Rotation
            );
        if (action == GroundAction.Delivery)
            (replayController.Position, replayController.Yaw) = (replayController.Position.WithX(0), 0);
    }
}
