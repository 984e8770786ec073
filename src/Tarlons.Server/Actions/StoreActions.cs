/*
 * Sells packs of coins and boosts for tokens, out of two catalogues that are built from the
 * settings at each call. The product list and the purchases read the same catalogues, so an id and
 * its price agree between them while the settings stay the same. A purchase looks up its pack by
 * id, takes the tokens and then hands over the goods; an unknown id is refused before the wallet
 * is touched.
 */
namespace Tarlons.Server;

/// <summary>The store: coins and boosts, both sold for tokens.</summary>
internal static class StoreActions
{
    private sealed record BoostPack(string Id, BoostKind Kind, int Count, int Tokens);

    public static Reply ProductList(Call call)
    {
        JsonArray Boosts(BoostKind kind) =>
            Reply.List(BoostCatalogue(call).Where(pack => pack.Kind == kind), pack => new JsonObject
            {
                ["ProductID"] = pack.Id,
                ["Cost"] = Amount(0, pack.Tokens),
            });

        var coinPacks = Reply.List(CoinCatalogue(call), entry => new JsonObject
        {
            ["ProductID"] = entry.Id,
            ["ProductName"] = entry.Pack.Name,
            ["Offer"] = entry.Pack.Offer,
            ["Reward"] = Amount(entry.Pack.Coins, 0),
            ["Cost"] = Amount(0, entry.Pack.Tokens),
        });
        return new Reply
        {
            ["Products"] = new JsonObject
            {
                ["coinpacks"] = coinPacks,
                ["battingboosters"] = Boosts(BoostKind.Batting),
                ["bowlingboosters"] = Boosts(BoostKind.Bowling),
                ["fieldingingboosters"] = Boosts(BoostKind.Fielding),
            },
        };
    }

    public static Reply BuyCoins(Call call)
    {
        // The entries are value tuples, so a miss gives a default tuple whose Pack is null, and
        // that is what the refusal catches.
        var pack = CoinCatalogue(call).FirstOrDefault(entry => entry.Id == call.Form.Raw("productid")).Pack
            ?? throw NotForSale();
        var wallet = call.User.Wallet;
        // Payment comes first, so that if it throws, no coins have been added.
        wallet.Pay(tokens: pack.Tokens);
        wallet.Credit(coins: pack.Coins);
        return new Reply { ["Reward"] = Amount(pack.Coins, 0), ["UpdatedCurrency"] = wallet.ToJson() };
    }

    public static Reply BuyBoosts(Call call)
    {
        var pack = BoostCatalogue(call).FirstOrDefault(pack => pack.Id == call.Form.Raw("productid"))
            ?? throw NotForSale();
        var wallet = call.User.Wallet;
        wallet.Pay(tokens: pack.Tokens);
        wallet.AddBoosts(pack.Kind, pack.Count);
        return new Reply { ["UpdatedCurrency"] = wallet.ToJson() };
    }

    /// <summary>
    /// Ids come from the position in the settings, the first pack being "coins1". Reordering the
    /// packs therefore changes what an id buys for a game that still shows an older list.
    /// </summary>
    private static IEnumerable<(string Id, CoinPack Pack)> CoinCatalogue(Call call) =>
        call.Settings.Store.CoinPacks.Select((pack, i) => ($"coins{i + 1}", pack));

    /// <summary>
    /// Offers each kind in each priced size. Zip pairs sizes with prices by position and stops at
    /// the shorter list, so a size without a price is not sold. A batting pack of size 5 would get
    /// the id "batting5".
    /// </summary>
    private static IEnumerable<BoostPack> BoostCatalogue(Call call) =>
        from kind in Enum.GetValues<BoostKind>()
        from pack in BoostPacks.Sizes.Zip(call.Settings.Store.BoostPackTokens, (size, tokens) => (size, tokens))
        select new BoostPack($"{kind}{pack.size}".ToLowerInvariant(), kind, pack.size, pack.tokens);

    private static JsonObject Amount(int coins, int tokens) => new() { ["coins"] = coins, ["tokens"] = tokens };

    private static Refusal NotForSale() => new("That pack is not for sale.");
}
