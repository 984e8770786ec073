/*
 * Runs the edge view for a catch and for a leg-before appeal, each through a method that is called
 * again for every step of the replay. The first step after the bounce opens the view: it aims the
 * cameras, slows the clock and sets the ball beside the bat. Each step then advances the EdgeScrub
 * and poses striker and ball from its Position. When the scrub is over, the umpire signals or the
 * ball is replayed for tracking. The edge decision has to be drawn beforehand, as the ball's
 * sideways gap and the trace depend on it.
 */
namespace Tarlons.Game;

// The split screen of an edge review: the ball is rocked past the bat beside the sound trace.
public sealed partial class GroundController
{
    private const string EdgeViewsShown = "ultraedgecountlbw";

    public EdgeRig ultraedgeCameraHolder { get; private set; } = null!;
    public EdgeRig UltraEdgeLbwCamera { get; private set; } = null!;

    /// <summary>The bat's edge, for this ball.</summary>
    public Node edgeRef = null!;
    public Node ultraEdgeLbwBatRightRef { get; private set; } = null!;
    public Node ultraEdgeLbwBatLeftRef { get; private set; } = null!;

    /// <summary>The scene hands the ground what a review draws with: the edge views, the bat's marks and the panels.</summary>
    public void TakeTheReviewAids(
        Node path,
        Node batRightRef,
        Node batLeftRef,
        EdgeRig edgeView,
        EdgeRig edgeLbwView,
        DRSResult result,
        DRS panel
    )
    {
        lbwPath = path;
        (ultraEdgeLbwBatRightRef, ultraEdgeLbwBatLeftRef) = (batRightRef, batLeftRef);
        (ultraedgeCameraHolder, UltraEdgeLbwCamera) = (edgeView, edgeLbwView);
        (drsResultScript, drsPanelScript) = (result, panel);
    }

    /// <summary>The depth of the ball at which the view opens.</summary>
    public float animval;

    public sealed partial class ReviewsTopic
    {
        public bool isUltraEdgeCameraPlaying { get; private set; }
        public bool isUltraEdgeCamerasEnabled { get; private set; }

        private EdgeScrub edgeScrub = null!;

        /// <summary>
        /// The ball's sideways place, fixed while the view is open.
        /// </summary>
        private float ballxVal;
        /// <summary>
        /// The ball's depth at the opening, from which the scrub's offsets are measured.
        /// </summary>
        private float originalball;

        private Node ultraEdgeLbwRef =>
            ground.RightHandedStriker ? ground.ultraEdgeLbwBatRightRef : ground.ultraEdgeLbwBatLeftRef;

        public void ReplayCameraPositionForUltraEdgeappeal()
        {
            if (ground.ballNoOfBounce == 0)
                return;
            // Only the first step opens the view, as opening again would restart the scrub.
            if (!isUltraEdgeCameraPlaying)
            {
                setUltrageCamerasPosition();
                // At 100 counts to the game second, 25 opening counts last 0.25 seconds, or about
                // 2.5 real seconds at the view's time scale of 0.1.
                OpenEdgeView(
                    ground.ultraedgeCameraHolder,
                    ground.edgeRef,
                    new(25, 35, 20),
                    ground.strikerScript.isAnimPlaying(ground.batting.batsmanAnimation)
                );
            }
            ScrubEdge(
                ground.ultraedgeCameraHolder,
                edged: ground.running.noBallRunUpdateStatus == HeldBackResult.EdgeOut
            );
            if (edgeScrub.IsOver)
                showUmpireAfterUltraEdge();
        }

        public void ReplayCameraPositionForUltraEdgeappealLBW()
        {
            if (ground.ballNoOfBounce == 0)
                return;
            if (!isUltraEdgeCameraPlaying)
                OpenLbwEdgeView();
            ground.wicketKeeperAnimation.setSpeed(0);
            // For leg before, isUltraEdgeOut means that no edge was found, hence the negation.
            ScrubEdge(ground.UltraEdgeLbwCamera, edged: !isUltraEdgeOut);
            if (edgeScrub.IsOver)
                EndLbwEdgeView();
        }

        public void setUltrageCamerasPosition()
        {
            var rig = ground.ultraedgeCameraHolder;
            // A rig of two views has no Back, and the assignment is then skipped.
            rig.Back?.LocalPosition = rig.Back.LocalPosition.WithX(ground.RightHandedStriker ? 1.1f : 1.93f);
            if (ground.RightHandedStriker)
                rig.Aim(
                    front: (new(1.2f, -0.45f, -4.56f), new(18, 3, 0)),
                    side: (new(-2.23f, -0.61f, -0.49f), new(18.4f, 97.82f, 0.488f))
                );
            else
                rig.Aim(
                    front: (new(2.33f, -0.28f, -4.66f), new(20.83f, -8.959f, -1.34f)),
                    side: (new(5.36f, -0.8f, 0.89f), new(16.8f, -91.58f, 0.2f))
                );
        }

        public void setUltrageCamerasPositionLBW()
        {
            var rig = ground.UltraEdgeLbwCamera;
            if (ground.RightHandedStriker)
                rig.Aim(
                    front: (new(1.5f, -0.45f, -6), new(18, -0.6f, 0)),
                    side: (new(9.54f, -0.116f, 0.86f), new(12.44f, -96.25f, 0.48f))
                );
            else
                rig.Aim(
                    front: (new(2.22f, -0.68f, -7.71f), new(12.42f, -3.51f, 0)),
                    side: (new(-7.35f, -0.116f, -0.17f), new(12.44f, 91.3f, 0.48f))
                );
        }

