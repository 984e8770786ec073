namespace Tarlons.Game;

/// <summary>What a rewarded video can pay for.</summary>
public static class RewardKinds
{
    public const string Coins = "Coins";
    public const string WagerRoom = "wagerroom";
    public const string TrainingSpeedUp = "trainingSpeedUp";
    public const string RecoverySpeedUp = "recoverySpeedUp";
}
