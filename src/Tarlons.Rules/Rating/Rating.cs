namespace Tarlons.Rules;

/// <summary>What a win is worth at one ratio of the winner's rating to the loser's.</summary>
public readonly record struct RatingSlot(int WinSR, int LossSR, int WinTokens);

/// <summary>How a match changes the two skill ratings. The result screen and the server both count with this.</summary>
public static class Rating
{
    /// <summary>The rating of a new player, below which nobody falls.</summary>
    public const int Floor = 1000;

    /// <summary>The most that a rating rises to, which five figures on a card show.</summary>
    public const int Ceiling = 99_999;

    /// <summary>What each side gains from a tie.</summary>
    public const int TieGain = 5;

    // csharpier-ignore
    public static readonly IReadOnlyList<float> Limitlist =
    [
        0.04f, 0.1f, 0.16f, 0.23f, 0.32f, 0.41f, 0.52f, 0.64f, 0.79f, 0.96f,
        1.17f, 1.44f, 1.78f, 2.23f, 2.85f, 3.76f, 5.25f, 8.09f, 15.67f, 99.99f,
    ];

    /// <summary>The ratio is taken in single precision, so that one equal to a threshold falls in that slot.</summary>
    public static bool CanBeHeld(int rating) => rating is >= Floor and <= Ceiling;

    public static float Ratio(int winner, int loser) => (float)winner / loser;

    public static RatingSlot SlotOf(double ratio)
    {
        for (int i = 0; i < Limitlist.Count; i++)
        {
            if (Limitlist[i] >= ratio)
                return new RatingSlot(100 - 5 * i, -Math.Max(1, 5 * i), 8 - (i + 2) / 3);
        }
        return new RatingSlot(1, -100, 1);
    }

    /// <summary>Low ratings climb faster.</summary>
    public static float Multiplier(int sr) =>
        sr switch
        {
            <= 2000 => 3f,
            <= 3000 => 2.4f,
            <= 4000 => 2f,
            <= 5000 => 1.6f,
            <= 6000 => 1.2f,
            _ => 1f,
        };

    /// <summary>The winner's gain before any bonus or halving.</summary>
    public static int Gain(int winner, int loser) => (int)(Multiplier(winner) * SlotOf(Ratio(winner, loser)).WinSR);

    /// <summary>The tokens that a ranked win earns.</summary>
    public static int WinTokens(int winner, int loser) => SlotOf(Ratio(winner, loser)).WinTokens;

    /// <summary>Both changes of a decisive match. The loss is negative and stops at <see cref="Floor"/>.</summary>
    public static (int Gain, int Loss) Changes(int winner, int loser, bool oneOver, int bonus = 0)
    {
        int gain = Gain(winner, loser) + bonus;
        int loss = SlotOf(Ratio(winner, loser)).WinSR;
        if (oneOver)
            (gain, loss) = ((gain + 1) / 2, (loss + 1) / 2);
        return (gain, Math.Max(-loss, Floor - loser));
    }
}
