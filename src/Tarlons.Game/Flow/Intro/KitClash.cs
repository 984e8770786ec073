namespace Tarlons.Game;

/// <summary>Keeps two teams from taking the field in the same kit.</summary>
public static class KitClash
{
    private const int LastStockPattern = 8;
    private const float TooClose = 0.1f;

    /// <summary>Changes the first team's kit if need be. Tells whether it now wears its second pattern.</summary>
    public static bool Settle(PlayingTeamInfo changing, PlayingTeamInfo other)
    {
        if (changing.patternType != other.patternType)
            return false;
        if (changing.patternType <= LastStockPattern)
        {
            (changing.uniformColor, changing.patternType) = (
                changing.SecondaryUniformColor,
                changing.SecondaryPatternType
            );
            return true;
        }
        if (MathF.Abs(changing.uniformColor - other.uniformColor) <= TooClose)
            changing.uniformColor += changing.uniformColor > TooClose ? -TooClose : TooClose;
        return false;
    }
}
