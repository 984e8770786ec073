/*
 * Models the clothing once, as a single mesh in the body's standing pose, for every figure to
 * share. Profiles give the cross-sections at successive heights, and small functions bend the
 * points they yield into neckline, seat and shoe. The shirt and collar are laid down first, then a
 * sleeve and a leg with its shoe on both sides. The sculptor keeps its current weights and swatch
 * between calls, so each step sets what it needs or relies on the step before.
 */
using static Tarlons.Content.Sculptor;
using static Tarlons.Content.Shapes;

namespace Tarlons.Content;

/// <summary>Shirt, trousers and shoes as one skinned mesh, laid out on a <see cref="KitSheet"/>.</summary>
internal static class Clothes
{
    /// <summary>
    /// Heights in the frame of the right upper arm, where the elbow lies below zero. Sleeve, its
    /// texture mapping and the hem share them.
    /// </summary>
    private const float Cuff = -0.175f;
    private const float SleeveTop = 0.048f;

    private static readonly Profile Torso = new(
        0.84f,
        [0.955f, 0.176f, 0.116f, -0.128f],
        [0.99f, 0.173f, 0.116f, -0.122f],
        [1.04f, 0.165f, 0.113f, -0.11f],
        [1.1f, 0.158f, 0.111f, -0.099f],
        [1.16f, 0.16f, 0.113f, -0.098f],
        [1.22f, 0.168f, 0.119f, -0.104f],
        [1.28f, 0.178f, 0.128f, -0.112f],
        [1.34f, 0.186f, 0.132f, -0.118f],
        [1.4f, 0.192f, 0.121f, -0.119f],
        [1.45f, 0.208f, 0.1f, -0.111f],
        [1.48f, 0.21f, 0.083f, -0.101f],
        [1.502f, 0.186f, 0.07f, -0.091f],
        [1.52f, 0.132f, 0.061f, -0.082f],
        [1.538f, 0.08f, 0.054f, -0.073f],
        [1.548f, 0.054f, 0.044f, -0.06f]
    );

    private static readonly Profile Sleeve = new(
        1,
        [Cuff, 0.052f, 0.056f, -0.056f],
        [-0.13f, 0.055f, 0.06f, -0.059f],
        [-0.085f, 0.058f, 0.062f, -0.062f],
        [-0.045f, 0.06f, 0.064f, -0.066f, -0.002f],
        [-0.015f, 0.06f, 0.064f, -0.068f, -0.005f],
        [0.01f, 0.055f, 0.059f, -0.065f, -0.008f],
        [0.03f, 0.043f, 0.047f, -0.054f, -0.01f],
        [0.043f, 0.025f, 0.027f, -0.035f, -0.011f],
        [SleeveTop, 0, -0.004f, -0.004f, -0.012f]
    );

    private static readonly Profile TrouserLeg = new(
        0.95f,
        [0.075f, 0.045f, 0.052f, -0.056f, 0.095f],
        [0.11f, 0.049f, 0.056f, -0.058f, 0.095f],
        [0.18f, 0.049f, 0.052f, -0.058f, 0.095f],
        [0.28f, 0.056f, 0.055f, -0.07f, 0.095f],
        [0.37f, 0.062f, 0.058f, -0.078f, 0.096f],
        [0.44f, 0.061f, 0.062f, -0.07f, 0.095f],
        [0.48f, 0.062f, 0.069f, -0.065f, 0.095f],
        [0.52f, 0.064f, 0.072f, -0.065f, 0.095f],
        [0.57f, 0.069f, 0.076f, -0.071f, 0.095f],
        [0.66f, 0.079f, 0.088f, -0.082f, 0.095f],
        [0.75f, 0.087f, 0.096f, -0.093f, 0.094f],
        [0.82f, 0.092f, 0.099f, -0.103f, 0.089f],
        [0.87f, 0.108f, 0.102f, -0.118f, 0.071f],
        [0.92f, 0.13f, 0.104f, -0.122f, 0.044f],
        [0.97f, 0.15f, 0.103f, -0.113f, 0.012f],
        [1.02f, 0.145f, 0.09f, -0.09f, 0]
    );

