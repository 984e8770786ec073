namespace Tarlons.Content;

/// <summary>
/// The spectators: blocks of rows that each show one frame of one of the four cheering sheets. A row is a card that
/// stands up on its step, cut out round the seat backs and the heads, so that the rows behind show between them.
/// </summary>
internal static class Crowd
{
    private const float SeatWidth = 0.62f;

    /// <summary>A row is laid in strips across its bay, so that it follows the curve of the stand.</summary>
    private const int Strips = 2;

    /// <summary>The rows of seats in a block, each a step of the stand, as in a frame of a sheet.</summary>
    private const int RowsInABlock = CrowdSheets.Rows;

    /// <summary>Where the people sit, as a part of the way from the front of their step to the riser behind it.</summary>
    private const float SetBack = 0.6f;

    /// <summary>The height of a row's card, in metres.</summary>
    private const float RowHeight = SeatWidth * CrowdSheets.RowHeightInSeats;

    private static readonly Color Seating = Color.Hex(0x2A3142);

    /// <summary>The steps of one quarter, that the rows stand on.</summary>
    private static readonly Mesh Steps = Mesh.Build(mesh =>
    {
        AddSteps(mesh, Tier.Lower);
        AddSteps(mesh, Tier.Upper);
    });

    private static readonly Mesh[] Blocks =
    [
        .. CrowdSheets.All.Select((_, sheet) => Mesh.Build(mesh => AddBays(mesh, sheet))),
    ];

    public static Material Material(Texture sheet) =>
        new()
        {
            Texture = sheet,
            Unlit = true,
            Blend = Blend.Cutout,
            // Before the steps that the cards hide, so that those are not shaded for nothing.
            Order = GroundOrder.Stands - 1,
        };

    /// <summary>
    /// For the steps, which show only between the heads. Their light is painted in, as the cards' is: drawn lit, they
    /// made a close view of the stands cost about a tenth more on a software driver.
    /// </summary>
    public static Material StepsMaterial() => new() { Unlit = true, Order = GroundOrder.Stands };

    public static Node Add(Node parent, string name, Material[] materials, Material steps, bool withFlags)
    {
        var crowd = parent.AddChild(name);
        crowd.AddQuarters("Steps", Steps, steps);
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

    private static void AddSteps(MeshBuilder mesh, Tier tier)
    {
        var steps = tier.Blocks * RowsInABlock;
        for (var bay = 0; bay < tier.Bays; bay++)
        {
            var edge = tier.Edge(bay);
            var (from, to) = (edge + Tier.AisleDegrees / 2, edge + Tier.BayDegrees - Tier.AisleDegrees / 2);
            for (var step = 0; step < steps; step++)
            {
                var (low, high) = (tier.At((float)step / steps), tier.At((step + 1f) / steps));
                var corner = low with { Y = high.Y };
                var light = ShadeAt(tier, (float)step / steps);
                for (var strip = 0; strip < Strips; strip++)
                {
                    var (start, end) = (
                        float.Lerp(from, to, (float)strip / Strips),
                        float.Lerp(from, to, (strip + 1f) / Strips)
                    );
                    mesh.Color = Seating.Shade(0.75f * light);
                    mesh.Band(start, end, low, corner);
                    mesh.Color = Seating.Shade(light);
                    mesh.Band(start, end, corner, high);
                }
            }
        }
    }

    private static void AddBay(MeshBuilder mesh, Tier tier, float edge)
    {
        var (from, to) = (edge + Tier.AisleDegrees / 2, edge + Tier.BayDegrees - Tier.AisleDegrees / 2);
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
                var foot = new Vector2(float.Lerp(low.X, high.X, SetBack), high.Y);
                var (bottom, top) = (
                    (float)row / RowsInABlock / CrowdSheets.Frames,
                    (row + 1f) / RowsInABlock / CrowdSheets.Frames
                );
                mesh.Color = Color.White.Shade(ShadeAt(tier, Maths.InverseLerp(tier.Front.Y, tier.Back.Y, foot.Y)));
                for (var strip = 0; strip < Strips; strip++)
                {
                    var (left, right) = ((float)strip / Strips, (strip + 1f) / Strips);
                    mesh.Band(
                        float.Lerp(from, to, left),
                        float.Lerp(from, to, right),
                        foot,
                        foot with
                        {
                            Y = foot.Y + RowHeight,
                        },
                        new((firstSeat + seats * left) / CrowdSheets.Seats, bottom),
                        new((firstSeat + seats * right) / CrowdSheets.Seats, top)
                    );
                }
            }
        }
    }
}
