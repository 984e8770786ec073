namespace Tarlons.Lab;

/// <summary>What a probe reads of the practice scene.</summary>
internal static class Nets
{
    /// <summary>Looked for once in each world, and again after its scene has gone.</summary>
    public static PMBattingController Batting
    {
        get
        {
            var found = WorldSlot<Found>.Current;
            return found.Batting = found.Batting.OrNull() ?? Scenes.Find<PMBattingController>()!;
        }
    }
    public static PMBowlingController Bowling => Batting.BCForPracticeScript;

    /// <summary>The middle of the stick, when those controls are chosen.</summary>
    public static Vector2? Stick =>
        PracticeModeModel.UsesJoystick ? Box.Of(Batting.PracticeModelScript.joystick.Node).ScreenRect.Centre : null;

    /// <summary>A point of the window that no control covers.</summary>
    public static Vector2 OpenGround(this Device device) => device.World.ScreenSize * new Vector2(0.4f, 0.5f);

    /// <summary>From a fresh install to the first lesson in the nets.</summary>
    public static void AcceptLessons(this Device device)
    {
        device.JoinAsGuest();
        device.Click("COLLECT");
        device.Click("YES");
        device.Click("START PRACTICE");
    }

    /// <summary>A tap on the ground, or the space bar.</summary>
    public static void Tap(this Device device, bool byKeys)
    {
        if (byKeys)
            device.Press(Key.Space);
        else
            device.ClickAt(device.OpenGround());
    }

    /// <summary>Presses a control by the mouse or by its key, as soon as it can be pressed.</summary>
    public static void Use(this Device device, string control, Key key, bool byKeys)
    {
        var point = device.Locate(control);
        if (byKeys)
            device.Press(key);
        else
            device.ClickAt(point);
    }

    private sealed class Found
    {
        public PMBattingController? Batting;
    }
}
