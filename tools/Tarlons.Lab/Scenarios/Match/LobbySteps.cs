namespace Tarlons.Lab;

/// <summary>From the hub into a room, by each of the small lobbies. The versus page and the ground follow by themselves.</summary>
public static class LobbySteps
{
    private const int TriesAtThePingGate = 20;

    private const string PlaysTired = "CONTINUE ANYWAYS";

    /// <summary>Ends with the search running. An eleven that has played itself tired pays more, and is warned first.</summary>
    public static void SearchForOpponent(this Device device, string mode = "UNRANKED", string room = "Backyard")
    {
        device.Click("PLAY");
        if (device.LocateAny(mode, PlaysTired) == PlaysTired)
            device.Click(PlaysTired);
        device.Click(mode);
        device.EnterWagerRoom(room);
    }

    /// <summary>From a list of rooms, which is also where playing again leads.</summary>
    /// <param name="impatient">Double-clicks the search, which must still pay the entry fee once.</param>
    public static void EnterWagerRoom(this Device device, string room = "Backyard", bool impatient = false)
    {
        device.OpenWagerRoom(room);
        if (impatient)
            device.DoubleClick("FIND OPPONENT");
        else
            device.Click("FIND OPPONENT");
    }

    /// <summary>Ends before the search, on the room's page. On a poor line he may have to ask twice.</summary>
    public static void OpenWagerRoom(this Device device, string room = "Backyard")
    {
        device.Click(room);
        for (var tries = 1; tries < TriesAtThePingGate && device.Sees(LobbyTexts.HighPing); tries++)
        {
            device.Click("OK");
            device.Click(room);
        }
    }

    /// <summary>Each goes to the same room's page, and then they all begin the search in one frame.</summary>
    public static void SearchTogether(this Simulation lab, Device[] players, string mode = "UNRANKED")
    {
        foreach (var player in players)
        {
            player.Click("PLAY");
            player.Click(mode);
            player.OpenWagerRoom();
        }
        lab.ClickTogether(players, "FIND OPPONENT");
    }

    /// <summary>Each presses the control on his own device, all in the same frame.</summary>
    public static void ClickTogether(this Simulation lab, Device[] players, string control)
    {
        var points = Array.ConvertAll(players, player => player.Locate(control));
        foreach (var (player, point) in players.Zip(points))
            player.Hand.ClickAt(point);
        lab.Until(() => players.All(player => player.Hand.IsIdle));
        lab.Step();
    }

    /// <summary>The first is alone in his room when the second begins, so a story knows which is the room's master.</summary>
    /// <param name="secondsRoom">The wager room that the second chooses, where the first chooses the cheapest.</param>
    public static void MeetAtRandom(
        this Device first,
        Device second,
        string mode = "UNRANKED",
        string secondsRoom = "Backyard"
    )
    {
        first.SearchForOpponent(mode);
        first.Until(() => MultiplayerManager.Instance.Client.InRoom);
        second.SearchForOpponent(mode, secondsRoom);
        first.Expect("Opponent found");
    }

    /// <summary>Gives the room's id.</summary>
    /// <param name="overs">The overs to be played, as the tile shows them.</param>
    public static string HostFriendMatch(this Device host, int overs = 2)
    {
        host.Click("Friendly");
        host.Click("HOST A MATCH");
        host.Click($"{overs} OVERS");
        host.Click("CREATE ROOM");
        host.Locate("INVITE");
        return host.Read(() => CONTROLLER.CustomRoomID);
    }

    public static void JoinFriendMatch(this Device friend, string roomId)
    {
        friend.Click("Friendly");
        friend.Click("JOIN A MATCH");
        friend.TypeAndEnter("Room ID", roomId);
    }

    /// <summary>The link at the end of the invitation that was last copied.</summary>
    public static string SharedLink(this Device device) => device.Shell.Clipboard.Split(' ')[^1];

    /// <summary>Starts the game anew, as <c>--link</c> does.</summary>
    public static void OpenLink(this Device device, string link) =>
        device.Restart(world => world.Provide(new Rules.LaunchLink(link)));

    /// <summary>By a search, or with a code; then <paramref name="creates"/> tells the one who makes the room.</summary>
    public static void SeatForTwoVTwo(this Device device, string? code = null, bool creates = false)
    {
        device.Click("2 v 2");
        if (code is not null)
            device.Type("Room code", code);
        device.Click(
            code is null ? "QUICK MATCH"
            : creates ? "CREATE"
            : "JOIN"
        );
        device.Until(() => MultiplayerManager.Instance.Client.InRoom);
    }

    /// <summary>
    /// With a code, by the keys alone: the code is typed into its field, reached by Tab. One who joins ends it by Enter,
    /// which joins the room of the code, as a friend given the code expects, or ends the edit by Escape and presses J,
    /// the key of JOIN; the one who makes the room ends the edit by Escape and presses the key that CREATE shows.
    /// </summary>
    public static void SeatForTwoVTwoByKeys(
        this Device device,
        string code,
        bool creates = false,
        bool joinsByJ = false
    )
    {
        device.PressByTab("2 v 2");
        device.Expect("Play with friends");
        device.FillInByKeys(code);
        if (creates || joinsByJ)
            device.Press(Key.Escape);
        if (creates)
            device.PressKeyOf("CREATE");
        else if (joinsByJ)
        {
            device.Locate("JOIN");
            device.Press(Key.J);
        }
        else
            device.Press(Key.Enter);
        device.Until(
            () => MultiplayerManager.Instance.Client.InRoom,
            what: creates ? $"the room \"{code}\" that CREATE makes"
                : joinsByJ ? $"the room \"{code}\", joined by J"
                : $"the room \"{code}\", joined by the Enter that ended its code"
        );
    }
}
