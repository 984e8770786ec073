/*
 * Poses cricketers and umpires in still scenes to judge models, kits, faces and animation. `Play`
 * goes through a table of named views: each arranges figures under a fresh stage node, is shot,
 * and is switched off before the next. The small builders make a figure at a spot and dress it,
 * `Hold` freezes it in a moment of a clip, and `Film` aims the stage's one camera. The stadium is
 * shared by the views, and only the last one changes it to night.
 */
using Tarlons.Content;
using Tarlons.Rules;

namespace Tarlons.Lab;

/// <summary>Every kind of figure on the ground, in poses from the clips: whole, close up, and as the match's camera sees them.</summary>
public sealed class CricketersExhibit : Exhibit
{
    /// <summary>
    /// The cameras of these views stand at negative z, so a yaw of 180 faces them and a yaw of 0
    /// shows the back.
    /// </summary>
    private const float TowardsCamera = 180;

    /// <summary>
    /// Batsmen wear this one; the fielding side and the keeper wear `Away`, unless a fielder is
    /// given a kit of his own.
    /// </summary>
    private static readonly Kit Home = new(14);
    private static readonly Kit Away = new(2);

    public override string Name => "cricketers";
    public override Wing Wing => Wing.Scenes;

    public override void Play(Simulation lab)
    {
        var studio = lab.AddStudio();
        studio.World.ScreenSize = new(1600, 900);
        StadiumModel stadium = null!;
        studio.Stage(() => stadium = new StadiumModel());
        (string Name, Action<Node> Arrange)[] views =
        [
            ("roles", Roles),
            ("action", InAction),
            ("backs", Backs),
            ("batsman", stage =>
                Portrait(stage, "OffDrive3", ContactOf("OffDrive3") + 0.05f, new(-4.6f, 0.9f, -3), 0.85f, 22)
            ),
            ("helmet", stage => Portrait(stage, "Idle", 0, new(-2.4f, 1.7f, -3), 1.5f, 13)),
            ("hands", Hands),
            ("raised", Raised),
            ("accessories", Accessorised),
            ("heads", stage => Faces(stage, 4)),
            ("styles", stage => Faces(stage, 10)),
            ("kits", AllKits),
            ("distant", stage =>
            {
                // The second `Film` moves the camera that `InAction` has already placed, so the
                // same scene is seen from far off.
                InAction(stage);
                Film(stage, new(0, 8, -55), Vector3.UnitY, 7);
            }),
            ("floodlit", stage =>
            {
                // Night stays on once it is set, so this view has to come last, or the ones after
                // it would be dark.
                stadium.ShowNight();
                UnderLights(stage);
            }),
        ];
        // The search text may be any part of a view's name, and an empty one takes them all.
        foreach (var (name, arrange) in views.Where(view => view.Name.Contains(lab.Match)))
        {
            Node stage = null!;
            // `stage` is assigned inside the call, so the node is made on the studio's side and is
            // still at hand for switching off afterwards.
            studio.Stage(() => arrange(stage = new("Stage")));
            studio.Shot(name);
            studio.Stage(() => stage.SetActive(false));
        }
    }

    private static void Roles(Node stage)
    {
        Hold(Batsman(stage, -2.2f), "Idle", 0, 160);
        Hold(Fielder(stage, -1.1f, 1), "Idle", 0, 170);
        Hold(Fielder(stage, 0, 2), "Jersey1", 1, 195);
        Hold(Keeper(stage, 1.1f), "Idle", 0, 195);
        Hold(Cricketer.Umpire(Rigs.Umpire(Spot(stage, 2.2f)).Node, 0), "Idle", 0, 200);
        Film(stage, new(0, 1.4f, -9), new(0, 0.95f, 0), 19);
    }

    private static void InAction(Node stage)
    {
        Hold(Batsman(stage, -2.8f), "SweepShot", ContactOf("SweepShot"), 250);
        // A little over a third of a second after contact, so the loft is seen in its
        // follow-through while the sweep beside it is at contact.
        Hold(Batsman(stage, -1.4f), "LoftedOffDrive", ContactOf("LoftedOffDrive") + 0.35f, 250);
        Hold(Fielder(stage, 0, 3), "FielderAppeal1", 0.7f, 160);
        Hold(Keeper(stage, 1.3f), "Keeper_PreBowlingIdle01", 1, 200);
        Hold(Cricketer.Umpire(Rigs.Umpire(Spot(stage, 2.6f)).Node, 1), "Six", 1.3f, TowardsCamera);
        Film(stage, new(0, 1.4f, -9), new(0, 1.1f, 0), 24);
    }

