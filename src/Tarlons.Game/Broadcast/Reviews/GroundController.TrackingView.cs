/*
 * Steers the replay camera through a leg-before review and stops the replayed ball level with the
 * stumps. ReplayCameraPositionForLBWappeal is a state machine, to be called again and again: it
 * watches end on, swings the camera holder once the pad is struck, then dwells on the stumps until
 * EndofDRSaction closes the review. Two flags and the freeze time choose the stage. A ball that
 * pitched outside leg leaves this path, and LBWPitchingOutsideLeg moves the camera and times the
 * ending instead.
 */
namespace Tarlons.Game;

// The camera of a leg-before review: end on, round the stumps, and held on the ball where it meets them.
public sealed partial class GroundController
{
    /// <summary>
    /// Marks the freeze time as unset. The dwell runs only while another value is there, so
    /// EndofDRSaction puts this back to stop it running again.
    /// </summary>
    private const float NotFrozen = -1;
    private const float OutsideLegSeconds = 1.5f;
    private const float TrackingFieldOfView = 18;

    /// <summary>The strip from wicket to wicket.</summary>
    public Node lbwPath { get; private set; } = null!;

    /// <summary>The replayed ball has hit the pad, and the camera swings round the stumps.</summary>
    public bool rotatedReplayCameraForLBWappeal;

    public sealed partial class ReviewsTopic
    {
        private bool rotatedReplayCameraForLBWappealFreezed;

        /// <summary>The swing is over.</summary>
        private bool rotateAround;

        private Vector3 ballBeforeStumps;

        public void ShowLbwPath(bool show) => ground.lbwPath.Position = new(0, show ? 0 : 5000, 0);

        public void scaleStump1(float scale)
        {
            ground.circle_Left.LocalScale = ground.circle_Left.LocalScale.WithZ(scale);
            ground.circle_Right.LocalScale = ground.circle_Right.LocalScale.WithZ(scale);
        }

        public void pauseTheBallForDRS() => ground.pauseTheBall = true;

        public void ReplayCameraPositionForLBWappeal()
        {
            // Tracking goes first because JudgePitching may set bDRSPitchingOutsideLeg, and the
            // test below must see that in the same call.
            if (SceneDirector.askedForReview)
                AdvanceTracking();
            if (bDRSPitchingOutsideLeg)
                return;
            if (!ground.rotatedReplayCameraForLBWappeal)
                WatchEndOn();
            else if (!rotatedReplayCameraForLBWappealFreezed)
                SwingRoundTheStumps();
            else if (ground.rotatedReplayCameraForLBWappealFreezeTime != NotFrozen)
                DwellOnTheStumps(Clock.Time - ground.rotatedReplayCameraForLBWappealFreezeTime);
        }

        public void FreezeTheBallForLBWAppeal()
        {
            if (!ground.replayMode || !ground.batting.savedLbwAppeal || ground.pauseTheBall)
                return;
            if (ground.ball.Position.Z < Pitch.Stumps)
            {
                // Refreshed until the ball reaches the stumps: one step can carry it past them,
                // and AtTheStumps is given the points on either side.
                ballBeforeStumps = ground.ball.Position;
                return;
            }
            ground.ball.Position = BallTracking.AtTheStumps(ballBeforeStumps, ground.ball.Position);
            ground.pauseTheBall = true;
        }

        /// <summary>Looks straight down on a ball that pitched, or struck, outside leg. It cannot be out.</summary>
        public void LBWPitchingOutsideLeg()
        {
            // A second call while the ending is pending would restart the camera moves and book
            // EndofDRSaction twice.
            if (ground.IsCallPending(nameof(EndofDRSaction)))
                return;
            bDRSPitchingOutsideLeg = ground.pauseTheBall = true;
            isOutByDrs = false;
            (ground.ballProjectileAngle, ground.horizontalSpeed) = (360, 0);
            ground.action = GroundAction.BetweenBalls;
            (ground.replayCamera.FieldOfView, ground.replayCamera.NearClip) = (TrackingFieldOfView, 0.2f);
            ground.presentation.showAllPlayers(false);
            LetTheBallThrough();

            var camera = ground.replayCameraTransform;
            Tween.KillAll(camera);
            // Delay and move take 1 second together, so the camera rests overhead for half a
            // second before EndofDRSaction comes at 1.5.
            Tween.Move(camera, ground.ball.Position.WithY(20), 0.75f).Delayed(0.25f).Eased(Ease.InOutSine);
            Tween.Rotate(camera, new(90, 0, 0), 0.75f).Delayed(0.25f).Eased(Ease.InOutSine);
            ground.After(OutsideLegSeconds, EndofDRSaction);
        }

        private void WatchEndOn()
        {
            ground.replays.CutReplayTo(new(0, 4.25f, -18), new(12, 0, 0));
            (ground.replayCamera.FieldOfView, ground.replayCamera.NearClip) = (TrackingFieldOfView, 2);
            rotatedReplayCameraForLBWappealFreezed = rotateAround = false;
        }

        private void SwingRoundTheStumps()
        {
            const float Swing = 15;
            LetTheBallThrough();
            // From a yaw of 0 the holder turns 15 degrees at 15 degrees a second, so the swing
            // lasts one second of Clock time.
            rotateAround = Degrees.Delta(0, ground.replayCameraHolder.Yaw) <= -Swing;
            if (!rotateAround)
            {
                ground.replayCameraHolder.Yaw -= Swing * Clock.DeltaTime;
                return;
            }
            // showUmpireAfterDrs compares this with savedLBW to tell whether the decision on the
            // field stands.
            isOutByDrs = hitting && pitching;
            ground.replayCameraHolder.Position = new(0, 0, -5.5f);
            ground.replayCameraHolder.EulerAngles = new(-9, -180, 0);
            ground.rotatedReplayCameraForLBWappealFreezeTime = Clock.Time;
            rotatedReplayCameraForLBWappealFreezed = true;
        }

        /// <summary>
        /// Drifts for 2 seconds, about 6 degrees on the holder, holds still until 3.5, then ends
        /// the review.
        /// </summary>
        private void DwellOnTheStumps(float seconds)
        {
            if (seconds < 2)
            {
                ground.replayCameraHolder.Yaw -= 3 * Clock.DeltaTime;
                ground.replayCameraTransform.Yaw -= 0.04f;
            }
            else if (seconds > 3.5f)
            {
                EndofDRSaction();
            }
        }

        /// <summary>The tracked ball must not knock the stumps over.</summary>
        private void LetTheBallThrough()
        {
            // The swing calls this on each step, so the colliders are switched off only while the
            // first is still active.
            if (ground.stump1Collider.ActiveSelf)
                ground.batting.ActivateColliders(false);
        }
    }
}
