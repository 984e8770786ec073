/*
 * Shows the ground without its players while a match's pages are open. ShowMe clears the field,
 * hangs the camera from the holder and runs ChangeCamera, which goes round the three views until
 * it is stopped. HideMe saves the place, stops the routine and brings the batsmen and umpires
 * back, so the next ShowMe goes on from there. CamAction and StartRotation are kept on
 * GameModelScript, and both are reset by HideMe.
 */
namespace Tarlons.Game;

/// <summary>The empty ground behind the pages of a match, in three slowly turning views. The hub turns the pivot.</summary>
public sealed class GroundCameraController : Component
{
    private const int LowView = 2;
    private static readonly Vector3 OutOfSight = new(0, 0, -100);

    /// <summary>By the hub's view number, less one.</summary>
    private static readonly (Vector3 Position, float Pitch, float FieldOfView, float RealSeconds)[] Views =
    [
        (new(0, 45.3f, -97.8f), 22.4f, 30, 8),
        (new(0, 0.8f, -69.87f), 0, 72.4f, 14),
        (new(0, 0.8f, 0), -10.34f, 40, 14),
    ];

    public GameModel GameModelScript = null!;
    public Node MainCameraHolder = null!;
    public Camera MainCameraComponent = null!;

    // Where the last overview stopped, for the next to go on from.
    private Vector3 SavedCameraHolderPos,
        SavedCameraHolderRot;
    private int SavedCameraAction;
    /// <summary>
    /// False until the first HideMe; from then on ShowMe ignores the view it is given and uses the
    /// saved one.
    /// </summary>
    private bool SavedData;
    private RoutineHandle? ChangeCameraRoutine;

    public Node MainCamera => MainCameraComponent.Node;
    public Node MainCameraTransform => MainCamera;
    public Node MainCameraHolderTransform => MainCameraHolder;
    private GroundController Ground => GameModelScript.GroundControllerScript;

    protected override void OnWake() => MainCameraComponent = Node.Require("CutSceneCamera").Get<Camera>();

    /// <param name="camAction">The view to start with, 1 to 3, if there is none to go on from; -1 means 1.</param>
    public void ShowMe(int camAction)
    {
        // A second ShowMe would otherwise leave two routines changing the same camera.
        Stop(ChangeCameraRoutine);
        // The first entry of the fielder array is skipped. These players are moved and not hidden,
        // and HideMe does not put them back.
        foreach (var player in Ground.fielder.Skip(1).Append(Ground.wicketKeeper))
            player.Position = OutOfSight;
        changeStatus(false);

        MainCamera.SetActive(true);
        MainCameraComponent.Enabled = true;
        MainCamera.Parent = MainCameraHolder;
        if (SavedData)
            (MainCameraHolder.Position, MainCameraHolder.EulerAngles) = (SavedCameraHolderPos, SavedCameraHolderRot);

        GameModelScript.StartRotation = true;
        Ground.cameras.turnOffAllCameraFor360Scenes();
        ChangeCameraRoutine = Run(ChangeCamera(SavedData ? SavedCameraAction : camAction));
    }

    public void HideMe()
    {
        (SavedCameraHolderPos, SavedCameraHolderRot) = (MainCameraHolder.Position, MainCameraHolder.EulerAngles);
        (SavedCameraAction, SavedData) = (GameModelScript.CamAction, true);
        // The saving above has to come first, as the lines below zero both the view number and the
        // holder.
        Stop(ChangeCameraRoutine);
        (GameModelScript.StartRotation, GameModelScript.CamAction) = (false, 0);

        // Detached before the holder is zeroed, so that the camera is not carried along with it.
        MainCamera.Parent = null;
        MainCameraHolder.Position = MainCameraHolder.EulerAngles = MainCamera.EulerAngles = Vector3.Zero;
        var room = MultiplayerManager.Instance;
        // The camera is raised to 0.5 only when both conditions hold; otherwise it rests at the
        // origin.
        MainCamera.Position = new(0, room.IsEsporstsMode() && room.roomInfo.ReSynchSpec ? 0.5f : 0, 0);
        changeStatus(true);
    }

    /// <summary>Shows or hides the batsmen and the umpires.</summary>
    public void changeStatus(bool Value)
    {
        foreach (var actor in (Node[])[Ground.batsman, Ground.runner, Ground.mainUmpire, Ground.sideUmpire])
            actor.SetActive(Value);
    }

    public Routine ChangeCamera(int camAction)
    {
        // Turns -1 and 0 into view 1. A number above 3 would skip the loop and show no view.
        GameModelScript.CamAction = Math.Max(camAction, 1);
        while (GameModelScript.CamAction >= 1 && GameModelScript.CamAction <= Views.Length)
        {
            var number = GameModelScript.CamAction;
            var view = Views[number - 1];
            // Only this view puts the holder back at the middle, and its angles are left alone so
            // that the turn goes on.
            if (number == LowView)
                MainCameraHolder.Position = Vector3.Zero;
            (MainCamera.Position, MainCamera.EulerAngles) = (view.Position, new(view.Pitch, 0, 0));
            MainCameraComponent.FieldOfView = view.FieldOfView;
            // The three waits are 8.1, 14.1 and 14.1 seconds, so a full round takes 36.3.
            yield return Wait.RealSeconds(view.RealSeconds + 0.1f);
            // Goes 1, 2, 3 and back to 1. It counts from the number read before the wait, so
            // setting CamAction to 0 meanwhile does not end the loop; the routine itself must be
            // stopped, as HideMe does.
            GameModelScript.CamAction = number % Views.Length + 1;
        }
    }
}
