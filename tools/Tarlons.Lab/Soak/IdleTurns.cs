namespace Tarlons.Lab;

/// <summary>
/// The hostile line's idle player: in some matches one looks away from his game for his next turns with the ball, and
/// the turn timer bowls for him; in a match in danger he lets it run out a fourth time, which gives the match away. It
/// throws its own dice, so that the rest of a seed's mischief falls as it did.
/// </summary>
/// <remarks>
/// Its books hold what the screens showed of the rule: the timer bowls for a player at most three times in a match, each
/// time saying so on his panel, and only the fourth time that it runs out on him loses him the match for no input. Two
/// against two his partner loses with him, and is told that it was his partner.
/// </remarks>
internal sealed class IdleTurns : IDisposable
{
    /// <summary>The balls that the timer bowls for a player in a match, before the next that runs out loses it.</summary>
    private const int AutomaticBalls = 3;

    private const float ShareWithAnIdler = 0.5f;
    private const float ShareInDanger = 0.3f;
    private const float LongestWait = 150;

    /// <summary>How long a panel may take to say that the timer bowled, once the meters have gone.</summary>
    private const float SecondsToShow = 2;

    private const string AutomaticBall = "AUTOMATIC BALL";
    private const string NoInput = "YOU LOST THE MATCH DUE TO NO INPUT";
    private const string PartnersNoInput = "YOUR PARTNER GAVE NO INPUT";
    private const string OpponentsNoInput = "YOUR OPPONENT WAS INACTIVE";

    private readonly Simulation lab;
    private readonly Device[] players;
    private readonly Func<bool>[] asked;
    private readonly Func<bool>[] decided;

    /// <summary>For each player: the turn at the bowling controls under way, and whether the Lab left it to the timer.</summary>
    private readonly (bool Under, bool Left)[] turns;

    /// <summary>For each player, a turn just ended whose panel is still to be read, and when it ended.</summary>
    private readonly double?[] toRead;

    /// <summary>For each player, the balls that his panel said the timer bowled for him.</summary>
    private readonly int[] bowledFor;

    private readonly int? idler;
    private readonly double startsAt;
    private int turnsToLeave;

    public IdleTurns(Simulation lab, Device[] players)
    {
        (this.lab, this.players) = (lab, players);
        asked = Array.ConvertAll(players, player => player.Probe(() => BallWatcher.IsAskedToBowl));
        decided = Array.ConvertAll(players, TroubleSteps.HasDecided);
        turns = new (bool, bool)[players.Length];
        toRead = new double?[players.Length];
        bowledFor = new int[players.Length];
        var random = new Random(lab.Seed * 31 + 7);
        if (random.NextSingle() < ShareWithAnIdler)
        {
            idler = random.Next(players.Length);
            startsAt = lab.Seconds + random.NextSingle() * LongestWait;
            turnsToLeave = random.NextSingle() < ShareInDanger ? AutomaticBalls + 1 : 1 + random.Next(AutomaticBalls);
        }
        lab.Stepped += Step;
    }

    /// <summary>What was done, to whom and when.</summary>
    public List<string> Story { get; } = [];

    /// <summary>When the last turn left to the timer so far ended, or now while one is under way.</summary>
    public double EndsAt { get; private set; } = double.NegativeInfinity;

    /// <summary>No more turns are left to the timer than the one under way.</summary>
    public void Relent() => turnsToLeave = turns.Any(turn => turn.Left) ? Math.Min(turnsToLeave, 1) : 0;

    public void Dispose()
    {
        lab.Stepped -= Step;
        Array.ForEach(players, player => player.LooksAway = false);
    }

    /// <summary>
    /// Once the results are in, and counted: a player who lost for no input had the timer bowl for him three times before, and a
    /// partner who lost with him, or an opponent who won by it, is told so.
    /// </summary>
    public void Check(MatchOutcome outcome)
    {
        for (var ball = 0; ball < bowledFor.Sum(); ball++)
            outcome.Count("automaticBall");
        var kicked = players.Index().Where(it => it.Item.IsRunning && it.Item.Sees(NoInput)).ToArray();
        foreach (var (index, player) in kicked)
            Require(
                bowledFor[index] == AutomaticBalls,
                $"{player.Name} loses for no input after {bowledFor[index]} automatic ball(s), where the timer bowls "
                    + $"{AutomaticBalls} before the next that runs out gives the match away"
            );
        foreach (var (index, player) in kicked)
        foreach (var (other, watcher) in players.Index().Where(it => it.Index != index && it.Item.IsRunning))
        {
            var (partner, won) = (SideOf(other) == SideOf(index), watcher.Sees("YOU WON"));
            if (partner)
                Require(
                    watcher.Sees(PartnersNoInput) || !watcher.Sees("YOU LOST") || watcher.Sees("POOR INTERNET"),
                    $"{watcher.Name} loses with his partner {player.Name}, who gave no input, and is not told so"
                );
            else if (won)
                Require(
                    watcher.Sees(OpponentsNoInput),
                    $"{watcher.Name} wins when {player.Name} gave no input, and is not told so"
                );
        }
    }

    private int SideOf(int seat) => players.Length == 4 ? seat / 2 : seat;

    private void Step()
    {
        var now = lab.Seconds;
        foreach (var (index, player) in players.Index())
        {
            if (!player.IsRunning || player.World.IsPaused)
                continue;
            Follow(index, player, now);
            if (toRead[index] is { } ended)
                Read(index, player, now - ended);
        }
    }

    private void Follow(int index, Device player, double now)
    {
        var (under, left) = turns[index];
        // A match decided in the middle of a ball can leave the meters standing under the result.
        var isAsked = asked[index]() && !decided[index]();
        if (isAsked && !under)
        {
            left = index == idler && turnsToLeave > 0 && now >= startsAt;
            if (left)
            {
                player.LooksAway = true;
                Story.Add($"{now:F2}: {player.Name} looks away from the bowling controls");
            }
            turns[index] = (true, left);
        }
        else if (!isAsked && under)
        {
            turns[index] = (false, false);
            toRead[index] = now;
            if (left)
                (player.LooksAway, turnsToLeave) = (false, turnsToLeave - 1);
        }
        if (left)
            EndsAt = now;
    }

    /// <summary>A turn counts once, by what the panel says in the moments after the meters went.</summary>
    private void Read(int index, Device player, double since)
    {
        if (player.Sees(AutomaticBall))
        {
            toRead[index] = null;
            Require(
                ++bowledFor[index] <= AutomaticBalls,
                $"the timer bowls for {player.Name} a {Ordinal(bowledFor[index])} time, where the "
                    + $"{Ordinal(AutomaticBalls + 1)} that runs out gives the match away"
            );
        }
        else if (since > SecondsToShow || decided[index]())
            toRead[index] = null;
    }

    private static string Ordinal(int n) =>
        n switch
        {
            1 => "first",
            2 => "second",
            3 => "third",
            4 => "fourth",
            5 => "fifth",
            _ => $"{n}th",
        };

    private static void Require(bool held, string otherwise)
    {
        if (!held)
            throw new LabFailure($"Against the rule of the turn timer: {otherwise}", FailureKind.Desync);
    }
}
