/*
 * Walks the striker along X with a camera beside him. zoomToAnother picks a side and places the
 * camera, and OnStep then moves both each frame for as long as action holds one of the two sides.
 */
namespace Tarlons.Game;

/// <summary>Tracks the striker from one side as he walks out to open the batting.</summary>
public sealed class BatController : Component
{
    private const int FromTheLeft = 1;
    private const int FromTheRight = 2;

    public CutScenes CutScenesScript = null!;
    public int action = SceneAction.Unstarted;
    public int random;

    private float Side => action == FromTheLeft ? 1 : -1;

    public void zoomToAnother()
    {
        CutScenesScript.action = SceneAction.Unstarted;
        action = random = Dice.Pick(FromTheLeft, FromTheRight);
        var camera = CutScenesScript.CutSceneCameraTransform;
        camera.Position =
            CutScenesScript.batsmanCutScene.Position.WithY(camera.Position.Y) + new Vector3(-2.5f, 0, 2 * Side);
    }

    protected override void OnStep()
    {
        if (action is not (FromTheLeft or FromTheRight))
            return;
        var striker = CutScenesScript.batsmanCutScene;
        // He covers 1.15 a second and the camera 1.5, so the camera, starting 2.5 behind, gains
        // 0.35 a second and draws level after about 7 seconds.
        striker.Position += Vector3.UnitX * 1.15f * Clock.DeltaTime;
        CutScenesScript.CutSceneCamera.Drift(new(1.5f, 0, 0.5f * Side));
        CutScenesScript.CutSceneCameraTransform.LookAt(striker.Position.WithY(1.5f));
    }
}
