using System.Diagnostics;
using System.Text.Json.Nodes;
using Tarlons.Realtime;

namespace Tarlons.Server.Tests;

/// <summary>A database that cannot be written, and what the server acknowledges meanwhile.</summary>
public sealed class StorageTests : OnADatabaseFile
{
    private const string CannotSave = "The server cannot save anything just now. Please try again later.";

    private static readonly string[] Rich = ["--Welcome:Tokens", "1000000"];

    [Fact]
    public async Task PastTheFileSizeLimitWritesAreRefusedAndTheRestIsServed()
    {
        int acknowledged = 0;
        Player ann;
        // The runtime maps the code that it compiles through a file of its own, which a limit this small would stop.
        var plainCode = new Dictionary<string, string> { ["DOTNET_EnableWriteXorExecute"] = "0" };
        using (var server = new ServerProgram(Path, "-S -f 1000", Rich, plainCode))
        {
            using var http = ServerProgram.ClientFrom("127.0.0.1");
            ann = server.Guest(http, "device-ann");
            string pass = ann.Details.Text("roompass");
            string? refusal = null;
            for (int n = 0; n < 2_000 && refusal is null; n++)
            {
                var reply = ann.Try("BuyProduct", $"productid=coins1&n={n}");
                if (reply.Status == 1)
                    acknowledged++;
                else
                    refusal = Message(reply);
            }

            Assert.Equal(CannotSave, refusal);
            Assert.Equal(CannotSave, Message(ann.Try("BuyProduct", "productid=coins1&n=again")));
            var signUp = HttpWire.To(http, server.Address)(
                "action=rlogin&url=-&bv=21&logintype=gu&deviceid=device-bob&uid=device-bob",
                null
            );
            Assert.Equal(CannotSave, Message(Player.Parse(signUp)));
            Assert.Equal(1, ann.Try("MatchHistory").Status);
            RoomsServe(server, ann, pass);
            Assert.Contains("Nothing can be saved", server.Output);

            // Once the file may grow again, so do the careers.
            Process.Start("prlimit", ["--pid", $"{server.ProcessId}", "--fsize=unlimited"]).WaitForExit();
            ann.Do("BuyProduct", "productid=coins1&n=later");
            acknowledged++;
            Assert.False(server.HasExited);
        }

        await using var restarted = await GameServer.StartAsync(Arguments());
        using var again = new HttpClient();
        ann.Wire = HttpWire.To(again, restarted.Address);
        Assert.InRange(acknowledged, 20, 2_000);
        Assert.Equal(1500 + 500 * acknowledged, ann.Money.Coins);
    }

    /// <summary>
    /// The database is on a disk of 8 MB that a file of somebody else's fills while the server runs, and is then
    /// deleted.
    /// </summary>
    [FactNeedingUserNamespaces]
    public void WhenTheDiskIsFullWritesAreRefusedAndTheRestIsServedUntilThereIsRoomAgain()
    {
        using var server = new ServerProgram(Path, "", Rich, diskBytes: 8 << 20);
        using var http = ServerProgram.ClientFrom("127.0.0.1");
        var ann = server.Guest(http, "device-ann");
        string pass = ann.Details.Text("roompass");
        string filler = server.SeenByServer(System.IO.Path.ChangeExtension(Path, "filler"));
        using (var fill = File.OpenHandle(filler, FileMode.Create, FileAccess.Write))
            Assert.Throws<IOException>(() =>
            {
                for (long at = 0; at <= 8 << 20; at += 4096)
                    RandomAccess.Write(fill, new byte[4096], at);
            });

        int acknowledged = 0;
        string? refusal = null;
        for (int n = 0; n < 2_000 && refusal is null; n++)
        {
            var reply = ann.Try("BuyProduct", $"productid=coins1&n={n}");
            if (reply.Status == 1)
                acknowledged++;
            else
                refusal = Message(reply);
        }
        Assert.Equal(CannotSave, refusal);
        Assert.Equal(CannotSave, Message(ann.Try("BuyProduct", "productid=coins1&n=again")));
        Assert.Equal(1, ann.Try("MatchHistory").Status);
        RoomsServe(server, ann, pass);
        Assert.Contains("Nothing can be saved", server.Output);

        File.Delete(filler);
        ann.Do("BuyProduct", "productid=coins1&n=later");
        Assert.Equal(1500 + 500 * (acknowledged + 1), ann.Money.Coins);
        Assert.False(server.HasExited);
    }

