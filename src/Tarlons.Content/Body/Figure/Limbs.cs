/*
 * Models bare skin in three variants: with half-closed hands, with one or both forefingers
 * pointing, and cut off at the wrists for gloves. All of them go through Add, which builds the
 * neck, then both arms, then the hands if wanted. The meshes are carved once and shared, and
 * RaisedFinger swaps between the pointing ones as a clip plays. Arms are modelled in the frame of
 * the right upper arm and hands in that of the right hand, and BothSides repeats them for the
 * left.
 */
using static Tarlons.Content.Sculptor;
using static Tarlons.Content.Shapes;

namespace Tarlons.Content;

/// <summary>The skin that the kit leaves bare: neck, arms and hands.</summary>
internal static class Limbs
{
    /// <summary>
    /// Starts below the shirt's top edge, at 1.548, and ends up inside the head, so neither open
    /// end shows.
    /// </summary>
    private static readonly Profile Neck = new(
        1,
        [1.47f, 0.066f, 0.066f, -0.07f],
        [1.52f, 0.058f, 0.052f, -0.064f],
        [1.56f, 0.054f, 0.049f, -0.059f],
        [1.6f, 0.054f, 0.052f, -0.058f],
        [1.67f, 0.058f, 0.05f, -0.068f]
    );

    // Runs on through the wrist into the palm, which faces -x.
    private static readonly Profile Arm = new(
        1,
        [-0.648f, 0, 0, 0, 0.008f],
        [-0.64f, 0.012f, 0.041f, -0.039f, 0.008f],
        [-0.61f, 0.016f, 0.043f, -0.042f, 0.006f],
        [-0.575f, 0.02f, 0.037f, -0.035f, 0.001f],
        [-0.545f, 0.021f, 0.028f, -0.028f],
        [-0.5f, 0.025f, 0.03f, -0.03f],
        [-0.44f, 0.033f, 0.037f, -0.036f],
        [-0.385f, 0.04f, 0.044f, -0.041f],
        [-0.345f, 0.043f, 0.045f, -0.043f],
        [-0.315f, 0.042f, 0.041f, -0.043f],
        [-0.29f, 0.04f, 0.038f, -0.044f],
        [-0.265f, 0.04f, 0.04f, -0.043f],
        [-0.23f, 0.043f, 0.048f, -0.046f],
        [-0.19f, 0.046f, 0.052f, -0.05f],
        [-0.14f, 0.046f, 0.05f, -0.05f]
    );

    /// <summary>
    /// Z is the place across the palm and Length scales the finger. The forefinger comes first, and
    /// AddPointingFingers depends on that.
    /// </summary>
    private static readonly (float Z, float Length)[] Fingers =
    [
        (0.03f, 0.95f),
        (0.01f, 1),
        (-0.01f, 0.95f),
        (-0.029f, 0.78f),
    ];

    /// <summary>
    /// Stands below the profiles and Fingers, which carving reads, and above PointingHands, which
    /// takes this very mesh as its first entry.
    /// </summary>
    public static Mesh BareHanded { get; } = Carve(skin => Add(skin, withHands: true));

    // Bare hands with one or both closed but for the forefinger, which an umpire raises to give a man out.
    private static readonly Mesh[] PointingHands =
    [
        BareHanded,
        .. ((Forefinger[])[Forefinger.Right, Forefinger.Left, Forefinger.Both]).Select(pointing =>
            Carve(skin => Add(skin, withHands: true, pointing))
        ),
    ];

    /// <summary>Ends at the wrists, for those who wear gloves.</summary>
    public static Mesh Gloved { get; } = Carve(skin => Add(skin, withHands: false));

    /// <summary>Bare hands, of as many triangles whichever point.</summary>
    public static Mesh Pointing(Forefinger hands) => PointingHands[(int)hands];

