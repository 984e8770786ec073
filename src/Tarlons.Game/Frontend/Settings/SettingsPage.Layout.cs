/*
 * Builds the settings page with its four tabs: sound, graphics, voice chat and account. Create is
 * the way in: it makes the page's component and its tab component, lets each panel method fill the
 * fields it owns, and only then adds both to the node tree. The same page serves menus and
 * matches, and what belongs to the menu alone is shown by a test of IsInMenu. Controls report to
 * handlers of the class, and some labels read their text from a function instead of being set.
 */
namespace Tarlons.Game;

public sealed partial class SettingsPage
{
    /// <summary>
    /// The position is the level handed to ChangeGraphicsSettings: 0 for LOW, 2 for HIGH.
    /// Reordering the entries would change what each button chooses.
    /// </summary>
    private static readonly (string Name, string Detail, Icons Icon)[] Levels =
    [
        ("LOW", "Fastest, with simple shadows", Icons.SpeedometerSlow),
        ("MEDIUM", "Real shadows, more light", Icons.SpeedometerMedium),
        ("HIGH", "Everything, at its sharpest", Icons.Speedometer),
    ];

    /// <summary>What the player is told while the game draws less than the chosen level.</summary>
    private static readonly Dictionary<QualityShortfall, string> Shortfalls = new()
    {
        [QualityShortfall.None] = "",
        [QualityShortfall.NoGraphicsCard] = "HIGH is drawn without its finest detail: no graphics card draws here",
        [QualityShortfall.SlowFrames] = "Edges are drawn unsmoothed for now: frames came too slowly with smoothing",
    };

    /// <summary>
    /// The three sliders run from 0 to 1 and are built at 0, so the stored volumes have to be put
    /// into them afterwards.
    /// </summary>
    public Slider bgMusicSlider = null!,
        soundFXSlider = null!,
        crowdSoundSlider = null!;
    public Label graphicsNote = null!,
        drawingNote = null!,
        VersionCodeText = null!;
    /// <summary>
    /// This button and the "Ready" sign lie on top of each other in one stack of fixed height, so
    /// swapping them does not move the panel. EnabledButtonVoice is only a tick and a heading, with
    /// nothing to press.
    /// </summary>
    public Box DisabledButtonVoice = null!,
        EnabledButtonVoice = null!;

    /// <summary>
    /// Indexed by channel, with Music, Effects and Crowd as the indexes. SoundTile fills the entry
    /// of its own channel, so a fourth channel needs a longer array.
    /// </summary>
    private readonly Toggle[] switches = new Toggle[3];
    /// <summary>
    /// Empty until GraphicsPanel has run; after that, a button's index is its level, as in Levels.
    /// </summary>
    private Button[] levelButtons = [];

    /// <summary>A hidden page on a canvas of any scene. <c>OnClick</c> of what this returns opens it.</summary>
    public static SettingsTabAnimations Create(Box canvas)
    {
        // Made before any control, because the panel methods below are called on it and hand its
        // methods to the buttons, sliders and switches.
        var settings = new SettingsPage();
        var tabs = new SettingsTabAnimations { SettingsPageScript = settings };
        // The ACCOUNT tab takes a test, not a fixed value, so that signing out and deleting the
        // account are offered only in the menu.
        tabs.TabBar = Tabs(
            Tab("SOUND", tabs.SoundTab, Icons.VolumeHigh).Grow(),
            Tab("GRAPHICS", tabs.GraphicsTab, Icons.Monitor).Grow(),
            Tab("OTHERS", tabs.OthersTab, Icons.Microphone).Grow(),
            Tab("ACCOUNT", tabs.SignOutTab, Icons.Account).Grow().ShownWhen(() => IsInMenu)
        );
        // The tab component gets a reference to each panel here. All four are children of the same
        // card, below the tab bar.
        tabs.SettingsTab = Card(
            tabs.TabBar,
            tabs.soundTabGam = settings.SoundPanel(),
            tabs.GraphicsTabGam = settings.GraphicsPanel(),
            tabs.commentaryButtons = settings.VoicePanel(),
            tabs.SignOutTabGAM = settings.AccountPanel()
        );
        var version = Row(Note("Version"), settings.VersionCodeText = Note(CONTROLLER.VersionString)).Gap(6).Centred();
        // The card takes the height that the window gives it, so that a tall window holds no empty bands about it.
        var card = tabs.SettingsTab.Width(940).MinHeight(480).Grow().Pad(28).Gap(24);
        var page = Page("SETTINGS", tabs.OnClose, card, version);
        page.Body.Centred();
        // The purse follows the same test as the ACCOUNT tab, so it is absent during a match.
        page.Purse.ShownWhen(() => IsInMenu);
        // The page joins the canvas hidden, and the components are added last, when the fields
        // that the panels fill are already set.
        canvas.Append(page.Named(nameof(SettingsPage)).Hidden()).Node.Add(settings);
        return page.Node.Add(tabs);
    }

