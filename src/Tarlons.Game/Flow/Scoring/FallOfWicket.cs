namespace Tarlons.Game;

/// <summary>What a wicket writes on the scorecard, and where it leaves the batsmen.</summary>
public static class FallOfWicket
{
    public const string NotOut = "not out";

    /// <summary>The card's two columns; a null one stays as it was.</summary>
    /// <param name="fielder">The catcher, keeper or thrower; null when the bowler caught it, or nobody threw.</param>
    public static (string? Status, string? Status1) Texts(int wicketType, string bowler, string? fielder) =>
        (wicketType, fielder) switch
        {
            (WicketTypes.Bowled, _) => (" ", "b " + bowler),
            (WicketTypes.LegBefore, _) => ("lbw ", "b " + bowler),
            (WicketTypes.Caught, null) => (" ", "c & b " + bowler),
            (WicketTypes.Caught, _) => ("c " + fielder, "b " + bowler),
            (WicketTypes.RunOut, null) => ("run out", " "),
            (WicketTypes.RunOut, _) => ($"run out ({fielder})", " "),
            (WicketTypes.CaughtBehind, _) => ("ct behind b " + bowler, null),
            (WicketTypes.Stumped, _) => ("st " + fielder, "b " + bowler),
            _ => (null, null),
        };

    /// <summary>The pair after a wicket: the survivor and the newcomer.</summary>
    public static (int Striker, int NonStriker) Ends(
        int striker,
        int nonStriker,
        int batsmanOut,
        int newcomer,
        bool newcomerOnStrike
    )
    {
        if (batsmanOut != striker && batsmanOut != nonStriker)
            return (striker, nonStriker);
        var survivor = batsmanOut == striker ? nonStriker : striker;
        return newcomerOnStrike ? (newcomer, survivor) : (survivor, newcomer);
    }
}
