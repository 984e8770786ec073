/*
 * Registers what the fielding side does in the cut-scenes: the walk-out, the huddle, the toss,
 * wicket celebrations, reviews, field changes and results. AddTo serves the fielders and
 * AddForKeeper the keeper, who shares the huddle and review builders and fills the places left for
 * him. A motion is mostly built about the player's own origin and then moved with Placed to his
 * spot round the scene's anchor, so players who meet or stand together depend on matching offsets.
 * The public lengths are shared with CameraMoves.
 */
using static Tarlons.Content.Celebrations;
using static Tarlons.Content.Keyframes;
using static Tarlons.Content.Pose;

namespace Tarlons.Content;

/// <summary>The fielding side's parts in the cut-scenes.</summary>
internal static class FielderScenes
{
    /// <summary>
    /// Players are cut to this length and the WicketCelebration cameras are built with it, so both
    /// end together.
    /// </summary>
    public const float WicketSeconds = 4f;
    public const float FieldChangeSeconds = 3f;
    public const float ResultSeconds = 4f;

    /// <summary>The scene is cut at 0.38 of the clip.</summary>
    public const float HuddleSeconds = 11f;

    /// <summary>
    /// How far from the anchor each of two meeting players stops, which leaves them 1.08 apart. The
    /// hand targets of the meeting poses are derived from it.
    /// </summary>
    private const float MeetingGap = 0.54f;

    /// <summary>The ten fielders and the keeper stand round a ring this wide, shoulder to shoulder.</summary>
    private const float HuddleRadius = 0.9f;
    /// <summary>
    /// Eleven places make about 32.7 degrees each: the captain has place 0, the fielders 1 to 9 and
    /// the keeper 10. At the ring's radius, neighbours stand about 0.51 apart.
    /// </summary>
    private const float HuddleSpacing = 360f / 11;

    public static void AddTo(AnimationSet set)
    {
        AddWalkOut(set);
        for (var place = 1; place <= 9; place++)
            AddHuddle(set, $"TH_Fielder_0{place}", place);
        AddHuddle(set, "TH_Captain", 0);
        set.AddScene("Captain1_Toss", Toss.Tosser);
        set.AddScene("Captain2_Toss", Toss.Caller);
        AddWicketCelebrations(set);
        AddTeamTalk(set);
        AddReview(set);
        AddFieldChanges(set);
        AddResults(set);
    }

    /// <summary>
    /// Goes into the keeper's own set, so names such as Talk_Walk and the review clips can occur
    /// here as well as in AddTo. Talk_Walk uses another manner of talking here.
    /// </summary>
    public static void AddForKeeper(AnimationSet set)
    {
        set.AddScene("Intro_Keeper", () => WalkOut.Walker(-1.3f, 1.7f, 0.3f));
        // Place 10 closes the ring between fielder 9 and the captain; any other number would leave
        // a gap or put two men on one spot.
        AddHuddle(set, "TH_Keeper", 10);
        AddReview(set);
        set.Add("KeeperTeamCelebration", () => Idles.Clapping(6, 0.22f).Loop());
        set.Add("Talk_Walk", () => Walking(1.3f, Idles.Talking(2, Stand)));
        set.Add("walking_collect 0", () => Walking(1.1f, Held(Stand, Takes.Holding, 1.2f)));
        set.AddScene("KeeperFieldChanges", () => Idles.Waving(40f));
        // He stands behind the captain and the bowler, whom AddFieldChanges puts at x = -0.7 and
        // 0.7 for the same scene.
        set.AddScene("WK_Capt_Bowler", () => Idles.Listening(Idles.HandsOnHips).Placed(0f, -0.8f));
        set.AddScene("FieldTV_02_Keeper", () => OnTheSpot(1).Lasting(ResultSeconds).Placed(0f, -0.9f));
        set.AddScene("Victory02_1", () => OnTheSpot(3).Lasting(ResultSeconds).Placed(1f, 0f, -30f));
        set.AddScene("Victory03_1", () => OnTheSpot(5).Lasting(ResultSeconds).Placed(0f, -1.2f));
    }

