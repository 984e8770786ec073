/*
 * Builds the meshes of a quarter's buildings and hangs them on a node in the colours of a
 * StadiumLook. Shapes are given as section points, X the distance from the centre and Y the
 * height, which are swept along a tier's bearings or set at one of them. Tier supplies those
 * bearings and the slope of the seats, so walls, aisles, roof and masts line up with its bays. The
 * helpers share one MeshBuilder, whose colour and transform stay as the last call left them, so
 * the order of calls matters.
 */
namespace Tarlons.Content;

/// <summary>The buildings of one quarter of the ground: walls, aisles, boxes, balcony and roof.</summary>
internal static class Stands
{
    private const float BoxRadius = 89.3f;
    /// <summary>
    /// The box wall, the soffit, the balcony's front and the two parts of each end wall meet at
    /// this height. It has to stay between the top of the windows, 13.3, and the front of the upper
    /// tier, 15.4.
    /// </summary>
    private const float BalconyFoot = 13.6f;
    private const float WallTop = 29f;
    private const float Vault = 2.2f;

    /// <summary>The painted edge at the top of each step of an aisle, in metres.</summary>
    private const float Nosing = 0.08f;

    private static readonly Color Concrete = Color.Hex(0xB9BCC2);
    private static readonly Color Navy = Color.Hex(0x1A2C5E);
    private static readonly Color Steel = Color.Hex(0xE6EAF0);
    private static readonly Color Shade = Color.Hex(0x171C2A);
    private static readonly Color StepEdge = Color.Hex(0xE9D690);
    private static readonly Color[] Pennants = [Color.Hex(0xF6C544), Color.Hex(0xE0334B), Color.Hex(0x1F9BE8)];

    // The overview camera circles at 45 m, just behind this roof's lip, and must clear it.
    private static readonly Vector2 RoofLip = new(89, 34);
    /// <summary>
    /// Two metres above WallTop, which leaves an open strip between the upper wall and the roof.
    /// </summary>
    private static readonly Vector2 RoofBack = new(106, 31);

    private static readonly Mesh Structure = Mesh.Build(mesh =>
    {
        AddLowerWalls(mesh);
        AddUpperWalls(mesh);
        AddAisles(mesh, Tier.Lower);
        AddAisles(mesh, Tier.Upper);
        // Eight bays have nine edges, hence <=: a mast stands at both ends of the tier too.
        for (var bay = 0; bay <= Tier.Upper.Bays; bay++)
            AddMast(mesh, bay);
    });

    /// <summary>
    /// One sheet per bay. The sine is zero at both edges of a bay, so neighbouring sheets meet
    /// along the masts' rafters; midway the cloth rises 2.2 m at the lip and 1.1 m at the back. The
    /// paint goes by the normal: a fold is darkest at an upward part of 0.84 and fully light from
    /// about 0.98.
    /// </summary>
    private static readonly Mesh Roof = Mesh.Build(mesh =>
    {
        for (var bay = 0; bay < Tier.Upper.Bays; bay++)
        {
            var from = Tier.Upper.Edge(bay);
            mesh.Surface(6, 2, (u, v) =>
                Bowl.At(from + u * Tier.BayDegrees, Vector2.Lerp(RoofLip, RoofBack, v))
                + Vector3.UnitY * Vault * Degrees.Sin(u * 180) * (1 - 0.5f * v)
            );
        }
        // Daylight comes through the cloth, so its folds are painted in and it is drawn unlit.
        mesh.Edit(0, vertex =>
            vertex with
            {
                Color = Color.Lerp(Color.Hex(0xAEB9CC), Color.Hex(0xFBFAF5), (vertex.Normal.Y - 0.84f) * 7),
            }
        );
    });

    private static readonly Mesh Windows = Mesh.Build(mesh =>
    {
        const int Panes = 48;
        // 72 degrees over 48 panes gives 1.5 degrees each, so six panes fill a bay and none
        // crosses its edge.
        var width = 2 * Tier.Upper.HalfSpan / Panes;
        for (var pane = 0; pane < Panes; pane++)
        {
            var from = Tier.Upper.Edge(0) + pane * width;
            var room = (int)(Grain.At(pane, 2) * BoxRooms.Kinds);
            // The integer division gives panes 0 and 1, 2 and 3 and so on the same light, while
            // each picks its own room.
            mesh.Color = Color.White.Shade(0.7f + 0.3f * Grain.At(pane / 2, 1));
            mesh.Band(
                from + 0.08f,
                from + width - 0.08f,
                new(BoxRadius - 0.4f, 11.2f),
                new(BoxRadius - 0.4f, 13.3f),
                new((float)room / BoxRooms.Kinds, 0),
                new((room + 1f) / BoxRooms.Kinds, 1)
            );
        }
    });

