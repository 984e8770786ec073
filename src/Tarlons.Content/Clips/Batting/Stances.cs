/*
 * Registers what both batsmen do between balls: idling, fidgeting, taking guard, shuffling across
 * and backing up. AddTo covers the striker's numbered styles and then the non-striker's two
 * prefixes, and the poses declared first are shared by all of these. Upright poses are written in
 * the frame of the batsman's node but guard poses in that of Crease, so anything mixing them must
 * turn one by 90 degrees.
 */
using static Tarlons.Content.Keyframes;

namespace Tarlons.Content;

/// <summary>Both batsmen while they wait for the ball.</summary>
internal static class Stances
{
    /// <summary>Upright, the bat hanging from the right hand.</summary>
    public static readonly Pose Standing = Pose.Stand.Right(0.1f, -0.58f, 0.12f).Carrying();

    /// <summary>Leaning on the bat, the other hand on the hip.</summary>
    public static readonly Pose Leaning = Idles
        .HandsOnHips.Shift(0.05f, -0.04f, -0.04f)
        .Back(14f, 0f, 17f)
        .RightAt(new(0.38f, 0.7f, 0.14f))
        .Carrying(50f, -82f);

    public static readonly Pose Shouldering = Pose.Stand.Right(0.03f, -0.2f, 0.26f).Carrying(168f, 45f);

    /// <summary>
    /// Fidget replaces its feet with those of the resting pose, so that they do not slide.
    /// </summary>
    private static readonly Pose Presenting = Pose.Stand.Right(0.05f, -0.3f, 0.34f).Carrying(5f, 35f);

    public static void AddTo(AnimationSet set)
    {
        // Each pass has its own style variable, so a clip built much later still sees the right
        // number.
        foreach (var style in (int[])[1, 2, 3, 4])
        {
            AddGuard(set, $"{style}_PreIdle", $"{style}_TappingIdle", $"{style}_FocusTapping", style);
            set.Add($"{style}_IdleLoop", () => Waiting(style).Loop());
            set.Add(
                $"{style}_IdleLoopVariation",
                () => Fidget(style, Waiting(style).At(0f)).Clip(),
                $"{style}_IdleLoop"
            );
        }
        // Style 5 has unprefixed names and no idle loop of its own; Waiting gives it the same pose
        // as style 4.
        AddGuard(set, "PreIdleV2", "TappingIdle", "FocusTapping", 5);

        // At one and a half times its speed, 0.67 becomes 1.005 m/s, which matches the ground he
        // covers.
        set.Add("Forward", () => Shuffle(0.67f));
        set.Add("Backward", () => Shuffle(-0.67f));
        AddIdles(set);
        AddNonStriker(set, "Runner1", Leaning);
        AddNonStriker(set, "Runner2", Standing);
    }

    /// <summary>Something to do with the bat between balls, from a pose and back to it.</summary>
    public static Motion Fidget(int kind, Pose rest) =>
        (kind % 4) switch
        {
            1 => Beats(rest, Prodding(rest, -32f), Prodding(rest, -60f), 3, 0.45f, 0.6f),
            2 => Held(rest, Presenting.FeetOf(rest).Left(-0.2f, -0.2f, 0.42f).Look(8f, 10f), 1.2f, 0.6f),
            3 => Beats(
                rest,
                rest.Left(-0.12f, 0.18f, 0.2f),
                rest.Left(-0.1f, 0.26f, 0.17f).Look(0f, 8f),
                2,
                0.5f,
                0.5f
            ),
            _ => Beats(rest, rest.Look(55f).Back(3f, 20f), rest.Look(-70f).Back(3f, -20f), 1, 2.2f, 0.6f),
        };

    /// <summary>
    /// The hand stays at one point and only the bat's angle changes, so going between two rises
    /// taps the ground.
    /// </summary>
    private static Pose Prodding(Pose rest, float rise) =>
        rest.Squat(0.06f).Back(20f).Look(5f, 40f).RightAt(new(0.2f, 0.62f, 0.42f)).Carrying(0f, rise);

    /// <summary>
    /// StandingV2 must stay in this list: AnimationSets.Batsman names it as the idle state.
    /// </summary>
    private static void AddIdles(AnimationSet set)
    {
        (string Name, Pose Pose)[] idles =
        [
            ("Idle", Standing),
            ("Standing", Standing.Feet(0.34f)),
            ("StandingV2", Standing.Feet(0.3f, 0.1f)),
            ("Idle5", Leaning),
            ("Idle6", Shouldering),
            ("Idle7", Shouldering.Left(0.03f, -0.44f, 0.03f, 45f, 60f)),
            ("BatsmanIdle", Leaning.Feet(0.36f)),
            ("BatsmanIntro_Idle", Shouldering.Feet(0.38f)),
            ("BatsmanIdle_PostShot01", Standing.Left(0.03f, -0.44f, 0.03f, 45f, 60f)),
            ("BatsmanIdle_PostShot02", Leaning.Look(-30f)),
            ("BatsmanIdle_PostShot03", Standing.Feet(0.4f).Look(-40f)),
        ];
        foreach (var (name, pose) in idles)
            set.Add(name, () => Idles.Shifting(pose).Loop());
    }

