using System.Text.RegularExpressions;
using Tarlons.Realtime;

namespace Tarlons.Lab;

/// <summary>
/// A gold host sets each seat's skills and boosts, arranges and thins his room, watches a whole match through every
/// camera and view, falls behind and catches up, and is himself again afterwards. Then he plays in a silver room, whose
/// spectator keeps a view open over a ball and over the innings break and misses the end, and a third host stays idle
/// while his two players begin.
/// </summary>
public sealed class HostedMatch : Scenario
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    public override string Name => "hosted";

    private static GameModel Hub => MultiplayerManager.Instance.GameModelScript;

    public override void Play(Simulation lab)
    {
        var members = lab.AddMembers(4);
        WatchGoldMatch(lab, members[0], members[1], members[2], members[3]);
        PlaySilverMatch(lab, members[0], members[1], members[2]);
        StartFromIdle(lab, host: members[2], members[0], members[1]);
    }

    private static void WatchGoldMatch(Simulation lab, Device asha, Device ben, Device chitra, Device dev)
    {
        var (hostName, hostTeam) = (asha.Read(() => CONTROLLER.ud_UserName), asha.Card());
        SetSkillsAndBoosts(asha);
        asha.CreateHostedRoom("final");
        Arrange(lab, asha, ben, chitra, dev);
        Chat(chitra, asha, ben);
        asha.RemoveMember(dev);
        dev.Expect("Host removed you..");
        dev.Click("OK");
        asha.Click("NEXT");
        lab.AwaitGround(asha, ben, chitra);

        ben.PlayBy(() => new MatchBot(0.8f));
        chitra.PlayBy(() => new MatchBot(0.8f));
        var audience = new Audience(lab, [ben, chitra], asha);
        OnlyTheMasterStartsPlay(lab, ben, chitra, asha);
        ChangeCameras(asha);
        var most = chitra.Read(() => 2 * CONTROLLER.Overs[CONTROLLER.oversSelectedIndex]);
        Check.Equal((most, 2), BattingBoosts(chitra, ben), "the batting boosts of the first seat and the second");
        OpenViews(lab, asha);
        Check.Equal(0, audience.BallsMissedBy(asha));
        HandOverAHalfLaidWheel(lab, asha);
        FallBehind(asha, ben);
        lab.PlayToResult(ben, chitra);
        audience.CheckResults();
        Check.That(chitra.Scores() == ben.Scores(reversed: true));
        Check.That(FieldingLevels(chitra) == "0 v 10" && FieldingLevels(ben) == "10 v 0");
        Check.That(FieldingLevels(asha) == FieldingLevels(chitra));

        lab.CloseMatch(ben, chitra);
        asha.Shot("result");
        asha.GoHome();
        Check.That(asha.Read(() => CONTROLLER.ud_UserName) == hostName);
        Check.That(asha.Card().Equals(hostTeam, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The match's Player orders play to start again in the middle of the first innings, and the spectator to wait for
    /// the first ball; and he writes the room's state as over, and a striker's seat that there is not. Only the
    /// match's Master starts play and ends the match, so nobody goes back to the intro or on to the result.
    /// </summary>
    private static void OnlyTheMasterStartsPlay(Simulation lab, params Device[] members)
    {
        var player = members.First(member =>
            member.Read(() => MultiplayerManager.Instance.playerType == TarlonPlayerType.Player)
        );
        player.Until(() => MatchSteps.StateInRunUp() != "", seconds: 150);
        player.Stage(() =>
        {
            var client = MultiplayerManager.Instance.Client;
            client.Call("StartPlay", CallTarget.All);
            client.Call("WaitTillIstBall", CallTarget.Others, true);
            client.SetProperties([
                RoomProperty.MatchState.Is((int)MatchState.MatchCompleted),
                RoomProperty.CurrentStriker.Is(300),
            ]);
        });
        lab.Run(0.5f);
        foreach (var member in members)
            Check.That(
                member.Read(() =>
                    Hub.IntroScript.introAction != IntroStep.GroundShots
                    && !MultiplayerManager.Instance.IspectatorWaitingForFirstBall()
                    && !MultiplayerManager.Instance.IsReachingTheResult
                    && Enum.IsDefined(MultiplayerManager.Instance.roomInfo.CurrentStriker)
                ),
                $"{member.Name} stays in the match"
            );
    }

    /// <summary>The first seat fields at level 0 and bats with all the boosts there are; the second keeps the defaults.</summary>
    private static void SetSkillsAndBoosts(Device host)
    {
        host.OpenRoomForm("GOLD");
        host.Click("Same for both");
        host.Drag(host.Locate("Fielding skill"), host.Locate("Batting skill"));
        host.Drag(host.Locate("Batting boosts"), host.Locate("Fielding boosts"));
    }

    /// <summary>Every member passes through the seats, the spectators and the idle list before taking his place.</summary>
    private static void Arrange(Simulation lab, Device host, Device ben, Device chitra, Device dev)
    {
        foreach (var member in new[] { ben, chitra, dev })
            member.JoinHostedRoom("final");
        host.MoveMember(chitra, HostedSteps.FirstSeat);
        host.MoveMember(dev, HostedSteps.SecondSeat);
        host.MoveMember(ben, HostedSteps.Spectators);
        host.MoveMember(dev, HostedSteps.Idle);
        host.MoveMember(ben, HostedSteps.SecondSeat);
        host.MoveMember(dev, HostedSteps.Spectators);
        TarlonsUserType[] places =
        [
            TarlonsUserType.HostSpector,
            TarlonsUserType.Player,
            TarlonsUserType.Player,
            TarlonsUserType.Spectator,
        ];
        lab.Until(
            () => new[] { host, ben, chitra, dev }.Select(host.PlaceOf).SequenceEqual(places),
            1,
            "the board shows the seats, a spectator and no idle member"
        );
        host.Shot("arranged");
    }

    private static void Chat(Device writer, params Device[] readers)
    {
        writer.TypeAndEnter("Say something...", "Good luck both");
        foreach (var reader in readers)
        {
            reader.Click("Chat");
            reader.Expect("Good luck both");
            reader.Click("Close");
        }
    }

    private static void ChangeCameras(Device watcher)
    {
        watcher.Click("Cameras", seconds: 90);
        foreach (var camera in SpectatorSteps.Cameras)
        {
            watcher.AwaitNextBall();
            watcher.Click(camera);
            var isOwn = watcher.Read(() => Hub.spectatorCam.Node.ActiveSelf && !Hub.spectatorCam.mainCam.Enabled);
            Check.Equal(camera is not ("AUTO" or "BROADCAST"), isOwn, $"{camera} has a camera of its own");
            watcher.SeesThrough(camera);
        }
    }

    private static void OpenViews(Simulation lab, Device watcher)
    {
        watcher.Until(() => CONTROLLER.BattingTeam.currentMatchBalls >= 3 && CONTROLLER.RunRate > 2, seconds: 150);
        (string Button, Func<bool> IsDrawn)[] views =
        [
            ("DELIVERIES", watcher.Probe(() => Hub.BallSimulations.Any(path => path != null))),
            ("WAGON WHEEL", watcher.Probe(() => Hub.WagonWheels.Any(line => line != null))),
            ("OVERS", watcher.Probe(() => Hub.Charts != null)),
            ("BATTING", () => watcher.Sees("not out")),
            ("BOWLING", () => watcher.Sees("ECON")),
        ];
        foreach (var (button, isDrawn) in views)
        {
            watcher.AwaitNextBall();
            // The deliveries are the over's: at its first ball there are none to draw yet.
            while (button == "DELIVERIES" && watcher.Read(() => CONTROLLER.BattingTeam.currentMatchBalls % 6 == 0))
                watcher.AwaitNextBall();
            watcher.Click(button);
            lab.Until(isDrawn, seconds: 2, button);
            watcher.CloseView();
            lab.Until(() => !isDrawn(), seconds: 2, $"{button} to close");
        }
    }

    /// <summary>Asked for while the wheel is still being laid out, the deliveries take its place.</summary>
    private static void HandOverAHalfLaidWheel(Simulation lab, Device watcher)
    {
        var (deliveries, wheel) = (
            watcher.Probe(() => Hub.BallSimulations.Any(path => path != null)),
            watcher.Probe(() => Hub.WagonWheels.Any(line => line != null))
        );
        var isLaidOut = watcher.Probe(() => Hub.wagonWheelCreated);
        watcher.AwaitNextBall();
        var (wheelButton, deliveriesButton) = (watcher.Locate("WAGON WHEEL"), watcher.Locate("DELIVERIES"));
        watcher.ClickAt(wheelButton);
        Check.That(!isLaidOut(), "the wheel is still being laid out");
        watcher.ClickAt(deliveriesButton);
        lab.Until(deliveries, seconds: 5, "the deliveries in place of a wheel half laid out");
        Check.That(!wheel(), "the half-laid wheel is gone");
        watcher.CloseView();
        lab.Until(() => !deliveries(), seconds: 2, "the deliveries to close");
    }

    /// <summary>Away through the innings break, he comes back to the players' score.</summary>
    private static void FallBehind(Device watcher, Device player)
    {
        player.Until(() => CONTROLLER.BattingTeam.currentMatchBalls >= 11 || CONTROLLER.currentInnings == 1, 300);
        watcher.Minimise();
        player.Until(() => CONTROLLER.currentInnings == 1 && MatchSteps.StateInRunUp() != "", seconds: 150);
        watcher.Restore();
        watcher.Expect("Resyncing");
        watcher.Until(() => MatchSteps.StateInRunUp() != "", seconds: 60);
        watcher.Shot("caught-up");
        Check.Equal(Batsmen(player), Batsmen(watcher));
    }

    private static void PlaySilverMatch(Simulation lab, Device asha, Device ben, Device chitra)
    {
        asha.HostMatch("SILVER", "plate", [asha, ben], chitra);
        lab.AwaitGround(asha, ben, chitra);
        var written = RoomPropertiesWrittenBy(chitra);
        var watchersLog = new List<string>();
        chitra.Logged += entry => watchersLog.Add(entry.Message);
        asha.PlayBy(() => new MatchBot(0.5f));
        chitra.Until(() => MatchSteps.StateInRunUp() != "", seconds: 150);
        Check.That(!chitra.CanClick("Cameras"));
        KeepsAViewOverTheNextBall(chitra);
        LeavesAViewOpenOverTheInningsBreak(chitra);

        chitra.Until(() => CONTROLLER.currentInnings == 1 && CONTROLLER.BattingTeam.currentMatchBalls == 2, 600);
        chitra.Minimise();
        lab.PlayToResult(asha, ben);
        chitra.Restore();
        lab.Until(() => chitra.Sees(" WON") || chitra.Sees("MATCH TIE"), 30, "the result");
        Check.That(chitra.Scores() == ben.Scores());
        lab.ExpectDrawnScores(chitra, ben);
        var ended = watchersLog.LastOrDefault(line => line.StartsWith("Match ended", StringComparison.Ordinal));
        Check.That(
            ended is not null && Regex.IsMatch(ended, "^Match ended in room \"[^\"]*\": (\"[^\"]+\" won|tie),"),
            $"the spectator's log ends the match as \"{ended}\", where he neither won nor lost"
        );
        Check.That(
            written.Count == 0,
            $"the spectator writes {string.Join(", ", written.Distinct())} to the room, which takes nothing from him"
        );
        lab.CloseMatch(asha, ben);
        chitra.GoHome();
    }

    /// <summary>
    /// Only the players write the match, the reviews left among it: a spectator who lags would hand back a review that
    /// was already lost, and the others refuse whatever he writes.
    /// </summary>
    private static List<string> RoomPropertiesWrittenBy(Device watcher)
    {
        List<string> writes = [];
        watcher.Line.Traffic += entry =>
        {
            if (entry is MergeProperties merge)
                writes.AddRange(merge.Properties.Select(it => it.Key));
        };
        return writes;
    }

    /// <summary>Without a camera of his own a silver room's spectator still has the views, by key too, and his stays open as the next ball comes.</summary>
    private static void KeepsAViewOverTheNextBall(Device watcher)
    {
        watcher.Locate("WAGON WHEEL", 30);
        watcher.Press(Key.G);
        var balls = watcher.Read(() => CONTROLLER.BattingTeam.currentMatchBalls);
        watcher.Until(() => CONTROLLER.BattingTeam.currentMatchBalls > balls && MatchSteps.StateInRunUp() != "", 150);
        Check.That(watcher.Read(() => SpectatorExtraControls.IsWagonWheelShown));
        watcher.Shot("silver-wheel");
        watcher.CloseView();
        watcher.Until(() => !SpectatorExtraControls.IsWagonWheelShown, 2);
    }

    /// <summary>The first innings' wheel, still open when it ends, leaves nothing of itself in the second.</summary>
    private static void LeavesAViewOpenOverTheInningsBreak(Device watcher)
    {
        watcher.Until(() => CONTROLLER.BattingTeam.currentMatchBalls >= 3, 150);
        watcher.Press(Key.G);
        watcher.Until(() => CONTROLLER.currentInnings == 1 && MatchSteps.StateInRunUp() != "", 300);
        Check.That(watcher.Read(() => !SpectatorExtraControls.IsWagonWheelShown));
        Check.Equal(0, watcher.Read(() => World.Current.Live<WagonWheelTemplateScript>().Count()));
    }

    /// <summary>A host who neither plays nor watches leaves the room as soon as his two players are on their way.</summary>
    private static void StartFromIdle(Simulation lab, Device host, params Device[] players)
    {
        var profile = host.Probe(() =>
        {
            var team = CONTROLLER.PlayingTeamList[0];
            return (
                CONTROLLER.ud_UserName,
                CONTROLLER.SkillRate,
                team.TeamFlagDesignIndex,
                team.FlagBGColor,
                CONTROLLER.UserProfileImageUrl,
                CONTROLLER.ud_ProfilePicture
            );
        });
        var own = profile();
        host.HostMatch("SILVER", "nets", players);
        lab.AwaitGround(players);
        host.Locate("ENTER ROOM ID...");
        Check.Equal(
            own,
            profile(),
            "the idle host's own name, rating, flag and picture, after the versus page showed another's"
        );
        Check.That(!host.Read(() => MultiplayerManager.Instance.Client.InRoom), "the idle host has left the room");
        Array.ForEach(players, player => player.PlayBy(() => new MatchBot(0.5f)));
        foreach (var player in players)
            player.Until(() => CONTROLLER.BattingTeam.currentMatchBalls >= 1, seconds: 150);
        Check.That(players[0].Scores() == players[1].Scores(reversed: true));
        Array.ForEach(players, player => player.Kill());
    }

    /// <summary>Those in hand and those spent.</summary>
    private static (int, int) BattingBoosts(params Device[] seats)
    {
        var counts = Array.ConvertAll(seats, seat =>
            seat.Read(() => CONTROLLER.battingBoostCount + MissionsController.battingBoostsUsed)
        );
        return (counts[0], counts[1]);
    }

    private static string Batsmen(Device device) =>
        device.Read(() =>
            string.Join(", ", CONTROLLER.BattingPlayers.Select(it => $"{it.PlayerName} {it.BatsmanList.RunsScored}"))
        );

    /// <summary>The own side's first.</summary>
    private static string FieldingLevels(Device device) =>
        device.Read(() =>
            string.Join(
                " v ",
                CONTROLLER.PlayingTeamList.Select(side => TarlonsJsonReader.GetLevel(side.PlayerList[0].fieldingLevel))
            )
        );
}
