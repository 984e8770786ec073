namespace Tarlons.Engine;

/// <summary>Plays one clip at a time, and one-shots over it. Sound runs on real time and stops when the node is hidden.</summary>
public sealed class AudioChannel : Component
{
    private Playback? main;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public float Pitch { get; set; } = 1f;
    public bool IsPaused { get; private set; }
    public bool IsPlaying =>
        !IsPaused && Node.World.Sound.Playing.Any(playback => ReferenceEquals(playback.Channel, this));

    /// <summary>Held to 0..1.</summary>
    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1f;

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        Node.World.Sound.Remove(playback => playback == main);
        main = Start(Clip, 1f, isOneShot: false);
    }

    public void PlayOneShot(SoundClip? clip, float volume = 1f) => Start(clip, volume, isOneShot: true);

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop() => Node.World.Sound.Remove(playback => ReferenceEquals(playback.Channel, this));

    protected override void OnDisable() => Stop();

    private Playback? Start(SoundClip? clip, float volume, bool isOneShot)
    {
        if (clip is null || !Node.ActiveInHierarchy)
            return null;
        IsPaused = false;
        return Node.World.Sound.Add(new(this, clip, volume, isOneShot));
    }
}