    private static void AddWalkOut(AnimationSet set)
    {
        (float X, float Z)[] places =
        [
            (-0.3f, 1.9f),
            (0.8f, 1.2f),
            (-2.3f, 1f),
            (-0.9f, 0.3f),
            (0.2f, -0.3f),
            (1.4f, -0.2f),
            (-3.1f, -0.2f),
            (-1.9f, -0.9f),
            (-0.5f, -1.6f),
            (0.9f, -1.8f),
        ];
        Func<Motion>[] gestures =
        [
            () => Idles.Clapping(5, 0.4f),
            () => Idles.Windmill(2, 1.1f),
            () => Idles.Talking(1, Stand),
            () => Idles.Waving(-20f),
        ];
        // Multiples of 0.37, with the whole part dropped, spread the steps: 0, 0.37, 0.74, 0.11
        // and so on. The four gestures are dealt out in turn and start 0.45 s apart, from 0.3 s
        // for the first man to 4.35 s for the tenth, so the side doesn't move as one.
        foreach (var (index, (x, z)) in places.Index())
        {
            // The scene stands the fielders 0.1 m above the grass.
            set.AddScene($"Intro_Fielder{index + 1}", () =>
                WalkOut
                    .Walker(x, z, index * 0.37f % 1f)
                    .Gesturing(gestures[index % 4](), 0.3f + index * 0.45f)
                    .Map(pose => pose.Placed(new Vector3(0f, -0.1f, 0f)))
            );
        }

        (string Name, float Speed)[] gaits =
        [
            ("Run", 4.5f),
            ("Jog", 2.8f),
            ("running_1", 5.5f),
            ("walking", 1.3f),
            ("Walk2", 1.5f),
        ];
        // Speeds below 2 take the walking cycle and the others the jogging one. The cycles don't
        // travel.
        foreach (var (name, speed) in gaits)
            set.Add(name, () => Gait.Cycle(speed, speed < 2f ? Gait.WalkCycle : Gait.JogCycle, travels: false));
        set.Add("HeadShakeWalk", () => Walking(1.3f, Reactions.Shaking(Stand, 0.6f)));
        set.Add("Talk_Walk", () => Walking(1.3f, Idles.Talking(1, Stand)));
        set.Add("Pair2_2", () => Walking(1.3f, Idles.Listening(Stand)));
    }

    private static Clip Walking(float speed, Motion gesture)
    {
        // The route lasts a whole number of walk cycles, so that the loop can close on the step it
        // began with. A fraction would make the feet jump.
        var route = Route.Steady(Gait.WalkCycle * 4, speed);
        // The with expression applies to the finished clip: it marks it as looping and leaves it
        // without a root.
        return Gait.Along(route).Gesturing(gesture).Carried(route.At) with { Loops = true, Root = null };
    }

    private static void AddHuddle(AnimationSet set, string name, int place) => set.AddScene(name, () =>
        {
            // The arms are solved before any looking about or nodding is added, so the captain and
            // the others start from the same linked pose.
            var linked = Linked(Stand.Feet(0.32f).Squat(0.05f).Back(18f).Look(0f, 18f));
            // The captain talks round the ring, his arms linked as theirs are.
            var motion =
                place == 0
                    ? Beats(linked, linked.Look(-28f, 10f), linked.Look(26f, 12f), 2, 0.8f).Lasting(3.2f)
                    : Idles.Listening(linked, 0.7f + place * 0.03f).Lasting(3.2f);
            // Standing at minus the heading's direction while facing along it turns a man to the
            // ring's centre. Place 0 stands at z = -0.9 facing +z; place 1, at 32.7 degrees,
            // stands at about (-0.49, -0.76).
            var heading = place * HuddleSpacing;
            var spot = Spin.Toward(heading) * -HuddleRadius;
            // Clapping takes over after 3.2 s, and as the scene is cut at 4.18 s, only about a
            // second of it is seen. The remainder up to HuddleSeconds matters because the cut is a
            // share of the clip's length.
            return motion
                .Then(Idles.Clapping(6, 0.3f + place % 4 * 0.02f), 0.5f)
                .Until(HuddleSeconds)
                .Placed(spot.X, spot.Z, heading);
        });

