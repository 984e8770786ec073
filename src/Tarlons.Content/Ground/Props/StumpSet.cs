namespace Tarlons.Content;

/// <summary>Three stumps and two bails on a node, with their lights, off at first, and their <see cref="Animator"/>.</summary>
public sealed class StumpSet
{
    internal const float Height = 0.71f;
    internal const float Spacing = 0.112f;
    internal const float Radius = 0.023f;
    internal const float BailRadius = 0.013f;

    /// <summary>Off stump (at -x), middle, leg, then the bails.</summary>
    internal static readonly string[] Parts = ["Circle_007", "Circle_006", "Circle_005", "Bail1", "Bail2"];

    private static readonly Mesh Stump = StumpMesh(Radius);
    private static readonly Mesh Bail = BailMesh(BailRadius);

    /// <param name="material">One from <see cref="Material"/>, which both ends may share.</param>
    public StumpSet(Node node, Material material)
    {
        Paint = material;
        var lights = new Node[Parts.Length];
        for (var i = 0; i < Parts.Length; i++)
        {
            var part = node.AddMesh(Parts[i], i >= 3 ? Bail : Stump, material, castsShadows: true);
            part.Node.LocalPosition = RestOf(i);
            lights[i] = part.Node.AddChild("Led");
            lights[i].Add(new StumpLight(part, material));
            lights[i].SetActive(false);
        }
        (LedOffStump, LedLegStump, LedBail1, LedBail2) = (lights[0], lights[2], lights[3], lights[4]);
        Animator = node.Add(new Animator(StumpClips.Set));
    }

    public Material Paint { get; }
    public Animator Animator { get; }
    public Node LedOffStump { get; }
    public Node LedLegStump { get; }
    public Node LedBail1 { get; }
    public Node LedBail2 { get; }

    /// <summary>
    /// The glow of a lit stump or bail, which takes the place of its paint while its light's node is active: the same
    /// shape, still shaded by the floodlights and glossy as the plastic is, in a red bright enough to read as its own light.
    /// </summary>
    internal static Material Lit { get; } =
        new()
        {
            Color = Color.Hex(0xFF2418).Shade(1.5f),
            Gloss = 0.8f,
            Hazy = false,
        };

    private sealed class StumpLight(MeshRenderer part, Material paint) : Component
    {
        protected override void OnEnable() => part.Material = Lit;

        protected override void OnDisable() => part.Material = paint;
    }

    internal static Texture Livery { get; } = Texture.Computed("Stump", 4, 128, (_, v) => v switch
            {
                > 0.3f and < 0.34f or > 0.66f and < 0.7f => Color.White,
                >= 0.34f and <= 0.66f => Color.Hex(0x1B3C9C),
                _ => Color.Hex(0xFFE14A),
            });

    public static Material Material() =>
        new()
        {
            Texture = Livery,
            Color = Color.White.Shade(1.15f),
            Gloss = 0.3f,
        };

    /// <summary>A stump's node is at its foot, a bail's at its middle.</summary>
    internal static Vector3 RestOf(int part) =>
        part < 3 ? new((part - 1) * Spacing, 0, 0) : new((part - 3.5f) * Spacing, Height + BailRadius / 2, 0);

    private static Mesh StumpMesh(float radius) =>
        Mesh.Build(mesh =>
        {
            mesh.Lathe(
                8,
                new(0, -0.06f),
                new(radius, -0.01f),
                new(radius, 0.02f),
                new(radius, Height - 0.012f),
                new(radius * 0.7f, Height),
                new(0, Height)
            );
            mesh.Edit(0, vertex => vertex with { Uv = new(0, vertex.Position.Y / Height) });
        });

    private static Mesh BailMesh(float radius) =>
        Mesh.Build(mesh =>
        {
            const float Half = Spacing / 2 - 0.002f;
            mesh.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2);
            mesh.Lathe(
                6,
                new(0, -Half),
                new(radius / 2, -Half),
                new(radius, -Half / 2),
                new(radius, Half / 2),
                new(radius / 2, Half),
                new(0, Half)
            );
            mesh.Edit(0, vertex => vertex with { Uv = default });
        });
}
