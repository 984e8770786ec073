namespace Tarlons.Lab;

/// <summary>
/// An eleven with too few or too many bowlers cannot be left with its swap unsaved: closing the edit page saves it,
/// and the save refuses such a side. He mends it as a player does, by picking a batsman and a bowler, one on each side,
/// and swapping them, until the count is right. The rows show each player's role by its icon and a player in training
/// or recovery cannot be picked; he reads the same from the squad.
/// </summary>
public static class UnfitSide
{
    private const int ElevenSize = 11;
    private const int FewestBowlers = 5;
    private const int MostBowlers = 7;
    private const float ScrollNotches = 2;

    /// <summary>The next click or scroll that mends the side, or null when it needs no mending, or cannot have it.</summary>
    public static (string Way, Action? Take)? NextMove(Device device)
    {
        var rows = Rows(device);
        var bowlers = rows.Take(ElevenSize).Count(row => row.Bowls);
        if (rows.Length <= ElevenSize || bowlers is >= FewestBowlers and <= MostBowlers)
            return null;

        // Too few bowlers: a batsman goes out and a bowler comes in. Too many: the other way round. The keeper stays
        // where he can, so that his gloves need no new owner.
        var bringsBowler = bowlers < FewestBowlers;
        var (eleven, bench) = (rows[..ElevenSize], rows[ElevenSize..]);
        var leaving = eleven.Where(row => row.Free && row.Bowls != bringsBowler).OrderBy(row => row.Keeps).ToArray();
        var entering = bench.Where(row => row.Free && row.Bowls == bringsBowler).ToArray();
        if (leaving.Length == 0 || entering.Length == 0)
            return null;
        leaving = [.. leaving.Where(row => row.Keeps == leaving[0].Keeps)];
        if (!leaving.Any(row => row.Picked))
            return Pick(device, "a player of the eleven", leaving, eleven);
        if (!entering.Any(row => row.Picked))
            return Pick(device, "a player of the rest of the squad", entering, bench);
        return device.Hand.Find("SWAP") is { } swap ? ("\"SWAP\" to mend the side", () => device.ClickAt(swap)) : null;
    }

    /// <summary>The edit page's rows, when it is in front with a swap unsaved.</summary>
    private static Row[] Rows(Device device)
    {
        var rows = device.Read(() =>
        {
            var page = MainMenu.instance.MySquadPageScript;
            if (CONTROLLER.CurrentPage != SquadPages.Edit || !page.SquadChangeMade)
                return [];
            return page
                .Draft.Players.Zip(page.PlayerSquadList, (player, row) =>
                    (
                        (Box)row.MainButton,
                        player.Bowls,
                        !player.IsAway,
                        player.IsWicketkeeper,
                        row.MainButton.Color == Palette.Gold
                    )
                )
                .ToArray();
        });
        return [.. rows.Select((row, index) => new Row(index, row.Item1, row.Item2, row.Item3, row.Item4, row.Item5))];
    }

    /// <summary>Clicks the first of the wanted rows that can be seen, or scrolls their list towards them.</summary>
    private static (string, Action?)? Pick(Device device, string whom, Row[] wanted, Row[] side)
    {
        var seen = device.Hand.Controls;
        Vector2? Seen(Row row) =>
            seen.Where(control => control.Box == row.Control)
                .Select(control => (Vector2?)control.Point)
                .FirstOrDefault();
        foreach (var row in wanted)
            if (Seen(row) is { } point)
                return ($"{whom} to mend the side", () => device.ClickAt(point));
        var shown = side.Where(row => Seen(row) is not null).ToArray();
        if (shown.Length == 0)
            return null;
        // The wheel turned towards him brings the lower rows up.
        var notches = wanted[0].Index > shown[^1].Index ? -ScrollNotches : ScrollNotches;
        return ($"the list that holds {whom}", () => device.Scroll(Seen(shown[0])!.Value, notches));
    }

    /// <summary>A row as he sees it: the player's role by its icon, whether it can be picked, and its highlight.</summary>
    private readonly record struct Row(int Index, Box Control, bool Bowls, bool Free, bool Keeps, bool Picked);
}
