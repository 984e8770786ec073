namespace Tarlons.Game;

/// <summary>The statuses with which the server turns down a training or recovery request.</summary>
public static class TrainingStatus
{
    public const int CannotAfford = 2;
    public const int SlotsFull = 3;
}
