/*
 * Gives the players something to do at rest: looping stances, one-off fidgets, short strolls and
 * the poses that show off an item of kit or a feature. AddTo registers the loops itself and leaves
 * the others to its helpers. Loops come from Shifting, which sways a single pose; fidgets mostly
 * swing between two poses with Beats, starting from Stand; strolls follow a route. The strolls
 * here and many of the celebrations go on to the clip named "Idle", so that name has to stay
 * registered.
 */
using static Tarlons.Content.Keyframes;
using static Tarlons.Content.Pose;

namespace Tarlons.Content;

/// <summary>What players do while nothing is happening.</summary>
internal static class Idles
{
    /// <summary>
    /// Single arms are borrowed from this pose as well, by Idle4 and by two of the dances in
    /// Celebrations, so moving a hand here moves it there.
    /// </summary>
    public static readonly Pose HandsOnHips = Stand.Arms(0.01f, -0.42f, 0.04f, 50f, 60f);
    public static readonly Pose HandsBehind = Stand.Arms(-0.13f, -0.49f, -0.2f, 45f, 120f);
    public static readonly Pose ArmsFolded = Stand.Right(-0.27f, -0.22f, 0.2f, 25f).Left(-0.27f, -0.28f, 0.22f, 25f);

    /// <summary>
    /// The hands are set at points in space, as they would be for a ball, and don't follow the
    /// knees. If the squat, the feet or the bend changes, these points need changing too.
    /// </summary>
    public static readonly Pose HandsOnKnees = Stand
        .Feet(0.52f)
        .Squat(0.15f)
        .Back(26f)
        .RightAt(new(0.22f, 0.6f, 0.2f), 20f, 80f)
        .LeftAt(new(-0.22f, 0.6f, 0.2f), 20f, 80f);

    public static void AddTo(AnimationSet set)
    {
        (string Name, Pose Pose)[] loops =
        [
            ("Idle", Stand),
            ("Idle1", HandsOnHips),
            ("Idle2", HandsBehind),
            ("Idle3", ArmsFolded),
            ("Idle4", Stand.Feet(0.36f, 0.2f) with { LeftArm = HandsOnHips.LeftArm }),
            ("StandardIdle", Stand.Feet(0.36f)),
            ("IdleRelaxed", HandsOnHips.Feet(0.32f, -0.2f)),
            ("FoldingHandsAtBack", HandsBehind.Feet(0.4f)),
        ];
        // Shifting comes back to its first pose after 4.2 s, so each of these loops without a
        // jolt.
        foreach (var (name, pose) in loops)
            set.Add(name, () => Shifting(pose).Loop());
        // Shining starts from Stand and Shifting leaves him in Holding, so the last half second
        // brings him back to Stand for the loop to begin again.
        set.Add("BallShining1", () =>
            Shining(5).Then(Shifting(Takes.Holding), 0.5f).Then(Keyed((0f, Takes.Holding), (0.5f, Stand))).Loop()
        );

        AddFidgets(set);
        AddStrolls(set);
        AddShowingOff(set);
    }

    /// <summary>A loop of breathing, and of the weight going from foot to foot.</summary>
    public static Motion Shifting(Pose pose) => new(4.2f, time =>
        {
            // One sway and two breaths fit the 4.2 s exactly, so both are back at zero when the
            // loop ends. Changing one period without the others would make it jump.
            var sway = Degrees.Sin(time / 4.2f * 360f);
            var breath = Degrees.Sin(time / 2.1f * 360f);
            // Squaring the sway lowers the hips at both ends of the swing. At 1.05 s the sway is 1
            // and the breath 0, so he is 0.022 to the right, 0.004 lower and leaning 2 degrees,
            // with his gaze where the pose had it. The gaze moves only while both are away from
            // zero, by about 5 degrees at 0.525 s.
            return pose.Shift(0.022f * sway, -0.004f * sway * sway, 0f) with
            {
                Tilt = pose.Tilt - 1.5f * sway,
                Lean = pose.Lean + 2f * sway,
                Bend = pose.Bend + 1.2f * breath,
                GazeYaw = pose.GazeYaw + 7f * sway * breath,
            };
        });

    /// <summary>
    /// The hands close from -0.02 to -0.165 at a fixed height, so the height alone makes it a low
    /// clap at -0.26 or one above the head at 0.42.
    /// </summary>
    public static Motion Clapping(int claps, float beat, float height = -0.14f) =>
        Beats(Stand, Stand.Arms(-0.02f, height, 0.34f), Stand.Arms(-0.165f, height, 0.35f), claps, beat);

