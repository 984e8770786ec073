namespace Tarlons.Game;

/// <summary>One leg of the camera's path beside the fielders who walk in.</summary>
/// <param name="Until">Seconds after the scene's nominal end at which the leg is over.</param>
/// <param name="Cut">Where the next leg starts, a lens of 0 keeping the present one; none ends the scene.</param>
public sealed record WalkInPath(float Until, Vector3 Move, Vector3 Turn, CameraSetUp? Cut = null)
{
    public const int HandBack = 5;
    public const int Finished = -10;

    private static readonly WalkInPath LastLeg = new(3, new(2.25f, 0.15f, 0.5f), new(0.15f, 1.5f, 1.5f));

    private static readonly Dictionary<(int Path, int Leg), WalkInPath> Legs = new()
    {
        [(1, 1)] = new(-3, new(1.25f, -0.7f, -0.15f), new(-0.8f, 0.45f, 0)),
        [(1, 2)] = new(
            -0.5f,
            new(1.5f, -0.85f, -0.25f),
            new(-2, 5.5f, -0.55f),
            new(new(-45.67f, 1.86f, -5.26f), new(17.86f, 74.02f, -8.43f), 0)
        ),
        [(1, 3)] = new(3, new(2.25f, -0.25f, 0.5f), new(-5.5f, 1.5f, 1.5f)),
        [(2, 1)] = new(
            -2,
            new(1.75f, 0.35f, 1.75f),
            new(2, 20, -3.5f),
            new(new(-32.48f, 3.13f, -1.55f), new(10.12f, -129.22f, 12.29f), 0)
        ),
        [(2, 2)] = new(
            0.5f,
            new(0.05f, 0.15f, 0.5f),
            new(0.15f, 2, -4.5f),
            new(new(-31.01f, 0.86f, -2.42f), new(-4.41f, -114.35f, 7), 60)
        ),
        [(2, 3)] = new(4.5f, new(2.25f, 0, -0.25f), new(-1, 1, -1)),
        [(3, 1)] = new(-4, new(2.5f, 0.05f, 0), new(0, 0.25f, 0), new(new(-39.25f, 1, -9), new(6.25f, -45.5f, -2), 0)),
        [(3, 2)] = new(
            -1,
            new(2.25f, 0.25f, -0.5f),
            new(-0.35f, 1.5f, 1.5f),
            new(new(-33.5f, 3, 5), new(1.5f, -154.5f, 1.5f), 0)
        ),
        [(3, 3)] = LastLeg,
        [(4, 1)] = new(-4, new(1.05f, 0.05f, 0.15f), new(0, 0.25f, 0), new(new(-52, 6, -15), new(20, 30, 2.5f), 0)),
        [(4, 2)] = new(
            -1,
            new(2.25f, 0.15f, -0.5f),
            new(0.15f, 1.5f, 1.5f),
            new(new(-30, 2.5f, 0.3f), new(6, -115, 4), 0)
        ),
        [(4, 3)] = LastLeg,
    };

    public static WalkInPath? Find(int path, int leg) => Legs.GetValueOrDefault((path, leg));
}
