namespace Tarlons.Game;

// The cut-scene camera, its rig, and the wait for a scene's end.
public sealed partial class CutScenes
{
    private const float UsualNearClip = 0.1f;
    private const float WholeClip = 0.99f;

    public static float isAnimationPlaying(Animator anim) => anim.NormalizedTime;

    /// <summary>Mounts the camera on the rig and plays a camera clip round an anchor.</summary>
    public void Film(string clip, StageMark anchor, CameraSetUp mounting, float nearClip = UsualNearClip)
    {
        teamCelebrationGO_Parent.StandAt(anchor);
        teamCelebrationGO_Parent.LocalScale = Vector3.One;
        teamCelebrationGO.Parent = teamCelebrationGO_Parent;
        CutTo(mounting, nearClip, teamCelebrationGO);
        PlayCameraClip(clip);
    }

    public void reset_teamCelebrationParent() => teamCelebrationGO_Parent.StandAt(default);

    private void Film(string clip, StageMark anchor, float lens) => Film(clip, anchor, CameraSetUp.Mounted(lens));

    private void CutTo(CameraSetUp setUp, float nearClip = UsualNearClip, Node? mount = null)
    {
        Ground.cameras.turnOffAllCameraForCutScenes();
        CutSceneCamera.Take(setUp, mount);
        CutSceneCamera.NearClip = nearClip;
        CutSceneCamera.Enabled = true;
    }

    private void PlayCameraClip(string clip)
    {
        var driver = Ground.cameraAnimationScript;
        driver.anim = celebrationAnim;
        driver.setSpeed(1);
        driver._playAnimation(clip);
    }

    private void DetachCamera() => CutSceneCamera.Node.Parent = null;

    /// <summary>Ends the scene when a clip has played a share of its length. Only one scene is watched at a time.</summary>
    private void Watch(Animator animator, float share, Action end)
    {
        // The director is put away for every ball, and routines need it out.
        Node.SetActive(true);
        StopWatching();
        Run(Watching(animator, share, end));
    }

    private void StopWatching() => Stop(nameof(Watching));

    private Routine Watching(Animator animator, float share, Action end)
    {
        do
        {
            setShadow();
            yield return Wait.Frame;
        } while (isAnimationPlaying(animator) < share);
        end();
    }
}
