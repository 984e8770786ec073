/*
 * Drives the opening animation and the tabs of the settings page, while SettingsPage itself loads
 * and saves the values. OnClick shows the page, folds the panel, unfolds it and picks the sound
 * tab. Each tab method passes its panel to Show, which leaves that one alone visible.
 */
namespace Tarlons.Game;

/// <summary>Opens and closes the settings page, and switches its tabs. It moves in real time, since a match may be paused.</summary>
public sealed class SettingsTabAnimations : Component
{
    public SettingsPage SettingsPageScript = null!;
    public TabBar TabBar = null!;
    public Box SettingsTab = null!;
    public Box soundTabGam = null!,
        GraphicsTabGam = null!,
        commentaryButtons = null!,
        SignOutTabGAM = null!;

    public void OnClick()
    {
        SettingsPageScript.ShowMe();
        // Folding first gives the unfold the same starting point at each opening.
        resetAnim();
        SettingsTab.Unfold(0.2f).InRealTime();
        SoundTab();
    }

    public void OnClose() => SettingsPageScript.BackSelected();

    public void resetAnim() => SettingsTab.Folded();

    public void SoundTab() => Show(soundTabGam);

    public void GraphicsTab() => Show(GraphicsTabGam);

    public void OthersTab() => Show(commentaryButtons);

    public void SignOutTab() => Show(SignOutTabGAM);

    private void Show(Box shown)
    {
        // The position in this array becomes the selected tab number, so the order must match the
        // buttons of TabBar.
        Box[] panels = [soundTabGam, GraphicsTabGam, commentaryButtons, SignOutTabGAM];
        TabBar.Selected = Array.IndexOf(panels, shown);
        foreach (var panel in panels)
            panel.Visible = panel == shown;

        // An earlier slide of this panel is stopped before the position is reset, or both would
        // move it at once.
        Tween.KillAll(shown.Node);
        shown.AnchoredPosition = new(0, -2 * Unit);
        Tween.Slide(shown, Vector2.Zero, 0.2f).InRealTime();
    }
}
