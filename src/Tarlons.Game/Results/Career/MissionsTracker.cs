namespace Tarlons.Game;

// Shell
public sealed partial class MissionsTracker : Component
{
    public static MissionsTracker instance = null!;
    public static bool hasPendingUpdates;

    protected override void OnWake() => this.KeepFirstCopy(ref instance);

    public Routine PushPendingStats() => [];
}
