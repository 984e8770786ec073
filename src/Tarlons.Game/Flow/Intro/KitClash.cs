namespace Tarlons.Game;

/// <summary>Keeps two teams from taking the field in the same kit, or in kits that look alike.</summary>
public static class KitClash
{
    private const int LastStockPattern = 8;
    private const float TooClose = 0.1f;

    /// <summary>A twelfth of the wheel: the turns of a kit's hues tried, nearest first, to tell it apart.</summary>
    private const int HueSteps = 12;

    /// <summary>Changes the first team's kit if need be, the same way on every device.</summary>
    public static void Settle(PlayingTeamInfo changing, PlayingTeamInfo other)
    {
        SettleSamePattern(changing, other);
        if (KitLikeness.LookAlike(Worn(changing), Worn(other)))
            Wear(changing, Unlike(changing, Worn(other)));
    }

    public static Kit Worn(PlayingTeamInfo team) => new(team.patternType, team.uniformColor);

    /// <summary>
    /// Dresses a team in its own first kit again after a match that changed it: the user's record is also the one that
    /// the team's pages show and save.
    /// </summary>
    public static void GiveBack(PlayingTeamInfo team)
    {
        if (team.PrimaryPatternType >= 1)
            (team.patternType, team.uniformColor) = (team.PrimaryPatternType, team.PrimaryUniformColor);
    }

    private static void SettleSamePattern(PlayingTeamInfo changing, PlayingTeamInfo other)
    {
        if (changing.patternType != other.patternType)
            return;
        if (changing.patternType <= LastStockPattern)
        {
            (changing.uniformColor, changing.patternType) = (
                changing.SecondaryUniformColor,
                changing.SecondaryPatternType
            );
            return;
        }
        if (MathF.Abs(changing.uniformColor - other.uniformColor) <= TooClose)
            changing.uniformColor += changing.uniformColor > TooClose ? -TooClose : TooClose;
    }

    /// <summary>
    /// The team's second kit, else its kit with its hues turned as little as will do, else the first stock pattern
    /// that will: a grey or black shirt has no hue to turn.
    /// </summary>
    private static Kit Unlike(PlayingTeamInfo team, Kit other)
    {
        var worn = Worn(team);
        var turns = Enumerable
            .Range(1, HueSteps / 2)
            .SelectMany(step => new[] { step, -step })
            .Select(step => worn with { Hue = Wrapped(worn.Hue + (float)step / HueSteps) });
        var stock = Enumerable.Range(1, Kit.Patterns).Select(pattern => new Kit(pattern));
        return new[] { new Kit(team.SecondaryPatternType, team.SecondaryUniformColor) }
            .Concat(turns)
            .Concat(stock)
            .Where(kit => kit.Pattern >= 1 && kit.Pattern <= Kit.Patterns)
            .FirstOrDefault(kit => !KitLikeness.LookAlike(kit, other), worn);
    }

    private static void Wear(PlayingTeamInfo team, Kit kit) =>
        (team.patternType, team.uniformColor) = (kit.Pattern, kit.Hue);

    private static float Wrapped(float hue) => hue - MathF.Floor(hue);
}
