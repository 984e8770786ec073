/*
 * Builds the missions page hidden, then swaps it with the main menu: opening hides the menu and
 * brings the panel's rows in one after another, closing puts the menu back. BuildLayout has to run
 * first, since the other methods use the panel, pop-up and label it creates.
 */
namespace Tarlons.Game;

/// <summary>The menu's page for the mission panel.</summary>
public sealed class MissionsTab : Component
{
    private const float RowInterval = 0.15f;

    private MissionsManager panel = null!;
    private Box popUp = null!;
    private Label notice = null!;

    protected override void OnEnable() => AndroidBack.OnBack += CloseMissionsTab;

    protected override void OnDisable() => AndroidBack.OnBack -= CloseMissionsTab;

    public void BuildLayout()
    {
        panel = MissionsManager.Create();
        popUp = Strip(Icon(Icons.Gift).Tint(Palette.Gold), notice = Heading())
            .At(Anchor.Centre)
            .Pad(24)
            .Raised()
            .Hidden();
        Node.Show(Page("MISSIONS", CloseMissionsTab, panel, popUp));
        Node.StartHidden();
    }

    public void OpenMissionsTab()
    {
        MainMenu.instance.HideMe();
        Node.SetActive(true);
        // Tweens left from an earlier opening are stopped first, so that they do not pull the rows
        // against the new sequence.
        Tween.KillAll(Node);
        var sq = Tween.Sequence(Node);
        foreach (var (index, row) in panel.Rows.Index())
            row.Enter(sq, index * RowInterval);
    }

    public void CloseMissionsTab()
    {
        // While isPopUp is set, neither a back press nor the page's own close shuts the page.
        if (AndroidBack.isPopUp)
            return;
        Node.SetActive(false);
        popUp.Visible = false;
        MainMenu.instance.ShowMe();
    }

    public void RewardVideoClicked()
    {
        (popUp.Visible, popUp.Node.LocalScale, notice.Text) = (true, Vector3.Zero, "Reward Collected");
        Tween.Scale(popUp.Node, 1, 0.2f);
    }
}
