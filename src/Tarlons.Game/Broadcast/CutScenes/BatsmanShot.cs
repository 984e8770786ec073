namespace Tarlons.Game;

/// <summary>A slow dolly past a batsman between balls.</summary>
/// <param name="Move">Metres in each frame.</param>
/// <param name="Aim">The point kept in the middle, from his feet; without one the camera does not turn.</param>
public sealed record BatsmanShot(CameraSetUp Start, Vector3 Move, Vector3? Aim = null)
{
    /// <summary>Three for a right-hander, then three for a left-hander.</summary>
    public static readonly BatsmanShot[] Idling =
    [
        new(new(new(-5.25f, 1.17f, 7.5f), new(2.73f, 33.41f, 0), 30), new(0.003f, 0, 0.003f), new(-0.7f, 1.05f, 0)),
        new(new(new(-6.1f, 1.17f, 7.8f), new(2, 77.32f, 0), 30), new(0.005f, 0, 0.00005f)),
        new(new(new(-0.57f, 1.17f, 3.28f), new(2.73f, 1.84f, 7.68f), 30), new(0.003f, 0, 0.003f), new(-0.8f, 1.17f, 0)),
        new(new(new(6.34f, 3.52f, -0.8f), new(12, -34.73f, 0), 30), new(-0.007f, 0, 0), new(1, 1.17f, 0)),
        new(new(new(0.49f, 1.55f, 5.44f), new(4.69f, -18.15f, 0), 30), new(-0.001f, 0, -0.003f), new(0.6f, 1, 0)),
        new(new(new(1.33f, 1.42f, 3.384f), new(2.135f, -16.66f, 0), 30), new(0.003f, 0, 0.001f), new(0.6f, 1, 0)),
    ];

    /// <summary>Two for a left-hander, then two for a right-hander.</summary>
    public static readonly BatsmanShot[] Stretching =
    [
        new(new(new(3.47f, 1.59f, 1.46f), new(5.4f, -29.4f, 0), 30), new(-0.003f, 0, 0.005f)),
        new(new(new(5.43f, 0.52f, 10.46f), new(-1.8f, -109.1f, 0), 40), new(-0.005f, 0, 0.0005f)),
        new(new(new(-4.73f, 1.4f, 7.4f), new(10, 78.1f, 0), 40), new(0.005f, 0, -0.0005f), new(0, 0.8f, 0)),
        new(new(new(-3.4f, 1.044f, 5.65f), new(5.5f, 37.5f, 0), 40), new(0.006f, 0, 0), new(-1, 0.8f, 0)),
    ];

    public static readonly BatsmanShot[] Talking =
    [
        new(new(new(4.9183f, 1.6f, 2.06f), new(5.57f, -120.7f, 0), 30), new(-0.001f, 0, -0.001f)),
        new(new(new(-1.818f, 1.385f, -1), new(3.5f, 59.54f, 0), 30), new(0.001f, 0, 0.0005f)),
        new(new(new(-5.1f, 1.4f, 0.13f), new(5.37f, 81.27f, 0), 30), new(0.005f, 0, 0)),
    ];
}
