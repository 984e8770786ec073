namespace Tarlons.Lab.Tests;

public sealed class SlowMachineTests
{
    [Fact]
    public void A_slow_machine_runs_the_steps_due_after_each_frame_and_drops_those_past_the_windows_limit()
    {
        using var lab = new Simulation(seed: 1, installGame: () => { });
        var device = lab.AddStudio();
        var frames = new Queue<int>([4, 20, 3]);
        device.FrameLength = () => frames.TryDequeue(out var steps) ? steps : 1;
        var (stepped, dropped, seenAfter) = (0, 0.0, new List<int>());
        device.WorldStepped += () => stepped++;
        device.Dropped += (_, seconds) => dropped += seconds;
        for (var hand = 0; hand < 30; hand++)
            device.Hand.MoveTo(new(hand, 0));

        // The first frame, of one step, and then frames of 4, 20 and 3.
        foreach (var lasts in new[] { 1, 4, 20, 3 })
        {
            for (var step = 0; step < lasts; step++)
                lab.Step();
            seenAfter.Add(stepped);
        }

        Assert.Equal([1, 5, 20, 23], seenAfter);
        Assert.Equal(5 / 60.0, dropped, 9);
        Assert.Equal(23, device.World.Time.Frame);
        // The hand moves at the player's pace, whatever the frames do: one move for each of the Lab's steps.
        Assert.False(device.Hand.IsIdle);
        for (var step = 0; step < 2; step++)
            lab.Step();
        Assert.True(device.Hand.IsIdle);
    }
}
