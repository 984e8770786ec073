/*
 * Fills a store tile from the server's catalogue and carries a purchase from question to receipt.
 * MakePurchase asks, ConfirmPurchase sends the request, and ParsePurchase takes the reply and
 * hands it to ParseBooster or ParseCoins. A catalogue entry must be shown first, since ShowPrice
 * sets both the product ID that is sent and the price that is logged. A boostValue of 1 or more
 * makes the tile a boost pack, which changes the question, the server action and the handling of
 * the reply.
 */
namespace Tarlons.Game;

/// <summary>One pack in the store, and its purchase for tokens.</summary>
public sealed partial class StoreItem : Component
{
    private const int TooFewTokens = 2;

    public string productID = "";

    /// <summary>How many boosts the pack holds; 0 for a coin pack.</summary>
    public int boostValue;

    /// <summary>1 batting, 2 bowling, 3 fielding.</summary>
    public int boostType;

    private int price;

    private static StoreManager Store => StoreManager.instance;
    private bool IsBoostPack => boostValue >= 1;
    private string Boosts => $"{boostValue} {GetBoostType(boostType)} boosts";

    /// <summary>
    /// Enum.GetName gives null for a number that no BoostKind has, and that becomes an empty text
    /// here.
    /// </summary>
    public static string GetBoostType(int type) => Enum.GetName((BoostKind)type) ?? "";

    public void ShowCoinPack(Json pack)
    {
        // The currency is paid in whichever coin the pack does not give: a coin reward of "0"
        // means it gives tokens and costs coins, and anything else means it gives coins and costs
        // tokens.
        var (gives, takes) = pack["Reward"]["coins"].Text == "0" ? ("tokens", "coins") : ("coins", "tokens");
        packNameTxt.Text = pack["ProductName"].Text;
        bonusTxt.Text = pack["Offer"].Text;
        rewardTxt.Text = Grouped(pack["Reward"][gives].Int);
        ShowPrice(pack, takes);
        Node.SetActive(true);
    }

    /// <summary>
    /// The catalogue supplies just the ID and price here; the size and kind come from boostValue
    /// and boostType.
    /// </summary>
    public void ShowBoostPack(Json pack) => ShowPrice(pack, "tokens");

    public void LockPurchase() => (buyButton.Visible, buyLock.Visible) = (false, true);

    public void UnLockPurchase() => (buyButton.Visible, buyLock.Visible) = (true, false);

    public void MakePurchase()
    {
        // UpdateCoins later starts its fly-in from this point, so it has to be set before the
        // purchase completes.
        Store.currencySpawnPoint = rewardPoint;
        if (!Connectivity.Require(message: "No Internet Connection"))
            return;
        var question = IsBoostPack ? $"Purchase {Boosts} ?" : $"Purchase {rewardTxt.Text} Coins?";
        PopUpManager.instance.ShowPopUp("", question, "Yes", "No", ConfirmPurchase);
    }

    public void ConfirmPurchase()
    {
        Store.loadingScreen.ShowMe();
        StoreManager
            .Call(IsBoostPack ? "BuyBoost" : "BuyProduct")
            .With("productid", productID)
            .ExplainingErrors()
            .Send(ParsePurchase, ParsePurchase);
    }

    private void ParsePurchase(HVWebResponse reply)
    {
        Store.loadingScreen.HideMe();
        // Without a usable answer nothing is applied or logged; the loading screen has already
        // gone.
        if (!reply.IsAnswered || reply.statusCode == 0)
            return;
        CurrencyReply.Apply(reply, withBoosts: IsBoostPack);
        if (IsBoostPack)
            ParseBooster(reply);
        else
            ParseCoins(reply);
        // A refusal has had its pop-up by now and must not be logged as a sale.
        if (!reply.Ok)
            return;
        AnalyticsController.Instance.logEvent("Store", "StoreEvent", productID + "_PurchaseSuccess");
        AnalyticsController.Instance.LogEventCoinsToken(price, Type: 2, Increase: false);
    }

    private static void ParseCoins(HVWebResponse reply)
    {
        var bought = CONTROLLER.NumberSystem(reply["Reward"]["coins"].Int);
        if (reply.Ok)
            PopUpManager.instance.ShowPopUp("", $"You've purchased {bought} Coins", "OK", Store.UpdateCoins);
        else
            PopUpManager.instance.ShowPopUp("", "You need more Tokens! Buy some now? ", "Yes", "No", null);
    }

    private void ParseBooster(HVWebResponse reply)
    {
        if (reply.statusCode == TooFewTokens)
            PopUpManager.instance.ShowPopUp("STORE", PopupTexts.GetMessage("InsufficientTokensBuy"), "YES", "NO", null);
        if (!reply.Ok)
            return;
        PopUpManager.instance.ShowPopUp("STORE", $"You've successfully purchased {Boosts}!", "OK");
        // Boosts have no fly-in to refresh the counters when it lands, so they are refreshed at
        // once.
        Store.UpdateCurrency();
    }

    private void ShowPrice(Json pack, string currency)
    {
        (productID, price) = (pack["ProductID"].Text, pack["Cost"][currency].Int);
        (costTxt.Text, costImg.Texture) = (Grouped(price), currency == "coins" ? Art.Coin : Art.Token);
    }

    private static string Grouped(int amount) => amount.ToString("#,##0");
}
