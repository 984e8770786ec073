namespace Tarlons.Content;

/// <summary>A two-pole filter: the ring of a piece of wood, or one formant of a voice.</summary>
internal sealed class Resonator
{
    private float feedback;
    private float damping;
    private float last;
    private float beforeLast;
    private float lastInput;
    private float inputBeforeLast;

    public Resonator(float hertz, float bandwidth) => Tune(hertz, bandwidth);

    public void Tune(float hertz, float bandwidth)
    {
        var radius = MathF.Exp(-MathF.PI * bandwidth / Tape.Rate);
        feedback = 2 * radius * MathF.Cos(MathF.Tau * hertz / Tape.Rate);
        damping = radius * radius;
    }

    /// <summary>Lifts the resonance, keeps what is below it and rolls off what is above.</summary>
    public float Lift(float input) => Advance((1 - feedback + damping) * input);

    /// <summary>Passes only the band around the resonance.</summary>
    public float Pass(float input)
    {
        var change = input - inputBeforeLast;
        (inputBeforeLast, lastInput) = (lastInput, input);
        return Advance((1 - damping) / 2 * change);
    }

    private float Advance(float drive)
    {
        (last, beforeLast) = (drive + feedback * last - damping * beforeLast, last);
        return last;
    }
}

/// <summary>A sawtooth with its jump smoothed, so that it does not alias: the buzz of a throat.</summary>
internal struct Buzz
{
    private float phase;

    public float Next(float hertz)
    {
        var step = hertz / Tape.Rate;
        phase += step;
        if (phase >= 1)
            phase -= 1;
        var afterJump = MathF.Max(0, 1 - phase / step);
        var beforeJump = MathF.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + afterJump * afterJump - beforeJump * beforeJump;
    }
}
