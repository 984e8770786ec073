namespace Tarlons.Game;

/// <summary>The ball's measures.</summary>
public static class Ball
{
    public const float Radius = 0.05f;
}

/// <summary>One hop of the ball: a half sine, its phase running from 180 to 360 degrees.</summary>
public readonly record struct Arc(float Height, float DegreesPerSecond)
{
    public const float TakeOff = 180;
    public const float Top = 270;
    public const float Landing = 360;

    public float HeightAt(float phase) => Ball.Radius - Height * Degrees.Sin(phase);

    /// <summary>The ground covered from take-off to landing.</summary>
    public float Length(float speed) => speed * (Landing - TakeOff) / DegreesPerSecond;

    /// <summary>The next hop: quicker and lower by the given factors.</summary>
    public Arc Bounced(float quicker, float lower) => new(Height * lower, DegreesPerSecond * quicker);

    /// <summary>The phase at which a rising ball passes a height; the top when the arc is no higher than that.</summary>
    public static float RisingPhase(float height, float arcHeight) =>
        height >= arcHeight ? Top : TakeOff + MathF.Asin(Math.Max(height, 0) / arcHeight) * Degrees.PerRadian;

    /// <summary>The rate that takes the ball from a phase to its landing over a ground distance.</summary>
    public static float RateToLand(float phase, float distance, float speed) => (Landing - phase) / distance * speed;

    /// <summary>Advances the phase, never beyond the landing, and tells what share of the time was spent in the air.</summary>
    public (float Phase, float Share) Advance(float phase, float seconds)
    {
        var next = phase + DegreesPerSecond * seconds;
        if (next < Landing)
            return (next, 1);
        return (Landing, next > phase ? (Landing - phase) / (next - phase) : 1);
    }
}
