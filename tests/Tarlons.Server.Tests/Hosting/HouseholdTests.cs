using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;
using Tarlons.Realtime;
using Tarlons.Rules;

namespace Tarlons.Server.Tests;

/// <summary>
/// One IPv6 host holds a whole network of addresses, so every share of one address is a household's: its network over
/// IPv6, as many bits of it as the setting says.
/// </summary>
public sealed class HouseholdTests : OnADatabaseFile
{
    [Theory]
    [InlineData("127.0.0.1", 64, "127.0.0.1")]
    [InlineData("::ffff:127.0.0.1", 64, "127.0.0.1")]
    [InlineData("::1", 64, "::")]
    [InlineData("2001:db8:1:1:ffff:ffff:ffff:ffff", 64, "2001:db8:1:1::")]
    [InlineData("2001:db8:1:1ff:1::1", 56, "2001:db8:1:100::")]
    [InlineData("2001:db8:1:1ff:1::1", 60, "2001:db8:1:1f0::")]
    [InlineData("2001:db8:ffff:1ff:1::1", 48, "2001:db8:ffff::")]
    [InlineData("2001:db8::1", 128, "2001:db8::1")]
    [InlineData("ffff::1", 1, "8000::")]
    public void An_address_is_the_household_of_its_network(string address, int prefix, string household) =>
        Assert.Equal(IPAddress.Parse(household), new Households(prefix).Of(IPAddress.Parse(address)));

    /// <summary>
    /// At a /56, addresses of two /64 networks of one /56 share one bound: the careers' connections, new accounts and
    /// the rooms' connections, and an account is made from the /56. Another /56 has bounds of its own.
    /// </summary>
    [Fact]
    public async Task Every_share_of_an_address_takes_the_setting_of_a_household()
    {
        var settings = ServerSettings.BuiltIn with
        {
            IPv6PrefixLength = 56,
            Http = ServerSettings.BuiltIn.Http with { ConnectionsPerAddress = 2 },
            FairPlay = ServerSettings.BuiltIn.FairPlay with { AccountsPerAddressPerHour = 2 },
        };
        string[] home = ["2001:db8:1:100::1", "2001:db8:1:1ff:ffff::2", "2001:db8:1:1aa::3"];
        const string NextDoor = "2001:db8:1:200::1";

        var gate = new ConnectionGate(
            settings.Http,
            settings.Households,
            NullLogger.Instance,
            TimeProvider.System,
            null
        );
        var held = new List<TaskCompletionSource>();
        async Task<bool> Connect(string address)
        {
            var hold = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            bool served = false;
            var connection = gate.Around(async _ =>
            {
                served = true;
                await hold.Task;
            })(new DefaultConnectionContext { RemoteEndPoint = new IPEndPoint(IPAddress.Parse(address), 1) });
            held.Add(hold);
            await Task.Yield();
            return served;
        }
        bool[] served = await Task.WhenAll(home.Append(NextDoor).Select(Connect));
        Assert.Equal([true, true, false, true], served);
        held.ForEach(hold => hold.SetResult());

        var time = new FakeTimeProvider(new DateTimeOffset(2027, 1, 2, 12, 0, 0, TimeSpan.Zero));
        using var careers = CareerServer.InMemory(time, seed: 1, settings);
        int SignUp(string address, string device) =>
            Player
                .Parse(
                    careers
                        .Handle(
                            "POST",
                            $"http://club{ServerApi.ActionPath}",
                            $"action=rlogin&url=-&bv=21&logintype=gu&deviceid={device}&uid={device}",
                            from: IPAddress.Parse(address)
                        )
                        .Text
                )
                .Status;
        Assert.Equal([2, 2, 5, 2], [.. home.Append(NextDoor).Select((address, n) => SignUp(address, $"device-{n}"))]);
        Assert.Equal(
            ["2001:db8:1:100::", "2001:db8:1:100::", "2001:db8:1:200::"],
            careers.Db.Accounts.Select(a => a.MadeFrom)
        );

        var rooms = new RoomService(
            time,
            new RoomLimits { ConnectionsPerAddress = 2 },
            households: settings.Households
        );
        var peers = home.Append(NextDoor).Select(address => new Peer(IPAddress.Parse(address))).ToList();
        peers.ForEach(peer => rooms.Accept(peer));
        Assert.Equal([false, false, true, false], peers.Select(peer => peer.Closed));
    }