    /// <summary>
    /// Each arm lies across a neighbour's back: the right over his shoulders to the far one, the left lower, across
    /// his shoulder blades, so that two arms crossing the same gap pass one above the other.
    /// </summary>
    private static Pose Linked(Pose huddled)
    {
        // Everyone in the ring has the same trunk pose, so one's own trunk can stand in for the
        // neighbour's once its points are moved into his place.
        var trunk = Trunk.Of(huddled);
        // The neighbour on the right has the heading one spacing lower, and his origin is about
        // 0.49 to the right and 0.14 ahead. His far shoulder is his right one, hence 1 here, and
        // -1 for the left-hand neighbour below.
        var onTheShoulder = FromNeighbour(trunk.Shoulder(1) + new Vector3(0f, 0.05f, -0.07f), -HuddleSpacing);
        var acrossTheBack = FromNeighbour(trunk.Shoulder(-1) + new Vector3(0f, -0.16f, -0.15f), HuddleSpacing);
        return huddled.RightAt(onTheShoulder, 25f, 80f).LeftAt(acrossTheBack, 10f, 80f);
    }

    /// <summary>A point of a neighbour's frame in one's own, for a neighbour a heading further round the ring.</summary>
    private static Vector3 FromNeighbour(Vector3 point, float heading) =>
        point.Turned(Spin.Yaw(heading)) + (Vector3.UnitZ - Spin.Toward(heading)) * HuddleRadius;

    private static void AddWicketCelebrations(AnimationSet set)
    {
        // The hand targets stop 0.02 short of the anchor, so the palms end about 0.04 apart rather
        // than passing through each other. The fists use 0.05, which leaves 0.1.
        var highFive = Stand.Back(12f, -18f).RightAt(new(0f, 1.88f, MeetingGap - 0.02f), 0f, 70f);
        // The other player faces the opposite way, so his right hand at 0.22 comes to this
        // player's left at -0.22, and one pose serves both.
        var highTen = Stand
            .Back(10f)
            .RightAt(new(0.22f, 1.86f, MeetingGap - 0.02f), 0f, 70f)
            .LeftAt(new(-0.22f, 1.86f, MeetingGap - 0.02f), 0f, 70f);
        var fistBump = Stand.Back(6f).RightAt(new(0f, 1.3f, MeetingGap - 0.05f), 0f, 80f);
        (string Scene, Func<Motion> Meeting, int Afterwards)[] scenes =
        [
            ("01", () => Slap(highFive), 7),
            ("02", () => Slap(highTen), 5),
            ("03", () => Slap(fistBump), 13),
            ("06", () => Jump(highFive, 0.3f), 10),
            ("07", () => Jump(highTen, 0.22f), 8),
        ];
        // The two players get the same meeting but opposite headings, 90 and -90. Meet runs them
        // in for 1.3 s, lets them touch, then steps them back from 0.54 to 0.85 while turning them
        // by 0.7 of the heading. The first ends at 90 - 63 = 27 degrees and the second at -27,
        // both towards the front and slightly inwards.
        foreach (var (scene, meeting, afterwards) in scenes)
        {
            set.AddScene($"F01_WicketCeleb{scene}", () => Meet(meeting(), OnTheSpot(afterwards), OneArmUp, 90f));
            set.AddScene($"F02_WicketCeleb{scene}", () => Meet(meeting(), Idles.Clapping(4, 0.34f), ArmsUp, -90f));
        }
        // A third man arrives later, after 2.05, 2.2 or 2.35 s, and stops 1 short of the anchor.
        // The celebration is placed at that same -1 so that he doesn't slide, and the outer Placed
        // then turns run and celebration together.
        foreach (var number in (int[])[1, 2, 3])
            set.AddScene($"F03_WicketCeleb0{number}", () =>
                RunIn(1.9f + number * 0.15f, 1f, Fists)
                    .Then(OnTheSpot(number * 2 - 1).Placed(0f, -1f))
                    .Until(WicketSeconds)
                    .Placed(0f, 0f, number * 12f - 24f)
            );

        // The hand is drawn most of the way up by 0.3 s with the body leaning back, touches at
        // 0.46 s and stays until 0.7 s. It ends in Stand, ready for the steps that follow.
        static Motion Slap(Pose touch) =>
            Keyed(
                (0f, Stand),
                (0.3f, Lerp(Stand, touch, 0.8f).Back(-8f)),
                (0.46f, touch),
                (0.7f, touch),
                (1.2f, Stand)
            );
    }

