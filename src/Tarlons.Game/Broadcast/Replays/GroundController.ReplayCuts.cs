/*
 * Moves the replay camera between fixed viewpoints, choosing them from the values saved off the
 * live ball. The look at the bowler's line ends in BacktoNormalCam, which goes on to the no-ball,
 * stays for an lbw or ends the replay. WatchTheNoBall then decides whether the rest deserves
 * showing, and ChecktoMoveCam makes the cut to the shot or the stumps. They share
 * replayActionStatus, which is set to None while a tween or a timer has charge of the next move.
 */
namespace Tarlons.Game;

// The replay's cuts: to the front foot, to the stumps, and to where the shot went.
public sealed partial class GroundController
{
    public sealed partial class ReplaysTopic
    {
        public void ChecktoMoveCam()
        {
            // A glide still running would go on writing the position and undo the cut below.
            Tween.KillAll(ground.replayCameraTransform);
            if (ReplayingBowled)
            {
                WatchTheStumpsFromSquare();
                return;
            }
            ground.replayCamera.NearClip = 1;
            ground.SlowDownReplay(0.5f);
            // Only angles above 360 are wrapped: 400 becomes 40, while 360 and negative angles
            // pass unchanged. When no place comes back, the camera stays where it is and merely
            // turns.
            if (
                PlaceToWatchTheShot(
                    ground.batting.savedBallAngle > 360
                        ? ground.batting.savedBallAngle % 360
                        : ground.batting.savedBallAngle
                ) is
                { } place
            )
                ground.replayCameraTransform.Position = place;
            // Comes after the move, since the direction to the ball depends on where the camera
            // stands.
            ground.replayCameraTransform.LookAt(ground.cameras.KeptOnTheRope(ground.ballRayCastReferenceGO));
            replayActionStatus = ReplayStep.Follow;
        }

        public void FocuslineforNoBall()
        {
            replayActionStatus = ReplayStep.None;
            ground.SlowDownReplay(0.5f);
            var fromTheLeft = ground.bowlerSide == Side.Left;
            // From the left the camera looks along +X and glides only in depth, from -9.7 to -9;
            // from the right it looks along -X and backs away from 7 to 8.
            CutReplayTo(
                fromTheLeft ? new(-8, 1, -9.7f) : new(7, 1, -9),
                ground.replayController.EulerAngles.WithY(fromTheLeft ? 90 : -90)
            );
            GlideReplayTo(new(fromTheLeft ? -8 : 8, 1, -9), 0.4f, delay: 0.1f).OnComplete(BacktoNormalCam);
        }

        public void BacktoNormalCam()
        {
            // Without an lbw appeal the replay goes on to judge the no-ball. With one, it
            // continues from behind the bowler's end only if savedLBW is set; otherwise nothing is
            // left to show.
            if (!ground.batting.savedLbwAppeal)
            {
                ground.replayCamera.FieldOfView = 40;
                replayActionStatus = ReplayStep.AfterOverstep;
            }
            else if (ground.batting.savedLBW)
            {
                CutReplayTo(new(0, 2, -15), Vector3.Zero);
                (ground.replayCamera.FieldOfView, ground.replayCamera.NearClip) = (20, 2);
            }
            else
            {
                EndReplayEarly();
            }
        }

        /// <summary>
        /// In savedCurrentBallNoOfRuns, 4, 6 and more count as worth watching, but 5 does not,
        /// unless another condition holds.
        /// </summary>
        private bool NoBallIsWorthWatching =>
            ground.running.savedRunOutAppeal
            || ReplayingBowled
            || ground.fielding.isNoballCatch
            || ground.running.runsScoredInLineNoBall > 3
            || ground.savedCurrentBallNoOfRuns is 4 or > 5
            || ground.running.noBallRunUpdateStatus
                is HeldBackResult.BowlerRunOutFailed
                    or HeldBackResult.KeeperRunOutFailed
                    or HeldBackResult.WideToTheBoundary
                    or HeldBackResult.CleanBowled
                    or HeldBackResult.LbwOffNoBall;

