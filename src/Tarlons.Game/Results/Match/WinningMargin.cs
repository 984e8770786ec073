namespace Tarlons.Game;

/// <summary>What a match was won by: runs for the side that set the target, wickets in hand for the side that chased it.</summary>
public readonly record struct WinningMargin(int Amount, bool InRuns)
{
    public static WinningMargin Of(bool winnerBattedFirst, int lead, int winnersWicketsLost) =>
        new(winnerBattedFirst ? lead : CONTROLLER.totalWickets - winnersWicketsLost, winnerBattedFirst);

    /// <summary>As the match history has it: "3 WKTS".</summary>
    public string Short => Counting(InRuns ? " RUN" : " WKT");

    public override string ToString() => Counting(InRuns ? " RUN" : " WICKET");

    private string Counting(string unit) => Amount + unit + (Amount < 2 ? "" : "S");
}