    private static Motion Waiting(int style)
    {
        var pose = style switch
        {
            1 => Standing,
            2 => Leaning,
            3 => Shouldering,
            _ => Standing.Left(0.03f, -0.44f, 0.03f, 45f, 60f),
        };
        return Idles.Shifting(pose.Feet(0.4f).Look(-55f));
    }

    /// <summary>
    /// Settling leads into tapping, which loops from Down to Down. Focusing starts from that same
    /// Down but ends in Crease.Ready, where every stroke begins.
    /// </summary>
    private static void AddGuard(AnimationSet set, string settling, string tapping, string focusing, int style)
    {
        // Each style crouches, picks the bat up and keeps time a little differently.
        var crouch = ((style * 3) % 5 - 2) * 0.012f;
        // Styles 1 to 5 give crouches of 0.012, -0.012, 0.024, 0 and -0.024, positive being lower,
        // and beats from 0.71 s to 1.07 s.
        var beat = 0.62f + style * 0.09f;
        Pose Down() => Crease.Guard.Shift(0f, -crouch, 0f);
        Pose Up() => Pose.Lerp(Down(), Crease.Ready, 0.2f + style * 0.07f);
        // The quarter turn cancels the one in AtCrease, so settling starts in the pose in which
        // the style's idle loop starts.
        Pose Upright() => Waiting(style).At(0f).Placed(0f, 0f, 90f);
        Pose Lifting() => Upright().Right(0.06f, -0.36f, 0.36f).Carrying(10f, style == 3 ? 70f : -25f);
        Pose Sighting() =>
            Crease.SideOn(0.95f, 8f, 6f).Wielding(new(0.3f, -0.36f, 0.1f), new(1f, 0.1f, 0.5f), new(0.4f, 0f, -1f));

        set.Add(
            settling,
            () => Keyed((0f, Upright()), (0.3f, Lifting()), (0.65f, Sighting()), (1.3f, Down())).AtCrease().Clip(),
            tapping
        );
        set.Add(tapping, () => Keyed((0f, Down()), (beat * 0.62f, Up()), (beat, Down())).AtCrease().Loop());
        set.Add(focusing, () =>
            Keyed((0f, Down()), (beat * 0.5f, Up()), (beat, Down()), (beat + 0.7f, Crease.Ready)).AtCrease().Clip()
        );
    }

    // The batting code moves him a metre a second and plays this at one and a half times its speed.
    private static Clip Shuffle(float speed)
    {
        var stance = Pose.Lerp(Crease.Guard, Crease.Ready, 0.4f).Placed(0f, 0f, -90f);
        return Gait.Cycle(speed, 0.6f, travels: false, Keeping);

        // Takes from the gait only the forward travel of the hips and the feet's height and z.
        // Each foot keeps the x of the stance, so he shuffles in his guard without narrowing it.
        Pose Keeping(Pose walking)
        {
            var pose = stance.Placed(0f, walking.Hips.Z);
            pose.LeftFoot.Place = walking.LeftFoot.Place with { X = pose.LeftFoot.Place.X };
            pose.RightFoot.Place = walking.RightFoot.Place with { X = pose.RightFoot.Place.X };
            return pose;
        }
    }

    // He backs up without his root, and with the bat trailing behind the line.
    private static void AddNonStriker(AnimationSet set, string prefix, Pose rest)
    {
        var watching = Standing.Feet(0.34f, 0.3f).Back(8f, 35f).Look(95f).Carrying(60f, -65f);
        var leaving = watching
            .FootL(-0.17f, 0.62f)
            .Shift(0f, -0.07f, 0.25f)
            .Back(14f, 20f)
            .Look(10f)
            .Right(0.16f, -0.58f, 0f)
            .Carrying(130f, -55f);

        AddPair("Idle", () => Idles.Shifting(rest).Lasting(1.4f).Loop());
        // Kinds 1 to 3 become Fidget's cases 2, 3 and 0, so the non-striker never prods the pitch.
        foreach (var kind in (int[])[1, 2, 3])
            AddPair($"Idle{kind}", () => Fidget(kind + 1, rest).Clip());
        // The left foot goes to its new place by 0.4 s, ahead of the rest of the body, so he steps
        // into the stance.
        AddPair("GetReady", () =>
            Keyed((0f, rest), (0.4f, Standing.Look(50f) with { LeftFoot = watching.LeftFoot }), (0.9f, watching)).Clip()
        );
        AddPair("GettingReady", () => Keyed((0f, watching), (1.1f, watching.Look(70f)), (1.8f, leaving)).Clip());
        // He ends upright on the feet of watching, not those of rest, so the last move does not
        // drag them.
        AddPair("BacktoIdle", () =>
            Keyed((0f, leaving), (0.6f, watching.Look(0f)), (1.3f, Standing.FeetOf(watching))).Clip()
        );

        // Both names build from the same function; the _Left one is always mirrored, so a change
        // to a clip reaches both sides.
        void AddPair(string name, Func<Clip> clip)
        {
            set.Add($"{prefix}_{name}", clip);
            set.Add($"{prefix}_{name}_Left", clip, mirroring: Mirroring.Always);
        }
    }
}
