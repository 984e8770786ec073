namespace Tarlons.Engine;

/// <summary>
/// Sparks, flames or confetti: small pictures, soft dots unless the material has a texture, that fly in world space on
/// game time. It plays from the beginning whenever it becomes live.
/// </summary>
public sealed class Particles : Renderer
{
    private readonly List<Particle> particles = [];

    // Its own source, so that decoration never shifts the game's dice.
    private readonly Random random = new(1);
    private Vector3 lastOrigin;
    private float elapsed;
    private float owed;

    public Particles() =>
        Material = new()
        {
            Unlit = true,
            Hazy = false,
            DoubleSided = true,
            Blend = Blend.Additive,
        };

    /// <summary>Particles sent out at once when it starts to play.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second while it plays.</summary>
    public float Rate { get; set; }
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }

    /// <summary>Deactivates its node when the last particle has gone, ready to be shown again.</summary>
    public bool HidesWhenDone { get; set; }

    public float Lifetime { get; set; } = 1f;
    public float Speed { get; set; } = 1f;

    /// <summary>The greatest angle from the node's +z at which particles leave; 180 is every way.</summary>
    public float Spread { get; set; } = 180f;

    /// <summary>Metres a second squared, downward.</summary>
    public float Gravity { get; set; }
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    public bool IsPlaying { get; private set; }
    public int Count => particles.Count;

    /// <summary>How a particle looks now.</summary>
    public (Vector3 Position, float Size, Color Color) this[int index]
    {
        get
        {
            var (origin, velocity, born, life, scale) = particles[index];
            var age = Clock.Time - born;
            var position = origin + velocity * age - Vector3.UnitY * (Gravity * age * age / 2f);
            return (
                position,
                Maths.Lerp(StartSize, EndSize, age / life) * scale,
                Color.Lerp(StartColor, EndColor, age / life)
            );
        }
    }

    public void Play() => (IsPlaying, elapsed, owed) = (true, 0f, Burst);

    /// <summary>Sends out no more; those in the air live on.</summary>
    public void StopEmitting() => IsPlaying = false;

    protected override void OnEnable() => Play();

    protected override void OnDisable() => particles.Clear();

    protected override void OnLateStep()
    {
        particles.RemoveAll(static particle => Clock.Time >= particle.Born + particle.Life);
        if (IsPlaying)
            Emit();
        else if (HidesWhenDone && particles.Count == 0)
            Node.SetActive(false);
    }

    private void Emit()
    {
        var origin = Node.Position;
        var from = elapsed == 0f ? origin : lastOrigin;
        var scale = MathF.Abs(Node.WorldScale.X);
        for (owed += Rate * Clock.DeltaTime; owed >= 1f; owed--)
        {
            // Spread along the way travelled, so that a fast ball leaves an unbroken tail.
            var start = Vector3.Lerp(from, origin, Between(0f, 1f));
            var velocity = Node.TransformDirection(Direction()) * Speed * scale * Between(0.4f, 1f);
            particles.Add(new(start, velocity, Clock.Time, Lifetime * Between(0.6f, 1f), scale));
        }
        lastOrigin = origin;
        elapsed += Clock.DeltaTime;
        IsPlaying = Loop || elapsed < Duration;
    }

    private Vector3 Direction()
    {
        var (forward, turn) = (Between(Degrees.Cos(Spread), 1f), Between(0f, 360f));
        var outward = MathF.Sqrt(MathF.Max(0f, 1f - forward * forward));
        return new(outward * Degrees.Cos(turn), outward * Degrees.Sin(turn), forward);
    }

    private float Between(float low, float high) => Maths.Lerp(low, high, random.NextSingle());

    private readonly record struct Particle(Vector3 Origin, Vector3 Velocity, float Born, float Life, float Scale);
}
