using static Tarlons.Content.Sculptor;
using static Tarlons.Content.Shapes;

namespace Tarlons.Content;

/// <summary>One of the four heads: a surface in centimetres, on which face, eyes, hair and beard are all laid.</summary>
/// <param name="Jaw">Widens the lower face; 1 is average, as for the nose's length and width.</param>
/// <param name="BrowTilt">How far the outer end of a brow stands above the inner one.</param>
internal sealed record HeadShape(
    int Number,
    float Jaw,
    float Nose,
    float NoseWidth,
    float Brow,
    float BrowTilt,
    float Smile
)
{
    public const float Crown = 22;
    public const float EyeLevel = 10.1f;
    public const float EyeSpacing = 3.15f;

    /// <summary>From a head's centimetres to the metres of the head bone.</summary>
    public static readonly Matrix4x4 ToBone =
        Matrix4x4.CreateScale(0.0104f) * Matrix4x4.CreateTranslation(0, 0.006f, 0);

    public static readonly HeadShape[] All =
    [
        new(1, Jaw: 1f, Nose: 1f, NoseWidth: 1f, Brow: 0.72f, BrowTilt: 0.3f, Smile: 0.22f),
        new(2, Jaw: 1.12f, Nose: 0.88f, NoseWidth: 1.2f, Brow: 0.85f, BrowTilt: 0.1f, Smile: 0.3f),
        new(3, Jaw: 0.92f, Nose: 1.12f, NoseWidth: 0.9f, Brow: 0.6f, BrowTilt: 0.45f, Smile: 0.14f),
        new(4, Jaw: 1.06f, Nose: 1.04f, NoseWidth: 1.08f, Brow: 0.8f, BrowTilt: -0.05f, Smile: 0.36f),
    ];

    public static readonly float[] Bearings = BothWays(
        0,
        3,
        6,
        9,
        12,
        16,
        20,
        25,
        31,
        38,
        46,
        56,
        68,
        82,
        100,
        125,
        152,
        180
    );

    // csharpier-ignore
    public static readonly float[] Heights =
    [
        -1.9f, -1.7f, -1.2f, -0.5f, 0.4f, 1.3f, 2, 2.6f, 3.2f, 3.9f, 4.7f, 5.2f, 5.6f, 6.1f, 6.7f, 7.5f, 8.4f, 9.3f, 10.1f,
        10.9f, 11.8f, 12.8f, 14.5f, 16.5f, 18.3f, 19.8f, 21, 21.7f, Crown,
    ];

    private static readonly Profile Skull = new(
        0.86f,
        [-1.9f, 0, 6.5f, 6.5f],
        [-1.7f, 1.9f, 8.3f, 3],
        [-0.9f, 3.4f, 9.3f, 0],
        [0.6f, 4.9f, 9.6f, -2.8f],
        [2.5f, 6.1f, 9.7f, -5.2f],
        [5, 6.8f, 9.7f, -6.9f],
        [8, 7.3f, 9.5f, -8.4f],
        [11, 7.5f, 9.5f, -9.3f],
        [14, 7.6f, 9.5f, -9.5f],
        [17, 7.2f, 8.7f, -8.9f],
        [19.5f, 5.9f, 6.9f, -7.3f],
        [21, 4.1f, 4.5f, -5.2f],
        [21.7f, 2.3f, 2.3f, -3],
        [Crown, 0, -0.3f, -0.3f]
    );

    private static readonly Func<float, float> NoseRidge = Curve(
        (4.8f, 0),
        (5.7f, 1.45f),
        (6.5f, 2),
        (8.5f, 1.15f),
        (10.4f, 0.3f),
        (12, 0)
    );

    /// <summary>The head without its features.</summary>
    public Vector3 SkullAt(float bearing, float height)
    {
        var point = Skull.Point(bearing, height);
        return point.WithX(point.X * float.Lerp(Jaw, 1, Ease(height, 0, 10)));
    }

    public Vector3 At(float bearing, float height)
    {
        var point = SkullAt(bearing, height);
        return point.WithZ(point.Z + Relief(MathF.Abs(point.X), height) * Ease(MathF.Abs(bearing), 90, 50));
    }

    /// <summary>The point of the face that is seen at (x, height) from in front, with x to the viewer's right.</summary>
    public Vector3 FaceAt(float x, float height)
    {
        var (low, high) = (-90f, 90f);
        for (var pass = 0; pass < 20; pass++)
        {
            var middle = (low + high) / 2;
            (low, high) = -SkullAt(middle, height).X < x ? (middle, high) : (low, middle);
        }
        return At(low, height);
    }

    /// <summary>Lifts a point of the head away from its middle.</summary>
    public static Vector3 Lifted(Vector3 point, float by) =>
        point + Vector3.Normalize(point - new Vector3(0, 10, 0)) * by;

    public void Add(Sculptor skin)
    {
        skin.Sheet(Bearings, Heights, At, (bearing, _, point) => Complexion.On(this, point, bearing));
        skin.Swatch = Complexion.Plain;
        skin.BothSides(
            Matrix4x4.CreateRotationX(-0.2f)
                * Matrix4x4.CreateRotationY(-0.42f)
                * Matrix4x4.CreateTranslation(7.65f, 8.7f, -0.9f),
            _ => AddEar(skin)
        );
    }

    /// <summary>A dish with a rolled rim, facing +x and narrowing to the lobe.</summary>
    private static void AddEar(Sculptor skin)
    {
        var reach = Curve((0, 0.55f), (1, 1), (2, 0.92f), (3, 0.62f), (4, 0));
        var depth = Curve((0, -1.1f), (1, 0.1f), (2, 0.55f), (3, 0.2f), (4, -0.1f));
        skin.Sheet(
            Steps(0, 360, 10),
            Steps(0, 4, 4),
            (angle, ring) =>
                new(
                    depth(ring),
                    -2.7f * reach(ring) * Degrees.Cos(angle),
                    (1.55f - 0.35f * Degrees.Cos(angle)) * reach(ring) * Degrees.Sin(angle)
                ),
            shadeAt: (_, ring) => 1 - 0.36f * Ease(ring, 2, 4)
        );
    }

    private float Relief(float x, float y)
    {
        float Mound(float atX, float atY, float wide, float tall) => Bell(x, atX, wide) * Bell(y, atY, tall);

        var nose = Nose * NoseRidge(y) * Bell(x, 0, NoseWidth * float.Lerp(1.2f, 0.8f, Ease(y, 6, 9)));
        var nostrils = 0.6f * Mound(1.35f * NoseWidth, 5.9f, 0.6f, 0.65f);
        var sockets = -0.55f * Mound(EyeSpacing - 0.3f, EyeLevel + 0.2f, 1.9f, 1.25f);
        var brows = 0.3f * Mound(2.8f, 12.1f, 2.6f, 0.9f);
        var cheeks = 0.4f * Mound(4.4f, 7.3f, 1.7f, 1.6f);
        var mouth = 0.5f * Mound(0, 3.5f, 2.5f, 1.3f) + 0.2f * Mound(0, 2.5f, 1.6f, 0.5f);
        var chin = 0.4f * Mound(0, 0, 2, 1) - 0.15f * Mound(0, 1.5f, 1.8f, 0.55f);
        return nose + nostrils + sockets + brows + cheeks + mouth + chin;
    }
}
