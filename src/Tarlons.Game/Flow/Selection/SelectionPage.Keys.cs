namespace Tarlons.Game;

// Choosing by the keyboard: the arrows move a cursor over the rows that may be marked, and Space marks its row.
public abstract partial class SelectionPage
{
    /// <summary>The row that Space would mark, or -1 while this device does not choose.</summary>
    public int Cursor { get; private set; } = -1;

    /// <summary>The rows that a tap would mark, top to bottom.</summary>
    public int[] MarkableRows =>
        [
            .. Enumerable
                .Range(0, rows.Length)
                .Where(row => rows[row] is { Plate.Visible: true, State: RowState.Normal }),
        ];

    /// <summary>The row that Tab's ring was last seen on, which the cursor then follows.</summary>
    private int ringed = -1;

    protected override void OnStep()
    {
        var markable = IsVisible && TakesTaps ? MarkableRows : [];
        // Space is the page's own while it marks, so that it marks the cursor's row wherever Tab has left its ring.
        lines.TapKey = markable.Length == 0 ? null : Key.Space;
        if (markable.Length == 0)
        {
            PutCursor(-1);
            return;
        }
        var at = Math.Max(0, Array.IndexOf(markable, Cursor));
        var ring = Array.FindIndex(markable, row => rows[row].Button.HasKeyCursor);
        if (ring >= 0 && ring != ringed)
            at = ring;
        ringed = ring;
        if (Keys.Pressed(Key.Down))
            at = (at + 1) % markable.Length;
        else if (Keys.Pressed(Key.Up))
            at = (at + markable.Length - 1) % markable.Length;
        PutCursor(markable[at]);
        if (Keys.Pressed(Key.Space))
            rows[Cursor].Button.Clicked?.Invoke();
    }

    private void PutCursor(int row)
    {
        Cursor = row;
        // Every frame of every selection page comes here, so no query is made for it.
        for (var index = 0; index < rows.Length; index++)
            rows[index].Button.Selected = index == row;
    }

    private Box KeysFooter() =>
        Row(KeyLegend("Choose", Key.Up, Key.Down), KeyLegend("Mark", Key.Space))
            .Gap(3 * Unit)
            .Grow()
            .ShownWhen(() => Cursor >= 0);
}
