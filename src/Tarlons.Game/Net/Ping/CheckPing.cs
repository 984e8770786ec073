namespace Tarlons.Game;

/// <summary>Pings the game's server and the room service once, as the menu starts.</summary>
public sealed class CheckPing : Component
{
    protected override void OnStart()
    {
        HVWebRequest.instance.GetGeneralPing(_ => { });
        HVWebRequest.instance.GetRealtimePing(_ => { });
    }
}
