/*
 * Moves the spectator's camera in answer to each stage of a delivery, from the bowler standing
 * ready to the throw and the replay. Handlers of the moments in play go through Hear, which stops
 * them on a device without a spectator's camera, records the moment and refreshes the controls.
 * Modes that go with the play are then sent after the ball or a fielder, while nextMode holds the
 * view to return to when the bowler is next ready. Routines that wait some seconds test the mode
 * again afterwards, since it can change meanwhile.
 */
namespace Tarlons.Game;

// The answer to each moment of a ball.
public sealed partial class SpectatorCamCn
{
    private const float SideOnAfter = 2;

    /// <summary>
    /// The stumps that the camera sits on are struck: a short hard jolt, which dies away. The camera's frame has its z
    /// upward, and there the jolt is smaller, so that the camera never dips into the turf.
    /// </summary>
    private static readonly Vector3 StumpShake = new(1, 1, 0.5f);

    /// <summary>These modes leave their own view to go after a ball that has been hit.</summary>
    private bool GoesWithThePlay =>
        currentCamMode is CamMode.Striker or CamMode.Bowler or CamMode.StumpCamera or CamMode.Auto1;

    public void OnBowlerReadyToBowl()
    {
        if (!ShouldSpecCamON)
            return;
        SpectatorExtraControlShowing = IsPlaying = smoothFollow.StopFollow = false;
        camStateBasedOnGroundAction = CamStateBasedOnGroundAction.OnBowlerReadyToBowl;
        // A replay, for one, leaves another mode on. The one held in nextMode comes back here, and
        // SelectCam takes the place of the resets below.
        if (currentCamMode != nextMode)
        {
            SelectCam(nextMode);
            return;
        }

        switch (currentCamMode)
        {
            case CamMode.Striker or CamMode.Bowler:
                ResetCam();
                OnChangeCameModeAction(currentCamMode);
                break;
            case CamMode.Ball:
                BallCamInit();
                break;
            case CamMode.StumpCamera:
                ShowStumpView();
                break;
            case CamMode.Auto1:
                ResetCam();
                smoothFollow.Enabled = false;
                ShowMainCamera();
                break;
        }
        SHowORHideJoyNZoomCn();
        // OnStep turns the stick into height and rotation offsets, so a push left from the last
        // ball would skew the new view.
        joystick.Reset();
    }

    public Routine OnBowlerSelectedDeliveries()
    {
        // This method is no iterator, so the announcement goes out at the call, while the body of
        // FilmRunUp waits until the routine is run.
        SpectatorTimeLineContent.Announce(SpectatorTimeLineContent.TimeLineType.BowlingAction);
        return FilmRunUp();
    }

    public Routine OnReleaseTheBall()
    {
        if (!Hear(CamStateBasedOnGroundAction.OnReleaseTheBall))
            yield break;
        if (currentCamMode == CamMode.StumpCamera)
            ShowStumpView();
        else if (currentCamMode == CamMode.Ball)
            ChaseBall(fieldOfView: 80, height: 0.5f, distance: 3);
        else if (currentCamMode == CamMode.Auto1)
        {
            yield return Wait.Seconds(0.4f);
            if (currentCamMode == CamMode.Auto1)
                StandStill(new(new(0, 1.56f, 0.94f), new(9.2f, 0, 0), followCam.FieldOfView));
        }
    }

    /// <summary>
    /// Hear stands first in the test, so the moment is recorded even when the mode keeps its own
    /// view. The striker's camera waits 0.4 seconds, whatever waitTime says.
    /// </summary>
    public Routine OnSetActiveFielder(float waitTime, params CamMode[] camModeExcepetions)
    {
        if (
            !Hear(CamStateBasedOnGroundAction.OnSetActiveFielder)
            || !GoesWithThePlay
            || IsCurrentModeIsAException(camModeExcepetions)
        )
            yield break;
        smoothFollow.followMode = CamFollowMode.thirdPersonFollow;
        if (currentCamMode == CamMode.Striker)
            UpdateFollowCamFov(UsualFieldOfView);
        yield return Wait.Seconds(currentCamMode == CamMode.Striker ? 0.4f : waitTime);

        // The spectator may have picked another mode meanwhile.
        if (currentCamMode == CamMode.Striker)
            StrikerCamAction();
        else if (GoesWithThePlay)
        {
            Node.EulerAngles = new(0, -90, 0);
            ChaseBall(fieldOfView: 90, height: 2, distance: 5);
        }
    }

