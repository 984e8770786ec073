namespace Tarlons.Game;

// Pages, dialogs and lists.
public static partial class Ui
{
    private const float PageMargin = 5 * Unit;
    private const float WidestPage = 1560;

    /// <summary>The height of a page's header band.</summary>
    public const float HeaderHeight = 9 * Unit;

    /// <summary>
    /// A whole screen: the header (back, title, coins, tokens) over a column of children. Escape presses the back
    /// button; with no <paramref name="onBack"/> there is none.
    /// </summary>
    public static PageView Page(string title, Action? onBack, params ReadOnlySpan<Child> children)
    {
        var page = AsBackdrop(Box.Create<PageView>()).Flowing(Flow.Column);
        page.Back = IconButton(Icons.ArrowLeftBold, onBack).Named("Back").WithCornerKey(Key.Escape);
        page.Back.Visible = onBack != null;
        page.Title = Heading(title, 40).Grow();
        page.Extras = Row().Gap(12);
        page.Purse = Purse();
        var slash = Plate(Palette.Gold).Size(14, 34).Slanted().Margin(0, 0, -6, 0);
        page.Title.ShownWhen(() => !HeaderNotice.IsShown);
        var bar = Row(page.Back, slash, page.Title, Notice().Grow(), page.Extras, page.Purse);
        bar.Pad(PageMargin, 0).MaxWidth(WidestPage);
        page.Header = page.Append(
            Plate(Palette.Well, bar, Divider().At(Anchor.Bottom)).Named("Header").Height(HeaderHeight)
        );
        page.Body = page.Append(Column(children).Named("Body").Gap(2 * Unit).Grow().MaxWidth(WidestPage));
        page.Body.Pad(PageMargin, 20, PageMargin, 3 * Unit);
        return page;
    }

    /// <summary>A whole screen with no header; its children are stacked.</summary>
    public static Picture Backdrop(params ReadOnlySpan<Child> children) =>
        AsBackdrop(Box.Create<Picture>(nameof(Backdrop), children));

    /// <summary>Dims and blocks the whole window, wherever it is in the tree; its children are stacked.</summary>
    public static Picture Scrim(params ReadOnlySpan<Child> children) =>
        AsScrim(Box.Create<Picture>(nameof(Scrim), children));

    /// <summary>The player's coins and tokens, always up to date.</summary>
    public static Box Purse() =>
        Row(Balance(Art.Coin, () => CONTROLLER.Coins), Balance(Art.Token, () => CONTROLLER.Tokens))
            .Named(nameof(Purse));

    /// <summary>The buttons at the bottom right of a page.</summary>
    public static Box Footer(params ReadOnlySpan<Child> children) => Row(children).Gap(Unit).Justify(Align.End);

    /// <summary>The buttons at the bottom of a dialog or a card.</summary>
    public static Box Actions(params ReadOnlySpan<Child> children) =>
        Row(children).Gap(Unit).Justify(Align.Centre).Margin(0, Unit, 0, 0);

    /// <summary>
    /// A titled card over the dimmed window, with its children in a column. Put it last among its siblings. With
    /// <paramref name="onClose"/> it has a cross, which Escape presses and Tab comes to after the card's choices.
    /// </summary>
    public static DialogView Dialog(string title, Action? onClose, params ReadOnlySpan<Child> children)
    {
        var dialog = AsScrim(Box.Create<DialogView>());
        dialog.Title = Heading(title, 32).Centred().Margin(44, 0);
        dialog.Close = IconButton(Icons.CloseThick, onClose, 40).Named("Close").WithKeyBelow(Key.Escape);
        dialog.Close.TabbedLast = true;
        dialog.Close.At(Anchor.TopRight, -16, -16).Visible = onClose != null;
        dialog.Body = Column(children).Named("Body").Gap(2 * Unit).Grow();
        var rule = Plate(Palette.Gold).Size(72, 4).Slanted(1).Margin(0, -4, 0, 6);
        var heading = Column(dialog.Title, rule).ShownWhen(() => dialog.Title.Text != "");
        dialog.Card = dialog.Append(Card(heading, dialog.Body, dialog.Close).At(Anchor.Centre));
        dialog.Card.Width(620).MaxHeight(720).Pad(32, 20, 32, 28).Rounded(16).Raised(32);
        return dialog;
    }

    /// <summary>A message and one button, which Enter presses, and Escape too, as the only way out of it.</summary>
    public static DialogView Alert(string title, string message, Action onOk, string ok = "OK")
    {
        var button = MainButton(ok, onOk).With(it => it.SecondShortcut = Key.Escape);
        var dialog = Dialog(title, null, Paragraph(message, 22).Centred().As(out var text), Actions(button));
        (dialog.Message, dialog.Yes) = (text, button);
        return dialog;
    }

    /// <summary>A question and two buttons: Y and Enter answer yes, N and Escape no.</summary>
    public static DialogView Confirm(
        string title,
        string message,
        Action onYes,
        Action onNo,
        string yes = "YES",
        string no = "NO"
    )
    {
        var dialog = Alert(title, message, onYes, yes);
        dialog.Yes.AsYes();
        dialog.No = dialog.Yes.ParentBox!.Append(Button(no, onNo).MinWidth(180).AsNo());
        dialog.No.Node.SiblingIndex = 0;
        return dialog;
    }

    /// <summary>A scrolling list, which grows, with a spinner while it loads and a message while it is empty.</summary>
    public static ItemList ItemList(string emptyText, Icons emptyIcon = Icons.TrayRemove, int columns = 1)
    {
        var list = Box.Create<ItemList>().Grow().Tall();
        list.Scroll = list.Append(columns > 1 ? ScrollGrid(columns) : ScrollView()).ShownWhen(() => !list.Loading);
        list.EmptyText = Note(emptyText, 20).Centred();
        var empty = Column(Icon(emptyIcon, 64).Tint(Palette.Muted.WithAlpha(0.5f)), list.EmptyText).Centred();
        return list.Holding(
            empty.ShownWhen(() => list.IsEmpty && !list.Loading),
            Spinner().ShownWhen(() => list.Loading)
        );
    }

    /// <summary>The header's place for the news of the moment, which shows only while there is some.</summary>
    public static Button Notice() =>
        StripButton(
                HeaderNotice.Clear,
                Icon(Icons.Dumbbell, 26).Tint(Palette.Gold),
                Heading("", 22).Following(() => HeaderNotice.Text).Wrapped().Grow()
            )
            .Named("Notice")
            .Border(Palette.Gold, 1.5f)
            .Raised()
            .Pad(20, 4)
            .Height(56)
            .ShownWhen(() => HeaderNotice.IsShown);

    /// <summary>Shows a line at the foot of the window for a few seconds, in front of everything.</summary>
    public static void Toast(string text, Icons icon = Icons.InformationOutline) => Toasts.Show(text, icon);

    private static Picture Balance(Texture picture, Func<int> amount) =>
        Strip(Picture(picture, 34), Heading("", 24).Following(() => CONTROLLER.NumberSystem(amount())).Right().Grow())
            .Tint(Palette.Panel)
            .Border(Palette.Line, 1)
            .Rounded()
            .Pad(3, 0, 18, 0)
            .Gap(10)
            .MinWidth(112);

    private static T AsBackdrop<T>(T picture)
        where T : Picture =>
        picture.With(it => (it.Texture, it.HidesWidgetsBehind) = (Art.Get("Backdrop"), true)).Stretched().Blocking();

    private static T AsScrim<T>(T picture)
        where T : Picture => picture.Tint(Palette.Scrim).Blocking().With(it => it.CoversCanvas = true);
}