        /// <summary>
        /// Until ReplayedBallDepth is above 0, a ball worth watching changes no step, so a later
        /// call can test it again. One not worth watching ends the replay at once, whatever its
        /// depth.
        /// </summary>
        private void WatchTheNoBall()
        {
            if (!ReplayingBowled)
            {
                ground.replayCameraTransform.Position = new(ground.RightHandedStriker ? -7 : 7, 2, -9);
                ground.replayController.Position = ground.batsman.Position;
                ground.replayCameraTransform.LookAt(ground.replayController);
            }

            if (!NoBallIsWorthWatching)
            {
                EndReplayEarly();
            }
            else if (ReplayedBallDepth > 0 && ReplayingBowled)
            {
                replayActionStatus = ReplayStep.None;
                ground.SlowDownReplay(0.5f);
            }
            else if (ReplayedBallDepth > 0)
            {
                CutToTheShotAfter(0.75f);
            }
        }

        /// <summary>
        /// Hiding alone would leave a held-back ball unscored; SkipReplay restores the live call on
        /// a wide where needed and posts the result.
        /// </summary>
        private void EndReplayEarly()
        {
            replayActionStatus = ReplayStep.None;
            HideReplay();
            SkipReplay();
        }

        private void CutToTheShotAfter(float seconds)
        {
            // Cleared before the wait, so that the old step does not stay in force until
            // ChecktoMoveCam sets the next one.
            replayActionStatus = ReplayStep.None;
            ground.replayController.Position = ground.batsman.Position;
            if (seconds > 0)
                ground.After(seconds, ChecktoMoveCam);
            else
                ChecktoMoveCam();
        }

        /// <summary>
        /// Null means that the camera should keep its place. A catch within 35 is tested first, so
        /// it gets a close view even when the angle is negative.
        /// </summary>
        private Vector3? PlaceToWatchTheShot(float angle)
        {
            var caught = ground.savedSummary == BallSummary.Catch;
            if (caught && ground.fielding.savedDistance < 35)
                return ReplayAngles.CloseCatch(angle, ground.RightHandedStriker);
            if (angle < 0)
                return null;
            // Two runs, with fewer than 4 in runsScoredInLineNoBall, give an inner anchor. A four
            // gives an outer one raised to a height of 4, unless a catch or a run-out calls for
            // the inner ring.
            var wereRun = ground.savedCurrentBallNoOfRuns is >= 1 and <= 3 && ground.running.runsScoredInLineNoBall < 4;
            return wereRun || caught || ground.running.savedIsRunOut || ground.fielding.isNoballCatch
                ? ground.ReplayControlIC[ReplayAngles.InnerAnchor(angle)].LocalPosition
                : ground.ReplayControl[ReplayAngles.OuterAnchor(angle)].LocalPosition.WithY(4);
        }

        private void WatchTheStumpsFly()
        {
            replayActionStatus = ReplayStep.None;
            (ground.replayCamera.FieldOfView, ground.replayCamera.NearClip) = (40, 0.5f);
            ground.SlowDownReplay(0.15f);
            // The cut comes before the glide, because CutReplayTo kills every tween on the camera
            // and would end a glide begun earlier.
            CutReplayTo(new(-1.2f, 0.5f, 12.2f), new(-7, 170, ground.replayController.EulerAngles.Z));
            GlideReplayTo(new(-0.5f, 0.5f, 12.4f), 1.5f, delay: 0.1f);
        }

        private void WatchTheStumpsFromSquare()
        {
            replayActionStatus = ReplayStep.None;
            Quality.ShadowDistance = CloseUpShadowDistance;
            ground.replayCamera.NearClip = 0.5f;
            ground.SlowDownReplay(0.25f);
            // The camera tracks along Z from 7.5 to 9 at a constant X and height, keeping its
            // heading of 75 degrees.
            CutReplayTo(new(-4, 1, 7.5f), ground.replayController.EulerAngles.WithY(75));
            GlideReplayTo(new(-4, 1, 9), 1, delay: 0.01f);
        }

        public void CutReplayTo(Vector3 position, Vector3 angles)
        {
            Tween.KillAll(ground.replayCameraTransform);
            (ground.replayCameraTransform.Position, ground.replayCameraTransform.EulerAngles) = (position, angles);
        }

        /// <summary>
        /// Moves the position only, so the angles of the last cut hold throughout. The tween is
        /// returned so that a caller can chain a step to its end.
        /// </summary>
        private Tween GlideReplayTo(Vector3 position, float seconds, float delay) =>
            Tween.Move(ground.replayCameraTransform, position, seconds).Delayed(delay).Eased(Ease.InOutSine);
    }
}