    /// <summary>
    /// The order of the calls doesn't shape the result, but Swatch and WeightsAt hold for whatever
    /// is added next, so each part sets its weights first.
    /// </summary>
    private static void Add(Sculptor skin, bool withHands, Forefinger pointing = Forefinger.None)
    {
        skin.Swatch = Complexion.Plain;
        skin.WeightsAt = Joints.Neck;
        // Shadow under the chin: at the front and from height 1.6 up, the shade falls to 0.96 -
        // 0.24 = 0.72.
        skin.Loft(Neck, 14, shadeAt: (bearing, height) =>
            0.96f - 0.24f * Ease(height, 1.52f, 1.6f) * Bell(bearing, 0, 90)
        );
        skin.BothSides(FrameOf(Bone.UpperArmR), side =>
        {
            skin.WeightsAt = Joints.Arm(side);
            // Without hands the first four rows are dropped, so the arm begins at -0.545, just
            // above the palm, and is left open for the glove to cover. The shade darkens towards
            // the sleeve, whose cuff is at -0.175.
            skin.Sheet(
                Steps(-180, 180, 12),
                withHands ? Arm.Heights : Arm.Heights[4..],
                Arm.Point,
                shadeAt: (_, height) => 1 - 0.25f * Ease(height, -0.22f, -0.16f)
            );
        });
        if (withHands)
            skin.BothSides(FrameOf(Bone.HandR), side =>
            {
                // None contains neither flag, so ordinary bare hands take the second branch on
                // both sides.
                if (pointing.HasFlag(side > 0 ? Forefinger.Right : Forefinger.Left))
                    AddPointingFingers(skin, side);
                else
                    AddFingers(skin, side);
            });
    }

    /// <summary>Half closed, so that the same hand can run, clap and hold a ball.</summary>
    private static void AddFingers(Sculptor skin, int side)
    {
        // The whole hand hangs on one bone, so the fingers can't bend; a different grip needs a
        // different mesh.
        skin.WeightsAt = Joints.Hand(side);
        skin.Sausage(
            new(-0.004f, -0.03f, 0.02f),
            new(-0.012f, -0.055f, 0.062f),
            new(-0.032f, -0.095f, 0.052f),
            0.016f,
            0.0095f
        );
        foreach (var (z, length) in Fingers)
        {
            var knuckle = new Vector3(0.008f, -0.085f, z);
            // The finger goes down from the knuckle, then curls to -x, the side the palm faces.
            // With z = 0.03 and length 0.95 the tip lies at (-0.024, -0.152, 0.03).
            skin.Sausage(
                knuckle,
                knuckle + new Vector3(0.002f, -0.052f, z * 0.1f) * length,
                knuckle + new Vector3(-0.034f, -0.07f, 0) * length,
                0.0112f,
                0.0088f
            );
        }
    }

    /// <summary>A fist, the thumb across the middle finger, with the forefinger held straight out along the hand.</summary>
    private static void AddPointingFingers(Sculptor skin, int side)
    {
        // Uses one sausage for the thumb and four for the fingers, just as AddFingers does.
        // Pointing promises equal triangle counts, so a piece added here is needed there too.
        skin.WeightsAt = Joints.Hand(side);
        skin.Sausage(
            new(-0.004f, -0.03f, 0.02f),
            new(-0.026f, -0.062f, 0.036f),
            new(-0.04f, -0.098f, 0.006f),
            0.016f,
            0.0095f
        );
        foreach (var (index, (z, length)) in Fingers.Index())
        {
            var knuckle = new Vector3(0.008f, -0.085f, z);
            // The forefinger reaches down to y = -0.164, while the middle finger folds back to
            // -0.095, close to its knuckle.
            if (index == 0)
                skin.Sausage(
                    knuckle,
                    knuckle + new Vector3(0.001f, -0.04f, 0.001f),
                    knuckle + new Vector3(-0.005f, -0.079f, -0.002f),
                    0.0112f,
                    0.0086f
                );
            else
                skin.Sausage(
                    knuckle,
                    knuckle + new Vector3(-0.004f, -0.034f, 0) * length,
                    knuckle + new Vector3(-0.037f, -0.01f, 0) * length,
                    0.0112f,
                    0.0088f
                );
        }
    }
}
