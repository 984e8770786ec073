namespace Tarlons.Game;

/// <summary>Saves the gold form whenever the user leaves it, or may be about to.</summary>
public sealed class LobbySettingDataRecorder : Component
{
    /// <summary>Set once the form holds something worth saving.</summary>
    public CreateRoom? createRoom;

    protected override void OnDisable() => createRoom?.SaveMe();

    protected override void OnPause(bool paused)
    {
        if (paused)
            createRoom?.SaveMe();
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            createRoom?.SaveMe();
    }
}
