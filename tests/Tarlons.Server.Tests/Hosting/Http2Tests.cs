using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using Tarlons.Rules;

namespace Tarlons.Server.Tests;

/// <summary>
/// The careers over TLS, where a client may speak HTTP/2: one connection then carries many requests at once, so that an
/// address's share of connections no longer bounds how many of its requests the server holds.
/// </summary>
public sealed class Http2Tests : OnADatabaseFile
{
    private const int Share = 16;
    private const int Held = 40;

    [Fact]
    public async Task One_address_s_requests_over_one_connection_are_held_to_its_share_and_another_s_are_served()
    {
        string folder = System.IO.Path.GetDirectoryName(Path)!;
        var (certificate, key) = TestCertificate.Write(folder);
        await using var server = await GameServer.StartAsync(
            "--Database",
            Path,
            "--Urls",
            "https://127.0.0.1:0",
            "--RoomPort",
            "0",
            "--Http:RequestsPerAddress",
            $"{Share}",
            "--Kestrel:Certificates:Default:Path",
            certificate,
            "--Kestrel:Certificates:Default:KeyPath",
            key
        );
        var connection = new Uri(server.Address, ServerApi.ConnectionPath);
        using var flooder = Http2From("127.0.0.2");
        using var neighbour = Http2From("127.0.0.3");
        Assert.Equal(HttpVersion.Version20, (await flooder.GetAsync(connection)).Version);

        // Each request's form comes a little at a time, above the rate at which the server gives up on a body, so that
        // the server holds every one that it takes until the test lets it go.
        using var release = new CancellationTokenSource();
        var answers = new List<HttpStatusCode>();
        var floods = Enumerable
            .Range(0, Held)
            .Select(_ =>
                Task.Run(async () =>
                {
                    var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Address, ServerApi.ActionPath))
                    {
                        Content = new Trickle(release.Token),
                        Version = HttpVersion.Version20,
                        VersionPolicy = HttpVersionPolicy.RequestVersionExact,
                    };
                    try
                    {
                        using var response = await flooder.SendAsync(request, release.Token);
                        lock (answers)
                            answers.Add(response.StatusCode);
                    }
                    catch (OperationCanceledException) { }
                    catch (HttpRequestException) { }
                })
            )
            .ToList();

        // The requests past the share are refused as they come; without a share, every one is held until its form is
        // all in, and then answered.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Count(answers) < Held - Share && waited.Elapsed < TimeSpan.FromSeconds(90))
            await Task.Delay(50);
        HttpStatusCode[] first;
        lock (answers)
            first = [.. answers];
        Assert.True(
            first.Length >= Held - Share && first.All(status => status == HttpStatusCode.ServiceUnavailable),
            $"Of {Held} requests held open at once over one connection, the server answered {first.Length}: "
                + $"{string.Join(", ", first.GroupBy(status => status).Select(g => $"{g.Count()} {g.Key}"))}; "
                + $"it should have refused {Held - Share} at once and held {Share}."
        );

        // While the share is held, the same address is refused and another address is served.
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await flooder.GetAsync(connection)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await neighbour.GetAsync(connection)).StatusCode);
        Assert.Equal(Held - Share, Count(answers));

        // Requests given up count no longer.
        await release.CancelAsync();
        await Task.WhenAll(floods);
        var after = System.Diagnostics.Stopwatch.StartNew();
        HttpStatusCode served;
        do served = (await flooder.GetAsync(connection)).StatusCode;
        while (served != HttpStatusCode.OK && after.Elapsed < TimeSpan.FromSeconds(30));
        Assert.Equal(HttpStatusCode.OK, served);
    }

    private static int Count(List<HttpStatusCode> answers)
    {
        lock (answers)
            return answers.Count;
    }

    private static HttpClient Http2From(string address) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = false,
                EnableMultipleHttp2Connections = false,
                SslOptions = new SslClientAuthenticationOptions
                {
                    RemoteCertificateValidationCallback = (_, _, _, _) => true,
                },
                ConnectCallback = ServerProgram.ConnectFrom(address),
            }
        )
        {
            DefaultRequestVersion = HttpVersion.Version20,
            DefaultVersionPolicy = HttpVersionPolicy.RequestVersionExact,
            Timeout = TimeSpan.FromSeconds(120),
        };

    /// <summary>
    /// A form of 16 KB sent 40 bytes each tenth of a second after a first 2 KB, which keeps its average above the
    /// server's least rate for a body however late a busy machine sends a piece.
    /// </summary>
    private sealed class Trickle(CancellationToken release) : HttpContent
    {
        private const int Length = 16 * 1024;

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            var piece = new byte[2048];
            Array.Fill(piece, (byte)'a');
            await stream.WriteAsync(piece, release);
            await stream.FlushAsync(release);
            for (int sent = piece.Length; sent < Length; sent += 40)
            {
                await Task.Delay(100, release);
                await stream.WriteAsync(piece.AsMemory(0, Math.Min(40, Length - sent)), release);
                await stream.FlushAsync(release);
            }
        }

        protected override bool TryComputeLength(out long length)
        {
            length = Length;
            return true;
        }
    }
}
