using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>The keyboard as Raylib keeps it between polls: the keys pressed and the letters typed, each in a queue of its own.</summary>
internal interface IKeyboard
{
    /// <summary><see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey NextPressed();

    /// <summary>0 when none is left.</summary>
    int NextTyped();

    bool IsUp(KeyboardKey key);

    bool IsRepeated(KeyboardKey key);

    /// <summary>Control or Alt: a key pressed with either types nothing.</summary>
    bool IsCommanding { get; }
}

/// <summary>
/// Passes a poll's keys on to a world. Each letter goes in just after the press of the key that typed it, since a frame
/// takes in a poll's events only up to the second change of any one key: a letter queued behind every press would come
/// a frame after an Enter struck at once after it, when its field had already been left.
/// </summary>
internal sealed class KeyboardReader(InputState input)
{
    internal static readonly Dictionary<KeyboardKey, Key> KeyMap = MapKeys();

    private readonly HashSet<KeyboardKey> held = [];

    public void Read(IKeyboard keyboard)
    {
        // Presses come from Raylib's queue, which keeps even those that were over before the poll.
        while (keyboard.NextPressed() is var pressed and not KeyboardKey.Null)
        {
            if (KeyMap.TryGetValue(pressed, out var key))
            {
                if (!held.Add(pressed))
                    input.ReleaseKey(key);
                input.PressKey(key);
            }
            if (Types(pressed) && !keyboard.IsCommanding && keyboard.NextTyped() is var letter and not 0)
                input.Type(char.ConvertFromUtf32(letter));
        }
        foreach (var key in held)
        {
            if (keyboard.IsRepeated(key))
                input.RepeatKey(KeyMap[key]);
            if (keyboard.IsUp(key) && held.Remove(key))
                input.ReleaseKey(KeyMap[key]);
        }
        // Those of held keys, and of keys that type more or less than one letter.
        while (keyboard.NextTyped() is var letter and not 0)
            input.Type(char.ConvertFromUtf32(letter));
    }

    /// <summary>The keys that type a letter by themselves, as the window's library counts them.</summary>
    private static bool Types(KeyboardKey key) =>
        key is KeyboardKey.Space
        || key >= KeyboardKey.Apostrophe && key <= KeyboardKey.Grave
        || key >= KeyboardKey.Kp0 && key <= KeyboardKey.KpEqual && key != KeyboardKey.KpEnter;

    private static Dictionary<KeyboardKey, Key> MapKeys()
    {
        Dictionary<KeyboardKey, Key> map = new()
        {
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.KpAdd] = Key.Equal,
            [KeyboardKey.KpSubtract] = Key.Minus,
            [KeyboardKey.LeftShift] = Key.Shift,
            [KeyboardKey.RightShift] = Key.Shift,
            [KeyboardKey.LeftControl] = Key.Control,
            [KeyboardKey.RightControl] = Key.Control,
            [KeyboardKey.LeftSuper] = Key.Control,
            [KeyboardKey.RightSuper] = Key.Control,
        };
        for (var digit = 0; digit < 10; digit++)
            map[KeyboardKey.Zero + digit] = map[KeyboardKey.Kp0 + digit] = Key.Digit0 + digit;
        foreach (var key in Enum.GetValues<Key>())
            if (Enum.TryParse<KeyboardKey>(key.ToString(), out var namesake))
                map[namesake] = key;
        return map;
    }
}

/// <summary>Raylib's keyboard.</summary>
internal sealed class RaylibKeyboard : IKeyboard
{
    public KeyboardKey NextPressed() => (KeyboardKey)Raylib.GetKeyPressed();

    public int NextTyped() => Raylib.GetCharPressed();

    public bool IsUp(KeyboardKey key) => Raylib.IsKeyUp(key);

    public bool IsRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);

    public bool IsCommanding =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl)
        || Raylib.IsKeyDown(KeyboardKey.RightControl)
        || Raylib.IsKeyDown(KeyboardKey.LeftAlt)
        || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
