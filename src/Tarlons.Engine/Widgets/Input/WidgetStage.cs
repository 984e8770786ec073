namespace Tarlons.Engine;

/// <summary>A world's canvases, and the turning of its pointer and keys into widget events. A frame without input costs nothing.</summary>
internal sealed class WidgetStage
{
    /// <summary>Pixels that a held pointer moves before it drags.</summary>
    private const float DragThreshold = 10;

    private readonly HashSet<Key> shortcuts = [];
    private readonly List<(Key Key, Button Button)> keyHeld = [];
    private List<Box> underPointer = [];
    private Box? pressed,
        dragged;
    private Vector2 pressPosition;
    private bool isDragging,
        hoverIsStale;

    public static WidgetStage Current => World.Current.Shared<WidgetStage>();

    public List<Canvas> Canvases { get; } = [];
    public List<Overlap> Overlaps { get; } = [];
    public Box? Hovered { get; private set; }
    public KeyCursor Cursor { get; } = new();
    public TextInput? Focused { get; set; }

    private PointerEvent Event => new(Pointer.Position, Pointer.Delta, pressPosition, Pointer.Wheel);

    public static Box? PressTarget(Box? hit) =>
        Nearest(hit, box => box is Control || (box.PointerDown ?? box.PointerUp) != null);

    public static void Raise<T>(Component source, Action<T>? listeners, T argument)
    {
        if (source != null)
            Log.Guard(listeners, argument, source);
    }

    public bool IsPressed(Control control)
    {
        foreach (var held in keyHeld)
            if (held.Button == control)
                return true;
        return pressed == control && (Hovered == control || control.KeepsDrags);
    }

    public void Watch(Key? shortcut)
    {
        if (shortcut is { } key)
            shortcuts.Add(key);
    }

    public static void UpdateCurrent() => Current.Update(World.Current.Input);

    private void Update(InputState input)
    {
        if (Pointer.Pressed || Pointer.Released || Pointer.Wheel != 0 || Pointer.Delta != Vector2.Zero || hoverIsStale)
            FollowPointer(WidgetView.Now.HitTest(Pointer.Position));
        // A player who takes the mouse again no longer looks for the keyboard's cursor, and one that a dialog or a
        // new page has covered starts again from the top.
        if (Pointer.Pressed || Pointer.Delta != Vector2.Zero)
            Cursor.Clear();
        else if (Cursor.On is not null)
            Cursor.Seen(WidgetView.Now);
        ReleaseShortcuts();
        var tree = World.Current.TreeVersion;
        if (Focused is { } field)
        {
            Log.Guard(field.ReadKeys, field);
            // A field with no answer of its own ends its edit by Enter, and the page takes the key: the player who
            // has typed a name presses the main button with the same Enter.
            if (field.HandsOnEnter)
                PressShortcuts(input, [Key.Enter], tree);
            input.SwallowKeys(field.HandsOnEnter ? Key.Enter : null);
        }
        else if (Keys.AnyPressed)
        {
            if (Keys.Pressed(Key.Tab))
                Cursor.Move(input, back: Keys.Held(Key.Shift));
            PressCursor(input);
            PressShortcuts(input, shortcuts, tree);
        }
        if (Overlaps.Count > 1 && Overlaps.Exists(overlap => overlap.IsInPlay))
            Overlap.Detect([.. Overlaps]);
    }

    private static Box? Nearest(Box? box, Predicate<Box> wanted)
    {
        while (box != null && !wanted(box))
            box = box.CoversCanvas ? null : box.ParentBox;
        return box.OrNull();
    }

    private void FollowPointer(Box? hit)
    {
        Hover(hit);
        if (Pointer.Pressed)
            Press(hit);
        else if (Pointer.Delta != Vector2.Zero)
            Move();
        if (Pointer.Released)
            Release(hit);
        if (Pointer.Wheel != 0 && Nearest(hit, box => box.Scrolled != null) is { } scrolled)
            Raise(scrolled, scrolled.Scrolled, Event);
        // A click often changes the page under a pointer that has not moved.
        hoverIsStale = Pointer.Released || Pointer.Wheel != 0;
    }

    private void Hover(Box? hit)
    {
        Hovered = PressTarget(hit);
        var before = underPointer;
        underPointer = [];
        for (var box = hit; box != null; box = box.ParentBox)
            underPointer.Add(box);
        foreach (var box in before.Except(underPointer))
            Raise(box, box.PointerExit, Event);
        foreach (var box in underPointer.Except(before))
            Raise(box, box.PointerEnter, Event);
    }

