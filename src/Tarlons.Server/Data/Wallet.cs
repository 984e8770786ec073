using System.ComponentModel.DataAnnotations.Schema;

namespace Tarlons.Server;

/// <summary>A user's balances. They change only through these methods, so none goes below zero or overflows.</summary>
[ComplexType]
internal sealed class Wallet
{
    private const int Most = 2_000_000_000;

    public int Coins { get; private set; }
    public int Tokens { get; private set; }
    public int BattingBoosts { get; private set; }
    public int BowlingBoosts { get; private set; }
    public int FieldingBoosts { get; private set; }

    // Match winnings of one week, for the leaderboard.
    public int WinningsWeek { get; private set; }
    public int Winnings { get; private set; }

    public void Credit(int coins = 0, int tokens = 0) => (Coins, Tokens) = (Sum(Coins, coins), Sum(Tokens, tokens));

    /// <summary>Credits what a match has earned and counts the coins towards this week's winnings.</summary>
    public void Win(DateTime now, int coins, int tokens = 0)
    {
        Credit(coins, tokens);
        (Winnings, WinningsWeek) = (Sum(WinningsAt(now), coins), WeekOf(now));
    }

    public int WinningsAt(DateTime now) => WinningsAt(WinningsWeek, Winnings, now);

    /// <summary>The winnings counted in a week, as they stand in another week.</summary>
    public static int WinningsAt(int week, int winnings, DateTime now) => week == WeekOf(now) ? winnings : 0;

    /// <summary>Takes a price, or refuses the action.</summary>
    public void Pay(int coins = 0, int tokens = 0)
    {
        if (coins > Coins || tokens > Tokens)
        {
            var refusal = new Refusal(
                $"You do not have enough {(coins > Coins ? "coins" : "tokens")}.",
                Status.TooPoor
            );
            refusal.Details["UpdatedCurrency"] = ToJson();
            throw refusal;
        }
        Credit(-coins, -tokens);
    }

    /// <summary>Adds boosts or, with a negative count, uses up to that many.</summary>
    public void AddBoosts(BoostKind kind, int count)
    {
        if (kind == BoostKind.Batting)
            BattingBoosts = Sum(BattingBoosts, count);
        else if (kind == BoostKind.Bowling)
            BowlingBoosts = Sum(BowlingBoosts, count);
        else
            FieldingBoosts = Sum(FieldingBoosts, count);
    }

    public JsonObject ToJson() =>
        new()
        {
            ["coins"] = Coins,
            ["tokens"] = Tokens,
            ["battingBoost"] = BattingBoosts,
            ["bowlingBoost"] = BowlingBoosts,
            ["fieldingBoost"] = FieldingBoosts,
        };

    private static int Sum(int balance, int change) => (int)Math.Clamp((long)balance + change, 0, Most);

    // Day zero was a Monday, so weeks run from Monday to Sunday.
    private static int WeekOf(DateTime time) => DateOnly.FromDateTime(time).DayNumber / 7;
}
