namespace Tarlons.Content;

/// <summary>The spectators: blocks of seats that each show one frame of one of the four cheering sheets.</summary>
internal static class Crowd
{
    private const float SeatWidth = 0.62f;

    /// <summary>A row is laid in strips across its bay, so that it follows the curve of the stand.</summary>
    private const int Strips = 2;

    /// <summary>The rows of seats in a block, each a step of the stand, as in a frame of a sheet.</summary>
    private const int RowsInABlock = 4;

    /// <summary>The part of a row, from the top of the heads down, that its tread shows.</summary>
    private const float SeenFromAbove = 0.4f;

    private static readonly Mesh[] Blocks =
    [
        .. CrowdSheets.All.Select((_, sheet) => Mesh.Build(mesh => AddBays(mesh, sheet))),
    ];

    public static Material Material(Texture sheet) =>
        new()
        {
            Texture = sheet,
            Unlit = true,
            Order = GroundOrder.Stands,
        };

    public static Node Add(Node parent, string name, Material[] materials, bool withFlags)
    {
        var crowd = parent.AddChild(name);
        for (var sheet = 0; sheet < Blocks.Length; sheet++)
            crowd.AddMesh("Seats", Blocks[sheet], materials[sheet]);
        if (withFlags)
        {
            var flags = crowd.AddMesh(
                "Flags",
                CrowdFlags.Waving[0],
                new() { Texture = CrowdFlags.Sheet, DoubleSided = true }
            );
            flags.Node.Add(new FlipBook(flags, CrowdFlags.Waving, CrowdFlags.FramesPerSecond));
        }
        return crowd;
    }

    /// <summary>How much light reaches a part of the way up a tier, under the balcony or the roof.</summary>
    public static float ShadeAt(Tier tier, float part) =>
        tier == Tier.Upper ? Maths.Lerp(0.92f, 0.52f, part * 1.2f) : Maths.Lerp(1f, 0.72f, part * 3 - 2);

    private static void AddBays(MeshBuilder mesh, int sheet)
    {
        foreach (var tier in (Tier[])[Tier.Lower, Tier.Upper])
            for (var bay = 0; bay < 4 * tier.Bays; bay++)
                if ((int)(Grain.At(bay, tier.Bays) * Blocks.Length) == sheet)
                    AddBay(mesh, tier, bay / tier.Bays * 90 + tier.Edge(bay % tier.Bays));
    }

    private static void AddBay(MeshBuilder mesh, Tier tier, float edge)
    {
        var (from, to) = (edge + Tier.AisleDegrees / 2, edge + Tier.BayDegrees - Tier.AisleDegrees / 2);
        var first = mesh.VertexCount;
        for (var block = 0; block < tier.Blocks; block++)
        {
            var seats = MathF.Round(
                tier.At((float)block / tier.Blocks).X * (to - from) * Degrees.ToRadians / SeatWidth
            );
            var firstSeat = MathF.Floor(Grain.At((int)edge, block, tier.Bays) * CrowdSheets.Seats);
            for (var row = 0; row < RowsInABlock; row++)
            {
                var (low, high) = (
                    tier.At((block + (float)row / RowsInABlock) / tier.Blocks),
                    tier.At((block + (row + 1f) / RowsInABlock) / tier.Blocks)
                );
                // The sheet's rows run from the back of a block at the top of a frame to its front at the bottom.
                var (bottom, top) = (
                    (float)row / RowsInABlock / CrowdSheets.Frames,
                    (row + 1f) / RowsInABlock / CrowdSheets.Frames
                );
                for (var strip = 0; strip < Strips; strip++)
                {
                    var (left, right) = ((float)strip / Strips, (strip + 1f) / Strips);
                    var (start, end) = (float.Lerp(from, to, left), float.Lerp(from, to, right));
                    var (uvFrom, uvTo) = (
                        (firstSeat + seats * left) / CrowdSheets.Seats,
                        (firstSeat + seats * right) / CrowdSheets.Seats
                    );
                    // The row stands up on the step's riser. From above, its tread shows only the heads and shoulders
                    // at the top of the row: a whole row squeezed on to it would be smeared into streaks from low down.
                    mesh.Band(start, end, low, low with { Y = high.Y }, new(uvFrom, bottom), new(uvTo, top));
                    mesh.Band(
                        start,
                        end,
                        low with
                        {
                            Y = high.Y,
                        },
                        high,
                        new(uvFrom, float.Lerp(top, bottom, SeenFromAbove)),
                        new(uvTo, top)
                    );
                }
            }
        }
        mesh.Edit(first, vertex =>
            vertex with
            {
                Color = Color.White.Shade(
                    ShadeAt(tier, Maths.InverseLerp(tier.Front.Y, tier.Back.Y, vertex.Position.Y))
                ),
            }
        );
    }
}
