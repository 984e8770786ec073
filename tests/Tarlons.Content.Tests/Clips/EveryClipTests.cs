/*
 * Samples clips step by step and measures the posed skeleton, so that a bad pose is found by
 * numbers and not by eye. Faults does the main work: it shows a state at each world step and
 * yields a message for a bone too low, a jump, an overwound back or a limb or bat inside the body.
 * One test runs it over the states of each kind of person, another over strokes fitted to a
 * far-off ball. Cameras and props get a simpler check of height alone.
 */
namespace Tarlons.Content.Tests;

/// <summary>What must hold in every frame of every clip.</summary>
public sealed class EveryClipTests : ClipTest
{
    // What the back can twist, and a little more where it bends as well.
    private const float MostWinding = 46f;

    /// <summary>
    /// Keyed by text so that the theory can pass a plain name and the test can look up the rig. An
    /// entry added here becomes a test case through Kinds.
    /// </summary>
    private static readonly Dictionary<string, Func<Node, Animator>> People = new()
    {
        ["batsman"] = Rigs.Batsman,
        ["fielder"] = Rigs.Fielder,
        ["nets bowler"] = Rigs.PracticeBowler,
        ["keeper"] = Rigs.Keeper,
        ["umpire"] = Rigs.Umpire,
    };

    public static TheoryData<string> Kinds => [.. People.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void NothingJumpsOverwindsOrGoesThroughTheGroundOrTheBody(string kind)
    {
        var actor = Actor(People[kind]);
        var bones = Rigs.BonesOf(actor.Node);
        // Faults is lazy, so Take(1) stops sampling a state at its first fault. The report has at
        // most one line for each state, and the remaining states are still checked.
        AssertNone(actor.Set.States.SelectMany(state => Faults(actor, bones, state).Take(1)));
    }

    [Theory]
    [InlineData(1, -1, 0)]
    [InlineData(1, -1, 2)]
    [InlineData(1, 2, 0)]
    [InlineData(1, 2, 2)]
    [InlineData(-1, -1, 2)]
    [InlineData(-1, 2, 0)]
    public void AStrokeAtFullStretchIsStillSoundAndHasTheBatWhereItSays(int hand, float line, float height)
    {
        // A hand of -1 puts the striker at the mirrored x, turns him the other way and mirrors his
        // clips. One striker serves all the shots, which works because the query finishes one shot
        // before it starts the next.
        var striker = Striker(hand);
        var bones = Rigs.BonesOf(striker.Node);
        // Shot frames count at 30 a second, so a contact at frame 15 would be shown at 0.5 s.
        AssertNone(Rules.ShotTable.All.SelectMany(shot => FaultsOf(shot.Name, shot.Frame / 30f).Take(1)));

        IEnumerable<string> FaultsOf(string name, float contact)
        {
            // A shot with no fitted clip for this ball has nothing to compare and counts as sound.
            if (FittedStroke.Of(name, new(line, height)) is not { } fitted)
                return [];
            Show(striker, name, contact);
            // The bat's place must be read before Substitute swaps the clip. The fitted shift is
            // added to it, with x turned over by hand: a shift of 0.2 moves the target to -0.2 for
            // hand 1 and to 0.2 for hand -1.
            var meant = Marker(striker, "BatMiddle") + new Vector3(-hand * fitted.Shift.X, fitted.Shift.Y, 0);
            striker.Substitute(name, fitted.Clip);
            Show(striker, name, contact);
            var miss = Vector3.Distance(meant, Marker(striker, "BatMiddle"));
            // The sweep for faults runs only if the bat comes within 0.1 of its target.
            return miss > 0.1f ? [$"{name} misses by {miss:F2}"] : Faults(striker, bones, striker.Set.Find(name)!);
        }
    }

    [Fact]
    public void CamerasStayAboveTheGrassAndPropsHaveAPlace()
    {
        foreach (
            var rig in (Func<Node, Animator>[])
                [Rigs.CutSceneCamera, Rigs.CelebrationCamera, Rigs.SceneBall, Rigs.TossCoin]
        )
        {
            var prop = Actor(rig);
            // Looks at the start, middle and end of each state except Idle. The range is negated
            // rather than reversed, so a height that is not a number is reported too.
            AssertNone(
                from state in prop.Set.States
                from share in new[] { 0f, 0.5f, 1f }
                where state.Name != "Idle" && !(HeightAt(state.Name, share) is > 0f and < 8f)
                select state.Name
            );

            float HeightAt(string state, float share)
            {
                prop.Play(state, normalizedTime: share);
                // The height is read from the last node of the rig's tree, so the order of nodes
                // in these rigs matters here.
                return prop.Node.Tree().Last().Position.Y;
            }
        }
    }

    /// <summary>
    /// Points along both forearms and the bat, measured down each bone's own y axis; -0.15 lies on
    /// the other side of the bat bone's origin. A rig whose bone array ends before BatR gives 6
    /// points instead of 12.
    /// </summary>
    private static IEnumerable<(Bone Part, Vector3 Point)> Extremities(Node[] bones) =>
        from part in new[] { Bone.ForearmL, Bone.ForearmR, Bone.BatR }
        where (int)part < bones.Length
        from along in part == Bone.BatR ? new[] { -0.15f, 0f, 0.15f, 0.3f, 0.45f, 0.6f } : [0f, 0.16f, 0.33f]
        select (part, bones[(int)part].TransformPoint(new(0, -along, 0)));

    /// <summary>
    /// Treats hips, spine, chest and head as ellipsoids in each bone's own frame. Dividing by the
    /// radii turns one into a unit ball: at the hips, a point 0.075 to the side gives 0.075 / 0.15
    /// = 0.5 and is inside, while one at 0.15 gives 1 and is not.
    /// </summary>
    private static bool IsInsideBody(Node[] bones, Vector3 point)
    {
        return Inside(Bone.Hips, 0f, new(0.15f, 0.13f, 0.1f))
            || Inside(Bone.Spine, 0.08f, new(0.14f, 0.2f, 0.1f))
            || Inside(Bone.Chest, 0.08f, new(0.15f, 0.17f, 0.11f))
            || Inside(Bone.Head, 0.1f, new(0.08f, 0.11f, 0.09f));

        bool Inside(Bone bone, float centre, Vector3 radii) =>
            ((bones[(int)bone].InverseTransformPoint(point) - Vector3.UnitY * centre) / radii).Length() < 1f;
    }

    /// <summary>
    /// Takes the chest's forward direction into the pelvis's frame and measures its turn about y,
    /// from 0 to 180 degrees either way. Equal x and z give 45 degrees, just within MostWinding.
    /// </summary>
    private static float Winding(Node[] bones)
    {
        var chest = bones[(int)Bone.Hips]
            .InverseTransformDirection(bones[(int)Bone.Chest].TransformDirection(Vector3.UnitZ));
        return MathF.Abs(MathF.Atan2(chest.X, chest.Z)) * Degrees.PerRadian;
    }

    private static IEnumerable<string> Faults(Animator actor, Node[] bones, AnimationState state)
    {
        // The scene stands these fielders above the grass.
        var ground = state.Name.StartsWith("Intro_Fielder") ? -0.1f : 0f;
        Vector3[]? before = null;
        // The extra 0.03 s is longer than one step, so the last sample falls at or past the clip's
        // end and the final pose is checked.
        for (var seconds = 0f; seconds < state.Clip.Length + 0.03f; seconds += World.StepSeconds)
        {
            Show(actor, state.Name, seconds);
            Vector3[] now = [.. bones.Select(bone => bone.Position)];
            for (var i = 0; i < now.Length; i++)
            {
                // Written as a negated comparison so that a height that is not a number also
                // fails.
                if (!(now[i].Y > ground - 0.02f))
                    yield return $"{state.Name} at {seconds:F2}: {(Bone)i} is at height {now[i].Y:F2}";
                // The first sample has nothing before it to compare with. At 60 steps a second,
                // 0.36 in one step is a speed of 21.6 a second.
                if (before is not null && Vector3.Distance(before[i], now[i]) is > 0.36f and var jump)
                    yield return $"{state.Name} at {seconds:F2}: {(Bone)i} jumps {jump:F2}";
            }
            if (Winding(bones) is > MostWinding and var winding)
                yield return $"{state.Name} at {seconds:F2}: the chest is wound {winding:F0} degrees round from the pelvis";
            foreach (var (part, point) in Extremities(bones).Where(it => IsInsideBody(bones, it.Point)))
                yield return $"{state.Name} at {seconds:F2}: {part} is inside the body, at {bones[(int)Bone.Chest].InverseTransformPoint(point):F2}";
            before = now;
        }
    }
}
