namespace Tarlons.Game;

/// <summary>The list of a selection page, which unfolds row by row whenever the page opens.</summary>
public abstract class SelectionList : Component
{
    public PickRow[] Rows = [];

    protected override void OnEnable() => MatchUi.Reveal(Node, Rows.Select(row => row.Plate), 0.04f);

    protected override void OnDisable() => Tween.KillAll(Node);
}

/// <summary>The eleven batsmen.</summary>
public sealed class BattingListTab : SelectionList;

/// <summary>The bowlers, of whom each side has its own number.</summary>
public sealed class BowlersTab : SelectionList
{
    public void ImageChanger(int NoOfBowlers)
    {
        foreach (var (index, row) in Rows.Index())
            row.Plate.Visible = index < NoOfBowlers;
    }
}
