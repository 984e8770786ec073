/*
 * Carves the batting and keeping pads and gloves once, when the class is initialised, and hands
 * out the same meshes from then on. Pads makes one mesh a leg by running AddPad with a side of -1
 * or 1, while Gloves puts both hands into a single mesh shaped by AddFist or AddMitt. Each recipe
 * sets the Sculptor's frame, weights, swatch and colour before the shapes they are meant for, so
 * the order of statements matters.
 */
using static Tarlons.Content.Sculptor;
using static Tarlons.Content.Shapes;

namespace Tarlons.Content;

/// <summary>Pads and gloves, skinned, in the colours of <see cref="Kits.Gear"/>.</summary>
internal static class Padding
{
    private const float Wrap = 112;
    private const int Canes = 7;
    private const float KneeBottom = 0.44f;
    private const float KneeTop = 0.56f;

    /// <summary>
    /// Each row starts with its height, and the last, 0.72, lies beyond the taller top of 0.7. Keep
    /// this above the pad properties: static initialisers run in textual order, and carving reads
    /// it.
    /// </summary>
    private static readonly Profile Pad = new(
        0.95f,
        [0.085f, 0.062f, 0.078f, -0.06f, 0.095f],
        [0.2f, 0.068f, 0.078f, -0.07f, 0.095f],
        [0.36f, 0.08f, 0.086f, -0.08f, 0.095f],
        [0.5f, 0.084f, 0.102f, -0.07f, 0.095f],
        [0.6f, 0.088f, 0.104f, -0.07f, 0.095f],
        [0.72f, 0.094f, 0.114f, -0.07f, 0.095f]
    );

    private static readonly Profile GloveCuff = new(
        1,
        [-0.03f, 0.03f, 0.037f, -0.037f],
        [-0.005f, 0.031f, 0.038f, -0.038f],
        [0.02f, 0.034f, 0.04f, -0.04f],
        [0.045f, 0.034f, 0.04f, -0.04f],
        [0.05f, 0.02f, 0.025f, -0.025f]
    );

    /// <summary>The left one first.</summary>
    public static Mesh[] BattingPads { get; } = Pads(top: 0.7f);
    public static Mesh[] KeepingPads { get; } = Pads(top: 0.6f);

    public static Mesh BattingGloves { get; } = Gloves(AddFist);
    public static Mesh KeepingGloves { get; } = Gloves(AddMitt);

    private static Mesh[] Pads(float top) => [.. ((int[])[-1, 1]).Select(side => Carve(pad => AddPad(pad, side, top)))];

    private static void AddPad(Sculptor pad, int side, float top)
    {
        var thigh = side < 0 ? Bone.ThighL : Bone.ThighR;
        pad.Frame = Matrix4x4.CreateScale(side, 1, 1);
        // The thigh's share grows from 0 below the knee to 0.8 above it, so the next bone keeps a
        // fifth even at the top. Adding 1 relies on the order of Bone.
        pad.WeightsAt = point =>
            Joints.Between(thigh + 1, thigh, 0.8f * Ease(point.Y, Joints.Knee - 0.06f, Joints.Knee + 0.1f));
        pad.Swatch = Kits.GearColour;

        // Canes run up the pad, and three rolls across the knee.
        float Groove(float bearing, float height)
        {
            // Seven whole turns fit the 224 degrees of the wrap, so both edges end in a groove,
            // where the cosine is 1.
            var canes = MathF.Cos((bearing + Wrap) / (2 * Wrap) * Canes * MathF.Tau);
            var rolls = MathF.Cos(Maths.InverseLerp(KneeBottom, KneeTop, height) * 3 * MathF.Tau);
            // Both changeovers fall between neighbouring rows, such as 0.42 and 0.44, so no row
            // gets a mixture of canes and rolls.
            var onKnee =
                Ease(height, KneeBottom - 0.015f, KneeBottom - 0.005f)
                * Ease(height, KneeTop + 0.015f, KneeTop + 0.005f);
            return pad.IsFine ? 0.5f + 0.5f * float.Lerp(canes, rolls, onKnee) : 0.3f;
        }

        Vector3 Face(float bearing, float height, float padding)
        {
            // The corners are rounded off at the top, and the instep is cut away at the bottom.
            var sideways = MathF.Pow(MathF.Abs(bearing) / Wrap, 2.5f);
            // Shifts the height at which the profile is read. With a top of 0.7 the outer corners
            // read 0.6 while the middle stays at 0.7; at the foot the middle rises from 0.085 to
            // 0.11.
            var level =
                height
                - 0.1f * sideways * Ease(height, top - 0.2f, top)
                + 0.025f * Bell(bearing, 0, 40) * Ease(height, 0.2f, 0.085f);
            return Pad.Point(bearing, level) + Toward(bearing) * padding;
        }

        // The rows must keep rising, so top has to stay above 0.58, the row before it.
        float[] rows =
        [
            0.085f,
            0.2f,
            0.32f,
            KneeBottom - 0.02f,
            .. Steps(KneeBottom, KneeTop, 6),
            KneeTop + 0.02f,
            top,
        ];
        // Two columns to a cane and two rows to a roll let the mesh meet both crests and grooves.
        // A crest stands 0.007 proud, unshaded; a groove lies on the profile at shade 0.7.
        pad.Sheet(
            Steps(-Wrap, Wrap, 2 * Canes),
            rows,
            (bearing, height) => Face(bearing, height, 0.007f * (1 - Groove(bearing, height))),
            shadeAt: (bearing, height) => 1 - 0.3f * Groove(bearing, height)
        );

        (pad.Swatch, pad.Color) = (Kits.GearWhite, Color.Hex(0xE8E8E4));
        // The lining, 0.005 inside the profile. Its bearings run the opposite way to the front's,
        // which turns its faces toward the leg.
        pad.Sheet(Steps(Wrap, -Wrap, 8), [0.085f, 0.2f, 0.36f, 0.5f, 0.55f, top], (bearing, height) =>
            Face(bearing, height, -0.005f)
        );
        // The straps run round the back from 107 to 253 degrees, overlapping the pad's edges at
        // 112 and 248 by 5 each.
        foreach (var strap in (float[])[0.17f, 0.36f])
            pad.Sheet(Steps(Wrap - 5, 365 - Wrap, 6), [strap - 0.02f, strap + 0.02f], Pad.Point);
    }

