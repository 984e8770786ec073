namespace Tarlons.Game;

/// <summary>The user's edits to his squad, made on copies until the server has taken them. The eleven come first.</summary>
public sealed class SquadDraft(SquadRow[] players)
{
    public const int ElevenSize = 11;
    public const int FewestBowlers = 5;
    public const int MostBowlers = 7;

    private readonly HashSet<int> savedEleven = [.. players.Take(ElevenSize).Select(player => player.pid)];
    private readonly HashSet<int> editedPids = [];

    public SquadRow[] Players => players;
    public SquadRow[] Eleven => [.. players.Take(ElevenSize)];
    public SquadRow[] Bench => [.. players.Skip(ElevenSize)];

    public bool IsValidCaptain => Eleven.Any(player => player.IsCaptain);
    public bool IsValidWicketKeeper => Eleven.Any(player => player.IsWicketkeeper);
    public int BowlerCount => Eleven.Count(player => player.Bowls);
    public bool IsValid => IsValidCaptain && IsValidWicketKeeper && BowlerCount is >= FewestBowlers and <= MostBowlers;

    /// <summary>"pid|name|captain|keeper|number" for each edited player, joined by "*".</summary>
    public string PlayerChanges =>
        string.Join('*', players.Where(player => editedPids.Contains(player.pid)).OrderBy(it => it.pid).Select(Record));

    /// <summary>Who enters the eleven, then "*", then who leaves it. A swap that was undone is in neither list.</summary>
    public string FinalSquadSwaps => $"{SquadChanges}*{SquadChangesOut}";

    private string SquadChanges => Pids(Eleven.Where(player => !savedEleven.Contains(player.pid)));
    private string SquadChangesOut => Pids(Bench.Where(player => savedEleven.Contains(player.pid)));

    public static SquadDraft Of(IEnumerable<PlayerInfo> squad) => new([.. squad.Select(SquadRows.Copy)]);

    public void Rename(int index, string name) => Edit(players[index]).PlayerName = name;

    public void Renumber(int index, string number) => Edit(players[index]).JerseyNo = number;

    /// <summary>Names the wearer of a shirt number and his list; null when it is free.</summary>
    public string? HolderOf(string number) =>
        Array.FindLastIndex(players, player => player.JerseyNo == number) switch
        {
            < 0 => null,
            < ElevenSize and var index => players[index].PlayerName + " (Playing XI)",
            var index => players[index].PlayerName + " (Rest Of Squad)",
        };

    public void SetCaptain(int index, bool isCaptain)
    {
        foreach (var former in players.Where(player => player.IsCaptain))
            Edit(former).IsCaptain = false;
        Edit(players[index]).IsCaptain = isCaptain;
    }

    public void SetKeeper(int index, bool isKeeper)
    {
        foreach (var former in players.Where(player => player.IsWicketkeeper))
            Edit(former).IsWicketkeeper = false;
        Edit(players[index]).IsWicketkeeper = isKeeper;
    }

    /// <summary>The leaver's roles are handed on. False, and nothing changes, when nobody could take his gloves.</summary>
    public bool TrySwap(int elevenIndex, int benchIndex)
    {
        var (leaving, entering) = (players[elevenIndex], players[benchIndex]);
        if (leaving.IsWicketkeeper)
        {
            var heir = entering.Bowls ? Array.FindIndex(Eleven, it => it != leaving && it.MayTakeGloves) : benchIndex;
            if (heir < 0)
                return false;
            SetKeeper(heir, true);
        }
        if (leaving.IsCaptain)
            SetCaptain(benchIndex, true);

        (entering.pe, leaving.pe) = ("1", "0");
        (players[elevenIndex], players[benchIndex]) = (entering, leaving);
        return true;
    }

    private SquadRow Edit(SquadRow player)
    {
        editedPids.Add(player.pid);
        return player;
    }

    private static string Record(SquadRow it) =>
        string.Join('|', it.pid, it.PlayerName, it.IsCaptain ? 1 : 0, it.IsWicketkeeper ? 1 : 0, it.JerseyNo);

    private static string Pids(IEnumerable<SquadRow> rows) => string.Join('|', rows.Select(row => row.pid).Order());
}
