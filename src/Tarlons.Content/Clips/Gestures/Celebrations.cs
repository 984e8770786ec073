/*
 * Registers the appeals, celebrations and dances, most of them picked by number. A celebration's
 * number leads either to a lap, where an arm pose is laid over a jog along a route, or to a motion
 * made on the spot. Several clip names share one number, so changing what a number does changes
 * every clip that uses it. Appeals and dances swing between two poses with Beats, and the appeal
 * is also used by Stumpings. The celebrations and the appeals to the umpire go on to "Idle", which
 * Idles registers.
 */
using static Tarlons.Content.Keyframes;
using static Tarlons.Content.Pose;

namespace Tarlons.Content;

/// <summary>Appeals, celebrations and the odd dance.</summary>
internal static class Celebrations
{
    /// <summary>
    /// Appeals 1, 5, 9 and 13 and celebrations 1, 4, 5, 15 and 16 are built on this pose, so a
    /// change here shows in all of them.
    /// </summary>
    public static readonly Pose ArmsUp = Stand.Arms(0.24f, 0.6f, 0.1f, 0f, 70f).Back(-10f).Look(0f, -15f);
    public static readonly Pose OneArmUp = Stand
        .Right(0.1f, 0.64f, 0.12f, 0f, 70f)
        .Left(0.12f, -0.45f, 0.15f)
        .Back(-4f, 0f, -8f);
    /// <summary>
    /// The resting fists for Pumping, which then moves only the right arm. Lap 11 and several of
    /// the sinking celebrations use them too.
    /// </summary>
    public static readonly Pose Fists = Stand.Feet(0.44f).Squat(0.12f).Arms(0.08f, -0.16f, 0.26f, 0f, -50f).Back(-4f);

    private static readonly Pose Wings = Stand.Arms(0.53f, 0.24f, -0.1f, 0f, -30f).Back(-10f).Look(0f, -10f);
    private static readonly Pose Pleading = Stand
        .Feet(0.5f, 0.3f)
        .Squat(0.26f)
        .Arms(0.36f, 0.45f, 0.25f, 0f, -40f)
        .Back(-26f);

    public static void AddTo(AnimationSet set)
    {
        // Range takes a start and a count, so this runs from 1 to 13. The same number gives an
        // appeal and a celebration that have nothing else in common.
        foreach (var number in Enumerable.Range(1, 13))
        {
            set.AddGesture($"FielderAppeal{number}", () => Appeal(number));
            AddCelebration(set, $"FielderCelebration_{number}", number);
        }
        // The "-5" is only part of the name; the motion is that of number 13.
        AddCelebration(set, "FielderCelebration_-5", 13);
        foreach (var number in Enumerable.Range(1, 7))
            set.Add($"LBW_Appeal{number}", () => TurnToUmpire(number), then: "Idle");

        // Seven to ten are chosen when the players are close together, so those stay on the spot.
        foreach (var (number, like) in ((int[])[2, 9, 6, 11, 4, 12, 1, 3, 7, 13]).Index())
            AddCelebration(set, $"Celebration{number + 1}", like);

        // The keeper's own, so that he never mirrors the fielder beside him.
        AddCelebration(set, "KeeperCeleb", 14);
        AddCelebration(set, "KeeperCeleb1", 15);
        AddCelebration(set, "SpinnerBowledCelebration", 16);
        // This and the direct hit borrow the fielders' numbers 8 and 5, both made on the spot.
        AddCelebration(set, "Cheer3", 8);
        AddCelebration(set, "DirectHit_Reaction02", 5);
        AddDances(set);
    }

    /// <summary>
    /// The number settles everything. Its remainder by four picks the pose, and the timings grow
    /// with the number and with its remainder by three. Number 5 gives ArmsUp with timings of 0.65
    /// and 0.34, after a jump.
    /// </summary>
    public static Motion Appeal(int number)
    {
        var pose = (number % 4) switch
        {
            1 => ArmsUp.Feet(0.36f, 0.25f),
            2 => Wings.Arms(0.5f, 0.35f, 0.15f).Feet(0.4f),
            3 => OneArmUp.Feet(0.3f, 0.35f),
            _ => Pleading,
        };
        // The second pose is the first moved by only 0.03 down and forward, so the appeal throbs
        // instead of freezing.
        var held = Beats(
            Stand,
            pose,
            pose.Shift(0f, -0.03f, 0.03f),
            2,
            0.55f + number * 0.02f,
            0.26f + number % 3 * 0.04f
        );
        // Multiples of five jump first. Jump ends in Stand and the held appeal begins from it, so
        // the two join cleanly.
        return number % 5 == 0 ? Jump(pose, 0.3f).Then(held, 0.55f) : held;
    }