    /// <summary>Talking with the hands; <paramref name="manner"/> picks how much and with which.</summary>
    public static Motion Talking(int manner, Pose rest)
    {
        // The first gesture is the right hand's whatever the manner. An even manner then opens
        // both arms and an odd one uses the right again, and each step slows the beat by 0.08, so
        // manner 3 gives 1.14.
        var first = rest.Right(0.12f, -0.3f, 0.34f, 0f, -50f).Look(6f, 4f);
        var second = (
            manner % 2 == 0 ? rest.Arms(0.16f, -0.26f, 0.3f, 0f, -60f) : rest.Right(0.02f, -0.14f, 0.42f)
        ).Look(-5f, -3f);
        return Beats(rest, first, second, 2, 0.9f + manner * 0.08f);
    }

    /// <summary>
    /// A nod: the gaze drops 14 degrees, then lifts to 3 above level.
    /// </summary>
    public static Motion Listening(Pose rest, float beat = 0.9f) =>
        Beats(rest, rest.Look(0f, 14f), rest.Look(4f, -3f), 3, beat);

    /// <summary>
    /// The heading turns only the head; the hand waves in the same place whichever way he looks.
    /// </summary>
    public static Motion Waving(float heading) =>
        Beats(
            Stand,
            Stand.Right(0.42f, 0.42f, 0.2f, 0f, 70f).Look(heading),
            Stand.Right(0.1f, 0.55f, 0.2f, 0f, 70f).Look(heading),
            3,
            0.55f
        );

    /// <summary>
    /// The second point is 28 degrees further round, so a heading of 35 points at 35 and then at
    /// 63.
    /// </summary>
    public static Motion Pointing(float heading) => Beats(Stand, Point(heading), Point(heading + 28f), 2, 1.1f, 0.5f);

    /// <summary>Whole turns of the right arm, as a bowler loosens his shoulder.</summary>
    public static Motion Windmill(int turns, float seconds) =>
        Keyed([
            (0f, Stand),
            .. Enumerable
                .Range(1, turns * 6)
                .Select(i =>
                    (
                        0.2f + i * seconds / 6,
                        Stand
                            .Right(0.24f, -0.63f * Degrees.Cos(i * 60f), -0.6f * Degrees.Sin(i * 60f))
                            .Back(3f, 14f * Degrees.Sin(i * 60f))
                    )
                ),
            (0.7f + turns * seconds, Stand),
        ]);

    /// <summary>
    /// The head turns the full heading but the back only 0.4 of it: for 35 degrees the back twists
    /// 14, and the arm makes up the rest.
    /// </summary>
    private static Pose Point(float heading) =>
        Stand.Back(2f, heading * 0.4f).Look(heading).RightAlong(Spin.Toward(heading, 12f));

    /// <summary>
    /// The right hand slides 0.1 down and back while the bend goes from 12 to 17 degrees, so the
    /// body follows the rub.
    /// </summary>
    private static Motion Shining(int rubs) =>
        Beats(
            Stand,
            Stand.Back(12f).Look(5f, 20f).RightAt(new(0.13f, 0.92f, 0.15f)),
            Stand.Back(17f).Look(5f, 24f).RightAt(new(0.13f, 0.82f, 0.15f)),
            rubs,
            0.36f
        );

