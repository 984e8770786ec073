using Tarlons.Realtime;

namespace Tarlons.Server.Tests;

/// <summary>
/// Players' games in the rooms of the room service, as the game is there before a match: signed in with the pass
/// that the career server gave, and showing the player card with the room that each chose.
/// </summary>
public sealed class Lounge(Func<IRealtimeTransport> newLine, Action step)
{
    public static readonly Realm Realm = new("tarlons", "21", "in");

    private readonly List<RoomProbe> games = [];
    private readonly Dictionary<string, string> passes = [];
    private readonly Dictionary<RoomProbe, string> players = [];

    /// <summary>
    /// Both go into the room and show the cards of the rooms they chose, as <see cref="Player.MatchForm"/> names them,
    /// and <paramref name="caller"/> registers their match. Returns its id.
    /// </summary>
    public string StartMatch(Player caller, Player opponent, string room, string terms = "") =>
        caller.Do("TarlonsMatch", Meet(caller, opponent, room, terms)).Text("matchid");

    /// <summary>Takes both into the room with their cards, and returns the caller's match form.</summary>
    public string Meet(Player caller, Player opponent, string room, string terms = "")
    {
        string form = Player.MatchForm(opponent, room, terms);
        var fields = form.Split('&').Select(field => field.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
        int Number(string name) => int.Parse(fields[name]);
        int overs = Number("overs");
        var (mine, theirs) = (Enter(caller, room, overs), Enter(opponent, room, overs));
        ShowCard(mine, caller, (Number("ur"), Number("uem"), Number("urvc"), fields["uwc"] == "1"));
        ShowCard(theirs, opponent, (Number("or"), Number("oem"), Number("orvc"), fields["owc"] == "1"));
        caller.Do("WagerRoom");
        opponent.Do("WagerRoom");
        return form;
    }

    /// <summary>
    /// Takes the player's game into the room, making it if it is new: a random room for a match of these overs, with
    /// space for a hosted room's members.
    /// </summary>
    /// <param name="pass">Shown in place of the player's own pass.</param>
    public RoomProbe Enter(Player player, string room, int overs = 2, string? pass = null)
    {
        var game = new RoomProbe(newLine());
        games.Add(game);
        players[game] = player.Id;
        game.Client.Pass = pass
            ?? (passes.TryGetValue(player.Id, out var own) ? own : passes[player.Id] = player.Details.Text("roompass"));
        game.Client.Connect(Realm);
        Until(() => game.Events.Contains("master"));
        var key = overs == 1 ? "C1" : "C2";
        game.Client.JoinOrCreateRoom(
            room,
            new RoomOptions
            {
                MemberTtl = 30_000,
                EmptyRoomTtl = 10_000,
                Properties = { [key] = 0 },
                LobbyKeys = [key],
            },
            RoomLobby.Sql("Tier1")
        );
        Until(() => game.Client.InRoom);
        return game;
    }

    /// <summary>Shows the others the player's card, and waits until each of them has it.</summary>
    /// <param name="terms">The wager room, ranked or not, videos watched and a weekend run, as the game keeps them.</param>
    public void ShowCard(RoomProbe game, Player player, (int Room, int Ranked, int Videos, bool Weekend) terms)
    {
        var others = games.Where(other => other != game && other.Client.CurrentRoom?.Name == game.Room.Name).ToList();
        int[] before = [.. others.Select(other => other.Calls.Count)];
        game.Client.Call(
            HostedRoom.CardCall,
            CallTarget.Others,
            "Kings XI",
            "1|2|3|255",
            "3",
            1000,
            "",
            "name",
            "gu",
            terms.Room,
            terms.Videos > 0 ? 1 : 0,
            terms.Videos,
            player.Id,
            0.5f,
            0.5f,
            0.5f,
            terms.Ranked,
            terms.Weekend
        );
        Until(() => others.Select((other, index) => other.Calls.Count > before[index]).All(got => got));
    }

    /// <summary>The game leaves its room and the service.</summary>
    public void Leave(RoomProbe game)
    {
        game.Client.Disconnect();
        games.Remove(game);
        for (int steps = 0; steps < 10; steps++)
            Step();
    }

    /// <summary>The player's games in the room leave it and the service.</summary>
    public void Leave(Player player, string room)
    {
        foreach (var game in games.Where(game => game.Client.CurrentRoom?.Name == room && players[game] == player.Id))
            game.Client.Disconnect();
        games.RemoveAll(game => game.Client.CurrentRoom is null && players[game] == player.Id);
        for (int steps = 0; steps < 10; steps++)
            Step();
    }

    /// <summary>Every game in the room leaves it and the service.</summary>
    public void LeaveAll(string room)
    {
        foreach (var game in games.Where(game => game.Client.CurrentRoom?.Name == room).ToList())
        {
            game.Client.Disconnect();
            games.Remove(game);
        }
        for (int steps = 0; steps < 10; steps++)
            Step();
    }

    public void Until(Func<bool> condition)
    {
        for (int steps = 0; !condition(); steps++)
        {
            Assert.True(steps < 1000, "The room service did not answer.");
            Step();
        }
    }

    private void Step()
    {
        step();
        games.ForEach(game => game.Client.Pump());
    }
}
