namespace Tarlons.Content;

/// <summary>The walks on and off the field, which the actors' clips and the cameras' share.</summary>
internal static class WalkOut
{
    /// <summary>How long the teams' walk out is on screen.</summary>
    public const float Seconds = 5.5f;

    public const float Speed = 1.35f;
    public const float BatsmanSeconds = 3.6f;

    /// <summary>One of the crowd that walks out before the match, from a place beside the anchor.</summary>
    public static Motion Walker(float x, float z, float phase) =>
        Gait.Along(Route.Steady(Seconds + 2f, Speed), Gait.WalkCycle + phase * 0.08f, phase).Placed(x, z);

    /// <summary>The way from its anchor to the pavilion for exit 1, 2 or 3.</summary>
    public static float ExitHeading(int number) => number == 1 ? 0f : 180f;

    /// <summary>The entries' anchor has its back to the pitch.</summary>
    public const float EntryHeading = 180f;

    public const float ExitSpeed = 1f;

    public static Motion Batsman(float speed, float heading, Motion? gesture = null)
    {
        var walk = Gait.Along(Route.Steady(BatsmanSeconds + 1f, speed), 1.45f - speed * 0.3f).Map(Running.CarryWalking);
        return (gesture is null ? walk : walk.Gesturing(gesture, 0.4f)).Placed(0f, 0f, heading);
    }
}
