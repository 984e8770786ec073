using Tarlons.Desktop;

namespace Tarlons.Lab;

/// <summary>What a frame of a match costs: the step while the ball is live, and the picture of the busiest view.</summary>
public sealed class FrameBenchmark : Benchmark
{
    private const int StepsBetweenViews = 90;

    public override string Name => "frame";

    public override object Measure()
    {
        using var lab = new Simulation(seed: 1, Installation.Install);
        var (asha, ben) = lab.StartMatch();
        var isLive = asha.Probe(() => IsLive());

        // The first match warms the code up and is looked at. In the second, some views of live play are timed too,
        // on a warm window; the third times the steps, with nothing drawn.
        var views = new Views(asha, isLive);
        Play(lab, asha, ben, views.Watch);
        PlayAgain(lab, asha, ben);
        views.TimesFrames = true;
        Play(lab, asha, ben, views.Watch);
        PlayAgain(lab, asha, ben);
        List<(TimeSpan Time, long Bytes)> steps = [];
        Play(lab, asha, ben, () => steps.AddRange(isLive() ? [asha.LastStep] : []));

        var times = steps.Select(step => step.Time.TotalMilliseconds).Order().ToArray();
        return new
        {
            StepMs = Math.Round(times.Average(), 3),
            StepP99Ms = Math.Round(times[times.Length * 99 / 100], 3),
            BytesPerStep = (int)steps.Average(step => step.Bytes),
            views.DrawCalls,
            views.Triangles,
            Fps = Math.Round(views.Fps.Average(), 1),
            FpsLow = Math.Round(views.FpsLow.Average(), 1),
            FpsWorst = Math.Round(views.Fps.Min(), 1),
        };
    }

    private static void Play(Simulation lab, Device asha, Device ben, Action afterEachStep)
    {
        asha.PlayBy(() => new MatchBot());
        ben.PlayBy(() => new MatchBot());
        lab.Stepped += afterEachStep;
        lab.PlayToResult(asha, ben);
        lab.Stepped -= afterEachStep;
        lab.Run(5);
    }

    private static void PlayAgain(Simulation lab, Device asha, Device ben)
    {
        asha.LeaveResult();
        ben.LeaveResult();
        lab.FindMatch(asha, ben);
    }

    private static bool IsLive() =>
        MultiplayerManager.Instance.GameModelScript.GroundControllerScript.action
            is >= GroundAction.RunUp
                and <= GroundAction.InPlay;

    private static void ChooseGraphics(int level)
    {
        CONTROLLER.graphicsSetting = level;
        CONTROLLER.graphicsController.SetAppropriateGraphics();
    }

    /// <summary>Counts the work in views from all through a match, and once asked, times some of those of live play.</summary>
    private sealed class Views(Device device, Func<bool> isLive)
    {
        private const int FramesTimed = 8;
        private const int ViewsBetweenTimings = 5;

        private int steps;

        public bool TimesFrames { get; set; }
        public int DrawCalls { get; private set; }
        public int Triangles { get; private set; }
        public List<double> Fps { get; } = [];
        public List<double> FpsLow { get; } = [];

        public void Watch()
        {
            if (++steps % StepsBetweenViews != 0)
                return;
            var cost = Darkroom.Measure(device.World, frames: 0).Cost;
            (DrawCalls, Triangles) = (Math.Max(DrawCalls, cost.DrawCalls), Math.Max(Triangles, cost.Triangles));
            if (!TimesFrames || !isLive() || steps / StepsBetweenViews % ViewsBetweenTimings != 0)
                return;
            // The lowest level is chosen as on the settings page, which also puts out the second light.
            var usual = device.Read(() => CONTROLLER.graphicsSetting);
            Fps.Add(Darkroom.Measure(device.World, FramesTimed).FramesPerSecond);
            device.Stage(() => ChooseGraphics(GraphicsController.Low));
            FpsLow.Add(Darkroom.Measure(device.World, FramesTimed).FramesPerSecond);
            device.Stage(() => ChooseGraphics(usual));
        }
    }
}
