namespace Tarlons.Desktop;

/// <summary>Things kept on the graphics card, each released when it has not been asked for in a while.</summary>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> load, Action<TValue> unload, int idleFrames = 3600)
    : IDisposable
    where TKey : notnull
{
    private const int FramesBetweenSweeps = 30;

    private readonly Dictionary<TKey, Entry> entries = [];
    private long frame;

    public TValue this[TKey key]
    {
        get
        {
            if (!entries.TryGetValue(key, out var entry))
                entries[key] = entry = new(load(key));
            entry.LastUsed = frame;
            return entry.Value;
        }
    }

    public bool Contains(TKey key) => entries.ContainsKey(key);

    public void EndFrame()
    {
        if (++frame % FramesBetweenSweeps == 0)
            ReleaseUnusedSince(frame - idleFrames);
    }

    public void Dispose() => ReleaseUnusedSince(long.MaxValue);

    private void ReleaseUnusedSince(long oldest)
    {
        foreach (var (key, entry) in entries)
            if (entry.LastUsed < oldest && entries.Remove(key))
                unload(entry.Value);
    }

    private sealed record Entry(TValue Value)
    {
        public long LastUsed { get; set; }
    }
}
