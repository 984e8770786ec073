/*
 * Builds shared meshes once and hangs them on nodes that callers supply or receive. Nets makes a
 * new node with frame, skirt and netting, while BowlingMachine dresses an existing node. The walls
 * and the frame both come from the one list of corners, so moving a corner moves cord, cloth and
 * poles together; the netting's roof is sized from the Net constants instead. Meshes are reused
 * between calls, but each call makes its own materials.
 */
namespace Tarlons.Content;

/// <summary>The nets round the striker's end, and the bowling machine. Neither has a collider.</summary>
public static class PracticeGear
{
    public const float NetHalfWidth = 3f;
    public const float NetBack = 12f;
    public const float NetHeight = 5f;
    public const float ReleaseHeight = 2.07f;

    private const float NetFront = -2f;
    private const float SkirtHeight = 0.9f;
    private const float Weave = 0.12f;

    private static readonly Color Dark = Color.Hex(0x20242E);
    private static readonly Color Metal = Color.Hex(0xC3CAD4);

    /// <summary>
    /// Runs from the front left round the back to the front right, and neighbours in the list
    /// become walls. The front stays open because no wall joins the last corner to the first.
    /// Static fields are filled in textual order, so keep this above the meshes whose builders read
    /// it.
    /// </summary>
    private static readonly Vector3[] Corners =
    [
        new(-NetHalfWidth, 0, NetFront),
        new(-NetHalfWidth, 0, 5),
        new(-NetHalfWidth, 0, NetBack),
        new(NetHalfWidth, 0, NetBack),
        new(NetHalfWidth, 0, 5),
        new(NetHalfWidth, 0, NetFront),
    ];

    /// <summary>
    /// Cord is drawn along two edges of the tile only; its repeats supply the other two sides of
    /// each mesh.
    /// </summary>
    private static readonly Texture Cord = Texture.Computed(
        "Net",
        32,
        32,
        (u, v) => Color.Hex(0x0C1A14, u < 0.13f || v < 0.13f ? 0.85f : 0.1f),
        repeats: true
    );

    private static readonly Mesh Netting = Mesh.Build(mesh =>
    {
        // Repeats are metres divided by Weave, which keeps the mesh square on walls of different
        // length: a 7 m wall takes about 58 across and 34 up.
        AddWalls(mesh, SkirtHeight, NetHeight, length => new Vector2(length, NetHeight - SkirtHeight) / Weave);
        var (across, along) = (2 * NetHalfWidth, NetBack - NetFront);
        mesh.Panel(
            new(0, NetHeight, (NetFront + NetBack) / 2),
            Vector3.UnitX * across,
            Vector3.UnitZ * along,
            default,
            new Vector2(across, along) / Weave
        );
    });

    /// <summary>
    /// The skirt's material has no texture, so its repeats are left at one.
    /// </summary>
    private static readonly Mesh Skirt = Mesh.Build(mesh => AddWalls(mesh, 0, SkirtHeight, _ => Vector2.One));

    private static readonly Mesh Frame = Mesh.Build(mesh =>
    {
        var up = Vector3.UnitY * NetHeight;
        mesh.Color = Metal;
        for (var i = 0; i < Corners.Length; i++)
        {
            mesh.Rod(Corners[i], Corners[i] + up, 0.04f);
            // The remainder closes the top rail: after corner 5 comes corner 0, which puts a bar
            // across the open front.
            mesh.Rod(Corners[i] + up, Corners[(i + 1) % Corners.Length] + up, 0.03f);
        }
    });

    private static readonly Mesh Machine = Mesh.Build(mesh =>
    {
        var head = Vector3.UnitY * ReleaseHeight;
        var hub = Vector3.UnitY * 1.45f;
        mesh.Color = Metal;
        mesh.Rod(hub, head, 0.035f);
        // Three legs, at 60, 180 and 300 degrees, meet at the hub.
        for (var bearing = 60; bearing < 360; bearing += 120)
            mesh.Rod(Bowl.At(bearing, 0.55f, 0), hub, 0.022f);
        AddHead(mesh, head);
    });

    public static Node Nets(Node? parent = null)
    {
        var nets = new Node("Nets", parent);
        nets.AddMesh("Frame", Frame, new() { Gloss = 0.3f });
        nets.AddMesh("Skirt", Skirt, new() { Color = Color.Hex(0x17452F), DoubleSided = true });
        nets.AddMesh(
            "Netting",
            Netting,
            new()
            {
                Texture = Cord,
                Unlit = true,
                DoubleSided = true,
                Blend = Blend.Transparent,
            }
        );
        return nets;
    }

    /// <summary>Puts the machine on a node, facing +z, and returns the child at which the ball leaves it.</summary>
    public static Node BowlingMachine(Node node)
    {
        node.AddMesh("Machine", Machine, new() { Gloss = 0.4f }, castsShadows: true);
        // The barrel ends 0.28 m ahead of the head, so the ball appears just beyond its mouth.
        return node.AddChild("ReleasePoint", new(0, ReleaseHeight, 0.3f));
    }

    private static void AddWalls(MeshBuilder mesh, float bottom, float top, Func<float, Vector2> repeatsFor)
    {
        Vector3 low = Vector3.UnitY * bottom,
            high = Vector3.UnitY * top;
        // Pairing the list with itself shifted by one gives five walls from six corners.
        foreach (var (left, right) in Corners.Zip(Corners.Skip(1)))
            mesh.Face(
                left + low,
                left + high,
                right + high,
                right + low,
                default,
                repeatsFor(Vector3.Distance(left, right))
            );
    }

    private static void AddHead(MeshBuilder mesh, Vector3 head)
    {
        mesh.Color = Color.Hex(0xD9323C);
        mesh.Box(head, new(0.2f, 0.2f, 0.34f));
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var axle = head + Vector3.UnitX * side * 0.16f;
            // The colour holds for whatever is added next, so each turn of the loop must set it
            // again.
            mesh.Color = Dark;
            mesh.Rod(axle - Vector3.UnitY * 0.04f, axle + Vector3.UnitY * 0.04f, 0.13f, sides: 14);
            mesh.Color = Color.Hex(0xD9323C);
            mesh.Ellipsoid(axle + Vector3.UnitY * 0.045f, new(0.135f, 0.05f, 0.135f));
            mesh.Color = Metal;
            mesh.Rod(axle - Vector3.UnitY * 0.2f, axle, 0.05f);
        }
        mesh.Color = Dark;
        mesh.Rod(head - Vector3.UnitZ * 0.2f, head + Vector3.UnitZ * 0.28f, 0.065f, sides: 12);
        // Each waiting ball is 0.03 m higher and 0.095 m further back than the last, about 0.1 m
        // away, so they just touch.
        mesh.Color = Color.White;
        for (var ball = 0; ball < 3; ball++)
            mesh.Sphere(head + new Vector3(0, 0.14f + ball * 0.03f, -0.05f - ball * 0.095f), Props.BallRadius, 8);
    }
}
