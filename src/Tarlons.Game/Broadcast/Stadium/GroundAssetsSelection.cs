namespace Tarlons.Game;

/// <summary>Keeps the two teams' jersey pictures from the versus page until the players are dressed.</summary>
public sealed class GroundAssetsSelection : Component
{
    public static ref GroundAssetsSelection instance => ref Here.instance;

    /// <summary>By team index.</summary>
    public readonly Texture?[] selectedJerseys = new Texture?[2];

    protected override void OnWake() => this.KeepFirstCopy(ref instance);

    private sealed class WorldState
    {
        public GroundAssetsSelection instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
