/*
 * Makes the chase points, level badges, selection rings, fielding circle overlay and bodyline
 * sector that are used while the field is set and the ball is chased. AddFieldingAids runs it all
 * and needs the fielders with their FielderScript in place. Rings, badges and overlay start
 * switched off, and the sector is only registered as a template. The marks share one kind of flat,
 * transparent material, whose order settles which is drawn over which.
 */
namespace Tarlons.Game;

// What the fielding code and the field editor need beyond the players themselves.
public static partial class GroundScene
{
    /// <summary>
    /// Marks lie at this height or a multiple of it: the overlay at 0.15, the bodyline sector at
    /// 0.225, the selection rings at 0.3.
    /// </summary>
    private const float MarkHeight = 0.15f;
    private const float RingThickness = 0.35f;
    private const float RingOverlaySize = 90;

    /// <summary>To be called once the fielders exist.</summary>
    /// <returns>The parent of the level badges, which the match shows while the field is being set.</returns>
    private static Node AddFieldingAids()
    {
        // These nodes stay at the origin until play moves them, and are numbered from 1 as the
        // fielders are.
        for (var number = 1; number <= GroundController.noOfFielders; number++)
            _ = new Node($"FielderChasePoint{number}");

        var badges = new Node("FielderLevels");
        var fielders = Enumerable
            .Range(1, FieldPresets.Outfielders)
            .Select(number => Node.Require($"/Fielders/Fielder{number}"))
            .ToArray();
        // Fielder and FielderLevel run in parallel: the badge at an index belongs to the man at
        // that index.
        badges.Add(
            new PlacementLevelScript
            {
                Fielder = fielders,
                FielderLevel = [.. fielders.Select(man => AddLevelBadge(badges, man))],
            }
        );
        foreach (var man in fielders)
            AddSelectionRing(man);

        AddRingOverlay();
        Resources.Register(ManualField.BodylineNotice, new Template("BodylineObj", AddBodylineSector));
        return badges;
    }

    /// <summary>
    /// Unlit and free of haze, a mark keeps its colour in any light and at any distance, and being
    /// double-sided it shows from below too.
    /// </summary>
    private static Material Marking(Color color, Texture? texture = null, int order = 0) =>
        new()
        {
            Color = color,
            Texture = texture,
            Order = order,
            Unlit = true,
            Hazy = false,
            DoubleSided = true,
            Blend = Blend.Transparent,
        };

    /// <summary>A flat part of a ring about the origin, between two bearings.</summary>
    private static Mesh Sector(float inner, float outer, float start = 0, float end = 360) =>
        Mesh.Build(mesh =>
            mesh.Surface(48, 1, (u, v) => Pitch.Direction(Maths.Lerp(start, end, u)) * Maths.Lerp(inner, outer, v))
        );

    private static void AddSelectionRing(Node fielder)
    {
        var ring = fielder
            .AddChild("FielderSelectedCube", new(0, MarkHeight * 2, 0))
            .AddMesh("Indicator", Sector(1.7f, 2.6f), Marking(Color.White, order: 2));
        // Only the renderer is switched off, so the node stays active and can still be found.
        ring.Enabled = false;
    }

    /// <summary>
    /// The badge hangs under the common holder, not under the fielder, so it does not move with him
    /// by itself. His script gets the number and the plane.
    /// </summary>
    private static Node AddLevelBadge(Node badges, Node fielder)
    {
        var holder = badges.AddChild($"{fielder.Name}Level");
        var plane = holder
            .AddMesh("LevelPlane", Sector(0, PlacementLevelScript.Radius), Marking(Color.White, order: 3))
            .Node;
        plane.LocalPosition = new(0, 0.5f, 0);

        var number = holder.AddChild("LevelIndicator", new(0, 1.5f, 0));
        number.Add(new WorldText { Size = 3.4f, FacesCamera = true }).Material.Order = 4;

        var script = fielder.Get<FielderScript>();
        (script.LevelIndicatorGO, script.LevelPlaneGO) = (number, plane);
        number.SetActive(false);
        plane.SetActive(false);
        return holder;
    }

    /// <summary>
    /// The texture's middle falls on the ground's centre: u and v from 0 to 1 become -45 to 45
    /// across the 90 wide floor. One of the 512 texels covers about 0.18, so the line is some two
    /// texels thick at its full strength.
    /// </summary>
    private static void AddRingOverlay()
    {
        var picture = Texture.Computed("InnerRing", 512, 512, (u, v) =>
            RingShade(new Vector3(u - 0.5f, 0, v - 0.5f) * RingOverlaySize)
        );
        var area = new Node("GroundArea")
        {
            LocalPosition = new(0, MarkHeight, 0),
            LocalScale = new(RingOverlaySize, 1, RingOverlaySize),
        };
        area.Add(
            new MeshRenderer
            {
                Mesh = Mesh.Floor,
                Material = Marking(Color.White, picture),
                Enabled = false,
            }
        );
    }

    private static Color RingShade(Vector3 point)
    {
        // Clamping to the stretch between the two focuses gives the nearest point on it, so the
        // outline is two half circles joined by straight sides.
        var onAxis = new Vector3(0, 0, Math.Clamp(point.Z, -FieldRules.CircleFocus, FieldRules.CircleFocus));
        var beyond = Pitch.Distance(point, onAxis) - FieldRules.CircleRadius;
        // The line is full within 0.175 of the edge and gone at 0.525. At 0.35 it is 1.5 - 1 =
        // 0.5, an alpha of 0.45. Inside the ring the alpha never drops below 0.12.
        var line = Maths.Clamp01(1.5f - MathF.Abs(beyond) / RingThickness);
        return Color.White.WithAlpha(MathF.Max(line * 0.9f, beyond < 0 ? 0.12f : 0));
    }

    /// <summary>Behind square on a left-hander's leg side; the editor mirrors it for a right-hander.</summary>
    private static void AddBodylineSector(Node notice)
    {
        // At v = 0 the surface shrinks to this one point, so the sector fans out from the crease
        // to the rope over bearings 90 to 180.
        var crease = new Vector3(0, MarkHeight * 1.5f, Pitch.Crease);
        var mesh = Mesh.Build(sector =>
            sector.Surface(32, 1, (u, v) => Maths.Lerp(crease, RopeFrom(crease, 90 + 90 * u), v))
        );
        notice.AddMesh("Sector", mesh, Marking(Palette.Bad.WithAlpha(0.45f), order: 1));
    }

    /// <summary>
    /// Solves for the distance at which a ray from start meets the rope's circle about the origin.
    /// It holds only for a start with X at 0, inside the rope, and a level direction of length 1.
    /// Straight down the z axis, along equals start.Z and the distance is RopeRadius - start.Z;
    /// square to it, along is 0 and the root alone remains.
    /// </summary>
    private static Vector3 RopeFrom(Vector3 start, float bearing)
    {
        var direction = Pitch.Direction(bearing);
        var along = start.Z * direction.Z;
        return start
            + direction * (MathF.Sqrt(along * along + Pitch.RopeRadius * Pitch.RopeRadius - start.Z * start.Z) - along);
    }
}
