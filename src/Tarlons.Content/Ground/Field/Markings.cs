namespace Tarlons.Content;

/// <summary>Paint on the field: creases, the inner ring and the sponsor's marks.</summary>
internal static class Markings
{
    private const float LineWidth = 0.08f;
    private const float ReturnCreaseX = 1.32f;
    private const float WideGuideX = 0.89f;

    // The ring that the fielding restrictions are measured by.
    private const float RingRadius = 27;
    private const float RingCentreZ = 14.8f;

    /// <summary>A stroke is this many times wider than its paint, so that filtering can soften it at any distance.</summary>
    private const float Feather = 4;

    private static readonly Texture Stroke = Texture.Computed("Stroke", 1, 32, (_, v) =>
        Color.White.WithAlpha(MathF.Abs(v - 0.5f) < 0.5f / Feather ? 1 : 0)
    );

    private static readonly Mesh Lines = Mesh.Build(mesh =>
    {
        foreach (var yaw in (ReadOnlySpan<float>)[0, 180])
        {
            mesh.Transform = Bowl.Facing(yaw, 0);
            AddCreases(mesh);
            AddHalfRing(mesh);
        }
    });

    // Each is drawn out away from the camera that is meant to read it.
    private static readonly Mesh Logos = Mesh.Build(mesh =>
    {
        // Beyond the top of the broadcast view, so that keeper and batsman are seen against plain grass.
        mesh.Panel(new(0, 0, 52), Vector3.UnitX * 8, Vector3.UnitZ * 14);
        mesh.Panel(new(0, 0, -24), Vector3.UnitX * 3.6f, Vector3.UnitZ * 6);
        // Clear of the players' way on and off, which is filmed from close by.
        mesh.Panel(new(-50, 0, 24), Vector3.UnitZ * 14, Vector3.UnitX * -9);
        mesh.Panel(new(50, 0, -26), Vector3.UnitZ * -14, Vector3.UnitX * 9);
    });

    public static void AddLines(Node parent) => parent.AddMesh("Lines", Lines, Paint(Stroke, 0.95f));

    public static void AddLogos(Node node) =>
        node.Add(new MeshRenderer { Mesh = Logos, Material = Paint(Art.Logo, 0.75f) });

    private static Material Paint(Texture texture, float cover) =>
        new()
        {
            Texture = texture,
            Color = Color.White.WithAlpha(cover),
            Blend = Blend.Transparent,
            Order = GroundOrder.Paint,
        };

    private static void AddCreases(MeshBuilder mesh)
    {
        const float Popping = Wicket.CreaseZ + LineWidth / 2;
        mesh.Color = Color.White;
        AddStroke(mesh, new(-1.83f, 0, Popping), new(1.83f, 0, Popping), LineWidth);
        AddStroke(mesh, new(-ReturnCreaseX, 0, Wicket.StumpsZ), new(ReturnCreaseX, 0, Wicket.StumpsZ), LineWidth);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            mesh.Color = Color.White;
            AddStroke(mesh, new(side * ReturnCreaseX, 0, Popping), new(side * ReturnCreaseX, 0, 11.3f), 0.045f);
            mesh.Color = Color.Hex(0x2F5FC4);
            AddStroke(
                mesh,
                new(side * WideGuideX, 0, Popping + LineWidth),
                new(side * WideGuideX, 0, Wicket.StumpsZ - LineWidth),
                0.025f
            );
        }
    }

    private static void AddHalfRing(MeshBuilder mesh)
    {
        const float Dash = 0.9f,
            Width = 0.2f;
        mesh.Color = Color.White;
        var centre = Vector3.UnitZ * RingCentreZ;
        for (var bearing = -90f; bearing <= 90; bearing += 7.5f)
        {
            var (at, along) = (centre + Bowl.At(bearing, RingRadius, 0), Bowl.At(bearing + 90, Dash / 2, 0));
            AddStroke(mesh, at - along, at + along, Width);
        }
        for (var z = -11.1f; z <= 11.2f; z += 3.7f)
            AddStroke(mesh, new(RingRadius, 0, z - Dash / 2), new(RingRadius, 0, z + Dash / 2), Width);
    }

    private static void AddStroke(MeshBuilder mesh, Vector3 from, Vector3 to, float width) =>
        mesh.Panel((from + to) / 2, to - from, Vector3.Cross(to - from, Vector3.UnitY).Normalized() * width * Feather);
}
