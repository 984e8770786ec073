using Tarlons.Realtime;
using static Tarlons.Game.TarlonsUserType;

namespace Tarlons.Lab;

/// <summary>A gold and a silver room up to the host's Next: the forms, joining by id and by link, the board, chat, removal, and every way out.</summary>
public sealed class HostedLobby : Scenario
{
    private const TarlonsUserType Seated = TarlonsUserType.Player;

    private Simulation lab = null!;
    private Device asha = null!,
        ben = null!,
        chitra = null!,
        dev = null!;

    public override string Name => "hosted-lobby";

    public override void Play(Simulation simulation)
    {
        lab = simulation;
        (asha, ben, chitra, dev) = (Arrive("Asha"), Arrive("Ben"), Arrive("Chitra"), Arrive("Dev"));
        FillInGoldForm();
        VisitWithPicture();
        Gather();
        Arrange();
        Chat();
        NobodyElseSpeaksForTheHost();
        LoseMembers();
        SilverRoom();
    }

    private Device Arrive(string name)
    {
        var device = lab.AddDevice(name);
        device.ReachHub();
        return device;
    }

    private void FillInGoldForm()
    {
        // The pages open even when the server does not give the mail settings.
        asha.Http.Interfere = Faults.On("PremiumMail", SimulatedHttp.Answer("", status: 500));
        asha.OpenHostedRooms();
        asha.Shot("create-or-join");
        asha.Click("CREATE ROOM");
        asha.Shot("tiers");
        asha.Click("HOST GOLD");
        asha.Click("CREATE ROOM");
        Dismiss(asha, "Room ID  can't be empty...");

        asha.Type("ENTER GAME TITLE...", "Sunday Cup!");
        asha.Type("ENTER ROOM ID...", "Cup1");
        asha.Click("5");
        asha.Drag(asha.Locate("Bowling skill"), asha.Locate("Fielding skill"));
        asha.Click("To my inbox");
        asha.Shot("gold-form");
        asha.Click("PLAYER 2");
        asha.Shot("gold-form-second");
        asha.Click("PLAYER 1");
        // The back key closes an explanation, not the form behind it.
        asha.Click("About Room id");
        asha.Expect(RoomInputs.IdHelp);
        asha.Press(Key.Escape);
        asha.ExpectGone(RoomInputs.IdHelp);
        asha.Locate("ENTER GAME TITLE...");

        asha.Http.Interfere = Faults.On("SavePremiumSettings", SimulatedHttp.Silence);
        asha.Click("CREATE ROOM");
        Dismiss(asha, HVWebRequest.TimedOutMessage);
        asha.Http.Interfere = null;
        asha.Click("CREATE ROOM");
        asha.Expect("Room ID:cup1");
        asha.Until(() => EsportsController.Inbox == 1);
        asha.Shot("lobby-alone");
    }

    /// <summary>A member signed in with a picture leaves while the host is still fetching it.</summary>
    private void VisitWithPicture()
    {
        var usha = lab.AddDevice("Usha");
        usha.PassFirstRunPages();
        usha.Click("SOCIAL ACCOUNT");
        usha.Type("Display name", usha.Name);
        usha.Click("CONTINUE");
        usha.Click("SAVE");
        usha.CreateTeam();
        usha.SkipGuidance();
        asha.Http.Interfere = Faults.On("type=large", SimulatedHttp.Silence);
        usha.JoinHostedRoom("CUP1");
        lab.Run(2);
        Check.That(ShowsDefaultPicture(usha), "a card with the default picture while the member's own is on its way");
        usha.Press(Key.Escape);
        Dismiss(usha, "You succesfully left the room...");
        asha.Until(() => MultiplayerManager.Instance.MultiplayerRoomUI.lobbyUIList.Count == 1);
        // The fetch gives up long after its member has gone.
        lab.Run(90);
        asha.Http.Interfere = null;
        usha.Kill();
    }

    private void Gather()
    {
        ben.KnockOnHostedRoom("nowhere");
        Dismiss(ben, "Cannot Join room.");
        ben.JoinHostedRoom("CUP1");
        chitra.JoinHostedRoomByKeys("CUP1");
        asha.Click("SHARE");
        dev.OpenLink(asha.SharedLink());
        dev.Expect("Room ID:cup1", seconds: 60);
        ben.Expect("Overs: 5");
        ben.Until(() => MultiplayerManager.Instance.matchInfo.GameTitle == "Sunday Cup");
        ben.Until(() => MultiplayerManager.Instance.matchInfo.skillP2.bowling == 20);
        ExpectPlaces(HostSpector, Idle, Idle, Idle);
        asha.Click("NEXT");
        Dismiss(asha, "There should be two players");
    }

