namespace Tarlons.Game;

/// <summary>The pulsing notice shown while this device waits for another. It moves even when the game's clock stands.</summary>
public sealed class WaitingForOpponent : Component
{
    private const float DotSeconds = 0.1f;

    public Label WaitingForOpponentText = null!;

    private Picture[] LoadingYellowDot = [];

    /// <summary>Hidden at first: the match shows and hides its node.</summary>
    public static WaitingForOpponent Create()
    {
        var (text, dots) = (Heading("WAITING FOR OPPONENT", 24), Repeat(4, _ => Dot(Palette.Gold, 8).Faded(0)));
        var strip = Glass(text, Row(dots).Gap(5))
            .Pad(24, 8)
            .Rounded()
            .At(Anchor.Top, 0, -96)
            .Named(nameof(WaitingForOpponent))
            .Hidden();
        return strip.Node.Add(new WaitingForOpponent { WaitingForOpponentText = text, LoadingYellowDot = dots });
    }

    protected override void OnEnable()
    {
        WaitingForOpponentText.Alpha = 1;
        var pulse = Tween.Sequence(Node).Append(Tween.Fade(WaitingForOpponentText, 0.5f, 0.9f));
        pulse.Looped(10, LoopMode.Yoyo).InRealTime();

        var wave = Tween.Sequence(Node);
        foreach (var alpha in new[] { 1f, 0f })
        foreach (var dot in LoadingYellowDot)
            wave.Append(Tween.Value(Node, 1 - alpha, alpha, DotSeconds, value => dot.Alpha = value));
        wave.Looped().InRealTime();
    }

    protected override void OnDisable() => Tween.KillAll(Node);
}
