/*
 * Opens and closes the store, switches its tabs and finds the way back to the page beneath. ShowMe
 * and ShowStoreFromTraining both go through Open, which picks the first tab from shouldOpenTokens
 * and shouldOpenBoostPacks. HideMe goes through Close, which clears those flags, and then returns
 * to the lobby or, failing that, to the page the store lay over. A caller must therefore set the
 * flags before each opening.
 */
namespace Tarlons.Game;

/// <summary>The store: coins and boosts for tokens, and a showcase of the jersey packs. It returns to where it was opened.</summary>
public sealed partial class StoreManager : Component
{
    public const int CoinsTab = 1;
    public const int BoostsTab = 4;
    public const int JerseysTab = 5;

    /// <summary>
    /// Turns a tab number into a position in the tab bar: BoostsTab, 4, is at index 1.
    /// </summary>
    private static readonly int[] TabNumbers = [CoinsTab, BoostsTab, JerseysTab];

    public static ref StoreManager instance => ref Here.instance;

    /// <summary>The user was sent here for lack of tokens: the tab shown last stays.</summary>
    public static ref bool shouldOpenTokens => ref Here.shouldOpenTokens;

    public static ref bool shouldOpenBoostPacks => ref Here.shouldOpenBoostPacks;

    /// <summary>The pack that the squad page is to show when it next opens; 0 for none.</summary>
    public static ref int jerseyPreviewID => ref Here.jerseyPreviewID;

    public MainMenu MainMenuScript = null!;

    public bool IsShown => panel.Visible;

    protected override void OnWake() => instance = this;

    public void ShowMe()
    {
        if (Open())
            MainMenuScript.HideMe();
    }

    /// <summary>
    /// Unlike ShowMe, this leaves the main menu as it is.
    /// </summary>
    public void ShowStoreFromTraining() => Open();

    public void HideMe()
    {
        // While a pop-up is open, a back press must not close the store behind it.
        if (AndroidBack.isPopUp || !IsShown)
            return;
        Close();
        if (!ReturnToLobby())
            ReturnToPage();
    }

    public void ShowCoins() => ShowTab(CoinsTab);

    public void ShowBoosts()
    {
        ShowTab(BoostsTab);
        ShowBoostPacks(SkillTreeConstants.BattingTree);
    }

    public void ShowJerseys() => ShowTab(JerseysTab);

    public void ShowTab(int tabNo)
    {
        // An unknown number leaves the current tab in place; without the check, IndexOf would give
        // -1 and Choose would hide every shelf.
        if (TabNumbers.Contains(tabNo))
            Choose(tabs, [productContent, boosterContent, jerseyContent], Array.IndexOf(TabNumbers, tabNo));
    }

    /// <param name="skill">1 batting, 2 bowling, 3 fielding.</param>
    public void ShowBoostPacks(int skill)
    {
        if (skill >= 1 && skill <= boostContents.Length)
            Choose(boostTabs, boostContents, skill - 1);
    }

    public void PreviewJerseyPack(int packNo)
    {
        CONTROLLER.BuyBoostsFromWagerRoom = false;
        // Close runs first because it blanks CurrentPage, which ReturnToPage may then set again.
        // The pack number has to be in place before the squad page is opened.
        Close();
        CloseOpener();
        jerseyPreviewID = packNo;
        MainMenuScript.SquadButton();
    }

    public void UpdateCurrency()
    {
        coinCounter.Refresh();
        tokenCounter.Refresh();
    }

    private bool Open()
    {
        if (!Connectivity.Require())
            return false;
        // Removing a handler that is not there does nothing, so this keeps a second opening from
        // registering HideMe twice.
        AndroidBack.OnBack -= HideMe;
        AndroidBack.OnBack += HideMe;
        AnalyticsController.Instance.logEvent("home_store_clicked");
        // Must come before ShowProductListUI, since GetProductList shows its loading screen and
        // errors just when the store is visible.
        panel.Visible = true;
        ShowProductListUI();
        // Tokens win if both flags are set: neither branch runs and the tab stays.
        if (shouldOpenBoostPacks && !shouldOpenTokens)
            ShowBoosts();
        else if (!shouldOpenTokens)
            ShowCoins();
        UpdateCurrency();
        return true;
    }

    private void Close()
    {
        AndroidBack.OnBack -= HideMe;
        loadingScreen.HideMe();
        panel.Visible = shouldOpenTokens = shouldOpenBoostPacks = false;
        CONTROLLER.CurrentPage = "";
    }

    private void ReturnToPage()
    {
        var (profile, training) = (MainMenuScript.ProfilePageScript, TrainingManager.instance);
        // The cases are tried in turn: the profile editor, the squad page, and failing both the
        // main menu.
        if (profile.InProfileEditor)
        {
            CONTROLLER.CurrentPage = "MyProfilePage";
            profile.StoreBlocker.Visible = false;
        }
        else if (MainMenuScript.MySquadPageScript.Node.ActiveSelf)
        {
            training.isInStore = false;
            training.Node.LocalScale = Vector3.One;
            if (TrainingManager.inTrainingPage)
                training.ShowSkillTree();
        }
        else
            MainMenuScript.ShowMe();
    }

    // The preview leads away from whichever page the store lay over.
    private void CloseOpener()
    {
        if (ReturnToLobby())
            LeaveLobby();
        else
            ReturnToPage();
        // ReturnToPage uncovers the profile editor but leaves it open, so it is closed here.
        if (MainMenuScript.ProfilePageScript.InProfileEditor)
            MainMenuScript.ProfilePageScript.HideMe();
    }

    private static void Choose(TabBar bar, Box[] contents, int chosen)
    {
        bar.Selected = chosen;
        foreach (var (index, content) in contents.Index())
            content.Visible = index == chosen;
    }

    private sealed partial class WorldState
    {
        public StoreManager instance = null!;
        public bool shouldOpenTokens;
        public bool shouldOpenBoostPacks;
        public int jerseyPreviewID;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
