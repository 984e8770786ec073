using System.Diagnostics;

namespace Tarlons.Desktop;

/// <summary>When something kept on the graphics card was last asked for, in its window's frames and in real time.</summary>
internal struct LastUse
{
    private static readonly TimeSpan LongestIdle = TimeSpan.FromMinutes(1);

    private long frame;
    private long timestamp;

    public void Mark(long now) => (frame, timestamp) = (now, Stopwatch.GetTimestamp());

    /// <summary>
    /// Unused for <paramref name="idleFrames"/> frames, or for a minute: a window that draws only now and then, as the
    /// hidden one does, keeps no more than one that draws every frame.
    /// </summary>
    public readonly bool IsLongAgo(long now, int idleFrames) =>
        frame < now - idleFrames || Stopwatch.GetElapsedTime(timestamp) > LongestIdle;
}
