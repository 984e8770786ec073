namespace Tarlons.Game;

// The camera of a leg-before review: end on, round the stumps, and held on the ball where it meets them.
public sealed partial class GroundController
{
    private const float NotFrozen = -1;
    private const float OutsideLegSeconds = 1.5f;
    private const float TrackingFieldOfView = 18;

    /// <summary>The strip from wicket to wicket.</summary>
    public Node lbwPath = null!;

    /// <summary>The replayed ball has hit the pad, and the camera swings round the stumps.</summary>
    public bool rotatedReplayCameraForLBWappeal;
    public bool rotatedReplayCameraForLBWappealFreezed;

    /// <summary>The swing is over.</summary>
    public bool rotateAround;
    private Vector3 ballBeforeStumps;

    public void ShowLbwPath(bool show) => lbwPath.Position = new(0, show ? 0 : 5000, 0);

    public void scaleStump1(float scale)
    {
        circle_Left.LocalScale = circle_Left.LocalScale.WithZ(scale);
        circle_Right.LocalScale = circle_Right.LocalScale.WithZ(scale);
    }

    public void pauseTheBallForDRS() => pauseTheBall = true;

    public void ReplayCameraPositionForLBWappeal()
    {
        if (SceneDirector.askedForReview)
            AdvanceTracking();
        if (bDRSPitchingOutsideLeg)
            return;
        if (!rotatedReplayCameraForLBWappeal)
            WatchEndOn();
        else if (!rotatedReplayCameraForLBWappealFreezed)
            SwingRoundTheStumps();
        else if (rotatedReplayCameraForLBWappealFreezeTime != NotFrozen)
            DwellOnTheStumps(Clock.Time - rotatedReplayCameraForLBWappealFreezeTime);
    }

    public void FreezeTheBallForLBWAppeal()
    {
        if (!replayMode || !savedLbwAppeal || pauseTheBall)
            return;
        if (ball.Position.Z < Pitch.Stumps)
        {
            ballBeforeStumps = ball.Position;
            return;
        }
        ball.Position = BallTracking.AtTheStumps(ballBeforeStumps, ball.Position);
        pauseTheBall = true;
    }

    /// <summary>Looks straight down on a ball that pitched, or struck, outside leg. It cannot be out.</summary>
    public void LBWPitchingOutsideLeg()
    {
        if (IsCallPending(nameof(EndofDRSaction)))
            return;
        bDRSPitchingOutsideLeg = pauseTheBall = true;
        isOutByDrs = false;
        (ballProjectileAngle, horizontalSpeed) = (360, 0);
        action = GroundAction.BetweenBalls;
        (replayCamera.FieldOfView, replayCamera.NearClip) = (TrackingFieldOfView, 0.2f);
        showAllPlayers(false);
        LetTheBallThrough();

        var camera = replayCameraTransform;
        Tween.KillAll(camera);
        Tween.Move(camera, ball.Position.WithY(20), 0.75f).Delayed(0.25f).Eased(Ease.InOutSine);
        Tween.Rotate(camera, new(90, 0, 0), 0.75f).Delayed(0.25f).Eased(Ease.InOutSine);
        After(OutsideLegSeconds, EndofDRSaction);
    }

    private void WatchEndOn()
    {
        CutReplayTo(new(0, 4.25f, -18), new(12, 0, 0));
        (replayCamera.FieldOfView, replayCamera.NearClip) = (TrackingFieldOfView, 2);
        rotatedReplayCameraForLBWappealFreezed = rotateAround = false;
    }

    private void SwingRoundTheStumps()
    {
        const float Swing = 15;
        LetTheBallThrough();
        rotateAround = Degrees.Delta(0, replayCameraHolder.Yaw) <= -Swing;
        if (!rotateAround)
        {
            replayCameraHolder.Yaw -= Swing * Clock.DeltaTime;
            return;
        }
        isOutByDrs = hitting && pitching;
        replayCameraHolder.Position = new(0, 0, -5.5f);
        replayCameraHolder.EulerAngles = new(-9, -180, 0);
        rotatedReplayCameraForLBWappealFreezeTime = Clock.Time;
        rotatedReplayCameraForLBWappealFreezed = true;
    }

    private void DwellOnTheStumps(float seconds)
    {
        if (seconds < 2)
        {
            replayCameraHolder.Yaw -= 3 * Clock.DeltaTime;
            replayCameraTransform.Yaw -= 0.04f;
        }
        else if (seconds > 3.5f)
        {
            EndofDRSaction();
        }
    }

    /// <summary>The tracked ball must not knock the stumps over.</summary>
    private void LetTheBallThrough()
    {
        if (stump1Collider.ActiveSelf)
            ActivateColliders(false);
    }
}
