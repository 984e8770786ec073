namespace Tarlons.Lab;

/// <summary>A microphone that hears what a script says into it, and a speaker that keeps what it is given.</summary>
public sealed class SimulatedVoice : IMicrophone, IVoiceOutput
{
    private double readUntil;

    public bool IsAvailable { get; set; } = true;
    public bool IsOpen { get; private set; }

    /// <summary>The sound in the room, by seconds: a value in -1..1.</summary>
    public Func<double, double> Sound { get; set; } = _ => 0;

    public List<short> Heard { get; } = [];

    public bool Open()
    {
        readUntil = World.Current.Time.Real;
        return IsOpen = IsAvailable;
    }

    public int Read(Span<short> samples)
    {
        var count = IsOpen
            ? Math.Min(samples.Length, (int)((World.Current.Time.Real - readUntil) * Speech.SampleRate))
            : 0;
        for (var i = 0; i < count; i++)
            samples[i] = (short)(Sound(readUntil += 1.0 / Speech.SampleRate) * short.MaxValue);
        return count;
    }

    public void Close() => IsOpen = false;

    public void Play(int speaker, ReadOnlySpan<short> samples) => Heard.AddRange(samples);
}
