namespace Tarlons.Game;

/// <summary>Sits on the talk button: the device talks for as long as the button or its key is held, and no longer.</summary>
public sealed class VoiceHandler : Component
{
    public const Key TalkKey = Key.T;

    private bool held;

    protected override void OnStep()
    {
        var button = Node.Get<Button>();
        Follow(button.Interactable && (button.IsPressed || Keys.Held(TalkKey)));
    }

    protected override void OnPause(bool paused) => Follow(false);

    protected override void OnDisable()
    {
        if (MultiplayerManager.Instance != null)
            Follow(false);
    }

    private void Follow(bool holding)
    {
        if (holding == held)
            return;
        held = holding;
        var voice = VoiceController.instance;
        if (holding != voice.Link.Transmit)
            voice.MicOnAndOff();
    }
}
