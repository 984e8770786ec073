using Tarlons.Content;

namespace Tarlons.Lab;

/// <summary>The pages of a match, in the order in which two players meet them, and then those that hold it up.</summary>
public sealed class MatchPagesExhibit : Exhibit
{
    public override string Name => "match-pages";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var (asha, ben) = lab.MeetNewPlayers();
        Look("(C)", "versus");
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080), (1280, 720) })
        {
            asha.World.ScreenSize = new(width, height);
            Look("(C)", $"versus-{width}");
        }
        Look("MATCH DAY", "intro");
        ChatStandsClear(asha, "intro");
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            asha.World.ScreenSize = new(width, height);
            asha.Shot($"intro-{width}", settle: 0.2f);
            ChatStandsClear(asha, $"intro-{width}");
        }
        asha.World.ScreenSize = new(1280, 720);
        Look("THE TOSS", "toss");
        SeesTheToss(asha, "toss");
        asha.Click("HEADS");
        foreach (var moment in new[] { 1, 2, 3, 4, 5 })
        {
            asha.World.ScreenSize = moment switch
            {
                2 => new(1024, 768),
                4 => new(2560, 1080),
                _ => new(1280, 720),
            };
            asha.Shot($"toss-coin-{moment}", settle: 1);
            SeesTheToss(asha, $"toss-coin-{moment}");
        }
        asha.World.ScreenSize = new(1280, 720);
        Look("THE TOSS", "toss-result");
        SeesTheToss(asha, "toss-result");
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            ben.World.ScreenSize = new(width, height);
            ben.Shot($"toss-result-other-{width}", settle: 1);
            SeesTheToss(ben, $"toss-result-other-{width}");
        }
        ben.World.ScreenSize = new(1280, 720);
        asha.PlayBy(() => new MatchBot { BatsFirst = true });
        ben.PlayBy(() => new MatchBot { BatsFirst = false });
        Look("Batting order", "openers");
        SeesTheTurnCards(lab, asha, ben);
        Look("Bowling attack", "bowlers");
        Look("Hand Bowler", "bowler-record");
        Look("FOW", "batting-card");
        Look("INNINGS BREAK", "target");

        asha.Until(() => MultiplayerManager.Instance.GameModelScript.action == MatchAction.BowlingInterface, 120);
        asha.PlayBy(() => null);
        asha.Stage(() => Scenes.Find<BowlingScoreCard>()!.IsSpectator = true);
        asha.Stage(() => Scenes.Find<BowlingScoreCard>()!.ShowMeSpectator());
        Look("Econ", "bowling-card");
        asha.World.ScreenSize = new(1024, 768);
        Look("Econ", "bowling-card-1024");
        asha.World.ScreenSize = new(1280, 720);
        asha.Click("CONTINUE");
        asha.Press(Key.Escape);
        Look("PAUSED", "pause");
        // The settings open over the match, where the graphics tell of edges left rough in play.
        asha.Click("SETTINGS");
        asha.Click("GRAPHICS");
        asha.Stage(() => Quality.Shortfall = QualityShortfall.SlowFrames);
        Look("frames came too slowly with smoothing", "pause-settings");
        asha.Stage(() => Quality.Shortfall = QualityShortfall.None);
        asha.Press(Key.Escape);
        Look("PAUSED", "pause-after-settings");
        asha.Click("QUIT MATCH");
        Look("Quit the match?", "quit");
        asha.Click("NO");
        asha.Click("RESUME");
        lab.Run(4);
        ben.Minimise();
        Look("Please wait", "interruption");

        void Look(string text, string name)
        {
            asha.Expect(text, 240);
            asha.Shot(name, settle: 1.1f);
        }
    }

    /// <summary>
    /// The last seconds of a turn: the chooser's card and the one his opponent sees come forward beside the batting
    /// order, the longest sheet, at the sizes of a small window.
    /// </summary>
    private static void SeesTheTurnCards(Simulation lab, Device chooser, Device other)
    {
        chooser.PlayBy(() => null);
        other.PlayBy(() => null);
        chooser.Stage(() => AfkTimer.instance.StartTimer(9, TurnKind.BatsmanSelection));
        lab.Run(1.5f);
        foreach (var (width, height) in new[] { (960, 540), (1024, 768), (1280, 720) })
        {
            chooser.World.ScreenSize = other.World.ScreenSize = new(width, height);
            chooser.Shot($"openers-turn-{width}", settle: 0.3f);
            other.Shot($"openers-turn-other-{width}", settle: 0.3f);
        }
        chooser.Stage(() => AfkTimer.instance.StartTimer(13, TurnKind.BatsmanSelection));
        chooser.PlayBy(() => new MatchBot { BatsFirst = true });
        other.PlayBy(() => new MatchBot { BatsFirst = false });
    }

    /// <summary>
    /// The chat button, which cannot be used until the intro has ended, stands beside the versus panel with its face whole,
    /// where a button faded as a whole would let the stand behind it show through.
    /// </summary>
    private static void ChatStandsClear(Device device, string view)
    {
        var faults = device.Read(() =>
        {
            var widgets = new WidgetView().Widgets;
            var chat = widgets.Single(widget => widget.Box == RealtimeChatRPC.instance.ChatButton);
            var panel = widgets.Single(widget => widget.Box == Scenes.Find<MatchIntro>()!.Panel);
            var found = new List<string>();
            if (chat.Box is Button { Interactable: true })
                found.Add("the chat button can be used");
            if (chat.Alpha < 0.99f)
                found.Add($"the chat button is drawn at {chat.Alpha:0.00} of itself over the ground");
            // A key's chip reads on any ground only when it is drawn whole; what it holds may be dimmed.
            var chips = widgets.Where(widget =>
                widget.Box.Node.Name == nameof(Ui.KeyHint) && widget.Box.Node.IsWithin(chat.Box.Node) && widget.IsSeen
            );
            foreach (var chip in chips.Where(chip => chip.Alpha < 0.99f))
                found.Add(
                    $"the chat button's key chip is drawn at {chip.Alpha:0.00} of itself, and the ground shows through it"
                );
            if (!chat.Rect.Intersect(panel.Rect).IsEmpty)
                found.Add($"the chat button at {chat.Rect} lies over the versus panel at {panel.Rect}");
            return found;
        });
        Check.That(faults.Count == 0, $"in {view}, {string.Join("; ", faults)}");
    }

    /// <summary>The toss's captions leave the two captains, the umpire and his hands, and the coin, in view.</summary>
    private static void SeesTheToss(Device device, string view)
    {
        var covered = device.Read(() =>
        {
            var hub = MultiplayerManager.Instance.GameModelScript;
            var ground = hub.GroundControllerScript;
            // The home captain stands in fielder 2's place at the toss.
            Node[] men = [ground.fielder[2], ground.Fielder11, ground.mainUmpire];
            var spots = men.SelectMany(man =>
                Covered.Limbs.Select(bone => ($"{man.Name}'s {bone}", Rigs.BonesOf(man)[(int)bone].Position))
            );
            if (hub.tossCoinRenderer.OrNull() is { Enabled: true, Node.ActiveInHierarchy: true } coin)
                spots = spots.Append(("the coin", coin.Node.Position));
            return Backstage.OnAir is { } camera ? Covered.Spots(camera, spots) : ["no camera is on"];
        });
        Check.That(covered.Count == 0, $"in {view}, {string.Join("; ", covered)}");
    }
}
