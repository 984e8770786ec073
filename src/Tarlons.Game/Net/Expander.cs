/*
 * Animates the voice panel between a white circle and its opened parts. Controller picks the
 * target from ToShrink and MoveTo runs all the changes side by side in one sequence. There is no
 * separate flag for a running move: the scale of MicRect shows whether the panel is at rest.
 */
namespace Tarlons.Game;

/// <summary>Opens and closes the voice panel of a match.</summary>
public sealed partial class Expander : Component
{
    private const float Seconds = 1f;

    public static ref Expander instance => ref Here.instance;

    public Box Arrow = null!;
    public Box WhiteCircle = null!;
    public Picture OuterRing = null!;
    public Box ChatBGRect = null!;
    public Box SpeakerRect = null!;
    public Box MicRect = null!;
    public bool ToShrink;

    protected override void OnWake()
    {
        instance = this;
        Tween.Slide(Arrow, new(29, 0), Seconds).Looped(mode: LoopMode.Yoyo);
    }

    protected override void OnEnable()
    {
        // Runs at each enabling, so the panel switches itself off again for an esports spectator.
        if (MultiplayerManager.Instance.IsEsporstsMode() && MultiplayerManager.Instance.IsSpectator())
            Node.SetActive(false);
    }

    /// <summary>The panel's button. A press while the panel is still moving only flips the direction.</summary>
    public void Controller()
    {
        var openness = ToShrink ? 0f : 1f;
        // To open, openness is 1 and the mic must be at scale exactly 0; to close, it must be at
        // 1. Halfway, at 0.4 say, neither matches and no second move starts.
        if (MicRect.Node.LocalScale == new Vector3(1 - openness))
            MoveTo(openness);
        ToShrink = !ToShrink;
    }

    private void MoveTo(float openness)
    {
        // The circle shrinks as the rest grows. The arrow turns to -90 degrees when open and 90
        // when closed.
        var move = Tween
            .Sequence(Node)
            .Append(Tween.Scale(WhiteCircle.Node, 1 - openness, Seconds))
            .Join(Tween.Fill(OuterRing, openness, Seconds))
            .Join(Tween.RotateLocal(Arrow.Node, new(0, 0, Maths.Lerp(90, -90, openness)), Seconds));
        foreach (var part in new[] { ChatBGRect, SpeakerRect, MicRect })
            move.Join(Tween.Scale(part.Node, openness, Seconds));
        move.InRealTime();
    }

    private sealed partial class WorldState
    {
        public Expander instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}

/// <summary>Tells the voice controller that the voice object is gone.</summary>
public sealed class OnDestoryCaller : Component
{
    protected override void OnDestroy() => VoiceControllerV2.instance?.CheckForDestroyVoice = true;
}
