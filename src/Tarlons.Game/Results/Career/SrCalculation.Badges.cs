namespace Tarlons.Game;

// League badges.
public sealed partial class SrCalculation
{
    // Where a badge stands, which decides the size of a tier number that layout has left open.
    public const int OnPage = 0;
    public const int InFriendRow = 1;
    public const int InHistoryRow = 2;

    /// <summary>A badge with its tier number, for <see cref="GetBadge"/> to fill.</summary>
    public static Picture Badge(float size, out Picture badge, out Picture number)
    {
        number = Picture(null, 0).Cover().Margin(size * 0.27f, size * 0.83f, size * 0.27f, 0);
        return badge = Picture(null, size).Named(nameof(Badge)).Holding(number);
    }

    /// <summary>A rating beside its badge, for a row that never changes.</summary>
    public static Box BadgedRating(int SR, float size)
    {
        var row = Row(Badge(size, out var badge, out var number), Figure($"{SR}", size / 2)).Gap(Unit);
        instance.GetBadge(badge, number, SR);
        return row;
    }

    public void GetBadge(Picture SrBG, Picture NumberBG, int SR, int Type = OnPage)
    {
        var rank = RankLadder.RankOf(SR);
        (SrBG.Visible, SrBG.Texture) = (true, Art.Get($"Badges/{rank.Badge}"));
        NumberBG.Visible = rank.Tier > 0;
        if (rank.Tier == 0)
            return;
        NumberBG.Texture = Art.Get($"Badges/{rank.Tier}");
        if (!NumberBG.FillsWidth)
            NumberBG.Size = NumberSize(rank.Tier, Type);
    }

    public void GetCurrentBadge(Picture SrBG, Picture NumberBG, int SR) => GetBadge(SrBG, NumberBG, SR);

    public void GetCurrentBadge(Picture SrBG, Picture NumberBG, Label badgeName, int SR)
    {
        GetBadge(SrBG, NumberBG, SR);
        badgeName.Text = GetRankName(SR);
    }

    public void GetPromotionBadge(Picture SrBG, Picture NumberBG, Label badgeName, int SR) =>
        ShowNeighbour(SrBG, NumberBG, badgeName, SR, RankLadder.RankWidth);

    public void GetDemotionBadge(Picture SrBG, Picture NumberBG, Label badgeName, int SR) =>
        ShowNeighbour(SrBG, NumberBG, badgeName, SR, -RankLadder.RankWidth);

    // Past either end of the ladder there is no badge, and the name is the rating's own.
    private void ShowNeighbour(Picture badge, Picture number, Label name, int sr, int step)
    {
        sr = Math.Clamp(sr, Rating.Floor, RankLadder.Top);
        GetCurrentBadge(badge, number, name, sr + step);
        if (RankLadder.RankOf(sr + step) == RankLadder.RankOf(sr))
            badge.Visible = number.Visible = false;
    }

    private static Vector2 NumberSize(int tier, int type) =>
        (tier, type) switch
        {
            (_, InHistoryRow) => new(40, 14),
            (1, _) => new(26, 24),
            (2, _) => new(54, 24),
            (_, InFriendRow) => new(63, 19),
            _ => new(82, 24),
        };
}
