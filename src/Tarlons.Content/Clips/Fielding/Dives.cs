namespace Tarlons.Content;

/// <summary>Poses for going to ground and getting up again.</summary>
internal static class Dives
{
    private const float LyingHeight = 0.15f;

    /// <summary>In full stride, the left foot under the body.</summary>
    public static Pose Striding => Gait.Along(Route.Steady(1f, 6f), Gait.SprintCycle).At(0f);

    public static Pose TakeOff(float z) =>
        Pose
            .Stand.Pelvis(0f, 0.74f, z, 0f, 52f)
            .Back(8f)
            .Look(0f, 10f)
            .FootR(0.1f, z - 0.66f, 5f, 50f, 0.01f)
            .FootL(-0.1f, z - 0.95f, -5f, 85f, 0.3f)
            .Arms(0.04f, 0.15f, 0.5f);

    /// <summary>Face down at full stretch along +z, in the air or on the grass.</summary>
    public static Pose Flat(float z, float height = LyingHeight) =>
        Pose
            .Stand.Pelvis(0f, height, z, 0f, 88f)
            .Back(-16f)
            .Look(0f, 30f)
            .FootL(-0.14f, z - 1.14f, 0f, 95f, height - 0.14f)
            .FootR(0.14f, z - 1.05f, 0f, 100f, height - 0.06f)
            .Arms(0.1f, 0.48f, 0.18f, 30f, 70f);

    /// <summary>At full stretch to the right, the pelvis at a point and the body some degrees from upright.</summary>
    public static Pose Sideways(Vector3 hips, float tilt)
    {
        var feet = hips - new Vector3(Degrees.Sin(tilt), Degrees.Cos(tilt), 0f) * 0.86f;
        var lift = MathF.Max(0.01f, feet.Y - 0.08f);
        return Pose
            .Stand.Pelvis(hips.X, hips.Y, hips.Z, 12f, 6f, tilt)
            .Back(10f, 10f, -6f)
            .Look(35f, 5f)
            .FootR(feet.X + 0.06f, hips.Z - 0.05f, 15f, 50f, lift)
            .FootL(feet.X - 0.02f, hips.Z - 0.2f, 40f, 60f, lift + 0.14f)
            .Left(-0.1f, 0.4f, 0.36f)
            .Right(-0.06f, 0.62f, 0.22f);
    }

    /// <summary>The end of a dive to the right.</summary>
    public static Pose OnSide(float x) => Sideways(new(x, 0.2f, 0.05f), 80f);

    /// <summary>From the grass to his feet where he lay, starting at a time; it takes 0.85 s.</summary>
    public static (float, Pose)[] Rise(float time, Pose lying, Pose standing)
    {
        var (x, z) = (lying.Hips.X, lying.Hips.Z);
        var kneeling = Pose
            .Stand.Pelvis(0f, 0.48f, -0.1f, 0f, 62f, lying.Tilt * 0.25f)
            .Back(12f)
            .Look(0f, 25f)
            .FootL(-0.16f, -0.72f, 0f, 75f, 0.01f)
            .FootR(0.16f, -0.72f, 20f, 75f, 0.01f)
            .LeftAt(new(-0.25f, 0.08f, 0.4f), 0f, 80f)
            .Right(0f, -0.15f, 0.36f);
        var halfUp = (standing.Pelvis(0f, 0.62f, -0.14f, 0f, 34f) with { LeftFoot = kneeling.LeftFoot }).Back(14f);
        return
        [
            (time + 0.28f, kneeling.Placed(x, z)),
            (time + 0.52f, halfUp.Placed(x, z)),
            (time + 0.85f, standing.Placed(x, z)),
        ];
    }
}
