/*
 * Opens the field editor, switches it between presets and hand placement, and steps through the
 * presets. OnWake finds the match objects, records the field at opening and adds a marker to each
 * outfielder; OnStart then hides the match screens, places the camera and enters the mode in
 * force. Edits divides the devices: the bowling one sends a change through Room and applies it to
 * its own copy, while the ForBattingTeam methods apply a mode without sending it. Both modes go
 * through EnterMode, which expects the fielding to hold the new field already.
 */
namespace Tarlons.Game;

/// <summary>
/// The field editor. The bowling side steps through the presets, swaps fielders or places them by hand, and every
/// other device watches in a copy of its own.
/// </summary>
public sealed partial class ManualField : Component
{
    public const string PresetMode = "preset";
    public const string ManualMode = "manual";

    /// <summary>
    /// Returns a reference, so callers can set it as well as read it; the value lives in the
    /// current WorldSlot.
    /// </summary>
    public static ref ManualField? instance => ref Here.instance;

    public string fieldType = PresetMode;

    /// <summary>A preset step is pending, so the tables are refilled when the name is next shown.</summary>
    public bool IsNxtOrPrevClicked;
    public bool showCutScene;

    /// <summary>By fielder number; entry 0 stays empty.</summary>
    public ManualFieldMovement[] fieldMovement = [];

    private GameModel hub = null!;
    private GroundController ground = null!;

    public static Template Template => new("ManualField", node => node.Add<ManualField>().Build());

    /// <summary>The other devices can open their copies only while both players are waiting for the delivery.</summary>
    public static bool CanOpen =>
        Room.isConnectedWithRealtime()
        && Room.GetRealtimeHashInt(RoomProperty.masterScreenIndex, -1) == 3
        && Room.GetRealtimeHashInt(RoomProperty.clientScreenIndex, -1) == 3;

    private static MultiplayerManager Room => MultiplayerManager.Instance;

    /// <summary>This is the copy that sets the field.</summary>
    private static bool Edits => GroundController.IsBowlingDevice;

    private static IEnumerable<int> Numbers => Enumerable.Range(1, FieldPresets.Outfielders);
    private IEnumerable<ManualFieldMovement> Markers => fieldMovement.Skip(1);
    /// <summary>
    /// Entry 0 here is fielder 1, unlike fieldMovement and the stored field, where the index is the
    /// fielder's number.
    /// </summary>
    private Vector3[] Spots => [.. Numbers.Select(number => ground.fielder[number].Position)];
    private bool TakesInput => Edits && !closing;
    private Camera EditorCamera => ground.introCamera;
    private bool LeftHanded => !ground.RightHandedStriker;

    protected override void OnWake()
    {
        instance = this;
        Node.Name = "ManualField";
        hub = Node.Require("GameModelScript").Get<GameModel>();
        ground = hub.GroundControllerScript;
        fieldAtOpening = (
            ground.fielding.isManualField,
            ground.fielding.manualFieldPosition,
            CONTROLLER.fielderChangeIndex
        );

        fieldMovement = [null!, .. Numbers.Select(AddMarker)];
        fieldBlocker.SetActive(!Edits);
        // Cleared at the end of OnStart, once a mode has been entered.
        hub.isShowingManualField = true;
    }

    protected override void OnStart()
    {
        hub.PreviewScreenScript.HideMe();
        hub.ScoreBoardScript.HideMe();
        hub.BowlingControlsScript.HideMe();
        hub.BowlingControlsScript.HideBlocker();
        if (!Edits)
            RealtimeChatRPC.instance.OrNull()?.CloseChatBox();

        LookDownOnTheField();
        ShowEditingGround(true);
        if (ground.fielding.isManualField == 1)
            ShowManualField();
        else
            ShowPresetField();
        hub.isShowingManualField = false;
    }

