/*
 * Casts rays along +Z at colliders placed in the test's world and checks the distance and the node
 * that is hit. One test works out the surface of scaled shapes, the other which colliders a cast
 * passes over.
 */
namespace Tarlons.Engine.Tests;

public class RayTests : WorldTest
{
    [Theory]
    [InlineData("box", 0f, 4f)]
    [InlineData("box", 1.1f, null)]
    [InlineData("sphere", 0f, 4f)]
    [InlineData("sphere", 0.6f, 4.2f)]
    [InlineData("capsule", 0.9f, 4f)]
    [InlineData("capsule", 1.6f, 4.2f)]
    [InlineData("capsule", 2.1f, null)]
    public void A_ray_meets_a_scaled_shape_at_its_surface(string shape, float height, float? distance)
    {
        // Scale 2 makes the sphere's radius 1: at height 0.6 the ray enters sqrt(1 - 0.36) = 0.8
        // before the centre, at 4.2. The capsule's upper cap is centred at height 1, so 1.6 gives
        // the same.
        var node = new Node(shape)
        {
            Position = new(0, 0, 5),
            LocalScale = new(2),
            Yaw = 90,
        };
        node.Add<Collider>(
            shape switch
            {
                "box" => new BoxCollider(),
                "sphere" => new SphereCollider(),
                _ => new CapsuleCollider(),
            }
        );
        Assert.Equal(distance is not null, Rays.Cast(new(0, height, 0), Vector3.UnitZ, out var hit));
        Assert.Equal(distance ?? 0f, hit.Distance, 1e-3f);
    }

    [Fact]
    public void The_first_hit_skips_flat_hidden_masked_and_surrounding_colliders()
    {
        Box("around", 0);
        Box("flat", 2).LocalScale = new(1, 0, 0);
        Box("hidden", 4).SetActive(false);
        Box("masked", 6).Layer = 3;
        Box("far", 10);
        Box("near", 8);
        Assert.True(Rays.Cast(Vector3.Zero, Vector3.UnitZ, out var hit, layerMask: 1));
        Assert.Equal("near", hit.Node.Name);
        // The nearest collider still eligible is masked, whose face at 5.5 lies beyond the limit.
        Assert.False(Rays.Cast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 5));
    }

    private static Node Box(string name, float z) =>
        new Node(name) { Position = new(0, 0, z) }
            .Add<BoxCollider>()
            .Node;
}
