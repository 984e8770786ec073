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

    private string[] Arguments() => ["--Database", Path, "--Urls", "http://127.0.0.1:0", "--RoomPort", "0"];

    private static Player Guest(HttpClient http, GameServer server, string deviceId) =>
        new(
            HttpWire.To(http, server.Address),
            ConnectionSettings.Parse(http.GetStringAsync(new Uri(server.Address, ServerApi.ConnectionPath)).Result),
            deviceId
        );
}