    /// <summary>A standing jump in a pose.</summary>
    public static Motion Jump(Pose pose, float height) =>
        Keyed(
            (0f, Stand),
            (0.2f, Stand.Squat(0.22f).Arms(0.1f, -0.5f, -0.2f)),
            (0.46f, pose.FeetOf(Stand).Pelvis(0f, 0.97f, 0f).Airborne(height, height * 0.7f)),
            (0.74f, pose.FeetOf(Stand).Pelvis(0f, 0.97f, 0f).Squat(0.16f)),
            (1.2f, Stand)
        );

    /// <summary>
    /// The right hand goes from 0.2 down to -0.32, and the back bends 14 degrees with each
    /// downstroke. It starts from Stand, which lets it follow a jump.
    /// </summary>
    public static Motion Pumping(int pumps) =>
        Beats(
            Stand,
            Fists.Right(0.1f, 0.2f, 0.26f),
            Fists.Squat(0.05f).Right(0.04f, -0.32f, 0.2f).Back(14f),
            pumps,
            0.5f,
            0.3f
        );

    /// <summary>A celebration made on the spot.</summary>
    public static Motion OnTheSpot(int number) =>
        number switch
        {
            1 => Jump(ArmsUp, 0.35f).Then(Idles.Clapping(3, 0.36f, 0.3f), 0.5f),
            3 => Jump(OneArmUp, 0.42f).Then(Pumping(2), 0.45f),
            5 => Beats(Stand, ArmsUp, ArmsUp.Arms(0.3f, 0.36f, 0.14f), 3, 0.5f, 0.28f),
            7 => Pumping(4),
            8 => Held(Stand, Wings.Feet(0.5f).Back(-18f).Look(0f, -40f), 1.8f),
            10 => Reactions.Sinking(Fists.Squat(0.12f).Back(20f), OneArmUp.Look(0f, -45f)),
            14 => Jump(Wings, 0.3f).Then(Pumping(3), 0.5f),
            15 => Held(Stand, ArmsUp.Feet(0.5f).Look(0f, -30f), 1.1f).Then(Idles.Clapping(4, 0.32f, 0.3f), 0.4f),
            16 => Reactions.Sinking(ArmsUp.Squat(0.12f).Back(-14f), Fists.Back(12f)),
            _ => Reactions.Sinking(OneArmUp, Fists),
        };

    /// <summary>
    /// The numbers listed here run a lap; the others go to OnTheSpot, whose last case covers 13. A
    /// lap's number given straight to OnTheSpot would reach that last case too, and not run.
    /// Celebration1 to Celebration6 map to laps and 7 to 10 to the others, so keep that split when
    /// changing a case.
    /// </summary>
    private static void AddCelebration(AnimationSet set, string name, int number) =>
        set.Add(
            name,
            () =>
                number switch
                {
                    2 => Lap(4.5f, 0.8f, OneArmUp),
                    4 => Lap(4f, -0.8f, ArmsUp),
                    6 => Lap(5f, 1.6f, Wings.Back(8f, 0f, 16f)),
                    9 => Lap(8f, 0f, OneArmUp),
                    11 => Lap(3.5f, 0.4f, Fists),
                    12 => Lap(5f, -1.6f, Wings.Back(-6f, 0f, -14f)),
                    _ => OnTheSpot(number).Clip(),
                },
            then: "Idle"
        );

    /// <summary>
    /// Aside is positive to the right, and its sign also turns him that way; zero runs him straight
    /// ahead.
    /// </summary>
    private static Clip Lap(float ahead, float aside, Pose arms)
    {
        // Each point is time, x, z and heading. With 5 ahead and 1.6 aside he is at (0.48, 2.75)
        // heading 24 degrees after 1.1 s, and at (1.6, 5) heading 48 degrees after 2.4 s, where he
        // stays until 3 s.
        var route = Route.Through(
            (0f, 0, 0, 0),
            (1.1f, aside * 0.3f, ahead * 0.55f, aside * 15f),
            (2.4f, aside, ahead, aside * 30f),
            (3f, aside, ahead, aside * 30f)
        );
        // The legs and the ground covered both come from the one route; feeding them different
        // ones would make the feet slide.
        return Gait.Along(route, Gait.JogCycle).Gesturing(Held(Stand, arms, 2.1f)).Carried(route.At);
    }

