/*
 * Plays hosted matches from the lobby to the ground over a poor network, with a group of fresh
 * devices for each kind of host. The first group goes through a refused start and three departures
 * before a match that succeeds. Each failed start must bring its members back to the
 * create-or-join screen, because the next HostMatch begins there with the same devices. Devices
 * that reach the ground together are killed, so only one left out of ReachGround can be used
 * again, as the idle host is.
 */
using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>From Next to the ground on a poor network, with the host watching, idle and playing, and two starts that come to nothing.</summary>
public sealed class HostedStart : Scenario
{
    public override string Name => "hosted-start";

    public override void Play(Simulation lab)
    {
        lab.Conditions = NetworkConditions.Poor;
        var (asha, ben, chitra) = (Arrive("Asha"), Arrive("Ben"), Arrive("Chitra"));
        RefusedStart(asha, ben, chitra);
        // In this call and the next two, ben joins first and chitra second, because
        // ArrangeHostedRoom lets players in by array order. Naming each as leaver in turn covers
        // both roles.
        CompetitorLeavesAtTheLastMoment(asha, [ben, chitra], leaver: chitra);
        CompetitorLeavesAtTheLastMoment(asha, [ben, chitra], leaver: ben);
        CompetitorLeavesAtTheLastMoment(asha, [ben, chitra], leaver: chitra, onTheElevens: true);

        asha.HostMatch("SILVER", "idle", players: [chitra, ben]);
        // A host who idles takes no seat among the watchers.
        Check.Equal(
            TarlonP1P2.none,
            asha.Read(() =>
                MultiplayerManager
                    .Instance.multiplayerRoom.Member(MultiplayerManager.Instance.Client.ActorNumber)!
                    .tarlonP1P2
            ),
            "the idle host's seat"
        );
        // Asha is left out since she took no place in the match. She stays alive and hosts the
        // next one from the hosted rooms screen.
        ReachGround(ben, chitra);
        asha.OpenHostedRooms();

        var (dev, esha) = (Arrive("Dev"), Arrive("Esha"));
        asha.HostMatch("GOLD", "plays", players: [dev, asha], esha);
        ReachGround(asha, dev, esha);

        var (farid, gita, hari) = (Arrive("Farid"), Arrive("Gita"), Arrive("Hari"));
        farid.HostMatch("SILVER", "watches", players: [gita, hari], farid);
        ReachGround(farid, gita, hari);

        PlayerFallsSilentAfterTheRollCall(Arrive("Ines"), Arrive("Jai"), Arrive("Kiran"));

        Device Arrive(string name)
        {
            var device = lab.AddDevice(name);
            device.ReachHub();
            return device;
        }

        void ReachGround(params Device[] members)
        {
            Array.ForEach(members, member => member.AwaitHostedGround());
            // This query is lazy: each poll of the wait below reads the ids from the devices
            // again, so an id that arrives late is still seen.
            var ids = members.Select(member => member.Read(() => EsportsController.EsportsServerSetMatchID));
            // The pattern needs exactly one distinct id. Ids 7, 7 and 8 leave two distinct values,
            // and the wait goes on until it runs out.
            lab.Until(() => ids.Distinct().ToArray() is [not ""], 1, "all know the same match id");
            Array.ForEach(members, member => member.Kill());
        }

        // The earlier of the two to join is the match Master, the later the match Player: either one leaving ends the room,
        // on the versus screen or while the elevens count down to the ground, and no countdown outlives it.
        void CompetitorLeavesAtTheLastMoment(Device host, Device[] players, Device leaver, bool onTheElevens = false)
        {
            // The name is read before hosting and compared at the end, so a start that comes to
            // nothing must leave the host's first team as it was.
            var captain = host.Read(() => CONTROLLER.PlayingTeamList[0].PlayerList[0].PlayerName);
            var members = players.Append(host).ToArray();
            host.HostMatch("GOLD", "left", players, host);
            if (onTheElevens)
                lab.Until(() => members.All(device => device.Read(() => CountdownToGround() is not null)), 60);
            else
                host.Expect("The match is about to start", seconds: 60);
            leaver.Minimise();
            // Two seconds away is enough to count as leaving here. The fifteen after the return
            // give the end of the room time to reach all members, the leaver included.
            lab.Run(2);
            leaver.Restore();
            lab.Run(15);
            Check.That(
                members.All(device => !device.Read(() => MultiplayerManager.Instance.Client.InRoom)),
                "the room has ended for all"
            );
            Check.That(
                members.All(device => device.Read(() => CountdownToGround() is null)),
                "no countdown to the ground is left over"
            );
            foreach (var device in players.Append(host))
            {
                // The dialog is closed only where one can be clicked, as the scenario does not
                // demand it of each member.
                if (device.CanClick("OK"))
                    device.Click("OK");
                device.OpenHostedRooms();
            }
            Check.That(host.Read(() => CONTROLLER.PlayingTeamList[0].PlayerList[0].PlayerName) == captain);
        }

        // His line holds everything back, but he still counts as there: the host stops waiting for his role all the same.
        void PlayerFallsSilentAfterTheRollCall(Device host, Device stayer, Device sleeper)
        {
            // The probe is called again at each poll, so both waits below follow the live count on
            // the host.
            var confirmed = host.Probe(() => MultiplayerManager.Instance.multiplayerRoom.UpdatedNReadyToPLay);
            host.HostMatch("GOLD", "quiet", [stayer, sleeper], host);
            sleeper.Expect("Please wait match is starting...");
            lab.Run(0.5f);
            // The stall outlasts both waits, which take at most 10 + 15 = 25 seconds, so the host
            // cannot be helped by the line coming back.
            sleeper.Line.Stall(TimeSpan.FromSeconds(60));
            // The count must first be seen above zero; otherwise a count that has not yet risen
            // would satisfy the next wait at once.
            lab.Until(() => confirmed() > 0, 10, "the host hands out the roles");
            lab.Until(() => confirmed() == 0, 15, "the host gives up on the silent player");
            Array.ForEach([host, stayer, sleeper], member => member.Kill());
        }

        static Tween? CountdownToGround() => MainMenu.instance.NameDisplayScript.TimeToSwitchToGroundSQ;

        void RefusedStart(Device host, params Device[] players)
        {
            var name = host.Read(() => CONTROLLER.ud_UserName);
            // The answer is set before hosting, so that it is in place when the start is
            // requested.
            host.Http.Interfere = Faults.Answering("PremiumStart", """{"status":0}""");
            host.HostMatch("GOLD", "refused", players, host);
            host.Expect("The match is about to start");
            lab.Run(3);
            host.Shot("versus");

            host.Expect(LobbyTexts.StartRefused);
            // Interference ends once the host has seen the refusal. Left on, it would also refuse
            // the later matches that this device hosts.
            host.Http.Interfere = null;
            foreach (var device in players.Append(host))
            {
                device.Expect(LobbyTexts.StartRefused);
                device.Click("OK");
                device.OpenHostedRooms();
            }
            // This waits instead of checking once, so the name may return a little after the
            // dialog is closed.
            host.Until(() => CONTROLLER.ud_UserName == name);
        }
    }
}
