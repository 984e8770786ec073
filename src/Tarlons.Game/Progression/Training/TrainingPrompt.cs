namespace Tarlons.Game;

/// <summary>The training that was suggested after a lost match, carried from the ground to the menu.</summary>
public static class TrainingPrompt
{
    /// <summary>The user took the suggestion: the menu opens this player's skill tree.</summary>
    public static bool CanUpgradeWithDiscount;

    public static int PlayerPid;

    /// <summary>1 batting, 2 bowling, 3 fielding.</summary>
    public static int UpgradeType = -1;

    public static int Time;
    public static int Discount;
}
