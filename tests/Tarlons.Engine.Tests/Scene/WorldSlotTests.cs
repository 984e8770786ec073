/*
 * Checks that WorldSlot gives each entered world its own lazily made state. Worlds are entered in
 * scopes that may nest, and the slot follows the innermost one.
 */
namespace Tarlons.Engine.Tests;

public sealed class WorldSlotTests
{
    [Fact]
    public void Each_world_makes_its_own_state_on_first_use_and_keeps_it()
    {
        var (one, other) = (new World(new()), new World(new()));
        using (one.Enter())
            WorldSlot<Tally>.Current.Count = 3;
        using (other.Enter())
        {
            Assert.Equal(0, WorldSlot<Tally>.Current.Count);
            WorldSlot<Tally>.Current.Count = 5;
            using (one.Enter())
                Assert.Equal(3, WorldSlot<Tally>.Current.Count);
            // Leaving the inner scope brings back the outer world, not an absence of one.
            Assert.Equal(5, WorldSlot<Tally>.Current.Count);
        }
    }

    [Fact]
    public void State_that_reads_itself_while_it_is_made_is_refused()
    {
        using var scope = new World(new()).Enter();
        var refusal = Assert.Throws<InvalidOperationException>(() => WorldSlot<SelfMade>.Current);
        Assert.Contains(nameof(SelfMade), refusal.Message);
        // A second read is refused as well: the failed attempt leaves no half-made state behind to
        // be handed out.
        Assert.Throws<InvalidOperationException>(() => WorldSlot<SelfMade>.Current);
    }

    [Fact]
    public void Without_a_world_there_is_no_state() =>
        Assert.Throws<InvalidOperationException>(() => WorldSlot<Tally>.Current);

    private sealed class Tally
    {
        public int Count;
    }

    private sealed class SelfMade
    {
        /// <summary>
        /// The initialiser runs while the slot is still making this object, so it asks for the very
        /// state being made.
        /// </summary>
        public readonly int Copy = WorldSlot<SelfMade>.Current.Copy;
    }
}
