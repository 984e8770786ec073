namespace Tarlons.Game;

/// <summary>A tween that runs for as long as its component is enabled.</summary>
public abstract class EnabledAnimation : Component
{
    private Tween? sq;

    protected override void OnEnable() => sq = Play();

    protected override void OnDisable()
    {
        sq?.Kill();
        Rest();
    }

    protected abstract Tween Play();

    /// <summary>Puts back what the tween changed.</summary>
    protected virtual void Rest() { }

    protected static Tween Breathe(Node target, Vector3 restingScale, float factor, float seconds)
    {
        target.LocalScale = restingScale;
        return Tween.Scale(target, restingScale * factor, seconds).Looped(mode: LoopMode.Yoyo).InRealTime();
    }
}

/// <summary>The throb of the free-hit banner.</summary>
public sealed class TextScaler : EnabledAnimation
{
    public Box? FreeHitText;

    protected override Tween Play() => Tween.Scale(FreeHitText?.Node ?? Node, 0.9f, 0.3f).Looped(mode: LoopMode.Yoyo);
}

/// <summary>Blinks a picture and then a text, in turn.</summary>
public sealed class AlphaAnimation : EnabledAnimation
{
    public Picture? image;
    public Label? text;

    private IEnumerable<Graphic> Graphics => new Graphic?[] { image, text }.OfType<Graphic>();

    protected override Tween Play()
    {
        var blinks = Tween.Sequence(Node);
        foreach (var graphic in Graphics)
            blinks.Append(Tween.Fade(graphic, 0, 0.8f)).Append(Tween.Fade(graphic, 1, 1f));
        return blinks.Looped().InRealTime();
    }

    protected override void Rest()
    {
        foreach (var graphic in Graphics)
            graphic.Alpha = 1;
    }
}

/// <summary>A slow pulse that draws the eye.</summary>
public sealed class PulseAnimation : EnabledAnimation
{
    public Node animObjTransform = null!;
    public float scaleToFactor = 0.95f;

    private Vector3 initialScale;

    protected override void OnWake() => initialScale = (animObjTransform ??= Node).LocalScale;

    protected override Tween Play() => Breathe(animObjTransform, initialScale, scaleToFactor, 0.8f);

    protected override void Rest() => animObjTransform.LocalScale = initialScale;
}

/// <summary>A button that breathes.</summary>
public sealed class ButtonTweenScript : EnabledAnimation
{
    protected override Tween Play() => Breathe(Node, Vector3.One, 0.9f, 0.7f);

    protected override void Rest() => Node.LocalScale = Vector3.One;
}

/// <summary>A ring that runs down in thirty seconds.</summary>
public sealed class RedRingAnimation : EnabledAnimation
{
    public Picture LoadingCircle = null!;

    protected override void OnWake() => LoadingCircle ??= Node.Get<Picture>();

    protected override Tween Play() => Tween.Fill(LoadingCircle, 0, 30f).InRealTime();

    protected override void Rest() => LoadingCircle.Fill = 1;
}
