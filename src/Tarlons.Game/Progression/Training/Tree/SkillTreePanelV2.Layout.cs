/*
 * Builds the page of one skill tree and keeps the controls that the rest of the class fills.
 * Create makes the panel, puts the figures beside the ladder and leaves the page hidden until
 * ShowMe.
 */
namespace Tarlons.Game;

public sealed partial class SkillTreePanelV2
{
    public LevelItemExpand selectedLevelItem = null!;

    private readonly StaminaGauge stamina = new();
    private ScrollView scrollRect = null!;
    private LevelItem[] levelItems = [];
    private PlayerStatsElement[] playerStats = [];
    private Label playerNameTxt = null!,
        levelTxt = null!,
        totalUpgradesTxt = null!;

    public static SkillTreePanelV2 Create(SkillTree tree, Action onClose, TrainingUnlocks unlocks)
    {
        var page = Page($"{tree.Name} skills", onClose).Named($"{tree.Name}SkillTree");
        // The tree is set here because Figures and Ladder both read it to make their rows.
        var panel = page.Node.Add(new SkillTreePanelV2 { tree = tree });
        page.Body.Append(Row(panel.Figures(), panel.Ladder(unlocks)).Grow());
        page.Hidden();
        return panel;
    }

    private Box Figures()
    {
        playerStats = Repeat(tree.NodeNames.Count, _ => PlayerStatsElement.Create());
        var identity = Column(playerNameTxt = Heading("", 30), levelTxt = Figure("", 24)).Gap(0).Grow();
        return Card(
                Row(Picture(TrainingManager.GetTrainingType(skillType), 72), identity).Gap(12),
                Setting("Stamina", stamina.View.Width(220)),
                Divider(),
                Stat("Skill points", out totalUpgradesTxt),
                Column(playerStats).Gap(4)
            )
            .Gap(Unit)
            .Width(380);
    }

    private Box Ladder(TrainingUnlocks unlocks)
    {
        // Rows are numbered from 0, and a level missing from the tree's table gets a row with no
        // upgrades.
        levelItems = Repeat(CONTROLLER.MaxTrainingLevels, level => new LevelItem(level, tree.Upgrades(level)));
        selectedLevelItem = LevelItemExpand.Create(unlocks);
        // The expanded item starts after the rows; ShowLevels moves it to the player's level.
        return scrollRect = ScrollView(Array.ConvertAll(levelItems, row => row.View), selectedLevelItem);
    }
}