    /// <summary>
    /// The households of one /48 hold four households' worth of connections and of requests under way between them, and
    /// another /48, or an IPv4 address, holds its own.
    /// </summary>
    [Fact]
    public async Task The_households_of_one_network_hold_a_few_households_share_between_them()
    {
        var settings = ServerSettings.BuiltIn with
        {
            Http = ServerSettings.BuiltIn.Http with { ConnectionsPerAddress = 2, RequestsPerAddress = 2 },
        };
        // Two from each of five /64s of one /48, then one from a /64 of the next /48 and one from an IPv4 address.
        string[] from =
        [
            .. Enumerable.Range(1, 5).SelectMany(n => new[] { $"2001:db8:1:{n}::1", $"2001:db8:1:{n}::2" }),
            "2001:db8:2:1::1",
            "127.0.0.1",
        ];
        bool[] expected = [.. Enumerable.Repeat(true, 8), false, false, true, true];

        var requests = new RequestGate(settings.Http, settings.Households, NullLogger.Instance, TimeProvider.System);
        var entered = from.Select(address => requests.Enter(IPAddress.Parse(address))).ToList();
        Assert.True(
            expected.SequenceEqual(entered.Select(share => share is not null)),
            $"{entered.Count(share => share is not null)} of {from.Length} requests under way"
        );
        entered.OfType<RequestGate.Share>().ToList().ForEach(requests.Leave);
        Assert.NotNull(requests.Enter(IPAddress.Parse("2001:db8:1:ffff::1")));

        var gate = new ConnectionGate(
            settings.Http,
            settings.Households,
            NullLogger.Instance,
            TimeProvider.System,
            null
        );
        var held = new TaskCompletionSource();
        async Task<bool> Connect(string address)
        {
            bool served = false;
            var connection = gate.Around(async _ =>
            {
                served = true;
                await held.Task;
            })(new DefaultConnectionContext { RemoteEndPoint = new IPEndPoint(IPAddress.Parse(address), 1) });
            await Task.Yield();
            return served;
        }
        bool[] served = [.. await Task.WhenAll(from.Select(Connect))];
        Assert.True(
            expected.SequenceEqual(served),
            $"{served.Count(each => each)} of {from.Length} connections served"
        );
        held.SetResult();
    }

    /// <summary>
    /// Accounts made at a /64 are keyed by the /48 that they came from once the operator sets households to /48, so that
    /// an account made since from another /64 of that /48 is of the same household as they are, as the rule of ranked
    /// matches with other households asks. IPv4 addresses, and accounts of unknown origin, stay as they were.
    /// </summary>
    [Fact]
    public void Accounts_made_before_the_setting_changed_are_of_the_households_that_it_makes()
    {
        var settings = ServerSettings.BuiltIn;
        string[] before = ["2001:db8:1:1::", "2001:db8:1:2::", "2001:db8:2:1::", "127.1.0.1", ""];
        using (var db = CareerDb.OpenFile(Path))
        {
            foreach (var (madeFrom, n) in before.Select((madeFrom, n) => (madeFrom, n)))
                db.Accounts.Add(
                    new Account
                    {
                        SignInHash = $"hash-{n}",
                        NameKey = $"NAME{n}",
                        UserName = $"Name{n}",
                        LobbyCode = $"code{n}",
                        MadeFrom = madeFrom,
                    }
                );
            db.SaveChanges();
        }

        using var careers = CareerServer.OnFile(
            Path,
            settings with
            {
                IPv6PrefixLength = 48,
            },
            NullLogger.Instance,
            new RoomService(TimeProvider.System)
        );
        careers.Handle(
            "POST",
            $"http://club{ServerApi.ActionPath}",
            "action=rlogin&url=-&bv=21&logintype=gu&deviceid=device-new&uid=device-new",
            from: IPAddress.Parse("2001:db8:1:3::9")
        );
        Assert.Equal(
            ["2001:db8:1::", "2001:db8:1::", "2001:db8:2::", "127.1.0.1", "", "2001:db8:1::"],
            careers.Db.Accounts.OrderBy(account => account.Id).Select(account => account.MadeFrom)
        );
    }

