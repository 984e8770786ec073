using System.Runtime.CompilerServices;

namespace Tarlons.Desktop;

/// <summary>
/// The graphics card's copies of the engine's objects: textures, meshes, the pictures that cameras draw into. A copy
/// never keeps its original alive. It is released once the original has been collected, since nothing can draw it
/// again, or when it has not been asked for in <paramref name="idleFrames"/> frames or a minute. So what a match made
/// goes with its scene, however fast or seldom the window draws.
/// </summary>
internal sealed class GpuCopies<TOriginal, TCopy>(
    Func<TOriginal, TCopy> load,
    Action<TCopy> unload,
    int idleFrames = 3600
) : IDisposable
    where TOriginal : class
{
    private const int FramesBetweenSweeps = 30;

    private readonly ConditionalWeakTable<TOriginal, Entry> byOriginal = [];
    private readonly List<Entry> entries = [];
    private long frame;
    private int collectionsSwept = GC.CollectionCount(0);

    public TCopy this[TOriginal original]
    {
        get
        {
            if (!byOriginal.TryGetValue(original, out var entry))
            {
                entry = new(new(original), load(original));
                byOriginal.Add(original, entry);
                entries.Add(entry);
            }
            entry.Use.Mark(frame);
            return entry.Copy;
        }
    }

    public bool Contains(TOriginal original) => byOriginal.TryGetValue(original, out _);

    public void EndFrame()
    {
        // An original can only have gone in a collection, so one since the last sweep calls for another.
        var collections = GC.CollectionCount(0);
        if (++frame % FramesBetweenSweeps != 0 && collections == collectionsSwept)
            return;
        collectionsSwept = collections;
        for (var i = entries.Count - 1; i >= 0; i--)
            if (IsDone(entries[i]))
            {
                unload(entries[i].Copy);
                entries[i] = entries[^1];
                entries.RemoveAt(entries.Count - 1);
            }
    }

    public void Dispose()
    {
        entries.ForEach(entry => unload(entry.Copy));
        entries.Clear();
        byOriginal.Clear();
    }

    private bool IsDone(Entry entry)
    {
        if (!entry.Original.TryGetTarget(out var original))
            return true;
        if (!entry.Use.IsLongAgo(frame, idleFrames))
            return false;
        byOriginal.Remove(original);
        return true;
    }

    private sealed class Entry(WeakReference<TOriginal> original, TCopy copy)
    {
        public readonly WeakReference<TOriginal> Original = original;
        public readonly TCopy Copy = copy;
        public LastUse Use;
    }
}
