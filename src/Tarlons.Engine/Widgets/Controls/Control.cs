namespace Tarlons.Engine;

/// <summary>A picture that the player works. Hover, press and disabled looks are drawn over it and never stored in it.</summary>
public abstract class Control : Picture
{
    public bool Interactable = true;
    public bool DimsWhenDisabled = true;

    /// <summary>Whether hover and press show on it.</summary>
    public bool Highlights = true;

    public bool IsHovered => WidgetStage.Current.Hovered == this && IsUsable;
    public bool IsPressed => WidgetStage.Current.IsPressed(this) && IsUsable;

    public override bool HasKeyCursor => base.HasKeyCursor && IsUsable;

    /// <summary>A disabled component keeps its look and takes no input.</summary>
    public override bool IsDrawn => true;

    public bool IsUsable
    {
        get
        {
            for (var node = Node; node != null; node = node.Parent)
                if (node.TryGet<Group>() is { Enabled: true, Interactable: false })
                    return false;
            return Interactable && Enabled && Node.ActiveInHierarchy;
        }
    }

    internal override bool TakesPointer => true;

    /// <summary>Whether a drag that starts on it is its own, and not a scroll view's behind it.</summary>
    internal virtual bool KeepsDrags => false;

    internal virtual void OnPress(PointerEvent pointer) { }

    internal virtual void OnDrag(PointerEvent pointer) { }

    internal virtual void OnRelease() { }

    internal virtual void OnClick() { }
}
