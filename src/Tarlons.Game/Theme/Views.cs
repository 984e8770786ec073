namespace Tarlons.Game;

/// <summary>A screen with the shared header.</summary>
public sealed class PageView : Picture
{
    public Picture Header = null!;
    public Button Back = null!;
    public Label Title = null!;

    /// <summary>The row in the header between the title and the purse.</summary>
    public Box Extras = null!;

    public Box Purse = null!;
    public Box Body = null!;

    public PageView InHeader(params ReadOnlySpan<Child> children)
    {
        Extras.Holding(children);
        return this;
    }

    /// <summary>For pages of a match.</summary>
    public PageView WithoutPurse() => this.With(it => it.Purse.Visible = false);
}

/// <summary>A card over the dimmed window. Only alerts and questions have a message and answers.</summary>
public sealed class DialogView : Picture
{
    public Picture Card = null!;
    public Label Title = null!;
    public Button Close = null!;
    public Box Body = null!;
    public Label Message = null!;
    public Button Yes = null!,
        No = null!;

    /// <summary>Sizes the card. With no height it takes its content's.</summary>
    public DialogView Sized(float width, float? height = null) => this.With(it => it.Card.Width(width).Height(height));
}

/// <summary>A countdown: a ring that empties, and the seconds left.</summary>
public sealed class RingTimer : Picture
{
    private const float HurrySeconds = 3;

    public Label Seconds = null!;

    public void Show(float secondsLeft, float total)
    {
        Fill = secondsLeft / total;
        Color = secondsLeft <= HurrySeconds ? Palette.Bad : Palette.Gold;
        Seconds.Text = MathF.Ceiling(Math.Max(0, secondsLeft)).ToString();
    }
}

/// <summary>A team's flag: this plate as its ground, a mask in the design colour, and the design in the outline colour.</summary>
public sealed class TeamFlag : Picture
{
    public Picture Mask = null!,
        Design = null!;

    public void Paint(PlayingTeamInfo team) =>
        Paint(team.TeamFlagDesignIndex, team.FlagBGColor, team.FlagDesignColor, team.FlagOutlineColor);

    public void Paint(string? design, Color background, Color designColor, Color outlineColor)
    {
        Color = background;
        (Mask.Texture, Mask.Color) = (Art.Flag(design + "m"), designColor);
        (Design.Texture, Design.Color) = (Art.Flag(design), outlineColor);
    }
}

/// <summary>A row of tabs, of which one is gold.</summary>
public sealed class TabBar : Box
{
    private static readonly Color Idle = Color.Lerp(Palette.Raised, Palette.Button, 0.35f);

    public Button[] Buttons { get; private set; } = [];

    /// <summary>Setting it changes the look alone; -1 chooses none.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            for (var index = 0; index < Buttons.Length; index++)
                Buttons[index].Coloured(index == value ? Palette.Gold : Idle);
        }
    }

    internal void Hold(Button[] tabs)
    {
        Buttons = tabs;
        foreach (var (index, tab) in tabs.Index())
            Append(tab).Clicked = (() => Selected = index) + tab.Clicked;
        Selected = 0;
    }
}

/// <summary>A scrolling list with an empty and a loading state.</summary>
public sealed class ItemList : Box
{
    public ScrollView Scroll = null!;
    public Label EmptyText = null!;

    /// <summary>Shows a spinner in place of the rows.</summary>
    public bool Loading;

    /// <summary>The parent of the rows.</summary>
    public Box Content => Scroll.Content;

    public bool IsEmpty => !Content.Node.Children.Any(row => row.ActiveSelf);

    /// <summary>Replaces the rows with one for each item, and ends the loading state.</summary>
    public void Show<T>(IEnumerable<T> items, Func<T, Component> makeRow)
    {
        Clear();
        foreach (var item in items)
            Add(makeRow(item));
        Loading = false;
    }

    public T Add<T>(T row)
        where T : Component => Content.Append(row);

    public override void Clear() => Content.Clear();
}
