using Tarlons.Realtime;
using Tarlons.Rules;

namespace Tarlons.Server.Tests;

/// <summary>Games that were signed in when their server restarted, and go on from where they were.</summary>
public sealed class RestartTests : OnADatabaseFile
{
    private static readonly (int Room, int Ranked, int Videos, bool Weekend) Terms = (1, 1, 0, false);

    /// <summary>
    /// Ann and Bob are in the hub, each with the room pass of his sign-in, when the server restarts. Each presses PLAY:
    /// the wager rooms are fetched, then the game greets the rooms with the pass it holds, as the game does; their
    /// match is registered and paid for as any other.
    /// </summary>
    [Fact]
    public async Task GamesInTheHubPlayAWagerMatchAfterARestart()
    {
        using var http = new HttpClient();
        Player ann,
            bob;
        string annPass,
            bobPass;
        await using (var server = await GameServer.StartAsync(Arguments()))
        {
            (ann, bob) = (Guest(http, server, "device-ann"), Guest(http, server, "device-bob"));
            (annPass, bobPass) = (ann.Details.Text("roompass"), bob.Details.Text("roompass"));
        }

        await using var restarted = await GameServer.StartAsync(Arguments());
        ann.Wire = HttpWire.To(http, restarted.Address);
        bob.Wire = HttpWire.To(http, restarted.Address);
        ann.Do("WagerRoom");
        bob.Do("WagerRoom");
        var lounge = new Lounge(() => new UdpTransport("127.0.0.1", restarted.RoomPort), () => Thread.Sleep(10));
        lounge.ShowCard(lounge.Enter(ann, "room", pass: annPass), ann, Terms);
        lounge.ShowCard(lounge.Enter(bob, "room", pass: bobPass), bob, Terms);

        var start = ann.Try("TarlonsMatch", Player.MatchForm(bob, "room"));
        Assert.Equal((1, null), (start.Status, start["message"]?.ToString()));
        Assert.Equal(1500 - 50, bob.Money.Coins);
    }

    /// <summary>
    /// Five matches are in play when the server is killed and started again: the rooms died with it, so no game could
    /// play on, and each game that was in play tells the server that it lost by its disconnection, as the game does when
    /// it cannot get back into its room. Those matches are called off, fees back and nothing else changed, and no game is
    /// held to have disputed them. A game that claims, after the restart, a win that nobody could have seen gains
    /// nothing by it, whichever word comes first, and a game killed with the server that reports its match abandoned at
    /// its next start loses nothing by it either. A match that was over before the kill, with the winner's word in,
    /// stands on the loser's word after it, and is paid once however often the words and the match's start are sent.
    /// </summary>
    [Fact]
    public async Task AMatchInPlayWhenTheServerIsKilledIsCalledOffWhateverIsClaimedAfterIt()
    {
        using var http = ServerProgram.ClientFrom("127.0.0.1");
        string[] names = ["ann", "bob", "cat", "dan", "eve", "fay", "gus", "hal", "ivy", "jon"];
        Player[] players;
        string[] matches = new string[5],
            starts = new string[5];
        using (var server = new ServerProgram(Path, settings: Counting))
        {
            players = [.. names.Select(name => server.Guest(http, $"device-{name}"))];
            var lounge = new Lounge(() => new UdpTransport("127.0.0.1", server.RoomPort), () => Thread.Sleep(10));
            for (int pair = 0; pair < 5; pair++)
            {
                var (caller, opponent) = (players[2 * pair], players[2 * pair + 1]);
                starts[pair] = lounge.Meet(caller, opponent, $"room-{pair}");
                matches[pair] = caller.Do("TarlonsMatch", starts[pair]).Text("matchid");
                caller.Do("InGame", "state=1");
                opponent.Do("InGame", "state=1");
            }
            // Gus's match was over before the kill, and his game's word reached the server.
            Say(players[6], matches[3], Player.Won, "BY 12 RUNS");
        }

        var restarted = await GameServer.StartAsync([.. Arguments(), .. Counting]);
        foreach (var player in players)
            player.Wire = HttpWire.To(http, restarted.Address);
        var (ann, bob, cat, dan, eve, fay, gus, hal, ivy, jon) = (
            players[0],
            players[1],
            players[2],
            players[3],
            players[4],
            players[5],
            players[6],
            players[7],
            players[8],
            players[9]
        );
        const string Open = "1450 1000 0 0 0",
            CalledOff = "1500 1000 0 0 0";

        Say(ann, matches[0], Player.Lost, Settlement.ByDisconnection);
        Say(bob, matches[0], Player.Lost, Settlement.ByDisconnection);

        Say(cat, matches[1], Player.Won, "BY 12 RUNS");
        Assert.Equal((Open, Open), (Standing(cat), Standing(dan)));
        Say(dan, matches[1], Player.Lost, Settlement.ByDisconnection);

        Say(fay, matches[2], Player.Lost, Settlement.ByDisconnection);
        Say(eve, matches[2], Player.Won, "BY 12 RUNS");

        Say(hal, matches[3], Player.Lost, "BY 12 RUNS");
        Say(gus, matches[3], Player.Won, "BY 12 RUNS");
        Assert.Equal(matches[3], gus.Do("TarlonsMatch", starts[3]).Text("matchid"));

        Assert.Equal("VOID", ivy.Do("DiscResult", $"mid={matches[4]}").Text("matchresult"));
        Say(jon, matches[4], Player.Lost, Settlement.ByDisconnection);

        Assert.Equal(matches[0], ann.Do("TarlonsMatch", starts[0]).Text("matchid"));
        Assert.Equal(
            [
                $"ann {CalledOff}",
                $"bob {CalledOff}",
                $"cat {CalledOff}",
                $"dan {CalledOff}",
                $"eve {CalledOff}",
                $"fay {CalledOff}",
                "gus 1550 1150 1 0 0",
                "hal 1450 1000 0 1 0",
                $"ivy {CalledOff}",
                $"jon {CalledOff}",
            ],
            names.Zip(players, (name, player) => $"{name} {Standing(player)}")
        );
        await restarted.DisposeAsync();
        using var db = CareerDb.OpenFile(Path);
        Assert.Empty(db.Seats.Where(seat => seat.DisputedAt != null).Select(seat => seat.UserName));
    }

