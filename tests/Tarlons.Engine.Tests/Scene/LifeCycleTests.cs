/*
 * Records life-cycle events of witness components as words in a shared trace and compares them
 * with the expected order. Tests build nodes, step the world and then call AssertTrace, which also
 * empties the trace, so each check covers what happened since the last one. Loading, frame phases,
 * activation, destruction, faults, templates, quitting and pausing are covered.
 */
namespace Tarlons.Engine.Tests;

public class LifeCycleTests : WorldTest
{
    [Fact]
    public void A_load_wakes_all_then_announces_then_starts_and_spares_what_is_kept()
    {
        AddWitness("old");
        AddWitness("kept").Node.KeepAcrossScenes();
        Step();
        Trace.Clear();
        Scenes.Register("Next", () =>
        {
            AddWitness("a");
            // Hidden this way, the page still wakes and hears of the load, but is not enabled or
            // started. The node switched off below it does none of these.
            AddWitness("page").Node.StartHidden();
            AddWitness("off").Node.SetActive(false);
        });

        var load = Scenes.LoadAsync("Next");
        // Holds the load at Ready: until this is set back, the old scene stays and nothing of the
        // new one is made.
        load.MayActivate = false;
        Step(30);
        Assert.Equal(SceneLoad.Ready, load.Progress);
        AssertTrace("");

        load.MayActivate = true;
        Step();
        AssertTrace("old.disable old.destroy a.wake a.enable page.wake kept.loaded a.loaded page.loaded a.start");
        Assert.Equal(("Next", false), (Scenes.Active.Name, Scenes.IsLoading));
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order_also_at_time_scale_zero()
    {
        var witness = AddWitness("w");
        AssertTrace("w.wake w.enable");
        witness.NotesFrames = true;
        // Scaled time stands still, yet the step phase still runs, with a DeltaTime of 0. The
        // routine waits in real seconds and so goes on too.
        Clock.TimeScale = 0;
        witness.Run(Note());
        Http.Get("http://server/", _ => Trace.Add("reply"));
        Server.Waiting[0].Complete(new(HttpOutcome.Answered, 200, []));

        Step();

        AssertTrace("reply w.start w.receive w.input w.step routine w.animate w.late");
        Assert.Equal(0f, Clock.DeltaTime);

        IEnumerable<Wait> Note()
        {
            yield return Wait.RealSeconds(0);
            Trace.Add("routine");
        }
    }

    [Fact]
    public void A_first_activation_wakes_and_enables_at_once_and_starts_before_the_first_step()
    {
        var page = new Node("page");
        page.SetActive(false);
        var witness = page.Add(new Witness(Trace) { NotesFrames = true });
        witness.Stepping = () => Trace.Add("called");
        Step();
        AssertTrace("");

        // A plain call to the delegate, which works before the component has woken and does not
        // wake it.
        witness.Stepping();
        page.SetActive(true);
        AssertTrace("called page.wake page.enable");
        Step();
        // Only the beginning is compared, since the animate and late phases of the same frame
        // follow.
        Assert.StartsWith("page.start page.receive page.input page.step called", string.Join(' ', Trace));
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_then_tests_as_absent()
    {
        var parent = new Node("parent");
        var child = AddWitness("child", parent);
        parent.Destroy();
        Assert.True(child != null && Node.Find("parent/child") != null);
        Step();
        // The variables still hold their references; the types' own == reports a destroyed object
        // as null. A test with "is null" would not see this.
        Assert.True(child == null && parent == null && Node.Find("child") == null);
    }

    [Fact]
    public void An_exception_is_logged_with_its_path_and_ends_only_its_handler()
    {
        AddWitness("bad", new Node("root")).Stepping = () => throw new InvalidOperationException("oops");
        var steps = 0;
        AddWitness("good").Stepping = () => steps++;
        Step(2);
        Assert.Equal(2, steps);
        // Two frames give two errors: the handler that threw is called again in the next frame.
        Assert.Equal(2, Errors.RemoveAll(error => error.Contains("root/bad") && error.Contains("oops")));
    }

    [Fact]
    public void A_template_copy_is_named_as_a_clone_at_its_parent_and_wakes_only_when_whole()
    {
        var slot = new Template("Slot", root =>
        {
            // Added before the children exist, yet it counts 2 as it wakes, so waking waits until
            // the whole builder has run.
            root.Add(new ChildCounter(Trace));
            root.AddChild("label").Add(new ChildCounter(Trace));
            root.AddChild("button");
        });
        var grid = new Node("grid") { Position = new(3, 0, 0) };

        var copy = slot.Instantiate(grid);
        AssertTrace("Slot(Clone) has 2 label has 0");
        Assert.Equal((new Vector3(3, 0, 0), copy), (copy.Position, grid.FindChild("Slot(Clone)")));
    }

    [Fact]
    public void Quitting_tells_each_live_object_before_ending_it_and_keeps_what_it_stored()
    {
        AddWitness("w").Stepping = () => Stores.Prefs.SetString("farewell", "saved");
        AddWitness("off").Node.SetActive(false);
        Trace.Clear();

        // No frame is stepped before this, so the value is stored during Quit itself and has to be
        // written after that. The node that was never active is destroyed without being told of
        // the quit or disabled.
        World.Quit();
        AssertTrace("w.quit w.disable w.destroy off.destroy");
        Assert.Equal(
            "saved",
            new PreferenceStore(World.Ports, "preferences.json", enciphered: false).GetString("farewell")
        );
    }

    [Fact]
    public void A_minimised_world_has_no_frames_but_its_real_clock_goes_on()
    {
        var steps = 0;
        AddWitness("w").Stepping = () => steps++;
        World.SetPaused(true);
        Step(60);
        // There is no start in the trace, because starting belongs to a frame.
        AssertTrace("w.wake w.enable w.pause-True");
        Assert.Equal((0, 0f, 1f), (steps, Clock.Time, Clock.RealTime));
    }

    private sealed class ChildCounter(List<string> trace) : Component
    {
        protected override void OnWake() => trace.Add($"{Node.Name} has {Node.Children.Count}");
    }
}
