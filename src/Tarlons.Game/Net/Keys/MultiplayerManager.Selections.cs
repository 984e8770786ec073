namespace Tarlons.Game;

// The choices made between balls: batsmen, bowler, side of the wicket and field.
public sealed partial class MultiplayerManager
{
    private const int PlayersInATeam = 11;

    public void SetBattingTeamSelectionDone(int done) =>
        WriteIfConnected(RoomProperty.battingTeamSelectionDone.Is(done));

    public void SetBowlingTeamSelectionDone(int done) =>
        WriteIfConnected(RoomProperty.bowlingTeamSelectionDone.Is(done));

    public int GetBattingTeamSelectionDone() => Read(RoomProperty.battingTeamSelectionDone, 0);

    public int GetBowlingTeamSelectionDone() => Read(RoomProperty.bowlingTeamSelectionDone, 0);

    public void SelectBatsman(int index) => WriteAsCompetitor(RoomProperty.sIndex.Is(index));

    /// <summary>The non-striker is -1 when only one new batsman is picked.</summary>
    public void SelectStrikerIndex(int striker, int nonStriker)
    {
        if (!IsSpectator())
            WhenConnected(() => Write(RoomProperty.nwIndex.Is($"{striker}|{nonStriker}")), checks: 5);
    }

    public void SetBatTeamStri(int index) => WriteAsCompetitor(RoomProperty.BatStri.Is(index));

    public void SetBatTeamNonStri(int index) => WriteAsCompetitor(RoomProperty.BatNonStri.Is(index));

    public void SetBowlTeamStri(int index) => WriteAsCompetitor(RoomProperty.BowlStri.Is(index));

    public void SetBowlTeamNonStri(int index) => WriteAsCompetitor(RoomProperty.BowlNonStri.Is(index));

    public void IsAutoSelectOpeners(int value) => ToOthers(() => SetAutoSelect(value));

    [Remote(In.Ground)]
    public void SetAutoSelect(int value) => BatsmanPage.SetAutoSelectVal(value);

    public void SetStrikerNNonStriker(int striker, int nonStriker) =>
        ToOthers(() => UpdateStrikerNNonStriker(striker, nonStriker));

    [Remote(In.Ground)]
    public void UpdateStrikerNNonStriker(int striker, int nonStriker)
    {
        BatsmanPage.strikerIndex = striker;
        BatsmanPage.nonstrikerIndex = nonStriker;
        SetBowlTeamStri(striker);
        SetBowlTeamNonStri(nonStriker);
    }

    public void SelectBowler(int index) => ToOthers(() => SelectBowlerIndex(index));

    [Remote(In.Ground)]
    public void SelectBowlerIndex(int index) => BowlerPage.SetBowlerIndexToOthers(index);

    [Remote(In.Ground)]
    public void SelectCurrBowlerIndex(int index)
    {
        if (index is >= 0 and < PlayersInATeam)
            BowlerPage.currentBowler = index;
    }

    public void ContinueFromBowlerSelectionScreen(int bowler) =>
        WhenConnected(() => ToAll(() => SkipBowlerSelection(bowler)));

    [Remote(In.Ground)]
    public void SkipBowlerSelection(int bowler) => BowlerPage.ContinueFromBowlerSelectionScreen(bowler);

    /// <summary>
    /// The side is the room's, so that a snapshot taken by a device that had not yet heard of a change cannot undo the
    /// change on a spectator who loads it.
    /// </summary>
    public void SendBowlerSide(string side) => WriteAsCompetitor(RoomProperty.bowlerSide.Is(side));

    /// <summary>The side last written by the bowling device, or <paramref name="fallback"/> before it has written one.</summary>
    public string HeardBowlerSide(string fallback) => Read(RoomProperty.bowlerSide, fallback);

    /// <summary>How a peer that does not write the side tells of a change.</summary>
    [Remote(In.Ground)]
    public void SetBowlerSide(string side) => Ground.bowling.ISetBowlerSide(side);

    public void SetFieldSetUpDone(byte done) => WriteIfConnected(RoomProperty.fieldSetUpDone.Is(done));

    public void SetMyFieldIndexToOpponent(int fielderChangeIndex) =>
        WhenConnected(() => Write(RoomProperty.fieldIndex.Is(fielderChangeIndex)));

    /// <summary>The fielder's number, x and z, joined by "|", with a decimal point whatever the locale.</summary>
    public void SetManualFielderPosition(string fielderPos) =>
        WriteOwnAction(RoomProperty.manualFielderPosition.Is(fielderPos));

    public void SetFielderSwap(int SwapIndex1, int SwapIndex2) =>
        ToOthers(() => SetFielderPlacementSwaps(SwapIndex1, SwapIndex2));

    [Remote(In.Ground)]
    public void SetFielderPlacementSwaps(int first, int second) =>
        GameModelScript.SwapFieldersForBatsman(first, second);

    public void ShowPresetFieldForBattingTeam() => ToOthers(() => ShowPresetFieldToBattingTeam());

    [Remote]
    public void ShowPresetFieldToBattingTeam() => ManualField.instance.OrNull()?.ShowPresetFieldForBattingTeam();

    public void ShowManualFieldForBattingTeam() => ToOthers(() => ShowManualFieldToBattingTeam());

    [Remote]
    public void ShowManualFieldToBattingTeam() => ManualField.instance.OrNull()?.ShowManualFieldForBattingTeam();

    public void ShowManualField() => ToOthers(() => ShowManualFieldToOpponent());

    [Remote(In.Ground)]
    public void ShowManualFieldToOpponent() => GameModelScript.PreviewScreenScript.ManualFieldPlacementForBattingTeam();

    public void HideManualField() => ToAll(() => HideManualFieldForOpponent());

    [Remote]
    public void HideManualFieldForOpponent() => ManualField.instance.OrNull()?.saveAndCloseManualFieldAfterAck();
}
