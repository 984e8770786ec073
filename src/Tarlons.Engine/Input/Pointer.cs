namespace Tarlons.Engine;

/// <summary>The mouse in this frame, in pixels from the bottom left corner. Its held button is a resting finger.</summary>
public static class Pointer
{
    public static Vector2 Position => Input.Position;
    public static Vector2 Delta => Input.Delta;
    public static bool Pressed => Input.WasPressed(InputState.PointerButton);
    public static bool Held => Input.IsHeld(InputState.PointerButton);
    public static bool Released => Input.WasReleased(InputState.PointerButton);
    public static float Wheel => Input.Wheel;

    /// <summary>Whether a control, a page or anything else that takes the pointer lies under it.</summary>
    public static bool IsOverWidget => WidgetView.Now.HitTest(Position) != null;

    private static InputState Input => World.Current.Input;
}

/// <summary>The keyboard in this frame.</summary>
public static class Keys
{
    public static string Typed => Input.Typed;
    public static bool AnyPressed => Input.AnyKeyPressed;

    /// <summary>The arrow keys as a direction, y up; each axis is -1, 0 or 1.</summary>
    public static Vector2 Arrows => new(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));

    private static InputState Input => World.Current.Input;

    public static bool Pressed(Key key) => key != Key.None && Input.WasPressed(key);

    /// <summary>
    /// The step whose picture this frame's presses, clicks among them, were aimed at: on a slow machine an older one than
    /// the last step, and none when nothing was pressed.
    /// </summary>
    public static long? PressesSaw => Input.PressesSaw is var saw and not long.MaxValue ? saw : null;

    public static bool PressedOrRepeated(Key key) => Pressed(key) || Input.WasRepeated(key);

    public static bool Held(Key key) => key != Key.None && Input.IsHeld(key);

    public static bool Released(Key key) => key != Key.None && Input.WasReleased(key);

    private static int Axis(Key negative, Key positive) => (Held(positive) ? 1 : 0) - (Held(negative) ? 1 : 0);
}

/// <summary>The window's size in pixels.</summary>
public static class Screen
{
    public static Vector2 Size => World.Current.ScreenSize;
    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
    public static float Aspect => Size.X / Size.Y;
}
