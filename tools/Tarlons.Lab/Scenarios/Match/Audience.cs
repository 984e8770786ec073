namespace Tarlons.Lab;

/// <summary>
/// Keeps an eye on spectators. One may miss a ball, but a ball that he sees begins as it does for the players: for one
/// of them at least, since a player who is away sees his own ball begin only when he is back. At the end he names the
/// winner that the players show, however the match was decided, unless his own line failed.
/// </summary>
public sealed class Audience
{
    private readonly Simulation lab;
    private readonly Device[] players;
    private readonly Func<string>[] playersViews;
    private readonly Func<string>[] views;
    private readonly HashSet<string> bowled = [];
    private readonly List<string> bowledInOrder = [];
    private readonly HashSet<string>[] seen;
    private readonly string?[] runUps;
    private readonly bool[] wasCut;

    /// <param name="players">The match Master and the match Player.</param>
    public Audience(Simulation lab, Device[] players, params Device[] watchers)
    {
        (this.lab, this.players, Watchers) = (lab, players, watchers);
        playersViews = Array.ConvertAll(players, player => player.Probe(() => MatchSteps.StateInRunUp()));
        views = Array.ConvertAll(watchers, watcher => watcher.Probe(() => MatchSteps.StateInRunUp()));
        seen = Array.ConvertAll(watchers, _ => new HashSet<string>());
        runUps = new string[watchers.Length];
        wasCut = new bool[watchers.Length];
        lab.Stepped += Watch;
    }

    public Device[] Watchers { get; }

    /// <summary>The game asks 2 s after the result is shown, which a device on slow frames may take a little longer.</summary>
    private const float SecondsBeforeTheRatingAsks = 3;

    public int BallsMissedBy(Device watcher) => bowled.Count - seen[Array.IndexOf(Watchers, watcher)].Count;

    /// <summary>Once the players have their result: everybody gets it too, and has seen most of the match.</summary>
    public void CheckResults()
    {
        lab.Stepped -= Watch;
        var scores = new[] { players[0].Scores(), players[0].Scores(reversed: true) };
        foreach (var watcher in Watchers)
        {
            watcher.PlayBy(() => null);
            watcher.Until(() => MultiplayerManager.Instance.GameModelScript.GameOverScreenScript.IsVisible);
        }
        // A win played out asks to rate the game a little after its result comes up, on a watcher's device too (he
        // takes the side he watches as his own), and the question stands over the result.
        lab.Within(SecondsBeforeTheRatingAsks, () => Watchers.All(watcher => watcher.CanClick("LATER")));
        foreach (var watcher in Watchers)
        {
            watcher.DeclineRating();
            if (!scores.Contains(watcher.Scores()))
                throw new LabFailure($"{watcher.Name} ends on {watcher.Scores()}, not {scores[0]}", FailureKind.Desync);
            CheckVerdict(watcher);
            if (BallsMissedBy(watcher) > bowled.Count / 2)
                throw new LabFailure($"{watcher.Name} missed {BallsMissedBy(watcher)} balls", FailureKind.Stall);
        }
    }

    /// <summary>
    /// After a match that trouble may have cut short, with everybody at his result: each watcher still there names the
    /// winner that the players show and draws the scores that the match made, however it was decided.
    /// </summary>
    public void CheckResultsAfterTrouble()
    {
        lab.Stepped -= Watch;
        foreach (var watcher in Watchers.Where(watcher => watcher.IsRunning))
            CheckVerdict(watcher);
    }

    private void CheckVerdict(Device watcher)
    {
        var isCut = wasCut[Array.IndexOf(Watchers, watcher)];
        CheckWinner(watcher, isCut);
        CheckDrawnScores(watcher, isCut);
    }

    private void CheckWinner(Device watcher, bool wasCut)
    {
        var winners = players.Where(player => player.Shows("YOU WON")).ToArray();
        var verdict = winners is [var winner]
            ? $"{winner.Read(() => CONTROLLER.ud_UserName).ToUpperInvariant()} WON"
            : "MATCH TIE";
        if (winners.Length == 0 && !players.All(player => !player.IsRunning || player.Sees("MATCH TIE")))
            return;
        if (watcher.Sees(verdict) || (wasCut && watcher.Sees("Connection Lost..")))
            return;
        var shown = watcher.Read(() =>
            MultiplayerManager.Instance.GameModelScript.GameOverScreenScript.WinOrLostStatus.Text
        );
        throw new LabFailure($"{watcher.Name} shows \"{shown}\", where the players show {verdict}", FailureKind.Desync);
    }

    private void CheckDrawnScores(Device watcher, bool wasCut)
    {
        // A player whose game was killed, or who has gone back to the hub, holds the match no more.
        var holder = players.FirstOrDefault(player =>
            player.Shows("YOU WON") || player.Shows("YOU LOST") || player.Shows("MATCH TIE")
        );
        if (!(wasCut && watcher.Sees("Connection Lost..")))
            lab.ExpectDrawnScores(watcher, holder ?? players[0]);
    }

    private string LastBowled() => string.Join(" / ", bowledInOrder.TakeLast(2));

    // A spectator runs behind the players, so his run-up is judged when it is over.
    private void Watch()
    {
        foreach (var (player, view) in players.Zip(playersViews))
            if (player.IsRunning && view() is { Length: > 0 } ball && bowled.Add(ball))
                bowledInOrder.Add(ball);
        var isLooking = players.Any(player => player.IsRunning && !player.World.IsPaused);
        foreach (var (index, watcher) in Watchers.Index())
            wasCut[index] |= watcher.Line.IsSilent;
        foreach (var (index, watcher) in Watchers.Index().Where(it => it.Item.IsRunning))
        {
            var last = runUps[index];
            runUps[index] = views[index]();
            if (last is null or "" || runUps[index] != "" || !isLooking)
                continue;
            if (!bowled.Contains(last))
                throw new LabFailure(
                    $"{watcher.Name} saw a ball that nobody bowled: {last}; the last balls bowled: {LastBowled()}",
                    FailureKind.Desync
                );
            seen[index].Add(last);
        }
    }
}
