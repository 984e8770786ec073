/*
 * Loads the squad from the game's records into a draft, lists either its eleven or its bench, and
 * keeps one player selected. PopulatePlayingXI replaces the draft and calls ChangeList, which
 * fills the rows, rebuilds the countdowns and selects the first row; PlayerSelected then shows
 * that player's card. Listed and Selected are worked out from the draft on each read, so the
 * draft, IsPlayingXIEdit and SelectedPlayerIndex must be set before they are used. OnStep drives
 * CountDown.
 */
namespace Tarlons.Game;

// The squad tab: the eleven or the bench, the selected player, and the countdowns of those who are away.
public sealed partial class MySquadPage
{
    public const int PlayingEleven = 0;
    public const int RestOfSquad = 1;

    private readonly List<CountDownObj> countDownList = [];

    /// <summary>The list shows the eleven, and the edit page is closed.</summary>
    public bool IsPlayingXIEdit;

    /// <summary>His place in the whole squad.</summary>
    public int SelectedPlayerIndex;

    public SquadDraft Draft { get; private set; } = new([]);
    public SquadRow[] EditedPlayerListInfo => Draft.Eleven;
    public SquadRow[] EditedSquadListInfo => Draft.Players;

    private SquadRow Selected => Draft.Players[SelectedPlayerIndex];
    private SquadRow[] Listed => IsPlayingXIEdit ? Draft.Eleven : Draft.Bench;

    /// <summary>Drops the edits, and shows the list again from the game's records.</summary>
    public void PopulatePlayingXI()
    {
        // Read before ChangeList resets the selection, so a refetch leaves the user on the same
        // list, though on its first row.
        var list = SelectedPlayerIndex < SquadDraft.ElevenSize ? PlayingEleven : RestOfSquad;
        AssignArrayValues();
        if (SquadPageEditOpened)
            PopulateSquadListContent();
        ChangeList(list);
    }

    public void ChangeList(int Selector)
    {
        listTabs.Selected = Selector;
        IsPlayingXIEdit = Selector == PlayingEleven;
        criticalStaminaTxt.Text = $"{Listed.Count(player => Stamina.IsCritical(player.EnergyMeter))}";
        exhaustedStaminaTxt.Text = $"{Listed.Count(player => Stamina.IsExhausted(player.EnergyMeter))}";
        RePopulateXI();
        StartCountDowns();
        PlayerSelected(0);
        squadRect.VerticalPosition = 1;
        UpdateSlotCounts();
    }

    public void PlayerSelected(int row)
    {
        // An empty list leaves the former selection and card in place.
        if (row >= Listed.Length)
            return;
        // The draft holds the eleven first, so bench row 2 is place ElevenSize + 2 in the whole
        // squad.
        SelectedPlayerIndex = IsPlayingXIEdit ? row : row + SquadDraft.ElevenSize;
        foreach (var (index, line) in PlayerTeamList.Index())
            line.Highlight(index == row);
        var player = TarlonsJsonReader.GetPlayerDetailsFromPID(Selected.pid);
        ShowCard(player);
        Preview.Dress(player);
        ResetValuesAndInputText();
        CheckAndUpdateTexts();
    }

    /// <summary>Selects a player if he is in the list that is shown.</summary>
    public void HighlightSelectedPlayer(int pid)
    {
        if (Array.FindIndex(Listed, player => player.pid == pid) is >= 0 and var row)
            PlayerSelected(row);
    }

    public void UpdateSlotCounts()
    {
        trainingCountTxt.Text = $"{TarlonsJsonReader.GetTrainingCount()}/{trainingSlotCount}";
        recoveryCountTxt.Text = $"{TarlonsJsonReader.GetRecoveryCount()}/{recoverySlotCount}";
    }

    private void AssignArrayValues()
    {
        Draft = SquadDraft.Of(CONTROLLER.TotalSquadList[0].PlayerList);
        MasterIsEditedSquad = SquadChangeMade = false;
    }

    private void RePopulateXI() => SquadList.Fill(PlayerTeamList, Listed);

    /// <summary>
    /// ChangeList selects the first row, so the player is picked afterwards; if his pid is in
    /// neither list, the bench stays on its first row.
    /// </summary>
    private void Reselect(int pid)
    {
        ChangeList(Draft.Eleven.Any(player => player.pid == pid) ? PlayingEleven : RestOfSquad);
        HighlightSelectedPlayer(pid);
    }

    private void ShowCard(PlayerInfo player)
    {
        playerSkillPanel.HideMe();
        playerTrainingPanel.HideMe();
        playerRecoveryPanel.HideMe();
        if (Selected.IsTraining)
            playerTrainingPanel.SetPlayerTraining(player);
        else if (Selected.IsRecovering)
            playerRecoveryPanel.SetPlayerRecovery(player);
        else
            playerSkillPanel.SetPanel(player);
    }

    private void StartCountDowns()
    {
        countDownList.Clear();
        foreach (var (row, player) in PlayerTeamList.Zip(Listed))
        {
            // Players who are not away get a recovery time here too, but the IsAway check below
            // drops them; a time that cannot be parsed leaves the timer blank.
            var end = player.IsTraining ? player.TrainingTime : player.RecoveryTime;
            row.Timer.Text = "";
            if (player.IsAway && ServerClock.TryParse(end, out var targetTime))
                countDownList.Add(new(targetTime, player.IsTraining, row.Timer, player.pid, player.recoveryID));
        }
    }

    private void CountDown()
    {
        foreach (var countDown in countDownList)
            countDown.timerText.Text = countDown.remainingTimespan.ToString(@"hh\:mm\:ss");
        // One countdown is settled per call; if two have run out, the second waits for the next
        // step.
        if (countDownList.Find(it => it.remainingTimespan < TimeSpan.Zero) is not { } ended)
            return;
        // The squad is fetched afresh for the player who has come back, so what was being edited is let go.
        MasterIsEditedSquad = MasterIsEditedTeamCustomize = SquadChangeMade = false;
        // Without this the next step would find the same countdown ended and report it again.
        countDownList.Remove(ended);
        if (ended.isTraining)
            Run(Training.UpdatePlayerInfo(ended.playerID));
        else
            RecoveryManager.instance.ExitRecovery(ended.playerID, ended.recoveryID);
    }

    private sealed record CountDownObj(
        DateTime targetTime,
        bool isTraining,
        Label timerText,
        int playerID,
        int recoveryID
    )
    {
        /// <summary>
        /// Worked out from the server clock on each read, so it needs no ticking and turns negative
        /// once the time has passed.
        /// </summary>
        public TimeSpan remainingTimespan => targetTime - ServerClock.Now;
    }
}
