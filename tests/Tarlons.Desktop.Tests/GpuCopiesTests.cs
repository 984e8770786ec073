/*
 * Checks when GpuCopies releases the copy it made of an original: after the original is garbage
 * collected, or after enough frames in which nobody asked for it. Strings stand in for copies, and
 * the release callback adds each one to a list that the tests compare.
 */
using System.Runtime.CompilerServices;

namespace Tarlons.Desktop.Tests;

public sealed class GpuCopiesTests
{
    private readonly List<string> unloaded = [];

    [Fact]
    public void A_copy_is_released_once_its_original_is_collected_and_never_keeps_it_alive()
    {
        using var copies = Copies();
        var kept = new Original("kept");
        var keptCopy = copies[kept];
        CopyAndForget(copies, "forgotten");

        // The collection has to come before EndFrame, which is where the release is expected to
        // show.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        copies.EndFrame();

        Assert.Equal(["copy of forgotten"], unloaded);
        Assert.Same(keptCopy, copies[kept]);
    }

    [Fact]
    public void A_copy_not_asked_for_in_a_while_is_released_and_made_again_when_asked()
    {
        using var copies = Copies(idleFrames: 10);
        var (drawn, hidden) = (new Original("drawn"), new Original("hidden"));
        _ = copies[hidden];
        // Thirty frames pass the idle limit of ten for both originals, but asking for one in each
        // frame keeps its copy.
        for (var frame = 0; frame < 30; frame++)
        {
            _ = copies[drawn];
            copies.EndFrame();
        }

        Assert.Equal(["copy of hidden"], unloaded);
        Assert.True(copies.Contains(drawn));
        Assert.False(copies.Contains(hidden));
        Assert.Equal("copy of hidden", copies[hidden]);
    }

    private GpuCopies<Original, string> Copies(int idleFrames = 3600) =>
        new(original => $"copy of {original.Name}", unloaded.Add, idleFrames);

    /// <summary>
    /// Kept out of line so that no reference to the original lingers in the caller's frame and
    /// keeps it from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void CopyAndForget(GpuCopies<Original, string> copies, string name) => _ = copies[new(name)];

    private sealed record Original(string Name);
}
