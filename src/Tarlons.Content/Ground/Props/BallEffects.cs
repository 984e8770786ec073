namespace Tarlons.Content;

/// <summary>Templates of the particles that follow a hard-hit ball and mark where it ends.</summary>
public static class BallEffects
{
    public static Template PowerShotTrail { get; } = Tail("PowerShotTrail", Color.Hex(0xFFB01E), Color.Hex(0xF03A0A));
    public static Template PowerDriveTrail { get; } = Tail("PowerDriveTrail", Color.Hex(0xBFF2FF), Color.Hex(0x1E6BFF));

    /// <summary>Sparks along its +z. It deactivates itself when done, ready to be activated again.</summary>
    public static Template Burst { get; } = new("Burst", node => node.Add(
                new Particles
                {
                    Burst = 28,
                    Duration = 0.05f,
                    HidesWhenDone = true,
                    Lifetime = 0.45f,
                    Speed = 3.5f,
                    Spread = 80,
                    Gravity = 6,
                    StartSize = 0.2f,
                    StartColor = Color.Hex(0xFFE9A8),
                    EndColor = Color.Hex(0xFF8A1E, 0),
                }
            ));

    /// <summary>A jet of sparks, straight up, for the boundary and the stands.</summary>
    public static Template Fountain { get; } = new("Fountain", node =>
        {
            node.LocalEulerAngles = new(-90, 0, 0);
            node.Add(
                new Particles
                {
                    Rate = 160,
                    Duration = 3,
                    Lifetime = 2,
                    Speed = 2.6f,
                    Spread = 9,
                    Gravity = 9,
                    StartSize = 0.14f,
                    StartColor = Color.Hex(0xFFF0B8),
                    EndColor = Color.Hex(0xFF7A1A, 0),
                }
            );
        });

    // Laid over the picture, not added to it: added light would wash out against sky and sunlit grass.
    public static Template Tail(string name, Color hot, Color cool) => new(name, node =>
        {
            var flames = node.Add(
                new Particles
                {
                    Rate = 520,
                    Loop = true,
                    Lifetime = 0.22f,
                    Speed = 0.7f,
                    StartSize = 0.46f,
                    EndSize = 0.12f,
                    StartColor = hot,
                    EndColor = cool.WithAlpha(0.1f),
                }
            );
            flames.Material.Blend = Blend.Transparent;
        });
}
