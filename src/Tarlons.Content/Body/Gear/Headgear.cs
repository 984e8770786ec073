/*
 * Shapes what is worn on the head from surfaces given by a bearing round the head and a second
 * coordinate upwards or outwards. Helmet and sun hat are finished meshes, carved once through
 * OnHead in the head bone's frame. Cap and sunglasses are recipes that add to a caller's sculptor,
 * so the caller has to set its frame. The peak is shared by cap and helmet, each passing in the
 * edge from which it grows.
 */
using static Tarlons.Content.Sculptor;
using static Tarlons.Content.Shapes;

namespace Tarlons.Content;

/// <summary>Helmet, cap, sun hat and sunglasses, in the centimetres of a <see cref="HeadShape"/>.</summary>
internal static class Headgear
{
    private static readonly Color Steel = Color.Hex(0xC4CAD2);
    private static readonly Color Rubber = Color.Hex(0x20242C);

    private static readonly Profile Shell = new(
        0.94f,
        [4, 8.2f, 9.5f, -9.4f],
        [8, 9.3f, 10.8f, -11],
        [13, 9.6f, 11.4f, -11.6f],
        [17, 9.1f, 10.7f, -11],
        [20.5f, 7.5f, 8.5f, -9],
        [22.8f, 5.1f, 5.5f, -6.3f],
        [23.9f, 2.6f, 2.5f, -3.4f],
        [24.25f, 0, -0.5f, -0.5f]
    );

    /// <summary>
    /// Height of the helmet's lower edge by bearing from the front: 13.6 over the brow, falling to
    /// 5.5 at the nape. It takes absolute bearings, which keeps both sides alike.
    /// </summary>
    private static readonly Func<float, float> ShellEdge = Curve(
        (0, 13.6f),
        (52, 13.4f),
        (74, 11.6f),
        (100, 11),
        (125, 6.5f),
        (180, 5.5f)
    );

    private static readonly Profile HatCrown = new(
        0.95f,
        [14.4f, 8.7f, 10.5f, -10.5f],
        [16.6f, 8.55f, 10.2f, -10.3f],
        [21, 7.8f, 9.1f, -9.3f],
        [22.8f, 6.8f, 7.9f, -8.1f],
        [23.4f, 0, 0, 0]
    );

    /// <summary>
    /// Carving reads the profiles and colours above, so these two must stay below them.
    /// </summary>
    public static Mesh Helmet { get; } = OnHead(AddHelmet);
    public static Mesh SunHat { get; } = OnHead(AddSunHat);

    public static void AddCap(Sculptor cap)
    {
        var head = HeadShape.All[0];
        // Up runs from 0 at the edge to 1 at the crown. The edge slopes from 14.4 in front to 11.6
        // behind, and the sine brings the rows closer together near the top.
        Vector3 Cloth(float bearing, float up) =>
            HeadShape.Lifted(
                head.SkullAt(
                    bearing,
                    float.Lerp(13 + 1.4f * Degrees.Cos(bearing), HeadShape.Crown, Degrees.Sin(up * 90))
                ),
                0.9f
            );

        cap.Swatch = Kits.GearColour;
        cap.Sheet(Steps(-180, 180, 20), Steps(0, 1, 6), Cloth);
        AddPeak(cap, bearing => Cloth(bearing, 0), length: 7);
    }

    public static void AddShades(Sculptor shades, HeadShape head)
    {
        // Half the height of the glass by bearing: narrow at the nose, widest at 28 degrees, then
        // a thin strip along the temples.
        var depth = Curve((0, 0.5f), (10, 1), (28, 1.5f), (46, 1.1f), (58, 0.3f), (95, 0.25f));
        shades.Color = Rubber;
        // The upper edge stays level at 11.4 and the depth hangs below it: at 28 degrees the lower
        // edge is at 11.4 - 2 * 1.5 = 8.4. The middle row stands out furthest, which rounds the
        // glass.
        shades.Sheet(BothWays(0, 5, 10, 18, 28, 38, 46, 58, 76, 95), Steps(-1, 1, 2), (bearing, up) =>
            HeadShape.Lifted(head.SkullAt(bearing, 11.4f + (up - 1) * depth(MathF.Abs(bearing))), 1 - 0.15f * up * up)
        );
    }

    private static Mesh OnHead(Action<Sculptor> recipe) =>
        Carve(gear =>
        {
            gear.Frame = HeadShape.ToBone;
            recipe(gear);
        });

    /// <summary>
    /// Up 0 is the edge and 1 the top of the shell, at 24.25. Delta folds the bearing first, so
    /// angles beyond 180 work too.
    /// </summary>
    private static Vector3 ShellAt(float bearing, float up) =>
        Shell.Point(bearing, float.Lerp(ShellEdge(MathF.Abs(Degrees.Delta(0, bearing))), 24.25f, Degrees.Sin(up * 90)));