    /// <summary>
    /// Each tile ties one channel index to its own slider and volume handler. The index also picks
    /// the switch, so a tile given the wrong index would turn another channel on or off.
    /// </summary>
    private Box SoundPanel() =>
        Row(
                SoundTile(
                    Music,
                    "Music",
                    "The tune under the menus",
                    Icons.Music,
                    out bgMusicSlider,
                    ChangeBGMusicVolume
                ),
                SoundTile(
                    Effects,
                    "Sound effects",
                    "Bat, ball, stumps and calls",
                    Icons.Cricket,
                    out soundFXSlider,
                    ChangeSoundFXVolume
                ),
                SoundTile(
                    Crowd,
                    "Crowd",
                    "The stands through a match",
                    Icons.AccountGroup,
                    out crowdSoundSlider,
                    ChangeCrowdSoundVolume
                )
            )
            .Gap(24)
            .Grow();

    /// <summary>A channel of a mixing desk: its volume stands up the tile and takes the height that the card gives it.</summary>
    private Picture SoundTile(int index, string name, string detail, Icons icon, out Slider slider, Action changed)
    {
        // The second name is needed because a lambda may not capture an out parameter, and the
        // figure below reads the slider through one. That figure cuts the volume down to a whole
        // number from 0 to 10: 0.75 shows 7, and only a full slider shows 10.
        var volume = slider = Slider(0, 1, 0, _ => changed()).Named($"{name} volume").Upright();
        // The switch passes its channel to Turn, apart from the volume, which goes through the
        // slider's own handler.
        switches[index] = Switch(on => Turn(index, on)).Named(name);
        return Strip(
                Icon(icon, 64).Tint(Palette.Gold),
                Heading(name, 32).Centred(),
                Note(detail, 17).Centred().Wrapped().Height(44),
                Figure("", 34).Following(() => $"{(int)(volume.Value * 10)}").Centred(),
                volume,
                switches[index]
            )
            .Flowing(Flow.Column)
            .AlignChildren(Align.Centre)
            .Pad(3 * Unit, 3 * Unit)
            .Gap(2 * Unit)
            .Grow();
    }

    private Box GraphicsPanel()
    {
        // Each call of the lambda has its own level, so every button keeps the one it was built
        // with; a shared loop counter would leave them all with its last value.
        levelButtons = Repeat(Levels.Length, level =>
            Tile(
                    Levels[level].Name,
                    Levels[level].Detail,
                    Levels[level].Icon,
                    () => ChangeGraphicsSettings(level),
                    Palette.Raised
                )
                .AlignChildren(Align.Centre)
                .Grow()
        );
        // Its height is fixed, so a message that appears here does not push the level buttons
        // about.
        graphicsNote = Label("", 18).Tint(Palette.Orange).Centred().Height(32);
        // Looks its text up by the current shortfall, so a new QualityShortfall value needs an
        // entry in Shortfalls, or the lookup throws. The label is hidden while there is no
        // shortfall, and the empty text for None keeps the lookup valid even then.
        drawingNote = Label("", 18)
            .Following(() => Shortfalls[Quality.Shortfall])
            .Tint(Palette.Orange)
            .Centred()
            .Height(32)
            .ShownWhen(() => Quality.Shortfall != QualityShortfall.None);
        return Column(Row(levelButtons).Gap(24).Pad(Unit).Grow(), drawingNote, graphicsNote).Grow();
    }

    /// <summary>
    /// The tab's one option stands in the middle of the card as a plate of its own height: stretched to the card's
    /// height, a single line sat in a tall empty plate.
    /// </summary>
    private Box VoicePanel() =>
        Column(
                Strip(
                        Icon(Icons.Microphone, 88).Tint(Palette.Gold),
                        Heading("Voice chat", 40),
                        Note("Talk to your opponent during a match. It needs a microphone.", 20).Centred(),
                        Stack(
                                DisabledButtonVoice = Button("ENABLE", VoicePermission).Width(240),
                                EnabledButtonVoice = Row(
                                        Icon(Icons.CheckCircle, 36).Tint(Palette.Good),
                                        Heading("Ready", 32)
                                    )
                                    .Gap(Unit)
                                    .Centred()
                            )
                            .Height(64)
                    )
                    .Flowing(Flow.Column)
                    .AlignChildren(Align.Centre)
                    .Pad(6 * Unit, 4 * Unit)
                    .Gap(2 * Unit)
                    .Width(720)
            )
            .Centred()
            .Grow();

    /// <summary>The tab's two options side by side on one plate of their own height, in the middle of the card, as voice chat is.</summary>
    private Box AccountPanel() =>
        Column(
                Strip(
                        AccountOption(
                            Icons.Logout,
                            "Sign out",
                            "Your career is kept. Sign in the same way to carry on.",
                            Button("SIGN OUT", SignOut).Width(240)
                        ),
                        AccountOption(
                            Icons.DeleteForever,
                            "Delete account",
                            "Removes your team, coins and results for ever.",
                            Button("DELETE ACCOUNT", onClickedDeleteAccount).Coloured(Palette.Bad).Width(240)
                        )
                    )
                    .Pad(4 * Unit, 4 * Unit)
                    .Gap(6 * Unit)
                    .Width(820)
            )
            .Centred()
            .Grow();

    /// <summary>
    /// One column of the account tab. The detail text has a fixed height, so the buttons of both
    /// columns stand level even when one text wraps to more lines than the other.
    /// </summary>
    private static Box AccountOption(Icons icon, string name, string detail, Box control) =>
        Column(
                Icon(icon, 88).Tint(Palette.Gold),
                Heading(name, 36),
                Note(detail, 18).Centred().Wrapped().Height(48),
                control
            )
            .AlignChildren(Align.Centre)
            .Gap(2 * Unit)
            .Grow();
}