    private static readonly Mesh Balcony = Mesh.Build(mesh =>
        mesh.Arc(
            -Tier.Upper.HalfSpan,
            Tier.Upper.HalfSpan,
            Tier.Upper.Bays,
            Tier.Upper.Front with
            {
                Y = BalconyFoot,
            },
            Tier.Upper.Front,
            repeats: 4 / 3f
        )
    );

    /// <summary>
    /// The roof is a single sheet, seen from the seats below and from the overview camera above, so
    /// it is drawn on both sides. The balcony takes no colour from the look.
    /// </summary>
    public static void Add(Node parent, StadiumLook look)
    {
        parent.AddQuarters("Stand", Structure, new() { Color = look.Buildings, Order = GroundOrder.Stands });
        parent.AddQuarters(
            "Roof",
            Roof,
            new()
            {
                Color = look.Roof,
                Unlit = true,
                DoubleSided = true,
                Order = GroundOrder.Stands,
            }
        );
        parent.AddQuarters(
            "Boxes",
            Windows,
            new()
            {
                Texture = BoxRooms.Sheet,
                Color = look.Windows,
                Unlit = true,
            }
        );
        parent.AddQuarters("Balcony", Balcony, new() { Texture = Signs.Ribbon, Unlit = true });
    }

    private static void AddLowerWalls(MeshBuilder mesh)
    {
        var tier = Tier.Lower;
        Vector2 parapet = new(BoxRadius, 11.6f),
            outside = new(BoxRadius + 1.5f, 11.6f);
        Sweep(mesh, tier, Navy, tier.Front with { Y = -0.1f }, tier.Front with { Y = 1.45f });
        Sweep(mesh, tier, Steel, tier.Front with { Y = 1.45f }, tier.Front);
        // Runs from the last row out to the parapet, up, across and down the outside. It ends at
        // -0.5, below the land that Town lays at -0.3, so that no gap shows at the foot.
        Sweep(
            mesh,
            tier,
            Concrete,
            tier.Back,
            tier.Back with
            {
                X = BoxRadius,
            },
            parapet,
            outside,
            outside with
            {
                Y = -0.5f,
            }
        );
    }

    private static void AddUpperWalls(MeshBuilder mesh)
    {
        var tier = Tier.Upper;
        Vector2 boxes = new(BoxRadius, BalconyFoot),
            soffit = tier.Front with { Y = BalconyFoot };
        Vector2 top = tier.Back with { Y = WallTop },
            outside = top + Vector2.UnitX;
        Sweep(mesh, tier, Shade, boxes with { Y = 11.6f }, boxes, soffit);
        Sweep(mesh, tier, Navy, tier.Back, top);
        Sweep(mesh, tier, Concrete, top, outside, outside with { Y = -0.5f });
        // Closes the cut ends of the tier. The upper piece starts a metre above the first row and
        // follows the slope, which makes a parapet beside the seats; the lower one reaches from
        // the ground to BalconyFoot. AddEndWall sets no colour, so both take the concrete of the
        // last Sweep.
        foreach (var bearing in (ReadOnlySpan<float>)[-tier.HalfSpan, tier.HalfSpan])
        {
            AddEndWall(mesh, bearing, soffit, tier.Front + Vector2.UnitY, outside, outside with { Y = BalconyFoot });
            AddEndWall(
                mesh,
                bearing,
                boxes with
                {
                    Y = 0,
                },
                boxes,
                outside with
                {
                    Y = BalconyFoot,
                },
                outside with
                {
                    Y = 0,
                }
            );
        }
    }

    /// <summary>
    /// Needs four points, in order round the edge: fewer would throw, and further ones are not
    /// read. The face is added in both directions so that it shows from either side.
    /// </summary>
    private static void AddEndWall(MeshBuilder mesh, float bearing, params Vector2[] section)
    {
        Vector3[] corners = [.. section.Select(point => Bowl.At(bearing, point))];
        mesh.Face(corners[0], corners[1], corners[2], corners[3]);
        mesh.Face(corners[3], corners[2], corners[1], corners[0]);
    }