    private static Mesh Gloves(Action<Sculptor> addHand) => Carve(glove => glove.BothSides(FrameOf(Bone.HandR), side =>
            {
                glove.WeightsAt = Joints.Hand(side);
                glove.Color = Color.White;
                addHand(glove);
            }));

    /// <summary>Closed round a handle that passes through the grip point.</summary>
    private static void AddFist(Sculptor glove)
    {
        glove.Swatch = Kits.GearWhite;
        glove.Loft(GloveCuff, 10);
        glove.Blob(new(0.004f, -0.06f, 0), new(0.038f, 0.055f, 0.05f));
        glove.Sausage(
            new(-0.01f, -0.03f, 0.03f),
            new(-0.03f, -0.045f, 0.062f),
            new(-0.036f, -0.085f, 0.04f),
            0.017f,
            0.014f
        );
        foreach (var (finger, z) in Steps(0.036f, -0.036f, 3).Index())
        {
            glove.Swatch = finger < 2 ? Kits.GearColour : Kits.GearWhite;
            glove.Sausage(
                new(0.032f, -0.072f, z),
                new(0.03f, -0.135f, z),
                new(-0.024f, -0.105f, z * 0.9f),
                0.0145f,
                0.013f
            );
        }
        glove.Swatch = Kits.GearColour;
        glove.Sausage(
            new(0.026f, -0.042f, 0.026f),
            new(0.042f, -0.042f, 0),
            new(0.026f, -0.042f, -0.026f),
            0.013f,
            0.013f
        );
    }

    private static void AddMitt(Sculptor glove)
    {
        glove.Swatch = Kits.GearWhite;
        glove.Loft(GloveCuff, 10);
        glove.Blob(new(0.004f, -0.08f, 0.004f), new(0.022f, 0.068f, 0.055f));
        glove.Swatch = Kits.GearColour;
        // Larger than the white blob and set 0.01 further toward +x, so it covers the back of the
        // hand and leaves white showing on the palm.
        glove.Blob(new(0.014f, -0.07f, 0), new(0.026f, 0.068f, 0.06f));
        glove.Sausage(
            new(0, -0.04f, 0.035f),
            new(-0.005f, -0.07f, 0.085f),
            new(-0.03f, -0.115f, 0.085f),
            0.021f,
            0.016f
        );
        // The fingers fan out by 1.15 and the outer ones stop short: at z = 0.039 the tip is at
        // -0.182 + 0.0156 = -0.1664.
        foreach (var z in Steps(0.039f, -0.039f, 3))
            glove.Sausage(
                new(0.014f, -0.1f, z),
                new(0.012f, -0.155f, z * 1.15f),
                new(-0.024f, -0.182f + MathF.Abs(z) * 0.4f, z * 1.15f),
                0.017f,
                0.015f
            );
    }
}
