using Silk.NET.OpenAL;

namespace Tarlons.Desktop;

/// <summary>Makes the sound device play what a world's mixer says is playing.</summary>
internal sealed class Speakers(AL al)
{
    /// <summary>A sound that is later than this joins where it should be; one less late keeps its attack.</summary>
    private const float LateSeconds = 0.3f;

    private readonly Dictionary<SoundClip, Task<short[]>> synthesising = [];
    private readonly Dictionary<SoundClip, uint> buffers = [];
    private readonly Dictionary<Playback, uint> sources = [];

    public void Mirror(World world)
    {
        var playing = world.Sound.Playing;
        al.SetListenerProperty(ListenerFloat.Gain, world.Sound.MasterVolume);
        foreach (var playback in playing)
            if (sources.TryGetValue(playback, out var source) || TryStart(playback, out source))
                Follow(playback, source, world.IsPaused);

        foreach (var (playback, source) in sources)
        {
            // One that ended by itself may ring out: the device runs a little behind the world.
            var ringsOut = playback.Position >= playback.Clip.Length && al.StateOf(source) == SourceState.Playing;
            if (!ringsOut && !playing.Contains(playback) && sources.Remove(playback))
                al.DeleteSource(source);
        }
    }

    private bool TryStart(Playback playback, out uint source)
    {
        source = 0;
        if (BufferOf(playback.Clip) is not { } buffer)
            return false;
        source = sources[playback] = al.GenSource();
        al.SetSourceProperty(source, SourceInteger.Buffer, buffer);
        al.SetSourceProperty(source, SourceFloat.SecOffset, playback.Position > LateSeconds ? playback.Position : 0);
        return true;
    }

    private void Follow(Playback playback, uint source, bool minimised)
    {
        al.SetSourceProperty(source, SourceFloat.Gain, playback.Gain);
        al.SetSourceProperty(source, SourceFloat.Pitch, playback.Channel.Pitch);
        al.SetSourceProperty(source, SourceBoolean.Looping, playback.Loops);
        if (minimised || playback.Channel.IsPaused)
            al.SourcePause(source);
        else if (al.StateOf(source) is SourceState.Initial or SourceState.Paused)
            al.SourcePlay(source);
    }

    /// <summary>Null until the clip has been synthesised, which happens off the window's thread.</summary>
    private uint? BufferOf(SoundClip clip)
    {
        if (buffers.TryGetValue(clip, out var buffer))
            return buffer;
        if (!synthesising.TryGetValue(clip, out var samples))
            synthesising[clip] = samples = Task.Run(() =>
                Array.ConvertAll(clip.Samples, sample => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue))
            );
        if (!samples.IsCompleted)
            return null;
        synthesising.Remove(clip);
        buffer = buffers[clip] = al.GenBuffer();
        Log.Guard(() => al.BufferData(buffer, BufferFormat.Mono16, samples.Result, clip.SampleRate), clip.Name);
        return buffer;
    }
}