    /// <summary>A ball driven back over the bowler's head at night, with the whole fielding side in place.</summary>
    private static void UnderLights(Node stage)
    {
        _ = new StumpSet(stage.AddChild("Stump1", new(0, 0, 10)), StumpSet.Material());
        _ = new StumpSet(new("Stump2", stage) { Position = new(0, 0, -10), Yaw = 180 }, StumpSet.Material());
        var striker = Batsman(stage, 0);
        // The builder sets him at x 0 on the near line; his guard replaces that before the pose is
        // held.
        striker.Node.Position = Rigs.StrikerGuard;
        // A striker's node faces point and not the bowler. Looking down the pitch to the bowler is
        // 180, and the quarter turn on top makes 270, which is -90.
        Hold(striker, "LoftedStraightDrive", ContactOf("LoftedStraightDrive") + 0.3f, -90);
        var runner = Batsman(stage, 0);
        runner.Node.Position = new(-1.1f, 0, -8.6f);
        Hold(runner, "Runner1_GettingReady", 0.6f, 10);
        Hold(Keeper(stage, 0), "Keeper_PreBowlingIdle01", 1, 180).Position = new(0.3f, 0, 12.4f);

        // The bowler a few strides into his follow-through, where his run-up's own path has taken him.
        var release = AnimationSets
            .Fielder.Find("RunUpFastOver")!
            .Clip.Cues.First(cue => cue.Name == "releaseTheBallCurve");
        // Timed from the clip's own release cue, so the pose stays in the follow-through if the
        // clip's timing changes.
        var bowler = Hold(Fielder(stage, 0, 1), "RunUpFastOver", release.From + 0.45f, 0);
        // The run-up moves the hips away from the node, so placing the node would put him
        // somewhere else. This has to follow `Hold`, since the hips are only where they belong
        // once the pose is set.
        PutHipsAt(bowler, new(-0.7f, 0, -6.9f));

        (float X, float Z, string Clip, float Seconds)[] field =
        [
            (-1.7f, 13.4f, "GetReadyInSlip1", 2),
            (-2.8f, 13.1f, "GetReadyInSlip1", 2),
            (-7, 10.5f, "GetReady1", 2),
            (-24, 4, "GetReady1", 2),
            (-21, -9, "GetReady1", 2),
            (-13, -21, "RunToStop_01", 0.4f),
            (10, -23, "RunToStop_01", 0.5f),
            (23, 0, "GetReady1", 2),
        ];
        foreach (var (index, (x, z, clipName, seconds)) in field.Index())
        {
            var fielder = Hold(Fielder(stage, 0, index + 2), clipName, seconds, 0);
            fielder.Position = new(x, 0, z);
            // Turns each fielder to the striker's end at (0, 8.8). The one at (23, 0) gets the
            // angle of (-23, 8.8), about -69 degrees, where 0 looks along positive z.
            fielder.Yaw = MathF.Atan2(-x, 8.8f - z) * Degrees.PerRadian;
        }
        Hold(Cricketer.Umpire(Rigs.Umpire(stage.AddChild("Umpire", new(0.4f, 0, -11.2f))).Node, 0), "Idle", 1, 0);
        Hold(Cricketer.Umpire(Rigs.Umpire(stage.AddChild("Square leg", new(24, 0, 8.8f))).Node, 1), "Idle", 2, -90);

        // The ball's own node hangs under the one added here, so the parent is taken for the
        // position that the shadow is laid beneath.
        var ball = Props.Ball(stage.AddChild("Ball", new(-0.6f, 3.6f, 4))).Node.Parent!;
        Blobs.Ball(stage, "BallShadow").Position = ball.Position.WithY(0);
        Film(stage, new(-19, 5.5f, -40), new(-3, 9, 6), 44);
    }

    /// <summary>
    /// Moves the figure by the gap between its hips and the place, and leaves its height alone for
    /// a place at height 0. With the hips at z 3 and the place at z -6.9, the node goes back by
    /// 9.9.
    /// </summary>
    private static void PutHipsAt(Node figure, Vector3 place) =>
        figure.Position += place - Rigs.BonesOf(figure)[(int)Bone.Hips].Position.WithY(0);

