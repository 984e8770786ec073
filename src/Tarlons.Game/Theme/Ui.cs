namespace Tarlons.Game;

/// <summary>
/// The shared controls that pages are declared with. They are in scope everywhere, and each returns its widget, so
/// that it can be kept in a field (of its own type or of type Node) and set up further by the chained calls of
/// <see cref="Arranging"/> and <see cref="Styling"/>.
/// <code>
/// public void Build() =>
///     Node.Show(
///         Page("FRIENDS", onBack: HideMe,
///             tabs = Tabs(Tab("ALL", ShowAll), Tab("REQUESTS", ShowRequests)),
///             Row(
///                 friends = ItemList("No friends yet", Icons.AccountGroup).Grow(2),
///                 Card(
///                     Heading("Your team"),
///                     Row(flag = TeamFlag(), teamName = Label().Bold().Grow()),
///                     Setting("Batting", batting = Meter().Width(160)),
///                     Stat("Matches won", out won),
///                     Spacer(),
///                     search = TextInput("Search by name", limit: 20)
///                 ).Grow()
///             ).Grow(),
///             Footer(Button("INVITE", Invite, Icons.Share), MainButton("PLAY", Play)),
///             removal = Confirm("Remove friend", "Are you sure?", Remove, CloseRemoval).Hidden()));
///
/// void Fill(Friend[] all) =>
///     friends.Show(all, friend => Strip(Avatar(40), Label(friend.Name).Grow(), Button("PLAY", Challenge).Small()));
///
/// // In play nothing covers the ground, and controls are pinned to the edges (y is up).
/// Node.Show(run = MainButton("RUN", TakeRun).WithKey(Key.D).At(Anchor.BottomRight, -24, 24));
/// </code>
/// The canvas is at least 1366 by 768 units. A column stretches its children to its width, a row centres them in its
/// height, a stack makes them fill it; <c>Grow</c> takes spare room and <c>At</c> leaves the flow. Hidden children
/// take no room. Later siblings are in front.
/// </summary>
public static partial class Ui
{
    /// <summary>The grid that gaps and paddings keep to.</summary>
    public const float Unit = 8;

    public static Box Row(params ReadOnlySpan<Child> children) =>
        Box.Create<Box>(nameof(Row), children).Flowing(Flow.Row).Gap(2 * Unit);

    public static Box Column(params ReadOnlySpan<Child> children) =>
        Box.Create<Box>(nameof(Column), children).Flowing(Flow.Column).Gap(Unit);

    public static Box Stack(params ReadOnlySpan<Child> children) => Box.Create<Box>(nameof(Stack), children);

    /// <summary>The ground behind the controls as one big button, pressed by a tap or by Space, as a meter is stopped.</summary>
    public static Box TapArea(string name, Action onTap)
    {
        var area = Stack().Named(name);
        (area.PointerDown, area.TapKey) = (_ => onTap(), Key.Space);
        return area;
    }

    /// <summary>Equal columns, filled row by row. A grid that grows stretches its rows.</summary>
    public static Box Grid(int columns, params ReadOnlySpan<Child> children) =>
        Box.Create<Box>(nameof(Grid), children).Flowing(Flow.Grid).Gap(2 * Unit).With(it => it.Columns = columns);

    /// <summary>Pushes its neighbours apart.</summary>
    public static Box Spacer() => Box.Create<Box>(nameof(Spacer)).Grow();

    public static Picture Divider() => Plate(Palette.Line).Height(1.5f).Wide();

    /// <summary>An array of widgets, which any container takes as its children.</summary>
    public static T[] Repeat<T>(int count, Func<int, T> make) => [.. Enumerable.Range(0, count).Select(make)];

    /// <summary>A scrolling column, which grows. Add to its <c>Content</c>.</summary>
    public static ScrollView ScrollView(params ReadOnlySpan<Child> children) => Scrolling(Column(children));

    public static ScrollView ScrollRow(params ReadOnlySpan<Child> children) => Scrolling(Row(children));

    public static ScrollView ScrollGrid(int columns, params ReadOnlySpan<Child> children) =>
        Scrolling(Grid(columns, children));

    // The scroll bar lies just outside, so that the content lines up with its neighbours.
    private static ScrollView Scrolling(Box content)
    {
        const float Gutter = 10;
        var view = Engine.ScrollView.Over(content);
        return view.IsHorizontal
            ? view.Pad(0, 0, 0, Gutter).Margin(0, 0, 0, -Gutter)
            : view.Grow().Tall().Pad(0, 0, Gutter, 0).Margin(0, 0, -Gutter, 0);
    }
}
