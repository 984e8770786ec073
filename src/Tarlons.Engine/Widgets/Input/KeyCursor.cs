namespace Tarlons.Engine;

/// <summary>
/// Reaching by the keyboard what has no key of its own: Tab moves a cursor through the controls that can be seen, in
/// reading order (Shift and Tab back), Space presses the one it is on, and Left and Right move a slider. The rows of a
/// list that lie scrolled out of sight are stops too, and the list scrolls to show the one reached. The cursor goes when
/// the pointer moves, or when its control can no longer be seen. A key that something else on the page takes, as
/// Space is a meter's in play, stays with it, and so Enter presses the cursor's control as Space does, unless a button
/// takes Enter, as the page's main button does and shows.
/// </summary>
internal sealed class KeyCursor
{
    /// <summary>Pixels within which two controls count as on one line.</summary>
    private const float LineHeight = 24;

    private const int SliderSteps = 10;

    public Box? On { get; private set; }

    /// <summary>The cursor's control, as a player finds it now; none, and the cursor gone, if it cannot be seen.</summary>
    public SeenWidget? Seen(WidgetView view)
    {
        foreach (var seen in view.Controls())
            if (seen.Box == On)
                return seen;
        On = null;
        return null;
    }

    public void Clear() => On = null;

    /// <summary>Tab, or Shift and Tab, with no field being edited. The first Tab of a form takes its first field.</summary>
    public void Move(InputState input, bool back)
    {
        input.Swallow(Key.Tab);
        var view = new WidgetView();
        if (
            Seen(view) is null
            && view.Controls().Select(seen => seen.Box).OfType<TextInput>().FirstOrDefault() is { } field
        )
        {
            Put(field);
            return;
        }
        MoveFrom(On, back, view);
    }

    /// <summary>On from a field that Tab has left.</summary>
    public void MoveOnFrom(TextInput field, bool back) => MoveFrom(field, back, new WidgetView());

    /// <summary>Space, Left or Right on the cursor's control; true if the key was its.</summary>
    public bool Press(InputState input, Key key, Action<Key, Button, Vector2> pressButton)
    {
        if (Seen(new WidgetView()) is not { Box: var box } seen)
            return false;
        var slides = key is Key.Left or Key.Right;
        if (slides != box is Slider)
            return false;
        input.Swallow(key);
        switch (box)
        {
            // A field is edited as the cursor comes to it, and again after its edit has ended.
            case TextInput field:
                field.Focus();
                break;
            case Slider slider:
                var step = slider.WholeNumbers ? 1 : (slider.Max - slider.Min) / SliderSteps;
                slider.Value += key == Key.Right ? step : -step;
                break;
            case Button button:
                pressButton(key, button, seen.Point);
                break;
            case Control control:
                Log.Guard(control.OnClick, control);
                break;
            default:
                var pointer = new PointerEvent(seen.Point, default, seen.Point);
                WidgetStage.Raise(box, box.PointerDown, pointer);
                WidgetStage.Raise(box, box.PointerUp, pointer);
                break;
        }
        return true;
    }

    private void MoveFrom(Box? from, bool back, WidgetView view)
    {
        var stops = Stops(view);
        if (stops.Count == 0)
            return;
        var at = from is null ? -1 : stops.IndexOf(from);
        var next = at < 0 ? (back ? stops.Count - 1 : 0) : (at + (back ? stops.Count - 1 : 1)) % stops.Count;
        Put(stops[next]);
    }

    private void Put(Box box)
    {
        On = box;
        if (Nearest<ScrollView>(box.Node) is { } list)
            list.Reveal(box);
        if (box is TextInput field)
            field.Focus();
    }

    /// <summary>
    /// What can be seen and pressed, and the rows of the lists that can be seen, in reading order: top to bottom by their
    /// top edges, and left to right along a line, with those tabbed last at the end. A list's rows come together where
    /// the list stands, in their own order.
    /// </summary>
    private static List<Box> Stops(WidgetView view)
    {
        var seen = view.Controls().Select(widget => widget.Box).ToHashSet();
        var lists = new Dictionary<ScrollView, bool>();
        var stops = new List<(Box Box, Vector2 Place)>();
        foreach (var widget in view.Widgets)
        {
            // A box that the page taps by a key of its own, as the ground behind the meters is by Space, is no stop:
            // it has nothing to be seen by, and its key is shown.
            if (
                !WidgetView.IsPressable(widget.Box)
                || widget.Alpha <= PlacedWidget.LeastSeenAlpha
                || widget.Box.TapKey is not null
            )
                continue;
            var list = Nearest<ScrollView>(widget.Box.Node);
            if (list is null)
            {
                if (seen.Contains(widget.Box))
                    stops.Add((widget.Box, Area.Around(widget.Size, widget.ToScreen).At(new(0, 1))));
                continue;
            }
            if (!lists.TryGetValue(list, out var shown))
                lists[list] = shown = IsSeen(view, list);
            if (seen.Contains(widget.Box) || shown)
                stops.Add((widget.Box, list.ScreenRect.At(new(0, 1))));
        }
        var lines = new Dictionary<Box, int>();
        var (line, top) = (0, float.PositiveInfinity);
        foreach (var stop in stops.OrderByDescending(stop => stop.Place.Y))
        {
            if (top - stop.Place.Y > LineHeight)
                (line, top) = (line + 1, stop.Place.Y);
            lines[stop.Box] = line;
        }
        // The sort keeps the order of the tree, which is a list's own, among stops that stand at one place.
        return
        [
            .. stops
                .OrderBy(stop => stop.Box.TabbedLast)
                .ThenBy(stop => lines[stop.Box])
                .ThenBy(stop => stop.Place.X)
                .Select(stop => stop.Box)
                .Distinct(),
        ];
    }

    // A list behind a page or a dialog is no more to be reached than the buttons beside it.
    private static bool IsSeen(WidgetView view, ScrollView list)
    {
        var rect = list.ScreenRect;
        return !rect.IsEmpty && view.HitTest(rect.Centre) is { } hit && hit.Node.IsWithin(list.Node);
    }

    private static T? Nearest<T>(Node? node)
        where T : Box
    {
        for (; node != null; node = node.Parent)
            if (node.TryGet<T>() is { } found)
                return found;
        return null;
    }
}
