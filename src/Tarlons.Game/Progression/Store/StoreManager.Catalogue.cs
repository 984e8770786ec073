/*
 * Loads the catalogue, shares it out among the tiles and keeps its text in CONTROLLER.storeJson
 * for later openings. ShowProductListUI draws from that text if there is any, and otherwise asks
 * the server through GetProductList, whose reply comes back by way of ParseProductList to
 * ShowProductList. The tiles must have been built by BuildLayout before a list is shown.
 */
namespace Tarlons.Game;

// What is on sale, which is fetched once for each login, and the coins that fly in after a purchase.
public sealed partial class StoreManager
{
    /// <summary>
    /// Zip pairs these keys with boostLists by position, so they must stay in the order batting,
    /// bowling, fielding.
    /// </summary>
    private static readonly string[] BoostLists = ["battingboosters", "bowlingboosters", "fieldingingboosters"];

    /// <summary>Where the pieces of a fly-in start.</summary>
    public Box currencySpawnPoint = null!;

    /// <summary>The form of every request that the store makes.</summary>
    public static ServerCall Call(string action) =>
        new ServerCall(action).With("platform", "Android").With("sv", 1).For(instance);

    public void ShowProductListUI()
    {
        if (CONTROLLER.storeJson != "")
            ShowProductList(CONTROLLER.storeJson);
        else if (Connectivity.Require())
            GetProductList();
    }

    public void GetProductList()
    {
        var call = Call("GetProductList");
        // With the store closed this is a background fetch, so it shows neither a loading screen
        // nor errors.
        if (IsShown)
            loadingScreen.ShowMe();
        (IsShown ? call.ExplainingErrors() : call.Silently()).Send(ParseProductList, ParseProductList);
    }

    public void ShowProductList(string jsonData)
    {
        var products = Json.Parse(jsonData)["GetProductList"]["Products"];
        // Zip stops at the shorter side: with four tiles and three packs, the fourth tile is left
        // as it was.
        foreach (var (tile, pack) in productItemList.Zip(products["coinpacks"]))
            tile.ShowCoinPack(pack);
        foreach (var (tiles, list) in boostLists.Zip(BoostLists))
        foreach (var (tile, pack) in tiles.Zip(products[list]))
            tile.ShowBoostPack(pack);
        // Stored last, so that a reply which throws while being read is not kept for the next
        // opening.
        CONTROLLER.storeJson = jsonData;
    }

    public void UpdateCoins() => Run(flyIn.Play(coinCounter, currencySpawnPoint.ScreenPosition));

    public void UpdateTokens() => Run(flyIn.Play(tokenCounter, currencySpawnPoint.ScreenPosition));

    private void ParseProductList(HVWebResponse reply)
    {
        var hasFailed = !reply.IsAnswered || reply.statusCode == 0;
        if (!hasFailed)
            ShowProductList(reply.jsonData);
        // The user may have left before the reply came; the list is kept, but there is no page to
        // close.
        if (!IsShown)
            return;
        loadingScreen.HideMe();
        if (!hasFailed)
            return;
        // HideMe would do nothing while a pop-up is open, so the store is closed directly.
        Close();
        if (!ReturnToLobby())
            ReturnToPage();
    }
}
