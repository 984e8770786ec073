namespace Tarlons.Game;

/// <summary>A full-screen overlay with a tip, behind which a device catches up with the match.</summary>
public class ReSynchLoader : Component
{
    public Box LoadingTab = null!;
    public Box GameTipsGO = null!;
    public Label loadingText = null!;
    public Label TipsText = null!;

    private DotWave dots = null!;

    public static T Create<T>()
        where T : ReSynchLoader, new()
    {
        var loader = new T { dots = new() };
        loader.LoadingTab = Scrim(
                Column(Ring(96, Icon(Icons.Sync, 52)).Filled(0), loader.loadingText = Heading("", 40), loader.dots.Row)
                    .Gap(3 * Unit)
                    .Centred(),
                loader.GameTipsGO = Glass(Icon(Icons.LightbulbOn).Tint(Palette.Gold), loader.TipsText = Paragraph())
                    .Pad(3 * Unit, 2 * Unit)
                    .MaxWidth(1100)
                    .At(Anchor.Bottom, 0, 12 * Unit)
            )
            .Named(nameof(LoadingTab))
            .Hidden();
        return Stack(loader.LoadingTab).Named(typeof(T).Name).Node.Add(loader);
    }

    /// <param name="module">A group of <see cref="Tips"/>.</param>
    public void ShowMe(string module, string text)
    {
        CONTROLLER.isLoadingpage = true;
        ShowOverlay(module, text);
    }

    /// <summary>Puts the overlay up without holding anything behind it.</summary>
    protected void ShowOverlay(string module, string text)
    {
        loadingText.Text = text.ToUpperInvariant();
        MainMenu.instance.OrNull()?.InvitePopupsScript.OrNull()?.HideInvite();
        GameTipsGO.Visible = module != Tips.None;
        LoadingTab.Visible = true;
        GenerateRandomTips(module);
    }

    public void HideMe() => CONTROLLER.isLoadingpage = LoadingTab.Visible = false;

    public void GenerateRandomTips(string module) => TipsText.Text = "Game Tips: " + Tips.Pick(module);

    public void ResetLoader() => dots.FadeOut();

    public void LoaderDots() => dots.Run(Node);

    protected override void OnStart() => LoaderDots();
}

/// <summary>The overlay that a spectator waits behind, with its game all but stopped, until the next snapshot comes.</summary>
public sealed class ReSynchSpec : ReSynchLoader
{
    private const string Resyncing = "Resyncing...Please Wait..";
    private const float HeldTimeScale = 0.0001f;

    /// <summary>The icon of the spectator's resync button, once the match has made one.</summary>
    public Picture? resynchButtonImage;

    public void ActiveLoading()
    {
        Clock.TimeScale = HeldTimeScale;
        ShowMe(Tips.General, Resyncing);
    }

    public void DeactiveLoading()
    {
        Clock.TimeScale = 1;
        HideMe();
        LoadUI();
    }

    public void LoadUI() => resynchButtonImage?.Texture = Art.Icon(Icons.Sync);

    /// <summary>
    /// The resync button on the match's last ball, where no snapshot is left to come, only shows the overlay: the ground
    /// plays on behind it, since a ball that stood still there while its clock ran would be bowled from a later pose.
    /// </summary>
    public Routine QuickLoad(float seconds)
    {
        ShowOverlay(Tips.General, Resyncing);
        yield return Wait.Seconds(seconds);
        HideMe();
    }
}
