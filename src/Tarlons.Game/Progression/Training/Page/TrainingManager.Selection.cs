/*
 * Splits the bench of the first squad into free and away players, lists both and keeps track of
 * the chosen row. ShowPlayerSelection sets title, panel mode and slot before ShowUnassigned
 * rebuilds the list. Closing a skill tree calls ShowUnassigned directly, so mode and slot stay as
 * they were. The chosen row's player becomes the shared selectedPlayer.
 */
namespace Tarlons.Game;

// The choice of a bench player for an open slot.
public sealed partial class TrainingManager
{
    /// <summary>
    /// The limit itself does not count: a bowler with a batting skill of 40 is shown as a bowler,
    /// one with 41 as an all-rounder.
    /// </summary>
    private const float AllRounderBattingAbove = 40;

    /// <summary>Bench players who are free.</summary>
    public List<PlayerInfo> unassignedList = [];

    /// <summary>Bench players in training or recovery.</summary>
    public List<PlayerInfo> trainingList = [];

    public int selectedSlot;

    /// <summary>
    /// The row painted as chosen, or null when the list has just been cleared.
    /// </summary>
    private PlayerListItem? selectedPlayerListItem;

    public static Texture GetPlayerTypeSprite(PlayerInfo player) =>
        GetPlayerTypeIMG(
            player.isBowler != "1" ? PlayerRoles.Batsman
            : player.BatsmanList.battingSkill > AllRounderBattingAbove ? PlayerRoles.AllRounder
            : PlayerRoles.Bowler
        );

    public void ShowPlayerSelection(int slotNo, bool recoveryMode)
    {
        trainingPlayerSelection.Title.Text = recoveryMode ? "RECOVERY" : "TRAINING";
        if (recoveryMode)
            playerSkillPanel.ForRecovery();
        else
            playerSkillPanel.ForTraining();
        selectedSlot = slotNo;
        ShowUnassigned();
    }

    public void PopulateList()
    {
        var bench = CONTROLLER.TotalSquadList[0].PlayerList.Where(player => !player.IsInEleven);
        // Free means that both times are "0". A lookup gives an empty sequence for a missing key,
        // so a bench that is all free or all away needs no special case.
        var byFreedom = bench.ToLookup(player => player is { trainingTime: "0", recoveryTime: "0" });
        (unassignedList, trainingList) = (TarlonsJsonReader.SortPlayersList(byFreedom[true]), [.. byFreedom[false]]);
    }

    /// <param name="keptPid">The player to choose if he is free; otherwise the first is.</param>
    public void ShowUnassigned(int? keptPid = null)
    {
        PopulateList();
        trainingPlayerSelection.Visible = true;
        ClearContents();
        // Free rows are added first, and only they are candidates for the automatic click. Without
        // a keptPid, or if that player is away, the first free row is clicked; if nobody is free,
        // the skill panel stays hidden.
        var free = unassignedList.ConvertAll(AddRow);
        trainingList.ForEach(player => AddRow(player));
        (free.Find(row => row.playerInfo.Pid == keptPid) ?? free.FirstOrDefault())?.OnClick();

        PlayerListItem AddRow(PlayerInfo player) => playerListContent.Add(PlayerListItem.Create(player));
    }

    public void ClearContents()
    {
        playerListContent.Clear();
        playerSkillPanel.HideMe();
        selectedPlayerListItem = null;
    }

    public void SelectPlayer(PlayerListItem row)
    {
        // The old row is cleared before the field is overwritten. Choosing the same row again
        // clears it and then paints it gold once more.
        selectedPlayerListItem?.ClearSelection();
        (selectedPlayerListItem, selectedPlayer) = (row, row.playerInfo);
        row.SetSelection();
        playerSkillPanel.SetPanel(selectedPlayer);
    }

    public void ClosePlayerSelection() => trainingPlayerSelection.Visible = false;
}
