/*
 * Builds the store's page once, with its tabs, shelves, counters, loading screen and fly-in layer,
 * and leaves it hidden until Open shows it. The fields set here are used by the other methods of
 * the class, so BuildLayout has to run before any of them, IsShown included. Tabs and shelves are
 * matched by position, so a change of order in one must be made in the other.
 */
namespace Tarlons.Game;

public sealed partial class StoreManager
{
    private const int CoinPacks = 4;
    private const float ShelfHeight = 520;

    public LoadingScreenTab loadingScreen = null!;

    private PageView panel = null!;
    private TabBar tabs = null!,
        boostTabs = null!;
    private Box productContent = null!,
        boosterContent = null!,
        jerseyContent = null!;
    private Box[] boostContents = [];
    private StoreItem[] productItemList = [];
    private StoreItem[][] boostLists = [];
    private CurrencyCounter coinCounter = null!,
        tokenCounter = null!;
    private FlyIn flyIn = null!;

    public void BuildLayout()
    {
        // The order must match TabNumbers and the contents listed in ShowTab, because the selected
        // tab is found by its index.
        tabs = Tabs(
            Tab("COINS", ShowCoins, Icons.HandCoin),
            Tab("BOOSTS", ShowBoosts, Icons.LightningBolt),
            Tab("JERSEYS", ShowJerseys, Icons.TshirtCrew)
        );
        productItemList = Repeat(CoinPacks, StoreItem.CoinPack);
        // The first entry of Packs is left out, since a jerseyPreviewID of 0 means no preview.
        // Index 0 thus shows Packs[1] and previews pack 1.
        var jerseyPackList = Repeat(JerseyCollections.Packs.Length - 1, index =>
            StoreItem.JerseyPack(JerseyCollections.Packs[index + 1], index, () => PreviewJerseyPack(index + 1))
        );

        // The counters wait for the coins to land, so they are the store's own and not the header's.
        panel = Page(
                "STORE",
                HideMe,
                productContent = Shelf(productItemList),
                boosterContent = Boosts().Hidden(),
                jerseyContent = Shelf(jerseyPackList).Hidden()
            )
            .WithoutPurse()
            .InHeader(
                tabs,
                CurrencyCounter.Create(Art.Coin, () => CONTROLLER.Coins, out coinCounter),
                CurrencyCounter.Create(Art.Token, () => CONTROLLER.Tokens, out tokenCounter)
            );
        loadingScreen = panel.Body.Justify(Align.Centre).Append(LoadingScreenTab.Create());
        // UpdateCurrency is handed over as the callback, which is how the counters catch up after
        // a fly-in.
        flyIn = new FlyIn(panel.Append(Stack().Named("animationContainer").Cover()), UpdateCurrency);
        Node.Show(panel.StartHidden());
    }

    private Box Boosts()
    {
        // Read by kind index, so there must be a counter for each BoostKind name, in the same
        // order.
        Func<int>[] held =
        [
            () => CONTROLLER.battingBoostCount,
            () => CONTROLLER.bowlingBoostCount,
            () => CONTROLLER.fieldingBoostCount,
        ];
        var kinds = Enum.GetNames<BoostKind>();
        // Indexes start at 0 and boost types at 1, hence kind + 1: the first tab, index 0, opens
        // type 1, batting.
        boostTabs = Tabs(Repeat(kinds.Length, kind => Tab(kinds[kind], () => ShowBoostPacks(kind + 1))));
        boostLists = Repeat(kinds.Length, kind =>
            Repeat(BoostPacks.Sizes.Count, index => StoreItem.BoostPack(kind + 1, index))
        );
        // A shelf for each kind; ShowBoostPacks shows one and hides the others.
        boostContents = Array.ConvertAll(boostLists, Shelf);
        var stock = Repeat(kinds.Length, kind =>
            Row(Picture(Art.Get($"Boosts/{kinds[kind]}"), 36), Heading().Following(() => $"{held[kind]()}")).Gap(6)
        );
        return Column(Row(boostTabs, Spacer(), Overline("You have"), stock), boostContents).Gap(2 * Unit);
    }

    private static Box Shelf(StoreItem[] items) => Row(items).Gap(20).Height(ShelfHeight);
}
