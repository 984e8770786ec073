/*
 * Registers the cut-scene cameras, each as a CameraShot turned into a clip by its Of method. AddTo
 * adds the cameras for openings, wickets, walks, bowlers, talks and results, while AddMilestones
 * is a separate entry point for the batsman's celebrations. Shots with hand-picked bearings are
 * written out; where a scene only gives its lens, Covering derives the swing and the height from
 * it, and Tracking adds a walker's heading and path. Lengths, speeds and routes come from the
 * classes that animate the people, so that camera and subject stay together.
 */
namespace Tarlons.Content;

/// <summary>The cut-scene cameras, each in the frame of its scene's anchor.</summary>
internal static class CameraMoves
{
    /// <summary>
    /// The usual aiming point, at chest height over the anchor. Being a struct, it is copied by the
    /// with expressions that change its height, so the shared value stays as it is.
    /// </summary>
    private static readonly Vector3 Chest = new(0f, 1.15f, 0f);

    public static void AddTo(AnimationSet set)
    {
        AddOpenings(set);
        AddWickets(set);
        AddWalks(set);
        AddBowlers(set);
        AddTalksAndResults(set);
    }

    public static void AddMilestones(AnimationSet set)
    {
        (string Name, float From, float To, float Rise)[] moves =
        [
            ("50_0", 35f, -15f, 0f),
            ("50_1", -30f, 25f, -8f),
            ("100_0", -45f, 20f, -12f),
            ("100_1", 40f, 0f, -6f),
            ("100_2", 10f, -40f, 8f),
        ];
        // From and To are bearings round the batsman: 50_0 swings through 50 degrees, from 35 to
        // -15, while a negative Rise, as in 100_0, films him from below.
        foreach (var (name, from, to, rise) in moves)
            Add(set, $"Batsman_Celebration_Camera{name}", () =>
                new CameraShot(40f, 3.3f, from, to, rise) { MountYaw = 0f }.Of(
                    Chest with
                    {
                        Y = 1.4f,
                    },
                    BatsmanReactions.MilestoneSeconds
                )
            );
    }

    private static void Add(AnimationSet set, string name, Func<Clip> clip) =>
        set.Add(name, clip, mirroring: Mirroring.Never);

    /// <summary>
    /// Cam01_Intro passes two durations: the move is paced over WalkOut.Seconds, but the clip is
    /// five times as long. CameraShot stops the move and the subject at 1.2 times the pace, so the
    /// rest of the clip is a still picture. Its Closing of 1.05 draws the camera back instead of
    /// in.
    /// </summary>
    private static void AddOpenings(AnimationSet set)
    {
        // The toss's captions stand at the foot of the window: the men stand above them, shoes and all, from the
        // call to the result, and the coin at the top of its flight stays under the top of the picture.
        Add(set, "CamAnim", () => new CameraShot(17.75f, 3.8f, -8f, 10f, 5f).Of(Chest with { Y = 0.5f }, Toss.Seconds));

        // The walk out is cut at a fifth of its camera clip, and the huddle at 0.38 of the players'.
        Add(set, "Cam01_Intro", () =>
            new CameraShot(39.5f, 4.8f, -40f, -16f, 4f) { Closing = 1.05f }.Of(
                time => Chest + Vector3.UnitZ * (1.6f + time * WalkOut.Speed),
                WalkOut.Seconds,
                WalkOut.Seconds * 5
            )
        );
        // This comes to 11 × 0.38 = 4.18 s, so the three huddle cameras finish their moves just as
        // the scene is cut.
        const float huddle = FielderScenes.HuddleSeconds * 0.38f;
        Add(set, "TH_Cam1", () => new CameraShot(65f, 5.2f, -20f, 35f, 24f).Of(Chest, huddle));
        Add(set, "TH_Cam2", () => new CameraShot(65f, 4.8f, 60f, 20f, 58f).Of(Chest, huddle));
        Add(set, "TH_Cam4", () => new CameraShot(60f, 4.8f, 150f, 200f, 6f) { MountYaw = -85f }.Of(Chest, huddle));

        // Speed and heading are those of StrikerEntry and nonStrikerEntry, and the aim runs midway
        // between the two men.
        Add(set, "BatTeamEntry03", () =>
            new CameraShot(60f, 3.2f, 20f, 0f, -5f).Of(Following(WalkOut.Speed, 0f, 1.1f), WalkOut.BatsmanSeconds)
        );
        // The framing is the same for the three lenses, so the distance makes up for the lens:
        // about 3.7 m at 45 degrees, and 4.9 m at 35.
        foreach (var (number, lens, from) in ((int, float, float)[])[(1, 45f, -35f), (2, 35f, 10f), (3, 45f, -70f)])
            Add(set, $"BatsmanWarmUp_Cam{number}", () =>
                new CameraShot(lens, 3.1f, from, from - 18f, 3f).Of(new Vector3(-0.25f, 1.1f, 0.1f), 2f)
            );

        // This anchor is turned 40 degrees from the pitch and lies 0.4 m from the runner, and its camera is tipped up.
        var runner = new Vector3(0f, 0.3f, -0.4f).Turned(Spin.Yaw(40f));
        Add(set, "BatsmanIdle_Crease", () => new CameraShot(45f, 2.8f, 105f, 122f, 0f).Of(runner, 2f));
    }