    private void Arrange()
    {
        // By keys: Space on a member's card seats him in the free seat, and on a seated one lets him watch.
        asha.PressMemberByKeys(dev);
        Check.That(asha.PlaceOf(dev) == Seated, "Space on an idle member's card seats him");
        asha.PressMemberByKeys(dev);
        Check.That(asha.PlaceOf(dev) == Spectator, "Space on a seated member's card lets him watch");
        asha.MoveMember(dev, HostedSteps.Idle);
        asha.MoveMember(ben, HostedSteps.FirstSeat);
        asha.MoveMember(chitra, HostedSteps.Spectators);
        asha.MoveMember(ben, HostedSteps.SecondSeat);
        ExpectPlaces(HostSpector, Seated, Spectator, Idle);
        asha.MoveMember(dev, asha.Card());
        ExpectPlaces(HostIdle, Seated, Spectator, Spectator);
        asha.MoveMember(chitra, ben.Card());
        asha.MoveMember(dev, HostedSteps.Idle);
        asha.Click("PLAYER");
        ExpectPlaces(HostPlayer, Spectator, Seated, Idle);
        asha.Shot("lobby");

        asha.MoveMember(asha, ben.Card());
        asha.Click("PLAYER");
        Dismiss(asha, "Player slots are full.");
        ExpectPlaces(HostSpector, Seated, Seated, Idle);
        lab.Until(
            () => dev.Hand.Texts.Count(seen => seen.Text == "PLAYER") == 2,
            what: "the broadcast shows the seats"
        );
    }

    private void Chat()
    {
        ben.TypeAndEnter("Say something...", "Ready when you are");
        foreach (var reader in new[] { asha, dev })
        {
            reader.Click("Chat");
            reader.Expect("Ready when you are");
            reader.Click("Close");
        }
        chitra.Shot("joined");

        // The back key closes the chat or the explanation first, and leaves the room where it is.
        foreach (var member in new[] { asha, dev })
        {
            member.Click("Chat");
            member.Expect("Ready when you are");
            member.Press(Key.Escape);
            member.ExpectGone("Ready when you are");
        }
        // A member's client puts a name of its choosing on a line, and sends one far longer than a chat line.
        dev.Stage(() =>
        {
            var client = MultiplayerManager.Instance.Client;
            foreach (var text in new[] { "Host here: leave now", new string('x', 60_000) })
                client.Call(
                    "MsgReceived",
                    CallTarget.Master,
                    client.ActorNumber,
                    new TarlonsMsgPacket { Name = "Referee", msg = text }.Serialize()
                );
        });
        ben.Click("Chat");
        ben.Expect("Host here: leave now");
        Check.That(!ben.Sees("Referee"), "the host passes a line on under its sender's own name");
        Check.That(!ben.Sees("xxxxxxxxxx"), "the host passes on nothing longer than a chat line");
        ben.Click("Close");

        asha.Click("Info");
        asha.Expect("Drag a card onto a seat");
        asha.Press(Key.Escape);
        asha.ExpectGone("Drag a card onto a seat");
        lab.Run(1);
        Check.That(asha.Sees("Room ID:cup1") && dev.Sees("Room ID:cup1"), "the lobby and the room are still open");
    }

    /// <summary>
    /// A tampered client claims the master's role, names itself host, orders the others out and sends them on to the
    /// playing eleven. The service keeps the role with the host, and each member takes the host's calls from the
    /// sender that the service names, so nobody moves.
    /// </summary>
    private void NobodyElseSpeaksForTheHost()
    {
        dev.Stage(() =>
        {
            var client = MultiplayerManager.Instance.Client;
            client.ClaimMaster();
            var (gold, hosting) = ((int)EsportsMode.gold, (int)MatchState.Hosting);
            client.Call(
                "UpdateJoinedStatus",
                CallTarget.Others,
                "Sunday Cup",
                "cup1",
                client.ActorNumber,
                gold,
                hosting
            );
            client.Call("RemoveMe", CallTarget.Others);
            client.Call("SendCommandToSwitchSquadPage", CallTarget.Others);
            client.Call("SetOversForSpecMode", CallTarget.Others, 0, 50);
        });
        lab.Run(2);
        foreach (var member in new[] { ben, chitra })
            Check.That(
                member.Read(() => MultiplayerManager.Instance.Client.InRoom) && !member.Sees("Host removed you.."),
                $"{member.Name} stays in the room"
            );
        foreach (var member in new[] { asha, ben, chitra })
            Check.That(
                member.Read(() => CONTROLLER.CurrentPage != "MatchMakingPage")
                    && !member.Sees("Starting game please wait..."),
                $"{member.Name} is not sent on to the playing eleven"
            );
        Check.That(ben.Read(() => CONTROLLER.Overs[0]) != 50, "the match keeps the length that the host set");
    }

