namespace Tarlons.Game;

// The card's own choice of a bowler. It is never published: in play the selection page decides.
public sealed partial class BowlingScoreCard
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    // Rows of the card: the chosen bowler's, and the last over's.
    public int currentBowler = -1;
    public int lastBowlerIndex = -1;

    /// <summary>The position in his side of the bowler who was on when the card was last shown.</summary>
    public int LastBowlerIndex;

    private BowlerRota Rota => BowlerRota.OfBowlingSide(GameModelScript.BowlersIndexArray, lastBowlerIndex);

    public void setBowlerAction() => BowlingActions.Deal(CONTROLLER.PlayingTeamList[1]);

    public void GetBowlersInTeam(int teamID) =>
        GameModelScript.BowlersIndexArray = BowlerRota.RowsOf(CONTROLLER.PlayingTeamList[teamID]);

    public void OverCompleted()
    {
        var rota = Rota;
        for (var row = 0; row < rota.Bowlers.Count; row++)
            rows[row].State = rota.MayBowl(row) ? RowState.Normal : RowState.Inactive;
        GetRandomBowler();
    }

    public void GetRandomBowler()
    {
        var rota = Rota;
        var forced =
            rota.Bowlers.Count > BowlerRota.SmallAttack ? null
            : CONTROLLER.PowerPlay ? rota.Overdue(CONTROLLER.oversSelectedIndex)
            : rota.Freshest();
        currentBowler = forced ?? Dice.Pick(rota.Candidates());
        if (forced is not null)
            Array.ForEach(rows, row => row.State = RowState.Inactive);
        rows[currentBowler].State = RowState.Active;
    }

    public void SetBowlerIndex() => lastBowlerIndex = currentBowler;

    public void SetCurrentBowler(int row) => currentBowler = row;

    public void InningsCompleted() => Array.ForEach(rows, row => row.State = RowState.Normal);

    public void RestartGame()
    {
        currentBowler = GameModelScript.BowlersIndexArray.IndexOf(CONTROLLER.CurrentBowlerIndex);
        ResartGemeSpec();
    }

    public void ResartGemeSpec()
    {
        UpdateScoreCard();
        SetBowlerIndex();
    }

    public void SelectCurrentBowlerIndex() =>
        GameModelScript.BringOnBowler(GameModelScript.BowlersIndexArray[currentBowler], LastBowlerIndex);
}