    // Two players run in from opposite sides, meet with their hands over the anchor, and turn to the camera.
    private static Motion Meet(Motion meeting, Motion afterwards, Pose arriving, float heading) =>
        RunIn(1.3f, MeetingGap, arriving)
            .Then(meeting.Placed(0f, -MeetingGap))
            .Then(
                Gait.Along(
                        Route.Through(
                            (0f, 0, -MeetingGap, 0),
                            (0.9f, 0, -0.85f, -heading * 0.7f),
                            (WicketSeconds, 0, -0.85f, -heading * 0.7f)
                        ),
                        0.8f
                    )
                    .Gesturing(afterwards)
            )
            .Until(WicketSeconds)
            .Placed(0f, 0f, heading);

    private static Motion RunIn(float seconds, float stopShort, Pose arms)
    {
        // Distances scale with the time, so the pace is the same for any length: 3.6 a second on
        // average in the first half and 1.4 in the second. A run of 1.3 s to the meeting gap
        // starts 3.79 from the anchor.
        var route = Route.Slowing(
            (0f, 0, -stopShort - seconds * 2.5f, 0),
            (seconds * 0.5f, 0, -stopShort - seconds * 0.7f, 0),
            (seconds, 0, -stopShort, 0)
        );
        // The arms are held for 0.7 s less than the run, so the seconds passed in must stay above
        // 0.7; the shortest run here is 1.3.
        return Gait.Along(route, Gait.JogCycle).Gesturing(Held(arms, arms, seconds - 0.7f, 0.2f));
    }

    private static void AddTeamTalk(AnimationSet set)
    {
        Func<Motion>[] talks =
        [
            () => Idles.Talking(1, Stand),
            () => Idles.Listening(Idles.HandsOnHips),
            () => Idles.Clapping(6, 0.4f),
            () => Idles.Talking(2, Stand),
            () => Idles.Listening(Idles.ArmsFolded, 1.1f),
            () => Pumping(3),
        ];
        foreach (var (index, talk) in talks.Index())
            set.Add($"Team{index + 1}", () => talk().Loop());

        // These three are played at half speed.
        set.Add("WicketFallCelebration1", () => Idles.Clapping(5, 0.2f, 0.2f).Loop());
        set.Add("WicketFallCelebration2", () => Idles.Talking(3, Stand).Lasting(1.6f).Loop());
        set.Add("BowlerTeamCelebration", () => Pumping(2).Lasting(1.1f).Loop());
    }

    private static void AddReview(AnimationSet set)
    {
        // These three helpers fix the group: the captain at the back, the keeper on the right and
        // the bowler on the left, both turned inwards. Using them for talking, idling and
        // appealing keeps the men in place when the clips change.
        Motion Captain(Motion motion) => motion.Placed(0f, -0.5f);
        Motion Keeper(Motion motion) => motion.Placed(0.85f, 0.1f, -75f);
        Motion Bowler(Motion motion) => motion.Placed(-0.85f, 0.1f, 75f);
        void AddLoop(string name, Func<Motion> motion) =>
            set.Add(name, () => motion().Loop(), mirroring: Mirroring.Never);

        // The captain turns 50 degrees to either side, towards the keeper and the bowler in turn.
        AddLoop("DRS_CaptainDiscuss", () =>
            Captain(Beats(Idles.HandsOnHips, Idles.HandsOnHips.Look(50f), Idles.HandsOnHips.Look(-50f), 1, 2.6f, 0.6f))
        );
        AddLoop("DRS_KeeperDiscuss", () => Keeper(Idles.Talking(2, Stand)));
        AddLoop("DRS_BowlerDiscuss", () => Bowler(Idles.Talking(1, Stand)));
        AddLoop("DRS_KeeperIdle", () => Keeper(Idles.Shifting(Idles.HandsOnHips)));
        AddLoop("DRS_BowlerIdle", () => Bowler(Idles.Shifting(Idles.ArmsFolded)));

        var sign = Stand.Right(-0.16f, 0.1f, 0.3f, -20f).Left(-0.26f, 0.2f, 0.3f, 70f, 80f);
        set.AddScene("DRS_CaptainAppeal", () =>
            Captain(Beats(Stand, sign, sign.Left(-0.26f, 0.28f, 0.3f, 70f, 80f), 3, 0.7f, 0.6f))
        );
    }

