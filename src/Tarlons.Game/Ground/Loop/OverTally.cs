namespace Tarlons.Game;

/// <summary>The counts of an over that the crowd and the commentary follow.</summary>
public record struct OverTally(
    int Fours,
    int Sixes,
    int Wickets,
    int DotBalls,
    int NoBalls,
    int Wides,
    int FoursInARow,
    int SixesInARow
)
{
    /// <param name="codes">The over's balls as the score strip shows them: "4", "Nb6", "Wd", "W"...</param>
    public static OverTally Of(IEnumerable<string> codes) =>
        codes.Aggregate(new OverTally(), (tally, code) => tally.After(code));

    private readonly OverTally After(string code)
    {
        var next = this with { FoursInARow = 0, SixesInARow = 0 };
        return code switch
        {
            "4" or "b4" or "Nb4" => next with { Fours = Fours + 1, FoursInARow = FoursInARow + 1 },
            "6" or "Nb6" => next with { Sixes = Sixes + 1, SixesInARow = SixesInARow + 1 },
            "0" => next with { DotBalls = DotBalls + 1 },
            ['W', 'd', ..] => next with { Wides = Wides + 1 },
            ['W', ..] => next with { Wickets = Wickets + 1 },
            ['N', 'b', ..] => next with { NoBalls = NoBalls + 1 },
            _ => next,
        };
    }
}
