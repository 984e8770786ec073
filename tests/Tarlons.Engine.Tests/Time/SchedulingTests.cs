/*
 * Drives routines, delayed calls and tweens that belong to one component, and checks what they do
 * in which frame. The callbacks add words to the shared Trace, Step moves the world on by
 * sixtieths of a second, and AssertTrace compares the words gathered since the last check, so it
 * also empties the list. Tests that need another clock set Clock.TimeScale before they step.
 */
namespace Tarlons.Engine.Tests;

public class SchedulingTests : WorldTest
{
    private readonly Component owner;

    public SchedulingTests()
    {
        owner = AddWitness("owner");
        // The witness traces its own events too, so the first step lets it start and the list is
        // emptied before a test begins.
        Step();
        Trace.Clear();
    }

    [Fact]
    public void A_routine_runs_at_once_and_any_wait_lasts_a_frame()
    {
        ((Witness)owner).Stepping = () => owner.Run(Ticks(0));
        // Run carries the routine to its first yield within this step, while the wait of zero
        // seconds ends only in the next.
        Step();
        AssertTrace("begin");
        ((Witness)owner).Stepping = null;
        // With Stepping still set, this step would start a second routine and trace another
        // "begin".
        Step();
        AssertTrace("end");
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    public void Game_seconds_follow_the_time_scale(float scale, int frames)
    {
        Clock.TimeScale = scale;
        owner.Run(Ticks(1));
        // At scale 0.5 a frame gives 1/120 of a game second, so after 119 frames the wait still
        // lacks one.
        Step(frames - 1);
        AssertTrace("begin");
        Step();
        AssertTrace("end");
    }

    [Fact]
    public void A_stop_by_name_ends_every_copy_started_by_name_and_one_by_handle_only_that_one()
    {
        owner.Run(Ticks(0));
        owner.Run(Ticks(0));
        owner.Run(Ticks(0), named: false);
        // Of four copies this one ends by its handle and the two named ones by the next line,
        // which leaves the third to trace the only "end".
        owner.Stop(owner.Run(Ticks(0), named: false));
        owner.Stop(nameof(Ticks));
        Step();
        AssertTrace("begin begin begin begin end");
    }

    [Fact]
    public void A_routine_goes_on_in_the_frame_in_which_the_one_it_waits_for_ends()
    {
        owner.Run(Outer());
        Step();
        AssertTrace("begin end outer");

        IEnumerable<Wait> Outer()
        {
            yield return owner.Run(Ticks(0));
            Trace.Add("outer");
        }
    }

    [Fact]
    public void A_routine_that_restarts_itself_leaves_nothing_behind()
    {
        var first = StartAgain();
        // Each frame ends one routine and starts another; a chain of references between them would
        // keep the first alive through the collection.
        Step(50_000);
        GC.Collect();
        Assert.False(first.IsAlive);

        // Only a weak reference comes back, so the test itself does not hold the routine.
        WeakReference StartAgain() => new(owner.Run(Again()));
        IEnumerable<Wait> Again()
        {
            yield return Wait.Frame;
            StartAgain();
        }
    }

    [Fact]
    public void Hiding_ends_routines_after_their_step_but_not_calls_or_tweens()
    {
        owner.After(0, () => Trace.Add("call"));
        Tween.Scale(owner.Node, 2f, 0.01f).OnComplete(() => Trace.Add("tween"));
        owner.Run(HideSelf());
        Step(5);
        // The routine runs on to its next yield after the node is switched off, hence "finished"
        // but not "never".
        AssertTrace("owner.disable finished call tween");

        IEnumerable<Wait> HideSelf()
        {
            owner.Node.SetActive(false);
            Trace.Add("finished");
            yield return Wait.Frame;
            Trace.Add("never");
        }
    }

    [Fact]
    public void Delayed_calls_are_never_immediate_keep_their_order_and_are_cancelled_by_name()
    {
        // Both delays are shorter than a frame and fall due together, and "first" leads though its
        // delay is longer: the order of the calls to After counts.
        owner.After(0.01f, () => Trace.Add("first"));
        owner.After(0, Cancelled);
        owner.After(0, () => Trace.Add("second"));
        owner.CancelCalls(nameof(Cancelled));
        AssertTrace("");
        Step();
        AssertTrace("first second");
    }

    [Fact]
    public void A_value_tween_is_linear_and_ends_exactly()
    {
        var value = 0f;
        Tween.Value(owner.Node, 0.1f, 0.7f, 1f, v => value = v);
        Step(30);
        // Halfway through 60 frames the value is 0.1 + 0.6 / 2 = 0.4; the end is compared without
        // tolerance.
        Assert.Equal(0.4f, value, 1e-4f);
        Step(30);
        Assert.Equal(0.7f, value);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.37f, false)]
    [InlineData(0.37f, true)]
    public void A_value_tween_delivers_its_exact_end_whatever_its_length_clock_and_easing(float seconds, bool real)
    {
        var values = new List<float>();
        // With the scale at 0 only a tween on real time can finish. At 0.7 the 0.37 seconds take
        // about 32 frames, well within the 60.
        Clock.TimeScale = real ? 0 : 0.7f;
        var tween = Tween.Value(owner.Node, 0.3f, 0.9f, seconds, values.Add).Eased(Ease.InOutSine);
        if (real)
            tween.InRealTime();
        Step(60);
        Assert.Equal(0.9f, values[^1]);
        // The end value must arrive once, not again in the frames that follow.
        Assert.Single(values, 0.9f);
    }

    [Fact]
    public void A_sequence_keeps_its_order_and_its_own_clock_through_loops()
    {
        Clock.TimeScale = 0;
        var node = owner.Node;
        Tween
            .Sequence(node)
            .Append(Tween.MoveLocalX(node, 1, 0.5f))
            .AppendCall(() => Trace.Add($"x={node.Position.X}"))
            .Append(Tween.MoveLocalX(node, 3, 0.5f))
            .Looped(2)
            .InRealTime()
            .OnComplete(() => Trace.Add($"done={node.Position.X}"));
        // 75 frames are 1.25 seconds and a loop lasts 1, so the second loop is halfway through its
        // first move, which starts from 0 again and not from 3.
        Step(75);
        Assert.Equal(0.5f, node.Position.X, 1e-3f);
        Step(50);
        AssertTrace("x=1 x=1 done=3");
    }

    private void Cancelled() => Trace.Add("cancelled");

    private IEnumerable<Wait> Ticks(float seconds)
    {
        Trace.Add("begin");
        yield return Wait.Seconds(seconds);
        Trace.Add("end");
    }
}