    private static void AddFieldChanges(AnimationSet set)
    {
        set.AddScene("FieldChange_0", () => Idles.Pointing(30f).Lasting(FieldChangeSeconds));
        set.AddScene("FieldChange_1", () => Idles.Waving(25f).Lasting(FieldChangeSeconds));
        set.AddScene("FieldChange_2", () =>
            Idles.Pointing(20f).Mirrored.Then(Idles.Clapping(2, 0.4f), 0.6f).Lasting(FieldChangeSeconds)
        );
        set.AddScene("Capt_Bowler", () => Idles.Pointing(10f).Placed(-0.6f, 0f, 70f));
        // The ball's clip Ball_CaptBowler in BowlerScenes repeats this pose and placing, so the
        // two have to be changed together.
        set.AddScene("Bowler_Capt", () => Idles.Listening(Takes.Holding).Placed(0.6f, 0f, -70f));
        set.AddScene("Capt_Bowler_WK", () => Idles.Talking(2, Stand).Placed(-0.7f, 0f, 80f));
        set.AddScene("Bowler_Capt_WK", () => Idles.Listening(Idles.ArmsFolded).Placed(0.7f, 0f, -80f));
    }

    private static void AddResults(AnimationSet set)
    {
        (string Name, int Celebration, float X)[] winners =
        [
            ("FieldTV_f01", 3, 0f),
            ("FieldTV_02_Fielder", 5, -0.9f),
            ("FieldTV_02_Fielder1", 7, 0.9f),
            ("Victory1_f1", 8, -0.4f),
            ("Victory2_f1", 1, 0f),
            ("Victory2_f2", 10, -1.2f),
            ("Victory2_f3", 13, 1.2f),
            ("Victory3_f1", 5, 0f),
            ("Victory3_f2", 3, -1.2f),
            ("Victory3_f3_1", 7, 1.2f),
            ("Victory3_f3", 10, 0f),
            ("Victory3_f4", 1, -1.3f),
            ("Victory3_f5", 8, 1.5f),
        ];
        // The sideways place also sets depth and turn, which bends the row into an arc facing
        // inwards: x = 1.2 gives z = -0.36 and -18 degrees, and x = 0 stays at the anchor.
        foreach (var (name, celebration, x) in winners)
            set.AddScene(name, () =>
                OnTheSpot(celebration).Until(ResultSeconds).Placed(x, -MathF.Abs(x) * 0.3f, x * -15f)
            );

        Pose[] sorrows =
        [
            Reactions.HandsOnHead,
            Reactions.HeadDown,
            Reactions.FaceInHands,
            Idles.HandsOnKnees.Look(0f, 60f),
        ];
        // Player numbers double as indexes into the four sorrows: a player ends in his own pose
        // and begins in one that lies one or two further on, wrapped by the remainder. Player 3 in
        // scene 2 begins with 5 % 4 = 1, HeadDown, and sinks into HandsOnKnees. A player number
        // above 3 would run past the array.
        foreach (var (player, x) in ((int, float)[])[(1, 0f), (2, -1.1f), (3, 1.1f)])
        {
            foreach (var scene in (int[])[1, 2])
                set.AddScene($"Fielder0{player}_Lose_0{scene}", () =>
                    Reactions
                        .Sinking(sorrows[(player + scene) % 4], sorrows[player])
                        .Lasting(ResultSeconds)
                        .Placed(x, -MathF.Abs(x) * 0.6f)
                );
        }
    }
}
