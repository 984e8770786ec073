using System.Diagnostics;

namespace Tarlons.Desktop;

/// <summary>
/// Things kept on the graphics card, each released when it has not been asked for in <paramref name="idleFrames"/>
/// frames, or in a minute: a window that draws only now and then, as the hidden one does, keeps no more than one that
/// draws every frame.
/// </summary>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> load, Action<TValue> unload, int idleFrames = 3600)
    : IDisposable
    where TKey : notnull
{
    private const int FramesBetweenSweeps = 30;

    private static readonly TimeSpan LongestIdle = TimeSpan.FromMinutes(1);

    private readonly Dictionary<TKey, Entry> entries = [];
    private long frame;

    public TValue this[TKey key]
    {
        get
        {
            if (!entries.TryGetValue(key, out var entry))
                entries[key] = entry = new(load(key));
            (entry.LastUsed, entry.LastUsedAt) = (frame, Stopwatch.GetTimestamp());
            return entry.Value;
        }
    }

    public bool Contains(TKey key) => entries.ContainsKey(key);

    public void EndFrame()
    {
        if (++frame % FramesBetweenSweeps == 0)
            ReleaseUnused();
    }

    public void Dispose()
    {
        foreach (var (key, entry) in entries)
            if (entries.Remove(key))
                unload(entry.Value);
    }

    private void ReleaseUnused()
    {
        foreach (var (key, entry) in entries)
            if (
                (entry.LastUsed < frame - idleFrames || Stopwatch.GetElapsedTime(entry.LastUsedAt) > LongestIdle)
                && entries.Remove(key)
            )
                unload(entry.Value);
    }

    private sealed record Entry(TValue Value)
    {
        public long LastUsed { get; set; }
        public long LastUsedAt { get; set; }
    }
}
