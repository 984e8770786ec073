/*
 * Keeps the room's state in one shared manager, which registers itself through SetInstance as it
 * wakes. Its disconnect does nothing.
 */
namespace Tarlons.Game;

public enum EsportsMode
{
    none,
    silver,
    gold,
    TwoVTwo,
}

public enum MatchState
{
    None,
}

public sealed partial class MultiplayerManager : HV_GameSingleToneBase<MultiplayerManager>
{
    public int kickCounter;
    public string MasterName = "";
    public EsportsMode EsportsMode;
    public MatchState matchState;

    protected override void OnWake() => SetInstance();

    public void DisconnectRealtime() { }
}
