/*
 * Builds what surrounds the ground: rings of land and trees for one quarter, and a full circle of
 * towers. Land and trees share the caller's material, while the skyline gets its own and its
 * renderer is handed back. AddTower lays texture coordinates in whole windows, which match the
 * grid that Facade draws for ByDay and ByNight, so Windows must serve both.
 */
namespace Tarlons.Content;

/// <summary>What lies outside the ground: a forecourt, parkland, trees and a skyline.</summary>
internal static class Town
{
    private const int Windows = 16;
    private const float Storey = 3.6f;

    private static readonly Color[] Walls =
    [
        Color.Hex(0xF2EEE6),
        Color.Hex(0xC9D8E8),
        Color.Hex(0xE6D2B8),
        Color.Hex(0xAFC0D2),
    ];

    private static readonly Mesh Land = Mesh.Build(mesh =>
    {
        (float Radius, int Colour)[] rings =
        [
            (Bowl.StandRadius, 0x8F8C86),
            (122, 0x4F7A3A),
            (160, 0x4A4D55),
            (172, 0x5E7450),
            (300, 0x66755F),
            (620, 0),
        ];
        // A ring takes the colour of its inner entry, so the 0 of the last entry is not read. Its
        // radius of 620 passes the sky dome's 600, so land and sky meet without a gap.
        for (var i = 1; i < rings.Length; i++)
        {
            mesh.Color = Color.Hex(rings[i - 1].Colour);
            mesh.Arc(-45, 45, 10, new(rings[i - 1].Radius, -0.3f), new(rings[i].Radius, -0.3f));
        }
    });

    private static readonly Mesh Trees = Mesh.Build(mesh =>
    {
        // Bearings run from -45 to 42 in steps of 3. A tree at 45 would stand on the next
        // quarter's first bearing.
        for (var i = 0; i < 30; i++)
        {
            var size = 5 + 4 * Grain.At(i, 1);
            mesh.Color = Color.Lerp(Color.Hex(0x2C5A2A), Color.Hex(0x5A8434), Grain.At(i, 2));
            mesh.Ellipsoid(
                Bowl.At(i * 3 - 45, 128 + 26 * Grain.At(i, 3), size * 1.2f),
                new(size, size * 1.3f, size),
                7
            );
        }
    });

    private static readonly Mesh Towers = Mesh.Build(mesh =>
    {
        for (var i = 0; i < 130; i++)
        {
            var radius = 230 + 240 * Grain.At(i, 4);
            // The limit grows with distance, from about 45 m at radius 230 to 146 m at 470, so far
            // towers can show above near ones. The power keeps tall ones rare.
            var height = 20 + (radius - 170) * 0.42f * MathF.Pow(Grain.At(i, 5), 1.6f);
            // The tower turns about its own axis first and is then placed; the other order would
            // swing it round the ground.
            mesh.Transform = Matrix4x4.CreateRotationY(Grain.At(i, 6) * 2) * Bowl.Facing(i * 360f / 130, radius);
            mesh.Color = Walls[i % Walls.Length];
            // Rounding to whole bays and storeys keeps windows from being cut at the edges: 20 m
            // becomes 6 storeys, or 21.6 m.
            AddTower(mesh, MathF.Round(5 + 4 * Grain.At(i, 7)), MathF.Round(height / Storey), i);
        }
    });

    public static Texture ByDay { get; } =
        Facade("TownByDay", Color.White, window => Color.Hex(0x6C8BAE).Shade(0.8f + 0.35f * window));

    public static Texture ByNight { get; } =
        Facade("TownByNight", Color.Hex(0x161C38), window =>
            window < 0.62f ? Color.Hex(0x0E132A) : Color.Hex(0xFFD68C).Shade(window)
        );

    public static void AddLand(Node parent, Material material)
    {
        parent.AddQuarters("Land", Land, material);
        parent.AddQuarters("Trees", Trees, material);
    }

    public static MeshRenderer AddSkyline(Node parent) =>
        parent.AddMesh("City", Towers, new() { Order = GroundOrder.Town });

    private static void AddTower(MeshBuilder mesh, float bays, float storeys, int number)
    {
        var (width, height) = (bays * Storey, storeys * Storey);
        // Starts each tower at another window, so that neighbours differ: number 3 starts at
        // column 3, row 5. Coordinates can pass 1, which is why the texture repeats.
        var firstWindow = new Vector2(number % Windows, number * 7 % Windows) / Windows;
        for (var bearing = 0; bearing < 360; bearing += 90)
            mesh.Panel(
                Bowl.At(bearing, -width / 2, height / 2 - 0.3f),
                Bowl.At(bearing + 90, width, 0),
                Vector3.UnitY * height,
                firstWindow,
                firstWindow + new Vector2(bays, storeys) / Windows
            );
        // Both texture corners are the same point, on the wall between windows, so the roof is
        // plain.
        mesh.Panel(
            Vector3.UnitY * (height - 0.3f),
            Vector3.UnitX * width,
            Vector3.UnitZ * width,
            default,
            Vector2.Zero
        );
    }

    private static Texture Facade(string name, Color wall, Func<float, Color> window) =>
        Texture.Computed(
            name,
            8 * Windows,
            8 * Windows,
            (u, v) =>
            {
                var (x, y) = (u * Windows, v * Windows);
                // The whole-number part picks the window, so it has one colour throughout; the
                // fraction tells window from wall.
                return x % 1 is > 0.12f and < 0.88f && y % 1 is > 0.25f and < 0.75f
                    ? window(Grain.At((int)x, (int)y))
                    : wall;
            },
            repeats: true
        );
}
