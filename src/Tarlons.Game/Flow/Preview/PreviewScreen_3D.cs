/*
 * Shows, aims and places the miniature during play. ShowMe and HideMe switch it as a whole,
 * UpdatePreviewScreen moves the icons and turns the striker, and OnStep stretches his wedge by the
 * stick's pull. The camera type decides which camera draws it, where it stands and which way round
 * it is, so SetPreviewCamLayers and ChangePreviewSide both have to run again when that type
 * changes.
 */
namespace Tarlons.Game;

/// <summary>A miniature of the field beside the striker, which shows a batsman with the stick where he is aiming.</summary>
public sealed partial class PreviewScreen_3D : Component
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    public const int Layer = 21;

    /// <summary>Metres to a unit of the miniature.</summary>
    private const float Shrink = 17;
    private const float Size = 0.23f;

    /// <summary>
    /// A reference into the current world's state, so the assignment in Create is stored there and
    /// not in a copy.
    /// </summary>
    public static ref PreviewScreen_3D instance => ref Here.instance;

    public GameModel gameModelScript = null!;
    public Vector3 shiftLeft_ForRHB = new(-1.45f, 0.25f, 7.85f);
    public Vector3 shiftRight_ForLHB = new(1.45f, 0.25f, 7.85f);

    private GroundController Ground => gameModelScript.GroundControllerScript;
    private Joystick joystick_script => gameModelScript.BattingControlsScript.joystick;
    private static bool IsBattingView => CONTROLLER.cameraType == 1;

    public void ShowMe()
    {
        if (Ground.ballStatus == BallStatus.ShotSuccess)
            return;
        HideMe();
        SetShown(CONTROLLER.controllerType != 0 && !CONTROLLER.UserIsBowling);
    }

    public void HideMe()
    {
        // Zero across and along folds the wedge away. OnStep does nothing while the miniature is
        // hidden, so an old reach can't show at the next ShowMe.
        StrikerQuad_GO.LocalScale = Vector3.UnitY;
        SetShown(false);
    }

    public void UpdatePreviewScreen(IReadOnlyDictionary<string, Vector3> positions)
    {
        // Icons lie flat on the disc except the ball, which keeps its height and floats 0.25
        // above: at 3.4 m it stands at 3.4 / 17 + 0.25 = 0.45.
        FieldIcons.Place(icons, positions, Shrink, static (shrink, name, place) =>
            (place / shrink) with
            {
                Y = name == FieldIcons.Ball ? place.Y / shrink + 0.25f : 0,
            }
        );
        // The extra 180 undoes the half turn that ChangePreviewSide gives the miniature outside
        // the batting view. An angleVal of 90 gives 0 there and 180 here, and the wedge points the
        // same way.
        icons[FieldIcons.Striker].LocalEulerAngles = new(
            0,
            90 - joystick_script.angleVal + (IsBattingView ? 0 : 180),
            0
        );
    }

    public void SetBattingSkill(float skillLvl) =>
        StrikerQuad.LocalScale = new(2.2f - (skillLvl / 100 + 0.5f), 1, 2.2f);

    /// <summary>The batting view has the miniature in its own picture; the long lens of the other view could not.</summary>
    public void SetPreviewCamLayers()
    {
        var main = Ground.mainCamera;
        main.LayerMask = IsBattingView ? main.LayerMask | (1 << Layer) : main.LayerMask & ~(1 << Layer);
        _previewcam.Enabled = !IsBattingView;
    }

    public void ChangePreviewSide()
    {
        var onTheLeft = IsBattingView && CONTROLLER.StrikerHand == Side.Right;
        miniature.LocalPosition = onTheLeft ? shiftLeft_ForRHB : shiftRight_ForLHB;
        miniature.LocalEulerAngles = new(IsBattingView ? 10 : 20, 0, 0);
        // Negative x and z together make a half turn about the vertical, not a mirror image.
        miniature.LocalScale = IsBattingView ? new(Size) : new(-Size, Size, -Size);
        _previewcam.Node.Position = new(onTheLeft ? -1 : 1, IsBattingView ? 0.5f : 0.35f, 11.65f);
        // Aiming comes last, as it depends on where both the miniature and the camera have been
        // put.
        _previewcam.Node.LookAt(miniature);
    }

    public void HideAssetsForNetPractice()
    {
        foreach (var name in FieldIcons.Fielders.Append(FieldIcons.NonStriker))
            if (icons.Remove(name, out var icon))
                icon.SetActive(false);
    }

    protected override void OnStep()
    {
        if (!miniature.ActiveSelf)
            return;
        // The 0.3 makes even a slight pull visible: 0.5 gives 0.8, while no pull gives no wedge.
        var reach = joystick_script.pullVal > 0 ? joystick_script.pullVal + 0.3f : 0;
        StrikerQuad_GO.LocalScale = new(reach, 1, reach);
    }

    private void SetShown(bool shown)
    {
        miniature.SetActive(shown);
        _previewcam.Node.SetActive(shown);
    }

    private sealed partial class WorldState
    {
        public PreviewScreen_3D instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
