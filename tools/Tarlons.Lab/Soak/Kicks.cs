namespace Tarlons.Lab;

/// <summary>
/// Whose fault a match given away was, by what the Lab saw: a player told that he was disconnected for repeated
/// interruptions had come back from the background three times, and one told that he bowled too many extras had the
/// bowling controls of his side last. Two against two his partner is told that it was his partner's doing. On a line that
/// the Lab cuts, one told that he lost for his connection had his own line down long enough for his game to see it.
/// </summary>
internal sealed class Kicks : IDisposable
{
    /// <summary>The others hear of each going and each return; the third return is the sixth that they hear of.</summary>
    private const int ReturnsThatKick = 3;

    private const string Interrupted = "YOU WERE DISCONNECTED DUE TO REPEATED INTERRUPTIONS";
    private const string PartnerInterrupted = "YOUR PARTNER WAS DISCONNECTED DUE TO REPEATED INTERRUPTIONS";
    private const string Extras = "YOU WERE DISCONNECTED DUE TO BOWLING TOO MANY EXTRAS";
    private const string PartnerExtras = "YOUR PARTNER WAS DISCONNECTED DUE TO BOWLING TOO MANY EXTRAS";
    private const string Connection = "YOU HAVE BEEN DISCONNECTED FROM THE MATCH DUE TO POOR INTERNET CONNECTION";

    private readonly Simulation lab;
    private readonly Device[] players;
    private readonly Func<bool>[] asked;
    private readonly bool[] away;

    /// <summary>For each player, how often his window came back from the background.</summary>
    private readonly int[] returns;

    /// <summary>For each side, the seat last seen with the bowling controls up.</summary>
    private readonly int?[] lastBowler;

    /// <summary>What was done to each player's line, where the Lab cuts them.</summary>
    private readonly Func<Device, OwnLine>? lines;

    public Kicks(Simulation lab, Device[] players, Func<Device, OwnLine>? lines = null)
    {
        (this.lab, this.players, this.lines) = (lab, players, lines);
        asked = Array.ConvertAll(players, player => player.Probe(() => BallWatcher.IsAskedToBowl));
        away = new bool[players.Length];
        returns = new int[players.Length];
        lastBowler = new int?[players.Length];
        lab.Stepped += Watch;
    }

    public void Dispose() => lab.Stepped -= Watch;

    /// <summary>Once the results are in.</summary>
    public void Check()
    {
        foreach (var (index, player) in players.Index().Where(it => it.Item.IsRunning))
        {
            var partner = PartnerOf(index);
            if (player.Sees(Interrupted))
                RequireKicked(index, $"{player.Name} is told that he was disconnected for repeated interruptions");
            if (player.Sees(PartnerInterrupted))
                RequireKicked(partner, $"{player.Name} is told that his partner was disconnected for interruptions");
            if (player.Sees(Extras))
                RequireBowled(index, $"{player.Name} is told that he bowled too many extras");
            if (player.Sees(PartnerExtras))
                RequireBowled(partner, $"{player.Name} is told that his partner bowled too many extras");
            if (lines is not null && player.Sees(Connection))
                RequireCut(index, $"{player.Name} is told that he lost for his connection");
        }
    }

    private void RequireCut(int seat, string saying)
    {
        var line = lines!(players[seat]);
        if (line.Judge() != OwnLine.Verdict.Held)
            return;
        var partner = PartnerOf(seat) is { } other
            ? $", and his partner {players[other].Name}'s for {lines(players[other]).LongestCut:F1} s"
            : "";
        throw Failure($"{saying}, but his line was cut for {line.LongestCut:F1} s at most{partner}");
    }

    private int SideOf(int seat) => players.Length == 4 ? seat / 2 : seat;

    private int? PartnerOf(int seat) => players.Length == 4 ? seat ^ 1 : null;

    private void RequireKicked(int? seat, string saying)
    {
        if (seat is not { } kicked)
            throw Failure($"{saying}, and has no partner");
        if (returns[kicked] < ReturnsThatKick)
            throw Failure(
                $"{saying}, but {players[kicked].Name} came back from the background {returns[kicked]} time(s), "
                    + $"where it takes {ReturnsThatKick}"
            );
    }

    private void RequireBowled(int? seat, string saying)
    {
        if (seat is not { } bowler)
            throw Failure($"{saying}, and has no partner");
        if (lastBowler[SideOf(bowler)] is { } last && last != bowler)
            throw Failure($"{saying}, but {players[last].Name} had his side's bowling controls last");
    }

    private static LabFailure Failure(string message) => new($"Whose fault: {message}", FailureKind.Desync);

    private void Watch()
    {
        foreach (var (index, player) in players.Index().Where(it => it.Item.IsRunning))
        {
            var paused = player.World.IsPaused;
            if (away[index] && !paused)
                returns[index]++;
            away[index] = paused;
            if (!paused && asked[index]())
                lastBowler[SideOf(index)] = index;
        }
    }
}
