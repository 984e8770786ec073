namespace Tarlons.Lab;

/// <summary>Every page from the launch to the hub and the user's own pages, at the smallest and the widest window.</summary>
public sealed class AccountExhibit : Exhibit
{
    private static readonly (int Width, int Height)[] Sizes = [(1024, 768), (2560, 1080)];

    /// <summary>The tabs of plates are looked at in the common windows too, where a plate is likeliest to stretch.</summary>
    private static readonly (int Width, int Height)[] EveryWindow =
    [
        (1024, 768),
        (1280, 720),
        (1920, 1080),
        (2560, 1080),
    ];

    /// <summary>The tab whose options stand on plates of the card's height, each of which must be filled by what it says.</summary>
    private static bool HasOptionPlates(string name) =>
        name.Equals("settings-sound", StringComparison.OrdinalIgnoreCase);

    /// <summary>The tabs whose options stand on one plate of its own height in the middle of the card.</summary>
    private static bool HasOnePlate(string name) =>
        name.Equals("settings-others", StringComparison.OrdinalIgnoreCase)
        || name.Equals("settings-account", StringComparison.OrdinalIgnoreCase);

    public override string Name => "account";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        lab.Run(0.2f);
        Look("splash");
        asha.Expect("Welcome");
        Look("welcome");
        asha.Click("CONTINUE");
        Look("consent");
        asha.Click("ACCEPT");
        asha.AwaitMenuScene();
        asha.Locate("PLAY AS GUEST");
        Look("sign-in");

        asha.Click("GAMES ACCOUNT");
        Look("local-sign-in-empty");
        asha.Type("Display name", asha.Name);
        Look("local-sign-in");
        asha.Click("CONTINUE");
        asha.Locate("SAVE");
        Look("user-name");
        asha.Click("SAVE");
        asha.Locate("CLAIM");
        Look("daily-reward");
        asha.Click("CLAIM");
        asha.ReadHints(3);
        Look("create-team");
        asha.Click("SAVE");
        asha.Click("YES");
        asha.Locate("COLLECT");
        Look("grant");
        asha.SkipGuidance();

        Look("hub");
        asha.Tour(Look, "Profile", "STATISTICS", "WALL", "EDIT TEAM", "HISTORY");
        asha.Tour(Look, "Settings", "SOUND", "GRAPHICS", "OTHERS", "ACCOUNT");
        LookAtTheLevelDrawnBelow();
        PlayTheSettingsByKeys(asha);
        asha.Tour(Look, "Help");

        // The window tells of each frame it draws, so the slow frames are told again before each picture.
        void LookAtTheLevelDrawnBelow()
        {
            asha.Click("Settings");
            asha.Click("GRAPHICS");
            LookWhile("settings-graphics-slow-frames", () => Quality.Shortfall = QualityShortfall.SlowFrames);
            asha.Stage(() => Quality.Shortfall = QualityShortfall.None);
            asha.Click("Back");
            asha.AwaitHub();
        }

        void Look(string name) => LookWhile(name, null);

