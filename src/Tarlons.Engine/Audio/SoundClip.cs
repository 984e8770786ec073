namespace Tarlons.Engine;

/// <summary>A mono sound. Its length is known at once; its samples, in -1..1, are made when a sound device first wants them.</summary>
public sealed class SoundClip(
    string name,
    float length,
    Func<float[]> synthesise,
    int sampleRate = SoundClip.DefaultSampleRate
)
{
    public const int DefaultSampleRate = 44100;

    private readonly Lazy<float[]> samples = new(synthesise);

    public string Name { get; } = name;
    public float Length { get; } = length;
    public int SampleRate { get; } = sampleRate;
    public float[] Samples => samples.Value;
}
