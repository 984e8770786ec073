using Tarlons.Desktop;

namespace Tarlons.Lab;

/// <summary>A gold match as a spectator sees it: each camera through one ball, then the cards and the analysis views.</summary>
public sealed class SpectatorExhibit : Exhibit
{
    public override string Name => "spectator";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var asha = lab.WatchGoldMatch("final");

        asha.Click("Cameras", seconds: 90);
        foreach (var camera in SpectatorSteps.Cameras[..^1])
            FilmBall(lab, asha, camera);
        asha.AwaitNextBall();
        asha.Click("BROADCAST");
        foreach (var view in new[] { "DELIVERIES", "BATTING", "BOWLING", "OVERS", "WAGON WHEEL" })
            ShowView(lab, asha, view);
        LookAtCards(lab, asha);
        foreach (var (name, overs) in Innings)
            ShowChart(lab, asha, name, overs);
        asha.PressKeyOf("RESYNC");
        lab.Run(0.5f);
        asha.Shot("catching-up");
    }

    /// <summary>A full gold innings, a short one whose best over lost three wickets, and the longest sample.</summary>
    private static readonly (string Name, string[] Overs)[] Innings =
    [
        (
            "chart-20-overs",
            "7|- 12|W2 3|- 9|- 14|W0#3 6|- 0|W5 8|- 11|- 4|- 10|W1 13|- 5|- 9|W4 16|- 7|- 12|W0 18|W2#3#5 6|- 21|-".Split(
                ' '
            )
        ),
        ("chart-collapse", "4|- 9|W1 11|W0#2#5 3|- 6|W4".Split(' ')),
        (
            "chart-40-overs",
            [.. Enumerable.Range(0, 40).Select(over => $"{(over * 7) % 19}|{(over % 6 == 2 ? "W1" : "-")}")]
        ),
    ];

    private static readonly Vector2[] OtherSizes = [new(1024, 768), new(1920, 1080)];

    private static void ShowChart(Simulation lab, Device watcher, string name, string[] overs)
    {
        // As the OVERS button opens it: in the room the spectator's controls leave, with the map put away.
        watcher.Stage(() =>
        {
            var hub = MultiplayerManager.Instance.GameModelScript;
            hub.PreviewScreenScript.Node.SetActive(false);
            SpectatorExtraControls.IsBarChartShown = true;
            var chart = Charts.Template(null).Instantiate().Get<Charts>();
            chart.Room = hub.ChartRoom;
            chart.InitChart(overs);
        });
        watcher.Until(() => StillGrowing() == 0, seconds: 20);
        ChartHasGrown(watcher, name);
        watcher.Shot(name);
        ChartStandsClear(watcher, name);
        ChartStandsOnTheMatch(watcher, name);
        var usual = watcher.World.ScreenSize;
        foreach (var size in OtherSizes)
        {
            watcher.World.ScreenSize = size;
            lab.Run(0.2f);
            ChartHasGrown(watcher, $"{name}-{size.X}");
            watcher.Shot($"{name}-{size.X}");
            ChartStandsClear(watcher, $"{name}-{size.X}");
        }
        watcher.World.ScreenSize = usual;
        watcher.Stage(() =>
        {
            World.Current.Live<Charts>().ToList().ForEach(chart => chart.deleteChart());
            SpectatorExtraControls.IsBarChartShown = false;
            MultiplayerManager.Instance.GameModelScript.PreviewScreenScript.Node.SetActive(true);
        });
        lab.Run(0.2f);
    }

    /// <summary>
    /// A bar grows after the one before it, and a wicket's ball after its bar, so that a long innings takes its time to
    /// draw; a picture taken before they end shows overs without the wickets that fell in them.
    /// </summary>
    private static void ChartHasGrown(Device watcher, string view)
    {
        var growing = watcher.Read(StillGrowing);
        Check.That(growing == 0, $"in {view}, {growing} of the chart's bars and wicket balls are still growing");
    }

    private static int StillGrowing() =>
        World.Current.Live<Charts>().SelectMany(chart => chart.Node.Tree()).Count(Tween.IsTweening);

    /// <summary>The chart is drawn by a camera of its own, so the gallery's check of covered words cannot see a control over it.</summary>
    private static void ChartStandsClear(Device watcher, string view)
    {
        var crowded = watcher.Read(() =>
        {
            var room = MultiplayerManager.Instance.GameModelScript.ChartRoom();
            return new WidgetView()
                .Controls()
                .Where(seen => seen.Rect.Overlaps(room))
                .Select(seen => seen.Box.Node.Path)
                .ToList();
        });
        Check.That(crowded.Count == 0, $"in {view}, the chart stands under {string.Join(", ", crowded)}");
    }

    /// <summary>
    /// The chart's panel stands over the match as a broadcast's graphics do: round it, the window shows the ground, not
    /// a plain ground of the pages' navy with nothing on it.
    /// </summary>
    private static void ChartStandsOnTheMatch(Device watcher, string view)
    {
        var picture = Darkroom.Develop(watcher.World);
        var (bare, looked) = watcher.Read(() =>
        {
            var room = MultiplayerManager.Instance.GameModelScript.ChartRoom();
            var drawn = new WidgetView()
                .Widgets.Where(widget => widget.IsSeen && widget.Box is Graphic { IsDrawn: true })
                .Select(widget => widget.Rect)
                .ToList();
            var screen = World.Current.ScreenSize;
            var scale = picture.Width / screen.X;
            var (bare, looked) = (0, 0);
            for (var y = 8f; y < screen.Y; y += 16)
            for (var x = 8f; x < screen.X; x += 16)
            {
                var point = new Vector2(x, y);
                if (room.Contains(point) || drawn.Any(rect => rect.Contains(point)))
                    continue;
                looked++;
                var colour = picture.GetPixel((int)(x * scale), (int)(y * scale));
                if (Near(colour.R, Palette.Navy.R) && Near(colour.G, Palette.Navy.G) && Near(colour.B, Palette.Navy.B))
                    bare++;
            }
            return (bare, looked);
        });
        Check.That(
            bare * 4 < looked,
            $"in {view}, {bare} of the {looked} points of the window round the chart are bare navy"
        );

        static bool Near(float shown, float navy) => MathF.Abs(shown - navy) < 3 / 255f;
    }

    private static void FilmBall(Simulation lab, Device watcher, string camera)
    {
        watcher.AwaitNextBall();
        watcher.Click(camera);
        lab.Run(2);
        watcher.Shot($"{camera}-1-ready");
        if (camera == "STRIKER")
        {
            SwingByKeys(lab, watcher);
            ZoomByKeys(lab, watcher);
        }
        watcher.Until(() =>
            MultiplayerManager.Instance.GameModelScript.GroundControllerScript.action == GroundAction.Delivery
        );
        lab.Run(0.4f);
        watcher.Shot($"{camera}-2-delivery");
        lab.Run(2);
        watcher.Shot($"{camera}-3-stroke");
    }

    /// <summary>The arrows push the camera's stick as a drag does: round the striker while held, and back when let go.</summary>
    private static void SwingByKeys(Simulation lab, Device watcher)
    {
        static (float Round, float Up) Offsets()
        {
            var follow = MultiplayerManager.Instance.GameModelScript.spectatorCam.smoothFollow;
            return (follow.RotationOffset, follow.HeightOffset);
        }
        watcher.Hand.Hold(Key.Left, Key.Up);
        lab.Run(0.5f);
        var (round, up) = watcher.Read(Offsets);
        watcher.Hand.LetGo(Key.Left, Key.Up);
        lab.Run(0.5f);
        var rest = watcher.Read(Offsets);
        Check.That(
            round < -45 && up > rest.Up + 0.5f && MathF.Abs(rest.Round) < 1,
            $"the arrows held swung the camera by {round} degrees and raised it by {up - rest.Up}, and let go left it at {rest.Round}"
        );
    }

    /// <summary>
    /// The zoom shows its keys, and they move it as a drag does: the key shown above it draws the camera in, and the knob
    /// up, while held, and the one below sends it out again.
    /// </summary>
    private static void ZoomByKeys(Simulation lab, Device watcher)
    {
        static (float Lens, float Knob) Zoom()
        {
            var director = MultiplayerManager.Instance.GameModelScript.spectatorCam;
            return (director.followCam.FieldOfView, director.specCamZoom.Fraction);
        }
        if (watcher.Hand.KeysShownOn("Zoom") is not [var inKey, var outKey])
            throw new LabFailure("the spectator's zoom shows no key at either end");
        var before = watcher.Read(Zoom);
        watcher.Hand.Hold(inKey);
        lab.Run(0.5f);
        watcher.Hand.LetGo(inKey);
        var drawnIn = watcher.Read(Zoom);
        watcher.Hand.Hold(outKey);
        lab.Run(1);
        watcher.Hand.LetGo(outKey);
        var sentOut = watcher.Read(Zoom);
        Check.That(
            drawnIn.Lens < before.Lens - 3 && drawnIn.Knob > before.Knob && sentOut.Lens > drawnIn.Lens + 3,
            $"the zoom's keys took the lens from {before.Lens} to {drawnIn.Lens} and {sentOut.Lens} degrees, and its knob from {before.Knob} to {drawnIn.Knob}"
        );
    }

    /// <summary>
    /// A card leaves the spectator's buttons and the score strip up: he changes card and camera by their keys, with the
    /// cameras unfolded beside the card, and closes it by its own. The notices over the ground keep away from it.
    /// </summary>
    private static void LookAtCards(Simulation lab, Device watcher)
    {
        watcher.AwaitNextBall();
        watcher.PressKeyOf("BATTING");
        watcher.Expect("FOW");
        WhileTheBowlerGetsReady(lab, watcher, "batting-card-as-the-bowler-gets-ready", batting: true);
        watcher.PressKeyOf("BOWLING");
        watcher.Expect("MDNS");
        lab.Run(1);
        Check.That(!watcher.Sees("FOW"), "the batting card stays open under the bowling card");
        WhileTheBowlerGetsReady(lab, watcher, "bowling-card-as-the-bowler-gets-ready", batting: false);
        watcher.PressKeyOf("Cameras");
        lab.Run(1);
        watcher.Shot("card-and-cameras");
        var usual = watcher.World.ScreenSize;
        foreach (var size in OtherSizes.Append(new(2560, 1080)))
        {
            watcher.World.ScreenSize = size;
            lab.Run(0.2f);
            watcher.Shot($"card-and-cameras-{size.X}");
        }
        watcher.World.ScreenSize = usual;
        watcher.PressKeyOf("STRIKER");
        watcher.PressKeyOf("CONTINUE");
        watcher.ExpectGone("MDNS");
        Check.Equal(
            SpectatorCamCn.CamMode.Striker,
            watcher.Read(() => MultiplayerManager.Instance.GameModelScript.spectatorCam.currentCamMode)
        );
    }

    /// <summary>
    /// The notices over the ground, such as the one that the bowler is getting ready, lie under no open card, where they
    /// would read through it.
    /// </summary>
    private static void WhileTheBowlerGetsReady(Simulation lab, Device watcher, string name, bool batting)
    {
        watcher.Until(() => Hub.BowlingControlsScript.WaitTimeTextToBatsmen.ActiveSelf, 60);
        lab.Run(0.5f);
        watcher.Shot(name);
        var under = watcher.Read(() =>
        {
            ScoreCard card = batting ? Hub.BattingScoreCardScript : Hub.BowlingScoreCardScript;
            return new WidgetView().LettersWithin(card.SheetRect, card.Node);
        });
        Check.That(!under, $"in {name}, a text lies under the open card and reads through it");
        if (batting)
            ReadsTheMatchAsItStands(watcher, name);
    }

    /// <summary>The batting card gives the total and the batsmen's runs as the match stands, not as it stood before.</summary>
    private static void ReadsTheMatchAsItStands(Device watcher, string name)
    {
        var faults = watcher.Read(() =>
        {
            var card = Hub.BattingScoreCardScript;
            var (shown, score) = (card.Scoretext.Text, CardFigures.Score(CONTROLLER.BattingTeam));
            var found = new List<string>();
            if (shown != score)
                found.Add($"the card's total reads {shown} where the side has {score}");
            var seen = new WidgetView().Texts().Select(text => text.Text).ToHashSet(StringComparer.OrdinalIgnoreCase);
            var striker = CONTROLLER.Striker;
            if (!seen.Contains(striker.ScoreboardName) || !seen.Contains(striker.BatsmanList.RunsScored.ToString()))
                found.Add(
                    $"the striker {striker.ScoreboardName}, {striker.BatsmanList.RunsScored} not out, is not on the card as such"
                );
            return found;
        });
        Check.That(faults.Count == 0, $"in {name}, {string.Join("; ", faults)}");
    }

    private static GameModel Hub => MultiplayerManager.Instance.GameModelScript;

    private static void ShowView(Simulation lab, Device watcher, string view)
    {
        watcher.AwaitNextBall();
        watcher.Click(view);
        lab.Run(2.3f);
        watcher.Shot(view);
        if (watcher.Hand.Find("Full screen") is not null)
        {
            // The window stays while the next ball is bowled, beside the captions of that ball.
            watcher.Stage(() =>
            {
                SpectatorTimeLineContent.BowlingAction = "Arm Ball";
                SpectatorTimeLineContent.Announce(SpectatorTimeLineContent.TimeLineType.BowlingAction);
                SpectatorTimeLineContent.BallSpeed = 124;
                SpectatorTimeLineContent.Announce(SpectatorTimeLineContent.TimeLineType.BattingShot);
            });
            lab.Run(0.5f);
            watcher.Shot($"{view}-captions");
        }
        if (watcher.Hand.TryClick("Full screen"))
        {
            lab.Run(1);
            watcher.Shot($"{view}-full");
        }
        watcher.CloseView();
    }
}
