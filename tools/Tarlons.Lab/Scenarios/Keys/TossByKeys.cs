using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>
/// The winner of the toss chooses to bowl by its key, 2, at each moment at which a press could be lost or overruled,
/// and both devices must say that he bowls, and bowl him, with the choice his and not his turn timer's.
/// </summary>
public sealed class TossByKeys : Scenario
{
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
    ];

    /// <summary>Steps of the Lab in each frame of a machine that two windows and the software driver load.</summary>
    private const int SlowFrame = 30;

    public override string Name => "toss-by-keys";

    /// <param name="Early">The presses begin before the page comes up.</param>
    /// <param name="Line">The two players' line, when it is not the simulation's own.</param>
    /// <param name="Slow">Both machines draw a picture only every <see cref="SlowFrame"/> steps once the call is made.</param>
    private sealed record Moment(
        string When,
        Action<Simulation, Device, Device> Press,
        bool Early = false,
        NetworkConditions? Line = null,
        bool Slow = false
    );

    public override void Play(Simulation lab)
    {
        foreach (var (number, moment) in Moments.Index())
            Toss(lab, number, moment);
    }

    private void Toss(Simulation lab, int number, Moment moment)
    {
        var usual = lab.Conditions;
        lab.Conditions = moment.Line ?? usual;
        Device[] players = [lab.AddDevice($"Asha {number}"), lab.AddDevice($"Ben {number}")];
        lab.Conditions = usual;
        Array.ForEach(players, player => player.ReachHub());
        players[0].MeetAtRandom(players[1]);
        lab.AwaitGround(players);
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
        var (winner, loser) = willChoose[0]() ? (players[0], players[1]) : (players[1], players[0]);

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
        moment.Press(lab, winner, loser);
        var said = $"{winner.Name} pressed 2 {moment.When}";
        winner.Expect("YOU OPTED TO BOWL FIRST.", Answer + 1);
        loser.Expect("AND ELECTED TO BOWL FIRST.", Answer);
        lab.Stepped -= Watch;
        var took = seen.Chosen - seen.At ?? double.NaN;
        Check.That(
            took < TimerSeconds - 0.5f,
            $"{said}, and the choice came {took:F2} s after the page, as the timer's"
        );
        lab.Run(6);
        Check.Equal((1, 0), (winner.Read(() => CONTROLLER.BatTeamIndex), loser.Read(() => CONTROLLER.BatTeamIndex)));
        Check.Equal(
            (0, 1),
            (winner.Read(() => CONTROLLER.meFirstBatting), loser.Read(() => CONTROLLER.meFirstBatting))
        );
        Find($"{said}: both devices bowl him, chosen {took:F2} s after the page");
        Array.ForEach(players, player => player.Quit());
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

    /// <summary>This device's side won the toss, before the page that says so.</summary>
    public static bool WillChoose =>
        MultiplayerManager.Instance.GetRealtimeHashString(RoomProperty.matchTossWonBy, "")
        == (MultiplayerManager.Instance.IsOnMastersSide ? TossTerms.Master : TossTerms.Client);

    public static bool HasChosen =>
        !Hub.PostTossScript.bowlButton.Interactable || !Hub.PostTossScript.batButton.Interactable;
}
