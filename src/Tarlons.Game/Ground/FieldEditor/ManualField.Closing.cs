/*
 * Ends an editing session on each device: checks the field, agrees the moment to close, then
 * stores or restores the field and gives the view back to the match. saveBtnClicked and
 * cancelBtnClicked lead to saveAndCloseManualField, which sends hand-placed spots and keeps asking
 * the devices to close. saveAndCloseManualFieldAfterAck answers that request, stops the asking and
 * runs CloseNow or CloseNow2v2, which wait for the other players before calling Close. The closing
 * flag, shared by both halves, shuts off input from the first step on.
 */
namespace Tarlons.Game;

// Saving the field, and closing the editor on every device together.
public sealed partial class ManualField
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    public const string BodylineNotice = "Prefabs/BodylineObj";

    private const byte ReachedTheClose = 5;
    private const byte SeatReachedTheClose = 11;
    /// <summary>
    /// A value of oversSelectedIndex, not a number of overs.
    /// </summary>
    private const int TwentyOverMatch = 5;

    /// <summary>Real seconds that the close waits for a device that is in the room and does not answer.</summary>
    private const float Patience = 6;

    public Vector3 _popupCrease = new(0, 0, Pitch.Crease);
    public int innerFielder;

    /// <summary>
    /// Taken in OnWake, before a mode is entered, so that RestoreFieldAtOpening can go back to it.
    /// </summary>
    private (int IsManual, Vector3[] Spots, int Preset) fieldAtOpening;
    private Node? bodylineNotice;
    private bool closing;

    private bool BreaksBodylineRule => getPopupCreaseFielderCount() > FieldRules.MostInBodylineSector;
    /// <summary>
    /// Only a hand-placed field can count as illegal here. A bodyline breach ends the test early,
    /// so innerFielder then keeps its earlier count.
    /// </summary>
    private bool IsIllegalManualField => fieldType == ManualMode && (BreaksBodylineRule || !fieldRestrictionOnSide());

    private string? Refusal =>
        FieldRules.RefuseField(
            Spots,
            new(CONTROLLER.PowerPlay, CONTROLLER.lastTenOvers, CONTROLLER.oversSelectedIndex == TwentyOverMatch),
            LeftHanded
        );

    public int getPopupCreaseFielderCount() => FieldRules.InBodylineSector(Spots, _popupCrease, LeftHanded);

    /// <summary>
    /// Refreshes innerFielder as a side effect; the answer itself comes from Refusal, where null
    /// means that the field is allowed.
    /// </summary>
    public bool fieldRestrictionOnSide()
    {
        innerFielder = Spots.Count(FieldRules.IsInsideCircle);
        return Refusal == null;
    }

    public void saveBtnClicked()
    {
        ClearMessages();
        // The bodyline rule is tested first because it has a notice of its own besides the text.
        if (BreaksBodylineRule)
            createBodyLineObj();
        else if (Refusal is { } refusal)
            ShowMessage(refusal);
        else
            saveAndCloseManualField("save");
    }

    public void createBodyLineObj()
    {
        ShowMessage("Only 2 fielders are allowed behind square on the leg side");
        bodylineNotice ??= Resources.Load<Template>(BodylineNotice)?.Instantiate();
        bodylineNotice?.Name = "BodylineObj";
        bodylineNotice?.LocalScale = new(LeftHanded ? 1 : -1, 1, 1);
    }

    /// <summary>Asks first when leaving would lose the field that he has been placing.</summary>
    public void cancelBtnClicked()
    {
        if (IsIllegalManualField)
            errorPopup.SetActive(true);
        else
            yesClicked();
    }

    public void yesClicked() => saveAndCloseManualField("cancel");

    public void noClicked() => errorPopup.SetActive(false);

    public void saveAndCloseManualField(string str)
    {
        // False on a watching device and after the first call, so a second click cannot start
        // another request.
        if (!TakesInput)
            return;

        // Set before the spots go out, so that no drag can move a fielder after his spot was sent.
        closing = true;
        errorPopup.SetActive(false);
        if (fieldType == ManualMode)
            PublishEveryFielder();
        Run(AskAllToClose());
    }

    public void saveAndCloseManualFieldAfterAck()
    {
        // AskAllToClose repeats its call every two seconds, so this can run again while a close is
        // waiting; a second routine would close twice.
        if (IsRunning(nameof(CloseNow)) || IsRunning(nameof(CloseNow2v2)))
            return;

        closing = true;
        Stop(nameof(AskAllToClose));
        Room.SetScreenAckIndex(ReachedTheClose);
        Run(Room.Is2v2Mode() ? CloseNow2v2("save") : CloseNow("save"));
        if (Room.IsSpectator())
            ground.IGround_Action?.ShowSpecControls();
    }

    public Routine CloseNow(string str)
    {
        // Only polls made with the line up and the master client present add to silence, so the
        // limit is about 60 polls of 0.1 seconds and an outage does not use it up.
        for (var silence = 0f; silence < Patience; )
        {
            yield return Wait.RealSeconds(0.1f);
            if (!Room.isConnectedWithRealtime() || !Room.IsMasterNClientAvailable())
                continue;
            if (BothPlayersHaveClosed())
                break;
            silence += 0.1f;
        }
        // BothPlayersHaveClosed holds a batting player until fieldSetUpDone reads 1, so the
        // bowling device reports before it closes.
        if (Edits)
            Room.SetFieldSetUpDone(1);
        Close(str);
    }

    public Routine CloseNow2v2(string str)
    {
        for (var silence = 0; silence < Patience; )
        {
            Room.SetScreenAckIndex2v2(SeatReachedTheClose);
            yield return Wait.RealSeconds(1);
            if (Room.AllSeatsAcknowledged(SeatReachedTheClose))
                break;
            if (Room.isConnectedWithRealtime())
                silence++;
        }
        Close(str);
    }

    /// <summary>Closes a watching copy at once, keeping nothing.</summary>
    public void CloseNowSpec(string str)
    {
        destroyManualField();
        BackToTheBowler();
    }

    /// <summary>Takes the editor down without saving or telling anyone.</summary>
    public void destroyManualField()
    {
        foreach (var marker in Markers)
        {
            // The marker is a component on a fielder who outlives the editor, so his ring is
            // switched off before the marker goes.
            marker.resetMe();
            marker.Destroy();
        }
        foreach (var number in Numbers)
            ground.fielderScript[number].TurnOffLevelIndicator();

        ClearMessages();
        ShowEditingGround(false);
        EditorCamera.NearClip = 1.4f;
        EditorCamera.Enabled = false;
        hub.isShowingManualField = false;
        hub.ShowOrHideLevelPlacement(false);
        hub.BatsmanSelectionScript.ChatBG?.Interactable = true;
        instance = null;
        Node.Destroy();
    }

    /// <summary>The field is stored as it would stand for a right-hander.</summary>
    public void saveManualFieldPlacement()
    {
        // The leading zero fills entry 0, so that each spot's index is the fielder's number.
        ground.fielding.TakeTheField(
            1,
            [Vector3.Zero, .. Spots.Select(spot => FieldPresets.ForStriker(spot with { Y = 0 }, LeftHanded))]
        );
        AutoSave.SaveCustomField(ground.fielding.manualFieldPosition);
    }

    /// <summary>The call comes back to this device too; one made while the line is down is lost, so it is repeated.</summary>
    private static Routine AskAllToClose()
    {
        while (true)
        {
            Room.HideManualField();
            yield return Wait.RealSeconds(2);
        }
    }

    private static bool BothPlayersHaveClosed() =>
        Room.GetRealtimeHashByte(RoomProperty.screenAckMaster, 0) == ReachedTheClose
        && Room.GetRealtimeHashByte(RoomProperty.screenAckClient, 0) == ReachedTheClose
        && (!Room.IsBattingTeamNotSpec() || Room.GetRealtimeHashByte(RoomProperty.fieldSetUpDone, 0) == 1);

    private void Close(string str)
    {
        // Must come first: Spots reads the fielders where they stand, and BackToTheBowler resets
        // them.
        if (str == "save")
            KeepTheField();
        SetFieldPreview();
        destroyManualField();

        if (showCutScene)
        {
            showCutScene = false;
            hub.CutScenesScript.Node.SetActive(true);
            hub.CutScenesScript.showManualFieldCutScene();
        }
        else
            BackToTheBowler();

        if (CONTROLLER.UserIsBatting && !Room.IsSpectator())
        {
            hub.BattingControlsScript.BoosterUI.SetActive(true);
            hub.BowlingControlsScript.WaitTimeTextToBatsmen.SetActive(true);
        }
    }

    /// <summary>Every device sees the same spots by now, so they all come to the same answer.</summary>
    private void KeepTheField()
    {
        if (IsIllegalManualField)
            RestoreFieldAtOpening();
        else if (fieldType == ManualMode)
            saveManualFieldPlacement();
        else
            ground.fielding.TakeTheField(0);
    }

    private void RestoreFieldAtOpening()
    {
        ground.fielding.TakeTheField(fieldAtOpening.IsManual, fieldAtOpening.Spots);
        // Only the bowling device puts the preset index back and sends it, and only when it has
        // changed.
        if (!Edits || CONTROLLER.fielderChangeIndex == fieldAtOpening.Preset)
            return;
        CONTROLLER.fielderChangeIndex = fieldAtOpening.Preset;
        Room.SetMyFieldIndexToOpponent(fieldAtOpening.Preset);
    }

    private void BackToTheBowler()
    {
        ground.fielding.ResetFielders();
        ground.mainCamera.Enabled = true;
        hub.PreviewScreenScript.ShowMe();
        hub.ScoreBoardScript.ShowMe();
        hub.BowlingControlsScript.ShowMe();
        hub.BowlingControlsScript.ShowBlocker();
        hub.PreviewScreenScript.closedManualField();
    }

    private void ClearMessages()
    {
        ShowMessage("");
        bodylineNotice?.Destroy();
        // Null lets createBodyLineObj load a fresh notice through its ??=.
        bodylineNotice = null;
    }
}