    private static void AddAisles(MeshBuilder mesh, Tier tier)
    {
        const float Half = Tier.AisleDegrees / 2;
        var steps = tier.Blocks * 4;
        for (var bay = 0; bay <= tier.Bays; bay++)
        {
            // The clamp halves the aisles at the ends. In the lower tier the first runs from -45
            // to -44.6 degrees, and as that tier spans 90 degrees, the half aisle of the next
            // quarter completes it.
            var (from, to) = (
                MathF.Max(tier.Edge(bay) - Half, -tier.HalfSpan),
                MathF.Min(tier.Edge(bay) + Half, tier.HalfSpan)
            );
            // Stepped as the rows beside it are, so that the ends of the rows close against it.
            for (var step = 0; step < steps; step++)
            {
                // A step is an upright face, the painted edge and a level tread. In the upper tier
                // 12 m over 16 steps makes a rise of 0.75 m: 0.67 of concrete and 0.08 of paint.
                // The tread is a lighter shade than the upright, so the steps can be told apart.
                var (low, high) = (tier.At((float)step / steps), tier.At((step + 1f) / steps));
                var (nosing, corner) = (low with { Y = high.Y - Nosing }, low with { Y = high.Y });
                var light = Crowd.ShadeAt(tier, (float)step / steps);
                mesh.Color = Concrete.Shade(0.62f * light);
                mesh.Band(from, to, low, nosing);
                mesh.Color = StepEdge.Shade(light);
                mesh.Band(from, to, nosing, corner);
                mesh.Color = Concrete.Shade(0.74f * light);
                mesh.Band(from, to, corner, high);
            }
            // Both tiers have an even number of bays, so the odd edges leave out the half aisles
            // at the ends.
            if (bay % 2 == 1)
                AddEntrance(mesh, tier.Edge(bay), tier.At(0.42f));
        }
    }

    private static void AddEntrance(MeshBuilder mesh, float bearing, Vector2 foot)
    {
        mesh.Transform = Bowl.Facing(bearing, foot.X, foot.Y);
        mesh.Color = Concrete.Shade(0.85f);
        mesh.Box(new(0, 1, 1.7f), new(3, 2.6f, 3.4f));
        mesh.Color = Shade;
        // The doorway stands 0.08 in front of the box's face at z = 0, as two surfaces in one
        // plane would flicker.
        mesh.Panel(new(0, 0.9f, -0.08f), Vector3.UnitX * 2.3f, Vector3.UnitY * 2.1f);
        // The steps and masts that follow are given in the ground's own coordinates, so the
        // transform must not outlive the entrance.
        mesh.Transform = Matrix4x4.Identity;
    }

    private static void AddMast(MeshBuilder mesh, int bay)
    {
        var bearing = Tier.Upper.Edge(bay);
        Vector3 top = Bowl.At(bearing, RoofBack.X + 0.5f, 41),
            lip = Bowl.At(bearing, RoofLip);
        mesh.Color = Steel;
        mesh.Tube([Bowl.At(bearing, RoofBack.X, 0), top], 0.35f, 4);
        mesh.Tube([Bowl.At(bearing, RoofBack), lip], 0.3f, 4);
        mesh.Tube([top, lip], 0.1f, 3);
        // A strut from the top of the seats to a point 0.55 of the way along the rafter, at a
        // radius of about 96.7.
        mesh.Tube([Bowl.At(bearing, Tier.Upper.Back), Vector3.Lerp(Bowl.At(bearing, RoofBack), lip, 0.55f)], 0.2f, 4);
        mesh.Color = Pennants[bay % Pennants.Length];
        // The tip lies 3.4 m to the side and halfway down the 1.8 m hoist. Face takes four
        // corners, so the triangle repeats its tip, and the second call shows the back.
        Vector3 tip = top + Bowl.At(bearing + 90, 3.4f, -0.9f),
            foot = top - Vector3.UnitY * 1.8f;
        mesh.Face(foot, top, tip, tip);
        mesh.Face(tip, tip, top, foot);
    }

    /// <summary>
    /// Joins each point to the next, so fewer than two add nothing. With distance to the right and
    /// height upwards, callers list the points so that the visible side lies to the left of the
    /// path: up for a wall that faces the pitch, outwards for a top, down for an outside wall.
    /// </summary>
    private static void Sweep(MeshBuilder mesh, Tier tier, Color colour, params Vector2[] section)
    {
        mesh.Color = colour;
        for (var i = 1; i < section.Length; i++)
            mesh.Arc(-tier.HalfSpan, tier.HalfSpan, tier.Bays, section[i - 1], section[i]);
    }
}
