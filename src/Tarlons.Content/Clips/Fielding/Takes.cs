using static Tarlons.Content.Keyframes;

namespace Tarlons.Content;

/// <summary>Getting the hands to a ball at any point, for fielders and keepers alike. Everything is written to the right.</summary>
internal static class Takes
{
    private const float StandingReach = 2.02f;

    /// <summary>On his toes, hands out.</summary>
    public static readonly Pose Alert = Pose
        .Stand.Feet(0.5f)
        .Squat(0.14f)
        .Back(12f)
        .Arms(-0.02f, -0.2f, 0.46f, 0f, -30f);

    /// <summary>Upright with the ball in both hands.</summary>
    public static readonly Pose Holding = Pose.Stand.Feet(0.34f).Arms(-0.145f, -0.26f, 0.28f, 0f, -20f);

    /// <summary>The ball taken on his feet, stepping across to it as far as need be.</summary>
    public static Pose At(Vector3 ball, bool oneHanded = false)
    {
        if (ball.X < 0f)
            return At(ball.Flipped(), oneHanded).Mirrored;

        var low = Spin.Ramp(ball.Y, 1.35f, 0f);
        var stretch = MathF.Min(ball.X * 0.7f, oneHanded ? 0.78f : 0.46f);
        var (x, z) = (ball.X - stretch, (ball.Z - 0.36f) * 0.4f);
        var body = Pose
            .Stand.Pelvis(x, 0.93f - 0.42f * low, z - 0.2f * low, stretch * 35f, 4f + 44f * low, stretch * 18f)
            .Back(4f + 26f * low - 14f * Spin.Ramp(ball.Y, 1.5f, 2f), stretch * 25f, stretch * 42f)
            .Look(stretch * 50f, Math.Clamp((1.5f - ball.Y) * 35f, -40f, 40f))
            .FootR(x + 0.27f + stretch * 0.15f, z, 20f + stretch * 30f)
            .FootL(MathF.Max(-0.27f, x - 0.62f), z - 0.04f, -18f, MathF.Min(30f, x * 50f));
        if (ball.Y > StandingReach)
            body = body.Airborne(ball.Y - StandingReach, 0.15f);
        return oneHanded
            ? body.Left(0.3f, -0.4f, 0f).Reaching(ball).RightAt(ball, 0f, ball.Y > 1.2f ? 80f : -60f)
            : body.Cupping(ball, ball.Y > 1.35f ? 65f : -45f);
    }

    /// <summary>A take on his feet at a time in seconds; the hands give with the ball, and he is upright 0.55 s later.</summary>
    public static Motion Standing(Pose from, Vector3 ball, float time, bool oneHanded = false)
    {
        var take = At(ball, oneHanded);
        var upright = Holding.Placed(take.Hips.X, take.RightFoot.Place.Z);
        var giving = Pose.Lerp(take, upright, 0.4f).FeetOf(take);
        if (take.RightFoot.Place.Y > 0f)
            giving = giving.FeetOf(upright).Pelvis(take.Hips.X, 0.8f, upright.Hips.Z - 0.1f, 0f, 20f);
        var early = Pose.Lerp(from, take, 0.9f) with { LeftFoot = take.LeftFoot, RightFoot = take.RightFoot };
        return Keyed((0f, from), (time * 0.78f, early), (time, take), (time + 0.24f, giving), (time + 0.55f, upright));
    }

    /// <summary>A dive to the right that meets the ball at a time; he is on his feet again 1.4 s later.</summary>
    public static Motion Diving(Pose from, Vector3 ball, float time, bool oneHanded = false)
    {
        var tilt = float.Lerp(86f, 38f, Spin.Ramp(ball.Y, 0.2f, 2.1f));
        var hips = ball - new Vector3(Degrees.Sin(tilt), Degrees.Cos(tilt), 0f) * 1.1f;
        var flying = Dives.Sideways(new(MathF.Max(hips.X, 0.35f), MathF.Max(hips.Y, 0.3f), 0.05f), tilt);
        flying = oneHanded ? flying.Left(0.2f, -0.2f, 0.3f).Reaching(ball).RightAt(ball) : flying.Cupping(ball);
        var coiled = At(ball with { X = flying.Hips.X * 0.45f + 0.4f, Y = MathF.Min(ball.Y, 1.1f) });
        var lying = Dives.OnSide(flying.Hips.X + 0.45f);
        return Keyed([
            (0f, from),
            (time * 0.5f, coiled),
            (time, flying),
            (time + 0.28f, lying),
            (time + 0.45f, lying.Shift(0.06f, 0f, 0f)),
            (time + 0.65f, lying.Pelvis(lying.Hips.X, 0.42f, 0f, 50f, 55f, 20f).Arms(0.05f, 0.1f, 0.5f)),
            .. Dives.Rise(time + 0.55f, lying, Holding),
        ]);
    }

    /// <summary>A headlong dive out of a run, the hands reaching a point ahead at a time; on his feet 1.4 s later.</summary>
    public static Motion Headlong(Vector3 ball, float time)
    {
        var z = ball.Z - 1.05f;
        var flying = Dives.Flat(z, Math.Clamp(ball.Y * 0.75f, 0.28f, 0.9f)).Cupping(ball, 0f);
        var lying = Dives.Flat(z + 1.05f);
        return Flying([
            (0f, Dives.Striding),
            (time * 0.55f, Dives.TakeOff(z * 0.55f)),
            (time, flying),
            (time + 0.2f, Dives.Flat(z + 0.75f)),
            (time + 0.55f, lying),
            .. Dives.Rise(time + 0.55f, lying, Holding),
        ]);
    }

    /// <summary>The ball swept up in the right hand out of a run, some metres ahead; he has pulled up 0.7 s later.</summary>
    public static Motion OnTheRun(float distance, float time, bool sliding = false)
    {
        var ball = new Vector3(0.22f, sliding ? 0.14f : 0.07f, distance + 0.25f);
        var body = sliding
            ? Pose
                .Stand.Pelvis(-0.1f, 0.3f, distance, 0f, -12f, 18f)
                .Back(40f, 0f, 22f)
                .FootL(-0.16f, distance + 0.8f, -5f, -30f)
                .FootR(0.1f, distance - 0.45f, 30f, 80f, 0.01f)
            : Pose
                .Stand.Pelvis(0f, 0.58f, distance - 0.2f, -10f, 52f)
                .Back(26f, -25f)
                .FootL(-0.12f, distance + 0.2f)
                .FootR(0.12f, distance - 0.72f, 8f, 55f, 0.01f);
        var take = body.Look(10f, 45f).Left(0.3f, -0.35f, -0.15f).Reaching(ball).RightAt(ball, 0f, -50f);
        var upright = Holding.Placed(0f, distance + 0.85f);
        var rising = (upright.Shift(0f, 0f, -0.25f).Squat(0.2f) with { LeftFoot = take.LeftFoot }).Back(18f);
        return Flying((0f, Dives.Striding), (time, take), (time + 0.35f, rising), (time + 0.7f, upright));
    }
}
