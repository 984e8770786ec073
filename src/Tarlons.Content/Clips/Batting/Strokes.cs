/*
 * Fills an animation set with the striker's clips and builds the motion behind each. A stroke
 * takes its place and moment of contact from the shot table and hands them to the swing builder,
 * while a leave or an evasion is keyed here directly. Both are worked out in the crease's own
 * frame and pass through AtCrease before they become clips. The set is given functions rather than
 * finished clips, so a motion is built when its function is called.
 */
using Tarlons.Rules;
using static Tarlons.Content.Keyframes;

namespace Tarlons.Content;

/// <summary>The striker's answers to a delivery: strokes, leaves and evasions.</summary>
internal static class Strokes
{
    public const float FramesPerSecond = 30f;

    public static void AddTo(AnimationSet set)
    {
        foreach (var stroke in StrokeTable.All)
            set.Add(stroke.Name, () => ClipOf(stroke));

        // The two leaves of a match are played at double speed.
        AddLeave(set, "WellLeftNormalHeight", () => ShoulderArms(0.4f, 0.45f, 2.2f));
        AddLeave(set, "LeaveTheBallBouncer", () => Duck(0.4f, 2.2f));
        AddLeave(set, "BouncerNew_01", () => Duck(0.3f, 0.7f));
        AddLeave(set, "BouncerNew_02", Sway);
        for (var i = 1; i <= 6; i++)
        {
            // Pace strides run from -0.23 for 1 to 0.37 for 6, so the first two go back and the
            // rest forward; the four spin strides are all forward, 0.25 to 0.55. They are locals
            // of the loop body because a function may run later, when a captured i would have
            // moved on.
            var (paceStride, spinStride) = (i * 0.12f - 0.35f, 0.15f + i * 0.1f);
            AddLeave(set, $"Well_Left_Pace0{i}", () => ShoulderArms(0.5f, paceStride, 0.7f));
            if (i <= 4)
                AddLeave(set, $"Well_Left_Spin0{i}", () => ShoulderArms(0.55f, spinStride, 0.8f));
        }
    }

    public static Clip ClipOf(Stroke stroke) => Play(stroke).AtCrease().Clip();

    public static Motion Play(string name) => Play(StrokeTable.All.First(stroke => stroke.Name == name));

    private static Motion Play(Stroke stroke)
    {
        // The name must be in the shot table too; a contact at frame 15, say, comes at 0.5 s.
        var timing = ShotTable.ByName[stroke.Name];
        return Swing.Of(
            stroke,
            Crease.Point(timing.Length, stroke.Line, stroke.Height),
            timing.Frame / FramesPerSecond
        );
    }

    private static void AddLeave(AnimationSet set, string name, Func<Motion> motion) =>
        set.Add(name, () => motion().AtCrease().Clip());

    private static Motion ShoulderArms(float time, float stride, float hold)
    {
        var body = Crease.SideOn(0.93f, 6f, 2f).Shift(0f, 0f, stride * 0.5f).Look(25f, 15f);
        // Only one foot moves: a stride of 0.45 puts the left foot at 0.66, one of -0.23 the right
        // foot at -0.44. The hips go half the stride, which keeps them between the feet.
        body = stride > 0f ? body.FootL(-0.05f, 0.21f + stride, 60f) : body.FootR(-0.05f, stride - 0.21f, 92f);
        var lifting = Pose.Lerp(Crease.Ready, body, 0.5f)
            .Wielding(new(0.28f, -0.05f, -0.14f), new(0.1f, 1f, -0.5f), Vector3.UnitX);
        var raised = body.Wielding(new(0.14f, 0.52f, 0f), new(-0.15f, 1f, -0.2f), Vector3.UnitX);
        var lowering = body.Wielding(new(0.4f, -0.2f, 0f), new(1f, 0.6f, 0f), -Vector3.UnitZ);
        return Keyed(
            (0f, Crease.Ready),
            (time * 0.5f, lifting),
            (time, raised),
            (time + hold, raised.Look(120f, 15f)),
            (time + hold * 1.4f, lowering.Look(100f)),
            (time + hold * 1.9f, Crease.AtEase)
        );
    }

    private static Motion Duck(float time, float hold) =>
        Evading(
            Crease
                .SideOn(0.5f, 40f, 34f)
                .Look(50f, 40f)
                .Gripping(new(0.36f, 0.42f, -0.06f), new(0.2f, -0.6f, -1f), Vector3.UnitX),
            time,
            hold
        );

    private static Motion Sway() =>
        Evading(
            Crease
                .SideOn(0.8f, -12f, -24f)
                .Look(30f)
                .Gripping(new(0.2f, 0.86f, -0.02f), new(0.2f, -1f, -0.4f), Vector3.UnitX),
            0.4f,
            0.5f
        );

    /// <summary>
    /// The fixed half second gives him time to straighten after even a short hold: the keys of Sway
    /// fall at 0.4, 0.9 and 1.6 s.
    /// </summary>
    private static Motion Evading(Pose pose, float time, float hold) =>
        Keyed(
            (0f, Crease.Ready),
            (time, pose),
            (time + hold, pose.Look(110f, 20f)),
            (time + hold * 1.4f + 0.5f, Crease.AtEase)
        );
}