    private static void AddFidgets(AnimationSet set)
    {
        // Both wrist fidgets use this pose and turn only the left hand; the right-wrist one
        // mirrors the finished motion, so a change here reaches both.
        var wrist = Stand.Left(-0.13f, -0.26f, 0.3f, 10f, 70f).Right(-0.24f, -0.22f, 0.26f, 10f, 70f).Look(0f, 35f);
        var shoulder = Stand.Left(-0.3f, 0.04f, 0.2f, 15f).Look(30f, 15f);
        // Leans over one leg with the weight 0.2 to the right; the mirror image stretches the
        // other.
        var legStretch = HandsOnHips.Feet(0.8f).Shift(0.2f, -0.2f, -0.08f).Back(20f, 0f, -12f);
        (string Name, Func<Motion> Motion)[] fidgets =
        [
            ("Clapping", () => Clapping(5, 0.34f)),
            ("Clapping11", () => Clapping(4, 0.4f, -0.26f)),
            ("Clapping12", () => Clapping(5, 0.36f, 0.05f)),
            ("Clapping14", () => Clapping(5, 0.38f, 0.42f)),
            ("CheckGroundView", () =>
                Beats(Stand, HandsOnHips.Look(65f).Back(2f, 22f), HandsOnHips.Look(-65f).Back(2f, -22f), 1, 2.6f, 0.7f)
            ),
            ("CheckingFieldSet", () => Pointing(35f)),
            ("RelaxingHandsLegs", () =>
                Beats(Stand, Stand.Squat(0.06f).Arms(0.14f, -0.55f, 0.14f), Stand.Airborne(0.03f), 4, 0.4f)
            ),
            ("shoulder_rubbing", () => Beats(Stand, shoulder, shoulder.Left(-0.33f, -0.06f, 0.2f, 15f), 3, 0.6f)),
            ("StretchingLegs", () => Beats(Stand, legStretch, legStretch.Mirrored, 1, 2.4f, 0.8f)),
            ("LeftWristTouch", () => Beats(Stand, wrist, wrist.Left(-0.13f, -0.25f, 0.31f, 10f, 0f), 2, 0.7f)),
            ("RightWristTouch", () =>
                Beats(Stand, wrist, wrist.Left(-0.13f, -0.25f, 0.31f, 10f, 0f), 2, 0.8f).Mirrored
            ),
            ("PalmStretch", () =>
                Beats(
                    Stand,
                    Stand.Arms(-0.15f, -0.05f, 0.58f, 20f, 120f),
                    Stand.Arms(-0.15f, 0.6f, 0.1f, 0f, 120f).Back(-8f),
                    1,
                    2.2f,
                    0.6f
                )
            ),
            ("ArmStretch", () =>
                Held(Stand, Stand.Right(-0.52f, 0f, 0.3f).Left(-0.1f, 0f, 0.27f).Back(2f, -25f), 1.6f, 0.55f)
            ),
            ("ShoulderExercise", () => Windmill(2, 1f)),
            ("waving", () => Waving(15f)),
            ("BallShining3", () => Shining(6)),
        ];
        // None of these names a clip to follow, unlike the strolls, which go on to "Idle".
        foreach (var (name, motion) in fidgets)
            set.AddGesture(name, motion);
    }

    // For the player on the customisation page, who draws the eye to whatever was changed.
    private static void AddShowingOff(AnimationSet set)
    {
        (string Name, Pose Pose)[] poses =
        [
            ("Beard", Stand.Right(-0.16f, 0.1f, 0.19f).Look(12f, -10f)),
            ("Cap", Stand.Right(-0.12f, 0.28f, 0.24f).Look(0f, 10f)),
            ("Hat", Stand.Arms(-0.04f, 0.3f, 0.1f, 20f)),
            ("Face", HandsOnHips.Look(35f, -5f)),
            ("Jersey1", HandsOnHips.Feet(0.4f).Back(-6f)),
            ("Jersey2", Stand.Arms(0.3f, -0.4f, 0.2f, 0f, -60f).Look(0f, 40f)),
            ("Tattoo", Stand.Left(0f, -0.2f, 0.45f, 0f, 70f).Look(-20f, 30f)),
            ("None", Stand),
        ];
        // "None" holds Stand itself, so with nothing to show off he simply stands for as long as
        // the others pose.
        foreach (var (name, pose) in poses)
            set.AddGesture(name, () => Held(Stand, pose, 1.4f, 0.5f));
    }

    private static void AddStrolls(AnimationSet set)
    {
        (string Name, float Metres)[] strolls =
        [
            ("ForwardWalk", 1.6f),
            ("walkForward", 2f),
            ("BackwardWalk", -1f),
            ("walkBackward", -1.3f),
        ];
        foreach (var (name, metres) in strolls)
        {
            // He covers the distance in 2.3 s, then stands for 0.4 s so that the walk has ended
            // before "Idle" takes over. The heading stays at zero, so a negative distance walks
            // him backwards while he still faces ahead; 1.6 m works out at about 0.7 m/s.
            var route = Route.Through((0f, 0, 0, 0), (2.3f, 0, metres, 0), (2.7f, 0, metres, 0));
            set.Add(name, () => Gait.Along(route).Carried(route.At), then: "Idle");
        }
    }
}
