namespace Tarlons.Game;

// The fielding level shown beside him while the field is being set.
public sealed partial class FielderScript
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    public const int HighestBadge = 40;

    /// <summary>The number, and the coloured disc behind it. Only outfielders have them.</summary>
    public Node? LevelIndicatorGO,
        LevelPlaneGO;

    public void TurnOnLevelIndicator()
    {
        SetLevel(SkillTreeConstants.LevelOf(playerInfo.fieldingLevel ?? "0"));
        CONTROLLER.CanUpdateRunFielderLevel = true;
    }

    public void TurnOffLevelIndicator()
    {
        ShowBadge(false);
        CONTROLLER.CanUpdateRunFielderLevel = false;
    }

    public void SetLevel(int Level)
    {
        var shown = Math.Min(Level, HighestBadge);
        ShowBadge(shown > 0);
        LevelIndicatorGO?.Get<WorldText>().Text = $"{shown}";
        SetColor(shown);
    }

    public void SetColor(int Level) => LevelPlaneGO?.Get<MeshRenderer>().OwnMaterial().Color = LevelColor(Level);

    /// <summary>From blue for a novice to red for the best.</summary>
    public static Color LevelColor(int level) => Color.Hsv((130f * level / HighestBadge + 220) / 350, 1, 1);

    private void ShowBadge(bool show)
    {
        LevelIndicatorGO?.SetActive(show);
        LevelPlaneGO?.SetActive(show);
    }
}