    /// <summary>
    /// One address has made its hour's accounts when the server is killed and started again: the hour is not over, so
    /// the restarted server makes it no more than the one that it replaced would have.
    /// </summary>
    [Fact]
    public async Task AnAddressMakesNoMoreAccountsInItsHourForARestart()
    {
        string[] twoAnHour = ["--FairPlay:AccountsPerAddressPerHour", "2"];
        using var http = ServerProgram.ClientFrom("127.0.0.1");
        int SignUp(Uri server, string device) =>
            Player
                .Parse(
                    HttpWire.To(http, server)(
                        $"action=rlogin&url=-&bv=21&logintype=gu&deviceid={device}&uid={device}",
                        null
                    )
                )
                .Status;
        using (var server = new ServerProgram(Path, settings: twoAnHour))
            Assert.Equal(
                [2, 2, 5],
                [
                    SignUp(server.Address, "device-a"),
                    SignUp(server.Address, "device-b"),
                    SignUp(server.Address, "device-c"),
                ]
            );

        await using var restarted = await GameServer.StartAsync([.. Arguments(), .. twoAnHour]);
        Assert.Equal(5, SignUp(restarted.Address, "device-d"));
    }

    // Every match counts and moves rating, as between players who have played others before.
    private static readonly string[] Counting = ["--FairPlay:RankedMatchesElsewhereToCount", "0"];

    private static string Standing(Player player) =>
        $"{player.Details.Texts("Coins", "SkillRating")} {player.Do("GetStats").Texts("Won", "Lost", "Tied")}";

    private static void Say(Player player, string match, int result, string text) =>
        player.Do("TarlonsResult", $"matchid={match}&result={result}&matchtext={text}");

    private string[] Arguments() => ["--Database", Path, "--Urls", "http://127.0.0.1:0", "--RoomPort", "0"];

    private static Player Guest(HttpClient http, GameServer server, string deviceId) =>
        new(
            HttpWire.To(http, server.Address),
            ConnectionSettings.Parse(http.GetStringAsync(new Uri(server.Address, ServerApi.ConnectionPath)).Result),
            deviceId
        );
}
