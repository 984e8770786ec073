/*
 * A click builds the popup anew: a button over the whole canvas that closes it on a click or
 * Escape, and the list from MakeList. An entry calls Choose, which closes the popup and sets
 * Value, and Changed is raised only if the clamped index differs. The popup field alone says
 * whether the list is open.
 */
namespace Tarlons.Engine;

/// <summary>One of a list of texts, chosen from a list that opens in front of the page.</summary>
public class Dropdown : Control
{
    private const float ListGap = 4;

    public List<string> Options = [];
    public Action<int>? Changed;

    /// <summary>Makes the open list; each of its entries calls <see cref="Choose"/>.</summary>
    public Func<Dropdown, Box> MakeList = null!;

    private int chosen;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => chosen;
        set
        {
            var before = chosen;
            SetWithoutNotice(value);
            if (chosen != before)
                Changed?.Invoke(chosen);
        }
    }

    public string Text => Options.ElementAtOrDefault(chosen) ?? "";
    public bool IsOpen => popup != null;

    private Box? popup;

    /// <summary>
    /// Math.Max comes last, so an empty list gives 0 and not -1. With three options, 7 becomes 2.
    /// </summary>
    public void SetWithoutNotice(int value) => chosen = Math.Max(0, Math.Min(value, Options.Count - 1));

    public void Choose(int index)
    {
        Close();
        Value = index;
    }

    public void Close()
    {
        popup?.SetActive(false);
        popup?.Node.Destroy();
        popup = null;
    }

    protected override void OnDisable() => Close();

    internal override void OnClick()
    {
        Close();
        var outside = Create<Button>("Outside").Tint(default);
        (outside.CoversCanvas, outside.Highlights, outside.Clicked, outside.Shortcut) = (
            true,
            false,
            Close,
            Key.Escape
        );

        var list = MakeList(this).Wide();
        popup = Append(Create<Box>("Popup", outside, list).Cover());
        popup.OnTop = true;
        // ScreenRect is in pixels with y up, so Min.Y is the room below, and the list's canvas
        // units are scaled to match. At scale 1 a list 200 tall opens downwards only with more
        // than 204 pixels there.
        if (ScreenRect.Min.Y > (list.At(Engine.Anchor.Bottom).Size.Y + ListGap) * Canvas.Scale)
            list.At(Engine.Anchor.Bottom, 0, -ListGap).Pivot(Engine.Anchor.Top);
        else
            list.At(Engine.Anchor.Top, 0, ListGap).Pivot(Engine.Anchor.Bottom);
    }
}
