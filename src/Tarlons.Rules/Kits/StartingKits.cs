namespace Tarlons.Rules;

/// <summary>
/// A new team plays in the first or the second pattern, its hues turned round the wheel to its flag's colour. A kit's hue
/// is a turn of its pattern's own colours, so the turn that gives a colour depends on the pattern.
/// </summary>
public static class StartingKits
{
    /// <summary>The hues, from 0 to 1, of the main colours of patterns 1 and 2 as they are painted.</summary>
    public static readonly double[] PatternHues = [0.6015, 0.0703];

    /// <summary>
    /// The turn, to two places as squads keep it, that brings a starting pattern's main colour to a hue. A team's store
    /// takes a hue of 0 for one never set, so the turn is never 0.
    /// </summary>
    public static double TurnTo(int pattern, double hue)
    {
        var turn = ((hue - PatternHues[pattern - 1]) % 1 + 1) % 1;
        return Math.Clamp(Math.Round(turn, 2), 0.01, 0.99);
    }
}