    // The umpire is behind him, so he swings round as he appeals.
    private static Clip TurnToUmpire(int number)
    {
        // Nearly all of the turn, 165 degrees, is done in the first 0.7 s, while he gains 0.4 of
        // ground.
        var route = Route.Through((0f, 0, 0, 0), (0.7f, 0, 0.4f, -165f), (3f, 0, 0.8f, -170f));
        // Multiplying by four and adding the remainder keeps the pose that the plain number would
        // give but changes the timing. Numbers 1, 2 and 3 become 5, 10 and 15, so they also jump;
        // 4 to 7 become 16, 21, 26 and 31, and don't. The appeal is fitted to 2.8 s to end inside
        // the 3 s route.
        return Gait.Along(route, 0.7f).Gesturing(Appeal(number * 4 + number % 4).Lasting(2.8f), 0.1f).Carried(route.At);
    }

    // A dance is a pose and its mirror image, with a bounce between them.
    private static void AddDances(AnimationSet set)
    {
        // This pose and the two below put the weight to the right, so the mirror image puts it to
        // the left and he rocks from side to side. A centred one would leave only the arms and
        // feet changing.
        var step = Stand.Feet(0.44f).Squat(0.1f).Shift(0.1f, 0f, 0f);
        // The left foot is lifted 0.26 here, and the mirror image lifts the right.
        var kneeUp = Stand.Squat(0.05f).Shift(0.07f, 0f, 0f).FootL(-0.2f, 0.15f, -20f, 30f, 0.26f);
        var hipOut = step.Pelvis(0.12f, 0.9f, 0f, 22f, 6f, -12f).Back(0f, -25f, 14f);
        (string Name, Pose Pose, float Beat)[] dances =
        [
            ("HouseDance1", step.Right(0.1f, 0.3f, 0.25f).Left(0.05f, -0.35f, 0.25f), 0.36f),
            ("HouseDance2", kneeUp.Right(0f, -0.1f, 0.4f).Left(0.1f, -0.4f, -0.1f), 0.34f),
            ("HouseDance3", step.Back(10f, 35f).Arms(0.05f, -0.15f, 0.3f, 50f), 0.38f),
            ("HouseDance4", kneeUp.Right(0.35f, 0.5f, 0.1f).Left(0.35f, -0.45f, 0.1f), 0.42f),
            (
                "chicken_dance",
                step.Squat(0.08f).Right(-0.03f, -0.12f, 0.16f, 80f).Left(-0.03f, -0.12f, 0.16f, 0f),
                0.28f
            ),
            ("DanceRun", kneeUp.Right(0f, -0.1f, 0.35f).Left(0.06f, -0.4f, -0.15f).Back(10f, -15f), 0.26f),
            ("SambaDance1", hipOut.Right(0.5f, -0.1f, 0.2f).Left(-0.1f, -0.15f, 0.28f), 0.4f),
            ("SambaDance2", hipOut.Arms(0.2f, 0.45f, 0.15f), 0.36f),
            ("SambaDance3", hipOut.Right(0.1f, 0.55f, 0.1f) with { LeftArm = Idles.HandsOnHips.LeftArm }, 0.44f),
            ("silly_dancing", kneeUp.Back(0f, 0f, 22f).Right(0.5f, -0.3f, 0f).Left(0.3f, 0.5f, 0f), 0.4f),
            ("GangnamStyle1", kneeUp.Arms(-0.2f, -0.12f, 0.45f, 30f, 80f), 0.3f),
            ("GangnamStyle2", kneeUp.Right(0.2f, 0.45f, 0.15f).Left(-0.15f, -0.12f, 0.4f, 30f, 80f), 0.32f),
            (
                "GangnamStyle3",
                hipOut with
                {
                    LeftArm = Idles.HandsOnHips.LeftArm,
                    RightArm = Idles.HandsOnHips.RightArm,
                },
                0.3f
            ),
        ];
        // Beats gets twice the listed beat, as it swings between the pose and its mirror: 0.36
        // goes in as 0.72.
        foreach (var (name, pose, beat) in dances)
            set.AddGesture(name, () => Beats(Stand, pose, pose.Mirrored, 4, beat * 2));
    }
}
