using Tarlons.Desktop;

namespace Tarlons.Lab;

/// <summary>From the hub into a hosted room, about the host's board, and on to the ground.</summary>
public static class HostedSteps
{
    public const string FirstSeat = "Player 1: drag",
        SecondSeat = "Player 2: drag",
        Spectators = "AddspecUI",
        Idle = "AdduserUI";

    /// <summary>From the hub or from the create-or-join screen.</summary>
    public static void OpenHostedRooms(this Device device)
    {
        if (device.Read(() => CONTROLLER.CurrentPage == MainMenu.PageName))
            device.Click("Hosted");
        device.Locate("ENTER ROOM ID...");
    }

    /// <param name="tier">"GOLD" or "SILVER".</param>
    public static void OpenRoomForm(this Device host, string tier)
    {
        host.OpenHostedRooms();
        host.Click("CREATE ROOM");
        host.Click($"HOST {tier}");
        host.Locate("ENTER GAME TITLE...");
    }

    /// <summary>Sends the form that is open, and waits for the lobby.</summary>
    public static void CreateHostedRoom(this Device host, string id)
    {
        host.Type("ENTER ROOM ID...", id);
        host.Click("CREATE ROOM");
        host.Expect($"Room ID:{id}");
    }

    public static void KnockOnHostedRoom(this Device member, string id)
    {
        member.OpenHostedRooms();
        member.TypeAndEnter("ENTER ROOM ID...", id);
    }

    public static void JoinHostedRoom(this Device member, string id)
    {
        member.KnockOnHostedRoom(id);
        member.Expect($"Room ID:{id}");
    }

    /// <summary>
    /// From the hub, by the keys alone: the id is typed into its field, reached by Tab, the edit is ended by Escape, and
    /// the room is joined by the key that JOIN shows.
    /// </summary>
    public static void JoinHostedRoomByKeys(this Device member, string id)
    {
        member.PressByTab("Hosted");
        member.Locate("ENTER ROOM ID...");
        member.FillInByKeys(id);
        member.Press(Key.Escape);
        member.PressKeyOf("JOIN");
        member.Expect($"Room ID:{id}");
    }

    /// <summary>What finds a member's card on the board.</summary>
    public static string Card(this Device member) => member.Read(() => CONTROLLER.PlayingTeamList[0].teamName);

    /// <param name="place">A free place, or another member's <see cref="Card"/>.</param>
    public static void MoveMember(this Device host, Device member, string place)
    {
        host.Reveal(member.Card());
        host.Drag(host.Locate(member.Card()), host.Locate(place), seconds: 0.6f);
    }

    /// <summary>
    /// Brings the ring by Tab onto a member's card and presses Space, as a host with no mouse does; fails unless the
    /// ring can be seen on the card.
    /// </summary>
    public static void PressMemberByKeys(this Device host, Device member)
    {
        host.Reveal(member.Card());
        var name = host.Hand.Texts.First(seen => seen.Text == member.Card()).Box.Node;
        for (var stop = 0; host.Hand.UnderKeyCursor?.Box.Node is not { } on || !name.IsWithin(on); stop++)
        {
            if (stop == 60)
                throw new LabFailure($"{host.Name}: Tab shows its ring on no card of {member.Name}");
            host.Press(Key.Tab);
        }
        Check.That(KeyRing.IsDrawn(host), $"{host.Name} sees the ring on the card of {member.Name}");
        host.Press(Key.Space);
    }

    public static void RemoveMember(this Device host, Device member)
    {
        var card = host.Locate(member.Card());
        var crosses = host.Hand.Controls.Where(control => control.Box.Node.Name == "Remove");
        host.ClickAt(
            crosses.Where(cross => cross.Point.X > card.X).MinBy(cross => Vector2.Distance(cross.Point, card)).Point
        );
    }

    public static TarlonsUserType PlaceOf(this Device host, Device member)
    {
        var actor = member.Read(() => MultiplayerManager.Instance.Client.ActorNumber);
        return host.Read(() => MultiplayerManager.Instance.MultiplayerRoomUI.CardOf(actor)!.userType);
    }

    /// <summary>
    /// The whole lobby: everybody joins, and the host seats the two players, lets the others watch and presses Next.
    /// A host who is neither a player nor a watcher stays idle.
    /// </summary>
    public static void HostMatch(this Device host, string tier, string id, Device[] players, params Device[] watchers)
    {
        host.ArrangeHostedRoom(tier, id, players, watchers);
        host.Click("NEXT");
    }

    /// <param name="overs">The length chosen on the form; its own choice when none is given.</param>
    public static void ArrangeHostedRoom(
        this Device host,
        string tier,
        string id,
        Device[] players,
        Device[] watchers,
        int? overs = null
    )
    {
        host.OpenRoomForm(tier);
        host.Click(tier == "GOLD" ? "ONLY HOST" : "I will play");
        if (overs is { } length)
            host.Click(tier == "GOLD" ? $"{length}" : $"{length} OVERS");
        host.CreateHostedRoom(id);
        foreach (
            var (member, place) in players.Zip([FirstSeat, SecondSeat]).Concat(watchers.Select(it => (it, Spectators)))
        )
        {
            if (member != host)
                member.JoinHostedRoom(id);
            host.MoveMember(member, place);
        }
    }

    public static void AwaitHostedGround(this Device device) =>
        device.Until(() => ManageScene.activeSceneName() == ManageScene.Ground, seconds: 90);

    /// <summary>Turns the wheel over the idle list until a card at its end can be pressed.</summary>
    private static void Reveal(this Device host, string card)
    {
        if (!host.CanClick(card))
            host.Scroll(host.World.ScreenSize * new Vector2(0.75f, 0.4f), notches: -10);
    }
}