        /// <summary>Holds the striker at one moment of his stroke, and the ball at one depth.</summary>
        public void reverseAnim(float revs, float ballVal)
        {
            ground.strikerScript.highlightBowlerAnimation(revs, ground.batting.batsmanAnimation);
            // Only the depth changes: the sideways place is the one fixed at the opening, and the
            // height stays as it is.
            ground.ball.Position = new(ballxVal, ground.ball.Position.Y, ballVal);
            ground.ballSkin.LocalPosition = Vector3.Zero;
        }

        public void AnimateUltraEdgeStatus(bool status) => Sound?.Snickometermode = true;

        private void OpenLbwEdgeView()
        {
            // Counts these views up to 5 and stays there.
            Prefs.SetInt(EdgeViewsShown, Math.Min(Prefs.GetInt(EdgeViewsShown) + 1, 5));
            setUltrageCamerasPositionLBW();
            var blocked = ground.batting.shotPlayed == "FrontFootDefense";
            // A defensive stroke starts from a fixed moment instead of the one that the striker's
            // animation reports.
            var strokeTime = blocked ? 0.16f : ground.strikerScript.isAnimPlaying(ground.batting.batsmanAnimation);
            OpenEdgeView(ground.UltraEdgeLbwCamera, ultraEdgeLbwRef, new(blocked ? 25 : 14, 30, 0), strokeTime);
        }

        private void OpenEdgeView(EdgeRig rig, Node bat, EdgeScrub scrub, float strokeTime)
        {
            AnimateUltraEdgeStatus(true);
            Tween.KillAll(ground.replayCameraTransform);
            isUltraEdgeCameraPlaying = isUltraEdgeCamerasEnabled = true;
            Clock.TimeScale = 0.1f;
            Quality.ShadowDistance = 10;

            (edgeScrub, ground.realAnimVal) = (scrub, strokeTime);
            (ballxVal, originalball) = (bat.Position.X - diffFactorForEdge, bat.Position.Z);
            // Sets the ball level with the bat's mark but beside it: a right-hander's gap of 0.04
            // gives a factor of 0.0404, so the ball's X is that much less than the mark's.
            ground.ball.Position = bat.Position.WithX(ballxVal);

            ground.wicketKeeperAnimation.setSpeed(0);
            // The scrub carries the ball past the bat again and again, which must not count as
            // contact. CloseEdgeView turns the collider back on.
            ground.batColliderComponent.Enabled = false;
            rig.Show(true);
            ground.replayCameraTransform.SetActive(false);
            ground.presentation.EnableTrail(false);
        }

        private void ScrubEdge(EdgeRig rig, bool edged)
        {
            // Negative before the edge, positive beyond it. It is measured before the ball is
            // moved, so trace and scrub both judge the pose now on screen.
            var pastTheEdge = ground.ball.Position.Z - ground.edgeRef.Position.Z;
            // An edged ball spikes within 3 cm on either side: -0.02 does, 0.05 does not, and
            // neither does exactly 0.
            rig.Screen.ShowTrace(touching: edged && Math.Abs(pastTheEdge) is > 0 and < 0.03f, isMildEdge);
            edgeScrub.Step(Clock.DeltaTime, pastTheEdge);
            // Stroke and ball are both offset from their opening values by the same Position, so
            // they run back and forth together.
            reverseAnim(
                ground.realAnimVal + ground.factorforAnim * edgeScrub.Position,
                originalball + ground.factorforBall * edgeScrub.Position
            );
            // Turn is 1, -1 or 0, so the spin reverses as the scrub runs back. An unedged ball
            // never turns here.
            if (edged)
                ground.ball.Rotate(0, edgeScrub.Turn * (isMildEdge ? 0.3f : 0.35f), 0);
        }

        /// <summary>An edge saves the batsman. Without one the ball is replayed again, to be tracked.</summary>
        private void EndLbwEdgeView()
        {
            if (!isUltraEdgeOut)
            {
                // Set before the umpire is shown, as it makes him signal the result of a player's
                // review and not of his own referral.
                IsNoReviewCalledForUltraEdge = false;
                showUmpireAfterUltraEdge();
                return;
            }
            ground.batting.ReferTheEdgeForAnLbw();
            // Lets a later edge review open its view afresh.
            isUltraEdgeCameraPlaying = false;
            ground.replays.SetReplayCamera();
            ground.replays.ReplayLookAtBowler();
            // Comes before the new replay is called for, so that it starts with the replay camera,
            // the bat's collider and the animation speeds restored.
            CloseEdgeView();
            ground.GameModelScript.callForReplay();
        }

        private void CloseEdgeView()
        {
            ground.strikerScript.setAnimationSpeed(1);
            ground.wicketKeeperAnimation.setSpeed(1);
            ground.batColliderComponent.Enabled = true;
            // Hides both rigs, whichever was open, so that both kinds of review can close through
            // here.
            ground.ultraedgeCameraHolder.Show(false);
            ground.UltraEdgeLbwCamera.Show(false);
            ground.replayCameraTransform.SetActive(true);
        }
    }
}
