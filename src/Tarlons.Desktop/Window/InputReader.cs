using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>Passes the mouse and the keyboard on to a world. Call it once after each of Raylib's polls.</summary>
internal sealed class InputReader
{
    private static readonly Dictionary<KeyboardKey, Key> KeyMap = MapKeys();

    private readonly InputState input;
    private readonly HashSet<KeyboardKey> held = [];
    private Vector2 pointer = new(float.NaN);
    private bool buttonDown;

    public InputReader(InputState input)
    {
        this.input = input;
        ButtonTripwire.Set();
    }

    public void Read(float screenHeight)
    {
        ReadMouse(screenHeight);
        ReadKeys();
        while (Raylib.GetCharPressed() is var character and not 0)
            input.Type(char.ConvertFromUtf32(character));
    }

    private static Dictionary<KeyboardKey, Key> MapKeys()
    {
        Dictionary<KeyboardKey, Key> map = new()
        {
            [KeyboardKey.KpEnter] = Key.Enter,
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

    private void ReadMouse(float screenHeight)
    {
        var position = new Vector2(Raylib.GetMouseX(), screenHeight - Raylib.GetMouseY());
        if (position != pointer)
            input.MovePointer(pointer = position);
        if (Raylib.GetMouseWheelMoveV().Y is var notches and not 0)
            input.TurnWheel(notches);

        if (Raylib.IsMouseButtonDown(MouseButton.Left) != buttonDown)
            FlipButton();
        else if (ButtonTripwire.CaughtHiddenClick)
        {
            FlipButton();
            FlipButton();
        }
        ButtonTripwire.Set();
    }

    private void FlipButton()
    {
        buttonDown = !buttonDown;
        if (buttonDown)
            input.PressPointer();
        else
            input.ReleasePointer();
    }

    // Presses come from Raylib's queue, which keeps even those that were over before the poll.
    private void ReadKeys()
    {
        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
        {
            if (!KeyMap.TryGetValue(pressed, out var key))
                continue;
            if (!held.Add(pressed))
                input.ReleaseKey(key);
            input.PressKey(key);
        }
        foreach (var key in held)
        {
            if (Raylib.IsKeyPressedRepeat(key))
                input.RepeatKey(KeyMap[key]);
            if (Raylib.IsKeyUp(key) && held.Remove(key))
                input.ReleaseKey(KeyMap[key]);
        }
    }
}