    // Lying on its heel: the heights run from heel to toe, and front and back are the top and the sole.
    private static readonly Profile Shoe = new(
        0.7f,
        [-0.082f, 0, 0.03f, 0.03f],
        [-0.078f, 0.022f, 0.075f, 0.004f],
        [-0.06f, 0.038f, 0.1f, 0],
        [-0.02f, 0.043f, 0.108f, 0],
        [0.035f, 0.044f, 0.102f, 0],
        [0.08f, 0.049f, 0.074f, 0],
        [0.125f, 0.049f, 0.056f, 0],
        [0.16f, 0.039f, 0.048f, 0.003f],
        [0.18f, 0.023f, 0.039f, 0.008f],
        [0.187f, 0, 0.022f, 0.022f]
    );

    /// <summary>
    /// Static initialisers run from top to bottom, so this has to stay below the profiles it reads.
    /// </summary>
    public static Mesh Mesh { get; } =
        Carve(cloth =>
        {
            AddShirt(cloth);
            // The collar sets no weights and relies on the trunk weights that AddShirt leaves
            // behind.
            AddCollar(cloth);
            cloth.BothSides(FrameOf(Bone.UpperArmR), side => AddSleeve(cloth, side));
            cloth.BothSides(Matrix4x4.Identity, side => AddLeg(cloth, side));
        });

    private static void AddShirt(Sculptor cloth)
    {
        cloth.WeightsAt = Joints.Trunk;
        // Front and back are separate sheets because each has its own place on the kit texture.
        // They meet at bearings 90 and -90, the latter being the 270 at which the back ends.
        cloth.Sheet(Steps(-90, 90, 12), Torso.Heights, ShirtAt, (_, _, point) => KitSheet.Front(point), ShirtShade);
        cloth.Sheet(Steps(90, 270, 12), Torso.Heights, ShirtAt, (_, _, point) => KitSheet.Back(point), ShirtShade);
    }

    private static Vector3 ShirtAt(float bearing, float height)
    {
        var point = Torso.Point(bearing, height);
        // Lowers the top edge by up to 0.03 at the throat, fading out towards the sides and below
        // height 1.47.
        var neckline = 0.03f * Ease(height, 1.47f, 1.55f) * Bell(Degrees.Delta(0, bearing), 0, 55);
        var spine = 0.007f * Bell(point.X, 0, 0.04f) * Bell(height, 1.28f, 0.16f);
        // Subtracting the spine with the sign of Z draws chest and back alike towards the middle,
        // by at most 0.007, which leaves a shallow groove along x = 0.
        return point with { Y = height - neckline, Z = point.Z - MathF.CopySign(spine, point.Z) };
    }

    /// <summary>
    /// Darkens the cloth under the arms, down to 0.78 at bearing 90 and height 1.33. Delta treats
    /// 270 as -90, so the shade matches where front and back meet.
    /// </summary>
    private static float ShirtShade(float bearing, float height) =>
        1 - 0.22f * Bell(MathF.Abs(Degrees.Delta(0, bearing)), 90, 28) * Bell(height, 1.33f, 0.12f);

