namespace Tarlons.Lab;

/// <summary>Answers the pages between the balls: the toss, the selections, the cards and the offers of a review.</summary>
internal sealed class Captain(Seat seat, MatchBot orders) : Player(seat)
{
    /// <summary>Long enough for a page to unfold, and for the room to answer a click.</summary>
    private const float SecondsToThink = 1.2f;

    private float decidesAt;

    private GameModel Hub => Ground.GameModelScript;

    private Action? Decision =>
        Hub.PreTossScript.IsVisible ? () => Use(Chance(0.5f) ? "HEADS" : "TAILS")
        : Hub.PostTossScript.IsVisible ? () => Use(orders.BatsFirst ?? Chance(0.5f) ? "BAT" : "BOWL")
        : Hub.BatsmanSelectionScript.IsVisible ? () => Choose(Hub.BatsmanSelectionScript, orders.PicksBatsman)
        : Hub.BowlerSelectionScript.IsVisible ? () => Choose(Hub.BowlerSelectionScript, orders.PicksBowler)
        : Hub.BattingScoreCardScript.IsVisible ? () => Use("CONTINUE")
        : Ground.drsPanelScript.DRSTab.ActiveInHierarchy && !orders.IgnoresReviews
            ? () => Use(orders.Reviews ?? Chance(0.5f) ? "YES" : "NO")
        : Hub.SkipBtn.ActiveInHierarchy && !MultiplayerManager.Instance.IsSpectator() ? Skip
        : null;

    public override void Act()
    {
        var decision = Decision;
        if (decision is not null && Clock.RealTime < decidesAt)
            return;
        decidesAt = Clock.RealTime + SecondsToThink;
        decision?.Invoke();
    }

    /// <summary>Marks free rows until he may confirm, and now and then changes his mind.</summary>
    private void Choose(SelectionPage page, Func<PickRow[], PickRow>? pick)
    {
        var free = page.Rows.Where(row => row.Plate.Visible && row.State == RowState.Normal).ToArray();
        if (free.Length == 0 || (page.ContinueBtn.Visible && (pick is not null || Chance(0.7f))))
            Use("CONTINUE");
        else if (ByKeys)
            MarkByKeys(page, Array.IndexOf([.. page.Rows], pick?.Invoke(free) ?? free[Random.Next(free.Length)]));
        else
            Hand.TryClick((pick?.Invoke(free) ?? free[Random.Next(free.Length)]).Plate.Node.Name);
    }

    /// <summary>Walks the page's cursor down to the row, and marks it.</summary>
    private void MarkByKeys(SelectionPage page, int row)
    {
        var markable = page.MarkableRows;
        if (page.Cursor < 0 || !markable.Contains(row))
            return;
        var steps =
            (Array.IndexOf(markable, row) - Array.IndexOf(markable, page.Cursor) + markable.Length) % markable.Length;
        for (var step = 0; step < steps; step++)
            Hand.Press(Key.Down);
        Hand.Press(Key.Space);
    }

    private void Skip()
    {
        if (orders.Skips ?? Chance(0.2f))
            Tap(Key.S, MiddleOf(Hub.SkipBtn.Children[^1]));
    }
}
