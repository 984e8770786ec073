namespace Tarlons.Engine;

/// <summary>Speech travels as 16-bit mono samples at this rate.</summary>
public static class Speech
{
    public const int SampleRate = 48000;
}

public interface IMicrophone
{
    /// <summary>Whether there is a microphone that opens.</summary>
    bool IsAvailable { get; }

    bool Open();

    /// <summary>Takes the samples recorded since the last read, as many as fit, and gives their count.</summary>
    int Read(Span<short> samples);

    void Close();
}

public interface IVoiceOutput
{
    /// <summary>Queues speech behind what the same speaker said before.</summary>
    void Play(int speaker, ReadOnlySpan<short> samples);
}
