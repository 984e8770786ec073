/*
 * Picks the stump-breaking clip from where the ball crosses and whether it was fast.
 */
namespace Tarlons.Game;

/// <summary>Which stump a ball knocks over.</summary>
public static class StumpFall
{
    public static string Clip(float x, bool fast)
    {
        var force = fast ? "fast" : "spin";
        // The gaps between stumps fall through to the default: 0.1 when fast gives "fastLegStump",
        // but 0.05 gives "allThreeStumps" at either pace.
        return x switch
        {
            < -0.06f => $"{force}OffStump",
            > 0.06f => $"{force}LegStump",
            > -0.03f and < 0.03f => $"{force}MidStump",
            _ => "allThreeStumps",
        };
    }
}
