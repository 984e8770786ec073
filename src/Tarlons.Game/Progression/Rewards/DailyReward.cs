namespace Tarlons.Game;

public enum CurrencyKind
{
    Coins = 1,
    Tokens,
    BattingBoosts,
    BowlingBoosts,
    FieldingBoosts,
}

/// <summary>What a day of the calendar gives: coins on days 1 to 5, with a kind of boost from day 3, and then tokens.</summary>
public readonly record struct DailyReward(int Day, int Amount, int Boosts)
{
    public CurrencyKind Kind => Day >= 6 ? CurrencyKind.Tokens : CurrencyKind.Coins;
    public CurrencyKind? BoostKind => Day is >= 3 and <= 5 ? CurrencyKind.BattingBoosts + (Day - 3) : null;

    /// <summary>From the server's configuration, where an entry is an amount, or an amount, a bar and the boosts.</summary>
    public static DailyReward Of(int day)
    {
        var entry = (CONTROLLER.DailyRewardsValue.ElementAtOrDefault(day - 1) ?? "").Split('|');
        return new(day, Number(0), Number(1));

        int Number(int position) => int.TryParse(entry.ElementAtOrDefault(position), out var number) ? number : 0;
    }

    public static ref int Balance(CurrencyKind kind) =>
        ref kind == CurrencyKind.Coins
            ? ref CONTROLLER.Coins
            : ref kind == CurrencyKind.Tokens
                ? ref CONTROLLER.Tokens
                : ref kind == CurrencyKind.BattingBoosts
                    ? ref CONTROLLER.battingBoostCount
                    : ref kind == CurrencyKind.BowlingBoosts
                        ? ref CONTROLLER.bowlingBoostCount
                        : ref CONTROLLER.fieldingBoostCount;

    public void Credit()
    {
        Balance(Kind) += Amount;
        if (BoostKind is { } boosts)
            Balance(boosts) += Boosts;
    }
}
