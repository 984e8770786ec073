namespace Tarlons.Game;

// The ways into and out of the skill trees.
public sealed partial class TrainingManager
{
    /// <summary>The tree that was opened last.</summary>
    public SkillTreePanelV2? selectedSkillTree;

    /// <summary>The tree to open once the squad's edits are saved; -1 for none.</summary>
    public int SavedSkillSelection = -1;

    /// <summary>The tree was reached from the choice of a player, to which closing it returns.</summary>
    private bool isUnassignedPlayer;

    /// <summary>A player changed behind the tree, so the lists under it are out of date.</summary>
    private bool shouldLateRefresh;

    public bool IsTreeShown => selectedSkillTree != null && selectedSkillTree.Node.ActiveSelf;

    public void ShowSkillTreeFromSquad(int skill)
    {
        var hasEdits = mySquadScript.MasterIsEditedSquad;
        if (hasEdits && !Connectivity.Require())
            return;
        if (TarlonsJsonReader.GetTrainingCount() >= mySquadScript.trainingSlotCount)
            OfferTrainingSlot();
        else if (hasEdits)
        {
            SavedSkillSelection = skill;
            mySquadScript.ShowSaveChangesPopUp(shouldExit: false);
        }
        else
        {
            SavedSkillSelection = -1;
            ShowSkillTree(skill);
        }
    }

    public void ShowSkillTreeFromUnassigned(int skill)
    {
        isUnassignedPlayer = true;
        ShowSkillTree(skill);
    }

    /// <summary>Opens a tree of <see cref="selectedPlayer"/>; an unknown skill opens the last one again.</summary>
    public void ShowSkillTree(int skill)
    {
        ClosePlayerSelection();
        CloseSkillTreeUI();
        selectedSkillTree = Array.Find(skillTrees, tree => tree.skillType == skill) ?? selectedSkillTree;
        selectedSkillTree?.ShowMe();
    }

    /// <summary>Returns from the store, or from the offer of it, to the tree if one was showing.</summary>
    public void ShowSkillTree()
    {
        isInStore = false;
        if (IsTreeShown)
            selectedSkillTree!.ShowMe();
    }

    public void RefreshSkillTreePanel()
    {
        if (TreeShows(selectedPlayer))
            selectedSkillTree!.ShowPlayerSkills();
    }

    public void CloseSkillTree()
    {
        if (AndroidBack.isPopUp || !IsTreeShown)
            return;
        var (pid, returnsToChoice) = (selectedSkillTree!.playerInfo.Pid, isUnassignedPlayer);
        CloseSkillTreeUI();
        if (shouldLateRefresh)
            RefreshLists(pid);
        isUnassignedPlayer = shouldLateRefresh = false;
        if (returnsToChoice)
            ShowUnassigned(pid);
        else
            ReselectOnSquadTab();
    }

    public void CloseSkillTreeUI() => selectedSkillTree?.Node.SetActive(false);

    public void ShowTrainingSlots()
    {
        CloseSkillTree();
        ShowSlots();
    }

    public void ShowRecoverySlots()
    {
        ShowSlots();
        OpenRecoveryContent();
    }

    private void ShowSlots()
    {
        if (trainingContent.Visible)
        {
            ClosePlayerSelection();
            return;
        }
        SetSource(fromMainMenu: false);
        OpenTraining();
    }

    private void OfferTrainingSlot()
    {
        if (mySquadScript.trainingSlotCount < SlotKind.MostSlots)
            trainingSlotPopup.ShowTrainingPopup();
        else
            PopUpManager.instance.ShowPopUp("", "Training slots are full!", "OK");
    }

    private bool TreeShows(PlayerInfo player) => IsTreeShown && selectedSkillTree!.playerInfo.Pid == player.Pid;
}
