/*
 * Gives an AnimationSet a table of named gestures, each paired with a function that makes its
 * Motion from key poses. Entries adapt shared poses with calls such as Look or Squat, then pass
 * them to Held, Beats, Keyed, Sinking or Shaking. Sinking reaches its first pose at 0.4 s, drifts
 * in it until 1 s, is in the second by 1.6 s and back in Stand at 2.9 s.
 */
using static Tarlons.Content.Idles;
using static Tarlons.Content.Keyframes;
using static Tarlons.Content.Pose;

namespace Tarlons.Content;

/// <summary>The fielding side's near misses and disappointments.</summary>
internal static class Reactions
{
    /// <summary>
    /// Arm offsets run outward, up and forward from the shoulder, so these hands are 0.1 inward,
    /// 0.35 up and 0.03 forward. The second Look angle points down, so -8 lifts the gaze.
    /// </summary>
    public static readonly Pose HandsOnHead = Stand.Arms(-0.1f, 0.35f, 0.03f, 40f).Back(-6f).Look(0f, -8f);
    public static readonly Pose FaceInHands = Stand.Arms(-0.14f, 0.2f, 0.24f, -10f, -60f).Back(14f).Look(0f, 30f);
    public static readonly Pose HeadDown = HandsOnHips.Back(12f).Look(0f, 45f);

    private static readonly Pose Shrug = Stand.Arms(0.3f, -0.27f, 0.24f, -20f, -80f).Back(-4f);
    private static readonly Pose ToTheSky = HandsOnHips.Back(-14f).Look(0f, -50f);

    public static void AddTo(AnimationSet set)
    {
        var chin = ArmsFolded.Right(-0.16f, 0.1f, 0.18f);
        var fists = Stand.Arms(0.08f, -0.05f, 0.26f).Back(-6f);
        // FielderFrustration_02 uses this pose twice: at 0.4 s with the right foot moved back to
        // -0.35, and at 0.6 s unchanged at 0.35, which makes the swing of the leg.
        var kick = Stand.FootR(0.14f, 0.35f, 8f, -10f, 0.12f).Shift(-0.08f, 0f, 0f).Look(0f, 40f);
        (string Name, Func<Motion> Motion)[] reactions =
        [
            ("Frustration1", () => Held(Stand, HandsOnHead, 1.5f)),
            ("Frustration2", () => Sinking(HandsOnHead.Back(-16f).Look(0f, -35f), HeadDown)),
            ("Defeated1", () => Sinking(HandsOnHead, HandsOnKnees.Look(0f, 60f))),
            ("Defeated2", () => Sinking(ToTheSky, HeadDown)),
            ("defeat", () => Sinking(FaceInHands, FaceInHands.Squat(0.3f).Look(0f, 65f))),
            ("Disappointed2", () => Held(Stand, HeadDown, 1.6f, 0.6f)),
            ("Disappointed3", () => Sinking(Shrug, HeadDown)),
            ("LBWAppealDisappointment", () => Sinking(Shrug.Look(0f, -8f), HandsOnHead)),
            ("FielderFrustration_01", () => Sinking(fists, Stand.Squat(0.14f).Back(25f).Look(0f, 45f))),
            ("FielderFrustration_02", () =>
                Keyed(
                    (0f, Stand),
                    (0.4f, kick.FootR(0.14f, -0.35f, 8f, 50f, 0.15f)),
                    (0.6f, kick),
                    (1.1f, HeadDown),
                    (2f, HeadDown),
                    (2.6f, Stand)
                )
            ),
            ("FielderFrustration_03", () => Held(Stand, HandsOnKnees.Look(0f, 60f), 1.5f, 0.5f)),
            ("relieved_sigh", () => Sinking(Stand.Back(-10f).Look(0f, -25f), Stand.Back(14f).Look(0f, 25f))),
            ("angry_gesture", () =>
                Beats(Stand, Shrug.Back(8f), fists.Right(0.1f, -0.4f, 0.3f).Back(14f), 2, 0.55f, 0.3f)
            ),
            ("look_away_gesture", () => Held(Stand, HandsOnHips.Back(3f, 35f).Look(95f, 10f), 1.3f, 0.5f)),
            ("shaking_head_no", () => Shaking(Stand, 0.5f)),
            ("annoyed_head_shake", () => Shaking(HeadDown, 0.42f)),
            ("thoughtful_head_shake", () => Shaking(chin, 0.8f)),
            ("sarcastic_head_nod", () => Beats(Stand, ArmsFolded.Look(8f, -14f), ArmsFolded.Look(8f, 16f), 2, 0.8f)),
            ("lengthy_head_nod", () => Beats(Stand, HandsOnHips.Look(0f, -8f), HandsOnHips.Look(0f, 24f), 3, 0.7f)),
            ("jumping", () => Celebrations.Jump(HandsOnHead, 0.25f).Then(Held(Stand, HandsOnHead, 0.7f), 0.5f)),
            ("DirectHit_MissReaction", () => Sinking(Takes.Alert, HandsOnHead)),
        ];
        foreach (var (name, motion) in reactions)
            set.AddGesture(name, motion);
    }

    /// <summary>A first reaction that gives way to a second.</summary>
    public static Motion Sinking(Pose first, Pose second) =>
        Keyed(
            (0f, Stand),
            (0.4f, first),
            (1f, first.Shift(0.01f, 0f, 0f)),
            (1.6f, second),
            (2.3f, second.Shift(-0.01f, 0f, 0f)),
            (2.9f, Stand)
        );

    /// <summary>
    /// Both extremes get the same downward angle, the pose's own GazeDown plus 8, so only the
    /// sideways angle changes. Three beats give seven key poses, starting and ending on the left; a
    /// beat of 0.5 lasts 0.4 * 2.3 + 3 * 0.5 = 2.42 s.
    /// </summary>
    public static Motion Shaking(Pose pose, float beat) =>
        Beats(Stand, pose.Look(-24f, pose.GazeDown + 8f), pose.Look(24f, pose.GazeDown + 8f), 3, beat);
}
