/*
 * Fills the tree's page from the selected player. ShowMe activates the page, scrolls to the top
 * and calls ShowPlayerSkills, which reads the player again, parses his progress and redraws the
 * figures, the levels and the scroll position. Call ShowPlayerSkills alone to refresh a page
 * already open.
 */
namespace Tarlons.Game;

/// <summary>One skill tree of the selected player: his figures beside the ladder of levels.</summary>
public sealed partial class SkillTreePanelV2 : Component
{
    private const float GlideSeconds = 0.6f;

    public PlayerInfo playerInfo = null!;

    private SkillTree tree = null!;

    public int skillType => tree.Type;

    public void ShowMe()
    {
        Node.SetActive(true);
        scrollRect.Offset = 0;
        ShowPlayerSkills();
    }

    public void ShowPlayerSkills()
    {
        playerInfo = TrainingManager.selectedPlayer;
        var progress = tree.ProgressOf(playerInfo);
        var values = tree.ValuesAt(progress.Level);
        playerNameTxt.Text = TrainingManager.Capitals(playerInfo);
        levelTxt.Text = $"LEVEL : {progress.Level}";
        totalUpgradesTxt.Text = $"{values.Sum()}";
        foreach (var (bar, name, value) in playerStats.Zip(tree.NodeNames, values))
            bar.SetValue(name, value);
        stamina.Show(playerInfo.energy);
        ShowLevels(progress);
        GlideTo(progress.Level);
    }

    private void ShowLevels(TreeProgress progress)
    {
        foreach (var (level, row) in levelItems.Index())
        {
            row.View.Visible = level != progress.Level;
            row.Show(isCompleted: level < progress.Level);
        }
        // Once the last level is done there is no current level, so the expanded item is hidden
        // and the rows all show as completed.
        selectedLevelItem.Node.SetActive(progress.Level < levelItems.Length);
        if (progress.Level >= levelItems.Length)
            return;
        // At level 3 the item takes place 3, after rows 0 to 2 and in the gap left by the hidden
        // row 3.
        selectedLevelItem.Node.SiblingIndex = progress.Level;
        selectedLevelItem.SetState(playerInfo, tree, progress);
    }

    // The level before the current one stays in view above it.
    private void GlideTo(int level)
    {
        // Level 5 scrolls past four rows, while levels 0 and 1 both stay at the top. The limit to
        // scrollRect.Range is applied at each step of the glide.
        var offset = Math.Max(0, level - 1) * (LevelItem.Height + scrollRect.Content.Gap);
        Tween.KillAll(scrollRect.Node);
        Tween
            .Value(scrollRect.Node, scrollRect.Offset, offset, GlideSeconds, at =>
                scrollRect.Offset = Math.Min(at, scrollRect.Range)
            )
            .Eased(Ease.OutQuad);
    }
}