    /// <summary>Over the IPv6 loopback, the careers count a machine's accounts, and the rooms its connections, as one.</summary>
    [FactNeedingIPv6]
    public async Task Over_the_IPv6_loopback_a_machine_is_one_household()
    {
        await using var server = await GameServer.StartAsync([
            "--Database",
            Path,
            "--Urls",
            "http://[::1]:0",
            "--RoomPort",
            "0",
            "--FairPlay:AccountsPerAddressPerHour",
            "2",
        ]);
        using var http = new HttpClient();
        var wire = HttpWire.To(http, server.Address);
        int SignUp(string device) =>
            Player.Parse(wire($"action=rlogin&url=-&bv=21&logintype=gu&deviceid={device}&uid={device}", null)).Status;
        Assert.Equal([2, 2, 5], [.. new[] { "device-a", "device-b", "device-c" }.Select(SignUp)]);

        var rooms = new RoomService(TimeProvider.System, new RoomLimits { ConnectionsPerAddress = 2 });
        using var udp = new UdpRoomServer(rooms, new(IPAddress.IPv6Loopback, 0), NullLogger.Instance);
        var links = Enumerable
            .Range(0, 3)
            .Select(_ =>
            {
                var link = new UdpTransport("::1", udp.Port).Open();
                link.Send(Packets.Encode(new Hello(new("app", "1.0", "in"), "")));
                return link;
            })
            .ToList();
        try
        {
            var waited = Stopwatch.StartNew();
            while (links.Count(link => link.Ended is not null) == 0 && waited.Elapsed < TimeSpan.FromSeconds(30))
                Thread.Sleep(20);
            Assert.Equal(
                [DisconnectCause.UserLimit],
                links.Select(link => link.Ended).Where(cause => cause is not null).Cast<DisconnectCause>()
            );
            Assert.Equal(2, rooms.ConnectionCount);
        }
        finally
        {
            links.ForEach(link => link.Close());
        }
    }

    /// <summary>
    /// The rooms listen where the careers do, at the host that the careers name to the game that reached them: over
    /// IPv6 where the careers are on an IPv6 address, and over IPv4 beside it where they are on every address, as older
    /// games reach them. Each household has its own share of connections, whichever way it came: the third of its
    /// connections goes past the share of two.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:0", "127.0.0.1")]
    public async Task The_rooms_listen_where_the_careers_do(string urls, string reachedAt)
    {
        await using var server = await GameServer.StartAsync([
            "--Database",
            Path,
            "--Urls",
            urls,
            "--RoomPort",
            "0",
            "--RoomService:ConnectionsPerAddress",
            "2",
        ]);
        using var http = new HttpClient();
        var households = new List<(string Host, List<ILink> Links)>();
        try
        {
            foreach (string host in reachedAt.Split(' '))
            {
                var careers = new UriBuilder(server.Address) { Host = host }.Uri;
                var rooms = ConnectionSettings.Parse(
                    await http.GetStringAsync(new Uri(careers, ServerApi.ConnectionPath))
                );
                households.Add((host, [.. Enumerable.Range(0, 3).Select(_ => Greet(rooms))]));
            }
            var greeted = new HashSet<ILink>();
            bool Settled() =>
                households.All(household =>
                    household.Links.All(link =>
                        link.Ended is not null
                        || greeted.Contains(link)
                        || link.TryReceive(out var packet)
                            && Packets.Decode<RoomNotice>(packet) is AtMaster
                            && greeted.Add(link)
                    )
                );
            var waited = Stopwatch.StartNew();
            while (!Settled() && waited.Elapsed < TimeSpan.FromSeconds(30))
                Thread.Sleep(20);

            Assert.All(households, household =>
                Assert.Equal(
                    $"{household.Host}: {DisconnectCause.UserLimit} greeted greeted",
                    $"{household.Host}: "
                        + string.Join(
                            ' ',
                            household
                                .Links.Select(link => greeted.Contains(link) ? "greeted" : $"{link.Ended}")
                                .Order(StringComparer.Ordinal)
                        )
                )
            );
        }
        finally
        {
            households.SelectMany(household => household.Links).ToList().ForEach(link => link.Close());
        }
    }

    [TheoryNeedingIPv6]
    [InlineData("http://[::1]:0", "::1")]
    [InlineData("http://[::]:0", "::1 127.0.0.1")]
    public Task The_rooms_listen_where_the_careers_do_over_IPv6(string urls, string reachedAt) =>
        The_rooms_listen_where_the_careers_do(urls, reachedAt);

    private static ILink Greet(ConnectionSettings rooms)
    {
        var link = new UdpTransport(rooms.RoomHost, rooms.RoomPort).Open();
        link.Send(Packets.Encode(new Hello(new("app", "1.0", "in"), "")));
        return link;
    }

    private sealed class Peer(IPAddress address) : IRoomPeer
    {
        public bool Closed { get; private set; }
        public IPAddress Address => address;

        public void Send(byte[] packet, bool reliable) { }

        public void Close(DisconnectCause cause) => Closed = true;
    }
}
