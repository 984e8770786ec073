using System.Diagnostics;
using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using Tarlons.Realtime;
using Xunit.Abstractions;

namespace Tarlons.Server.Tests;

/// <summary>
/// Connections that wait in the beginners' lobby and leave as soon as anybody is led to them, over loopback, while two
/// beginners from other addresses search as the game does: each asks for a room once, makes his own when none is
/// found, and waits where he is led, even after whoever he found there has gone.
/// </summary>
[Collection(nameof(RoomFloodTests))]
public sealed class RoomSquatterTests(ITestOutputHelper output) : IDisposable
{
    private const int Squatters = 128;
    private const int Rounds = 10;
    private static readonly Realm Realm = new("app", "1.0", "in");
    private static readonly RoomLobby Beginners = RoomLobby.Sql("Tier1");
    private static readonly RoomOptions Waiting = new()
    {
        MaxMembers = 2,
        MemberTtl = 30_000,
        EmptyRoomTtl = 10_000,
        Properties = { ["C2"] = 0 },
        LobbyKeys = ["C2"],
    };

    private readonly UdpRoomServer server = new(
        new(TimeProvider.System),
        new(IPAddress.Loopback, 0),
        NullLogger.Instance
    );
    private readonly List<RoomProbe> probes = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public void Dispose()
    {
        probes.ForEach(probe => probe.Client.Disconnect());
        server.Dispose();
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(64, false)]
    [InlineData(1, true)]
    [InlineData(64, true)]
    public void Two_beginners_meet_beside_connections_that_leave_whenever_they_are_joined(int addresses, bool keepPlace)
    {
        this.keepPlace = keepPlace;
        var squatters = Enumerable
            .Range(0, Squatters)
            .Select(number => Connect(IPAddress.Parse($"127.0.1.{1 + number % addresses}")))
            .ToList();
        squatters.ForEach(Squat);
        Assert.True(Until(() => squatters.All(squatter => squatter.Client.InRoom)), "The squatters have no rooms.");

        int met = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var (early, late) = (Connect(IPAddress.Parse("127.0.2.1")), Connect(IPAddress.Parse("127.0.3.1")));
            Search(early);
            var lateStart = clock.Elapsed + TimeSpan.FromMilliseconds(300);
            bool Together() =>
                early.Client.CurrentRoom is { MemberCount: 2 } room && late.Client.CurrentRoom?.Name == room.Name;
            if (Until(() => Together() || clock.Elapsed > lateStart && StartOnce(late), squatters, Together))
                met++;
            foreach (var searcher in new[] { early, late })
            {
                searcher.Client.Disconnect();
                probes.Remove(searcher);
            }
        }
        output.WriteLine(
            $"{met} of {Rounds} pairs met beside {Squatters} squatters of {addresses} addresses, "
                + $"{(keepPlace ? "keeping" : "giving up")} their places"
        );
        Assert.Equal(Rounds, met);
    }

    private bool keepPlace;

    /// <summary>Waits in a room of its own, leaves it as soon as anybody comes, and makes another.</summary>
    private static void Squat(RoomProbe squatter)
    {
        squatter.Events.Clear();
        squatter.Client.CreateRoom("", Waiting, Beginners);
    }

    private void Leave(RoomProbe squatter)
    {
        squatter.Events.Clear();
        squatter.Client.LeaveRoom(keepPlace);
    }

    private static void Search(RoomProbe searcher)
    {
        searcher.Events.Clear();
        searcher.Client.JoinRandomRoom(Beginners, "C2 = 0", 2, MatchingMode.Serial);
    }

    private bool StartOnce(RoomProbe searcher)
    {
        if (searcher.Events.Count == 0 && !searcher.Client.InRoom && searcher.Client.State == ClientState.AtMaster)
            Search(searcher);
        return false;
    }

    private RoomProbe Connect(IPAddress from)
    {
        var probe = new RoomProbe(new UdpTransport("127.0.0.1", server.Port) { LocalAddress = from });
        probes.Add(probe);
        probe.Client.Connect(Realm);
        Assert.True(Until(() => probe.Client.State == ClientState.AtMaster), $"{from} never reached the service.");
        probe.Events.Clear();
        return probe;
    }

    /// <summary>
    /// Pumps every client, the squatters playing their part and a searcher who found nothing making his room, until
    /// <paramref name="done"/> holds, for 5 s at the most; then gives <paramref name="result"/>.
    /// </summary>
    private bool Until(Func<bool> done, List<RoomProbe>? squatters = null, Func<bool>? result = null)
    {
        for (var limit = clock.Elapsed + TimeSpan.FromSeconds(5); clock.Elapsed < limit; Thread.Sleep(1))
        {
            foreach (var probe in probes.ToList())
            {
                probe.Client.Pump();
                if (probe.Events.Contains("search NoMatchFound"))
                {
                    probe.Events.Clear();
                    probe.Client.JoinOrCreateRoom("", Waiting, Beginners);
                }
            }
            foreach (var squatter in squatters ?? [])
                if (squatter.Events.Exists(happened => happened.StartsWith("entered", StringComparison.Ordinal)))
                    Leave(squatter);
                else if (squatter.Events.Contains("master"))
                    Squat(squatter);
            if (done())
                return result?.Invoke() ?? true;
        }
        return result?.Invoke() ?? false;
    }
}