        void LookWhile(string name, Action? stage)
        {
            foreach (var (width, height) in HasOnePlate(name) || HasOptionPlates(name) ? EveryWindow : Sizes)
            {
                asha.World.ScreenSize = new(width, height);
                if (stage is not null)
                    asha.Stage(stage);
                asha.Shot($"{name}-{width}", settle: 1.2f);
                if (name.Equals("profile-statistics", StringComparison.OrdinalIgnoreCase))
                    CheckFiguresFillTheirTab(asha);
                if (name.Equals("help", StringComparison.OrdinalIgnoreCase))
                    CheckEveryTopicIsInView(asha);
                if (name == "daily-reward")
                    Filling.Check(asha, "the daily reward's greeting, days and CLAIM", TheCalendar);
                if (name.StartsWith("settings-", StringComparison.OrdinalIgnoreCase) && !name.EndsWith("slow-frames"))
                {
                    Filling.Check(asha, "the settings card and its version line", TheSettingsPage);
                    // A plate set out in the middle of the card at its own height is held instead of the card.
                    if (HasOnePlate(name))
                        Filling.Check(asha, $"the icons, words and buttons of the {name[9..]} tab", TheOnePlate);
                    else
                        Filling.Check(asha, $"the options of the {name[9..]} tab", TheSettingsTab);
                    if (HasOptionPlates(name))
                        for (var plate = 0; plate < asha.Read(() => OpenSettingsTab().Node.Children.Count); plate++)
                        {
                            var each = plate;
                            Filling.Check(
                                asha,
                                $"the icon, words and controls of option {each + 1} of the {name[9..]} tab",
                                () => TheOptionPlate(each)
                            );
                        }
                }
            }
        }
    }

    /// <summary>
    /// The settings by the keys alone: Tab reaches every control of the SOUND and ACCOUNT tabs, and Right raises the
    /// music's volume, which stands upright on its tile.
    /// </summary>
    private static void PlayTheSettingsByKeys(Device device)
    {
        device.PressByTab("Settings");
        device.Locate("SOUND");
        device.PressByTab("SOUND");
        device.TabRound("the SOUND tab of the settings");
        var music = device.Probe(() => SettingsPage.instance.bgMusicSlider.Value);
        var before = music();
        for (var stop = 0; device.Hand.UnderKeyCursor?.Box.Node.Name != "Music volume"; stop++)
        {
            Check.That(stop < 40, "Tab never reaches the music's volume");
            device.Press(Key.Tab);
        }
        device.Press(Key.Right);
        Check.That(
            music() > before,
            $"Right on the music's volume left it at {music():0.0}, where it stood at {before:0.0}"
        );
        device.PressByTab("ACCOUNT");
        device.Locate("DELETE ACCOUNT");
        device.TabRound("the ACCOUNT tab of the settings");
        device.Press(Key.Escape);
        device.AwaitHub();
    }

    /// <summary>The help page opens with every topic's heading in view, whatever the window: none waits below a scroll.</summary>
    private static void CheckEveryTopicIsInView(Device device)
    {
        var (outOfView, size) = device.Read(() =>
        {
            var headings = World
                .Current.Live<HelpItem>()
                .Select(item => item.Node.Children[0].Get<Box>())
                .Where(heading => heading.Node.ActiveInHierarchy);
            var window = new Area(Vector2.Zero, Screen.Size);
            var list = headings.First().Node.InParents<ScrollView>()!.ScreenRect.Intersect(window);
            var hidden = headings
                .Where(heading => list.Intersect(heading.ScreenRect) != heading.ScreenRect)
                .Select(heading => heading.Node.Name);
            return (string.Join(", ", hidden), device.World.ScreenSize);
        });
        Check.That(outOfView == "", $"at {size.X} x {size.Y}, the help list opens with {outOfView} out of view");
    }

    private static (Area, IEnumerable<Box>) TheCalendar()
    {
        var rewards = DailyRewards.instance;
        return (
            Filling.BelowTheHeader((PageView)rewards.MainContent),
            [rewards.ProfilePicture, rewards.ClaimButton, .. rewards.HighlightedReward.OfType<Box>()]
        );
    }

    /// <summary>The settings card and the version below it, in the page below its header.</summary>
    private static (Area, IEnumerable<Box>) TheSettingsPage()
    {
        var tabs = World.Current.Live<SettingsTabAnimations>().Single(it => it.SettingsTab.Node.ActiveInHierarchy);
        var page = tabs.SettingsTab.Node.InParents<PageView>()!;
        return (Filling.BelowTheHeader(page), [tabs.SettingsTab, tabs.SettingsPageScript.VersionCodeText]);
    }

    /// <summary>The options of the open tab, in the card below the tabs.</summary>
    private static (Area, IEnumerable<Box>) TheSettingsTab()
    {
        var tabs = World.Current.Live<SettingsTabAnimations>().Single(it => it.SettingsTab.Node.ActiveInHierarchy);
        var (card, bar) = (tabs.SettingsTab.ScreenRect, tabs.TabBar.ScreenRect);
        var options = OpenSettingsTab().Node.Children.Select(child => child.TryGet<Box>()).OfType<Box>();
        return (new(card.Min, new(card.Max.X, bar.Min.Y)), options);
    }

    /// <summary>The one plate of the open tab, and what is drawn on it.</summary>
    private static (Area, IEnumerable<Box>) TheOnePlate()
    {
        var plate = OpenSettingsTab().Node.Children.Single().Get<Box>();
        return (plate.ScreenRect, Drawn(plate.Node));
    }

    /// <summary>One plate of the open tab's options, and what is drawn on it.</summary>
    private static (Area, IEnumerable<Box>) TheOptionPlate(int index)
    {
        var plate = OpenSettingsTab().Node.Children[index].Get<Box>();
        return (plate.ScreenRect, Drawn(plate.Node));
    }

    /// <summary>The row or column of the open tab's options.</summary>
    private static Box OpenSettingsTab()
    {
        var tabs = World.Current.Live<SettingsTabAnimations>().Single(it => it.SettingsTab.Node.ActiveInHierarchy);
        Box[] panels = [tabs.soundTabGam, tabs.GraphicsTabGam, tabs.commentaryButtons, tabs.SignOutTabGAM];
        return panels.Single(panel => panel.Node.ActiveInHierarchy && panel.Visible);
    }

    /// <summary>
    /// The boxes with none inside them, since a column that lays out the words may stretch over the whole plate with the
    /// words in a line across it.
    /// </summary>
    private static IEnumerable<Box> Drawn(Node node) =>
        node.Children.SelectMany(child =>
            child.Children.Any(inner => inner.TryGet<Box>() is not null) ? Drawn(child)
            : child.TryGet<Box>() is { } box ? [box]
            : []
        );

    /// <summary>The career figures stand over most of the height of their tab, not in a band along its top.</summary>
    private static void CheckFiguresFillTheirTab(Device device)
    {
        const float LeastShare = 0.75f;
        var (share, size) = device.Read(() =>
        {
            var profile = MainMenu.instance.ProfilePageScript;
            var (top, bottom) = (
                profile.StatisticGroups.Min(group => group.ScreenRect.Min.Y),
                profile.StatisticGroups.Max(group => group.ScreenRect.Max.Y)
            );
            return ((bottom - top) / profile.StatsTab.ScreenRect.Size.Y, device.World.ScreenSize);
        });
        Check.That(
            share >= LeastShare,
            $"the profile's statistics stand over {share:P0} of their tab's height at {size.X} x {size.Y}, leaving the rest of it empty"
        );
    }
}