    /// <summary>Stands up round the neck and folds back down, open at the throat where it ends in two points.</summary>
    private static void AddCollar(Sculptor cloth)
    {
        // Fold 0 is the loose outer edge, 2 the crest and 4 the inside of the neck: the radius
        // shrinks from 0.086 to 0.05 while the height climbs to 1.574 and drops again.
        var spread = Curve((0, 0.086f), (1, 0.077f), (2, 0.065f), (3, 0.058f), (4, 0.05f));
        var rise = Curve((0, 1.541f), (1, 1.558f), (2, 1.574f), (3, 1.57f), (4, 1.545f));
        cloth.Swatch = KitSheet.Trim;
        cloth.Sheet(Steps(7, 353, 20), Steps(0, 4, 4), (bearing, fold) =>
        {
            var atThroat = Bell(Degrees.Delta(0, bearing), 0, 50);
            var tip = atThroat * Ease(fold, 2, 0);
            // Swings the loose edge away from the throat, and leaves the crest and the inside
            // where they are. At fold 0, bearing 7 becomes 7 + 173 * 0.1 = 24.3, and 353 becomes
            // 335.7.
            var opened = bearing + (180 - bearing) * 0.1f * Ease(fold, 2, 0);
            return Toward(opened) * (spread(fold) + 0.008f * tip)
                + new Vector3(0, rise(fold) - 0.052f * atThroat - 0.008f * tip, -0.005f + 0.009f * atThroat);
        });
    }

    private static void AddSleeve(Sculptor cloth, int side)
    {
        cloth.WeightsAt = Joints.Arm(side);
        // Starting the turn at 90 lets the texture run unbroken from 0 at bearing 90 to 1 at 450,
        // and from 0 at the cuff to 1 at the sleeve's top.
        cloth.Sheet(Steps(90, 450, 14), Sleeve.Heights, Sleeve.Point, (bearing, height, _) =>
            KitSheet.Sleeve((bearing - 90) / 360, Maths.InverseLerp(Cuff, SleeveTop, height))
        );

        cloth.Swatch = KitSheet.Trim;
        // A dark ring that closes the sleeve from below. Its inner edge, at 0.6 of the cuff, is
        // 0.031 wide and so ends inside the arm, which is about 0.046 wide there.
        cloth.Sheet(
            Steps(90, 450, 14),
            [0.6f, 1],
            (bearing, reach) => Sleeve.Point(bearing, Cuff) * new Vector3(reach, 1, reach),
            shadeAt: (_, _) => 0.5f
        );
    }

    private static void AddLeg(Sculptor cloth, int side)
    {
        cloth.WeightsAt = Joints.Leg(side);
        cloth.Sheet(
            Steps(90, 450, 16),
            TrouserLeg.Heights,
            TrousersAt,
            (bearing, height, _) => KitSheet.Trousers((bearing - 90) / 360, height / 1.02f),
            (bearing, height) => 1 - 0.2f * Bell(Degrees.Delta(90, bearing), 0, 50) * Ease(height, 0.5f, 0.85f)
        );

        // The shoe follows the foot bone alone and stays stiff; the weights must change after the
        // trouser leg is laid down and before the shoe is.
        cloth.WeightsAt = Joints.Only(side < 0 ? Bone.FootL : Bone.FootR);
        cloth.Sheet(Steps(-180, 180, 12), Shoe.Heights, ShoeAt, (_, _, point) => KitSheet.Shoe(point));
    }

    // Each leg widens into its half of the seat, and stops at the middle seam.
    private static Vector3 TrousersAt(float bearing, float height)
    {
        var point = TrouserLeg.Point(bearing, height);
        // Points past the middle keep a fifth of their distance, so the halves overlap a little: x
        // = -0.1 becomes -0.02, while 0.1 stays 0.1.
        return point.WithX(MathF.Max(point.X, point.X * 0.2f));
    }

    /// <summary>
    /// Lays the upright profile down: its height becomes Z and its depth becomes Y. Swapping two
    /// axes alone would mirror the shape and turn its faces inside out, so X is negated as well.
    /// The upper narrows with height, to 0.7 of its width at 0.11.
    /// </summary>
    private static Vector3 ShoeAt(float bearing, float along)
    {
        var point = Shoe.Point(bearing, along);
        var narrowing = 1 - 0.3f * Ease(point.Z, 0.02f, 0.11f);
        return new(0.095f - point.X * narrowing, point.Z, along);
    }
}
