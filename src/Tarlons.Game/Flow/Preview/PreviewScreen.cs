namespace Tarlons.Game;

/// <summary>The small live map of the field, with the bowling side's buttons for setting it and for changing sides.</summary>
public sealed partial class PreviewScreen : MatchPage
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>Canvas units to a metre.</summary>
    private const float MapScale = 1.23f;
    private const float SecondsBetweenEdits = 2;

    public Template manualFieldSetupPrefab = ManualField.Template;
    public Node Parent = null!;
    public bool canOpenManualField = true;

    private GroundController Ground => GameModelScript.GroundControllerScript;
    private static bool MaySetField => !Room.BowlingTeamCurrentFielder() && !Room.IsBattingTeamOrSpec();

    public void ShowMe()
    {
        PreviewScreen_3D.instance.ShowMe();
        if (Room.BowlingTeamCurrentFielder() || Room.IsSpectator())
            GameModelScript.spectatorCam.OrNull()?.HideSpecControls();
        if (CONTROLLER.UserIsBatting)
            (GroundBG.Interactable, bowlerSideUIButton.Visible) = (false, false);
        else
            SetFieldPreview();

        // A batsman with the stick has the miniature instead.
        if (CONTROLLER.controllerType == 1 && CONTROLLER.UserIsBatting)
            HideMe();
        else
            Open();
    }

    public void HideMe() => Hide();

    public void UpdatePreviewScreen(IReadOnlyDictionary<string, Vector3> positions)
    {
        var scale = CONTROLLER.cameraType == 1 && !CONTROLLER.UserIsBowling ? -MapScale : MapScale;
        FieldIcons.Place(icons, positions, scale, static (scale, _, place) => OnTheMap(scale, place));
    }

    /// <summary>Where a place on the ground shows on the map, in canvas units from its middle.</summary>
    /// <remarks>A fielder chasing past the rope, or the ball over it, rests on the map's edge and not off it.</remarks>
    public static Vector3 OnTheMap(float scale, Vector3 place)
    {
        var spot = scale * new Vector2(place.X, place.Z);
        return new(spot.Length() > MapEdge ? Vector2.Normalize(spot) * MapEdge : spot, 0);
    }

    public void SetFieldPreview() =>
        Fieldstatus.Text =
            Ground.fielding.isManualField == 1 ? "Manual Field" : FieldPresets.Name(CONTROLLER.fielderChangeIndex);

    /// <summary>True offers the bowler the other side of the wicket; false takes that away, with the field's name.</summary>
    public void hideBtns(bool boolean)
    {
        if (!boolean)
            (bowlerSideUIButton.Visible, Fieldstatus.Text) = (false, "");
        else if (MaySetField)
            bowlerSideUIButton.Visible = true;
    }

    public void enableManualField(bool _bool) => ManualButton.Interactable = GroundBG.Interactable = _bool;

    public void BowlerSideChangeClicked() => Ground.bowling.ActivateBowlerSideChangeViaUI();

    public void UpdateBowlerSideChangeUI(string side)
    {
        if (
            side is not (Side.Left or Side.Right)
            || CONTROLLER.BowlerType is < BowlerTypes.Fast or > BowlerTypes.Medium
        )
            return;
        var height = CONTROLLER.BowlerType is BowlerTypes.OffSpin or BowlerTypes.LegSpin ? -204 : -175;
        bowlerSideUIButton.AnchoredPosition = new(side == Side.Left ? -100 : 100, height);
    }

    /// <summary>The field stays as it is for a free hit to the batsman who faced the no-ball.</summary>
    public bool canChangeFieldPlacement() => !Ground.fielding.FieldIsFrozen;

    public void ManualFieldPlacement()
    {
        if (!MaySetField || !canOpenManualField || !ManualField.CanOpen)
            return;
        if (!canChangeFieldPlacement())
        {
            GameModelScript.FreeHitValidationScript.ShowMe();
            return;
        }
        AfkTimer.instance.StopAllCourotinesAFK();
        AfkTimer.instance.StartTimer(AfkTimer.instance.FieldingTime, TurnKind.FieldPlacement);
        OpenEditor();
        // The other side is shown the editor only while both devices stand ready for the ball.
        if (CONTROLLER.UserIsBowling && !BothReadyForBall)
            return;
        if (CONTROLLER.UserIsBowling)
        {
            Room.SetScreenAckIndex(ScreenAck.None);
            Room.ShowManualField();
        }
        ShowFieldersLevels();
    }

    private static bool BothReadyForBall =>
        Room.isConnectedWithRealtime()
        && Room.GetRealtimeHashInt(RoomProperty.masterScreenIndex, -1) == ScreenIndex.ReadyForBall
        && Room.GetRealtimeHashInt(RoomProperty.clientScreenIndex, -1) == ScreenIndex.ReadyForBall;

    public void ManualFieldPlacementForBattingTeam()
    {
        GameModelScript.BowlingControlsScript.WaitTimeTextToBatsmen.SetActive(false);
        GameModelScript.BattingControlsScript.BoosterUI.SetActive(false);
        OpenEditor();
        ShowFieldersLevels();
    }

    public void closedManualField()
    {
        enableManualField(true);
        hideBtns(true);
        Run(PauseManualField());
    }

    public Routine PauseManualField()
    {
        canOpenManualField = false;
        yield return Wait.RealSeconds(SecondsBetweenEdits);
        canOpenManualField = true;
    }

    public void ResetBallSimulationStrings()
    {
        if (SpectatorExtraControls.IsBallSimulationShown)
            GameModelScript.BallSimulationSkipped();
        CONTROLLER.BS_BallNumber.AsSpan(1).Clear();
    }

    protected override void OnStart() => AfkTimer.instance.SetPreviewScreenScript();

    private void OpenEditor()
    {
        enableManualField(false);
        hideBtns(false);
        GameModelScript.ShowOrHideLevelPlacement(true);
        GameModelScript.AllowChat(false);
        GameModelScript.CloseChatBox();
        Ground.presentation.activateStadium();
        manualFieldSetupPrefab.Instantiate(Parent);
    }

    private void ShowFieldersLevels()
    {
        for (var slot = 1; slot <= FieldPresets.Outfielders; slot++)
            Ground.fielderScript[slot].TurnOnLevelIndicator();
    }
}