    private static void Backs(Node stage)
    {
        var printer = stage.Add<TexPlayerNameNum>();
        foreach (
            var (index, (name, number)) in new[]
            {
                ("RAO", "7"),
                ("PERERA", "18"),
                ("WHITLOCK", "45"),
                ("BRATHWAITE", "100"),
            }.Index()
        )
        {
            // The first is a batsman and the others are fielders in kits 7, 14 and 21, so the
            // lettering is seen on different shirts. Names run from 3 to 10 letters and numbers
            // from 1 to 3 digits.
            var figure = index == 0 ? Batsman(stage, -1.5f) : Fielder(stage, index - 1.5f, index + 3, new(index * 7));
            printer.PlaceNameOrNum(figure.Uniform, printer.SetPlayerName(name), false, name.Length);
            printer.PlaceNameOrNum(figure.Uniform, printer.SetPlayerNumber(number), true, number.Length);
            Hold(figure, "Idle", 0, 0);
        }
        Film(stage, new(0, 1.5f, -8), new(0, 1, 0), 17);
    }

    private static void Portrait(Node stage, string clip, float seconds, Vector3 from, float height, float fieldOfView)
    {
        // A stroke needs 270 for the batsman to play towards the camera, because his node faces
        // point; standing idle he is just turned a little past the camera.
        var batsman = Hold(Batsman(stage, 0), clip, seconds, clip == "Idle" ? 195 : 270);
        // The chest is read after the pose is held, so the camera follows the lean of the stroke
        // sideways and in depth, while the height is chosen by the view.
        Film(stage, from, Rigs.BonesOf(batsman)[(int)Bone.Chest].Position.WithY(height), fieldOfView);
    }

    private static void Hands(Node stage)
    {
        Hold(Keeper(stage, -0.75f), "Keeper_PreBowlingIdle01", 1, 150);
        var blinking = Hold(Fielder(stage, 0, 6), "Clapping", 0.6f, 200);
        // The lids are switched on by hand, since a held pose has no blink to wait for.
        blinking.Child("Body/Lids").Get<Renderer>().Enabled = true;
        Hold(Cricketer.Umpire(Rigs.Umpire(Spot(stage, 0.75f)).Node, 0), "Out", 1, TowardsCamera);
        Film(stage, new(0, 1.5f, -6), new(0, 1.52f, 0), 13);
    }

    /// <summary>Arms over the head and backs wound round, where the shirt stretches the most: from the side and the front.</summary>
    private static void Raised(Node stage)
    {
        (string Clip, float Seconds)[] poses =
        [
            ("Close_Fielders04", 0.5f),
            ("Close_Fielders02", 0.5f),
            ("FielderAppeal1", 0.8f),
            ("Collect44", 0.45f),
        ];
        foreach (var (index, (clip, seconds)) in poses.Index())
        {
            // Each pose is held twice, 0.6 apart, by figures of the same variety, and the pairs
            // are 1.4 apart. The row runs from -2.4 to 2.4, so it sits evenly about the camera's
            // line.
            Hold(Fielder(stage, index * 1.4f - 2.4f, index), clip, seconds, 90);
            Hold(Fielder(stage, index * 1.4f - 1.8f, index), clip, seconds, TowardsCamera);
        }
        Film(stage, new(0, 1.4f, -12), new(0, 1.2f, 0), 22);
    }

    private static void Accessorised(Node stage)
    {
        string[][] outfits =
        [
            ["Cap/Cap_1", "HairCut/HairCut_1"],
            ["Shades/Shade_1"],
            ["EyeBall/EyeBall", "EyeLids/EyeLids"],
        ];
        foreach (var (index, pieces) in outfits.Index())
        {
            // The same variety is used for the three, so that only the pieces they wear differ.
            var figure = Fielder(stage, (index - 1) * 0.5f, 0);
            // Only the first outfit brings a cap and hair, and what the figure already has there
            // is cleared before they are put on.
            if (index == 0)
                figure.ClearHolder();
            foreach (var piece in pieces)
                figure.Wear(Accessories.Find($"Customization/Head1/{piece}"), piece, Color.Bytes(123, 144, 192));
            Hold(figure, "Idle", 0, 200);
        }
        Film(stage, new(0, 1.7f, -6), new(0, 1.6f, 0), 9);
    }

