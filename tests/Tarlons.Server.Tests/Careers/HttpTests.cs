/*
 * Drives the server from the client's side, hosted in the test through GameServer.StartAsync or
 * run as a separate dotnet process where its input must close or it must be killed. Guest reads
 * the connection settings over HTTP and returns a Player whose Wire leads to that server, while
 * Send passes raw forms for tests that need many requests at once or an odd one. xUnit builds a
 * new instance for each test case, so each has its own folder and database. A server has to be
 * stopped before Dispose deletes that folder.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Tarlons.Realtime;
using Tarlons.Rules;

namespace Tarlons.Server.Tests;

/// <summary>The server on real sockets and a real database file.</summary>
public sealed class HttpTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tarlons");
    private readonly HttpClient http = new();

    /// <summary>
    /// Port 0 lets the system pick a free port, so tests must read the real one from the running
    /// server. Two starts within one test open the same careers.db, which the restart after a kill
    /// depends on.
    /// </summary>
    private string[] Arguments =>
        [
            "--Database",
            Path.Combine(folder.FullName, "careers.db"),
            "--Urls",
            "http://127.0.0.1:0",
            "--RoomPort",
            "0",
            // Two new guests, whose results move rating as though each had played others before.
            "--FairPlay:RankedMatchesElsewhereToCount",
            "0",
        ];

    public void Dispose()
    {
        http.Dispose();
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TwoGuestsPlayAMatch(bool everythingTwice)
    {
        // The server keeps the time itself, so the shortest ball is made longer than any machine takes over the match.
        await using var server = await GameServer.StartAsync([.. Arguments, "--FairPlay:ShortestBall", "01:00:00"]);
        // Both runs must end in the same figures, so the flag handed to each player's Wire may not
        // change a balance, a count or the history.
        var (ann, bob) = (
            await Guest(server.Address, "device-ann", everythingTwice),
            await Guest(server.Address, "device-bob", everythingTwice)
        );

        var lounge = new Lounge(() => new UdpTransport("127.0.0.1", server.RoomPort), () => Thread.Sleep(10));
        string match = lounge.StartMatch(ann, bob, "room");
        ann.Do("InGame", "state=1");
        bob.Do("InGame", "state=1");
        Club.Report(match, ann, bob);
        ann.Do("UpdateMatchEarnings", ann.EarningsForm(match, coins: 14, tokens: 4));
        ann.Do("UpdateMatchStats", Player.StatsForm(match));
        bob.Do("UpdateMatchStats", Player.StatsForm(match, "runs=19"));
        bob.Do("UpdateMatchEarnings", bob.EarningsForm(match, coins: 6, tokens: 0));
        bob.Do("BuyProduct", "productid=coins1");
        bob.Do("SyncRewards", "rewardType=Coins");

        // The match took less time than a ball: the winner has the prize only, and neither side's figures count.
        string[] details = ["Coins", "Tokens", "SkillRating", "Won", "BattingBoost"];
        // Ann has 1500 - 50 fee + 100 prize = 1550, with none of the 14 coins and 4 tokens that
        // she claimed. Bob has 1500 - 50 fee + 500 bought + 50 reward = 2000 coins, and 100 - 10 +
        // 1 = 91 tokens.
        Assert.Equal(
            ("1550 100 1150 1 2", "2000 91 1000 0 2"),
            (ann.Details.Texts(details), bob.Details.Texts(details))
        );
        string Stats(Player player) => player.Do("GetStats").Texts("Played", "Won", "Lost", "Runs", "Top_SkillRate");
        Assert.Equal(("1 1 0 0 1150", "1 0 1 0 1000"), (Stats(ann), Stats(bob)));
        string History(Player player) =>
            Assert
                .Single(player.Do("MatchHistory")["list"]!.AsArray())!
                .Texts("matchresult", "matchType", "myskill", "earnings", "details");
        // History keeps the rating that each brought to the match, so Ann's row says 1000 although
        // she now stands at 1150.
        Assert.Equal(("WON R 1000 100|0 BY 12 RUNS", "LOSS R 1000 0|0 BY 12 RUNS"), (History(ann), History(bob)));
        Assert.Equal("1|0|0|0.00|0|1|1 94", ann.Cricketer(1).Texts("_batsmanStats", "_energy"));
        Assert.Equal("1|0|0|0|0.00|0.00|0|0", ann.Cricketer(9).Text("_bowlerStats"));
    }

    [Fact]
    public async Task PurchasesAtOnceSpendEachTokenOnce()
    {
        await using var server = await GameServer.StartAsync(Arguments);
        var ann = await Guest(server.Address, "device-ann");

        // The extra field makes each a purchase of its own rather than a repeat.
        var replies = await Task.WhenAll(
            Enumerable
                .Range(0, 30)
                .Select(n =>
                    Send(server.Address, $"action=BuyProduct&uid={ann.Id}&productid=coins1&n={n}", ann.Authorization)
                )
        );
        // A guest starts with 100 tokens and coins1 costs 10, so 30 requests compete for 10
        // purchases. An eleventh success, or a balance other than 6500 coins and 0 tokens, would
        // mean that two requests spent the same tokens.
        Assert.Equal(10, replies.Count(reply => Player.Parse(reply).Status == 1));
        Assert.Equal((1500 + 10 * 500, 0), ann.Money);
    }

    /// <summary>A script makes guests from one address as fast as the server answers: it has the hour's ten, and no more.</summary>
    [Fact]
    public async Task GuestsMadeAtOnceFromOneAddressAreTheHoursTen()
    {
        await using var server = await GameServer.StartAsync(Arguments);
        // Each request names a different device, so none can pass as a repeat sign-in of a guest
        // already made.
        var replies = await Task.WhenAll(
            Enumerable
                .Range(0, 40)
                .Select(n => Send(server.Address, $"action=rlogin&url=-&bv=21&logintype=gu&uid=device-{n:00000}", null))
        );
        var statuses = replies.Select(reply => Player.Parse(reply).Status).ToList();
        Assert.Equal((10, 30), (statuses.Count(status => status == 2), statuses.Count(status => status == 5)));
    }

    /// <summary>
    /// The refusal has to come as a status in the body of a successful HTTP reply, since Send
    /// throws on an HTTP error code.
    /// </summary>
    [Fact]
    public async Task AHugeFormGetsAStatus()
    {
        await using var server = await GameServer.StartAsync(Arguments);
        Assert.Equal(
            5,
            Player.Parse(await Send(server.Address, $"action=ServerDetails&x={new string('x', 200_000)}", null)).Status
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AServerToldToStopWithItsInputEndsWhenTheInputCloses(bool stopWithInput)
    {
        string[] command = [typeof(GameServer).Assembly.Location, .. Arguments, "--StopWithInput", $"{stopWithInput}"];
        var start = new ProcessStartInfo("dotnet", command)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        try
        {
            // The first line of output shows that the server is up; closing its input earlier
            // would test a server still starting.
            Assert.Contains("careers at", await process.StandardOutput.ReadLineAsync());
            process.StandardInput.Close();
            // An expected exit has up to 30 seconds, and the wait ends as soon as it happens.
            // Where the server should stay up, the full 3 seconds pass before it is found still
            // running.
            await Task.WhenAny(process.WaitForExitAsync(), Task.Delay(TimeSpan.FromSeconds(stopWithInput ? 30 : 3)));
            Assert.Equal(stopWithInput, process.HasExited);
        }
        finally
        {
            // Ends the server that rightly kept running. Waiting for the exit matters too, as
            // Dispose then deletes the folder that holds its database.
            process.Kill();
            await process.WaitForExitAsync();
        }
    }

    [Fact]
    public async Task AKilledServerLosesNoAcknowledgedPurchase()
    {
        // Enough for 100,000 purchases at 10 tokens each, so no buyer runs out before the kill.
        const int Tokens = 1_000_000;
        string[] command = [typeof(GameServer).Assembly.Location, .. Arguments, "--Welcome:Tokens", $"{Tokens}"];
        using var process = Process.Start(new ProcessStartInfo("dotnet", command) { RedirectStandardOutput = true })!;
        int acknowledged = 0;
        Player ann;
        try
        {
            var address = new Uri(
                Regex.Match((await process.StandardOutput.ReadLineAsync())!, @"http://[\d.:]+").Value
            );
            ann = await Guest(address, "device-ann");
            // The loop has no exit of its own: a buyer stops only when a request throws, as it
            // does once the process is dead. The buyer and round numbers keep each form distinct,
            // so it counts as a new purchase.
            async Task Buy(int buyer)
            {
                for (int n = 0; ; n++)
                {
                    string reply = await Send(
                        address,
                        $"action=BuyProduct&uid={ann.Id}&productid=coins1&n={buyer}-{n}",
                        ann.Authorization
                    );
                    Assert.Equal(1, Player.Parse(reply).Status);
                    // The atomic increment lets just one buyer see 200, and the others may have
                    // purchases under way when the process dies.
                    if (Interlocked.Increment(ref acknowledged) == 200)
                        process.Kill();
                }
            }
            await Assert.ThrowsAsync<HttpRequestException>(() => Task.WhenAll(Enumerable.Range(0, 8).Select(Buy)));
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }

        await using var restarted = await GameServer.StartAsync(Arguments);
        // Ann keeps her identity and only her Wire changes, because the restarted server listens
        // on another port.
        ann.Wire = WireTo(restarted.Address, twice: false);
        int bought = (Tokens - ann.Money.Tokens) / 10;
        // Each of the 8 buyers can have one purchase that was committed but whose reply was lost,
        // hence the 8 above the acknowledged count. Fewer than acknowledged would be a lost
        // purchase.
        Assert.InRange(bought, Math.Max(200, acknowledged), acknowledged + 8);
        // Coins must match the count worked out from tokens, so a purchase that was only half
        // stored would show here.
        Assert.Equal(1500 + 500 * bought, ann.Money.Coins);
    }

    private async Task<Player> Guest(Uri server, string deviceId, bool twice = false) =>
        new(
            WireTo(server, twice),
            ConnectionSettings.Parse(await http.GetStringAsync(new Uri(server, ServerApi.ConnectionPath))),
            deviceId
        );

    private Wire WireTo(Uri server, bool twice) => HttpWire.To(http, server, twice);

    private async Task<string> Send(Uri server, string form, string? authorization) =>
        await (await http.SendAsync(HttpWire.Request(server, form, authorization)))
            .EnsureSuccessStatusCode()
            .Content.ReadAsStringAsync();
}
