/*
 * Builds the calendar page and assigns the fields that the rest of DailyRewards works on.
 * BuildLayout makes a card for each day, and DayCard stores its labels and overlays in arrays
 * indexed by day, where SetValues and ShowMe find them. The header gets a counter for each
 * CurrencyKind, which UpdateCurrency refreshes. BuildLayout has to run before those methods, and
 * before OnStep sets the calendar's columns.
 */
namespace Tarlons.Game;

public sealed partial class DailyRewards
{
    /// <summary>
    /// Must keep the order of CurrencyKind, because PictureOf looks a kind up by its value minus 1:
    /// BowlingBoosts is 4 and finds element 3, "Boosts/Bowling".
    /// </summary>
    private static readonly string[] KindPictures =
    [
        "Coin",
        "Token",
        "Boosts/Batting",
        "Boosts/Bowling",
        "Boosts/Fielding",
    ];

    // csharpier-ignore
    private static readonly string[] DayPictures =
    [
        "Store/Coins1", "Store/Coins2", "Store/Batting2", "Store/Bowling2", "Store/Fielding2", "Store/Tokens2", "Rewards/Chest",
    ];

    // By day; element 0 is not used.
    public readonly Box[] HighlightedReward = new Box[Days + 1];
    public readonly Box[] Blockers = new Box[Days + 1];
    public readonly (Label Amount, Label Boosts)[] DailyRewardsText = new (Label, Label)[Days + 1];

    public Box MainContent = null!;

    /// <summary>The week in one row, or in two on a window too narrow for seven cards to show their height.</summary>
    private Box calendar = null!;
    public Button ClaimButton = null!;
    public Label UserName = null!;
    public Picture ProfilePicture = null!;

    /// <summary>
    /// Indexed by kind minus 1, like KindPictures, and filled by Counter through its out argument.
    /// </summary>
    private readonly CurrencyCounter[] counters = new CurrencyCounter[KindPictures.Length];
    private FlyIn flyIn = null!;

    public void BuildLayout()
    {
        ClaimButton = MainButton("CLAIM", ClaimReward, Icons.Gift).Large();
        var greeting = Column(Overline("Good to see you"), UserName = Heading("", 34)).Gap(0);
        var page = Page(
            "DAILY REWARD",
            null,
            Spacer(),
            Row(ProfilePicture = Avatar(72), greeting, Spacer(), Note("Come back every day for a bigger reward.", 20)),
            calendar = Grid(Days, Repeat(Days, index => DayCard(index + 1))).Gap(12).Margin(0, 2 * Unit),
            Actions(ClaimButton).Height(72),
            Spacer()
        );
        // GetValues returns the kinds in ascending order, so the header runs from coins to
        // fielding boosts. The same pass fills counters, which UpdateCurrency needs complete.
        page.WithoutPurse().InHeader(Array.ConvertAll(Enum.GetValues<CurrencyKind>(), Counter));
        // When a count-up ends, FlyIn calls UpdateCurrency, which replaces the plain digits of the
        // count with the text that NumberSystem makes.
        flyIn = new(page.Append(Stack().Cover()), UpdateCurrency);
        Node.Show(MainContent = page.Hidden());
    }

    private static Texture PictureOf(CurrencyKind kind) => Art.Get(KindPictures[(int)kind - 1]);

    /// <summary>
    /// The balance is passed as a function, so each refresh reads the current value and not the one
    /// from when the page was built.
    /// </summary>
    private Picture Counter(CurrencyKind kind) =>
        CurrencyCounter.Create(
            PictureOf(kind),
            () => DailyReward.Balance(kind),
            out counters[(int)kind - 1],
            tumbles: kind <= CurrencyKind.Tokens
        );

    private Picture DayCard(int day)
    {
        // The amounts can be zero because only Kind and BoostKind are read here, and both follow
        // from the day alone.
        var reward = new DailyReward(day, 0, 0);
        var amount = Amount(PictureOf(reward.Kind), out DailyRewardsText[day].Amount, 30);
        // A day without boosts still gets this row, with the main kind's picture, and it is then
        // hidden. SetValues can therefore write to both labels of any day without a test.
        var boosts = Amount(PictureOf(reward.BoostKind ?? reward.Kind), out DailyRewardsText[day].Boosts, 30);
        boosts.Visible = reward.BoostKind != null;
        HighlightedReward[day] = Plate(
                Palette.Button,
                Picture(Art.Get("Effects/Rays"), 164).At(0, 20).Tint(Palette.Gold).Spinning(20),
                Pill("TODAY", Palette.Gold).At(Anchor.Top, 0, 12)
            )
            .Cover()
            .Rounded(12)
            .Shaded(0.5f)
            .Border(Palette.Gold, 3)
            .Raised(20);
        Blockers[day] = Plate(Palette.Scrim, Icon(Icons.CheckCircle, 72).Tint(Palette.Good)).Cover().Rounded(12);
        return Card(
                HighlightedReward[day],
                Heading($"Day {day}", 30),
                Picture(Art.Get(DayPictures[day - 1]), 124).Margin(0, 12, 0, 0),
                Column(amount, boosts).Gap(2).Centred().Grow(),
                Blockers[day]
            )
            .AlignChildren(Align.Centre)
            .Pad(Unit, 22, Unit, 14)
            .Height(330);
    }
}
