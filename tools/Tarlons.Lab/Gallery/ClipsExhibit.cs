/*
 * Draws animation clips as contact sheets, one row per clip and nine frozen moments per row.
 * `Play` picks the states that fit the search text, cuts them into sheets of six and has `Stage`
 * build, shoot and remove one sheet at a time. `Stage` sets up camera and light and calls `Lay`
 * for each row, which poses a fresh figure at each time given by `Moments`. The cell sizes tie the
 * screen, the camera and the rows together, so they must change together.
 */
using Tarlons.Content;
using Tarlons.Rules;

namespace Tarlons.Lab;

/// <summary>
/// Every clip of every kind of player as a strip of frames. A search text is a list of parts of names, separated by
/// commas, and shows each clip that it finds from the front as well as from the side.
/// </summary>
public sealed class ClipsExhibit : Exhibit
{
    /// <summary>
    /// `Moments` has to return this many times, since the turf, the camera and the screen are sized
    /// for nine columns; two of its lists are written out by hand.
    /// </summary>
    private const int Frames = 9;
    private const int StripsPerSheet = 6;
    private const float CellWidth = 2.4f;
    private const float CellHeight = 2.75f;

    /// <summary>
    /// `Rig` builds a figure under the node it is given and returns its animator; `Set` holds the
    /// states that can be played on it.
    /// </summary>
    private static readonly (string Kind, Func<Node, Animator> Rig, AnimationSet Set)[] Actors =
    [
        ("batsman", node => Dressed(Cricketer.Batsman(Rigs.Batsman(node).Node)), AnimationSets.Batsman),
        ("fielder", node => Dressed(Cricketer.Fielder(Rigs.Fielder(node).Node)), AnimationSets.Fielder),
        ("keeper", node => Dressed(Cricketer.Keeper(Rigs.Keeper(node).Node)), AnimationSets.Keeper),
        ("umpire", node => Cricketer.Umpire(Rigs.Umpire(node).Node, 0).Node.Get<Animator>(), AnimationSets.Umpire),
    ];

    public override string Name => "clips";
    public override Wing Wing => Wing.Clips;

    public override void Play(Simulation lab)
    {
        var studio = lab.AddStudio();
        // One world unit is 88 pixels: 21.6 by 16.5 units gives about 1901 by 1452, the same shape
        // as the camera's view in `Stage`.
        studio.World.ScreenSize = new Vector2(Frames * CellWidth, StripsPerSheet * CellHeight) * 88f;
        foreach (var (kind, rig, set) in Actors)
        {
            // Each state is matched as text like `batsman:Idle;`, so `batsman:` finds one kind and
            // `Idle;` finds names that end so. An empty search splits into one empty part, which
            // matches everything, and then each clip gets only its better side.
            var strips =
                from state in set.States
                where lab.Match.Split(',').Any($"{kind}:{state.Name};".Contains)
                from fromFront in lab.Match == "" ? new[] { !IsBestSideOn(kind, state) } : [false, true]
                select new Strip(rig, state, fromFront);
            foreach (var (index, sheet) in strips.Chunk(StripsPerSheet).Index())
            {
                Node stage = null!;
                studio.Stage(() => stage = Stage(sheet));
                studio.Shot($"{kind}-{index + 1:D2}");
                // The old sheet is switched off in one step and destroyed in the next, before
                // another is built in the same place.
                studio.Stage(() => stage.SetActive(false));
                studio.Stage(stage.Destroy);
            }
        }
    }

    private static Animator Dressed(Cricketer figure)
    {
        figure.Dress(new Looks(Skin: 1), new Kit(5));
        return figure.Node.Get<Animator>();
    }

    /// <summary>
    /// Strokes, and clips that carry the figure along a path of their own, read best from the side;
    /// the rest, and whatever the keeper and the umpire do, are shown from the front.
    /// </summary>
    private static bool IsBestSideOn(string kind, AnimationState state) =>
        kind is "batsman" or "fielder" && (ShotTable.ByName.ContainsKey(state.Name) || state.Clip.Root is not null);

    private static Node Stage(Strip[] strips)
    {
        var stage = new Node("Stage");
        // Row 0 reaches up to 2.75 and row 5 stands at -13.75, so the middle is -5.5; the extra
        // 0.12 lowers the view enough to show the turf under the last row.
        var middle = new Vector3((Frames - 1) * CellWidth / 2, CellHeight * (1f - StripsPerSheet / 2f) - 0.12f, -20f);
        stage
            .AddChild("Camera", middle)
            .Add(new Camera { OrthographicSize = StripsPerSheet * CellHeight / 2, Background = Color.Hex(0x33445F) });
        new Node("Sun", stage) { EulerAngles = new(35f, 30f, 0f) }.Add(new Sun { Intensity = 0.7f });
        Atmosphere.Current.Ambient = Color.Bytes(130, 130, 130);
        foreach (var (row, strip) in strips.Index())
            Lay(strip, stage.AddChild("Strip", new(0f, -row * CellHeight, 0f)));
        return stage;
    }

