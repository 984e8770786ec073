namespace Tarlons.Content;

/// <summary>A sound being put together. On a tape that loops, whatever runs past the end comes round to the start.</summary>
internal sealed class Tape(float seconds, bool loops, Random random)
{
    public const int Rate = 32000;

    private const float Headroom = 0.85f;
    private const float FadeInSeconds = 0.001f;
    private const float FadeOutShare = 0.15f;

    // Lengths in seconds that share no rhythm, so that the echoes blur instead of fluttering.
    private static readonly float[] Reflections = [0.0437f, 0.0553f, 0.0679f, 0.0811f, 0.0977f, 0.1193f];
    private static readonly float[] Scatterings = [0.0127f, 0.0051f, 0.0017f];

    private float[] samples = new float[Count(seconds)];

    public float Seconds => seconds;
    public bool Loops => loops;

    public static int Count(float seconds) => (int)MathF.Round(seconds * Rate);

    public float Between(float low, float high) => low + (high - low) * random.NextSingle();

    public float Noise() => Between(-1, 1);

    /// <summary>An empty tape of the same kind, for a part that is filtered before it is mixed in.</summary>
    public Tape Blank() => new(seconds, loops, random);

    public void Mix(Tape part, float gain = 1) => Mix(0, part.samples, gain);

    public void Mix(float at, float[] sound, float gain = 1)
    {
        var position = Count(at);
        foreach (var sample in sound)
        {
            if (position >= samples.Length && !loops)
                return;
            position %= samples.Length;
            samples[position++] += sample * gain;
        }
    }

    /// <summary>Mixes in a sound given as a function of the seconds since it began.</summary>
    public void Mix(float at, float length, Func<float, float> sound)
    {
        var part = new float[Count(length)];
        for (var i = 0; i < part.Length; i++)
            part[i] = sound((float)i / Rate);
        Mix(at, part);
    }

    /// <summary>A struck tone that falls to a third of its level in <paramref name="decay"/> seconds.</summary>
    public void Ring(float at, float hertz, float decay, float gain, float attack = 0.0004f)
    {
        var turn = Complex.FromPolarCoordinates(Math.Exp(-1 / (decay * Rate)), Math.Tau * hertz / Rate);
        var wave = Complex.One;
        var tone = new float[Count(7 * decay)];
        for (var i = 0; i < tone.Length; i++, wave *= turn)
            tone[i] = (float)wave.Imaginary * MathF.Min(1, i / (attack * Rate));
        Mix(at, tone, gain);
    }

    /// <summary>A burst of noise around a pitch: a clap, a scrape, the crack of a hit.</summary>
    public void Burst(float at, float hertz, float decay, float gain)
    {
        var band = new Resonator(hertz, hertz * 0.7f);
        Mix(at, 7 * decay, time => gain * band.Pass(Noise() * MathF.Min(1, time / 0.0005f) * MathF.Exp(-time / decay)));
    }

    /// <summary>Scales what is recorded so far by a curve that runs from the start (0) to the end (1).</summary>
    public void Shape(Func<float, float> curve)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= curve((float)i / samples.Length);
    }

    /// <summary>A loop's end goes through first, so that the filter meets the start in the state that the end leaves.</summary>
    public Tape Filter(Func<float, float> filter)
    {
        if (loops)
            Array.ForEach(samples[^Math.Min(samples.Length, 3 * Rate)..], sample => filter(sample));
        samples = Array.ConvertAll(samples, sample => filter(sample));
        return this;
    }

    public void AddEcho(float amount)
    {
        var walls = Array.ConvertAll(Reflections, length => new Delay(length));
        var seats = Array.ConvertAll(Scatterings, length => new Delay(length));
        Filter(dry =>
        {
            var wet = 0f;
            foreach (var wall in walls)
                wet += wall.Reflect(dry) / walls.Length;
            foreach (var row in seats)
                wet = row.Scatter(wet);
            return dry + amount * wet;
        });
    }

    /// <summary>Removes any offset, sets the level, and makes a one-shot begin and end in silence.</summary>
    public float[] Master(float loudness)
    {
        var offset = 0f;
        Filter(sample => sample - (offset += (sample - offset) * 0.005f));
        if (!loops)
            for (var i = 0; i < samples.Length; i++)
                samples[i] *=
                    Maths.Clamp01(i / (FadeInSeconds * Rate))
                    * Maths.SmoothStep(0, 1, (samples.Length - 1 - i) / (FadeOutShare * samples.Length));

        var level = MathF.Sqrt(samples.Average(sample => sample * sample));
        var gain = MathF.Min(loudness / level, Headroom / samples.Max(MathF.Abs));
        return Array.ConvertAll(samples, sample => sample * gain);
    }

    private sealed class Delay(float seconds)
    {
        private readonly float[] line = new float[Count(seconds)];
        private int position;
        private float dulled;

        public float Reflect(float input)
        {
            var delayed = line[position];
            dulled += (delayed - dulled) * 0.5f;
            Push(input + dulled * 0.68f);
            return delayed;
        }

        public float Scatter(float input)
        {
            var delayed = line[position];
            var stored = input + delayed * 0.6f;
            Push(stored);
            return delayed - stored * 0.6f;
        }

        private void Push(float sample)
        {
            line[position] = sample;
            position = (position + 1) % line.Length;
        }
    }
}
