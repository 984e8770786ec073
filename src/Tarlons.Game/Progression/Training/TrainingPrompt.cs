namespace Tarlons.Game;

// Shell
public sealed partial class TrainingPrompt : Component
{
    public static bool CanUpgradeWithDiscount;
}
