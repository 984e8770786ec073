namespace Tarlons.Game;

/// <summary>Spins its node in degrees a real second, and stands still while the game is paused.</summary>
public sealed class TweenRotator : Component
{
    public int direction = -1;
    public int speed = 400;

    protected override void OnStep()
    {
        if (Clock.TimeScale != 0)
            Node.Rotate(0, 0, speed * direction * Clock.RealDeltaTime);
    }
}

/// <summary>A gleam that sweeps across a button, over and over.</summary>
public sealed class ButtonShine : Component
{
    public Picture shineImg = null!;

    protected override void OnWake() =>
        Tween
            .Sequence(Node)
            .Insert(0.2f, Tween.Fade(shineImg, 1, 0.2f))
            .Insert(0.2f, Tween.Slide(shineImg, new(205, 0), 1.1f))
            .Insert(0.9f, Tween.Fade(shineImg, 0, 0.3f))
            .AppendPause(1f)
            .Looped();

    public void ShowShine() => shineImg.Visible = true;

    public void HideShine() => shineImg.Visible = false;
}

/// <summary>A blink to black and back, to cover a cut.</summary>
public sealed class FadeView : Component
{
    public Picture _fadeObj = null!;

    public void FadeAlpha()
    {
        Tween.KillAll(Node);
        Darken(0);
        Tween.Value(Node, 0, 1, 0.3f, Darken).Looped(2, LoopMode.Yoyo).InRealTime();
    }

    public void ShowMe() { }

    public void HideMe() { }

    private void Darken(float alpha) => _fadeObj.Color = Color.Black.WithAlpha(alpha);
}

/// <summary>The widgets of one row of the league list.</summary>
public sealed class LeagueBadgeItem : Component
{
    public Picture highlighter = null!;
    public Picture bg = null!;
    public Picture srBG = null!;
    public Picture numBG = null!;
    public Label badgeName = null!;
    public Label badgeRange = null!;
}
