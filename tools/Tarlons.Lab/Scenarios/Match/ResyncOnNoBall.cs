namespace Tarlons.Lab;

/// <summary>
/// A spectator asks for a re-sync while the umpire signals a no-ball that went to the rope, so his after-show never
/// ends. The snapshot puts him on the free hit, and the next no-ball, which the keeper takes and which is scored
/// only when it is wound up, counts on his device as it does on the players'.
/// </summary>
public sealed class ResyncOnNoBall : Scenario
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const int Scripted = 3;

    private static readonly BallOrder NoBall = new() { Overstep = true };
    private static readonly BallOrder Fair = new() { Overstep = false };
    private static readonly StrokeOrder Leave = new() { Leave = true };

    public override string Name => "resync-no-ball";

    public override void Play(Simulation lab)
    {
        var (asha, ben, chitra) = lab.AddMembers(3) switch
        {
            [var a, var b, var c] => (a, b, c),
            _ => throw new InvalidOperationException(),
        };
        asha.HostMatch("SILVER", "free", [asha, ben], chitra);
        lab.AwaitGround(asha, ben, chitra);
        Device[] players = [asha, ben];
        foreach (var player in players)
            player.PlayBy(() =>
                new MatchBot(1)
                {
                    Balls = new([NoBall, Fair, NoBall]),
                    Strokes = new([StrokeOrder.Timed(1, lofted: true), Leave, Leave]),
                    Skips = true,
                }
            );
        chitra.PlayBy(() => new ResyncAtTheSignal());

        chitra.Until(
            () =>
                MultiplayerManager.Instance
                    is {
                        roomInfo.ReSynchSpec: true,
                        GameModelScript:
                        { ReplayCompletedCalledFromMe: true, GroundControllerScript.overStepBall: true },
                    },
            seconds: 300,
            "a re-sync at the signal"
        );
        // As a spectator whose line was cut through the no-ball would be, he has not seen it earn the free hit: only
        // the snapshot can tell him of it.
        chitra.Stage(() => MultiplayerManager.Instance.GameModelScript.GroundControllerScript.lineFreeHit = false);
        Check.Equal(
            "True True True",
            FreeHitsAtTheSecondBall(lab, [.. players, chitra]),
            "the free hit after the re-sync"
        );
        var overs = Array.ConvertAll(players, player => player.Probe(() => CONTROLLER.overData));
        lab.Until(() => overs.All(over => over().Split('$').Length > Scripted), seconds: 300, $"{Scripted} balls");
        Check.That(
            overs[0]().StartsWith("E#1#", StringComparison.Ordinal),
            $"the match opens with a no-ball to the rope, not {overs[0]()}"
        );
        Check.That(overs[0]().Split('$')[2].StartsWith('E'), $"the third ball is a no-ball too, in {overs[0]()}");

        var states = Array.ConvertAll([.. players, chitra], device => device.Probe(() => MatchSteps.StateInRunUp()));
        lab.Until(() => states.All(state => state() != ""), seconds: 120, "all three at the same run-up");
        Check.Equal(states[0](), states[2](), "the spectator's match as the run-up begins");
    }

    /// <summary>Whether each device takes the ball after the first no-ball for a free hit, read as its bowler runs up.</summary>
    private static string FreeHitsAtTheSecondBall(Simulation lab, Device[] devices)
    {
        var readings = Array.ConvertAll(devices, device =>
            device.Probe(() =>
                MultiplayerManager.Instance.GameModelScript?.GroundControllerScript
                    is { action: GroundAction.RunUp, replayMode: false } ground
                && CONTROLLER.overData.Count(mark => mark == '$') == 1
                    ? ground.lineFreeHit
                    : (bool?)null
            )
        );
        var seen = new bool?[devices.Length];
        lab.Until(
            () =>
            {
                for (var device = 0; device < devices.Length; device++)
                    seen[device] ??= readings[device]();
                return seen.All(freeHit => freeHit is not null);
            },
            seconds: 120,
            "every device at the second ball's run-up"
        );
        return string.Join(' ', seen);
    }

    /// <summary>Presses RESYNC once, as soon as the umpire has signalled a no-ball that reached the rope.</summary>
    private sealed class ResyncAtTheSignal : Bot
    {
        private bool pressed;

        protected override void Act()
        {
            var hub = MultiplayerManager.Instance.GameModelScript;
            // The signal leaves the hub to lead on when its after-show ends.
            if (!pressed && hub is { ReplayCompletedCalledFromMe: true, GroundControllerScript.overStepBall: true })
                pressed = Hand.TryClick("RESYNC");
        }
    }
}
