namespace Tarlons.Content;

/// <summary>Places round the ground. A bearing of 0 is +z and 90 is +x; a section point is (radius, height).</summary>
internal static class Bowl
{
    public const float RopeRadius = 68f;
    public const float BoardRadius = 70.2f;
    public const float StandRadius = 75f;

    public static Vector3 At(float bearing, Vector2 section) => At(bearing, section.X, section.Y);

    public static Vector3 At(float bearing, float radius, float height) =>
        new(Degrees.Sin(bearing) * radius, height, Degrees.Cos(bearing) * radius);

    /// <summary>The frame of something that stands at a bearing with its front, which is -z, to the middle.</summary>
    public static Matrix4x4 Facing(float bearing, float radius, float height = 0) =>
        Matrix4x4.CreateTranslation(0, height, radius) * Matrix4x4.CreateRotationY(bearing * Degrees.ToRadians);

    /// <summary>A flat face between two bearings. Rising or running outward from <paramref name="low"/>, it faces the field or the sky.</summary>
    public static void Band(
        this MeshBuilder mesh,
        float from,
        float to,
        Vector2 low,
        Vector2 high,
        Vector2 uvMin = default,
        Vector2? uvMax = null
    ) => mesh.Face(At(from, low), At(from, high), At(to, high), At(to, low), uvMin, uvMax);

    /// <summary>Bands side by side, over which a texture repeats so many times.</summary>
    public static void Arc(
        this MeshBuilder mesh,
        float from,
        float to,
        int segments,
        Vector2 low,
        Vector2 high,
        float repeats = 1
    )
    {
        var (turn, run) = ((to - from) / segments, repeats / segments);
        for (var i = 0; i < segments; i++)
            mesh.Band(from + turn * i, from + turn * (i + 1), low, high, new(run * i, 0), new(run * (i + 1), 1));
    }

    /// <summary>Four copies of a mesh, a quarter turn apart, so that those out of view cost nothing.</summary>
    public static void AddQuarters(this Node parent, string name, Mesh quarter, Material material)
    {
        for (var yaw = 0; yaw < 360; yaw += 90)
            parent.AddMesh(name, quarter, material).Node.LocalEulerAngles = new(0, yaw, 0);
    }
}

/// <summary>The <see cref="Material.Order"/> of the ground's surfaces.</summary>
internal static class GroundOrder
{
    // See-through, lying one on another, and all under trails and sparks.
    public const int Pitch = -50;
    public const int Wear = -40;
    public const int Paint = -30;
    public const int Blob = -20;
    public const int Marker = -10;

    // Solid, and after the players that hide parts of them.
    public const int Stands = 10;
    public const int Grass = 20;
    public const int Town = 30;
    public const int Land = 40;
    public const int Sky = 50;
}
