using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>Passes the mouse and the keyboard on to a world. Call it once after each of Raylib's polls.</summary>
internal sealed class InputReader
{
    private readonly InputState input;
    private readonly WorldTime time;
    private readonly KeyboardReader keys;
    private readonly RaylibKeyboard keyboard = new();
    private Vector2 pointer = new(float.NaN);
    private bool buttonDown;
    private long pictureUp;

    public InputReader(World world)
    {
        (input, time) = (world.Input, world.Time);
        keys = new(input);
        ButtonTripwire.Set();
    }

    public void Read(float screenHeight)
    {
        // Raylib polls right after it puts up a picture, so what it heard was struck while the one before was up.
        input.AimAt(pictureUp);
        pictureUp = time.Frame;
        ReadMouse(screenHeight);
        keys.Read(keyboard);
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
}
