/*
 * Switches the screen between the main camera and the follow camera and frames the latter. Follow
 * and StandStill turn the main camera off and this node on; ShowMainCamera does the reverse.
 * Framing is set before OnChangeCameModeAction picks the target, because that call may then
 * shorten the distance.
 */
namespace Tarlons.Game;

// The views that the follow camera can take.
public sealed partial class SpectatorCamCn
{
    private const float UsualFieldOfView = 60;
    private const float ChaseDamping = 5;

    /// <summary>
    /// Nearer than the usual 3: a keeper standing up to a spinner is 2.2 behind the striker, and from 3 the camera would
    /// stand over his head.
    /// </summary>
    private const float StrikerDistance = 2;

    private void ResetCam()
    {
        UpdateFollowCamFov(UsualFieldOfView);
        smoothFollow.SetDamp(2, 3);
        smoothFollow.SetHeightNDistance(0.5f, 3);
    }

    /// <summary>Follows a mode's target, without making it the spectator's mode. A mode with none keeps the last.</summary>
    private void OnChangeCameModeAction(CamMode mode)
    {
        // The references start at mode 1, so Striker (1) reads index 0 and StumpCamera (8) index
        // 7. Default gives -1, which finds nothing and keeps the target.
        Follow(specRefs.ElementAtOrDefault(mode.ToInt() - 1) ?? smoothFollow.target);
        BattingCam = mode == CamMode.Striker;
        if (BattingCam)
            smoothFollow.distance = StrikerDistance;
    }

    private void BallCamInit()
    {
        ResetCam();
        // Replaces the 0.5 and 3 that ResetCam has just set, so it must come after.
        smoothFollow.SetHeightNDistance(1.5f, 8);
        Follow(ballCamBowlerRef);
        spectatorCamUIManeger.OnChangeCamMode(currentCamMode);
    }

    private void BallCamOnAction() => ChaseBall(fieldOfView: 90, height: 0.5f, distance: 3);

    private void StrikerCamAction()
    {
        // The distance is measured before the chase begins, so the camera starts as far from the
        // ball as it already stands. BattingCam ends up false, while currentCamMode stays Striker.
        ChaseBall(UsualFieldOfView, height: 3, Vector3.Distance(Node.Position, groundController.ball.Position));
        Node.EulerAngles = new(0, -90, 0);
        smoothFollow.SetCamToWantedPoseInstantly(groundController.ball);
    }

    private void ChaseBall(float fieldOfView, float height, float distance)
    {
        UpdateFollowCamFov(fieldOfView);
        smoothFollow.SetDamp(ChaseDamping, ChaseDamping);
        smoothFollow.SetHeightNDistance(height, distance);
        OnChangeCameModeAction(CamMode.Ball);
    }

    private void ShowStumpView()
    {
        ResetStumpCamRef();
        ResetCam();
        OnChangeCameModeAction(CamMode.StumpCamera);
    }

    private void ResetStumpCamRef()
    {
        // A tween still running on the reference would overwrite the pose set next.
        Tween.KillAll(stump1Ref);
        (stump1Ref.LocalPosition, stump1Ref.LocalEulerAngles) = (new(0, 0, 0.6f), new(90, 0, 0));
    }

    private void Follow(Node? target)
    {
        smoothFollow.target = target;
        // Only the stump reference is seen in first person; this overrides whatever follow mode
        // was set earlier.
        smoothFollow.followMode = target == stump1Ref ? CamFollowMode.IstPersonFollow : CamFollowMode.thirdPersonFollow;
        smoothFollow.Enabled = true;
        Node.SetActive(true);
        mainCam.Enabled = false;
    }

    private void StandStill(CameraSetUp view)
    {
        // With following left on, the camera would be drawn away from the given view.
        smoothFollow.Enabled = mainCam.Enabled = false;
        Node.SetActive(true);
        followCam.Take(view);
        UpdateFollowCamFov(view.Lens);
    }

    private void ShowMainCamera()
    {
        CloseSpecCamCn();
        mainCam.Enabled = true;
    }
}
