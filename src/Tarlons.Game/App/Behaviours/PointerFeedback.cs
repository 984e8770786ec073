namespace Tarlons.Game;

/// <summary>A behaviour that answers the pointer on its own widget.</summary>
public abstract class PointerFeedback : Component
{
    protected override void OnWake()
    {
        var widget = Box.Of(Node);
        widget.PointerEnter += _ => OnEnter();
        widget.PointerExit += _ => OnExit();
        widget.PointerDown += _ => OnPress();
        widget.PointerUp += _ => OnRelease();
    }

    protected virtual void OnEnter() { }

    protected virtual void OnExit() { }

    protected virtual void OnPress() { }

    protected virtual void OnRelease() { }
}

/// <summary>Tints a graphic while its control is pressed, and for as long as its toggle is on.</summary>
public sealed class GraphicColorChanger : PointerFeedback
{
    public Graphic graphic = null!;
    public Color pressedColor = Color.Grey;
    public Color normalColor = Color.White;

    private bool IsInteractable => Node.TryGet<Control>() is { Interactable: true };

    protected override void OnEnable() => OnRelease();

    protected override void OnPress()
    {
        if (IsInteractable)
            graphic.Color = pressedColor;
    }

    protected override void OnRelease()
    {
        if (IsInteractable && Node.TryGet<Toggle>() is not { IsOn: true })
            graphic.Color = normalColor;
    }
}

/// <summary>Turns a text black under the pointer.</summary>
public sealed class TextColorChanger : PointerFeedback
{
    public Label RequiredText = null!;

    protected override void OnEnter() => RequiredText.Color = Color.Black;

    protected override void OnExit() => RequiredText.Color = Color.White;
}

/// <summary>Turns a picture yellow under the pointer.</summary>
public sealed class ColorChanger : PointerFeedback
{
    public Picture ImageChanger = null!;

    protected override void OnEnter() => ImageChanger.Color = Color.Yellow;

    protected override void OnExit() => ImageChanger.Color = Color.White;

    protected override void OnPress() => OnExit();
}

/// <summary>Greys a tab under the pointer.</summary>
public sealed class SocialTabColorChanger : PointerFeedback
{
    public Picture button = null!;

    protected override void OnEnter() => Tween.Tint(button, Color.Grey, 0.1f);

    protected override void OnExit() => Tween.Tint(button, Color.White, 0.1f);

    protected override void OnRelease() => OnExit();
}

/// <summary>Swells an icon a little as it appears, and under the pointer.</summary>
public sealed class IconScaler : PointerFeedback
{
    private const float Swollen = 1.02f;

    public Box button = null!;

    protected override void OnEnable() => Tween.Scale(button.Node, Swollen, 0.1f).OnComplete(OnExit);

    protected override void OnEnter() => Tween.Scale(button.Node, Swollen, 0.1f);

    protected override void OnExit() => Tween.Scale(button.Node, 1f, 0.1f);

    protected override void OnRelease() => OnExit();
}
