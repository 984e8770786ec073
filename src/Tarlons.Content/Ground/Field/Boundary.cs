/*
 * Builds the ring-shaped rope and boards from Bowl's arcs, and the screens and their ads as flat
 * shapes repeated at bearings 0 and 180. The meshes are static and shared, and the Add methods
 * hang them on the nodes they are given with new materials. From the middle outward come the rope,
 * the boards with their sloping backs, and the screens.
 */
namespace Tarlons.Content;

/// <summary>The edge of the field: the padded rope, the lit boards and the sight screens.</summary>
internal static class Boundary
{
    private const int Segments = 80;
    private const float BoardHeight = 1.4f;
    private const float ScreenRadius = 72.6f;

    /// <summary>
    /// Static fields are set in the order they are written, so these sizes must stay above the
    /// meshes whose builders read them.
    /// </summary>
    private static readonly Vector2 ScreenSize = new(15, 7);
    private static readonly Vector2 AdSize = new(8, 4);

    private static readonly Mesh Rope = Mesh.Build(mesh =>
    {
        Vector2 inner = new(Bowl.RopeRadius - 0.14f, 0),
            ridge = new(Bowl.RopeRadius, 0.24f),
            outer = new(Bowl.RopeRadius + 0.14f, 0);
        mesh.Arc(0, 360, 2 * Segments, inner, ridge, repeats: 64);
        // Running the bearings backwards turns the faces over, so this slope is seen from outside
        // the rope and the one above from the field.
        mesh.Arc(360, 0, 2 * Segments, outer, ridge, repeats: 64);
    });

    private static readonly Mesh Boards = Mesh.Build(mesh =>
        mesh.Arc(0, 360, Segments, new(Bowl.BoardRadius, 0), new(Bowl.BoardRadius, BoardHeight), repeats: 10)
    );

    private static readonly Mesh BoardBacks = Mesh.Build(mesh =>
    {
        Vector2 front = new(Bowl.BoardRadius, BoardHeight),
            back = new(Bowl.BoardRadius + 0.25f, BoardHeight);
        mesh.Arc(0, 360, Segments, front, back);
        // Starts at the top edge and drops to the ground while running outward, which keeps the
        // face upward and outward.
        mesh.Arc(0, 360, Segments, back, new(Bowl.BoardRadius + 0.8f, 0));
    });

    // Black, because the ball is white.
    private static readonly Mesh SightScreens = AtBothEnds(mesh =>
    {
        const int Slats = 10;
        var slat = ScreenSize.X / Slats;
        for (var i = 0; i < Slats; i++)
        {
            mesh.Color = Color.Hex(0x14161D).Shade(i % 2 == 0 ? 1 : 1.25f);
            mesh.Box(new((i + 0.5f) * slat - ScreenSize.X / 2, ScreenSize.Y / 2, 0), new(slat, ScreenSize.Y, 0.3f));
        }
    });

    private static readonly Mesh LeftAds = ScreenAds(-1);
    private static readonly Mesh RightAds = ScreenAds(1);

    public static void AddRope(Node outField) =>
        outField.AddMesh("RopeLine", Rope, new() { Texture = Signs.Rope, Unlit = true });

    public static void AddFence(Node outField)
    {
        var fence = outField.AddMesh("Fence_Adboard", BoardBacks, new() { Color = Color.Hex(0x1B2030) }).Node;
        fence.AddMesh("BlackBoard", SightScreens, new());
        fence.AddMesh("SideScreen Ad 1", LeftAds, new() { Texture = Signs.LeftScreenAd, Unlit = true });
        fence.AddMesh("SideScreen Ad 2", RightAds, new() { Texture = Signs.RightScreenAd, Unlit = true });
    }

    /// <summary>
    /// Returns the renderer so that the caller can reach its material, which is new on each call,
    /// while the mesh is shared.
    /// </summary>
    public static MeshRenderer AddBoards(Node node) =>
        node.Add(
            new MeshRenderer
            {
                Mesh = Boards,
                Material = new() { Texture = Signs.Boards, Unlit = true },
            }
        );

    /// <summary>
    /// With side 1 the centre is at x = (15 + 8 + 0.4) / 2 = 11.7, so the ad starts at 7.7, a gap
    /// of 0.2 from the screen's edge at 7.5. Its foot is 0.2 above the boards, and z = -0.2 puts it
    /// in front of the screen's face at -0.15.
    /// </summary>
    private static Mesh ScreenAds(int side) =>
        AtBothEnds(mesh =>
            mesh.Panel(
                new(side * (ScreenSize.X + AdSize.X + 0.4f) / 2, BoardHeight + 0.2f + AdSize.Y / 2, -0.2f),
                Vector3.UnitX * AdSize.X,
                Vector3.UnitY * AdSize.Y
            )
        );

    /// <summary>
    /// Calls add twice on one builder, so add must set any colour it needs each time.
    /// </summary>
    private static Mesh AtBothEnds(Action<MeshBuilder> add) =>
        Mesh.Build(mesh =>
        {
            foreach (var bearing in (ReadOnlySpan<float>)[0, 180])
            {
                mesh.Transform = Bowl.Facing(bearing, ScreenRadius);
                add(mesh);
            }
        });
}
