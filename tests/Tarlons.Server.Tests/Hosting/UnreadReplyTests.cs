using System.Diagnostics;
using System.Net;
using Xunit.Abstractions;

namespace Tarlons.Server.Tests;

/// <summary>
/// Replies that their readers never take: over TLS, HTTP/2 connections that give the server a window of nothing and ask
/// for the news pictures, a hundred at a time on each, while another address signs in and reads its career beside them.
/// The server runs with a bound on its memory, as under a container's limit, well above what it needs and well below
/// what the pictures would take if every one of them were held.
/// </summary>
[Collection(nameof(RoomFloodTests))]
public sealed class UnreadReplyTests(ITestOutputHelper output) : OnADatabaseFile
{
    private const string Picture = "/qtxtarlons/news/ball.png";
    private const long Share = 3 << 20;
    private const long Total = 32 << 20;

    [Theory]
    [InlineData(1, 64, 100)]
    [InlineData(50, 1, 100)]
    public async Task Replies_left_unread_hold_no_more_than_the_shares_and_another_address_is_served(
        int addresses,
        int connectionsEach,
        int picturesEach
    )
    {
        string folder = System.IO.Path.GetDirectoryName(Path)!;
        using var server = new ServerProgram(
            Path,
            settings:
            [
                .. TestCertificate.Settings(folder),
                "--Http:UnsentBytesPerAddress",
                $"{Share}",
                "--Http:UnsentBytes",
                $"{Total}",
            ],
            environment: new() { ["DOTNET_GCHeapHardLimit"] = $"0x{160 << 20:X}" }
        );
        using var honest = ServerProgram.ClientFrom("127.0.0.3", overTls: true);
        var player = server.Guest(honest, "device-honest");
        player.Do("GetUserDetails");
        long before = server.ResidentBytes;

        var readers = new List<RawHttp2>();
        for (int address = 0; address < addresses; address++)
        for (int connection = 0; connection < connectionsEach; connection++)
            readers.Add(await RawHttp2.Open(server.Address, $"127.0.1.{address + 1}", window: 0));
        foreach (var reader in readers)
            for (int picture = 0; picture < picturesEach; picture++)
                await reader.Get(Picture);

        // Within the few seconds in which the web server still waits for a reader that takes nothing at all.
        await Task.Delay(1000);
        var waits = new List<double>();
        for (int read = 0; read < 10 && !server.HasExited; read++)
        {
            var watch = Stopwatch.StartNew();
            using var picture = await honest.GetAsync(new Uri(server.Address, Picture));
            Assert.Equal(HttpStatusCode.OK, picture.StatusCode);
            player.Do("GetUserDetails");
            waits.Add(watch.Elapsed.TotalMilliseconds);
        }
        Assert.False(server.HasExited, server.Output);
        long held = server.ResidentBytes - before;
        await Task.WhenAll(readers.Select(reader => reader.DisposeAsync().AsTask()));

        waits.Sort();
        output.WriteLine(
            $"{readers.Count * picturesEach} pictures asked for and left unread from {addresses} addresses: the server "
                + $"took {held >> 20} MB more; a picture and a read from another address took {waits[5]:0} ms, the "
                + $"slowest {waits[^1]:0} ms"
        );
        // What the replies are counted at, as much again for the buffers that they pass through, and what a hundred
        // streams on each connection and the runtime's reserve take.
        long bound = 2 * Math.Min(Total, addresses * Share) + (64 << 20);
        Assert.True(held < bound, $"The server took {held >> 20} MB more, against {bound >> 20} MB.");
    }
}