    private static void Faces(Node stage, int count)
    {
        const float spacing = 0.42f;
        // The row is centred on x 0: four figures stand from -0.63 to 0.63. They turn by -22, 0,
        // 22 and 44 degrees in rotation, and ten of them run through the ten values of `variety %
        // 10`.
        for (var index = 0; index < count; index++)
            Hold(
                Fielder(stage, (index - (count - 1) / 2f) * spacing, index),
                "Idle",
                0,
                TowardsCamera + (index % 4 - 1) * 22
            );
        // The camera backs away by 1.5 for each figure, 6 for four and 15 for ten, so one narrow
        // lens fits either row.
        Film(stage, new(0, 1.7f, -count * 1.5f), new(0, 1.6f, 0), 9);
    }

    private static void AllKits(Node stage)
    {
        const int perRow = 12;
        for (var index = 0; index < Kits.Textures.Count; index++)
        {
            // Kits are counted from 1 while the loop starts at 0. Places across run from -4.125 to
            // 4.125.
            var figure = Fielder(stage, (index % perRow - 5.5f) * 0.75f, index, new(index + 1));
            // The division is between whole numbers and comes first, so it gives the row: figure
            // 13 is second from the left in row 1, 3.2 further back. The camera looks down from
            // above so that the back rows are not hidden.
            Hold(figure, "Idle", 0, TowardsCamera).Position += Vector3.UnitZ * (index / perRow * 3.2f);
        }
        Film(stage, new(0, 10, -16), new(0, 1, 3), 16.5f);
    }

    /// <summary>
    /// Contact frames are counted at 30 to the second, so frame 45 is 1.5 seconds. The stroke must
    /// be in the table, or the lookup throws.
    /// </summary>
    private static float ContactOf(string stroke) => ShotTable.ByName[stroke].Frame / 30f;

    private static Node Spot(Node stage, float x) => stage.AddChild($"Figure {x}", new(x, 0, 0));

    private static Cricketer Batsman(Node stage, float x) =>
        Dressed(Cricketer.Batsman(Rigs.Batsman(Spot(stage, x)).Node), new(Skin: 1, Beard: 2), Home);

    private static Cricketer Keeper(Node stage, float x) =>
        Dressed(Cricketer.Keeper(Rigs.Keeper(Spot(stage, x)).Node), new(Head: 3, Beard: 1), Away);

    /// <summary>
    /// One number picks a mix of looks by remainders of different sizes, so neighbours differ in
    /// several ways: 6 gives 3, 1, 7, 6 and 3. Numbers must not be negative, or the remainders
    /// would be too.
    /// </summary>
    private static Cricketer Fielder(Node stage, float x, int variety, Kit? kit = null) =>
        Dressed(
            Cricketer.Fielder(Rigs.Fielder(Spot(stage, x)).Node),
            new(variety % 4 + 1, variety % 5, variety % 10 + 1, variety % 11, (variety + 2) % 5),
            kit ?? Away
        );

    private static Cricketer Dressed(Cricketer figure, Looks looks, Kit kit)
    {
        figure.Dress(looks, kit);
        return figure;
    }

    /// <summary>
    /// Freezes a figure at a time in seconds, which is turned into a share of the clip, so 1.5
    /// seconds of a 3 second clip is 0.5. The hands are shaped after the clip is set, to suit its
    /// pose. The node is handed back so that callers can place it or read its bones.
    /// </summary>
    private static Node Hold(Cricketer figure, string clip, float seconds, float yaw)
    {
        var animator = figure.Node.Get<Animator>();
        animator.Play(clip, normalizedTime: seconds / animator.ClipLength(clip));
        (animator.Speed, figure.Node.Yaw) = (0, yaw);
        figure.ShapeHands();
        return figure.Node;
    }

    private static void Film(Node stage, Vector3 from, Vector3 target, float fieldOfView)
    {
        // A stage has one camera, made on the first call and found again on later ones, so the
        // last call decides the view.
        var lens = stage.FindChild("Camera") ?? stage.AddChild("Camera").Add<Camera>().Node;
        (lens.Position, lens.Get<Camera>().FieldOfView) = (from, fieldOfView);
        // The aim depends on where the camera is, so it is taken after the move.
        lens.LookAt(target);
    }
}
