namespace Tarlons.Lab;

/// <summary>A player's eyes and hand: it sees what is visible and uncovered, and plays gestures out one frame at a time.</summary>
public sealed class Hand(World world, string owner)
{
    // The pointer's button shares the set of held keys, in the one slot that no key uses.
    private const Key PointerButton = Key.None;

    private readonly Queue<Action<InputState>> moves = [];
    private readonly HashSet<Key> holding = [];

    public bool IsIdle => moves.Count == 0;

    /// <summary>What can be pressed, each with the text on it apart from its key caps, which a player reads apart.</summary>
    public IReadOnlyList<SeenWidget> Controls =>
        Look(view => view.Controls().Select(seen => seen with { Text = CaptionOf(view, seen) }));
    public IReadOnlyList<SeenWidget> Texts => Look(view => view.Texts());

    /// <summary>The control that the keyboard's cursor is drawn on, if any.</summary>
    public SeenWidget? UnderKeyCursor =>
        Look(view => view.Controls().Where(seen => seen.Box is Picture { HasKeyCursor: true })) is [var on, ..]
            ? on
            : null;

    public bool Sees(string text) => Texts.Any(seen => seen.Text.Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>Where to press a control: the one with exactly this text, else with this node name, else with a text that contains it.</summary>
    public Vector2? Find(string control) => FindSeen(control)?.Point;

    /// <summary>The key that a control shows on itself, and that a player would press for it; null if it shows none.</summary>
    public Key? KeyShownOn(string control)
    {
        if (FindSeen(control)?.Box.Node is not { } button)
            return null;
        var hint = Texts.FirstOrDefault(seen => IsKeyCap(seen.Box) && seen.Box.Node.IsWithin(button));
        return hint.Box is null ? null : KeyNamed(hint.Text);
    }

    /// <summary>Every key that a control shows, as a slider does at its two ends, from the top of the screen down.</summary>
    public Key[] KeysShownOn(string control)
    {
        if (FindSeen(control)?.Box.Node is not { } owner)
            return [];
        return
        [
            .. Texts
                .Where(seen => IsKeyCap(seen.Box) && seen.Box.Node.IsWithin(owner))
                .OrderByDescending(seen => seen.Rect.Centre.Y)
                .Select(seen => KeyNamed(seen.Text)),
        ];
    }

    public static bool IsKeyCap(Box label) => label.Node.Parent?.Name == "KeyHint";

    /// <summary>
    /// The keys that a legend shows beside a text that can be read now, in its row: a cap's letters, or the arrow drawn
    /// on it. Empty when no such text is seen.
    /// </summary>
    public Key[] KeysBeside(string action)
    {
        using var scope = world.Enter();
        var view = new WidgetView();
        if (view.Texts().FirstOrDefault(seen => seen.Text == action).Box?.Node.Parent is not { } row)
            return [];
        var shown = view
            .Widgets.Where(widget => widget.IsSeen)
            .DistinctBy(widget => widget.Box.Node)
            .ToDictionary(widget => widget.Box.Node, widget => widget.Box);
        return
        [
            .. row
                .Children.Where(cap => cap.Name == "KeyHint" && shown.ContainsKey(cap))
                .Select(cap => KeyOnCap(cap, shown))
                .OfType<Key>(),
        ];
    }

    private static Key? KeyOnCap(Node cap, Dictionary<Node, Box> shown)
    {
        foreach (var part in cap.Children.Where(shown.ContainsKey).Select(child => shown[child]))
            switch (part)
            {
                case Label { ShownText: not "" } letters:
                    return KeyOfCap(letters.ShownText);
                case Picture { Texture.Name: var name } when name.StartsWith("Icons/Arrow", StringComparison.Ordinal):
                    return ArrowsByPicture.FirstOrDefault(arrow => name.StartsWith($"Icons/Arrow{arrow}")) switch
                    {
                        "Left" => Key.Left,
                        "Right" => Key.Right,
                        "Up" => Key.Up,
                        "Down" => Key.Down,
                        _ => null,
                    };
            }
        return null;
    }

    private static readonly string[] ArrowsByPicture = ["Left", "Right", "Up", "Down"];

    private static string CaptionOf(WidgetView view, SeenWidget control)
    {
        if (control.Box is TextInput)
            return control.Text;
        var labels = view
            .Widgets.Select(widget => widget.Box)
            .OfType<Label>()
            .Where(label => label.Node.IsWithin(control.Box.Node) && !IsKeyCap(label));
        return string.Join(' ', labels.Select(label => label.ShownText).Where(text => text != ""));
    }

    private static Key KeyNamed(string cap) =>
        KeyOfCap(cap) ?? throw new LabFailure($"a key cap reads \"{cap}\", which names no key");

    /// <summary>The key that a cap's text names, if any.</summary>
    public static Key? KeyOfCap(string cap) =>
        cap.ToUpperInvariant() switch
        {
            "ESC" => Key.Escape,
            "+" => Key.Equal,
            "\u2212" => Key.Minus,
            [var digit] when char.IsAsciiDigit(digit) => Key.Digit0 + (digit - '0'),
            var name => Enum.TryParse<Key>(name, ignoreCase: true, out var key) ? key : null,
        };

    public SeenWidget? FindSeen(string control)
    {
        var controls = Controls;
        Func<SeenWidget, bool>[] ways =
        [
            seen => seen.Text.Equals(control, StringComparison.OrdinalIgnoreCase),
            seen => seen.Box.Node.Name.Equals(control, StringComparison.OrdinalIgnoreCase),
            seen => seen.Text.Contains(control, StringComparison.OrdinalIgnoreCase),
        ];
        return ways.SelectMany(controls.Where).Select(seen => (SeenWidget?)seen).FirstOrDefault();
    }

    /// <summary>Clicks a control if it can be pressed now.</summary>
    public bool TryClick(string control)
    {
        if (Find(control) is not { } point)
            return false;
        ClickAt(point);
        return true;
    }

    public void ClickAt(Vector2 point)
    {
        PressAt(point);
        Release();
    }

    public void PressAt(Vector2 point) =>
        moves.Enqueue(input =>
        {
            TakeHold(PointerButton);
            input.MovePointer(point);
            input.PressPointer();
        });

    public void MoveTo(Vector2 point) => moves.Enqueue(input => input.MovePointer(point));

    public void Release() =>
        moves.Enqueue(input =>
        {
            holding.Remove(PointerButton);
            input.ReleasePointer();
        });

    public void Drag(Vector2 from, Vector2 to, float seconds)
    {
        PressAt(from);
        var frames = Math.Max(1, Maths.RoundToInt(seconds / World.StepSeconds));
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        Release();
    }

    public void Scroll(Vector2 at, float notches)
    {
        MoveTo(at);
        moves.Enqueue(input => input.TurnWheel(notches));
    }

    public void Press(Key key)
    {
        Hold(key);
        LetGo(key);
    }

    public void HoldFor(Key key, float seconds)
    {
        Hold(key);
        for (var left = Maths.RoundToInt(seconds / World.StepSeconds); left > 1; left--)
            moves.Enqueue(_ => { });
        LetGo(key);
    }

    /// <summary>Puts all the keys down in one frame.</summary>
    public void Hold(params Key[] keys) =>
        moves.Enqueue(input =>
        {
            Array.ForEach(keys, TakeHold);
            Array.ForEach(keys, input.PressKey);
        });

    public void LetGo(params Key[] keys) =>
        moves.Enqueue(input =>
        {
            holding.ExceptWith(keys);
            Array.ForEach(keys, input.ReleaseKey);
        });

    /// <summary>Lifts the pointer and every key that it still holds, whoever put them down.</summary>
    public void LetGoOfAll() =>
        moves.Enqueue(input =>
        {
            foreach (var held in holding)
                if (held == PointerButton)
                    input.ReleasePointer();
                else
                    input.ReleaseKey(held);
            holding.Clear();
        });

    /// <summary>Types the letters, into whatever holds the keyboard.</summary>
    public void Write(string text) => moves.Enqueue(input => input.Type(text));

    /// <summary>
    /// Strikes the key and then each letter's own key, all within one frame, as a window passes on a quick typist's
    /// keys: each letter comes just after the press of its key, and every key goes up in the frame after.
    /// </summary>
    public void StrikeThenType(Key key, string letters)
    {
        Key[] keys = [key, .. letters.Select(letter => Enum.Parse<Key>(char.ToUpperInvariant(letter).ToString()))];
        moves.Enqueue(input =>
        {
            Array.ForEach(keys, TakeHold);
            input.PressKey(key);
            for (var at = 0; at < letters.Length; at++)
            {
                input.PressKey(keys[at + 1]);
                input.Type(letters[at].ToString());
            }
        });
        LetGo(keys);
    }

    /// <summary>Replaces the text of the field being edited, which goes on being edited.</summary>
    public void Retype(string text)
    {
        Hold(Key.Control, Key.A);
        LetGo(Key.Control, Key.A);
        Press(Key.Backspace);
        moves.Enqueue(input => input.Type(text));
    }

    /// <summary>Makes this frame's move.</summary>
    public void Step()
    {
        if (moves.TryDequeue(out var move))
            move(world.Input);
    }

    /// <summary>
    /// A button that is down cannot be pressed again: the game would see no press, and the gesture would be lost
    /// without a word. Whatever put it down forgot to lift it.
    /// </summary>
    private void TakeHold(Key key)
    {
        if (!holding.Add(key))
            throw new LabFailure(
                $"{owner}'s hand pressed {(key == PointerButton ? "the pointer" : $"the key {key}")} while it still held it down"
            );
    }

    private SeenWidget[] Look(Func<WidgetView, IEnumerable<SeenWidget>> choose)
    {
        using var scope = world.Enter();
        return [.. choose(new WidgetView())];
    }
}
