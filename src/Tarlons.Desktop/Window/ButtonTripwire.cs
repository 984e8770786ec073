using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>
/// Raylib keeps only each mouse button's latest state, so a click that is over within one picture, as a touchpad's tap
/// is, would be lost. But every button event also overwrites its current gesture. That is set to a pinch, which no
/// mouse can make; if the pinch has gone while no button has changed, there was such a click.
/// </summary>
internal static unsafe class ButtonTripwire
{
    private const uint SetGestureEvent = 17;

    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();

    public static bool CaughtHiddenClick =>
        Raylib.GetGestureDetected() != Gesture.PinchIn
        && !Buttons.Any(button => Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button));

    public static void Set()
    {
        var pinch = new AutomationEvent { Type = SetGestureEvent };
        pinch.Params[0] = (int)Gesture.PinchIn;
        Raylib.PlayAutomationEvent(pinch);
    }
}
