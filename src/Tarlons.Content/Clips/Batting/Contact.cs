/*
 * Works out the batsman's whole pose at impact, backwards from where the ball is. Of picks a
 * method by the kind of stroke; that method sets the hips at a distance from the ball, builds the
 * legs and trunk round them, and chooses how the blade points and travels. Straight-bat strokes
 * then pass through StraightBat and most cross-bat ones through CrossBat, while the reverse sweep
 * and the scoop go directly to Meeting. Meeting puts the hands on the bat so that its middle is on
 * the ball. Positions are in the frame of Crease, with +x to the off side and +z towards the
 * bowler.
 */
namespace Tarlons.Content;

/// <summary>The instant of a stroke at which the middle of the bat is on the ball.</summary>
/// <param name="Face">The way the blade is travelling; with the blade it spans the plane of the swing.</param>
/// <param name="Unwind">Degrees that the pelvis goes on to turn in a full follow-through.</param>
internal readonly record struct Contact(Pose Pose, Vector3 Face, float Unwind)
{
    // The back foot stays in the crease until the pelvis is this far from it.
    private const float LongestLunge = 0.66f;

    public static Contact Of(Stroke stroke, Vector3 ball) =>
        stroke.Kind switch
        {
            StrokeKind.Drive or StrokeKind.Whirl => Drive(stroke, ball),
            StrokeKind.Punch => Punch(stroke, ball),
            StrokeKind.Pull => Pull(stroke, ball),
            StrokeKind.Cut => Cut(stroke, ball),
            StrokeKind.Sweep => Sweep(stroke, ball),
            StrokeKind.ReverseSweep => ReverseSweep(stroke, ball),
            _ => Scoop(stroke, ball),
        };

    private static Contact Drive(Stroke stroke, Vector3 ball)
    {
        var aim = Math.Clamp(stroke.Aim, -70f, 70f);
        var slant = 0.16f + MathF.Max(0f, stroke.Line - 0.2f) * 0.8f;
        var hips = new Vector3(
            ball.X - 0.36f - slant * 0.5f,
            0.6f + 0.42f * ball.Y,
            ball.Z - 0.42f - stroke.Loft * 0.008f
        );
        var body = Pose
            .Stand.Pelvis(hips.X, hips.Y, hips.Z, 60f + aim * 0.3f, 20f - stroke.Loft * 0.3f)
            .Back(14f, -6f, -17f + stroke.Loft * 0.7f)
            .FootL(hips.X + 0.1f + aim * 0.003f, hips.Z + 0.42f, 32f + aim * 0.4f);
        return StraightBat(Trailing(body, stroke), stroke, ball, slant);
    }

    /// <summary>
    /// Played with the hips at a fixed 0.95, whatever the ball's height. The Min keeps the front
    /// foot at x = -0.08 or further to leg, however wide the ball is.
    /// </summary>
    private static Contact Punch(Stroke stroke, Vector3 ball)
    {
        var slant = 0.12f + MathF.Max(0f, stroke.Line - 0.15f) * 0.9f;
        var (x, z) = (ball.X - 0.33f - slant * 0.5f, ball.Z - 0.34f);
        var body = Pose
            .Stand.Pelvis(x, 0.95f, z, 68f + Math.Clamp(stroke.Aim, -70f, 50f) * 0.35f, 9f)
            .Back(9f, -8f, -7f)
            .FootR(x + 0.05f, z - 0.17f, 85f)
            .FootL(MathF.Min(x - 0.1f, -0.08f), z + 0.24f, 50f, 22f);
        return StraightBat(body, stroke, ball, slant);
    }

    private static Contact Pull(Stroke stroke, Vector3 ball)
    {
        var (rise, radius) = CrossBatReach(ball);
        // Solves for the heading that leaves the hips at x = 0.04. With a radius of 1.2 and ball.X
        // of 0.64 the ratio is 0.5 and the heading 30 degrees. The clamp keeps it between about 17
        // and 64 degrees; beyond that the hips move sideways instead.
        var heading = MathF.Asin(Math.Clamp((ball.X - 0.04f) / radius, 0.3f, 0.9f)) * Degrees.PerRadian;
        var hips = ball - Spin.Toward(heading) * radius;
        // Goes from 0 for a ball at height 1 to 1 at 0.3, where the hips are down from 0.92 to
        // 0.72 and each foot is 0.2 further out.
        var low = Spin.Ramp(ball.Y, 1f, 0.3f);
        var body = Pose
            .Stand.Pelvis(hips.X, 0.92f - 0.2f * low, hips.Z, heading + 8f, 8f + 12f * low)
            .Back(4f + 10f * low, -4f, 8f + 8f * low)
            .FootR(hips.X + 0.17f, hips.Z - 0.22f - 0.2f * low, heading + 35f, 15f + 25f * low)
            .FootL(MathF.Min(hips.X - 0.24f, -0.12f), hips.Z + 0.26f + 0.2f * low, heading - 25f);
        return CrossBat(body, stroke, ball, heading, rise, unwind: -62f);
    }

    private static Contact Cut(Stroke stroke, Vector3 ball)
    {
        var (rise, radius) = CrossBatReach(ball);
        // Unlike Pull, the heading follows the aim, not the line: an aim of 100 gives 87 degrees,
        // and the hips go wherever that puts them.
        var heading = 45f + stroke.Aim * 0.42f;
        var hips = ball - Spin.Toward(heading) * radius;
        var low = Spin.Ramp(ball.Y, 1.3f, 0.3f);
        var body = Pose
            .Stand.Pelvis(hips.X, 0.93f - 0.2f * low, hips.Z, 55f + heading * 0.4f, 2f + 24f * low)
            .Back(-6f + 24f * low, (heading - 85f) * 0.5f, 10f)
            .FootR(hips.X + 0.17f, hips.Z - 0.26f - 0.1f * low, 100f)
            .FootL(MathF.Min(hips.X - 0.1f, -0.08f), hips.Z + 0.4f, 65f, 18f);
        return CrossBat(body, stroke, ball, heading, rise, unwind: -42f);
    }

    private static Contact Sweep(Stroke stroke, Vector3 ball)
    {
        var heading = 22f + stroke.Line * 45f;
        var body = Kneeling(ball - Spin.Toward(heading) * 0.95f, heading + 12f).Back(18f - stroke.Loft * 0.5f, 0f, 12f);
        return CrossBat(body, stroke, ball, heading, -36f, unwind: -52f);
    }

    /// <summary>
    /// Skips CrossBat because the face travels towards heading + 90, here 82 degrees, instead of
    /// heading - 90. The pelvis therefore unwinds the other way, with a positive angle.
    /// </summary>
    private static Contact ReverseSweep(Stroke stroke, Vector3 ball)
    {
        const float heading = -8f;
        var body = Kneeling(ball - Spin.Toward(heading) * 0.95f, 18f).Back(18f - stroke.Loft * 0.5f, -18f, -10f);
        var face = Spin.Toward(heading + 90f, stroke.Loft + 8f);
        return Meeting(body, ball, Spin.Toward(heading, -36f), face, unwind: 36f, topElbow: 0f);
    }

    private static Contact Scoop(Stroke stroke, Vector3 ball)
    {
        var heading = 14f + stroke.Line * 35f;
        var body = Kneeling(ball - Spin.Toward(heading) * 0.95f, 22f).Back(16f, -4f, 14f);
        // The clamp makes the aim little more than a sign: from 1 degree upwards the face turns
        // the full 55 to that side, and an aim of 0.5 turns it 27.5.
        var face = Spin.Toward(heading + Math.Clamp(stroke.Aim, -1f, 1f) * 55f, 55f);
        return Meeting(body, ball, Spin.Toward(heading, -32f), face, unwind: -14f, topElbow: 0f);
    }

    /// <summary>
    /// Takes only x and z from the hips; their height is fixed at 0.54.
    /// </summary>
    private static Pose Kneeling(Vector3 hips, float yaw) =>
        Pose
            .Stand.Pelvis(hips.X, 0.54f, hips.Z, yaw, 22f)
            .FootL(MathF.Min(hips.X - 0.13f, 0.02f), hips.Z + 0.5f, 22f)
            .FootR(MathF.Min(hips.X, -0.02f), hips.Z - 0.62f, 15f, 72f);

    /// <summary>
    /// Needs the pelvis already placed. The guard's back foot is at z = -0.23: with the hips at 0.3
    /// it may be anywhere from -0.36 to -0.12 and stays put, but with them at 0.6 it is dragged up
    /// to -0.06. A charge takes the foot along, 0.4 behind the hips.
    /// </summary>
    private static Pose Trailing(Pose body, Stroke stroke)
    {
        var planted = Crease.Guard.RightFoot.Place;
        var z = stroke.Charges
            ? body.Hips.Z - 0.4f
            : Math.Clamp(planted.Z, body.Hips.Z - LongestLunge, body.Hips.Z - 0.42f);
        return body.FootR(planted.X - 0.02f, z, 84f, 26f);
    }

    // The hands stay about waist high, so the blade slopes down to a low ball and up to a high one.
    private static (float Rise, float Radius) CrossBatReach(Vector3 ball)
    {
        var hands = 0.58f + 0.5f * ball.Y;
        // A ball at 1.16 is level with the hands, so the rise is 0. The clamp keeps the rise
        // between about -53 and 44 degrees and the ratio within what Asin accepts.
        var rise = MathF.Asin(Math.Clamp((ball.Y - hands) / Skeleton.BatGripToMiddle, -0.8f, 0.7f)) * Degrees.PerRadian;
        return (rise, 0.53f + Skeleton.BatGripToMiddle * Degrees.Cos(rise));
    }

    private static Contact StraightBat(Pose body, Stroke stroke, Vector3 ball, float slant)
    {
        // A dead bat leans over the ball; a lofted one is already on its way up.
        var lean = float.Lerp(-22f, -4f, Spin.Ramp(stroke.Power, 0f, 0.6f)) + stroke.Loft;
        var heading = Math.Clamp(stroke.Aim * 0.6f, -55f, 50f);
        // Adding the slant changes the length, so the blade must be made a unit vector again
        // before Meeting measures along it.
        var blade = Spin.Toward(heading, lean - 90f) + Vector3.UnitX * slant;
        var unwind = -28f + Math.Clamp(stroke.Aim, -70f, 30f) * 0.3f;
        return Meeting(body, ball, blade.Unit(), Spin.Toward(heading, lean), unwind, topElbow: 55f);
    }

    private static Contact CrossBat(Pose body, Stroke stroke, Vector3 ball, float heading, float rise, float unwind) =>
        Meeting(body, ball, Spin.Toward(heading, rise), Spin.Toward(heading - 90f, stroke.Loft), unwind, topElbow: 10f);

    private static Contact Meeting(Pose body, Vector3 ball, Vector3 blade, Vector3 face, float unwind, float topElbow)
    {
        // Takes out the part of the face that runs along the blade, leaving the two at right
        // angles. The blade must be a unit vector, and the face must not be parallel to it.
        face = (face - blade * Vector3.Dot(face, blade)).Unit();
        var grip = ball - blade * Skeleton.BatGripToMiddle;
        var pose = body.Reaching(grip, grip - blade * Pose.HandSpacing);
        // He looks 1.2 in front of the ball, not at the bat. The collar is read after Reaching,
        // since the reach may change the pose it is taken from.
        var sight = ball + Vector3.UnitZ * 1.2f - Trunk.Of(pose).Collar;
        pose = pose.Look(Degrees.Atan2(sight.X, sight.Z), Degrees.Atan2(-sight.Y, sight.OnGround().Length()));
        return new(pose.Gripping(grip, blade, Vector3.Cross(face, blade), topElbow), face, unwind);
    }
}
