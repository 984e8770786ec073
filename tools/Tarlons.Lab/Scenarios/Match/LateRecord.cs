namespace Tarlons.Lab;

/// <summary>
/// A spectator's machine hangs as he waits for a ball's record, and goes on only once the players have cleared that
/// record for the next ball and scored the next as well, of another kind. He hears the record only after its clear,
/// and the room then holds the next ball's record, which he must not score his from: he catches up at the ball after.
/// </summary>
public sealed class LateRecord : Scenario
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    // Wide enough of the stumps to go by them untouched and be taken by the keeper, whichever hand the striker bats.
    private static readonly BallOrder Fair = new() { Overstep = false };
    private static readonly BallOrder NoBall = new() { Overstep = true };
    private static readonly StrokeOrder Single = StrokeOrder.Timed(4) with { Runs = 1 };

    public override string Name => "late-record";

    public override void Play(Simulation lab)
    {
        var (asha, ben, chitra) = lab.AddMembers(3) switch
        {
            [var a, var b, var c] => (a, b, c),
            _ => throw new InvalidOperationException(),
        };
        asha.HostMatch("SILVER", "late", [asha, ben], chitra);
        lab.AwaitGround(asha, ben, chitra);
        Device[] players = [asha, ben];
        foreach (var player in players)
            player.PlayBy(() =>
                new MatchBot(1)
                {
                    Balls = new([Fair, NoBall, Fair, NoBall]),
                    Strokes = new([Single, Single, Single, Single]),
                    Skips = true,
                }
            );

        // His own ball has ended, and he waits for its record.
        chitra.Until(
            () =>
                MultiplayerManager.Instance is { GameModelScript.SendUntilGetsRoutine.IsRunning: true } room
                && !room.GetUCBvalues(),
            seconds: 300,
            "the spectator waiting for a ball's record"
        );
        var overs = Array.ConvertAll(players, player => player.Probe(() => CONTROLLER.overData));
        var records = Array.ConvertAll(players, player =>
            player.Probe(() => MultiplayerManager.Instance.GameModelScript.UCB)
        );
        int Balls(int player) => overs[player]().Count(mark => mark == '$');
        // The balls that he has scored: his own is not among them yet.
        var his = chitra.Read(() => CONTROLLER.overData.Count(mark => mark == '$'));
        chitra.Hang();
        // He goes on once the batting device has scored the next ball and written its record, as it does a moment after.
        lab.Until(
            () =>
                Enumerable.Range(0, players.Length).Any(player => Balls(player) == his + 2 && records[player]() != ""),
            seconds: 120,
            "the players to score his ball and the next"
        );
        lab.Run(1);
        chitra.GoOn();

        Device[] watched = [asha, chitra];
        var states = Array.ConvertAll(watched, device => device.Probe(() => MatchSteps.StateInRunUp()));
        var firstSeen = new string?[watched.Length];
        lab.Until(
            () =>
            {
                for (var device = 0; device < watched.Length; device++)
                    firstSeen[device] ??= states[device]() is not "" and var state ? state : null;
                return firstSeen.All(state => state is not null);
            },
            seconds: 120,
            "Asha and the spectator at their next run-up"
        );
        Check.Equal(firstSeen[0], firstSeen[1], "the spectator's match at his first run-up after he came back");
    }
}
