namespace Tarlons.Content.Tests;

public sealed class StadiumTests : IDisposable
{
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
        _ = new StadiumModel();
        var camera = new Node("Camera") { Position = new(x, y, z), EulerAngles = new(pitch, 0, 0) }.Add(
            new Camera { FieldOfView = fieldOfView }
        );
        for (var across = 0f; across <= 1; across += 0.25f)
            foreach (var up in (float[])[0, 0.5f, 1])
                Assert.False(
                    IsBlocked(camera.Node.Position, camera.ViewportToWorld(new(across, up, 40))),
                    $"at {across}, {up}"
                );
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
            return MathF.Max(stumps.LedBail1.Position.Y, stumps.LedBail2.Position.Y);
        }
    }

    private bool IsBlocked(Vector3 from, Vector3 to) =>
        world
            .Live<MeshRenderer>()
            .Any(renderer =>
            {
                var (geometry, model) = (renderer.Mesh!.Geometry, renderer.Node.LocalToWorld);
                var triangles = geometry
                    .Indices.Select(index => Vector3.Transform(geometry.Vertices[index].Position, model))
                    .Chunk(3);
                return triangles.Any(corners =>
                    Pierces(from, to, corners) || (renderer.Material.DoubleSided && Pierces(to, from, corners))
                );
            });

    /// <summary>Whether a segment enters a triangle's front.</summary>
    private static bool Pierces(Vector3 from, Vector3 to, Vector3[] corners)
    {
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        return Vector3.Dot(from - corners[0], normal) > 0
            && Vector3.Dot(to - corners[0], normal) < 0
            && Enumerable
                .Range(0, 3)
                .All(i => Vector3.Dot(to - from, Vector3.Cross(corners[i] - from, corners[(i + 1) % 3] - from)) <= 0);
    }
}
