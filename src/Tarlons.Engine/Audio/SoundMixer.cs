namespace Tarlons.Engine;

/// <summary>One clip sounding on a channel.</summary>
public sealed class Playback(AudioChannel channel, SoundClip clip, float volume, bool isOneShot)
{
    public AudioChannel Channel { get; } = channel;
    public SoundClip Clip { get; } = clip;
    public bool Loops => !isOneShot && Channel.Loop;
    public float Gain => Channel.Mute || Channel.Node.World.Sound.IsHushed ? 0f : Channel.Volume * volume;

    /// <summary>Seconds of the clip played so far.</summary>
    public float Position { get; internal set; }
}

/// <summary>What a world is sounding. It keeps time by itself, so the game runs alike with or without a sound device.</summary>
public sealed class SoundMixer
{
    private readonly List<Playback> playing = [];

    /// <summary>A sound device mirrors this list.</summary>
    public IReadOnlyList<Playback> Playing => playing;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Silences every clip for a while, as when somebody speaks, and leaves all volumes as they are.</summary>
    public bool IsHushed { get; set; }

    internal Playback Add(Playback playback)
    {
        playing.Add(playback);
        return playback;
    }

    internal void Remove(Predicate<Playback> match) => playing.RemoveAll(match);

    internal void Advance(float seconds)
    {
        foreach (var playback in playing)
        {
            if (!playback.Channel.IsPaused)
                playback.Position += seconds * playback.Channel.Pitch;
            if (playback.Loops)
                playback.Position %= playback.Clip.Length;
        }
        Remove(static playback => playback.Position >= playback.Clip.Length);
    }
}
