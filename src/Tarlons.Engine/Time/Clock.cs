namespace Tarlons.Engine;

/// <summary>The clocks of the world being stepped. Game time runs at <see cref="TimeScale"/>; real time ignores it.</summary>
public static class Clock
{
    public const float RealDeltaTime = World.StepSeconds;

    public static float Time => (float)State.Game;
    public static float RealTime => (float)State.Real;
    public static float TimeInScene => (float)(State.Game - State.SceneStart);

    /// <summary>The game seconds of this frame: 0 at time scale 0.</summary>
    public static float DeltaTime => State.Delta;

    public static long Frame => State.Frame;

    /// <summary>A new scale counts from the next frame.</summary>
    public static float TimeScale
    {
        get => State.Scale;
        set => State.Scale = MathF.Max(value, 0f);
    }

    public static DateTime Now => World.Current.Ports.Time.GetLocalNow().DateTime;
    public static DateTime UtcNow => World.Current.Ports.Time.GetUtcNow().UtcDateTime;

    private static WorldTime State => World.Current.Time;
}

/// <summary>Seconds since a world began, kept in double precision so that long sittings do not drift.</summary>
public sealed class WorldTime
{
    // Sums of 1/60 fall a hair short of round numbers; without this a one-second wait would take 61 frames.
    internal const double Tolerance = 1e-6;

    public double Game { get; private set; }
    public double Real { get; private set; }
    public float Delta { get; private set; }
    public float Scale { get; internal set; } = 1f;
    public long Frame { get; private set; }
    internal double SceneStart { get; private set; }

    internal void Advance(bool paused)
    {
        Real += 1.0 / 60.0;
        if (paused)
            return;
        Frame++;
        Delta = World.StepSeconds * Scale;
        Game += Scale / 60.0;
    }

    internal void MarkSceneStart() => SceneStart = Game;
}
