namespace Tarlons.Content;

/// <summary>
/// The frame that batting is written in: the origin is the striker's guard, +z points at the bowler and +x at a
/// right-hander's off side.
/// </summary>
internal static class Crease
{
    private const float BowlersCreaseZ = -8.8f;

    /// <summary>Side-on, the bat grounded behind the back toe.</summary>
    public static readonly Pose Guard = SideOn(0.89f, 22f, 18f)
        .Gripping(new(0.25f, 0.69f, 0f), new(-0.04f, -1f, -0.3f), Vector3.UnitX);

    /// <summary>The bat picked up as the bowler lets go; every stroke starts here.</summary>
    public static readonly Pose Ready = SideOn(0.89f, 18f, 12f)
        .Gripping(new(0.31f, 0.95f, -0.12f), new(0.25f, 0.3f, -1f), new(1f, 0.3f, 0.25f));

    /// <summary>Upright in the crease, the stroke over.</summary>
    public static readonly Pose AtEase = (SideOn(0.962f, 3f, 4f) with { Twist = -20f })
        .Arms(0.07f, -0.58f, 0.12f)
        .Look(15f)
        .Carrying();

    /// <summary>A point on the ball's path, by the metres it has come, its line outside middle stump and its height.</summary>
    public static Vector3 Point(float length, float line, float height) =>
        new(Rigs.StrikerGuard.X + line, height - Rigs.StrikerGuard.Y, Rigs.StrikerGuard.Z - BowlersCreaseZ - length);

    /// <summary>Into the frame of the batsman's node, which faces the off side.</summary>
    public static Motion AtCrease(this Motion motion) => motion.Placed(0f, 0f, -90f);

    public static Pose SideOn(float hipHeight, float pitch, float bend) =>
        Pose
            .Stand.Pelvis(-0.04f - pitch * 0.003f, hipHeight, 0f, 86f, pitch)
            .Back(bend, -10f, -4f)
            .FootL(-0.05f, 0.26f, 66f)
            .FootR(-0.05f, -0.23f, 96f)
            .Look(6f, 6f);
}