    public void OnFielderPickUp(int fielderIndex)
    {
        // A six is tested before Hear, so it leaves the recorded moment untouched.
        if (groundController.flight.IsSix() || !Hear(CamStateBasedOnGroundAction.OnFielderPickUp))
            return;
        fielderPickUpIndex = fielderIndex;
        if (!GoesWithThePlay)
            return;
        UpdateFollowCamFov(90);
        smoothFollow.SetHeightNDistance(1, 3);
        OnChangeCameModeAction(CamModeExt.ToFielderCamMode(fielderIndex));
    }

    public Routine OnFielderThrow(Node target)
    {
        if (!Hear(CamStateBasedOnGroundAction.OnFielderThrow) || !GoesWithThePlay)
            yield break;
        groundController.ball.Face(target.Position);
        ChaseBall(fieldOfView: 90, height: 1, distance: 5);

        yield return Wait.Seconds(SideOnAfter);
        // Draws below 10 keep the chase, so about one throw in three gets the side-on view, and
        // only if no other kind of moment has been recorded since.
        if (
            Dice.Range(0, 15) < 10
            || !GoesWithThePlay
            || camStateBasedOnGroundAction != CamStateBasedOnGroundAction.OnFielderThrow
        )
            yield break;
        // A ball angle of 180 gives side 1: the camera stands at x -23.1 with a yaw of 91.3. An
        // angle of 0 mirrors that to x 23.1 and yaw -91.3.
        var side = groundController.ballAngle is >= 90 and < 270 ? 1 : -1;
        StandStill(new(new(-23.1f * side, 4.6f, 0.4f * side), new(9.46f, 91.3f * side, 0), 35));
        Show_or_HideJoyNZoomSlider(false);
    }

    public void StartCheckBallFollow()
    {
        SpectatorTimeLineContent.Announce(SpectatorTimeLineContent.TimeLineType.BattingShot);
        if (Node.ActiveSelf && groundController.flight.IsOverBoundary())
            Run(StopAtTheRope());
    }

    public void ShakeCam(float delay)
    {
        if (currentCamMode == CamMode.StumpCamera)
            Tween.Shake(stump1Ref, StumpShake, delay);
    }

    /// <summary>A replay is seen through the match's own cameras; the spectator's mode comes back with the next ball.</summary>
    public void OnShowReplay()
    {
        if (!groundController.replayMode)
            return;
        // SelectCam may change nextMode, so the spectator's choice is held aside and put back for
        // OnBowlerReadyToBowl to find.
        var chosen = nextMode;
        SelectCam(CamMode.Default);
        nextMode = chosen;
        HideSpecControls();
    }

    public bool IsCurrentModeIsAException(CamMode[]? camModeExcepetions) =>
        camModeExcepetions?.Contains(currentCamMode) == true;

    private Routine FilmRunUp()
    {
        if (!Hear(CamStateBasedOnGroundAction.OnBowlerSelectedDeliveries))
            yield break;
        if (currentCamMode == CamMode.StumpCamera)
            ShowStumpView();
        if (currentCamMode != CamMode.Auto1)
        {
            // This can switch the main camera off but never on; in Default it stays as it was.
            mainCam.Enabled &= currentCamMode == CamMode.Default;
            yield break;
        }

        yield return Wait.Seconds(1);
        if (currentCamMode != CamMode.Auto1)
            yield break;
        ResetCam();
        // Placed behind the bowler's reference point first, so that the chase starts there and
        // does not glide over from the old position.
        smoothFollow.SetCamToWantedPoseInstantly(groundController.BowlerScript.specCamRef2);
        OnChangeCameModeAction(CamMode.Bowler);
    }

    private Routine StopAtTheRope()
    {
        yield return Wait.Until(() => groundController.flight.IsBallPassedBoundaryLine(0));
        // Holds the camera where it is while the ball flies on; OnBowlerReadyToBowl clears it.
        smoothFollow.StopFollow = true;
    }

    /// <returns>Whether this device has a spectator's camera at all.</returns>
    private bool Hear(CamStateBasedOnGroundAction moment)
    {
        if (!ShouldSpecCamON)
            return false;
        // Set before the refresh, because SHowORHideJoyNZoomCn chooses by this moment.
        camStateBasedOnGroundAction = moment;
        SHowORHideJoyNZoomCn();
        return true;
    }
}