    private void Press(Box? hit)
    {
        (pressed, pressPosition, isDragging) = (PressTarget(hit), Pointer.Position, false);
        dragged = Nearest(hit, box => box is Control { KeepsDrags: true } || (box.DragBegan ?? box.Dragged) != null);
        if (Focused is { } field && field != pressed)
            Log.Guard(field.EndEdit, field);
        if (pressed is Control { IsUsable: false } unusable)
            (pressed, dragged) = (null, dragged == unusable ? null : dragged);
        // The player aimed at the picture that he saw, which did not have what came up in this frame.
        if (pressed is not null && CameIntoViewUnseen(pressed))
            (pressed, dragged) = (null, dragged is not null && CameIntoViewUnseen(dragged) ? null : dragged);
        if (pressed is { } target)
        {
            Raise(target, target.PointerDown, Event);
            if (target is Control control)
                Raise(control, control.OnPress, Event);
        }
    }

    /// <summary>Since the picture that the player pressed at.</summary>
    private static bool CameIntoViewUnseen(Box box) => box.Node.CameIntoViewAfter(box.Node.World.Input.PressesSaw);

    private void Move()
    {
        if (dragged is not { Node.ActiveInHierarchy: true } target)
            return;
        var control = target as Control;
        if (!isDragging)
        {
            if (
                control is not { KeepsDrags: true }
                && Vector2.Distance(Pointer.Position, pressPosition) < DragThreshold
            )
                return;
            isDragging = true;
            // A press that turns into somebody else's drag, as in a scrolling list, is no longer a click.
            if (pressed != target)
                Lift();
            Raise(target, target.DragBegan, Event);
        }
        Raise(target, target.Dragged, Event);
        if (control is { IsUsable: true })
            Raise(control, control.OnDrag, Event);
    }

    private void Release(Box? hit)
    {
        var clicked = pressed == PressTarget(hit) ? pressed as Control : null;
        Lift();
        if (clicked is { IsUsable: true })
            Log.Guard(clicked.OnClick, clicked);
        if (isDragging && dragged is { } target)
            Raise(target, target.DragEnded, Event);
        (dragged, isDragging) = (null, false);
    }

    private void Lift()
    {
        if (pressed.OrNull() is { } target)
        {
            (target as Control)?.OnRelease();
            Raise(target, target.PointerUp, Event);
        }
        pressed = null;
    }

    /// <param name="tree">The version of the tree before this frame's input was acted on.</param>
    private void PressShortcuts(InputState input, IEnumerable<Key> keys, int tree)
    {
        foreach (var key in keys.Where(Keys.Pressed).ToArray())
        {
            // A dialog that came up since the picture that the key was struck on does not hide what the player saw
            // there, unless this frame's keys put it up.
            var (view, seen) = (new WidgetView(), (input.PressesSaw, tree));
            foreach (var widget in view.Widgets.Reverse())
            {
                if (
                    widget.Box is not Button { IsUsable: true } button
                    || !button.AnswersTo(key)
                    || CameIntoViewUnseen(button)
                )
                    continue;
                if (view.PointOn(widget, seen) is not { } point)
                    continue;
                input.Swallow(key);
                PressButton(key, button, point);
                break;
            }
        }
    }

    /// <summary>
    /// Space, Enter, Left or Right on the cursor's control, unless something else that can be seen takes that key: in
    /// play Space is the meters' and the dial's, and on most pages Enter is the main button's.
    /// </summary>
    private void PressCursor(InputState input)
    {
        if (Cursor.On is null || !CursorKeys.Any(Keys.Pressed))
            return;
        var view = new WidgetView();
        foreach (var key in CursorKeys)
        {
            if (!Keys.Pressed(key) || IsTakenBesideCursor(key, view))
                continue;
            if (Cursor.Press(input, key, PressButton))
                return;
        }
    }

    private static readonly Key[] CursorKeys = [Key.Space, Key.Enter, Key.Left, Key.Right];

    /// <summary>A button that answers to the key, or a box that the game taps by it, can be seen beside the cursor's control.</summary>
    private bool IsTakenBesideCursor(Key key, WidgetView view)
    {
        foreach (var widget in view.Widgets)
        {
            var box = widget.Box;
            if (box == Cursor.On || !widget.IsSeen)
                continue;
            if (box is Button { IsUsable: true } button && button.AnswersTo(key) && view.PointOn(widget) is not null)
                return true;
            if (box.TapKey == key && view.HitTest(widget.Rect.Centre) is { } hit && hit.Node.IsWithin(box.Node))
                return true;
        }
        return false;
    }

    /// <summary>As a click does, held down until the key comes up.</summary>
    private void PressButton(Key key, Button button, Vector2 point)
    {
        keyHeld.Add((key, button));
        Raise(button, button.PointerDown, new PointerEvent(point, default, point));
        Log.Guard(button.OnClick, button);
    }

    private void ReleaseShortcuts()
    {
        for (var index = keyHeld.Count - 1; index >= 0; index--)
        {
            var (key, button) = keyHeld[index];
            if (Keys.Held(key))
                continue;
            keyHeld.RemoveAt(index);
            Raise(button, button.PointerUp, Event);
        }
    }
}