    private static void AddWickets(AnimationSet set)
    {
        (string Scene, float[] Lenses)[] scenes =
        [
            ("01", [14.65f, 14.65f, 53.15f]),
            ("02", [48.45f, 8.6f, 73.75f]),
            ("03", [53.15f, 7.35f, 20.4f]),
            ("06", [10.3f, 73.75f, 53.15f]),
            ("07", [10.3f, 53.15f, 53.15f]),
        ];
        // The scene numbers are those of the wicket celebrations in FielderScenes; a scene added
        // there needs its lenses here.
        foreach (var (scene, lenses) in scenes)
        {
            // The three angles start at bearings -24, 0 and 24. Closing at 0.6 cuts the framed
            // height from 4.8 m to about 2.9 m by the end. The lens changes only the distance:
            // 53.15 degrees starts 4.8 m away, 8.6 degrees about 32 m.
            foreach (var (angle, lens) in lenses.Index())
                Add(set, $"WicketCelebration{scene}_{angle}", () =>
                    (Covering(lens, 4.8f, angle * 24f - 24f) with { Closing = 0.6f }).Of(
                        Chest with
                        {
                            Y = 1.25f,
                        },
                        FielderScenes.WicketSeconds
                    )
                );
        }
    }

    private static void AddWalks(AnimationSet set)
    {
        float[][] exits =
        [
            [13.7f, 53.15f, 6.9f],
            [11f, 53.15f, 73.75f],
            [12.85f, 48.45f, 33.4f],
        ];
        float[][] entries =
        [
            [10.3f, 48.45f, 33.4f],
            [13.7f, 48.45f, 68f],
            [53.15f, 6.9f, 73.75f],
            [8f, 48.45f, 28.85f],
            [53.15f, 6.9f, 73.75f, 73.75f],
        ];
        // Row and column both become one-based in the name. The row also picks the heading, which
        // must be the one that BatsmanScenes gives to the exit of the same number.
        foreach (var (walk, lenses) in exits.Index())
        {
            foreach (var (angle, lens) in lenses.Index())
                Add(set, $"BatsmanExit{walk + 1}_Cam{angle + 1}", () =>
                    Tracking(lens, angle, WalkOut.ExitSpeed, WalkOut.ExitHeading(walk + 1))
                );
        }
        // The last row alone has a fourth lens, which gives Cam4_intro5. Tracking wraps its angle
        // round to the first bearing, so it differs from Cam1_intro5 by its lens.
        foreach (var (walk, lenses) in entries.Index())
        {
            foreach (var (angle, lens) in lenses.Index())
                Add(set, $"Cam{angle + 1}_intro{walk + 1}", () =>
                    Tracking(lens, angle, WalkOut.Speed, WalkOut.EntryHeading)
                );
        }
    }

    private static void AddBowlers(AnimationSet set)
    {
        const float seconds = BowlerScenes.Seconds;
        // Aiming at the route itself, a metre up, keeps the bowler centred although he crosses
        // from x = -1.9 to 1.9.
        Add(set, "BowlerWalkingtoSpot_Camera", () =>
            new CameraShot(40f, 2.5f, 55f, 78f, 0f).Of(
                time => BowlerScenes.Stroll.At(time).Position + Vector3.UnitY,
                seconds
            )
        );
        Add(set, "BowlerWarmupDrills_Camera", () =>
            new CameraShot(40f, 2.9f, 30f, -10f, 0f).Of(Chest with { Y = 1.05f }, seconds)
        );
        // Each camera swings 40 percent of the way towards bearing 180: 150 goes to 162, 235 to
        // 213 and 110 to 138. The bowler walks at heading 180, so that is the side he faces.
        foreach (
            var (number, lens, from, rise) in ((int, float, float, float)[])
                [(1, 68f, 150f, -8f), (2, 80f, 235f, -14f), (3, 68f, 110f, 12f)]
        )
            Add(set, $"BowlerMarkUp{number}", () =>
                new CameraShot(lens, 3.2f, from, from + (180f - from) * 0.4f, rise) { MountYaw = 0f }.Of(
                    time => BowlerScenes.Pacing.At(time).Position + Vector3.UnitY * 0.95f,
                    seconds
                )
            );
    }

