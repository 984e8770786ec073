/*
 * Builds the training tab and the layers that open over it, and keeps them in fields that the rest
 * of the class shows, hides and fills. BuildLayout needs mySquadScript to be set, with its window
 * body and card slot ready, and must run before anything that touches those fields. It also gives
 * RecoveryManager its slot strip and the squad page its two away panels. The tab and the choice of
 * a player start hidden; OpenTraining and ShowUnassigned bring them up.
 */
namespace Tarlons.Game;

public sealed partial class TrainingManager
{
    public SlotStrip trainingSlots = null!;
    public TrainingSlotPopup trainingSlotPopup = null!;

    private Box trainingContent = null!,
        trainingSubContent = null!,
        recoverySubContent = null!;
    private TabBar subTabs = null!;
    private PageView trainingPlayerSelection = null!;
    private ItemList playerListContent = null!;
    private PlayerSkillPanel playerSkillPanel = null!;
    private SkillTreePanelV2[] skillTrees = [];

    public void BuildLayout(RecoveryManager recovery, TrainingUnlocks unlocks)
    {
        (trainingSlots, recovery.recoverySlots) = (SlotStrip.Of<TrainingItem>(), SlotStrip.Of<RecoveryItem>());
        // The recovery strip must exist by now, because the tab places that same strip and
        // RecoveryManager later fills it.
        trainingContent = mySquadScript.squadWindow.Body.Append(TrainingTab(recovery.recoverySlots).Hidden());
        mySquadScript.playerTrainingPanel = mySquadScript.CardSlot.Append(AwayPanel.Create<PlayerTrainingPanel>());
        mySquadScript.playerRecoveryPanel = mySquadScript.CardSlot.Append(AwayPanel.Create<PlayerRecoveryPanel>());
        // One panel is made for each tree, and ShowSkillTree picks among them by skillType. They
        // share CloseSkillTree as their way out, which decides where the user returns.
        skillTrees = [.. SkillTree.All.Select(tree => SkillTreePanelV2.Create(tree, CloseSkillTree, unlocks))];
        Node.Show(
            trainingPlayerSelection = PlayerSelection().Hidden(),
            skillTrees,
            trainingSlotPopup = TrainingSlotPopup.Create()
        );
    }

    private Box TrainingTab(SlotStrip recoverySlots)
    {
        // The order of the tabs is fixed by ShowSubTab, which selects 0 for training and 1 for
        // recovery.
        subTabs = Tabs(
            Tab("SKILL TRAINING", OpenTrainingContent, Icons.Dumbbell),
            Tab("RECOVERY", OpenRecoveryContent, Icons.HeartPulse)
        );
        trainingSubContent = SubTab(
            trainingSlots,
            "Training raises a player's skills level by level. He cannot play while he trains.",
            OpenTrainingTutorial
        );
        recoverySubContent = SubTab(
            recoverySlots,
            "Matches cost stamina, and rest brings it back. A player cannot play while he rests.",
            OpenRecoveryTutorial
        );
        // Training shows first. The hidden recovery box also makes isRecovery false, since that
        // property reads its visibility.
        return Column(Row(subTabs), trainingSubContent, recoverySubContent.Hidden()).Gap(16).Grow().MaxHeight(720);
    }

    private static Box SubTab(SlotStrip slots, string advice, Action openTutorial) =>
        Column(
                slots,
                Row(Note(advice, 18).Grow(), Button("HOW IT WORKS", openTutorial, Icons.HelpCircleOutline).Small())
            )
            .Gap(16)
            .Grow();

    private PageView PlayerSelection()
    {
        playerListContent = ItemList("Nobody is on the bench", Icons.AccountOff);
        playerSkillPanel = PlayerSkillPanel.Create(isSquadPage: false);
        var players = Column(
            PlayerListItem.Legend(),
            playerListContent,
            Note("Only the bench is listed. Players of the Playing XI are sent from the squad tab.", 18)
        );
        // The title starts empty because the page serves both modes; ShowPlayerSelection writes
        // "TRAINING" or "RECOVERY" into it.
        return Page(
            "",
            ClosePlayerSelection,
            Row(players.Grow().Tall(), Stack(playerSkillPanel).Width(420).Tall()).Grow()
        );
    }
}