    /// <summary>
    /// Ann's game has said that she won when the disk fills, and Bob's word that he lost, which would settle the match,
    /// is refused: nothing of it is kept, and both are still as the match left them. Once there is room again, his game
    /// sends its word again, as it does until the server takes it, and the match is settled once, however often either
    /// word comes.
    /// </summary>
    [FactNeedingUserNamespaces]
    public void AResultThatTheFullDiskRefusesIsSettledOnceWhenItIsSentAgain()
    {
        using var server = new ServerProgram(Path, "", Rich, diskBytes: 8 << 20);
        using var http = ServerProgram.ClientFrom("127.0.0.1");
        var (ann, bob) = (server.Guest(http, "device-ann"), server.Guest(http, "device-bob"));
        var lounge = new Lounge(() => new UdpTransport("127.0.0.1", server.RoomPort), () => Thread.Sleep(10));
        string match = lounge.StartMatch(ann, bob, "room");
        ann.Do("TarlonsResult", Player.ResultForm(match));
        string Standing(Player player) => $"{player.Money.Coins} {player.Do("GetStats").Texts("Won", "Lost")}";

        string filler = server.SeenByServer(System.IO.Path.ChangeExtension(Path, "filler"));
        using (var fill = File.OpenHandle(filler, FileMode.Create, FileAccess.Write))
            Assert.Throws<IOException>(() =>
            {
                for (long at = 0; at <= 8 << 20; at += 4096)
                    RandomAccess.Write(fill, new byte[4096], at);
            });
        int bought = 0;
        for (int n = 0; n < 2_000 && ann.Try("BuyProduct", $"productid=coins1&n={n}").Status == 1; n++)
            bought++;
        Assert.Equal(CannotSave, Message(bob.Try("TarlonsResult", Player.ResultForm(match, Player.Lost))));
        Assert.Equal(($"{1450 + 500 * bought} 0 0", "1450 0 0"), (Standing(ann), Standing(bob)));

        File.Delete(filler);
        for (int again = 0; again < 3; again++)
        {
            bob.Do("TarlonsResult", Player.ResultForm(match, Player.Lost));
            ann.Do("TarlonsResult", Player.ResultForm(match));
        }
        Assert.Equal(match, ann.Do("TarlonsMatch", Player.MatchForm(bob, "room")).Text("matchid"));
        Assert.Equal(($"{1550 + 500 * bought} 1 0", "1450 0 1"), (Standing(ann), Standing(bob)));
        Assert.False(server.HasExited);
    }

    [Fact]
    public void WhenTheDatabaseFileIsGoneWritesAreRefusedAndTheRestIsServed()
    {
        using var server = new ServerProgram(Path, "", Rich);
        using var http = ServerProgram.ClientFrom("127.0.0.1");
        var ann = server.Guest(http, "device-ann");
        ann.Do("BuyProduct", "productid=coins1");
        string pass = ann.Details.Text("roompass");

        File.Delete(Path);

        Assert.Equal(CannotSave, Message(ann.Try("BuyProduct", "productid=coins1&n=2")));
        RoomsServe(server, ann, pass);
        Assert.Contains("Nothing can be saved", server.Output);
    }

    [Fact]
    public void AWriteIsOnTheDiskBeforeItIsAcknowledged()
    {
        using var db = CareerDb.OpenFile(Path);
        string Pragma(string name)
        {
            using var command = db.Connection.CreateCommand();
            command.CommandText = "PRAGMA " + name;
            return $"{command.ExecuteScalar()}";
        }
        // FULL: each commit is synced to the log file before the writer finishes it.
        Assert.Equal(("wal", "2"), (Pragma("journal_mode"), Pragma("synchronous")));
    }

    private string[] Arguments() => ["--Database", Path, "--Urls", "http://127.0.0.1:0", "--RoomPort", "0", .. Rich];

    private static string? Message(JsonNode reply) => reply["message"]?.ToString();

    /// <summary>The rooms, which the player enters with the pass that he was given.</summary>
    private static void RoomsServe(ServerProgram server, Player player, string pass)
    {
        var lounge = new Lounge(() => new UdpTransport("127.0.0.1", server.RoomPort), () => Thread.Sleep(10));
        Assert.True(lounge.Enter(player, "room", pass: pass).Client.InRoom);
    }
}
