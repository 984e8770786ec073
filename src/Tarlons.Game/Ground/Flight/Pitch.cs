namespace Tarlons.Game;

/// <summary>
/// The ground's measures, in metres, and geometry on its plane. A heading runs from +x towards +z:
/// 90 points behind the striker, 270 straight down the ground.
/// </summary>
public static class Pitch
{
    public const float Crease = 8.8f;
    public const float Stumps = 10;
    public const float RopeRadius = 68;
    public const float BoardRadius = 70.2f;
    public const float BoardHeight = 1.4f;

    public const float StraightDown = 270;
    public const float SectorWidth = 36;

    /// <summary>The ten field sectors, in the order of their headings from 0.</summary>
    private static readonly int[] Sectors = [8, 7, 6, 5, 4, 3, 2, 1, 10, 9];

    public static Vector3 Direction(float heading) => new(Degrees.Cos(heading), 0, Degrees.Sin(heading));

    /// <summary>The distance with height ignored.</summary>
    public static float Distance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    public static float Bearing(Vector3 from, Vector3 to) =>
        Degrees.Wrap(270 - Degrees.Atan2(from.X - to.X, from.Z - to.Z));

    /// <summary>The yaw of an object that faces a heading.</summary>
    public static float Yaw(float heading) => Degrees.Wrap(90 - heading);

    public static int SectorOf(float heading) => Sectors[(int)(Degrees.Wrap(heading) / SectorWidth) % Sectors.Length];

    /// <summary>The lowest heading of a sector; an unknown sector counts as 9.</summary>
    public static float SectorStart(int sector) =>
        SectorWidth * (Array.IndexOf(Sectors, sector) is >= 0 and var index ? index : Sectors.Length - 1);
}
