namespace Tarlons.Lab;

/// <summary>
/// Two against two, partners take alternate overs at the controls: the bowler's meters come up on one seat of the
/// bowling side for a whole over and on his partner's for the next, and the stroke's dial likewise on the batting side.
/// This follows whose screen shows them, over by over, and fails a seat that takes an over it should not.
/// </summary>
public sealed class SeatWatcher : IDisposable
{
    private const int BallsInAnOver = 6;

    private readonly Simulation lab;
    private readonly Device[] seats;
    private readonly Func<(int Innings, int Balls, bool Bowls, bool Bats, bool Alone)>[] looks;

    /// <summary>For each innings, over and part, the seat seen at the controls.</summary>
    private readonly Dictionary<(int Innings, int Over, string Part), Device> turns = [];

    /// <summary>Overs in which a seat was gone or played alone: its partner may take them.</summary>
    private readonly HashSet<(int Innings, int Over)> shortHanded = [];

    public SeatWatcher(Simulation lab, Device[] players)
    {
        (this.lab, seats) = (lab, players.Length == 4 ? players : []);
        looks = Array.ConvertAll(seats, seat => seat.Probe(() => SeatSightings.Look()));
        lab.Stepped += Watch;
    }

    public void Dispose() => lab.Stepped -= Watch;

    private void Watch()
    {
        var present = seats
            .Index()
            .Where(it => it.Item is { IsRunning: true, World.IsPaused: false, Line.IsSilent: false })
            .Select(it => (Seat: it.Item, Look: looks[it.Index]()))
            .ToArray();
        var shortOfASeat = present.Length < seats.Length || present.Any(it => it.Look.Alone);
        foreach (var (seat, (innings, balls, bowls, bats, _)) in present)
        {
            var over = balls / BallsInAnOver;
            if (shortOfASeat)
                shortHanded.Add((innings, over));
            if (bowls)
                Take(seat, innings, over, "bowls");
            if (bats)
                Take(seat, innings, over, "bats");
        }
    }

    private void Take(Device seat, int innings, int over, string part)
    {
        if (turns.TryGetValue((innings, over, part), out var taker))
        {
            if (taker != seat && !shortHanded.Contains((innings, over)))
                Fail($"{seat.Name} {part} in over {over + 1} of innings {innings + 1}, which is {taker.Name}'s");
            return;
        }
        turns[(innings, over, part)] = seat;
        var sides = over > 0 && turns.TryGetValue((innings, over - 1, part), out var last) ? last : null;
        var partnersTurn = !shortHanded.Contains((innings, over)) && !shortHanded.Contains((innings, over - 1));
        if (sides == seat && partnersTurn)
            Fail(
                $"{seat.Name} {part} in over {over + 1} of innings {innings + 1} as in over {over}: the seats never rotated"
            );
    }

    private static void Fail(string message) => throw new LabFailure($"Two against two: {message}", FailureKind.Desync);
}

/// <summary>Whose turn a seat's screen shows. It runs in that seat's copy of the game.</summary>
internal static class SeatSightings
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <returns>
    /// The innings and its legal balls so far; whether the bowler's meters are up, untouched, and whether the stroke's
    /// dial is; and whether the seat plays its side's every part, its partner gone.
    /// </returns>
    public static (int, int, bool, bool, bool) Look()
    {
        if (Sightings.Hub is not { gameCompleted: false } hub)
            return (0, 0, false, false, false);
        // Only before the stroke: the dial may still be up as the ball that ends an over is scored.
        var dial =
            hub.GroundControllerScript.action is GroundAction.RunUp or GroundAction.Delivery
            && hub.BattingControlsScript.LoftButtonGAM.ActiveInHierarchy;
        return (
            CONTROLLER.currentInnings,
            CONTROLLER.BattingTeam.currentMatchBalls,
            BallWatcher.IsAskedToBowl,
            dial,
            MultiplayerManager.Instance.roomInfo.YouHaveToPlayAlone
        );
    }
}