    private static void AddHelmet(Sculptor helmet)
    {
        helmet.Swatch = Kits.GearColour;
        helmet.Sheet(Steps(-180, 180, 28), Steps(0, 1, 10), ShellAt);
        AddPeak(helmet, bearing => ShellAt(bearing, 0.02f), length: 6.5f);

        (helmet.Swatch, helmet.Color) = (Kits.GearWhite, Rubber);
        // Ring 0 to 1 runs from inside the shell out to its surface, and 1 to 2 up over the edge
        // as a band. Both formulas give 0.45 below the edge and a lift of 0.1 at ring 1, so the
        // parts join.
        helmet.Sheet(Steps(-180, 180, 28), Steps(0, 2, 2), (bearing, ring) =>
            ring < 1
                ? HeadShape.Lifted(ShellAt(bearing, 0) - Vector3.UnitY * 0.45f, float.Lerp(-2, 0.1f, ring))
                : HeadShape.Lifted(ShellAt(bearing, 0) + Vector3.UnitY * (ring - 1.6f) * 0.75f, 0.1f)
        );
        helmet.BothSides(Matrix4x4.Identity, _ => helmet.Blob(new(9.2f, 9.3f, -0.4f), new(0.9f, 3.7f, 3.3f)));

        helmet.Color = Color.Hex(0xF6D77A);
        // A badge on the brow, 9 degrees and 1.8 to each side of height 17.6. The lift of 0.15
        // keeps it in front of the shell.
        helmet.Sheet(Steps(0, 360, 10), [0, 1], (angle, inward) =>
            HeadShape.Lifted(
                Shell.Point(9 * (1 - inward) * Degrees.Sin(angle), 17.6f - 1.8f * (1 - inward) * Degrees.Cos(angle)),
                0.15f
            )
        );
        AddGrille(helmet);
    }

    private static void AddGrille(Sculptor helmet)
    {
        // Across runs from -1 to 1 over bearings -88 to 88, and level from 0 at the top bar to 1
        // at the bottom one. The bars start near ear height and dip in front: in the middle, level
        // 0 lies at 7.4 and level 1 at -2.6.
        static Vector3 Bar(float across, float level)
        {
            var (bearing, front) = (across * 88, Degrees.Cos(across * 88));
            var round = Toward(bearing) * new Vector3(10.1f - 0.5f * level * front, 0, 14 - 0.9f * level * level);
            return round.WithY(float.Lerp(9.8f - 3.2f * level, 7.4f - 10 * level, MathF.Pow(MathF.Abs(front), 0.7f)));
        }

        helmet.Color = Steel;
        foreach (var level in (float[])[0, 0.33f, 0.67f, 1])
            helmet.Wire(t => Bar(2 * t - 1, level), Vector3.UnitY, 0.24f, 16);
        // The inner two uprights start at the second bar, leaving the view open; the outer two
        // start at the top one.
        foreach (var across in (float[])[-0.62f, -0.2f, 0.2f, 0.62f])
            helmet.Wire(
                t => Bar(across, float.Lerp(MathF.Abs(across) < 0.5f ? 0.33f : 0, 1, t)),
                Vector3.UnitX,
                0.21f,
                2
            );
    }

    /// <summary>Under side first, then round the rim and back along the top.</summary>
    private static void AddPeak(Sculptor gear, Func<float, Vector3> rootAt, float length)
    {
        var reach = Curve((0, 0), (1, 0.92f), (2, 1), (3, 0.92f), (4, 0));
        gear.Sheet(
            Steps(-66, 66, 12),
            Steps(0, 4, 4),
            (bearing, ring) =>
            {
                // The peak juts furthest in the middle. The factor 1.33 brings the ends, at 66
                // degrees, to almost 90, where about a seventh of the length remains.
                var jut = length * reach(ring) * MathF.Pow(MathF.Abs(Degrees.Cos(bearing * 1.33f)), 0.6f);
                return rootAt(bearing) + new Vector3(0, (ring - 2) * 0.22f - jut * 0.08f, jut);
            },
            shadeAt: (_, ring) => ring < 2 ? 0.55f : 1
        );
    }

    private static void AddSunHat(Sculptor hat)
    {
        // The brim starts 1.5 inside the crown, runs out to 7.3 at the rim and comes back to just
        // inside the crown, so both edges are hidden.
        var reach = Curve((0, -1.5f), (1, 6.8f), (2, 7.3f), (3, 6.8f), (4, -0.2f));
        hat.Color = Color.Hex(0xF4F1E8);
        hat.Loft(HatCrown, 20);
        // The last term bends the brim: at the rim it drops 7.3 * 0.13 = 0.95 at front and back,
        // but rises slightly at the sides.
        hat.Sheet(Steps(-180, 180, 20), Steps(0, 4, 4), (bearing, ring) =>
            HatCrown.Point(bearing, 14.4f)
            + Toward(bearing) * reach(ring)
            + Vector3.UnitY * ((ring - 2) * 0.2f - reach(ring) * (0.06f + 0.07f * Degrees.Cos(2 * bearing)))
        );
        hat.Color = Rubber;
        // The band stands 0.12 outside the crown, or the two surfaces would coincide.
        hat.Sheet(Steps(-180, 180, 20), [14.7f, 16.6f], (bearing, height) =>
            HatCrown.Point(bearing, height) + Toward(bearing) * 0.12f
        );
    }
}