    private static void AddTalksAndResults(AnimationSet set)
    {
        foreach (var scene in (int[])[0, 1, 2])
        {
            // The scene shifts the bearing by 10 degrees and the angle by 45: scene 0 starts at
            // -30 and 15, scene 2 at -10 and 35.
            foreach (var angle in (int[])[0, 1])
                Add(set, $"FieldChange_{scene}_{angle}", () =>
                    Covering(30f, 2.6f, scene * 10f + angle * 45f - 30f)
                        .Of(Chest with { Y = 0.9f }, FielderScenes.FieldChangeSeconds)
                );
        }

        (float Lens, float Framed, string[] Names)[] groups =
        [
            (38f, 2.8f, ["Cam01_KeeperFieldChanges", "Cam02_KeeperFieldChanges", "BatsmanOversCam3", "CamNoise"]),
            (
                40f,
                3f,
                [
                    "Capt_Bowler_WK_Cam1",
                    "Capt_Bowler_WK_Cam2",
                    "FieldTV_Camera02",
                    "Victory03_Camera",
                    "Victory03_Camera_1",
                ]
            ),
            (
                32f,
                2.8f,
                ["BowlerCapt_Cam1", "BowlerCapt_Cam2", "FieldTV_Camera01", "Victory02_Camera", "Victory02_Camera_1"]
            ),
            (40f, 3.6f, ["BattingTeamCelebration", "BattingTeamCelebration1", "BattingTeamCelebration2"]),
            (50f, 3.6f, ["01_FieldingTeamLose", "02_FieldingTeamLose_1", "02_FieldingTeamLose_2"]),
            (70f, 6f, ["01_BattingTeamLose", "02_BattingTeamLose"]),
        ];
        foreach (var (lens, framed, names) in groups)
        {
            // The bearing comes from the name's position in its group: -20, -8, 4, 16, 28.
            // Reordering or inserting names therefore moves the cameras after them.
            foreach (var (index, name) in names.Index())
                Add(set, name, () =>
                    Covering(lens, framed, index * 12f - 20f)
                        .Of(Chest with { Y = AimedAt(name) }, FielderScenes.ResultSeconds)
                );
        }
    }

    // These two carry their camera above the rig.
    private static float AimedAt(string clip) =>
        clip switch
        {
            "Victory03_Camera" => Chest.Y - 0.75f,
            "BattingTeamCelebration2" => Chest.Y - 0.5f,
            _ => Chest.Y,
        };

    // A long lens looks down from afar and hardly moves; a wide one is carried round at waist height.
    private static CameraShot Covering(float lens, float framed, float bearing)
    {
        var wide = Spin.Ramp(lens, 10f, 55f);
        // The swing goes towards the front, and may pass it: a positive bearing decreases, while
        // zero or a negative one increases. It grows from 4 degrees for a long lens to 24 for a
        // wide one.
        var arc = (bearing > 0f ? -1f : 1f) * float.Lerp(4f, 24f, wide);
        return new(lens, framed, bearing, bearing + arc, float.Lerp(7f, -5f, wide));
    }

    private static Clip Tracking(float lens, int angle, float speed, float heading)
    {
        // Long lenses close in on head and chest.
        var (framed, height) = lens < 15f ? (1.5f, 1.35f) : (2.7f, 1.05f);
        // Angles 0, 1 and 2 give bearings -24, 8 and 40 measured from the walker's front, and
        // angle 3 gives -24 again. The heading is added only afterwards, because Covering chooses
        // the swing's direction by the bearing's sign, which a heading could flip.
        var shot = Covering(lens, framed, (angle % 3 - 1) * 32f + 8f);
        return (shot with { From = shot.From + heading, To = shot.To + heading }).Of(
            Following(speed, heading, height),
            WalkOut.BatsmanSeconds
        );
    }

    /// <summary>
    /// Gives a point that moves in a straight line from the anchor at constant speed. It stays on
    /// the walker only if speed and heading are the ones his own motion was given.
    /// </summary>
    private static Func<float, Vector3> Following(float speed, float heading, float height) =>
        time => Spin.Toward(heading) * speed * time + Vector3.UnitY * height;
}
