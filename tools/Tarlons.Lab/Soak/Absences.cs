namespace Tarlons.Lab;

/// <summary>
/// When each player was away, by the Lab's clock: from his window being minimised or his device gone until he is back in
/// the room to say so, his window restored, his line up and his seat held. A match given against a player for his
/// absence must follow one that lasted the whole grace by the moment that the device which says so decided it.
/// </summary>
public sealed class Absences : IDisposable
{
    /// <summary>The seconds that the others wait for a player who is away, as the result page says.</summary>
    public const float Grace = 30;

    /// <summary>The seconds after which a game that was away gives itself up, once it is back.</summary>
    private const float OwnLimit = 42;

    private const string Lost = "YOU WERE AWAY FOR MORE THAN 30 SECONDS";
    private const string PartnerLost = "YOUR PARTNER WAS AWAY FOR MORE THAN 30 SECONDS";
    private const string Won = "YOUR OPPONENT WAS AWAY FOR MORE THAN 30 SECONDS";

    private readonly Simulation lab;
    private readonly Device[] players;
    private readonly Func<bool>[] decided;

    /// <summary>The room of each player's match, named only to see whether he is back in it.</summary>
    private readonly string[] rooms;

    /// <summary>Each player's absences so far, the last without an end while it lasts.</summary>
    private readonly List<(double Since, double? Until)>[] absences;

    /// <summary>When each device, in view, first had its match decided.</summary>
    private readonly double?[] decidedAt;

    public Absences(Simulation lab, Device[] players)
    {
        (this.lab, this.players) = (lab, players);
        decided = Array.ConvertAll(players, player =>
            player.Probe(() => MultiplayerManager.Instance.GameModelScript.OrNull()?.gameCompleted ?? false)
        );
        rooms = Array.ConvertAll(players, player => player.Read(() => CONTROLLER.RealtimeRoomID));
        absences = Array.ConvertAll(players, _ => new List<(double, double?)>());
        decidedAt = new double?[players.Length];
        lab.Stepped += Watch;
    }

    public void Dispose() => lab.Stepped -= Watch;

    /// <summary>
    /// Once the results are in: a player told that he lost for his absence was away for the whole grace, as was the
    /// partner of one told that his partner was, or an opponent of one who wins by it, each by the time that the
    /// device told decided it. Two against two, seats 0 and 1 are one side.
    /// </summary>
    public void Check()
    {
        foreach (var (index, player) in players.Index().Where(it => it.Item.IsRunning))
        {
            var ownSide = SideOf(index);
            var by = decidedAt[index] ?? lab.Seconds;
            if (player.Sees(Lost))
                RequireOwnLoss(index, by);
            else if (player.Sees(PartnerLost))
                Require(
                    LongestOf(seat => seat != index && SideOf(seat) == ownSide, by),
                    $"{player.Name} loses because his partner was away more than {Grace} s, but the partner was away"
                );
            else if (player.Sees(Won))
                Require(
                    LongestOf(seat => SideOf(seat) != ownSide, by),
                    $"{player.Name} wins because an opponent was away more than {Grace} s, but the other side was away"
                );
        }
    }

    /// <summary>
    /// The others give up on a player after the grace; his own game gives up on him only after its own limit, when he
    /// is back, and tells nobody.
    /// </summary>
    private void RequireOwnLoss(int index, double by)
    {
        var byOthers = decidedAt.Where((_, seat) => seat != index).Min() ?? by;
        var (whenOthersDecided, whenHisDecided) = (
            LongestOf(seat => seat == index, byOthers),
            LongestOf(seat => seat == index, by)
        );
        if (whenOthersDecided < Grace && whenHisDecided < OwnLimit)
            throw new LabFailure(
                $"{players[index].Name} loses for being away more than {Grace} s, but was away {whenOthersDecided:F2} s "
                    + $"at most when the others decided, and {whenHisDecided:F2} s when his own game did, which gives up "
                    + $"at {OwnLimit} s",
                FailureKind.Desync
            );
    }

    private int SideOf(int seat) => players.Length == 4 ? seat / 2 : seat;

    /// <summary>The longest absence of any of these seats, as it stood at <paramref name="by"/>.</summary>
    private double LongestOf(Func<int, bool> seats, double by) =>
        players
            .Index()
            .Where(it => seats(it.Index))
            .SelectMany(it => absences[it.Index])
            .Where(absence => absence.Since < by)
            .Select(absence => Math.Min(absence.Until ?? by, by) - absence.Since)
            .DefaultIfEmpty(0)
            .Max();

    private static void Require(double away, string saying)
    {
        if (away < Grace)
            throw new LabFailure($"{saying} {away:F2} s at most before the match was decided", FailureKind.Desync);
    }

    private void Watch()
    {
        var now = lab.Seconds;
        foreach (var (index, player) in players.Index())
        {
            var own = absences[index];
            var isAway = own is [.., { Until: null }];
            var gone = !player.IsRunning || player.World.IsPaused;
            var away = gone || isAway && (player.Line.IsCut || !player.Line.IsSeatedIn(rooms[index]));
            if (away && !isAway)
                own.Add((now, null));
            else if (!away && isAway)
                own[^1] = own[^1] with { Until = now };
            if (!gone && decidedAt[index] is null && decided[index]())
                decidedAt[index] = now;
        }
    }
}
