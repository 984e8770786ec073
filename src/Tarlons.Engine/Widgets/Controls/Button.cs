namespace Tarlons.Engine;

/// <summary>Calls its listeners when pressed and released, or when its key goes down.</summary>
public class Button : Control
{
    /// <summary>Add listeners with +=, and remove them all with null. A click runs those that were there when it began.</summary>
    public Action? Clicked;

    /// <summary>Its main text, if it has one.</summary>
    public Label Caption = null!;

    /// <summary>Its icon, if it has one.</summary>
    public Picture Icon = null!;

    /// <summary>Drawn with an outline: the chosen card, row or option.</summary>
    public bool Selected;

    /// <summary>Presses the button while it is usable and not covered. Nothing else sees that key press.</summary>
    public Key? Shortcut
    {
        get;
        set
        {
            field = value;
            WidgetStage.Current.Watch(value);
        }
    }

    /// <summary>A second key that presses it in the same way, and is not shown: Enter beside a question's Y.</summary>
    public Key? SecondShortcut
    {
        get;
        set
        {
            field = value;
            WidgetStage.Current.Watch(value);
        }
    }

    public bool AnswersTo(Key key) => Shortcut == key || SecondShortcut == key;

    internal override void OnClick() => Clicked?.Invoke();
}
