/*
 * Builds the stadium or the stumps in a world of its own and checks what can be seen of them.
 * Sight lines are tested against real triangles: IsBlocked gathers the meshes live in the world,
 * keeps them in a field and asks Pierces about each. The stadium must therefore be built before
 * the first sight line, and later movement does not reach the stored triangles. The other tests
 * step the world, or read the picture behind the boxes, and measure the result.
 */
namespace Tarlons.Content.Tests;

public sealed class StadiumTests : IDisposable
{
    /// <summary>
    /// Held in a field because the helpers step it and list its renderers. It is entered in the
    /// constructor, before a test builds anything.
    /// </summary>
    private readonly World world = new(new());
    private readonly World.Scope scope;

    public StadiumTests() => scope = world.Enter();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(5, 10.5f, -79, 9, 8)]
    [InlineData(0, 10.5f, -90, 7.2f, 6.5f)]
    [InlineData(0, 45.3f, -97.8f, 22.4f, 30)]
    public void Nothing_near_blocks_a_camera_in_the_stands(float x, float y, float z, float pitch, float fieldOfView)
    {
        // The model is not kept: building it puts its renderers into the current world, where
        // IsBlocked finds them.
        _ = new StadiumModel();
        var camera = new Node("Camera") { Position = new(x, y, z), EulerAngles = new(pitch, 0, 0) }.Add(
            new Camera { FieldOfView = fieldOfView }
        );
        // Five places across and three up give 15 sight lines over the whole picture, edges
        // included, each reaching to a depth of 40.
        for (var across = 0f; across <= 1; across += 0.25f)
            foreach (var up in (float[])[0, 0.5f, 1])
                Assert.False(
                    IsBlocked(camera.Node.Position, camera.ViewportToWorld(new(across, up, 40))),
                    $"at {across}, {up}"
                );
    }

    // Each row of a bay is a step, and beside it runs an aisle. Looking down past the edge of the aisle's step, under
    // the end of the row beside it, must meet the stand rather than show the grass beneath.
    [Fact]
    public void The_rows_of_a_bay_are_closed_at_its_aisles()
    {
        _ = new StadiumModel();
        // How far the target lies inside the bay beyond the aisle's edge, in degrees, as it is
        // added to half of AisleDegrees.
        const float Into = 0.1f;
        foreach (var tier in (Tier[])[Tier.Lower, Tier.Upper])
        {
            var steps = tier.Blocks * 4;
            // Starts at 1 and stops before Bays, so only edges with a bay on both sides are
            // tested.
            for (var bay = 1; bay < tier.Bays; bay++)
            for (var step = 0; step < steps; step++)
            {
                var (low, high) = (tier.At((float)step / steps), tier.At((step + 1f) / steps));
                var aisle = tier.Edge(bay);
                // The target is a third of the way in and a third below the top of the step. From
                // (0, 0) to (0.9, 0.6) that is (0.3, 0.4), under the row's surface, while the eye
                // at (0.1, 0.9) is above it.
                var underTheRow = new Vector2(low.X + (high.X - low.X) / 3, high.Y - (high.Y - low.Y) / 3);
                var overTheAisle = new Vector2(low.X + 0.1f, high.Y + 0.3f);
                foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                {
                    // The same eye looks to both sides of the aisle, so each bay's end is tested
                    // where it meets this aisle.
                    var rowEnd = aisle + side * (Tier.AisleDegrees / 2 + Into);
                    Assert.True(
                        IsBlocked(Bowl.At(aisle, overTheAisle), Bowl.At(rowEnd, underTheRow)),
                        $"under step {step} of the bay {(side < 0 ? "before" : "after")} aisle {bay} of the {(tier == Tier.Lower ? "lower" : "upper")} tier"
                    );
                }
            }
        }
    }

    [Fact]
    public void The_flags_in_the_stands_wave()
    {
        var stadium = new StadiumModel();
        var flags = stadium.Crowds[^1].AllInTree<MeshRenderer>().Single(renderer => renderer.Node.Name == "Flags");
        // ToArray takes the positions now. Left as a lazy query, it would be read after the steps
        // and could show no movement.
        var before = flags.Mesh!.Geometry.Vertices.Select(vertex => vertex.Position).ToArray();
        for (var step = 0; step < 10; step++)
            world.Step();
        var after = flags.Mesh!.Geometry.Vertices.Select(vertex => vertex.Position).ToArray();
        // A point counts as moved beyond 0.03, and more than a quarter of them must be, so small
        // tremors or a few loose corners are not enough.
        var moved = before.Zip(after).Count(pair => Vector3.Distance(pair.First, pair.Second) > 0.03f);
        Assert.True(
            moved > before.Length / 4,
            $"{moved} of {before.Length} points of the flags moved in a sixth of a second"
        );
    }

    // At night the glass lets the rooms' light through: guests in their shirts, a screen, and not one tint over all.
    [Fact]
    public void The_boxes_at_night_show_lit_rooms_with_people_in_their_colours()
    {
        var (sheet, tint) = (BoxRooms.Sheet, StadiumLook.Night.Windows);
        var pixels = sheet.Pixels;
        var hues = new HashSet<int>();
        var coloured = 0;
        // Four bytes make a pixel, and the fourth is not read. Each colour is multiplied by the
        // night tint before it is judged, so the test sees the rooms as tinted, not as painted.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var lit = new Vector3(pixels[i] * tint.R, pixels[i + 1] * tint.G, pixels[i + 2] * tint.B) / 255;
            var (high, low) = (MathF.Max(lit.X, MathF.Max(lit.Y, lit.Z)), MathF.Min(lit.X, MathF.Min(lit.Y, lit.Z)));
            // Skips dark and greyish pixels, whose hue says little. The brightness test comes
            // first, so black never reaches the division by high.
            if (high < 0.2f || (high - low) / high < 0.4f)
                continue;
            coloured++;
            // The hue runs from 0 to 6 around the colour circle, and the set holds half-unit
            // slots, 12 in all. A colour of (0.5, 0.3, 0.25) has hue 0.2 and falls in slot 0; a
            // red leaning to blue at -0.5 wraps to 5.5 and falls in slot 11.
            var hue =
                high == lit.X ? (lit.Y - lit.Z) / (high - low)
                : high == lit.Y ? 2 + (lit.Z - lit.X) / (high - low)
                : 4 + (lit.X - lit.Y) / (high - low);
            hues.Add((int)MathF.Floor((hue + 6) % 6 * 2));
        }
        Assert.True(hues.Count >= 5, $"the rooms' bright colours fall in {hues.Count} of 12 hues, {coloured} pixels");
    }

    [Fact]
    public void Players_parked_behind_the_bowler_s_end_are_hidden_from_the_field()
    {
        _ = new StadiumModel();
        Assert.True(IsBlocked(new(3, 12, 0), new(0, 2, -100)));
    }

    [Fact]
    public void Every_broken_wicket_comes_to_rest_with_its_bails_on_the_ground_and_idle_mends_it()
    {
        var stumps = new StumpSet(new("Stump1"), StumpSet.Material());
        // One set of stumps goes through all the breaks, with idle played after each, so idle has
        // to mend whatever the last break left behind.
        foreach (var state in stumps.Animator.Set.States.Where(state => state.Name != "idle"))
        {
            Assert.InRange(BailHeightAfter(state.Name), 0, 0.03f);
            Assert.InRange(BailHeightAfter("idle"), 0.7f, 0.73f);
        }

        float BailHeightAfter(string clip)
        {
            stumps.Animator.Play(clip);
            for (var frame = 0; frame < 150; frame++)
                world.Step();
            // Taking the higher bail means that both must be down for a break to pass. The 150
            // steps before it give 2.5 s to settle.
            return MathF.Max(stumps.LedBail1.Position.Y, stumps.LedBail2.Position.Y);
        }
    }

    // A lit stump is the stump itself aglow, shaded as the floodlights fall on it, not a flat shape laid over it; the
    // middle stump carries no light.
    [Fact]
    public void A_lit_wicket_glows_in_its_own_shapes_and_takes_its_paint_back_when_it_goes_out()
    {
        var paint = StumpSet.Material();
        var stumps = new StumpSet(new("Stump1"), paint);
        Node[] lights = [stumps.LedOffStump, stumps.LedLegStump, stumps.LedBail1, stumps.LedBail2];
        // Taken before any light is switched on, as the shapes to compare with.
        var dark = Drawn();

        foreach (var light in lights)
            light.SetActive(true);
        var lit = Drawn();
        Assert.Equal(Shapes(dark), Shapes(lit));
        // The names are sorted, so the expected list must be in sorted order too. Exactly these
        // four parts may differ from the paint; the middle stump is not among them.
        Assert.Equal(
            ["Bail1", "Bail2", "Circle_005", "Circle_007"],
            lit.Where(part => part.Material != paint).Select(part => part.Node.Name).Order()
        );
        Assert.All(lit.Where(part => part.Material != paint), part => Assert.False(part.Material.Unlit));

        foreach (var light in lights)
            light.SetActive(false);
        Assert.All(Drawn(), part => Assert.Same(paint, part.Material));

        // Steps the world once before it collects the live renderers, so a list shows the stumps
        // after the lights were changed.
        List<MeshRenderer> Drawn()
        {
            world.Step();
            return
            [
                .. stumps
                    .Animator.Node.Tree()
                    .Select(node => node.TryGet<MeshRenderer>())
                    .OfType<MeshRenderer>()
                    .Where(part => part.IsLive),
            ];
        }
        static IEnumerable<(string, Mesh?, Vector3)> Shapes(List<MeshRenderer> parts) =>
            parts.Select(part => (part.Node.Name, part.Mesh, part.Node.Position));
    }

    /// <summary>
    /// Filled by the first call to IsBlocked and kept for the rest of the test. The test runner
    /// makes a new instance for each test, so one test's triangles don't reach another.
    /// </summary>
    private List<(Vector3[] Corners, bool DoubleSided)>? triangles;

    /// <summary>
    /// Pierces sees only the front of a triangle, so a double-sided one is tried again with the
    /// ends swapped. A single-sided one seen from behind does not block.
    /// </summary>
    private bool IsBlocked(Vector3 from, Vector3 to) =>
        (triangles ??= TrianglesOfTheWorld()).Any(triangle =>
            Pierces(from, to, triangle.Corners) || (triangle.DoubleSided && Pierces(to, from, triangle.Corners))
        );

    private List<(Vector3[] Corners, bool DoubleSided)> TrianglesOfTheWorld() =>
        [
            .. world
                .Live<MeshRenderer>()
                .SelectMany(renderer =>
                {
                    // Corners are moved into world space here, once, so that the sight lines can
                    // be given in world coordinates. Each three indices in a row make a triangle,
                    // and their order decides which side is the front.
                    var (geometry, model) = (renderer.Mesh!.Geometry, renderer.Node.LocalToWorld);
                    return geometry
                        .Indices.Select(index => Vector3.Transform(geometry.Vertices[index].Position, model))
                        .Chunk(3)
                        .Select(corners => (corners, renderer.Material.DoubleSided));
                }),
        ];

    /// <summary>Whether a segment enters a triangle's front.</summary>
    private static bool Pierces(Vector3 from, Vector3 to, Vector3[] corners)
    {
        // The segment must start in front of the plane and end behind it, and its line must pass
        // inside all three edges. For corners (0,0,0), (1,0,0), (0,1,0) the front faces +z: going
        // from (0.2, 0.2, 1) to (0.2, 0.2, -1) gives edge products of -0.4, -1.2 and -0.4, a hit,
        // while the reverse fails at the first test. An end lying on the plane, or a triangle
        // without area, is no hit.
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        return Vector3.Dot(from - corners[0], normal) > 0
            && Vector3.Dot(to - corners[0], normal) < 0
            && Enumerable
                .Range(0, 3)
                .All(i => Vector3.Dot(to - from, Vector3.Cross(corners[i] - from, corners[(i + 1) % 3] - from)) <= 0);
    }
}
