namespace Tarlons.Game;

/// <summary>The full-screen overlay behind which the user waits. It does not count shows: one hide ends them all.</summary>
public sealed partial class LoadingScreen : HV_GameSingleToneBase<LoadingScreen>
{
    private const float DimmedAlpha = 0.3f;

    private int shows;

    public bool IsUp => LoadingTab.Visible;

    protected override void OnWake()
    {
        SetInstance();
        BuildLayout();
        LoaderDots();
    }

    /// <param name="module">A group of <see cref="Tips"/>.</param>
    /// <param name="orgAlpha">False lets the page show through.</param>
    public void ShowMe(string module, string text, bool orgAlpha = true)
    {
        shows++;
        loadingText.Text = text.ToUpperInvariant();
        if (ManageScene.activeSceneName() == ManageScene.MainMenu)
            MainMenu.instance.OrNull()?.InvitePopupsScript.OrNull()?.HideInvite();
        GameTipsGO.Visible = module != Tips.None;
        GenerateRandomTips(module);
        bg.Color = orgAlpha ? bgDefaultColor : bgDefaultColor.WithAlpha(DimmedAlpha);
        CONTROLLER.isLoadingpage = LoadingTab.Visible = true;
    }

    public void HideMe() => CONTROLLER.isLoadingpage = LoadingTab.Visible = false;

    /// <summary>Shows the overlay, and gives what hides it again unless somebody has shown it for something else since.</summary>
    public Action Hold(string module, string text)
    {
        ShowMe(module, text);
        var mine = shows;
        return () =>
        {
            if (shows == mine)
                HideMe();
        };
    }

    /// <summary>Loads a scene for the room. The ground is loaded by the master alone, and the others follow him.</summary>
    public void ShowSceneLoading(string module, string text, string scene, int level)
    {
        ShowForScene(module, text);
        LoadForRoom(level, onlyAsMaster: level == ManageScene.GroundIndex);
    }

    public void ShowSceneLoading2v2(string module, string text, string scene, int level)
    {
        ShowForScene(module, text);
        LoadForRoom(level, onlyAsMaster: true);
    }

    public void GenerateRandomTips(string module) => TipsText.Text = "Game Tips: " + Tips.Pick(module);

    public void ResetLoader() => dots.FadeOut();

    public void LoaderDots() => dots.Run(Node);

    private void ShowForScene(string module, string text)
    {
        LoadingText.Text = text;
        ShowMe(module, text);
    }

    partial void LoadForRoom(int level, bool onlyAsMaster);
}
