namespace Tarlons.Game;

/// <summary>The help page: the controls, and how a career works.</summary>
public sealed partial class HelpTab : Component
{
    public void ShowMe()
    {
        AndroidBack.OnBack += BackSelected;
        MainMenu.instance.HideMe();
        page.Visible = true;
        AnalyticsController.Instance.logEvent("home_help_clicked");
    }

    public void HideMe()
    {
        AndroidBack.OnBack -= BackSelected;
        page.Visible = false;
        MainMenu.instance.ShowMe();
    }

    public void BackSelected()
    {
        if (!AndroidBack.isPopUp)
            HideMe();
    }
}

/// <summary>A heading that folds its text in and out.</summary>
public sealed class HelpItem : Component
{
    private static readonly Color expandedColour = Palette.Gold;
    private static readonly Color closedColour = Palette.Raised;

    private Button itemHeaderImg = null!;
    private Box content = null!;

    // Set close enough that every heading, and the controls of the one that is open, fit the shortest list of the
    // widest window (720 units high) without a scroll.
    private const float HeadingHeight = 42;
    private const float RowGap = 4;

    public static HelpItem Create(string title, params ReadOnlySpan<Child> body)
    {
        var item = new HelpItem { content = Card(body).Pad(24, 12).Gap(RowGap).Hidden() };
        var header = item.itemHeaderImg = StripButton(item.FlipItemState).Named(title).Height(HeadingHeight).Pad(24, 0);
        header.Holding(header.Caption = Heading(title, 26).Grow(), header.Icon = Icon(Icons.ChevronDown));
        return Column(header, item.content).Gap(4).Node.Add(item);
    }

    public void FlipItemState()
    {
        var isOpen = content.Visible = !content.Visible;
        itemHeaderImg.Coloured(isOpen ? expandedColour : closedColour);
        itemHeaderImg.Icon.Texture = Art.Icon(isOpen ? Icons.ChevronUp : Icons.ChevronDown);
    }
}

/// <summary>Hints that there is more below, for as long as a list is at its top.</summary>
public sealed class ArrowPointer : Component
{
    public ScrollView scroll = null!;
    public Box ArrowImage = null!;

    protected override void OnStep() => ArrowImage.Visible = scroll.Range > 0 && scroll.VerticalPosition >= 1;

    public void ShowArrow() => ArrowImage.Visible = true;

    public void HideArrow() => ArrowImage.Visible = false;
}
