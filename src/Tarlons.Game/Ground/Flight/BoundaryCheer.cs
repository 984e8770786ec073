namespace Tarlons.Game;

/// <summary>How loudly the crowd greets a boundary, from 2 to 5.</summary>
/// <param name="EndsTheOver">A legal ball, and the last of its over.</param>
/// <param name="InningsUnderWay">The batting side has faced a ball before this one.</param>
public readonly record struct BoundaryCheer(bool EndsTheOver, bool InningsUnderWay)
{
    public const int Ordinary = 3;
    private const int Loudest = 5;

    private int FirstOfItsKind => InningsUnderWay ? Ordinary : Loudest;

    public static bool ReachesMilestone(int runsBefore, int runs) =>
        (runsBefore < 50 && runsBefore + runs >= 50) || (runsBefore < 100 && runsBefore + runs >= 100);

    /// <param name="inARow">Sixes in a row, with this one.</param>
    /// <param name="earlierInOver">Sixes in the over before this one.</param>
    public int ForSix(int inARow, int earlierInOver) =>
        (EndsTheOver, inARow) switch
        {
            (true, not Loudest) when earlierInOver == 0 => Ordinary,
            (true, _) => Math.Min(inARow, Loudest),
            (false, >= 2 and <= 6) => Math.Clamp(inARow, Ordinary, Loudest),
            _ => FirstOfItsKind,
        };

    /// <param name="inOver">Fours in the over, with this one.</param>
    /// <returns>Null when the crowd has seen too many to cheer.</returns>
    public int? ForFour(int inOver, bool afterDotBall) =>
        (EndsTheOver, inOver) switch
        {
            (true, _) => Math.Min(inOver, Loudest),
            (false, 1) => FirstOfItsKind,
            (false, 2) => Ordinary,
            (false, <= 7) => Math.Min(afterDotBall ? inOver - 1 : inOver, Loudest),
            _ => null,
        };
}
