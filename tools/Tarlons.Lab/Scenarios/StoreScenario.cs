/*
 * Takes one simulated player through the shop: it notes coins, tokens and bowling boosts, makes
 * purchases by clicking labels, and compares the counts with the server's purse and with sums
 * worked out in the test. The steps share one account and run in a fixed order, so later sums rest
 * on earlier purchases. Jersey previews, a visit from the room list and a match that spends a
 * boost follow. The daily claims come last; they belong to the second scenario, which also runs
 * alone with a new player.
 */
namespace Tarlons.Lab;

/// <summary>Purchases that succeed, lack tokens or go unanswered. The balances on screen stay the server's.</summary>
public sealed class StoreScenario : Scenario
{
    public override string Name => "store";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        var (coins, tokens, boosts) = Wallet(asha);
        asha.Click("Store");
        asha.Shot("coins", once: "Buy Coins 2");

        asha.Click("Buy Coins 2");
        asha.Expect("Purchase 2,750 Coins?");
        // The button is located once and its place clicked twice, so the second click does not
        // depend on the label still being there. Both clicks together may send only one
        // BuyProduct.
        var yes = asha.Locate("YES");
        asha.ClickAt(yes);
        asha.ClickAt(yes);
        asha.Until(() => CONTROLLER.Tokens < tokens);
        asha.Click("OK");
        asha.Expect($"{coins + 2750:#,##0}");
        Check.Equal(1, asha.Http.Actions.Count(action => action == "BuyProduct"));
        asha.PurseAgreesWithServer(lab);

        Buy(asha, "Coins 4", "You need more Tokens!", "NO");
        asha.Click("BOOSTS");
        asha.Click("Bowling");
        asha.Shot("boosts");
        Buy(asha, "40 Bowling", "You've successfully purchased 40 Bowling boosts!", "OK");
        asha.PurseAgreesWithServer(lab);
        asha.Click("Fielding");
        Buy(asha, "40 Fielding", asha.Read(() => PopupTexts.GetMessage("InsufficientTokensBuy")), "NO");
        // BuyBoost now gets no reply, so the purchase has to end in the time-out notice. The fault
        // is lifted before the purse is compared.
        asha.Http.Interfere = Faults.On("BuyBoost", SimulatedHttp.Silence);
        Buy(asha, "5 Fielding", "TIMED OUT", "OK");
        asha.Http.Interfere = null;
        asha.PurseAgreesWithServer(lab);
        asha.Press(Key.Escape);
        asha.AwaitHub();

        // Two purchases went through, for 50 and 28 tokens: 78 tokens are gone, against 2,750
        // coins and 40 bowling boosts. The refused and unanswered ones must have cost nothing.
        var expected = (coins + 2750, tokens - 50 - 28, boosts + 40);
        Check.Equal(expected, Wallet(asha));
        RestartWithoutCatalogue(asha);
        Check.Equal(expected, Wallet(asha));
        PreviewJerseys(asha);
        VisitFromWagerRoom(asha);
        SpendBoostInMatch(lab, asha);
        DailyRewardsScenario.CollectTheWeek(lab, asha);
    }

    private static (int Coins, int Tokens, int Boosts) Wallet(Device device) =>
        device.Read(() => (CONTROLLER.Coins, CONTROLLER.Tokens, CONTROLLER.bowlingBoostCount));

    /// <summary>
    /// The outcome may be a success, a refusal or a time-out, hence the wait of up to 60 seconds;
    /// the answer is the button that closes that popup.
    /// </summary>
    private static void Buy(Device device, string pack, string outcome, string answer)
    {
        device.Click($"Buy {pack}");
        device.Click("YES");
        device.Expect(outcome, 60);
        device.Click(answer);
    }

    private static void RestartWithoutCatalogue(Device asha)
    {
        // With the product list refused, the click on Store has to end at the hub. The fault is
        // lifted before returning, as later steps open the store again.
        asha.Http.Interfere = Faults.Answering("GetProductList", """{"status":0}""");
        asha.Restart();
        asha.AwaitHub();
        asha.Click("Store");
        asha.AwaitHub();
        asha.Http.Interfere = null;
    }

    private static void VisitFromWagerRoom(Device asha)
    {
        asha.Click("PLAY");
        asha.Click("UNRANKED");
        asha.Click("Buy boosts");
        asha.Locate("Buy 5 Batting");
        asha.Click("Back");
        asha.Locate("UNRANKED");
        asha.Click("Back");
        asha.AwaitHub();
    }

    private static void SpendBoostInMatch(Simulation lab, Device asha)
    {
        var (ben, held) = (lab.AddDevice("Ben"), Wallet(asha).Boosts);
        ben.ReachHub();
        lab.FindMatch(asha, ben);
        // She bowls first, so the bowling controls reach her in the first innings, where the B key
        // can spend the boost.
        asha.PlayBy(() => new MatchBot(0.6f) { BatsFirst = false, Skips = true });
        ben.PlayBy(() => new MatchBot(0.6f) { BatsFirst = true, Skips = true });
        asha.Until(() => MultiplayerManager.Instance.GameModelScript.action == MatchAction.BowlingInterface, 120);
        asha.Press(Key.B);
        // The batsman's device plays the ball with the bowler's boost as well.
        ben.Until(() => CONTROLLER.isBowlingBoosted && !CONTROLLER.isBattingBoosted, 10);
        lab.PlayToResult(asha, ben);
        asha.LeaveResult();
        Check.Equal(held - 1, Wallet(asha).Boosts);
    }

    private static void PreviewJerseys(Device asha)
    {
        asha.Click("Store");
        asha.Click("JERSEYS");
        asha.Shot("jerseys");
        asha.Click("Preview League");
        asha.Locate("Jersey 9");
        asha.Click("Back");
        asha.AwaitHub();
    }
}

/// <summary>A user who comes back every day collects the whole calendar, and the server agrees with what he is shown.</summary>
public sealed class DailyRewardsScenario : Scenario
{
    public override string Name => "daily-rewards";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        CollectTheWeek(lab, asha);
    }

    /// <summary>Comes back on each of the six days after the first, and is paid for each as the calendar says.</summary>
    public static void CollectTheWeek(Simulation lab, Device asha)
    {
        var (coins, tokens) = Purse();
        for (var day = 2; day <= 7; day++)
        {
            lab.SkipTime(TimeSpan.FromDays(1));
            asha.Restart();
            asha.Click("CLAIM");
            asha.AwaitHub();
            asha.PurseAgreesWithServer(lab);
        }
        // Six claims, for days 2 to 7, come to 200 + 900 = 1,100 coins and 35 tokens.
        var expected = (coins + 200 + 3 * 300, tokens + 10 + 25);
        Check.Equal(expected, Purse());
        // Another start on the same day must pay nothing more.
        asha.Restart();
        asha.AwaitHub();
        Check.Equal(expected, Purse());

        (int, int) Purse() => asha.Read(() => (CONTROLLER.Coins, CONTROLLER.Tokens));
    }
}
