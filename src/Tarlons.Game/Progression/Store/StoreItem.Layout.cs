/*
 * Builds the store's tiles for coins, boosts and jerseys. The three factory methods share Create,
 * which lays out the card and assigns the item's labels, button and lock row, and then each sets
 * what differs for its kind. Prices aren't filled in here. The index passed in is the tile's place
 * on its shelf, counted from 0, and also decides its number key.
 */
namespace Tarlons.Game;

public sealed partial class StoreItem
{
    private Label packNameTxt = null!,
        bonusTxt = null!,
        rewardTxt = null!;
    private Button buyButton = null!;
    private Box rewardPoint = null!,
        buyLock = null!;

    /// <summary>
    /// This and costImg reach into the buy button, so they can be used only once Create has
    /// assigned it.
    /// </summary>
    private Label costTxt => buyButton.Caption;
    private Picture costImg => buyButton.Icon;

    /// <summary>Hidden until the catalogue has a pack for it.</summary>
    public static StoreItem CoinPack(int index)
    {
        var item = Create($"Coins {index + 1}", Picture(Art.Get($"Store/Coins{index + 1}"), 0), "Coins", index);
        item.Node.SetActive(false);
        return item;
    }

    public static StoreItem BoostPack(int type, int index)
    {
        // The index picks both the size and the picture: index 0 takes the first size and the
        // picture ending in 1.
        var (kind, size) = (GetBoostType(type), BoostPacks.Sizes[index]);
        var item = Create($"{size} {kind}", Picture(Art.Get($"Store/{kind}{index + 1}"), 0), "Boosts", index);
        (item.boostType, item.boostValue) = (type, size);
        (item.packNameTxt.Text, item.rewardTxt.Text) = ($"{kind} boosts", $"{size}");
        return item;
    }

    /// <summary>Every team owns these; the tile only leads to a look at them.</summary>
    public static StoreItem JerseyPack(JerseyList pack, int index, Action preview)
    {
        // Shows six shirts in three columns, starting at the pack's first: if First is 12, tiles
        // 12 to 17. The pack's full Count appears only as text.
        var shirts = Repeat(6, shirt => Picture(JerseyCollections.Tile(pack.First + shirt), 0).Wide().Tall());
        var item = Create(pack.Name, Grid(3, shirts).Gap(4).Grow(), "Jerseys", index);
        (item.packNameTxt.Text, item.rewardTxt.Text) = ($"{pack.Name} pack", $"{pack.Count}");
        // Sits in the lock row and takes the same number key as the tile's buy button.
        item.buyLock.Append(
            MainButton("PREVIEW", preview, Icons.Eye).WithKey(KeyOfShelf(index)).Named($"Preview {pack.Name}").Grow()
        );
        item.LockPurchase();
        return item;
    }

    /// <summary>The tiles of a shelf are alike, so each is bought by its number, counted from the left.</summary>
    private static Key KeyOfShelf(int index) => Key.Digit1 + index;

    private static StoreItem Create(string name, Box art, string unit, int index)
    {
        // The card starts empty because the buy button needs the item's MakePurchase, and the item
        // is added to the card's node. Its contents follow in Holding.
        var card = Card().Named(name).Clipped().Gap(Unit).Grow();
        var item = card.Node.Add<StoreItem>();
        var glow = Picture(Art.Get("Effects/Glow"), 0).Cover().Tint(Palette.Sky.WithAlpha(0.35f));
        item.buyButton = MainButton("", item.MakePurchase, Icons.Circle)
            .WithKey(KeyOfShelf(index))
            .Named($"Buy {name}");
        // Replaces the circle that the button was made with by the token picture; the white tint
        // leaves that picture's own colours.
        item.costImg.Size(32).Tint(Color.White).Texture = Art.Token;
        // The bonus pill at the end starts at "0" and so stays hidden until bonusTxt gets another
        // text.
        card.Holding(
            item.packNameTxt = Heading("", 28).Centred(),
            item.rewardPoint = Stack(glow, art.Wide().Tall()).Grow(),
            Column(item.rewardTxt = Figure("", 56).Centred(), Overline(unit).Centred()).Gap(0).Margin(0, 0, 0, Unit),
            item.buyButton,
            item.buyLock = Row(Icon(Icons.CheckCircle).Tint(Palette.Good), Heading("Owned", 24).Grow())
                .Gap(Unit)
                .Hidden(),
            Pill("0", out item.bonusTxt, Palette.Bad).At(Anchor.Top, 0, -66).ShownWhen(() => item.bonusTxt.Text != "0")
        );
        return item;
    }
}