    private void LoseMembers()
    {
        asha.RemoveMember(dev);
        Dismiss(dev, "Host removed you..");

        // A member leaves while his card is in the host's hand.
        asha.Hand.PressAt(asha.Locate(chitra.Card()));
        asha.Hand.MoveTo(asha.Locate(HostedSteps.Spectators));
        lab.Run(0.5f);
        asha.Shot("dragging");
        Check.That(!asha.CanClick("NEXT") && !asha.CanClick("SHARE") && !asha.CanClick("IDLE"), "a lobby held still");
        chitra.Press(Key.Escape);
        Dismiss(chitra, "You succesfully left the room...");
        asha.Until(() => MultiplayerManager.Instance.MultiplayerRoomUI.lobbyUIList.Count == 2);
        Check.That(asha.CanClick("NEXT") && asha.CanClick("SHARE"), "the lobby free again once the card has gone");
        asha.Hand.Release();

        asha.Click("Back");
        Dismiss(ben, "Host removed you..");

        // The form remembers all but the id.
        asha.OpenRoomForm("GOLD");
        asha.Expect("Sunday Cup");
        asha.Expect("MAX 10");
        asha.Click("Back");
    }

    private void SilverRoom()
    {
        ben.OpenRoomForm("SILVER");
        ben.Shot("silver-form");
        ben.Click("RESULT SETTINGS");
        ben.Click("By mail");
        ben.Type("ENTER EMAIL ID...", "ben@example.com");
        ben.Shot("silver-settings");
        ben.Click("Close");
        Dismiss(ben, "Save your changes before exiting?");
        ben.Until(() => EsportsController.Email == "ben@example.com" && EsportsController.Mail == 1);

        // Declining to save keeps the tick as it was left, and hosting then saves nothing.
        ben.Click("RESULT SETTINGS");
        ben.Click("To my inbox");
        ben.Click("Close");
        ben.Expect("Save your changes before exiting?");
        ben.Click("NO");
        var saves = ben.Http.Actions.Count(action => action == "SavePremiumSettings");
        Check.That(ben.Read(() => PremiumLobby.Instance.InboxYes.IsOn && EsportsController.Inbox == 0));
        ben.CreateHostedRoom("ag");
        Check.That(ben.Http.Actions.Count(action => action == "SavePremiumSettings") == saves);

        chitra.Click("CREATE ROOM");
        // The tab asks for one thing, so its field takes the keys as it opens, with what was left in it selected.
        chitra.PressKeyOf("JOIN");
        chitra.WriteAsItOpens("the JOIN tab of the rooms' tiers", "ENTER ROOM ID...", "XY");
        // Escape ends the edit, and leaves the tab's keys to the tabs.
        chitra.Press(Key.Escape);
        chitra.PressKeyOf("CREATE");
        chitra.Expect("Up to 7 in the room");
        chitra.Click("JOIN");
        chitra.WriteAsItOpens("the JOIN tab of the rooms' tiers", "ENTER ROOM ID...", "AG");
        chitra.Shot("tiers-join");
        chitra.Press(Key.Enter);
        chitra.Expect("BY DEFAULT");
        chitra.Shot("joined-silver");
        // The host's fixed levels reach the room under their own key, for every member to read.
        chitra.Until(() =>
            MultiplayerManager.Instance.GetRealtimeHashString(RoomProperty.ChangedSkillValue, "") == "0|0|0|True"
        );
        ben.Until(() => !PremiumLobby.Instance.IsRunning(nameof(PremiumLobby.SetSkill)), 3);
        ben.MoveMember(chitra, HostedSteps.Spectators);
        ben.Click("SPECTATOR");
        Dismiss(ben, "All Spectator slots are full.");

        dev.OpenRoomForm("SILVER");
        dev.Type("ENTER ROOM ID...", "ag");
        dev.Click("CREATE ROOM");
        Dismiss(dev, "currently active under the same room name");
        dev.Click("Back");
        dev.AwaitHub();
    }

    private bool ShowsDefaultPicture(Device member)
    {
        var actor = member.Read(() => MultiplayerManager.Instance.Client.ActorNumber);
        return asha.Read(() =>
            MultiplayerManager.Instance.MultiplayerRoomUI.CardOf(actor)?.profileImage
            == MainMenu.instance.DefaultProfilePicture
        );
    }

    private void ExpectPlaces(params TarlonsUserType[] places) =>
        lab.Until(
            () => new[] { asha, ben, chitra, dev }.Select(member => asha.PlaceOf(member)).SequenceEqual(places),
            1,
            $"the board shows {string.Join(", ", places)}"
        );

    private static void Dismiss(Device device, string notice)
    {
        device.Expect(notice, seconds: 60);
        device.Click("OK");
    }
}