    private static void Lay(Strip strip, Node row)
    {
        // The slab is 0.08 thick and centred at -0.04, so its top lies at height 0, where the feet
        // are.
        var turf = row.AddMesh("Turf", Mesh.Cube, new Material { Color = Color.Hex(0x4C9A46) }).Node;
        (turf.LocalPosition, turf.LocalScale) = (new(0f, -0.04f, 0f), new(Frames * CellWidth * 2, 0.08f, 8f));
        row.AddChild("Name", new(-CellWidth / 2 + 0.1f, CellHeight - 0.3f, -4f))
            .Add(
                new WorldText
                {
                    Text = strip.State.Name,
                    Size = 0.24f,
                    Pivot = new(0f, 0.5f),
                }
            );

        // A striker's node faces point, where everybody else's faces the way he plays.
        var facing = (strip.FromFront ? 180f : 90f) + (IsAtTheCrease(strip.State.Name) ? 90f : 0f);
        // A blended state is shown at its last point only: this clip gives the times, and the
        // parameter below is set to the same point's value so that the pose comes from it too.
        var clip = strip.State.Points[^1].Clip.Value;
        foreach (var (column, seconds) in Moments(strip.State.Name, clip).Index())
        {
            var actor = strip.Rig(row.AddChild("Actor", new(column * CellWidth, 0f, 0f)));
            if (strip.State.BlendParameter is { } parameter)
                actor.SetFloat(parameter, strip.State.Points[^1].Value);
            // The animator takes a share of the clip, so 0.5 seconds of a 2 second clip is 0.25.
            // With the speed then at 0 the pose stays put for the shot.
            actor.Play(strip.State.Name, normalizedTime: seconds / clip.Length);
            actor.Speed = 0f;
            actor.Node.TryGet<Cricketer>()?.ShapeHands();
            // The turn that the clip's own path has made by this moment is added to the facing.
            // The time is held to the clip's end, because moments after a contact or a release may
            // lie beyond it.
            actor.Node.Yaw = facing + (clip.Root?.Invoke(MathF.Min(seconds, clip.Length)).Yaw ?? 0f);

            // Clips that travel can carry the hips out of their cell. Beyond 1.2, half a cell's
            // width, the whole figure is moved back so that the hips stand over its column; height
            // is left alone.
            var strayed = (Rigs.BonesOf(actor.Node)[0].Position - actor.Node.Position).WithY(0f);
            if (strayed.Length() > 1.2f)
                actor.Node.Position -= strayed;
        }
    }

    /// <summary>
    /// Strokes are matched by their exact name, the others by any part of the name.
    /// </summary>
    private static bool IsAtTheCrease(string state) =>
        ShotTable.ByName.ContainsKey(state)
        || ((string[])["Tapping", "PreIdle", "Leave", "WellLeft", "WarmUp"]).Any(state.Contains);

    // Strokes, deliveries and throws are shown round the instant that matters, which is the fourth or the sixth frame.
    private static IEnumerable<float> Moments(string state, Clip clip)
    {
        // Shot frames count 30 to the second, so frame 30 is a contact at 1 second and gives 0,
        // 0.5, 0.93, 1, 1.08 and so on, with the contact fourth.
        if (ShotTable.ByName.TryGetValue(state, out var shot) && shot.Frame / 30f is var contact)
            return
            [
                0f,
                contact * 0.5f,
                contact - 0.07f,
                .. new[] { 0f, 0.08f, 0.18f, 0.45f, 1.15f, 1.6f }.Select(after => contact + after),
            ];
        if (
            clip.Cues.FirstOrDefault(cue => cue.Name is "releaseTheBallCurve" or "throwCurve") is { From: > 0f } release
        )
        {
            // A release earlier than 0.75 seconds draws the offsets together so that none falls
            // before the start: at 0.6 the pace is 0.8 and the first moment is 0.6 - 0.576 =
            // 0.024.
            var pace = MathF.Min(1f, release.From / 0.75f);
            return new[] { -0.72f, -0.5f, -0.28f, -0.14f, -0.06f, 0f, 0.13f, 0.3f, 0.55f }.Select(after =>
                release.From + after * pace
            );
        }
        // A loop's end looks like its start, so it is cut into nine steps and stops one short of
        // the end; a clip that plays once is cut into eight, so its last frame is the end itself.
        return Enumerable.Range(0, Frames).Select(frame => frame * clip.Length / (clip.Loops ? Frames : Frames - 1));
    }

    private sealed record Strip(Func<Node, Animator> Rig, AnimationState State, bool FromFront);
}
