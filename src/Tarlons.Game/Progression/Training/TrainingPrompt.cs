namespace Tarlons.Game;

/// <summary>The training that was suggested after a lost match, carried from the ground to the menu.</summary>
public static class TrainingPrompt
{
    /// <summary>The user took the suggestion: the menu opens this player's skill tree.</summary>
    public static ref bool CanUpgradeWithDiscount => ref Here.CanUpgradeWithDiscount;

    public static ref int PlayerPid => ref Here.PlayerPid;

    /// <summary>1 batting, 2 bowling, 3 fielding.</summary>
    public static ref int UpgradeType => ref Here.UpgradeType;

    public static ref int Time => ref Here.Time;
    public static ref int Discount => ref Here.Discount;

    private sealed class WorldState
    {
        public bool CanUpgradeWithDiscount;
        public int PlayerPid;
        public int UpgradeType = -1;
        public int Time;
        public int Discount;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
