namespace Tarlons.Lab;

/// <summary>Taps as a window on a slow machine reports them: each aimed at the picture that the player saw.</summary>
internal static class LateTaps
{
    /// <summary>A tap of Space aimed at the given picture, as the window marks what one poll heard.</summary>
    public static void TapAimedAt(Device device, long picture)
    {
        var input = device.World.Input;
        input.AimAt(picture);
        input.PressKey(Key.Space);
        input.ReleaseKey(Key.Space);
        input.AimAt(long.MaxValue);
    }

    /// <summary>Steps the Lab until the device has put up its next picture.</summary>
    public static void NextFrame(Simulation lab, Device device)
    {
        var frame = device.World.Time.Frame;
        while (device.World.Time.Frame == frame)
            lab.Step();
    }
}
