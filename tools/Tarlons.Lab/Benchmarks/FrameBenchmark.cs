using Tarlons.Desktop;

namespace Tarlons.Lab;

/// <summary>
/// What a frame of a match costs. A frame is a step of the player's world, its picture and putting that picture on a
/// 1280 x 720 window. Frames are timed in runs spread evenly over a whole match, so the views weigh as much as a player
/// sees them: the batting view, cut-scenes, replays, the running inset and the pages between. The runs alternate
/// between the usual level and the lowest. The step is also timed alone, in a match with nothing drawn.
/// Every match is played by day: the room's master draws a sunny day or a night, and a night has no shadows to draw,
/// so the bench has the master write the sunny day that he draws in half the matches.
/// </summary>
public sealed class FrameBenchmark : Benchmark
{
    private const int StepsBetweenWarmUps = 90;

    public override string Name => "frame";

    /// <summary>Where to write every timed frame at the usual level, slowest first, with what ran in it.</summary>
    public string? TracePath { get; set; }

    public override object Measure()
    {
        // Both devices are drawn, as windows are, and so lay what is laid only to be drawn.
        using var lab = new Simulation(seed: 1, Installation.Install) { Darkroom = Darkroom.Photographer };
        var byDay = new DayMatches(lab);
        lab.Stepped += byDay.AfterStep;
        var (asha, ben) = lab.StartMatch();

        // The first match loads what the views need, on the window that is then timed.
        var steps = 0;
        Play(lab, asha, ben, () =>
        {
            if (++steps % StepsBetweenWarmUps == 0)
                Darkroom.Present(asha.World);
        });
        PlayAgain(lab, asha, ben);
        var frames = new Frames(asha, asha.Probe(() => IsLive()));
        // Both devices' weather, once when they agree.
        var weather = string.Join(
            " / ",
            new[] { asha, ben }.Select(device => device.Read(() => CONTROLLER.weatherCondition)).Distinct()
        );
        Play(lab, asha, ben, frames.AfterStep);
        PlayAgain(lab, asha, ben);
        var isLive = asha.Probe(() => IsLive());
        List<(TimeSpan Time, long Bytes)> live = [];
        Play(lab, asha, ben, () => live.AddRange(isLive() ? [asha.LastStep] : []));

        var times = live.Select(step => step.Time.TotalMilliseconds).Order().ToArray();
        var (usual, low, looks) = (frames.Usual, frames.Low, frames.Looks);
        if (TracePath is { } path)
            File.WriteAllLines(path, usual.OrderByDescending(frame => frame.Time).Select(frame => frame.ToString()));
        return new
        {
            Weather = weather,
            StepMs = Math.Round(times.Average(), 3),
            StepP99Ms = Math.Round(times[times.Length * 99 / 100], 3),
            BytesPerStep = (int)live.Average(step => step.Bytes),
            Fps = Math.Round(Timed.Rate(usual), 1),
            FpsWorst = Math.Round(Timed.Rate(Timed.Slowest(usual, 0.01)), 1),
            FpsLow = Math.Round(Timed.Rate(low), 1),
            Seconds = Math.Round(usual.Sum(frame => frame.Time.TotalSeconds), 1),
            SecondsLow = Math.Round(low.Sum(frame => frame.Time.TotalSeconds), 1),
            Frames = usual.Count,
            // The renderer's word for every frame, and the pictures that bear it out.
            Smoothed = usual.All(frame => frame.Cost.Smoothed)
                && looks.Count > 0
                && looks.All(look => look.Said && look.Seen.AreSmoothed),
            SmoothedFrames = $"{usual.Count(frame => frame.Cost.Smoothed)} of {usual.Count} said",
            SmoothedSeen = $"{looks.Count(look => look.Seen.AreSmoothed)} of {looks.Count} looks, {looks.Count(look => look.Said)} said",
            LeastSmoothingSeen = looks.Count > 0 ? looks.MinBy(look => look.Seen.Moved).Seen.ToString() : "no look",
            DrawCalls = Math.Round(usual.Average(frame => frame.Cost.DrawCalls)),
            Triangles = Math.Round(usual.Average(frame => frame.Cost.Triangles)),
            ShadowDrawCalls = Math.Round(usual.Average(frame => frame.Cost.ShadowDrawCalls)),
            ShadowTriangles = Math.Round(usual.Average(frame => frame.Cost.ShadowTriangles)),
            BusiestDrawCalls = usual.Max(frame => frame.Cost.DrawCalls),
            BusiestTriangles = usual.Max(frame => frame.Cost.Triangles),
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

    /// <summary>Has each room's master overrule a drawn night with a sunny day, before the ground is dressed for it.</summary>
    private sealed class DayMatches(Simulation lab)
    {
        private readonly Dictionary<Device, Func<bool>> drewNight = [];

        public void AfterStep()
        {
            foreach (var device in lab.Devices)
            {
                if (!drewNight.TryGetValue(device, out var isNight))
                    drewNight[device] = isNight = device.Probe(() =>
                        MultiplayerManager.Instance.Client.IsMasterClient
                        && CONTROLLER.weatherCondition == Weather.Night
                        && ManageScene.activeSceneName() != ManageScene.Ground
                    );
                if (isNight())
                    device.Stage(() =>
                    {
                        var sunny = (byte)0;
                        MultiplayerManager.Instance.Client.SetProperties([RoomProperty.weather.Is(sunny)]);
                        MultiplayerManager.Instance.UpdateWeatherOnPropertyChange(sunny);
                    });
            }
        }
    }

    /// <summary>One timed frame: the step, the picture and the present, and what ran in them.</summary>
    private readonly record struct Timed(TimeSpan Time, FrameCost Cost, Happenings? Happened = null)
    {
        public override string ToString() =>
            $"{Time.TotalMilliseconds, 7:F2} ms  {Happened}  draws {Cost.DrawCalls}, {Cost.Loads}";

        public static double Rate(IReadOnlyCollection<Timed> frames) =>
            frames.Count / frames.Sum(frame => frame.Time.TotalSeconds);

        public static List<Timed> Slowest(IEnumerable<Timed> frames, double share)
        {
            var inOrder = frames.OrderByDescending(frame => frame.Time).ToList();
            return inOrder[..Math.Max(1, (int)Math.Ceiling(inOrder.Count * share))];
        }
    }

    /// <summary>
    /// Times runs of frames through a match, each run at the other level from the one before. After each run at the
    /// usual level, at its first step of play, a frame is looked at beside the same world drawn rough, to see that the
    /// edges the run drew were smoothed; the hundreds of steps before the next run keep the look from its timing.
    /// </summary>
    private sealed class Frames(Device device, Func<bool> isLive)
    {
        private const int StepsBetweenRuns = 600;
        private const int FramesInARun = 60;

        /// <summary>The scene, and on the ground the phase of the ball.</summary>
        private readonly Func<string> shown = device.Probe(() =>
            $"{ManageScene.activeSceneName()} {MultiplayerManager.Instance?.GameModelScript?.GroundControllerScript?.action}"
        );

        private int steps;
        private int? usualLevel;
        private int lookedAfter = -1;

        public List<Timed> Usual { get; } = [];
        public List<Timed> Low { get; } = [];
        public List<(bool Said, SmoothedEdges Seen)> Looks { get; } = [];

        public void AfterStep()
        {
            var (run, frame) = Math.DivRem(steps++, StepsBetweenRuns);
            var isLow = run % 2 == 1;
            if (frame >= FramesInARun)
            {
                if (!isLow && lookedAfter != run && isLive())
                {
                    lookedAfter = run;
                    var (said, shown, rough) = Darkroom.Look(device.World);
                    Looks.Add((said.Smoothed, SmoothedEdges.Compare(shown, rough)));
                }
                return;
            }
            usualLevel ??= device.Read(() => CONTROLLER.graphicsSetting);
            // The lowest level is chosen as on the settings page, which also puts out the second light. The first
            // frame of a run draws whatever the change of level asks for, which a player does once.
            if (frame == 0)
                device.Stage(() => ChooseGraphics(isLow ? GraphicsController.Low : usualLevel.Value));
            var before = Collections.Now;
            var (cost, time) = Darkroom.Present(device.World);
            if (frame > 0)
                (isLow ? Low : Usual).Add(
                    new(
                        time + device.LastStep.Time,
                        cost,
                        new(run, frame, device.LastStep.Time, time, Collections.Now - before, shown())
                    )
                );
        }
    }

    /// <summary>What a timed frame did besides drawing.</summary>
    private sealed record Happenings(
        int Run,
        int Frame,
        TimeSpan Step,
        TimeSpan Present,
        Collections Collected,
        string Shown
    )
    {
        public override string ToString() =>
            $"run {Run, 2} frame {Frame, 2}  step {Step.TotalMilliseconds:F2} present {Present.TotalMilliseconds:F2}  {Collected}  {Shown}";
    }

    /// <summary>The garbage collector's work so far in the process, or between two moments.</summary>
    private readonly record struct Collections(int Gen0, int Gen1, int Gen2, TimeSpan Paused, long Allocated)
    {
        public static Collections Now =>
            new(
                GC.CollectionCount(0),
                GC.CollectionCount(1),
                GC.CollectionCount(2),
                GC.GetTotalPauseDuration(),
                GC.GetTotalAllocatedBytes()
            );

        public static Collections operator -(Collections after, Collections before) =>
            new(
                after.Gen0 - before.Gen0,
                after.Gen1 - before.Gen1,
                after.Gen2 - before.Gen2,
                after.Paused - before.Paused,
                after.Allocated - before.Allocated
            );

        public override string ToString() =>
            $"gc {Gen0}/{Gen1}/{Gen2} paused {Paused.TotalMilliseconds:F1} ms, {Allocated >> 10} KB";
    }
}
