using Silk.NET.OpenAL;

namespace Tarlons.Desktop;

/// <summary>Streams other players' speech, one source for each.</summary>
internal sealed unsafe class VoiceSpeakers(AL al) : IVoiceOutput
{
    /// <summary>Packets gathered before speech starts, to ride out the network's jitter.</summary>
    private const int Cushion = 3;

    /// <summary>Beyond this many waiting packets speech is dropped, so that it never falls far behind.</summary>
    private const int LongestQueue = 25;

    private readonly Dictionary<int, uint> sources = [];

    public void Play(int speaker, ReadOnlySpan<short> samples)
    {
        if (!sources.TryGetValue(speaker, out var source))
            sources[speaker] = source = al.GenSource();
        ReleasePlayed(source);
        var waiting = al.Count(source, GetSourceInteger.BuffersQueued);
        if (waiting >= LongestQueue)
            return;
        var buffer = al.GenBuffer();
        fixed (short* first = samples)
            al.BufferData(buffer, BufferFormat.Mono16, first, samples.Length * sizeof(short), Speech.SampleRate);
        al.SourceQueueBuffers(source, 1, &buffer);
        if (waiting + 1 >= Cushion && al.StateOf(source) != SourceState.Playing)
            al.SourcePlay(source);
    }

    private void ReleasePlayed(uint source)
    {
        var ranDry = al.StateOf(source) == SourceState.Stopped;
        for (var played = al.Count(source, GetSourceInteger.BuffersProcessed); played > 0; played--)
        {
            uint buffer;
            al.SourceUnqueueBuffers(source, 1, &buffer);
            al.DeleteBuffer(buffer);
        }
        // A stopped source counts whatever is queued as already played.
        if (ranDry)
            al.SourceRewind(source);
    }
}
