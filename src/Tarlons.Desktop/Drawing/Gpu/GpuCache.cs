namespace Tarlons.Desktop;

/// <summary>
/// Things kept on the graphics card by a value, such as a size, each released when it has not been asked for in a
/// while. Copies of the engine's own objects are kept by <see cref="GpuCopies{TOriginal,TCopy}"/>.
/// </summary>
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
            entry.Use.Mark(frame);
            return entry.Value;
        }
    }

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
            if (entry.Use.IsLongAgo(frame, idleFrames) && entries.Remove(key))
                unload(entry.Value);
    }

    private sealed class Entry(TValue value)
    {
        public readonly TValue Value = value;
        public LastUse Use;
    }
}
