namespace Tarlons.Content;

/// <summary>
/// Walking and running along any route. Each foot is planted where the route will be in the middle of its stance, so
/// feet never slide; the speed decides the rest, from standing still to a sprint.
/// </summary>
internal static class Gait
{
    public const float WalkCycle = 1.05f;
    public const float JogCycle = 0.72f;
    public const float SprintCycle = 0.6f;

    private const float LongestStance = 0.8f;

    /// <param name="cycle">Seconds for two steps.</param>
    /// <param name="phase">Cycles done at time 0; the left foot is under the body at whole numbers.</param>
    public static Motion Along(Route route, float cycle = WalkCycle, float phase = 0f) =>
        new(route.Length, time => At(route, cycle, phase, time));

    /// <summary>One cycle at a steady speed, as a loop; it moves its owner only when <paramref name="travels"/>.</summary>
    public static Clip Cycle(
        float speed,
        float cycle,
        bool travels,
        Func<Pose, Pose>? style = null,
        float sideways = 0f
    )
    {
        var route = Route.Steady(cycle, speed, sideways);
        var clip = Along(route, cycle).Map(style ?? (pose => pose)).Carried(route.At);
        return clip with { Loops = true, Root = travels ? clip.Root : null };
    }

    private static Pose At(Route route, float cycle, float startPhase, float time)
    {
        var here = route.At(time);
        var velocity = route.VelocityAt(time);
        var speed = velocity.Length();
        var ahead = Vector3.Dot(velocity, Spin.Toward(here.Yaw));
        var phase = startPhase + time / cycle;
        var run = Spin.Ramp(speed, 1.7f, 3f);
        var effort = Spin.Ramp(speed, 2f, 7.5f);

        var pose = Body(phase, Math.Clamp(ahead / 1.4f, -0.6f, 1f), run, effort).Placed(here.Position, here.Yaw);
        var duty = float.Lerp(0.6f, MathF.Min(0.4f, LongestStance / (speed * cycle + 0.01f)), run);
        pose.LeftFoot = Foot(-1, 0f);
        pose.RightFoot = Foot(1, 0.5f);
        return pose;

        FootPose Foot(int side, float offset)
        {
            var step = MathF.Floor(phase - offset + duty / 2);
            var since = phase - offset + duty / 2 - step;
            var planted = Footfall(side, step + offset);
            var rolling = Spin.Ramp(ahead, 0.2f, 1.3f);
            var (strike, pushOff) = (float.Lerp(-14f, -4f, run) * rolling, float.Lerp(32f, 48f, run) * rolling);
            if (since < duty)
            {
                var stance = since / duty;
                return planted with
                {
                    Heel = strike * Spin.Ramp(stance, 0.25f, 0f) + pushOff * Spin.Ramp(stance, 0.5f, 1f),
                };
            }

            var to = Footfall(side, step + offset + 1f);
            var swing = (since - duty) / (1f - duty);
            var travelled = float.Lerp(Spin.Ramp(swing, 0f, 1f), MathF.Pow(swing, 1.2f), 0.45f * run);
            var height =
                (0.05f + 0.12f * run + 0.27f * effort) * MathF.Min(1f, Vector3.Distance(planted.Place, to.Place) * 2f);
            var lift = height * MathF.Max(0f, MathF.Sin(MathF.Pow(swing, 0.75f) * MathF.PI));
            var heel = float.Lerp(
                pushOff + 45f * run * Spin.Ramp(swing, 0f, 0.2f),
                strike,
                Spin.Ramp(swing, 0.2f, 0.9f)
            );
            return new(
                Vector3.Lerp(planted.Place, to.Place, travelled) + Vector3.UnitY * lift,
                float.Lerp(planted.Yaw, to.Yaw, travelled),
                heel
            );
        }

        FootPose Footfall(int side, float atPhase)
        {
            var when = (atPhase - startPhase) * cycle;
            var spot = route.At(when);
            var stride = route.VelocityAt(when).Turned(Spin.Yaw(-spot.Yaw));
            var width =
                float.Lerp(0.14f, 0.08f, Spin.Ramp(MathF.Abs(stride.Z), 0f, 2f)) + MathF.Abs(stride.X) * cycle * 0.16f;
            return new(spot.AsBone.Point(new(side * width, 0, -0.04f)), spot.Yaw + side * 7f);
        }
    }

    /// <param name="stride">1 at a full forward stride, 0 at rest, negative going backwards.</param>
    private static Pose Body(float phase, float stride, float run, float effort)
    {
        // Positive while the right leg and the left arm are in front.
        var swing = Degrees.Sin(phase * 360f + 20f * run) * stride;
        var bounce = -Degrees.Cos(phase * 720f - 20f);
        var sway = -0.018f * Degrees.Cos(phase * 360f) * MathF.Abs(stride) * (1f - run);
        var height = float.Lerp(0.972f - (0.016f + 0.012f * bounce) * MathF.Abs(stride), 0.942f + 0.028f * bounce, run);
        var lean = (2f + 5f * run + 9f * effort) * stride;
        return Pose
            .Stand.Pelvis(sway, height, 0, -6f * swing, lean)
            .Back(3f + 4f * effort, (11f + 12f * effort) * swing)
            .Look(0f, 2f) with
        {
            LeftArm = Arm(swing),
            RightArm = Arm(-swing),
        };

        ArmPose Arm(float forward)
        {
            var walking = new Vector3(0.06f, -0.585f + 0.03f * MathF.Max(forward, 0f), 0.07f + 0.18f * forward);
            var pump = forward * (0.6f + 0.4f * effort);
            var running = new Vector3(
                0.05f - 0.07f * pump,
                -0.31f + 0.17f * pump + 0.07f * pump * pump,
                0.13f + 0.25f * pump
            );
            return new(Vector3.Lerp(walking, running, run), -14f * run);
        }
    }
}
