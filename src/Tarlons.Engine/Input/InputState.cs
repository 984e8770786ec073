namespace Tarlons.Engine;

/// <summary>
/// A device's pointer and keyboard. The window or a bot reports events as they come; each frame takes them in up to the
/// second change of any one button, so that even the quickest click is seen as a press and then a release.
/// </summary>
/// <param name="time">Each event is aimed at the picture of the world as it stood when the event was reported.</param>
public sealed class InputState(WorldTime time)
{
    /// <summary>The pointer's button has the slot that no key uses.</summary>
    internal const Key PointerButton = Key.None;

    private readonly Queue<InputEvent> events = [];
    private ulong held;
    private ulong pressed;
    private ulong released;
    private ulong repeated;
    private long aim = long.MaxValue;

    private enum Kind
    {
        Move,
        Down,
        Up,
        Repeat,
        Wheel,
        Text,
    }

    internal Vector2 Position { get; private set; }
    internal Vector2 Delta { get; private set; }
    internal float Wheel { get; private set; }
    internal string Typed { get; private set; } = "";
    internal bool AnyKeyPressed => (pressed & ~Bit(PointerButton)) != 0;

    /// <summary>
    /// The last step in the picture that this frame's presses were aimed at, the oldest if several: a slow frame
    /// runs several steps before the next picture, and a press may wait a frame behind a quicker one.
    /// </summary>
    internal long PressesSaw { get; private set; }

    /// <summary>
    /// Aims the events reported from now on at the picture of an earlier step. A window hears of what was struck during
    /// a frame only once it has put up that frame's picture, which the player had not yet seen.
    /// </summary>
    public void AimAt(long frame) => aim = frame;

    /// <summary>In pixels from the bottom left corner.</summary>
    public void MovePointer(Vector2 position) => events.Enqueue(new(Kind.Move, Saw, Value: position));

    public void PressPointer() => PressKey(PointerButton);

    public void ReleasePointer() => ReleaseKey(PointerButton);

    /// <summary>In notches; positive is away from the user.</summary>
    public void TurnWheel(float notches) => events.Enqueue(new(Kind.Wheel, Saw, Value: new(notches)));

    public void PressKey(Key key) => events.Enqueue(new(Kind.Down, Saw, key));

    public void RepeatKey(Key key) => events.Enqueue(new(Kind.Repeat, Saw, key));

    public void ReleaseKey(Key key) => events.Enqueue(new(Kind.Up, Saw, key));

    public void Type(string text) => events.Enqueue(new(Kind.Text, Saw, Text: text));

    internal bool IsHeld(Key key) => (held & Bit(key)) != 0;

    internal bool WasPressed(Key key) => (pressed & Bit(key)) != 0;

    internal bool WasReleased(Key key) => (released & Bit(key)) != 0;

    internal bool WasRepeated(Key key) => (repeated & Bit(key)) != 0;

    /// <summary>Hides this frame's press of a key that a widget has acted on.</summary>
    internal void Swallow(Key key) => pressed &= ~Bit(key);

    /// <summary>
    /// Hides the keyboard from the game while a text is being typed. A key that has pressed a button stays held, so
    /// that the button comes up with it.
    /// </summary>
    internal void SwallowKeys(Key? pressedAButton = null)
    {
        var kept = Bit(PointerButton) | Bit(Key.Shift) | Bit(Key.Control);
        var stillHeld = kept | (pressedAButton is { } key ? Bit(key) : 0);
        (held, pressed, released, repeated, Typed) = (held & stillHeld, pressed & kept, released & kept, 0, "");
    }

    internal void Read()
    {
        var before = Position;
        (pressed, released, repeated, Wheel, Typed, PressesSaw) = (0, 0, 0, 0f, "", long.MaxValue);
        while (events.TryPeek(out var next) && !MustWait(next))
            Take(events.Dequeue());
        Delta = WasPressed(PointerButton) ? Vector2.Zero : Position - before;
    }

    private long Saw => Math.Min(aim, time.Frame);

    private static ulong Bit(Key key) => 1UL << (int)key;

    // A press or release is seen where it happened, so a move after one waits too. Letters typed after the key that
    // leaves a field wait for the frame that has moved on from it: they are meant for the next field, not the one left.
    private bool MustWait(InputEvent next) =>
        next.Kind is Kind.Down or Kind.Up or Kind.Move && ((pressed | released) & Bit(next.Key)) != 0
        || next.Kind is Kind.Text && (pressed & LeavesAField) != 0;

    private static readonly ulong LeavesAField = Bit(Key.Tab) | Bit(Key.Enter) | Bit(Key.Escape);

    private void Take(InputEvent next)
    {
        var bit = Bit(next.Key);
        switch (next.Kind)
        {
            case Kind.Move:
                Position = next.Value;
                break;
            case Kind.Down:
                (pressed, held) = (pressed | bit & ~held, held | bit);
                PressesSaw = Math.Min(PressesSaw, next.Saw);
                break;
            case Kind.Up:
                (released, held) = (released | bit & held, held & ~bit);
                break;
            case Kind.Repeat:
                repeated |= bit;
                break;
            case Kind.Wheel:
                Wheel += next.Value.Y;
                break;
            case Kind.Text:
                Typed += next.Text;
                break;
        }
    }

    private readonly record struct InputEvent(
        Kind Kind,
        long Saw,
        Key Key = PointerButton,
        Vector2 Value = default,
        string Text = ""
    );
}
