namespace Tarlons.Game;

// The split screen of an edge review: the ball is rocked past the bat beside the sound trace.
public sealed partial class GroundController
{
    private const string EdgeViewsShown = "ultraedgecountlbw";

    public EdgeRig ultraedgeCameraHolder = null!,
        UltraEdgeLbwCamera = null!;

    /// <summary>The bat's edge, for this ball.</summary>
    public Node edgeRef = null!;
    public Node ultraEdgeLbwBatRightRef = null!,
        ultraEdgeLbwBatLeftRef = null!;

    /// <summary>The depth of the ball at which the view opens.</summary>
    public float animval;
    public bool isUltraEdgeCameraPlaying,
        isUltraEdgeCamerasEnabled;

    private EdgeScrub edgeScrub = null!;
    private float ballxVal,
        originalball;

    private Node ultraEdgeLbwRef => RightHandedStriker ? ultraEdgeLbwBatRightRef : ultraEdgeLbwBatLeftRef;

    public void ReplayCameraPositionForUltraEdgeappeal()
    {
        if (ballNoOfBounce == 0)
            return;
        if (!isUltraEdgeCameraPlaying)
        {
            setUltrageCamerasPosition();
            OpenEdgeView(
                ultraedgeCameraHolder,
                edgeRef,
                new(25, 35, 20),
                strikerScript.isAnimPlaying(batsmanAnimation)
            );
        }
        ScrubEdge(ultraedgeCameraHolder, edged: noBallRunUpdateStatus == HeldBackResult.EdgeOut);
        if (edgeScrub.IsOver)
            showUmpireAfterUltraEdge();
    }

    public void ReplayCameraPositionForUltraEdgeappealLBW()
    {
        if (ballNoOfBounce == 0)
            return;
        if (!isUltraEdgeCameraPlaying)
            OpenLbwEdgeView();
        wicketKeeperAnimation.setSpeed(0);
        ScrubEdge(UltraEdgeLbwCamera, edged: !isUltraEdgeOut);
        if (edgeScrub.IsOver)
            EndLbwEdgeView();
    }

    public void setUltrageCamerasPosition()
    {
        var rig = ultraedgeCameraHolder;
        rig.Back?.LocalPosition = rig.Back.LocalPosition.WithX(RightHandedStriker ? 1.1f : 1.93f);
        if (RightHandedStriker)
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
        var rig = UltraEdgeLbwCamera;
        if (RightHandedStriker)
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
        strikerScript.highlightBowlerAnimation(revs, batsmanAnimation);
        ball.Position = new(ballxVal, ball.Position.Y, ballVal);
        ballSkin.LocalPosition = Vector3.Zero;
    }

    public void AnimateUltraEdgeStatus(bool status) => Sound?.Snickometermode = true;

    private void OpenLbwEdgeView()
    {
        Prefs.SetInt(EdgeViewsShown, Math.Min(Prefs.GetInt(EdgeViewsShown) + 1, 5));
        setUltrageCamerasPositionLBW();
        var blocked = shotPlayed == "FrontFootDefense";
        var strokeTime = blocked ? 0.16f : strikerScript.isAnimPlaying(batsmanAnimation);
        OpenEdgeView(UltraEdgeLbwCamera, ultraEdgeLbwRef, new(blocked ? 25 : 14, 30, 0), strokeTime);
    }

    private void OpenEdgeView(EdgeRig rig, Node bat, EdgeScrub scrub, float strokeTime)
    {
        AnimateUltraEdgeStatus(true);
        Tween.KillAll(replayCameraTransform);
        isUltraEdgeCameraPlaying = isUltraEdgeCamerasEnabled = true;
        Clock.TimeScale = 0.1f;
        Quality.ShadowDistance = 10;

        (edgeScrub, realAnimVal) = (scrub, strokeTime);
        (ballxVal, originalball) = (bat.Position.X - diffFactorForEdge, bat.Position.Z);
        ball.Position = bat.Position.WithX(ballxVal);

        wicketKeeperAnimation.setSpeed(0);
        batColliderComponent.Enabled = false;
        rig.Show(true);
        replayCameraTransform.SetActive(false);
        EnableTrail(false);
    }

    private void ScrubEdge(EdgeRig rig, bool edged)
    {
        var pastTheEdge = ball.Position.Z - edgeRef.Position.Z;
        rig.Screen.ShowTrace(touching: edged && Math.Abs(pastTheEdge) is > 0 and < 0.03f, isMildEdge);
        edgeScrub.Step(Clock.DeltaTime, pastTheEdge);
        reverseAnim(
            realAnimVal + factorforAnim * edgeScrub.Position,
            originalball + factorforBall * edgeScrub.Position
        );
        if (edged)
            ball.Rotate(0, edgeScrub.Turn * (isMildEdge ? 0.3f : 0.35f), 0);
    }

    /// <summary>An edge saves the batsman. Without one the ball is replayed again, to be tracked.</summary>
    private void EndLbwEdgeView()
    {
        if (!isUltraEdgeOut)
        {
            IsNoReviewCalledForUltraEdge = false;
            showUmpireAfterUltraEdge();
            return;
        }
        (savedLbwAppeal, savedUltraEdgeAppeal, isUltraEdgeCameraPlaying) = (true, false, false);
        SetReplayCamera();
        ReplayLookAtBowler();
        CloseEdgeView();
        GameModelScript.callForReplay();
    }

    private void CloseEdgeView()
    {
        strikerScript.setAnimationSpeed(1);
        wicketKeeperAnimation.setSpeed(1);
        batColliderComponent.Enabled = true;
        ultraedgeCameraHolder.Show(false);
        UltraEdgeLbwCamera.Show(false);
        replayCameraTransform.SetActive(true);
    }
}