    protected override void OnDestroy()
    {
        // A newer editor may have taken the slot by now, and its entry must stay.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    public bool IsVisible() => Node.ActiveInHierarchy;

    public void ShowPresetField()
    {
        if (Edits)
            Room.ShowPresetFieldForBattingTeam();
        ShowPresetFieldForBattingTeam();
    }

    public void ShowPresetFieldForBattingTeam()
    {
        // Has to precede EnterMode, whose SetFieldPreview reads isManualField and the index in
        // use.
        ground.fielding.TakeTheField(0);
        EnterMode(PresetMode);
        ground.fielding.UpdateResetFielders();
    }

    public void ShowManualField()
    {
        if (Edits)
            Room.ShowManualFieldForBattingTeam();
        ShowManualFieldForBattingTeam();
        // Each device loads a saved field of its own on entering this mode, so the spots are sent
        // afterwards to bring the copies into line.
        if (Edits)
            PublishEveryFielder();
    }

    public void ShowManualFieldForBattingTeam()
    {
        var stored = AutoSave.LoadCustomFieldData();
        // Entry 0 is stored as zero in any case, so entry 1 shows whether a field was saved;
        // without one the fielders stay where they are.
        if (stored[1] != Vector3.Zero)
        {
            ground.fielding.TakeTheField(1, stored);
            ground.fielding.ResetFielders();
        }
        EnterMode(ManualMode);
    }

    public void PrevBtnClicked() => StepPreset(FieldPresets.Previous);

    public void NextBtnClicked() => StepPreset(FieldPresets.Next);

    /// <summary>
    /// Asking has an effect: a frozen field also brings up FreeHitValidationScript.
    /// </summary>
    public bool canChangeFieldPlacement()
    {
        if (ground.fielding.FieldIsFrozen)
            hub.FreeHitValidationScript.ShowMe();
        return !ground.fielding.FieldIsFrozen;
    }

    public void SetFieldPreview()
    {
        if (IsNxtOrPrevClicked)
            ground.fielding.ClearFielderListForChanges();
        IsNxtOrPrevClicked = false;
        presetName.Text = FieldPresets.Name(ground.fielding.FieldIndexInUse);
        hub.PreviewScreenScript.Fieldstatus.Text =
            ground.fielding.isManualField == 1 ? "Manual Field" : presetName.Text;
    }

    /// <summary>
    /// An empty text also hides the warning, since its ShownWhen condition in Build tests for one.
    /// </summary>
    public void ShowReshuffle(bool warnBatsman, bool tellBowler)
    {
        FieldingReshuffledText.Text = warnBatsman ? "Watch out! Fielding reshuffled" : "";
        BowlerShuffle.SetActive(tellBowler && fieldType == PresetMode);
    }

    /// <summary>
    /// Any status but showButton is ignored.
    /// </summary>
    public void initManualField(string buttonStatus)
    {
        if (buttonStatus != "showButton")
            return;
        showButtons();
        rotateCamToFielder();
    }

    public void showButtons()
    {
        foreach (var marker in Markers)
            marker.activateMe();
    }

    private ManualFieldMovement AddMarker(int number)
    {
        var marker = ground.fielder[number].Add<ManualFieldMovement>();
        marker.initFielder(number);
        return marker;
    }

    private void EnterMode(string mode)
    {
        fieldType = mode;
        ShowMode(manual: mode == ManualMode);
        ClearMessages();
        ForgetTheTap();
        SetFieldPreview();
        showButtons();
    }

    private void StepPreset(Func<int, bool, int> step)
    {
        if (!Edits || !canChangeFieldPlacement())
            return;

        // The flag and the new index must both be set before SetFieldPreview, which uses up the
        // flag to refill the tables and then shows the name.
        IsNxtOrPrevClicked = true;
        CONTROLLER.fielderChangeIndex = step(CONTROLLER.fielderChangeIndex, CONTROLLER.PowerPlay);
        SetFieldPreview();
        Room.SetMyFieldIndexToOpponent(CONTROLLER.fielderChangeIndex);
    }

    private void LookDownOnTheField()
    {
        var pivot = Node.Require("IntroCameraPivot");
        // A tween still running would go on moving the camera after it has been placed.
        Tween.KillAll(pivot);
        Tween.KillAll(EditorCamera.Node);
        pivot.Position = pivot.EulerAngles = Vector3.Zero;
        EditorCamera.Node.Parent = pivot;
        EditorCamera.Node.Position = new(0, 113, -30.8f);
        EditorCamera.Node.EulerAngles = new(78.6f, 0, 0);
        // Setting both alike marks the view as fully open, so FitTheWindow widens it on the next
        // step if the window is narrower than 16:9, to about 80.5 degrees at 4:3.
        EditorCamera.FieldOfView = widest = WidestView;
        EditorCamera.NearClip = 10;
        EditorCamera.Enabled = true;
        ground.mainCamera.Enabled = false;
    }

    private void ShowEditingGround(bool show)
    {
        ground.colorOutFieldMannualField.Enabled = show;
        ground.outfieldBannerAds.SetActive(!show);
    }

    private sealed partial class WorldState
    {
        public ManualField? instance;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
