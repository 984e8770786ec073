using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>
/// The winner of the toss chooses to bowl by its key, 2, at each moment at which a press could be lost or overruled,
/// and both devices must say that he bowls, and bowl him, with the choice his and not his turn timer's. So too in each
/// other room that has a toss: two against two, where his partner and both opponents must say so, a hosted room, whose
/// spectator must say so too, and the match after a PLAY AGAIN.
/// </summary>
public sealed class TossByKeys : Scenario
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>The handshake after the choice takes a few rounds of 0.1 s, and the room's echo.</summary>
    private const float Answer = 3;

    private const float TimerSeconds = 12;

    private static readonly Moment[] Moments =
    [
        new("as the buttons come up", (_, winner, _) => winner.Press(Key.Digit2)),
        new("over and over from before the page", PressUntilChosen, Early: true),
        new("after Tab put the ring on BAT", (lab, winner, _) => PressAfterTab(lab, winner, back: false)),
        new("after Shift and Tab put the ring on BOWL", (lab, winner, _) => PressAfterTab(lab, winner, back: true)),
        new("while the countdown shows", (_, winner, _) => PressAtSecondsLeft(winner, 7)),
        new("in the timer's last second", (_, winner, _) => PressAtSecondsLeft(winner, 1)),
        new("with the line cut", (_, winner, _) => PressWithTheLineCut(winner)),
        new("on a poor line", (_, winner, _) => winner.Press(Key.Digit2), Line: NetworkConditions.Poor),
        new("as the loser presses 1", PressBoth),
        new(
            "as the buttons come up, in frames of half a second",
            (_, winner, _) => winner.Press(Key.Digit2),
            Slow: true
        ),
        new("over and over, in frames of half a second", PressUntilChosen, Early: true, Slow: true),
        new("as the buttons come up, two against two", (_, winner, _) => winner.Press(Key.Digit2), Room: TwoAgainstTwo),
        new("as the buttons come up, in a hosted room", (_, winner, _) => winner.Press(Key.Digit2), Room: Hosted),
        new("as the buttons come up, after PLAY AGAIN", (_, winner, _) => winner.Press(Key.Digit2), Room: Rematch),
    ];

    /// <summary>Steps of the Lab in each frame of a machine that two windows and the software driver load.</summary>
    private const int SlowFrame = 30;

    public override string Name => "toss-by-keys";

    /// <param name="Early">The presses begin before the page comes up.</param>
    /// <param name="Line">The two players' line, when it is not the simulation's own.</param>
    /// <param name="Slow">Both machines draw a picture only every <see cref="SlowFrame"/> steps once the call is made.</param>
    /// <param name="Room">Brings the players, and anybody who watches, to the ground; by default two meet at random.</param>
    private sealed record Moment(
        string When,
        Action<Simulation, Device, Device> Press,
        bool Early = false,
        NetworkConditions? Line = null,
        bool Slow = false,
        Func<Simulation, int, Table>? Room = null
    );

    /// <param name="Players">Two against two, the first two are one side.</param>
    private sealed record Table(Device[] Players, Device[] Watchers);

    public override void Play(Simulation lab)
    {
        foreach (var (number, moment) in Moments.Index())
            Toss(lab, number, moment);
    }

    private void Toss(Simulation lab, int number, Moment moment)
    {
        var usual = lab.Conditions;
        lab.Conditions = moment.Line ?? usual;
        var (players, watchers) = (moment.Room ?? OneAgainstOne)(lab, number);
        lab.Conditions = usual;
        foreach (var player in players)
            player.PlayBy(() => new MatchBot(1, byKeys: true));
        var called = Array.ConvertAll(players, player => player.Probe(() => TossWatch.IsCalled));
        var willChoose = Array.ConvertAll(players, player => player.Probe(() => TossWatch.WillChoose));
        lab.Until(() => called.All(it => it()) && willChoose.Any(it => it()), 90, "the call of the toss");
        foreach (var player in players)
        {
            player.PlayBy(() => null);
            player.FrameLength = moment.Slow ? () => SlowFrame : null;
        }
        var winner = players[Array.FindIndex(willChoose, it => it())];
        var side = winner.Read(() => MultiplayerManager.Instance.IsOnMastersSide);
        var (partners, opponents) = (
            players
                .Where(player =>
                    player != winner && player.Read(() => MultiplayerManager.Instance.IsOnMastersSide) == side
                )
                .ToArray(),
            players.Where(player => player.Read(() => MultiplayerManager.Instance.IsOnMastersSide) != side).ToArray()
        );

        // The choice is the player's only if it came before his turn timer could have made it.
        var (offered, chosen) = (winner.Probe(() => TossWatch.OffersChoice), winner.Probe(() => TossWatch.HasChosen));
        (double? At, double? Chosen) seen = (null, null);
        void Watch()
        {
            seen.At ??= offered() ? lab.Seconds : null;
            seen.Chosen ??= chosen() ? lab.Seconds : null;
        }
        lab.Stepped += Watch;
        if (!moment.Early)
            winner.Until(() => TossWatch.OffersChoice, 20);
        moment.Press(lab, winner, opponents[0]);
        var said = $"{winner.Name} pressed 2 {moment.When}";
        winner.Expect("YOU OPTED TO BOWL FIRST.", Answer + 1);
        Array.ForEach(partners, partner => partner.Expect("YOU OPTED TO BOWL FIRST.", Answer + 1));
        foreach (var other in opponents.Concat(watchers))
            other.Expect("AND ELECTED TO BOWL FIRST.", Answer + 1);
        lab.Stepped -= Watch;
        var took = seen.Chosen - seen.At ?? double.NaN;
        Check.That(
            took < TimerSeconds - 0.5f,
            $"{said}, and the choice came {took:F2} s after the page, as the timer's"
        );
        lab.Run(6);
        foreach (var player in players)
        {
            var bowls = player == winner || partners.Contains(player);
            Check.Equal(
                bowls ? (1, 0) : (0, 1),
                player.Read(() => (CONTROLLER.BatTeamIndex, CONTROLLER.meFirstBatting)),
                $"{player.Name}'s batting side and whether he bats first, after {said}"
            );
        }
        Find($"{said}: every device bowls his side, chosen {took:F2} s after the page");
        Array.ForEach([.. players, .. watchers], device => device.Quit());
    }

    private static Table OneAgainstOne(Simulation lab, int number)
    {
        Device[] players = [lab.AddDevice($"Asha {number}"), lab.AddDevice($"Ben {number}")];
        Array.ForEach(players, player => player.ReachHub());
        players[0].MeetAtRandom(players[1]);
        lab.AwaitGround(players);
        return new(players, []);
    }

    private static Table TwoAgainstTwo(Simulation lab, int number)
    {
        var seats = Array.ConvertAll(["Asha", "Ben", "Chitra", "Dev"], name => lab.AddDevice($"{name} {number}"));
        Array.ForEach(seats, seat => seat.ReachHub());
        return new(lab.StartTwoVTwo(seats), []);
    }

    /// <summary>A gold room, whose host only hosts, and watches.</summary>
    private static Table Hosted(Simulation lab, int number)
    {
        var (host, players) = (
            lab.AddDevice($"Gita {number}"),
            new[] { lab.AddDevice($"Asha {number}"), lab.AddDevice($"Ben {number}") }
        );
        Array.ForEach([host, .. players], device => device.ReachHub());
        host.HostMatch("GOLD", $"toss{number}", players, host);
        lab.AwaitGround([.. players, host]);
        return new(players, [host]);
    }

    /// <summary>A whole match, then PLAY AGAIN and the same two meet again.</summary>
    private static Table Rematch(Simulation lab, int number)
    {
        var (players, _) = OneAgainstOne(lab, number);
        foreach (var player in players)
            player.PlayBy(() => new MatchBot(1) { Skips = true });
        lab.PlayToResult(players);
        lab.Run(3);
        foreach (var player in players)
        {
            player.PlayBy(() => null);
            player.OpenEarnings();
            player.DeclineTraining();
            player.Click("PLAY AGAIN");
        }
        // Playing again leads to the list of rooms, and the same two are the only ones who search.
        players[0].EnterWagerRoom();
        players[0].Until(() => MultiplayerManager.Instance.Client.InRoom);
        players[1].EnterWagerRoom();
        players[0].Expect("Opponent found");
        lab.AwaitGround(players);
        return new(players, []);
    }

    private static void PressUntilChosen(Simulation lab, Device winner, Device loser)
    {
        var chosen = winner.Probe(() => TossWatch.HasChosen);
        for (var press = 0; !chosen(); press++)
        {
            Check.That(press < 150, "the page takes one of the presses");
            winner.Press(Key.Digit2);
            lab.Run(0.2f);
        }
    }

    private static void PressAfterTab(Simulation lab, Device winner, bool back)
    {
        winner.Locate("BOWL", 2);
        if (back)
        {
            winner.Hand.Hold(Key.Shift, Key.Tab);
            winner.Hand.LetGo(Key.Shift, Key.Tab);
            lab.Run(0.1f);
        }
        else
            winner.Press(Key.Tab);
        Check.That(winner.Hand.UnderKeyCursor is not null, "Tab puts the ring on the toss page");
        winner.Press(Key.Digit2);
    }

    private static void PressAtSecondsLeft(Device winner, int seconds)
    {
        winner.Until(() => AfkTimer.instance.TotalTime <= seconds, 12);
        winner.Press(Key.Digit2);
    }

    private static void PressBoth(Simulation lab, Device winner, Device loser)
    {
        winner.Locate("BOWL", 2);
        winner.Hand.Press(Key.Digit2);
        loser.Hand.Press(Key.Digit1);
        lab.Run(0.1f);
    }

    private static void PressWithTheLineCut(Device winner)
    {
        winner.Locate("BOWL", 2);
        winner.Cut(2);
        winner.Press(Key.Digit2);
    }
}

/// <summary>What a device's toss pages show and hold.</summary>
file static class TossWatch
{
    private static GameModel Hub => MultiplayerManager.Instance.GameModelScript;

    public static bool IsCalled => Hub.PreTossScript.tossCallText.Text != "";

    public static bool OffersChoice =>
        Hub.PostTossScript is { IsVisible: true, bowlButton.Node.ActiveInHierarchy: true };

    /// <summary>This device won the toss for its side, before the page that says so: two against two, its drawn seat.</summary>
    public static bool WillChoose =>
        MultiplayerManager.Instance is var room
        && room.GetRealtimeHashString(RoomProperty.matchTossWonBy, "")
            == (room.IsOnMastersSide ? TossTerms.Master : TossTerms.Client)
        && (!room.Is2v2Mode() || room.HoldsDrawnSeat(room.GetWhoAskedTossInTeam2v2()));

    public static bool HasChosen =>
        !Hub.PostTossScript.bowlButton.Interactable || !Hub.PostTossScript.batButton.Interactable;
}
